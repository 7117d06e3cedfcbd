using System.Collections;
using Volkara.Platform.Storage;

namespace Volkara.Platform.Hosting.Settings;

/// <summary>
/// What the settings are read from, lowest precedence first after the defaults: settings.json, then
/// VOLKARA_* environment variables, then command-line assignments in order (the last one wins).
/// </summary>
public sealed record SettingsSources
{
    public const string FileName = "settings.json";

    /// <summary>The text of settings.json (one flat object of "key": value), or null when there is none.</summary>
    public string? FileText { get; init; }

    /// <summary>How messages name the file; its path when read from disk.</summary>
    public string FileLabel { get; init; } = FileName;

    /// <summary>The process environment; variables without the VOLKARA_ prefix are ignored.</summary>
    public IReadOnlyDictionary<string, string> Environment { get; init; } = new Dictionary<string, string>();

    /// <summary>"key=value" texts from --set, in command-line order; the host adds --seed N as "seed=N".</summary>
    public IReadOnlyList<string> Assignments { get; init; } = [];

    /// <summary>Values the host settles before settings.json can be found, by key (data.dir: the resolved data folder).</summary>
    public IReadOnlyDictionary<string, string> HostValues { get; init; } = new Dictionary<string, string>();

    /// <summary>The sources of this process: dataDir/settings.json, the real environment and the given assignments.</summary>
    /// <exception cref="SettingsException">settings.json exists but cannot be read (a folder in its place, no permission).</exception>
    public static SettingsSources ForProcess(string dataDir, IReadOnlyList<string> assignments)
    {
        var files = new FileStore(dataDir);
        var environment = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (DictionaryEntry entry in System.Environment.GetEnvironmentVariables())
            environment[(string)entry.Key] = entry.Value as string ?? "";
        return new SettingsSources
        {
            FileText = ReadFile(files),
            FileLabel = files.PathOf(FileName),
            Environment = environment,
            Assignments = assignments,
            HostValues = new Dictionary<string, string> { [EngineSettings.DataDir.Name] = files.Root },
        };
    }

    /// <summary>The player's own file, never written by the game: one that cannot be read is a settings problem like bad JSON, not a crash.</summary>
    private static string? ReadFile(FileStore files)
    {
        try
        {
            return files.ReadText(FileName);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            var reason = Directory.Exists(files.PathOf(FileName)) ? "a folder stands in its place" : e.Message;
            throw new SettingsException([$"{files.PathOf(FileName)} cannot be read ({reason})."]);
        }
    }
}
