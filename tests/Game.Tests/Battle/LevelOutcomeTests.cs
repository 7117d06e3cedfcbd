/*
 * Covers how drops are drawn and what a finished level pays, records and saves. Rewards land in up
 * to three places that must agree: the run's gameData, the profile in memory, and the profile on
 * disk, which tests read by loading it anew. The static helpers are tested with plain values; the
 * rest plays on a battle from OutcomeBattle's Ready. The last two tests follow a win through its
 * slow motion, once to the end and once cut short.
 */
using static Volkara.Game.Tests.Battle.OutcomeBattle;

namespace Volkara.Game.Tests.Battle;

[Collection(BattleCollection.Name)]
public class LevelOutcomeTests
{
    /// <summary>
    /// Rates add up to 500 and then 800, and a drop is taken when the sum is greater than the draw:
    /// 499 gives the first, 500 the second. From 800 on nothing is taken, written here as -1.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(499, 0)]
    [InlineData(500, 1)]
    [InlineData(799, 1)]
    [InlineData(800, -1)]
    [InlineData(999, -1)]
    public void A_draw_takes_the_first_drop_whose_running_rate_passes_it(int draw, int expected)
    {
        List<DropData> drops = [new() { dropRate = 500 }, new() { dropRate = 300 }];

        var drop = Level.DropLottery(drops, draw);

        Assert.Equal(expected, drop == null ? -1 : drops.IndexOf(drop));
    }

    [Fact]
    public void Seeded_draws_split_by_the_rates_and_leave_the_rest_empty()
    {
        using var battle = Ready();
        List<DropData> drops = [new() { dropRate = 500 }, new() { dropRate = 300 }];

        var picks = Enumerable.Range(0, 4000).Select(_ => battle.level.DropLottery(drops)).ToList();

        // Out of 4000 draws about 2000, 1200 and 800 are expected; the ranges leave room for
        // chance, and the fixed seed makes the outcome repeatable.
        Assert.InRange(picks.Count(p => p == drops[0]), 1850, 2150);
        Assert.InRange(picks.Count(p => p == drops[1]), 1080, 1320);
        Assert.InRange(picks.Count(p => p == null), 680, 920);
    }

    [Fact]
    public void Every_killed_enemy_draws_the_rounds_in_force_into_the_profile_and_the_run_and_saves_the_profile()
    {
        using var battle = Ready();
        var profile = battle.services.userData;

        foreach (var enemy in battle.level.enemies.ToArray())
            enemy.EnemyDead();

        var run = battle.level.gameData;
        // Guards the checks below, which would also pass if the seed gave no drops at all.
        Assert.True(run.coinReward + run.charaPieceAmounts.Sum(p => p.amount) > 0, "nothing dropped: pick another seed");
        Assert.Equal(run.coinReward, profile.coin);
        var saved = battle.data.LoadProfile();
        Assert.Equal(profile.coin, saved.coin);
        Assert.All(run.charaPieceAmounts, piece => Assert.Equal(piece.amount, saved.GetUserChara(piece.charaId)!.charaPieceAmount));
    }

    [Fact]
    public void The_run_records_what_the_profile_granted_an_owned_character_as_a_piece_no_pieces_of_strangers_and_no_gems()
    {
        using var battle = Ready();
        // A rate of 1000 covers the whole range of draws, so each round is certain to drop.
        static DropRoundData Round(ResourceType type, int id, int amount) =>
            new() { dropDataList = [new DropData { dropRate = 1000, resourceType = type, resourceId = id, resourceAmount = amount }] };

        battle.level.AddResourcesByDropRounds([Round(ResourceType.Chara, 9, 1), Round(ResourceType.CharaPiece, 3, 5), Round(ResourceType.FreeGem, 0, 2), Round(ResourceType.Group, 2, 1)]);

        var run = battle.level.gameData;
        // Character 9 is already owned, so the drop counts as one piece and not as an unlock. The
        // five pieces of character 3 are logged but kept out of the run, because that character
        // isn't owned.
        Assert.Equal([(9, 1)], run.charaPieceAmounts.Select(p => (p.charaId, p.amount)));
        Assert.Empty(run.unlockedCharaIds);
        Assert.Equal(500, run.coinReward);
        // The gems reach the profile although the run has no record of them; the group drop is
        // where the 500 coins come from.
        Assert.Equal((2, 500), (battle.services.userData.freeGem, battle.services.userData.coin));
        Assert.Contains(battle.data.log.Entries, e => e.Message == "Unsupported ResourceType FreeGem");
        Assert.Contains(battle.log.Entries, e => e.Message == "Reward: CharaPiece Count: 5");
    }

