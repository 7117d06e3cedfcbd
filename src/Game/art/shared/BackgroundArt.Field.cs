/*
 * Paints a stage's playing field from back to front: sky, glow, clouds or stars, far hills, bush
 * line, banded ground, soft patches and edge props. DrawField runs the whole sequence, and
 * Register hands it to the atlas once per stage theme. One ArtRandom passes through SkyDetail,
 * TreeLine, GroundPatches and EdgeDetail in that order, so adding or removing a draw in one of
 * them moves the random detail that comes after it. Positions are mostly fractions of the width
 * and height without Left or Top added, so the layout relies on bounds that start at 0, 0.
 */
using SkiaSharp;
using Volkara.Game.Art.Style;

namespace Volkara.Game.Art.Shared;

internal static partial class BackgroundArt
{
    /// <summary>
    /// Fraction of the height at which the ground begins: 0.3 × 960 puts it at y = 288. Hills,
    /// bushes, bands, patches and props are placed relative to it, so they move together when it
    /// changes.
    /// </summary>
    private const float Horizon = 0.3f;

    private static void DrawField(SKCanvas canvas, SKRect b, StageTheme theme, int seed)
    {
        var random = new ArtRandom(seed * 131);
        // The sky runs 0.05 past the horizon, to y = 336, so there is still sky colour behind the
        // uneven crest of the ground.
        Sky(canvas, b, theme.SkyTop, theme.SkyBottom, Horizon + 0.05f);
        ArtBrush.GlowDisc(canvas, new SKPoint(b.Width * 0.78f, b.Height * 0.09f), b.Width * 0.32f, ArtColour.Alpha(theme.Glow, 0.85f), 0.18f);
        SkyDetail(canvas, b, theme, random);
        using (var far = ArtShapes.Hills(new SKRect(b.Left, b.Height * (Horizon - 0.12f), b.Right, b.Height * (Horizon + 0.06f)), 0.4f, 0.45f, 2, seed * 0.21f))
        using (var farPaint = ArtBrush.VerticalGradient(far.Bounds, ArtColour.Lighten(theme.Far, 0.2f), theme.Far))
            canvas.DrawPath(far, farPaint);
        // The bushes go on before the ground, which then hides their lower halves and leaves only
        // the tops above the crest.
        TreeLine(canvas, b, theme, random);
        using (var ground = ArtShapes.Hills(new SKRect(b.Left, b.Height * Horizon, b.Right, b.Bottom), 0.04f, 0.04f, 2, seed * 0.37f))
        using (var groundPaint = ArtBrush.VerticalGradient(ground.Bounds, ArtColour.Lighten(theme.Ground, 0.12f), theme.Ground, theme.GroundDeep))
        {
            canvas.DrawPath(ground, groundPaint);
            using (new SKAutoCanvasRestore(canvas))
            {
                // The bands start at a straight horizontal line while the ground has a wavy top,
                // so without this clip they would show above the crest.
                canvas.ClipPath(ground, SKClipOperation.Intersect, true);
                Stripes(canvas, b);
            }
        }
        GroundPatches(canvas, b, theme, random);
        EdgeDetail(canvas, b, theme, random);
    }

