using System.Text.Json;
using Volkara.Game.Tests.Data.Profile;
using Volkara.Platform.Audio;
using Volkara.Platform.Hosting;
using Volkara.Platform.Hosting.Settings;
using Volkara.Platform.Rendering;
using Volkara.Platform.Runtime;
using Volkara.Platform.Runtime.Logging;
using Volkara.Platform.Runtime.Random;
using Volkara.Platform.Storage;
using Volkara.Platform.UI.Events;

namespace Volkara.Game.Tests.App;

/// <summary>
/// A game's runtime without a window or a graphics device: the host's services (seeded random, settings
/// from --set assignments, a scratch data folder, preferences, focus, rendering bookkeeping, pointer
/// dispatch, silent audio), a memory log, and faults rethrown; start-up does not wait for a time server
/// unless a test sets ab.RequireNetwork=on. The game's class-level state is
/// reset as a game start does, so tests using it belong in <see cref="StaticStateCollection"/>.
/// </summary>
internal sealed class GameRig : IDisposable
{
    public const float Frame = 1f / 60f;

    /// <summary>A UDP port on which nothing answers, so no test asks a real time server.</summary>
    public const string SilentTimeServer = "time.server.port=9";

    private readonly TempDataDir _dir;
    private readonly bool _resetsClassState;

    public GameRig(params string[] assignments) : this(new TempDataDir(), ownsFolder: true, resetsClassState: true, assignments)
    {
    }

    private GameRig(TempDataDir dir, bool ownsFolder, bool resetsClassState, string[] assignments)
    {
        _dir = dir;
        OwnsFolder = ownsFolder;
        _resetsClassState = resetsClassState;
        Settings = AppSettings.Load(VolkaraCommand.Definition.CreateCatalog(), new SettingsSources
        {
            Assignments = ["time.server.host=127.0.0.1", SilentTimeServer, "ab.RequireNetwork=off", .. assignments],
        });
        Runtime = new GameRuntime(Log) { RethrowExceptions = true };
        Files = new FileStore(dir.Path);
        Runtime.AddService(new RandomService(11));
        Runtime.AddService(Settings);
        Runtime.AddService(Files);
        Runtime.AddService(new PreferencesStore(Files, Log));
        Runtime.AddService(Lifecycle);
        Render = RenderSystem.Attach(Runtime);
        Events = UIEventSystem.Attach(Runtime);
        Volkara.Platform.Tweening.TweenManager.Install(Runtime);
        Audio = AudioSystem.CreateSilent();
        Audio.Attach(Runtime);
        Host = new HostContext(Runtime, CommandLine.Parse([], [], []), Settings, Files, headless: true);
        if (resetsClassState)
            AppComposition.ResetClassState(Host);
    }

    /// <summary>
    /// A rig that leaves the game's class-level state alone, for pieces built on their own that read none
    /// of it (the framework services without the application root); their tests may run in parallel.
    /// </summary>
    public static GameRig WithoutClassState(params string[] assignments) => new(new TempDataDir(), ownsFolder: true, resetsClassState: false, assignments);

    public MemoryLog Log { get; } = new();

    public GameRuntime Runtime { get; }

    public AppSettings Settings { get; }

    public FileStore Files { get; }

    public AppLifecycle Lifecycle { get; } = new();

    public RenderSystem Render { get; }

    public UIEventSystem Events { get; }

    public AudioSystem Audio { get; }

    public HostContext Host { get; }

    public string DataDir => _dir.Path;

    public PreferencesStore Preferences => Runtime.GetService<PreferencesStore>()!;

    private bool OwnsFolder { get; }

    /// <summary>A new game on the same data folder, as the next launch of the app.</summary>
    public GameRig Relaunch(params string[] assignments)
    {
        Runtime.DisposeServices();
        return new GameRig(_dir, ownsFolder: false, _resetsClassState, assignments);
    }

    /// <summary>The boot scene with the shipped tables and the given views registered beside the launch view.</summary>
    public AppService StartApp(Action<ViewDirectory>? registerViews = null)
    {
        var views = new ViewDirectory();
        views.Register<LaunchScene>();
        registerViews?.Invoke(views);
        return AppComposition.Start(Host, TestTables.Shipped, views);
    }

    public void Frames(int count, float realDelta = Frame)
    {
        for (var i = 0; i < count; i++)
            Runtime.Frame(realDelta);
    }

    /// <summary>Runs frames until the condition holds; fails after <paramref name="maxFrames"/>.</summary>
    public void FramesUntil(Func<bool> done, int maxFrames = 600)
    {
        for (var i = 0; i < maxFrames && !done(); i++)
            Runtime.Frame(Frame);
        Assert.True(done(), $"not reached within {maxFrames} frames");
    }

    /// <summary>The journal's lines as "service kind name", in order.</summary>
    public List<string> JournalLines() => Journal().Select(e => $"{e.GetProperty("service").GetString()} {e.GetProperty("kind").GetString()} {e.GetProperty("name").GetString()}").ToList();

    public List<JsonElement> Journal()
    {
        var path = Path.Combine(DataDir, AnalyticsJournal.FileName);
        if (!File.Exists(path))
            return [];
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(line => JsonDocument.Parse(line).RootElement.Clone()).ToList();
    }

    public bool Logged(string message) => Log.Entries.Any(entry => entry.Message == message);

    public void Dispose()
    {
        Runtime.DisposeServices();
        if (_resetsClassState)
            AppComposition.ResetClassState(Host);
        if (OwnsFolder)
            _dir.Dispose();
    }
}
