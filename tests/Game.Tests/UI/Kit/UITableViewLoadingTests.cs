/*
 * Checks which cells a table view keeps loaded as it scrolls and reloads, and what becomes of
 * those that leave the view. Cells are copied from templates, put in a queue under their reuse
 * identifier when they go, and handed out again from there unless their life cycle says otherwise.
 * The tests drive this through the fixture's scrolling and the table's reload calls, then compare
 * the loaded indices, the source's journal of appearances and its count of copies per template. A
 * cell whose index is null is idle, while a loaded one carries its index.
 */
using UIKit;

namespace Volkara.Game.Tests.UI.Kit;

public class UITableViewLoadingTests
{
    private static TestSource Source(TableFixture f, bool grid) => grid ? new TestGridSource(f) { Length = _ => 200f } : new TestSource(f);

    // A 1000-unit viewport over rows of 100 units (115 with margins of 10 and 5, 200 in the grid of 3 columns).
    [Theory]
    [InlineData(50, false, false, 0f, 0, 10)]
    [InlineData(50, false, false, 1f, 0, 10)]
    [InlineData(50, false, false, 250f, 2, 12)]
    [InlineData(50, false, false, 4000f, 40, 49)]
    [InlineData(50, true, false, 0f, 0, 8)]
    [InlineData(50, true, false, 120f, 0, 9)]
    [InlineData(30, false, true, 0f, 0, 17)]
    [InlineData(30, false, true, 450f, 6, 23)]
    [InlineData(5, false, false, 0f, 0, 4)]
    public void Only_the_cells_in_the_viewport_are_loaded_plus_those_whose_margins_reach_into_it(int count, bool margins, bool grid, float scrolled, int from, int to)
    {
        var f = new TableFixture();
        var source = Source(f, grid);
        if (margins)
            (source.Upper, source.Lower) = (_ => 10f, _ => 5f);
        source.Attach(count, margins);
        // Attaching has already loaded the first cells, so the journal is cleared to hold only
        // what the scroll brings in.
        source.Journal.Clear();

        f.ScrollTo(scrolled);

        // A cell that starts exactly on the far edge is loaded, one that ends exactly on the near
        // edge is not: at 0, cell 10 starts at 1000 and is in; at 4000, cell 39 ends at 4000 and
        // is out. In the grid, the span 450 to 1450 meets rows 2 to 7, which are cells 6 to 23.
        var expected = Enumerable.Range(from, to - from + 1).ToArray();
        Assert.Equal(expected, f.Loaded);
        Assert.All(expected, i => Assert.Equal(i, f.Table.GetLoadedCell(i)!.index));
        // This search leaves out inactive objects, so idle cells waiting in a queue are not
        // counted.
        Assert.Equal(expected.Length, f.Runtime.FindObjectsOfType<TestCell>().Count);
        // New cells must appear in rising order of index. The slice drops "appear " (seven
        // characters) and leaves the number.
        Assert.Equal(source.Journal.Where(e => e.StartsWith("appear")).ToList(), source.Journal.Where(e => e.StartsWith("appear")).OrderBy(e => int.Parse(e[7..])).ToList());
    }

    [Fact]
    public void Scrolling_end_to_end_recycles_cells_per_kind_and_creates_no_more_than_a_screenful_of_each()
    {
        var f = new TableFixture();
        var source = new TestSource(f) { Kind = i => i % 2 == 0 ? "even" : "other" };
        source.Attach(200);

        for (var offset = 0f; offset <= 19000f; offset += 37f)
        {
            f.ScrollTo(offset);
            // Eleven holds at multiples of 100 as well, because the cell that only touches the far
            // edge is loaded.
            Assert.Equal(11, f.Loaded.Length);
            Assert.All(f.Table.GetAllLoadedCells(), cell => Assert.Equal(cell.index % 2 == 0 ? "even" : "other", cell.reuseIdentifier));
            Assert.All(f.Table.GetAllLoadedCells(), cell => Assert.Equal(cell.index % 2 != 0, cell is OtherCell));
        }

        // Eleven neighbours hold six of one parity and five of the other, and the parity with six
        // changes as the list moves. That needs six copies of both kinds, twelve in total, one of
        // them idle at any stop.
        Assert.Equal(6, source.Copies["even"]);
        Assert.Equal(6, source.Copies["other"]);
        Assert.Equal(12, f.Runtime.FindObjectsOfType<TestCell>(includeInactive: true).Count);
        // The eleven cells still showing have appeared once more than they have disappeared.
        Assert.Equal(source.Journal.Count(e => e.StartsWith("appear")) - 11, source.Journal.Count(e => e.StartsWith("disappear")));
    }

