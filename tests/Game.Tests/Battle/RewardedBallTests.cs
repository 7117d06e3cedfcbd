/*
 * Pins down when a run may offer a rewarded ball, which ball it offers, and what taking or
 * skipping it leaves in the run. The first tests ask MainGameData directly; the later ones resume
 * a saved battle with RosterMergeTests.Resumed and drive a merge pass over its roster.
 * PassUpToTheOffer starts that pass and stops at the open offer; the test then answers through the
 * view and runs on until the pass ends. The answer has to come before that last wait, because an
 * open offer holds the pass.
 */
using UIKit;
using Volkara.Platform.Runtime;

namespace Volkara.Game.Tests.Battle;

[Collection(BattleCollection.Name)]
public class RewardedBallTests
{
    /// <summary>
    /// Passed to Resumed by the tests that expect offers; with it left out,
    /// TryFindRewardedCharaBall finds nothing even for a roster that merges to level 3.
    /// </summary>
    private const string RewardedOn = "ab.RwCharaBall=on";

    /// <param name="got">Rewarded balls of the run so far, "id@level,…", or empty.</param>
    [Theory]
    [InlineData(5, 0, "", 3, true)]
    [InlineData(4, 0, "", 3, false)]
    [InlineData(5, 0, "", 2, false)]
    [InlineData(12, 7, "", 3, false)]
    [InlineData(12, 7, "", 4, true)]
    [InlineData(11, 7, "", 4, false)]
    [InlineData(20, 10, "1@4", 4, false)]
    [InlineData(20, 10, "1@4", 5, true)]
    [InlineData(20, 10, "15@4", 4, true)]
    [InlineData(20, 0, "15@4", 3, false)]
    public void An_offer_needs_its_level_five_waves_since_the_last_and_more_than_the_level_received(int wave, int lastOfferWave, string got, int targetLevel, bool expected)
    {
        // This battle is never started. It only lends its userData, and the question goes to a run
        // built by hand.
        using var battle = new BattleFixture();
        var run = new MainGameData { waveCount = wave, waveCountOfGotRewardedBallOrSkipped = lastOfferWave };
        // RemoveEmptyEntries turns an empty text into no entries at all; without it one blank
        // entry would reach int.Parse and throw.
        foreach (var entry in got.Split(',', StringSplitOptions.RemoveEmptyEntries).Select(text => text.Split('@')))
            run.gotRewardedCharaBalls.Add(new MainGameData.RewardedCharaBall { charaId = int.Parse(entry[0]), level = int.Parse(entry[1]) });

        // The question is about character 1, so 1@4 demands level 5 while 15@4 still lets level 4
        // through. The gap is inclusive: 12 - 7 = 5 waves is enough, 11 - 7 = 4 is not.
        Assert.Equal(expected, run.CanGetRewardedCharaBall(1, targetLevel, battle.services.userData, AbTests.UseCharaInherit));
    }

    [Theory]
    [InlineData(3, 3, false)]
    [InlineData(3, 4, true)]
    [InlineData(4, 4, false)]
    [InlineData(1, 3, true)]
    public void With_carried_levels_an_offer_must_beat_the_characters_carried_level(int inherited, int targetLevel, bool expected)
    {
        using var battle = new BattleFixture(abTests: "ab.CharaInherit=on");
        var user = battle.services.userData;
        // The character must be unlocked first, since the next line dereferences its user record.
        user.TryUnlockChara(1, true);
        user.GetUserChara(1)!.inheritedMergeLevel = inherited;

        // Wave 6 with no earlier offer already satisfies the five-wave gap, so only the carried
        // level decides: 3 refuses a level 3 ball and accepts a level 4 one.
        Assert.Equal(expected, new MainGameData { waveCount = 6 }.CanGetRewardedCharaBall(1, targetLevel, user, AbTests.UseCharaInherit));
    }

    [Fact]
    public void Taking_an_offer_records_the_wave_and_raises_the_characters_level()
    {
        var run = new MainGameData { waveCount = 9 };

        run.OnGetRewardedCharaBall(1, 3);
        run.waveCount = 15;
        run.OnGetRewardedCharaBall(1, 4);
        run.OnGetRewardedCharaBall(15, 4);
        run.waveCount = 22;
        run.OnSkipGetRewardedCharaBall();

        Assert.Equal(22, run.waveCountOfGotRewardedBallOrSkipped);
        // The second ball for character 1 raises its entry from 3 to 4 instead of adding another,
        // and the skip at wave 22 moves the wave mark without touching this list.
        Assert.Equal([(1, 4), (15, 4)], run.gotRewardedCharaBalls.Select(got => (got.charaId, got.level)));
    }

    [Theory]
    [InlineData("1@1,15@1,3@2,1@2", 5, 1, 3)]
    [InlineData("1@2,15@2,3@3,1@1,15@1", 5, 1, 4)]
    [InlineData("1@1,15@1", 5, -1, -1)]
    [InlineData("1@2,15@2", 4, -1, -1)]
    public void The_forecast_offers_the_highest_qualifying_merge_of_the_pass(string roster, int wave, int charaId, int level)
    {
        // In the first row 1@1 and 15@1 make 1@2, which joins 3@2 into 1@3, so level 3 is offered.
        // The second row reaches 1@4 the same way and also makes a 1@2 behind it; the higher one
        // wins. The third stops at level 2, and the last asks one wave too early.
        using var battle = RosterMergeTests.Resumed(roster, wave, RewardedOn);

        Assert.Equal(charaId >= 0, battle.level.TryFindRewardedCharaBall(out var id, out var found));
        // Both out values are -1 when nothing qualifies.
        Assert.Equal((charaId, level), (id, found));
    }

