/*
 * Plays turns of a battle through simulated touches, from input that comes too early, through
 * aiming and the forecast line, to a full volley and the enemy turn after it. Press, Drag and
 * Release take an offset from the shooter's launch point in world units, convert it to canvas
 * coordinates and run one frame so that the battle handles the event. Tests that need to aim or
 * fire first wait for ReadyToShoot. The forecast tests then read the dots from the manager's
 * PhysicsSimulator2D.
 */
using Microsoft.Xna.Framework;
using Orvel.RiruzUredavUI.Data;

namespace Volkara.Game.Tests.Battle;

[Collection(BattleCollection.Name)]
public class TurnLoopTests
{
    private static void Press(BattleFixture battle, Vector3 offset)
    {
        var at = battle.CanvasOf(battle.level.parts.shooter.initPos.Position + offset);
        battle.events.Press(at);
        battle.Run(1);
    }

    private static void Drag(BattleFixture battle, Vector3 offset)
    {
        battle.events.Move(battle.CanvasOf(battle.level.parts.shooter.initPos.Position + offset));
        battle.Run(1);
    }

    private static void Release(BattleFixture battle, Vector3 offset)
    {
        battle.events.Release(battle.CanvasOf(battle.level.parts.shooter.initPos.Position + offset));
        battle.Run(1);
    }

    [Fact]
    public void Touches_before_the_level_is_ready_neither_aim_nor_fire()
    {
        using var battle = new BattleFixture();
        battle.Start();

        // There is no wait for ReadyToShoot here: the state is still Prepare, so a touch that
        // would otherwise aim and fire must leave the direction at zero and start no wave.
        Press(battle, new Vector3(1, -3, 0));
        Release(battle, new Vector3(1, -3, 0));

        Assert.Equal(Level.State.Prepare, battle.level.state);
        Assert.Equal(Vector3.Zero, battle.level.parts.shooter.shotDirection);
        Assert.DoesNotContain("waveStart", battle.services.calls);
    }

    [Fact]
    public void A_release_with_an_empty_roster_closes_the_turn_on_the_next_frame()
    {
        // With no characters there are no balls whose return could end the turn, so the release
        // itself has to lead to the close.
        using var battle = new BattleFixture(arrange: services => services.userData.currentCharas = []);
        battle.Start();
        battle.RunUntil(() => battle.level.state == Level.State.ReadyToShoot, 5f);

        Press(battle, new Vector3(0, -2, 0));
        // A press only aims; the state may change on the release, not before.
        Assert.Equal(Level.State.ReadyToShoot, battle.level.state);
        battle.events.Release(battle.CanvasOf(battle.level.parts.shooter.initPos.Position + new Vector3(0, -2, 0)));
        battle.Run(1);

        // No merge pass holds the close yet, so it runs on to the enemy turn in that same frame.
        Assert.Contains(battle.level.state, new[] { Level.State.Merge, Level.State.EnemyMove });
        Assert.Contains("waveEnd", battle.services.calls);
    }

    [Fact]
    public void Dragging_turns_the_barrel_away_from_the_finger_and_shows_the_dotted_line()
    {
        using var battle = new BattleFixture();
        battle.Start();
        battle.RunUntil(() => battle.level.state == Level.State.ReadyToShoot, 5f);

        Press(battle, new Vector3(2, -2, 0));
        var simulator = battle.manager.physicsSimulator!;
        battle.RunUntil(() => simulator.Node.ActiveSelf, 1f);

        var shooter = battle.level.parts.shooter;
        // The finger at (2, -2) gives the direction (0.707, -0.707). The shot goes towards the
        // finger, while the barrel's up axis must point the opposite way, (-0.707, 0.707).
        var expected = Vector3.Normalize(new Vector3(2, -2, 0));
        Assert.Equal(expected.X, shooter.shotDirection.X, 3);
        Assert.Equal(expected.Y, shooter.shotDirection.Y, 3);
        // The model's local Y axis in world space; it is divided by its length below because the
        // model's scale is part of the matrix.
        var up = Vector3.TransformNormal(Vector3.UnitY, shooter.modelRoot.LocalToWorld);
        Assert.Equal(-expected.X, up.X / up.Length(), 3);
        Assert.Equal(-expected.Y, up.Y / up.Length(), 3);
        var first = simulator.forecastPoints[0].Position;
        Assert.True(first.X > shooter.initPos.Position.X && first.Y < shooter.initPos.Position.Y, $"first dot at {first}");
    }

