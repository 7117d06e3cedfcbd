using System.Collections;
using System.Globalization;
using System.Text.Json;
using Volkara.Platform.Hosting;
using Volkara.Platform.Storage;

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
        _analytics = new AnalyticsWrapper(devices.analytics, devices.attribution, devices.keys.AttributionGenericEventToken, Log, Clock.RealTime);

        var text = Preferences.Get(SaveKey) ?? "";
        Log.Info("SystemService.SaveData: " + text);
        _saveData = Parse(text);
        var defaultDpi = resolutionSettings.defaultUrpDpi;
        if (_saveData == null)
            _saveData = new SaveData { urpDpi = defaultDpi, firstOpenTime = DateTime.UtcNow.ToString(CultureInfo.InvariantCulture) };
        else
            _saveData.Verify(defaultDpi);

        var dpi = UpdateResolution(_saveData.urpDpi, _saveData.msaa);
        if (dpi != _saveData.urpDpi)
        {
            _saveData.urpDpi = dpi;
            Save();
        }
        if (!_saveData.testGroupAssigned)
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
    public bool SaveUserData<T>(T data)
    {
        try
        {
            _saveData!.userData = JsonSerializer.Serialize(data, JsonOptions.Records);
        }
        catch (Exception e) when (e is NotSupportedException or InvalidOperationException or JsonException)
        {
            Log.Exception(e, "SystemService.SaveUserData");
            return false;
        }
        Save();
        return true;
    }

    /// <summary>The game's stored record, or a fresh default one when there is none or it does not parse.</summary>
    public T LoadUserData<T>() where T : new()
    {
        var text = _saveData?.userData ?? "";
        if (text.Length > 0)
        {
            try
            {
                if (JsonSerializer.Deserialize<T>(text, JsonOptions.Records) is { } data)
                    return data;
            }
            catch (JsonException e)
            {
                Log.Exception(e, "SystemService.LoadUserData");
            }
        }
        return new T();
    }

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
            yield return adService.CoStart(_analytics!);
        }
        InitializeAnalytics(adService?.IsInChina ?? false);
        if (adService?.NeedGdprDialog == true)
            yield return CoConsentFlow();
    }

    /// <summary>
    /// The stored record, or null when there is none. A record that does not parse is replaced, but its
    /// text is first kept in the preferences as <c>SaveKey.unreadable-TICKS</c> (written with the new
    /// record), so the play time and A/B groups it held are not lost for good.
    /// </summary>
    private SaveData? Parse(string text)
    {
        if (text.Length == 0)
            return null;
        try
        {
            if (JsonSerializer.Deserialize<SaveData>(text, JsonOptions.Records) is { } record)
                return record;
            Log.Error($"SystemService: the stored record does not parse (it is null); it is kept as {KeepAside(text)} and a new one is made");
        }
        catch (JsonException e)
        {
            Log.Exception(e, $"SystemService: the stored record does not parse; it is kept as {KeepAside(text)} and a new one is made");
        }
        return null;
    }

    private string KeepAside(string text)
    {
        var key = SaveKey + FileStore.UnreadableInfix + DateTime.UtcNow.Ticks.ToString(CultureInfo.InvariantCulture);
        Preferences.Set(key, text);
        return key;
    }
}
