/*
 * Supplies the commands the runner always has and the JSON snapshot behind "dump". Each handler
 * checks its arguments, then either returns a wait, which Advance polls before it reads the next
 * line, or acts at once and returns null. "quit" and "kill" act by changing the shared state that
 * ends Advance's loop.
 */
using System.Text;
using System.Text.Json;

namespace Volkara.Platform.Hosting.Automation;

public sealed partial class ScriptRunner
{
    private void RegisterBuiltIns()
    {
        var clock = _runtime.Clock;
        RegisterCommand("wait", line =>
        {
            line.ExpectCount(1, 1, "SECONDS");
            // The target is fixed when the command runs, while the lambda rereads the clock at
            // each poll. "wait 0" is already done at its first poll, so the next command runs in
            // the same Advance call.
            return new UntilTime(() => clock.Time, clock.Time + line.ReadNumber(0, "seconds of game time (0 or more)", 0f));
        });
        RegisterCommand("wait-real", line =>
        {
            line.ExpectCount(1, 1, "SECONDS");
            return new UntilTime(() => clock.RealTime, clock.RealTime + line.ReadNumber(0, "seconds of real time (0 or more)", 0f));
        });
        RegisterCommand("wait-until", line =>
        {
            line.ExpectCount(1, 2, "CONDITION [TIMEOUT]");
            var condition = Condition.Parse(line.Arguments[0]) ?? throw line.Fail($"wait-until expects a condition such as level.state=ReadyToShoot, not '{line.Arguments[0]}'");
            // Query gives null for an unregistered key, which would look like a value that never
            // matches, so a misspelt key fails here instead of running into the timeout. The query
            // must therefore be registered before this line executes.
            if (!_queries.ContainsKey(condition.Key))
                throw line.Fail($"wait-until knows no value '{condition.Key}' (known: {string.Join(", ", _queries.Keys)})");
            var timeout = line.Arguments.Count == 2 ? line.ReadNumber(1, "a timeout in seconds (more than 0)", 0f) : DefaultTimeoutSeconds;
            return new UntilCondition(this, condition, clock, timeout, line.Number);
        });
        RegisterCommand("dump", line =>
        {
            line.ExpectCount(0, 0, "no arguments");
            _output.WriteLine(Dump());
            // Flushed at once so that a program reading the output gets the line while the script
            // is still running.
            _output.Flush();
            return null;
        });
        RegisterCommand("quit", line =>
        {
            line.ExpectCount(0, 0, "no arguments");
            // Advance tests the state before it takes another line, so commands after this one are
            // not run and the host receives Quit.
            _state = ScriptState.Quit;
            return null;
        });
        RegisterCommand("kill", line =>
        {
            line.ExpectCount(0, 0, "no arguments");
            _state = ScriptState.Kill;
            return null;
        });
    }

    /// <summary>The state of the game as one line of JSON: the engine's clock, then the game's members.</summary>
    public string Dump()
    {
        var clock = _runtime.Clock;
        using var buffer = new MemoryStream();
        // The inner block disposes the writer, which flushes its pending bytes into the buffer;
        // reading the buffer before that could give truncated JSON.
        using (var writer = new Utf8JsonWriter(buffer))
        {
            writer.WriteStartObject();
            writer.WriteNumber("frame", clock.FrameCount);
            writer.WriteNumber("time", Math.Round(clock.Time, 4));
            writer.WriteNumber("realTime", Math.Round(clock.RealTime, 4));
            writer.WriteNumber("timeScale", clock.TimeScale);
            foreach (var (name, writeValue) in _dumpMembers)
            {
                writer.WritePropertyName(name);
                writeValue(writer);
            }
            writer.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.ToArray());
    }

    private sealed class UntilCondition(ScriptRunner runner, Condition condition, Runtime.GameClock clock, float timeout, int lineNumber) : ICommandWait
    {
        // Real time, so a held game clock (an ad at time scale 0) still times out.
        private readonly double _deadline = clock.RealTime + timeout;

        public bool IsDone
        {
            get
            {
                // The value is tested before the deadline, so a condition that becomes true on the
                // very poll that reaches the deadline still succeeds. The exception leaves through
                // Advance to the host.
                var actual = runner.Query(condition.Key);
                if (condition.Holds(actual))
                    return true;
                if (clock.RealTime >= _deadline)
                    throw new ScriptFailure($"line {lineNumber}: wait-until {condition} timed out after {timeout:0.###} s ({condition.Key} is {actual ?? "null"}).");
                return false;
            }
        }
    }
}
