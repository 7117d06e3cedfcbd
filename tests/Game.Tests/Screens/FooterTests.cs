/*
 * Drives the home screen's tab footer and currency bar in a launched app with five levels cleared.
 * Each test builds its own HomeRig, acts through clicks, keys or profile edits, runs frames so the
 * change reaches the views, and then reads the loaded cells, the controller's sub views or the
 * log. Both the rig and the tests reach the running app through the static AppService, so a test
 * must finish and dispose its rig before another app is launched.
 */
using Orvel.RiruzUredavUI.Data;
using Volkara.Game.Tests.App;
using Volkara.Game.Tests.Data.Profile;
using Volkara.Platform.Runtime.Logging;
using Volkara.Platform.UI.Events;

namespace Volkara.Game.Tests.Screens;

[Collection(StaticStateCollection.Name)]
public class FooterTests
{
    [Fact]
    public void A_tab_press_shows_its_view_in_place_of_the_tab_views_before_it_and_the_arrow_keys_go_back()
    {
        using var home = new HomeRig(clearedMaxLevel: 5, footer: true);
        var footer = home.View<FooterView>();
        Assert.Equal(360f, footer.cellLength);
        Assert.Equal([typeof(StageSelectView), typeof(UIFloatingView)], home.SubViews);
        Assert.Equal(["Battle"], Selected(footer));

        home.Click("TabHeroes");
        home.Frames(5);

        // The overlay's older entry stays (the newest of a class goes), so only the set is fixed.
        Assert.Equal(["UICharaListViewOld", "UIFloatingView"], home.SubViews.Select(view => view.Name).Order());
        // The controller's list alone is not enough: the live objects are queried too, so a stage
        // select view that was delisted but left running would fail here.
        Assert.Empty(home.Runtime.FindObjectsOfType<StageSelectView>());
        Assert.Single(home.Runtime.FindObjectsOfType<UIFloatingView>());
        Assert.Equal(["Heroes"], Selected(footer));
        // The Left key below goes through this same event system, so input has to be on again once
        // the switch is over.
        Assert.True(home.Rig.Events.Enabled);

        // Battle is the left neighbour of Heroes, so one press is enough to go back.
        home.Rig.Events.Key(UIKey.Left);
        home.Frames(8);

        Assert.Equal(["Battle"], Selected(footer));
        Assert.Equal(["StageSelectView", "UIFloatingView"], home.SubViews.Select(view => view.Name).Order());
        Assert.Single(home.Runtime.FindObjectsOfType<UIFloatingView>());
    }

    // The selected tab and the locked shop ignore presses; a tab whose view this build lacks is an error and the tab stays.
    [Theory]
    [InlineData("TabBattle", true, false)]
    [InlineData("TabShop", true, false)]
    [InlineData("TabHeroes", false, true)]
    public void A_press_that_cannot_open_its_tab_keeps_the_current_one(string tab, bool charaListBuilt, bool error)
    {
        // Leaving the character list unregistered is what makes the TabHeroes row fail to open;
        // the other two rows register it and are stopped by the tab's own state.
        using var home = new HomeRig(clearedMaxLevel: 5, footer: true, registerCharaList: charaListBuilt);
        var footer = home.View<FooterView>();
        Assert.True(footer.tableView.GetAllLoadedCells<FooterCell>().Single(cell => cell.title == "Shop").isLocked);

        home.Click(tab);
        home.Frames(5);

        Assert.Equal(["Battle"], Selected(footer));
        Assert.Equal([typeof(StageSelectView), typeof(UIFloatingView)], home.SubViews);
        // The comparison works both ways: the TabHeroes row needs this exact message, and the
        // other two rows need it to be absent.
        Assert.Equal(error, home.Rig.Log.Entries.Any(entry => entry.Level == LogLevel.Error
            && entry.Message == "FooterView: cannot open UICharaListViewOld: no such view is registered in this build."));
    }

