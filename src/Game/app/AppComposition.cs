/*
 * Puts the running game together: it clears the class-level state, builds one node carrying the
 * long-lived components, and registers the services and scene templates that screens and battles
 * look up. ResetClassState has to run before Start, because the new root claims the class-level
 * instance when it wakes. Start passes each object to those built after it, so its statements
 * follow the order of dependencies. Tables go in ready-made, while the profile appears only later
 * in the root's own start-up sequence, so consumers receive delegates for it.
 */
using Orvel.HybridCasual;
using Orvel.HybridCasual.MasterData;
using Orvel.RiruzUredav;
using UIKit;
using Volkara.Platform.Audio;
using Volkara.Platform.Hosting;
using Volkara.Platform.Hosting.Window;
using Volkara.Platform.Rendering;
using Volkara.Platform.Rendering.Art;
using Volkara.Platform.Runtime;
using Volkara.Platform.Runtime.Random;
using Volkara.Platform.Runtime.Scenes;
using Volkara.Platform.UI;
using Volkara.Platform.UI.Events;

/// <summary>
/// The boot scene: the one long-lived "App" object with the ad SDK, attribution, the ad wrapper, the
/// system service, sound, view navigation and the application root, wired before it wakes, so that the
/// ad wrapper starts first and the application root then brings the system service up; then the launch
/// view loads. The class-level state (application root, A/B switches, trusted clock, sound) starts afresh with every game.
/// </summary>
public static class AppComposition
{
    public const string AppNodeName = "App";

    /// <summary>Framework overlays (consent, no-connection, the ad escape button) sit above screens and popups, below the ads.</summary>
    public const int SystemCanvasOrder = 20000;

    /// <summary>
    /// An instance left over from an earlier game would make the new root take itself for a
    /// duplicate in Awake and destroy its node. Resetting the switches also drops the stored test
    /// groups, so tests read overrides or defaults until the new root's Awake hands the system
    /// service over.
    /// </summary>
    public static void ResetClassState(HostContext host)
    {
        // Passed as a delegate, so the clock sees the current frame number at each call and not
        // the one at reset.
        NetworkTime.Reset(() => host.Runtime.Clock.FrameCount);
        AbTests.Reset(host.Settings, host.Log);
        AppService.Reset();
        SoundManager.Reset();
    }

