namespace Volkara.Platform.Hosting.Automation;

/// <summary>
/// What a script command waits for before the next command runs; polled once before each frame.
/// A wait that can time out throws <see cref="ScriptFailure"/> with a message saying what it saw.
/// </summary>
public interface ICommandWait
{
    bool IsDone { get; }
}

/// <summary>A script command that ran but did not reach its goal (a wait-until that timed out): exit code 1.</summary>
public sealed class ScriptFailure(string message) : Exception(message);

/// <summary>Waits until a clock reading reaches a target.</summary>
public sealed class UntilTime(Func<double> now, double target) : ICommandWait
{
    // Frames add time in float steps; a hair of tolerance keeps "wait 1" at exactly 60 frames.
    public bool IsDone => now() + 1e-6 >= target;
}
