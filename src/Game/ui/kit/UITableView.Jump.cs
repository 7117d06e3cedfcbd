using Microsoft.Xna.Framework;

namespace UIKit;

public partial class UITableView
{
    private UITableViewScrolling? _scrolling;

    private UITableViewScrolling Scrolling => _scrolling ??= new UITableViewScrolling(this, _layout, LoadedCells);

    /// <summary>Jumps at once so that cell <paramref name="index"/> sits as the other arguments say.</summary>
    public void ScrollToCellAt(int index, UITableViewCellAlignment alignment = UITableViewCellAlignment.RightOrTop, bool withMargin = false, float displacement = 0f) =>
        ScrollToCellAt(new UITableViewCellLocation(index, alignment, withMargin, displacement));

    public void ScrollToCellAt(UITableViewCellLocation location) => Scrolling.JumpTo(location);

    /// <summary>
    /// The normalized position that shows a cell as the location says, clamped to [0, 1]. Content no
    /// longer than the viewport has nowhere to scroll, so that axis is then 0.
    /// </summary>
    public Vector2 GetNormalizedPositionOfCellAt(UITableViewCellLocation location) => Scrolling.NormalizedPositionOf(location);

    /// <summary>Scrolls to a cell in <paramref name="time"/> seconds of game time, linearly; 0 jumps at once.</summary>
    public void ScrollToCellAt(int index, float time, UITableViewCellAlignment alignment = UITableViewCellAlignment.RightOrTop,
        bool withMargin = false, float displacement = 0f, Action? onScrollingFinished = null) =>
        ScrollToCellAt(new UITableViewCellLocation(index, alignment, withMargin, displacement), time, onScrollingFinished);

    /// <summary>
    /// Scrolls to a cell in <paramref name="time"/> seconds of game time. A scroll already running is
    /// stopped first, and <paramref name="onScrollingFinished"/> is called for it; it is called again
    /// when this scroll arrives. With a time of 0 the jump is immediate and the callback follows it.
    /// </summary>
    public void ScrollToCellAt(UITableViewCellLocation location, float time, Action? onScrollingFinished) =>
        Scrolling.ScrollTo(location, time, onScrollingFinished);

    /// <summary>Stops a running animated scroll where it is and calls <paramref name="onScrollingFinished"/>; with none running, does nothing.</summary>
    public void StopAutoScroll(Action? onScrollingFinished) => _scrolling?.Stop(onScrollingFinished);
}
