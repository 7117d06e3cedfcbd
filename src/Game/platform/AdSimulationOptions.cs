using Volkara.Platform.Hosting.Settings;

/// <summary>How the ad network behaves: its source, fills, the viewer, the ad's length, load time, country and consent.</summary>
public sealed record AdSimulationOptions(
    AdNetworkSource source, AdFillScript fill, AdOutcome outcome, float adSeconds, float loadSeconds, string countryCode, ConsentDialogState consent)
{
    public static AdSimulationOptions FromSettings(AppSettings settings) => new(
        settings.Get(ServiceSettings.AdNetwork),
        settings.Get(ServiceSettings.AdFill),
        settings.Get(ServiceSettings.AdOutcome),
        settings.Get(ServiceSettings.AdLength),
        settings.Get(ServiceSettings.AdLoadSeconds),
        settings.Get(ServiceSettings.AdCountryCode),
        settings.Get(ServiceSettings.AdConsent));
}
