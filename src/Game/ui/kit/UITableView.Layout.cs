using Microsoft.Xna.Framework;

namespace UIKit;

public partial class UITableView
{
    private readonly UITableViewLayout _layout = new();

    /// <summary>Lays the rows out and makes the content exactly as long as the list.</summary>
    internal void ResizeContent(int numberOfCells)
    {
        var length = _layout.Lay(this, dataSource ?? throw NoDataSource(), numberOfCells);
        var content = Content;
        var size = content.Size;
        content.SetSize(IsVertical ? new Vector2(size.X, length) : new Vector2(length, size.Y));
    }

    /// <summary>Places a loaded cell on its row and column, from its own upper anchor corner and pivot.</summary>
    internal void RearrangeCell(int index)
    {
        var cell = _layout.holders[index].loadedCell!;
        var rect = cell.rectTransform;
        var (size, position) = _layout.Place(index, rect.AnchorMax, rect.Pivot, Content.Size, _direction);
        rect.AnchoredPosition = position;
        var node = rect.Node;
        if (node.LocalPosition.Z != 0f)
            node.LocalPosition = new Vector3(node.LocalPosition.X, node.LocalPosition.Y, 0f);
        if (cell.isAutoResize)
            rect.SetSize(size);
    }

    internal float ContentLength => IsVertical ? Content.Size.Y : Content.Size.X;

    internal float ViewportLength => IsVertical ? Viewport.Size.Y : Viewport.Size.X;
}
