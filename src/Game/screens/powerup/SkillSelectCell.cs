/*
 * Shows one skill select offer as a wide cell with an icon on the left and two lines of text
 * beside it. Template builds the nodes and fills the cell's private fields, including the coin and
 * heart pictures, and UpdateData then writes an offer into them. A cell made without Template has
 * null fields, so UpdateData would fail on it.
 */
using System.Globalization;
using Microsoft.Xna.Framework;
using UIKit;
using Volkara.Platform.Rendering.Art;
using Volkara.Platform.Rendering.Text;
using Volkara.Platform.Runtime;
using Volkara.Platform.Runtime.Resources;
using Volkara.Platform.UI;

/// <summary>One offer of the skill select: its icon, name and description. The whole cell is the button.</summary>
public sealed class SkillSelectCell : UITableViewCell
{
    private const float IconSize = 180f;

    private Image _itemIcon = null!;
    private Label _name = null!;
    private Label _description = null!;
    private Volkara.Platform.Rendering.Sprite? _coinSprite;
    private Volkara.Platform.Rendering.Sprite? _hpSprite;

    /// <summary>
    /// Read back from the label, so it is the text on screen rather than the offer's data.
    /// </summary>
    public string nameText => _name.Text;

    public string descriptionText => _description.Text;

    /// <summary>The name automation clicks the offer at <paramref name="index"/> by.</summary>
    public static string NameOf(int index) => nameof(SkillSelectCell) + index.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// The first match wins, in the order coin, health, item. Each branch sets the picture and both
    /// texts, because the cell may still hold an earlier offer.
    /// </summary>
    public void UpdateData(UISkillSelectView.Meta meta)
    {
        if (meta.isCoin)
        {
            _itemIcon.Sprite = _coinSprite;
            // A coin value of 50 reads "Coin +50", with "Get 50 more coins" below.
            _name.Text = string.Format(CultureInfo.InvariantCulture, "Coin +{0}", meta.coin);
            _description.Text = string.Format(CultureInfo.InvariantCulture, "Get {0} more coins", meta.coin);
        }
        else if (meta.isHp)
        {
            _itemIcon.Sprite = _hpSprite;
            _name.Text = string.Format(CultureInfo.InvariantCulture, "HP +{0}", meta.hp);
            _description.Text = string.Format(CultureInfo.InvariantCulture, "Recover {0} HPs", meta.hp);
        }
        else if (meta.item is { } item)
        {
            // Item pictures vary with the offer, so they are looked up here, unlike the two kept
            // from the template.
            _itemIcon.Sprite = OverlayFrame.ItemSprite(Runtime.GetService<ArtAtlas>(), item);
            _name.Text = item.name;
            _description.Text = item.description;
        }
        // Has to follow the sprite change, since the size is taken from the current picture.
        _itemIcon.SetNativeSize();
    }

    /// <summary>
    /// The columns follow from the width, and the text gets what the icon and gaps leave: width
    /// minus 280, so the cell must be wider than that.
    /// </summary>
    internal static NodeTemplate Template(UIBuilder ui, Vector2 size) => new(nameof(SkillSelectCell), () =>
    {
        var root = new Node(nameof(SkillSelectCell)).AddComponent<RectTransform>();
        root.SizeDelta = size;
        var cell = root.Node.AddComponent<SkillSelectCell>();
        ui.Image(root, ArtNames.Panel("White"), Color.White);
        root.Node.AddComponent<HoverLook>();
        cell._coinSprite = ui.Sprite(ArtNames.IconCoin);
        cell._hpSprite = ui.Sprite(ArtNames.IconHeart);
        // The icon's centre, 40 in from the left edge: a 900 wide cell gives -450 + 40 + 90 =
        // -320.
        var left = -size.X / 2f + 40f + IconSize / 2f;
        cell._itemIcon = ui.Image(UIBuilder.Rect("SkillSelectIcon", root.Node, new Vector2(IconSize), new Vector2(left, 0f)), ArtNames.IconCoin, Color.White);
        // The icon lets the pointer through to the cell behind it, which is the button.
        cell._itemIcon.RaycastTarget = false;
        cell._itemIcon.PreserveAspect = true;
        var textLeft = left + IconSize / 2f + 30f;
        // For the same cell the text starts at -200 and is 450 - 30 + 200 = 620 wide, ending 30
        // short of the right edge.
        var textWidth = size.X / 2f - 30f - textLeft;
        // Positions are centres, hence the half width. The name spans 10 to 100 in height and the
        // description -110 to 10, so they meet without overlapping.
        cell._name = UiBuild.Label(UIBuilder.Rect("SkillSelectName", root.Node, new Vector2(textWidth, 90f), new Vector2(textLeft + textWidth / 2f, 55f)), 58f, new Color(44, 52, 96), TextAlignment.Left);
        cell._description = UiBuild.Label(UIBuilder.Rect("SkillSelectDescription", root.Node, new Vector2(textWidth, 120f), new Vector2(textLeft + textWidth / 2f, -50f)), 38f, new Color(90, 96, 130), TextAlignment.Left);
        return root.Node;
    });
}
