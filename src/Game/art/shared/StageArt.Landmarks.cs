/*
 * Draws the five landmarks that stand on the stage islands: castle, pyramid, crystals, volcano and
 * tower. DrawIsland picks one and passes the rectangle it should stand in, and Box turns shares of
 * that rectangle into pixels. Parts are painted from back to front and overlap slightly so that no
 * gap shows between them. Main shapes end at 92 to 94% of the height, which puts their feet on the
 * grass; keep that when changing a shape.
 */
using SkiaSharp;
using Volkara.Game.Art.Style;

namespace Volkara.Game.Art.Shared;

internal static partial class StageArt
{
    private static void DrawMiniCastle(SKCanvas canvas, SKRect s)
    {
        // Each roof is 8% wider than its tower and starts 4% further left, so it overhangs evenly.
        // It ends at 44% of the height, below the tower's top at 40%, to hide the joint.
        foreach (var x in new[] { 0.04f, 0.7f })
        {
            using var tower = ArtShapes.RoundRect(Box(s, x, 0.4f, 0.26f, 0.52f), 6f);
            ArtBrush.Sticker(canvas, tower, new SKColor(0xD8, 0xDE, 0xF0), ArtStyle.Outline, rim: 0.05f, gloss: 0.2f);
            using var roof = ArtShapes.Rounded(ArtShapes.Polygon(Box(s, x - 0.04f, 0.14f, 0.34f, 0.3f), (0.5f, 0f), (1f, 1f), (0f, 1f)), 5f);
            ArtBrush.Sticker(canvas, roof, ArtPalette.Blue, ArtStyle.Outline, rim: 0.08f, gloss: 0.4f);
        }
        // Spans 26 to 74% of the width and so covers the inner 4% of both towers; it is painted
        // after them to stand in front.
        using (var keep = ArtShapes.RoundRect(Box(s, 0.26f, 0.3f, 0.48f, 0.62f), 6f))
            ArtBrush.Sticker(canvas, keep, new SKColor(0xE8, 0xEC, 0xF8), ArtStyle.Outline, rim: 0.05f, gloss: 0.2f);
        using (var roof = ArtShapes.Rounded(ArtShapes.Polygon(Box(s, 0.22f, 0f, 0.56f, 0.34f), (0.5f, 0f), (1f, 1f), (0f, 1f)), 5f))
            ArtBrush.Sticker(canvas, roof, ArtPalette.Red, ArtStyle.Outline, rim: 0.08f, gloss: 0.4f);
        // Ends at 92% of the height, like the keep and the towers.
        using var gate = ArtShapes.RoundRect(Box(s, 0.42f, 0.66f, 0.16f, 0.26f), 12f);
        ArtBrush.Sticker(canvas, gate, ArtPalette.Wood, ArtStyle.OutlineSmall, rim: 0f, gloss: 0f);
    }

    private static void DrawPyramid(SKCanvas canvas, SKRect s, StageTheme theme)
    {
        using (var pyramid = ArtShapes.Rounded(ArtShapes.Polygon(Box(s, 0.02f, 0.1f, 0.96f, 0.82f), (0.5f, 0f), (1f, 1f), (0f, 1f)), 6f))
        {
            // Body comes first and Outline last, with the shading between them, so the dark edge
            // stays clean over the shade and rows.
            ArtBrush.Body(canvas, pyramid, new SKColor(0xF6, 0xC8, 0x6A), rim: 0.04f, gloss: 0f);
            using (new SKAutoCanvasRestore(canvas))
            {
                // The clip lets the side and the rows be drawn roughly: the lines run across the
                // full width and are cut at the slopes. It ends before the outline, which would
                // otherwise lose its outer half.
                canvas.ClipPath(pyramid, SKClipOperation.Intersect, true);
                using var shade = ArtBrush.Fill(ArtColour.Alpha(ArtPalette.Outline, 0.18f));
                // Same box and apex as the pyramid, but the base runs only from 62% to the right
                // corner, which makes a darker side face.
                using var side = ArtShapes.Polygon(Box(s, 0.02f, 0.1f, 0.96f, 0.82f), (0.5f, 0f), (1f, 1f), (0.62f, 1f));
                canvas.DrawPath(side, shade);
                using var rows = ArtBrush.Stroke(ArtColour.Alpha(ArtPalette.Outline, 0.3f), 2.5f);
                for (var i = 1; i < 6; i++)
                {
                    // Splits the pyramid's height into six equal courses with five lines; the
                    // third, for example, lies at 0.1 + 0.82 × 3 / 6 = 51% of the height.
                    var y = s.Top + s.Height * (0.1f + 0.82f * i / 6f);
                    canvas.DrawLine(s.Left, y, s.Right, y, rows);
                }
            }
            ArtBrush.Outline(canvas, pyramid, ArtStyle.Outline);
        }
        using var cactus = ArtShapes.RoundRect(Box(s, 0.86f, 0.56f, 0.1f, 0.38f), 8f);
        ArtBrush.Sticker(canvas, cactus, theme.Accent, ArtStyle.OutlineSmall, rim: 0.05f, gloss: 0.3f);
    }

