/*
 * Shows one line of the odds table with a name on the left and a percentage on the right. Template
 * creates both labels empty, and UpdateData writes the strings as given, so the caller does the
 * lookup and formatting.
 */
using Microsoft.Xna.Framework;
using UIKit;
using Volkara.Platform.Rendering.Text;
using Volkara.Platform.Runtime;
using Volkara.Platform.Runtime.Resources;
using Volkara.Platform.UI;

/// <summary>One character of the odds list and its share.</summary>
public sealed class GachaProductOddsCell : UITableViewCell
{
    private Label _name = null!;
    private Label _odds = null!;

    public string nameText => _name.Text;

    public string oddsText => _odds.Text;

    public void UpdateData(string name, string odds)
    {
        _name.Text = name;
        _odds.Text = odds;
    }

    internal static NodeTemplate Template() => new(nameof(GachaProductOddsCell), () =>
    {
        var root = new Node(nameof(GachaProductOddsCell)).AddComponent<RectTransform>();
        root.SizeDelta = new Vector2(900f, 80f);
        var cell = root.Node.AddComponent<GachaProductOddsCell>();
        // Left alignment here and right alignment below keep names and percentages in straight
        // columns from row to row.
        cell._name = UiBuild.Label(root.Node, "ProductName", "", 40f, new Vector2(-170f, 0f), new Vector2(440f, 70f), GachaArt.Ink, TextAlignment.Left);
        cell._odds = UiBuild.Label(root.Node, "ProductOdds", "", 40f, new Vector2(260f, 0f), new Vector2(300f, 70f), GachaArt.Ink, TextAlignment.Right);
        return root.Node;
    });
}
