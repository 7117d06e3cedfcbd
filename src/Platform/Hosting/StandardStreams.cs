namespace Volkara.Platform.Hosting;

/// <summary>The three standard streams, injectable so the whole command runs in-process under test.</summary>
public sealed record StandardStreams(TextReader Input, TextWriter Output, TextWriter Error)
{
    public static StandardStreams Console => new(System.Console.In, System.Console.Out, System.Console.Error);
}
