/*
 * Presses the debug menu's unlock on a running home screen with twelve levels cleared, once on the
 * level map (footer off) and once on the stage pager (footer on). Both tests then expect level 13
 * to count as cleared without the view moving, and use the Enter key to prove that level 14 is the
 * one that starts.
 */
using Orvel.RiruzUredav;
using Volkara.Game.Tests.App;
using Volkara.Game.Tests.Data.Profile;
using Volkara.Platform.UI.Events;

namespace Volkara.Game.Tests.Screens.LevelSelect;

/// <summary>The debug menu's level unlock shows on the open home screen at once, on the real views.</summary>
[Collection(StaticStateCollection.Name)]
public class DebugUnlockRedrawTests
{
    private const string UnlockNewLevel = "Unlock New Level";

    /// <summary>
    /// Calls the menu entry's action directly, without opening the menu, then runs two frames for
    /// the redraw. Single throws if the name is missing or used twice.
    /// </summary>
    private static void PressUnlock(HomeRig home)
    {
        DebugMenuButtons.All.Single(entry => entry.name == UnlockNewLevel).press(new DebugPress(home.Runtime, UnlockNewLevel));
        home.Frames(2);
    }

    [Fact]
    public void The_level_map_shows_the_unlocked_level_open_and_plays_it_next()
    {
        using var home = new HomeRig(clearedMaxLevel: 12, footer: false);
        var view = home.View<UILevelSelectView>();
        var table = view.table;
        // Taken before the unlock, to show later that the redraw did not scroll the map.
        var before = table.GetAllLoadedCells<LevelSelectCell>().Single(cell => cell.levelNumber == 13).worldRect.Center;

        PressUnlock(home);

        Assert.Equal(13, AppService.userData!.clearedMaxLevelNumber);
        // The cell count grows with the cleared level: (13 + 99) * 7 = 784.
        Assert.Equal((13 + 99) * 7, view.NumberOfCellsInTableView(table));
        var cells = table.GetAllLoadedCells<LevelSelectCell>().ToDictionary(cell => cell.levelNumber);
        Assert.Equal(before, cells[13].worldRect.Center);
        Assert.Equal(LevelSelectCell.Look.Cleared, cells[13].look);
        Assert.Equal(LevelSelectCell.Look.Focused, cells[14].look);
        Assert.True(cells[14].clickable);
        Assert.True(cells[15].lockShown);

        home.Rig.Events.Key(UIKey.Enter);
        home.Rig.FramesUntil(() => home.Battle != null);
        Assert.Equal(14, Assert.IsType<MainScene.Param>(home.Battle!.startParam).level);
    }

    [Fact]
    public void The_stage_pager_keeps_the_stage_shown_and_opens_the_next_one()
    {
        using var home = new HomeRig(clearedMaxLevel: 12, footer: true);
        var pager = home.View<StageSelectView>().stageSelectTable;

        PressUnlock(home);

        // The pager stays on 13, the level it showed before the unlock, and does not jump to 14.
        Assert.Equal(13, pager.LevelAt(pager.lastCellIndexAtCenter));
        var shown = pager.GetLoadedCell<StageSelectCell>(pager.lastCellIndexAtCenter)!;
        Assert.Equal(pager.scrollRect.ViewRect.WorldRect.Center.X, shown.worldRect.Center.X, 1f);
        Assert.False(shown.locked);

        home.Rig.Events.Key(UIKey.Right);
        // This frame lets the key start the scroll. Without it the pager could still read Stopped
        // from before, and the wait below would end at once.
        home.Frames();
        home.Rig.FramesUntil(() => pager.state == StageSelectTableView.MagneticAlignmentState.Stopped);
        home.Frames(2);
        Assert.Equal(14, pager.LevelAt(pager.lastCellIndexAtCenter));
        Assert.False(pager.GetLoadedCell<StageSelectCell>(pager.lastCellIndexAtCenter)!.locked);
        home.Rig.Events.Key(UIKey.Enter);
        home.Rig.FramesUntil(() => home.Battle != null);
        Assert.Equal(14, Assert.IsType<MainScene.Param>(home.Battle!.startParam).level);
    }
}
