/*
 * Paints single facial features straight onto the caller's canvas, scaling offsets and sizes from
 * one measure so a face keeps its proportions at different scales. Nothing is kept between calls,
 * so the caller places each feature and decides the order; a later one covers an earlier one. The
 * layered features work from the back forwards: fill the shape, clip to it for the inner details,
 * release the clip, then stroke the outline. Shapes come from ArtShapes or local paths, and paints
 * from ArtBrush, and they are disposed before the method returns.
 */
using SkiaSharp;

namespace Volkara.Game.Art.Style;

/// <summary>Faces shared by creatures and monsters: eyes, brows, mouths and blush, sized by a unit (about an eye's width).</summary>
public static class ArtFace
{
    /// <summary>A big glossy dark eye with two glints, the look of the player's creatures.</summary>
    public static void CuteEye(SKCanvas canvas, SKPoint centre, float size, SKColor iris)
    {
        var rect = SKRect.Create(centre.X - size * 0.4f, centre.Y - size * 0.55f, size * 0.8f, size * 1.1f);
        // Three evenly spaced stops with the first two equal keep the upper half of the eye plain
        // plum; the iris colour only starts to show below the centre and is strongest at the
        // bottom.
        using (var fill = ArtBrush.VerticalGradient(rect, ArtPalette.Outline, ArtPalette.Outline, ArtColour.Mix(ArtPalette.Outline, iris, 0.7f)))
            canvas.DrawOval(rect, fill);
        using var glint = ArtBrush.Fill(SKColors.White);
        canvas.DrawOval(SKRect.Create(centre.X - size * 0.26f, centre.Y - size * 0.42f, size * 0.3f, size * 0.36f), glint);
        canvas.DrawCircle(centre.X + size * 0.16f, centre.Y + size * 0.22f, size * 0.09f, glint);
    }

    /// <summary>A white eye with a small pupil and a slanted lid, the look of monsters.</summary>
    public static void MonsterEye(SKCanvas canvas, SKPoint centre, float size, SKColor pupil, bool leftSide, float lookDown = 0.15f)
    {
        var rect = SKRect.Create(centre.X - size * 0.45f, centre.Y - size * 0.45f, size * 0.9f, size * 0.9f);
        using var eye = ArtShapes.Oval(rect);
        using (var white = ArtBrush.Fill(SKColors.White))
            canvas.DrawPath(eye, white);
        // Pupil, glint and lid may reach past the eyeball, so they are clipped to it. The lid
        // comes last so that it covers whatever part of the pupil it meets.
        using (new SKAutoCanvasRestore(canvas))
        {
            canvas.ClipPath(eye, SKClipOperation.Intersect, true);
            using var iris = ArtBrush.Fill(pupil);
            // A left eye shifts its pupil right and a right eye shifts it left, so a pair looks
            // slightly inwards. The glint below uses the same sign and must keep it to stay on the
            // pupil.
            canvas.DrawCircle(centre.X + (leftSide ? 1 : -1) * size * 0.08f, centre.Y + size * lookDown, size * 0.26f, iris);
            using var glint = ArtBrush.Fill(SKColors.White);
            canvas.DrawCircle(centre.X + (leftSide ? 1 : -1) * size * 0.02f, centre.Y + size * (lookDown - 0.1f), size * 0.08f, glint);
            // Points are fractions of the eye's box and overshoot it by 0.1 or more, so the clip
            // shapes the lid's outer edges. Only the lower edge shows: for a left eye it falls
            // from 0.1 at the left to 0.42 at the right, lowest on the inner side, which gives the
            // scowl; the right eye mirrors it.
            using var lid = ArtShapes.Polygon(rect, leftSide ? [(-0.1f, -0.2f), (1.1f, -0.2f), (1.1f, 0.42f), (-0.1f, 0.1f)] : [(-0.1f, -0.2f), (1.1f, -0.2f), (1.1f, 0.1f), (-0.1f, 0.42f)]);
            using var lidPaint = ArtBrush.Fill(ArtPalette.Outline);
            canvas.DrawPath(lid, lidPaint);
        }
        // Stroked after the clip is restored, otherwise the outer half of the line would be cut
        // off. Below a size of 25 the width stops shrinking at 2.5.
        ArtBrush.Outline(canvas, eye, MathF.Max(2.5f, size * 0.1f));
    }

    /// <summary>
    /// At 0.45 opacity the skin colour beneath tints the cheek, so it has to be drawn after the
    /// body. The oval is 0.56 as tall as it is wide.
    /// </summary>
    public static void Blush(SKCanvas canvas, SKPoint centre, float size)
    {
        using var paint = ArtBrush.Fill(ArtColour.Alpha(new SKColor(0xFF, 0x6E, 0x9A), 0.45f));
        canvas.DrawOval(SKRect.Create(centre.X - size * 0.5f, centre.Y - size * 0.28f, size, size * 0.56f), paint);
    }

