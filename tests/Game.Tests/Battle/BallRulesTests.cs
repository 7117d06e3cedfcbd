/*
 * Checks how a ball spends its flight and how balls freed from a cage come out, in a real battle
 * stepped frame by frame. ReadyBall starts a battle under a chosen bounce limit and hands back its
 * first ball and a very tough enemy; the cage tests create their own balls. Hits are made by
 * calling Attack directly where the exact count matters, and by running physics where speed or
 * time does.
 */
using Microsoft.Xna.Framework;
using Volkara.Platform.Physics;
using Volkara.Platform.Rendering;

namespace Volkara.Game.Tests.Battle;

[Collection(BattleCollection.Name)]
public class BallRulesTests
{
    /// <summary>
    /// The limit is set when the battle is built, and the battle must reach ReadyToShoot before its
    /// balls and enemies are used. The caller owns the returned battle and has to dispose it, which
    /// also resets the AB settings.
    /// </summary>
    private static (BattleFixture Battle, CharaBall Ball, EnemyBase Enemy) ReadyBall(string limit)
    {
        var battle = new BattleFixture(abTests: "ab.BounceLimit=" + limit);
        battle.Start();
        battle.RunUntil(() => battle.level.state == Level.State.ReadyToShoot, 5f);
        var enemy = battle.level.enemies[0];
        // A million health keeps the enemy alive through all the hits, so the damage can be read
        // off exactly.
        enemy.Init(battle.level, false, 5, 1_000_000, false);
        return (battle, battle.level.ballShootList[0], enemy);
    }

    /// <summary>
    /// Excluded is 1 where the ball must pass through enemies after its tenth hit, and frameRatio
    /// is the expected size of its frame against the size at rest. Only the Count limit changes
    /// either.
    /// </summary>
    [Theory]
    [InlineData("Off", 0, 1f)]
    [InlineData("Count", 1, 0.3f)]
    [InlineData("Time", 0, 1f)]
    public void Ten_hits_of_a_level_one_ball_all_deal_damage_and_only_the_count_limit_then_lets_enemies_through(string limit, int excluded, float frameRatio)
    {
        var (battle, ball, enemy) = ReadyBall(limit);
        using var _ = battle;
        var frame = ball.Node.Children.First(child => child.Name == "Frame");
        var restScale = frame.LocalScale.X;
        // The ten hits below use up the count limit exactly, so this must hold for the Count case
        // to mean anything.
        Assert.Equal(10, ball.maxBounceCount);

        for (var i = 0; i < 10; i++)
            ball.Attack(enemy, default);

        Assert.Equal(1_000_000 - 10 * ball.finalAttack, enemy.currentHp);
        // Shifting turns the flag into a layer mask: 0 stays an empty mask, 1 becomes the bit of
        // the enemy layer.
        Assert.Equal(excluded << BattleLayers.EnemyLayer, ball.body.ExcludedLayers);
        Assert.Equal(restScale * frameRatio, frame.LocalScale.X, 3);
        // No frame runs between the hits, so the remaining time must still be full: hits alone do
        // not use it up.
        Assert.Equal(ball.bounceTime, ball.restBounceTime, 3);
    }

    [Fact]
    public void A_time_limited_flight_runs_down_its_seconds_and_then_passes_through_enemies()
    {
        var (battle, ball, _) = ReadyBall("Time");
        using var __ = battle;
        // A zero launch vector is enough here, because only the passing of time is tested.
        ball.Shoot(Vector3.Zero);

        battle.RunSeconds(1f);
        // The margin of 0.05 s is three frames, room for the rounding of seconds to whole frames.
        Assert.InRange(ball.restBounceTime, ball.bounceTime - 1.05f, ball.bounceTime - 0.95f);
        Assert.Equal(0, ball.body.ExcludedLayers);
        // One second is already gone, so running the full bounce time again is sure to pass the
        // end.
        battle.RunSeconds(ball.bounceTime);

        Assert.Equal(1 << BattleLayers.EnemyLayer, ball.body.ExcludedLayers);
    }

    [Fact]
    public void A_fired_ball_keeps_its_launch_speed_above_the_cap_until_its_first_contact_sets_the_bounce_speed()
    {
        var (battle, ball, _) = ReadyBall("Off");
        using var __ = battle;
        var settings = battle.level.gameSettings;

        ball.Shoot(new Vector3(0, -1, 0) * settings.shotForce);
        battle.RunSeconds(0.1f);
        // Gravity is off until the first contact, so the speed after about six frames must still
        // be the launch speed.
        Assert.Equal(settings.shotForce, ball.body.Velocity.Length(), 2);
        Assert.Equal(0f, ball.body.GravityScale);
        // Gravity coming back on is the visible sign of the first contact, so the test waits for
        // that and not for a fixed time.
        battle.RunUntil(() => ball.body.GravityScale != 0f, 3f);

        Assert.Equal(1f, ball.body.GravityScale);
        Assert.InRange(ball.body.Velocity.Length(), settings.velocityAfterFirstCollison - 0.5f, settings.velocityAfterFirstCollison + 0.5f);
    }

