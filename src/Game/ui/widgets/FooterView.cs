using UIKit;
using Volkara.Platform.Rendering;
using Volkara.Platform.Runtime.Resources;
using Volkara.Platform.UI;
using Volkara.Platform.UI.Events;

/// <summary>
/// The home screen's tab bar and the base view of its level: the tab views are its sub-views. A tab
/// press adds the tab's view and, once it has loaded, removes the sub-views that were showing before.
/// The first parameter is the class (or class name) of the tab to open. A tab whose view this build
/// does not have is logged as an error and the current tab stays. The left and right arrow keys move
/// to the neighbouring tab when the tab view does not take them.
/// </summary>
public sealed partial class FooterView : UIView, IUITableViewDataSource, IUITableViewDelegate, IUITableViewClickable
{
    /// <summary>Above the tab views (0), below the currency overlay (60) and popups (100).</summary>
    public const int SortingOrder = 50;

    private const float NarrowerThanPortrait = 0.5625f;

    private RectTransform _canvasRect = null!;
    private UITableView _tableView = null!;
    private NodeTemplate _cell = null!;
    private CellParam[] _cellParams = [];
    private float _cellLength;
    private readonly List<IDisposable> _keys = new();

    public IReadOnlyList<CellParam> cellParams => _cellParams;

    public float cellLength => _cellLength;

    public UITableView tableView => _tableView;

    public override void StartWith(object? param)
    {
        base.StartWith(param);
        GameMusic.Home();
        foreach (var tab in _cellParams)
            tab.context = context;
        var viewName = param switch
        {
            Type type => type.Name,
            string name => name,
            _ => null,
        };
        if (viewName != null)
        {
            if (NamedViews.Find(Runtime, viewName, nameof(FooterView)) is { } first)
                context.viewController.AddSubView(first, null, null);
            foreach (var tab in _cellParams)
                tab.isSelected = tab.view == viewName;
        }
        foreach (var tab in _cellParams)
        {
            if (tab.viewType == ViewType.Shop && !context.switches.HasShop)
                tab.locked = true;
        }
        var canvas = _canvasRect.Size;
        var width = canvas.X / canvas.Y < NarrowerThanPortrait ? ReferenceCanvas.Width : canvas.X;
        _cellLength = _cellParams.Length == 0 ? 0f : width / _cellParams.Length;
        _tableView.@delegate = this;
        _tableView.dataSource = this;
        _tableView.clickable = this;
        if (_cellParams.Length == 0)
            _tableView.ReloadData();
        else
            _tableView.ReloadData(0);
    }

    /// <summary>Opens the tab at <paramref name="index"/> as a press on it would; locked and selected tabs do nothing.</summary>
    public void PressTab(int index)
    {
        var pressed = _cellParams[index];
        if (pressed.locked || pressed.isSelected)
            return;
        if (NamedViews.Find(Runtime, pressed.view, nameof(FooterView)) is not { } view)
            return;
        var controller = context.viewController;
        var previous = controller.EnumerateCurrentSubViewTypes().ToArray();
        // No tap reaches the half-swapped screens until the new tab has loaded.
        var token = context.inputBlocker.Block(false);
        controller.AddSubView(view, null, () =>
        {
            token.Release();
            foreach (var shown in previous)
                controller.RemoveSubView(shown, null);
        });
        foreach (var tab in _cellParams)
            tab.isSelected = tab.view == pressed.view;
        _tableView.RefreshAllLoadedCells();
    }

    protected override void OnEnable()
    {
        if (Runtime.GetService<KeyRouter>() is not { } keys)
            return;
        // Cells run from the right edge, so the tab to the right has the lower index.
        _keys.Add(keys.Register(UIKey.Right, () => PressNeighbour(-1)));
        _keys.Add(keys.Register(UIKey.Left, () => PressNeighbour(+1)));
        _keys.Add(keys.Register(UIKey.Digit1, () => PressNumber(1)));
        _keys.Add(keys.Register(UIKey.Digit2, () => PressNumber(2)));
        _keys.Add(keys.Register(UIKey.Digit3, () => PressNumber(3)));
    }

    protected override void OnDisable()
    {
        foreach (var key in _keys)
            key.Dispose();
        _keys.Clear();
    }

    protected override void Update()
    {
        foreach (var cell in _tableView.GetAllLoadedCells())
            cell.UpdateDeltaTime(Clock.DeltaTime);
        if (_cellParams.Any(tab => tab.isSelected) || ScreenContext.Find(Runtime) == null)
            return;
        foreach (var shown in context.viewController.EnumerateCurrentSubViewTypes())
        {
            var showing = Array.FindLastIndex(_cellParams, tab => tab.view == shown.Name);
            if (showing < 0)
                continue;
            _cellParams[showing].isSelected = true;
            _tableView.ReloadData(0);
            return;
        }
    }

    /// <summary>Opens the <paramref name="number"/>th tab counted from the left, as the player sees them.</summary>
    private bool PressNumber(int number)
    {
        var index = _cellParams.Length - number;
        if (index < 0 || HomeKeys.IsCovered(Runtime, _cellParams.Select(tab => tab.view)))
            return false;
        PressTab(index);
        return true;
    }

    /// <summary>Opens the nearest tab in <paramref name="step"/>'s direction that can be opened.</summary>
    private bool PressNeighbour(int step)
    {
        var selected = Array.FindIndex(_cellParams, tab => tab.isSelected);
        if (selected < 0 || HomeKeys.IsCovered(Runtime, _cellParams.Select(tab => tab.view)))
            return false;
        for (var i = selected + step; i >= 0 && i < _cellParams.Length; i += step)
        {
            if (_cellParams[i].locked)
                continue;
            PressTab(i);
            return true;
        }
        return false;
    }
}