    [Fact]
    public void The_heroes_tab_carries_a_badge_while_a_character_can_be_levelled_up()
    {
        using var home = new HomeRig(clearedMaxLevel: 5, footer: true);
        // The cell is fetched once and read again after the profile changes, so the badge has to
        // appear on the loaded cell without the screen being reopened.
        var heroes = home.View<FooterView>().tableView.GetAllLoadedCells<FooterCell>().Single(cell => cell.title == "Heroes");
        Assert.False(heroes.badgeShown);

        var user = AppService.userData!;
        user.EarnCoins(1_000_000);
        user.EarnCharaPiece(user.currentCharas[0].charaId, 10_000);
        home.Frames();

        Assert.True(heroes.badgeShown);
    }

    // Stamina stays off the bar while the stamina feature is off, as it is in this game.
    [Theory]
    [InlineData("off", new[] { "777" })]
    [InlineData("on", new[] { "777", "30/30" })]
    public void The_currency_bar_shows_coins_and_stamina_when_it_is_on(string staminaOn, string[] texts)
    {
        // The coins are set before the rig saves the profile and relaunches, so 777 is read back
        // from the save.
        using var home = new HomeRig(clearedMaxLevel: 5, footer: true, profile: user => user.coin = 777, settings: ["ab.IsStaminaOn=" + staminaOn]);
        var bar = home.View<UIFloatingView>().currencyBar;

        // Sorting by index fixes the order of the texts, coins first and stamina second, whatever
        // order the loaded cells come in.
        var shown = bar.GetAllLoadedCells<CurrencyBarCell>().OrderBy(cell => cell.index).Select(cell => cell.quantityText);

        Assert.Equal(texts, shown);
        // 777 + 23 = 800, which the open bar must show after one frame.
        AppService.userData!.EarnCoins(23);
        home.Frames();
        Assert.Equal("800", bar.GetLoadedCell<CurrencyBarCell>(0)!.quantityText);
    }

    [Fact]
    public void Stamina_below_its_cap_counts_down_to_its_next_point_and_can_be_topped_up_unlike_coins()
    {
        using var home = new HomeRig(clearedMaxLevel: 5, footer: true,
            profile: user => user.staminaData = new UserStaminaData { stamina = 10, staminaUpdatedAtTicks = DateTime.UtcNow.Ticks },
            settings: ["ab.IsStaminaOn=on"]);
        var cells = home.View<UIFloatingView>().currencyBar.GetAllLoadedCells<CurrencyBarCell>().OrderBy(cell => cell.index).ToArray();
        home.Frames();

        Assert.Equal("10/30", cells[1].quantityText);
        // Set on the device clock a moment before the launch: the next point is just under 20 minutes away.
        Assert.Matches("^19 : [0-5][0-9]$", cells[1].timerText);
        Assert.Equal([false, true], cells.Select(cell => cell.addShown));
        Assert.Equal("", cells[0].timerText);
    }

    /// <summary>
    /// Returns the titles of all selected tabs rather than the first, so a footer with no tab or
    /// two tabs selected fails the comparison with a single title.
    /// </summary>
    private static string[] Selected(FooterView footer) => [.. footer.cellParams.Where(tab => tab.isSelected).Select(tab => tab.title)];

    // The tabs read Shop, Battle, Heroes from the left; the locked shop takes no key either.
    [Theory]
    [InlineData(Volkara.Platform.UI.Events.UIKey.Digit3, "Heroes")]
    [InlineData(Volkara.Platform.UI.Events.UIKey.Digit1, "Battle")]
    public void A_digit_opens_the_tab_at_that_place_from_the_left(Volkara.Platform.UI.Events.UIKey key, string selected)
    {
        using var home = new HomeRig(clearedMaxLevel: 5, footer: true);
        var footer = home.View<FooterView>();

        home.Rig.Events.Key(key);
        home.Frames(8);

        Assert.Equal([selected], Selected(footer));
    }
}
