/*
 * Exercises loading of the master data from the shipped folder, from edited copies of it and from
 * JSON held in memory. The tests go in at three levels: the MasterData constructor and
 * MasterDataLoader.TryLoad, the validate-data command with its exit codes, and
 * MasterDataTableLoader for a single table. Each edited copy belongs to one test through its
 * ContentFixture, so the shipped files stay as they are. Problems are compared by table, row and
 * column, because that is what a content author needs to find the cell.
 */
using Microsoft.Xna.Framework;
using Orvel.HybridCasual.MasterData;
using Volkara.Platform.Runtime.Logging;
using Volkara.Platform.Runtime.Resources;

namespace Volkara.Game.Tests.Data.Master;

public class MasterDataLoadingTests
{
    /// <summary>
    /// Shared by the tests that only read; a test that changes content makes its own ContentFixture
    /// instead.
    /// </summary>
    private static readonly ContentFolder Shipped = new(MasterDataLoader.DefaultContentFolder);

    [Fact]
    public void Tables_load_in_their_fixed_order_each_initialized_before_the_next_load()
    {
        var log = new MemoryLog();

        // The resources and the tables write to the same log, which puts each load line and the
        // tables' own messages into one sequence.
        _ = new MasterData(new LoggingResources(Shipped, log), log);

        string[] expected =
        [
            "load master/GameSettings", "load master/CharaMasterData", "Chara Data: 15", "load master/CharaTypeMasterData", "Chara Data: 9",
            "load master/CurrencyMasterData", "load master/ItemMasterData", "load master/LevelDropMasterData", "Level Drop Data: 36",
            "load master/LoginBonusMasterData", "load master/GachaGroupMasterData", "load master/GachaMasterData", "load master/GachaPoolMasterData",
            "load master/GachaPoolProductMasterData", "load master/PurchaseItemMasterData", "load master/ResourceGroupMasterData",
            "load master/LevelMasterData", "load master/LevelClearDropMasterData",
        ];
        // The whole log is compared, so a new table, a changed order or one more message, even a
        // warning, fails here and needs the list updated.
        Assert.Equal(expected, log.Entries.Select(entry => entry.Message));
    }

    [Fact]
    public void Shipped_content_validates_without_problems()
    {
        var stdout = new StringWriter();
        var stderr = new StringWriter();

        // A null folder makes the command check the default content folder, as the expected output
        // shows.
        var exit = ValidateDataCommand.Run(null, stdout, stderr);

        // Both streams serve as the failure message, so a content mistake shows its problem lines
        // in the test result.
        Assert.True(exit == 0, stdout.ToString() + stderr);
        Assert.Equal($"validate-data: {MasterDataLoader.DefaultContentFolder}: no problems{Environment.NewLine}", stdout.ToString());
    }

    [Fact]
    public void A_broken_folder_names_each_problem_and_fails()
    {
        using var content = new ContentFixture();
        content.Replace("CharaTypeMasterData.csv", "\nFire,", "\nFyre,");
        // This row has only two cells and ends before the Rarity column, which makes it a short
        // row and not a row with an empty cell.
        content.AppendLine("GachaPoolMasterData.csv", "10,1");
        // Renaming the last header to Name gives two columns the same key; the header counts as
        // row 1 in the report.
        content.Replace("LevelMasterData.csv", "Id,Name,WaveCount,AssetId,Description", "Id,Name,WaveCount,AssetId,Name");
        content.Delete("ItemMasterData.json");
        var stdout = new StringWriter();

        var exit = ValidateDataCommand.Run(content.root, stdout, new StringWriter());

        Assert.Equal(1, exit);
        // Problems come in the order the tables load, not in the order of the edits above: the
        // item table was deleted last but is reported second. A missing table has no row or column
        // to name and shows a dash for both.
        Assert.Equal(
        [
            "CharaTypeMasterData row 3, column CharaType: Unknown chara type: Fyre",
            "ItemMasterData row -, column -: the table is missing: no resource \"master/ItemMasterData\"",
            "GachaPoolMasterData row 11, column Rarity: the row has 2 cells, too few to reach this column",
            "LevelMasterData row 1, column Name: two columns have this key",
        ], stdout.ToString().TrimEnd().Split(Environment.NewLine));
    }

    [Fact]
    public void Start_up_never_gets_a_container_with_problems()
    {
        using var content = new ContentFixture();
        // The edited line follows the header directly, which is why the problem is at row 2. The
        // file still parses; only the reference to character 99 fails.
        content.Replace("GachaPoolProductMasterData.csv", "\n1,1,Character,1,10\n", "\n1,1,Character,99,10\n");

        var loaded = MasterDataLoader.TryLoad(new ContentFolder(content.root), new MemoryLog(), out var master, out var problems);

        Assert.False(loaded);
        Assert.Null(master);
        var problem = Assert.Single(problems);
        Assert.Equal(("GachaPoolProductMasterData", "ProductId", "there is no character 99"), (problem.table, problem.column, problem.message));
        Assert.Equal("The master data has 1 problem; the game cannot start.\n  GachaPoolProductMasterData row 2, column ProductId: there is no character 99", new MasterDataException(problems).Message);
    }

    [Fact]
    public void A_missing_folder_is_a_usage_error()
    {
        var stderr = new StringWriter();

        // Exit code 2 separates a wrong argument from bad content, which ends with 1.
        Assert.Equal(2, ValidateDataCommand.Run("/nonexistent/volkara-content", new StringWriter(), stderr));
        Assert.Contains("no such folder", stderr.ToString());
    }

