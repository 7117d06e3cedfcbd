using Volkara.Platform.Hosting.Settings;

/// <summary>How the simulated store behaves: its buyer's outcomes, its currency and how long its purchase dialog stays open.</summary>
public sealed record StoreSimulationOptions(StoreOutcomeScript outcome, string currencyCode, float dialogSeconds)
{
    public static StoreSimulationOptions FromSettings(AppSettings settings) => new(
        settings.Get(ServiceSettings.StoreOutcome),
        settings.Get(ServiceSettings.StoreCurrency),
        settings.Get(ServiceSettings.StoreDelay));
}
