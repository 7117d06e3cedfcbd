/*
 * Tests how sequences lay out, run, loop and finish their children. Each test builds a timeline
 * from tweens, intervals, callbacks or a nested sequence, then advances a TweenFixture by fixed
 * frames and compares values, callback order and callback counts with times worked out by hand. A
 * timeline has to be complete before its first update, because a started sequence refuses further
 * items; the last test pins that rule through the logged warnings.
 */
using Microsoft.Xna.Framework;
using Volkara.Platform.Runtime.Logging;
using Volkara.Platform.Tweening;

namespace Volkara.Platform.Tests.Tweening;

public class SequenceTimingTests
{
    private const float Step = 0.04f;

    [Fact]
    public void Append_join_insert_prepend_and_intervals_place_every_item_at_its_pinned_time()
    {
        var f = new TweenFixture();
        var journal = new List<string>();
        var values = new float[5];
        // Prefixes each entry with the frame number, so the journal pins both the order and the
        // frame of every event.
        void Note(string entry) => journal.Add($"{f.Runtime.Clock.FrameCount}:{entry}");
        // Each child drives its own slot of the array from 0 to 1 and notes its start with ">" and
        // its end with "<".
        Tweener<float> Child(int index, string name, float duration) =>
            f.Tweens.To(() => values[index], v => values[index] = v, 1f, duration).SetEase(Ease.Linear)
                .OnStart(() => Note(name + ">")).OnComplete(() => Note(name + "<"));

        // Join starts an item together with the last appended one, which may be an interval: B
        // begins with the 0.5 s interval and c2 with the 0.3 s one. Insert takes an absolute time,
        // and the later Prepend moves everything already placed by 0.25 s, so D goes from 0.1 to
        // 0.35.
        var sequence = f.Tweens.Sequence()
            .Append(Child(0, "A", 0.4f))
            .AppendCallback(() => Note("c1"))
            .AppendInterval(0.5f)
            .Join(Child(1, "B", 0.3f))
            .Append(Child(2, "C", 0.2f).SetDelay(0.1f))
            .Insert(0.1f, Child(3, "D", 0.2f))
            .Prepend(Child(4, "E", 0.25f))
            .AppendInterval(0.3f)
            .JoinCallback(() => Note("c2"))
            .OnComplete(() => Note("seq<"));

        // E 0-0.25, A 0.25-0.65, D 0.35-0.55, c1 and B at 0.65 (B to 0.95), C 1.25-1.45 after its
        // delay, c2 at 1.45, end 1.75; a frame of 0.04 s shows each at the first frame reaching it.
        Assert.Equal(1.75f, sequence.Duration, 5);
        f.Frames(7, Step);
        // After 0.28 s, A has run for 0.03 s of its 0.4 s: the part of the frame past its start
        // counts, giving 0.075.
        Assert.Equal((7 * Step - 0.25f) / 0.4f, values[0], 4);
        f.Frames(43, Step);

        // Events falling in one frame must still come in timeline order. In frame 17, A ends
        // before c1 and B, although the three share the time 0.65.
        Assert.Equal(new[]
        {
            "1:E>", "7:E<", "7:A>", "9:D>", "14:D<", "17:A<", "17:c1", "17:B>", "24:B<", "32:C>", "37:C<", "37:c2", "44:seq<",
        }, journal);
        Assert.All(values, v => Assert.Equal(1f, v));
        Assert.False(sequence.IsActive);
    }

    [Fact]
    public void Children_of_the_same_property_read_their_start_when_the_timeline_reaches_them()
    {
        var f = new TweenFixture();
        f.Tweens.Sequence()
            .Append(f.Node.TweenScale(2f, 0.2f).SetEase(Ease.Linear))
            .Append(f.Node.TweenScale(new Vector3(2f, 4f, 2f), 0.2f).SetEase(Ease.Linear))
            .Join(f.Node.TweenLocalPositionX(1f, 0.4f).SetEase(Ease.Linear));

        // At 0.3 s the second scale tween is halfway from 2 to 4 in y, hence 3. Had it read its
        // start of 1 when it was created, y would be 2.5 and x 1.5. The joined move began at 0.2 s
        // and has done a quarter of its 0.4 s.
        f.Frames(3, 0.1f);

        Assert.Equal(new Vector3(2f, 3f, 2f), f.Node.LocalScale);
        Assert.Equal(0.25f, f.Node.LocalPosition.X, 5);
    }

