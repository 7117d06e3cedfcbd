/*
 * Checks the life of the stored battle record MainGameData: creation, saving, loading, conversion
 * of older formats, deletion and the totals it keeps. xUnit builds a new instance of the class for
 * each test, so every test gets its own PlayerDataFixture with separate services, preferences,
 * files and log, and Dispose ends it. WriteRunState puts raw JSON into the scrambled file that
 * Load reads, and Decoded turns that file back into text. Both use the same file name and run
 * state key, so a test can feed in a damaged or old record and compare exactly what a later Save
 * wrote.
 */
using Volkara.Game.Tests.Data.Profile;
using Volkara.Platform.Runtime.Logging;
using Volkara.Platform.Storage;

namespace Volkara.Game.Tests.Battle;

public class MainGameDataTests : IDisposable
{
    private readonly PlayerDataFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    [Fact]
    public void A_new_record_saves_every_member_in_order_with_its_new_value()
    {
        Assert.False(MainGameData.HasData(_fixture.services));
        var record = MainGameData.Load(_fixture.services);

        record.Save();

        Assert.True(MainGameData.HasData(_fixture.services));
        // The whole text is compared, so adding, renaming or reordering a saved member, or
        // changing its starting value, fails here. Only runId is taken from the record, because it
        // differs between records; its shape is checked separately below.
        Assert.Equal(
            "{\"dataVersion\":1,\"waveCount\":1,\"reorderRestTurn\":0,\"shooterHp\":300,\"bossHp\":-1,\"charaBallTypes\":[],\"charaBallIds\":[],"
            + "\"charaBallLevels\":[],\"bonusWaveCount\":0,\"bonusTimeCountdown\":-15,\"charaPieceRewards\":[0,0,0,0,0,0,0,0,0,0],"
            + "\"charaPieceAmounts\":[],\"coinReward\":0,\"unlockedChara\":[],\"unlockedCharaIds\":[],\"revivedCount\":0,\"charaBallMetaList\":[],"
            + "\"waveCountOfGotRewardedBallOrSkipped\":0,\"gotRewardedCharaBalls\":[],\"runId\":\"" + record.runId + "\"}",
            Decoded());
        Assert.Matches("^[0-9a-f]{32}$", record.runId);
    }

    [Fact]
    public void A_record_of_the_oldest_format_gets_character_ids_from_its_types()
    {
        // There is no dataVersion here, which marks the oldest format. Piece rewards are indexed
        // by character id: 5 at index 2 and 2 at index 4 become the pairs (2, 5) and (4, 2).
        WriteRunState("{\"waveCount\":7,\"charaBallTypes\":[1,2],\"charaBallLevels\":[3],\"charaPieceRewards\":[0,0,5,0,2,0,0,0,0,0],\"unlockedChara\":[9],\"junk\":true}");

        var record = MainGameData.Load(_fixture.services);

        Assert.Equal((1, 7), (record.dataVersion, record.waveCount));
        // Both types yield an id, so the list keeps its length even though one of them is reported
        // as unexpected. The levels list is not padded to match and keeps its single entry.
        Assert.Equal([0, 2], record.charaBallIds);
        Assert.Equal([3], record.charaBallLevels);
        Assert.Equal([(2, 5), (4, 2)], record.charaPieceAmounts.Select(p => (p.charaId, p.amount)));
        Assert.Equal([9], record.unlockedCharaIds);
        Assert.Equal([new LogEntry(LogLevel.Error, "Unexpected type: Normal")], _fixture.log.Entries);
        record.Save();
        Assert.DoesNotContain("junk", Decoded());
    }

    /// <summary>
    /// A negative dataVersion is readable but unusable, so no copy is kept. A member of the wrong
    /// type and a bare JSON null count as unreadable, and the file is set aside under a name with
    /// UnreadableInfix.
    /// </summary>
    [Theory]
    [InlineData("{\"dataVersion\":-1,\"waveCount\":9}", false)]
    [InlineData("{\"waveCount\":\"nine\"}", true)]
    [InlineData("null", true)]
    public void A_record_that_cannot_be_used_loads_as_new_and_reports_no_battle(string json, bool keptAside)
    {
        WriteRunState(json);

        Assert.False(MainGameData.HasData(_fixture.services));
        var record = MainGameData.Load(_fixture.services);

        Assert.Equal((1, 1), (record.dataVersion, record.waveCount));
        // Counted after both HasData and Load have met the bad file, so the two looks together
        // must leave exactly one copy.
        Assert.Equal(keptAside, Directory.GetFiles(_fixture.files.Root, MainGameData._fileName + FileStore.UnreadableInfix + "*").Length == 1);
    }

