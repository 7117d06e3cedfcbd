/*
 * Checks the level tables: wave drops, clear drops, resource groups and the levels themselves. The
 * tests build small grids, import them, and look at how rows fold into nested records, from level
 * to wave to round to drop. The tables treat bad or repeated rows differently: a drop with an
 * unknown type stays, a resource with one is dropped, and a repeated level id overwrites the
 * earlier record.
 */
using Volkara.Platform.Runtime.Logging;

namespace Volkara.Game.Tests.Data.Master;

public class LevelTablesTests
{
    /// <summary>
    /// The two headers differ in the second column alone, so a 1 there means wave 1 in this table
    /// and a first clear in the other.
    /// </summary>
    private const string DropHeader = "Level,Wave,DropRound,DropRate,ResourceType,ResourceID,ResourceAmount";
    private const string ClearHeader = "Level,IsFirst,DropRound,DropRate,ResourceType,ResourceID,ResourceAmount";

    private readonly MemoryLog _log = new();

    private LevelDropMasterData LevelDrops(params string[] rows)
    {
        var table = new LevelDropMasterData(_log);
        table.Import(Grids.Of([DropHeader, .. rows]));
        table.Initialize();
        return table;
    }

    [Theory]
    [InlineData(25, 10)]
    [InlineData(10, 10)]
    [InlineData(4, 4)]
    [InlineData(1, 1)]
    [InlineData(0, 1)]
    [InlineData(-3, 1)]
    public void Level_lookups_clamp_the_level_into_the_table(int level, int expected)
    {
        // The amount in each row equals its level, so the result shows which level was read. With
        // levels 1 to 10, a request for 25 gives level 10, and requests for 0 and -3 give level 1.
        var numbers = Enumerable.Range(1, 10);
        var drops = LevelDrops(numbers.Select(n => $"{n},1,1,1000,Coin,0,{n}").ToArray());
        var clears = new LevelClearDropMasterData(_log);
        clears.Import(Grids.Of([ClearHeader, .. numbers.Select(n => $"{n},1,1,1000,Coin,0,{n}")]));
        clears.Initialize();

        Assert.Equal(expected, drops.Get(level)![0].dropRoundDataList[0].dropDataList[0].resourceAmount);
        Assert.Equal(expected, clears.Get(level)!.level);
        Assert.True(_log.Contains(LogLevel.Information, "Level Drop Data: 10"));
    }

    [Fact]
    public void Rows_of_one_level_wave_and_round_become_one_round_in_row_order()
    {
        // The first and third rows share level, wave and round, and are joined although a row of
        // wave 6 stands between them. The fourth row opens round 2 of wave 1 with a misspelt type.
        var waves = LevelDrops("1,1,1,200,Coin,0,5", "1,6,1,100,Coin,0,9", "1,1,1,300,CharaPiece,2,1", "1,1,2,50,Cion,0,1").Get(1)!;

        // Waves are held by position and not by number, so wave 6 sits at index 1.
        Assert.Equal(["Wave 1", "Wave 6"], waves.Select(wave => wave.waveName));
        var rounds = waves[0].dropRoundDataList;
        Assert.Equal(["Drop Round 1", "Drop Round 2"], rounds.Select(round => round.dropRoundName));
        Assert.Equal([("Coin", 200), ("CharaPiece", 300)], rounds[0].dropDataList.Select(drop => (drop.dropName, drop.dropRate)));
        // An unknown type becomes None and the drop stays in its round, unlike in the resource
        // group table, which drops such a row.
        Assert.Equal(ResourceType.None, rounds[1].dropDataList[0].resourceType);
        // The misspelt type leaves no warning in the log; it is the validator that reports it.
        Assert.DoesNotContain(_log.Entries, entry => entry.Level != LogLevel.Information);
    }

    [Theory]
    [InlineData("1", true)]
    [InlineData("true", true)]
    [InlineData("", false)]
    [InlineData("0", false)]
    [InlineData("FALSE", false)]
    public void A_clear_row_goes_to_the_first_clear_list_only_when_IsFirst_is_true(string isFirst, bool first)
    {
        // Import alone fills the list, so this check works without Initialize.
        var table = new LevelClearDropMasterData(_log);
        table.Import(Grids.Of(ClearHeader, $"3,{isFirst},1,1000,Coin,0,50"));

        var record = table.list.Single();
        // The counts are rounds, not drops. The single row makes one round, which must be in one
        // of the two lists and absent from the other.
        Assert.Equal(first ? 1 : 0, record.firstDropRoundDataList.Count);
        Assert.Equal(first ? 0 : 1, record.normalDropRoundDataList.Count);
    }

    [Fact]
    public void A_resource_row_with_an_invalid_type_is_dropped_with_a_warning_but_its_group_stays()
    {
        var table = new ResourceGroupMasterData(_log);
        // Group 4 has nothing but an invalid row, and group 5 has an invalid one between two good
        // ones. Group 4 must still be found, with an empty list, and group 5 keeps its good rows
        // in order.
        table.Import(Grids.Of("GroupID,ResourceType,ResourceID,ResourceAmount", "4,Gold,0,100", "5,Coin,0,100", "5,,0,1", "5,CharaPiece,2,3"));
        table.Initialize();

        Assert.Empty(table.Get(4)!.resouces);
        Assert.Equal([(ResourceType.Coin, 0, 100), (ResourceType.CharaPiece, 2, 3)], table.Get(5)!.resouces.Select(r => (r.ResourceType, r.ResourceId, r.ResourceAmount)));
        Assert.Equal(
            ["Invalid ResourceType: Gold", "Invalid ResourceType: "],
            _log.Entries.Where(entry => entry.Level == LogLevel.Warning).Select(entry => entry.Message));
    }

    [Fact]
    public void A_later_level_row_with_the_same_id_overwrites_the_record()
    {
        var table = new LevelMasterData(_log);
        // Id 1 comes twice. The later row replaces the values but keeps the place of the first, so
        // New is listed before Two; in the gacha product table the first row wins instead.
        table.Import(Grids.Of("Id,Name,WaveCount,AssetId,Description", "1,Old,20,Meadow,a", "2,Two,20,Forest,b", "1,New,30,Desert,c"));
        table.Initialize();

        Assert.Equal(["New", "Two"], table.list.Select(level => level.name));
        var first = table.Get(1)!;
        // No column holds the icon name. It is derived from the asset id: Desert gives
        // StageSelectDesert.
        Assert.Equal((30, "Desert", "c", "StageSelectDesert"), (first.waveCount, first.assetId, first.description, first.levelSelectIconName));
    }
}