    [Fact]
    public void A_ball_freed_behind_the_first_of_a_cage_stays_hidden_for_the_cage_then_comes_out_and_flies()
    {
        using var battle = new BattleFixture();
        battle.Start();
        battle.RunUntil(() => battle.level.state == Level.State.ReadyToShoot, 5f);
        var ball = battle.level.CreateBall(new Vector3(0, 2, 0), battle.services.userData.currentCharas[0].charaId, 1)!;
        var frame = ball.Node.FindChild("Frame")!;

        // At index 2 the ball waits for those ahead of it: after 1 s it must still be hidden and
        // unfired, and by 2.2 s in all it must be out and flying.
        ball.Get(10f, index: 2, delay: 0.3f);
        battle.RunSeconds(1f);
        Assert.False(frame.ActiveSelf);
        Assert.False(ball.isShot);
        battle.RunSeconds(1.2f);

        Assert.True(ball.Node.ActiveSelf && frame.ActiveSelf);
        Assert.True(ball.isShot);
        Assert.Equal(RigidbodyType2D.Dynamic, ball.body.BodyType);
    }

    /// <summary>
    /// The first ball of a cage grows, spins twice about the vertical axis while it swells to 1.3, is punched
    /// and launches; the ball behind it waits hidden. Both are drawn on the Top layer, the first in front,
    /// until a second after their launch, when they return to the Unit layer and their own orders.
    /// </summary>
    [Fact]
    public void Freed_balls_come_out_on_the_top_layer_and_the_first_spins_twice_and_is_punched()
    {
        using var battle = new BattleFixture();
        battle.Start();
        battle.RunUntil(() => battle.level.state == Level.State.ReadyToShoot, 5f);
        var chara = battle.services.userData.currentCharas[0].charaId;
        var first = battle.level.CreateBall(new Vector3(0, 2, 0), chara, 1)!;
        var second = battle.level.CreateBall(new Vector3(0, 2, 0), chara, 1)!;
        var firstFrame = first.Node.FindChild("Frame")!.GetComponent<SpriteRenderer>()!;
        var secondFrame = second.Node.FindChild("Frame")!.GetComponent<SpriteRenderer>()!;
        // Recorded before Get moves the frames to the Top layer, to compare with at the end.
        var (restLayer, restOrder) = (firstFrame.SortingLayerName, firstFrame.SortingOrder);

        first.Get(10f, index: 0, delay: 0.4f);
        second.Get(10f, index: 1, delay: 0.4f);
        Assert.Equal((SortingLayers.Top, SortingLayers.Top), (firstFrame.SortingLayerName, secondFrame.SortingLayerName));
        Assert.True(firstFrame.SortingOrder > secondFrame.SortingOrder);

        float maxSpin = 0, maxScale = 0;
        var spinTurns = 0;
        var lastSpin = 0f;
        // Stops at the launch or after 150 frames, 2.5 s, so a ball that never fires fails the
        // assertion below instead of hanging.
        for (var frame = 0; frame < 150 && !first.isShot; frame++)
        {
            battle.Run(1);
            var spin = first.Node.LocalEulerAngles.Y;
            // The angle wraps at 360, so a drop of more than 180 marks a new turn: 350 followed by
            // 10 falls by 340 and counts, while a small step back does not.
            if (spin < lastSpin - 180f)
                spinTurns++;
            lastSpin = spin;
            maxSpin = Math.Max(maxSpin, spin);
            maxScale = Math.Max(maxScale, first.Node.LocalScale.X);
        }
        Assert.True(first.isShot);
        Assert.InRange(maxSpin, 300f, 360f);
        // Two turns have one wrap between them, so one is the expected count.
        Assert.Equal(1, spinTurns);
        Assert.InRange(maxScale, 1.5f, 2.4f);
        Assert.Equal(SortingLayers.Top, firstFrame.SortingLayerName);

        battle.RunUntil(() => second.isShot, 3f);
        // Both balls have been launched by now, so 1.1 s takes each past the second it spends on
        // the Top layer.
        battle.RunSeconds(1.1f);
        Assert.Equal((restLayer, restOrder), (firstFrame.SortingLayerName, firstFrame.SortingOrder));
        Assert.Equal((restLayer, restOrder), (secondFrame.SortingLayerName, secondFrame.SortingOrder));
    }
}
