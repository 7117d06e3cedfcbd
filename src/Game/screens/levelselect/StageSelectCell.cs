/*
 * Binds a reusable table cell to one level in two steps. UpdateData takes over the level's
 * numbers, callbacks and picture at once, but leaves the name label and the buttons' visibility to
 * UpdateDeltaTime, which has to run afterwards and acts only when the wanted hidden state differs
 * from the applied one. Template builds the nodes and wires the buttons to the OnClick methods,
 * which pass a press on to the callback held at that moment. UnloadData lets go of the picture
 * when the cell leaves the screen.
 */
using System.Globalization;
using Microsoft.Xna.Framework;
using UIKit;
using Volkara.Platform.Rendering.Art;
using Volkara.Platform.Rendering.Text;
using Volkara.Platform.Runtime;
using Volkara.Platform.Runtime.Resources;
using Volkara.Platform.UI;

/// <summary>
/// One stage of the pager: its name on a ribbon, its picture (greyed and still behind a lock until the
/// stage before it is cleared), the buttons to the neighbouring stages, the battle button and a button
/// back to the latest stage. The buttons hide while the pager moves and come back once it rests.
/// </summary>
public sealed class StageSelectCell : UITableViewCell
{
    private static readonly Color LockedTint = new(0.5f, 0.5f, 0.5f, 1f);

    private Node _root = null!;
    private Node _lockObject = null!;
    private Label _stageName = null!;
    private Label _stageNumber = null!;
    private Button _prevButton = null!;
    private Button _nextButton = null!;
    private Button _battleButton = null!;
    private Button _latestStageButton = null!;
    /// <summary>
    /// Borrowed from the caller: the cell parents, places, tints and hides this node but does not
    /// destroy it.
    /// </summary>
    private Node? _iconTransform;
    /// <summary>
    /// The hidden state last applied to the buttons; _shouldHideButtons is the wanted one, and a
    /// difference between the two makes UpdateDeltaTime act.
    /// </summary>
    private bool _wasButtonsHidden;
    private bool _shouldHideButtons;
    private bool _locked;
    private bool _isLatestStage;
    private string _levelName = "";
    private Action? _onClickPrev;
    private Action? _onClickNext;
    private Action? _onClickBattleStart;
    private Action? _onClickLatestStage;

    public bool locked => _locked;

    /// <summary>
    /// Empty while the buttons are hidden, and after UpdateData it keeps the earlier text until
    /// UpdateDeltaTime has run.
    /// </summary>
    public string shownName => _stageName.Text;

    /// <summary>
    /// Can be called again for the same stage, as the pager does on each refresh. Before the cell
    /// gets a different stage UnloadData has to run, or the earlier picture stays visible under
    /// _root.
    /// </summary>
    public void UpdateData(string levelName, Node? iconTransform, int levelNumber, int clearedMaxLevelNumber, int maxLevelNumber,
        bool scrollingOrDragging, Action onClickPrev, Action onClickNext, Action onClickBattleStart, Action onClickLatestStage)
    {
        _shouldHideButtons = scrollingOrDragging;
        // Set to the opposite of the wanted state on purpose, so the next UpdateDeltaTime sees a
        // difference and applies name and buttons even if the reused cell was already in that
        // state.
        _wasButtonsHidden = !scrollingOrDragging;
        // A stage without a name shows its number on the ribbon too, for example "Stage 7".
        _levelName = string.IsNullOrEmpty(levelName) ? string.Format(CultureInfo.InvariantCulture, "Stage {0}", levelNumber) : levelName;
        _stageNumber.Text = string.Format(CultureInfo.InvariantCulture, "Stage {0}", levelNumber);
        _onClickPrev = onClickPrev;
        _onClickNext = onClickNext;
        _onClickBattleStart = onClickBattleStart;
        _onClickLatestStage = onClickLatestStage;
        _iconTransform = iconTransform;
        NameFor(levelNumber);
        if (iconTransform != null)
        {
            // The picture may come from another cell with that cell's placement, so position,
            // rotation and scale are all reset under the new parent. It is switched on again
            // because UnloadData may have hidden it.
            iconTransform.SetParent(_root, worldPositionStays: false);
            if (iconTransform.GetComponent<RectTransform>() is { } placed)
                placed.AnchoredPosition = Vector2.Zero;
            else
                iconTransform.LocalPosition = Vector3.Zero;
            iconTransform.LocalEulerAngles = Vector3.Zero;
            iconTransform.LocalScale = Vector3.One;
            iconTransform.SetActive(true);
        }
        // Counts down from the highest level, matching the pager's cell order. With 12 levels,
        // level 12 gives 0, so next is off; level 1 gives 11, so prev is off; the levels between
        // have both.
        var index = maxLevelNumber - levelNumber;
        _prevButton.Interactable = index < maxLevelNumber - 1;
        _nextButton.Interactable = index > 0;
        // With 4 stages cleared, stage 5 is the latest, stage 6 and above are locked, and stages 1
        // to 4 are neither.
        _isLatestStage = levelNumber == clearedMaxLevelNumber + 1;
        _locked = levelNumber > clearedMaxLevelNumber + 1;
        _lockObject.SetActive(_locked);
        // A stage without a picture still has its lock and buttons set by now; only the tint and
        // the bobbing need the picture.
        if (iconTransform == null)
            return;
        // White is written for open stages as well, because the same picture may still carry the
        // grey from when its stage was locked. Inactive children are included so that none keeps
        // an old tint.
        foreach (var image in iconTransform.GetComponentsInChildren<Image>(includeInactive: true))
            image.StateTint = _locked ? LockedTint : Color.White;
        foreach (var bobbing in iconTransform.GetComponentsInChildren<LaunchBobbing>(includeInactive: true))
            bobbing.Enabled = !_locked;
    }

