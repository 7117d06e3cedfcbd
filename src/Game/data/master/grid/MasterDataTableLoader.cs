using System.Text.Json;
using Volkara.Platform.Runtime.Resources;

namespace Orvel.HybridCasual.MasterData;

/// <summary>
/// Fetches tables by name from the content's "master/" folder and builds them, each table's
/// <see cref="IMasterDataTable.Initialize"/> right after its own load. Every problem is collected instead of
/// stopping at the first, so one run names all of them; a table that cannot be read is left empty.
/// </summary>
public sealed class MasterDataTableLoader(ITextResources resources)
{
    public const string Folder = "master/";

    public List<MasterDataProblem> problems { get; } = new();

    /// <summary>False once a table was missing or could not be imported at all.</summary>
    public bool allTablesRead { get; private set; } = true;

    public T Grid<T>(T table) where T : IMasterDataAsset, IMasterDataTable =>
        Grid(table, grid => table.Import(grid));

    /// <summary>A grid table whose stored form is loaded by <paramref name="import"/> (the import, or more).</summary>
    public T Grid<T>(T table, Action<IReadOnlyList<IReadOnlyList<string>>> import) where T : IMasterDataTable
    {
        var name = typeof(T).Name;
        var text = Fetch(name);
        if (text != null)
        {
            try
            {
                import(CsvGrid.Parse(text));
            }
            catch (MasterDataFormatException exception)
            {
                Fail(name, exception.row, exception.column, exception.Message);
            }
        }
        table.Initialize();
        return table;
    }

    /// <summary>An authored list: a JSON object whose one member <paramref name="member"/> is the array of rows.</summary>
    public T List<T, TRow>(T table, string member, Action<T, TRow[]> assign) where T : IMasterDataTable
    {
        var name = typeof(T).Name;
        var text = Fetch(name);
        if (text != null)
            assign(table, ReadRows<TRow>(name, member, text));
        table.Initialize();
        return table;
    }

    /// <summary>A record read as one JSON document; <paramref name="fallback"/> when it cannot be read.</summary>
    public T Record<T>(string name, Func<T> fallback)
    {
        var text = Fetch(name);
        if (text == null)
            return fallback();
        try
        {
            using var document = JsonDocument.Parse(text, MasterDataJson.DocumentOptions);
            return MasterDataJson.Read<T>(document.RootElement, 0);
        }
        catch (Exception exception) when (exception is JsonException or MasterDataFormatException)
        {
            Report(name, exception);
            return fallback();
        }
    }

    private TRow[] ReadRows<TRow>(string name, string member, string text)
    {
        try
        {
            using var document = JsonDocument.Parse(text, MasterDataJson.DocumentOptions);
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object || !root.TryGetProperty(member, out var array) || array.ValueKind != JsonValueKind.Array)
                throw new MasterDataFormatException(0, "", $"expected an object with the list \"{member}\"");
            foreach (var other in root.EnumerateObject().Where(property => property.Name != member))
                problems.Add(new MasterDataProblem(name, 0, other.Name, $"no such member; the list is \"{member}\""));
            var rows = new List<TRow>();
            var row = 0;
            foreach (var element in array.EnumerateArray())
            {
                try
                {
                    rows.Add(MasterDataJson.Read<TRow>(element, ++row));
                }
                catch (MasterDataFormatException exception)
                {
                    problems.Add(new MasterDataProblem(name, exception.row, exception.column, exception.Message));
                }
            }
            return rows.ToArray();
        }
        catch (Exception exception) when (exception is JsonException or MasterDataFormatException)
        {
            Report(name, exception);
            return [];
        }
    }

    private void Report(string name, Exception exception)
    {
        if (exception is MasterDataFormatException format)
            Fail(name, format.row, format.column, format.Message);
        else
            Fail(name, 0, "", "not valid JSON: " + exception.Message);
    }

    private string? Fetch(string name)
    {
        var text = resources.LoadText(Folder + name);
        if (text == null)
            Fail(name, 0, "", $"the table is missing: no resource \"{Folder}{name}\"");
        return text;
    }

    private void Fail(string name, int row, string column, string message)
    {
        problems.Add(new MasterDataProblem(name, row, column, message));
        allTablesRead = false;
    }
}