    [Fact]
    public void A_prediction_spread_over_frames_shows_the_old_line_until_it_is_whole_and_then_the_same_dots()
    {
        using var battle = new BattleFixture();
        battle.Start();
        battle.RunUntil(() => battle.level.state == Level.State.ReadyToShoot, 5f);
        var simulator = battle.manager.physicsSimulator!;
        // Three complete predictions prepare the comparison: the line for (-1, -3), the line for
        // (1.5, -3), then (-1, -3) again, so that the old line is back on show before the budget
        // is cut.
        Press(battle, new Vector3(-1, -3, 0));
        battle.RunUntil(() => !simulator.isComputing, 1f);
        var oldLine = simulator.forecastPoints.Select(point => point.Position).ToArray();
        Drag(battle, new Vector3(1.5f, -3, 0));
        battle.RunUntil(() => !simulator.isComputing, 1f);
        var whole = simulator.forecastPoints.Select(point => point.Position).ToArray();
        Drag(battle, new Vector3(-1, -3, 0));
        battle.RunUntil(() => !simulator.isComputing, 1f);

        // With no time budget a frame finishes just one dot, which is why the number of frames
        // must equal the number of dots at the end.
        simulator.frameBudgetMs = 0;
        Drag(battle, new Vector3(1.5f, -3, 0));
        // Starts at 1 because Drag has already run one frame of the new prediction.
        var frames = 1;
        for (; simulator.isComputing; frames++)
        {
            // Checked before each further frame: a half-finished prediction must not leak into the
            // visible dots.
            AssertSameLine(oldLine, simulator);
            battle.Run(1);
        }

        Assert.Equal(simulator.forecastPoints.Count, frames);
        AssertSameLine(whole, simulator);
    }

    /// <summary>The preview world keeps contact state between predictions, so a repeat agrees to float noise, not bit for bit.</summary>
    private static void AssertSameLine(Vector3[] expected, PhysicsSimulator2D simulator)
    {
        for (var k = 0; k < expected.Length; k++)
            Assert.True(Vector3.Distance(expected[k], simulator.forecastPoints[k].Position) < 1e-3f, $"dot {k}: {expected[k]} and {simulator.forecastPoints[k].Position}");
    }

    [Fact]
    public void A_volley_flies_returns_through_the_pipe_and_the_enemy_turn_advances_the_wave()
    {
        using var battle = new BattleFixture();
        battle.Start();
        battle.RunUntil(() => battle.level.state == Level.State.ReadyToShoot, 5f);
        // Added up as long, so that large hit points cannot overflow an int sum.
        var hpBefore = battle.level.enemies.Sum(enemy => (long)enemy.currentHp);

        Press(battle, new Vector3(0.3f, -3, 0));
        Release(battle, new Vector3(0.3f, -3, 0));
        Assert.Equal(Level.State.Battle, battle.level.state);
        // Long enough for the first ball to leave the shooter, so that its launch speed of 12 can
        // be read from the body.
        battle.RunSeconds(0.05f);
        var first = battle.level.ballAttackingList[0];
        Assert.True(Math.Abs(first.body.Velocity.Length() - 12f) < 0.05f, $"speed {first.body.Velocity} type {first.body.BodyType} gs {first.body.GravityScale} pos {first.Node.Position} m {first.body.Mass}");

        // The state was just seen to be Battle, so this wait cannot end at once: it takes the
        // flight, the return and the enemy turn to reach ReadyToShoot again.
        battle.RunUntil(() => battle.level.state == Level.State.ReadyToShoot, 60f);

        Assert.Equal(2, battle.level.gameData.waveCount);
        Assert.Equal("Wave 2", battle.manager.waveText);
        // The merge pass may have fused neighbours of the team's four balls.
        Assert.InRange(battle.level.ballShootList.Count, 1, 40);
        // Balls that came back must have isShot cleared, or they would still count as fired in the
        // next turn.
        Assert.All(battle.level.ballShootList, ball => Assert.False(ball.isShot));
        Assert.Contains(battle.data.analytics.events, e => e.StartsWith("game:Wave End", StringComparison.Ordinal));
        Assert.True(MainGameData.HasData(battle.data.services));
        // Some damage must have been credited to the characters, unless the enemies had no hit
        // points to lose.
        Assert.True(battle.level.gameData.charaBallMetaList.Sum(meta => meta.allEnemiesDamage) > 0 || hpBefore == 0);
    }
}
