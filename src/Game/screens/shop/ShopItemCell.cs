/*
 * Draws one row of the item shop list and passes its buy press on. Template builds the node tree
 * with empty labels and hooks the button to OnClicked once; UpdateData then fills the row for an
 * item each time it is shown or refreshed. The stored item and callback are what tie a press to
 * the current contents, so a reused row acts for its latest item. Buying and the refresh
 * afterwards happen in the callback the list supplies.
 */
using System.Globalization;
using Microsoft.Xna.Framework;
using UIKit;
using Volkara.Platform.Rendering;
using Volkara.Platform.Rendering.Art;
using Volkara.Platform.Runtime;
using Volkara.Platform.Runtime.Resources;
using Volkara.Platform.UI;

/// <summary>One item of the item shop: icon, name, description, what the player owns of it, and its price on the buy button ("BuyItem" + tag).</summary>
public sealed class ShopItemCell : UITableViewCell
{
    private Button _button = null!;
    private Image _itemIcon = null!;
    private Label _name = null!;
    private Label _description = null!;
    private Label _price = null!;
    private Image _currencyIcon = null!;
    private Label _ownNumber = null!;
    private Action<ItemMasterData.Item>? _onClicked;
    private ItemMasterData.Item? _item;

    public string priceText => _price.Text;

    public string ownNumberText => _ownNumber.Text;

    public bool buyable => _button.Interactable;

    public void UpdateData(ItemMasterData.Item item, CurrencyMasterData.Currency? currency, bool available, Action<ItemMasterData.Item> onClicked)
    {
        // Item and callback are replaced together, never added to, so a row filled many times
        // still makes one call per press.
        _item = item;
        _onClicked = onClicked;
        var atlas = Runtime.GetService<ArtAtlas>();
        _itemIcon.Sprite = OverlayFrame.ItemSprite(atlas, item);
        _button.Interactable = available;
        // The button's node follows the item, since a reused row would otherwise keep the name of
        // its previous one.
        _button.Node.Name = "BuyItem" + item.tagForSearch;
        _name.Text = item.name;
        _description.Text = item.description;
        _price.Text = item.price.ToString(CultureInfo.InvariantCulture);
        // No currency clears the icon; a currency whose sprite is not found falls back to the
        // coin.
        _currencyIcon.Sprite = currency == null ? null : atlas?.Get(currency.sprite) ?? atlas?.Get(ArtNames.IconCoin);
        _ownNumber.Text = string.Format(CultureInfo.InvariantCulture, "Number owned: {0}", ScreenContext.Of(Runtime).userData?.GetOwnedQuantityOfItem(item) ?? 0);
    }

    /// <summary>
    /// Does nothing until UpdateData has supplied an item.
    /// </summary>
    public void OnClicked()
    {
        if (_item != null)
            _onClicked?.Invoke(_item);
    }

    internal static NodeTemplate Template(ArtAtlas? atlas) => new(nameof(ShopItemCell), () =>
    {
        var root = new Node(nameof(ShopItemCell)).AddComponent<RectTransform>();
        root.SizeDelta = new Vector2(900f, 200f);
        var cell = root.Node.AddComponent<ShopItemCell>();
        new UIBuilder(atlas).Image(UiBuild.Stretch(root.Node, "ItemBack"), ArtNames.Panel("White"), Color.White).RaycastTarget = false;
        // The icon and texts are placed from the left edge and the button from the right. In a 900
        // wide row the icon is centred at 100, the texts at 420 (200 to 640) and the button at 770
        // (660 to 880), so they do not overlap.
        var left = new Vector2(0f, 0.5f);
        cell._itemIcon = UiBuild.Image(root.Node, "ItemIcon", null, new Vector2(100f, 0f), new Vector2(140f), anchor: left);
        cell._itemIcon.PreserveAspect = true;
        cell._itemIcon.RaycastTarget = false;
        cell._name = UiBuild.Label(root.Node, "ItemName", "", 44f, new Vector2(420f, 50f), new Vector2(440f, 60f), GachaArt.Ink, Volkara.Platform.Rendering.Text.TextAlignment.Left, left);
        cell._description = UiBuild.Label(root.Node, "ItemDescription", "", 30f, new Vector2(420f, -10f), new Vector2(440f, 70f), GachaArt.Ink, Volkara.Platform.Rendering.Text.TextAlignment.Left, left);
        cell._ownNumber = UiBuild.Label(root.Node, "ItemOwned", "", 28f, new Vector2(420f, -65f), new Vector2(440f, 40f), new Color(90, 80, 120), Volkara.Platform.Rendering.Text.TextAlignment.Left, left);
        var right = new Vector2(1f, 0.5f);
        var buy = UiBuild.Image(root.Node, "BuyItem", atlas?.Get(ArtNames.Button("Green")), new Vector2(-130f, 0f), new Vector2(220f, 110f), anchor: right);
        buy.Node.AddComponent<HoverLook>();
        cell._button = buy.Node.AddComponent<Button>();
        var owner = cell;
        cell._button.Clicked += owner.OnClicked;
        cell._currencyIcon = UiBuild.Image(buy.Node, "ItemCurrencyIcon", null, new Vector2(-60f, 4f), new Vector2(60f));
        cell._currencyIcon.PreserveAspect = true;
        // The icon and price lie on top of the button, so they are kept out of pointer hits and
        // leave the press to it.
        cell._currencyIcon.RaycastTarget = false;
        cell._price = GachaArt.Outlined(UiBuild.Label(buy.Node, "ItemPrice", "", 42f, new Vector2(30f, 6f), new Vector2(140f, 70f), Color.White));
        cell._price.RaycastTarget = false;
        return root.Node;
    });
}
