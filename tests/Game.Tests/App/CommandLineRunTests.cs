/*
 * Starts the program through its command line and checks the exit code and the printed text for a
 * headless script, for bad input and for help. Each run gets a temporary data folder, passed with
 * --data-dir, so logs and saves stay out of the user's own.
 */
using System.Text.Json;
using Volkara.Game.Tests.Data.Profile;

namespace Volkara.Game.Tests.App;

/// <summary>A game run resets the game's class-level state, so it must not overlap the tests that use it.</summary>
[Collection(StaticStateCollection.Name)]
public class CommandLineRunTests
{
    [Fact]
    public void Headless_script_waits_one_second_and_dumps_frame_60()
    {
        using var data = new TempDataDir();
        var run = CommandRun.Of("wait 1\ndump\n", "--headless", "--script", "-", "--data-dir", data.Path, "--seed", "7");

        Assert.Equal(0, run.ExitCode);
        var lines = run.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        var dump = JsonDocument.Parse(Assert.Single(lines)).RootElement;
        // One second of waiting equals 60 frames, so headless time advances by fixed steps and not
        // by the clock.
        Assert.Equal(60, dump.GetProperty("frame").GetInt32());
        Assert.Equal(JsonValueKind.Array, dump.GetProperty("views").ValueKind);
        Assert.True(File.Exists(Path.Combine(data.Path, "logs", "volkara.log")));
    }

    /// <summary>
    /// The cases fail at different stages: script commands, a missing script, unknown arguments,
    /// invalid settings and the bench tool. All must share exit code 2, so a caller can tell bad
    /// usage from success.
    /// </summary>
    [Theory]
    [InlineData("fly 1 2\n", new[] { "--headless", "--script", "-" }, "[error] line 1: unknown command 'fly'")]
    [InlineData("wait soon\n", new[] { "--headless", "--script", "-" }, "[error] line 1: wait expects seconds of game time (0 or more), not 'soon'.")]
    [InlineData("", new[] { "--headless" }, "volkara: --headless needs --script FILE (or - for standard input).")]
    [InlineData("", new[] { "--headless", "--script", "missing.txt" }, "[error] The script 'missing.txt' does not exist.")]
    [InlineData("", new[] { "--speed", "3" }, "volkara: Unknown argument '--speed'. Try --help.")]
    [InlineData("", new[] { "--set", "log.level=loud", "--headless", "--script", "-" }, "volkara: the settings have problems:")]
    [InlineData("", new[] { "bench", "--only", "nothing" }, "bench: no scenario named 'nothing'.")]
    public void Bad_input_prints_a_clear_message_and_exits_with_a_usage_error(string input, string[] args, string message)
    {
        using var data = new TempDataDir();
        var run = CommandRun.Of(input, ["--data-dir", data.Path, .. args]);

        Assert.Equal(2, run.ExitCode);
        // StartsWith demands that the message comes first in the error output, while text after
        // it, such as the list of setting problems, is left open.
        Assert.StartsWith(message, run.Error);
    }

    [Fact]
    public void Help_lists_tools_options_and_settings()
    {
        using var data = new TempDataDir();
        var run = CommandRun.Of("", "--help", "--data-dir", data.Path);

        // Asking for help counts as success, and its text belongs on the normal output, not the
        // error output.
        Assert.Equal(0, run.ExitCode);
        Assert.Contains("--headless", run.Output);
        Assert.Contains("bench [--only NAME]", run.Output);
        Assert.Contains("log.level", run.Output);
    }
}
