using UIKit;
using Volkara.Platform.Runtime;
using Volkara.Platform.UI;
using Volkara.Platform.UI.Events;

/// <summary>
/// The footer's shop tab. With the shop switched off it forwards at once to the level select (under the
/// footer, or alone). With it on: the currency bar, the open gacha banners by sort priority, and below
/// them the "Gems" section with the purchase table's products on sale now and a way into the item shop.
/// A purchase blocks input until the store answers; a refusal or failure is told in a popup.
/// </summary>
public sealed partial class ShopTopView : UIView
{
    public const string FloatingViewName = "UIFloatingView";
    public const string ItemShopViewName = "UIItemShopView";

    private Button _backButton = null!;
    private GachaBannerTableView _gachaTable = null!;
    private Node _gemsRow = null!;
    private readonly List<GemProductCell> _products = new();
    private bool _purchaseAvailableShown;
    private IDisposable? _escape;

    public sealed class Param
    {
        public bool showBackButton;
    }

    public GachaBannerTableView gachaTable => _gachaTable;

    public IReadOnlyList<GemProductCell> products => _products;

    public bool backButtonShown => _backButton.Node.ActiveSelf;

    public override void StartWith(object? param)
    {
        base.StartWith(param);
        if (!context.switches.HasShop)
        {
            ForwardToLevelSelect();
            return;
        }
        var showBack = param is Param { showBackButton: true };
        _backButton.Node.SetActive(showBack);
        if (context.views.Find(FloatingViewName) is { } floating && Runtime.Resources.Contains(FloatingViewName))
            context.viewController.AddSubView(floating, null, null);
        var master = context.masterData!;
        _gachaTable.ReloadData(master.gachaGroup.GetAll().Where(group => group.isOpen).OrderBy(group => group.sortPriority), showBack);
        BuildProducts(master);
    }

    public void OnClickBackButton() => context.viewController.BackView(null);

    public void OnClickItemShopButton()
    {
        if (NamedViews.Find(Runtime, ItemShopViewName, nameof(ShopTopView)) is { } itemShop)
            context.viewController.AddSubView(itemShop, new UIItemShopView.Param { dataSource = new ItemShopDataSource(context.masterData!, context.userData!) }, null);
    }

    /// <summary>Buys through the purchasing service; the products are redrawn when the store has answered.</summary>
    public void OnClickBuy(PurchaseItemData item)
    {
        var request = context.purchasing.Purchase(item);
        request.Completed += OnPurchaseCompleted;
    }

    protected override void OnEnable() => _escape = Runtime.GetService<KeyRouter>()?.Register(UIKey.Escape, () => _backButton.TryPress());

    protected override void OnDisable()
    {
        _escape?.Dispose();
        _escape = null;
    }

    protected override void Update()
    {
        // The store answers a frame or more after start; its prices then fill in.
        if (ScreenContext.Find(Runtime) == null || _products.Count == 0 || context.purchasing.purchaseAvailable == _purchaseAvailableShown)
            return;
        _purchaseAvailableShown = context.purchasing.purchaseAvailable;
        RefreshProducts();
    }

    private void OnPurchaseCompleted(PurchasingRequest request)
    {
        RefreshProducts();
        if (request.succeeded || request.purchaseFailureReason == StoreFailureReason.UserCancelled)
            return;
        context.popupService.Open(new PopupView.Param
        {
            title = "Shop",
            message = request.purchaseFailureReason switch
            {
                StoreFailureReason.PaymentPending => "Your purchase is waiting for approval. It will arrive once it is approved.",
                StoreFailureReason.PurchasingUnavailable => "Purchases are not available right now.",
                _ => "The purchase did not go through. You have not been charged.",
            },
            okButtonTitle = "OK",
        });
    }

    private void RefreshProducts()
    {
        var master = context.masterData!;
        foreach (var product in _products)
            product.Refresh(context.purchasing, master);
    }

    /// <summary>With the shop off this tab is never shown: the level select takes its place.</summary>
    private void ForwardToLevelSelect()
    {
        var target = context.switches.HasFooterUi ? LaunchRoute.FooterViewName : context.switches.StageSelectViewType;
        if (NamedViews.Find(Runtime, target, nameof(ShopTopView)) is { } view)
            context.viewController.ChangeView(view, context.switches.HasFooterUi ? context.switches.StageSelectViewType : null, null);
    }
}
