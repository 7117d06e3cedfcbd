/*
 * Reacts to what the ad SDK reports about an ad: reward earned, hidden, display failed, load
 * failed or revenue paid. The handlers share the playing flag, the result flags of the last ad and
 * one load timer per kind, and through these they decide when the next ad is loaded. A reward has
 * to be reported before the ad is hidden, because OnHidden reads the reward flag to choose who
 * requests the next rewarded ad.
 */
using System.Globalization;

namespace Orvel.RiruzUredav;

public sealed partial class AdService
{
    private void OnRewardReceived(string adUnitId) => LastRewardedReceived = true;

    private void OnHidden(AdKind kind, string adUnitId)
    {
        switch (kind)
        {
            // A kind without a configured unit matches no case, so its event is ignored; banners
            // have no case either.
            case AdKind.Rewarded when HasRewardedUnit:
                Playing = false;
                _rewardedLoadTimer = IdleTimer;
                // With the reward earned, the caller asks for the next ad once it has granted it.
                if (!LastRewardedReceived)
                    LoadRewarded();
                LastAdShown = true;
                // Raised last, so subscribers already see Playing as false and LastAdShown as
                // true.
                AdEnded?.Invoke(kind);
                break;
            case AdKind.Interstitial when HasInterstitialUnit:
                Playing = false;
                LastAdShown = true;
                _interstitialLoadTimer = QueueAtOnce;
                AdEnded?.Invoke(kind);
                break;
        }
    }

    /// <summary>
    /// Ends playback as OnHidden does, but leaves LastAdShown untouched and does not raise AdEnded,
    /// since no ad was shown.
    /// </summary>
    private void OnDisplayFailed(AdKind kind, string adUnitId)
    {
        switch (kind)
        {
            case AdKind.Rewarded when HasRewardedUnit:
                _analytics?.AddErrorEvent("AddService.RewardedDisplayFailed");
                Playing = false;
                _rewardedLoadTimer = IdleTimer;
                if (!LastRewardedReceived)
                    LoadRewarded();
                break;
            case AdKind.Interstitial when HasInterstitialUnit:
                _analytics?.AddErrorEvent("AddService.InterstitialDisplayFailed");
                Playing = false;
                _interstitialLoadTimer = QueueAtOnce;
                break;
        }
    }

    private void OnLoadFailed(AdKind kind, string adUnitId)
    {
        switch (kind)
        {
            case AdKind.Rewarded:
                // Counted before the delay is computed, so the first failure after a count of zero
                // passes 1 to BackOff. Each kind has its own count and timer.
                _rewardedLoadFailCount++;
                _rewardedLoadTimer = BackOff(_rewardedLoadFailCount);
                _log.Info("Rewarded Load Failed: " + _rewardedLoadFailCount.ToString(CultureInfo.InvariantCulture) + " t=" + _rewardedLoadTimer.ToString(CultureInfo.InvariantCulture));
                break;
            case AdKind.Interstitial:
                _interstitialLoadFailCount++;
                _interstitialLoadTimer = BackOff(_interstitialLoadFailCount);
                _log.Info("Interstitial Load Failed: " + _interstitialLoadFailCount.ToString(CultureInfo.InvariantCulture) + " t=" + _interstitialLoadTimer.ToString(CultureInfo.InvariantCulture));
                break;
        }
    }

    private void OnRevenuePaid(AdKind kind, AdInfo info)
    {
        // Zero or negative revenue is not reported.
        if (info.revenue <= 0)
            return;
        var placement = kind switch
        {
            AdKind.Interstitial => "interstitial",
            AdKind.Rewarded => "rewarded",
            _ => "banner",
        };
        _analytics?.AddEvent("qv_revenue", new AnalyticsWrapper.Param("placement", placement), new AnalyticsWrapper.Param("revenue", info.revenue));
    }
}
