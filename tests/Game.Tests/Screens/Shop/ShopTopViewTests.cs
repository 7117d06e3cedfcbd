/*
 * Checks the shop screen: its banners and products, draws and their summary, odds, purchases, and
 * what happens when the shop or ads are off. Most tests build a ShopRig, open the shop through the
 * footer tab, click buttons by name and run frames until the expected view, popup or store state
 * appears. Results are then read from the views and from the static AppService, which is why the
 * class belongs to the shared collection. Timer text and summary rewards come from static methods
 * and need no rig.
 */
using Orvel.RiruzUredavUI.Data;
using Volkara.Game.Tests.Data.Profile;
using Volkara.Platform.Runtime.Logging;
using static GachaBannerTableView;

namespace Volkara.Game.Tests.Screens.Shop;

[Collection(StaticStateCollection.Name)]
public class ShopTopViewTests
{
    [Fact]
    public void The_shop_tab_lists_the_open_banners_by_section_and_the_products_on_sale_now()
    {
        using var rig = new ShopRig();
        var shop = rig.OpenShop();

        var table = shop.gachaTable;
        // Each section starts with a header cell, followed by its banners.
        Assert.Equal([CellType.Header, CellType.WideBanner, CellType.Header, CellType.OneHalfBanner, CellType.OneHalfBanner], table.cellParams.Select(cell => cell.cellType));
        Assert.Equal(["Featured", "Events"], table.cellParams.Where(cell => cell.cellType == CellType.Header).Select(cell => cell.label));
        // Five cells fill four rows, because the two half banners share the last one.
        Assert.Equal([1, 1, 1, 2], table.columnNumberPerRow);
        // This is the margin without a back button; with one it is 250, as a later test shows.
        Assert.Equal(150f, table.LengthForUpperMarginInTableView(table, 0));
        Assert.False(shop.backButtonShown);
        // The laser week and the grand chest are out of their sale windows, the launch gems obsoleted.
        Assert.Equal([1, 2, 3, 4], shop.products.Select(product => product.item.id));
        Assert.Equal(["$2.99", "$0.99", "$4.99", "$9.99"], shop.products.Select(product => product.priceText));
        Assert.All(shop.products, product => Assert.True(product.buyable));
        // Gems join the currency bar while the shop is on.
        Assert.Equal(2, rig.Home.View<UIFloatingView>().currencyBar.GetAllLoadedCells().Count());
    }

    [Fact]
    public void A_banners_buttons_show_free_draws_costs_and_the_yellow_first_gem_button()
    {
        using var rig = new ShopRig();
        rig.OpenShop();

        var free = rig.Cell<GachaDrawByGemButtonCell>(cell => cell.gachaData?.id == 1);
        var ten = rig.Cell<GachaDrawByGemButtonCell>(cell => cell.gachaData?.id == 2);
        // The free button leaves its get text empty, and the ten-draw leaves its free text empty,
        // so just one of the two is filled.
        Assert.Equal(("Free", "", true), (free.freeText, free.getText, free.isYellow));
        Assert.Equal(("", "Get x10", "x1350", false), (ten.freeText, ten.getText, ten.costText, ten.isYellow));
        var banner = rig.Cell<GachaBannerCell>(cell => cell.gachaGroupData?.id == 1);
        // Each guarantee of the banner takes a line of its own.
        Assert.Equal("Get 2 Grade in 10 times\nGet 3 Grade in 10 times", banner.guaranteeText);
        var half = rig.Cell<GachaBannerOneHalfCell>(cell => cell.gachaGroupData?.id == 3);
        Assert.Equal(("x1", 1), (half.numberText, half.shownIconCount));
        var rewarded = rig.Cell<GachaDrawByRewardedButtonCell>(cell => cell.gachaData?.id == 5);
        // Draws left out of draws allowed; none has been used yet.
        Assert.Equal("3/3", rewarded.remainingCountText);
    }

