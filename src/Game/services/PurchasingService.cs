using System.Globalization;
using Orvel.HybridCasual;
using Orvel.RiruzUredav;
using Orvel.RiruzUredavUI.Data;
using Volkara.Platform.Runtime.Logging;

/// <summary>
/// Sells the purchase table's products through the store: registers the catalogue, says which products
/// can be bought and at what price, runs one purchase at a time with input blocked, grants a delivered
/// purchase to the profile once per transaction, keeps the purchase records and the paid totals in the
/// profile, and reports each purchase as "qv_purchase". A delivery it cannot grant is left pending, so
/// the store offers it again at the next start.
/// </summary>
public sealed partial class PurchasingService(IStore store, MasterData masterData, Func<UserData?> profile, InputBlocker inputBlocker,
    Action<string, AnalyticsWrapper.Param[]> report, ILog log) : IStoreListener
{
    private PurchasingRequest? _pendingRequest;
    private bool _initializeStarted;

    public bool initialized { get; private set; }

    public bool purchaseAvailable { get; private set; }

    /// <summary>Starts the store with every product of the table as a consumable; <see cref="initialized"/> turns true when it answers either way.</summary>
    public void InitializeAsync()
    {
        if (_initializeStarted)
            return;
        _initializeStarted = true;
        try
        {
            log.Info("PurchasingService: the store services are ready.");
            store.Initialize([.. masterData.purchaseItem.GetAll().Select(item => item.productId)], this);
        }
        catch (Exception exception) when (exception is InvalidOperationException or IOException)
        {
            log.Error("PurchasingService: the store did not start: " + exception.Message);
            initialized = true;
        }
    }

    public StoreProduct? GetProduct(string productId) =>
        purchaseAvailable ? store.products.FirstOrDefault(product => product.id == productId) : null;

    /// <summary>Whether the item is on sale now (window open by the trusted clock, not obsoleted, in the store) and under its purchase limit.</summary>
    public bool CanPurchase(PurchaseItemData item)
    {
        if (!purchaseAvailable || !item.IsOpen(NetworkTime.Now) || item.obsoleted || item.limitCount == 0)
            return false;
        if (GetProduct(item.productId) is not { availableToPurchase: true })
            return false;
        if (item.limitCount < 0)
            return true;
        var record = profile()?.purchaseRecords.Find(kept => kept.purchaseItemId == item.id);
        return record == null || record.purchaseCount < item.limitCount;
    }

    /// <summary>Starts a purchase, or answers at once with a failed request when the item cannot be bought or another purchase is open.</summary>
    public PurchasingRequest Purchase(PurchaseItemData item)
    {
        if (_pendingRequest != null || !CanPurchase(item))
            return PurchasingRequest.Refused(item);
        var request = PurchasingRequest.Open(item, inputBlocker.Block(true));
        _pendingRequest = request;
        store.InitiatePurchase(item.productId);
        return request;
    }

    public void OnInitialized(IReadOnlyList<StoreProduct> products)
    {
        log.Info("PurchasingService.OnInitialized");
        initialized = true;
        // The store is never offered where it prices in yen.
        purchaseAvailable = products.Count > 0 && products[0].isoCurrencyCode != "JPY";
    }

    public void OnInitializeFailed(string reason, string? message)
    {
        if (!string.IsNullOrEmpty(message))
            log.Info(message);
        log.Info("PurchasingService.OnInitializeFailed " + reason);
        initialized = true;
    }

    public void OnPurchaseFailed(StoreProduct? product, StoreFailureReason reason, string? message)
    {
        if (!string.IsNullOrEmpty(message))
            log.Info(message);
        log.Info(string.Format(CultureInfo.InvariantCulture, "PurchasingService.OnPurchaseFailed {0} {1}", product?.id, reason));
        // A purchase the store refused outright (none open there) answers the open request as well.
        if (_pendingRequest != null && (product == null || _pendingRequest.itemData.productId == product.id))
            FinishPending(false, reason);
    }

    private void FinishPending(bool success, StoreFailureReason reason)
    {
        var request = _pendingRequest!;
        _pendingRequest = null;
        request.Finish(success, reason);
    }
}
