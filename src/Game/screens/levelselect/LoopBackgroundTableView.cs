using Microsoft.Xna.Framework;
using UIKit;
using Volkara.Platform.Rendering;
using Volkara.Platform.Runtime.Random;
using Volkara.Platform.Runtime.Resources;

/// <summary>
/// The decorations drifting slowly behind the stage pager: a strip of 50 half-screen slices with random
/// clouds, islands and sparkles. A slice that drifts out of view moves to the end of the strip, which
/// then starts again from the beginning, so the strip never runs out.
/// </summary>
public sealed class LoopBackgroundTableView : UITableView, IUITableViewDataSource, IUITableViewDelegate
{
    public const int SliceCount = 50;

    // Normalized strip length per second.
    private const float DriftSpeed = 0.003f;

    private NodeTemplate _cell = null!;
    private Sprite?[] _sprites = [];
    private readonly List<CellParam> _cellParams = new();
    private float _cellLength;
    private bool _reloading;
    private bool _looped;

    public sealed class CellParam
    {
        public float scale1;
        public float scale2;
        public int spriteIndex1;
        public int spriteIndex2;
        public Vector2 localPosition1;
        public Vector2 localPosition2;
    }

    public IReadOnlyList<CellParam> cellParams => _cellParams;

    internal void Author(NodeTemplate cell, Sprite?[] sprites)
    {
        _cell = cell;
        _sprites = sprites;
    }

    public void RestartAnimation(float canvasWidth)
    {
        _cellLength = canvasWidth / 2f;
        var height = scrollRect.ViewRect.Size.Y;
        var random = Runtime.GetService<RandomService>() ?? new RandomService(0);
        var w = (int)(canvasWidth / 4f);
        var h = (int)(height / 2f);
        _cellParams.Clear();
        for (var i = 0; i < SliceCount; i++)
        {
            _cellParams.Add(new CellParam
            {
                scale1 = random.Range(70, 101) * 0.01f,
                scale2 = random.Range(70, 101) * 0.01f,
                spriteIndex1 = random.Range(-1, _sprites.Length),
                spriteIndex2 = random.Range(0, _sprites.Length),
                localPosition1 = new Vector2(random.Range(-w, w), random.Range(0f, h)),
                localPosition2 = new Vector2(random.Range(-w, w), random.Range(-h, 0f)),
            });
        }
        dataSource = this;
        @delegate = this;
        _reloading = true;
        if (NumberOfCellsInTableView(this) == 0)
            ReloadData();
        else
            ReloadData(0);
        _reloading = false;
    }

    public int NumberOfCellsInTableView(UITableView tableView) => _sprites.Length == 0 ? 0 : _cellParams.Count;

    public float LengthForCellInTableView(UITableView tableView, int index) => _cellLength;

    public UITableViewCell CellAtIndexInTableView(UITableView tableView, int index) => tableView.ReuseOrCreateCell<LoopBackgroundCell>(_cell);

    public void CellAtIndexInTableViewWillAppear(UITableView tableView, int index)
    {
        if (!TryGetLoadedCell<LoopBackgroundCell>(index, out var cell))
            return;
        var param = _cellParams[index];
        cell.UpdateData(param.scale1, param.scale2, SpriteAt(param.spriteIndex1), SpriteAt(param.spriteIndex2), param.localPosition1, param.localPosition2);
    }

    /// <summary>The slice that left moves to the end; the strip restarts on the next step, outside the table's pass over its cells.</summary>
    public void CellAtIndexInTableViewDidDisappear(UITableView tableView, int index)
    {
        if (_reloading || index >= _cellParams.Count)
            return;
        var param = _cellParams[index];
        _cellParams.RemoveAt(index);
        _cellParams.Add(param);
        _looped = true;
    }

    protected override void Update()
    {
        base.Update();
        if (_looped)
        {
            _looped = false;
            scrollRect.NormalizedPosition = new Vector2(1f, 0f);
            RefreshAllLoadedCells();
            return;
        }
        if (_cellParams.Count > 0)
            scrollRect.HorizontalNormalizedPosition -= DriftSpeed * Clock.DeltaTime;
    }

    private Sprite? SpriteAt(int index) => index >= 0 && index < _sprites.Length ? _sprites[index] : null;
}
