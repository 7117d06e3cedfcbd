/*
 * Builds the notice's node tree in code and fills the fields the class later works on, so Show and
 * ApplyLook need no node lookups.
 */
using Microsoft.Xna.Framework;
using Volkara.Platform.Rendering.Art;
using Volkara.Platform.Runtime;
using Volkara.Platform.UI;

namespace Orvel.RiruzUredav;

public sealed partial class NoConnectionWindow
{
    /// <summary>The window as its template builds it: a backdrop and a framed notice, both off until shown.</summary>
    public static Node Build(ArtAtlas? atlas)
    {
        var root = new Node("NoConnectionWindow");
        root.AddComponent<RectTransform>().Stretch();
        var window = root.AddComponent<NoConnectionWindow>();
        window.blackScreen = UiBuild.Backdrop(root, "NoConnectionBlackScreen", null, Color.Transparent);
        var frame = UiBuild.Image(root, "NoConnectionFrame", atlas?.Get(ArtNames.Panel("White")), Vector2.Zero, new Vector2(900f, 560f));
        window.frameTransform = frame.Node;
        // Icon and text hang under the frame, so ApplyLook's scaling of the frame scales them too,
        // while the backdrop beside it only changes alpha.
        window.icon = UiBuild.Image(frame.Node, "NoConnectionIcon", atlas?.Get(ArtNames.BadgeExclamation), new Vector2(0f, 150f), new Vector2(140f, 140f));
        window.text = UiBuild.Label(frame.Node, "NoConnectionText", MessageFor(DeviceLanguage.Language.Other), 56f, new Vector2(0f, -70f), new Vector2(800f, 260f), new Color(70, 60, 80));
        // Visible reads the frame's active flag, so it stays false until Show switches both nodes
        // on.
        window.blackScreen.Node.SetActive(false);
        frame.Node.SetActive(false);
        return root;
    }
}
