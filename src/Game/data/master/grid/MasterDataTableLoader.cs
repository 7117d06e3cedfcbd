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
            return JsonSerializer.Deserialize<T>(text, MasterDataJson.Options) ?? throw new JsonException("the document is null");
        }
        catch (JsonException exception)
        {
            Fail(name, 0, MasterDataJson.ColumnOf(exception), exception.Message);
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
                throw new JsonException($"expected an object with the array \"{member}\"");
            foreach (var other in root.EnumerateObject().Where(property => property.Name != member))
                problems.Add(new MasterDataProblem(name, 0, other.Name, "no such member; the list is \"" + member + "\""));
            var rows = new List<TRow>();
            var row = 0;
            foreach (var element in array.EnumerateArray())
            {
                row++;
                try
                {
                    rows.Add(element.Deserialize<TRow>(MasterDataJson.Options) ?? throw new JsonException("the entry is null"));
                }
                catch (JsonException exception)
                {
                    problems.Add(new MasterDataProblem(name, row, MasterDataJson.ColumnOf(exception), exception.Message));
                }
            }
            return rows.ToArray();
        }
        catch (JsonException exception)
        {
            Fail(name, 0, MasterDataJson.ColumnOf(exception), exception.Message);
            return [];
        }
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
