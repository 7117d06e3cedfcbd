using Microsoft.Xna.Framework;
using UIKit;
using Volkara.Platform.Runtime;
using Volkara.Platform.UI;

/// <summary>
/// The element a code-built table lives on: a clipping viewport that takes presses and the wheel
/// everywhere (gaps between cells too), its content hung from the leading edge, the scroll view along
/// the list and the table itself.
/// </summary>
internal static class TableBuild
{
    /// <param name="viewport">The table's rectangle, already placed by the caller.</param>
    /// <param name="scrolls">False for a list that always fits (tabs), so a drag does not move it.</param>
    public static T On<T>(RectTransform viewport, UITableViewDirection direction, bool scrolls = true, bool clip = true)
        where T : UITableView, new()
    {
        var node = viewport.Node;
        node.AddComponent<Image>().Color = Color.Transparent;
        if (clip)
            node.AddComponent<RectMask>();
        var content = new Node("Content", node).AddComponent<RectTransform>();
        var vertical = direction == UITableViewDirection.TopToBottom;
        content.AnchorMin = vertical ? new Vector2(0, 1) : new Vector2(1, 0);
        content.AnchorMax = Vector2.One;
        content.Pivot = vertical ? new Vector2(0.5f, 1) : new Vector2(1, 0.5f);
        content.SizeDelta = Vector2.Zero;
        node.AddComponent(new ScrollView
        {
            Content = content,
            Horizontal = scrolls && !vertical,
            Vertical = scrolls && vertical,
            MovementType = ScrollMovementType.Elastic,
        });
        var table = new T { direction = direction };
        return node.AddComponent(table);
    }
}
