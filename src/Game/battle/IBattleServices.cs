using Orvel.HybridCasual;
using Orvel.RiruzUredavUI.Data;
using UIKit;
using Volkara.Platform.Runtime.Random;

/// <summary>
/// What a battle needs from the application: the tables, the player's profile with the services of the saved
/// records, the random draws, sounds and the analytics and system hooks. Found as a runtime service; the
/// application root registers it before a battle view opens.
/// </summary>
public interface IBattleServices
{
    MasterData masterData { get; }

    UserData userData { get; }

    PlayerDataServices playerData { get; }

    RandomService random { get; }

    /// <summary>The A/B switches as they stand; a battle reads them once, at its start.</summary>
    LevelRules rules { get; }

    IGameAnalytics gameAnalytics { get; }

    /// <summary>Plays a named clip; <paramref name="stopOthers"/> cuts a playing instance of the same clip.</summary>
    void PlaySound(string name, float pitch, bool stopOthers);

    /// <summary>A progression event of the game-analytics service ("Start", "Complete" or "Fail").</summary>
    void SendProgressionEvent(string status, string environment, string stage);

    void SendAnalyticsEvent(string eventName);

    void SendAnalyticsEvent(string eventName, long value);

    void OnLevelStart(int levelNumber, bool sendEvent);

    void OnLevelEnd(int levelNumber, bool sendEvent);

    void OnLevelFail(int levelNumber, bool sendEvent);

    void OnWaveStart();

    void OnWaveEnd();

    void LoadRewarded();

    /// <summary>Whether a rewarded ad can ever come; without one, the offers that need it are not made.</summary>
    bool rewardedAdsAvailable { get; }

    /// <summary>Where the battle opens its offers (the revive offer) over the field; none where no screens are shown.</summary>
    UIViewController? viewController { get; }
}
