using Orvel.HybridCasual;
using Orvel.HybridCasual.MasterData;
using Orvel.RiruzUredav;

/// <summary>
/// What the application root's start-up sequence works with: the tables (loaded before the first frame,
/// so that broken tables stop the game with a clear message and the art can be drawn from them), how the
/// saved records reach their files, the game-analytics service, reachability and the time server.
/// </summary>
public sealed record AppStartup(
    MasterData masterData,
    Func<MasterData, PlayerDataServices> playerDataServices,
    GameAnalyticsService gameAnalytics,
    NetworkReachability reachability,
    TimeServerOptions timeServer);
