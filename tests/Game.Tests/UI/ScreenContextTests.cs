/*
 * Checks that widgets and navigation take their switches, data and views from a ScreenContext
 * alone. Tests that only read values use FakeScreens.Detached, which needs no runtime. Tests that
 * open views use Attach, which registers the context with the runtime, then set a root view,
 * register the target views and run frames until the change is done. The log is kept because a
 * failed way home is reported there as well as by a false result.
 */
using Volkara.Game.Tests.App;
using Volkara.Game.Tests.Data.Profile;
using Volkara.Platform.Runtime;
using Volkara.Platform.Runtime.Logging;

namespace Volkara.Game.Tests.UI;

/// <summary>Widgets over a fake screen context, without the application: their switches, data and navigation come from the context alone.</summary>
public sealed class ScreenContextTests : IDisposable
{
    private readonly MemoryLog _log = new();
    private readonly GameRuntime _runtime;

    /// <summary>
    /// Exceptions thrown inside a frame are passed on to the test; otherwise a broken widget could
    /// go unnoticed.
    /// </summary>
    public ScreenContextTests() => _runtime = new GameRuntime(_log) { RethrowExceptions = true };

    public void Dispose() => _runtime.DisposeServices();

    [Theory]
    [InlineData(false, false, new[] { "Coin" })]
    [InlineData(true, false, new[] { "Coin", "Stamina" })]
    [InlineData(true, true, new[] { "Coin", "Stamina", "Gem" })]
    public void The_home_currencies_follow_the_stamina_and_shop_switches(bool stamina, bool shop, string[] shown)
    {
        // The currencies come from the master data, so this test supplies the shipped tables; the
        // switches only decide which of them are shown.
        var context = FakeScreens.Detached(new FakeSwitches { IsStaminaOn = stamina, HasShop = shop }, master: TestTables.Shipped);

        var currencies = new UIFloatingViewCallbacks(context).CurrencyShownCurrencies();

        Assert.Equal(shown, currencies.Select(currency => currency!.typeForSearch.ToString()));
    }

    /// <summary>
    /// HasFooterUi decides the battle view and UseCharaInherit the heroes view; the shop view is
    /// the same in both cases.
    /// </summary>
    [Theory]
    [InlineData(true, true, "StageSelectView", "UICharaListView")]
    [InlineData(false, false, "UILevelSelectView", "UICharaListViewOld")]
    public void The_footer_tabs_open_the_views_the_switches_name(bool footer, bool inherit, string battle, string heroes)
    {
        var context = FakeScreens.Detached(new FakeSwitches { HasFooterUi = footer, UseCharaInherit = inherit });
        FooterView.CellParam Tab(FooterView.ViewType type) => new() { viewType = type, context = context };

        Assert.Equal(battle, Tab(FooterView.ViewType.Battle).view);
        Assert.Equal(heroes, Tab(FooterView.ViewType.Character).view);
        Assert.Equal(FooterView.CellParam.ShopViewName, Tab(FooterView.ViewType.Shop).view);
        // No profile has loaded, so no hero can be levelled up.
        Assert.False(Tab(FooterView.ViewType.Character).showBadge);
    }

    [Fact]
    public void The_way_home_goes_through_the_footer_when_it_is_on_and_reports_a_home_screen_this_build_lacks()
    {
        // Only the context is attached, with no views registered, so the first GoHome must fail
        // and name FooterView, the view it tried to open, not the StageSelectView that was asked
        // for.
        var context = FakeScreens.Attach(_runtime, new FakeSwitches { HasFooterUi = true });
        context.viewController.SetRootView<TestViews.MainScene>(null);

        Assert.False(NamedViews.GoHome(_runtime, "StageSelectView", "Test"));
        Assert.Contains(_log.Entries, entry => entry.Message == "Test: cannot open FooterView: no such view is registered in this build.");

        // The footer is registered with its first tab as start parameter, which is how the
        // requested StageSelectView can be checked below.
        TestViews.Register<TestViews.FooterView>(_runtime, context.views, route => route.firstTab);
        Assert.True(NamedViews.GoHome(_runtime, "StageSelectView", "Test"));
        // GoHome returns true before the view is in place; the change needs a few frames to
        // finish.
        for (var i = 0; i < 5; i++)
            _runtime.Frame(GameRig.Frame);

        Assert.Equal(typeof(TestViews.FooterView), context.viewController.GetCurrentViewType());
        Assert.Equal("StageSelectView", TestViews.Showing<TestViews.FooterView>(_runtime)?.startParam);
        Assert.False(HomeKeys.IsCovered(_runtime, ["FooterView"]));
    }

    [Fact]
    public void The_way_home_from_a_battle_opens_the_level_select_the_switches_name()
    {
        var context = FakeScreens.Attach(_runtime, new FakeSwitches { HasFooterUi = false });
        context.viewController.SetRootView<TestViews.MainScene>(null);
        TestViews.RegisterAll(_runtime, context.views);

        // No view name is passed: with the footer off, the context's StageSelectViewType names
        // UILevelSelectView.
        Assert.True(NamedViews.GoHomeToLevelSelect(_runtime, "Test"));
        for (var i = 0; i < 5; i++)
            _runtime.Frame(GameRig.Frame);

        Assert.Equal(typeof(TestViews.UILevelSelectView), context.viewController.GetCurrentViewType());
    }

    [Fact]
    public void Without_a_context_the_home_keys_stay_covered_and_no_way_home_opens()
    {
        // Nothing has been attached to this runtime. The key check and both ways home cope with
        // that by returning a value, while ScreenContext.Of throws, so code that calls it needs a
        // context first.
        Assert.True(HomeKeys.IsCovered(_runtime, ["StageSelectView"]));
        Assert.False(NamedViews.GoHome(_runtime, "StageSelectView", "Test"));
        Assert.False(NamedViews.GoHomeToLevelSelect(_runtime, "Test"));
        Assert.Contains(_log.Entries, entry => entry.Message == "Test: cannot open the home screen: no screens are running.");
        Assert.Throws<InvalidOperationException>(() => ScreenContext.Of(_runtime));
    }
}
