/*
 * Turns each pointer input into handler calls, keeping the state between inputs in the shared
 * _pointer. HandleDown picks the press and drag targets, HandleMove may turn the press into a
 * drag, and HandleUp or CancelPress ends it and clears them. Handlers can destroy nodes between
 * events, so targets kept from earlier ones are checked with IsLive before they are called.
 */
using Microsoft.Xna.Framework;
using Volkara.Platform.Runtime;

namespace Volkara.Platform.UI.Events;

public sealed partial class UIEventSystem
{
    private void HandleMove(Vector2 position)
    {
        var p = _pointer;
        MoveTo(position);
        UpdateHover(RaycastNode(position));
        if (!p.IsPressed)
            return;
        // Reaching the threshold exactly is enough: at 10 units, a press at (100, 100) moved to
        // (106, 108) starts the drag.
        if (!p.IsDragging && p.DragTarget is { IsLive: true } target
            && (!p.UseDragThreshold || Vector2.Distance(p.Position, p.PressPosition) >= DragThreshold))
            BeginDrag(target);
        // Tested afresh, so the move that starts a drag also sends its first OnDrag, unless
        // OnBeginDrag ended the press.
        if (p.IsDragging && p.DragTarget is { IsLive: true } dragged)
            Execute<IDragHandler>(dragged, static (h, e) => h.OnDrag(e));
    }

    private void HandleDown(Vector2 position)
    {
        var p = _pointer;
        // A second press without a release first ends the old one at its last position, so its
        // target still gets the up call.
        if (p.IsPressed)
            HandleUp(p.Position);
        MoveTo(position);
        var hit = RaycastNode(position);
        UpdateHover(hit);
        p.PressPosition = position;
        p.IsPressed = true;
        p.IsDragging = false;
        p.EligibleForClick = true;
        // Reset before the handlers run, since OnInitializePotentialDrag may clear it for this
        // press.
        p.UseDragThreshold = true;
        if (hit == null)
        {
            p.PressTarget = p.DragTarget = null;
            return;
        }
        p.PressTarget = ExecuteUpwards<IPointerDownHandler>(hit, static (h, e) => h.OnPointerDown(e)) ?? FindHandler<IPointerClickHandler>(hit);
        p.DragTarget = FindHandler<IDragHandler>(hit);
        if (p.DragTarget != null)
            Execute<IInitializePotentialDragHandler>(p.DragTarget, static (h, e) => h.OnInitializePotentialDrag(e));
    }

    private void HandleUp(Vector2 position)
    {
        var p = _pointer;
        MoveTo(position);
        var hit = RaycastNode(position);
        if (p.IsPressed)
        {
            var pressed = p.PressTarget;
            if (pressed is { IsLive: true })
                Execute<IPointerUpHandler>(pressed, static (h, e) => h.OnPointerUp(e));
            var clickHandler = hit == null ? null : FindHandler<IPointerClickHandler>(hit);
            // The release must find the same node that took the press, and OnPointerUp may have
            // destroyed it, hence the second live check.
            if (pressed is { IsLive: true } && pressed == clickHandler && p.EligibleForClick)
                Execute<IPointerClickHandler>(pressed, static (h, e) => h.OnPointerClick(e));
            if (p.IsDragging && p.DragTarget is { IsLive: true } dragged)
                Execute<IEndDragHandler>(dragged, static (h, e) => h.OnEndDrag(e));
            ResetPress();
        }
        UpdateHover(hit);
    }

    private void HandleScroll(Vector2 position, Vector2 notches)
    {
        MoveTo(position);
        var hit = RaycastNode(position);
        UpdateHover(hit);
        if (hit == null || FindHandler<IScrollHandler>(hit) is not { } target)
            return;
        // Set only for the duration of the call, so later events carry no old notches.
        _pointer.ScrollDelta = notches;
        Execute<IScrollHandler>(target, static (h, e) => h.OnScroll(e));
        _pointer.ScrollDelta = Vector2.Zero;
    }

    private void BeginDrag(Node target)
    {
        var p = _pointer;
        p.IsDragging = true;
        Execute<IBeginDragHandler>(target, static (h, e) => h.OnBeginDrag(e));
        if (p.PressTarget != null && p.PressTarget != target)
        {
            // The drag belongs to another node (a scroll view around a button): the button lets go and cannot click.
            if (p.PressTarget.IsLive)
                Execute<IPointerUpHandler>(p.PressTarget, static (h, e) => h.OnPointerUp(e));
            p.EligibleForClick = false;
            // Keeps HandleUp and CancelPress from sending this node a second up call.
            p.PressTarget = null;
        }
    }

    /// <summary>Lets go of a press in progress without a click: its up and end-drag calls are sent.</summary>
    private void CancelPress()
    {
        var p = _pointer;
        if (!p.IsPressed)
            return;
        if (p.PressTarget is { IsLive: true } pressed)
            Execute<IPointerUpHandler>(pressed, static (h, e) => h.OnPointerUp(e));
        if (p.IsDragging && p.DragTarget is { IsLive: true } dragged)
            Execute<IEndDragHandler>(dragged, static (h, e) => h.OnEndDrag(e));
        ResetPress();
    }

    private void ResetPress()
    {
        var p = _pointer;
        p.IsPressed = false;
        p.IsDragging = false;
        p.EligibleForClick = false;
        p.PressTarget = null;
        p.DragTarget = null;
    }

    /// <summary>
    /// Runs once per event, because repeating it with the same position would zero Delta.
    /// </summary>
    private void MoveTo(Vector2 position)
    {
        _pointer.Delta = position - _pointer.Position;
        _pointer.Position = position;
    }

    private void UpdateHover(Node? hovered)
    {
        var old = _pointer.Hovered;
        if (old == hovered)
            return;
        // Moving from B to its sibling C exits B and enters C, while their parent hears nothing.
        // With null on either side, the other side's whole chain up to the root is told.
        var common = CommonAncestor(old, hovered);
        for (var node = old; node != null && node != common; node = node.Parent)
        {
            if (node.IsLive)
                Execute<IPointerExitHandler>(node, static (h, e) => h.OnPointerExit(e));
        }
        // Exit handlers still see the old node here, enter handlers the new one.
        _pointer.Hovered = hovered;
        for (var node = hovered; node != null && node != common; node = node.Parent)
            Execute<IPointerEnterHandler>(node, static (h, e) => h.OnPointerEnter(e));
    }

    /// <summary>
    /// Climbs from a to the first node that b lies under; null when either is null or they share no
    /// ancestor.
    /// </summary>
    private static Node? CommonAncestor(Node? a, Node? b)
    {
        for (var x = a; x != null; x = x.Parent)
        {
            if (b != null && b.IsChildOf(x))
                return x;
        }
        return null;
    }
}
