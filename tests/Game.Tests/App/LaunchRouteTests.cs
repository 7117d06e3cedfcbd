/*
 * Feeds a table of saved states to the launch decision and compares the entire route it returns,
 * so a wrong view, level or first tab fails as surely as a wrong kind.
 */
using Orvel.RiruzUredavUI.Data;
using Volkara.Game.Tests.Data.Profile;

namespace Volkara.Game.Tests.App;

public class LaunchRouteTests
{
    /// <summary>
    /// A saved run alone does not decide: with current level 7 it resumes level 7, with current
    /// level 0 and 6 levels cleared it goes home.
    /// </summary>
    [Theory]
    [InlineData(false, 0, 0, false, LaunchRoute.Kind.FirstLevel, "MainScene", 1, null)]
    [InlineData(true, 0, 0, true, LaunchRoute.Kind.FirstLevel, "MainScene", 1, null)]
    [InlineData(true, 7, 6, false, LaunchRoute.Kind.Resume, "MainScene", 7, null)]
    [InlineData(true, 1, 0, false, LaunchRoute.Kind.Resume, "MainScene", 1, null)]
    [InlineData(false, 7, 6, true, LaunchRoute.Kind.Home, "FooterView", 0, "StageSelectView")]
    [InlineData(false, 7, 6, false, LaunchRoute.Kind.Home, "UILevelSelectView", 0, null)]
    [InlineData(true, 0, 6, false, LaunchRoute.Kind.Home, "UILevelSelectView", 0, null)]
    public void The_route_follows_the_saved_run_the_cleared_levels_and_the_footer_test(
        bool hasSavedRun, int currentLevel, int clearedMaxLevel, bool footer, LaunchRoute.Kind kind, string view, int level, string? firstTab)
    {
        using var data = new PlayerDataFixture();
        var profile = new UserData(new UserDataRecord { currentLevelNumber = currentLevel, clearedMaxLevelNumber = clearedMaxLevel }, data.services);
        var stageSelect = footer ? AbTests.StageSelectViewName : AbTests.LevelSelectViewName;

        var route = LaunchRoute.Choose(hasSavedRun, profile, footer, stageSelect);

        Assert.Equal(new LaunchRoute(kind, view, level, firstTab), route);
        // Choosing a route must leave the profile's current level as it was.
        Assert.Equal(currentLevel, profile.currentLevelNumber);
    }
}
