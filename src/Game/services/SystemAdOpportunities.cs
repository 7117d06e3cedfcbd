using System.Collections;
using System.Globalization;

namespace Orvel.RiruzUredav;

/// <summary>
/// The service's part in the ads: an interstitial opportunity (the no-connection notice first, and a
/// single store review request in place of the ad once the play time has passed the review threshold)
/// and the watched ads counted in the record.
/// </summary>
public sealed class SystemAdOpportunities(SystemService service)
{
    public IEnumerator CoShowInterstitial()
    {
        if (service.NoConnectionWindow is { } window)
            yield return window.CoTryShow();
        var threshold = service.reviewRequestTimeInSeconds;
        if (service.Record is { reviewRequested: false } record && record.totalPlayTime >= threshold)
        {
            service.Runtime.Log.Info("StoreReview: " + record.totalPlayTime.ToString(CultureInfo.InvariantCulture) + " >= " + threshold.ToString(CultureInfo.InvariantCulture));
            yield return service.StoreReview.CoRequestReview();
            service.Analytics?.AddEvent("qv_store_review");
            record.reviewRequested = true;
            service.Save();
            yield break;
        }
        if (service.adService != null)
            yield return service.adService.CoShowInterstitial();
    }

    /// <summary>Counts a watched ad; saving here also keeps the play time up to date after every ad.</summary>
    public void Count(AdKind kind)
    {
        if (service.Record is not { } record)
            return;
        if (kind == AdKind.Rewarded)
            record.rewardedCount++;
        else
            record.interstitialCount++;
        service.Save();
    }
}
