using UIKit;
using Volkara.Platform.Rendering;
using Volkara.Platform.Runtime.Random;
using Volkara.Platform.Runtime.Resources;
using Volkara.Platform.UI.Events;

/// <summary>
/// Three random rewards to choose one from: coins, health, or an item of the item table. The choice goes
/// to the delegate the opener passes, and the view closes. Seven times in ten the bomb item that clears
/// the field may be among the offers; otherwise the offers are drawn from the list without it.
/// </summary>
public sealed partial class UISkillSelectView : UIView, IUITableViewDataSource, IUITableViewMargin, IUITableViewDelegate, IUITableViewClickable
{
    public const string BomberItemTag = "kill_all";
    public const int OfferCount = 3;
    public const int CoinOffer = 100;
    public const int HpOffer = 100;

    private const float CellLength = 280f;
    private const float CellMargin = 10f;

    private UITableView _table = null!;
    private NodeTemplate _cell = null!;
    private readonly List<Meta> _allMetaList = new();
    private readonly List<Meta> _metaListWithoutBomber = new();
    private Meta[] _metaList = [];
    private IUISkillSelectViewDelegate? _delegate;

    /// <summary>One offer: coins when <see cref="coin"/> is above 0, else health when <see cref="hp"/> is, else the item.</summary>
    public sealed record Meta(int coin, int hp, ItemMasterData.Item? item)
    {
        public bool isCoin => coin > 0;

        public bool isHp => !isCoin && hp > 0;
    }

    public sealed class Param
    {
        public IUISkillSelectViewDelegate? skillSelectViewDelegate;
    }

    public IReadOnlyList<Meta> offers => _metaList;

    public override void StartWith(object? param)
    {
        base.StartWith(param);
        if (param is not Param given)
            return;
        _delegate = given.skillSelectViewDelegate;
        var random = Runtime.GetService<RandomService>();
        for (var i = 0; i < _allMetaList.Count; i++)
        {
            var j = random?.Range(0, _allMetaList.Count) ?? i;
            (_allMetaList[i], _allMetaList[j]) = (_allMetaList[j], _allMetaList[i]);
        }
        var withBomber = (random?.Range(0, 10) ?? 0) > 2;
        _metaList = [.. (withBomber ? _allMetaList : _metaListWithoutBomber).Take(OfferCount)];
        _table.ReloadData(0);
    }

    /// <summary>The offers of every kind, in the item table's order after the coin and health offers.</summary>
    public static List<Meta> AllOffers(IEnumerable<ItemMasterData.Item> items) =>
        [new Meta(CoinOffer, 0, null), new Meta(0, HpOffer, null), .. items.Select(item => new Meta(0, 0, item))];

    public int NumberOfCellsInTableView(UITableView tableView) => _metaList.Length;

    public float LengthForCellInTableView(UITableView tableView, int index) => CellLength;

    public float LengthForUpperMarginInTableView(UITableView tableView, int rowIndex) => CellMargin;

    public float LengthForLowerMarginInTableView(UITableView tableView, int rowIndex) => CellMargin;

    public UITableViewCell CellAtIndexInTableView(UITableView tableView, int index) =>
        tableView.ReuseOrCreateCell<SkillSelectCell>(_cell.Name, _cell);

    public void CellAtIndexInTableViewWillAppear(UITableView tableView, int index)
    {
        if (tableView.GetLoadedCell<SkillSelectCell>(index) is not { } cell)
            return;
        cell.Node.Name = SkillSelectCell.NameOf(index);
        cell.UpdateData(_metaList[index]);
    }

    public void CellAtIndexInTableViewDidDisappear(UITableView tableView, int index)
    {
    }

    public Camera2D? TableViewCameraForInteractive(UITableView tableView) => null;

    public void TableViewOnPointerDownCellAt(UITableView tableView, int index, PointerEventData eventData)
    {
    }

    public void TableViewOnPointerUpCellAt(UITableView tableView, int index, PointerEventData eventData)
    {
    }

    public void TableViewOnPointerClickCellAt(UITableView tableView, int index, PointerEventData eventData) => Choose(index);

    /// <summary>Reports the offer at <paramref name="index"/> to the delegate and closes.</summary>
    public void Choose(int index)
    {
        if (index < 0 || index >= _metaList.Length)
            return;
        var meta = _metaList[index];
        if (meta.isCoin)
            _delegate?.UISkillSelectViewCoinSelected(meta.coin);
        else if (meta.isHp)
            _delegate?.UISkillSelectViewHpSelected(meta.hp);
        else if (meta.item != null)
            _delegate?.UISkillSelectViewItemSelected(meta.item);
        context.viewController.RemoveSubView<UISkillSelectView>(null);
    }

    protected override void Awake()
    {
        _table.dataSource = this;
        _table.marginDataSource = this;
        _table.@delegate = this;
        _table.clickable = this;
        _allMetaList.AddRange(AllOffers(context.masterData?.item.GetAll() ?? []));
        _metaListWithoutBomber.AddRange(_allMetaList.Where(meta => meta.item?.tagForSearch != BomberItemTag));
    }
}
