using Volkara.Platform.Hosting;

namespace Volkara.Game.Tests;

/// <summary>Runs the <c>volkara</c> command in-process with captured streams, as a shell would.</summary>
public sealed record CommandRun(int ExitCode, string Output, string Error)
{
    public static CommandRun Of(string input, params string[] args)
    {
        var output = new StringWriter();
        var error = new StringWriter();
        var code = GameLauncher.Run(VolkaraCommand.Definition, args, new StandardStreams(new StringReader(input), output, error));
        return new CommandRun(code, output.ToString(), error.ToString());
    }
}