    [Fact]
    public void With_ads_off_a_rewarded_draw_says_so_instead_of_waiting_for_an_ad()
    {
        // The null fills the profile parameter so that the setting lands in the list after it.
        using var rig = new ShopRig(null, "ads.network=none");
        rig.OpenShop();

        var rewarded = rig.Cell<GachaDrawByRewardedButtonCell>(cell => cell.gachaData?.id == 5);
        Assert.Equal(GachaDrawByRewardedButtonCell.NoAdsText, rewarded.remainingCountText);
        // The button's node is switched off as well, so the text is shown without anything to
        // press.
        Assert.False(rewarded.rewardedButton.Node.ActiveSelf);
    }

    // Rows for one section of OneHalf, OneHalf, Wide, OneHalf, then a section with a lone half banner.
    [Fact]
    public void Half_banners_pair_up_within_a_section_and_a_lone_one_takes_its_own_row()
    {
        using var rig = new ShopRig();
        var table = rig.OpenShop().gachaTable;
        var groups = new[]
        {
            Group("A", GachaGroupMasterData.FrameSize.OneHalf), Group("A", GachaGroupMasterData.FrameSize.OneHalf),
            Group("A", GachaGroupMasterData.FrameSize.Wide), Group("A", GachaGroupMasterData.FrameSize.OneHalf),
            Group("B", GachaGroupMasterData.FrameSize.OneHalf),
        };

        // Replaces the shop's own banners with the test's groups. The table then needs frames to
        // lay itself out before its rows are read.
        table.ReloadData(groups, showBackButton: true);
        rig.Home.Frames(2);

        // The rows are header A, the pair, the wide banner, the half left over, header B and its
        // lone half. The wide banner keeps the third half of A from pairing with the first two.
        Assert.Equal([1, 2, 1, 1, 1, 1], table.columnNumberPerRow);
        // Header rows are 140 high and banner rows 640, whether they hold one banner or two.
        Assert.Equal([140f, 640f, 640f, 640f, 140f, 640f], Enumerable.Range(0, 6).Select(row => table.LengthForCellInTableView(table, row)));
        Assert.Equal(250f, table.LengthForUpperMarginInTableView(table, 0));
        Assert.Equal(UIKit.UITableViewCellAlignment.LeftOrBottom, table.AlignmentOfCellsAtLastRow(table));
        // A third-width frame has no layout, and the table throws instead of leaving the banner
        // out.
        Assert.Throws<NotImplementedException>(() => table.ReloadData([Group("C", GachaGroupMasterData.FrameSize.OneThird)], false));
    }

    [Fact]
    public void A_draw_without_the_gems_is_refused_in_a_popup_and_changes_nothing()
    {
        using var rig = new ShopRig();
        rig.OpenShop();

        // No gems were given to this profile, and the draw costs 1350.
        rig.Home.Click("Draw2");

        Assert.True(rig.Rig.Logged("ガチャ失敗：NOT_ENOUGH_GEM"));
        var popup = Assert.Single(AppService.popupService.@params);
        Assert.StartsWith("Not enough gems.", popup.message);
        Assert.Single(rig.Home.Runtime.FindObjectsOfType<ShopTopView>());
        // No record for the draw means that a refused attempt is not counted either.
        Assert.Null(AppService.userData!.GetGachaRecordData(2));
    }

    [Fact]
    public void A_ten_draw_spends_its_gems_presents_ten_characters_then_the_summary_and_ok_returns_to_the_shop()
    {
        // Exactly the price of one ten-draw, so a correct charge leaves 0.
        using var rig = new ShopRig(profile: user => user.EarnPaidGems(1350));
        var animation = TenDraw(rig);

        // The gems are already gone when the first character shows, before OK is pressed.
        Assert.Equal(0, AppService.userData!.gem);
        var names = new List<string>();
        // The index is read before each press and runs from 0 to 9. The tenth press, on the last
        // character, leads to the summary.
        for (var i = 0; i < 10; i++)
        {
            Assert.Equal(i, animation.currentIndex);
            names.Add(animation.shownName);
            rig.Home.Click(GachaAnimationView.OkButtonName);
        }
        rig.Home.Frames(3);

        Assert.True(animation.summaryShown);
        Assert.Equal(10, animation.resultTable.rewards.Count);
        Assert.All(names, name => Assert.NotEqual("", name));
        rig.Home.Click(GachaAnimationView.OkButtonName);
        rig.Rig.FramesUntil(() => rig.Home.Runtime.FindObjectsOfType<ShopTopView>().Count == 1);
        rig.Home.Frames(5);
        // The animation view must be gone on return, leaving the shop and the floating view; the
        // footer has to mark the shop tab again.
        Assert.Equal(["ShopTopView", "UIFloatingView"], rig.Home.SubViews.Select(view => view.Name));
        Assert.Equal(["Shop"], rig.Home.View<FooterView>().cellParams.Where(tab => tab.isSelected).Select(tab => tab.title));
    }

