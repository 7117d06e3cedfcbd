using Microsoft.Xna.Framework;
using UIKit;
using Volkara.Platform.Rendering.Art;
using Volkara.Platform.Runtime;
using Volkara.Platform.Runtime.Resources;
using Volkara.Platform.UI;

/// <summary>
/// An overlay list of items bought with an in-game currency, with the items and the buying rules of the
/// data source its opener hands it. After each purchase every row is refreshed. Opened without a data
/// source (from a script by name) it sells this game's items for coins.
/// </summary>
public sealed class UIItemShopView : UIView, IUITableViewDataSource, IUITableViewDelegate, IUITableViewMargin
{
    public const string CloseButtonName = "ItemShopCloseButton";
    /// <summary>Over the footer (50), under the currency bar (60), which keeps showing what the player can spend.</summary>
    public const int SortingOrder = 55;

    private UITableView _table = null!;
    private NodeTemplate _cell = null!;
    private IItemShopDataSource? _itemShopDataSource;
    private string[] _shopItemTags = [];
    private bool _closing;

    public sealed class Param
    {
        public IItemShopDataSource? dataSource;
    }

    public UITableView table => _table;

    public static void RegisterScene(GameRuntime runtime) =>
        runtime.Resources.RegisterTemplate(nameof(UIItemShopView), () => BuildScene(runtime.GetService<ArtAtlas>()));

    public override void StartWith(object? param)
    {
        base.StartWith(param);
        _itemShopDataSource = param switch
        {
            Param given => given.dataSource,
            null when context.masterData is { } master && context.userData is { } user => new ItemShopDataSource(master, user),
            _ => null,
        };
        if (_itemShopDataSource == null)
            return;
        _shopItemTags = _itemShopDataSource.ItemShopItemTags();
        if (_shopItemTags.Length == 0)
            _table.ReloadData();
        else
            _table.ReloadData(0);
    }

    /// <summary>
    /// Removes a currency overlay opened for this list, then the list. The shop's own overlay, the only
    /// one when the shop opened it, stays for the shop.
    /// </summary>
    public void OnCloseButtonClicked()
    {
        if (_closing)
            return;
        _closing = true;
        var controller = context.viewController;
        if (context.views.Find(GachaBannerTableView.FloatingViewName) is { } floating && controller.EnumerateCurrentSubViewTypes().Count(type => type == floating) > 1)
            controller.RemoveSubView(floating, () => controller.RemoveSubView<UIItemShopView>(null));
        else
            controller.RemoveSubView<UIItemShopView>(null);
    }

    public int NumberOfCellsInTableView(UITableView tableView) => _shopItemTags.Length;

    public float LengthForCellInTableView(UITableView tableView, int index) => 200f;

    public float LengthForUpperMarginInTableView(UITableView tableView, int rowIndex) => 5f;

    public float LengthForLowerMarginInTableView(UITableView tableView, int rowIndex) => 5f;

    public UITableViewCell CellAtIndexInTableView(UITableView tableView, int index) => tableView.ReuseOrCreateCell<ShopItemCell>(nameof(ShopItemCell), _cell);

    public void CellAtIndexInTableViewWillAppear(UITableView tableView, int index)
    {
        var source = _itemShopDataSource;
        var master = context.masterData;
        if (source == null || master?.item.Get(_shopItemTags[index]) is not { } item || tableView.GetLoadedCell<ShopItemCell>(index) is not { } cell)
            return;
        var currency = master.currency.Get(source.ItemShopCurrencyTagOfPurchasingItem(item.tagForSearch));
        cell.UpdateData(item, currency, source.ItemShopCanPurchaseItem(item.tagForSearch), bought =>
        {
            if (source.ItemShopTryPurchaseItem(bought.tagForSearch))
                _table.RefreshAllLoadedCells();
        });
    }

    public void CellAtIndexInTableViewDidDisappear(UITableView tableView, int index)
    {
    }

    protected override void Awake()
    {
        _table.dataSource = this;
        _table.@delegate = this;
        _table.marginDataSource = this;
    }

    /// <summary>A dimmed screen with a window: the title, the close button and the list of items.</summary>
    private static Node BuildScene(ArtAtlas? atlas)
    {
        var canvas = UiBuild.Canvas(nameof(UIItemShopView), SortingOrder);
        var view = canvas.Node.AddComponent<UIItemShopView>();
        // The shade takes the taps meant for the shop beneath.
        UiBuild.Stretch(canvas.Node, "ItemShopShade").Node.AddComponent<Image>().Color = new Color(10, 8, 28, 165);
        var window = UiBuild.Rect(canvas.Node, "ItemShopWindow", new Vector2(0f, -40f), new Vector2(1000f, 1300f));
        new UIBuilder(atlas).Image(window, ArtNames.Panel("Cream"), Color.White);
        var ribbon = UiBuild.Image(window.Node, "ItemShopRibbon", atlas?.Get(ArtNames.Ribbon("Gold")), new Vector2(0f, 640f), new Vector2(640f, 160f));
        ribbon.RaycastTarget = false;
        GachaArt.Outlined(UiBuild.Label(ribbon.Node, "ItemShopTitle", "Item Shop", 60f, new Vector2(0f, 14f), new Vector2(520f, 100f), Color.White), 4f);
        var close = UiBuild.Image(window.Node, CloseButtonName, atlas?.Get(ArtNames.IconClose), new Vector2(450f, 620f), new Vector2(110f));
        close.PreserveAspect = true;
        close.Node.AddComponent<HoverLook>();
        var closeButton = close.Node.AddComponent<Button>();
        closeButton.Clicked += view.OnCloseButtonClicked;
        close.Node.AddComponent<EscapeKeyButton>();
        var list = UiBuild.Rect(window.Node, "ItemShopList", new Vector2(0f, -40f), new Vector2(940f, 1120f));
        view._table = TableBuild.On<UITableView>(list, UITableViewDirection.TopToBottom);
        view._cell = ShopItemCell.Template(atlas);
        return canvas.Node;
    }
}
