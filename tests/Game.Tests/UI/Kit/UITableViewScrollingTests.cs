/*
 * Checks how a table view moves to a cell, with or without animation, and how it reports reaching
 * or leaving its ends. Animated scrolls advance with the fixture's frames, so the tests run a
 * number of frames and compare the offset, the loaded cells and the callbacks. Normalized
 * positions run from 1 at the top to 0 at the bottom, while the fixture's Scrolled counts units
 * down from the top. An EdgeOwner journals the end events in the order in which they come.
 */
using Microsoft.Xna.Framework;
using UIKit;

namespace Volkara.Game.Tests.UI.Kit;

public class UITableViewScrollingTests
{
    [Fact]
    public void An_animated_scroll_moves_linearly_in_game_time_ends_exactly_on_target_and_calls_back_once()
    {
        var f = new TableFixture();
        new TestSource(f).Attach(50);
        var finished = 0;

        // Cell 49 starts at 4900, but the list can scroll only 5000 - 1000 = 4000, so the target
        // is the bottom. At 60 frames a second 0.2 seconds are 12 frames, and six of them are half
        // way, at 2000.
        f.Table.ScrollToCellAt(49, 0.2f, onScrollingFinished: () => finished++);
        f.Frames(6);

        Assert.Equal(0.5f, f.Scroll.VerticalNormalizedPosition, 3);
        Assert.Equal(Enumerable.Range(20, 11), f.Loaded);
        f.Frames(6);
        // Compared without a tolerance: the last step must land on the target itself, with no
        // rounding left over from the steps before.
        Assert.Equal(0f, f.Scroll.VerticalNormalizedPosition);
        Assert.Equal(4000f, f.Scrolled, 3);
        Assert.Equal(Enumerable.Range(40, 10), f.Loaded);
        // More frames after the arrival show that the callback is not called again.
        f.Frames(6);
        Assert.Equal(1, finished);
    }

    [Fact]
    public void A_second_animated_scroll_calls_its_callback_at_once_for_the_one_it_interrupts_and_again_when_it_arrives()
    {
        var f = new TableFixture();
        new TestSource(f).Attach(50);
        var calls = new List<string>();
        f.Table.ScrollToCellAt(49, 1f, onScrollingFinished: () => calls.Add("first"));
        f.Frames(3);
        var stoppedAt = f.Scrolled;

        // The new scroll stops the running one and calls its own callback for that, before any
        // frame; the callback of the first scroll is never called. A callback passed here must
        // therefore stand being called twice.
        f.Table.ScrollToCellAt(0, 0.1f, onScrollingFinished: () => calls.Add("second"));
        Assert.Equal(["second"], calls);
        Assert.Equal(stoppedAt, f.Scrolled);
        f.Frames(10);

        Assert.Equal(["second", "second"], calls);
        Assert.Equal(0f, f.Scrolled, 3);
    }

    [Fact]
    public void Stopping_leaves_the_list_where_the_animation_brought_it_and_calls_back_only_when_one_was_running()
    {
        var f = new TableFixture();
        new TestSource(f).Attach(50);
        var calls = 0;
        // Nothing is scrolling yet, so the callback is dropped and not called later either.
        f.Table.StopAutoScroll(() => calls++);
        Assert.Equal(0, calls);

        f.Table.ScrollToCellAt(30, 0.5f);
        f.Frames(5);
        var reached = f.Scrolled;
        f.Table.StopAutoScroll(() => calls++);
        f.Frames(10);

        Assert.Equal(1, calls);
        // Five of the 30 frames have run, so the list is somewhere between the start and the
        // target of 3000. The range only proves that the stop came in mid-scroll.
        Assert.InRange(reached, 1f, 2999f);
        Assert.Equal(reached, f.Scrolled);
    }

    [Fact]
    public void A_scroll_of_no_time_jumps_at_once_and_calls_back()
    {
        var f = new TableFixture();
        new TestSource(f).Attach(50);
        var calls = 0;

        f.Table.ScrollToCellAt(10, 0f, onScrollingFinished: () => calls++);

        // No frame has run since the call, so both the jump and the callback happened inside it.
        Assert.Equal(1000f, f.Scrolled, 3);
        Assert.Equal(1, calls);
        Assert.Contains(10, f.Loaded);
    }

