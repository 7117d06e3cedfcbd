/*
 * Records the phases of a frame in one shared journal and compares it with the expected order.
 * Phases is a component that logs its own callbacks and a routine, while Probe logs the system
 * phases for input, fixed steps and frame steps. Both write to the same list, so their entries
 * interleave in the order the runtime called them. The other tests count fixed steps against the
 * time scale and check the clock's limits.
 */
using System.Collections;
using Volkara.Platform.Runtime;

namespace Volkara.Platform.Tests.Runtime;

/// <summary>Pins the documented order of one frame, with one probe per phase.</summary>
public class FrameOrderTests
{
    private sealed class Probe(List<string> journal) : IInputSystem, IFixedStepSystem, IFrameSystem
    {
        public void DispatchInput() => journal.Add("input");

        public void FixedStep(float fixedDeltaTime) => journal.Add("physics");

        public void FrameStep(GameClock clock) => journal.Add("tweens");
    }

    private sealed class Phases : Component
    {
        public List<string> Journal { get; init; } = new();

        public bool DestroyInLateUpdate { get; set; }

        protected internal override void Start()
        {
            Journal.Add("start");
            // The routine runs to its first yield inside this call, so "routine start" directly
            // follows "start".
            StartRoutine(Tick());
        }

        protected internal override void FixedUpdate() => Journal.Add("fixed");

        protected internal override void Update() => Journal.Add("update");

        protected internal override void LateUpdate()
        {
            Journal.Add("late");
            // The node is only marked here; "destroy" is logged after the late updates, at the end
            // of the same frame.
            if (DestroyInLateUpdate)
                Runtime.Destroy(Node);
        }

        protected internal override void OnDestroy() => Journal.Add("destroy");

        private IEnumerator Tick()
        {
            Journal.Add("routine start");
            while (true)
            {
                yield return null;
                Journal.Add("routine");
            }
        }
    }

    [Fact]
    public void One_frame_runs_input_fixed_steps_update_routines_tweens_late_update_then_destroys()
    {
        var runtime = TestRuntime.Create();
        var journal = new List<string>();
        var probe = new Probe(journal);
        runtime.AddInputSystem(probe);
        runtime.AddFixedStepSystem(probe);
        runtime.AddFrameSystem(probe);
        var phases = runtime.CreateNode("N").AddComponent(new Phases { Journal = journal });
        runtime.Frame(0.02f);
        // 0.02 s is exactly one fixed step. "routine" is missing because a routine does not resume
        // in the frame that started it.
        Assert.Equal(new[] { "input", "start", "routine start", "fixed", "physics", "update", "tweens", "late" }, journal);

        // 0.04 s of game time: two fixed steps; the routine started in Start resumes from this frame on.
        journal.Clear();
        phases.DestroyInLateUpdate = true;
        runtime.Clock.TimeScale = 2f;
        runtime.Frame(0.02f);
        // Each step runs the component's FixedUpdate and then the systems, so two steps give two
        // fixed/physics pairs, not two of each in a row.
        Assert.Equal(new[] { "input", "fixed", "physics", "fixed", "physics", "update", "routine", "tweens", "late", "destroy" }, journal);
    }

    /// <summary>Steps per frame follow game time (0.02 s each), so physics runs 3x faster at scale 3 and rarely at 0.2.</summary>
    [Theory]
    [InlineData(1f, 60, 50)]
    [InlineData(3f, 60, 150)]
    [InlineData(0.2f, 60, 10)]
    [InlineData(0f, 60, 0)]
    public void Fixed_steps_follow_game_time(float timeScale, int frames, int expectedSteps)
    {
        var runtime = TestRuntime.Create();
        var journal = new List<string>();
        // The probe is registered for fixed steps only, so the journal's length is the number of
        // steps: 60 frames of 1/60 s at scale 3 are 3 s, or 150 steps.
        runtime.AddFixedStepSystem(new Probe(journal));
        runtime.Clock.TimeScale = timeScale;
        runtime.RunFrames(frames);
        Assert.Equal(expectedSteps, journal.Count);
    }

    [Fact]
    public void Real_delta_is_capped_and_bad_time_scales_are_refused()
    {
        var runtime = TestRuntime.Create();
        runtime.Clock.TimeScale = -1f;
        // NaN needs its own case because each ordered comparison with it is false, so a plain test
        // for negative values would let it through. Both assignments leave the scale at 1.
        runtime.Clock.TimeScale = float.NaN;
        runtime.Frame(5f);
        Assert.Equal(1f, runtime.Clock.TimeScale);
        Assert.Equal(GameClock.MaxRealDelta, runtime.Clock.UnscaledDeltaTime);
    }
}
