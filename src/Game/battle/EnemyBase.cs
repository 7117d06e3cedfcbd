using System.Globalization;
using Microsoft.Xna.Framework;
using Volkara.Platform.Physics;
using Volkara.Platform.Rendering;
using Volkara.Platform.Rendering.Text;
using Volkara.Platform.Runtime;

/// <summary>A unit on the field: hit points, an attack, a distance to the castle in steps; balls damage it on contact.</summary>
public partial class EnemyBase : Component, ICollisionEnter2D
{
    public enum AttackType
    {
        Melee = 1,
        Bullet = 2,
    }

    /// <summary>
    /// The length of each character's pending array. TakeFireDamage reads slots 0 and 1 by number,
    /// so the two must change together: with 3, FireDamage would add into slot 2, which is never
    /// read.
    /// </summary>
    public const int FireDamageLasts = 2;

    /// <summary>World heights from which an enemy (and a boss) counts as at the castle; the field templates are laid out for them.</summary>
    public const float AttackLineY = 4f;
    public const float BossAttackLineY = 3f;

    private SpriteRenderer? _frameSprite;
    private SpriteRenderer? _flashSprite;
    private TextRenderer? _hpText;
    private Node? _hasBallEffect;
    private Node? _fireEffect;
    private Node? _bonusEffect;
    public AttackType _attackType { get; set; } = AttackType.Melee;
    public int _maxHp { get; set; } = 100;
    public int _attack { get; set; } = 10;
    public string _bulletPrefab { get; set; } = "";
    public int _bulletAttack { get; set; } = 10;
    public bool _isRandomRotation { get; set; } = true;
    public Vector2 _rotationRange { get; set; } = new(-45, 45);
    public Vector3 _punchScale { get; set; } = new(0.15f, 0.15f, 0);
    public float _punchDuration { get; set; } = 0.3f;
    private int _currentHp;
    private int _waveDamage;
    public bool hasBall;
    public bool isRainbow;
    public bool hasFireDamage;
    public bool isBonus;
    public bool isBoss;
    public int distanceToCastle;
    public bool isStopMove;
    public bool canMove = true;
    private bool _isDisabled;
    /// <summary>
    /// Pending fire hits by character id, kept apart so that each character is credited with its
    /// own damage.
    /// </summary>
    private readonly Dictionary<int, int[]> _fireDamages = new();
    private Level _level = null!;
    private Vector3 _originFireScale = Vector3.One;
    /// <summary>
    /// The scale that the hit reset and the attack pulse are measured from; reading the live scale
    /// instead would build on a half-finished animation.
    /// </summary>
    private Vector3 _originFrameScale = Vector3.One;
    /// <summary>
    /// The strongest ball level in the current burn, or -1 when there is none.
    /// </summary>
    private int _fireLevel = -1;
    private Color _frameColor = Color.White;

    /// <summary>The local height the running enemy turn moves this enemy to, and the turn time from which it is free to move again.</summary>
    public float plannedLocalY { get; set; }

    public float moveFreeAt { get; set; }

    public int maxHp => _maxHp;

    /// <summary>
    /// The flag matters beside the hit points, because a dying boss's node lives on while it fades.
    /// </summary>
    public bool IsAlive() => currentHp > 0 && !_isDisabled && Node.IsLive;

    public bool isDisabled => _isDisabled;

    public AttackType attackType => _attackType;

    public float size => Node.LocalScale.X;

    /// <summary>
    /// Reads the level, so it fails before Init. In bounce mode the value is ten times larger: an
    /// attack of 10 counts as 100.
    /// </summary>
    public int attack => (_level.useBounceSkill ? 10 : 1) * (_attackType == AttackType.Bullet ? _bulletAttack : _attack);

    /// <summary>
    /// A melee enemy must have no steps left to the castle; bullet enemies, and the boss in bounce
    /// mode, attack from any distance.
    /// </summary>
    public bool canAttack => !_isDisabled && ((_level.useBounceSkill && isBoss) || _attackType == AttackType.Bullet || distanceToCastle <= 0);

