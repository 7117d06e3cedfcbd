using System.Collections;
using Volkara.Platform.Runtime;
using Volkara.Platform.UI;

namespace Orvel.RiruzUredav;

/// <summary>
/// The privacy consent dialog, which must be accepted before play goes on. While it shows, game time
/// stands still (unless <see cref="stopTime"/> is off) and resumes at the speed it had.
/// </summary>
public sealed partial class GdprDialog : Component
{
    public const string AppNamePlaceholder = "${APP_NAME}";

    public bool stopTime = true;
    public Label? messageText;
    public Node? blackScreen;
    public string privacyPolicyUrl = "";
    public AnalyticsJournal? journal;

    public bool accepted { get; private set; }

    public void ShowBlackScreen() => blackScreen?.SetActive(true);

    public IEnumerator CoShow(string productName)
    {
        if (messageText != null)
            messageText.Text = messageText.Text.Replace(AppNamePlaceholder, productName, StringComparison.Ordinal);
        var timeScale = Clock.TimeScale;
        if (timeScale == 0f)
        {
            timeScale = 1f;
            Runtime.Log.Error("Original TimeScale is 0. is that OK?");
        }
        if (stopTime)
            Clock.TimeScale = 0f;
        while (!accepted)
            yield return null;
        if (stopTime)
            Clock.TimeScale = timeScale;
    }

    /// <summary>The stand-in opens no browser: it records the page that would open.</summary>
    public void OnClickGdprPrivacyPolicy()
    {
        Runtime.Log.Info("OnClickGdprPrivacyPolicy");
        journal?.Write("browser", "open", privacyPolicyUrl);
    }

    public void OnClickGdprAccept()
    {
        Runtime.Log.Info("OnClickGdprAccept");
        accepted = true;
    }
}
