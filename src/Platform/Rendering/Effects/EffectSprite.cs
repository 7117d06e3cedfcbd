namespace Volkara.Platform.Rendering.Effects;

/// <summary>The built-in effect images of <see cref="EffectTextures"/>, named so templates can pick one before any runtime exists.</summary>
public enum EffectSprite
{
    /// <summary>A soft round glow with a bright centre: the default particle.</summary>
    Glow,

    /// <summary>A filled circle with a smooth edge.</summary>
    Disc,

    /// <summary>A four-pointed twinkle.</summary>
    Sparkle,

    /// <summary>A thin glowing ring, for shock waves.</summary>
    Ring,

    /// <summary>A soft capsule: the glow line's body with round ends.</summary>
    Beam,

    /// <summary>A profile that is solid in the middle and soft at both edges, with a round cap at its left end: trail ribbons.</summary>
    Ribbon,

    /// <summary>A jagged lightning stroke from its left edge (the pivot) to its right edge.</summary>
    Bolt,
}
