using System.Collections;

namespace Orvel.RiruzUredav;

public sealed partial class SystemService
{
    public bool AdPlaying => adService?.Playing ?? false;

    public bool LastAdShown => adService?.LastAdShown ?? false;

    public bool LastRewardedReceived => adService?.LastRewardedReceived ?? false;

    public bool InterstitialReady => adService?.InterstitialReady ?? false;

    public bool RewardedReady => adService?.RewardedReady ?? false;

    /// <summary>Whether a rewarded ad can ever come this run; an offer that needs one is not made when it cannot.</summary>
    public bool RewardedAdsAvailable => adService?.RewardedAdsAvailable ?? false;

    public void LoadRewarded() => adService?.LoadRewarded();

    public IEnumerator CoShowRewarded() => adService?.CoShowRewarded() ?? Nothing();

    public void HideBanner() => adService?.HideBanner();

    public void ShowMediationDebugger() => adService?.ShowMediationDebugger();

    private SystemAdOpportunities? _adOpportunities;

    private SystemAdOpportunities AdOpportunities => _adOpportunities ??= new SystemAdOpportunities(this);

    /// <summary>Counts a watched interstitial; saving here also keeps the play time up to date after every ad.</summary>
    public void OnInterstitialAdEnd() => AdOpportunities.Count(AdKind.Interstitial);

    public void OnRewardedAdEnd() => AdOpportunities.Count(AdKind.Rewarded);

    /// <summary>
    /// An interstitial opportunity: the no-connection notice first when there is one; once the play time
    /// has passed the review threshold, a single store review request takes the place of the ad.
    /// </summary>
    public IEnumerator CoShowInterstitial() => AdOpportunities.CoShowInterstitial();

    private void OnAdEnded(AdKind kind) => AdOpportunities.Count(kind);

    private static IEnumerator Nothing()
    {
        yield break;
    }
}
