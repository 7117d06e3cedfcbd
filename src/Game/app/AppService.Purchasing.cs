public sealed partial class AppService
{
    private PurchasingService? _purchasingService;
    private SimulatedStore? _store;

    /// <exception cref="InvalidOperationException">No application root exists yet.</exception>
    public static PurchasingService purchasingService => instance._purchasingService ?? throw new InvalidOperationException("The AppService has no purchasing service.");

    /// <summary>The store stand-in, for the automation's look at its dialog.</summary>
    public static SimulatedStore? store => _instance?._store;

    internal void UsePurchasing(PurchasingService service, SimulatedStore simulatedStore)
    {
        _purchasingService = service;
        _store = simulatedStore;
    }

    /// <summary>Only the shop sells; with it off the store is never started, so nothing is offered.</summary>
    private void StartPurchasing()
    {
        if (AbTests.HasShop())
            _purchasingService?.InitializeAsync();
    }
}
