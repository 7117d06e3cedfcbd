using SkiaSharp;
using Volkara.Game.Art.Style;
using Volkara.Platform.Rendering.Art;

namespace Volkara.Game.Art.Shared;

/// <summary>Pieces of the battle's result and offer screens.</summary>
internal static class ResultArt
{
    private const int RingSize = 256;

    public static void Register(ArtAtlas atlas) => atlas.Register(ArtNames.RingCountdown, RingSize, RingSize, DrawRing);

    /// <summary>White with a faint shade towards both edges, so a tint keeps some depth; drawn large because it is shown large.</summary>
    private static void DrawRing(SKCanvas canvas, SKRect bounds)
    {
        var centre = new SKPoint(bounds.MidX, bounds.MidY);
        const float outer = RingSize / 2f - 2f;
        const float inner = outer * 0.76f;
        using var ring = new SKPath { FillType = SKPathFillType.EvenOdd };
        ring.AddCircle(centre.X, centre.Y, outer);
        ring.AddCircle(centre.X, centre.Y, inner);
        using var fill = ArtBrush.RadialGradient(centre, outer,
            [new SKColor(0xD8, 0xDC, 0xE8), SKColors.White, SKColors.White, new SKColor(0xD8, 0xDC, 0xE8)],
            [inner / outer, inner / outer + 0.06f, 0.94f, 1f]);
        canvas.DrawPath(ring, fill);
    }
}
