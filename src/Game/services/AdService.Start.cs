using System.Collections;

namespace Orvel.RiruzUredav;

public sealed partial class AdService
{
    /// <summary>
    /// Waits for the SDK, takes the key set, subscribes to the configured units, and decides whether the
    /// player is in China and whether consent must be asked. When the network cannot start (ads off, or the
    /// simulated network without a key) the service goes on at once with no ad units (never ready) rather
    /// than waiting for ever.
    /// </summary>
    public IEnumerator CoStart(AnalyticsWrapper analytics)
    {
        _rewardedLoadTimer = IdleTimer;
        _analytics = analytics;
        CreateEscapeButton();
        _loadStateCheckTimer = checkLoadStateInterval;
        if (!_network.CanStartWith(_configuredKeys.AdSdkKey))
        {
            _log.Info("AdService: no ad network to start (ads.network=" + _network.Source.ToString().ToLowerInvariant() + "); carrying on without ad units.");
            _keys = new AdKeys();
            yield break;
        }
        while (!_network.IsInitialized)
            yield return null;

        var keys = _configuredKeys;
        if (AdKeys.IsSet(keys.BannerAdUnitId) || AdKeys.IsSet(keys.InterstitialAdUnitId) || AdKeys.IsSet(keys.RewardedAdUnitId))
            _network.RevenuePaid += OnRevenuePaid;
        if (AdKeys.IsSet(keys.InterstitialAdUnitId) || AdKeys.IsSet(keys.RewardedAdUnitId))
        {
            _network.DisplayFailed += OnDisplayFailed;
            _network.Hidden += OnHidden;
            _network.LoadFailed += OnLoadFailed;
        }
        if (AdKeys.IsSet(keys.InterstitialAdUnitId))
            _interstitialLoadTimer = QueueAtOnce;
        if (AdKeys.IsSet(keys.RewardedAdUnitId))
            _network.RewardReceived += OnRewardReceived;
        _keys = keys;

        var configuration = _network.Configuration;
        var code = (configuration?.countryCode ?? "").ToUpperInvariant();
        IsInChina = code.Contains("CN", StringComparison.Ordinal) || code.Contains("CHN", StringComparison.Ordinal) || code.Contains("CHINA", StringComparison.Ordinal);
        _log.Info("CountryCode: " + code + " isInChina=" + IsInChina);
        if (_network.HasUserConsent)
        {
            NeedGdprDialog = false;
            yield break;
        }
        var state = configuration?.consentDialogState ?? ConsentDialogState.Unknown;
        NeedGdprDialog = state == ConsentDialogState.Applies;
        _log.Info("ConsentDialogState: " + state);
    }
}
