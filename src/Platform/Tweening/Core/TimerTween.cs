namespace Volkara.Platform.Tweening.Core;

/// <summary>A tween with no target: a delayed call is one whose complete callback is the call.</summary>
internal sealed class TimerTween : TweenCore
{
    protected override string Kind => "Delayed call";

    protected override void ApplyAt(double position, int loop)
    {
    }
}
