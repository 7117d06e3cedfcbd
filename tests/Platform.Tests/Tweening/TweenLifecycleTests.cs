/*
 * Tests how a tween ends and what its handle can do afterwards: kill, complete, rewind, restart,
 * destruction of its node, and exceptions thrown from callbacks or setters. Each test starts
 * tweens on a TweenFixture, acts between frames and then runs more frames, so that a tween which
 * should be dead has time to show itself. Many record callbacks in a list, because the order and
 * the number of complete and kill events matter as much as the final value. Handles outlive their
 * tweens, and the cores behind them are reused.
 */
using System.Collections;
using Microsoft.Xna.Framework;
using Volkara.Platform.Runtime;
using Volkara.Platform.Runtime.Logging;
using Volkara.Platform.Tweening;

namespace Volkara.Platform.Tests.Tweening;

public class TweenLifecycleTests
{
    [Fact]
    public void Destroying_a_node_kills_its_tweens_with_their_kill_callbacks_while_sequences_go_on()
    {
        var f = new TweenFixture();
        var enemy = f.Runtime.CreateNode("Enemy");
        var flame = f.Runtime.CreateNode("Flame", enemy);
        var other = f.Runtime.CreateNode("Other");
        var events = new List<string>();
        var own = enemy.TweenScale(2f, 1f).OnKill(() => events.Add("own"));
        flame.TweenLocalRotation(90f, 1f).OnKill(() => events.Add("flame"));
        // This tween drives a plain value, so the link alone ties its life to the flame node.
        f.TweenValue(1f, 1f).SetLink(flame).OnKill(() => events.Add("linked"));
        // The sequence mixes a child on a surviving node with one on the doomed node; losing the
        // second must not stop the timeline or its callback at 0.5 s.
        f.Tweens.Sequence()
            .Append(other.TweenScale(2f, 0.5f))
            .Join(enemy.TweenLocalPositionX(5f, 0.5f).OnKill(() => events.Add("child")))
            .AppendCallback(() => events.Add("turn goes on"));
        f.Frames(1, 0.1f);

        f.Runtime.Destroy(enemy);
        f.Frames(1, 0.1f);
        // Read one frame after Destroy, so any later change could come only from a tween still
        // running on the dead node.
        var frozenAt = enemy.LocalPosition;
        f.Frames(5, 0.1f);

        // A destroyed subtree reports its children before itself.
        Assert.Equal(new[] { "flame", "linked", "own", "child", "turn goes on" }, events);
        Assert.False(own.IsActive);
        Assert.Equal(frozenAt, enemy.LocalPosition);
        Assert.Equal(new Vector3(2f), other.LocalScale);
    }

    [Fact]
    public void A_stale_handle_cannot_touch_the_tween_that_reuses_its_core()
    {
        var f = new TweenFixture();
        var first = f.TweenValue(1f, 0.1f);
        // The core does the work behind a handle. It is kept here to prove later that the second
        // tween really got the same one, without which the test would show nothing.
        var firstCore = ((ITween)first).Live;
        // Ten frames of 1/60 s outlast the 0.1 s tween, which finishes and frees its core.
        f.Frames(10);

        var second = f.TweenValue(5f, 1f);
        first.Kill();
        first.Complete();
        first.Pause();
        // If any of these calls reached the reused core, the second tween would be ended, paused
        // or held back by the delay, and the value below would be wrong.
        first.SetDelay(3f).OnComplete(() => f.Value = -1f);
        f.Frames(30);

        Assert.Same(firstCore, ((ITween)second).Live);
        Assert.False(first.IsActive);
        Assert.True(second.IsPlaying);
        // The second tween starts at the 1 left by the first and is halfway to 5 after 30 frames,
        // at 3.
        Assert.Equal(1f + 4f * 0.5f, f.Value, 3);
        // A default handle, which never had a tween, can be queried without an error.
        Assert.False(default(Tween).IsActive);
    }

    [Theory]
    [InlineData("complete", 3f, "complete,kill")]
    [InlineData("kill", 2f, "kill")]
    [InlineData("kill and complete", 3f, "complete,kill")]
    public void Complete_fires_once_and_kill_fires_its_callback_once(string action, float expectedScale, string expectedEvents)
    {
        var f = new TweenFixture();
        var events = new List<string>();
        var tween = f.Node.TweenScale(3f, 1f).SetEase(Ease.Linear)
            .OnComplete(() => events.Add("complete")).OnKill(() => events.Add("kill"));
        f.Frames(1, 0.5f / 1.5f);
        // A value set by hand tells the outcomes apart: a plain kill leaves 2, completion writes
        // the end value 3.
        f.Node.LocalScale = new Vector3(2f);

        // Each action runs twice; the second call meets a finished tween and must not fire a
        // callback again.
        for (var i = 0; i < 2; i++)
        {
            if (action == "complete")
                tween.Complete();
            else
                tween.Kill(complete: action != "kill");
        }
        f.Frames(60);

        Assert.Equal(new Vector3(expectedScale), f.Node.LocalScale);
        Assert.Equal(expectedEvents, string.Join(",", events));
    }

