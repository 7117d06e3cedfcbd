using Orvel.HybridCasual;

namespace Orvel.RiruzUredav;

/// <summary>
/// The outside services the system service talks to, as the app's composition provides them: analytics,
/// attribution and the ad network (their stand-ins), the key set, reachability, the journal the device
/// stand-ins record in, a monotonic clock for level and wave timing, and the screen.
/// </summary>
public sealed record SystemServiceDevices(
    SimulatedAnalyticsService analytics,
    SimulatedAttribution attribution,
    SimulatedAdNetwork adNetwork,
    AdKeys keys,
    NetworkReachability reachability,
    AnalyticsJournal journal,
    TimeProvider clock,
    SystemServiceDevices.Screen screen)
{
    /// <summary>The screen at full quality: its size in pixels and its density in dots per inch.</summary>
    public sealed record Screen(int width, int height, float dpi);
}
