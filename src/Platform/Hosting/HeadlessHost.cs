using Volkara.Platform.Hosting.Automation;
using Volkara.Platform.Runtime;

namespace Volkara.Platform.Hosting;

/// <summary>
/// Runs the game with no window on fixed 1/60 s frames, as fast as the machine allows, driven by a
/// script. It ends when the script ends or says <c>quit</c> (a normal exit) or <c>kill</c> (at once).
/// </summary>
public sealed class HeadlessHost(GameRuntime runtime, ScriptRunner script)
{
    public const float FrameSeconds = 1f / 60f;

    public GameRuntime Runtime { get; } = runtime;

    public ScriptRunner Script { get; } = script;

    /// <summary>Runs frames until the script stops; returns how it stopped.</summary>
    public ScriptState Run(IGameApp app)
    {
        while (true)
        {
            var state = Script.Advance();
            switch (state)
            {
                case ScriptState.Finished or ScriptState.Quit:
                    app.Quit();
                    return state;
                case ScriptState.Kill:
                    return state;
            }
            Runtime.Frame(FrameSeconds);
        }
    }
}
