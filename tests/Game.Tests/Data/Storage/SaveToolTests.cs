/*
 * Runs the decode-save and encode-save commands as a user would, with arguments and standard
 * input, and compares exit code, output and errors. Tool and CommandRun.Of point each run at the
 * fixture's own data directory, where the game's classes write and read the same files. That shows
 * in both directions that the tool and the game agree on format and keys.
 */
using Orvel.RiruzUredavUI.Data;
using Volkara.Game.Tests.Data.Profile;

namespace Volkara.Game.Tests.Data.Storage;

public class SaveToolTests : IDisposable
{
    private const string RunState = "{\"dataVersion\":1,\"waveCount\":4}";

    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so no case sees another's files.
    /// </summary>
    private readonly PlayerDataFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    [Fact]
    public void Decode_prints_the_json_of_a_save_with_the_key_its_name_calls_for()
    {
        // The second save moves the first to the .bak file, so the backup must still show 0 coins
        // while the current file has the 3 earned.
        var profile = _fixture.LoadProfile();
        profile.Save();
        profile.EarnCoins(3);
        profile.Save();

        var current = Tool("", "decode-save", _fixture.PathOf(UserData._fileName));
        var backup = Tool("", "decode-save", _fixture.PathOf(UserData._fileName + ".bak"));

        Assert.Equal((0, _fixture.DecodeProfile() + "\n", ""), current);
        Assert.Equal(0, backup.ExitCode);
        Assert.Contains("\"coin\":0,", backup.Output);
    }

    [Fact]
    public void Encode_writes_a_save_the_game_reads_and_decode_gives_the_json_back()
    {
        var path = _fixture.PathOf(MainGameData._fileName);

        // The input ends in a newline and the decoded output has just one, so encoding and
        // decoding does not pile up line ends.
        Assert.Equal((0, "", ""), Tool(RunState + "\n", "encode-save", path));
        Assert.Equal((0, RunState + "\n", ""), Tool("", "decode-save", path));
        Assert.Equal(4, MainGameData.Load(_fixture.services).waveCount);
    }

    [Fact]
    public void A_key_of_ones_own_works_given_on_the_command_line_or_as_the_setting()
    {
        // This name calls for no known key, so both commands need --key.
        var path = _fixture.PathOf("copy");

        Assert.Equal(0, Tool(RunState, "encode-save", path, "--key", "Other0Key1For2Me").ExitCode);
        Assert.Equal((0, RunState + "\n", ""), Tool("", "decode-save", path, "--key", "Other0Key1For2Me"));

        // Under the profile's name the key comes from the save.profileKey setting, so the same
        // file decodes without --key.
        File.Move(path, _fixture.PathOf(UserData._fileName));
        var run = CommandRun.Of("", "--data-dir", _fixture.files.Root, "--set", "save.profileKey=Other0Key1For2Me", "decode-save", _fixture.PathOf(UserData._fileName));
        Assert.Equal((0, RunState + "\n"), (run.ExitCode, run.Output));
    }

    /// <summary>
    /// Exit code 1 means the file could not be read or decoded; 2 means the arguments, the input or
    /// the settings were refused. The bad keys have 1 and 17 characters, or 16 with an underscore
    /// or a letter outside ASCII.
    /// </summary>
    [Theory]
    [InlineData("", new[] { "decode-save", "vostraud", "--key", "Zz9yXw8vUt7sRq6p" }, 1, "decode-save: {dir}/vostraud: does not hold a JSON document under this key")]
    [InlineData("", new[] { "decode-save", "missing.sav", "--key", "Zz9yXw8vUt7sRq6p" }, 1, "decode-save: {dir}/missing.sav: Could not find file")]
    [InlineData("{}", new[] { "encode-save", "other.sav", "--key", "k" }, 2, "encode-save: --key is not 16 ASCII letters and digits, the form the game's keys have. Usage: volkara encode-save FILE [--key K]")]
    [InlineData("{}", new[] { "encode-save", "other.sav", "--key", "Zz9yXw8vUt7sRq6pX" }, 2, "encode-save: --key is not 16 ASCII letters and digits")]
    [InlineData("", new[] { "decode-save", "vostraud", "--key", "Zz9yXw8vUt7sRq6_" }, 2, "decode-save: --key is not 16 ASCII letters and digits")]
    [InlineData("", new[] { "decode-save", "vostraud", "--key", "Zz9yXw8vUt7sRq6é" }, 2, "decode-save: --key is not 16 ASCII letters and digits")]
    [InlineData("", new[] { "decode-save", "other.sav" }, 2, "decode-save: cannot tell the key from the name 'other.sav'; pass --key K. Usage: volkara decode-save FILE [--key K]")]
    [InlineData("", new[] { "decode-save" }, 2, "decode-save: expects a save file.")]
    [InlineData("", new[] { "decode-save", "a", "b" }, 2, "decode-save: unexpected argument 'b'.")]
    [InlineData("{\"coin\":", new[] { "encode-save", "vostraud" }, 2, "encode-save: standard input is not a JSON document (")]
    [InlineData("", new[] { "--set", "save.profileKey=short", "decode-save", "vostraud" }, 2, "volkara: the settings have problems:")]
    public void Bad_input_is_refused_with_a_clear_message(string input, string[] args, int exitCode, string message)
    {
        // Puts a real save on disk, so that a wrong key fails on the content and not on a missing
        // file.
        _fixture.LoadProfile().Save();
        // File names become paths in the fixture's directory; other arguments, such as 'b', stay
        // as they are because the messages quote them.
        var absolute = args.Select(arg => arg.StartsWith("vostraud", StringComparison.Ordinal) || arg.EndsWith(".sav", StringComparison.Ordinal) || arg is "a" ? _fixture.PathOf(arg) : arg).ToArray();

        var run = CommandRun.Of(input, ["--data-dir", _fixture.files.Root, .. absolute]);

        Assert.Equal(exitCode, run.ExitCode);
        // Compares the start alone, since some messages go on with details from the system or the
        // JSON parser.
        Assert.StartsWith(message.Replace("{dir}", _fixture.files.Root), run.Error);
        // A refused encode must not leave a file behind.
        Assert.False(File.Exists(_fixture.PathOf("other.sav")));
    }

    /// <summary>
    /// Returns a tuple, so a test can compare all three results in one assertion.
    /// </summary>
    private (int ExitCode, string Output, string Error) Tool(string input, params string[] args)
    {
        var run = CommandRun.Of(input, ["--data-dir", _fixture.files.Root, .. args]);
        return (run.ExitCode, run.Output, run.Error);
    }
}
