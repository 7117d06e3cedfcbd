using SkiaSharp;
using Volkara.Game.Art.Style;
using Volkara.Platform.Rendering.Art;

namespace Volkara.Game.Art.Shared;

/// <summary>The tutorial's finger: a white glove pointing down, and the same glove pressing with a tap ring at its tip.</summary>
internal static class TutorialArt
{
    public const int Width = 150;
    public const int Height = 200;

    private static readonly SKColor Glove = new(255, 255, 255);
    private static readonly SKColor Ring = new(255, 214, 90);

    public static void Register(ArtAtlas atlas)
    {
        atlas.Register(ArtNames.TutorialFinger, Width, Height, (canvas, bounds) => Draw(canvas, bounds, pressed: false));
        atlas.Register(ArtNames.TutorialFingerPressed, Width, Height, (canvas, bounds) => Draw(canvas, bounds, pressed: true));
    }

    private static void Draw(SKCanvas canvas, SKRect bounds, bool pressed)
    {
        var w = bounds.Width;
        var h = bounds.Height;
        // Drawn pointing up, then turned over: the tip at the bottom suits targets along the screen's lower edge.
        canvas.Save();
        canvas.Scale(1f, -1f, 0f, h / 2f);
        var outline = w * 0.05f;
        if (pressed)
        {
            using var ring = ArtBrush.Stroke(Ring, w * 0.05f);
            canvas.DrawCircle(w * 0.5f, h * 0.09f, w * 0.2f, ring);
        }
        var drop = pressed ? h * 0.06f : 0f;
        using var hand = new SKPath();
        hand.AddRoundRect(new SKRect(w * 0.39f, h * 0.05f + drop, w * 0.61f, h * 0.62f + drop), w * 0.11f, w * 0.11f);
        hand.AddRoundRect(new SKRect(w * 0.16f, h * 0.44f + drop, w * 0.86f, h * 0.95f), w * 0.2f, w * 0.2f);
        using var glove = hand.Simplify() ?? hand;
        ArtBrush.Sticker(canvas, glove, Glove, outline);
        using var knuckles = ArtBrush.Stroke(new SKColor(60, 50, 90), outline * 0.6f);
        for (var i = 0; i < 2; i++)
        {
            var x = w * (0.64f + i * 0.1f);
            canvas.DrawLine(x, h * 0.52f + drop, x, h * 0.66f + drop, knuckles);
        }
        canvas.Restore();
    }
}