    /// <summary>
    /// Tower and volcano stages get 26 sparkles, the others four clouds. Each sparkle or cloud
    /// takes four random values, so the branch uses up 104 or 16 and thereby also decides where the
    /// later scenery lands.
    /// </summary>
    private static void SkyDetail(SKCanvas canvas, SKRect b, StageTheme theme, ArtRandom random)
    {
        if (theme.Landmark is StageLandmark.Tower or StageLandmark.Volcano)
        {
            for (var i = 0; i < 26; i++)
                ArtBrush.Sparkle(canvas, new SKPoint(random.Range(0f, b.Width), random.Range(0f, b.Height * Horizon * 0.8f)), random.Range(2f, 6f), ArtColour.Alpha(theme.Glow, random.Range(0.4f, 0.9f)));
            if (theme.Landmark == StageLandmark.Tower)
            {
                using var moon = ArtBrush.Fill(ArtColour.Lighten(theme.Glow, 0.4f));
                // The moon shares its centre with the glow disc drawn earlier in DrawField; move
                // both together.
                canvas.DrawCircle(b.Width * 0.78f, b.Height * 0.09f, b.Width * 0.08f, moon);
            }
            return;
        }
        for (var i = 0; i < 4; i++)
        {
            var w = random.Range(110f, 190f);
            SoftCloud(canvas, SKRect.Create(random.Range(-40f, b.Width - 80f), random.Range(b.Height * 0.02f, b.Height * 0.17f), w, w * 0.45f), ArtColour.Alpha(SKColors.White, random.Range(0.5f, 0.8f)));
        }
    }

    /// <summary>Large soft blotches of lighter and darker ground, so the floor has texture without detail.</summary>
    private static void GroundPatches(SKCanvas canvas, SKRect b, StageTheme theme, ArtRandom random)
    {
        for (var i = 0; i < 12; i++)
        {
            // Centres start 0.08 below the horizon, at y = 364.8. The largest patch reaches 130 ×
            // 0.6 = 78 pixels up, to about 287, so the patches stay on the ground without a clip.
            var centre = new SKPoint(random.Range(0f, b.Width), random.Range(b.Height * (Horizon + 0.08f), b.Height));
            var radius = random.Range(60f, 130f);
            var tone = i % 2 == 0 ? ArtColour.Lighten(theme.Ground, 0.2f) : ArtColour.Darken(theme.Ground, 0.12f);
            using var flat = new SKAutoCanvasRestore(canvas);
            // Moving the origin first and then scaling flattens the disc around its own centre; a
            // radius of 100 becomes 150 across and 60 up. The restore at the end of each pass
            // keeps the transforms from piling up.
            canvas.Translate(centre.X, centre.Y);
            canvas.Scale(1.5f, 0.6f);
            ArtBrush.GlowDisc(canvas, SKPoint.Empty, radius, ArtColour.Alpha(tone, 0.45f), 0.2f);
        }
    }

    /// <summary>Mown-lawn bands down the floor: they give the field depth and a sense of lanes without competing with the play.</summary>
    private static void Stripes(SKCanvas canvas, SKRect b)
    {
        const int bands = 6;
        var width = b.Width / bands;
        using var light = ArtBrush.VerticalGradient(new SKRect(0, b.Height * Horizon, 0, b.Bottom), ArtColour.Alpha(SKColors.White, 0.02f), ArtColour.Alpha(SKColors.White, 0.1f));
        // Only bands 0, 2 and 4 are painted, each 90 wide at full size, and the bare ground
        // between them forms the darker bands. The rectangles run past the bottom edge, which does
        // no harm.
        for (var i = 0; i < bands; i += 2)
            canvas.DrawRect(SKRect.Create(b.Left + i * width, b.Height * Horizon, width, b.Height), light);
    }

    /// <summary>A row of soft round bushes (or dunes, drifts, rocks) along the horizon, behind the castle.</summary>
    private static void TreeLine(SKCanvas canvas, SKRect b, StageTheme theme, ArtRandom random)
    {
        var y = b.Height * (Horizon + 0.01f);
        using var back = ArtBrush.Fill(ArtColour.Darken(theme.Ground, 0.22f));
        using var front = ArtBrush.Fill(ArtColour.Darken(theme.Ground, 0.1f));
        // Steps are at most 40 and radii at least 22, so neighbouring circles overlap and the back
        // row has no gaps. The random step also makes the number of circles depend on the seed.
        for (var x = -20f; x < b.Width + 20f; x += random.Range(26f, 40f))
            canvas.DrawCircle(x, y + random.Range(-6f, 6f), random.Range(22f, 34f), back);
        // The front row sits 14 lower in a lighter tone. Its steps can exceed two radii (46
        // against 36), so the back row may show through.
        for (var x = -10f; x < b.Width + 20f; x += random.Range(30f, 46f))
            canvas.DrawCircle(x, y + 14f + random.Range(-4f, 4f), random.Range(18f, 28f), front);
    }

