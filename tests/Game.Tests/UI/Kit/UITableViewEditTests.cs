/*
 * Checks that editing a table's data disturbs the loaded cells no more than it must. A test
 * attaches a source to a TableFixture, changes the source's count or lengths, calls one edit
 * method and compares positions, indices and the journal of appear and disappear calls. Rows are
 * 100 long in a viewport of 1000 unless a test sets another length.
 */
using UIKit;
using Volkara.Platform.UI;

namespace Volkara.Game.Tests.UI.Kit;

public class UITableViewEditTests
{
    /// <summary>
    /// Keyed by the cell object and not its index, so two equal snapshots mean that the same cells
    /// stand in the same places, even if their indices moved.
    /// </summary>
    private static Dictionary<UITableViewCell, UIRect> OnScreen(TableFixture f) => f.Table.GetAllLoadedCells().ToDictionary(c => c, c => c.worldRect);

    [Fact]
    public void Rearranging_asks_for_the_lengths_again_and_places_the_loaded_cells_anew()
    {
        var f = new TableFixture();
        var source = new TestSource(f);
        source.Attach(20);
        source.Journal.Clear();

        source.Length = _ => 50f;
        f.Table.RearrangeData();

        Assert.Equal(1000f, f.ContentLength);
        Assert.Equal((50f, 50f), (f.Placed(1).TopLeft.Y - f.Placed(0).TopLeft.Y, f.Placed(1).Size.Y));
        Assert.Equal(Enumerable.Range(0, 20), f.Loaded);
        // Cells 0 to 10 were loaded at a length of 100. At 50 all twenty fit into 1000, so only 11
        // to 19 are new.
        Assert.Equal(Enumerable.Range(11, 9).Select(i => $"appear {i}"), source.Journal);
    }

    [Fact]
    public void Reloading_one_cell_replaces_only_that_loaded_cell()
    {
        var f = new TableFixture();
        var source = new TestSource(f);
        source.Attach(20);
        source.Journal.Clear();

        f.Table.ReloadDataAt(5);
        // Cell 15 lies below the viewport and is not loaded, so this call leaves no trace in the
        // journal.
        f.Table.ReloadDataAt(15);

        Assert.Equal(["disappear 5", "appear 5"], source.Journal);
    }

    [Theory]
    [InlineData(20)]
    [InlineData(30)]
    public void Appending_keeps_the_cells_on_screen_where_they_were(int countAfter)
    {
        var f = new TableFixture();
        var source = new TestSource(f);
        source.Attach(20);
        f.ScrollTo(550f);
        // The window covers 550 to 1550 and new rows start at 2000, so none of them may appear.
        var before = OnScreen(f);
        source.Journal.Clear();

        source.Count = countAfter;
        f.Table.AppendData();
        f.Frames();

        Assert.Equal(countAfter * 100f, f.ContentLength);
        Assert.Equal(before, OnScreen(f));
        Assert.Empty(source.Journal);
    }

    [Fact]
    public void Prepending_moves_the_loaded_indices_along_and_keeps_their_cells_on_screen()
    {
        var f = new TableFixture();
        var source = new TestSource(f);
        source.Attach(20);
        f.ScrollTo(350f);
        var third = f.Table.GetLoadedCell(3)!;
        var fourth = f.Table.GetLoadedCell(4)!;
        var before = OnScreen(f);

        source.Count = 22;
        f.Table.PrependData();
        f.Frames();

        Assert.Same(third, f.Table.GetLoadedCell(5));
        Assert.Same(fourth, f.Table.GetLoadedCell(6));
        Assert.Equal((5, 6), (third.index, fourth.index));
        Assert.Equal(before, OnScreen(f));
        Assert.Equal(Enumerable.Range(5, 11), f.Loaded);
        // Two new rows of 100 push the content down by 200, and the scroll distance grows from 350
        // to 550 to make up for it.
        Assert.Equal(550f, f.Scrolled, 3);
    }

    [Fact]
    public void Appending_to_a_grid_gives_the_new_cells_rows_of_their_own()
    {
        var f = new TableFixture();
        var source = new TestGridSource(f) { Length = _ => 200f };
        source.Attach(7);

        source.Count = 11;
        f.Table.AppendData();

        // Eleven cells at three a row need four rows of 200, so the last cell's row starts at 600.
        Assert.Equal(800f, f.ContentLength);
        Assert.Equal(Enumerable.Range(0, 11), f.Loaded);
        Assert.Equal(600f, f.Placed(10).TopLeft.Y);
    }

    [Theory]
    [InlineData(false, 0f)]
    [InlineData(true, 600f)]
    public void Unloading_empties_the_list_and_a_grid_keeps_its_rows_until_the_next_reload(bool grid, float lengthAfter)
    {
        var f = new TableFixture();
        TestSource source = grid ? new TestGridSource(f) { Length = _ => 200f } : new TestSource(f);
        source.Attach(7);

        f.Table.UnloadData();

        // Seven grid cells fill three rows of 200, and that length of 600 remains after unloading;
        // the plain list drops to zero.
        Assert.Equal(lengthAfter, f.ContentLength);
        Assert.Empty(f.Loaded);
        Assert.Equal(7, source.Journal.Count(e => e.StartsWith("disappear")));
        // The fixture rethrows exceptions, so this frame fails the test if the emptied table can't
        // be updated.
        f.Frames();
    }
}
