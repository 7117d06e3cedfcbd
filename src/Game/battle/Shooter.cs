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
    private SpriteRenderer? _hpFill;
    private Vector3 _hpFillScale = Vector3.One;
    private int _maxHp = 100;
    private int _currentHp;
    private Color _hpTextColor = Color.White;
    private SpriteRenderer? _reviveLight;
    private Vector3 _reviveLightScale = Vector3.One;
    private Sequence _reviveSequence;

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
            if (_hpFill != null)
                _hpFill.Node.LocalScale = new Vector3(_hpFillScale.X * Math.Clamp(_maxHp > 0 ? (float)value / _maxHp : 0f, 0f, 1f), _hpFillScale.Y, 1);
        }
    }

    public void SetParts(Node launchPoint, Node model, TextRenderer? hpText, SpriteRenderer? hpFill)
    {
        (initPos, modelRoot, _hpText, _hpFill) = (launchPoint, model, hpText, hpFill);
        if (hpFill != null)
            _hpFillScale = hpFill.Node.LocalScale;
        if (hpText != null)
            _hpTextColor = hpText.Color;
    }

    /// <summary>The glow a revive shows over the castle; hidden until then.</summary>
    public void SetReviveLight(SpriteRenderer light)
    {
        _reviveLight = light;
        _reviveLightScale = light.Node.LocalScale;
        light.Node.SetActive(false);
    }

    protected override void Awake() => currentHp = _maxHp;

    public void Init(int hp, int maxHp)
    {
        _maxHp = maxHp;
        currentHp = hp;
    }

    /// <summary>Turns the barrel so that its up axis points away from the aim, as it is drawn pointing down.</summary>
    public void Aim(Vector3 direction)
    {
        shotDirection = direction;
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
        level.GameOver();
        currentHp = 0;
    }

    /// <summary>Full hit points, and the glow opens over the castle (its growth stands in for the fill), stays 2 s and fades.</summary>
    public void Revive()
    {
        currentHp = _maxHp;
        if (_reviveLight == null)
            return;
        var light = _reviveLight;
        var node = light.Node;
        if (_reviveSequence.IsActive)
            _reviveSequence.Kill();
        light.Color = new Color(light.Color, 1f);
        node.LocalScale = Vector3.Zero;
        node.SetActive(true);
        _reviveSequence = Runtime.Tweens().Sequence()
            .Append(node.TweenScale(_reviveLightScale, 0.5f))
            .AppendInterval(2f)
            .Append(Runtime.Tweens().To(() => light.Color.A / 255f, alpha => light.Color = new Color(light.Color, alpha), 0f, 0.3f))
            .AppendCallback(() => node.SetActive(false))
            .SetLink(Node);
    }
}
