using Microsoft.Xna.Framework;
using Volkara.Platform.Rendering;
using Volkara.Platform.UI.Events;

namespace UIKit;

public partial class UITableView : IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    private UITableViewGesture? _gesture;

    private UITableViewGesture Gesture => _gesture ??= new UITableViewGesture(this, TryHitCell, MoveDraggedCell);

    public void OnPointerDown(PointerEventData eventData) => Gesture.PointerDown(eventData);

    public void OnPointerUp(PointerEventData eventData) => Gesture.PointerUp(eventData);

    /// <summary>A click counts only on the cell that took the press, when no drag cancelled it.</summary>
    public void OnPointerClick(PointerEventData eventData) => Gesture.PointerClick(eventData);

    public virtual void OnBeginDrag(PointerEventData eventData) => Gesture.BeginDrag(eventData);

    public void OnDrag(PointerEventData eventData) => Gesture.Drag(eventData);

    public virtual void OnEndDrag(PointerEventData eventData) => Gesture.EndDrag(eventData);

    /// <summary>The pointer in the owner's space: canvas units, or the world through the owner's camera.</summary>
    private Vector2 PointerPoint(PointerEventData eventData, IUITableViewInteractable owner)
    {
        if (owner.TableViewCameraForInteractive(this) is not { } camera)
            return eventData.Position;
        var world = camera.CanvasToWorldPoint(new Vector2(eventData.Position.X, ReferenceCanvas.Height - eventData.Position.Y));
        return new Vector2(world.X, world.Y);
    }

    /// <summary>The first loaded cell whose world rectangle holds the pointer.</summary>
    private bool TryHitCell(PointerEventData eventData, IUITableViewInteractable owner, out int index) => LoadedCells.TryHit(PointerPoint(eventData, owner), out index);

    /// <summary>Puts a dragged cell, if it is still loaded, under the pointer: its local position in the content becomes the pointer's point.</summary>
    private void MoveDraggedCell(int index, PointerEventData eventData, IUITableViewInteractable owner)
    {
        if (index >= _layout.holders.Count || _layout.holders[index].loadedCell is not { } cell)
            return;
        var target = Content.WorldToLocal(PointerPoint(eventData, owner));
        var local = cell.Node.LocalPosition;
        cell.rectTransform.AnchoredPosition += target - new Vector2(local.X, local.Y);
    }
}
