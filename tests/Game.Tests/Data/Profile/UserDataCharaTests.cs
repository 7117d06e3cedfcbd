/*
 * Covers the characters a profile owns and the four-slot line-up drawn from them: unlocking,
 * levelling, pieces, slot changes, merge levels and castle hit points. The constructor saves and
 * reloads a fresh profile, so an owned character and its line-up entry start as two objects that
 * the code under test has to keep in step. Results are checked on the profile, and also in the
 * fixture's memory log and recorded analytics. The log is emptied after setup, so exact log
 * comparisons see just the calls a test makes after that point.
 */
using Orvel.RiruzUredavUI.Data;
using Volkara.Platform.Runtime.Logging;

namespace Volkara.Game.Tests.Data.Profile;

public class UserDataCharaTests : IDisposable
{
    private readonly PlayerDataFixture _fixture = new();
    private readonly UserData _profile;

    public UserDataCharaTests()
    {
        // Saved and loaded, as in play: the line-up entries are then objects of their own.
        _fixture.LoadProfile().Save();
        _profile = _fixture.LoadProfile();
        _fixture.log.Clear();
    }

    public void Dispose() => _fixture.Dispose();

    [Fact]
    public void A_new_character_starts_at_level_1_with_the_line_ups_lowest_merge_level_and_is_reported()
    {
        // Slots 0 to 3 get merge levels 3, 5, 2 and 4, so the new character should inherit 2, the
        // lowest.
        foreach (var (slot, level) in new[] { 3, 5, 2, 4 }.Select((level, slot) => (slot, level)))
            _profile.currentCharas[slot].inheritedMergeLevel = level;

        // The repeat is refused because 10 is already owned. The debug unlock of 11 succeeds and
        // is logged, but it sends no analytics, so the events below name only 10.
        Assert.True(_profile.TryUnlockChara(10, debug: false));
        Assert.False(_profile.TryUnlockChara(10, debug: false));
        Assert.True(_profile.TryUnlockChara(11, debug: true));

        var unlocked = _profile.GetUserChara(10)!;
        Assert.Equal((1, 0, 2), (unlocked.charaLevel, unlocked.charaPieceAmount, unlocked.inheritedMergeLevel));
        Assert.Equal([2, 9, 6, 7, 10, 11], _profile.unlockedCharas.Select(c => c.charaId));
        Assert.Equal([2, 9, 6, 7], _profile.currentCharas.Select(c => c.charaId));
        Assert.Equal(["game:UnlockChara 10", "system:UnlockChara UnlockChara_arg=10"], _fixture.analytics.events);
        Assert.Equal([new LogEntry(LogLevel.Information, "Unlock: 10"), new LogEntry(LogLevel.Information, "Unlock: 11")], _fixture.log.Entries);
    }

    [Fact]
    public void An_id_the_character_table_does_not_know_is_not_unlocked()
    {
        Assert.False(_profile.TryUnlockChara(999, debug: false));

        Assert.Null(_profile.GetUserChara(999));
        Assert.Equal([new LogEntry(LogLevel.Warning, "Unknown chara id: 999")], _fixture.log.Entries);
    }

    [Fact]
    public void A_level_up_pays_coins_and_pieces_and_puts_the_owned_entry_into_the_line_up()
    {
        // 100 coins and 2 pieces are exactly the price of going from level 1 to 2, which is why
        // both balances end at 0.
        _profile.EarnCoins(100);
        _profile.EarnCharaPiece(9, 2);
        _fixture.log.Clear();

        var levelled = _profile.CharaLevelUp(9);

        Assert.Same(_profile.GetUserChara(9), levelled);
        Assert.Equal((2, 0, 0), (levelled!.charaLevel, levelled.charaPieceAmount, _profile.coin));
        // The line-up's separate copy of character 9 in slot 1 is replaced by the owned object, so
        // later changes to one show in the other. The logged 1 is that slot index.
        Assert.Same(levelled, _profile.currentCharas[1]);
        Assert.Equal([new LogEntry(LogLevel.Information, "CurrentChara Levelup: 1")], _fixture.log.Entries);
        Assert.Equal(["game:CharaLevelUp charaId=9, charaLevel=2", "system:CharaLevelUp CharaLevelUp_arg=9"], _fixture.analytics.events);
    }

