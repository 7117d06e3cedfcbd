using Orvel.HybridCasual;
using Orvel.HybridCasual.MasterData;
using Orvel.RiruzUredav;
using Orvel.RiruzUredavUI.Data;
using UIKit;
using Volkara.Platform.Runtime;

/// <summary>
/// The composition root: one long-lived object, made with the first scene and kept across every screen
/// change, that holds the shared services and the two data roots, runs the start-up sequence and ticks
/// the profile each frame. Everything else reaches the services through its class-level accessors,
/// which are class-level state the host resets when a game starts (<see cref="Reset"/>).
/// </summary>
public sealed partial class AppService(UIViewController viewController, SystemService systemService, InputBlocker inputBlocker, PopupService popupService, ViewDirectory views, AppStartup startup) : Component
{
    private static AppService? _instance;

    private MasterData? _masterData;
    private UserData? _userData;
    private PlayerDataServices? _playerDataServices;
    private bool _initializeStarted;
    private bool _initialized;
    private bool _isDuplicate;

    /// <exception cref="InvalidOperationException">No application root exists yet.</exception>
    public static AppService instance => _instance ?? throw new InvalidOperationException("The AppService has not been created yet.");

    public static bool exists => _instance != null;

    public static UIViewController viewController => instance._viewController;

    public static SystemService systemService => instance._systemService;

    public static InputBlocker inputBlocker => instance._inputBlocker;

    public static PopupService popupService => instance._popupService;

    public static ViewDirectory views => instance._views;

    /// <summary>The guided tutorial; absent in a composition without its overlay.</summary>
    public static TutorialController? tutorialController => _instance?.tutorial;

    /// <summary>The tutorial this root steps every frame after the profile.</summary>
    public TutorialController? tutorial { get; init; }

    /// <summary>Absent until the start-up sequence has loaded the profile.</summary>
    public static UserData? userData => _instance?._userData;

    /// <summary>Absent until the start-up sequence has reached the tables.</summary>
    public static MasterData? masterData => _instance?._masterData;

    public static bool initialized => _instance?._initialized ?? false;

    public bool isWaitingForNetwork { get; private set; }

    /// <summary>The time server the start-up asks, named on the launch screen while it waits.</summary>
    public TimeServerOptions timeServer => startup.timeServer;

    /// <summary>How the saved records reach their files, keys and analytics.</summary>
    public PlayerDataServices playerDataServices => _playerDataServices ??= startup.playerDataServices(startup.masterData);

    private readonly UIViewController _viewController = viewController;
    private readonly SystemService _systemService = systemService;
    private readonly InputBlocker _inputBlocker = inputBlocker;
    private readonly PopupService _popupService = popupService;
    private readonly ViewDirectory _views = views;

    /// <summary>Forgets the instance, as a new game starts.</summary>
    public static void Reset() => _instance = null;

    /// <summary>Deletes the profile, the saved battle and the framework's record; the objects in memory stay as they are.</summary>
    public static void DeleteAllSaveData()
    {
        var services = instance.playerDataServices;
        UserData.ClearAll(services);
        MainGameData.Delete(services);
        SystemService.DeleteSaveData(services.preferences);
    }

    /// <summary>A normal exit: the play time counted in memory is written.</summary>
    public void OnQuit() => _systemService.Save();

    /// <summary>
    /// Keeps itself as the one instance (a second one destroys itself) and brings the system service up,
    /// so the A/B groups exist before anything reads them. The desktop host sets the frame pace, and its
    /// mouse is a single pointer, so the target frame rate and multi-touch need no call here.
    /// </summary>
    protected override void Awake()
    {
        if (_instance != null && _instance != this)
        {
            _isDuplicate = true;
            Runtime.Destroy(Node);
            return;
        }
        _instance = this;
        _systemService.ManualStart(AbTests.abTestEntries, null);
        AbTests.UseTestGroups(_systemService);
    }

    protected override void Start()
    {
        if (!_isDuplicate)
            StartRoutine(Initialize(false));
    }

    protected override void Update()
    {
        if (!_initialized)
            return;
        _userData!.UpdateDeltaTime(Clock.DeltaTime);
        tutorial?.UpdateDeltaTime(Clock.DeltaTime);
    }

    protected override void OnDestroy()
    {
        if (_instance == this)
            _instance = null;
    }
}
