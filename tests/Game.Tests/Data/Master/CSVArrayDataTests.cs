/*
 * Pins down how a parsed CSV grid is read as rows addressed by column key. The grids come from
 * Grids.Of, whose first line is the header, so rowIndex 0 is the second line of text. A cell that
 * does not convert yields the default and at most a reported problem, while a wrong structure
 * throws MasterDataFormatException.
 */
using Orvel.HybridCasual.MasterData;
using Volkara.Platform.Runtime.Logging;

namespace Volkara.Game.Tests.Data.Master;

public class CSVArrayDataTests
{
    [Fact]
    public void Rows_are_read_by_column_key()
    {
        var grid = new CSVArrayData(Grids.Of("CharaID,Rarity", "1,3", "2,x"));

        Assert.Equal(2, grid.Length);
        Assert.Equal(3, grid.GetInt(0, "Rarity", 0));
        Assert.Equal(0, grid.GetInt(1, "Rarity", 0));
        Assert.Equal([1, 2], grid.Select(row => row.GetInt("CharaID", 0)));
        Assert.Equal([0, 1], grid.Select(row => row.rowIndex));
    }

    [Fact]
    public void A_header_only_grid_has_no_rows()
    {
        var grid = new CSVArrayData(Grids.Of("CharaID,Rarity"));

        Assert.Equal(0, grid.Length);
        Assert.Empty(grid);
    }

    [Fact]
    public void An_enumeration_cannot_restart_in_place_but_a_new_one_starts_over()
    {
        var grid = new CSVArrayData(Grids.Of("Id", "1", "2"));
        using var rows = grid.GetEnumerator();
        rows.MoveNext();
        rows.MoveNext();

        // Reset throws, so reading again needs a new enumerator; First below asks for one and gets
        // row 1 although this one already stands on the last row.
        Assert.Throws<NotSupportedException>(rows.Reset);
        Assert.Equal(1, grid.First().GetInt("Id", 0));
    }

    [Theory]
    [InlineData(new[] { "Id,Name,Id", "1,a,2" }, 1, "Id")]
    [InlineData(new string[0], 0, "")]
    public void A_grid_without_rows_or_with_two_equal_keys_is_refused(string[] lines, int row, string column)
    {
        // The repeated key is reported at row 1, the header, while a grid made from no lines has
        // no row to name and reports 0.
        var error = Assert.Throws<MasterDataFormatException>(() => new CSVArrayData(Grids.Of(lines)));

        Assert.Equal((row, column), (error.row, error.column));
    }

    [Theory]
    [InlineData("Missing", 0)]
    [InlineData("rarity", 0)]
    [InlineData(" Rarity", 0)]
    [InlineData("Rarity", 1)]
    public void A_missing_column_or_a_short_row_aborts_the_read(string key, int rowIndex)
    {
        // The last row has one cell, so Rarity exists in the header but not in row 1; the other
        // cases show that keys match by exact case and spacing.
        var grid = new CSVArrayData(Grids.Of("CharaID,Rarity", "1,3", "2"));

        var error = Assert.Throws<MasterDataFormatException>(() => grid.GetInt(rowIndex, key, 0));

        Assert.Equal(key, error.column);
    }

    [Fact]
    public void Cells_with_text_that_does_not_convert_are_reported_while_loading()
    {
        var problems = new List<MasterDataProblem>();
        // Problem rows count the header as row 1, so index 0 is reported as row 2. The empty cells
        // in B and C take the default without a problem.
        var grid = new CSVArrayData(Grids.Of("A,B,C", "x,,1.5.1", "2024-01-01,3,"), new TableLog(new MemoryLog(), "T", problems));

        grid.GetInt(0, "A", 0);
        grid.GetInt(0, "B", 0);
        grid.GetFloat(0, "C", 0);
        grid.GetDateTimeTicks(1, "A", default);
        grid.GetEnum(1, "B", CharaBall.Type.None);
        grid.GetFloat(1, "C", 0);

        Assert.Equal(
        [
            new MasterDataProblem("T", 2, "A", "\"x\" is not an integer; the default is used", true),
            new MasterDataProblem("T", 2, "C", "\"1.5.1\" is not a number; the default is used", true),
            new MasterDataProblem("T", 3, "A", "\"2024-01-01\" is not a date-time \"yyyy-MM-dd HH:mm\"; the default is used", true),
        ], problems);
    }
}
