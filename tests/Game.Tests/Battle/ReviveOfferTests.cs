/*
 * Checks the revive offer that opens when the castle falls: when it appears, how its countdown
 * runs and how it ends. Most tests get a battle from Ready, bring the castle down with FellCastle
 * and then end the offer by reward, skip, timeout or a win. They call the offer's handlers
 * directly in place of a watched ad, and run the battle on so that closing views and state changes
 * take effect. The results are read from the manager's state, the recorded analytics and service
 * calls, and the saved MainGameData.
 */
using Volkara.Platform.Runtime;
using Volkara.Platform.UI;
using static Volkara.Game.Tests.Battle.OutcomeBattle;

namespace Volkara.Game.Tests.Battle;

[Collection(BattleCollection.Name)]
public class ReviveOfferTests
{
    private static Node Part(UIReviveView offer, string name) => offer.Node.FindChild(name)!;

    private static string CountDown(UIReviveView offer) => Part(offer, "CountDownText").GetComponent<Label>()!.Text;

    private static bool SkipShown(UIReviveView offer) => Part(offer, "SkipButton").ActiveSelf;

    [Fact]
    public void A_fallen_castle_offers_one_revive_and_falling_again_after_it_fails_at_once()
    {
        using var battle = Ready();
        var level = battle.level;
        var shooter = level.parts.shooter;

        FellCastle(battle);
        // The castle is already at 0, so this strike does the minimum of 1 damage. It must not
        // open another offer; Offer itself fails unless there is exactly one.
        FellCastle(battle);
        var offer = Offer(battle);
        Assert.True(level.isGameOver);
        Assert.Equal([typeof(UIReviveView)], battle.viewController.EnumerateCurrentSubViewTypes());

        offer.OnReceivedReward();
        battle.Run(2);
        Assert.Empty(battle.viewController.EnumerateCurrentSubViewTypes());
        Assert.False(level.isGameOver);
        Assert.Equal(shooter.maxHp, shooter.currentHp);
        // Loaded from storage, so the used revive and the full health must have been saved and a
        // restart cannot win a second offer.
        var saved = MainGameData.Load(battle.data.services);
        Assert.Equal((1, shooter.maxHp), (saved.revivedCount, saved.shooterHp));
        Assert.Contains("event reward_revive 101", battle.services.calls);
        var light = shooter.Node.FindChild("ReviveLight")!;
        Assert.True(light.ActiveSelf);
        battle.RunSeconds(2.9f);
        Assert.False(light.ActiveSelf);

        // The only revive is spent, so this fall loses the level at once. The Revive call after it
        // must change nothing, which the single revive event below confirms.
        FellCastle(battle);
        level.Revive();

        Assert.Empty(battle.runtime.FindObjectsOfType<UIReviveView>());
        Assert.Equal(Quickframe.Manager.State.GameOver, battle.manager.state);
        Assert.Equal(1, Count(battle, "game:Revive Wave=1, Stage=1"));
        Assert.Equal(1, Count(battle, "game:Level Fail Stage=1, Wave=1, Enemy Count="));
        Assert.Single(battle.services.calls, "progression Fail Stage 1");
        Assert.Single(battle.services.calls, "levelFail 1 True");
        // A lost level deletes its record, so there is no battle left to resume.
        Assert.False(MainGameData.HasData(battle.data.services));
    }

    [Fact]
    public void Where_no_ad_can_come_a_fallen_castle_loses_the_level_without_an_offer()
    {
        using var battle = Ready(arrange: services => services.rewardedAdsAvailable = false);

        FellCastle(battle);

        Assert.Empty(battle.runtime.FindObjectsOfType<UIReviveView>());
        Assert.Equal(Quickframe.Manager.State.GameOver, battle.manager.state);
        Assert.Single(battle.services.calls, "levelFail 1 True");
        Assert.False(MainGameData.HasData(battle.data.services));
    }

    [Fact]
    public void The_fall_is_saved_before_the_offer_opens_so_a_kill_during_it_or_its_ad_cannot_bring_the_castle_back()
    {
        using var battle = Ready();
        // Counted before the fall, to show that the record saved at 0 health still lists every
        // ball.
        var roster = battle.level.ballShootList.Count;

        FellCastle(battle);

        Offer(battle);
        var saved = MainGameData.Load(battle.data.services);
        // A relaunch resumes this record, and a resumed castle at 0 reopens the offer (or fails once the revive is used).
        Assert.Equal((0, 0, roster), (saved.shooterHp, saved.revivedCount, saved.charaBallIds.Count));
    }

