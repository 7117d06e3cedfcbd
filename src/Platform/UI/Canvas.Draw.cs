/*
 * Draws a canvas depth-first, each node's graphics before its children, so children land on top.
 * Alpha travels down as a parameter, while clips form a stack on the painter, where each push
 * needs its pop. A nested canvas first gathers both from its ancestors, because DrawNode leaves it
 * out of the walk above it.
 */
using Volkara.Platform.Rendering;
using Volkara.Platform.Runtime;

namespace Volkara.Platform.UI;

public sealed partial class Canvas
{
    protected internal override void Draw(Painter painter)
    {
        var clips = 0;
        var alpha = 1f;
        if (!IsRoot)
            alpha = InheritFromAncestors(painter, ref clips);
        DrawNode(painter, Node, alpha);
        for (var i = 0; i < clips; i++)
            painter.PopClip();
    }

    /// <summary>A nested canvas still fades with the groups and clips with the masks above it.</summary>
    private float InheritFromAncestors(Painter painter, ref int clips)
    {
        var alpha = 1f;
        var groupsEnded = false;
        for (var node = Node.Parent; node != null; node = node.Parent)
        {
            // A group that ignores its parents ends the alpha product but not the walk, since
            // masks further up still clip: 0.5 on such a group under one of 0.4 gives 0.5, not
            // 0.2.
            if (!groupsEnded && node.GetComponent<CanvasGroup>() is { IsActiveAndEnabled: true } group)
            {
                alpha *= group.Alpha;
                groupsEnded = group.IgnoreParentGroups;
            }
            if (RectMask.On(node) is { } mask)
            {
                painter.PushClip(mask.CanvasPixels);
                clips++;
            }
        }
        return alpha;
    }

    private static void DrawNode(Painter painter, Node node, float alpha)
    {
        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is CanvasGroup { IsActiveAndEnabled: true } group)
                alpha = group.IgnoreParentGroups ? group.Alpha : alpha * group.Alpha;
        }
        if (alpha <= 0f)
            return;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Graphic { IsActiveAndEnabled: true } graphic)
                graphic.DrawInCanvas(painter, alpha);
        }
        // The mask is applied after the node's own graphics, so here it clips only the children.
        var mask = RectMask.On(node);
        if (mask != null)
        {
            var clip = mask.CanvasPixels;
            // Returns before the push, so no pop is owed.
            if (clip.Width == 0 || clip.Height == 0)
                return;
            painter.PushClip(clip);
        }
        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (child.ActiveInHierarchy && child.GetComponent<Canvas>() == null)
                DrawNode(painter, child, alpha);
        }
        if (mask != null)
            painter.PopClip();
    }
}
