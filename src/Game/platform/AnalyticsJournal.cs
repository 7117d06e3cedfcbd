using System.Globalization;
using System.Text.Json;
using Volkara.Platform.Runtime.Logging;
using Volkara.Platform.Storage;

/// <summary>
/// Where the stand-ins for the outside services (analytics, game analytics, attribution, ads, the store,
/// vibration, review) write what they receive: data-dir/analytics.jsonl, one JSON object per line with
/// "service", "kind", "name" and "parameters", so a test or a person can read what the game reported.
/// Nothing secret goes in: the stand-ins never hand it their keys. A failed write is logged once and the
/// game carries on without the journal. A line that would take the file past <see cref="DefaultCapBytes"/>
/// first moves it to <see cref="PreviousFileName"/> (replacing the one there), so the journal keeps the
/// latest events without growing for ever. Main thread only; a runtime service, closed when the run ends.
/// </summary>
public sealed class AnalyticsJournal : IDisposable
{
    public const string FileName = "analytics.jsonl";
    public const string PreviousFileName = "analytics.1.jsonl";
    public const long DefaultCapBytes = 1024 * 1024;

    private static readonly byte[] NewLine = [(byte)'\n'];

    private readonly string _path;
    private readonly string _previousPath;
    private readonly long _capBytes;
    private readonly ILog _log;
    private readonly MemoryStream _line = new();
    private FileStream? _file;
    private bool _failed;

    /// <param name="capBytes">The size the file may reach before it becomes the previous one.</param>
    public AnalyticsJournal(FileStore files, ILog log, long capBytes = DefaultCapBytes)
    {
        _path = files.PathOf(FileName);
        _previousPath = files.PathOf(PreviousFileName);
        _capBytes = capBytes;
        _log = log;
    }

    /// <summary>Parameters without one are written as an empty object. Values: whole numbers, reals, texts and bools.</summary>
    public void Write(string service, string kind, string name, IEnumerable<KeyValuePair<string, object?>>? parameters = null)
    {
        if (_failed)
            return;
        _line.SetLength(0);
        using (var writer = new Utf8JsonWriter(_line))
        {
            writer.WriteStartObject();
            writer.WriteString("service", service);
            writer.WriteString("kind", kind);
            writer.WriteString("name", name);
            writer.WriteStartObject("parameters");
            foreach (var (key, value) in parameters ?? [])
                WriteValue(writer, key, value);
            writer.WriteEndObject();
            writer.WriteEndObject();
        }
        try
        {
            _file ??= Open();
            if (_file.Length > 0 && _file.Length + _line.Length + NewLine.Length > _capBytes)
            {
                _file.Dispose();
                _file = null;
                File.Move(_path, _previousPath, overwrite: true);
                _file = Open();
            }
            _file.Write(_line.GetBuffer(), 0, (int)_line.Length);
            _file.Write(NewLine);
            _file.Flush();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _failed = true;
            _log.Exception(e, $"{FileName} could not be written; the service stand-ins stop recording");
        }
    }

    private FileStream Open() => new(_path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete);

    private static void WriteValue(Utf8JsonWriter writer, string key, object? value)
    {
        switch (value)
        {
            case null:
                writer.WriteNull(key);
                break;
            case bool flag:
                writer.WriteBoolean(key, flag);
                break;
            case int or long:
                writer.WriteNumber(key, Convert.ToInt64(value, CultureInfo.InvariantCulture));
                break;
            case double or float when double.IsFinite(Convert.ToDouble(value, CultureInfo.InvariantCulture)):
                writer.WriteNumber(key, Convert.ToDouble(value, CultureInfo.InvariantCulture));
                break;
            default:
                writer.WriteString(key, Convert.ToString(value, CultureInfo.InvariantCulture));
                break;
        }
    }

    public void Dispose()
    {
        _file?.Dispose();
        _file = null;
        _line.Dispose();
    }
}
