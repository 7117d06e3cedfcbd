using System.Diagnostics.CodeAnalysis;
using System.Text.Json;
using Volkara.Platform.Runtime.Logging;

namespace Volkara.Platform.Storage;

/// <summary>
/// The key-value preferences store: one JSON object of key to text in prefs.json in the data folder.
/// Changes live in memory until <see cref="Save"/>, which writes the file atomically. A file that cannot
/// be read is never silently replaced (see <see cref="FileStore.TryReadRecovering{T}"/>): the last good
/// copy (prefs.json.bak) is used if it reads, otherwise the store starts empty.
/// Keys are case-sensitive.
/// </summary>
public sealed class PreferencesStore
{
    public const string FileName = "prefs.json";

    private readonly FileStore _files;
    private readonly ILog _log;
    private readonly Dictionary<string, string> _entries;
    private bool _changed;

    public PreferencesStore(FileStore files, ILog log)
    {
        _files = files;
        _log = log;
        _entries = Load();
    }

    /// <summary>The stored text, or null when the key is absent.</summary>
    public string? Get(string key) => _entries.GetValueOrDefault(key);

    public bool Has(string key) => _entries.ContainsKey(key);

    public void Set(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        if (_entries.TryGetValue(key, out var old) && old == value)
            return;
        _entries[key] = value;
        _changed = true;
    }

    public void Delete(string key) => _changed |= _entries.Remove(key);

    /// <summary>
    /// Writes the entries when they changed since the last successful save. A failure is logged, not
    /// thrown, and the changes stay pending for the next call; returns whether the file is up to date.
    /// </summary>
    public bool Save()
    {
        if (!_changed)
            return true;
        try
        {
            _files.WriteBytes(FileName, JsonSerializer.SerializeToUtf8Bytes(_entries, JsonOptions.Records));
            _changed = false;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Exception(e, $"{FileName} could not be saved");
            return false;
        }
    }

    private Dictionary<string, string> Load() =>
        _files.TryReadRecovering<Dictionary<string, string>>(FileName, TryParse, _log, out var entries)
            ? entries
            : new Dictionary<string, string>(StringComparer.Ordinal);

    private static bool TryParse(byte[] bytes, [NotNullWhen(true)] out Dictionary<string, string>? entries, out string problem)
    {
        entries = null;
        var parsedEntries = new Dictionary<string, string>(StringComparer.Ordinal);
        try
        {
            var parsed = JsonSerializer.Deserialize<Dictionary<string, string?>>(bytes, JsonOptions.Records);
            if (parsed == null)
            {
                problem = "not a JSON object";
                return false;
            }
            foreach (var (key, value) in parsed)
            {
                if (value == null)
                {
                    problem = $"the value of \"{key}\" is null";
                    return false;
                }
                parsedEntries[key] = value;
            }
            entries = parsedEntries;
            problem = "";
            return true;
        }
        catch (JsonException e)
        {
            problem = e.Message;
            return false;
        }
    }
}