    /// <summary>Buttons named after their stage ("Battle13"), so a script can press the one on screen.</summary>
    private void NameFor(int levelNumber)
    {
        var number = levelNumber.ToString(CultureInfo.InvariantCulture);
        Node.Name = "Stage" + number;
        _battleButton.Node.Name = "Battle" + number;
        _prevButton.Node.Name = "Prev" + number;
        _nextButton.Node.Name = "Next" + number;
        _latestStageButton.Node.Name = "Latest" + number;
    }

    public void UnloadData()
    {
        // Another cell may have taken the shared picture meanwhile; only a picture still under this cell is hidden.
        if (_iconTransform != null && !_iconTransform.IsDestroyed && _iconTransform.Parent == _root)
            _iconTransform.SetActive(false);
        // Dropped even when the picture was left alone, so a later call cannot hide a picture this
        // cell no longer shows.
        _iconTransform = null;
    }

    /// <summary>
    /// The buttons are bound to these methods once, in Template, while the callbacks change with
    /// each UpdateData. Before the first UpdateData a press does nothing.
    /// </summary>
    public void OnClickNextStageButton() => _onClickNext?.Invoke();

    public void OnClickPrevStageButton() => _onClickPrev?.Invoke();

    public void OnClickBattleStartButton() => _onClickBattleStart?.Invoke();

    public void OnClickGoLatestStageButton() => _onClickLatestStage?.Invoke();

    /// <summary>Presses the battle button as a tap would, when it is shown; returns whether it was.</summary>
    public bool TryStartBattle() => _battleButton.TryPress();

    public override void UpdateDeltaTime(float deltaTime)
    {
        // Runs every frame from the pager's Update, so it returns early unless UpdateData has
        // asked for a change.
        if (_shouldHideButtons == _wasButtonsHidden)
            return;
        _wasButtonsHidden = _shouldHideButtons;
        var show = !_shouldHideButtons;
        _prevButton.Node.SetActive(show);
        _nextButton.Node.SetActive(show);
        // Visibility adds to Interactable: prev and next are shown at the ends of the list but
        // cannot be pressed, whereas battle is hidden on a locked stage and the latest button on
        // the latest stage itself.
        _battleButton.Node.SetActive(show && !_locked);
        _latestStageButton.Node.SetActive(show && !_isLatestStage);
        // Only the ribbon name is blanked during movement; the stage number stays readable.
        _stageName.Text = _shouldHideButtons ? "" : _levelName;
    }

