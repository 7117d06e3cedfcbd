/*
 * Shapes the body and paints what lies on or under it. BodyPath comes first, because its bounds
 * place the other parts of the creature. Draw then paints the feet, fills the body, lays the
 * pattern and shade over the fill, outlines it and adds the arms. That order lets the body hide
 * the tops of the feet, keeps the outline clear above the markings and leaves the arms in front.
 */
using SkiaSharp;
using Volkara.Game.Art.Style;

namespace Volkara.Game.Art.Characters;

internal sealed partial class CreaturePainter
{
    /// <summary>
    /// Returns a new path in design box units, which the caller disposes. The shapes end between 86
    /// and 89 in height, so the creatures stand at nearly the same level.
    /// </summary>
    private SKPath BodyPath()
    {
        switch (_traits.Body)
        {
            case CreatureBody.Bean:
                return ArtShapes.Oval(SKRect.Create(16f, 34f, 68f, 52f));
            case CreatureBody.Egg:
                return ArtShapes.Oval(SKRect.Create(23f, 24f, 54f, 64f));
            case CreatureBody.Pear:
                {
                    var pear = new SKPath();
                    pear.MoveTo(50f, 26f);
                    // Bounds takes in a curve's control points, so the pear measures 18 to 82
                    // across although its outline stays inside that. Moving a control point
                    // therefore also moves the parts placed from the bounds.
                    pear.CubicTo(68f, 26f, 72f, 42f, 76f, 56f);
                    pear.CubicTo(82f, 76f, 72f, 88f, 50f, 88f);
                    pear.CubicTo(28f, 88f, 18f, 76f, 24f, 56f);
                    pear.CubicTo(28f, 42f, 32f, 26f, 50f, 26f);
                    pear.Close();
                    return pear;
                }
            case CreatureBody.Drop:
                return ArtShapes.Drop(SKRect.Create(20f, 18f, 60f, 70f));
            default:
                return ArtShapes.Circle(new SKPoint(50f, 58f), 31f);
        }
    }

    private void DrawPattern(SKCanvas canvas, SKPath body)
    {
        var b = body.Bounds;
        using var restore = new SKAutoCanvasRestore(canvas);
        // The clip trims markings and shade that run past the body; the restore lifts it when the
        // method ends, before the outline is drawn.
        canvas.ClipPath(body, SKClipOperation.Intersect, true);
        // A baby keeps only a belly patch; spots and marks wait until stage 2.
        var pattern = _stage == 1 && _traits.Pattern != CreaturePattern.Belly ? CreaturePattern.None : _traits.Pattern;
        switch (pattern)
        {
            case CreaturePattern.Belly:
                {
                    using var belly = ArtBrush.Fill(ArtColour.Alpha(_colours.Light, 0.9f));
                    // Starts at 58% of the height and is 50% high, so it runs 8% past the bottom
                    // and the clip cuts it to the body's curve.
                    canvas.DrawOval(SKRect.Create(b.MidX - b.Width * 0.28f, b.Top + b.Height * 0.58f, b.Width * 0.56f, b.Height * 0.5f), belly);
                    break;
                }
            case CreaturePattern.Spots:
                {
                    using var spot = ArtBrush.Fill(ArtColour.Alpha(Accent, 0.75f));
                    canvas.DrawCircle(b.Left + b.Width * 0.12f, b.Top + b.Height * 0.62f, b.Width * 0.09f, spot);
                    canvas.DrawCircle(b.Right - b.Width * 0.1f, b.Top + b.Height * 0.48f, b.Width * 0.07f, spot);
                    canvas.DrawCircle(b.Right - b.Width * 0.2f, b.Top + b.Height * 0.82f, b.Width * 0.06f, spot);
                    break;
                }
            case CreaturePattern.Mark:
                {
                    using var mark = ArtShapes.Rounded(ArtShapes.Star(new SKPoint(b.MidX, b.Top + b.Height * 0.2f), b.Width * 0.1f, b.Width * 0.045f, 4), 0.8f);
                    using var paint = ArtBrush.Fill(_colours.Light);
                    canvas.DrawPath(mark, paint);
                    break;
                }
        }
        // Applies to every pattern, None included: a faint outline tint over the body, clear at
        // the gradient's first two colours.
        using var shade = ArtBrush.VerticalGradient(b, SKColors.Transparent, SKColors.Transparent, ArtColour.Alpha(ArtPalette.Outline, 0.12f));
        canvas.DrawRect(b, shade);
    }

    private void DrawFeet(SKCanvas canvas, SKRect b)
    {
        foreach (var x in new[] { 0.3f, 0.7f })
        {
            // The foot is 10 high and starts 7 above the lower bound, so 3 units reach below it.
            using var foot = ArtShapes.Oval(SKRect.Create(b.Left + b.Width * x - 8f, b.Bottom - 7f, 16f, 10f));
            ArtBrush.Sticker(canvas, foot, Deep, _line, rim: 0f, gloss: 0f);
        }
    }

    private void DrawArms(SKCanvas canvas, SKRect b)
    {
        foreach (var left in new[] { true, false })
        {
            var x = left ? b.Left + 2f : b.Right - 2f;
            using var arm = ArtShapes.Oval(SKRect.Create(x - 6f, b.Top + b.Height * 0.62f, 12f, 9f));
            // Opposite angles mirror the arms. The turn works on a copy, apart from the path this
            // method disposes.
            using var turned = ArtShapes.Rotated(new SKPath(arm), left ? 30f : -30f, x, b.Top + b.Height * 0.66f);
            ArtBrush.Sticker(canvas, turned, _colours.Body, _line, rim: 0f, gloss: 0f);
        }
    }
}