    /// <summary>
    /// Change hit points through this property, never the field, or the text and the bar keep the
    /// old value.
    /// </summary>
    public int currentHp
    {
        get => _currentHp;
        set
        {
            _currentHp = value;
            ShowHp(value);
        }
    }

    /// <summary>
    /// Setting 0 also clears the text, which is how the count starts over after a wave.
    /// </summary>
    public int waveDamage
    {
        get => _waveDamage;
        set
        {
            _waveDamage = value;
            ShowWaveDamage(value);
        }
    }

    /// <summary>Room for any hit points with a sign and a letter.</summary>
    public const int MaxNumberLength = 16;

    /// <summary>
    /// Writes the hit points as the enemy shows them into <paramref name="destination"/> (at least
    /// <see cref="MaxNumberLength"/> long) and returns their length: in thousands with one optional decimal from
    /// 10000 on, except on a boss. The decimal is rounded, halves up, as the "0.#" format rounds (12399 shows
    /// 12.4K); decimal arithmetic keeps a half such as 12350 from landing below it in binary. Hits change the
    /// number many times a frame, so it is written into a buffer rather than made as a string.
    /// </summary>
    public static int FormatHp(Span<char> destination, int hp, bool boss)
    {
        if (hp < 10000 || boss)
        {
            hp.TryFormat(destination, out var whole, default, CultureInfo.InvariantCulture);
            return whole;
        }
        (hp / 1000m).TryFormat(destination, out var written, "0.#", CultureInfo.InvariantCulture);
        destination[written] = 'K';
        return written + 1;
    }

    public void SetParts(SpriteRenderer frame, SpriteRenderer? flash, TextRenderer hpText, Node? hasBallEffect, Node? fireEffect, Node? bonusEffect)
    {
        (_frameSprite, _flashSprite, _hpText, _hasBallEffect, _fireEffect, _bonusEffect) = (frame, flash, hpText, hasBallEffect, fireEffect, bonusEffect);
        // The delegates capture these two sprites, so replacing a sprite without rebuilding this
        // would keep tinting the old one.
        _colorAccess = new ColorAccess(frame, flash);
    }

    /// <summary>
    /// Must run before any hit, pulse or burn alters the look, because what is read here is what
    /// those effects return to.
    /// </summary>
    protected override void Awake()
    {
        if (_fireEffect != null)
            _originFireScale = _fireEffect.LocalScale;
        if (_frameSprite != null)
            (_originFrameScale, _frameColor) = (_frameSprite.Node.LocalScale, _frameSprite.Color);
    }

    public void Init(Level level, bool hasBall, int initDistance, int hp, bool isBonus)
    {
        _level = level;
        // The given hit points can only raise the maximum: with a maximum of 100, 250 makes it
        // 250, while 50 leaves it at 100 and the enemy starts with 100.
        if (hp > _maxHp)
            _maxHp = hp;
        // Set after the maximum, since the bar's fill is computed from both.
        currentHp = _maxHp;
        if (_isRandomRotation && _frameSprite != null)
            _frameSprite.Node.LocalRotation = level.services.random.Range(_rotationRange.X, _rotationRange.Y);
        if (isBonus)
            this.isBonus = true;
        this.hasBall = hasBall;
        distanceToCastle = initDistance;
        _bonusEffect?.SetActive(isBonus);
        _hasBallEffect?.SetActive(hasBall);
    }

    public void OnCollisionEnter2D(in Collision2D collision)
    {
        // Balls that are not in a shot are ignored. The ball's own type decides what the contact
        // does, so fire and laser balls add their effects in their overrides.
        if (collision.OtherNode?.GetComponent<CharaBall>() is { isShot: true } ball && !_isDisabled)
            ball.Attack(this, collision);
    }
}
