/*
 * Draws the border between content that loads with a warning and content that is refused. Each
 * theory case edits a copy of the shipped files and sends it through both MasterDataLoader.TryLoad
 * and the validate-data command, which must agree: a warning means a container and exit code 0, a
 * refusal means no container and exit code 1. A last test covers a column that may be absent
 * altogether.
 */
using Volkara.Platform.Runtime.Logging;
using Volkara.Platform.Runtime.Resources;

namespace Volkara.Game.Tests.Data.Master;

/// <summary>
/// What the tables keep or skip on purpose starts the game with a warning; what would make it unsound is refused.
/// Each case edits one shipped file ({0}: the first changed row).
/// </summary>
public class MasterDataWarningTests
{
    /// <summary>
    /// Some replacements keep the matched line with $0 and add a second line after it. The problem
    /// then belongs to the added row and not to the matched one, so its number, 213, is written out
    /// instead of {0}.
    /// </summary>
    public static TheoryData<string, string, string, string> Accepted => new()
    {
        // A drop row that grants nothing stays in the table.
        { "LevelDropMasterData.csv", "^1,1,1,350,Coin,0,4$", "1,1,1,350,None,0,0",
            "LevelDropMasterData row {0}, column ResourceType: the resource type is empty or not a resource type, so this grants nothing" },
        { "LevelClearDropMasterData.csv", "^5,1,2,1000,CharaPiece,2,6$", "5,1,2,1000,CharaPiece,2,0",
            "LevelClearDropMasterData row {0}, column ResourceAmount: the amount is 0, so this grants nothing" },
        // The catalogue leaves a single-level character out.
        { "CharaMasterData.csv", "^(15,Normal,golem,.*),1,115,425,0,0$", "$0\n99,Normal,golem,1,1,One level only,1,10,10,0,0",
            "CharaMasterData row 213, column CharaID: character 99 has a single level row, so the game does not see it" },
        // An unknown type skips its row with the table's own warning.
        { "CharaMasterData.csv", "^(15,Normal,golem,.*),1,115,425,0,0$", "$0\n98,Wind,golem,1,1,A new kind,1,10,10,0,0",
            "CharaMasterData row 213, column CharaType: Unknown chara type: Wind" },
        // A cell that is not an integer reads as its default.
        { "CharaMasterData.csv", "^(15,Normal,golem,.*),1,115,425,0,0$", "$1,1,115.5,425,0,0",
            "CharaMasterData row {0}, column HP: \"115.5\" is not an integer; the default is used" },
    };

    /// <summary>
    /// The cases sit close to accepted ones: an amount of 0 only warns but -6 is refused, and a
    /// non-integer HP takes its default while a non-integer CharaID does not.
    /// </summary>
    public static TheoryData<string, string, string, string> Refused => new()
    {
        // A key that does not convert would file the row under a record nobody authored.
        { "CharaMasterData.csv", "^15,(Normal,golem,.*,1,115,425,0,0)$", "15.0,$1",
            "CharaMasterData row {0}, column CharaID: \"15.0\" is not an integer, and this key cell must be one" },
        { "LevelClearDropMasterData.csv", "^5,1,2,1000,CharaPiece,2,6$", "5,1,2,1000,Coin,0,-6",
            "LevelClearDropMasterData row {0}, column ResourceAmount: the amount must not be negative" },
        { "LevelDropMasterData.csv", "^1,1,2,20,CharaPiece,7,1$", "1,1,2,20,CharaPiece,77,1",
            "LevelDropMasterData row {0}, column ResourceID: there is no character 77" },
        { "ResourceGroupMasterData.csv", "^2,Coin,0,500$", "2,Group,6,1",
            "ResourceGroupMasterData row 7, column ResourceID: resource groups contain each other: 2 > 6 > 3 > 2" },
        { "LevelMasterData.csv", "^Id,Name,", "Id,Title,",
            "LevelMasterData row -, column Name: the table has no column with this key" },
    };