    [Fact]
    public void A_queued_cell_goes_to_the_next_cell_of_its_kind_oldest_first()
    {
        var f = new TableFixture();
        new TestSource(f).Attach(100);
        var first = Enumerable.Range(0, 3).Select(i => f.Table.GetLoadedCell(i)).ToArray();

        f.ScrollTo(300f);

        // Cells 0, 1 and 2 leave and 11, 12 and 13 come in; comparing in order shows that the
        // queue is first in, first out.
        Assert.Equal(first, Enumerable.Range(11, 3).Select(i => f.Table.GetLoadedCell(i)));
        Assert.All(first, cell => Assert.True(cell!.Node.ActiveInHierarchy));
    }

    [Fact]
    public void A_typed_dequeue_leaves_an_idle_cell_of_another_class_in_its_queue_and_creates_a_new_one()
    {
        var f = new TableFixture();
        var source = new TestSource(f) { Kind = _ => "shared" };
        source.Attach(3);
        // Emptying the list and reloading puts its three cells in the "shared" queue, where they
        // lose their index but are not destroyed.
        source.Count = 0;
        f.Table.ReloadData();
        var idle = f.Runtime.FindObjectsOfType<TestCell>(includeInactive: true).Where(c => c.index == null).ToList();
        Assert.Equal(3, idle.Count);

        // OtherCell is a TestCell but not the reverse, so none of the idle cells can serve this
        // request. Looking for one must not disturb the queue: the next request still gets
        // idle[0].
        var other = f.Table.ReuseOrCreateCell<OtherCell>("shared", source.Template("other"));
        var reused = f.Table.ReuseOrCreateCell<TestCell>("shared", source.Template("shared"));

        Assert.DoesNotContain(other, idle);
        Assert.Equal("shared", other.reuseIdentifier);
        Assert.Same(idle[0], reused);
        Assert.Equal(1, source.Copies["other"]);
    }

    [Fact]
    public void Templates_of_one_cell_class_share_the_queue_named_after_the_class()
    {
        var f = new TableFixture();
        var source = new TestSource(f);
        var first = f.Table.ReuseOrCreateCell<TestCell>(source.Template("a"));
        // The first cell was never given back, so the common queue is empty and this call has to
        // copy its own template.
        var second = f.Table.ReuseOrCreateCell<TestCell>(source.Template("b"));

        Assert.Equal(typeof(TestCell).FullName, first.reuseIdentifier);
        Assert.Equal(typeof(TestCell).FullName, second.reuseIdentifier);
        Assert.Equal((1, 1), (source.Copies["a"], source.Copies["b"]));
        // A cell obtained by a direct call, not by the table loading an index, stays inactive.
        Assert.False(first.Node.ActiveInHierarchy);
    }

    [Theory]
    [InlineData(50, 1234f, 1234f, 12, 22)]
    [InlineData(80, 1234f, 1234f, 12, 22)]
    [InlineData(20, 1234f, 1000f, 10, 19)]
    [InlineData(5, 0f, 0f, 0, 4)]
    public void A_reload_keeps_the_scroll_position_and_the_scroll_view_then_settles_within_the_new_ends(int countAfter, float scrolled, float settled, int from, int to)
    {
        var f = new TableFixture();
        var source = new TestSource(f);
        source.Attach(50);
        f.ScrollTo(scrolled);

        source.Count = countAfter;
        f.Table.ReloadData();

        // The reload itself does not clamp. With 20 rows the content is 2000 long and can scroll
        // only 1000, yet 1234 is still read here; the frames that follow bring it back to 1000.
        Assert.Equal(scrolled, f.Scrolled, 3);
        f.Frames(120);
        Assert.Equal(settled, f.Scrolled, 1);
        Assert.Equal(Enumerable.Range(from, to - from + 1), f.Loaded);
    }

