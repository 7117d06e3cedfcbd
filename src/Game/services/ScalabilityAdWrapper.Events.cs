/*
 * Handles the callbacks StartIfNeeded registers: SDK start-up creates the banner and loads the
 * first interstitial, paid revenue goes on to attribution, and an attribution change replaces the
 * stored record.
 */
namespace Orvel.RiruzUredav;

public sealed partial class ScalabilityAdWrapper
{
    private void OnSdkInitialized(AdSdkConfiguration configuration)
    {
        _adSdkInitComplete = true;
        if (AdKeys.IsSet(keys.BannerAdUnitId))
        {
            network.CreateBanner(keys.BannerAdUnitId!);
            network.SetBannerBackgroundColor(keys.BannerAdUnitId!, "white, alpha 0.8");
            network.ShowBanner(keys.BannerAdUnitId!);
        }
        if (AdKeys.IsSet(keys.InterstitialAdUnitId))
        {
            // Closing and failing to display share one handler, because CoShowInterstitial waits
            // until _playingInterstitial clears and would otherwise hang after a failed display.
            network.Hidden += OnInterstitialFinished;
            network.DisplayFailed += OnInterstitialFinished;
            network.Load(AdKind.Interstitial, keys.InterstitialAdUnitId!);
        }
    }

    private void OnInterstitialFinished(AdKind kind, string adUnitId)
    {
        // An event for another ad kind must not end the interstitial wait or trigger a reload.
        if (kind != AdKind.Interstitial)
            return;
        network.Load(AdKind.Interstitial, keys.InterstitialAdUnitId!);
        _playingInterstitial = false;
    }

    private void OnRevenuePaid(AdKind kind, AdInfo info) =>
        attribution.TrackAdRevenue(SimulatedAttribution.MediationRevenueSource, info.revenue, "USD", info.networkName, info.adUnitIdentifier, info.placement);

    private void OnAttributionChanged(SimulatedAttribution.Record record)
    {
        Attribution = AttributionInfo.From(record);
        log.Info(Attribution.ToString());
    }
}
