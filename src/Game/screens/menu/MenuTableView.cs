using UIKit;
using Volkara.Platform.Rendering;
using Volkara.Platform.Runtime.Resources;

/// <summary>
/// A short column of menu buttons for the stage select screen: a general menu button and the entries
/// Announce, Rank, Mission and My Bag. None of them leads to a screen yet; a tap is logged.
/// </summary>
public sealed partial class MenuTableView : UITableView, IUITableViewDataSource, IUITableViewMargin, IUITableViewDelegate
{
    public const float CellLength = 144f;
    private const float CellSpacing = 10f;

    public enum CellType
    {
        Menu = 0,
        Announce = 1,
        Rank = 2,
        Mission = 3,
        MyBag = 4,
    }

    public sealed class CellParam
    {
        public CellType cellType;
        public Sprite? bgSprite;
        public Sprite? iconSprite;
        public string title = "";
        public bool showBadge;
    }

    private readonly List<CellParam> _cellParams = new();

    private NodeTemplate _cell = null!;

    /// <summary>One picture per cell type, by the type's number.</summary>
    private Sprite?[] _iconSprites = [];

    /// <summary>The background of the general menu button, then that of the other entries.</summary>
    private Sprite?[] _frameSprites = [];

    /// <summary>Fills the list with one entry per type, in the given order, and shows it from the top.</summary>
    /// <exception cref="ArgumentOutOfRangeException">A value that is not a cell type.</exception>
    public void ReloadData(IEnumerable<CellType> cellTypes)
    {
        _cellParams.Clear();
        foreach (var type in cellTypes)
        {
            var (frame, title) = type switch
            {
                CellType.Menu => (0, ""),
                CellType.Announce => (1, "Announce"),
                CellType.Rank => (1, "Rank"),
                CellType.Mission => (1, "Mission"),
                CellType.MyBag => (1, "My Bag"),
                _ => throw new ArgumentOutOfRangeException(nameof(cellTypes), type, "not a menu cell type"),
            };
            _cellParams.Add(new CellParam { cellType = type, bgSprite = _frameSprites[frame], iconSprite = _iconSprites[(int)type], title = title });
        }
        dataSource = this;
        marginDataSource = this;
        @delegate = this;
        ReloadData(0);
    }

    public int NumberOfCellsInTableView(UITableView tableView) => _cellParams.Count;

    public float LengthForCellInTableView(UITableView tableView, int index) => CellLength;

    public UITableViewCell CellAtIndexInTableView(UITableView tableView, int index) => tableView.ReuseOrCreateCell<MenuCell>(_cell);

    public float LengthForUpperMarginInTableView(UITableView tableView, int rowIndex) => rowIndex == 0 ? 0f : CellSpacing;

    public float LengthForLowerMarginInTableView(UITableView tableView, int rowIndex) => CellSpacing;

    public void CellAtIndexInTableViewWillAppear(UITableView tableView, int index)
    {
        var param = _cellParams[index];
        tableView.GetLoadedCell<MenuCell>(index)?.UpdateData(param, () => Runtime.Log.Info(param.cellType + " is clicked."));
    }

    public void CellAtIndexInTableViewDidDisappear(UITableView tableView, int index)
    {
    }
}
