using Microsoft.Xna.Framework;
using Volkara.Platform.Runtime;

namespace Volkara.Platform.Tweening;

/// <summary>
/// Endless tweens of every kind the game uses (moves, eased scales, punches, fixed-step shakes,
/// looping sequences with callbacks, real-time values) plus a stream of new punches that complete
/// the old ones, as the game does on each hit. The benchmark measures it; a test pins that it
/// allocates nothing per frame.
/// </summary>
internal sealed class MixedTweenWorkload
{
    private readonly GameRuntime _runtime;
    private readonly Node[] _nodes;
    private readonly Tween[] _punches;
    private float _value;

    public MixedTweenWorkload(GameRuntime runtime, TweenManager tweens, int tweenCount, int newPunchesPerFrame)
    {
        _runtime = runtime;
        _nodes = new Node[tweenCount];
        _punches = new Tween[newPunchesPerFrame];
        for (var i = 0; i < tweenCount; i++)
            StartEndlessTween(tweens, i);
    }

    public int SequenceCallbacks { get; private set; }

    /// <summary>Replaces a few punches and runs one frame of 1/60 s.</summary>
    public void RunFrame(int frame)
    {
        for (var i = 0; i < _punches.Length; i++)
        {
            _punches[i].Complete();
            _punches[i] = _nodes[(frame * _punches.Length + i) % _nodes.Length].PunchScale(new Vector3(0.1f), 0.2f);
        }
        _runtime.Frame(1f / 60f);
    }

    private void StartEndlessTween(TweenManager tweens, int index)
    {
        var node = _nodes[index] = _runtime.CreateNode("Tweened" + index);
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
                    .AppendCallback(() => SequenceCallbacks++)
                    .Join(node.TweenLocalRotation(30f, 0.3f))
                    .AppendInterval(0.1f)
                    .SetLoops(-1, LoopType.Yoyo);
                break;
            default:
                tweens.To(() => _value, v => _value = v, 3f, 0.6f).SetLoops(-1, LoopType.Incremental).SetUpdate(TweenUpdate.Real);
                break;
        }
    }
}
