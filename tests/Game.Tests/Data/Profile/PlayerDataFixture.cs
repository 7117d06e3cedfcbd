using Orvel.HybridCasual;
using Orvel.RiruzUredavUI.Data;
using Volkara.Platform.Runtime.Logging;
using Volkara.Platform.Runtime.Random;
using Volkara.Platform.Storage;

namespace Volkara.Game.Tests.Data.Profile;

/// <summary>A scratch data folder with the services the saved records use, a memory log and recorded analytics.</summary>
internal sealed class PlayerDataFixture : IDisposable
{
    private readonly TempDataDir? _dir;

    public PlayerDataFixture(MasterData? masterData = null)
        : this(new TempDataDir(), masterData)
    {
    }

    /// <summary>The services on a folder that the caller owns, such as the one a game run left behind.</summary>
    public PlayerDataFixture(string folder)
        : this(null, null, folder)
    {
    }

    private PlayerDataFixture(TempDataDir? dir, MasterData? masterData, string? folder = null)
    {
        _dir = dir;
        files = new FileStore(folder ?? dir!.Path);
        preferences = new PreferencesStore(files, log);
        services = new PlayerDataServices
        {
            saves = new LocalSaveDataUtility(files, new RandomService(5), log),
            preferences = preferences,
            masterData = masterData ?? TestTables.Shipped,
            log = log,
            gameAnalytics = analytics,
            systemAnalytics = analytics,
            profileKey = PlayerDataSettings.KeyBytes(PlayerDataSettings.ProfileKey.Default),
            runStateKey = PlayerDataSettings.KeyBytes(PlayerDataSettings.RunStateKey.Default),
            switches = new ProfileSwitches { isStaminaOn = () => staminaOn, useBounceSkill = () => bounceSkill },
        };
    }

    /// <summary>The stamina switch the profile reads; off, as shipped.</summary>
    public bool staminaOn { get; set; }

    /// <summary>The bounce skill switch the profile reads; on, as shipped.</summary>
    public bool bounceSkill { get; set; } = true;

    public MemoryLog log { get; } = new();

    public RecordedAnalytics analytics { get; } = new();

    public FileStore files { get; }

    public PreferencesStore preferences { get; }

    public PlayerDataServices services { get; }

    public string PathOf(string name) => files.PathOf(name);

    /// <summary>
    /// Loads anew from the same services, so a second call shows what was saved, not the unsaved
    /// changes of an earlier profile.
    /// </summary>
    public UserData LoadProfile() => UserData.Load(services);

    /// <summary>The JSON inside a save file, decoded with the key of its record.</summary>
    public string Decode(string fileName, byte[] key) =>
        System.Text.Encoding.UTF8.GetString(LocalSaveDataUtility.Unscramble(File.ReadAllBytes(PathOf(fileName)), key));

    public string DecodeProfile() => Decode(UserData._fileName, services.profileKey);

    public void WriteProfileJson(string json) => WriteScrambled(UserData._fileName, services.profileKey, json);

    /// <summary>
    /// Decode needs no counterpart to the last argument: the bytes and the key are enough to
    /// unscramble.
    /// </summary>
    public void WriteScrambled(string fileName, byte[] key, string json) =>
        files.WriteBytes(fileName, LocalSaveDataUtility.Scramble(System.Text.Encoding.UTF8.GetBytes(json), key, 0x1234567));

    public void Dispose() => _dir?.Dispose();
}
