/*
 * Shows the line that heads one rarity pool in the odds table. Template builds a sliced frame with
 * two outlined labels over the row, and UpdateData fills them and picks the frame for the rarity.
 * The share arrives as finished text, while the rarity arrives as a number because it also decides
 * the frame.
 */
using System.Globalization;
using Microsoft.Xna.Framework;
using UIKit;
using Volkara.Platform.Rendering.Art;
using Volkara.Platform.Rendering.Text;
using Volkara.Platform.Runtime;
using Volkara.Platform.Runtime.Resources;
using Volkara.Platform.UI;

/// <summary>One rarity pool of the odds list: "Rarity {n}" on the rarity's frame, and its share.</summary>
public sealed class GachaRarityOddsCell : UITableViewCell
{
    private Image _frame = null!;
    private Label _name = null!;
    private Label _odds = null!;

    public string nameText => _name.Text;

    public string oddsText => _odds.Text;

    public void UpdateData(int rarity, string odds)
    {
        _name.Text = string.Format(CultureInfo.InvariantCulture, "Rarity {0}", rarity);
        _odds.Text = odds;
        // Looked up at each update, since a reused cell may carry the frame of another rarity;
        // without an atlas service the sprite becomes null.
        _frame.Sprite = Runtime.GetService<ArtAtlas>()?.Get(GachaArt.RarityFrame(rarity));
    }

    internal static NodeTemplate Template(ArtAtlas? atlas) => new(nameof(GachaRarityOddsCell), () =>
    {
        var root = new Node(nameof(GachaRarityOddsCell)).AddComponent<RectTransform>();
        root.SizeDelta = new Vector2(900f, 80f);
        var cell = root.Node.AddComponent<GachaRarityOddsCell>();
        cell._frame = UiBuild.Stretch(root.Node, "RarityFrame").Node.AddComponent<Image>();
        // Slicing keeps the frame's corners unstretched across the wide row.
        cell._frame.Type = ImageType.Sliced;
        cell._frame.RaycastTarget = false;
        cell._name = GachaArt.Outlined(UiBuild.Label(root.Node, "RarityName", "", 44f, new Vector2(-200f, 2f), new Vector2(420f, 70f), Color.White, TextAlignment.Left));
        cell._odds = GachaArt.Outlined(UiBuild.Label(root.Node, "RarityOdds", "", 44f, new Vector2(260f, 2f), new Vector2(300f, 70f), Color.White, TextAlignment.Right));
        return root.Node;
    });
}
