namespace Volkara.Platform.Rendering.Effects;

/// <summary>The flash's strength over one run.</summary>
public enum FlashShape
{
    /// <summary>Full at once, then eases out to nothing: a hit.</summary>
    FadeOut,

    /// <summary>Rises and falls smoothly: a blink or a glow pulse.</summary>
    Pulse,
}
