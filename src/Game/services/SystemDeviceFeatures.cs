using System.Collections;
using Volkara.Platform.Runtime;
using Volkara.Platform.Runtime.Logging;

namespace Orvel.RiruzUredav;

/// <summary>
/// What the system service does on the device itself: the vibrator, the store review, the no-connection
/// notice over the overlay canvas, and the consent dialog.
/// </summary>
public sealed class SystemDeviceFeatures(SystemServiceDevices devices, Func<ILog> log)
{
    public const string GdprDialogTemplate = "Orvel/Prefabs/GdprDialog";

    private Vibrator? _vibrator;
    private StoreReview? _storeReview;

    public Vibrator vibrator => _vibrator ??= new Vibrator(devices.journal, log(), devices.clock);

    public StoreReview storeReview => _storeReview ??= new StoreReview(devices.journal, log());

    public NoConnectionWindow? noConnectionWindow { get; private set; }

    /// <summary>Creates the no-connection notice under <paramref name="canvas"/> and starts it with a tolerance in seconds; nothing when its template is missing.</summary>
    public void InitNoConnectionWindow(Func<GameRuntime> runtime, Node? canvas, float toleranceSeconds)
    {
        if (noConnectionWindow != null || canvas == null)
            return;
        noConnectionWindow = NoConnectionWindow.Instantiate(runtime(), canvas, devices.reachability);
        noConnectionWindow?.ManualStart(toleranceSeconds);
    }

    /// <summary>The consent dialog over everything until the player accepts; then the ad network is told. Ends quietly without its template.</summary>
    public IEnumerator CoConsentFlow(GameRuntime runtime, Node? canvas, string productName, string privacyPolicyUrl, AnalyticsWrapper? analytics)
    {
        if (runtime.Resources.LoadTemplate(GdprDialogTemplate) is not { } template)
            yield break;
        var node = runtime.Instantiate(template, canvas);
        var dialog = node.GetComponent<GdprDialog>()!;
        dialog.privacyPolicyUrl = privacyPolicyUrl;
        dialog.journal = devices.journal;
        dialog.ShowBlackScreen();
        yield return dialog.CoShow(productName);
        runtime.Destroy(node);
        devices.adNetwork.HasUserConsent = true;
        analytics?.AddEvent("qv_gdpr_accept");
        log().Info("Accept Gdpr: " + devices.adNetwork.HasUserConsent);
    }
}