    /// <summary>
    /// The first row is one coin short and the second one piece short. The third can pay easily but
    /// already stands at level 15, the top level, and gets its own message.
    /// </summary>
    [Theory]
    [InlineData(99, 2, 1, "Not enough coin or piece")]
    [InlineData(100, 1, 1, "Not enough coin or piece")]
    [InlineData(100_000, 100, 15, "Already Max Level: 9")]
    public void A_refused_level_up_logs_why_and_changes_nothing(int coins, int pieces, int level, string error)
    {
        _profile.EarnCoins(coins);
        _profile.EarnCharaPiece(9, pieces);
        _profile.GetUserChara(9)!.charaLevel = level;
        _fixture.log.Clear();

        Assert.Null(_profile.CharaLevelUp(9));

        Assert.Equal((coins, pieces, level), (_profile.coin, _profile.GetUserChara(9)!.charaPieceAmount, _profile.GetUserChara(9)!.charaLevel));
        Assert.Equal([new LogEntry(LogLevel.Error, error)], _fixture.log.Entries);
        // Character 10 is not owned, and that too gives null instead of an exception.
        Assert.Null(_profile.CharaLevelUp(10));
    }

    [Fact]
    public void Pieces_reach_the_owned_entry_and_its_line_up_copy_and_are_lost_for_a_character_not_owned()
    {
        // Character 6 stands in slot 2, so its pieces must reach two separate objects, and the log
        // names the slot. Nothing is held back for 10, which has no owned entry to receive pieces.
        _profile.EarnCharaPiece(6, 4);
        _profile.EarnCharaPiece(10, 4);

        Assert.Equal((4, 4), (_profile.GetUserChara(6)!.charaPieceAmount, _profile.currentCharas[2].charaPieceAmount));
        Assert.Null(_profile.GetUserChara(10));
        Assert.Equal([new LogEntry(LogLevel.Information, "Update CurrentChara Piece: 2")], _fixture.log.Entries);
    }

    [Fact]
    public void Changing_a_slot_puts_the_owned_character_there_and_refuses_one_not_owned()
    {
        _profile.TryUnlockChara(10, debug: true);

        // Slot 0 held character 2, hence From=2 in the event. Character 11 was never unlocked, so
        // slot 1 keeps 9, an error is logged and no second event is sent.
        _profile.ChangeChara(0, 10);
        _profile.ChangeChara(1, 11);

        Assert.Same(_profile.GetUserChara(10), _profile.currentCharas[0]);
        Assert.Equal(9, _profile.currentCharas[1].charaId);
        Assert.Equal(["game:ChangeChara From=2, To=10", "system:ChangeChara ChangeChara_arg=10"], _fixture.analytics.events);
        Assert.Contains(new LogEntry(LogLevel.Error, "Chara not found: 11"), _fixture.log.Entries);
    }

