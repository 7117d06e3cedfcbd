/*
 * Starts the game with a broken setup and checks the exit code, the message box and standard error
 * together. Bad content gives exit code 1 and bad settings 2; the box appears only without
 * --headless. Tools and command lines that cannot be read must not raise one.
 */
using Volkara.Game.Tests.Data.Profile;

namespace Volkara.Game.Tests.App;

/// <summary>A run that cannot start says why on standard error, and a windowed one also in a message box (recorded here, never shown).</summary>
[Collection(StaticStateCollection.Name)]
public class StartupRefusalTests
{
    [Theory]
    [InlineData("tables", false, 1, "The master data has 15 problems; the game cannot start.")]
    [InlineData("tables", true, 1, null)]
    [InlineData("settings", false, 2, "volkara: the settings have problems:\n  --set: log.level")]
    [InlineData("settings", true, 2, null)]
    public void A_refused_start_shows_its_message_in_a_box_only_when_it_would_open_a_window(string fault, bool headless, int exitCode, string? boxStart)
    {
        using var data = new TempDataDir();
        using var emptyContent = new TempDataDir();
        // An empty content folder leaves the master data incomplete, while an unknown log level is
        // refused with the settings.
        string[] broken = fault == "tables" ? ["--set", "content.dir=" + emptyContent.Path] : ["--set", "log.level=loud"];
        string[] mode = headless ? ["--headless", "--script", "-"] : [];

        var run = CommandRun.Of("quit\n", ["--data-dir", data.Path, .. broken, .. mode]);

        Assert.Equal(exitCode, run.ExitCode);
        // A null start stands for the headless rows, where no box may be recorded.
        if (boxStart == null)
        {
            Assert.Empty(run.MessageBoxes);
            return;
        }
        var box = Assert.Single(run.MessageBoxes);
        // The row's line breaks are turned into the platform's, as the box text uses those.
        Assert.StartsWith("Volkara: " + boxStart.Replace("\n", Environment.NewLine), box);
        // The box says what standard error says, not something of its own.
        Assert.Contains(box["Volkara: ".Length..], run.Error.Replace("[error] ", ""));
    }

    [Fact]
    public void Tools_and_unreadable_command_lines_keep_to_standard_error()
    {
        using var data = new TempDataDir();

        var tool = CommandRun.Of("", "decode-save", Path.Combine(data.Path, "missing"));
        var unknown = CommandRun.Of("", "--data-dir", data.Path, "--speed", "3");

        Assert.NotEqual(0, tool.ExitCode);
        Assert.Equal(2, unknown.ExitCode);
        Assert.Empty(tool.MessageBoxes);
        Assert.Empty(unknown.MessageBoxes);
    }
}
