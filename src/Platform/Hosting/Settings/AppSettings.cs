namespace Volkara.Platform.Hosting.Settings;

/// <summary>
/// The settings of one run, fixed at start-up: each declared key's default in code, overridden by
/// settings.json, then by VOLKARA_* environment variables, then by --set key=value (the last wins).
/// Keys under a declared prefix (ab.*) are kept as raw text for their owner to read. Not named plain
/// "Settings" so it never clashes with its namespace in code of the Hosting namespace.
/// </summary>
public sealed partial class AppSettings
{
    public const string DefaultSource = "default";

    private readonly SettingsCatalog _catalog;
    private readonly Dictionary<string, SettingValue> _values;
    private readonly Dictionary<string, SettingValue> _prefixed;

    private AppSettings(
        SettingsCatalog catalog,
        Dictionary<string, SettingValue> values,
        Dictionary<string, SettingValue> prefixed,
        IReadOnlyList<string> warnings)
    {
        _catalog = catalog;
        _values = values;
        _prefixed = prefixed;
        Warnings = warnings;
    }

    /// <summary>Problems that did not stop the load (unknown keys); the host logs them once the log is open.</summary>
    public IReadOnlyList<string> Warnings { get; }

    /// <exception cref="InvalidOperationException">The key is not in this run's catalog (a programming error).</exception>
    public T Get<T>(SettingKey<T> key)
    {
        if (!_catalog.Contains(key))
            throw new InvalidOperationException($"The setting {key.Name} is not declared in the settings catalog.");
        return _values.TryGetValue(key.Name, out var set) ? (T)set.Value! : key.Default;
    }

    /// <summary>
    /// The text of any key: a declared key's effective text (its default's when nothing set it), a key under a
    /// prefix as given, or null when the key is unknown or under a prefix and never given. Matching ignores case.
    /// </summary>
    public string? GetRaw(string name)
    {
        if (_catalog.Find(name) is { } key)
            return _values.TryGetValue(key.Name, out var set) ? set.Text : key.DefaultText;
        return _prefixed.TryGetValue(name, out var raw) ? raw.Text : null;
    }

    /// <summary>The given keys under a prefix (for example "ab."), named as their source spelled them.</summary>
    public IReadOnlyDictionary<string, string> WithPrefix(string prefix) =>
        _prefixed.Values
            .Where(value => value.Name.StartsWith(prefix, StringComparison.OrdinalIgnoreCase))
            .ToDictionary(value => value.Name, value => value.Text, StringComparer.OrdinalIgnoreCase);

    /// <summary>Where a key's value came from: "default", the settings file, "environment VOLKARA_…", "--set" or "--data-dir".</summary>
    public string SourceOf(string name)
    {
        if (_catalog.Find(name) is { } key)
            return _values.TryGetValue(key.Name, out var set) ? set.Source : DefaultSource;
        return _prefixed.TryGetValue(name, out var raw) ? raw.Source : DefaultSource;
    }

    /// <summary>Reads the sources against the catalog.</summary>
    /// <exception cref="SettingsException">A value does not parse, a file is not valid JSON, or --set names an unknown key.</exception>
    public static AppSettings Load(SettingsCatalog catalog, SettingsSources sources)
    {
        var loader = new SettingsLoader(catalog);
        loader.Read(sources);
        if (loader.Errors.Count > 0)
            throw new SettingsException(loader.Errors);
        return new AppSettings(catalog, loader.Values, loader.Prefixed, loader.Warnings);
    }
}
