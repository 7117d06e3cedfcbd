/*
 * Moves a node by a fixed step before each frame and reads back the points its `TrailRenderer` has
 * laid. Because steps and frames are known, both the positions and the ages of the points can be
 * worked out by hand. Turning `Emitting` off stops new points, so later counts show expiry alone.
 */
using Microsoft.Xna.Framework;
using Volkara.Platform.Rendering.Effects;

namespace Volkara.Platform.Tests.Rendering.Effects;

public class TrailRendererTests
{
    [Fact]
    public void Points_are_laid_no_closer_than_the_minimum_distance_and_expire_after_their_time()
    {
        var runtime = TestRuntime.Create();
        var trail = runtime.Add(new TrailRenderer { Time = 0.5f, MinVertexDistance = 0.25f });

        for (var frame = 1; frame <= 20; frame++)
        {
            trail.Node.LocalPosition = new Vector3(0.1f * frame, 0f, 0f);
            runtime.RunFrames(1);
        }

        // Moving 0.1 a frame, a point is laid every third frame: frames 1, 4, ..., 19.
        Assert.Equal([0.1f, 0.4f, 0.7f, 1f, 1.3f, 1.6f, 1.9f], Enumerable.Range(0, trail.PointCount).Select(i => MathF.Round(trail.GetPoint(i).X, 3)));

        // At frame 35 the points of frames 1 and 4 are past 0.5 s; the older goes, the other stays as the tail's anchor.
        trail.Emitting = false;
        runtime.RunFrames(15);
        Assert.Equal(6, trail.PointCount);
        // This is frame 50; the newest point, from frame 19, is 31 frames old and past its 0.5 s
        // (30 frames), so not even an anchor remains.
        runtime.RunFrames(15);
        Assert.Equal(0, trail.PointCount);
    }

    [Fact]
    public void Points_age_on_game_time_so_a_paused_game_keeps_its_trails()
    {
        var runtime = TestRuntime.Create();
        var trail = runtime.Add(new TrailRenderer { Time = 0.2f, MinVertexDistance = 0.1f });
        for (var frame = 1; frame <= 5; frame++)
        {
            trail.Node.LocalPosition = new Vector3(0.2f * frame, 0f, 0f);
            runtime.RunFrames(1);
        }
        trail.Emitting = false;

        // 120 frames are 2 s of real time, ten times the points' life, yet with game time stopped
        // all five must remain. Switching to unscaled time lets the same points expire.
        runtime.Clock.TimeScale = 0f;
        runtime.RunFrames(120);
        Assert.Equal(5, trail.PointCount);

        trail.UnscaledTime = true;
        runtime.RunFrames(30);
        Assert.Equal(0, trail.PointCount);
    }

    [Fact]
    public void A_full_buffer_drops_the_oldest_point_and_clear_empties_it()
    {
        var runtime = TestRuntime.Create();
        var trail = runtime.Add(new TrailRenderer { Time = 10f, MinVertexDistance = 0.1f, MaxPoints = 4 });
        for (var frame = 1; frame <= 6; frame++)
        {
            trail.Node.LocalPosition = new Vector3(frame, 0f, 0f);
            runtime.RunFrames(1);
        }

        // Six points go into four slots, so 1 and 2 are dropped and index 0 is the oldest one
        // left. The 10 s life keeps expiry out of it.
        Assert.Equal([3f, 4f, 5f, 6f], Enumerable.Range(0, trail.PointCount).Select(i => trail.GetPoint(i).X));

        trail.Clear();
        Assert.Equal(0, trail.PointCount);
    }
}
