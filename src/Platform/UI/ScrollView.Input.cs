using Microsoft.Xna.Framework;
using Volkara.Platform.UI.Events;

namespace Volkara.Platform.UI;

public sealed partial class ScrollView : IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    private Vector2 _pointerStart;
    private Vector2 _contentStart;

    /// <summary>A touch stops a fling at once.</summary>
    public void OnInitializePotentialDrag(PointerEventData eventData) => _velocity = Vector2.Zero;

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (!HasContent)
            return;
        UpdateBounds();
        _pointerStart = ViewRect.WorldToLocal(eventData.Position);
        _contentStart = Content!.AnchoredPosition;
        _dragging = true;
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!_dragging || !HasContent)
            return;
        var cursor = ViewRect.WorldToLocal(eventData.Position);
        UpdateBounds();
        // Measured from the drag's start, not the last event, so elastic resistance does not build
        // up from one event to the next.
        var position = _contentStart + (cursor - _pointerStart);
        var offset = CalculateOffset(position - Content!.AnchoredPosition);
        // Adding the offset puts the content exactly at its end; the elastic branch then gives
        // back a damped part of the overshoot.
        position += offset;
        if (MovementType == ScrollMovementType.Elastic)
        {
            if (offset.X != 0f)
                position.X -= UIMath.RubberDelta(offset.X, _viewBounds.Width);
            if (offset.Y != 0f)
                position.Y -= UIMath.RubberDelta(offset.Y, _viewBounds.Height);
        }
        SetContentPosition(position);
    }

    public void OnEndDrag(PointerEventData eventData) => _dragging = false;

    public void OnScroll(PointerEventData eventData) => Scroll(eventData.ScrollDelta);

    /// <summary>
    /// Moves the content as <paramref name="notches"/> of the wheel would (y positive away from the user),
    /// <see cref="ScrollSensitivity"/> canvas units a notch: the wheel's path for keys that page a list.
    /// </summary>
    public void Scroll(Vector2 notches)
    {
        if (!HasContent)
            return;
        UpdateBounds();
        // Turning the wheel away from the user shows what is above: the content moves down.
        var delta = new Vector2(notches.X, -notches.Y);
        if (Vertical && !Horizontal)
        {
            if (Math.Abs(delta.X) > Math.Abs(delta.Y))
                delta.Y = delta.X;
            delta.X = 0f;
        }
        if (Horizontal && !Vertical)
        {
            if (Math.Abs(delta.Y) > Math.Abs(delta.X))
                delta.X = delta.Y;
            delta.Y = 0f;
        }
        _scrolling = true;
        var position = Content!.AnchoredPosition + delta * ScrollSensitivity;
        if (MovementType == ScrollMovementType.Clamped)
            position += CalculateOffset(position - Content.AnchoredPosition);
        SetContentPosition(position);
    }
}
