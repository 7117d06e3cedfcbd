using Volkara.Platform.Bench;
using Volkara.Platform.Hosting.Automation;
using Volkara.Platform.Hosting.Native;
using Volkara.Platform.Hosting.Settings;
using Volkara.Platform.Storage;

namespace Volkara.Platform.Hosting;

/// <summary>
/// The <c>volkara</c> command: parses the command line, runs a tool, or starts the game headless or
/// in a window. Exit codes: 0 normal, 1 a failure while running (a fatal start-up error, a script
/// wait that timed out, another game already running on the data folder), 2 a usage error (bad arguments, settings or script lines).
/// </summary>
public static partial class GameLauncher
{
    public const int ExitOk = 0;
    public const int ExitFailure = 1;
    public const int ExitUsage = 2;

    public const string BenchTool = "bench";

    public const string AlreadyRunningMessage = "Volkara is already running with this data folder.";

    /// <param name="messageBox">Where a windowed run that cannot start says why (SDL's message box unless a test gives another).</param>
    public static int Run(GameDefinition game, IReadOnlyList<string> args, StandardStreams io, IMessageBox? messageBox = null)
    {
        CommandLine? commandLine = null;
        var refusals = new StartupRefusal(game, io, messageBox ?? SdlMessageBox.Instance);
        try
        {
            var tools = game.Tools.Keys.Append(BenchTool).ToList();
            commandLine = CommandLine.Parse(args, tools, game.Flags.Select(f => f.Name).ToList());
            if (commandLine.Help)
            {
                io.Output.Write(HelpText(game, commandLine));
                return ExitOk;
            }
            if (commandLine.Tool == BenchTool)
                return BenchRunner.Run(game.BenchScenarios(), commandLine.ToolArguments, io.Output, io.Error);
            if (commandLine.Tool != null)
            {
                var context = new ToolContext(commandLine.ToolArguments, io.Input, io.Output, io.Error, () => LoadSettings(game, commandLine).Settings);
                return game.Tools[commandLine.Tool].Run(context);
            }
            return Play(game, commandLine, io, refusals);
        }
        catch (UsageException e)
        {
            return refusals.Refuse(commandLine, $"{game.CommandName}: {e.Message}", ExitUsage);
        }
        catch (SettingsException e)
        {
            var text = string.Join(Environment.NewLine, e.Problems.Select(problem => "  " + problem).Prepend($"{game.CommandName}: the settings have problems:"));
            return refusals.Refuse(commandLine, text, ExitUsage);
        }
        catch (DataFolderException e)
        {
            return refusals.Refuse(commandLine, $"{game.CommandName}: {e.Message}", ExitFailure);
        }
    }

    /// <summary>Resolves the data folder and reads the settings as a run of the game would.</summary>
    internal static (string DataDir, AppSettings Settings) LoadSettings(GameDefinition game, CommandLine commandLine)
    {
        var dataDir = AppDataFolder.FromProcessEnvironment().Resolve(commandLine.DataDir);
        var assignments = commandLine.Overrides.Select(pair => pair.Key + "=" + pair.Value).ToList();
        if (commandLine.Seed is { } seed)
            assignments.Add(EngineSettings.Seed.Name + "=" + seed.ToString(System.Globalization.CultureInfo.InvariantCulture));
        var settings = AppSettings.Load(game.CreateCatalog(), SettingsSources.ForProcess(dataDir, assignments));
        return (dataDir, settings);
    }
}
