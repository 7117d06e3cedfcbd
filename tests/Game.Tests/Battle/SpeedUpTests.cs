/*
 * Drives a running battle through a fixture to pin down when a long volley speeds up, when the
 * collect button appears and what collecting does. The tests bring the level to ReadyToShoot,
 * release balls or leave them, advance the fixture's time, and then compare the clock, the button
 * position, the level state, the log and the analytics events. They cover a volley that cannot end
 * alone, a call with no volley running, and a call while the balls are already returning.
 */
using Microsoft.Xna.Framework;

namespace Volkara.Game.Tests.Battle;

[Collection(BattleCollection.Name)]
public class SpeedUpTests
{
    [Fact]
    public void A_long_volley_runs_three_times_faster_after_12_s_offers_collect_after_17_s_and_closing_it_restores_both()
    {
        using var battle = new BattleFixture();
        battle.Start();
        battle.RunUntil(() => battle.level.state == Level.State.ReadyToShoot, 5f);
        var level = battle.level;

        // Released on the launch point: the balls get no direction and hang there, so the volley never ends by itself.
        level.OnMainButtonUp(PointerAt(battle, level.parts.shooter.initPos.Position));
        // 11.9 s stays just short of the 12 s limit and the next 0.2 s crosses it at 12.1 s, so
        // the two checks enclose the moment of the switch.
        battle.RunSeconds(11.9f);
        Assert.Equal((1f, false), (battle.runtime.Clock.TimeScale, battle.manager.speedUpShown));
        battle.RunSeconds(0.2f);
        Assert.Equal((3f, true), (battle.runtime.Clock.TimeScale, battle.manager.speedUpShown));
        Assert.Equal(GameManager.CollectHiddenX, battle.manager.collectButton!.AnchoredPosition.X);
        // 12.1 s plus 5.6 s makes 17.7 s, which leaves 0.7 s after the 17 s mark for the button to
        // reach its shown place.
        battle.RunSeconds(5.6f);
        Assert.Equal(GameManager.CollectShownX, battle.manager.collectButton.AnchoredPosition.X, 1);
        Assert.Equal(Level.State.Battle, level.state);

        battle.manager.CollectBalls();
        battle.RunUntil(() => level.state != Level.State.Battle, 20f);

        Assert.Equal((1f, false), (battle.runtime.Clock.TimeScale, battle.manager.speedUpShown));
        Assert.Contains(battle.data.analytics.events, e => e == "game:Collect Balls 1");
        battle.RunSeconds(0.3f);
        Assert.Equal(GameManager.CollectHiddenX, battle.manager.collectButton.AnchoredPosition.X, 1);
    }

    [Fact]
    public void Collect_outside_a_volley_is_refused_with_a_logged_error()
    {
        using var battle = new BattleFixture();
        battle.Start();
        battle.RunUntil(() => battle.level.state == Level.State.ReadyToShoot, 5f);

        battle.manager.CollectBalls();

        Assert.Equal(Level.State.ReadyToShoot, battle.level.state);
        Assert.Contains(battle.log.Entries, e => e.Message.Contains("Collect Error。 _state=ReadyToShoot", StringComparison.Ordinal));
    }

    [Fact]
    public void Collect_while_the_last_balls_only_slide_home_closes_the_turn_when_they_rest_without_an_error()
    {
        using var battle = OutcomeBattle.Ready();
        var level = battle.level;
        var aim = battle.CanvasOf(level.parts.shooter.initPos.Position + new Vector3(0.3f, -3, 0));
        battle.events.Press(aim);
        battle.events.Release(aim);
        // Waits for the span in which no ball attacks any more but fewer balls have finished
        // returning than the level holds; collecting before or after it would exercise another
        // case.
        battle.RunUntil(() => level.state == Level.State.Battle && level.ballAttackingList.Count == 0 && level.ballRecycleFinishCount < level.ballListCount, 60f);

        battle.manager.CollectBalls();
        Assert.Equal(Level.State.Battle, level.state);
        battle.RunUntil(() => level.state == Level.State.ReadyToShoot, 20f);

        Assert.Equal(2, level.gameData.waveCount);
        Assert.DoesNotContain(battle.log.Entries, e => e.Message.Contains("Collect Error", StringComparison.Ordinal));
        Assert.DoesNotContain(battle.data.analytics.events, e => e.StartsWith("game:Collect Error", StringComparison.Ordinal));
    }

    private static Volkara.Platform.UI.Events.PointerEventData PointerAt(BattleFixture battle, Vector3 world)
    {
        var pointer = new Volkara.Platform.UI.Events.PointerEventData();
        // Position is set by reflection under its name as text, so renaming the property still
        // compiles and fails here at run time.
        typeof(Volkara.Platform.UI.Events.PointerEventData).GetProperty("Position")!.SetValue(pointer, battle.CanvasOf(world));
        return pointer;
    }
}
