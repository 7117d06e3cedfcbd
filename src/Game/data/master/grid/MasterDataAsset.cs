using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;
using Volkara.Platform.Runtime.Logging;

namespace Orvel.HybridCasual.MasterData;

/// <summary>
/// A grid-imported table of records of type <typeparamref name="T"/>. Every table of the game overrides
/// <see cref="Import"/>; the default import maps each column onto the record field of the same name.
/// </summary>
public abstract class MasterDataAsset<T> : IMasterDataAsset
{
    public List<T> list = new();

    protected MasterDataAsset(ILog log, ICollection<MasterDataProblem>? problems)
    {
        _log = new TableLog(log, GetType().Name, problems);
    }

    protected readonly TableLog _log;

    public virtual IReadOnlyList<T> GetAll() => list;

    /// <summary>
    /// Default import: one JSON object per data row with every cell as a string member named by its column key.
    /// Only double quotes are escaped, so a backslash in a cell acts as a JSON escape.
    /// </summary>
    public virtual void Import(IReadOnlyList<IReadOnlyList<string>> values)
    {
        var grid = new CSVArrayData(values, _log);
        var json = new StringBuilder("{\"list\":[");
        for (var rowIndex = 0; rowIndex < grid.Length; rowIndex++)
        {
            var row = values[rowIndex + 1];
            if (row.Count > values[0].Count)
                throw new MasterDataFormatException(CSVArrayData.FileRow(rowIndex), "", $"the row has {row.Count} cells, more than the {values[0].Count} column keys");
            json.Append(rowIndex == 0 ? "{" : ",{");
            for (var column = 0; column < row.Count; column++)
                json.Append(column == 0 ? "" : ",").Append('"').Append(values[0][column]).Append("\":\"").Append(row[column].Replace("\"", "\\\"")).Append('"');
            json.Append('}');
        }
        json.Append("]}");
        try
        {
            list = JsonSerializer.Deserialize<ListContainer>(json.ToString(), DefaultImportOptions)!.list;
        }
        catch (JsonException exception)
        {
            throw new MasterDataFormatException(0, "", "the rows do not fit the record: " + exception.Message);
        }
    }

    /// <summary>
    /// Whether a row's key is already in the table. Such a row is skipped without a log line, as the tables
    /// prescribe; the data check still names it as a warning, since a repeated key is an authoring slip.
    /// </summary>
    protected bool IsDuplicate(Predicate<T> sameKey, int fileRow, string column)
    {
        if (!list.Exists(sameKey))
            return false;
        _log.Problem(fileRow, column, "an earlier row has the same key; this row is ignored", isWarning: true);
        return true;
    }

    private static readonly JsonSerializerOptions DefaultImportOptions = new()
    {
        IncludeFields = true,
        NumberHandling = JsonNumberHandling.AllowReadingFromString,
        Converters = { new JsonStringEnumConverter() },
    };

    /// <summary>The document shape of the default import.</summary>
    public sealed class ListContainer
    {
        public List<T> list = new();
    }
}
