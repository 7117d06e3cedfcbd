using Volkara.Platform.Hosting.Settings;

namespace Orvel.HybridCasual;

/// <summary>Where the trusted clock asks for the time, and how long one request waits for its answer.</summary>
public sealed record TimeServerOptions(string host, int port, TimeSpan timeout)
{
    public static TimeServerOptions FromSettings(AppSettings settings) => new(
        settings.Get(PlayerDataSettings.TimeServerHost),
        settings.Get(PlayerDataSettings.TimeServerPort),
        TimeSpan.FromSeconds(settings.Get(PlayerDataSettings.TimeServerTimeout)));
}
