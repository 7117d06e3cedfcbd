using Volkara.Platform.Runtime;
using Volkara.Platform.Runtime.Logging;

namespace Volkara.Platform.Tests;

/// <summary>A runtime for tests: exceptions from callbacks fail the test instead of hiding in the log.</summary>
internal static class TestRuntime
{
    public const float Frame = 1f / 60f;

    public static GameRuntime Create(MemoryLog? log = null) => new(log ?? new MemoryLog()) { RethrowExceptions = true };

    public static void RunFrames(this GameRuntime runtime, int frames, float realDelta = Frame)
    {
        for (var i = 0; i < frames; i++)
            runtime.Frame(realDelta);
    }
}
