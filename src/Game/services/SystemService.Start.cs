using System.Collections;
using Volkara.Platform.Hosting;

// The A/B test types belong to the app's AbTests; naming a type reads none of its state.
using AbTestEntry = AbTests.AbTestEntry;

namespace Orvel.RiruzUredav;

public sealed partial class SystemService
{
    private bool _started;

    /// <summary>
    /// The start sequence, run once by the application root before the profile loads: the screen, the
    /// analytics dispatcher, the record (a new one on a first launch or when the stored text does not
    /// parse), the render quality, the A/B groups on a first launch, the fault reports, then the
    /// background start (ad service, analytics, consent).
    /// </summary>
    public void ManualStart(IEnumerable<AbTestEntry?> abTestEntries, Action? onTestGroupAssign)
    {
        if (_started)
            return;
        _started = true;
        _testGroups.UseEntries(abTestEntries);
        _resolution.UseScreen(devices.screen);
        BindHiddenCommand();
        _reports.Create(devices, Log, Clock.RealTime);

        _records = new SystemRecordStore(Preferences, Log);
        var record = _records.Load(resolutionSettings.defaultUrpDpi);

        var dpi = UpdateResolution(record.urpDpi, record.msaa);
        if (dpi != record.urpDpi)
        {
            record.urpDpi = dpi;
            Save();
        }
        if (!record.testGroupAssigned)
        {
            InitializeAbTests(_testGroups.entries);
            onTestGroupAssign?.Invoke();
        }
        Runtime.FaultReported += OnFault;
        if (Runtime.GetService<AppLifecycle>() is { } lifecycle)
        {
            lifecycle.FocusChanged += OnFocusChanged;
            lifecycle.PauseChanged += OnApplicationPause;
        }
        StartRoutine(CoBackgroundStart());
    }

    /// <summary>Stores <paramref name="data"/> as the game's record; false, with the fault logged, when it cannot be written as JSON.</summary>
    public bool SaveUserData<T>(T data) => _records!.SaveUserData(data);

    /// <summary>The game's stored record, or a fresh default one when there is none or it does not parse.</summary>
    public T LoadUserData<T>() where T : new() => _records == null ? new T() : _records.LoadUserData<T>();

    protected override void OnDestroy()
    {
        Runtime.FaultReported -= OnFault;
        if (Runtime.GetService<AppLifecycle>() is { } lifecycle)
        {
            lifecycle.FocusChanged -= OnFocusChanged;
            lifecycle.PauseChanged -= OnApplicationPause;
        }
    }

    private IEnumerator CoBackgroundStart()
    {
        if (adService != null)
        {
            adService.AdEnded += OnAdEnded;
            yield return adService.CoStart(Analytics!);
        }
        InitializeAnalytics(adService?.IsInChina ?? false);
        if (adService?.NeedGdprDialog == true)
            yield return CoConsentFlow();
    }
}
