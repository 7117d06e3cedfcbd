namespace Volkara.Platform.Tweening.Core;

/// <summary>A tween with no target: a delayed call is one whose complete callback is the call.</summary>
internal sealed class TimerTween : TweenCore
{
    protected override void ApplyAt(double position, int loop)
    {
    }
}
