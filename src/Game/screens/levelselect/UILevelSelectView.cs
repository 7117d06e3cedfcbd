using UIKit;
using Volkara.Platform.Runtime.Resources;
using Volkara.Platform.UI;
using Volkara.Platform.UI.Events;

/// <summary>
/// The level map, the home screen without the footer: a zigzag path of level buttons, seven columns a
/// row and one level a row, turning every six rows; it opens on the next level to play. The heroes
/// button opens the character list, with a dot when a character can be levelled up. Enter plays the
/// next level; the wheel scrolls the map.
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
    private ILevelSelectDataSource? _levelSelectDataSource;
    private int _wasCoin = -1;
    private int _clearedMaxLevelNumber;
    private IDisposable? _enter;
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

    protected override void OnEnable() => _enter = Runtime.GetService<KeyRouter>()?.Register(UIKey.Enter, PlayNextLevel);

    protected override void OnDisable()
    {
        _enter?.Dispose();
        _enter = null;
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
