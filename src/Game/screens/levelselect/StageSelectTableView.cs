using Microsoft.Xna.Framework;
using UIKit;
using Volkara.Platform.Runtime.Resources;
using Volkara.Platform.UI.Events;

/// <summary>
/// The stage pager: one stage per screen width, the highest level on the right and level 1 on the far
/// left. A quick swipe moves one stage; a slow drag, a long one or a fling settles on the stage under
/// the middle of the screen once the list has nearly stopped. The wheel and the arrow keys move one
/// stage at a time, Enter starts the battle of the stage shown. Distances are in canvas units, so a
/// small window swipes like the phone.
/// </summary>
public sealed class StageSelectTableView : UITableView, IUITableViewDataSource, IUITableViewDelegate, IScrollHandler
{
    public const float SwipeMinDistance = 40f;
    public const float SwipeMaxSeconds = 5f;
    public const float StageScrollSeconds = 0.2f;
    public const float RestingSpeed = 5e-4f;

    public enum MagneticAlignmentState
    {
        Stopped = 0,
        Stopping = 1,
        Scrolling = 2,
    }

    private MagneticAlignmentState _magneticAlignmentState;
    private Vector2 _lastNormalizedPosition;
    private ILevelSelectDataSource? _callbacks;
    private float _cellLength;
    private float _startSlideAtPositionX;
    private double _startSlideAtTime;
    private int _lastCellIndexAtCenter;
    private int _scrollTarget = -1;
    private int _clearedMaxLevelNumber;
    private int _count;
    private NodeTemplate _stageCell = null!;

    public MagneticAlignmentState state => _magneticAlignmentState;

    public int lastCellIndexAtCenter => _lastCellIndexAtCenter;

    internal NodeTemplate stageCell
    {
        set => _stageCell = value;
    }

    /// <summary>The level a cell shows: cell 0 holds the highest level, the last cell level 1.</summary>
    public int LevelAt(int index) => _count - index;

    public void ReloadData(ILevelSelectDataSource callbacks, float canvasWidth)
    {
        _cellLength = canvasWidth;
        _callbacks = callbacks;
        dataSource = this;
        @delegate = this;
        ReadProgressAndReload(shownLevel: null);
    }

    /// <summary>
    /// Reads the player's progress again and reloads on the stage shown. Cell 0 holds the highest level, so
    /// every index moves when more levels open; the stage is kept by its level.
    /// </summary>
    public void RefreshProgress()
    {
        if (_callbacks == null)
            return;
        StopAutoScroll(null);
        scrollRect.StopMovement();
        var shownLevel = LevelAt(_scrollTarget >= 0 ? _scrollTarget : _lastCellIndexAtCenter);
        _scrollTarget = -1;
        ReadProgressAndReload(shownLevel);
    }

    /// <summary>Reloads on <paramref name="shownLevel"/>, or on the latest stage when none is given.</summary>
    private void ReadProgressAndReload(int? shownLevel)
    {
        _clearedMaxLevelNumber = _callbacks!.LevelSelectClearedMaxLevelNumber();
        _count = _clearedMaxLevelNumber + _callbacks.LevelSelectLevelNumberMoreThanClearedMaxLevel();
        _magneticAlignmentState = MagneticAlignmentState.Stopped;
        if (_count <= 0)
        {
            ReloadData();
            return;
        }
        var start = Math.Clamp(_count - (shownLevel ?? _clearedMaxLevelNumber + 1), 0, _count - 1);
        _lastCellIndexAtCenter = start;
        ReloadData(start, UITableViewCellAlignment.RightOrTop, false);
    }

    /// <summary>Scrolls to stage cell <paramref name="k"/> in a fifth of a second; an index outside the list only stops the pager.</summary>
    public void OnScrollToStage(int k)
    {
        if (k < 0 || k >= _count)
        {
            _magneticAlignmentState = MagneticAlignmentState.Stopped;
            return;
        }
        // A running snap is called off quietly: its arrival would mark the pager stopped mid-way.
        StopAutoScroll(null);
        scrollRect.StopMovement();
        _magneticAlignmentState = MagneticAlignmentState.Scrolling;
        _scrollTarget = k;
        RefreshAllLoadedCells();
        ScrollToCellAt(k, StageScrollSeconds, UITableViewCellAlignment.RightOrTop, false, 0f, () =>
        {
            _magneticAlignmentState = MagneticAlignmentState.Stopped;
            _lastCellIndexAtCenter = k;
            _scrollTarget = -1;
            RefreshAllLoadedCells();
        });
    }

