/*
 * Builds the node tree of the character card and fills the private fields that Awake, SetUi and
 * the properties read without null checks. Create lays out the window and passes the new panel to
 * BuildStats and BuildLevelUp, which store their labels and button in it. The texts that depend on
 * a character start empty and stay so until SetUi writes them. A null atlas only leaves sprites
 * null; the nodes and fields are still made.
 */
using Microsoft.Xna.Framework;
using Volkara.Platform.Rendering.Art;
using Volkara.Platform.Rendering.Text;
using Volkara.Platform.Runtime;
using Volkara.Platform.UI;

public sealed partial class CharaInfoPanel
{
    public const string LevelUpButtonName = "InfoPanelLevelUpButton";
    public const string CloseButtonName = "InfoPanelCloseButton";

    private static readonly Color Ink = new(58, 36, 96);

    /// <summary>The card as a window in the middle of the screen; <paramref name="withBall"/> adds the tile's battle ball.</summary>
    internal static CharaInfoPanel Create(UIBuilder ui, ArtAtlas? atlas, Node parent, bool withBall)
    {
        var window = UiBuild.Rect(parent, "CharaInfoPanel", new Vector2(0f, 40f), new Vector2(900f, 1140f));
        ui.Image(window, ArtNames.Panel("Cream"), Color.White);
        // Awake reads _charaBounceCountText, so it must not run before BuildStats has assigned
        // that field.
        var panel = window.Node.AddComponent<CharaInfoPanel>();
        var ribbon = UiBuild.Image(window.Node, "InfoPanelRibbon", atlas?.Get(ArtNames.Ribbon("Red")), new Vector2(0f, 565f), new Vector2(720f, 170f));
        ribbon.RaycastTarget = false;
        panel._charaNameText = UiBuild.Label(ribbon.Node, "InfoPanelName", "", 60f, new Vector2(0f, 14f), new Vector2(560f, 100f), Color.White);
        panel._charaNameText.Effects = TextEffects.Outline(new Color(120, 20, 30), 4f);
        // Neither choice includes InfoButtons or Use, so the card's tile gets no buttons of its
        // own. At 300 units tall and scaled by 1.1 it spans y 160 to 490, just clear of the stats
        // box, whose top is at 145.
        var parts = withBall ? CharaUnitCell.Parts.Ball : CharaUnitCell.Parts.None;
        panel._charaUnit = CharaUnitCell.Create(ui, atlas, window.Node, "InfoPanelChara", new Vector2(0f, 325f), parts);
        panel._charaUnit.Node.LocalScale = new Vector3(1.1f);
        BuildStats(atlas, window.Node, panel);
        panel._charaDescriptionText = UiBuild.Label(window.Node, "InfoPanelDescription", "", 38f, new Vector2(0f, -240f), new Vector2(780f, 170f), Ink);
        BuildLevelUp(ui, atlas, window.Node, panel);
        var close = UiBuild.Image(window.Node, CloseButtonName, atlas?.Get(ArtNames.RoundButton("Red")), new Vector2(400f, 535f), new Vector2(112f));
        UiBuild.Image(close.Node, "InfoPanelCloseIcon", atlas?.Get(ArtNames.IconClose), Vector2.Zero, new Vector2(64f)).RaycastTarget = false;
        close.Node.AddComponent<HoverLook>();
        // No handler is attached here; closeButton exposes the button for that.
        panel._closeButton = close.Node.AddComponent<Button>();
        return panel;
    }

    private static void BuildStats(ArtAtlas? atlas, Node window, CharaInfoPanel panel)
    {
        var box = UiBuild.Image(window, "InfoPanelStats", atlas?.Get(ArtNames.Panel("White")), new Vector2(0f, 0f), new Vector2(800f, 290f));
        box.RaycastTarget = false;
        panel._charaHpText = StatRow(atlas, box.Node, "InfoPanelHp", ArtNames.IconHeart, 90f);
        panel._charaAtkText = StatRow(atlas, box.Node, "InfoPanelAtk", ArtNames.IconSword, 0f);
        panel._charaBounceCountText = StatRow(atlas, box.Node, "InfoPanelBounce", ArtNames.IconBounce, -90f);
    }

    /// <summary>An icon and its text in one row; the row is the text's node, so hiding the text hides the icon too.</summary>
    private static Label StatRow(ArtAtlas? atlas, Node box, string name, string icon, float y)
    {
        var label = UiBuild.Label(box, name, "", 50f, new Vector2(60f, y), new Vector2(560f, 80f), Ink, TextAlignment.Left);
        // SetUi wraps the next level's value in color tags, which would show as plain characters
        // without rich text.
        label.RichText = true;
        // The offset counts from the label's centre: 60 - 330 puts the icon at -270 in the box, so
        // it ends at -234, 14 units before the text area begins at -220.
        UiBuild.Image(label.Node, name + "Icon", atlas?.Get(icon), new Vector2(-330f, 0f), new Vector2(72f)).RaycastTarget = false;
        return label;
    }

    private static void BuildLevelUp(UIBuilder ui, ArtAtlas? atlas, Node window, CharaInfoPanel panel)
    {
        var (button, caption) = ui.CaptionButton(LevelUpButtonName, window, new Vector2(500f, 150f), "Green");
        button.Node.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(0f, -440f);
        caption.Text = "Level Up";
        caption.FontSize = 54f;
        // Lifts the caption's lower edge to leave room for the cost strip, which reaches from 61
        // units below the button's centre to 1 above it.
        caption.RectTransform.OffsetMin = new Vector2(12f, 62f);
        button.Node.AddComponent<HoverLook>();
        // Subscribed once, here; SetUi only replaces the callback this handler invokes, so
        // redrawing the card does not stack up calls. Before the first successful SetUi a click
        // does nothing.
        button.Clicked += panel.OnClickLevelUpButton;
        panel._levelUpButton = button;
        var cost = UiBuild.Image(button.Node, "InfoPanelCost", atlas?.Get(ArtNames.Panel("Dark")), new Vector2(0f, -30f), new Vector2(260f, 62f));
        cost.RaycastTarget = false;
        UiBuild.Image(cost.Node, "InfoPanelCoinIcon", atlas?.Get(ArtNames.IconCoin), new Vector2(-92f, 0f), new Vector2(56f)).RaycastTarget = false;
        panel._costCoinText = UiBuild.Label(cost.Node, "InfoPanelCostText", "", 42f, new Vector2(30f, 2f), new Vector2(180f, 62f), Color.White);
        panel._costCoinText.Effects = TextEffects.Outline(new Color(20, 14, 40), 3f);
    }
}
