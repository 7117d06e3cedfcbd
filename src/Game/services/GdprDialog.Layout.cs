/*
 * Builds the node tree of the consent dialog and connects it to the GdprDialog component on its
 * root. Build fills the component's messageText and blackScreen, which CoShow and ShowBlackScreen
 * use later, and subscribes its handlers to the two buttons. The URL and journal are left for the
 * caller to set.
 */
using Microsoft.Xna.Framework;
using Volkara.Platform.Rendering.Art;
using Volkara.Platform.Rendering.Text;
using Volkara.Platform.Runtime;
using Volkara.Platform.UI;

namespace Orvel.RiruzUredav;

public sealed partial class GdprDialog
{
    public const string AcceptButtonName = "GdprAcceptButton";
    public const string PrivacyButtonName = "GdprPrivacyButton";

    /// <summary>
    /// Keeps the placeholder in the text until CoShow replaces it with the product name.
    /// </summary>
    public const string Message =
        AppNamePlaceholder + " and its ad partners use data from this device to show ads and to measure them. " +
        "Tap Accept to agree; the privacy policy says what is collected and why.";

    /// <summary>The dialog as its template builds it: backdrop off until shown, a panel with the text and two buttons.</summary>
    public static Node Build(ArtAtlas? atlas)
    {
        var root = new Node("GdprDialog");
        root.AddComponent<RectTransform>().Stretch();
        // Added before the children because the backdrop, the label and both button handlers are
        // attached to this instance.
        var dialog = root.AddComponent<GdprDialog>();
        var backdrop = UiBuild.Backdrop(root, "GdprBlackScreen", null, new Color(0, 0, 0, 190));
        backdrop.Node.SetActive(false);
        dialog.blackScreen = backdrop.Node;

        // Without an atlas the images and buttons are still created, with null passed for their
        // art.
        var panel = UiBuild.Image(root, "GdprPanel", atlas?.Get(ArtNames.Panel("Cream")), new Vector2(0f, 0f), new Vector2(920f, 1000f));
        var title = UiBuild.Label(panel.Node, "GdprTitle", "Your privacy", 70f, new Vector2(0f, 380f), new Vector2(800f, 110f), new Color(70, 50, 40));
        title.Effects = TextEffects.None;
        UiBuild.Image(panel.Node, "GdprIcon", atlas?.Get(ArtNames.IconInfo), new Vector2(0f, 250f), new Vector2(120f, 120f));
        dialog.messageText = UiBuild.Label(panel.Node, "GdprMessage", Message, 42f, new Vector2(0f, 20f), new Vector2(780f, 300f), new Color(80, 64, 56));
        var privacy = UiBuild.Button(panel.Node, PrivacyButtonName, atlas?.Get(ArtNames.Button("Blue")), "Privacy policy", new Vector2(0f, -220f), new Vector2(560f, 120f), 44f);
        // Only logs the press and writes to the journal if one is set; the dialog keeps waiting.
        privacy.Clicked += dialog.OnClickGdprPrivacyPolicy;
        var accept = UiBuild.Button(panel.Node, AcceptButtonName, atlas?.Get(ArtNames.Button("Green")), "Accept", new Vector2(0f, -370f), new Vector2(560f, 140f), 56f);
        // Sets accepted, which ends CoShow's wait and lets it restore the time scale.
        accept.Clicked += dialog.OnClickGdprAccept;
        return root;
    }
}
