namespace UIKit;

public partial class UITableView
{
    private UITableViewAutoScroll? _autoScroll;

    private UITableViewAutoScroll AutoScroller => _autoScroll ??= new UITableViewAutoScroll(this, SetListPosition);

    /// <summary>Scrolls to a cell in <paramref name="time"/> seconds of game time, linearly; 0 jumps at once.</summary>
    public void ScrollToCellAt(int index, float time, UITableViewCellAlignment alignment = UITableViewCellAlignment.RightOrTop,
        bool withMargin = false, float displacement = 0f, Action? onScrollingFinished = null) =>
        ScrollToCellAt(new UITableViewCellLocation(index, alignment, withMargin, displacement), time, onScrollingFinished);

    /// <summary>
    /// Scrolls to a cell in <paramref name="time"/> seconds of game time. A scroll already running is
    /// stopped first, and <paramref name="onScrollingFinished"/> is called for it; it is called again
    /// when this scroll arrives. With a time of 0 the jump is immediate and the callback follows it.
    /// </summary>
    public void ScrollToCellAt(UITableViewCellLocation location, float time, Action? onScrollingFinished)
    {
        if (time < 0f)
            throw new ArgumentException("Time must be equal to or more than zero.");
        // Checked before a running scroll is stopped, so a bad index leaves the table as it was.
        CheckScrollTarget(location.index);
        if (MathF.Abs(time) < float.Epsilon * 8f)
        {
            ScrollToCellAt(location);
            onScrollingFinished?.Invoke();
            return;
        }
        // Stopped before the start is read, as the stopped scroll's callback may move the list.
        AutoScroller.Stop(onScrollingFinished);
        AutoScroller.Start(scrollRect.NormalizedPosition, GetNormalizedPositionOfCellAt(location), time, onScrollingFinished);
    }

    /// <summary>Stops a running animated scroll where it is and calls <paramref name="onScrollingFinished"/>; with none running, does nothing.</summary>
    public void StopAutoScroll(Action? onScrollingFinished) => _autoScroll?.Stop(onScrollingFinished);
}