    [Fact]
    public void Skip_jumps_from_the_first_character_to_the_summary()
    {
        using var rig = new ShopRig(profile: user => user.EarnPaidGems(1350));
        var animation = TenDraw(rig);

        rig.Home.Click(GachaAnimationView.SkipButtonName);
        rig.Home.Frames(2);

        Assert.True(animation.summaryShown);
        // After the skip the index is 10, one past the last character's 9.
        Assert.Equal(10, animation.currentIndex);
    }

    [Fact]
    public void The_odds_button_opens_the_groups_odds_and_back_returns_to_the_shop()
    {
        using var rig = new ShopRig();
        rig.OpenShop();

        rig.Home.Click("Odds1");
        // The view appears some frames after the click, so the test waits for it before reading
        // its cells.
        rig.Rig.FramesUntil(() => rig.Home.Runtime.FindObjectsOfType<GachaOddsDetailView>().Count == 1);
        rig.Home.Frames(3);

        var odds = rig.Home.View<GachaOddsDetailView>();
        // The screen shows one cell per row that Odds yields for group 1, its title rows included.
        Assert.Equal(GachaOddsDetailView.Odds(AppService.masterData!, 1).Count(), odds.cellParams.Count);
        // Cell returns the first match, so this and the next line read the same rarity row.
        Assert.Equal("Rarity 3", rig.Cell<GachaRarityOddsCell>(_ => true).nameText);
        Assert.Equal("5.00%", rig.Cell<GachaRarityOddsCell>(_ => true).oddsText);
        rig.Home.Click(GachaOddsDetailView.BackButtonName);
        rig.Rig.FramesUntil(() => rig.Home.Runtime.FindObjectsOfType<ShopTopView>().Count == 1);
    }

    [Fact]
    public void Buying_a_pack_from_the_shop_adds_its_gems_once_and_a_pack_at_its_limit_reads_sold_out()
    {
        using var rig = new ShopRig();
        var shop = rig.OpenShop();

        rig.Home.Click("Buy3");
        // The next purchase needs an idle store and input switched on again. Waiting for the store
        // alone could send the click while events are still disabled.
        rig.Rig.FramesUntil(() => AppService.store!.state == "idle" && rig.Rig.Events.Enabled);
        rig.Home.Click("Buy1");
        rig.Rig.FramesUntil(() => AppService.store!.state == "idle" && rig.Rig.Events.Enabled);
        rig.Home.Frames(5);

        // Pack 3 brings 650 gems and pack 1 brings 300, each granted once.
        Assert.Equal(650 + 300, AppService.userData!.paidGem);
        // Pack 1 is at its limit after a single purchase, and its price text gives way to the
        // sold-out label.
        var starter = shop.products.Single(product => product.item.id == 1);
        Assert.Equal(("Sold out", false), (starter.priceText, starter.buyable));
        Assert.Empty(AppService.popupService.@params);
    }

    [Fact]
    public void A_failed_purchase_is_told_in_a_popup()
    {
        using var rig = new ShopRig(settings: "store.outcome=failed");
        rig.OpenShop();

        rig.Home.Click("Buy3");
        // The failure is reported some frames after the click, so the popup is waited for.
        rig.Rig.FramesUntil(() => AppService.popupService.@params.Count == 1);

        Assert.StartsWith("The purchase did not go through.", AppService.popupService.@params.Single().message);
        Assert.Equal(0, AppService.userData!.gem);
    }

