using Volkara.Platform.Audio;
using Volkara.Platform.Bench;
using Volkara.Platform.Hosting.Settings;
using Volkara.Platform.Rendering.Art;

namespace Volkara.Platform.Hosting;

/// <summary>A command-line tool of the game, such as <c>validate-data</c>: a one-line usage and what it does.</summary>
public sealed record GameTool(string Usage, string Description, Func<ToolContext, int> Run);

/// <summary>A flag the game accepts besides the engine's own, such as <c>--showcase</c>.</summary>
public sealed record GameFlag(string Name, string Description);

/// <summary>What a tool is given: its arguments, the streams, and the settings read the same way as for play.</summary>
public sealed record ToolContext(IReadOnlyList<string> Arguments, TextReader Input, TextWriter Output, TextWriter Error, Func<AppSettings> LoadSettings);

/// <summary>
/// Everything the launcher needs from the game: how to make it, its tools, flags, settings and
/// benchmarks. The launcher owns the rest of start-up, so the game never touches the window or device.
/// </summary>
public sealed class GameDefinition
{
    public required string CommandName { get; init; }

    public required string Summary { get; init; }

    public required Func<IGameApp> CreateApp { get; init; }

    public IReadOnlyDictionary<string, GameTool> Tools { get; init; } = new Dictionary<string, GameTool>();

    public IReadOnlyList<GameFlag> Flags { get; init; } = [];

    /// <summary>The game's own settings, declared beside the engine's.</summary>
    public IReadOnlyList<SettingKey> Settings { get; init; } = [];

    public IReadOnlyList<SettingPrefix> SettingPrefixes { get; init; } = [];

    public Func<IReadOnlyList<IBenchScenario>> BenchScenarios { get; init; } = () => [];

    /// <summary>Registers the game's art on the atlas made at start-up, which starts drawing it at once.</summary>
    public Action<ArtAtlas> RegisterArt { get; init; } = _ => { };

    /// <summary>Registers the game's sounds on the clip library made at start-up.</summary>
    public Action<ClipLibrary> RegisterSounds { get; init; } = _ => { };

    /// <summary>What <c>--showcase</c> runs instead of the game; null for a game without one.</summary>
    public Func<IGameApp>? CreateShowcase { get; init; }

    private Storage.FileSteps? _fileSteps;

    /// <summary>How the data folder's files change: the disk itself, unless a test fails or stops a step.</summary>
    public Storage.FileSteps? FileSteps
    {
        get => _fileSteps;
        init => _fileSteps = value;
    }

    /// <summary>The same game with its data folder changed through <paramref name="steps"/>, for a test.</summary>
    public GameDefinition WithFileSteps(Storage.FileSteps? steps)
    {
        var copy = (GameDefinition)MemberwiseClone();
        copy._fileSteps = steps;
        return copy;
    }

    public SettingsCatalog CreateCatalog() => new([.. EngineSettings.All, .. Settings], SettingPrefixes);
}
