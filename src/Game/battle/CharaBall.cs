/*
 * Holds a ball's identity, attack and bounce allowance, and keeps its pictures in step with them.
 * SetParts hands over the renderers; Init then ties the ball to a level, reads its figures from
 * the player's data and the master tables, and refills the allowance. Init takes the frame's scale
 * at that moment as full size, and Resize works from it, so the parts must be set first. Attack is
 * stored without merging, and the doubling is applied on each read.
 */
using System.Globalization;
using Microsoft.Xna.Framework;
using Volkara.Platform.Rendering;
using Volkara.Platform.Rendering.Art;
using Volkara.Platform.Rendering.Effects;
using Volkara.Platform.Rendering.Text;
using Volkara.Platform.Tweening;

/// <summary>A character's ball: its icon, merge level and attack, its flight rules and its ride back through the pipe.</summary>
public partial class CharaBall : BallBase
{
    public const int SkillBounceCount = 8;

    private TextRenderer? _levelText;
    private SpriteRenderer? _frame;
    private SpriteRenderer? _charaIcon;
    private TextRenderer? _bounceCountText;
    private TrailRenderer? _trail;
    private float _recycleSpeed = 5f;
    private PipePath _pathData = null!;
    private int _mergeLevel = 1;
    private Vector3 _originFrameScale = Vector3.One;
    protected Level _level = null!;
    private int _pipePosIndex;
    private bool _isShot;
    private bool _waitToShot;
    private int _restBounceCount;
    private float _restBounceTime;
    private int _bouncedCount;
    private Tween _tweener;

    /// <summary>The ball's pictures on the field's Unit layer (the bounce count is drawn on Top anyway).</summary>
    private Renderer[] _pictures = [];

    public int charaId;
    public int attack;
    public int attackOnLevel1;
    public int maxBounceCount;
    public float bounceTime;

    public virtual Type charaType => Type.Normal;

    public int mergeLevel => _mergeLevel;

    public bool isShot => _isShot;

    public int pipePosIndex => _pipePosIndex;

    public int restBounceCount => _restBounceCount;

    public float restBounceTime => _restBounceTime;

    public KeyValuePair<int, int> charaInfo => new(charaId, _mergeLevel);

    /// <summary>Attack doubled per merge level above 1, held at the largest int.</summary>
    public int finalAttack => Doubled(attack, _mergeLevel);

    public int finalAttackOnLevel1 => Doubled(attackOnLevel1, _mergeLevel);

    /// <summary>
    /// Levels 0 and 1 leave the value alone; 100 at level 4 gives 100 * 8 = 800. The product is
    /// 64-bit, so 500000000 at level 4 ends at int.MaxValue instead of wrapping.
    /// </summary>
    public static int Doubled(int value, int mergeLevel) =>
        (int)Math.Min((long)value * (long)Math.Pow(2, Math.Max(mergeLevel - 1, 0)), int.MaxValue);

    public void SetParts(SpriteRenderer frame, SpriteRenderer icon, TextRenderer levelText, TextRenderer bounceCountText, TrailRenderer? trail)
    {
        (_frame, _charaIcon, _levelText, _bounceCountText, _trail) = (frame, icon, levelText, bounceCountText, trail);
        // The trail is optional and is listed only when there is one, so the array holds no null.
        _pictures = trail != null ? [frame, icon, levelText, trail] : [frame, icon, levelText];
    }

    public void Init(Level level, int charaId, int mergeLevel, PipePath pathData)
    {
        _level = level;
        this.charaId = charaId;
        _pathData = pathData;
        // The frame must be unshrunk here, or the smaller scale would become the new full size.
        if (_frame != null)
            _originFrameScale = _frame.Node.LocalScale;
        _mergeLevel = mergeLevel;
        ShowMergeLevel();
        var services = level.services;
        var owned = services.userData.GetUserChara(charaId);
        // A character the player does not own leaves attack and allowance as they were; an owned
        // one missing from the tables gets an attack of 0.
        if (owned != null)
        {
            var chara = services.masterData.chara.Get(charaId);
            attack = chara?.GetLevelData(owned.charaLevel).attack ?? 0;
            attackOnLevel1 = chara?.GetLevelData(1).attack ?? 0;
            maxBounceCount = owned.bounceCount;
            bounceTime = owned.bounceTime;
        }
        // Filled only after the maximums have been read above.
        _restBounceCount = maxBounceCount;
        _restBounceTime = bounceTime;
        if (_bounceCountText != null)
        {
            _bounceCountText.Text = "";
            _bounceCountText.Node.SetActive(false);
        }
    }

    /// <summary>
    /// Reads charaId, _mergeLevel and _level, so Init sets all three before calling it. An unknown
    /// character keeps its present icon but still shows its level.
    /// </summary>
    private void ShowMergeLevel()
    {
        if (_levelText != null)
            _levelText.Text = _mergeLevel.ToString(CultureInfo.InvariantCulture);
        var chara = _level.services.masterData.chara.Get(charaId);
        if (_charaIcon != null && chara != null)
            _charaIcon.Sprite = Runtime.GetService<ArtAtlas>()?.Get(chara.GetCharaLevelIconName(_mergeLevel, _level.rules.charaMaxStage));
    }

    /// <summary>Shrinks the frame (and trail) towards 30 % as the flight's allowance runs out.</summary>
    private void Resize(float ratio)
    {
        // A ratio of 0.5 gives 0.65; ratios outside 0 to 1 are held at the ends, so the ball never
        // shrinks below 30 %.
        var s = 0.3f + 0.7f * Math.Clamp(ratio, 0f, 1f);
        if (_frame != null)
            _frame.Node.LocalScale = _originFrameScale * s;
        if (_trail != null)
            _trail.WidthMultiplier = s;
    }

    /// <summary>
    /// Type and level decide, not charaId, so different characters of one type can merge. A ball
    /// compared with itself passes too.
    /// </summary>
    public bool CanMerge(CharaBall ball) => ball.charaType == charaType && ball._mergeLevel == _mergeLevel;
}