    /// <summary>Moves <paramref name="steps"/> stages towards level 1 (negative: towards the higher levels); returns whether there was a stage to go to.</summary>
    public bool Step(int steps)
    {
        if (_count == 0)
            return false;
        var from = _scrollTarget >= 0 ? _scrollTarget : _lastCellIndexAtCenter;
        var to = Math.Clamp(from + steps, 0, _count - 1);
        if (to == from)
            return false;
        OnScrollToStage(to);
        return true;
    }

    /// <summary>Starts the battle of the stage shown, as its battle button would when it is showing.</summary>
    public bool StartShownStage()
    {
        if (_magneticAlignmentState != MagneticAlignmentState.Stopped || !TryGetLoadedCell<StageSelectCell>(_lastCellIndexAtCenter, out var cell))
            return false;
        return cell.TryStartBattle();
    }

    public override void OnBeginDrag(PointerEventData eventData)
    {
        StopAutoScroll(null);
        _scrollTarget = -1;
        _magneticAlignmentState = MagneticAlignmentState.Scrolling;
        _lastNormalizedPosition = scrollRect.NormalizedPosition;
        RefreshAllLoadedCells();
        _startSlideAtPositionX = eventData.Position.X;
        _startSlideAtTime = Clock.Time;
    }

    public override void OnEndDrag(PointerEventData eventData)
    {
        if (Clock.Time - _startSlideAtTime <= SwipeMaxSeconds)
        {
            var d = eventData.Position.X - _startSlideAtPositionX;
            if (d > SwipeMinDistance && d < _cellLength / 2f)
            {
                OnScrollToStage(Math.Min(_lastCellIndexAtCenter + 1, _count - 1));
                return;
            }
            if (d < -SwipeMinDistance && d > -_cellLength / 2f)
            {
                OnScrollToStage(Math.Max(_lastCellIndexAtCenter - 1, 0));
                return;
            }
        }
        _magneticAlignmentState = MagneticAlignmentState.Stopping;
    }

    /// <summary>One wheel notch is one stage: down or right goes to the higher levels.</summary>
    public void OnScroll(PointerEventData eventData)
    {
        var delta = eventData.ScrollDelta.X != 0f ? eventData.ScrollDelta.X : -eventData.ScrollDelta.Y;
        if (delta != 0f)
            Step(delta > 0f ? -1 : 1);
    }

    public int NumberOfCellsInTableView(UITableView tableView) => _count;

    public float LengthForCellInTableView(UITableView tableView, int index) => _cellLength;

    public UITableViewCell CellAtIndexInTableView(UITableView tableView, int index) => tableView.ReuseOrCreateCell<StageSelectCell>(_stageCell);

    public void CellAtIndexInTableViewWillAppear(UITableView tableView, int index)
    {
        if (_callbacks is not { } callbacks || !TryGetLoadedCell<StageSelectCell>(index, out var cell))
            return;
        var level = LevelAt(index);
        cell.UpdateData(callbacks.LevelSelectLevelName(level), callbacks.LevelSelectIconTransform(level), level, _clearedMaxLevelNumber, _count,
            _magneticAlignmentState != MagneticAlignmentState.Stopped,
            () => OnScrollToStage(index + 1),
            () => OnScrollToStage(index - 1),
            () => callbacks.LevelSelectClickedLevel(level),
            () => OnScrollToStage(_count - 1 - _clearedMaxLevelNumber));
    }

    public void CellAtIndexInTableViewDidDisappear(UITableView tableView, int index)
    {
        if (TryGetLoadedCell<StageSelectCell>(index, out var cell))
            cell.UnloadData();
    }

    protected override void Update()
    {
        base.Update();
        foreach (var cell in GetAllLoadedCells())
            cell.UpdateDeltaTime(Clock.DeltaTime);
        if (_magneticAlignmentState != MagneticAlignmentState.Stopping)
            return;
        var position = scrollRect.NormalizedPosition;
        if (MathF.Abs(position.X - _lastNormalizedPosition.X) < RestingSpeed)
            OnScrollToStage(CellIndexAtCenter());
        else
            _lastNormalizedPosition = position;
    }

    /// <summary>The first loaded cell under the viewport's pivot, else the first loaded cell.</summary>
    private int CellIndexAtCenter()
    {
        var viewport = scrollRect.ViewRect;
        var rect = viewport.WorldRect;
        var pivot = new Vector2(rect.X + rect.Width * viewport.Pivot.X, rect.Y + rect.Height * viewport.Pivot.Y);
        int? first = null;
        foreach (var cell in GetAllLoadedCells())
        {
            if (cell.index is not { } index)
                continue;
            first ??= index;
            if (cell.worldRect.Contains(pivot))
                return index;
        }
        return first ?? _lastCellIndexAtCenter;
    }
}
