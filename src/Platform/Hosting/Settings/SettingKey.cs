namespace Volkara.Platform.Hosting.Settings;

/// <summary>
/// One declared setting: its dotted name (compared ignoring case), what it is for, and how its text is
/// read. Each owner declares its own keys (the engine in <see cref="EngineSettings"/>, the game its save
/// keys, time server and ad simulation) and hands them to a <see cref="SettingsCatalog"/>.
/// </summary>
public abstract class SettingKey
{
    private protected SettingKey(string name, string description)
    {
        Name = name;
        Description = description;
    }

    public string Name { get; }

    /// <summary>One line for --help.</summary>
    public string Description { get; }

    /// <summary>A secret (an SDK key, a token) is never logged or shown: messages and --help mask its value.</summary>
    public bool IsSecret { get; init; }

    /// <summary>
    /// When set, only the host gives this key, from this command-line flag, before any settings file can be
    /// found (data.dir comes from --data-dir and names the folder settings.json is read from). Every other
    /// source is refused.
    /// </summary>
    public string? HostFlag { get; init; }

    /// <summary>The default written as setting text.</summary>
    public abstract string DefaultText { get; }

    /// <summary>Reads setting text; throws <see cref="FormatException"/> whose message says what was expected.</summary>
    internal abstract object? Parse(string text);
}
