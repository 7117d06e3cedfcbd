using Microsoft.Xna.Framework;
using Volkara.Platform.Rendering;
using Volkara.Platform.Rendering.Text;
using Volkara.Platform.Runtime;
using Volkara.Platform.Tweening;

public partial class EnemyBase
{
    private FieldGauge? _hpSlider;
    private TextRenderer? _waveDamageText;
    private Node? _charaRainbowEffect;
    private SpriteRenderer? _backRainbowEffect;
    private Tween _waveDamageFade;

    public FieldGauge? hpSlider => _hpSlider;

    public string waveDamageText => _waveDamageText?.Text ?? "";

    /// <summary>The optional displays: the hit-point bar (its trailing bar included), the wave's damage and the rainbow looks.</summary>
    public void SetDisplays(FieldGauge? hpSlider, TextRenderer? waveDamageText, Node? charaRainbowEffect, SpriteRenderer? backRainbowEffect)
    {
        (_hpSlider, _waveDamageText, _charaRainbowEffect, _backRainbowEffect) = (hpSlider, waveDamageText, charaRainbowEffect, backRainbowEffect);
        _hpSlider?.ShowTrail(false);
        _charaRainbowEffect?.SetActive(false);
        _backRainbowEffect?.Node.SetActive(false);
    }

    private void ShowHp(int hp)
    {
        if (_hpText != null)
        {
            Span<char> text = stackalloc char[MaxNumberLength];
            _hpText.SetText(text[..FormatHp(text, hp, isBoss)]);
        }
        _hpSlider?.SetValue(_maxHp > 0 ? (float)hp / _maxHp : 0f);
    }

    private void ShowWaveDamage(int damage)
    {
        if (_waveDamageText == null)
            return;
        if (damage > 0)
            NumberTexts.Show(_waveDamageText, damage, "-");
        else
            _waveDamageText.Text = "";
    }

    /// <summary>The wave is over: the trailing bar catches up with the hit points and the wave's damage fades, then starts again from 0.</summary>
    public void WaveDamageFinish()
    {
        _hpSlider?.TrailToFill(0.5f);
        if (_waveDamageText == null)
            return;
        var text = _waveDamageText;
        _waveDamageFade.Kill(complete: true);
        _waveDamageFade = Runtime.Tweens().To(() => text.Color.A / 255f, alpha => text.Color = new Color(text.Color, alpha), 0f, 0.8f)
            .SetLink(Node)
            .OnComplete(() =>
            {
                waveDamage = 0;
                text.Color = new Color(text.Color, 1f);
            });
    }

    /// <summary>Runs a colour loop over a gradient for as long as the enemy lives.</summary>
    private void LoopColour(SpriteRenderer sprite, TuningGradient gradient, float duration)
    {
        var phase = 0f;
        Runtime.Tweens().To(() => phase, value =>
        {
            phase = value;
            sprite.Color = gradient.Evaluate(value).ToColor();
        }, 1f, duration).SetEase(Ease.Linear).SetLoops(-1).SetLink(Node);
    }
}
