using Microsoft.Xna.Framework;
using Volkara.Platform.Runtime;

namespace Volkara.Platform.UI;

/// <summary>How a content size fitter sizes one axis.</summary>
public enum FitMode
{
    /// <summary>The axis keeps the size its layout rectangle gives it.</summary>
    Unconstrained,
    /// <summary>The axis takes the preferred size of the content on the same node (a label's lines).</summary>
    PreferredSize,
}

/// <summary>Sizes its layout rectangle to the preferred size of an <see cref="ILayoutElement"/> on the same node, at each layout rebuild.</summary>
public sealed class ContentSizeFitter : Component
{
    public FitMode HorizontalFit { get; set; }

    public FitMode VerticalFit { get; set; }

    internal void Fit()
    {
        if (HorizontalFit == FitMode.Unconstrained && VerticalFit == FitMode.Unconstrained)
            return;
        if (Node.GetComponent<ILayoutElement>() is not { } element || Node.GetComponent<RectTransform>() is not { } rect)
            return;
        var size = rect.Size;
        // The width goes first: a wrapped text's preferred height depends on it.
        if (HorizontalFit == FitMode.PreferredSize)
            rect.SetSize(size = new Vector2(element.PreferredWidth, size.Y));
        if (VerticalFit == FitMode.PreferredSize)
            rect.SetSize(new Vector2(size.X, element.PreferredHeight));
    }
}
