/*
 * Draws one level of the map as a button and reports taps on it. Template builds the nodes once
 * and loads the three button sprites; UpdateData then derives the whole look from the level number
 * and the highest cleared level, and can run again for another level on the same cell.
 * UpdateDeltaTime pulses the ring while the level is the next one to play. A tap goes through
 * OnClicked to the callback given in the last UpdateData.
 */
using System.Globalization;
using Microsoft.Xna.Framework;
using UIKit;
using Volkara.Platform.Rendering;
using Volkara.Platform.Rendering.Art;
using Volkara.Platform.Rendering.Effects;
using Volkara.Platform.Rendering.Text;
using Volkara.Platform.Runtime;
using Volkara.Platform.Runtime.Resources;
using Volkara.Platform.UI;

/// <summary>
/// One level button of the map: green once cleared, orange with a pulsing ring for the next level,
/// grey behind a lock beyond it. Dots lead on to the next level's button. Only the cleared and the
/// next level can be tapped.
/// </summary>
public sealed class LevelSelectCell : UITableViewCell
{
    /// <summary>
    /// Fractions of the cell's size, across and down: at 0.5 a dot sits half a cell to the side and
    /// half a cell below.
    /// </summary>
    private static readonly float[] PathDotSteps = [0.36f, 0.5f, 0.64f];

    public const float FOCUS_ANIMATION_DURATION = 2f;

    public enum Look
    {
        Locked,
        Focused,
        Cleared,
    }

    /// <summary>
    /// Height of the number on the button: the first entry is the raised place, the second the
    /// lower one.
    /// </summary>
    private readonly float[] _levelNumberPositionYs = [14f, 4f];
    private Label _levelNumberText = null!;
    private Image[] _stars = [];
    private Node _lockImage = null!;
    /// <summary>
    /// Opacity over a time of 0 to 1, rising from 0.25 to 1 at the middle and falling back to 0.25.
    /// </summary>
    private FloatCurve _focusAnimationCurve = new([new(0f, 0.25f), new(0.5f, 1f), new(1f, 0.25f)], smooth: true);
    private Image _focusImage = null!;
    private Image _buttonImage = null!;
    private Sprite? _lockedSprite;
    private Sprite? _focusedSprite;
    private Sprite? _clearedSprite;
    private Label _rewardNumber = null!;
    private RectTransform _rewardRect = null!;
    /// <summary>
    /// This and the right one are empty markers; only their positions are read, to place the
    /// reward.
    /// </summary>
    private RectTransform _left = null!;
    private RectTransform _right = null!;
    /// <summary>
    /// Parent of the dots, so mirroring its x scale moves them all to the other side at once.
    /// </summary>
    private Node _pathDown = null!;
    private Action<int>? _onClicked;
    private bool _clickable;
    private int _levelNumber;
    private bool _isFocused;
    /// <summary>
    /// Counts down to 0 and starts over. UpdateData does not reset it, so a reused cell goes on
    /// from where its pulse stopped.
    /// </summary>
    private float _focusAnimationTime = FOCUS_ANIMATION_DURATION;

    public int levelNumber => _levelNumber;

    public bool clickable => _clickable;

    public bool isFocused => _isFocused;

    public bool lockShown => _lockImage.ActiveSelf;

    public Look look { get; private set; }

    public float focusAlpha => _focusImage.Color.A / 255f;

    public void UpdateData(int levelNumber, int clearedMaxLevelNumber, int starNumber, int rewardNumber, bool leftToRight, Action<int> onClicked)
    {
        // With 12 levels cleared, next is 13: level 12 is cleared, 13 is focused and 14 is locked.
        // With none cleared, level 1 is focused.
        var next = clearedMaxLevelNumber + 1;
        _isFocused = levelNumber == next;
        _clickable = levelNumber <= next;
        _levelNumber = levelNumber;
        _onClicked = onClicked;
        var cleared = levelNumber <= clearedMaxLevelNumber;
        _rewardRect.AnchoredPosition = (leftToRight ? _left : _right).AnchoredPosition;
        // A level with a reward number of 0 or less shows no chest.
        _rewardRect.Node.SetActive(rewardNumber > 0);
        _levelNumberText.Text = levelNumber.ToString(CultureInfo.InvariantCulture);
        // Named after its level ("Level13"), so a script can press it.
        _buttonImage.Node.Name = "Level" + _levelNumberText.Text;
        _rewardNumber.Text = "x" + rewardNumber.ToString(CultureInfo.InvariantCulture);
        _focusImage.Enabled = _isFocused;
        _lockImage.SetActive(levelNumber > next);
        // The order matters: locked levels are sorted out first, then cleared ones, so what
        // remains is exactly the next level.
        look = !_clickable ? Look.Locked : cleared ? Look.Cleared : Look.Focused;
        _buttonImage.Sprite = look switch
        {
            Look.Locked => _lockedSprite,
            Look.Cleared => _clearedSprite,
            _ => _focusedSprite,
        };
        // A star number of 2 lights stars 0 and 1. The cleared test keeps stars off an open level
        // whatever number is passed.
        for (var i = 0; i < _stars.Length; i++)
            _stars[i].Node.SetActive(starNumber - i > 0 && cleared);
        // The number sits low on the next level and on a cleared level without stars, and is
        // raised on a cleared level with stars and on a locked one.
        var y = _clickable && (!cleared || starNumber <= 0) ? _levelNumberPositionYs[1] : _levelNumberPositionYs[0];
        _levelNumberText.RectTransform.AnchoredPosition = new Vector2(0f, y);
        _levelNumberText.Color = look == Look.Locked ? new Color(220, 220, 230) : Color.White;
        // The path leads down to the next row's level, one column over: right in even blocks of six rows, left in odd ones.
        _pathDown.LocalScale = new Vector3(leftToRight ? -1f : 1f, 1f, 1f);
        // The dots turn fully opaque only once this level is cleared, so the way out of the next
        // level is still dimmed.
        foreach (var dot in _pathDown.GetComponentsInChildren<Image>())
            dot.Color = cleared ? Color.White : new Color(255, 255, 255, 110);
    }

