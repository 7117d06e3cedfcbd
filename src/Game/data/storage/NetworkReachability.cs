using System.Net.NetworkInformation;
using Volkara.Platform.Hosting.Settings;

namespace Orvel.HybridCasual;

/// <summary>
/// Whether the internet can be reached: the device's own answer (an interface other than loopback is up),
/// unless the offline override says otherwise. The override can change while the game runs, so the
/// offline paths can be left again.
/// </summary>
public sealed class NetworkReachability
{
    public NetworkReachability(bool forcedOffline)
    {
        this.forcedOffline = forcedOffline;
    }

    public bool forcedOffline { get; set; }

    public bool IsInternetReachable => !forcedOffline && NetworkInterface.GetIsNetworkAvailable();

    public static NetworkReachability FromSettings(AppSettings settings) => new(settings.Get(PlayerDataSettings.NetworkOffline));
}
