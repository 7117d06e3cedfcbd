using Volkara.Platform.Runtime;
using Volkara.Platform.UI;

/// <summary>
/// The launch view's progress bar. It fills over its duration but stops at 90 %: how long loading takes
/// is not known, so the last tenth waits for the launch view, which fills it when loading has ended.
/// </summary>
public sealed class LoadingGauge : Component
{
    public const float MaxProgress = 0.9f;

    private Slider? _slider;
    private float _time;
    private float _duration = 1f;

    public float progress => _slider?.NormalizedValue ?? 0f;

    public void SetSlider(Slider slider)
    {
        _slider = slider;
        _slider.SetValueWithoutNotify(0f);
    }

    public void StartProgress(float duration)
    {
        _time = 0f;
        _duration = duration;
        _slider?.SetValueWithoutNotify(0f);
    }

    public void UpdateDeltaTime(float deltaTime)
    {
        if (_time > _duration)
            return;
        _time += deltaTime;
        _slider?.SetValueWithoutNotify(Math.Min(_time / _duration, MaxProgress));
    }

    /// <summary>Loading has ended: the bar is full.</summary>
    public void Complete()
    {
        _time = float.PositiveInfinity;
        _slider?.SetValueWithoutNotify(1f);
    }
}
