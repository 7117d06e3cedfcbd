/*
 * Finds the top-most match at a point or for a name by walking the canvas's nodes from last drawn
 * to first drawn and stopping at the first hit. For a nested canvas, Raycast first takes masks and
 * groups above it into account through InheritHitState, then hands the blocks flag down
 * RaycastNode. FindTopmost walks in the same order but looks at no masks or groups and goes into
 * nested canvases too.
 */
using Microsoft.Xna.Framework;
using Volkara.Platform.Runtime;

namespace Volkara.Platform.UI;

public sealed partial class Canvas
{
    /// <summary>The top-most graphic under a world point (canvas units) that takes hits, or null.</summary>
    public Graphic? Raycast(Vector2 point)
    {
        var blocks = true;
        if (!IsRoot && !InheritHitState(point, ref blocks))
            return null;
        return RaycastNode(Node, point, blocks);
    }

    /// <summary>The top-most active node of that name that has a layout rectangle, or null.</summary>
    public Node? FindTopmost(string name) => FindTopmost(Node, name);

    /// <summary>
    /// Covers the ancestors RaycastNode never passes on for a nested canvas, because it skips child
    /// canvases. False means a mask above cuts the point off.
    /// </summary>
    private bool InheritHitState(Vector2 point, ref bool blocks)
    {
        var groupsEnded = false;
        for (var node = Node.Parent; node != null; node = node.Parent)
        {
            if (RectMask.On(node) is { } mask && !mask.Contains(point))
                return false;
            if (!groupsEnded && node.GetComponent<CanvasGroup>() is { IsActiveAndEnabled: true } group)
            {
                blocks &= group.BlocksRaycasts;
                // Only the groups above stop counting; the loop goes on because masks higher up
                // still clip.
                groupsEnded = group.IgnoreParentGroups;
            }
        }
        return true;
    }

    // Children draw over their parent and later siblings over earlier ones, so the walk runs backwards.
    private static Graphic? RaycastNode(Node node, Vector2 point, bool blocks)
    {
        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
        {
            // A group that ignores its parents can turn a false flag back to true, so the children
            // are walked even when blocks is false.
            if (components[i] is CanvasGroup { IsActiveAndEnabled: true } group)
                blocks = group.IgnoreParentGroups ? group.BlocksRaycasts : blocks && group.BlocksRaycasts;
        }
        var mask = RectMask.On(node);
        // The mask clips only the children; the node's own graphics are tested below either way.
        if (mask == null || mask.Contains(point))
        {
            var children = node.Children;
            for (var i = children.Count - 1; i >= 0; i--)
            {
                var child = children[i];
                if (!child.ActiveInHierarchy || child.GetComponent<Canvas>() != null)
                    continue;
                if (RaycastNode(child, point, blocks) is { } hit)
                    return hit;
            }
        }
        if (!blocks)
            return null;
        for (var i = components.Count - 1; i >= 0; i--)
        {
            if (components[i] is Graphic { IsActiveAndEnabled: true, RaycastTarget: true } graphic && graphic.Raycast(point))
                return graphic;
        }
        return null;
    }

    private static Node? FindTopmost(Node node, string name)
    {
        var children = node.Children;
        for (var i = children.Count - 1; i >= 0; i--)
        {
            if (children[i].ActiveInHierarchy && FindTopmost(children[i], name) is { } found)
                return found;
        }
        return node.Name == name && node.GetComponent<RectTransform>() != null ? node : null;
    }
}
