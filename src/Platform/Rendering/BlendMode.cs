namespace Volkara.Platform.Rendering;

/// <summary>How a drawn colour combines with what is behind it; colours are premultiplied.</summary>
public enum BlendMode
{
    Alpha,
    /// <summary>Adds light: glows, beams, sparks.</summary>
    Additive,
}