    public override void UpdateDeltaTime(float deltaTime)
    {
        if (!_isFocused)
            return;
        // The factor 0.5 brings the 2 seconds of FOCUS_ANIMATION_DURATION to the curve's 0 to 1,
        // so the two must change together. Time 2 gives 0.25, time 1 gives full opacity and time 0
        // gives 0.25 again. The curve is symmetric, so counting down looks the same as counting
        // up.
        _focusImage.Color = new Color(_focusImage.Color, _focusAnimationCurve.Evaluate(_focusAnimationTime * 0.5f));
        _focusAnimationTime -= deltaTime;
        // The curve has the same value at both ends, so starting over causes no visible jump.
        if (_focusAnimationTime < 0f)
            _focusAnimationTime = FOCUS_ANIMATION_DURATION;
    }

    public void OnClicked()
    {
        // Checked here too, so a direct call for a locked level does nothing.
        if (_clickable)
            _onClicked?.Invoke(_levelNumber);
    }

    internal static NodeTemplate Template(UIBuilder ui, Vector2 size) => new(nameof(LevelSelectCell), () =>
    {
        var root = new Node(nameof(LevelSelectCell)).AddComponent<RectTransform>();
        root.SizeDelta = size;
        var cell = root.Node.AddComponent<LevelSelectCell>();
        cell._pathDown = new Node("LevelPath", root.Node).AddComponent<RectTransform>().Node;
        // Between the two buttons' rims only: cells draw in the order they were loaded, so a dot over a button could cover it.
        foreach (var step in PathDotSteps)
            ui.Image(UIBuilder.Rect("LevelPathDot", cell._pathDown, new Vector2(22f), new Vector2(size.X * step, -size.Y * step)), ArtNames.FxWhiteCircle, Color.White).RaycastTarget = false;
        // The ring is 190 wide against the button's 140, which leaves a band of 25 visible around
        // it.
        cell._focusImage = ui.Image(UIBuilder.Rect("LevelFocus", root.Node, new Vector2(190f)), ArtNames.LevelButtonFocus, Color.White);
        cell._focusImage.RaycastTarget = false;
        var button = UIBuilder.Rect("LevelButton", root.Node, new Vector2(140f));
        cell._buttonImage = ui.Image(button, ArtNames.LevelButtonFocused, Color.White);
        var press = button.Node.AddComponent<Button>();
        press.Clicked += cell.OnClicked;
        // The lambda reads the field each time it is asked, so the condition follows every
        // UpdateData.
        button.Node.AddComponent(new PressCondition(() => cell._clickable));
        button.Node.AddComponent<HoverLook>();
        cell._lockedSprite = ui.Sprite(ArtNames.LevelButtonLocked);
        cell._focusedSprite = ui.Sprite(ArtNames.LevelButtonFocused);
        cell._clearedSprite = ui.Sprite(ArtNames.LevelButtonCleared);
        cell._levelNumberText = UIBuilder.Label(UIBuilder.Rect("LevelNumber", button.Node, new Vector2(130f, 80f)), 58f, Color.White);
        cell._levelNumberText.Effects = TextEffects.Outline(new Color(36, 24, 70), 5f);
        var lockRect = UIBuilder.Rect("LevelLock", button.Node, new Vector2(60f), new Vector2(46f, -46f));
        ui.Image(lockRect, ArtNames.IconLock, Color.White).RaycastTarget = false;
        cell._lockImage = lockRect.Node;
        cell._stars = [.. Enumerable.Range(0, 3).Select(i =>
        {
            // The three stars stand at x -42, 0 and 42; the middle one hangs 8 lower, at y -66
            // instead of -58, which makes a shallow arc.
            var star = ui.Image(UIBuilder.Rect("LevelStar", button.Node, new Vector2(44f), new Vector2((i - 1) * 42f, -58f + (i == 1 ? -8f : 0f))), ArtNames.IconStar, Color.White);
            star.RaycastTarget = false;
            return star;
        })];
        cell._left = UIBuilder.Rect("RewardLeft", root.Node, Vector2.Zero, new Vector2(-112f, 0f));
        cell._right = UIBuilder.Rect("RewardRight", root.Node, Vector2.Zero, new Vector2(112f, 0f));
        // This starting place on the right holds only until UpdateData moves the reward to one of
        // the two markers.
        cell._rewardRect = UIBuilder.Rect("LevelReward", root.Node, new Vector2(96f, 110f), new Vector2(112f, 0f));
        ui.Image(UIBuilder.Rect("LevelRewardChest", cell._rewardRect.Node, new Vector2(76f), new Vector2(0f, 14f)), ArtNames.IconChest, Color.White).RaycastTarget = false;
        cell._rewardNumber = UIBuilder.Label(UIBuilder.Rect("LevelRewardNumber", cell._rewardRect.Node, new Vector2(96f, 40f), new Vector2(0f, -38f)), 32f, Color.White);
        cell._rewardNumber.Effects = TextEffects.Outline(new Color(36, 24, 70), 3f);
        return root.Node;
    });
}
