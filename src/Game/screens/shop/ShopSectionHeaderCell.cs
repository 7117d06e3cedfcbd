/*
 * Shows a section title in a table list: Template builds the ribbon with an empty label, and
 * UpdateData sets the text whenever a row is given its section.
 */
using Microsoft.Xna.Framework;
using UIKit;
using Volkara.Platform.Rendering.Art;
using Volkara.Platform.Runtime;
using Volkara.Platform.Runtime.Resources;
using Volkara.Platform.UI;

/// <summary>A title row of a sectioned list: the section's name on a ribbon.</summary>
public sealed class ShopSectionHeaderCell : UITableViewCell
{
    private Label _label = null!;

    public string title => _label.Text;

    public void UpdateData(string title) => _label.Text = title;

    internal static NodeTemplate Template(ArtAtlas? atlas) => new(nameof(ShopSectionHeaderCell), () =>
    {
        var root = new Node(nameof(ShopSectionHeaderCell)).AddComponent<RectTransform>();
        root.SizeDelta = new Vector2(1000f, 140f);
        var cell = root.Node.AddComponent<ShopSectionHeaderCell>();
        var ribbon = UiBuild.Image(root.Node, "SectionRibbon", atlas?.Get(ArtNames.Ribbon("Red")), new Vector2(0f, -6f), new Vector2(560f, 130f));
        ribbon.RaycastTarget = false;
        // The label is a child of the ribbon, so its offset of 12 is measured from there and the
        // title moves along if the ribbon is moved.
        cell._label = GachaArt.Outlined(UiBuild.Label(ribbon.Node, "SectionTitle", "", 54f, new Vector2(0f, 12f), new Vector2(480f, 90f), Color.White), 4f);
        return root.Node;
    });
}
