using Microsoft.Xna.Framework;

namespace Volkara.Platform.Rendering.Effects;

/// <summary>How a gradient fills the space between its keys.</summary>
public enum GradientMode
{
    /// <summary>Linear blend between the neighbouring keys.</summary>
    Blend,

    /// <summary>Holds each key's value up to its time, giving hard steps (flicker, banded colours).</summary>
    Fixed,
}

/// <summary>A colour key of a <see cref="ColorGradient"/>; only its red, green and blue count, alpha has its own keys.</summary>
public readonly record struct GradientColorKey(Color Color, float Time);

/// <summary>An alpha key of a <see cref="ColorGradient"/>, alpha in 0..1.</summary>
public readonly record struct GradientAlphaKey(float Alpha, float Time);
