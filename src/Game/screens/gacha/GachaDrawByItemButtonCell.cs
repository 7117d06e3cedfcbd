/*
 * Draws one item-paid offer as a blue button with a fixed "Ticket" title, the item's icon and the
 * cost. Template must have built the nodes before UpdateData runs. UpdateData takes the free draw
 * count from the draw logic, hands it to Bind, and fills the icon and cost only when no free draw
 * is left.
 */
using System.Globalization;
using Microsoft.Xna.Framework;
using Volkara.Platform.Rendering.Art;
using Volkara.Platform.Runtime.Resources;
using Volkara.Platform.UI;

/// <summary>A draw paid with an item (a ticket): the item's icon and how many, or "Free" while free draws are left.</summary>
public sealed class GachaDrawByItemButtonCell : GachaDrawButtonCell
{
    private Volkara.Platform.Runtime.Node _drawnByItemRoot = null!;
    private Label _costText = null!;
    private Image _icon = null!;

    public string costText => _costText.Text;

    public void UpdateData(GachaMasterData.GachaData gachaData, Action<GachaMasterData.GachaData> onClickDraw)
    {
        var free = GachaScreens.Logic(Runtime).GetRemainingFreeDrawableCount(gachaData);
        Bind(gachaData, onClickDraw, free);
        _drawnByItemRoot.SetActive(free == 0);
        // Reset first, so that a return for free draws leaves nothing of an earlier item behind.
        _icon.Sprite = null;
        _costText.Text = "";
        if (free > 0)
            return;
        _costText.Text = string.Format(CultureInfo.InvariantCulture, "x{0}", gachaData.costAmount);
        // Items are looked up by their id as text, so costId 12 becomes "12"; an id without a row
        // leaves the icon empty while the cost still shows.
        var item = ScreenContext.Of(Runtime).masterData!.item.Get(gachaData.costId.ToString(CultureInfo.InvariantCulture));
        _icon.Sprite = item == null ? null : OverlayFrame.ItemSprite(Runtime.GetService<ArtAtlas>(), item);
    }

    internal static NodeTemplate Template(ArtAtlas? atlas) => new(nameof(GachaDrawByItemButtonCell), () =>
    {
        var root = BuildButton<GachaDrawByItemButtonCell>(atlas, new Vector2(260f, 190f), "Blue", out var cell);
        var paid = UiBuild.Stretch(cell._button.Node, "DrawByItem").Node;
        cell._drawnByItemRoot = paid;
        Outlined(UiBuild.Label(paid, "DrawItemTitle", "Ticket", 40f, new Vector2(0f, 36f), new Vector2(240f, 60f), Color.White));
        cell._icon = UiBuild.Image(paid, "DrawCostIcon", null, new Vector2(-60f, -36f), new Vector2(72f));
        cell._icon.PreserveAspect = true;
        cell._icon.RaycastTarget = false;
        cell._costText = Outlined(UiBuild.Label(paid, "DrawCostText", "", 42f, new Vector2(40f, -32f), new Vector2(150f, 60f), Color.White));
        return root.Node;
    });
}