    internal static NodeTemplate Template(UIBuilder ui, float width, float height) => new(nameof(StageSelectCell), () =>
    {
        var root = new Node(nameof(StageSelectCell)).AddComponent<RectTransform>();
        root.SizeDelta = new Vector2(width, height);
        var cell = root.Node.AddComponent<StageSelectCell>();
        var ink = new Color(36, 24, 70);

        var ribbon = UIBuilder.Rect("StageRibbon", root.Node, new Vector2(820f, 220f));
        PlaceFromTop(ribbon, 120f);
        ui.Image(ribbon, ArtNames.Ribbon("Blue"), Color.White).RaycastTarget = false;
        cell._stageName = UIBuilder.Label(UIBuilder.Rect("StageName", ribbon.Node, new Vector2(620f, 90f), new Vector2(0f, 14f)), 64f, Color.White);
        cell._stageName.Effects = TextEffects.Outline(ink, 5f);
        cell._stageNumber = UIBuilder.Label(UIBuilder.Rect("StageNumber", root.Node, new Vector2(600f, 70f)), 46f, new Color(255, 244, 200));
        PlaceFromTop(cell._stageNumber.RectTransform, 290f);
        cell._stageNumber.Effects = TextEffects.Outline(ink, 4f);

        var stage = UIBuilder.Rect("StageRoot", root.Node, StageSelectIcons.Size, new Vector2(0f, 60f));
        cell._root = stage.Node;
        // The lock hangs beside the picture's parent, not inside the picture, so the grey tint in
        // UpdateData does not reach it.
        var lockRect = UIBuilder.Rect("StageLock", root.Node, new Vector2(220f), new Vector2(0f, 80f));
        ui.Image(lockRect, ArtNames.IconLock, Color.White).RaycastTarget = false;
        var lockText = UIBuilder.Label(UIBuilder.Rect("StageLockText", lockRect.Node, new Vector2(700f, 70f), new Vector2(0f, -150f)), 44f, Color.White);
        lockText.Text = "Clear the previous stage to unlock";
        lockText.Effects = TextEffects.Outline(ink, 4f);
        cell._lockObject = lockRect.Node;

        // The two arrows mirror each other: a width of 1080 puts them at x -450 and 450. Prev is
        // on the left because the pager runs from level 1 on the left to the highest on the right.
        cell._prevButton = RoundButton(ui, root.Node, "StagePrev", new Vector2(-width / 2f + 90f, 60f), flip: false, cell.OnClickPrevStageButton);
        cell._nextButton = RoundButton(ui, root.Node, "StageNext", new Vector2(width / 2f - 90f, 60f), flip: true, cell.OnClickNextStageButton);

        var (battle, battleCaption) = ui.CaptionButton("StageBattle", root.Node, new Vector2(520f, 190f), "Green");
        PlaceFromBottom(battle.Node.GetComponent<RectTransform>()!, 250f);
        battleCaption.Text = "Battle";
        battleCaption.FontSize = 76f;
        // Moving the caption's left edge inwards makes room for the battle icon, which sits left
        // of the middle.
        battleCaption.RectTransform.OffsetMin = new Vector2(110f, 12f);
        ui.Image(UIBuilder.Rect("StageBattleIcon", battle.Node, new Vector2(110f), new Vector2(-150f, 6f)), ArtNames.IconBattle, Color.White).RaycastTarget = false;
        battle.Node.AddComponent<HoverLook>();
        battle.Clicked += cell.OnClickBattleStartButton;
        cell._battleButton = battle;

        var (latest, latestCaption) = ui.CaptionButton("StageLatest", root.Node, new Vector2(360f, 110f), "Orange");
        PlaceFromBottom(latest.Node.GetComponent<RectTransform>()!, 90f);
        latestCaption.Text = "Latest stage";
        latestCaption.FontSize = 42f;
        latest.Node.AddComponent<HoverLook>();
        latest.Clicked += cell.OnClickGoLatestStageButton;
        cell._latestStageButton = latest;
        return root.Node;
    });

    private static Button RoundButton(UIBuilder ui, Node parent, string name, Vector2 position, bool flip, Action onClick)
    {
        var rect = UIBuilder.Rect(name, parent, new Vector2(130f), position);
        ui.Image(rect, ArtNames.RoundButton("Blue"), Color.White);
        var arrow = ui.Image(UIBuilder.Stretched(name + "Arrow", rect.Node, 30f), ArtNames.IconBack, Color.White);
        // The arrow ignores the pointer so that a press lands on the round image beneath it.
        arrow.RaycastTarget = false;
        // One left-pointing picture serves both directions; only the arrow child is mirrored, so
        // the button's own scale stays untouched.
        if (flip)
            arrow.Node.LocalScale = new Vector3(-1f, 1f, 1f);
        var button = rect.Node.AddComponent<Button>();
        button.Clicked += onClick;
        rect.Node.AddComponent<HoverLook>();
        return button;
    }

    private static void PlaceFromTop(RectTransform rect, float centreFromTop)
    {
        // Both anchors sit on the top edge's midpoint, so the distance holds for any cell height.
        // It is negated because y grows upwards: 120 becomes -120.
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 1f);
        rect.AnchoredPosition = new Vector2(0f, -centreFromTop);
    }

    private static void PlaceFromBottom(RectTransform rect, float centreFromBottom)
    {
        // The counterpart for the bottom edge, where the distance already points upwards and keeps
        // its sign.
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 0f);
        rect.AnchoredPosition = new Vector2(0f, centreFromBottom);
    }
}
