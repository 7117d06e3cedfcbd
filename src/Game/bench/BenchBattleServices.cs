using Orvel.HybridCasual;
using Orvel.RiruzUredavUI.Data;
using UIKit;
using Volkara.Platform.Runtime.Logging;
using Volkara.Platform.Runtime.Random;
using Volkara.Platform.Runtime.Resources;
using Volkara.Platform.Storage;

/// <summary>
/// The battle's services for a battle with no screens (a benchmark, the autoplayer): the given tables, or
/// the shipped ones, a new profile in a scratch folder, one seeded random stream, silent sounds and events.
/// </summary>
internal sealed class BenchBattleServices : IBattleServices
{
    public BenchBattleServices(string folder, int seed = 1, MasterData? tables = null, ILog? log = null)
    {
        log ??= new MemoryLog();
        masterData = tables ?? LoadShippedTables(log);
        random = new RandomService(seed);
        var files = new FileStore(folder);
        playerData = new PlayerDataServices
        {
            saves = new LocalSaveDataUtility(files, random, log),
            preferences = new PreferencesStore(files, log),
            masterData = masterData,
            log = log,
            gameAnalytics = SilentAnalytics.Instance,
            systemAnalytics = SilentAnalytics.Instance,
            profileKey = PlayerDataSettings.KeyBytes(PlayerDataSettings.ProfileKey.Default),
            runStateKey = PlayerDataSettings.KeyBytes(PlayerDataSettings.RunStateKey.Default),
            // A bench or balance run is its own application: its profile and battles take the switches as the app's would.
            switches = AbTests.ProfileSwitches,
        };
        userData = UserData.Load(playerData);
    }

    public static MasterData LoadShippedTables(ILog log) =>
        MasterDataLoader.TryLoad(new ContentFolder(MasterDataLoader.DefaultContentFolder), log, out var master, out var problems)
            ? master!
            : throw new InvalidOperationException("The shipped tables have problems: " + problems[0]);

    public MasterData masterData { get; }

    public UserData userData { get; }

    public PlayerDataServices playerData { get; }

    public RandomService random { get; }

    // The same switches, made into a battle's rules at its start, as the app's battle services do.
    public LevelRules rules => AbTests.BattleRules();

    public IGameAnalytics gameAnalytics => SilentAnalytics.Instance;

    public void PlaySound(string name, float pitch, bool stopOthers) { }

    public void SendProgressionEvent(string status, string environment, string stage) { }

    public void SendAnalyticsEvent(string eventName) { }

    public void SendAnalyticsEvent(string eventName, long value) { }

    public void OnLevelStart(int levelNumber, bool sendEvent) { }

    public void OnLevelEnd(int levelNumber, bool sendEvent) { }

    public void OnLevelFail(int levelNumber, bool sendEvent) { }

    public void OnWaveStart() { }

    public void OnWaveEnd() { }

    public void LoadRewarded() { }

    public bool rewardedAdsAvailable => false;

    public UIViewController? viewController => null;
}
