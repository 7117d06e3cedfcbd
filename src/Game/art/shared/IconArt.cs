using SkiaSharp;
using Volkara.Game.Art.Style;
using Volkara.Platform.Rendering.Art;

namespace Volkara.Game.Art.Shared;

/// <summary>
/// The 96 px icons: currencies and rewards in full colour, control glyphs in white with the outline
/// (they sit on coloured buttons), footer and stat symbols. All share one outline and shadow.
/// </summary>
internal static partial class IconArt
{
    public const int Size = 96;

    public static void Register(ArtAtlas atlas)
    {
        RegisterCurrencies(atlas);
        RegisterRewards(atlas);
        RegisterControls(atlas);
        RegisterSymbols(atlas);
        RegisterBadges(atlas);
    }

    private static void Icon(ArtAtlas atlas, string name, Action<SKCanvas, SKRect> draw) =>
        ArtRegistration.Shadowed(atlas, name, Size, Size, draw);

    /// <summary>A control glyph: white, outlined, so it reads on any button colour.</summary>
    private static void Glyph(SKCanvas canvas, SKPath path)
    {
        using (var fill = ArtBrush.VerticalGradient(path.Bounds, SKColors.White, SKColors.White, new SKColor(0xDD, 0xE4, 0xF2)))
            canvas.DrawPath(path, fill);
        ArtBrush.Outline(canvas, path, ArtStyle.OutlineSmall);
    }

    private static SKRect Square(SKRect inner, float scale = 1f)
    {
        var side = MathF.Min(inner.Width, inner.Height) * scale;
        return SKRect.Create(inner.MidX - side / 2f, inner.MidY - side / 2f, side, side);
    }
}
