/*
 * Pins how CsvGrid.Parse splits text into rows and cells, and where it reports malformed quotes.
 */
using Orvel.HybridCasual.MasterData;

namespace Volkara.Game.Tests.Data.Master;

public class CsvGridTests
{
    /// <summary>
    /// Empty lines at the end add no row, but one in the middle is kept as a row with a single
    /// empty cell. A lone \r also ends a row, and a leading byte order mark is dropped.
    /// </summary>
    public static TheoryData<string, string[][]> Texts => new()
    {
        { "a,b\n1,2", [["a", "b"], ["1", "2"]] },
        { "a,b\r\n1,2\r\n", [["a", "b"], ["1", "2"]] },
        { "\uFEFFa,b\n1,2\n", [["a", "b"], ["1", "2"]] },
        { "a,b\n1,2\n\n", [["a", "b"], ["1", "2"]] },
        { "a,b\n\n1,2", [["a", "b"], [""], ["1", "2"]] },
        { "a\n\"x, \"\"y\"\"\nz\"", [["a"], ["x, \"y\"\nz"]] },
        { "a,b,c\n,\"\",", [["a", "b", "c"], ["", "", ""]] },
        { "a\r1\r", [["a"], ["1"]] },
        { "", [] },
    };

    [Theory]
    [MemberData(nameof(Texts))]
    public void Reads_rfc_4180_text(string text, string[][] expected) => Assert.Equal(expected, CsvGrid.Parse(text));

    /// <summary>
    /// Rows count from 1 with the header included. The column is named by its key, or by position,
    /// as in "#2", when the header has no key there.
    /// </summary>
    [Theory]
    [InlineData("a,b\n1,x\"y", 2, "b")]
    [InlineData("a,b\n\"1\"x,2", 2, "a")]
    [InlineData("a,b\n1,\"open", 2, "b")]
    [InlineData("a\n1,\"open", 2, "#2")]
    public void Malformed_quotes_name_their_row_and_column(string text, int row, string column)
    {
        var error = Assert.Throws<MasterDataFormatException>(() => CsvGrid.Parse(text));

        Assert.Equal((row, column), (error.row, error.column));
    }
}
