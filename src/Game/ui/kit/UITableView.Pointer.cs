/*
 * Forwards the pointer events that reach the table to a single gesture object, which every handler
 * shares, so a press, its drag and its release are judged by the same state.
 */
using Volkara.Platform.UI.Events;

namespace UIKit;

public partial class UITableView : IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    private UITableViewGesture? _gesture;

    /// <summary>
    /// Made on first use, which also creates the loaded cells if nothing has needed them yet.
    /// </summary>
    private UITableViewGesture Gesture => _gesture ??= new UITableViewGesture(this, _layout, LoadedCells);

    public void OnPointerDown(PointerEventData eventData) => Gesture.PointerDown(eventData);

    public void OnPointerUp(PointerEventData eventData) => Gesture.PointerUp(eventData);

    /// <summary>A click counts only on the cell that took the press, when no drag cancelled it.</summary>
    public void OnPointerClick(PointerEventData eventData) => Gesture.PointerClick(eventData);

    /// <summary>
    /// An override must call the base method, or the gesture never learns that the drag began.
    /// </summary>
    public virtual void OnBeginDrag(PointerEventData eventData) => Gesture.BeginDrag(eventData);

    public void OnDrag(PointerEventData eventData) => Gesture.Drag(eventData);

    public virtual void OnEndDrag(PointerEventData eventData) => Gesture.EndDrag(eventData);
}
