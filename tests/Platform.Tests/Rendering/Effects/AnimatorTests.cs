/*
 * Covers the animator's playback of named states: progress, the end of a one-shot state, looping,
 * freezing and unknown names. Time passes only through `runtime.RunFrames`, at 60 frames per
 * second, so the expected values follow from frame counts.
 */
using Volkara.Platform.Rendering.Effects;
using Volkara.Platform.Runtime.Logging;

namespace Volkara.Platform.Tests.Rendering.Effects;

public class AnimatorTests
{
    [Fact]
    public void A_state_reports_its_length_and_normalized_time_and_ends_once()
    {
        var runtime = TestRuntime.Create();
        var poses = new List<float>();
        var ended = new List<string>();
        var animator = runtime.Add(new Animator());
        animator.AddState("Idle", 1f, loop: true);
        animator.AddState("Merge", 0.5f, poses.Add);
        animator.StateEnded += s => ended.Add(s.Name);
        runtime.RunFrames(1);
        Assert.Equal("Idle", animator.CurrentStateName);

        animator.Play("Merge");
        Assert.Equal(0.5f, animator.CurrentStateLength);
        // `Play` applies the starting pose at once, before another frame runs.
        Assert.Equal(0f, poses[0]);
        // 15 frames are 0.25 s, half of the 0.5 s state.
        runtime.RunFrames(15);
        Assert.Equal(0.5f, animator.NormalizedTime, 3);
        Assert.True(animator.IsPlaying);

        // The total is now 0.75 s, well past the end. Time stops at exactly 1, the last pose is
        // applied at 1, and the end is reported once despite the extra frames.
        runtime.RunFrames(30);
        Assert.Equal(1f, animator.NormalizedTime);
        Assert.Equal(1f, poses[^1]);
        Assert.False(animator.IsPlaying);
        Assert.Equal(["Merge"], ended);
    }

    [Fact]
    public void A_looping_state_starts_at_a_given_phase_and_wraps()
    {
        var runtime = TestRuntime.Create();
        var animator = runtime.Add(new Animator());
        animator.AddState("Aura", 2f, loop: true);

        // The start is given in lengths of the state, and only the fraction 0.75 counts. Another
        // 45 frames are 0.75 s, or 0.375 of the 2 s loop: 0.75 + 0.375 = 1.125, which wraps to
        // 0.125.
        animator.Play("Aura", 3.75f);
        Assert.Equal(0.75f, animator.NormalizedTime, 4);
        runtime.RunFrames(45);

        Assert.Equal(0.125f, animator.NormalizedTime, 3);
        Assert.True(animator.IsPlaying);
    }

    [Fact]
    public void Disabling_freezes_it_and_an_unknown_state_is_logged_and_ignored()
    {
        var log = new MemoryLog();
        var runtime = TestRuntime.Create(log);
        var animator = runtime.Add(new Animator());
        animator.AddState("Get", 1f);
        runtime.RunFrames(30);
        var reached = animator.NormalizedTime;

        animator.Enabled = false;
        runtime.RunFrames(30);
        // The unknown name leaves the current state and its time alone, and a warning is the only
        // effect.
        animator.Play("Energy2");

        Assert.Equal(reached, animator.NormalizedTime);
        Assert.Equal("Get", animator.CurrentStateName);
        Assert.True(log.Contains(LogLevel.Warning, "Animator on 'Animator' has no state 'Energy2'."));
    }
}
