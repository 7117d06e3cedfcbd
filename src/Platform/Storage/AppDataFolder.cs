namespace Volkara.Platform.Storage;

/// <summary>
/// Finds the one folder that holds the saves, prefs.json, settings.json, logs/ and analytics.jsonl,
/// and makes sure it exists. The XDG rules are applied by hand rather than through
/// <c>Environment.GetFolderPath</c> so tests can hand in their own environment; the folder is created
/// because a missing one would otherwise resolve to "" and the game would write into the working directory.
/// </summary>
public sealed class AppDataFolder
{
    public const string FolderName = "volkara";

    private readonly Func<string, string?> _environmentVariable;

    /// <param name="environmentVariable">Looks up an environment variable; null when it is not set.</param>
    public AppDataFolder(Func<string, string?> environmentVariable)
    {
        _environmentVariable = environmentVariable;
    }

    public static AppDataFolder FromProcessEnvironment() => new(Environment.GetEnvironmentVariable);

    /// <summary>
    /// The full path of the data folder, created if needed: <paramref name="dataDirOverride"/> when given
    /// (relative to the working directory), else <c>$XDG_DATA_HOME/volkara</c>, else
    /// <c>$HOME/.local/share/volkara</c>. A relative XDG_DATA_HOME or HOME is ignored, as the XDG base
    /// directory rules require.
    /// </summary>
    /// <param name="dataDirOverride">The --data-dir value, or null when the flag was not given.</param>
    /// <exception cref="DataFolderException">No folder can be named or created.</exception>
    public string Resolve(string? dataDirOverride)
    {
        var path = dataDirOverride != null ? FromOverride(dataDirOverride) : FromEnvironment();
        try
        {
            Directory.CreateDirectory(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new DataFolderException($"Cannot create the data folder {path}: {e.Message}", e);
        }
        return path;
    }

    private static string FromOverride(string dataDir)
    {
        // An empty value usually comes from an unset shell variable; falling back to the player's real
        // folder there could overwrite real saves from a test run.
        if (string.IsNullOrWhiteSpace(dataDir))
            throw new DataFolderException("--data-dir was given an empty path.");
        return Path.GetFullPath(dataDir);
    }

    private string FromEnvironment()
    {
        var dataHome = AbsoluteVariable("XDG_DATA_HOME");
        if (dataHome != null)
            return Path.Combine(dataHome, FolderName);
        var home = AbsoluteVariable("HOME");
        if (home != null)
            return Path.Combine(home, ".local", "share", FolderName);
        throw new DataFolderException(
            "No data folder: neither XDG_DATA_HOME nor HOME is set to an absolute path; pass --data-dir DIR.");
    }

    private string? AbsoluteVariable(string name)
    {
        var value = _environmentVariable(name);
        return !string.IsNullOrEmpty(value) && Path.IsPathFullyQualified(value) ? Path.GetFullPath(value) : null;
    }
}
