/*
 * Starts the app in a GameRig and checks which view the launch screen opens for a given stored
 * player, and what its loading gauge does meanwhile. Tests about a returning player use two rigs
 * on one folder: the first runs a start-up and saves the profile through SavePlayer, and Relaunch
 * then reads it back as a new launch. The views opened are the recording ones from TestViews, so a
 * test can read the parameter each was started with. AppService is reached through static members,
 * hence the shared collection.
 */
using Orvel.RiruzUredavUI.Data;
using UIKit;
using Volkara.Game.Tests.Data.Profile;
using Volkara.Platform.Runtime.Logging;
using static Volkara.Game.Tests.App.TestViews;

namespace Volkara.Game.Tests.App;

[Collection(StaticStateCollection.Name)]
public class LaunchSceneTests
{
    [Fact]
    public void A_fresh_install_starts_level_1_and_saves_it_in_the_profile()
    {
        using var rig = new GameRig();
        rig.StartApp(views => RegisterAll(rig.Runtime, views));

        rig.FramesUntil(() => Showing<TestViews.MainScene>(rig.Runtime) != null);

        // Param is a record, so this compares the level by value.
        Assert.Equal(new TestViews.MainScene.Param(1), Showing<TestViews.MainScene>(rig.Runtime)!.startParam);
        Assert.Equal(typeof(TestViews.MainScene), AppService.viewController.GetCurrentViewType());
        Assert.Equal(1, UserData.Load(AppService.instance.playerDataServices).currentLevelNumber);
    }

    [Fact]
    public void A_saved_run_of_the_current_level_resumes_that_level()
    {
        using var first = new GameRig();
        SavePlayer(first, currentLevel: 7, clearedMaxLevel: 6, withSavedRun: true);
        // Relaunch disposes the services of the first rig but leaves it the owner of the folder.
        // The using declarations end in reverse order, so the second rig is gone before the folder
        // is.
        using var rig = first.Relaunch();

        rig.StartApp(views => RegisterAll(rig.Runtime, views));
        rig.FramesUntil(() => Showing<TestViews.MainScene>(rig.Runtime) != null);

        Assert.Equal(new TestViews.MainScene.Param(7), Showing<TestViews.MainScene>(rig.Runtime)!.startParam);
    }

    [Theory]
    [InlineData("on", typeof(TestViews.FooterView), typeof(TestViews.StageSelectView))]
    [InlineData("off", typeof(TestViews.UILevelSelectView), null)]
    public void A_player_with_cleared_levels_and_no_saved_run_goes_home_by_the_footer_test(string footer, Type home, Type? firstTab)
    {
        using var first = new GameRig();
        SavePlayer(first, currentLevel: 3, clearedMaxLevel: 3, withSavedRun: false);
        using var rig = first.Relaunch("ab.FooterUi=" + footer);

        rig.StartApp(views => RegisterAll(rig.Runtime, views));
        // Both conditions are needed: the controller must name the home view as current, and an
        // object of that type must exist for the lookup below.
        rig.FramesUntil(() => AppService.viewController.GetCurrentViewType() == home && rig.Runtime.FindObjectsOfType(home).Count > 0);
        rig.Frames(2);

        var view = (RecordingView)rig.Runtime.FindObjectsOfType(home)[0];
        Assert.Equal(firstTab, view.startParam);
        Assert.Equal(3, AppService.userData!.currentLevelNumber);
    }

    [Fact]
    public void A_route_to_a_view_this_build_lacks_is_an_error_and_the_launch_screen_stays_with_its_gauge_full()
    {
        using var rig = new GameRig();
        // No views are registered here beyond the launch view, so the route to MainScene has
        // nothing to open.
        rig.StartApp();

        // Waits for the route and not for a view, because no other view will ever appear. The
        // further frames let the failed opening be reported.
        rig.FramesUntil(() => rig.Runtime.FindObjectsOfType<LaunchScene>().FirstOrDefault()?.route != null);
        rig.Frames(3);

        var launch = rig.Runtime.FindObjectsOfType<LaunchScene>().Single();
        Assert.Equal(LaunchRoute.Kind.FirstLevel, launch.route!.kind);
        Assert.Equal("MainScene is not in this build yet.", launch.statusText);
        Assert.Equal(1f, launch.Node.GetComponentInChildren<LoadingGauge>()!.progress);
        Assert.Equal(typeof(LaunchScene), AppService.viewController.GetCurrentViewType());
        Assert.Contains(rig.Log.Entries, e => e.Level == LogLevel.Error && e.Message.StartsWith("LaunchScene: cannot open MainScene (FirstLevel)", StringComparison.Ordinal));
    }

    [Fact]
    public void The_gauge_fills_with_time_but_stops_at_90_percent()
    {
        using var rig = new GameRig();
        var gauge = LaunchScene.Build(null, []).GetComponentInChildren<LoadingGauge>(includeInactive: true)!;
        rig.Runtime.Scenes.DontDestroyOnLoad(gauge.Node.Parent!.Parent!);
        gauge.StartProgress(1f);

        // With a duration of 1 s, half a second gives 0.5. The ten steps after it would bring the
        // total to 1.5, so only the cap can explain the final value.
        gauge.UpdateDeltaTime(0.5f);
        Assert.Equal(0.5f, gauge.progress, 3);
        for (var i = 0; i < 10; i++)
            gauge.UpdateDeltaTime(0.1f);
        Assert.Equal(LoadingGauge.MaxProgress, gauge.progress, 3);
    }

    /// <summary>Runs a first start-up to the launch routing, then stores the profile (and a battle) as a player who has played would have them.</summary>
    private static void SavePlayer(GameRig rig, int currentLevel, int clearedMaxLevel, bool withSavedRun)
    {
        // No view is registered for the route, so this first start-up cannot open a level. The
        // wait matters because the profile is read from AppService straight after it.
        rig.StartApp();
        rig.FramesUntil(() => AppService.initialized);
        var profile = AppService.userData!;
        profile.ApplyLevelCleared(clearedMaxLevel);
        profile.SetCurrentLevel(currentLevel);
        profile.Save();
        // Saving the battle data, even as just loaded, is what makes the next launch find a saved
        // run.
        if (withSavedRun)
            MainGameData.Load(AppService.instance.playerDataServices).Save();
    }
}
