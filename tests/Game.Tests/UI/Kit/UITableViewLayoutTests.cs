/*
 * Checks where a table view places its cells, how large they are and how long the content becomes,
 * for lists and grids, running downwards and from right to left. The tests build a TableFixture,
 * attach a source whose delegates give length, margins or columns by index, and read positions
 * back through the fixture. Attaching is enough to lay out and load the cells, so no frames are
 * run. The expected numbers rest on a viewport 600 wide and 1000 tall.
 */
using Microsoft.Xna.Framework;
using UIKit;

namespace Volkara.Game.Tests.UI.Kit;

public class UITableViewLayoutTests
{
    [Fact]
    public void Rows_take_their_margins_and_lengths_in_turn_and_the_content_is_as_long_as_the_list()
    {
        var f = new TableFixture();
        var lengths = new[] { 100f, 50f, 80f, -20f, float.NaN };
        new TestSource(f) { Length = i => lengths[i], Upper = i => i == 4 ? -5f : 10f, Lower = _ => 5f }.Attach(5, margins: true);

        // Negative and NaN lengths and a negative upper margin count as zero. Cell 3 starts at
        // 285, after its margin of 10, and ends there; cell 4 starts at 290 and only its lower
        // margin of 5 follows, which gives 295.
        Assert.Equal(275f + 15f + 5f, f.ContentLength);
        Assert.Equal([10f, 125f, 190f, 285f, 290f], Enumerable.Range(0, 5).Select(i => f.Placed(i).TopLeft.Y));
        Assert.Equal([100f, 50f, 80f, 0f, 0f], Enumerable.Range(0, 5).Select(i => f.Placed(i).Size.Y));
        Assert.All(Enumerable.Range(0, 5), i => Assert.Equal((0f, 600f), (f.Placed(i).TopLeft.X, f.Placed(i).Size.X)));
    }

    [Fact]
    public void A_right_to_left_list_runs_from_the_right_edge_and_its_cells_fill_the_height()
    {
        var f = new TableFixture(UITableViewDirection.RightToLeft);
        new TestSource(f) { Length = _ => 150f }.Attach(10);

        Assert.Equal(1500f, f.ContentLength);
        var content = f.Content.WorldRect;
        var first = f.Table.GetLoadedCell(0)!.worldRect;
        var second = f.Table.GetLoadedCell(1)!.worldRect;
        Assert.Equal(content.XMax, first.XMax, 3);
        Assert.Equal(content.XMax - 150f, second.XMax, 3);
        Assert.Equal(new Vector2(150f, 1000f), first.Size);
        // Four cells of 150 already fill the width of 600, but cell 4 starts exactly on the far
        // edge and is loaded too.
        Assert.Equal([0, 1, 2, 3, 4], f.Loaded);
    }

    // 7 cells in rows of 3: the last row holds one cell, placed by the alignment (columns counted from the left).
    [Theory]
    [InlineData(UITableViewCellAlignment.RightOrTop, 2)]
    [InlineData(UITableViewCellAlignment.Center, 1)]
    [InlineData(UITableViewCellAlignment.LeftOrBottom, 0)]
    public void The_single_cell_of_a_last_row_sits_where_the_alignment_says(UITableViewCellAlignment alignment, int column)
    {
        var f = new TableFixture();
        new TestGridSource(f) { LastRow = alignment, Length = _ => 200f }.Attach(7);

        Assert.Equal(600f, f.ContentLength);
        Assert.Equal(new Vector2(200f * column, 400f), f.Placed(6).TopLeft);
        Assert.Equal(new Vector2(200f, 200f), f.Placed(6).Size);
        // Cell 4 is in a full row, which the alignment must not shift.
        Assert.Equal(new Vector2(200f, 200f), f.Placed(4).TopLeft);
    }

    // Rows of 1, 2, 4 and 4 columns hold 1 + 2 + 4 + 2 cells; the last row is centred in its four places.
    [Theory]
    [InlineData(0, 0f, 0f, 600f)]
    [InlineData(1, 0f, 100f, 300f)]
    [InlineData(2, 300f, 100f, 300f)]
    [InlineData(3, 0f, 200f, 150f)]
    [InlineData(6, 450f, 200f, 150f)]
    [InlineData(7, 150f, 300f, 150f)]
    [InlineData(8, 300f, 300f, 150f)]
    public void A_grid_gives_each_row_its_own_number_of_columns_and_centres_the_last_row(int index, float left, float top, float width)
    {
        var f = new TableFixture();
        var columns = new[] { 1, 2, 4, 4 };
        new TestGridSource(f) { Columns = r => columns[r] }.Attach(9);

        Assert.Equal(400f, f.ContentLength);
        // The last row keeps the width for four columns, 600 / 4 = 150, though it holds two cells.
        // The pair takes 300, so it starts at (600 - 300) / 2 = 150.
        Assert.Equal((new Vector2(left, top), new Vector2(width, 100f)), f.Placed(index));
    }

    [Fact]
    public void A_grid_row_of_no_columns_is_refused_and_the_earlier_layout_stays()
    {
        var f = new TableFixture();
        var source = new TestGridSource(f);
        source.Attach(6);
        // Row 0 still gets three columns, so the reload fails part way through. The length of two
        // rows and the six loaded cells must survive that.
        source.Columns = r => r == 1 ? 0 : 3;

        var error = Assert.Throws<InvalidOperationException>(f.Table.ReloadData);

        Assert.Equal("Number of cells at row can not be less than 1!", error.Message);
        Assert.Equal(200f, f.ContentLength);
        Assert.Equal([0, 1, 2, 3, 4, 5], f.Loaded);
    }
}
