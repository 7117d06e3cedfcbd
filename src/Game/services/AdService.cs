using Orvel.HybridCasual;
using Volkara.Platform.Runtime;
using Volkara.Platform.Runtime.Logging;

namespace Orvel.RiruzUredav;

/// <summary>
/// Keeps one rewarded and one interstitial ad loaded, retrying failed loads with a back-off of 2 s
/// doubling to 64 s, shows them on request and tells the caller whether the reward was earned. Each
/// kind's load timer encodes its state: ready (above 1e10), idle (at most -1e10), queued (a positive
/// countdown in real seconds) or loading (from 0 down). Started by the system service's background
/// routine and stepped by it every frame; SDK events arrive on the main thread.
/// </summary>
public sealed partial class AdService
{
    private const float ReadyTimer = float.MaxValue;
    private const float IdleTimer = -float.MaxValue;
    private const float ReadyAbove = 1e10f;
    private const float IdleAtMost = -1e10f;

    /// <summary>A load queued this close to 0 starts on the next step.</summary>
    private const float QueueAtOnce = 0.001f;

    private const int MaxBackOffExponent = 6;

    private readonly SimulatedAdNetwork _network;
    private readonly AdKeys _configuredKeys;
    private readonly NetworkReachability _reachability;
    private readonly ILog _log;
    private readonly Node? _overlayParent;
    private AnalyticsWrapper? _analytics;
    private AdKeys? _keys;
    private int _interstitialLoadFailCount;
    private int _rewardedLoadFailCount;
    private float _interstitialLoadTimer = IdleTimer;
    private float _rewardedLoadTimer = IdleTimer;
    private float _loadStateCheckTimer;
    private bool _bannerDisableRequested;

    /// <param name="overlayParent">Where the escape button goes: a canvas above the screens and below the ads.</param>
    public AdService(SimulatedAdNetwork network, AdKeys keys, NetworkReachability reachability, ILog log, Node? overlayParent)
    {
        _network = network;
        _configuredKeys = keys;
        _reachability = reachability;
        _log = log;
        _overlayParent = overlayParent;
    }

    public float emergencyNextButtonWaitTime = 5f;
    public float checkLoadStateInterval = 1f;

    public bool Playing { get; private set; }

    public bool LastAdShown { get; private set; }

    public bool LastRewardedReceived { get; private set; }

    public bool IsInChina { get; private set; }

    public bool NeedGdprDialog { get; private set; }

    /// <summary>The start routine has finished: the key set is taken and the timers run.</summary>
    public bool Started => _keys != null;

    public bool RewardedReady => _rewardedLoadTimer > ReadyAbove;

    /// <summary>
    /// Whether a rewarded ad can ever be shown this run: the network can start and a rewarded unit is
    /// configured. Known from the start, before the SDK is up; where it is false, offers that need an ad are not made.
    /// </summary>
    public bool RewardedAdsAvailable => _network.CanStartWith(_configuredKeys.AdSdkKey) && AdKeys.IsSet(_configuredKeys.RewardedAdUnitId);

    public bool InterstitialReady => _interstitialLoadTimer > ReadyAbove;

    /// <summary>Raised when a shown ad has closed (not when it failed to display), so the owner can count it.</summary>
    public event Action<AdKind>? AdEnded;

    public void HideBanner() => _bannerDisableRequested = true;

    public void ShowMediationDebugger() => _network.ShowMediationDebugger();

    private bool HasRewardedUnit => AdKeys.IsSet(_keys?.RewardedAdUnitId);

    private bool HasInterstitialUnit => AdKeys.IsSet(_keys?.InterstitialAdUnitId);

    private bool HasBannerUnit => AdKeys.IsSet(_keys?.BannerAdUnitId);

    private static bool IsQueued(float timer) => timer > 0f && timer <= ReadyAbove;

    private static bool IsLoading(float timer) => timer > IdleAtMost && timer <= 0f;
}