    // 50 rows of 100 with margins of 10 and 5: cell i starts at 115 i + 10; 4750 is as far as the list scrolls.
    [Theory]
    [InlineData(10, UITableViewCellAlignment.RightOrTop, false, 0f, 1160f)]
    [InlineData(10, UITableViewCellAlignment.RightOrTop, true, 0f, 1150f)]
    [InlineData(10, UITableViewCellAlignment.Center, false, 0f, 710f)]
    [InlineData(10, UITableViewCellAlignment.Center, true, 0f, 707.5f)]
    [InlineData(10, UITableViewCellAlignment.LeftOrBottom, false, 0f, 260f)]
    [InlineData(10, UITableViewCellAlignment.LeftOrBottom, true, 0f, 265f)]
    [InlineData(10, UITableViewCellAlignment.RightOrTop, false, 40f, 1200f)]
    [InlineData(0, UITableViewCellAlignment.LeftOrBottom, false, 0f, 0f)]
    [InlineData(49, UITableViewCellAlignment.RightOrTop, false, 0f, 4750f)]
    public void A_reload_from_a_cell_places_it_as_its_location_says(int index, UITableViewCellAlignment alignment, bool withMargin, float displacement, float scrolled)
    {
        var f = new TableFixture();
        var source = new TestSource(f) { Upper = _ => 10f, Lower = _ => 5f };
        source.Attach(50, margins: true);

        // Cell 10 spans 1160 to 1260, or 1150 to 1265 with margins. Centred, that gives 1210 - 500
        // = 710 or 1207.5 - 500 = 707.5; at the bottom, 1260 - 1000 = 260 or 265. The displacement
        // is added to the offset. Results beyond the ends are clamped: cell 0 at the bottom would
        // be 110 - 1000 = -890 and becomes 0.
        f.Table.ReloadData(index, alignment, withMargin, displacement);

        Assert.Equal(scrolled, f.Scrolled, 1);
        Assert.Contains(index, f.Loaded);
        // Going to cell 0 first takes the list away from the reloaded position, so the scroll call
        // has to find the same offset by itself.
        f.Table.ScrollToCellAt(0);
        f.Table.ScrollToCellAt(new UITableViewCellLocation(index, alignment, withMargin, displacement));
        Assert.Equal(scrolled, f.Scrolled, 1);
    }

    [Fact]
    public void A_reload_at_a_normalized_position_loads_the_cells_there()
    {
        var f = new TableFixture();
        new TestSource(f).Attach(50);

        // The position is a share of the scrollable 5000 - 1000 = 4000, not of the content's
        // length, so 0.5 means 2000.
        f.Table.ReloadData(new Microsoft.Xna.Framework.Vector2(0f, 0.5f));

        Assert.Equal(2000f, f.Scrolled, 1);
        Assert.Equal(Enumerable.Range(20, 11), f.Loaded);
    }

    [Fact]
    public void Every_cell_is_loaded_and_none_recycled_when_the_life_cycle_is_ignored()
    {
        var f = new TableFixture();
        var source = new TestSource(f);
        source.Attach(30);
        // Setting the flag loads the other 19 cells at once, without a reload.
        f.Table.ignoreCellLifeCycle = true;
        Assert.Equal(Enumerable.Range(0, 30), f.Loaded);
        source.Journal.Clear();

        f.ScrollTo(1500f);

        Assert.Equal(Enumerable.Range(0, 30), f.Loaded);
        Assert.Empty(source.Journal);
    }

    [Fact]
    public void A_cell_recycled_at_reload_stays_loaded_out_of_view_until_the_next_reload()
    {
        var f = new TableFixture();
        var source = new TestSource(f) { LifeCycle = i => i == 0 ? UITableViewCellLifeCycle.RecycleWhenReloaded : UITableViewCellLifeCycle.RecycleWhenDisappeared };
        source.Attach(50);
        var kept = f.Table.GetLoadedCell(0)!;

        f.ScrollTo(500f);
        Assert.Equal([0, .. Enumerable.Range(5, 11)], f.Loaded);
        // The kept cell stays at its own place in the content and does not follow the viewport.
        Assert.Equal(0f, f.Placed(0).TopLeft.Y, 3);

        source.Journal.Clear();
        f.Table.ReloadData();
        Assert.Contains("disappear 0", source.Journal);
        Assert.Equal(Enumerable.Range(5, 11), f.Loaded);
        // Queued first, it is the first to be reused.
        Assert.Equal(5, kept.index);
    }

    [Fact]
    public void A_cell_destroyed_when_it_disappears_is_never_queued_and_is_made_anew_when_it_returns()
    {
        var f = new TableFixture();
        var source = new TestSource(f) { LifeCycle = _ => UITableViewCellLifeCycle.DestroyWhenDisappeared };
        source.Attach(50);
        var first = f.Table.GetLoadedCell(0)!;

        f.ScrollTo(500f);
        Assert.True(first.IsDestroyed);
        f.ScrollTo(0f);

        Assert.NotSame(first, f.Table.GetLoadedCell(0));
        // Eleven copies at first, five for cells 11 to 15 on the way down and five for cells 0 to
        // 4 on the way back. Cells 5 to 10 stay in view throughout and are not made again.
        Assert.Equal(11 + 5 + 5, source.Copies["cell"]);
        Assert.Equal(11, f.Runtime.FindObjectsOfType<TestCell>(includeInactive: true).Count);
    }

    [Fact]
    public void An_empty_list_has_no_length_and_no_cells()
    {
        var f = new TableFixture();
        var source = new TestSource(f);
        source.Attach(10);
        source.Count = 0;

        f.Table.ReloadData();

        Assert.Equal(0f, f.ContentLength);
        Assert.Empty(f.Loaded);
        Assert.Equal(10, f.Runtime.FindObjectsOfType<TestCell>(includeInactive: true).Count(c => c.index == null));
    }
}
