/*
 * Checks how bodies move: fall under scaled gravity, impulses, elastic bounces, continuous
 * collision, and the exchange of positions between nodes and bodies. Each test builds its own
 * scene, sets the body up through its properties, steps the world by hand at 0.02 seconds and
 * compares the result with a value worked out from the formula. Expected values therefore depend
 * on the step length as well as on the elapsed time.
 */
using Microsoft.Xna.Framework;
using Volkara.Platform.Physics;

namespace Volkara.Platform.Tests.Physics;

[Collection(AetherCollection.Name)]
public class BodyMotionTests
{
    [Theory]
    [InlineData(0f)]
    [InlineData(1f)]
    [InlineData(2f)]
    [InlineData(0.5f)]
    public void Gravity_scale_gives_the_fall_of_g_times_scale_over_one_second(float scale)
    {
        var scene = PhysicsScene.Create();
        var ball = scene.AddBall("Ball", new Vector2(0f, 100f));
        ball.Body.GravityScale = scale;

        // 50 steps of 0.02 make exactly one second, so the speed gained equals the scaled gravity.
        // For scale 1 that is -9.81, and the ball ends at 100 - 9.81 · 1.02 / 2 = 94.997.
        scene.Step(50);

        var expected = -9.81f * scale;
        Assert.Equal(expected, ball.Body.Velocity.Y, 0.001f);
        Assert.Equal(0f, ball.Body.Velocity.X);
        // Semi-implicit Euler over 50 steps: the drop is g·t·(t + dt)/2.
        Assert.Equal(100f + expected * 1f * (1f + PhysicsScene.Dt) / 2f, ball.Node.Position.Y, 0.01f);
    }

    [Theory]
    [InlineData(1f, 0.15f)]
    [InlineData(1f, 0.6f)]
    [InlineData(2f, 0.15f)]
    public void The_mass_is_pinned_so_an_impulse_gives_impulse_over_mass_whatever_the_shape(float mass, float radius)
    {
        var scene = PhysicsScene.Create();
        var ball = scene.AddBall("Ball", Vector2.Zero, radius);
        ball.Body.Mass = mass;
        ball.Body.GravityScale = 0f;

        ball.Body.AddImpulse(new Vector2(0f, 12f));

        // No step has run, so the impulse must show in the velocity at once: mass 2 gives 12 / 2 =
        // 6 for any radius.
        Assert.Equal(12f / mass, ball.Body.Velocity.Y, 0.0001f);
    }

    [Fact]
    public void A_ball_of_restitution_one_keeps_its_speed_bouncing_in_a_closed_box()
    {
        var scene = PhysicsScene.Create();
        // Without gravity the speed is the same all over the box, so any change in it would come
        // from the bounces.
        scene.World.Gravity = Vector2.Zero;
        scene.AddWalls(6f, 10f);
        var ball = scene.AddBall("Ball", Vector2.Zero);
        ball.ConfigureAsBall();
        ball.Body.Velocity = new Vector2(7f, 9f);
        var speed = ball.Body.Velocity.Length();
        var bounces = ball.Node.AddComponent(new ContactJournal());

        scene.Step(500);

        // Makes sure the speed below is compared after many bounces and not after free flight.
        Assert.True(bounces.Events.Count(e => e.Kind == ContactEventKind.Enter) > 20);
        Assert.Equal(speed, ball.Body.Velocity.Length(), 0.001f);
        Assert.InRange(ball.Node.Position.X, -3f, 3f);
        Assert.InRange(ball.Node.Position.Y, -5f, 5f);
    }

    [Theory]
    [InlineData(20f, false)]
    [InlineData(60f, false)]
    [InlineData(99f, false)]
    [InlineData(60f, true)]
    [InlineData(99f, true)]
    public void A_fast_ball_bounces_off_a_thin_wall_instead_of_passing_through(float speed, bool edge)
    {
        var scene = PhysicsScene.Create();
        scene.World.Gravity = Vector2.Zero;
        var wall = scene.Runtime.CreateNode("Wall");
        // The edge has no thickness and the box is 0.05 thick, while a ball at speed 99 covers
        // 1.98 in one step. From -6.37 its third step would end at -0.43 and its fourth at 1.55,
        // on the far side of the wall.
        if (edge)
            wall.AddComponent(new EdgeCollider2D { Points = [new Vector2(0f, -5f), new Vector2(0f, 5f)] });
        else
            wall.AddComponent(new BoxCollider2D { Size = new Vector2(0.05f, 10f) });
        // A start that no step count lands on the wall from, so only continuous collision can catch it.
        var ball = scene.AddBall("Ball", new Vector2(-6.37f, 0.3f));
        ball.ConfigureAsBall();
        ball.Body.Velocity = new Vector2(speed, 0f);

        // The largest x over all steps is kept, because the last position alone would not show a
        // ball that had crossed and come back.
        var furthest = float.NegativeInfinity;
        // The slowest case moves 0.4 per step and needs about 16 steps to reach the wall, so 30
        // leave room for the bounce.
        for (var i = 0; i < 30; i++)
        {
            scene.Step();
            furthest = Math.Max(furthest, ball.Body.Position.X);
        }

        Assert.True(furthest < 0f, $"the ball reached x = {furthest}");
        Assert.True(ball.Body.Velocity.X < 0f);
    }

    [Fact]
    public void Dynamic_bodies_drive_their_nodes_and_a_node_moved_by_game_code_carries_its_body()
    {
        var scene = PhysicsScene.Create();
        var ball = scene.AddBall("Ball", new Vector2(1f, 2f));
        ball.Body.GravityScale = 0f;
        ball.Body.Velocity = new Vector2(1f, 0f);
        ball.Body.AngularVelocity = 90f;

        scene.Step(50);
        Assert.Equal(2f, ball.Node.Position.X, 0.001f);
        Assert.Equal(90f, ball.Node.Rotation, 0.01f);

        // Writing to the node must override the body's own position at the next step. The body
        // then moves on by 1 · 0.02 from -3, and the depth of 7, which physics has no use for,
        // must survive the write back to the node.
        ball.Node.Position = new Vector3(-3f, 4f, 7f);
        scene.Step();
        Assert.Equal(-3f + 0.02f, ball.Body.Position.X, 0.0001f);
        Assert.Equal(4f, ball.Body.Position.Y, 0.0001f);
        Assert.Equal(7f, ball.Node.Position.Z);

        var enemy = scene.AddBox("Enemy", new Vector2(5f, 0f), Vector2.One);
        // The box has no rigidbody and no step follows the move, so the query itself has to see
        // the new position.
        enemy.Position = new Vector3(8f, 0f, 0f);
        var found = new List<Collider2D>();
        Assert.Equal(1, scene.World.OverlapPoint(new Vector2(8f, 0f), found));
    }

    [Fact]
    public void A_kinematic_move_position_arrives_in_one_step_and_leaves_the_velocity_as_it_was()
    {
        var scene = PhysicsScene.Create();
        var pipeBall = scene.AddBall("PipeBall", Vector2.Zero);
        pipeBall.Body.BodyType = RigidbodyType2D.Kinematic;

        // The target is reached within the one step that follows, and the velocity must read zero
        // again afterwards.
        pipeBall.Body.MovePosition(new Vector2(0.5f, -0.25f));
        scene.Step();

        Assert.True(Vector2.Distance(new Vector2(0.5f, -0.25f), pipeBall.Body.Position) < 1e-5f);
        Assert.Equal(Vector2.Zero, pipeBall.Body.Velocity);
        Assert.Equal(0.5f, pipeBall.Node.Position.X, 0.00001f);
    }
}
