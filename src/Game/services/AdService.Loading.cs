using System.Globalization;

namespace Orvel.RiruzUredav;

public sealed partial class AdService
{
    /// <summary>The per-frame step with real seconds: a rewarded load always goes first; an interstitial waits until the rewarded ad is ready or idle.</summary>
    public void ManualUpdate(float unscaledDeltaTime)
    {
        if (_keys == null)
            return;
        if (IsQueued(_rewardedLoadTimer) || IsLoading(_rewardedLoadTimer))
        {
            if (IsQueued(_rewardedLoadTimer))
            {
                _rewardedLoadTimer -= unscaledDeltaTime;
                if (_rewardedLoadTimer <= 0f)
                    LoadRewardedInternal();
            }
        }
        else if (IsQueued(_interstitialLoadTimer))
        {
            _interstitialLoadTimer -= unscaledDeltaTime;
            if (_interstitialLoadTimer <= 0f)
                LoadInterstitialInternal();
        }
        _loadStateCheckTimer -= unscaledDeltaTime;
        if (_loadStateCheckTimer <= 0f)
        {
            if (IsLoading(_rewardedLoadTimer))
                RewardedReadyInternal();
            if (IsLoading(_interstitialLoadTimer))
                InterstitialReadyInternal();
            _loadStateCheckTimer = checkLoadStateInterval;
        }
        if (_bannerDisableRequested && HasBannerUnit)
        {
            _network.HideBanner(_keys.BannerAdUnitId!);
            _bannerDisableRequested = false;
        }
    }

    /// <summary>Asks for a rewarded ad; one already loading or ready is kept, a pending back-off is cut short.</summary>
    public void LoadRewarded()
    {
        _log.Info("LoadRewarded: " + IsLoading(_rewardedLoadTimer) + " " + RewardedReady + " T=" + _rewardedLoadTimer.ToString(CultureInfo.InvariantCulture));
        if (RewardedReady || IsLoading(_rewardedLoadTimer))
            return;
        _rewardedLoadTimer = QueueAtOnce;
    }

    public bool RewardedReadyInternal()
    {
        if (!HasRewardedUnit || !_network.IsReady(AdKind.Rewarded, _keys!.RewardedAdUnitId!))
            return false;
        _rewardedLoadFailCount = 0;
        _rewardedLoadTimer = ReadyTimer;
        return true;
    }

    public bool InterstitialReadyInternal()
    {
        if (!HasInterstitialUnit || !_network.IsReady(AdKind.Interstitial, _keys!.InterstitialAdUnitId!))
            return false;
        _interstitialLoadFailCount = 0;
        _interstitialLoadTimer = ReadyTimer;
        return true;
    }

    /// <summary>With no rewarded unit there is nothing to load: the timer goes idle rather than asking the SDK for nothing.</summary>
    private void LoadRewardedInternal()
    {
        if (!HasRewardedUnit)
        {
            _rewardedLoadTimer = IdleTimer;
            return;
        }
        if (_network.NeedsInternet && !_reachability.IsInternetReachable)
        {
            _rewardedLoadFailCount = 0;
            OnLoadFailed(AdKind.Rewarded, _keys!.RewardedAdUnitId!);
            return;
        }
        _network.Load(AdKind.Rewarded, _keys!.RewardedAdUnitId!);
        _rewardedLoadTimer = 0f;
        _log.Info("LoadRewarded");
    }

    private void LoadInterstitialInternal()
    {
        if (!HasInterstitialUnit)
        {
            _interstitialLoadTimer = IdleTimer;
            return;
        }
        if (_network.NeedsInternet && !_reachability.IsInternetReachable)
        {
            _interstitialLoadFailCount = 0;
            OnLoadFailed(AdKind.Interstitial, _keys!.InterstitialAdUnitId!);
            return;
        }
        _network.Load(AdKind.Interstitial, _keys!.InterstitialAdUnitId!);
        _interstitialLoadTimer = 0f;
        _log.Info("LoadInterstitial");
    }

    /// <summary>2, 4, 8, 16, 32 s, then 64 s for every further failure in a row.</summary>
    private static float BackOff(int failCount) => MathF.Pow(2f, Math.Min(failCount, MaxBackOffExponent));
}
