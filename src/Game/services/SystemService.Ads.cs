using System.Collections;
using System.Globalization;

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

    /// <summary>Counts a watched interstitial; saving here also keeps the play time up to date after every ad.</summary>
    public void OnInterstitialAdEnd()
    {
        if (Record == null)
            return;
        Record.interstitialCount++;
        Save();
    }

    public void OnRewardedAdEnd()
    {
        if (Record == null)
            return;
        Record.rewardedCount++;
        Save();
    }

    /// <summary>
    /// An interstitial opportunity: the no-connection notice first when there is one; once the play time
    /// has passed the review threshold, a single store review request takes the place of the ad.
    /// </summary>
    public IEnumerator CoShowInterstitial()
    {
        if (NoConnectionWindow != null)
            yield return NoConnectionWindow.CoTryShow();
        if (Record is { reviewRequested: false } record && record.totalPlayTime >= reviewRequestTimeInSeconds)
        {
            Log.Info("StoreReview: " + record.totalPlayTime.ToString(CultureInfo.InvariantCulture) + " >= " + reviewRequestTimeInSeconds.ToString(CultureInfo.InvariantCulture));
            yield return StoreReview.CoRequestReview();
            Analytics?.AddEvent("qv_store_review");
            record.reviewRequested = true;
            Save();
            yield break;
        }
        if (adService != null)
            yield return adService.CoShowInterstitial();
    }

    private void OnAdEnded(AdKind kind)
    {
        if (kind == AdKind.Rewarded)
            OnRewardedAdEnd();
        else
            OnInterstitialAdEnd();
    }

    private static IEnumerator Nothing()
    {
        yield break;
    }
}
