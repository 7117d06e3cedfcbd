using Microsoft.Xna.Framework;
using Volkara.Platform.Runtime;
using Volkara.Platform.UI;

namespace UIKit;

/// <summary>
/// A virtualised list or grid on a scroll view. The owner supplies the number of cells, the length of
/// each row, optional margins and the cells themselves; the table lays the rows out, sizes the content
/// so the scroll view scrolls over the whole list, keeps only the cells that meet the viewport alive
/// and recycles the others through a queue of idle cells per reuse identifier.
/// <para>
/// It lives on the scroll view's element. Lists that subclass it may override the per-frame step
/// (calling the base first) and the begin-drag and end-drag handlers. The data source and delegate are
/// called from within the table's passes over its loaded cells, so they must not reload this table.
/// </para>
/// </summary>
public partial class UITableView : Component
{
    public const float DEFAULT_REACHABLE_EDGE_TOLERANCE = 0.1f;

    private ScrollView? _scrollRect;
    private RectTransform? _viewport;
    private RectTransform? _content;
    private UITableViewDirection _direction;
    private bool _ignoreCellLifeCycle;
    private Action<Vector2>? _onScrolled;
    private UITableViewCellPool? _cellPool;

    /// <summary>A free number for the owner; the table never reads it.</summary>
    public int tag;

    /// <summary>Whether a drag that starts on a pressed cell keeps its pending click.</summary>
    public bool keepClickEvenIfBeginDrag;

    public IUITableViewDataSource? dataSource { get; set; }

    public IUITableViewMargin? marginDataSource { get; set; }

    public IUITableViewDelegate? @delegate { get; set; }

    public IUITableViewReachable? reachable { get; set; }

    public IUITableViewClickable? clickable { get; set; }

    public IUITableViewDraggable? draggable { get; set; }

    public ScrollView scrollRect => SetUp().scroll;

    public UITableViewDirection direction
    {
        get => _direction;
        set
        {
            if (!Enum.IsDefined(value))
                throw new ArgumentOutOfRangeException(nameof(direction), value, null);
            if (value == _direction)
                return;
            _direction = value;
            // Authored before the table wakes, a setting is only stored.
            if (_scrollRect == null)
                return;
            ValidateContent();
            ReloadData();
        }
    }

    /// <summary>Treats every cell as visible, so nothing is recycled by scrolling.</summary>
    public bool ignoreCellLifeCycle
    {
        get => _ignoreCellLifeCycle;
        set
        {
            if (value == _ignoreCellLifeCycle)
                return;
            _ignoreCellLifeCycle = value;
            if (_scrollRect != null)
                ReloadData();
        }
    }

    internal RectTransform Content => SetUp().content;

    private RectTransform Viewport => SetUp().viewport;

    /// <summary>The idle cells, waiting under a hidden element.</summary>
    internal UITableViewCellPool CellPool => SetUp().cells;

    internal bool IsVertical => _direction == UITableViewDirection.TopToBottom;

    protected override void Awake() => SetUp();

    protected override void OnDestroy()
    {
        if (_scrollRect != null && _onScrolled != null)
            _scrollRect.ValueChanged -= _onScrolled;
    }

    /// <summary>The reload watch: a position that moved since a plain reload loads the cells for it.</summary>
    protected override void Update()
    {
        if (_scrollRect != null)
            _fullReload?.Watch(_scrollRect.NormalizedPosition);
    }

    /// <summary>Takes the scroll view and its rectangles, makes the pool of idle cells and listens to scrolling, once.</summary>
    private (ScrollView scroll, RectTransform viewport, RectTransform content, UITableViewCellPool cells) SetUp()
    {
        if (_scrollRect == null)
        {
            var scroll = Node.GetComponent<ScrollView>()
                ?? throw new InvalidOperationException("A table view must sit on the element of a scroll view.");
            _content = scroll.Content ?? throw new InvalidOperationException("The scroll view of a table view must have a content rectangle.");
            _viewport = scroll.ViewRect;
            _cellPool = new UITableViewCellPool(CreatePool());
            _scrollRect = scroll;
            ValidateContent();
            _onScrolled = OnScrolled;
            scroll.ValueChanged += _onScrolled;
        }
        return (_scrollRect, _viewport!, _content!, _cellPool!);
    }

    private Node CreatePool()
    {
        var pool = new Node("ReusableCells", Node);
        pool.SetActive(false);
        return pool;
    }

    private void ValidateContent()
    {
        if (_content?.Node.GetComponent<ContentSizeFitter>() is { } fitter
            && (fitter.HorizontalFit != FitMode.Unconstrained || fitter.VerticalFit != FitMode.Unconstrained))
            throw new InvalidOperationException("The content of a table view is sized by the table: its content size fitter must be unconstrained on both axes.");
    }

    private void OnScrolled(Vector2 normalizedPosition)
    {
        if (_layout.holders.Count == 0)
            return;
        ReloadCells(normalizedPosition, alwaysRearrangeCell: false);
        DetectAndNotifyReachableStatus(normalizedPosition);
    }

    internal static InvalidOperationException NoDataSource() => new("DataSource can not be null!");
}
