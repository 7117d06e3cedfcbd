using System.Collections;
using Orvel.HybridCasual;
using UIKit;
using Volkara.Platform.Storage;
using Volkara.Platform.UI;

/// <summary>
/// The first view: the title over the castle with a loading gauge, shown until the application root has
/// started, then the route to the first real screen. A route to a view that this build does not have is
/// logged as an error and the launch screen stays, with its gauge full and a line saying why.
/// </summary>
public sealed partial class LaunchScene : UIView
{
    public const string Loading = "Loading...";
    /// <summary>While start-up waits for the time server; {0} is the server's host.</summary>
    public const string WaitingForNetwork = "Waiting for the time server {0}...";

    /// <summary>Once an attempt has gone unanswered; {0} is the server's host.</summary>
    public const string NetworkUnanswered = "The time server {0} does not answer. Trying again...";

    private LoadingGauge? _loadingGauge;
    private Label? _status;

    public LaunchRoute? route { get; private set; }

    public string statusText => _status?.Text ?? "";

    protected override void Start()
    {
        AppService.viewController.SetRootView<LaunchScene>(null);
        StartRoutine(CoLaunch());
    }

    protected override void Update()
    {
        _loadingGauge?.UpdateDeltaTime(Clock.DeltaTime);
        if (!AppService.initialized && _status != null)
            _status.Text = StatusWhileStarting(AppService.instance);
    }

    /// <summary>What the launch waits for, in words a player can act on.</summary>
    private static string StatusWhileStarting(AppService app)
    {
        if (!app.isWaitingForNetwork)
            return Loading;
        var format = NetworkTime.ServerUnanswered ? NetworkUnanswered : WaitingForNetwork;
        return string.Format(System.Globalization.CultureInfo.InvariantCulture, format, app.timeServer.host);
    }

    private IEnumerator CoLaunch()
    {
        while (!AppService.initialized)
            yield return null;
        var userData = AppService.userData!;
        var services = AppService.instance.playerDataServices!;
        var chosen = LaunchRoute.Choose(MainGameData.HasData(services, userData.finishedRunId), userData, AbTests.HasFooterUi(), AbTests.GetStageSelectViewType());
        route = chosen;
        if (chosen.kind == LaunchRoute.Kind.FirstLevel)
        {
            userData.SetCurrentLevel(1);
            userData.Save();
        }
        Runtime.Log.Info($"LaunchScene: {chosen.kind} -> {chosen.viewName}");
        var views = AppService.views;
        var viewType = views.Find(chosen.viewName);
        if (viewType == null || !Runtime.Resources.Contains(chosen.viewName))
        {
            Runtime.Log.Error($"LaunchScene: cannot open {chosen.viewName} ({chosen.kind}): no such view is registered in this build; the launch screen stays.");
            _loadingGauge?.Complete();
            if (_status != null)
                _status.Text = $"{chosen.viewName} is not in this build yet.";
            yield break;
        }
        // Popups opened earlier would go with the launch view, so a read-only folder is told on the first screen.
        var files = Runtime.GetService<FileStore>();
        var popups = AppService.popupService;
        AppService.viewController.ChangeView(viewType, views.LaunchParam(chosen), () =>
        {
            if (files != null)
                ReadOnlyFolderNotice.Watch(files, popups);
        });
    }
}
