/*
 * Checks how CommandLine.Parse turns an argument array into options, or into a UsageException with
 * an exact message. The tool and flag names are passed in by the caller, so the same parser can
 * serve different hosts.
 */
using Volkara.Platform.Hosting;

namespace Volkara.Platform.Tests.Hosting;

public class CommandLineTests
{
    private static readonly string[] Tools = ["bench", "validate-data"];
    private static readonly string[] Flags = ["demo"];

    [Fact]
    public void Options_flags_overrides_and_tools_parse()
    {
        // A value is taken as it stands even when it begins with a dash, as with -7 and -. An
        // override splits at its first equals sign, so a.b=1=2 gives the value 1=2, and c= gives
        // an empty value.
        var line = CommandLine.Parse(["--headless", "--seed", "-7", "--data-dir", "/tmp/x", "--set", "a.b=1=2", "--set", "c=", "--demo", "--showcase", "--script", "-"], Tools, Flags);
        Assert.True(line.Headless);
        Assert.Equal(-7, line.Seed);
        Assert.Equal("/tmp/x", line.DataDir);
        Assert.Equal("-", line.Script);
        Assert.Contains("demo", line.Flags);
        Assert.True(line.Showcase);
        Assert.Equal([new("a.b", "1=2"), new("c", "")], line.Overrides);
        Assert.Null(line.Tool);

        // Once a tool is named, the rest of the line belongs to it untouched: --headless lands in
        // ToolArguments and does not set Headless.
        var tool = CommandLine.Parse(["validate-data", "some/dir", "--headless"], Tools, Flags);
        Assert.Equal("validate-data", tool.Tool);
        Assert.Equal(["some/dir", "--headless"], tool.ToolArguments);
        Assert.False(tool.Headless);
    }

    /// <summary>
    /// The cases tell a missing value from a malformed one. An override may have an empty value but
    /// not an empty key, and a bare word that is not a known tool is refused like an unknown
    /// option.
    /// </summary>
    [Theory]
    [InlineData("--seed", "--seed expects a whole number.")]
    [InlineData("--seed x", "--seed expects a whole number, not 'x'.")]
    [InlineData("--set novalue", "--set expects key=value, not 'novalue'.")]
    [InlineData("--set =1", "--set expects key=value, not '=1'.")]
    [InlineData("--frobnicate", "Unknown argument '--frobnicate'. Try --help.")]
    [InlineData("--headless play", "Unknown argument 'play'. Try --help.")]
    public void Bad_arguments_say_what_was_expected(string args, string message)
    {
        // Splitting on spaces means a case cannot hold an argument that itself contains a space.
        var error = Assert.Throws<UsageException>(() => CommandLine.Parse(args.Split(' '), Tools, Flags));
        Assert.Equal(message, error.Message);
    }
}