    // Values every 0.1 s of a sequence: a callback at 0, a linear 0-to-1 over 0.5 s, a callback at 0.5.
    // A yoyo fires the callbacks it passes on the way back, but one where the direction turns only once.
    [Theory]
    [InlineData(LoopType.Restart, 3, 3, 3, new[] { .2f, .4f, .6f, .8f, 0f, .2f, .4f, .6f, .8f, 0f, .2f, .4f, .6f, .8f, 1f })]
    [InlineData(LoopType.Yoyo, 2, 2, 1, new[] { .2f, .4f, .6f, .8f, 1f, .8f, .6f, .4f, .2f, 0f })]
    [InlineData(LoopType.Yoyo, 3, 2, 2, new[] { .2f, .4f, .6f, .8f, 1f, .8f, .6f, .4f, .2f, 0f, .2f, .4f, .6f, .8f, 1f })]
    public void Looping_sequence_replays_its_children_and_callbacks(LoopType type, int loops, int startCalls, int endCalls, float[] expected)
    {
        var f = new TweenFixture();
        var atStart = 0;
        var atEnd = 0;
        var steps = 0;
        var sequence = f.Tweens.Sequence()
            .AppendCallback(() => atStart++)
            .Append(f.TweenValue(1f, 0.5f))
            .AppendCallback(() => atEnd++)
            .SetLoops(loops, type)
            .OnStepComplete(() => steps++);

        var seen = new List<float>();
        for (var i = 0; i < expected.Length; i++)
        {
            f.Runtime.Frame(0.1f);
            seen.Add(f.Value);
        }

        Assert.Equal(expected, seen, new ApproximateComparer(1e-4f));
        // For three yoyo loops the start callback fires at 0 s and at the turn at 1 s, the end
        // callback at the turn at 0.5 s and at the finish at 1.5 s, so both count 2. Steps count
        // each loop, including the last.
        Assert.Equal((startCalls, endCalls, loops), (atStart, atEnd, steps));
        Assert.False(sequence.IsActive);
    }

    [Fact]
    public void Nested_sequence_runs_inside_its_parent_slot()
    {
        var f = new TweenFixture();
        var inner = f.Tweens.Sequence().AppendInterval(0.2f).Append(f.TweenValue(1f, 0.2f));
        var outer = f.Tweens.Sequence().AppendInterval(0.1f).Append(inner).SetLoops(2);

        // One loop is measured, 0.1 plus the inner 0.4, and not the two loops together.
        Assert.Equal(0.5f, outer.Duration, 5);
        f.Frames(4, 0.1f);
        // At 0.4 s the inner sequence has run for 0.3 s: 0.2 s of interval and half of its tween.
        Assert.Equal(0.5f, f.Value, 5);
        f.Frames(2, 0.1f);
        // At 0.6 s the second loop is 0.1 s old, so the inner timeline is back at its beginning
        // and must have put the value back to 0.
        Assert.Equal(0f, f.Value, 5);
        f.Frames(4, 0.1f);
        Assert.Equal(1f, f.Value, 5);
        Assert.False(outer.IsActive);
    }

    [Fact]
    public void Completing_a_running_timeline_fires_what_it_skips_once_and_ends_every_child()
    {
        var f = new TweenFixture();
        var fired = new List<string>();
        var sequence = f.Tweens.Sequence()
            .Append(f.TweenValue(1f, 0.5f).OnComplete(() => fired.Add("move<")))
            .AppendCallback(() => fired.Add("damage"))
            .Append(f.Node.TweenScale(3f, 0.5f))
            .OnComplete(() => fired.Add("seq<"));
        f.Frames(3, 0.1f);

        sequence.Complete();
        // The second call must do nothing, and neither may the frames after it, or entries would
        // appear twice in the list.
        sequence.Complete();
        f.Frames(10, 0.1f);

        Assert.Equal(new[] { "move<", "damage", "seq<" }, fired);
        Assert.Equal(1f, f.Value);
        // The scale child had not been reached at 0.3 s, yet completing must still bring it to its
        // end.
        Assert.Equal(new Vector3(3f), f.Node.LocalScale);
    }

    [Fact]
    public void A_started_sequence_and_a_nested_started_or_speed_based_child_refuse_changes()
    {
        var f = new TweenFixture();
        var child = f.TweenValue(1f, 1f);
        var sequence = f.Tweens.Sequence().Append(child);
        // A single update starts the sequence, and from here on the timeline and its child are
        // locked.
        f.Frames(1);
        var late = f.TweenValue(2f, 1f);

        sequence.Append(late).AppendInterval(1f);
        child.SetDelay(1f);
        child.Kill();
        // A child that already belongs to a sequence cannot be added to another one, and a
        // speed-based tween is refused because its length is not known until it starts.
        f.Tweens.Sequence().Append(child).Append(f.TweenValue(1f, 5f).SetSpeedBased());

        Assert.Equal(1f, sequence.Duration);
        Assert.True(child.IsActive);
        // One warning for each refused call: Append, AppendInterval, SetDelay, Kill and the two
        // appends to the new sequence.
        Assert.Equal(6, f.Log.Entries.Count(e => e.Level == LogLevel.Warning));
    }
}
