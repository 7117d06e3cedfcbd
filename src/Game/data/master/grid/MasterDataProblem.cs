namespace Orvel.HybridCasual.MasterData;

/// <summary>
/// One thing wrong with the authored tables. <paramref name="row"/> counts records of the table's file from 1
/// (a grid's header is row 1, so its first data row is row 2; a list's first entry is row 1); 0 means the
/// problem concerns the whole table. An empty <paramref name="column"/> likewise means no particular column.
/// A warning names a row the tables keep or skip on purpose (a drop that grants nothing, a character with one
/// level, a row of an unknown type, a cell read as its default): the game stays sound and starts with it.
/// </summary>
public sealed record MasterDataProblem(string table, int row, string column, string message, bool isWarning = false)
{
    public override string ToString() =>
        $"{table} row {(row > 0 ? row.ToString(System.Globalization.CultureInfo.InvariantCulture) : "-")}, " +
        $"column {(column.Length > 0 ? column : "-")}: {message}";
}
