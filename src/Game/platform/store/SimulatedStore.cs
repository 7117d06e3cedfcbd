using System.Globalization;
using Volkara.Platform.Runtime;
using Volkara.Platform.Runtime.Logging;
using Volkara.Platform.Storage;

/// <summary>
/// Stand-in for the platform store. It initialises on the next frame with a price for every product
/// asked for; a purchase opens its dialog for <see cref="StoreSimulationOptions.dialogSeconds"/> of real
/// time and ends as the outcome script says. A sold purchase is charged first (written to its ledger)
/// and delivered to the game a moment later, so a game killed in between finds it delivered at the next
/// start; a purchase the game does not answer complete is delivered again at every start. A pending
/// purchase waits for an approval that comes with the next start. Records what it does in the journal as
/// service "store".
/// </summary>
public sealed class SimulatedStore(StoreSimulationOptions options, FileStore files, AnalyticsJournal journal, ILog log) : Component, IStore
{
    /// <summary>Real seconds between the charge and the delivery: the store's own round trip.</summary>
    public const float DeliverySeconds = 0.25f;

    private const decimal DefaultPrice = 0.99m;

    // This game's catalogue, in US dollars; another currency shows the same figures.
    private static readonly Dictionary<string, decimal> Prices = new(StringComparer.Ordinal)
    {
        ["volkara.starter_pack"] = 2.99m,
        ["volkara.gems_120"] = 0.99m,
        ["volkara.gems_650"] = 4.99m,
        ["volkara.gems_1400"] = 9.99m,
        ["volkara.laser_week_2026"] = 4.99m,
        ["volkara.launch_gems"] = 1.99m,
        ["volkara.grand_chest"] = 19.99m,
    };

    private readonly List<(StoreTransaction transaction, float secondsLeft)> _charged = new();
    private IStoreListener? _listener;
    private List<StoreProduct> _products = new();
    private StoreLedger? _ledger;
    private bool _initializing;
    private string? _openProductId;
    private float _openSecondsLeft;
    private int _purchaseCount;

    public IReadOnlyList<StoreProduct> products => _products;

    /// <summary>"idle", "open" (its purchase dialog shows) or "charged" (paid, not yet delivered to the game).</summary>
    public string state => _openProductId != null ? "open" : _charged.Count > 0 ? "charged" : "idle";

    public void Initialize(IReadOnlyList<string> consumableProductIds, IStoreListener listener)
    {
        _listener = listener;
        _products = [.. consumableProductIds.Distinct(StringComparer.Ordinal).Select(MakeProduct)];
        _initializing = true;
        journal.Write("store", "initialize", options.currencyCode, [new("products", _products.Count)]);
    }

    public void InitiatePurchase(string productId)
    {
        var product = Find(productId);
        if (_listener == null || _ledger == null || product == null || _openProductId != null)
        {
            var reason = _openProductId != null ? StoreFailureReason.ExistingPurchasePending
                : product == null ? StoreFailureReason.ProductUnavailable
                : StoreFailureReason.PurchasingUnavailable;
            _listener?.OnPurchaseFailed(product, reason, null);
            return;
        }
        _openProductId = productId;
        _openSecondsLeft = options.dialogSeconds;
        journal.Write("store", "purchase_dialog", productId);
    }

    public void ConfirmPendingPurchase(StoreTransaction transaction)
    {
        if (_ledger == null || _ledger.unconfirmed.RemoveAll(kept => kept.transactionId == transaction.transactionId) == 0)
            return;
        SaveLedger();
        journal.Write("store", "confirm", transaction.productId, [new("transactionId", transaction.transactionId)]);
    }

    protected override void Update()
    {
        if (_initializing)
        {
            _initializing = false;
            FinishInitialize();
            return;
        }
        var delta = Clock.UnscaledDeltaTime;
        if (_openProductId != null && (_openSecondsLeft -= delta) <= 0f)
            CloseDialog();
        for (var i = 0; i < _charged.Count; i++)
        {
            var (transaction, secondsLeft) = _charged[i];
            _charged[i] = (transaction, secondsLeft - delta);
        }
        var due = _charged.FindIndex(entry => entry.secondsLeft <= 0f);
        if (due < 0)
            return;
        var delivered = _charged[due].transaction;
        _charged.RemoveAt(due);
        Deliver(delivered);
    }

    /// <summary>The catalogue is reported first; then every purchase left unanswered, the ones waiting for approval approved now.</summary>
    private void FinishInitialize()
    {
        _ledger = StoreLedger.Load(files, log);
        _listener!.OnInitialized(_products);
        var approved = false;
        foreach (var transaction in _ledger.unconfirmed)
        {
            approved |= transaction.awaitingApproval;
            transaction.awaitingApproval = false;
        }
        if (approved)
            SaveLedger();
        foreach (var transaction in _ledger.unconfirmed.ToList())
            Deliver(transaction);
    }

    private void CloseDialog()
    {
        var productId = _openProductId!;
        _openProductId = null;
        var product = Find(productId)!;
        var outcome = options.outcome.For(_purchaseCount++);
        journal.Write("store", "purchase_outcome", productId, [new("outcome", outcome.ToString().ToLowerInvariant())]);
        switch (outcome)
        {
            case StoreOutcome.Purchased:
                _charged.Add((Charge(productId, awaitingApproval: false), DeliverySeconds));
                break;
            case StoreOutcome.Pending:
                Charge(productId, awaitingApproval: true);
                _listener!.OnPurchaseFailed(product, StoreFailureReason.PaymentPending, "The payment waits for approval.");
                break;
            case StoreOutcome.Cancelled:
                _listener!.OnPurchaseFailed(product, StoreFailureReason.UserCancelled, null);
                break;
            default:
                _listener!.OnPurchaseFailed(product, StoreFailureReason.PaymentDeclined, "The simulated payment was declined.");
                break;
        }
    }

    private StoreTransaction Charge(string productId, bool awaitingApproval)
    {
        var ledger = _ledger!;
        var transaction = new StoreTransaction
        {
            transactionId = "SIM-" + ledger.nextTransactionNumber.ToString(CultureInfo.InvariantCulture),
            productId = productId,
            purchaseDateTicks = DateTime.UtcNow.Ticks,
            awaitingApproval = awaitingApproval,
        };
        ledger.nextTransactionNumber++;
        ledger.unconfirmed.Add(transaction);
        SaveLedger();
        return transaction;
    }

    private void Deliver(StoreTransaction transaction)
    {
        if (Find(transaction.productId) is not { } product)
        {
            log.Warning("Simulated store: no product " + transaction.productId + " for transaction " + transaction.transactionId + "; kept for a later start.");
            return;
        }
        journal.Write("store", "deliver", transaction.productId, [new("transactionId", transaction.transactionId)]);
        if (_listener!.ProcessPurchase(product, transaction) == PurchaseProcessingResult.Complete)
            ConfirmPendingPurchase(transaction);
    }

    private void SaveLedger()
    {
        try
        {
            _ledger!.Save(files);
        }
        catch (IOException exception)
        {
            log.Error("Simulated store: the ledger cannot be written: " + exception.Message);
        }
    }

    private StoreProduct? Find(string productId) => _products.Find(product => product.id == productId);

    private StoreProduct MakeProduct(string productId)
    {
        var price = Prices.GetValueOrDefault(productId, DefaultPrice);
        var figure = price.ToString("0.00", CultureInfo.InvariantCulture);
        var text = options.currencyCode == "USD" ? "$" + figure : figure + " " + options.currencyCode;
        return new StoreProduct(productId, true, options.currencyCode, price, text);
    }
}
