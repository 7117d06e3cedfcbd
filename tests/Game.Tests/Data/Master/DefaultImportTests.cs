/*
 * Exercises the Import that a table inherits from MasterDataAsset, using PlainTable, which adds
 * only a Row class whose public fields are matched to the column keys by name.
 */
using Orvel.HybridCasual.MasterData;
using Volkara.Platform.Runtime.Logging;

namespace Volkara.Game.Tests.Data.Master;

public class DefaultImportTests
{
    [Fact]
    public void Each_row_fills_the_fields_named_by_its_column_keys()
    {
        var table = new PlainTable();

        // The "unknown" column has no field and is ignored. The backslash and n in row 2 become a
        // real line break, and the short last row leaves name and type at their initial values.
        table.Import(Grids.Of("id,name,type,unknown", "1,\"say \"\"hi\"\"\",Fire,x", "2,line\\nbreak,2", "3"));

        Assert.Equal([(1, "say \"hi\"", CharaBall.Type.Fire), (2, "line\nbreak", CharaBall.Type.Fire), (3, "none", CharaBall.Type.None)],
            table.GetAll().Select(row => (row.id, row.name, row.type)));
    }

    /// <summary>
    /// In order: a cell beyond the header, text that is no integer, and a backslash with nothing
    /// after it.
    /// </summary>
    [Theory]
    [InlineData("id,name", "1,a,extra")]
    [InlineData("id,name", "x,a")]
    [InlineData("id,name", "1,ends in \\")]
    public void Rows_that_do_not_fit_abort_the_import(string header, string row) =>
        Assert.Throws<MasterDataFormatException>(() => new PlainTable().Import(Grids.Of(header, row)));

    [Fact]
    public void A_header_only_grid_gives_an_empty_list()
    {
        // Starts with one row, to show that an import replaces the list even when it brings
        // nothing.
        var table = new PlainTable { list = [new PlainTable.Row()] };

        table.Import(Grids.Of("id,name"));

        Assert.Empty(table.list);
    }

    private sealed class PlainTable() : MasterDataAsset<PlainTable.Row>(new MemoryLog(), null)
    {
        public sealed class Row
        {
            public int id = -1;
            public string name = "none";
            public CharaBall.Type type = CharaBall.Type.None;
        }
    }
}
