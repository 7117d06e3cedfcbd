/*
 * Times whole runtime frames over a generated node tree in which components rotate nodes and
 * routines keep waking up. Run builds the tree, runs 120 frames (2 s of game time) unmeasured,
 * then samples 1200 more. Spinner supplies the transform work and Ticker the routine work.
 */
using System.Collections;
using Volkara.Platform.Runtime;
using Volkara.Platform.Runtime.Logging;
using Volkara.Platform.Runtime.Routines;

namespace Volkara.Platform.Bench;

/// <summary>
/// The runtime's own per-frame cost: 2000 nodes in a tree, half with an updating component, a few
/// hundred routines waiting on game and real time, and a nested transform read per node.
/// </summary>
public sealed class RuntimeBenchScenario : IBenchScenario
{
    private const int Nodes = 2000;
    private const int WarmUpFrames = 120;
    private const int MeasuredFrames = 1200;

    public string Name => "runtime_frame";

    private sealed class Spinner : Component
    {
        protected internal override void Update()
        {
            Node.LocalRotation += 90f * Clock.DeltaTime;
            // The value is discarded; reading it makes the world position part of the measured
            // work.
            _ = Node.Position;
        }
    }

    private sealed class Ticker : Component
    {
        /// <summary>
        /// One wait object is reused for every pass of the loop, so the ticker adds no allocation
        /// of its own per wait.
        /// </summary>
        private readonly WaitForSeconds _wait = new(0.05f);

        protected internal override void Start() => StartRoutine(Tick());

        private IEnumerator Tick()
        {
            while (true)
            {
                yield return _wait;
                yield return null;
            }
        }
    }

    public BenchResult Run()
    {
        var runtime = new GameRuntime(new MemoryLog());
        var parent = runtime.Root;
        for (var i = 0; i < Nodes; i++)
        {
            // Every tenth node hangs from the root and becomes parent of the next nine, giving 200
            // groups: n10 is under the root, n11 to n19 under n10. The parents have even numbers,
            // so they all spin and move their children.
            var node = runtime.CreateNode("n" + i, i % 10 == 0 ? runtime.Root : parent);
            if (i % 10 == 0)
                parent = node;
            if (i % 2 == 0)
                node.AddComponent<Spinner>();
            if (i % 5 == 0)
                node.AddComponent<Ticker>();
        }

        for (var i = 0; i < WarmUpFrames; i++)
            runtime.Frame(1f / 60f);
        var sampler = new FrameSampler(MeasuredFrames);
        for (var i = 0; i < MeasuredFrames; i++)
        {
            sampler.Begin();
            runtime.Frame(1f / 60f);
            sampler.End();
        }
        var result = sampler.ToResult(Name);
        result.Extra["nodes"] = Nodes;
        result.Extra["routines"] = runtime.Routines.Count;
        return result;
    }
}
