using Volkara.Platform.Hosting;

namespace Volkara.Game.Tests;

/// <summary>
/// Runs the <c>volkara</c> command in-process with captured streams, as a shell would. Runs do not draw
/// (one graphics device per process, and these tests run in parallel); render tests opt in.
/// </summary>
public sealed record CommandRun(int ExitCode, string Output, string Error)
{
    public static CommandRun Of(string input, params string[] args) => OfRaw(input, ["--set", "headless.render=false", .. args]);

    public static CommandRun OfRaw(string input, params string[] args)
    {
        var output = new StringWriter();
        var error = new StringWriter();
        var code = GameLauncher.Run(VolkaraCommand.Definition, args, new StandardStreams(new StringReader(input), output, error));
        return new CommandRun(code, output.ToString(), error.ToString());
    }
}
