using Microsoft.Xna.Framework;
using UIKit;
using Volkara.Platform.Rendering.Art;
using Volkara.Platform.Rendering.Text;
using Volkara.Platform.Runtime;
using Volkara.Platform.UI;

/// <summary>
/// The frame of a window opened over a screen (pause, options): a canvas with its view, a dim that takes
/// every touch so nothing beneath can be pressed, a panel and a ribbon with the title.
/// </summary>
internal static class OverlayPanel
{
    public static readonly Color Ink = new(40, 20, 60);

    public static (Node Root, T View, Node Panel) Build<T>(ArtAtlas? atlas, int sortingOrder, string title, Vector2 size) where T : UIView, new()
    {
        var root = new Node(typeof(T).Name);
        root.AddComponent(new Canvas { SortingOrder = sortingOrder });
        var view = root.AddComponent<T>();
        UiBuild.Backdrop(root, "Dim", atlas?.Get(ArtNames.FxWhiteSquare), new Color(12, 8, 30, 200));
        var panel = UiBuild.Image(root, "Panel", atlas?.Get(ArtNames.Panel("Purple")), Vector2.Zero, size);
        UiBuild.Image(panel.Node, "Ribbon", atlas?.Get(ArtNames.Ribbon("Blue")), new Vector2(0f, size.Y / 2f - 10f), new Vector2(820f, 190f)).RaycastTarget = false;
        var heading = UiBuild.Label(panel.Node, "Title", title, 84f, new Vector2(0f, size.Y / 2f + 6f), new Vector2(700f, 130f), Color.White);
        heading.Effects = TextEffects.Outline(Ink, 5f);
        return (root, view, panel.Node);
    }

    /// <summary>A wide button on the panel; <paramref name="isBackKey"/> lets Esc press it.</summary>
    public static Button Button(Node panel, ArtAtlas? atlas, string name, string colour, string caption, Vector2 position, Vector2 size, bool isBackKey = false)
    {
        var button = UiBuild.Button(panel, name, atlas?.Get(ArtNames.Button(colour)), caption, position, size, 58f);
        button.Node.AddComponent<HoverLook>();
        if (isBackKey)
            button.Node.AddComponent<EscapeKeyButton>();
        return button;
    }
}
