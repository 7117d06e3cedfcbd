using Volkara.Platform.Runtime.Routines;

/// <summary>
/// One purchase as its caller sees it: open while it holds the input block, then succeeded or failed
/// with the store's reason. A routine can wait on it; callbacks added after it ended run at once. A
/// request refused before reaching the store is born done.
/// </summary>
public sealed class PurchasingRequest : IYieldInstruction
{
    private InputBlocker.Token? _token;
    private Action<PurchasingRequest>? _completed;
    private bool _done;

    private PurchasingRequest(PurchaseItemData itemData, InputBlocker.Token? token)
    {
        this.itemData = itemData;
        _token = token;
        _done = token == null;
    }

    public PurchaseItemData itemData { get; }

    public bool succeeded { get; private set; }

    public StoreFailureReason purchaseFailureReason { get; private set; } = StoreFailureReason.PurchasingUnavailable;

    public bool keepWaiting => !_done;

    public bool isDone => _done;

    bool IYieldInstruction.KeepWaiting => keepWaiting;

    public event Action<PurchasingRequest> Completed
    {
        add
        {
            if (_done)
                value(this);
            else
                _completed += value;
        }
        remove => _completed -= value;
    }

    internal static PurchasingRequest Open(PurchaseItemData itemData, InputBlocker.Token token) => new(itemData, token);

    internal static PurchasingRequest Refused(PurchaseItemData itemData) => new(itemData, null);

    /// <summary>Ends the request once: the input block goes, then the callbacks run and are forgotten.</summary>
    internal void Finish(bool success, StoreFailureReason reason)
    {
        if (_done)
            return;
        _done = true;
        succeeded = success;
        if (!success)
            purchaseFailureReason = reason;
        _token?.Release();
        _token = null;
        var callbacks = _completed;
        _completed = null;
        callbacks?.Invoke(this);
    }
}
