using Volkara.Platform.Runtime;

namespace Volkara.Platform.Tweening;

public static class RuntimeTweens
{
    /// <summary>The runtime's tween manager, for sequences, delayed calls and getter/setter tweens.</summary>
    public static TweenManager Tweens(this GameRuntime runtime) =>
        runtime.GetService<TweenManager>() ?? throw new InvalidOperationException("No tween manager is installed in this runtime.");
}
