using Microsoft.Xna.Framework;
using UIKit;
using Volkara.Platform.Runtime.Resources;
using Volkara.Platform.UI;
using Volkara.Platform.UI.Events;

/// <summary>
/// The level map, the home screen without the footer: a zigzag path of level buttons, seven columns a
/// row and one level a row, turning every six rows; it opens on the next level to play. The heroes
/// button opens the character list, with a dot when a character can be levelled up. Enter plays the
/// next level; the wheel and the arrow keys scroll the map a row at a time, Page Up and Page Down a
/// screen, Home and End to its first and last row.
/// </summary>
public sealed partial class UILevelSelectView : UIView, Orvel.RiruzUredav.IRefreshableView
{
    public const int CELL_NUMBER_PER_ROW = 7;
    public const int CELL_NUMBER_PER_COLUMN = 6;
    public const int CELL_NUMBER_PER_SQUARE = 42;

    private NodeTemplate _levelCell = null!;
    private NodeTemplate _emptyCell = null!;
    private UITableView _table = null!;
    private UINotifyBadge _notifyForPowerUp = null!;
    private UILevelSelectViewCallbacks? _levelSelectDataSource;
    private int _wasCoin = -1;
    private int _clearedMaxLevelNumber;
    private readonly List<IDisposable> _keys = new();
    private Volkara.Platform.Runtime.Node _iconPool = null!;
    private Volkara.Platform.Runtime.Node _charaListButton = null!;
    private Volkara.Platform.Runtime.Node _tutorialMask = null!;
    private TutorialLevelSelectViewCallbacks? _tutorialCallbacks;

    public UITableView table => _table;

    public ILevelSelectDataSource? levelSelectDataSource => _levelSelectDataSource;

    public override void StartWith(object? param)
    {
        base.StartWith(param);
        GameMusic.Home();
        context.viewController.AddSubView<UIFloatingView>(null, null);
        var callbacks = new UILevelSelectViewCallbacks(context, _iconPool);
        _levelSelectDataSource = callbacks;
        _clearedMaxLevelNumber = callbacks.LevelSelectClearedMaxLevelNumber();
        ReloadOnNextLevel();
        var nextLevelCell = _table.GetLoadedCell(_clearedMaxLevelNumber * CELL_NUMBER_PER_ROW + LevelColumnOfRow(_clearedMaxLevelNumber));
        _tutorialCallbacks = new TutorialLevelSelectViewCallbacks(context, _charaListButton, _tutorialMask, nextLevelCell?.Node);
        LoginBonusDataSource.TryOpenOnHomeVisit(Runtime);
    }

    /// <summary>
    /// Reads the player's progress again and fills every loaded cell anew. The levels it opens are rows added
    /// at the end, so the map stays where it is; progress that went back (never in play) reloads the map.
    /// </summary>
    public void RefreshUi()
    {
        if (_levelSelectDataSource is not { } source)
            return;
        var cleared = source.LevelSelectClearedMaxLevelNumber();
        var fewer = cleared < _clearedMaxLevelNumber;
        _clearedMaxLevelNumber = cleared;
        if (fewer)
        {
            ReloadOnNextLevel();
            return;
        }
        _table.AppendData();
        _table.RefreshAllLoadedCells();
    }

    private void ReloadOnNextLevel() =>
        _table.ReloadData(_clearedMaxLevelNumber * CELL_NUMBER_PER_ROW, UITableViewCellAlignment.Center, withMargin: true);

    public void OnPowerUpButtonClicked()
    {
        _tutorialCallbacks?.OnCharaListButtonClicked();
        var name = context.switches.UseCharaInherit ? FooterView.CellParam.CharaListViewName : FooterView.CellParam.CharaListOldViewName;
        if (NamedViews.Find(Runtime, name, nameof(UILevelSelectView)) is { } view)
            context.viewController.ChangeView(view, null, null);
    }

    protected override void Awake()
    {
        _table.dataSource = this;
        _table.marginDataSource = this;
        _table.@delegate = this;
        _tutorialMask.SetActive(false);
    }

    protected override void OnEnable()
    {
        if (Runtime.GetService<KeyRouter>() is not { } keys)
            return;
        _keys.Add(keys.Register(UIKey.Enter, PlayNextLevel));
        _keys.Add(keys.Register(UIKey.Up, () => ScrollRows(1f)));
        _keys.Add(keys.Register(UIKey.Down, () => ScrollRows(-1f)));
        _keys.Add(keys.Register(UIKey.PageUp, () => ScrollRows(RowsPerScreen)));
        _keys.Add(keys.Register(UIKey.PageDown, () => ScrollRows(-RowsPerScreen)));
        _keys.Add(keys.Register(UIKey.Home, () => ScrollToEnd(1f)));
        _keys.Add(keys.Register(UIKey.End, () => ScrollToEnd(0f)));
    }

    protected override void OnDisable()
    {
        foreach (var key in _keys)
            key.Dispose();
        _keys.Clear();
    }

    /// <summary>The whole rows the map shows at once, less one kept in sight across a page.</summary>
    private float RowsPerScreen => MathF.Max(1f, MathF.Floor(_table.Node.GetComponent<RectTransform>()!.Rect.Height / RowLength) - 1f);

    private ScrollView? MapScroll => HomeKeys.IsCovered(Runtime, [nameof(UILevelSelectView)]) ? null : _table.Node.GetComponent<ScrollView>();

    /// <summary>Positive rows go up the map, towards level 1, as the wheel turned away from the player does.</summary>
    private bool ScrollRows(float rows)
    {
        if (MapScroll is not { } scroll)
            return false;
        scroll.StopMovement();
        scroll.Scroll(new Vector2(0f, rows));
        return true;
    }

    private bool ScrollToEnd(float verticalPosition)
    {
        if (MapScroll is not { } scroll)
            return false;
        scroll.StopMovement();
        scroll.VerticalNormalizedPosition = verticalPosition;
        return true;
    }

    protected override void Update()
    {
        foreach (var cell in _table.GetAllLoadedCells<LevelSelectCell>())
            cell.UpdateDeltaTime(Clock.DeltaTime);
        if (context.userData is { } user && user.coin != _wasCoin)
        {
            _wasCoin = user.coin;
            _notifyForPowerUp.on = user.AnyCharaCanBeLeveledUp();
        }
        _notifyForPowerUp.UpdateDeltaTime(Clock.DeltaTime);
    }

    private void OnLevelClicked(int levelNumber)
    {
        _tutorialCallbacks?.OnLevelClicked();
        Runtime.Log.Info(string.Format(System.Globalization.CultureInfo.InvariantCulture, "Level {0} is clicked.", levelNumber));
        _levelSelectDataSource?.LevelSelectClickedLevel(levelNumber);
    }

    private bool PlayNextLevel()
    {
        if (_levelSelectDataSource == null || HomeKeys.IsCovered(Runtime, [nameof(UILevelSelectView)]))
            return false;
        OnLevelClicked(_clearedMaxLevelNumber + 1);
        return true;
    }
}