    [Fact]
    public void Rewind_pauses_at_the_start_with_the_delay_and_play_or_restart_go_on()
    {
        var f = new TweenFixture();
        var pulse = f.Node.TweenScale(2f, 0.5f).SetEase(Ease.Linear).SetDelay(0.2f).SetLoops(-1, LoopType.Yoyo);
        f.Frames(3, 0.2f);
        // Three frames make 0.6 s; less the 0.2 s delay, the tween is at 0.4 of 0.5 s, which gives
        // 1.8.
        VectorAssert.Near(new Vector3(1.8f), f.Node.LocalScale);

        pulse.Rewind();
        f.Frames(3, 0.2f);
        // Frames pass after the rewind without effect, so the tween is paused at its start but
        // stays alive.
        Assert.Equal(Vector3.One, f.Node.LocalScale);
        Assert.True(pulse.IsActive);
        Assert.False(pulse.IsPlaying);

        pulse.Play();
        f.Frames(2, 0.2f);
        // The delay counts again after a rewind: of the 0.4 s played, 0.2 s are left for the
        // tween, giving 1.4.
        VectorAssert.Near(new Vector3(1.4f), f.Node.LocalScale);

        pulse.Pause();
        f.Frames(2, 0.2f);
        VectorAssert.Near(new Vector3(1.4f), f.Node.LocalScale);

        pulse.Restart();
        f.Frames(1, 0.2f);
        // Restart resumes a paused tween and also repeats the delay, which uses up this whole
        // frame.
        Assert.Equal(Vector3.One, f.Node.LocalScale);
        f.Frames(1, 0.25f);
        VectorAssert.Near(new Vector3(1.5f), f.Node.LocalScale);
    }

    [Theory]
    [InlineData(false, 6)]
    [InlineData(true, 3)]
    public void A_routine_waiting_on_a_tween_resumes_the_frame_after_it_completes_or_dies(bool killEarly, int expectedFrame)
    {
        var f = new TweenFixture();
        var tween = f.TweenValue(1f, 0.5f);
        // Stays 0 if the routine never resumes, which no expected frame matches.
        var resumedAt = 0;
        IEnumerator Wait()
        {
            yield return tween.WaitForCompletion();
            resumedAt = f.Runtime.Clock.FrameCount;
        }
        f.Runtime.Routines.Start(Wait());

        // Killed after frame 2, the wait ends in frame 3; left alone, the tween completes in frame
        // 5 and the routine goes on in frame 6.
        f.Frames(2, 0.1f);
        if (killEarly)
            tween.Kill();
        f.Frames(8, 0.1f);

        Assert.Equal(expectedFrame, resumedAt);
    }

    [Fact]
    public void A_failing_callback_is_logged_a_failing_setter_kills_only_its_tween_and_the_others_go_on()
    {
        var f = new TweenFixture();
        // Needed so that exceptions are logged instead of thrown out of the frame into the test.
        f.Runtime.RethrowExceptions = false;
        var noisy = f.Node.TweenScale(2f, 1f).SetEase(Ease.Linear).OnUpdate(() => throw new InvalidOperationException("callback"));
        var broken = f.Tweens.To(() => 0f, _ => throw new InvalidOperationException("setter"), 1f, 1f);
        f.TweenValue(1f, 1f);

        f.Frames(30);

        Assert.Equal(0.5f, f.Value, 3);
        Assert.Equal(1.5f, f.Node.LocalScale.X, 3);
        Assert.True(noisy.IsPlaying);
        Assert.False(broken.IsActive);
        // The broken setter is reported once because its tween dies at the first failure, while
        // the failing callback is reported in each of the 30 frames because its tween lives on.
        Assert.Single(f.Log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("Exception: setter"));
        Assert.Equal(30, f.Log.Entries.Count(e => e.Level == LogLevel.Error && e.Message.Contains("Exception: callback")));
    }

    [Fact]
    public void A_destroyed_node_gets_a_handle_that_does_nothing()
    {
        var f = new TweenFixture();
        f.Runtime.DestroyImmediate(f.Node);

        // The throwing callback would reveal a tween that runs in spite of its destroyed node.
        var tween = f.Node.TweenScale(2f, 0.1f).OnComplete(() => throw new InvalidOperationException());
        var punch = f.Node.PunchScale(Vector3.One, 0.1f);
        f.Frames(10);

        Assert.False(tween.IsActive || punch.IsActive);
        Assert.Equal(Vector3.One, f.Node.LocalScale);
        // A node that never belonged to a runtime is treated differently from a destroyed one:
        // asking it for a tween throws.
        Assert.Throws<InvalidOperationException>(() => new Node("Detached").TweenScale(2f, 1f));
    }

    /// <summary>
    /// A sequence completed before its first update is recycled with its children; a child made after the
    /// sequence in the same frame must not stay listed as a live tween (it used to run with its getter cleared).
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_sequence_completed_right_after_it_is_built_ends_its_children_once(bool withNodeTween)
    {
        var f = new TweenFixture();
        var sequence = f.Tweens.Sequence().Append(f.TweenValue(5f, 0.5f));
        if (withNodeTween)
            sequence.Append(f.Node.TweenScale(2f, 0.3f));

        // No frame has run, so the children have not started; completion must still carry the
        // value to 5.
        sequence.Complete();
        // Gives a child wrongly left in the live list time to run and to log an error or change
        // the value.
        f.Runtime.RunFrames(60);

        Assert.Equal(5f, f.Value);
        Assert.Equal(0, f.Tweens.ActiveCount);
        Assert.Empty(f.Log.Entries);
    }
}
