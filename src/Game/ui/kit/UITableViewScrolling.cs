using Microsoft.Xna.Framework;

namespace UIKit;

/// <summary>
/// A table's scrolling to a cell: where the list must stand to show a cell as asked, the jump there,
/// and the animated scroll (at most one running), which moves the list along its own axis only.
/// </summary>
internal sealed class UITableViewScrolling(UITableView table, UITableViewLayout layout, UITableViewLoadedCells cells)
{
    private UITableViewAutoScroll? _autoScroll;

    private UITableViewAutoScroll AutoScroller => _autoScroll ??= new UITableViewAutoScroll(table, SetListPosition);

    public void JumpTo(UITableViewCellLocation location)
    {
        CheckTarget(location.index);
        SetListPosition(NormalizedPositionOf(location));
        cells.Reload(table.VisibleRangeAt(table.scrollRect.NormalizedPosition), alwaysRearrangeCell: false);
    }

    /// <summary>
    /// The normalized position that shows a cell as the location says, clamped to [0, 1]. Content no
    /// longer than the viewport has nowhere to scroll, so that axis is then 0.
    /// </summary>
    public Vector2 NormalizedPositionOf(UITableViewCellLocation location)
    {
        CheckTarget(location.index);
        var holder = layout.holders[location.index];
        var viewLength = table.ViewportLength;
        var p = location.alignment switch
        {
            UITableViewCellAlignment.RightOrTop => holder.position - (location.withMargin ? holder.upperMargin : 0f),
            UITableViewCellAlignment.Center => holder.position - (viewLength - (holder.length + (location.withMargin ? holder.lowerMargin - holder.upperMargin : 0f))) / 2f,
            UITableViewCellAlignment.LeftOrBottom => holder.position - (viewLength - holder.length) + (location.withMargin ? holder.lowerMargin : 0f),
            _ => throw new ArgumentOutOfRangeException(nameof(location), location.alignment, null),
        };
        p += location.displacement;
        var along = 1f - p / (table.ContentLength - viewLength);
        if (!float.IsFinite(along))
            along = 0f;
        var current = table.scrollRect.NormalizedPosition;
        var result = table.IsVertical ? new Vector2(current.X, along) : new Vector2(along, current.Y);
        return Vector2.Clamp(result, Vector2.Zero, Vector2.One);
    }

    /// <summary>
    /// Scrolls to a cell in <paramref name="time"/> seconds of game time. A scroll already running is
    /// stopped first, and <paramref name="onScrollingFinished"/> is called for it; it is called again
    /// when this scroll arrives. With a time of 0 the jump is immediate and the callback follows it.
    /// </summary>
    public void ScrollTo(UITableViewCellLocation location, float time, Action? onScrollingFinished)
    {
        if (time < 0f)
            throw new ArgumentException("Time must be equal to or more than zero.");
        // Checked before a running scroll is stopped, so a bad index leaves the table as it was.
        CheckTarget(location.index);
        if (MathF.Abs(time) < float.Epsilon * 8f)
        {
            JumpTo(location);
            onScrollingFinished?.Invoke();
            return;
        }
        // Stopped before the start is read, as the stopped scroll's callback may move the list.
        AutoScroller.Stop(onScrollingFinished);
        AutoScroller.Start(table.scrollRect.NormalizedPosition, NormalizedPositionOf(location), time, onScrollingFinished);
    }

    public void Stop(Action? onScrollingFinished) => _autoScroll?.Stop(onScrollingFinished);

    private void CheckTarget(int index)
    {
        if (index < 0 || index >= layout.holders.Count)
            throw new IndexOutOfRangeException("Index must be less than cells' number and more than zero.");
    }

    /// <summary>Moves the scroll view along the list only; the other axis is not the table's to touch.</summary>
    private void SetListPosition(Vector2 normalizedPosition)
    {
        if (table.IsVertical)
            table.scrollRect.VerticalNormalizedPosition = normalizedPosition.Y;
        else
            table.scrollRect.HorizontalNormalizedPosition = normalizedPosition.X;
    }
}
