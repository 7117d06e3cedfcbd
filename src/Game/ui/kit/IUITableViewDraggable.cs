using Volkara.Platform.UI.Events;

namespace UIKit;

/// <summary>Drags of single cells; where a dropped cell ends up in the list is the owner's business.</summary>
public interface IUITableViewDraggable : IUITableViewInteractable
{
    /// <summary>Whether the cell at <paramref name="draggedIndex"/> follows the pointer from now on.</summary>
    bool TableViewOnBeginDragCellAt(UITableView tableView, int draggedIndex, PointerEventData eventData);

    void TableViewOnDragCellAt(UITableView tableView, int draggedIndex, PointerEventData eventData);

    void TableViewOnEndDragCellAt(UITableView tableView, int draggedIndex, PointerEventData eventData);
}
