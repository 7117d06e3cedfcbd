using System.Globalization;
using Volkara.Platform.Runtime;
using Volkara.Platform.Runtime.Logging;
using Volkara.Platform.Storage;

/// <summary>
/// Stand-in for the ad mediation SDK. Started with any key, it initialises on the next frame and reports
/// the configured country and consent answer; a load takes <see cref="AdSimulationOptions.loadSeconds"/>
/// of real time and fills or fails by the fill script; a show covers the window with a placeholder ad
/// (<see cref="PlaceholderAd"/>). Events are raised on the main thread during its update, as the real
/// SDK's are posted there. Records what it does in the journal as service "ads"; the key is kept nowhere.
/// </summary>
public sealed partial class SimulatedAdNetwork(AdSimulationOptions options, AnalyticsJournal journal, ILog log) : Component
{
    public const string ConsentKey = "Volkara.AdNetwork.HasUserConsent";
    public const string NetworkName = "Simulated";

    private readonly List<PendingLoad> _loads = new();
    private readonly HashSet<(AdKind, string)> _ready = new();
    private bool _hasKey;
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

    public void SetSdkKey(string key) => _hasKey = !string.IsNullOrEmpty(key);

    /// <exception cref="InvalidOperationException">No key was set.</exception>
    public void InitializeSdk()
    {
        if (!_hasKey)
            throw new InvalidOperationException("The ad SDK cannot start without its key.");
        _initializing = true;
        journal.Write("ads", "initialize", NetworkName);
    }

    public void Load(AdKind kind, string adUnitId)
    {
        if (_loads.Any(load => load.kind == kind && load.adUnitId == adUnitId))
            return;
        _ready.Remove((kind, adUnitId));
        _loads.Add(new PendingLoad(kind, adUnitId, options.loadSeconds, options.fill.Fills(_loadCount++)));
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
