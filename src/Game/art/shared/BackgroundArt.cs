/*
 * Registers the stage, home and reward backgrounds with the atlas, each with a callback that
 * paints it. Register is the entry point; DrawHome and DrawRays paint the menu and reward scenes,
 * while Sky and SoftCloud are also used by the field drawing. Random detail comes from fixed
 * seeds, so a given background has the same layout each time it is drawn.
 */
using SkiaSharp;
using Volkara.Game.Art.Style;
using Volkara.Platform.Rendering;
using Volkara.Platform.Rendering.Art;

namespace Volkara.Game.Art.Shared;

/// <summary>
/// Full-screen backgrounds, drawn at half the canvas resolution (540 × 960) with half the pixel density:
/// they are soft gradients and shapes that scale up cleanly, and a quarter of the pixels keeps start-up
/// quick. Field backgrounds keep the middle calm (the balls and monsters need it) and put their detail
/// at the horizon and the edges.
/// </summary>
internal static partial class BackgroundArt
{
    public const int Width = 540;
    public const int Height = 960;
    /// <summary>
    /// Halving the density cancels the halved size: 540 pixels at half density cover as many units
    /// as 1080 at the default.
    /// </summary>
    public const float PixelsPerUnit = Sprite.DefaultPixelsPerUnit / 2f;

    public static void Register(ArtAtlas atlas)
    {
        for (var i = 0; i < StageTheme.All.Count; i++)
        {
            // Theme and seed are locals of the loop body so that each callback captures its own
            // pair. Capturing i itself would share one variable among them all, and a callback run
            // after the loop would see its final value.
            var theme = StageTheme.All[i];
            var seed = i + 1;
            atlas.Register(ArtNames.Stage(i + 1), Width, Height, (canvas, b) => DrawField(canvas, b, theme, seed), pixelsPerUnit: PixelsPerUnit);
        }
        atlas.Register(ArtNames.HomeBackground, Width, Height, DrawHome, pixelsPerUnit: PixelsPerUnit);
        atlas.Register(ArtNames.RewardBackground, Width, Height, (canvas, b) => DrawRays(canvas, b, new SKColor(0xFF, 0xB8, 0x3C), new SKColor(0xFF, 0xE2, 0x7A)), pixelsPerUnit: PixelsPerUnit);
        atlas.Register(ArtNames.RewardBackgroundBonus, Width, Height, (canvas, b) => DrawRays(canvas, b, new SKColor(0x8A, 0x4C, 0xF0), new SKColor(0xFF, 0x8A, 0xE0)), pixelsPerUnit: PixelsPerUnit);
    }

    private static void Sky(SKCanvas canvas, SKRect b, SKColor top, SKColor bottom, float until)
    {
        // The gradient spans only this strip, so the bottom colour is reached at the given
        // fraction of the height: 336 for the field's 0.35, the full 960 for the home screen's 1.
        var area = new SKRect(b.Left, b.Top, b.Right, b.Top + b.Height * until);
        using var sky = ArtBrush.VerticalGradient(area, top, bottom);
        canvas.DrawRect(area, sky);
    }

    private static void SoftCloud(SKCanvas canvas, SKRect rect, SKColor colour)
    {
        using var cloud = ArtShapes.Cloud(rect);
        // ArtColour.Alpha takes a fraction, so the byte is divided by 255 first. The underside
        // keeps 70 percent of the top's opacity; a cloud at 0.5 fades to 0.35.
        using var paint = ArtBrush.VerticalGradient(rect, colour, ArtColour.Alpha(colour, colour.Alpha / 255f * 0.7f));
        canvas.DrawPath(cloud, paint);
    }

    private static void DrawHome(SKCanvas canvas, SKRect b)
    {
        Sky(canvas, b, new SKColor(0x5C, 0xB8, 0xFF), new SKColor(0xC8, 0xF0, 0xFF), 1f);
        ArtBrush.GlowDisc(canvas, new SKPoint(b.Width * 0.5f, b.Height * 0.38f), b.Width * 0.9f, ArtColour.Alpha(SKColors.White, 0.5f), 0.05f);
        var random = new ArtRandom(77);
        for (var i = 0; i < 9; i++)
        {
            var w = random.Range(120f, 240f);
            var x = random.Range(-60f, b.Width - 60f);
            var y = random.Range(20f, b.Height * 0.8f);
            SoftCloud(canvas, SKRect.Create(x, y, w, w * 0.5f), ArtColour.Alpha(SKColors.White, random.Range(0.35f, 0.7f)));
        }
        // The hills come after the clouds, which may start as low as y = 768, so the hills cover
        // any that reach below the far crest, whose area begins near 749.
        using var far = ArtShapes.Hills(new SKRect(b.Left, b.Height * 0.78f, b.Right, b.Bottom), 0.3f, 0.25f, 2, 0.2f);
        using (var farPaint = ArtBrush.Fill(new SKColor(0x9E, 0xDC, 0xB0)))
            canvas.DrawPath(far, farPaint);
        using var near = ArtShapes.Hills(new SKRect(b.Left, b.Height * 0.86f, b.Right, b.Bottom), 0.3f, 0.2f, 3, 0.6f);
        using var nearPaint = ArtBrush.VerticalGradient(near.Bounds, new SKColor(0x7C, 0xD6, 0x6A), new SKColor(0x4E, 0xB0, 0x56));
        canvas.DrawPath(near, nearPaint);
    }

    private static void DrawRays(SKCanvas canvas, SKRect b, SKColor deep, SKColor light)
    {
        var centre = new SKPoint(b.MidX, b.Height * 0.42f);
        // The radius of 672 exceeds the distance to the farthest corner, about 619 from the centre
        // at (270, 403), so the gradient ends outside the picture.
        using (var back = ArtBrush.RadialGradient(centre, b.Height * 0.7f, [light, deep, ArtColour.Darken(deep, 0.35f)], [0f, 0.5f, 1f]))
            canvas.DrawRect(b, back);
        const int rays = 18;
        using var ray = ArtBrush.Fill(ArtColour.Alpha(SKColors.White, 0.16f));
        for (var i = 0; i < rays; i++)
        {
            // Each of the 18 rays takes a 20 degree step and fills half of it, leaving a 10 degree
            // gap. The length of 1400 puts the wedge's outer edge well off the canvas.
            var a0 = i * MathF.PI * 2f / rays;
            var a1 = a0 + MathF.PI / rays;
            using var wedge = new SKPath();
            wedge.MoveTo(centre);
            wedge.LineTo(centre.X + MathF.Cos(a0) * 1400f, centre.Y + MathF.Sin(a0) * 1400f);
            wedge.LineTo(centre.X + MathF.Cos(a1) * 1400f, centre.Y + MathF.Sin(a1) * 1400f);
            wedge.Close();
            canvas.DrawPath(wedge, ray);
        }
        // Drawn over the rays so that it softens the hub where all the wedges meet.
        ArtBrush.GlowDisc(canvas, centre, b.Width * 0.6f, ArtColour.Alpha(SKColors.White, 0.6f), 0.1f);
        var random = new ArtRandom(5);
        for (var i = 0; i < 24; i++)
            ArtBrush.Sparkle(canvas, new SKPoint(random.Range(0f, b.Width), random.Range(0f, b.Height)), random.Range(4f, 11f), ArtColour.Alpha(SKColors.White, random.Range(0.4f, 0.9f)));
    }
}
