/*
 * Draws the pipe pieces, the catcher tray and the stone walls, and registers each with the atlas
 * under its own name and pixel size. Pieces that stretch also pass a border, which marks the ends
 * that must keep their shape, so each drawing has to keep its end details within that border. The
 * delegates share only the Glass tint and hold no other state. Most measures are fixed pixels tied
 * to the registered sizes, so a size, its border and its drawing need changing together.
 */
using Microsoft.Xna.Framework;
using SkiaSharp;
using Volkara.Game.Art.Style;
using Volkara.Platform.Rendering.Art;

namespace Volkara.Game.Art.Shared;

/// <summary>
/// The field's fittings: the glass pipe the balls wait in (a straight piece to stretch, an elbow and
/// the entrance funnel), the catcher tray and the stone walls, stretchable along their length.
/// </summary>
internal static class FittingsArt
{
    private static readonly SKColor Glass = new(0xBF, 0xEA, 0xFF);

    public static void Register(ArtAtlas atlas)
    {
        // The 28 px borders enclose the collars, which lie 3 to 25 px from each end; a smaller
        // border would let them stretch with the glass.
        atlas.Register(ArtNames.PipeStraight, 96, 160, DrawPipe, border: new Vector4(0, 28, 0, 28));
        atlas.Register(ArtNames.PipeCorner, 160, 160, DrawCorner);
        ArtRegistration.Shadowed(atlas, ArtNames.PipeEntrance, 160, 110, DrawEntrance);
        // 120 of 400 px is 0.3 of the width, which matches the tray's flat floor from 0.3 to 0.7.
        // The slopes and the gold studs therefore fall into the fixed ends.
        ArtRegistration.Shadowed(atlas, ArtNames.Catcher, 400, 150, DrawCatcher, border: new Vector4(120, 0, 120, 0));
        // One method draws both walls; the lambdas fix the direction, and the 40 px borders move
        // to the ends of the long axis.
        atlas.Register(ArtNames.WallSide, 64, 256, (canvas, b) => DrawWall(canvas, b, vertical: true), border: new Vector4(0, 40, 0, 40));
        atlas.Register(ArtNames.WallTop, 256, 64, (canvas, b) => DrawWall(canvas, b, vertical: false), border: new Vector4(40, 0, 40, 0));
    }

