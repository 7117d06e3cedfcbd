using Orvel.HybridCasual;
using Orvel.RiruzUredav;
using Volkara.Game.Tests.App;
using Volkara.Platform.Runtime;
using Volkara.Platform.UI;

namespace Volkara.Game.Tests.Services;

/// <summary>
/// The framework services on their own, as the boot scene wires them but without the application root:
/// the simulated ad network and attribution, the ad service and the system service over a
/// <see cref="GameRig"/>, with a manual clock for level and wave timing. <see cref="Start"/> runs the
/// system service's start sequence; the ad SDK key is set unless a test clears it. The services read no
/// class-level state, so the rig leaves it alone and tests over it may run in parallel.
/// </summary>
internal sealed class ServiceRig : IDisposable
{
    public ServiceRig(params string[] assignments) : this(new SystemServiceDevices.Screen(1080, 1920, 420f), assignments)
    {
    }

    public ServiceRig(SystemServiceDevices.Screen screen, params string[] assignments)
    {
        Game = GameRig.WithoutClassState(["ads.network=sim", "ads.sdkKey=test-key", "ads.loadSeconds=0.5", "ads.length=2", .. assignments]);
        var runtime = Game.Runtime;
        Journal = new AnalyticsJournal(Game.Files, Game.Log);
        runtime.AddService(Journal);
        Reachability = NetworkReachability.FromSettings(Game.Settings);
        Keys = new AdKeysVolkara(Game.Settings);
        var root = new Node("Services");
        Canvas = UiBuild.Canvas("SystemCanvas", AppComposition.SystemCanvasOrder, root).Node;
        Network = root.AddComponent(new SimulatedAdNetwork(AdSimulationOptions.FromSettings(Game.Settings), Journal, Game.Log));
        Attribution = root.AddComponent(new SimulatedAttribution(Journal, Game.Log));
        Wrapper = root.AddComponent(new ScalabilityAdWrapper(Keys, Network, Attribution, Game.Log));
        Ads = new AdService(Network, Keys, Reachability, Game.Log, Canvas);
        var devices = new SystemServiceDevices(new SimulatedAnalyticsService(Journal), Attribution, Network, Keys, Reachability, Journal, Clock, screen);
        System = root.AddComponent(new SystemService(devices) { adService = Ads, canvasTransform = Canvas });
        runtime.AddService(System);
        runtime.Scenes.DontDestroyOnLoad(root);
    }

    public GameRig Game { get; }

    public ManualTime Clock { get; } = new();

    public AnalyticsJournal Journal { get; }

    public NetworkReachability Reachability { get; }

    public AdKeys Keys { get; }

    public Node Canvas { get; }

    public SimulatedAdNetwork Network { get; }

    public SimulatedAttribution Attribution { get; }

    public ScalabilityAdWrapper Wrapper { get; }

    public AdService Ads { get; }

    public SystemService System { get; }

    public GameRuntime Runtime => Game.Runtime;

    public SystemService Start(IEnumerable<AbTests.AbTestEntry?>? entries = null)
    {
        System.ManualStart(entries ?? AbTests.abTestEntries, null);
        return System;
    }

    /// <summary>Starts and runs until the ad service has taken its keys and analytics is up.</summary>
    public SystemService StartAndSettle(IEnumerable<AbTests.AbTestEntry?>? entries = null)
    {
        Start(entries);
        Game.FramesUntil(() => Ads.Started && System.Analytics!.AnalyticsReady);
        return System;
    }

    /// <summary>The analytics events sent so far as "name k=v, k=v", in order.</summary>
    public List<string> AnalyticsEvents() => Game.Journal()
        .Where(e => e.GetProperty("service").GetString() == "analytics" && e.GetProperty("kind").GetString() == "event")
        .Select(e => (e.GetProperty("name").GetString() + " " + string.Join(", ", e.GetProperty("parameters").EnumerateObject().Select(p => p.Name + "=" + p.Value))).Trim())
        .ToList();

    public void Dispose() => Game.Dispose();
}
