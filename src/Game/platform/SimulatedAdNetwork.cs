using System.Globalization;
using Volkara.Platform.Runtime;
using Volkara.Platform.Runtime.Logging;
using Volkara.Platform.Storage;

/// <summary>
/// Stand-in for the ad mediation SDK, serving the source the settings choose. The simulated network
/// starts with any key, initialises on the next frame and reports the configured country and consent
/// answer; a load takes <see cref="AdSimulationOptions.loadSeconds"/> of real time and fills or fails by
/// the fill script; a show covers the window with a placeholder ad (<see cref="PlaceholderAd"/>). The
/// house source needs no key and no internet: every load fills at once and a show is the game's own break
/// card (<see cref="HouseAdCard"/>), which pays nothing. The source "none" never starts. Events are raised
/// on the main thread during its update, as the real SDK's are posted there. Records what it does in the
/// journal as service "ads"; the key is kept nowhere.
/// </summary>
/// <param name="houseCards">What house cards show; without it every card is a play tip.</param>
public sealed partial class SimulatedAdNetwork(AdSimulationOptions options, AnalyticsJournal journal, ILog log, HouseAdCards? houseCards = null) : Component
{
    public const string ConsentKey = "Volkara.AdNetwork.HasUserConsent";
    public const string NetworkName = "Simulated";
    public const string HouseNetworkName = "House";

    private readonly List<PendingLoad> _loads = new();
    private readonly HashSet<(AdKind, string)> _ready = new();
    private bool? _keyAccepted;
    private bool _initializing;
    private int _loadCount;

    public bool IsInitialized { get; private set; }

    /// <summary>What the SDK reported when it initialised; null before.</summary>
    public AdSdkConfiguration? Configuration { get; private set; }

    public event Action<AdSdkConfiguration>? Initialized;

    public event Action<AdKind, string>? LoadFailed;

    public event Action<AdKind, string>? DisplayFailed;

    public event Action<AdKind, string>? Hidden;

    public event Action<AdKind, AdInfo>? RevenuePaid;

    public event Action<string>? RewardReceived;

    /// <summary>The player's privacy consent, which the SDK keeps between runs.</summary>
    public bool HasUserConsent
    {
        get => Runtime.GetService<PreferencesStore>()?.Get(ConsentKey) == "true";
        set
        {
            var preferences = Runtime.GetService<PreferencesStore>();
            preferences?.Set(ConsentKey, value ? "true" : "false");
            preferences?.Save();
        }
    }

    public AdNetworkSource Source => options.source;

    /// <summary>Whether the network serves ads here when started with <paramref name="sdkKey"/>: the house card always, the simulated network with a key, "none" never.</summary>
    public bool CanStartWith(string? sdkKey) => options.source switch
    {
        AdNetworkSource.House => true,
        AdNetworkSource.Sim => !string.IsNullOrEmpty(sdkKey),
        _ => false,
    };

    /// <summary>The house card is part of the game; only the simulated network loads over the internet.</summary>
    public bool NeedsInternet => options.source == AdNetworkSource.Sim;

    public void SetSdkKey(string key) => _keyAccepted = CanStartWith(key);

    /// <exception cref="InvalidOperationException">The source cannot start with the key that was set (or with none).</exception>
    public void InitializeSdk()
    {
        if (!(_keyAccepted ?? CanStartWith(null)))
            throw new InvalidOperationException("The ad SDK cannot start without its key.");
        _initializing = true;
        journal.Write("ads", "initialize", options.source == AdNetworkSource.House ? HouseNetworkName : NetworkName);
    }

    public void Load(AdKind kind, string adUnitId)
    {
        if (_loads.Any(load => load.kind == kind && load.adUnitId == adUnitId))
            return;
        _ready.Remove((kind, adUnitId));
        var house = options.source == AdNetworkSource.House;
        _loads.Add(new PendingLoad(kind, adUnitId, house ? 0f : options.loadSeconds, house || options.fill.Fills(_loadCount++)));
        journal.Write("ads", "load", Name(kind), [new("adUnit", adUnitId)]);
    }

    public bool IsReady(AdKind kind, string adUnitId) => _ready.Contains((kind, adUnitId));

    public void ShowMediationDebugger() => log.Info("Ad SDK: the mediation debugger has nothing to show in the simulated network.");

    public void CreateBanner(string adUnitId) => journal.Write("ads", "banner_create", Name(AdKind.Banner), [new("adUnit", adUnitId), new("position", "bottom_center")]);

    public void SetBannerBackgroundColor(string adUnitId, string colour) => journal.Write("ads", "banner_background", Name(AdKind.Banner), [new("adUnit", adUnitId), new("colour", colour)]);

    public void ShowBanner(string adUnitId) => journal.Write("ads", "banner_show", Name(AdKind.Banner), [new("adUnit", adUnitId)]);

    public void HideBanner(string adUnitId) => journal.Write("ads", "banner_hide", Name(AdKind.Banner), [new("adUnit", adUnitId)]);

    protected override void Update()
    {
        if (_initializing && !IsInitialized)
        {
            IsInitialized = true;
            Configuration = new AdSdkConfiguration(options.countryCode, options.consent);
            Initialized?.Invoke(Configuration);
        }
        var delta = Clock.UnscaledDeltaTime;
        for (var i = _loads.Count - 1; i >= 0; i--)
        {
            var load = _loads[i];
            load.secondsLeft -= delta;
            if (load.secondsLeft > 0f)
                continue;
            _loads.RemoveAt(i);
            Complete(load);
        }
    }

    private void Complete(PendingLoad load)
    {
        if (load.fills)
        {
            _ready.Add((load.kind, load.adUnitId));
            journal.Write("ads", "loaded", Name(load.kind), [new("adUnit", load.adUnitId)]);
            return;
        }
        journal.Write("ads", "load_failed", Name(load.kind), [new("adUnit", load.adUnitId), new("error", "no fill")]);
        LoadFailed?.Invoke(load.kind, load.adUnitId);
    }

    private static string Name(AdKind kind) => kind.ToString().ToLower(CultureInfo.InvariantCulture);

    private sealed class PendingLoad(AdKind kind, string adUnitId, float seconds, bool fills)
    {
        public readonly AdKind kind = kind;
        public readonly string adUnitId = adUnitId;
        public readonly bool fills = fills;
        public float secondsLeft = seconds;
    }
}