    [Fact]
    public void The_tuning_record_keeps_initial_values_for_what_it_leaves_out()
    {
        // Three settings are given and the rest left out, so the checks below can tell read values
        // from kept ones such as laserColor.
        var resources = new InlineResources(new() { ["master/GameSettings"] = "{ \"shotForce\": 14, \"fireColor\": [0.5, 0.25, 0, 1], \"hitSounds\": [\"a\"] }" });
        var loader = new MasterDataTableLoader(resources);

        var settings = loader.Record(nameof(GameSettings), () => new GameSettings());

        Assert.Empty(loader.problems);
        Assert.Equal(14, settings.shotForce);
        Assert.Equal(new FloatColor(0.5f, 0.25f, 0, 1), settings.fireColor);
        Assert.Equal(new FloatColor(1, 235 / 255f, 4 / 255f, 1), settings.laserColor);
        Assert.Equal(new Vector2(5, 10), settings.ballSkillVelocity);
        Assert.Equal((8, 0.1f, 0.7f), (settings.mergeSoundPitchStep, settings.shotInterval, settings.flashSpriteMaxAlpha));
        // A list in the record replaces the initial list as a whole; it is not appended to it.
        Assert.Equal(["a"], settings.hitSounds);
    }

    [Fact]
    public void The_shipped_tuning_record_carries_the_initial_values_and_the_battle_assets()
    {
        var settings = new MasterData(Shipped, new MemoryLog()).gameSettings;
        var initial = new GameSettings();

        // Runs over the enum itself, so a new ball type is compared without a change here.
        foreach (var type in Enum.GetValues<CharaBall.Type>())
            Assert.Equal(initial.GetColor(type), settings.GetColor(type));
        Assert.Equal((initial.shotForce, initial.maxVelocity, initial.shotSoundPitchRange), (settings.shotForce, settings.maxVelocity, settings.shotSoundPitchRange));
        Assert.Equal(new FloatColor(1, 59 / 255f, 59 / 255f, 1), settings.rainbowGradient.Evaluate(0));
        Assert.Equal(3, settings.hitSounds.Length);
        Assert.All(new[] { settings.shotSound, settings.mergeSound, settings.cagePrefab, settings.skillBullet }, name => Assert.NotEmpty(name));
        // The clips are made by the game; a name it does not make leaves the battle silent.
        var made = Volkara.Game.Audio.GameSounds.EffectNames.ToHashSet();
        Assert.All(settings.hitSounds.Append(settings.shotSound).Append(settings.mergeSound), name => Assert.Contains(name, made));
    }

    [Theory]
    [InlineData("{ \"shotForce\": \"fast\" }", "shotForce")]
    [InlineData("{ \"shotForse\": 12 }", "shotForse")]
    [InlineData("{ \"fireColor\": \"#12345\" }", "fireColor")]
    [InlineData("{ \"ballSkillVelocity\": [1, 2, 3] }", "ballSkillVelocity")]
    [InlineData("{ \"shotForce\": 12", "")]
    public void A_tuning_record_that_does_not_read_is_a_problem(string json, string column)
    {
        var loader = new MasterDataTableLoader(new InlineResources(new() { ["master/GameSettings"] = json }));

        var settings = loader.Record(nameof(GameSettings), () => new GameSettings());

        // 12 is the initial shotForce. Two of the cases also contain the number 12, so the proof
        // that they were not accepted is the single problem below.
        Assert.Equal(12, settings.shotForce);
        var problem = Assert.Single(loader.problems);
        Assert.Equal(("GameSettings", 0), (problem.table, problem.row));
        // A prefix is enough, so the reported column may go on after the setting's name. The
        // truncated JSON expects an empty prefix, which matches whatever column is reported.
        Assert.StartsWith(column, problem.column);
    }

    [Fact]
    public void A_list_entry_that_does_not_read_is_named_by_its_row()
    {
        var loader = new MasterDataTableLoader(new InlineResources(new()
        {
            ["master/ItemMasterData"] = "{ \"items\": [ { \"tagForSearch\": \"a\", \"price\": 5 }, { \"tagForSearch\": \"b\", \"price\": \"lots\" } ], \"extra\": 1 }",
        }));

        var items = loader.List(new ItemMasterData(new MemoryLog(), loader.problems), "items", (ItemMasterData table, ItemMasterData.Item[] rows) => table.items = rows);

        // The entry with the unreadable price is dropped as a whole, while the good entry before
        // it still reaches the table.
        Assert.Equal(["a"], items.GetAll().Select(item => item.tagForSearch));
        // Entries count from 1, so the second one is row 2; the unknown key extra belongs to the
        // table as a whole and gets row 0.
        Assert.Equal([("ItemMasterData", 0, "extra"), ("ItemMasterData", 2, "price")], loader.problems.Select(p => (p.table, p.row, p.column)));
    }

    private sealed class LoggingResources(ITextResources inner, ILog log) : ITextResources
    {
        public string? LoadText(string name)
        {
            // Logged before the text is fetched, so the load line stands ahead of anything the
            // table reports about its content.
            log.Info("load " + name);
            return inner.LoadText(name);
        }
    }

    private sealed class InlineResources(Dictionary<string, string> texts) : ITextResources
    {
        /// <summary>
        /// An unknown name gives null, not an exception.
        /// </summary>
        public string? LoadText(string name) => texts.GetValueOrDefault(name);
    }
}
