using System.Collections;

namespace Orvel.HybridCasual.MasterData;

/// <summary>
/// A read-only typed view over one imported grid: row 0 holds the column keys, the rows after it the records.
/// Cells that do not convert give the caller's default; while tables load, such cells are also reported
/// through the optional <see cref="TableLog"/>: as warnings, except key cells (<see cref="GetKeyInt"/>), which
/// decide which record a row belongs to and so must convert.
/// </summary>
public sealed partial class CSVArrayData : IEnumerable<CSVArrayData.Row>
{
    public readonly IReadOnlyList<IReadOnlyList<string>> values;
    public readonly IReadOnlyDictionary<string, int> keyIndexes;
    private readonly TableLog? _report;

    public CSVArrayData(IReadOnlyList<IReadOnlyList<string>> values)
        : this(values, null)
    {
    }

    public CSVArrayData(IReadOnlyList<IReadOnlyList<string>> values, TableLog? report)
    {
        if (values.Count == 0)
            throw new MasterDataFormatException(0, "", "the table has no rows, not even the header of column keys");
        this.values = values;
        _report = report;
        var keys = new Dictionary<string, int>(StringComparer.Ordinal);
        for (var column = 0; column < values[0].Count; column++)
        {
            if (!keys.TryAdd(values[0][column], column))
                throw new MasterDataFormatException(1, values[0][column], "two columns have this key");
        }
        keyIndexes = keys;
    }

    public int Length => values.Count - 1;

    public string this[int rowIndex, string key] => GetString(rowIndex, key);

    /// <summary>The row of the table's file that holds data row <paramref name="rowIndex"/> (the header is row 1).</summary>
    public static int FileRow(int rowIndex) => rowIndex + 2;

    public string GetString(int rowIndex, string key)
    {
        if (!keyIndexes.TryGetValue(key, out var column))
            throw new MasterDataFormatException(0, key, "the table has no column with this key");
        var row = values[rowIndex + 1];
        if (column >= row.Count)
            throw new MasterDataFormatException(FileRow(rowIndex), key, $"the row has {row.Count} cells, too few to reach this column");
        return row[column];
    }

    public int GetInt(int rowIndex, string key, int defaultValue)
    {
        var text = GetString(rowIndex, key);
        if (CellConversions.TryParseInt(text, out var value))
            return value;
        ReportUnconverted(rowIndex, key, text, "an integer");
        return defaultValue;
    }

    /// <summary>
    /// An integer cell that identifies or groups records (an id, a level, a round): one that does not convert,
    /// empty included, is an error, since its default would file the row under a record nobody authored.
    /// </summary>
    public int GetKeyInt(int rowIndex, string key)
    {
        var text = GetString(rowIndex, key);
        if (CellConversions.TryParseInt(text, out var value))
            return value;
        _report?.Problem(FileRow(rowIndex), key, $"\"{text}\" is not an integer, and this key cell must be one");
        return 0;
    }

    public float GetFloat(int rowIndex, string key, float defaultValue)
    {
        var text = GetString(rowIndex, key);
        if (CellConversions.TryParseFloat(text, out var value))
            return value;
        ReportUnconverted(rowIndex, key, text, "a number");
        return defaultValue;
    }

    public long GetDateTimeTicks(int rowIndex, string key, DateTime defaultValue)
    {
        var text = GetString(rowIndex, key);
        if (CellConversions.TryParseDateTimeTicks(text, TimeZoneInfo.Local, out var ticks))
            return ticks;
        ReportUnconverted(rowIndex, key, text, $"a date-time \"{CellConversions.DateTimePattern}\"");
        return defaultValue.Ticks;
    }

    /// <summary>Enumeration cells are not reported here: the tables that read them warn in their own words.</summary>
    public T GetEnum<T>(int rowIndex, string key, T defaultValue) where T : struct, Enum =>
        CellConversions.TryParseEnum<T>(GetString(rowIndex, key), out var value) ? value : defaultValue;

    public bool TryGetEnum<T>(int rowIndex, string key, out T value) where T : struct, Enum =>
        CellConversions.TryParseEnum(GetString(rowIndex, key), out value);

    public bool GetBool(int rowIndex, string key, bool defaultValue) =>
        CellConversions.ParseBool(GetString(rowIndex, key), defaultValue);

    public IEnumerator<Row> GetEnumerator() => new RowEnumerator(this);

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    // An empty cell is how a table leaves a value at its default, so only cells with text are worth naming.
    // The row still reads (with the default), so it is a warning, not a refusal.
    private void ReportUnconverted(int rowIndex, string key, string text, string expected)
    {
        if (text.Length > 0)
            _report?.Problem(FileRow(rowIndex), key, $"\"{text}\" is not {expected}; the default is used", isWarning: true);
    }
}