    [Fact]
    public void With_the_shop_off_the_shop_view_forwards_to_the_footer_on_the_stage_select()
    {
        // The rig places this after its own ab.HasShop=on, and the later value has to win.
        using var rig = new ShopRig(settings: "ab.HasShop=off");

        // Asks for the shop view by type, without going through the footer tab. The shop view
        // itself has to send the player on.
        AppService.viewController.ChangeView(typeof(ShopTopView), null, null);
        rig.Home.Frames(30);
        Assert.Equal(typeof(FooterView), AppService.viewController.GetCurrentViewType());
        Assert.Single(rig.Home.Runtime.FindObjectsOfType<StageSelectView>());

        Assert.Empty(rig.Home.Runtime.FindObjectsOfType<ShopTopView>());
    }

    [Theory]
    [InlineData(typeof(GachaAnimationView))]
    [InlineData(typeof(GachaOddsDetailView))]
    public void A_gacha_screen_opened_without_its_parameter_logs_it_and_returns_to_the_shop(Type view)
    {
        using var rig = new ShopRig();

        // The null argument is the parameter the screen needs. It must log the problem under its
        // own name and go back to the shop by itself.
        AppService.viewController.ChangeView(view, null, null);
        rig.Rig.FramesUntil(() => rig.Home.Runtime.FindObjectsOfType<ShopTopView>().Count == 1);

        Assert.True(rig.Rig.Logged(view.Name + ": StartWith: @object is not Param"));
    }

    /// <summary>
    /// 90061 s is 1 day, 1 hour, 1 minute and 1 second, and only days and hours are shown. Below a
    /// minute one unit is left, and a time already past reads as zero.
    /// </summary>
    [Theory]
    [InlineData(90061, "01d:01h")]
    [InlineData(3661, "01h:01m")]
    [InlineData(61, "01m:01s")]
    [InlineData(42, "42s")]
    [InlineData(-5, "00s")]
    public void The_rewarded_buttons_timer_reads_in_the_largest_two_units(int seconds, string text) =>
        Assert.Equal(text, GachaDrawByRewardedButtonCell.TimerText(TimeSpan.FromSeconds(seconds)));

    [Fact]
    public void A_summary_counts_the_second_copy_of_a_new_character_and_characters_already_owned_as_pieces()
    {
        var master = TestTables.Shipped;
        // Ten draws with product 1 twice, and 1, 2 and 3 new to the player.
        var result = new GachaAnimationView.Param
        {
            drawnGachaPoolProductIds = [1, 2, 1, 3, 4, 5, 6, 7, 8, 9],
            newGachaPoolProductIds = [1, 2, 3],
        };

        var rewards = GachaAnimationView.SummaryRewards(result, master);

        // The first copies of 1, 2 and 3 count as characters. The second copy of 1 and the six
        // already owned, 4 to 9, make seven pieces.
        Assert.Equal(3, rewards.Count(reward => reward.rewardType == RewardCell.RewardType.Character && reward.isNewCharacter));
        Assert.Equal(7, rewards.Count(reward => reward.rewardType == RewardCell.RewardType.CharacterPiece && !reward.isNewCharacter));
        // Index 2 is the second copy of 1, so the rewards keep the order of the draws.
        Assert.Equal(RewardCell.RewardType.CharacterPiece, rewards[2].rewardType);
    }

    /// <summary>Opens the shop, presses the ten-draw and waits until its first character shows.</summary>
    private static GachaAnimationView TenDraw(ShopRig rig)
    {
        // The caller must have given the profile at least 1350 gems, or the draw is refused and
        // the wait below is never met.
        rig.OpenShop();
        rig.Home.Click("Draw2");
        rig.Rig.FramesUntil(() => rig.Home.Runtime.FindObjectsOfType<GachaAnimationView>().Count == 1);
        // The view exists before its first character is up, so it gets 20 more frames.
        rig.Home.Frames(20);
        return rig.Home.View<GachaAnimationView>();
    }

    /// <summary>
    /// Builds an open group for the layout test. Just the section and the frame size matter there,
    /// so the groups can share one id.
    /// </summary>
    private static GachaGroupMasterData.GachaGroupData Group(string section, GachaGroupMasterData.FrameSize size) =>
        new() { id = 2, sectionName = section, frameSize = size, frameAssetId = "frame_laser", isOpen = true };
}
