using Microsoft.Xna.Framework;
using Volkara.Platform.Rendering.Art;
using Volkara.Platform.Rendering.Text;
using Volkara.Platform.Runtime;
using Volkara.Platform.UI;

/// <summary>
/// The frame of the home screen's overlay views (login bonus, stamina recovery, power-up, skill select):
/// a dim that takes every tap below it, a cream panel under a ribbon title, and optionally a round close
/// button on the panel's top-right corner.
/// </summary>
internal static class OverlayFrame
{
    /// <summary>Above the screens (0), the footer (50) and the currency bar (60); below the tutorial (90) and popups (100).</summary>
    public const int SortingOrder = 80;

    /// <summary>The view's scene root, with its canvas and dim; <paramref name="panel"/> is where the content goes.</summary>
    public static Node Build(UIBuilder ui, string viewName, string title, Vector2 panelSize, out RectTransform panel)
    {
        var root = new Node(viewName);
        root.AddComponent(new Canvas { SortingOrder = SortingOrder });
        ui.Image(UIBuilder.Stretched("Dim", root), ArtNames.FxWhiteSquare, new Color(10, 8, 28, 175));
        panel = UIBuilder.Rect("Panel", root, panelSize, new Vector2(0f, -40f));
        ui.Image(panel, ArtNames.Panel("Cream"), Color.White);
        var ribbon = UIBuilder.Rect("Ribbon", panel.Node, new Vector2(Math.Min(panelSize.X, 860f), 170f), new Vector2(0f, panelSize.Y / 2f + 10f));
        ui.Image(ribbon, ArtNames.Ribbon("Gold"), Color.White).RaycastTarget = false;
        var label = UIBuilder.Label(UIBuilder.Rect("Title", ribbon.Node, new Vector2(ribbon.SizeDelta.X - 120f, 120f), new Vector2(0f, 14f)), 70f, Color.White);
        label.Text = title;
        label.Effects = TextEffects.Outline(new Color(120, 60, 10), 5f);
        return root;
    }

    /// <summary>The round red close button on the panel's top-right corner, named <paramref name="name"/>.</summary>
    public static Button CloseButton(UIBuilder ui, RectTransform panel, string name)
    {
        var size = panel.SizeDelta;
        var rect = UIBuilder.Rect(name, panel.Node, new Vector2(120f), new Vector2(size.X / 2f - 30f, size.Y / 2f - 30f));
        ui.Image(rect, ArtNames.RoundButton("Red"), Color.White);
        ui.Image(UIBuilder.Stretched(name + "Icon", rect.Node, 28f), ArtNames.IconClose, Color.White).RaycastTarget = false;
        rect.Node.AddComponent<HoverLook>();
        return rect.Node.AddComponent<Button>();
    }

    /// <summary>A reward's picture by its table name; rewards without art of their own (items) share the chest.</summary>
    public static Volkara.Platform.Rendering.Sprite? RewardSprite(ArtAtlas? atlas, string name) => FindSprite(atlas, name) ?? atlas?.Get(ArtNames.IconChest);

    /// <summary>The item's own picture when the atlas has one; otherwise a stand-in of the shared icons.</summary>
    public static Volkara.Platform.Rendering.Sprite? ItemSprite(ArtAtlas? atlas, ItemMasterData.Item item) =>
        atlas?.Get(item.iconSprite) ?? atlas?.Get(item.tagForSearch switch
        {
            "kill_all" => ArtNames.IconSword,
            "repair" => ArtNames.IconHeart,
            "iron_wall" => ArtNames.IconLock,
            _ => ArtNames.IconStar,
        });

    /// <summary>An image at its picture's natural size, scaled to fit within <paramref name="side"/> either way.</summary>
    public static void FitNativeSize(Image image, float side)
    {
        image.SetNativeSize();
        var rect = image.RectTransform;
        var largest = Math.Max(rect.SizeDelta.X, rect.SizeDelta.Y);
        if (largest > 0f)
            rect.SizeDelta *= side / largest;
    }

    /// <summary>A shared sprite by a table's spelling of its name (tables write "icon_coin", the atlas "Icon_Coin").</summary>
    public static Volkara.Platform.Rendering.Sprite? FindSprite(ArtAtlas? atlas, string name)
    {
        if (atlas == null || string.IsNullOrEmpty(name))
            return null;
        if (atlas.Get(name) is { } exact)
            return exact;
        var spelt = atlas.Names.FirstOrDefault(known => string.Equals(known, name, StringComparison.OrdinalIgnoreCase));
        return spelt == null ? null : atlas.Get(spelt);
    }
}
