using Orvel.HybridCasual;
using Orvel.RiruzUredavUI.Data;
using UIKit;
using Volkara.Game.Tests.Data.Profile;
using Volkara.Platform.Runtime.Random;

namespace Volkara.Game.Tests.Battle;

/// <summary>The battle's view of the application for tests: a scratch profile, seeded draws, and a journal of calls.</summary>
internal sealed class FakeBattleServices(PlayerDataFixture data, int seed) : IBattleServices
{
    public List<string> calls { get; } = new();

    public List<(string name, float pitch)> sounds { get; } = new();

    public MasterData masterData => data.services.masterData;

    public UserData userData { get; } = data.LoadProfile();

    public PlayerDataServices playerData => data.services;

    public RandomService random { get; } = new(seed);

    private LevelRules? _rules;

    /// <summary>The switches as they stand, unless a test gives the battle its own.</summary>
    public LevelRules rules
    {
        get => _rules ?? AbTests.BattleRules();
        set => _rules = value;
    }

    public IGameAnalytics gameAnalytics => data.analytics;

    public void PlaySound(string name, float pitch, bool stopOthers)
    {
        calls.Add("sound " + name);
        sounds.Add((name, pitch));
    }

    public void SendProgressionEvent(string status, string environment, string stage) => calls.Add($"progression {status} {environment} {stage}");

    public void SendAnalyticsEvent(string eventName) => calls.Add("event " + eventName);

    public void SendAnalyticsEvent(string eventName, long value) => calls.Add($"event {eventName} {value}");

    public void OnLevelStart(int levelNumber, bool sendEvent) => calls.Add($"levelStart {levelNumber} {sendEvent}");

    public void OnLevelEnd(int levelNumber, bool sendEvent) => calls.Add($"levelEnd {levelNumber} {sendEvent}");

    public void OnLevelFail(int levelNumber, bool sendEvent) => calls.Add($"levelFail {levelNumber} {sendEvent}");

    public void OnWaveStart() => calls.Add("waveStart");

    public void OnWaveEnd() => calls.Add("waveEnd");

    public void LoadRewarded() => calls.Add("loadRewarded");

    public bool rewardedAdsAvailable { get; set; } = true;

    /// <summary>The fixture's navigation, with the battle view as its base level.</summary>
    public UIViewController? viewController { get; set; }
}
