using Volkara.Platform.Runtime;

namespace Volkara.Platform.UI;

/// <summary>
/// The layout step: content size fitters take their content's size, top down, then every layout
/// rectangle is resolved from its parent's and written to its node. Canvases run it in each late
/// step; a screen that needs sizes at once (to measure a text it just set) runs it itself.
/// </summary>
public static class LayoutRebuild
{
    public static void Rebuild(RectTransform root)
    {
        Fit(root.Node);
        root.Apply();
    }

    private static void Fit(Node node)
    {
        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is ContentSizeFitter { IsActiveAndEnabled: true } fitter)
                fitter.Fit();
        }
        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i].ActiveInHierarchy)
                Fit(children[i]);
        }
    }
}
