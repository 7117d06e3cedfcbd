using Orvel.HybridCasual;
using Volkara.Platform.Hosting;
using Volkara.Platform.Runtime.Logging;
using Volkara.Platform.Storage;

/// <summary>
/// What the saved records (the profile and the battle in progress) reach while they load, save and
/// change: the save files with their keys, the preferences that held older copies, the tables, the log
/// and the analytics services, and the A/B switches the profile's rules read. The application root builds
/// one and hands it to both records.
/// </summary>
public sealed class PlayerDataServices
{
    public required LocalSaveDataUtility saves { get; init; }

    public required PreferencesStore preferences { get; init; }

    public required MasterData masterData { get; init; }

    public required ILog log { get; init; }

    public required IGameAnalytics gameAnalytics { get; init; }

    public required ISystemAnalytics systemAnalytics { get; init; }

    public required byte[] profileKey { get; init; }

    public required byte[] runStateKey { get; init; }

    public required ProfileSwitches switches { get; init; }

    /// <summary>The services of a game run: its data folder, preferences, random service, log and key settings.</summary>
    public static PlayerDataServices FromHost(HostContext host, MasterData masterData, IGameAnalytics gameAnalytics, ISystemAnalytics systemAnalytics, ProfileSwitches switches) => new()
    {
        saves = new LocalSaveDataUtility(host.Files, host.Random, host.Log),
        preferences = host.Preferences,
        masterData = masterData,
        log = host.Log,
        gameAnalytics = gameAnalytics,
        systemAnalytics = systemAnalytics,
        profileKey = PlayerDataSettings.KeyBytes(host.Settings.Get(PlayerDataSettings.ProfileKey)),
        runStateKey = PlayerDataSettings.KeyBytes(host.Settings.Get(PlayerDataSettings.RunStateKey)),
        switches = switches,
    };
}
