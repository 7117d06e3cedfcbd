namespace Volkara.Platform.Rendering.Effects;

/// <summary>How a <see cref="Flash"/> changes its renderers.</summary>
public enum FlashMode
{
    /// <summary>The renderers are an overlay: they take the flash colour and their alpha carries the flash, ending at 0.</summary>
    Overlay,

    /// <summary>The renderers' own colours are blended towards the flash colour and restored at the end.</summary>
    Tint,
}
