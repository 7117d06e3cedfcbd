using Microsoft.Xna.Framework;
using UIKit;
using Volkara.Platform.Rendering.Art;
using Volkara.Platform.Runtime;
using Volkara.Platform.Runtime.Resources;
using Volkara.Platform.UI;

/// <summary>The network row of a popup: a wireless sign of three arcs over a dot.</summary>
internal static class PopupWifiIcon
{
    private static readonly float[] ArcDiameters = [84f, 158f, 232f];

    private static readonly Color Signal = new(59, 143, 232);

    public static NodeTemplate Template(UIBuilder ui) => new("PopupWifiIconCell", () =>
    {
        var root = new Node("PopupWifiIconCell");
        root.AddComponent<RectTransform>();
        root.AddComponent<UITableViewCell>();
        var sign = UIBuilder.Rect("Sign", root, new Vector2(200, 160), new Vector2(0, -10));
        // Arcs of the shared ring, a quarter turn each, turned to face up; the ring runs at 0.82 of the sprite's radius.
        foreach (var diameter in ArcDiameters)
        {
            var arc = ui.Image(UIBuilder.Rect("Arc", sign.Node, new Vector2(diameter, diameter), new Vector2(0, -50)), ArtNames.FxRing, Signal);
            arc.Type = ImageType.Filled;
            arc.FillMethod = FillMethod.Radial360;
            arc.FillOrigin = FillOrigin.Top;
            arc.FillAmount = 0.25f;
            arc.Node.LocalRotation = 45f;
        }
        ui.Image(UIBuilder.Rect("Dot", sign.Node, new Vector2(30, 30), new Vector2(0, -50)), ArtNames.FxWhiteCircle, Signal);
        foreach (var image in root.GetComponentsInChildren<Image>(includeInactive: true))
            image.RaycastTarget = false;
        return root;
    });
}
