using Microsoft.Xna.Framework;
using SkiaSharp;
using Volkara.Platform.Rendering.Art;
using Volkara.Platform.Runtime;

namespace Volkara.Platform.Rendering.Effects;

/// <summary>
/// The effects' own images, drawn by code into one small page so that sparks, trails, beams and bolts all
/// batch together. Where the runtime has an art atlas holding that page as a piece, the images are
/// regions of the atlas's page instead, so effects batch with the sprites around them too. One set per
/// runtime (a runtime service), never static, because a page's device texture belongs to the device that
/// first drew it.
/// </summary>
public sealed class EffectTextures
{
    /// <summary>The name under which a game's atlas may hold this page as a piece.</summary>
    public const string AtlasPieceName = "Fx_BuiltIn";

    private readonly Sprite[] _sprites;

    /// <param name="atlasPiece">The page as a piece of an atlas, or null to make a page of its own.</param>
    public EffectTextures(Sprite? atlasPiece = null)
    {
        var page = atlasPiece?.Texture ?? new SpriteTexture("effects", EffectTexturePainter.PageWidth, EffectTexturePainter.PageHeight, EffectTexturePainter.PaintPage());
        var origin = atlasPiece?.Region.Location ?? Point.Zero;
        _sprites = new Sprite[Enum.GetValues<EffectSprite>().Length];
        foreach (var kind in Enum.GetValues<EffectSprite>())
        {
            var pivot = kind == EffectSprite.Bolt ? new Vector2(0f, 0.5f) : new Vector2(0.5f, 0.5f);
            var region = EffectTexturePainter.RegionOf(kind);
            region.Offset(origin);
            _sprites[(int)kind] = new Sprite($"effects.{kind}", page, region, pivot);
        }
    }

    public Sprite this[EffectSprite kind] => _sprites[(int)kind];

    /// <summary>Adds the effects' page to a game's atlas as one piece, so effects batch with its sprites.</summary>
    public static void RegisterPiece(ArtAtlas atlas) =>
        atlas.Register(AtlasPieceName, EffectTexturePainter.PageWidth, EffectTexturePainter.PageHeight, DrawPage);

    /// <summary>The effects' own page, copied pixel for pixel.</summary>
    private static void DrawPage(SKCanvas canvas, SKRect _)
    {
        var info = new SKImageInfo(EffectTexturePainter.PageWidth, EffectTexturePainter.PageHeight, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var page = SKImage.FromPixelCopy(info, EffectTexturePainter.PaintPage());
        using var copy = new SKPaint { BlendMode = SKBlendMode.Src };
        canvas.DrawImage(page, 0, 0, copy);
    }

    /// <summary>The runtime's effect images, made and registered on first use.</summary>
    public static EffectTextures For(GameRuntime runtime)
    {
        var textures = runtime.GetService<EffectTextures>();
        if (textures == null)
        {
            var atlas = runtime.GetService<ArtAtlas>();
            textures = new EffectTextures(atlas != null && atlas.Contains(AtlasPieceName) ? atlas.Get(AtlasPieceName) : null);
            runtime.AddService(textures);
        }
        return textures;
    }
}
