using Microsoft.Xna.Framework;
using Volkara.Platform.Rendering;

namespace Volkara.Platform.Tests.Physics;

/// <summary>Flying bodies are drawn between their last two steps; logic keeps the stepped pose.</summary>
[Collection(AetherCollection.Name)]
public class DrawPoseTests
{
    [Theory]
    [InlineData(60, 1f)]
    [InlineData(144, 1f)]
    [InlineData(60, 3f)]
    [InlineData(60, 0.2f)]
    public void A_flying_ball_is_drawn_further_on_every_frame_and_logic_sees_the_stepped_pose(int hertz, float timeScale)
    {
        var (scene, render, ball, drawn) = FlyingBall(new Vector2(3f, 0f));
        scene.Runtime.Clock.TimeScale = timeScale;
        var painter = new Painter(null);
        var frame = 1f / hertz;
        // Drawing runs one step behind the simulation; once the first step is done it moves every frame.
        while (scene.Runtime.Clock.FixedTime < PhysicsScene.Dt)
        {
            scene.Runtime.Frame(frame);
            render.Render(painter);
        }
        drawn.Positions.Clear();

        for (var i = 0; i < hertz; i++)
        {
            scene.Runtime.Frame(frame);
            render.Render(painter);
            // The stepped pose sits on the 0.02 s grid of steps, whatever was drawn.
            Assert.Equal(3f * (float)scene.Runtime.Clock.FixedTime, ball.Node.Position.X, 0.0001f);
        }

        Assert.Equal(hertz, drawn.Positions.Count);
        var steps = drawn.Positions.Zip(drawn.Positions.Skip(1), (a, b) => b.X - a.X).ToList();
        Assert.All(steps, step => Assert.True(step > 0f, $"the ball stood still or went back in a frame: {step}"));
        // Even motion: every frame moves the ball by the frame's game time at its speed.
        var expected = 3f * frame * timeScale;
        Assert.All(steps, step => Assert.Equal(expected, step, 0.0005f));
    }

    [Fact]
    public void A_node_moved_by_game_code_after_the_step_is_drawn_where_it_was_put()
    {
        var (scene, render, ball, drawn) = FlyingBall(new Vector2(3f, 0f));
        scene.Runtime.Frame(0.03f);

        ball.Node.Position = new Vector3(-2f, 1f, 0f);
        render.Render(new Painter(null));

        Assert.Equal(new Vector3(-2f, 1f, 0f), drawn.Positions[^1]);
        Assert.Equal(new Vector3(-2f, 1f, 0f), ball.Node.Position);
    }

    private static (PhysicsScene Scene, RenderSystem Render, Volkara.Platform.Physics.Rigidbody2D Ball, PoseRecorder Drawn) FlyingBall(Vector2 velocity)
    {
        var scene = PhysicsScene.Create();
        var render = RenderSystem.Attach(scene.Runtime);
        var ball = scene.AddBall("Ball", Vector2.Zero);
        ball.Body.GravityScale = 0f;
        ball.Body.Velocity = velocity;
        var drawn = ball.Node.AddComponent(new PoseRecorder());
        return (scene, render, ball, drawn);
    }

    private sealed class PoseRecorder : Renderer
    {
        public List<Vector3> Positions { get; } = [];

        protected internal override void Draw(Painter painter) => Positions.Add(Node.Position);
    }
}
