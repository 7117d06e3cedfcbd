/*
 * Builds and updates one product card of the gem shop. Create assembles the nodes and binds the
 * product once, but leaves the gem and price labels empty, so Refresh has to run before the card
 * is readable. Refresh can be repeated, as it recomputes the price, the gem amount and the button
 * state from the purchasing service, the user's records and the master data. A press only raises
 * BuyClicked with the bound product; the purchase itself is left to the subscriber.
 */
using System.Globalization;
using Microsoft.Xna.Framework;
using Volkara.Platform.Rendering.Art;
using Volkara.Platform.Runtime;
using Volkara.Platform.UI;

/// <summary>One product of the shop's "Gems" section: its title, the gems it brings, and its store price on the buy button ("Buy" + product id).</summary>
public sealed class GemProductCell : Component
{
    public const float Width = 250f;
    public const float Height = 300f;

    private Label _title = null!;
    private Label _gems = null!;
    private Label _price = null!;
    private Button _buyButton = null!;
    private PurchaseItemData _item = null!;

    public PurchaseItemData item => _item;

    public string priceText => _price.Text;

    public bool buyable => _buyButton.Interactable;

    public event Action<PurchaseItemData>? BuyClicked;

    /// <summary>Shows the product's price, or "Sold out" once its limit is reached; only a product that can be bought now takes the press.</summary>
    public void Refresh(PurchasingService purchasing, MasterData master)
    {
        // A negative limit means no limit. Missing user data or a missing record counts as 0
        // purchases, so with a limit of 3, two purchases leave it on sale and a third sells it
        // out.
        var soldOut = _item.limitCount >= 0 && (ScreenContext.Of(Runtime).userData?.purchaseRecords.Find(record => record.purchaseItemId == _item.id)?.purchaseCount ?? 0) >= _item.limitCount;
        var price = PurchaseItemData.PriceString(purchasing.GetProduct(_item.productId));
        // Sold out wins over the price; an empty price string shows "..." until a later Refresh
        // finds one.
        _price.Text = soldOut ? "Sold out" : price.Length > 0 ? price : "...";
        _buyButton.Interactable = purchasing.CanPurchase(_item);
        var (paid, free) = _item.GetGems(master.resourceGroup);
        _gems.Text = _item.resourceType == ResourceType.Group
            ? string.Format(CultureInfo.InvariantCulture, "{0} gems and more", paid + free)
            : string.Format(CultureInfo.InvariantCulture, "{0} gems", paid + free);
    }

    public static GemProductCell Create(ArtAtlas? atlas, Node parent, PurchaseItemData item, Vector2 position)
    {
        var root = UiBuild.Rect(parent, "GemProduct" + item.id.ToString(CultureInfo.InvariantCulture), position, new Vector2(Width, Height));
        var cell = root.Node.AddComponent<GemProductCell>();
        cell._item = item;
        new UIBuilder(atlas).Image(root, ArtNames.Panel("White"), Color.White);
        cell._title = UiBuild.Label(root.Node, "GemTitle", item.title, 34f, new Vector2(0f, 110f), new Vector2(230f, 70f), GachaArt.Ink);
        UiBuild.Image(root.Node, "GemIcon", atlas?.Get(item.resourceType == ResourceType.Group ? ArtNames.IconChest : ArtNames.IconGem), new Vector2(0f, 25f), new Vector2(100f)).RaycastTarget = false;
        cell._gems = UiBuild.Label(root.Node, "GemAmount", "", 28f, new Vector2(0f, -50f), new Vector2(230f, 40f), GachaArt.Ink);
        cell._buyButton = UiBuild.Button(root.Node, "Buy" + item.id.ToString(CultureInfo.InvariantCulture), atlas?.Get(ArtNames.Button("Green")), "", new Vector2(0f, -105f), new Vector2(220f, 80f), 38f);
        // The button is made with an empty caption, and its own label is reused for the price.
        cell._price = cell._buyButton.Node.GetComponentInChildren<Label>(includeInactive: true)!;
        cell._buyButton.Node.AddComponent<HoverLook>();
        cell._buyButton.Clicked += () => cell.BuyClicked?.Invoke(cell._item);
        return cell;
    }
}