    /// <summary>Small props (tufts, stones, crystals, embers) along the left and right edges, none in the middle.</summary>
    private static void EdgeDetail(SKCanvas canvas, SKRect b, StageTheme theme, ArtRandom random)
    {
        for (var i = 0; i < 16; i++)
        {
            var left = i % 2 == 0;
            // Even props go left (8 to 75.6 at full width) and odd ones right (464.4 to 532).
            // Position and size are drawn before the switch, so they use three random values
            // whatever the landmark.
            var x = left ? random.Range(8f, b.Width * 0.14f) : random.Range(b.Width * 0.86f, b.Width - 8f);
            var y = random.Range(b.Height * (Horizon + 0.06f), b.Height * 0.97f);
            var size = random.Range(10f, 22f);
            switch (theme.Landmark)
            {
                case StageLandmark.Castle:
                    Flower(canvas, new SKPoint(x, y), size, i % 3 == 0 ? ArtPalette.Yellow : theme.Accent);
                    break;
                case StageLandmark.Crystal:
                    Crystal(canvas, new SKPoint(x, y), size, theme.Accent);
                    break;
                case StageLandmark.Volcano:
                    Stone(canvas, new SKPoint(x, y), size, ArtColour.Darken(theme.Ground, 0.2f));
                    ArtBrush.GlowDisc(canvas, new SKPoint(x + size, y - size), size * 0.6f, ArtColour.Alpha(theme.Accent, 0.8f), 0.2f);
                    break;
                case StageLandmark.Tower:
                    ArtBrush.GlowDisc(canvas, new SKPoint(x, y), size * 0.7f, ArtColour.Alpha(theme.Accent, 0.85f), 0.2f);
                    break;
                default:
                    Stone(canvas, new SKPoint(x, y), size, ArtColour.Darken(theme.Ground, 0.15f));
                    break;
            }
        }
    }

    private static void Flower(SKCanvas canvas, SKPoint centre, float size, SKColor petal)
    {
        using var paint = ArtBrush.Fill(petal);
        for (var k = 0; k < 5; k++)
        {
            // Petals sit 72 degrees apart. For size 20 their centres are 8 from the middle with
            // radius 6.4, so the flower reaches 14.4 out.
            var a = k * MathF.PI * 2f / 5f;
            canvas.DrawCircle(centre.X + MathF.Cos(a) * size * 0.4f, centre.Y + MathF.Sin(a) * size * 0.4f, size * 0.32f, paint);
        }
        using var heart = ArtBrush.Fill(ArtPalette.Yellow);
        canvas.DrawCircle(centre, size * 0.22f, heart);
    }

    private static void Crystal(SKCanvas canvas, SKPoint centre, float size, SKColor colour)
    {
        // The point marks the foot of the crystal rather than its middle: for size 20 the box runs
        // from 20 above it to 4 below.
        using var shard = ArtShapes.Polygon(SKRect.Create(centre.X - size * 0.3f, centre.Y - size, size * 0.6f, size * 1.2f), (0.5f, 0f), (1f, 0.35f), (0.8f, 1f), (0.2f, 1f), (0f, 0.35f));
        ArtBrush.Sticker(canvas, shard, colour, 2.5f, rim: 0f, gloss: 0.4f);
    }

    private static void Stone(SKCanvas canvas, SKPoint centre, float size, SKColor colour)
    {
        using var stone = ArtShapes.Oval(SKRect.Create(centre.X - size * 0.6f, centre.Y - size * 0.35f, size * 1.2f, size * 0.7f));
        ArtBrush.Sticker(canvas, stone, colour, 2.5f, rim: 0.1f, gloss: 0.3f);
    }
}