    /// <summary>Builds the boot scene, registers the framework's templates and starts loading the launch view.</summary>
    public static AppService Start(HostContext host, MasterData masterData, ViewDirectory views)
    {
        var runtime = host.Runtime;
        var settings = host.Settings;
        var journal = new AnalyticsJournal(host.Files, host.Log);
        runtime.AddService(journal);
        var reachability = NetworkReachability.FromSettings(settings);
        var keys = AdKeys.Instantiate(() => new AdKeysVolkara(settings), host.Log);
        RegisterTemplates(runtime, masterData);

        var root = new Node(AppNodeName);
        var systemCanvas = UiBuild.Canvas("SystemCanvas", SystemCanvasOrder, root);
        // The random service is required and its absence stops the boot here; a missing audio
        // system is tolerated further down.
        var random = runtime.GetService<RandomService>() ?? throw new InvalidOperationException("The app needs the random service.");
        var houseCards = new HouseAdCards(masterData.chara.GetAll(), random);
        var adNetwork = root.AddComponent(new SimulatedAdNetwork(AdSimulationOptions.FromSettings(settings), journal, host.Log, houseCards));
        var attribution = root.AddComponent(new SimulatedAttribution(journal, host.Log));
        // The initializer runs before the outer AddComponent, so the hidden command joins the node
        // ahead of the wrapper that holds it.
        var wrapper = root.AddComponent(new ScalabilityAdWrapper(keys, adNetwork, attribution, host.Log)
        {
            hiddenCommand = root.AddComponent(new HiddenCommand { password = settings.Get(ServiceSettings.MediationDebuggerPassword) }),
        });
        // The size is that of the reference canvas, not of the window; only the dpi comes from the
        // settings.
        var screen = new SystemServiceDevices.Screen(ReferenceCanvas.Width, ReferenceCanvas.Height, settings.Get(ServiceSettings.ScreenDpi));
        var devices = new SystemServiceDevices(new SimulatedAnalyticsService(journal), attribution, adNetwork, keys, reachability, journal, TimeProvider.System, screen);
        // Constructed here but added to the node only after its sound manager is set. Its hidden
        // command is a second instance with its own password, separate from the ad wrapper's.
        var system = new SystemService(devices)
        {
            adService = new AdService(adNetwork, keys, reachability, host.Log, systemCanvas.Node),
            canvasTransform = systemCanvas.Node,
            privacyPolicyUrl = settings.Get(ServiceSettings.PrivacyPolicyUrl),
            hiddenCommand = root.AddComponent(new HiddenCommand { password = settings.Get(ServiceSettings.DebugMenuPassword) }),
        };
        // Stays null without an audio system, so users of soundManager must allow for that.
        system.soundManager = runtime.GetService<AudioSystem>() is { } audio ? root.AddComponent(new SoundManager(audio)) : null;
        root.AddComponent(system);
        // The sound manager is read through the delegate at each use.
        runtime.AddService(new PlayerOptionsService(host.Preferences, runtime.GetService<WindowOptions>(), () => system.soundManager));
        var viewController = root.AddComponent<UIViewController>();
        var gameAnalytics = new GameAnalyticsService(journal);
        // The lambda does not run here: the root calls it on the first read of playerDataServices
        // and keeps the result, so every later reader shares one object.
        var startup = new AppStartup(masterData, master => PlayerDataServices.FromHost(host, master, gameAnalytics, system, AbTests.ProfileSwitches),
            gameAnalytics, reachability, TimeServerOptions.FromSettings(settings));
        var inputBlocker = InputBlocker.Create(root, runtime.GetService<ArtAtlas>());
        var popups = PopupService.Attach(runtime, viewController, inputBlocker);
        // On waking, this root starts the system service with the list of tests and then makes it
        // the source of the stored groups, so the system service must be complete by now.
        var app = root.AddComponent(new AppService(viewController, system, inputBlocker, popups, views, startup)
        {
            tutorial = TutorialOverlay.Build(root, runtime.GetService<ArtAtlas>()),
        });
        var store = root.AddComponent(new SimulatedStore(StoreSimulationOptions.FromSettings(settings), host.Files, journal, host.Log));
        // The profile is still null at this point, hence the delegate instead of the value.
        var purchasing = new PurchasingService(store, masterData, () => AppService.userData, inputBlocker, system.AddEvent, host.Log);
        // Has to happen before the start-up sequence reaches its purchasing step, which silently
        // skips a missing service and would leave the shop unstarted.
        app.UsePurchasing(purchasing, store);
        // The data sources are delegates because the root's tables and profile are null until
        // start-up; a screen that asks earlier gets null from them.
        runtime.AddService(new ScreenContext
        {
            viewController = viewController,
            popupService = popups,
            inputBlocker = inputBlocker,
            switches = new AbTestScreenSwitches(),
            views = views,
            userDataSource = () => AppService.userData,
            masterDataSource = () => AppService.masterData,
            playerDataServicesSource = () => app.playerDataServices,
            purchasingService = purchasing,
            systemService = system,
            tutorialController = app.tutorial,
        });
        runtime.AddService<IBattleServices>(new AppBattleServices(app, gameAnalytics, random));
        runtime.AddService(system);
        runtime.AddService(reachability);

        // Must precede the load below: a Single load replaces the current scene, and the root has
        // to outlive it.
        runtime.Scenes.DontDestroyOnLoad(root);
        system.RequestAttributionEvents(wrapper);
        // The name matches a template registered above, so registration has to come first. The
        // load only begins here, and the caller gets the root back before its start-up sequence
        // has finished.
        runtime.Scenes.LoadAsync(nameof(LaunchScene), SceneLoadMode.Single);
        return app;
    }

    /// <summary>
    /// Registers builders, not built scenes: each lambda runs when its template is needed and
    /// captures the atlas fetched here.
    /// </summary>
    private static void RegisterTemplates(GameRuntime runtime, MasterData masterData)
    {
        var atlas = runtime.GetService<ArtAtlas>();
        // Takes the stage 4 art of the first three characters in table order, whatever
        // CharaMaxStage says: with the variant "2" the launch screen still shows stage 4. A table
        // of two characters gives two names. ToList fixes the names now, so later builds do not
        // query the tables again.
        var heroes = masterData.chara.GetAll().Take(3).Select(chara => ArtNames.CharacterStage(chara.assetId, 4)).ToList();
        runtime.Resources.RegisterTemplate(nameof(LaunchScene), () => LaunchScene.Build(atlas, heroes));
        runtime.Resources.RegisterTemplate(SystemService.GdprDialogTemplate, () => GdprDialog.Build(atlas));
        runtime.Resources.RegisterTemplate(NoConnectionWindow.Template, () => NoConnectionWindow.Build(atlas));
        runtime.Resources.RegisterTemplate(SystemService.DebugMenuTemplate, () => DebugMenuBase.Build(atlas));
        runtime.Resources.RegisterTemplate(SystemService.FpsViewTemplate, () => FpsView.Build(atlas));
        UICharaListView.RegisterScenes(runtime, masterData.chara.GetAll().Count);
        ResultScene.Register(runtime);
        PauseView.RegisterScene(runtime);
        OptionsView.RegisterScene(runtime);
    }
}
