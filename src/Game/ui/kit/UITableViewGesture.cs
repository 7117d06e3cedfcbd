using Volkara.Platform.UI.Events;

namespace UIKit;

/// <summary>
/// The press and the drag going on over a table's cells: which cell took the press (a click counts only
/// on it, and a drag cancels it unless the table keeps it) and which cell is being dragged.
/// </summary>
/// <param name="hitCell">The loaded cell under the pointer in the owner's space, if any.</param>
/// <param name="moveDraggedCell">Puts the dragged cell under the pointer.</param>
internal sealed class UITableViewGesture(UITableView table, UITableViewGesture.HitCell hitCell, Action<int, PointerEventData, IUITableViewInteractable> moveDraggedCell)
{
    private int? _clickingCellIndex;
    private int? _draggingCellIndex;

    public delegate bool HitCell(PointerEventData eventData, IUITableViewInteractable owner, out int index);

    public void PointerDown(PointerEventData eventData)
    {
        if (table.clickable is not { } clickable)
            return;
        _clickingCellIndex = null;
        if (hitCell(eventData, clickable, out var index))
        {
            clickable.TableViewOnPointerDownCellAt(table, index, eventData);
            _clickingCellIndex = index;
        }
    }

    public void PointerUp(PointerEventData eventData)
    {
        if (table.clickable is not { } clickable || !hitCell(eventData, clickable, out var index))
            return;
        clickable.TableViewOnPointerUpCellAt(table, index, eventData);
        if (_clickingCellIndex != index)
            _clickingCellIndex = null;
    }

    public void PointerClick(PointerEventData eventData)
    {
        if (table.clickable is not { } clickable)
            return;
        if (hitCell(eventData, clickable, out var index) && index == _clickingCellIndex)
            clickable.TableViewOnPointerClickCellAt(table, index, eventData);
        _clickingCellIndex = null;
    }

    public void BeginDrag(PointerEventData eventData)
    {
        if (!table.keepClickEvenIfBeginDrag)
            _clickingCellIndex = null;
        _draggingCellIndex = null;
        if (table.draggable is not { } draggable || !hitCell(eventData, draggable, out var index))
            return;
        if (draggable.TableViewOnBeginDragCellAt(table, index, eventData))
        {
            _draggingCellIndex = index;
            moveDraggedCell(index, eventData, draggable);
        }
    }

    public void Drag(PointerEventData eventData)
    {
        if (_draggingCellIndex is not { } index)
            return;
        if (table.draggable is not { } draggable)
        {
            _draggingCellIndex = null;
            return;
        }
        moveDraggedCell(index, eventData, draggable);
        draggable.TableViewOnDragCellAt(table, index, eventData);
    }

    public void EndDrag(PointerEventData eventData)
    {
        if (_draggingCellIndex is not { } index)
            return;
        if (table.draggable is { } draggable)
        {
            moveDraggedCell(index, eventData, draggable);
            draggable.TableViewOnEndDragCellAt(table, index, eventData);
        }
        _draggingCellIndex = null;
    }
}
