using System.Globalization;

namespace Volkara.Platform.Hosting;

/// <summary>
/// The parsed command line. The first plain word may name a tool (<c>bench</c>, <c>decode-save</c>, ...);
/// what follows a tool belongs to it, and options before it (<c>--data-dir</c>, <c>--set</c>) apply to it. Options are the engine's own; anything else is a usage error.
/// </summary>
public sealed class CommandLine
{
    public string? Tool { get; private init; }

    public IReadOnlyList<string> ToolArguments { get; private init; } = [];

    public bool Headless { get; private init; }

    public bool Help { get; private init; }

    /// <summary>Show the presentation layer's tour instead of the game.</summary>
    public bool Showcase { get; private init; }

    /// <summary>A script file, "-" for standard input, or null.</summary>
    public string? Script { get; private init; }

    public int? Seed { get; private init; }

    public string? DataDir { get; private init; }

    /// <summary>Flags the game defines for itself (such as a showcase scene), given as <c>--name</c>.</summary>
    public IReadOnlySet<string> Flags { get; private init; } = new HashSet<string>();

    /// <summary>The <c>--set key=value</c> overrides, in order; a later one wins.</summary>
    public IReadOnlyList<KeyValuePair<string, string>> Overrides { get; private init; } = [];

    /// <summary>Parses <paramref name="args"/>; <paramref name="tools"/> and <paramref name="gameFlags"/> are the names the game accepts.</summary>
    public static CommandLine Parse(IReadOnlyList<string> args, IReadOnlyCollection<string> tools, IReadOnlyCollection<string> gameFlags)
    {
        string? tool = null;
        var toolArguments = new List<string>();
        var overrides = new List<KeyValuePair<string, string>>();
        var flags = new HashSet<string>(StringComparer.Ordinal);
        bool headless = false, help = false, showcase = false;
        string? script = null, dataDir = null;
        int? seed = null;

        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            if (tool != null)
            {
                toolArguments.Add(arg);
                continue;
            }
            switch (arg)
            {
                case "--headless":
                    headless = true;
                    break;
                case "--help" or "-h":
                    help = true;
                    break;
                case "--showcase":
                    showcase = true;
                    break;
                case "--script":
                    script = Value(args, ref i, arg, "a file, or - for standard input");
                    break;
                case "--data-dir":
                    dataDir = Value(args, ref i, arg, "a folder");
                    break;
                case "--seed":
                    var text = Value(args, ref i, arg, "a whole number");
                    seed = int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var parsed)
                        ? parsed
                        : throw new UsageException($"--seed expects a whole number, not '{text}'.");
                    break;
                case "--set":
                    overrides.Add(ParseOverride(Value(args, ref i, arg, "key=value")));
                    break;
                default:
                    if (arg.StartsWith("--", StringComparison.Ordinal) && gameFlags.Contains(arg[2..]))
                        flags.Add(arg[2..]);
                    else if (tools.Contains(arg))
                        tool = arg;
                    else
                        throw new UsageException($"Unknown argument '{arg}'. Try --help.");
                    break;
            }
        }

        return new CommandLine
        {
            Tool = tool,
            ToolArguments = toolArguments,
            Headless = headless,
            Help = help,
            Showcase = showcase,
            Script = script,
            Seed = seed,
            DataDir = dataDir,
            Flags = flags,
            Overrides = overrides,
        };
    }

    private static string Value(IReadOnlyList<string> args, ref int i, string option, string expected)
    {
        if (i + 1 >= args.Count)
            throw new UsageException($"{option} expects {expected}.");
        return args[++i];
    }

    private static KeyValuePair<string, string> ParseOverride(string text)
    {
        var equals = text.IndexOf('=');
        if (equals <= 0)
            throw new UsageException($"--set expects key=value, not '{text}'.");
        return new KeyValuePair<string, string>(text[..equals].Trim(), text[(equals + 1)..]);
    }
}
