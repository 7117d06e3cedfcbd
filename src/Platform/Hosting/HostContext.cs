using Volkara.Platform.Runtime;
using Volkara.Platform.Runtime.Logging;

namespace Volkara.Platform.Hosting;

/// <summary>What the host hands the game: the runtime and the run's options.</summary>
public sealed class HostContext(GameRuntime runtime, CommandLine commandLine, bool headless)
{
    public GameRuntime Runtime { get; } = runtime;

    public CommandLine CommandLine { get; } = commandLine;

    /// <summary>True when no window exists (frames are fixed 1/60 s and run as fast as possible).</summary>
    public bool Headless { get; } = headless;

    public ILog Log => Runtime.Log;
}
