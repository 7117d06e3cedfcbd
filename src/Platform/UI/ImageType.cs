namespace Volkara.Platform.UI;

/// <summary>How an image covers its rectangle.</summary>
public enum ImageType
{
    /// <summary>The sprite stretched over the rectangle.</summary>
    Simple,
    /// <summary>Nine-sliced by the sprite's borders.</summary>
    Sliced,
    /// <summary>Only the part that <see cref="Image.FillAmount"/> shows (gauges, countdowns).</summary>
    Filled,
}

/// <summary>How a filled image grows.</summary>
public enum FillMethod
{
    Horizontal,
    Vertical,
    Radial360,
}

/// <summary>
/// Where a fill starts: the edge a horizontal or vertical fill grows from, or the side of the
/// centre that a radial fill starts at.
/// </summary>
public enum FillOrigin
{
    Left,
    Right,
    Bottom,
    Top,
}
