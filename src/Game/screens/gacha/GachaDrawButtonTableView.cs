/*
 * Turns a group's gachas into a sorted list of button entries and serves the table from it.
 * SetTemplates and onClickDraw come first, then ReloadData sorts, marks the first gem button and
 * reloads; the table then asks back by index for each cell and its length, and binds the cell as
 * it appears. Those answers all read _cellParams, so its order is the order of the buttons.
 */
using UIKit;
using Volkara.Platform.Runtime.Resources;
using Volkara.Platform.UI;

/// <summary>A banner's draw buttons, one per gacha of its group: paid by rewarded ad, gems or an item.</summary>
public sealed class GachaDrawButtonTableView : UITableView, IUITableViewDataSource, IUITableViewMargin, IUITableViewDelegate
{
    private const float ButtonMargin = 5f;

    private readonly List<CellParam> _cellParams = new();
    private NodeTemplate _rewardedButtonCell = null!;
    private NodeTemplate _itemButtonCell = null!;
    private NodeTemplate _gemButtonCell = null!;

    /// <summary>
    /// Read when a button appears, so it has to be set before ReloadData; buttons already bound
    /// keep the earlier callback.
    /// </summary>
    public Action<GachaMasterData.GachaData>? onClickDraw;

    public sealed record CellParam(bool firstGemButton, GachaMasterData.CostType costType, GachaMasterData.GachaData gachaData);

    public IReadOnlyList<CellParam> cellParams => _cellParams;

    internal void SetTemplates(NodeTemplate rewarded, NodeTemplate item, NodeTemplate gem) =>
        (_rewardedButtonCell, _itemButtonCell, _gemButtonCell) = (rewarded, item, gem);

    public void ReloadData(IReadOnlyList<GachaMasterData.GachaData> gachaDataList)
    {
        marginDataSource = this;
        @delegate = this;
        dataSource = this;
        _cellParams.Clear();
        // A vertical list takes cost types in ascending enum order, any other direction in
        // descending order. Within one type the lower cost comes first either way.
        var sorted = direction == UITableViewDirection.TopToBottom
            ? gachaDataList.OrderBy(gacha => gacha.costType).ThenBy(gacha => gacha.costAmount)
            : gachaDataList.OrderByDescending(gacha => gacha.costType).ThenBy(gacha => gacha.costAmount);
        var firstGem = true;
        foreach (var gacha in sorted)
        {
            // True for just one entry, the first gem gacha, which the sort makes the cheapest:
            // item, gem, gem gives false, true, false.
            var first = firstGem && gacha.costType == GachaMasterData.CostType.Gem;
            firstGem &= !first;
            _cellParams.Add(new CellParam(first, gacha.costType, gacha));
        }
        if (_cellParams.Count == 0)
        {
            // An empty group leaves here, before the reload from index 0, which would have no
            // entry to start at.
            UnloadData();
            Runtime.Log.Error("GachaDrawButtonTableView: ガチャボタンがないよ。");
            return;
        }
        // Only logged: the further buttons stay in the list, and a row narrows them all to fit.
        if (_cellParams.Count > 2)
            Runtime.Log.Error("GachaDrawButtonTableView: ガチャボタン二個も超えているので置く場所もないよ。");
        ReloadData(0);
    }

    public void UpdateDeltaTime(float deltaTime)
    {
        // Only the rewarded-ad buttons are given the frame time; gem and item buttons change when
        // they are bound again.
        foreach (var cell in GetAllLoadedCells<GachaDrawByRewardedButtonCell>())
            cell.UpdateDeltaTime(deltaTime);
    }

    public int NumberOfCellsInTableView(UITableView tableView) => _cellParams.Count;

    /// <summary>Along a row a button narrows to share a half-size banner's width with its neighbour.</summary>
    public float LengthForCellInTableView(UITableView tableView, int index)
    {
        if (direction == UITableViewDirection.TopToBottom)
            return 140f;
        var length = _cellParams[index].costType == GachaMasterData.CostType.Rewarded ? 200f : 260f;
        // Two buttons in a 480 wide row get 480 / 2 - 10 = 230 each, so a gem button shrinks from
        // 260 while a rewarded one keeps 200. In a 1000 wide row the share is 490 and both keep
        // their full length. A row with no width yet gives a negative share, and the full length
        // is used.
        var shared = Node.GetComponent<RectTransform>()!.Rect.Width / _cellParams.Count - 2f * ButtonMargin;
        return shared > 0f ? Math.Min(length, shared) : length;
    }

    public float LengthForUpperMarginInTableView(UITableView tableView, int rowIndex) => ButtonMargin;

    public float LengthForLowerMarginInTableView(UITableView tableView, int rowIndex) => ButtonMargin;

    public UITableViewCell CellAtIndexInTableView(UITableView tableView, int index) => _cellParams[index].costType switch
    {
        GachaMasterData.CostType.Rewarded => ReuseOrCreateCell<GachaDrawByRewardedButtonCell>(_rewardedButtonCell),
        GachaMasterData.CostType.Gem => ReuseOrCreateCell<GachaDrawByGemButtonCell>(_gemButtonCell),
        _ => ReuseOrCreateCell<GachaDrawByItemButtonCell>(_itemButtonCell),
    };

    public void CellAtIndexInTableViewWillAppear(UITableView tableView, int index)
    {
        var param = _cellParams[index];
        // The empty action gives the cells a callback to hold even when none was set; a press then
        // does nothing.
        var draw = onClickDraw ?? (_ => { });
        // Chosen by the loaded cell's own type, so an index without a loaded cell matches no case
        // and is passed over.
        switch (GetLoadedCell(index))
        {
            case GachaDrawByGemButtonCell gem:
                gem.UpdateData(param.gachaData, param.firstGemButton, draw);
                break;
            case GachaDrawByItemButtonCell item:
                item.UpdateData(param.gachaData, draw);
                break;
            case GachaDrawByRewardedButtonCell rewarded:
                rewarded.UpdateData(param.gachaData, draw);
                break;
        }
    }

    public void CellAtIndexInTableViewDidDisappear(UITableView tableView, int index)
    {
    }
}
