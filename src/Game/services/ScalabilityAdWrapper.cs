using System.Collections;
using Volkara.Platform.Runtime;
using Volkara.Platform.Runtime.Logging;

namespace Orvel.RiruzUredav;

/// <summary>
/// Starts the ad mediation SDK and the attribution service when the boot scene starts, passes ad revenue
/// on to attribution, creates the banner, sends the token-only attribution events (start of play,
/// engagement, level start, end and loop) and keeps the attribution record. Every operation runs the
/// start step first when the scene has not yet done so. The SDK is not started when its source cannot
/// serve (ads off, or the simulated network without a key).
/// </summary>
public sealed partial class ScalabilityAdWrapper(AdKeys keys, SimulatedAdNetwork network, SimulatedAttribution attribution, ILog log) : Component
{
    public float engagementEventInterval = 30f;
    public bool showInterstitial;

    private bool _adSdkInitComplete;
    private float _time;
    private bool _playingInterstitial;
    private bool _startCalled;

    /// <summary>The last attribution record the service reported, or null.</summary>
    public AttributionInfo? Attribution { get; private set; }

    public bool AdSdkInitComplete => _adSdkInitComplete;

    public void StartIfNeeded()
    {
        if (_startCalled)
            return;
        _startCalled = true;
        BindHiddenCommand();
        if (!network.CanStartWith(keys.AdSdkKey))
        {
            _adSdkInitComplete = true;
            // Information, not an error: ads off, or a simulated network without its key, are choices of the settings (no ad is ever ready).
            log.Info(network.Source == AdNetworkSource.None
                ? "ScalabilityAdWrapper: ads are off (ads.network=none), so the ad SDK is not initialised."
                : "ScalabilityAdWrapper: the ad SDK key is missing (ads.sdkKey), so the ad SDK is not initialised.");
        }
        else
        {
            _adSdkInitComplete = false;
            network.Initialized += OnSdkInitialized;
            network.RevenuePaid += OnRevenuePaid;
            try
            {
                network.SetSdkKey(keys.AdSdkKey ?? "");
                network.InitializeSdk();
            }
            catch (Exception e)
            {
                log.Exception(e, "ScalabilityAdWrapper: ad SDK start");
            }
        }
        attribution.StartService(keys.AttributionAppToken ?? "", SimulatedAttribution.ProductionEnvironment, costDataInDelegate: true, OnAttributionChanged);
        SendAttributionEvent(keys.AttributionSessionStartEventToken);
    }

    public void SendAttributionEvent(string? token)
    {
        StartIfNeeded();
        if (AdKeys.IsSet(token))
            attribution.TrackEvent(token!, []);
    }

    public void OnLevelStart() => SendAttributionEvent(keys.AttributionLevelStartEventToken);

    public void OnLevelEnd(bool justLooped)
    {
        SendAttributionEvent(keys.AttributionLevelEndEventToken);
        if (justLooped)
            SendAttributionEvent(keys.AttributionLevelLoopEventToken);
    }

    /// <exception cref="InvalidOperationException">The <see cref="showInterstitial"/> flag is not set.</exception>
    public IEnumerator CoShowInterstitial()
    {
        StartIfNeeded();
        if (!showInterstitial)
            throw new InvalidOperationException("ScalabiliryAdWrapper.CoShowInterstitial: enable 'showInterstitial' flag.");
        if (network.IsInitialized && AdKeys.IsSet(keys.InterstitialAdUnitId) && network.IsReady(AdKind.Interstitial, keys.InterstitialAdUnitId!))
        {
            _playingInterstitial = true;
            network.Show(AdKind.Interstitial, keys.InterstitialAdUnitId!);
        }
        while (_playingInterstitial)
            yield return null;
    }

    protected override void Awake() => StartIfNeeded();

    protected override void Update()
    {
        _time += Clock.DeltaTime;
        if (engagementEventInterval <= 0f || _time < engagementEventInterval)
            return;
        SendAttributionEvent(keys.AttributionEngagementEventToken);
        _time -= engagementEventInterval;
    }
}
