/*
 * Shows the heading row of the odds table: Template builds a root with one label stretched over it
 * and stores that label in the cell, which UpdateData needs before it can set the text.
 */
using Microsoft.Xna.Framework;
using UIKit;
using Volkara.Platform.Runtime;
using Volkara.Platform.Runtime.Resources;
using Volkara.Platform.UI;

/// <summary>The odds list's heading.</summary>
public sealed class GachaOddsTitleCell : UITableViewCell
{
    private Label _title = null!;

    public string title => _title.Text;

    public void UpdateData(string title) => _title.Text = title;

    internal static NodeTemplate Template() => new(nameof(GachaOddsTitleCell), () =>
    {
        var root = new Node(nameof(GachaOddsTitleCell)).AddComponent<RectTransform>();
        root.SizeDelta = new Vector2(900f, 80f);
        var cell = root.Node.AddComponent<GachaOddsTitleCell>();
        cell._title = UiBuild.Label(UiBuild.Stretch(root.Node, "OddsTitle"), 64f, GachaArt.Ink);
        return root.Node;
    });
}