    [Fact]
    public void Without_the_rewarded_ball_test_nothing_is_offered()
    {
        using var battle = RosterMergeTests.Resumed("1@2,15@2", 9);

        Assert.False(battle.level.TryFindRewardedCharaBall(out var id, out var level));
        Assert.Equal((-1, -1), (id, level));
        // The pass must still run to its end and merge as usual when there is nothing to offer.
        RosterMergeTests.RunMergePass(battle);
        Assert.Equal(["1@3"], RosterMergeTests.Roster(battle.level));
    }

    [Fact]
    public void Where_no_ad_can_come_the_offer_is_not_made_and_counts_as_skipped()
    {
        using var battle = RosterMergeTests.Resumed("1@2,15@2,3@1", 6, RewardedOn);
        battle.services.rewardedAdsAvailable = false;

        RosterMergeTests.RunMergePass(battle);

        Assert.Null(OpenOffer(battle));
        Assert.DoesNotContain(battle.services.calls, call => call.Contains("reward", StringComparison.Ordinal));
        // The wave is marked although no view opened, so the next offer has to wait five waves
        // from here.
        Assert.Equal(6, battle.level.gameData.waveCountOfGotRewardedBallOrSkipped);
        Assert.Equal(["1@3", "3@1"], RosterMergeTests.Roster(battle.level));
    }

    [Fact]
    public void A_skipped_offer_holds_the_pass_until_it_is_skipped_and_resolves_once()
    {
        using var battle = RosterMergeTests.Resumed("1@2,15@2,3@1", 6, RewardedOn);
        var (level, pass, view) = PassUpToTheOffer(battle);
        // Three seconds without an answer show that the pass waits for the player and does not
        // time out within them.
        battle.RunSeconds(3f);
        Assert.True(pass.IsRunning);
        Assert.Contains("event show_get_reward 106", battle.services.calls);
        var offered = Assert.Single(view.param!.rewardCharaDataList);
        Assert.Equal((1, 3), (offered.chara.id, offered.level));

        // Only the first answer counts: the second skip and the late reward must neither log
        // another event nor add a ball.
        view.OnClickSkipButton();
        view.OnClickSkipButton();
        view.OnReceivedRewardChara();
        battle.RunUntil(() => !pass.IsRunning, 10f);

        Assert.Single(battle.services.calls, call => call.StartsWith("event skip_reward_charaball", StringComparison.Ordinal));
        Assert.DoesNotContain(battle.services.calls, call => call.StartsWith("event reward_charaball", StringComparison.Ordinal));
        Assert.Equal(6, level.gameData.waveCountOfGotRewardedBallOrSkipped);
        Assert.Empty(level.gameData.gotRewardedCharaBalls);
        Assert.Equal(["1@3", "3@1"], RosterMergeTests.Roster(level));
        // Gives a second offer time to open, which must not happen after the first is settled.
        battle.RunSeconds(0.5f);
        Assert.Null(OpenOffer(battle));
    }

    [Fact]
    public void A_watched_offer_adds_the_ball_at_the_end_of_the_line_once()
    {
        using var battle = RosterMergeTests.Resumed("1@2,15@2,3@1", 6, RewardedOn);
        var (level, pass, view) = PassUpToTheOffer(battle);
        battle.RunSeconds(2f);

        // The same rule from the other side: after the first reward, a repeated reward and a skip
        // change nothing.
        view.OnReceivedRewardChara();
        view.OnReceivedRewardChara();
        view.OnClickSkipButton();
        battle.RunUntil(() => !pass.IsRunning, 10f);

        Assert.Single(battle.services.calls, call => call.StartsWith("event reward_charaball 106", StringComparison.Ordinal));
        Assert.DoesNotContain(battle.services.calls, call => call.StartsWith("event skip_reward_charaball", StringComparison.Ordinal));
        Assert.Equal(["1@3", "3@1", "1@3"], RosterMergeTests.Roster(level));
        // The ball at list index i rests at pipe position i + 1, so the added third ball belongs
        // at position 3.
        Assert.Equal(level.GetPipePosition(3), level.ballShootList[2].Node.Position);
        var got = Assert.Single(level.gameData.gotRewardedCharaBalls);
        Assert.Equal((1, 3, 6), (got.charaId, got.level, level.gameData.waveCountOfGotRewardedBallOrSkipped));
    }

    /// <summary>The application's view controller, with the battle as its current view.</summary>
    /// <summary>Starts a merge pass whose merge (two 1@2 into 1@3) makes the offer, and runs it until the offer is open.</summary>
    private static (Level level, Volkara.Platform.Runtime.Routines.Routine pass, GetRewardedCharaBallView view) PassUpToTheOffer(BattleFixture battle)
    {
        // The pass comes back still running and blocked on the offer, so the caller has to answer
        // it before waiting for its end.
        var level = battle.level;
        var pass = level.StartRoutine(level.CoMergeBallsInternal());
        battle.RunUntil(() => OpenOffer(battle) != null, 10f);
        return (level, pass, OpenOffer(battle)!);
    }

    /// <summary>
    /// A view counts as open from the moment its param is set until it is destroyed. Null means no
    /// offer, which is what the wait in PassUpToTheOffer polls for.
    /// </summary>
    private static GetRewardedCharaBallView? OpenOffer(BattleFixture battle) =>
        battle.runtime.FindObjectsOfType<GetRewardedCharaBallView>().FirstOrDefault(view => view.param != null && !view.IsDestroyed);
}
