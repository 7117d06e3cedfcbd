using System.Globalization;
using Microsoft.Xna.Framework;
using Volkara.Platform.Rendering;
using Volkara.Platform.Rendering.Text;
using Volkara.Platform.Runtime;
using Volkara.Platform.Tweening;

/// <summary>The launcher on the castle: the aim, the launch point and the castle's hit points.</summary>
public sealed class Shooter : Component
{
    private TextRenderer? _hpText;
    private FieldGauge? _hpSlider;
    private SpriteRenderer? _reviveLight;
    private Sequence _reviveSequence;
    private int _maxHp = 100;
    private int _currentHp;
    private Color _hpTextColor = Color.White;

    public Node initPos { get; private set; } = null!;

    public Node modelRoot { get; private set; } = null!;

    public Vector3 shotDirection { get; set; }

    public int maxHp => _maxHp;

    public int currentHp
    {
        get => _currentHp;
        set
        {
            _currentHp = value;
            if (_hpText != null)
                _hpText.Text = value.ToString(CultureInfo.InvariantCulture);
            // The gauge takes a fraction, so 75 of 300 shows 0.25; a maximum of zero or less shows
            // empty instead of dividing.
            _hpSlider?.SetValue(_maxHp > 0 ? (float)value / _maxHp : 0f);
        }
    }

    public void SetParts(Node launchPoint, Node model, TextRenderer? hpText, FieldGauge? hpSlider, SpriteRenderer? reviveLight)
    {
        (initPos, modelRoot, _hpText, _hpSlider, _reviveLight) = (launchPoint, model, hpText, hpSlider, reviveLight);
        // Remembers the resting colour, which the red flash in GetDamage fades back to.
        if (hpText != null)
            _hpTextColor = hpText.Color;
    }

    protected override void Awake()
    {
        currentHp = _maxHp;
        _reviveLight?.Node.SetActive(false);
    }

    public void Init(int hp, int maxHp)
    {
        // The maximum is set first because the currentHp setter divides by it for the gauge.
        _maxHp = maxHp;
        currentHp = hp;
    }

    /// <summary>Turns the barrel so that its up axis points away from the aim, as it is drawn pointing down.</summary>
    public void Aim(Vector3 direction)
    {
        shotDirection = direction;
        // A zero direction has no angle, so the barrel stays put. Straight down gives 0 degrees,
        // right 90 and up 180.
        if (direction != Vector3.Zero)
            modelRoot.Rotation = MathHelper.ToDegrees(MathF.Atan2(direction.X, -direction.Y));
    }

    public void GetDamage(int damage, Level level)
    {
        currentHp = (int)Math.Max((long)currentHp - damage, int.MinValue);
        if (_hpText != null)
        {
            var text = _hpText;
            text.Color = Color.Red;
            Runtime.Tweens().To(() => text.Color, c => text.Color = c, _hpTextColor, 0.3f).SetLink(Node);
        }
        if (currentHp > 0)
            return;
        // Zero before the level hears of it: the fall is saved with the hit points the castle has.
        currentHp = 0;
        level.GameOver();
    }

    /// <summary>Back to full hit points, with a glow that fills once round the launcher, stays a while and fades.</summary>
    public void Revive()
    {
        currentHp = _maxHp;
        if (_reviveLight == null)
            return;
        var light = _reviveLight;
        // Stops an earlier glow, whose last callback would otherwise hide the light during this
        // one.
        _reviveSequence.Kill();
        light.Color = new Color(light.Color, 1f);
        light.FillAmount = 0f;
        light.Node.SetActive(true);
        var tweens = Runtime.Tweens();
        _reviveSequence = tweens.Sequence()
            .Append(tweens.To(() => light.FillAmount, value => light.FillAmount = value, 1f, 0.5f))
            .AppendInterval(2f)
            .Append(tweens.To(() => light.Color.A / 255f, alpha => light.Color = new Color(light.Color, alpha), 0f, 0.3f))
            .AppendCallback(() => light.Node.SetActive(false))
            .SetLink(Node);
    }

    public bool reviveLightShown => _reviveLight?.Node.ActiveSelf == true;
}
