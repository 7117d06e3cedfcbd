using System.Diagnostics;
using Volkara.Platform.Hosting;

namespace Volkara.Game.Tests;

/// <summary>
/// Runs the <c>volkara</c> command with captured streams, as a shell would: in-process without drawing,
/// or, for runs that draw, in a child process of its own (the software GL driver does not survive
/// several devices made one after another in one process).
/// </summary>
public sealed record CommandRun(int ExitCode, string Output, string Error)
{
    /// <summary>The messages an in-process run put in a native message box (kept here, never shown).</summary>
    public IReadOnlyList<string> MessageBoxes { get; init; } = [];

    public static CommandRun Of(string input, params string[] args) => OfRaw(input, ["--set", "headless.render=false", .. args]);

    /// <summary>The command as its own process; its graphics device lives and dies with it.</summary>
    public static CommandRun InChildProcess(string input, params string[] args)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "volkara.dll"));
        foreach (var arg in args)
            start.ArgumentList.Add(arg);
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var error = process.StandardError.ReadToEndAsync();
        process.StandardInput.Write(input);
        process.StandardInput.Close();
        if (!process.WaitForExit(TimeSpan.FromMinutes(2)))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException("volkara " + string.Join(' ', args) + " did not end within two minutes.");
        }
        return new CommandRun(process.ExitCode, output.Result, error.Result);
    }

    public static CommandRun OfRaw(string input, params string[] args) => OfGame(VolkaraCommand.Definition, input, args);

    /// <summary>A run of the given definition (the game with something added for a test) in this process.</summary>
    public static CommandRun OfGame(GameDefinition game, string input, params string[] args)
    {
        var output = new StringWriter();
        var error = new StringWriter();
        var boxes = new RecordedMessageBoxes();
        try
        {
            var code = GameLauncher.Run(game, args, new StandardStreams(new StringReader(input), output, error), boxes);
            return new CommandRun(code, output.ToString(), error.ToString()) { MessageBoxes = boxes.messages };
        }
        finally
        {
            ForgetApp();
        }
    }

    private sealed class RecordedMessageBoxes : Volkara.Platform.Hosting.Native.IMessageBox
    {
        public List<string> messages { get; } = new();

        public bool ShowError(string title, string message)
        {
            messages.Add(title + ": " + message);
            return true;
        }
    }

    /// <summary>A run in this process leaves its application root behind; later tests must not find it.</summary>
    private static void ForgetApp() => AppService.Reset();
}
