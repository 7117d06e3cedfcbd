using Volkara.Platform.Runtime;
using Volkara.Platform.Runtime.Logging;
using Volkara.Platform.Tweening;

namespace Volkara.Platform.Tests.Tweening;

/// <summary>A runtime with an installed tween manager, a live node and a plain value to tween.</summary>
internal sealed class TweenFixture
{
    public TweenFixture()
    {
        Runtime = TestRuntime.Create(Log);
        Tweens = TweenManager.Install(Runtime);
        Node = Runtime.CreateNode("Target");
    }

    public MemoryLog Log { get; } = new();

    public GameRuntime Runtime { get; }

    public TweenManager Tweens { get; }

    public Node Node { get; }

    public float Value { get; set; }

    /// <summary>A linear tween of <see cref="Value"/> to <paramref name="end"/>.</summary>
    public Tweener<float> TweenValue(float end, float duration) =>
        Tweens.To(() => Value, v => Value = v, end, duration).SetEase(Ease.Linear);

    public void Frames(int count, float realDelta = TestRuntime.Frame) => Runtime.RunFrames(count, realDelta);
}
