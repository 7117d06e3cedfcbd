using SkiaSharp;
using Volkara.Game.Art.Characters;
using Volkara.Game.Art.Style;
using Volkara.Platform.Rendering.Art;

namespace Volkara.Game.Art.Shared;

/// <summary>
/// The ball's parts: a glossy near-white body (tinted by the game with a type's back colour), a white
/// ring to tint with a frame colour, the ring ready-coloured per type, the hero aura and the aim marker.
/// </summary>
internal static class BallArt
{
    public const int Size = 128;
    private const float OuterRadius = 61f;
    private const float InnerRadius = 49f;

    public static void Register(ArtAtlas atlas)
    {
        atlas.Register(ArtNames.Ball, Size, Size, (canvas, b) =>
            ArtBrush.Sphere(canvas, new SKPoint(b.MidX, b.MidY), OuterRadius - 1f, new SKColor(0xF2, 0xF6, 0xFF), ArtStyle.Outline));
        atlas.Register(ArtNames.BallRing, Size, Size, (canvas, b) => DrawRing(canvas, b, ArtPalette.White));
        foreach (var (type, colours) in TypeColourSchemes.All)
            atlas.Register(ArtNames.BallRingOf(type), Size, Size, (canvas, b) => DrawRing(canvas, b, colours.Frame));
        atlas.Register(ArtNames.BallGlow, 160, 160, (canvas, b) =>
        {
            var centre = new SKPoint(b.MidX, b.MidY);
            using var paint = ArtBrush.RadialGradient(centre, 80f,
                [SKColors.Transparent, SKColors.Transparent, ArtColour.Alpha(SKColors.White, 0.9f), ArtColour.Alpha(SKColors.White, 0.35f), SKColors.Transparent],
                [0f, 0.5f, 0.68f, 0.8f, 1f]);
            canvas.DrawCircle(centre, 80f, paint);
        });
        atlas.Register(ArtNames.AimDot, 40, 40, (canvas, b) =>
        {
            var centre = new SKPoint(b.MidX, b.MidY);
            ArtBrush.GlowDisc(canvas, centre, 20f, ArtColour.Alpha(SKColors.White, 0.55f), 0.3f);
            using var core = ArtBrush.Fill(SKColors.White);
            canvas.DrawCircle(centre, 8f, core);
        });
    }

    /// <summary>A torus lit from above: the sticker body on an annulus gives the dark lower outer rim and the shaded upper inner rim.</summary>
    private static void DrawRing(SKCanvas canvas, SKRect bounds, SKColor colour)
    {
        var centre = new SKPoint(bounds.MidX, bounds.MidY);
        using var ring = new SKPath { FillType = SKPathFillType.EvenOdd };
        ring.AddCircle(centre.X, centre.Y, OuterRadius);
        ring.AddCircle(centre.X, centre.Y, InnerRadius);
        ArtBrush.Body(canvas, ring, colour, rim: 0.06f, gloss: 0f);
        using (new SKAutoCanvasRestore(canvas))
        {
            canvas.ClipPath(ring, SKClipOperation.Intersect, true);
            using var shine = ArtBrush.Stroke(ArtColour.Alpha(SKColors.White, 0.7f), 3.5f);
            using var arc = new SKPath();
            arc.AddArc(SKRect.Create(centre.X - 55f, centre.Y - 55f, 110f, 110f), 200f, 70f);
            canvas.DrawPath(arc, shine);
        }
        ArtBrush.Outline(canvas, ring, ArtStyle.OutlineSmall);
    }
}
