using Orvel.RiruzUredavUI.Data;
using Volkara.Game.Tests.App;
using Volkara.Game.Tests.Data.Profile;

namespace Volkara.Game.Tests.Screens.LevelSelect;

[Collection(StaticStateCollection.Name)]
public class LevelPickTests
{
    // Level 13 is the current one (the next after 12 cleared); its saved run survives a pick of the same level only.
    [Theory]
    [InlineData(13, true)]
    [InlineData(11, false)]
    public void Picking_a_level_saves_it_as_current_and_opens_the_battle_and_another_level_forgets_the_saved_run(int picked, bool runKept)
    {
        using var home = new HomeRig(clearedMaxLevel: 12, footer: false);
        HomeRig.SaveRun();

        home.Click("Level" + picked);
        home.Rig.FramesUntil(() => home.Battle != null);

        Assert.Equal(picked, Assert.IsType<MainScene.Param>(home.Battle!.startParam).level);
        var services = AppService.instance.playerDataServices;
        // Loaded afresh from the player data services, so this checks what was saved and not just
        // the user object in memory.
        Assert.Equal(picked, UserData.Load(services).currentLevelNumber);
        Assert.Equal(runKept, MainGameData.HasData(services));
        Assert.Equal(!runKept, home.Rig.JournalLines().Any(line => line.EndsWith(UILevelSelectViewCallbacks.LevelDataDeletedEvent, StringComparison.Ordinal)));
        Assert.True(home.Rig.Logged($"Level {picked} is clicked."));
        Assert.True(home.Rig.Logged($"levelIndex:{picked} is clicked."));
        Assert.True(home.Rig.Events.Enabled);
    }

    [Fact]
    public void A_second_pick_while_the_battle_opens_changes_nothing()
    {
        using var home = new HomeRig(clearedMaxLevel: 12, footer: false);
        HomeRig.SaveRun();
        var source = home.View<UILevelSelectView>().levelSelectDataSource!;
        var levels = AppService.viewController.levelCount;

        // Both picks go straight to the data source with no frame between them, so the second
        // arrives before the battle can open.
        source.LevelSelectClickedLevel(13);
        source.LevelSelectClickedLevel(11);
        home.Rig.FramesUntil(() => home.Battle != null);
        // Extra frames give a wrongly accepted second pick time to show itself in the checks
        // below.
        home.Frames(3);

        Assert.Equal(13, Assert.IsType<MainScene.Param>(home.Battle!.startParam).level);
        Assert.Equal(13, AppService.userData!.currentLevelNumber);
        Assert.True(MainGameData.HasData(AppService.instance.playerDataServices));
        Assert.Equal(levels + 1, AppService.viewController.levelCount);
    }

    // With stamina off (this game) a level costs nothing; switched on, a level costs 5 and too little opens the recovery view.
    [Theory]
    [InlineData("off", 0, true, 0)]
    [InlineData("on", 30, true, 25)]
    [InlineData("on", 4, false, 4)]
    public void Stamina_is_charged_only_while_it_is_switched_on(string staminaOn, int stamina, bool battle, int staminaLeft)
    {
        // HomeRig runs the profile callback before it saves and relaunches, so the app loads this
        // stamina at launch.
        using var home = new HomeRig(clearedMaxLevel: 3, footer: false, profile: user => user.staminaData = new UserStaminaData { stamina = stamina, staminaUpdatedAtTicks = DateTime.UtcNow.Ticks },
            settings: ["ab.IsStaminaOn=" + staminaOn]);

        home.Click("Level4");
        // A fixed number of frames, because in the case with 4 stamina no battle comes that could
        // be waited for.
        home.Frames(10);

        Assert.Equal(battle, home.Battle != null);
        Assert.Equal(!battle, home.SubViews.Contains(typeof(HomeRig.StaminaRecoveryView)));
        Assert.Equal(staminaLeft, AppService.userData!.staminaData.stamina);
    }
}