    /// <summary>
    /// The curve reaches only halfway to its control point: with width 40 the ends sit 4.8 above
    /// the centre and the lowest point 6 below it, not 16.8.
    /// </summary>
    public static void Smile(SKCanvas canvas, SKPoint centre, float width, float line)
    {
        using var path = new SKPath();
        path.MoveTo(centre.X - width / 2f, centre.Y - width * 0.12f);
        path.QuadTo(centre.X, centre.Y + width * 0.42f, centre.X + width / 2f, centre.Y - width * 0.12f);
        using var stroke = ArtBrush.Stroke(ArtPalette.Outline, line);
        canvas.DrawPath(path, stroke);
    }

    /// <summary>The cat-like "w" mouth.</summary>
    public static void CatMouth(SKCanvas canvas, SKPoint centre, float width, float line)
    {
        using var path = new SKPath();
        var h = width * 0.3f;
        path.MoveTo(centre.X - width / 2f, centre.Y - h * 0.3f);
        // Two mirrored curves meet at the centre in a cusp. With width 40, h is 12 and each lobe
        // dips about 7 below the centre.
        path.QuadTo(centre.X - width / 4f, centre.Y + h * 1.3f, centre.X, centre.Y);
        path.QuadTo(centre.X + width / 4f, centre.Y + h * 1.3f, centre.X + width / 2f, centre.Y - h * 0.3f);
        using var stroke = ArtBrush.Stroke(ArtPalette.Outline, line);
        canvas.DrawPath(path, stroke);
    }

    /// <summary>An open mouth (a rounded half-moon) with a tongue, and fangs when <paramref name="fangs"/>.</summary>
    public static void OpenMouth(SKCanvas canvas, SKPoint centre, float width, float line, bool fangs, bool frown = false)
    {
        using var mouth = new SKPath();
        var h = width * 0.62f;
        if (frown)
        {
            mouth.MoveTo(centre.X - width / 2f, centre.Y + h * 0.45f);
            // The frown is an arch over a flat bottom edge, the other branch a bowl under a flat
            // top edge; Close draws that straight lip. The arch peaks at 0.45 h above the centre,
            // and the bowl bottoms out at about 0.54 h below it.
            mouth.CubicTo(centre.X - width / 2f, centre.Y - h * 0.75f, centre.X + width / 2f, centre.Y - h * 0.75f, centre.X + width / 2f, centre.Y + h * 0.45f);
        }
        else
        {
            mouth.MoveTo(centre.X - width / 2f, centre.Y - h * 0.4f);
            mouth.CubicTo(centre.X - width / 2f, centre.Y + h * 0.85f, centre.X + width / 2f, centre.Y + h * 0.85f, centre.X + width / 2f, centre.Y - h * 0.4f);
        }
        mouth.Close();
        using (var dark = ArtBrush.Fill(new SKColor(0x5A, 0x1E, 0x3A)))
            canvas.DrawPath(mouth, dark);
        using (new SKAutoCanvasRestore(canvas))
        {
            canvas.ClipPath(mouth, SKClipOperation.Intersect, true);
            using var tongue = ArtBrush.Fill(new SKColor(0xFF, 0x6E, 0x8A));
            // The tongue runs deeper than the mouth, down to 0.75 h against about 0.54 h for the
            // bowl, and the clip trims it to the lip.
            canvas.DrawOval(SKRect.Create(centre.X - width * 0.3f, centre.Y + h * (frown ? 0.05f : 0.15f), width * 0.6f, h * 0.6f), tongue);
            if (fangs)
            {
                using var white = ArtBrush.Fill(SKColors.White);
                // Fangs start at the arch's peak, or just above the flat lip at 0.4 h, so the clip
                // cuts their tops flush and no gap shows under the lip.
                var top = frown ? centre.Y - h * 0.45f : centre.Y - h * 0.42f;
                foreach (var x in new[] { -0.28f, 0.28f })
                {
                    using var fang = ArtShapes.Polygon(SKRect.Create(centre.X + x * width - width * 0.1f, top, width * 0.2f, h * 0.5f), (0f, 0f), (1f, 0f), (0.5f, 1f));
                    canvas.DrawPath(fang, white);
                }
            }
        }
        using var stroke = ArtBrush.Stroke(ArtPalette.Outline, line);
        canvas.DrawPath(mouth, stroke);
    }

    /// <summary>Two slanted brows that make a face cross.</summary>
    public static void AngryBrows(SKCanvas canvas, SKPoint left, SKPoint right, float width, float line)
    {
        using var stroke = ArtBrush.Stroke(ArtPalette.Outline, line);
        // Y grows downwards, so each brow is high at its outer end and low towards the nose.
        // Swapping the two offsets would turn the cross look into a worried one.
        canvas.DrawLine(left.X - width / 2f, left.Y - width * 0.22f, left.X + width / 2f, left.Y + width * 0.12f, stroke);
        canvas.DrawLine(right.X - width / 2f, right.Y + width * 0.12f, right.X + width / 2f, right.Y - width * 0.22f, stroke);
    }
}
