using System.Collections;
using Microsoft.Xna.Framework;
using Volkara.Platform.UI;

namespace Orvel.RiruzUredav;

public sealed partial class AdService
{
    public const string EscapeButtonName = "AdEscapeButton";

    private Button? _emergencyNextButton;

    /// <summary>Shows the loaded rewarded ad and waits until it is closed; afterwards <see cref="LastRewardedReceived"/> says whether to grant the reward.</summary>
    public IEnumerator CoShowRewarded()
    {
        if (Playing)
            yield break;
        LastRewardedReceived = Playing = LastAdShown = false;
        if (HasRewardedUnit && _network.IsReady(AdKind.Rewarded, _keys!.RewardedAdUnitId!))
        {
            Playing = true;
            _network.Show(AdKind.Rewarded, _keys.RewardedAdUnitId!);
            yield return CoWaitForClose();
        }
        SetEscapeButtonShown(false);
    }

    public IEnumerator CoShowInterstitial()
    {
        if (Playing)
            yield break;
        Playing = LastAdShown = false;
        if (HasInterstitialUnit)
        {
            if (_network.IsReady(AdKind.Interstitial, _keys!.InterstitialAdUnitId!))
            {
                Playing = true;
                _network.Show(AdKind.Interstitial, _keys.InterstitialAdUnitId!);
                yield return CoWaitForClose();
            }
            else
            {
                _analytics?.AddEvent("qv_interstitial_not_ready");
            }
        }
        SetEscapeButtonShown(false);
    }

    /// <summary>An ad that never hands control back is left by the escape button, shown once it has played too long.</summary>
    private IEnumerator CoWaitForClose()
    {
        var waited = 0f;
        while (Playing)
        {
            yield return null;
            if (_overlayParent is { IsLive: true })
                waited += _overlayParent.Runtime!.Clock.UnscaledDeltaTime;
            if (waited >= emergencyNextButtonWaitTime)
                SetEscapeButtonShown(true);
        }
    }

    /// <summary>Pressed: the ad counts as shown, without a reward unless the SDK reported one.</summary>
    private void OnEmergencyNextButton()
    {
        Playing = false;
        LastAdShown = true;
        SetEscapeButtonShown(false);
    }

    /// <summary>Below the ads, so it can only be reached when an ad has gone without saying so.</summary>
    private void CreateEscapeButton()
    {
        if (_overlayParent == null || _emergencyNextButton != null)
            return;
        var image = UiBuild.Backdrop(_overlayParent, EscapeButtonName, null, new Color(0, 0, 0, 200));
        _emergencyNextButton = image.Node.AddComponent<Button>();
        _emergencyNextButton.Clicked += OnEmergencyNextButton;
        UiBuild.Label(image.Node, EscapeButtonName + "Label", "Tap to continue", 64f, Vector2.Zero, new Vector2(900f, 200f), Color.White);
        SetEscapeButtonShown(false);
    }

    private void SetEscapeButtonShown(bool shown) => _emergencyNextButton?.Node.SetActive(shown);
}
