/*
 * Builds the shop tab's screen and its row of gem products. BuildScene runs from the registered
 * template and assigns the banner table, the product row and the back button, which StartWith uses
 * later. The product row starts empty; StartWith calls BuildProducts to fill it from the master
 * data. After that RefreshProducts updates the existing cards in place, so prices and limits can
 * change without a rebuild.
 */
using Microsoft.Xna.Framework;
using Orvel.HybridCasual;
using UIKit;
using Volkara.Platform.Rendering.Art;
using Volkara.Platform.Runtime;
using Volkara.Platform.UI;

public sealed partial class ShopTopView
{
    public const string BackButtonName = "ShopBackButton";
    public const string ItemShopButtonName = "ItemShopButton";

    /// <summary>The footer's height, which the shop leaves free at the bottom.</summary>
    private const float FooterRoom = 210f;

    /// <summary>
    /// Shared by the banner list's bottom edge and the gems panel, so changing it moves both and
    /// they stay adjacent.
    /// </summary>
    private const float GemsHeight = 420f;

    public static void RegisterScene(GameRuntime runtime) =>
        runtime.Resources.RegisterTemplate(nameof(ShopTopView), () => BuildScene(runtime.GetService<ArtAtlas>()));

    /// <summary>Products on sale now (by the trusted clock) are shown; the others are left out.</summary>
    private void BuildProducts(MasterData master)
    {
        // Cards of an earlier start are destroyed and forgotten first, or they would stay under
        // the new ones and be refreshed after their nodes are gone.
        foreach (var product in _products)
            Runtime.Destroy(product.Node);
        _products.Clear();
        var atlas = Runtime.GetService<ArtAtlas>();
        // A limit of 0 hides a product, while a negative one, meaning no limit, passes. A product
        // whose positive limit is used up stays in the row and reads "Sold out".
        var onSale = master.purchaseItem.GetAll().Where(item => !item.obsoleted && item.limitCount != 0 && item.IsOpen(NetworkTime.Now)).ToList();
        for (var i = 0; i < onSale.Count; i++)
        {
            // Centres the row around 0 with a step of 264: three products land at -264, 0 and 264,
            // two at -132 and 132. The division by 2f keeps the half step for even counts.
            var x = (i - (onSale.Count - 1) / 2f) * (GemProductCell.Width + 14f);
            var cell = GemProductCell.Create(atlas, _gemsRow, onSale[i], new Vector2(x, 0f));
            cell.BuyClicked += OnClickBuy;
            _products.Add(cell);
        }
        // Remembers the store state these prices were read in; Update refreshes the cards when it
        // differs.
        _purchaseAvailableShown = context.purchasing.purchaseAvailable;
        RefreshProducts();
    }

    /// <summary>The banner list fills the screen above the "Gems" section, which sits over the footer's room.</summary>
    private static Node BuildScene(ArtAtlas? atlas)
    {
        var canvas = UiBuild.Canvas(nameof(ShopTopView), 0);
        var root = canvas.Node;
        var view = root.AddComponent<ShopTopView>();
        UiBuild.Backdrop(root, "ShopBackground", atlas?.Get(ArtNames.HomeBackground), Color.White);
        var list = UiBuild.Stretch(root, "ShopBanners");
        // The list ends 630 above the bottom, which is 210 for the footer plus 420 for the gems
        // panel.
        list.OffsetMin = new Vector2(20f, FooterRoom + GemsHeight);
        list.OffsetMax = new Vector2(-20f, 0f);
        view._gachaTable = TableBuild.On<GachaBannerTableView>(list, UITableViewDirection.TopToBottom);
        view._gachaTable.SetTemplates(ShopSectionHeaderCell.Template(atlas), GachaBannerCell.Template(atlas), GachaBannerOneHalfCell.Template(atlas));
        // Anchored to the bottom centre with its middle at 420, the panel spans 210 to 630 and
        // meets the list's lower edge.
        var gems = UiBuild.Rect(root, "ShopGems", new Vector2(0f, FooterRoom + GemsHeight / 2f), new Vector2(1060f, GemsHeight), new Vector2(0.5f, 0f));
        new UIBuilder(atlas).Image(gems, ArtNames.Panel("Blue"), Color.White);
        GachaArt.Outlined(UiBuild.Label(gems.Node, "ShopGemsTitle", "Gems", 52f, new Vector2(-330f, 170f), new Vector2(300f, 70f), Color.White), 4f);
        var itemShop = UiBuild.Button(gems.Node, ItemShopButtonName, atlas?.Get(ArtNames.Button("Orange")), "Item Shop", new Vector2(330f, 170f), new Vector2(300f, 76f), 38f);
        itemShop.Node.AddComponent<HoverLook>();
        itemShop.Clicked += view.OnClickItemShopButton;
        view._gemsRow = UiBuild.Rect(gems.Node, "ShopGemsRow", new Vector2(0f, -30f), new Vector2(1040f, GemProductCell.Height)).Node;
        var back = UiBuild.Image(root, BackButtonName, atlas?.Get(ArtNames.RoundButton("Orange")), new Vector2(-455f, 745f), new Vector2(120f));
        UiBuild.Image(back.Node, "ShopBackIcon", atlas?.Get(ArtNames.IconBack), new Vector2(-4f, 0f), new Vector2(70f)).RaycastTarget = false;
        back.Node.AddComponent<HoverLook>();
        view._backButton = back.Node.AddComponent<Button>();
        // The Escape key registered in OnEnable presses this same button, so both ways back end in
        // OnClickBackButton.
        view._backButton.Clicked += view.OnClickBackButton;
        return root;
    }
}