    [Fact]
    public void Null_lists_in_a_file_load_as_empty_ones()
    {
        // The null inside charaBallMetaList matters as well: recording damage has to work on that
        // list, and the saved text may not contain null anywhere.
        WriteRunState("{\"dataVersion\":1,\"charaBallIds\":null,\"charaPieceRewards\":null,\"charaBallMetaList\":[null],\"gotRewardedCharaBalls\":null}");

        var record = MainGameData.Load(_fixture.services);
        record.OnEnemyTakeDamage(5, 2, false);
        record.Save();

        Assert.Empty(record.charaBallIds);
        Assert.DoesNotContain("null", Decoded());
    }

    [Fact]
    public void The_old_preferences_entry_moves_into_the_file_on_the_first_look()
    {
        _fixture.preferences.Set(MainGameData.prefsKey, "{\"dataVersion\":1,\"waveCount\":12,\"charaBallIds\":[2,9]}");

        // HasData does the move itself: the preferences entry is already gone before Load is
        // called.
        Assert.True(MainGameData.HasData(_fixture.services));

        Assert.False(_fixture.preferences.Has(MainGameData.prefsKey));
        Assert.Equal(12, MainGameData.Load(_fixture.services).waveCount);
        Assert.Contains("\"waveCount\":12", Decoded());
    }

    [Fact]
    public void Delete_removes_the_battle()
    {
        MainGameData.Load(_fixture.services).Save();

        MainGameData.Delete(_fixture.services);
        // The second call finds nothing to delete and must pass without an exception.
        MainGameData.Delete(_fixture.services);

        Assert.False(MainGameData.HasData(_fixture.services));
    }

    [Fact]
    public void Damage_is_totalled_per_character_with_the_boss_share_apart()
    {
        var record = MainGameData.Load(_fixture.services);

        record.OnEnemyTakeDamage(30, 5, true);
        record.OnEnemyTakeDamage(20, 5, false);
        // Three billion is above the int maximum of 2,147,483,647, so the totals have to be long.
        // Character 5 gets 30 + 20 = 50 in all, with only the first 30 as boss damage.
        record.OnEnemyTakeDamage(3_000_000_000, 2, false);

        Assert.Equal([(5, 50L, 30L), (2, 3_000_000_000L, 0L)], record.charaBallMetaList.Select(m => (m.charaId, m.allEnemiesDamage, m.bossDamage)));
    }

    [Fact]
    public void Rewards_are_recorded_by_kind_and_gems_only_log_a_warning()
    {
        var record = MainGameData.Load(_fixture.services);

        // The last argument multiplies the amount. Coins give 5 x 2 = 10, so the other 1000 of the
        // 1010 come from the group; pieces give 3 x 1 + 1 x 2 = 5. A character is recorded once
        // even with a multiplier of 3.
        record.AddResource(Resource(ResourceType.Group, 2, 2), 1);
        record.AddResource(Resource(ResourceType.Coin, 0, 5), 2);
        record.AddResource(Resource(ResourceType.CharaPiece, 6, 3), 1);
        record.AddResource(Resource(ResourceType.CharaPiece, 6, 1), 2);
        record.AddResource(Resource(ResourceType.Chara, 10, 1), 3);
        record.AddResource(Resource(ResourceType.FreeGem, 0, 50), 1);

        Assert.Equal(1010, record.coinReward);
        Assert.Equal([(6, 5)], record.charaPieceAmounts.Select(p => (p.charaId, p.amount)));
        Assert.Equal([10], record.unlockedCharaIds);
        Assert.Equal([new LogEntry(LogLevel.Warning, "Unsupported ResourceType FreeGem")], _fixture.log.Entries);
    }

    private void WriteRunState(string json) => _fixture.WriteScrambled(MainGameData._fileName, _fixture.services.runStateKey, json);

    private string Decoded() => _fixture.Decode(MainGameData._fileName, _fixture.services.runStateKey);

    private static ResourceData Resource(ResourceType type, int id, int amount) => new() { resourceType = type, resourceId = id, resourceAmount = amount };
}
