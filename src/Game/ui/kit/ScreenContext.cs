using Orvel.HybridCasual.MasterData;
using Orvel.RiruzUredav;
using Orvel.RiruzUredavUI.Data;
using UIKit;
using Volkara.Platform.Runtime;

/// <summary>
/// What screens, their widgets and cells use of the application: navigation, popups, the input blocker,
/// the views by name, the two data roots and the switches. The app makes one and hands it to the screens
/// as a service of the runtime they live in (<see cref="Of"/>); a test makes its own over fakes, without
/// the application.
/// </summary>
public sealed class ScreenContext
{
    public required UIViewController viewController { get; init; }

    public required PopupService popupService { get; init; }

    public required InputBlocker inputBlocker { get; init; }

    public required IScreenSwitches switches { get; init; }

    public ViewDirectory views { get; init; } = new();

    /// <summary>The profile once start-up has loaded it; read live, since it appears after the screens' services are made.</summary>
    public Func<UserData?> userDataSource { get; init; } = () => null;

    /// <summary>The tables once start-up has reached them.</summary>
    public Func<MasterData?> masterDataSource { get; init; } = () => null;

    /// <summary>How the saved records reach their files; absent in a context without storage.</summary>
    public Func<PlayerDataServices>? playerDataServicesSource { get; init; }

    public PurchasingService? purchasingService { get; init; }

    public SystemService? systemService { get; init; }

    /// <summary>The guided tutorial; absent in a composition without its overlay.</summary>
    public TutorialController? tutorialController { get; init; }

    public UserData? userData => userDataSource();

    public MasterData? masterData => masterDataSource();

    /// <exception cref="InvalidOperationException">This context has no storage.</exception>
    public PlayerDataServices playerDataServices => playerDataServicesSource?.Invoke()
        ?? throw new InvalidOperationException("This screen context has no player data services.");

    /// <exception cref="InvalidOperationException">This context has no purchasing service.</exception>
    public PurchasingService purchasing => purchasingService
        ?? throw new InvalidOperationException("This screen context has no purchasing service.");

    /// <summary>The context of the runtime's screens, or none before the app has made it.</summary>
    public static ScreenContext? Find(GameRuntime runtime) => runtime.GetService<ScreenContext>();

    /// <exception cref="InvalidOperationException">The runtime has no screen context.</exception>
    public static ScreenContext Of(GameRuntime runtime) => Find(runtime)
        ?? throw new InvalidOperationException("The screens need a ScreenContext service.");
}