    private static void DrawCrystals(SKCanvas canvas, SKRect s, StageTheme theme)
    {
        // The two side shards come first and are darkened by 15% and 10%; the tall middle one is
        // last and undarkened, so it stands in front. In each row y plus height gives 0.94, the
        // common ground line.
        foreach (var (x, y, w, h, tone) in new[] { (0.06f, 0.36f, 0.26f, 0.58f, 0.15f), (0.66f, 0.3f, 0.28f, 0.64f, 0.1f), (0.3f, 0f, 0.4f, 0.94f, 0f) })
        {
            using var shard = ArtShapes.Rounded(ArtShapes.Polygon(Box(s, x, y, w, h), (0.5f, 0f), (1f, 0.25f), (0.84f, 1f), (0.16f, 1f), (0f, 0.25f)), 4f);
            ArtBrush.Body(canvas, shard, ArtColour.Darken(theme.Accent, tone), rim: 0f, gloss: 0.5f);
            // Covers the left half of the shard using its own corner points. It is painted before
            // the outline, which then hides where the sharp facet meets the rounded shard.
            using (var facet = ArtShapes.Polygon(Box(s, x, y, w, h), (0.5f, 0f), (0.5f, 1f), (0.16f, 1f), (0f, 0.25f)))
            using (var light = ArtBrush.Fill(ArtColour.Alpha(SKColors.White, 0.35f)))
                canvas.DrawPath(facet, light);
            ArtBrush.Outline(canvas, shard, ArtStyle.Outline);
        }
        // Falls on the lit left half of the middle shard, so it must move with it.
        ArtBrush.Sparkle(canvas, new SKPoint(s.Left + s.Width * 0.44f, s.Top + s.Height * 0.2f), 14f, SKColors.White);
    }

    private static void DrawVolcano(SKCanvas canvas, SKRect s, StageTheme theme)
    {
        // Painted first, so that the cone hides the lower part of the glow.
        ArtBrush.GlowDisc(canvas, new SKPoint(s.MidX, s.Top + s.Height * 0.22f), s.Width * 0.4f, ArtColour.Alpha(theme.Accent, 0.75f), 0.15f);
        // The box runs 6% past the rectangle on both sides to widen the foot. The crater's edge
        // spans about 37 to 63% of the width.
        using (var cone = ArtShapes.Rounded(ArtShapes.Polygon(Box(s, -0.06f, 0.2f, 1.12f, 0.74f), (0.38f, 0f), (0.62f, 0f), (1f, 1f), (0f, 1f)), 8f))
            ArtBrush.Sticker(canvas, cone, new SKColor(0x6A, 0x48, 0x66), ArtStyle.Outline, rim: 0.05f, gloss: 0.2f);
        // The lava's top spans 38 to 62% of the width, just within the crater, and starts 2% above
        // it. Its longest tongue ends at 68% of the height.
        using var lava = ArtShapes.Rounded(ArtShapes.Polygon(Box(s, 0.3f, 0.18f, 0.4f, 0.5f), (0.2f, 0f), (0.8f, 0f), (0.66f, 0.3f), (0.72f, 0.6f), (0.56f, 1f), (0.46f, 0.5f), (0.3f, 0.4f)), 6f);
        ArtBrush.Glow(canvas, lava, theme.Accent, 5f);
        ArtBrush.Sticker(canvas, lava, theme.Accent, ArtStyle.OutlineSmall, rim: 0f, gloss: 0.4f);
    }

    private static void DrawTower(SKCanvas canvas, SKRect s, StageTheme theme)
    {
        ArtBrush.GlowDisc(canvas, new SKPoint(s.Left + s.Width * 0.82f, s.Top + s.Height * 0.1f), s.Width * 0.24f, ArtColour.Alpha(theme.Glow, 0.8f), 0.4f);
        // Narrows to 76% of its width at the top; the roof ends 4% below that edge and covers it.
        using (var tower = ArtShapes.Rounded(ArtShapes.Polygon(Box(s, 0.3f, 0.26f, 0.4f, 0.68f), (0.12f, 0f), (0.88f, 0f), (1f, 1f), (0f, 1f)), 5f))
            ArtBrush.Sticker(canvas, tower, new SKColor(0x7A, 0x7E, 0xB0), ArtStyle.Outline, rim: 0.05f, gloss: 0.2f);
        using (var roof = ArtShapes.Rounded(ArtShapes.Polygon(Box(s, 0.22f, 0f, 0.56f, 0.3f), (0.5f, 0f), (1f, 1f), (0f, 1f)), 5f))
            ArtBrush.Sticker(canvas, roof, new SKColor(0x6A, 0x3E, 0xB0), ArtStyle.Outline, rim: 0.08f, gloss: 0.4f);
        using (var window = ArtShapes.RoundRect(Box(s, 0.44f, 0.42f, 0.12f, 0.16f), 8f))
        using (var light = ArtBrush.Fill(ArtColour.Lighten(theme.Accent, 0.3f)))
        {
            // The glow goes under the window's own fill, so the light seems to spill from it.
            ArtBrush.Glow(canvas, window, theme.Accent, 5f);
            canvas.DrawPath(window, light);
        }
        using var trunk = new SKPath();
        trunk.MoveTo(s.Left + s.Width * 0.1f, s.Bottom);
        trunk.QuadTo(s.Left + s.Width * 0.12f, s.Top + s.Height * 0.6f, s.Left + s.Width * 0.02f, s.Top + s.Height * 0.44f);
        // A second MoveTo starts the branch as a separate contour, with no line from the trunk's
        // tip. At 66% of the height the trunk has bent to 9% across, so a branch starting at 11%
        // meets it.
        trunk.MoveTo(s.Left + s.Width * 0.11f, s.Top + s.Height * 0.66f);
        trunk.LineTo(s.Left + s.Width * 0.2f, s.Top + s.Height * 0.52f);
        ArtBrush.OutlinedStroke(canvas, trunk, 8f, new SKColor(0x5A, 0x44, 0x6E), ArtStyle.OutlineSmall);
    }
}
