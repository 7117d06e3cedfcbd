using Volkara.Platform.Hosting.Settings;
using Volkara.Platform.Runtime;
using Volkara.Platform.Runtime.Logging;
using Volkara.Platform.Runtime.Random;
using Volkara.Platform.Storage;

namespace Volkara.Platform.Hosting;

/// <summary>What the host hands the game: the runtime, the settings, the data folder and the run's options.</summary>
public sealed class HostContext(GameRuntime runtime, CommandLine commandLine, AppSettings settings, FileStore files, bool headless)
{
    public GameRuntime Runtime { get; } = runtime;

    public CommandLine CommandLine { get; } = commandLine;

    public AppSettings Settings { get; } = settings;

    /// <summary>The data folder, for saves and other whole files.</summary>
    public FileStore Files { get; } = files;

    /// <summary>True when no window exists (frames are fixed 1/60 s and run as fast as possible).</summary>
    public bool Headless { get; } = headless;

    public ILog Log => Runtime.Log;

    public RandomService Random => Runtime.GetService<RandomService>()!;

    public PreferencesStore Preferences => Runtime.GetService<PreferencesStore>()!;
}
