/*
 * Checks when routines resume, by recording the runtime's frame count from inside them.
 * StartRoutine runs a routine at once up to its first wait, and after that runtime.Frame moves it
 * on. Waits can be null, a time, a predicate, a nested enumerator or another routine, and the
 * tests pin how many frames each one costs. A fault must end only the routine that threw it.
 */
using System.Collections;
using Volkara.Platform.Runtime;
using Volkara.Platform.Runtime.Routines;

namespace Volkara.Platform.Tests.Runtime.Routines;

public class RoutineTests
{
    /// <summary>
    /// Routines are started through a component, so this empty one exists only to own them.
    /// </summary>
    private sealed class Host : Component
    {
    }

    /// <summary>
    /// Frames of 1/60 s until a one-second wait ends, by clock and time scale: game waits follow the
    /// scale, real waits do not. The frame of the yield (frame 1) does not count.
    /// </summary>
    [Theory]
    [InlineData(1f, false, 60)]
    [InlineData(3f, false, 20)]
    [InlineData(0.2f, false, 300)]
    [InlineData(3f, true, 60)]
    [InlineData(0.2f, true, 60)]
    [InlineData(0f, true, 60)]
    public void One_second_wait_ends_after_expected_frames(float timeScale, bool realTime, int expectedFrames)
    {
        var runtime = TestRuntime.Create();
        runtime.Clock.TimeScale = timeScale;
        var host = runtime.CreateNode("Host").AddComponent<Host>();
        // One frame passes first so that the routine starts from a running clock; the count is
        // then taken relative to that frame.
        runtime.Frame(TestRuntime.Frame);
        var startFrame = runtime.Clock.FrameCount;
        // Stays at -1 if the wait never ends, which no expected count can match.
        var endFrame = -1;

        host.StartRoutine(Wait(realTime ? new WaitForSecondsRealtime(1f) : new WaitForSeconds(1f), () => endFrame = runtime.Clock.FrameCount));
        // The slowest case, scale 0.2, needs 1 / (0.2 / 60) = 300 frames, so 400 leave room. At
        // scale 3 a frame is worth 3/60 s and 20 are enough.
        runtime.RunFrames(400);

        Assert.Equal(expectedFrames, endFrame - startFrame);
    }

    [Fact]
    public void Routine_runs_to_first_yield_at_once_and_nested_routine_runs_its_first_step_in_the_same_frame()
    {
        var runtime = TestRuntime.Create();
        var host = runtime.CreateNode("Host").AddComponent<Host>();
        var journal = new List<string>();

        IEnumerator Inner()
        {
            journal.Add("inner " + runtime.Clock.FrameCount);
            yield return null;
            journal.Add("inner end " + runtime.Clock.FrameCount);
        }

        IEnumerator Outer()
        {
            journal.Add("outer " + runtime.Clock.FrameCount);
            yield return Inner();
            journal.Add("outer end " + runtime.Clock.FrameCount);
        }

        var routine = host.StartRoutine(Outer());
        // No frame has run yet: yielding Inner() starts it straight away, so both first steps
        // happen at frame 0.
        Assert.Equal(new[] { "outer 0", "inner 0" }, journal);
        runtime.RunFrames(2);
        // When the inner routine ends in frame 1, the outer one goes on in that same frame;
        // nesting costs no extra frame.
        Assert.Equal(new[] { "outer 0", "inner 0", "inner end 1", "outer end 1" }, journal);
        Assert.False(routine.IsRunning);
    }

    [Fact]
    public void Waits_on_predicates_and_other_routines_and_zero_wait_takes_one_frame()
    {
        var runtime = TestRuntime.Create();
        var host = runtime.CreateNode("Host").AddComponent<Host>();
        var flag = false;
        var journal = new List<string>();

        IEnumerator Child()
        {
            yield return new WaitUntil(() => flag);
            journal.Add("child " + runtime.Clock.FrameCount);
        }

        IEnumerator Parent()
        {
            // A predicate that already holds does not suspend the routine, so the next line still
            // runs at frame 0.
            yield return new WaitUntil(() => true);
            journal.Add("already true " + runtime.Clock.FrameCount);
            yield return host.StartRoutine(Child());
            journal.Add("parent " + runtime.Clock.FrameCount);
            yield return new WaitForSeconds(0f);
            journal.Add("zero wait " + runtime.Clock.FrameCount);
        }

        host.StartRoutine(Parent());
        runtime.RunFrames(3);
        // Set after frame 3, so the child sees it in frame 4 and the waiting parent resumes in
        // that frame too. The zero-second wait still costs a frame, which gives 5.
        flag = true;
        runtime.RunFrames(3);

        Assert.Equal(new[] { "already true 0", "child 4", "parent 4", "zero wait 5" }, journal);
    }

    [Fact]
    public void Exception_in_a_routine_is_logged_reported_once_and_stops_only_that_routine()
    {
        // The runtime gets a log that the test holds, so that the logged error can be inspected
        // afterwards.
        var log = new Volkara.Platform.Runtime.Logging.MemoryLog();
        var runtime = new GameRuntime(log);
        var host = runtime.CreateNode("Host").AddComponent<Host>();
        var ticks = 0;
        var reported = new List<string>();
        runtime.FaultReported += (source, exception) => reported.Add(exception.Message);
        // A subscriber that throws must neither break the frame nor be reported as a fault itself,
        // so the list keeps its single "boom".
        runtime.FaultReported += (_, _) => throw new InvalidOperationException("a faulty reporter");

        IEnumerator Faulty()
        {
            yield return null;
            throw new InvalidOperationException("boom");
        }

        IEnumerator Healthy()
        {
            while (true)
            {
                ticks++;
                yield return null;
            }
        }

        var faulty = host.StartRoutine(Faulty());
        host.StartRoutine(Healthy());
        runtime.RunFrames(3, TestRuntime.Frame);

        Assert.False(faulty.IsRunning);
        // One tick comes from StartRoutine itself and one from each of the three frames, including
        // the one in which the other routine throws.
        Assert.Equal(4, ticks);
        Assert.Contains(log.Entries, e => e.Message.Contains("boom"));
        Assert.Equal(["boom"], reported);
    }

    private static IEnumerator Wait(object wait, Action done)
    {
        yield return wait;
        done();
    }
}
