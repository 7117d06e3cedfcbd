using System.Collections;

namespace Orvel.RiruzUredav;

public sealed partial class SystemService
{
    public const string GdprDialogTemplate = "Orvel/Prefabs/GdprDialog";

    /// <summary>The app's name in the consent text.</summary>
    public string productName = "Volkara";

    public string privacyPolicyUrl = "";

    private Vibrator? _vibrator;
    private StoreReview? _storeReview;
    private NoConnectionWindow? _noConnectionWindow;

    public Vibrator DeviceVibrator => _vibrator ??= new Vibrator(devices.journal, Log, devices.clock);

    public StoreReview StoreReview => _storeReview ??= new StoreReview(devices.journal, Log);

    public NoConnectionWindow? NoConnectionWindow => _noConnectionWindow;

    public bool HasVibrator => DeviceVibrator.Enabled;

    public bool VibrationEnabled => Record?.vibrationEnabled ?? true;

    public void SetEnableVibration(bool enabled)
    {
        if (Record == null)
            return;
        Record.vibrationEnabled = enabled;
        Save();
    }

    public void VibrateWeak()
    {
        if (VibrationEnabled)
            DeviceVibrator.VibrateWeak();
    }

    public void VibrateStrong()
    {
        if (VibrationEnabled)
            DeviceVibrator.VibrateStrong();
    }

    /// <summary>Creates the no-connection notice under the overlay canvas and starts it with a tolerance in seconds; nothing when its template is missing.</summary>
    public void InitNoConnectionWindow(float torrelanceSeconds)
    {
        if (_noConnectionWindow != null || canvasTransform == null)
            return;
        _noConnectionWindow = NoConnectionWindow.Instantiate(Runtime, canvasTransform, devices.reachability);
        _noConnectionWindow?.ManualStart(torrelanceSeconds);
    }

    /// <summary>The consent dialog over everything until the player accepts; then the ad network is told. Ends quietly without its template.</summary>
    private IEnumerator CoConsentFlow()
    {
        if (Runtime.Resources.LoadTemplate(GdprDialogTemplate) is not { } template)
            yield break;
        var node = Runtime.Instantiate(template, canvasTransform);
        var dialog = node.GetComponent<GdprDialog>()!;
        dialog.privacyPolicyUrl = privacyPolicyUrl;
        dialog.journal = devices.journal;
        dialog.ShowBlackScreen();
        yield return dialog.CoShow(productName);
        Runtime.Destroy(node);
        devices.adNetwork.HasUserConsent = true;
        _analytics?.AddEvent("qv_gdpr_accept");
        Log.Info("Accept Gdpr: " + devices.adNetwork.HasUserConsent);
    }
}