    /// <summary>A see-through tube: tinted glass, darker walls, two shine lines, and a steel collar at each end.</summary>
    private static void DrawPipe(SKCanvas canvas, SKRect b)
    {
        // The 10 px inset leaves room for the collars, which stand 7 px further out on each side.
        // On the 96 px piece the tube is 76 px wide.
        var tube = new SKRect(b.Left + 10f, b.Top, b.Right - 10f, b.Bottom);
        // Both gradient points share the same y, so the tint changes only from side to side and
        // stretching the pipe leaves it intact.
        using (var glass = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new SKPoint(tube.Left, 0), new SKPoint(tube.Right, 0),
                       [ArtColour.Alpha(ArtColour.Darken(Glass, 0.3f), 0.85f), ArtColour.Alpha(Glass, 0.35f), ArtColour.Alpha(Glass, 0.25f), ArtColour.Alpha(ArtColour.Darken(Glass, 0.35f), 0.85f)],
                       [0f, 0.25f, 0.7f, 1f], SKShaderTileMode.Clamp),
        })
        {
            canvas.DrawRect(tube, glass);
        }
        using (var shine = ArtBrush.Stroke(ArtColour.Alpha(SKColors.White, 0.8f), 5f))
            canvas.DrawLine(tube.Left + 14f, b.Top + 30f, tube.Left + 14f, b.Bottom - 30f, shine);
        using (var thin = ArtBrush.Stroke(ArtColour.Alpha(SKColors.White, 0.5f), 2.5f))
            canvas.DrawLine(tube.Right - 12f, b.Top + 30f, tube.Right - 12f, b.Bottom - 30f, thin);
        // Only the two sides are stroked; a line across the top or bottom would show as a seam
        // between joined pieces.
        using (var edge = ArtBrush.Stroke(ArtPalette.Outline, ArtStyle.OutlineSmall))
        {
            canvas.DrawLine(tube.Left, b.Top, tube.Left, b.Bottom, edge);
            canvas.DrawLine(tube.Right, b.Top, tube.Right, b.Bottom, edge);
        }
        // The collars are 22 px high and come last, so that they cover the ends of the side lines.
        foreach (var y in new[] { b.Top + 3f, b.Bottom - 25f })
        {
            using var collar = ArtShapes.RoundRect(SKRect.Create(b.Left + 3f, y, b.Width - 6f, 22f), 6f);
            ArtBrush.Sticker(canvas, collar, ArtPalette.Steel, ArtStyle.OutlineSmall, rim: 0.15f, gloss: 0.4f);
        }
    }

    private static void DrawCorner(SKCanvas canvas, SKRect b)
    {
        // The bend turns about the lower right corner, so only the upper left quarter of each
        // circle falls within the image.
        var centre = new SKPoint(b.Right, b.Bottom);
        // The radii differ by 76 px, the same as the straight tube's width, so that the pieces
        // match where they meet. Change either one only together with DrawPipe.
        const float outer = 146f;
        const float inner = 70f;
        using var bend = new SKPath();
        bend.AddCircle(centre.X, centre.Y, outer);
        bend.AddCircle(centre.X, centre.Y, inner);
        // Both circles run in the same direction, so the default winding rule would fill the hole;
        // even-odd leaves just the ring.
        bend.FillType = SKPathFillType.EvenOdd;
        // Stops are fractions of the outer radius. The first, 70 / 146 or about 0.48, puts the
        // dark inner wall exactly at the ring's inner edge.
        using (var glass = ArtBrush.RadialGradient(centre, outer,
                   [ArtColour.Alpha(ArtColour.Darken(Glass, 0.35f), 0.85f), ArtColour.Alpha(Glass, 0.3f), ArtColour.Alpha(ArtColour.Darken(Glass, 0.3f), 0.85f)],
                   [inner / outer, 0.72f, 1f]))
        {
            canvas.DrawPath(bend, glass);
        }
        using (var shine = ArtBrush.Stroke(ArtColour.Alpha(SKColors.White, 0.75f), 5f))
        using (var arc = new SKPath())
        {
            // Skia measures angles clockwise from the right, so this arc runs from 190 to 260
            // degrees. That stays 10 degrees short of both openings in the visible quarter, on a
            // radius 18 px inside the outer wall.
            arc.AddArc(SKRect.Create(centre.X - 128f, centre.Y - 128f, 256f, 256f), 190f, 70f);
            canvas.DrawPath(arc, shine);
        }
        using var rim = ArtBrush.Stroke(ArtPalette.Outline, ArtStyle.OutlineSmall);
        canvas.DrawCircle(centre, outer, rim);
        canvas.DrawCircle(centre, inner, rim);
    }

    private static void DrawEntrance(SKCanvas canvas, SKRect r)
    {
        // The funnel narrows from full width at the top to a spout between 0.22 and 0.78, which
        // starts at 0.62 of the height.
        using var funnel = ArtShapes.Rounded(ArtShapes.Polygon(r, (0f, 0f), (1f, 0f), (0.78f, 0.62f), (0.78f, 1f), (0.22f, 1f), (0.22f, 0.62f)), 8f);
        ArtBrush.Sticker(canvas, funnel, ArtPalette.Steel, ArtStyle.Outline, rim: 0.08f, gloss: 0.35f);
        using var mouth = ArtBrush.Fill(ArtColour.Alpha(ArtPalette.Outline, 0.6f));
        canvas.DrawOval(SKRect.Create(r.Left + r.Width * 0.1f, r.Top + 4f, r.Width * 0.8f, r.Height * 0.18f), mouth);
    }

    private static void DrawCatcher(SKCanvas canvas, SKRect r)
    {
        using var tray = ArtShapes.Rounded(ArtShapes.Polygon(r, (0f, 0.1f), (0.14f, 0.1f), (0.3f, 0.7f), (0.7f, 0.7f), (0.86f, 0.1f), (1f, 0.1f), (0.92f, 1f), (0.08f, 1f)), 12f);
        ArtBrush.Sticker(canvas, tray, ArtPalette.Wood, ArtStyle.Outline, rim: 0.1f, gloss: 0.25f);
        using (new SKAutoCanvasRestore(canvas))
        {
            // The band is drawn across the full width, while the tray's sides slope inwards
            // towards the bottom, so the clip trims its ends.
            canvas.ClipPath(tray, SKClipOperation.Intersect, true);
            using var band = ArtBrush.Fill(ArtColour.Alpha(ArtPalette.Gold, 0.95f));
            canvas.DrawRect(SKRect.Create(r.Left, r.Top + r.Height * 0.8f, r.Width, 10f), band);
        }
        // The band reaches the tray's edge, so the outline has to follow it.
        ArtBrush.Outline(canvas, tray, ArtStyle.Outline);
        foreach (var x in new[] { 0.07f, 0.93f })
            ArtBrush.Sphere(canvas, new SKPoint(r.Left + r.Width * x, r.Top + r.Height * 0.5f), 8f, ArtPalette.Gold, 3f);
    }

    /// <summary>A rounded stone bar lit along its length, with darker caps at its ends.</summary>
    private static void DrawWall(SKCanvas canvas, SKRect b, bool vertical)
    {
        // Negative amounts shrink the rectangle: 6 px off the long sides and 2 px off the ends, so
        // a 64 by 256 wall gives a 52 by 252 bar.
        var bar = SKRect.Inflate(b, vertical ? -6f : -2f, vertical ? -2f : -6f);
        using var path = ArtShapes.RoundRect(bar, 18f);
        // The gradient runs across the thickness, from the left or top edge, so stretching the
        // wall lengthwise does not distort the shading.
        var across = vertical ? (new SKPoint(bar.Left, 0), new SKPoint(bar.Right, 0)) : (new SKPoint(0, bar.Top), new SKPoint(0, bar.Bottom));
        using (var stone = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(across.Item1, across.Item2,
                       [ArtColour.Lighten(ArtPalette.Stone, 0.4f), ArtPalette.Stone, ArtColour.Darken(ArtPalette.Stone, 0.3f)], [0f, 0.45f, 1f], SKShaderTileMode.Clamp),
        })
        {
            canvas.DrawPath(path, stone);
        }
        using (var shine = ArtBrush.Stroke(ArtColour.Alpha(SKColors.White, 0.6f), 4f))
        {
            // The shine sits 14 px in from the lighter edge and stops 40 px short of each end,
            // clear of the rounded corners. It needs a bar longer than 80 px.
            if (vertical)
                canvas.DrawLine(bar.Left + 14f, bar.Top + 40f, bar.Left + 14f, bar.Bottom - 40f, shine);
            else
                canvas.DrawLine(bar.Left + 40f, bar.Top + 14f, bar.Right - 40f, bar.Top + 14f, shine);
        }
        ArtBrush.Outline(canvas, path, ArtStyle.Outline);
    }
}
