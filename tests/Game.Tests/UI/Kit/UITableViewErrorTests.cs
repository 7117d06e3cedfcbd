/*
 * Checks what a UITableView does when it is called wrongly. One theory runs a table of misuses
 * against a loaded, scrolled table and expects an exact exception type and text with cells, scroll
 * position and length unchanged. Separate tests cover a start index past the end, which does empty
 * the table, a cell made by another table, and the lookups that answer false or null instead of
 * throwing. All of them build a TableFixture and attach a TestSource before the call under test.
 */
using UIKit;

namespace Volkara.Game.Tests.UI.Kit;

/// <summary>Caller errors raise the toolkit's fixed texts and leave the table as it was.</summary>
public class UITableViewErrorTests
{
    /// <summary>
    /// Twenty rows of 100 make a content of 2000 in a viewport of 1000, which leaves room to scroll
    /// and some cells unloaded. As an index, it is the first one past the end.
    /// </summary>
    private const int Count = 20;

    /// <summary>
    /// A row holds a name for the failure message, the misuse, the exception type and its full
    /// text. The misuse gets the fixture and its source, so it can first remove the data source or
    /// change the count and then make the call that must fail. The texts are compared exactly, down
    /// to the final full stop that some of them lack.
    /// </summary>
    public static TheoryData<string, Action<TableFixture, TestSource>, Type, string> Cases => new()
    {
        { "reload without a data source", (f, _) => { f.Table.dataSource = null; f.Table.ReloadData(); }, typeof(InvalidOperationException), "DataSource can not be null!" },
        { "rearrange without a data source", (f, _) => { f.Table.dataSource = null; f.Table.RearrangeData(); }, typeof(InvalidOperationException), "DataSource can not be null!" },
        { "append without a data source", (f, _) => { f.Table.dataSource = null; f.Table.AppendData(); }, typeof(InvalidOperationException), "DataSource can not be null!" },
        { "prepend without a data source", (f, _) => { f.Table.dataSource = null; f.Table.PrependData(); }, typeof(InvalidOperationException), "DataSource can not be null!" },
        { "unload without a data source", (f, _) => { f.Table.dataSource = null; f.Table.UnloadData(); }, typeof(InvalidOperationException), "DataSource can not be null!" },
        { "reload from a negative index", (f, _) => f.Table.ReloadData(-1), typeof(IndexOutOfRangeException), "Start index must be more than zero." },
        { "load a negative cell", (f, _) => f.Table.GetLoadedCell(-1), typeof(IndexOutOfRangeException), "Index is less than 0 or more than count of cells." },
        { "load a cell past the end", (f, _) => f.Table.GetLoadedCell(Count), typeof(IndexOutOfRangeException), "Index is less than 0 or more than count of cells." },
        { "load a typed cell past the end", (f, _) => f.Table.GetLoadedCell<TestCell>(Count), typeof(IndexOutOfRangeException), "Index is less than 0 or more than count of cells." },
        { "load a cell of another class", (f, _) => f.Table.GetLoadedCell<OtherCell>(5), typeof(ArgumentException), $"Cell at index:5 is not type of {typeof(OtherCell)}" },
        { "intersect with a cell past the end", (f, _) => f.Table.GetAllIntersectedCells(Count), typeof(IndexOutOfRangeException), "Index is less than 0 or more than count of cells." },
        { "find the most intersected of a negative cell", (f, s) => f.Table.TryFindMostIntersectedCell(-1, out _, out _), typeof(IndexOutOfRangeException), "Index is less than 0 or more than count of cells." },
        { "jump past the end", (f, _) => f.Table.ScrollToCellAt(Count), typeof(IndexOutOfRangeException), "Index must be less than cells' number and more than zero." },
        { "jump to a negative cell", (f, _) => f.Table.ScrollToCellAt(-1), typeof(IndexOutOfRangeException), "Index must be less than cells' number and more than zero." },
        { "animate past the end", (f, _) => f.Table.ScrollToCellAt(Count, 0.2f), typeof(IndexOutOfRangeException), "Index must be less than cells' number and more than zero." },
        { "animate backwards in time", (f, _) => f.Table.ScrollToCellAt(3, -0.1f), typeof(ArgumentException), "Time must be equal to or more than zero." },
        { "rearrange a longer list", (f, s) => { s.Count++; f.Table.RearrangeData(); }, typeof(InvalidOperationException), "Rearrange can not be called if count is changed" },
        { "append to a shorter list", (f, s) => { s.Count--; f.Table.AppendData(); }, typeof(InvalidOperationException), "AppendData() can not be called if number of cells is decreased" },
        { "prepend to a shorter list", (f, s) => { s.Count--; f.Table.PrependData(); }, typeof(InvalidOperationException), "PrependData() can not be called if number of cells is decreased." },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_caller_error_raises_its_text_and_changes_nothing(string name, Action<TableFixture, TestSource> act, Type kind, string message)
    {
        var f = new TableFixture();
        var source = new TestSource(f);
        source.Attach(Count);
        // Away from the start, a table that jumped back to the top would be noticed. Cells 3 to 13
        // are loaded now, so the case that asks for cell 5 as another class reaches the type
        // check.
        f.ScrollTo(300f);
        var loaded = f.Loaded;

        // Any exception is accepted here so that the next check can report the case's name with
        // the type that came. That check wants the exact type, so a derived one fails.
        var error = Assert.ThrowsAny<Exception>(() => act(f, source));

        Assert.True(error.GetType() == kind, $"{name}: {error.GetType().Name}");
        Assert.Equal(message, error.Message);
        Assert.Equal(loaded, f.Loaded);
        Assert.Equal(300f, f.Scrolled);
        Assert.Equal(Count * 100f, f.ContentLength);
    }

    [Fact]
    public void A_start_index_past_the_end_fails_after_the_cells_were_unloaded()
    {
        var f = new TableFixture();
        var source = new TestSource(f);
        source.Attach(Count);
        source.Journal.Clear();

        // The start index is compared with the count only after unloading, so this error leaves
        // the table without cells, unlike the misuses above.
        var error = Assert.Throws<IndexOutOfRangeException>(() => f.Table.ReloadData(Count));

        Assert.Equal("Start index must be less than quantity of cell.", error.Message);
        Assert.Empty(f.Loaded);
        // Cells 0 to 10 were loaded: ten fill the viewport and the eleventh touches its lower
        // edge.
        Assert.Equal(11, source.Journal.Count(e => e.StartsWith("disappear")));
        // The content keeps its 2000 although no cell is left in it.
        Assert.Equal(Count * 100f, f.ContentLength);
    }

    [Fact]
    public void A_cell_that_the_table_did_not_make_has_no_queue_to_return_to()
    {
        var f = new TableFixture();
        var stranger = new TableFixture();
        var source = new ForeignCells(f, stranger);
        // The first load succeeds, because the table takes whatever cell its source returns.
        source.Attach(1);

        // Reloading has to put the old cell back into the queue of its reuse identifier. The queue
        // for "foreign" was set up in the other table, so this one finds none.
        var error = Assert.Throws<InvalidOperationException>(f.Table.ReloadData);

        Assert.Equal("Queue is not existing.", error.Message);
    }

    [Fact]
    public void A_typed_lookup_of_an_index_out_of_range_or_of_another_class_gives_nothing_without_failing()
    {
        var f = new TableFixture();
        new TestSource(f).Attach(Count);

        Assert.True(f.Table.TryGetLoadedCell<TestCell>(0, out var cell));
        Assert.NotNull(cell);
        // Cell 0 is loaded but is a plain TestCell, so asking for the derived class gives false
        // where GetLoadedCell would throw.
        Assert.False(f.Table.TryGetLoadedCell<OtherCell>(0, out _));
        Assert.False(f.Table.TryGetLoadedCell<TestCell>(-1, out _));
        Assert.False(f.Table.TryGetLoadedCell<TestCell>(Count, out _));
        // Cell 19 is a valid index but lies outside the viewport. Not being loaded is no error:
        // the typed lookup gives false and the plain one below gives null.
        Assert.False(f.Table.TryGetLoadedCell<TestCell>(Count - 1, out _));
        Assert.Null(f.Table.GetLoadedCell(Count - 1));
    }

    /// <summary>Hands out cells that another table made.</summary>
    private sealed class ForeignCells(TableFixture fixture, TableFixture other) : TestSource(fixture)
    {
        /// <summary>
        /// Ignores the table that asks and takes the cell from the other one, so the reuse queue
        /// belongs to that table while the cell is shown in this one.
        /// </summary>
        public override UITableViewCell CellAtIndexInTableView(UITableView tableView, int index) =>
            other.Table.ReuseOrCreateCell<TestCell>("foreign", Template("cell"));
    }
}