    [Theory]
    [InlineData(4, true)]
    [InlineData(5, false)]
    public void Clearing_level_5_for_the_first_time_pays_the_first_clear_rounds_and_again_the_normal_ones(int clearedMax, bool firstClear)
    {
        // The cleared maximum is set before the level starts: 4 makes level 5 a first clear, 5
        // makes it a repeat.
        using var battle = Ready(5, services => services.userData.clearedMaxLevelNumber = clearedMax);

        battle.level.Complete(true);

        var run = battle.level.gameData;
        Assert.Equal(firstClear ? [3] : [], run.unlockedCharaIds);
        Assert.Equal(firstClear, run.charaPieceAmounts.Any(p => p.charaId == 2 && p.amount == 6));
        // A lower bound only, as drawn rewards may add to the fixed coins.
        Assert.True(run.coinReward >= (firstClear ? 400 : 115));
        Assert.Equal(5, battle.data.LoadProfile().clearedMaxLevelNumber);
    }

    [Fact]
    public void Merge_levels_reached_go_to_the_profile_highest_first_one_pair_per_character()
    {
        // Character 3 reached levels 4 and 2 and keeps only 4; character 7 comes first with 5.
        var pairs = Level.HighestMergeLevels([(3, 4), (3, 2), (7, 5)]);

        Assert.Equal([new(7, 5), new(3, 4)], pairs);
    }

    [Fact]
    public void The_win_is_recorded_at_once_and_the_clear_screen_follows_three_real_seconds_of_slow_motion()
    {
        using var battle = Ready();
        var level = battle.level;

        level.Complete(false);
        // The second call must change nothing: the events checked below may be there only once.
        level.Complete(false);

        Assert.Equal(Level.State.Complete, level.state);
        Assert.Empty(level.enemies);
        Assert.Equal(0.2f, battle.runtime.Clock.TimeScale);
        // Profile and saved run are checked before a single further frame, so the win doesn't
        // depend on the slow motion being played out.
        var saved = battle.data.LoadProfile();
        Assert.Equal((1, battle.services.userData.coin), (saved.clearedMaxLevelNumber, saved.coin));
        Assert.True(saved.GetUserChara(9)!.charaPieceAmount >= 5);
        Assert.False(MainGameData.HasData(battle.data.services));
        Assert.Equal(1, Count(battle, "game:Level Complete 9=5, Stage=1, Coin=200"));
        Assert.Single(battle.services.calls, "progression Complete Stage 1");
        Assert.Single(battle.services.calls, "levelEnd 1 True");

        // These are unscaled seconds: at a time scale of 0.2, the 2.9 s here move the game by only
        // 0.58 s. Normal speed is back by 3.1 s, and the clear screen's state follows by 3.5 s.
        battle.RunSeconds(2.9f);
        Assert.Equal((0.2f, Quickframe.Manager.State.Game), (battle.runtime.Clock.TimeScale, battle.manager.state));
        battle.RunSeconds(0.2f);
        Assert.Equal((1f, Quickframe.Manager.State.Game), (battle.runtime.Clock.TimeScale, battle.manager.state));
        battle.RunSeconds(0.4f);
        Assert.Equal(Quickframe.Manager.State.GameOver, battle.manager.state);

        // A castle that falls after the win must not turn it into a loss: no game over, no offer
        // opened, and no saved run written back.
        FellCastle(battle);
        Assert.False(level.isGameOver);
        Assert.Empty(battle.viewController.EnumerateCurrentSubViewTypes());
        Assert.DoesNotContain(battle.log.Entries, e => e.Message == "stateが不正です");
        Assert.False(MainGameData.HasData(battle.data.services));
    }

    [Fact]
    public void A_game_killed_during_the_sweep_stays_won_does_not_resume_and_a_replay_pays_the_normal_rewards()
    {
        using var battle = Ready();
        battle.level.Complete(false);
        battle.RunSeconds(1f);

        // Killed here: what the next launch finds is what is on disk.
        var relaunched = battle.data.LoadProfile();
        Assert.Equal(1, relaunched.clearedMaxLevelNumber);
        // With no saved run left, the launch goes to the home screen and not back into the battle.
        Assert.Equal(LaunchRoute.Kind.Home, LaunchRoute.Choose(MainGameData.HasData(battle.data.services), relaunched, true, "UIStageSelectView").kind);

        battle.runtime.DestroyImmediate(battle.view.Node);
        // The battle was cut off after one of its three slow seconds, so the clock still runs at
        // 0.2 and would slow the replay as well.
        battle.runtime.Clock.TimeScale = 1f;
        battle.Start(1);
        battle.RunUntil(() => battle.level.state == Level.State.ReadyToShoot, 5f);
        battle.level.Complete(true);

        var replay = battle.level.gameData;
        // The repeat pays 55 coins and no pieces of character 9, where the first win of this level
        // gave 200 coins and five pieces.
        Assert.Equal(55, replay.coinReward);
        Assert.DoesNotContain(replay.charaPieceAmounts, piece => piece.charaId == 9);
        Assert.Equal(1, battle.data.LoadProfile().clearedMaxLevelNumber);
    }
}
