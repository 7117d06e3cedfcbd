using Volkara.Platform.UI.Events;

namespace UIKit;

/// <summary>Presses, releases and clicks on cells. A click is a press and a release on one cell with no drag between.</summary>
public interface IUITableViewClickable : IUITableViewInteractable
{
    void TableViewOnPointerDownCellAt(UITableView tableView, int index, PointerEventData eventData);

    void TableViewOnPointerClickCellAt(UITableView tableView, int index, PointerEventData eventData);

    void TableViewOnPointerUpCellAt(UITableView tableView, int index, PointerEventData eventData);
}
