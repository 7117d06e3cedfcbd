namespace Volkara.Platform.Rendering.Text;

/// <summary>Where each line sits across the box.</summary>
public enum TextAlignment
{
    Left,
    Center,
    Right,
}

/// <summary>Where the block of lines sits in the box's height.</summary>
public enum TextVerticalAlignment
{
    Top,
    Middle,
    Bottom,
}
