using Microsoft.Xna.Framework;
using Volkara.Platform.Runtime;

namespace Volkara.Platform.Rendering.Effects;

/// <summary>
/// The effects' own images, drawn by code into one small page at first use so that sparks, trails,
/// beams and bolts all batch together. One set per runtime (a runtime service), never static, because a
/// page's device texture belongs to the device that first drew it.
/// </summary>
public sealed class EffectTextures
{
    private readonly Sprite[] _sprites;

    public EffectTextures()
    {
        var page = new SpriteTexture("effects", EffectTexturePainter.PageWidth, EffectTexturePainter.PageHeight, EffectTexturePainter.PaintPage());
        _sprites = new Sprite[Enum.GetValues<EffectSprite>().Length];
        foreach (var kind in Enum.GetValues<EffectSprite>())
        {
            var pivot = kind == EffectSprite.Bolt ? new Vector2(0f, 0.5f) : new Vector2(0.5f, 0.5f);
            _sprites[(int)kind] = new Sprite($"effects.{kind}", page, EffectTexturePainter.RegionOf(kind), pivot);
        }
    }

    public Sprite this[EffectSprite kind] => _sprites[(int)kind];

    /// <summary>The runtime's effect images, made and registered on first use.</summary>
    public static EffectTextures For(GameRuntime runtime)
    {
        var textures = runtime.GetService<EffectTextures>();
        if (textures == null)
        {
            textures = new EffectTextures();
            runtime.AddService(textures);
        }
        return textures;
    }
}
