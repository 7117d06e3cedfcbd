using Microsoft.Xna.Framework;
using Volkara.Platform.Hosting.Bench;
using Volkara.Platform.Runtime;
using Volkara.Platform.Runtime.Logging;

namespace Volkara.Platform.Tweening;

/// <summary>
/// 1000 endless tweens of mixed kinds (moves, eased scales, punches, fixed-step shakes, looping
/// sequences with callbacks, getter/setter values in real time) plus a stream of new punches, measured
/// over 600 frames of 1/60 s: the cost and allocation of the tween pass with the engine's frame around it.
/// </summary>
public sealed class TweenBenchScenario : IBenchScenario
{
    private const int TweenCount = 1000;
    private const int NewPunchesPerFrame = 10;
    // Long enough for the tiered JIT to settle on optimised code before anything is measured.
    private const int WarmUpFrames = 1200;
    private const int MeasuredFrames = 600;
    private const float FrameSeconds = 1f / 60f;

    private readonly GameRuntime _runtime = new(new MemoryLog());
    private readonly Node[] _nodes = new Node[TweenCount];
    private readonly Tween[] _punches = new Tween[NewPunchesPerFrame];
    private float _value;
    private int _callbacks;

    public string Name => "tweens";

    public BenchResult Run()
    {
        var tweens = TweenManager.Install(_runtime);
        for (var i = 0; i < TweenCount; i++)
            StartEndlessTween(tweens, i);

        for (var frame = 0; frame < WarmUpFrames; frame++)
            RunFrame(frame);
        var sampler = new FrameSampler(MeasuredFrames);
        for (var frame = 0; frame < MeasuredFrames; frame++)
        {
            sampler.Begin();
            RunFrame(frame);
            sampler.End();
        }

        var result = sampler.ToResult(Name);
        result.Extra["tweens"] = tweens.ActiveCount;
        result.Extra["new_punches_per_frame"] = NewPunchesPerFrame;
        result.Extra["sequence_callbacks_total"] = _callbacks;
        return result;
    }

    private void StartEndlessTween(TweenManager tweens, int index)
    {
        var node = _nodes[index] = _runtime.CreateNode("Bench" + index);
        switch (index % 6)
        {
            case 0:
                node.TweenLocalPosition(new Vector3(1f, 2f, 0f), 0.7f).SetLoops(-1, LoopType.Yoyo);
                break;
            case 1:
                node.TweenScale(1.3f, 0.4f).SetEase(Ease.OutBack).SetLoops(-1);
                break;
            case 2:
                node.PunchRotation(new Vector3(0f, 0f, 50f), 0.5f).SetLoops(-1);
                break;
            case 3:
                node.ShakeScale(0.3f, 0.2f).SetUpdate(TweenUpdate.Fixed).SetLoops(-1);
                break;
            case 4:
                tweens.Sequence()
                    .Append(node.TweenLocalPositionY(1f, 0.2f).SetEase(Ease.OutQuint))
                    .AppendCallback(() => _callbacks++)
                    .Join(node.TweenLocalRotation(30f, 0.3f))
                    .AppendInterval(0.1f)
                    .SetLoops(-1, LoopType.Yoyo);
                break;
            default:
                tweens.To(() => _value, v => _value = v, 3f, 0.6f).SetLoops(-1, LoopType.Yoyo).SetUpdate(TweenUpdate.Real);
                break;
        }
    }

    /// <summary>Replaces a few punches (completing the old ones, as the game does) and runs one frame.</summary>
    private void RunFrame(int frame)
    {
        for (var i = 0; i < NewPunchesPerFrame; i++)
        {
            _punches[i].Complete();
            _punches[i] = _nodes[(frame * NewPunchesPerFrame + i) % TweenCount].PunchScale(new Vector3(0.1f), 0.2f);
        }
        _runtime.Frame(FrameSeconds);
    }
}