    [Fact]
    public void The_countdown_shows_10_shows_skip_at_8_and_skips_by_itself_at_0()
    {
        using var battle = Ready();
        var (revives, skips) = (0, 0);
        // Built on its own, outside the battle's own flow, so the two callbacks only count calls
        // and have no effect on the level.
        var offer = battle.runtime.Instantiate(nameof(UIReviveView), battle.runtime.Root)!.GetComponent<UIReviveView>()!;

        offer.StartWith(new UIReviveView.Param { onRevive = () => revives++, onSkip = () => skips++ });

        Assert.Equal("10", CountDown(offer));
        Assert.False(SkipShown(offer));
        battle.RunSeconds(1.95f);
        Assert.Equal("8", CountDown(offer));
        // At 1.95 s the text already reads 8, but skip is tied to the time passed and appears only
        // after two full seconds.
        Assert.False(SkipShown(offer));
        battle.RunSeconds(0.1f);
        Assert.True(SkipShown(offer));
        // The image shows the share of time left, here about 7.9 of 10 seconds.
        Assert.Equal(0.79f, Part(offer, "CountDownImage").GetComponent<Image>()!.FillAmount, 2);
        battle.RunSeconds(7.9f);
        Assert.Equal((0, 0), (revives, skips));
        battle.RunSeconds(0.1f);
        Assert.Equal(("0", 0, 1), (CountDown(offer), revives, skips));
        // Five more seconds past zero must not call onSkip again.
        battle.RunSeconds(5f);
        Assert.Equal((0, 1), (revives, skips));
    }

    [Fact]
    public void An_offer_left_alone_fails_the_level_after_ten_seconds()
    {
        using var battle = Ready();
        FellCastle(battle);

        battle.RunSeconds(9.8f);
        Assert.Equal(Quickframe.Manager.State.Game, battle.manager.state);
        battle.RunSeconds(0.3f);

        Assert.Equal(Quickframe.Manager.State.GameOver, battle.manager.state);
        Assert.Empty(battle.runtime.FindObjectsOfType<UIReviveView>());
        // Letting the offer run out does not count as using the revive.
        Assert.Equal(0, battle.level.gameData.revivedCount);
        Assert.Equal(1, Count(battle, "game:Level Fail"));
    }

    [Fact]
    public void The_offer_resolves_once_and_its_buttons_stop_taking_presses()
    {
        using var battle = Ready();
        FellCastle(battle);
        // Skip is hidden for the first two seconds, so the test waits beyond that before pressing
        // it.
        battle.RunSeconds(2.5f);
        var offer = Offer(battle);
        var skip = Part(offer, "SkipButton").GetComponent<Button>()!;

        Assert.True(skip.TryPress());
        Assert.False(skip.TryPress());
        // The press has already settled the offer, so a late reward and a second skip must both be
        // ignored: one fail event and no revive.
        offer.OnReceivedReward();
        offer.OnClickSkip();
        battle.Run(2);

        Assert.Equal(1, Count(battle, "game:Level Fail"));
        Assert.Equal(0, Count(battle, "game:Revive"));
        Assert.Empty(battle.viewController.EnumerateCurrentSubViewTypes());
    }

    [Fact]
    public void A_win_closes_an_open_offer_and_neither_of_its_ends_runs_after_it()
    {
        using var battle = Ready();
        FellCastle(battle);
        var offer = Offer(battle);

        battle.level.Complete(true);
        // Both possible ends of the offer are tried after the win, the reward and then the loss,
        // and neither may disturb the completed level.
        offer.OnReceivedReward();
        battle.level.Failed();
        battle.RunSeconds(4f);

        Assert.Empty(battle.runtime.FindObjectsOfType<UIReviveView>());
        Assert.Empty(battle.viewController.EnumerateCurrentSubViewTypes());
        Assert.Equal(0, Count(battle, "game:Level Fail"));
        Assert.Equal(0, Count(battle, "game:Revive"));
        Assert.Equal(Level.State.Complete, battle.level.state);
        // The win is stored in the profile even though the castle had fallen before it.
        Assert.Equal(1, battle.data.LoadProfile().clearedMaxLevelNumber);
    }
}
