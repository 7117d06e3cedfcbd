/*
 * Tests when a tween moves and by how much: delays, clocks and time scales, loops, relative and
 * speed-based tweens, From, and delayed calls. Most tests set up a linear tween on a TweenFixture,
 * so the expected value is simply elapsed time over duration, and then step the clock by chosen
 * frame lengths. The default frame is 1/60 s. Time left over when a delay ends is carried into the
 * tween, so results depend on the total time passed and not on where frames fall.
 */
using Microsoft.Xna.Framework;
using Volkara.Platform.Runtime;
using Volkara.Platform.Tweening;

namespace Volkara.Platform.Tests.Tweening;

public class TweenTimingTests
{
    [Fact]
    public void Tween_waits_for_the_next_update_reads_its_start_after_the_delay_and_carries_the_overshoot()
    {
        var f = new TweenFixture { Value = 0.5f };
        f.TweenValue(1f, 1f).SetDelay(0.1f);
        Assert.Equal(0.5f, f.Value);

        f.Runtime.Frame(0.05f);
        Assert.Equal(0.5f, f.Value);

        // The start is read when the delay ends, not at creation; the 0.15 s past the delay carry into the tween.
        f.Value = 0.2f;
        f.Runtime.Frame(0.2f);
        // Of the 0.25 s passed, 0.1 s is delay, so 0.15 of the way from 0.2 to 1 is done: 0.32.
        Assert.Equal(0.2f + 0.8f * 0.15f, f.Value, 5);
    }

    [Fact]
    public void Tween_created_in_an_update_moves_in_the_same_frame_by_that_frame()
    {
        var f = new TweenFixture();
        // The tween is created from a component update, so tweens must be advanced after
        // components within a frame for it to move at once.
        f.Node.AddComponent(new OnFirstUpdate(() => f.TweenValue(1f, 1f)));

        f.Runtime.Frame(0.1f);

        Assert.Equal(0.1f, f.Value, 5);
    }

    [Theory]
    [InlineData(TweenUpdate.Game, 3f, 1f, 10, 0.5f)]
    [InlineData(TweenUpdate.Game, 0.2f, 1f, 30, 0.1f)]
    [InlineData(TweenUpdate.Game, 0f, 1f, 30, 0f)]
    [InlineData(TweenUpdate.Real, 0f, 1f, 30, 0.5f)]
    [InlineData(TweenUpdate.Real, 3f, 1f, 30, 0.5f)]
    [InlineData(TweenUpdate.Game, 1f, 2f, 15, 0.5f)]
    [InlineData(TweenUpdate.Real, 0f, 0.5f, 60, 0.5f)]
    public void Clock_and_time_scales_multiply(TweenUpdate update, float globalScale, float tweenScale, int frames, float expected)
    {
        var f = new TweenFixture();
        f.Runtime.Clock.TimeScale = globalScale;
        f.TweenValue(1f, 1f).SetUpdate(update).SetTimeScale(tweenScale);

        // Game time multiplies both scales and real time ignores the global one. Ten frames at
        // scale 3 and thirty real frames at scale 0 both give 0.5 s of tween time.
        f.Frames(frames);

        Assert.Equal(expected, f.Value, 4);
    }

    [Theory]
    [InlineData(3f)]
    [InlineData(0.2f)]
    [InlineData(1f)]
    public void Fixed_step_tween_advances_only_in_physics_steps_by_the_step_and_follows_the_time_scale(float timeScale)
    {
        var f = new TweenFixture();
        f.Runtime.Clock.TimeScale = timeScale;
        // Going to 10 in 10 s makes the value equal to the tween's elapsed seconds, so it can be
        // compared with the physics clock directly.
        f.TweenValue(10f, 10f).SetUpdate(TweenUpdate.Fixed);

        for (var frame = 0; frame < 90; frame++)
        {
            f.Runtime.Frame(TestRuntime.Frame);
            // One unit per second of tween time, and the tween has seen exactly the steps run so far.
            Assert.Equal((float)f.Runtime.Clock.FixedTime, f.Value, 4);
        }
        // At scale 3 this is about 4.5. One decimal is enough here, as time shorter than a physics
        // step may still be waiting to be run.
        Assert.Equal(90 * TestRuntime.Frame * timeScale, f.Value, 1);
    }