    [Theory]
    [MemberData(nameof(Accepted))]
    public void A_row_kept_or_skipped_on_purpose_is_a_warning_that_lets_the_game_start(string file, string pattern, string replacement, string expected)
    {
        using var content = new ContentFixture();
        var rows = content.ReplaceLines(file, pattern, replacement);
        var log = new MemoryLog();
        var stdout = new StringWriter();

        // The loader and the command each read the edited folder on their own, so the test sees
        // both what the game gets and what a content author is shown.
        var loaded = MasterDataLoader.TryLoad(new ContentFolder(content.root), log, out var master, out var problems);
        var exit = ValidateDataCommand.Run(content.root, stdout, new StringWriter());

        var line = string.Format(expected, rows[0]);
        Assert.True(loaded, string.Join("\n", problems));
        // Exactly one warning is expected, so an edit that also disturbs neighbouring rows fails
        // the case.
        Assert.Equal([line], master!.warnings.Select(warning => warning.ToString()));
        // The warning must also reach the log, where a normal start of the game shows it.
        Assert.Contains(new LogEntry(LogLevel.Warning, "Master data warning: " + line), log.Entries);
        Assert.Equal(0, exit);
        // The warning line comes first and the summary after it, both on standard output; the
        // summary still says no problems because warnings are counted apart.
        Assert.Equal(["warning: " + line, $"validate-data: {content.root}: no problems, 1 warning"], stdout.ToString().TrimEnd().Split(Environment.NewLine));
    }

    [Theory]
    [MemberData(nameof(Refused))]
    public void What_would_make_the_game_unsound_is_refused(string file, string pattern, string replacement, string expected)
    {
        using var content = new ContentFixture();
        var rows = content.ReplaceLines(file, pattern, replacement);
        var stdout = new StringWriter();
        var stderr = new StringWriter();

        var loaded = MasterDataLoader.TryLoad(new ContentFolder(content.root), new MemoryLog(), out var master, out _);
        var exit = ValidateDataCommand.Run(content.root, stdout, stderr);

        Assert.False(loaded);
        // No partly filled container is handed out when loading fails.
        Assert.Null(master);
        Assert.Equal(1, exit);
        // A refused cell may take others with it (a key read as 0 leaves its record's levels out of order).
        var lines = stdout.ToString().TrimEnd().Split(Environment.NewLine);
        // Only the first line is compared, so the problem of the edited cell has to be reported
        // ahead of those that follow from it.
        Assert.Equal(string.Format(expected, rows[0]), lines[0]);
        // The count in the summary leaves warnings out. The text stops at "problem", so it fits
        // one problem as well as several.
        Assert.StartsWith($"validate-data: {content.root}: {lines.Count(line => !line.StartsWith("warning: "))} problem", stderr.ToString());
    }

    [Fact]
    public void A_character_table_without_unlock_levels_loads_with_every_unlock_level_at_0()
    {
        using var content = new ContentFixture();
        // Cuts the fifth column out of the header and the rows alike: the first group keeps four
        // cells, the next cell is matched but not captured, and the second group keeps the rest.
        // Changing only the rows would shift their cells against the header.
        content.ReplaceLines("CharaMasterData.csv", "^([^,]*,[^,]*,[^,]*,[^,]*),[^,]*,(.*)$", "$1,$2");

        var loaded = MasterDataLoader.TryLoad(new ContentFolder(content.root), new MemoryLog(), out var master, out var problems);

        Assert.True(loaded, string.Join("\n", problems));
        // Not even a warning is given for this column, unlike the missing Name column of the level
        // table, which is refused.
        Assert.Empty(problems);
        Assert.Equal("CharaID,CharaType,AssetID,Rarity,Explanation,Level,HP,Attack,NeedCoin,NeedPiece", File.ReadLines(content.PathOf("CharaMasterData.csv")).First());
        Assert.All(master!.chara.GetAll(), chara => Assert.Equal(0, chara.unLocklevel));
        // The check above would also pass on an empty list, so the count proves that the 15
        // characters were loaded.
        Assert.Equal(15, master.chara.GetAll().Count);
    }
}
