/*
 * Starts a battle level and passes the level's display calls on to the HUD parts handed over in
 * SetDisplays. A level already under the root is started from Start, any other by number through
 * StartGame; both ways run Prepare, which gives this manager to the level, and then GameStart. The
 * displays stay null until SetDisplays has run, and until then the calls that drive them do
 * nothing.
 */
using System.Globalization;
using Microsoft.Xna.Framework;
using Volkara.Platform.Rendering;
using Volkara.Platform.Runtime;
using Volkara.Platform.Tweening;
using Volkara.Platform.UI;

/// <summary>The battle view's manager: starts the level by number and owns the on-field displays the level drives.</summary>
public sealed class GameManager : Quickframe.Manager
{
    public const float CollectHiddenX = -75f;
    public const float CollectShownX = 100f;

    private PhysicsSimulator2D? _physicsSimulator;
    private Camera2D? _camera;
    private Label? _waveCount;
    private Node? _speedUpIcon;
    private RectTransform? _collectButton;
    private Node? _bossAppearEffect;
    private BonusTimeUi? _bonusTimeUi;
    private Tween _collectSlide;

    public ReorderButton? reorderRewardButton;
    public ReorderButton? reorderButtonFirstTime;
    public SortBallRewardButton? sortBallRewardButton;

    public PhysicsSimulator2D? physicsSimulator => _physicsSimulator;

    public Camera2D? fieldCamera => _camera;

    /// <summary>
    /// Null both when there is no current level and when it is of another type, so callers have to
    /// allow for null.
    /// </summary>
    public global::Level? level => currentLevel as global::Level;

    public string waveText => _waveCount?.Text ?? "";

    public RectTransform? collectButton => _collectButton;

    public bool speedUpShown => _speedUpIcon?.ActiveSelf == true;

    public BonusTimeUi? bonusTimeUi => _bonusTimeUi;

    public CharaDescriptionPanel? charaDescriptionPanel { get; private set; }

    public TeamStrip? teamStrip { get; private set; }

    /// <summary>
    /// The two tuples are matched by position, so a new display must take the same place in both.
    /// </summary>
    public void SetDisplays(PhysicsSimulator2D simulator, Camera2D camera, BattleHud hud)
    {
        (_physicsSimulator, _camera, _waveCount, _speedUpIcon, _collectButton, _bossAppearEffect, _bonusTimeUi, charaDescriptionPanel, teamStrip) =
            (simulator, camera, hud.waveCount, hud.speedUpIcon, hud.collectButton, hud.bossAppearEffect, hud.bonusTimeUi, hud.charaDescriptionPanel, hud.teamStrip);
    }

    /// <summary>
    /// Kept from Awake because by Start the root may hold a level that StartGame placed, which
    /// Start would then prepare and start again.
    /// </summary>
    private bool _placedByHand;

    /// <summary>A level put into the view by hand is there when the manager is made; one placed by StartGame is not.</summary>
    protected override void Awake() => _placedByHand = _levelRoot is { Children.Count: > 0 };

    protected override void Start()
    {
        if (!_placedByHand)
            return;
        Runtime.GetService<IBattleServices>()?.LoadRewarded();
        Prepare();
        GameStart();
    }

    public void StartGame(int levelNumber)
    {
        // Level numbers count from 1 and the index from 0, so level 1 is index 0; Prepare adds the
        // one back for its error message.
        _levelIndex = levelNumber - 1;
        Prepare();
        GameStart();
    }

    public override void Prepare()
    {
        base.Prepare();
        if (level == null)
        {
            Runtime.Log.Error("No level to run: level " + (_levelIndex + 1).ToString(CultureInfo.InvariantCulture) + "; back to the home screen.");
            NamedViews.GoHomeToLevelSelect(Runtime, nameof(GameManager));
            return;
        }
        level.Init(this);
    }

    public void CollectBalls() => level?.CollectBalls();

    /// <summary>The free first reorder.</summary>
    public void ReorderBalls()
    {
        Runtime.GetService<IBattleServices>()?.SendAnalyticsEvent("first_reorder");
        level?.ReorderBalls();
    }

    public void SetWaveLabel(int wave)
    {
        if (_waveCount != null)
            _waveCount.Text = string.Format(CultureInfo.InvariantCulture, "Wave {0}", wave);
    }

    public void ShowSpeedUp(bool shown) => _speedUpIcon?.SetActive(shown);

    public void ShowCollectButton() => SlideCollectButton(CollectShownX, 0.5f, Ease.OutBack);

    public void HideCollectButton(float duration) => SlideCollectButton(CollectHiddenX, duration, Ease.OutQuad);

    /// <summary>
    /// Moves only X, starting from where the button stands, so a slide cut off at 12.5 goes on from
    /// there.
    /// </summary>
    private void SlideCollectButton(float x, float duration, Ease ease)
    {
        if (_collectButton == null)
            return;
        // The old slide is stopped before the instant branch too, or it would go on writing X
        // after the jump.
        if (_collectSlide.IsActive)
            _collectSlide.Kill();
        var rect = _collectButton;
        if (duration <= 0f)
        {
            rect.AnchoredPosition = new Vector2(x, rect.AnchoredPosition.Y);
            return;
        }
        _collectSlide = Runtime.Tweens().To(() => rect.AnchoredPosition.X, value => rect.AnchoredPosition = new Vector2(value, rect.AnchoredPosition.Y), x, duration)
            .SetEase(ease).SetUpdate(TweenUpdate.Real).SetLink(Node);
    }

    public void RestartBossAppearEffect()
    {
        // Switched off first, since the effect may still be active from an earlier showing and
        // would then not be activated anew.
        _bossAppearEffect?.SetActive(false);
        _bossAppearEffect?.SetActive(true);
    }
}
