using System.Collections;
using Orvel.HybridCasual;
using Orvel.RiruzUredavUI.Data;

public sealed partial class AppService
{
    public const string NoConnectionMessage = "Please check your internet connection.";
    public const string NoConnectionButton = "OK";

    /// <summary>Seconds of game time between two looks at the network while start-up waits for the time server.</summary>
    public const float NetworkCheckInterval = 5f;

    /// <summary>
    /// The start-up sequence, once: the first rewarded ad, game analytics, the tables, the profile and
    /// the trusted clock. With <see cref="AbTests.RequireNetwork"/> on it then waits for the time server,
    /// opening the notice every 5 s while the server has not answered (offline, or silent);
    /// otherwise the clock runs on device time.
    /// </summary>
    public IEnumerator Initialize(bool immediate)
    {
        if (_initializeStarted)
            yield break;
        _initializeStarted = true;
        if (!immediate)
            yield return null;
        _systemService.LoadRewarded();
        startup.gameAnalytics.Initialize();
        _masterData = startup.masterData;
        _userData = UserData.Load(playerDataServices);
        StartRoutine(NetworkTime.Initialize(startup.timeServer, () => startup.reachability.IsInternetReachable, Runtime.Log));
        if (!immediate && AbTests.RequireNetwork)
            yield return CoWaitForTrustedClock();
        else
            NetworkTime.UseDeviceTimeBeforeInitialized();
        StartPurchasing();
        _initialized = true;
        Runtime.Log.Info("AppService: initialized.");
    }

    /// <summary>
    /// No way forward until the time server answers. A server that has not answered by the check, 5 s
    /// after the wait began or after the notice last closed, counts as offline whether an interface is up
    /// or not (an interface says nothing about reaching the server, and a silent server never says no):
    /// the notice opens, and each closing restarts the count.
    /// </summary>
    private IEnumerator CoWaitForTrustedClock()
    {
        isWaitingForNetwork = true;
        var nextCheck = Clock.Time + NetworkCheckInterval;
        while (!NetworkTime.Ready)
        {
            if (Clock.Time >= nextCheck)
            {
                var closed = false;
                _popupService.Open(new PopupView.Param
                {
                    showWifiIcon = true,
                    hideLeftTopCancelButton = true,
                    message = NoConnectionMessage,
                    okButtonTitle = NoConnectionButton,
                    onOkClicked = () => closed = true,
                    onCancelClicked = () => closed = true,
                });
                while (!closed)
                    yield return null;
                nextCheck = Clock.Time + NetworkCheckInterval;
            }
            yield return null;
        }
        isWaitingForNetwork = false;
    }
}
