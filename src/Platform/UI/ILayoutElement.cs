namespace Volkara.Platform.UI;

/// <summary>A UI element that knows the size its content wants (a text's lines, an image's sprite).</summary>
public interface ILayoutElement
{
    float PreferredWidth { get; }

    /// <summary>The height the content wants at the element's current width.</summary>
    float PreferredHeight { get; }
}
