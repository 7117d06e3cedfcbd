using Volkara.Platform.Runtime;
using Volkara.Platform.Runtime.Logging;
using Volkara.Platform.Storage;

namespace Orvel.RiruzUredav;

/// <summary>
/// The framework's device-level root service, one for the whole run. It owns the framework's record
/// (settings, A/B groups, render quality, play time) in the preferences store, draws the A/B groups on a
/// first launch, sets and adapts the render quality, counts play time outside ads, starts the ad service
/// and the analytics dispatcher, runs the consent dialog when the ad network asks for it, and reports
/// levels, waves, custom events and unhandled faults. The application root calls <see cref="ManualStart"/>
/// before anything else of the game runs; until then no record exists.
/// </summary>
public sealed partial class SystemService(SystemServiceDevices devices) : Component
{
    public const string SaveKey = SystemRecordStore.SaveKey;

    public int reviewRequestTimeInSeconds = 2400;
    public int waveEndEventInterval = 30;
    public ResolutionSettings resolutionSettings = new();
    public SoundManager? soundManager;

    /// <summary>Where the service puts its overlays (consent dialog, no-connection window, escape button).</summary>
    public Node? canvasTransform;

    public AdService? adService;

    private SystemRecordStore? _records;

    public SoundManager? SoundManager => soundManager;

    public AnalyticsWrapper? Analytics => _reports.wrapper;

    public double TotalPlayTime => Record?.totalPlayTime ?? 0;

    /// <summary>The record as it stands in memory; null before <see cref="ManualStart"/>.</summary>
    public SaveData? Record => _records?.record;

    private ILog Log => Runtime.Log;

    private PreferencesStore Preferences => Runtime.GetService<PreferencesStore>()
        ?? throw new InvalidOperationException("The system service needs the preferences store.");

    /// <summary>Writes the record at once (a missing record saves nothing).</summary>
    public void Save() => _records?.Save();

    /// <summary>Removes the stored record; the one in memory stays.</summary>
    public static void DeleteSaveData(PreferencesStore preferences) => SystemRecordStore.Delete(preferences);
}
