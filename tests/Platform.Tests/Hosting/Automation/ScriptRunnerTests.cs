/*
 * Runs automation scripts through ScriptRunner on a headless host and checks the final state, the
 * JSON written by dump, and the error messages. Create wires a runtime, a runner reading the
 * script from a string, and a host that steps both. The expected frame numbers rest on a frame of
 * 1/60 s.
 */
using System.Text.Json;
using Volkara.Platform.Hosting;
using Volkara.Platform.Hosting.Automation;
using Volkara.Platform.Runtime;

namespace Volkara.Platform.Tests.Hosting.Automation;

public class ScriptRunnerTests
{
    /// <summary>
    /// The smallest app the host accepts; it only counts Quit calls, which tell a normal exit from
    /// a kill.
    /// </summary>
    private sealed class NoGame : IGameApp
    {
        public int Quits { get; private set; }

        public void Start(HostContext context) { }

        public void RegisterAutomation(ScriptRunner runner) { }

        public void Quit() => Quits++;
    }

    private static (ScriptRunner Runner, HeadlessHost Host, StringWriter Output) Create(string script)
    {
        var runtime = TestRuntime.Create();
        var output = new StringWriter();
        var runner = new ScriptRunner(runtime, new ScriptSource(new StringReader(script), blocking: true), output);
        return (runner, new HeadlessHost(runtime, runner), output);
    }

    [Fact]
    public void Wait_one_second_then_dump_reports_frame_60_and_the_script_end_is_a_normal_exit()
    {
        // Comment and blank lines take no time, so dump sees exactly the 60 frames of the
        // one-second wait.
        var (_, host, output) = Create("# comment\n\nwait 1\ndump\n");
        var app = new NoGame();

        Assert.Equal(ScriptState.Finished, host.Run(app));

        using var dump = JsonDocument.Parse(output.ToString());
        Assert.Equal(60, dump.RootElement.GetProperty("frame").GetInt32());
        Assert.Equal(1.0, dump.RootElement.GetProperty("time").GetDouble(), 3);
        Assert.Equal(1, app.Quits);
    }

    [Fact]
    public void Kill_stops_at_once_without_the_normal_exit_and_time_scale_moves_game_waits_only()
    {
        // At time scale 2, one second of game time passes in 30 frames, while wait-real still
        // needs 60, which gives frame 90 in the dump. The final wait is never reached.
        var (runner, host, output) = Create("wait 1\nwait-real 1\ndump\nkill\nwait 5\n");
        host.Runtime.Clock.TimeScale = 2f;
        var app = new NoGame();

        Assert.Equal(ScriptState.Kill, host.Run(app));

        using var dump = JsonDocument.Parse(output.ToString());
        Assert.Equal(90, dump.RootElement.GetProperty("frame").GetInt32());
        Assert.Equal(0, app.Quits);
        // Kill is lasting: advancing again does not go on to the remaining line.
        Assert.Equal(ScriptState.Kill, runner.Advance());
    }

    [Theory]
    [InlineData("jump 3", "line 1: unknown command 'jump'")]
    [InlineData("wait", "line 1: wait expects SECONDS.")]
    [InlineData("wait -1", "line 1: wait expects seconds of game time (0 or more), not '-1'.")]
    [InlineData("wait abc", "line 1: wait expects seconds of game time (0 or more), not 'abc'.")]
    [InlineData("dump\ndump now", "line 2: dump expects no arguments.")]
    [InlineData("wait-until nonsense", "line 1: wait-until expects a condition such as level.state=ReadyToShoot, not 'nonsense'.")]
    [InlineData("wait-until level.state=ReadyToShoot", "line 1: wait-until knows no value 'level.state'")]
    [InlineData("shoot 0 1", "line 1: shoot is not available in this run (nothing here provides it).")]
    [InlineData("screenshot a.png", "line 1: screenshot needs a run that draws")]
    public void Bad_lines_stop_the_script_with_a_message_naming_the_line(string script, string expectedStart)
    {
        var (_, host, _) = Create(script);
        // Some lines are refused for their syntax and others because this bare run registers no
        // such command or query. Only the start of the message is compared, as some messages go on
        // after it.
        var error = Assert.Throws<UsageException>(() => host.Run(new NoGame()));
        Assert.StartsWith(expectedStart, error.Message);
    }

    [Fact]
    public void Wait_until_holds_on_a_registered_query_and_times_out_in_real_time_with_what_it_saw()
    {
        var (runner, host, _) = Create("wait-until wave>=3 10\nwait-until state=Ready 0.5\n");
        var wave = 0;
        // The counter rises with each read, so the text first becomes "3" on the 31st read, when
        // wave goes from 30 to 31.
        runner.RegisterQuery("wave", () => (wave++ / 10).ToString(System.Globalization.CultureInfo.InvariantCulture));
        runner.RegisterQuery("state", () => "Battle");
        // With game time frozen, the second wait can end only if its timeout counts real time.
        host.Runtime.Clock.TimeScale = 0f;

        var failure = Assert.Throws<ScriptFailure>(() => host.Run(new NoGame()));

        Assert.Equal("line 2: wait-until state=Ready timed out after 0.5 s (state is Battle).", failure.Message);
        // 31 reads satisfy the condition; the range leaves room for up to two more.
        Assert.InRange(wave, 31, 33);
    }
}
