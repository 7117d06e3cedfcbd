/*
 * Forwards vibration, store review, the no-connection notice and the consent dialog to a single
 * SystemDeviceFeatures made on first use, while the player's vibration choice stays in the saved
 * record and is checked here before the vibrator is called.
 */
using System.Collections;

namespace Orvel.RiruzUredav;

public sealed partial class SystemService
{
    public const string GdprDialogTemplate = SystemDeviceFeatures.GdprDialogTemplate;

    /// <summary>The app's name in the consent text.</summary>
    public string productName = "Volkara";

    public string privacyPolicyUrl = "";

    private SystemDeviceFeatures? _deviceFeatures;

    public Vibrator DeviceVibrator => DeviceFeatures.vibrator;

    public StoreReview StoreReview => DeviceFeatures.storeReview;

    /// <summary>
    /// Reads the field rather than the creating property, so the per-frame update can ask without
    /// building the features; null until InitNoConnectionWindow has made the notice.
    /// </summary>
    public NoConnectionWindow? NoConnectionWindow => _deviceFeatures?.noConnectionWindow;

    public bool HasVibrator => DeviceVibrator.Enabled;

    /// <summary>
    /// Counts as on while no record is loaded.
    /// </summary>
    public bool VibrationEnabled => Record?.vibrationEnabled ?? true;

    private SystemDeviceFeatures DeviceFeatures => _deviceFeatures ??= new SystemDeviceFeatures(devices, () => Log);

    public void SetEnableVibration(bool enabled)
    {
        // Before ManualStart there is no record, so the choice is dropped, not remembered.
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
    public void InitNoConnectionWindow(float torrelanceSeconds) => DeviceFeatures.InitNoConnectionWindow(() => Runtime, canvasTransform, torrelanceSeconds);

    private IEnumerator CoConsentFlow() => DeviceFeatures.CoConsentFlow(Runtime, canvasTransform, productName, privacyPolicyUrl, Analytics);
}
