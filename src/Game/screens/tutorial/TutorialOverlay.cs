/*
 * Builds the tutorial's canvas, message panel and finger image in code, then hands the finger and
 * message parts to the controller it returns, keeping no reference itself, so each call makes
 * another canvas.
 */
using Microsoft.Xna.Framework;
using Volkara.Platform.Rendering.Art;
using Volkara.Platform.Rendering.Text;
using Volkara.Platform.Runtime;
using Volkara.Platform.UI;

/// <summary>The tutorial's own canvas, above the screens and overlays and below popups; it takes no taps, so the screen below is played through it.</summary>
public static class TutorialOverlay
{
    public const int SortingOrder = 90;
    public const string FingerName = "TutorialFinger";
    public const string MessageName = "TutorialMessage";

    private static readonly Vector2 FingerSize = new(150f, 200f);

    public static TutorialController Build(Node parent, ArtAtlas? atlas)
    {
        var canvas = UiBuild.Canvas("TutorialCanvas", SortingOrder, parent);
        var controller = canvas.Node.AddComponent<TutorialController>();
        var messageRoot = UiBuild.Image(canvas.Node, MessageName, atlas?.Get(ArtNames.Panel("White")), Vector2.Zero, new Vector2(760f, 150f));
        messageRoot.RaycastTarget = false;
        var message = UiBuild.Label(messageRoot.Node, "TutorialMessageText", "", 54f, new Vector2(0f, 4f), new Vector2(700f, 130f), new Color(44, 52, 96));
        message.Effects = TextEffects.Outline(Color.White, 3f);
        var image = UiBuild.Image(canvas.Node, FingerName, atlas?.Get(ArtNames.TutorialFinger), Vector2.Zero, FingerSize);
        image.RaycastTarget = false;
        // Bottom centre, the fingertip: TutorialFinger puts this point on the target, so the 150
        // by 200 picture spans 75 units to either side and 200 above.
        image.RectTransform.Pivot = new Vector2(0.5f, 0f);
        var finger = image.Node.AddComponent<TutorialFinger>();
        // Has to run before the finger is shown or queried, as its image is null until then; it
        // also leaves the finger hidden.
        finger.SetParts(image, atlas?.Get(ArtNames.TutorialFinger), atlas?.Get(ArtNames.TutorialFingerPressed));
        controller.SetParts(finger, messageRoot.Node, message);
        return controller;
    }
}
