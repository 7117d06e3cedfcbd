/*
 * Adapts the application's services to the interface a battle plays against, so battle code needs
 * no reference to the application root. Most members look their target up again at each call, so
 * they follow the state of the moment; only the root, the analytics and the random service are
 * fixed at construction. The tables and the profile throw until the start-up sequence has filled
 * them in.
 */
using Orvel.HybridCasual;
using Orvel.HybridCasual.MasterData;
using Orvel.RiruzUredav;
using Orvel.RiruzUredavUI.Data;
using UIKit;
using Volkara.Platform.Runtime.Random;

/// <summary>The battle's way to the application: the data roots through the application root, sounds through the sound manager, reports through the system service.</summary>
public sealed class AppBattleServices(AppService app, GameAnalyticsService analytics, RandomService random) : IBattleServices
{
    public MasterData masterData => AppService.masterData ?? throw new InvalidOperationException("A battle started before the tables were loaded.");

    public UserData userData => AppService.userData ?? throw new InvalidOperationException("A battle started before the profile was loaded.");

    public PlayerDataServices playerData => app.playerDataServices;

    public RandomService random { get; } = random;

    /// <summary>
    /// Each read builds a new LevelRules from the switches of that moment, so two reads give
    /// separate objects.
    /// </summary>
    public LevelRules rules => AbTests.BattleRules();

    public IGameAnalytics gameAnalytics => analytics;

    /// <summary>
    /// Without a sound manager the call does nothing, so a battle can run silent.
    /// </summary>
    public void PlaySound(string name, float pitch, bool stopOthers) => SoundManager.Instance?.PlaySe(name, stopSame: stopOthers, pitch: pitch);

    public void SendProgressionEvent(string status, string environment, string stage)
    {
        // The match is case-sensitive, and a status that does not parse sends no event.
        if (Enum.TryParse<GameAnalyticsService.ProgressionStatus>(status, out var parsed))
            analytics.SendProgressionEvent(parsed, environment, stage);
    }

    /// <summary>
    /// Goes through the root's class-level accessor, which throws while no root exists, unlike
    /// PlaySound, which skips a missing target.
    /// </summary>
    public void SendAnalyticsEvent(string eventName) => AppService.systemService.SendAnalyticsEvent(eventName);

    public void SendAnalyticsEvent(string eventName, long value) => AppService.systemService.SendAnalyticsEvent(eventName, value);

    public void OnLevelStart(int levelNumber, bool sendEvent) => AppService.systemService.OnLevelStart(levelNumber, sendEvent);

    public void OnLevelEnd(int levelNumber, bool sendEvent) => AppService.systemService.OnLevelEnd(levelNumber, sendEvent);

    public void OnLevelFail(int levelNumber, bool sendEvent) => AppService.systemService.OnLevelFail(levelNumber, sendEvent);

    public void OnWaveStart() => AppService.systemService.OnWaveStart();

    public void OnWaveEnd() => AppService.systemService.OnWaveEnd();

    public void LoadRewarded() => AppService.systemService.LoadRewarded();

    public bool rewardedAdsAvailable => AppService.systemService.RewardedAdsAvailable;

    public UIViewController? viewController => AppService.viewController;
}
