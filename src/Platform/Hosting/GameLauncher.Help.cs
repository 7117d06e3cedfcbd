/*
 * Builds the text that Run prints for --help: usage lines, options, automation commands and
 * finally the settings. Tools and flags come from the game definition, while the settings are
 * loaded with the same command line, so --data-dir, --seed and --set given beside --help affect
 * what is described.
 */
using System.Text;
using Volkara.Platform.Hosting.Automation;
using Volkara.Platform.Hosting.Settings;

namespace Volkara.Platform.Hosting;

public static partial class GameLauncher
{
    private static string HelpText(GameDefinition game, CommandLine commandLine)
    {
        var name = game.CommandName;
        var text = new StringBuilder();
        text.AppendLine($"{name}: {game.Summary}");
        text.AppendLine();
        text.AppendLine("Usage:");
        text.AppendLine($"  {name} [options]                  play in a window");
        text.AppendLine($"  {name} --headless --script FILE   play without a window, driven by a script (FILE or - for standard input)");
        // Usage is padded to 28 characters to align descriptions; a longer one is not cut but
        // pushes its description right.
        foreach (var (toolName, tool) in game.Tools)
            text.AppendLine($"  {name} {tool.Usage,-28}  {tool.Description}");
        text.AppendLine($"  {name} {"bench [--only NAME]",-28}  run the benchmarks, one JSON line per scenario");
        text.AppendLine();
        text.AppendLine("Options:");
        text.AppendLine("  --headless            no window; fixed 1/60 s frames as fast as the machine allows");
        text.AppendLine("  --script FILE|-       run automation commands, one per line");
        text.AppendLine("  --seed N              seed the random service");
        text.AppendLine("  --data-dir DIR        the data folder (saves, settings.json, logs, analytics.jsonl)");
        text.AppendLine("  --set key=value       override a setting; may be repeated");
        text.AppendLine("  --showcase            a tour of the presentation layer instead of the game");
        // Two spaces, two dashes and a 20-character name put descriptions at column 24, level with
        // the fixed options above. A name of 20 characters or more would touch its description.
        foreach (var flag in game.Flags)
            text.AppendLine($"  --{flag.Name,-20}{flag.Description}");
        text.AppendLine("  --help                this text");
        text.AppendLine();
        text.AppendLine("Automation commands: " + string.Join(", ", ScriptRunner.KnownCommands));
        text.AppendLine();
        // Loading can fail on bad settings or an unusable data folder. Catching that here keeps
        // the usage text already built and lets Run still return ExitOk; uncaught, Run's own
        // handlers would print only the error and return a failing code.
        try
        {
            text.Append(LoadSettings(game, commandLine).Settings.Describe());
        }
        catch (Exception e) when (e is SettingsException or Storage.DataFolderException)
        {
            text.AppendLine("Settings could not be read: " + e.Message);
        }
        return text.ToString();
    }
}
