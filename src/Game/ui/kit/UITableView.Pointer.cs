/*
 * Turns pointer events on the table into per-cell calls on the clickable and draggable owners.
 * Press, release and click share the pending click index, while begin, drag and end share the
 * dragged index; null in either means nothing is in progress. Cells are found by testing the
 * pointer against the loaded cells' world rectangles, in the space the owner's camera selects. A
 * drag follows the index taken at its start and does not search again.
 */
using Microsoft.Xna.Framework;
using Volkara.Platform.Rendering;
using Volkara.Platform.UI.Events;

namespace UIKit;

public partial class UITableView : IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    private int? _clickingCellIndex;
    private int? _draggingCellIndex;

    public void OnPointerDown(PointerEventData eventData)
    {
        if (clickable == null)
            return;
        // Cleared before the hit test, so a press that misses every cell leaves no earlier press
        // to be clicked.
        _clickingCellIndex = null;
        if (TryHitCell(eventData, clickable, out var index))
        {
            clickable.TableViewOnPointerDownCellAt(this, index, eventData);
            _clickingCellIndex = index;
        }
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        if (clickable == null || !TryHitCell(eventData, clickable, out var index))
            return;
        clickable.TableViewOnPointerUpCellAt(this, index, eventData);
        // Releasing over another cell cancels the click: pressed on 3 and released on 5, the index
        // becomes null.
        if (_clickingCellIndex != index)
            _clickingCellIndex = null;
    }

    /// <summary>A click counts only on the cell that took the press, when no drag cancelled it.</summary>
    public void OnPointerClick(PointerEventData eventData)
    {
        if (clickable == null)
            return;
        // A null pending index equals no int, so a cancelled press fails this test.
        if (TryHitCell(eventData, clickable, out var index) && index == _clickingCellIndex)
            clickable.TableViewOnPointerClickCellAt(this, index, eventData);
        _clickingCellIndex = null;
    }

    public virtual void OnBeginDrag(PointerEventData eventData)
    {
        // Runs before the draggable check, so a drag cancels the click even when the table has no
        // draggable owner.
        if (!keepClickEvenIfBeginDrag)
            _clickingCellIndex = null;
        _draggingCellIndex = null;
        if (draggable == null || !TryHitCell(eventData, draggable, out var index))
            return;
        // The owner may refuse by returning false; the dragged index then stays null and the later
        // drag and end events do nothing.
        if (draggable.TableViewOnBeginDragCellAt(this, index, eventData))
        {
            _draggingCellIndex = index;
            MoveDraggedCell(index, eventData, draggable);
        }
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (_draggingCellIndex is not { } index)
            return;
        if (draggable == null)
        {
            _draggingCellIndex = null;
            return;
        }
        // The cell moves before the owner is told, so the owner sees its new position and can
        // still adjust it.
        MoveDraggedCell(index, eventData, draggable);
        draggable.TableViewOnDragCellAt(this, index, eventData);
    }

    public virtual void OnEndDrag(PointerEventData eventData)
    {
        if (_draggingCellIndex is not { } index)
            return;
        if (draggable != null)
        {
            MoveDraggedCell(index, eventData, draggable);
            draggable.TableViewOnEndDragCellAt(this, index, eventData);
        }
        _draggingCellIndex = null;
    }

    /// <summary>The pointer in the owner's space: canvas units, or the world through the owner's camera.</summary>
    private Vector2 PointerPoint(PointerEventData eventData, IUITableViewInteractable owner)
    {
        if (owner.TableViewCameraForInteractive(this) is not { } camera)
            return eventData.Position;
        // Y is flipped before the conversion: on a canvas 100 high, a pointer at Y 30 is passed as
        // 70.
        var world = camera.CanvasToWorldPoint(new Vector2(eventData.Position.X, ReferenceCanvas.Height - eventData.Position.Y));
        return new Vector2(world.X, world.Y);
    }

    /// <summary>The first loaded cell whose world rectangle holds the pointer (left and bottom edges inside, right and top not).</summary>
    private bool TryHitCell(PointerEventData eventData, IUITableViewInteractable owner, out int index)
    {
        var point = PointerPoint(eventData, owner);
        foreach (var (loaded, holder) in _loadedHolders)
        {
            if (holder.loadedCell is { } cell && cell.worldRect.Contains(point))
            {
                index = loaded;
                return true;
            }
        }
        index = -1;
        return false;
    }

    /// <summary>Puts a dragged cell, if it is still loaded, under the pointer: its local position in the content becomes the pointer's point.</summary>
    private void MoveDraggedCell(int index, PointerEventData eventData, IUITableViewInteractable owner)
    {
        // The index was taken when the drag began; since then a reload may have shortened the list
        // or scrolling may have unloaded the cell.
        if (index >= _holders.Count || _holders[index].loadedCell is not { } cell)
            return;
        var target = Content.WorldToLocal(PointerPoint(eventData, owner));
        var local = cell.Node.LocalPosition;
        // The anchored position is measured from the anchors, so the difference is added instead
        // of assigning the target: from local (10, 20) to target (15, 12) it changes by (5, -8).
        cell.rectTransform.AnchoredPosition += target - new Vector2(local.X, local.Y);
    }
}
