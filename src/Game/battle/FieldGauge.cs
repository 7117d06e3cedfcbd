using Microsoft.Xna.Framework;
using Volkara.Platform.Rendering;
using Volkara.Platform.Runtime;
using Volkara.Platform.Tweening;

/// <summary>
/// A hit-point bar on the field: a fill over a back, both pills of one length, and an optional trailing bar
/// behind the fill that keeps showing the hit points lost until it is told to catch up.
/// </summary>
public sealed class FieldGauge : Component
{
    private SpriteRenderer _fill = null!;
    private SpriteRenderer? _trail;
    private float _length;
    private float _height;
    private float _value = 1f;
    private float _trailValue = 1f;
    private Tween _trailTween;

    public float value => _value;

    /// <summary>Where the trailing bar's right edge stands, as a fraction of the bar.</summary>
    public float trailValue => _trailValue;

    public bool trailShown => _trail?.Node.ActiveSelf == true;

    public void SetParts(SpriteRenderer fill, SpriteRenderer? trail, float length, float height)
    {
        (_fill, _trail, _length, _height) = (fill, trail, length, height);
        SetValue(_value);
        SetTrail(_trailValue);
    }

    /// <summary>The fill's right edge, as a fraction (clamped into 0 to 1).</summary>
    public void SetValue(float fraction)
    {
        _value = float.IsFinite(fraction) ? Math.Clamp(fraction, 0f, 1f) : 0f;
        Place(_fill, _value);
    }

    public void ShowTrail(bool shown)
    {
        _trail?.Node.SetActive(shown);
        SetTrail(_value);
    }

    /// <summary>Moves the trailing bar's right edge to the fill's, linearly over <paramref name="duration"/> seconds.</summary>
    public void TrailToFill(float duration)
    {
        if (_trail == null)
            return;
        _trailTween.Kill();
        _trailTween = Runtime.Tweens().To(() => _trailValue, SetTrail, _value, duration).SetEase(Ease.Linear).SetLink(Node);
    }

    private void SetTrail(float fraction)
    {
        _trailValue = fraction;
        if (_trail != null)
            Place(_trail, fraction);
    }

    /// <summary>A bar grows from the left end; an empty one is not drawn at all (a pill cannot be thinner than its ends).</summary>
    private void Place(SpriteRenderer bar, float fraction)
    {
        var width = _length * fraction;
        bar.Enabled = width > 0f;
        bar.Size = new Vector2(width, _height);
        bar.Node.LocalPosition = new Vector3((width - _length) / 2f, bar.Node.LocalPosition.Y, bar.Node.LocalPosition.Z);
    }
}
