using Microsoft.Xna.Framework;
using Volkara.Platform.Rendering;
using Volkara.Platform.UI.Events;

namespace UIKit;

/// <summary>
/// The press and the drag going on over a table's cells: which cell took the press (a click counts only
/// on it, and a drag cancels it unless the table keeps it) and which cell is being dragged.
/// </summary>
internal sealed class UITableViewGesture(UITableView table, UITableViewLayout layout, UITableViewLoadedCells cells)
{
    private int? _clickingCellIndex;
    private int? _draggingCellIndex;

    public void PointerDown(PointerEventData eventData)
    {
        if (table.clickable is not { } clickable)
            return;
        _clickingCellIndex = null;
        if (HitCell(eventData, clickable, out var index))
        {
            clickable.TableViewOnPointerDownCellAt(table, index, eventData);
            _clickingCellIndex = index;
        }
    }

    public void PointerUp(PointerEventData eventData)
    {
        if (table.clickable is not { } clickable || !HitCell(eventData, clickable, out var index))
            return;
        clickable.TableViewOnPointerUpCellAt(table, index, eventData);
        if (_clickingCellIndex != index)
            _clickingCellIndex = null;
    }

    public void PointerClick(PointerEventData eventData)
    {
        if (table.clickable is not { } clickable)
            return;
        if (HitCell(eventData, clickable, out var index) && index == _clickingCellIndex)
            clickable.TableViewOnPointerClickCellAt(table, index, eventData);
        _clickingCellIndex = null;
    }

    public void BeginDrag(PointerEventData eventData)
    {
        if (!table.keepClickEvenIfBeginDrag)
            _clickingCellIndex = null;
        _draggingCellIndex = null;
        if (table.draggable is not { } draggable || !HitCell(eventData, draggable, out var index))
            return;
        if (draggable.TableViewOnBeginDragCellAt(table, index, eventData))
        {
            _draggingCellIndex = index;
            MoveDraggedCell(index, eventData, draggable);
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
        MoveDraggedCell(index, eventData, draggable);
        draggable.TableViewOnDragCellAt(table, index, eventData);
    }

    public void EndDrag(PointerEventData eventData)
    {
        if (_draggingCellIndex is not { } index)
            return;
        if (table.draggable is { } draggable)
        {
            MoveDraggedCell(index, eventData, draggable);
            draggable.TableViewOnEndDragCellAt(table, index, eventData);
        }
        _draggingCellIndex = null;
    }

    /// <summary>The pointer in the owner's space: canvas units, or the world through the owner's camera.</summary>
    private Vector2 PointerPoint(PointerEventData eventData, IUITableViewInteractable owner)
    {
        if (owner.TableViewCameraForInteractive(table) is not { } camera)
            return eventData.Position;
        var world = camera.CanvasToWorldPoint(new Vector2(eventData.Position.X, ReferenceCanvas.Height - eventData.Position.Y));
        return new Vector2(world.X, world.Y);
    }

    /// <summary>The first loaded cell whose world rectangle holds the pointer.</summary>
    private bool HitCell(PointerEventData eventData, IUITableViewInteractable owner, out int index) => cells.TryHit(PointerPoint(eventData, owner), out index);

    /// <summary>Puts a dragged cell, if it is still loaded, under the pointer: its local position in the content becomes the pointer's point.</summary>
    private void MoveDraggedCell(int index, PointerEventData eventData, IUITableViewInteractable owner)
    {
        if (index >= layout.holders.Count || layout.holders[index].loadedCell is not { } cell)
            return;
        var target = table.Content.WorldToLocal(PointerPoint(eventData, owner));
        var local = cell.Node.LocalPosition;
        cell.rectTransform.AnchoredPosition += target - new Vector2(local.X, local.Y);
    }
}