    [Theory]
    // A restart shows the new loop's start on the boundary itself; the last loop ends on the end value.
    [InlineData(2, LoopType.Restart, new[] { 0.5f, 0f, 0.5f, 1f })]
    [InlineData(2, LoopType.Yoyo, new[] { 0.5f, 1f, 0.5f, 0f })]
    [InlineData(3, LoopType.Yoyo, new[] { 0.5f, 1f, 0.5f, 0f, 0.5f, 1f })]
    [InlineData(3, LoopType.Incremental, new[] { 0.5f, 1f, 1.5f, 2f, 2.5f, 3f })]
    public void Loops_pass_these_values_every_half_loop_and_count_their_steps(int loops, LoopType type, float[] expected)
    {
        var f = new TweenFixture();
        var steps = 0;
        var completions = 0;
        f.TweenValue(1f, 1f).SetLoops(loops, type).OnStepComplete(() => steps++).OnComplete(() => completions++);

        var seen = new List<float>();
        // Two samples beyond the last loop check that the value rests on its end and that no
        // further step or completion is counted.
        for (var i = 0; i < expected.Length + 2; i++)
        {
            // Two quarter-second frames make one half loop, so every second sample lies on a loop
            // boundary.
            f.Runtime.Frame(0.25f);
            f.Runtime.Frame(0.25f);
            seen.Add(f.Value);
        }

        Assert.Equal(expected.Concat(Enumerable.Repeat(expected[^1], 2)), seen, new ApproximateComparer(1e-5f));
        // The last loop counts as a step as well as a completion.
        Assert.Equal(loops, steps);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void Endless_yoyo_swings_until_killed()
    {
        var f = new TweenFixture();
        var pulse = f.Node.TweenScale(2f, 0.5f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);

        f.Frames(3, 0.25f);
        // After 0.75 s the tween is halfway through its second, backward loop, at 1.5.
        Assert.Equal(new Vector3(1.5f), f.Node.LocalScale);
        f.Frames(40, 0.25f);
        Assert.True(pulse.IsPlaying);
        // Endless loops have no finite total, so code that adds up or waits for this length must
        // expect infinity.
        Assert.Equal(float.PositiveInfinity, pulse.FullDuration);
    }

    [Fact]
    public void Relative_single_axis_moves_leave_the_other_axes_to_other_tweens()
    {
        var f = new TweenFixture();
        f.Node.LocalPosition = new Vector3(1f, 1f, 5f);
        // Relative makes 2 a distance, so y goes from 1 to 3, while x goes to the absolute value
        // 3. Both write the same position, and each must keep the other's axis.
        f.Node.TweenPositionY(2f, 1f).SetRelative().SetEase(Ease.Linear);
        f.Node.TweenPositionX(3f, 1f).SetEase(Ease.Linear);

        f.Frames(2, 0.25f);
        Assert.Equal(new Vector3(2f, 2f, 5f), f.Node.LocalPosition);
        f.Frames(2, 0.25f);
        Assert.Equal(new Vector3(3f, 3f, 5f), f.Node.LocalPosition);
    }

    [Fact]
    public void Speed_based_tween_takes_its_duration_from_the_distance_at_startup()
    {
        var f = new TweenFixture();
        // The second argument is a speed here: a distance of 10 at 5 units per second takes 2 s.
        var move = f.Node.TweenLocalPosition(new Vector3(6f, 8f, 0f), 5f).SetSpeedBased().SetEase(Ease.Linear);

        f.Frames(1, 0.25f);
        // Read after the first frame, because the distance is not measured until the tween starts.
        Assert.Equal(2f, move.Duration, 5);
        Assert.Equal(new Vector3(0.75f, 1f, 0f), f.Node.LocalPosition);
        f.Frames(7, 0.25f);
        Assert.Equal(new Vector3(6f, 8f, 0f), f.Node.LocalPosition);
        Assert.False(move.IsActive);
    }

    [Fact]
    public void From_shows_the_start_at_once_and_ends_on_the_current_value()
    {
        var f = new TweenFixture();
        f.Node.LocalScale = new Vector3(0.8f);
        // From swaps the ends: the 0 given becomes the start, and the current 0.8 becomes the
        // target.
        f.Node.TweenScale(0f, 0.3f).SetEase(Ease.OutBack).From();
        Assert.Equal(Vector3.Zero, f.Node.LocalScale);

        f.Frames(1, 0.15f);
        // Halfway through, OutBack is already past its target, at about 0.87; a linear ease would
        // give exactly 0.4.
        Assert.True(f.Node.LocalScale.X > 0.4f);
        f.Frames(1, 0.15f);
        Assert.Equal(new Vector3(0.8f), f.Node.LocalScale);

        // With a start value given, the tween runs from 0.3 to 0.7. Without the immediate write,
        // the 0 stays visible until the first update.
        f.TweenValue(0.7f, 0.2f).From(0.3f, setImmediately: false);
        Assert.Equal(0f, f.Value);
        f.Frames(1, 0.1f);
        Assert.Equal(0.5f, f.Value, 5);
    }

    [Fact]
    public void Euler_spin_goes_the_long_way_round()
    {
        var f = new TweenFixture();
        f.Node.TweenLocalEulerAngles(new Vector3(0f, 360f, 0f), 0.25f).SetEase(Ease.Linear).SetLoops(2);

        f.Frames(1, 0.125f);
        // Half of a full turn must read 180. A rotation taking the shortest way would not move at
        // all, since 0 and 360 degrees are the same orientation.
        Assert.Equal(180f, f.Node.LocalEulerAngles.Y, 3);
        f.Frames(3, 0.125f);
        Assert.Equal(360f, f.Node.LocalEulerAngles.Y, 3);
    }

    [Theory]
    [InlineData(false, 1f, 10)]
    [InlineData(false, 3f, 4)]
    [InlineData(true, 3f, 10)]
    [InlineData(true, 0f, 10)]
    public void Delayed_call_fires_once_on_its_clock(bool realTime, float timeScale, int expectedFrame)
    {
        var f = new TweenFixture();
        f.Runtime.Clock.TimeScale = timeScale;
        // A list rather than a single number, so that a second firing would fail the comparison.
        var firedAt = new List<int>();
        f.Tweens.DelayedCall(1f, () => firedAt.Add(f.Runtime.Clock.FrameCount), realTime);

        // At scale 3 each 0.1 s frame counts as 0.3 s, so a call due after 1 s comes in frame 4.
        // On real time the scale has no effect, even at 0.
        f.Frames(20, 0.1f);

        Assert.Equal(new[] { expectedFrame }, firedAt);
    }

    [Fact]
    public void Killed_delayed_call_never_fires_and_a_completed_one_fires_at_once()
    {
        var f = new TweenFixture();
        var fired = new List<string>();
        var cancelled = f.Tweens.DelayedCall(0.5f, () => fired.Add("cancelled"));
        var hurried = f.Tweens.DelayedCall(0.5f, () => fired.Add("hurried"));

        cancelled.Kill();
        hurried.Complete();
        // Runs for 1 s, well past the 0.5 s of both calls, to show that neither fires late or
        // again.
        f.Frames(60);

        Assert.Equal(new[] { "hurried" }, fired);
    }

    /// <summary>
    /// Runs an action from inside a component update, which a test method cannot do from outside
    /// the frame.
    /// </summary>
    private sealed class OnFirstUpdate(Action action) : Component
    {
        private Action? _action = action;

        protected internal override void Update()
        {
            _action?.Invoke();
            // Cleared after the call, so later updates do not run the action again.
            _action = null;
        }
    }
}
