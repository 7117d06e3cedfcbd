/*
 * Drives the item shop screen through a running game and checks what the player sees in its rows
 * against the stored profile. One test reaches the shop by the home screen's button, the other by
 * the view controller with and without its own data source. Views open and close over several
 * frames, so each step waits for a count of live objects before the next one reads or clicks.
 */
using Volkara.Game.Tests.Data.Profile;

namespace Volkara.Game.Tests.Screens.Shop;

/// <summary>
/// Tests in one xUnit collection do not run in parallel with each other, which matters because
/// these read and change the static AppService.
/// </summary>
[Collection(StaticStateCollection.Name)]
public class UIItemShopViewTests
{
    [Fact]
    public void The_shops_button_opens_the_items_and_a_purchase_refreshes_every_row()
    {
        using var rig = new ShopRig(profile: user => user.coin = 700);
        rig.OpenShop();

        rig.Home.Click(ShopTopView.ItemShopButtonName);
        rig.Rig.FramesUntil(() => rig.Home.Runtime.FindObjectsOfType<ShopItemCell>().Count == 4);
        rig.Home.Frames(3);
        // Cells are looked up by price text, so this relies on the prices 300, 400, 500 and 800
        // being distinct.
        var repair = rig.Cell<ShopItemCell>(cell => cell.priceText == "300");
        var bomb = rig.Cell<ShopItemCell>(cell => cell.priceText == "800");
        Assert.Equal(("Number owned: 0", true), (repair.ownNumberText, repair.buyable));
        Assert.False(bomb.buyable);

        rig.Home.Click("BuyItemrepair");

        Assert.Equal(400, AppService.userData!.coin);
        Assert.Equal(1, AppService.userData!.GetOwnedQuantityOfItem("repair"));
        Assert.Equal("Number owned: 1", repair.ownNumberText);
        // 400 coins left: the ticket at 500 can no longer be bought, the iron wall at 400 still can.
        Assert.False(rig.Cell<ShopItemCell>(cell => cell.priceText == "500").buyable);
        Assert.True(rig.Cell<ShopItemCell>(cell => cell.priceText == "400").buyable);

        rig.Home.Click(UIItemShopView.CloseButtonName);
        rig.Rig.FramesUntil(() => rig.Home.Runtime.FindObjectsOfType<UIItemShopView>().Count == 0);
        Assert.Single(rig.Home.Runtime.FindObjectsOfType<UIFloatingView>());
    }

    [Fact]
    public void Opened_by_name_it_sells_the_games_items_and_a_data_source_without_items_shows_no_rows()
    {
        using var rig = new ShopRig();
        AppService.viewController.AddSubView(typeof(UIItemShopView), null, null);
        rig.Rig.FramesUntil(() => rig.Home.Runtime.FindObjectsOfType<ShopItemCell>().Count == 4);

        AppService.viewController.RemoveSubView(typeof(UIItemShopView), null);
        // The old view has to be gone first, or the later wait for one open view would be met by
        // it.
        rig.Rig.FramesUntil(() => rig.Home.Runtime.FindObjectsOfType<UIItemShopView>().Count == 0);
        AppService.viewController.AddSubView(typeof(UIItemShopView), new UIItemShopView.Param { dataSource = new NoItems() }, null);
        rig.Rig.FramesUntil(() => rig.Home.Runtime.FindObjectsOfType<UIItemShopView>().Count == 1);
        // An absence cannot be waited for, so a few frames give rows the chance to appear before
        // the check.
        rig.Home.Frames(3);

        // Looks at active cells, so an inactive one left in the tree does not fail the test.
        Assert.DoesNotContain(rig.Home.Runtime.FindObjectsOfType<ShopItemCell>(), cell => cell.Node.ActiveInHierarchy);
    }

    private sealed class NoItems : IItemShopDataSource
    {
        public string[] ItemShopItemTags() => [];

        public bool ItemShopTryPurchaseItem(string itemTag) => false;

        public bool ItemShopCanPurchaseItem(string itemTag) => false;

        public string ItemShopCurrencyTagOfPurchasingItem(string itemTag) => "Coin";
    }
}