    [Fact]
    public void Merge_levels_reached_in_battle_are_kept_and_lift_everyone_below_the_lowest()
    {
        _profile.TryUnlockChara(10, debug: true);

        // The reported levels are 4, 3 and 1, so the lowest is 1 and nobody else moves. The
        // unknown id 99 is ignored as a character but still counts towards that lowest level.
        _profile.ApplyCharaMergeLevel([new(2, 4), new(9, 3), new(99, 1)]);

        Assert.Equal([4, 3, 1, 1, 1], _profile.unlockedCharas.Select(c => c.inheritedMergeLevel));
        // Now the lowest reported level is 3, so the owned 6, 7 and 10 rise from 1 to 3. The
        // line-up copies of 6 and 7 stay at 1: only characters named in the report are updated
        // there. An empty report changes nothing.
        _profile.ApplyCharaMergeLevel([new(2, 5), new(9, 3)]);
        Assert.Equal([5, 3, 3, 3, 3], _profile.unlockedCharas.Select(c => c.inheritedMergeLevel));
        Assert.Equal([5, 3, 1, 1], _profile.currentCharas.Select(c => c.inheritedMergeLevel));
        _profile.ApplyCharaMergeLevel([]);
        Assert.Equal([5, 3, 3, 3, 3], _profile.unlockedCharas.Select(c => c.inheritedMergeLevel));
    }

    [Theory]
    [InlineData(true, 3240, 4680)]
    [InlineData(false, 324, 468)]
    public void The_castles_hit_points_are_the_line_ups_at_their_levels_ten_times_with_the_bounce_skill(bool bounceSkill, int hp, int hpWithLevel15AndUnknown)
    {
        // The profile reads the switch through a delegate when it needs it, so setting it after
        // the profile was loaded still takes effect.
        _fixture.bounceSkill = bounceSkill;

        Assert.Equal(hp, _profile.GetTotalHp());
        _profile.currentCharas[0].charaLevel = 15;
        // An id missing from the table is logged as a warning, and a total still comes back.
        _profile.currentCharas[3].charaId = 999;
        Assert.Equal(hpWithLevel15AndUnknown, _profile.GetTotalHp());
        Assert.Contains(new LogEntry(LogLevel.Warning, "Unknown chara id: 999"), _fixture.log.Entries);
    }

    [Fact]
    public void A_level_up_is_offered_only_for_a_character_below_its_top_level_that_can_pay()
    {
        Assert.False(_profile.AnyCharaCanBeLeveledUp());
        // The coins are never spent here, so once character 7 is set to level 15 with pieces to
        // spare, only the level limit can withhold the offer.
        _profile.EarnCoins(100_000);
        _profile.EarnCharaPiece(7, 2);
        Assert.True(_profile.AnyCharaCanBeLeveledUp());

        _profile.GetUserChara(7)!.charaLevel = 15;
        _profile.EarnCharaPiece(7, 100);
        Assert.False(_profile.AnyCharaCanBeLeveledUp());
    }

    [Fact]
    public void Locked_characters_are_listed_by_the_level_that_unlocks_them()
    {
        // The four missing ids, 2, 6, 7 and 9, are the starting characters, which are already
        // owned.
        Assert.Equal([1, 3, 4, 5, 8, 10, 11, 12, 13, 14, 15], _profile.GetLockCharaIds());
    }

    [Fact]
    public void A_characters_level_entry_comes_from_the_table_and_an_unknown_character_has_none()
    {
        var owned = _profile.GetUserChara(9)!;

        Assert.Equal((2, 92), (owned.GetLevelData(2, TestTables.Shipped, _fixture.log)!.level, owned.GetLevelData(2, TestTables.Shipped, _fixture.log)!.hp));
        Assert.Null(new UserData.UserCharaData { charaId = 999 }.GetLevelData(1, TestTables.Shipped, _fixture.log));
        Assert.Equal([new LogEntry(LogLevel.Error, "No Chara Data: 999")], _fixture.log.Entries);
    }

    [Fact]
    public void Bounce_figures_follow_the_level()
    {
        var chara = new UserData.UserCharaData { charaLevel = 3 };

        // From level 1 to level 3 the count goes from 10 to 12 and the time from 5 to 6. The
        // instance members use the character's own level, while the static ones take it as an
        // argument.
        Assert.Equal((12, 6f), (chara.bounceCount, chara.bounceTime));
        Assert.Equal((10, 5f), (UserData.UserCharaData.BounceCount(1), UserData.UserCharaData.BounceTime(1)));
    }
}
