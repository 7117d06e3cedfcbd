using Volkara.Platform.Runtime;
using Volkara.Platform.Runtime.Logging;
using Volkara.Platform.Tweening;

namespace Volkara.Platform.Bench;

/// <summary>
/// 1000 endless tweens of mixed kinds plus ten new punches a frame (<see cref="MixedTweenWorkload"/>),
/// measured over 600 frames of 1/60 s: the cost and allocation of the tween pass with the engine's frame around it.
/// </summary>
public sealed class TweenBenchScenario : IBenchScenario
{
    private const int TweenCount = 1000;
    private const int NewPunchesPerFrame = 10;
    // Long enough for the tiered JIT to settle on optimised code before anything is measured.
    private const int WarmUpFrames = 1200;
    private const int MeasuredFrames = 600;

    public string Name => "tweens";

    public BenchResult Run()
    {
        var runtime = new GameRuntime(new MemoryLog());
        var tweens = TweenManager.Install(runtime);
        var workload = new MixedTweenWorkload(runtime, tweens, TweenCount, NewPunchesPerFrame);

        for (var frame = 0; frame < WarmUpFrames; frame++)
            workload.RunFrame(frame);
        var sampler = new FrameSampler(MeasuredFrames);
        for (var frame = 0; frame < MeasuredFrames; frame++)
        {
            sampler.Begin();
            workload.RunFrame(frame);
            sampler.End();
        }

        var result = sampler.ToResult(Name);
        result.Extra["tweens"] = tweens.ActiveCount;
        result.Extra["new_punches_per_frame"] = NewPunchesPerFrame;
        result.Extra["sequence_callbacks_total"] = workload.SequenceCallbacks;
        return result;
    }
}
