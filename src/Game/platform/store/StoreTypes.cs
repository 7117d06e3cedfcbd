/// <summary>One product as the store lists it: whether it can be bought here and its price in the store's currency.</summary>
public sealed record StoreProduct(string id, bool availableToPurchase, string isoCurrencyCode, decimal localizedPrice, string localizedPriceString);

/// <summary>Why the store did not sell a product.</summary>
public enum StoreFailureReason
{
    PurchasingUnavailable,
    ExistingPurchasePending,
    ProductUnavailable,
    SignatureInvalid,
    UserCancelled,
    PaymentDeclined,
    DuplicateTransaction,

    /// <summary>The payment waits for an approval; the store delivers the purchase once it is given.</summary>
    PaymentPending,
    Unknown,
}

/// <summary>How the game answers a delivered purchase: finished (the store forgets it) or not yet (the store delivers it again).</summary>
public enum PurchaseProcessingResult
{
    Complete,
    Pending,
}

/// <summary>A paid purchase as the store delivers it, until the game answers it complete.</summary>
public sealed class StoreTransaction
{
    public string transactionId = "";
    public string productId = "";
    public long purchaseDateTicks;

    /// <summary>Paid but waiting for an approval: delivered at a later start, once approved.</summary>
    public bool awaitingApproval;
}

/// <summary>What the store tells the game, always on the main thread.</summary>
public interface IStoreListener
{
    void OnInitialized(IReadOnlyList<StoreProduct> products);

    void OnInitializeFailed(string reason, string? message);

    PurchaseProcessingResult ProcessPurchase(StoreProduct product, StoreTransaction transaction);

    void OnPurchaseFailed(StoreProduct? product, StoreFailureReason reason, string? message);
}

/// <summary>
/// The platform store's in-app purchases as the game uses them: a catalogue of consumable products, one
/// purchase at a time, and the answer to each delivered purchase. A purchase the game has not answered
/// complete is delivered again at the next start, as real stores do.
/// </summary>
public interface IStore
{
    void Initialize(IReadOnlyList<string> consumableProductIds, IStoreListener listener);

    IReadOnlyList<StoreProduct> products { get; }

    void InitiatePurchase(string productId);

    /// <summary>The game has granted the purchase: the store forgets it.</summary>
    void ConfirmPendingPurchase(StoreTransaction transaction);
}