    // 15 rows of 100 in a 1000-unit viewport scroll 500 units; the tolerance is 0.1 unit.
    [Theory]
    [InlineData(1f, new string[0])]
    [InlineData(0.9999f, new string[0])]
    [InlineData(0.999f, new[] { "left top" })]
    [InlineData(0.5f, new[] { "left top" })]
    [InlineData(0f, new[] { "left top", "reached bottom" })]
    public void The_owner_hears_when_the_list_reaches_or_leaves_an_end(float position, string[] expected)
    {
        var f = new TableFixture();
        var edges = new EdgeOwner();
        f.Table.reachable = edges;
        new TestSource(f).Attach(15);
        f.Frames();
        // The list starts at the top, and that first state is recorded without telling the owner.
        Assert.Empty(edges.Journal);

        // Position 0.9999 is 0.05 units from the top and still counts as there; 0.999 is 0.5 units
        // away and does not. A jump to 0 leaves one end and reaches the other, told in that order.
        f.Scroll.VerticalNormalizedPosition = position;
        f.Frames();

        Assert.Equal(expected, edges.Journal);
    }

    [Fact]
    public void A_full_reload_records_the_edges_silently_and_later_changes_are_told_from_there()
    {
        var f = new TableFixture();
        var edges = new EdgeOwner();
        f.Table.reachable = edges;
        new TestSource(f).Attach(15);
        f.Scroll.VerticalNormalizedPosition = 0f;
        f.Frames();
        edges.Journal.Clear();

        // This takes the list from the bottom back to the top, a change that would otherwise be
        // told. The top must still be recorded: if the bottom were remembered, the next move to 0
        // would look like no change and report nothing.
        f.Table.ReloadData(0);
        f.Frames();
        Assert.Empty(edges.Journal);
        f.Scroll.VerticalNormalizedPosition = 0f;
        f.Frames();

        Assert.Equal(["left top", "reached bottom"], edges.Journal);
    }

    [Fact]
    public void Content_that_exactly_fills_its_viewport_scrolls_to_position_0()
    {
        var f = new TableFixture();
        new TestSource(f).Attach(10);

        // The scrollable distance is 1000 - 1000 = 0, so a share of it would be 0 / 0. The answer
        // must be a plain 0 and not NaN.
        var position = f.Table.GetNormalizedPositionOfCellAt(new UITableViewCellLocation(5, UITableViewCellAlignment.Center, false, 0f));
        f.Table.ReloadData(9, UITableViewCellAlignment.LeftOrBottom);

        Assert.Equal(0f, position.Y);
        Assert.Equal(0f, f.Scrolled);
        Assert.Equal(Enumerable.Range(0, 10), f.Loaded);
    }

    [Fact]
    public void Positions_that_are_not_finite_are_ignored()
    {
        var f = new TableFixture();
        new TestSource(f).Attach(50);
        f.ScrollTo(850f);

        // Both ways of setting a position are tried, the reload and the scroll view's own
        // property; neither may move the list from 850.
        f.Table.ReloadData(new Vector2(float.NaN, float.PositiveInfinity));
        f.Scroll.VerticalNormalizedPosition = float.NegativeInfinity;
        f.Frames();

        Assert.Equal(850f, f.Scrolled);
        Assert.Equal(Enumerable.Range(8, 11), f.Loaded);
    }

    [Theory]
    [InlineData(540f, 960f, -4f, 240f, 2)]
    [InlineData(300f, 500f, -1f, 60f, 0)]
    [InlineData(540f, 960f, 3f, 0f, 0)]
    [InlineData(100f, 960f, -5f, 0f, 0)]
    public void The_mouse_wheel_scrolls_the_table_under_the_pointer_and_loads_what_comes_into_view(float x, float y, float notches, float scrolled, int first)
    {
        var f = new TableFixture();
        new TestSource(f).Attach(50);

        // A notch is worth 60 units and a negative one moves down the list, so -4 gives 240 and
        // cell 2 comes first. Scrolling up at the top settles back at 0, and x 100 lies to the
        // left of the table, whose cells start at x 240.
        f.Events.Scroll(new Vector2(x, y), new Vector2(0, notches));
        f.Frames(60);

        Assert.Equal(scrolled, f.Scrolled, 1);
        Assert.Equal(first, f.Loaded[0]);
    }

    private sealed class EdgeOwner : IUITableViewReachable
    {
        public List<string> Journal { get; } = new();

        public void TableViewReachedTopmostOrRightmost(UITableView tableView) => Journal.Add("reached top");

        public void TableViewReachedBottommostOrLeftmost(UITableView tableView) => Journal.Add("reached bottom");

        public void TableViewLeftTopmostOrRightmost(UITableView tableView) => Journal.Add("left top");

        public void TableViewLeftBottommostOrLeftmost(UITableView tableView) => Journal.Add("left bottom");

        public float TableViewReachableEdgeTolerance(UITableView tableView) => UITableView.DEFAULT_REACHABLE_EDGE_TOLERANCE;
    }
}
