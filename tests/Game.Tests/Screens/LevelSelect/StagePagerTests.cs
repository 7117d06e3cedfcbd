/*
 * Drives the stage pager, which shows one stage in the middle and settles there after a drag,
 * wheel step, key or button. The pager tests start a HomeRig with the footer on and take
 * stageSelectTable from StageSelectView. After moving it they run frames until its state is
 * Stopped, and only then turn lastCellIndexAtCenter into a level with LevelAt. Another test
 * follows the looping background strip of the same view. A shared collection keeps the class from
 * running beside other users of the static services.
 */
using Microsoft.Xna.Framework;
using Volkara.Game.Tests.App;
using Volkara.Game.Tests.Data.Profile;
using Volkara.Platform.UI.Events;

namespace Volkara.Game.Tests.Screens.LevelSelect;

[Collection(StaticStateCollection.Name)]
public class StagePagerTests
{
    // Canvas units: a stage is 1080 wide, a swipe counts from 40 to half a stage; beyond, or held for
    // more than 5 s, the pager settles on the stage under the middle. Right goes towards level 1.
    [Theory]
    [InlineData(100f, 0f, 12)]
    [InlineData(-100f, 0f, 14)]
    [InlineData(30f, 0f, 13)]
    [InlineData(-30f, 0f, 13)]
    [InlineData(700f, 0.3f, 12)]
    [InlineData(-700f, 0.3f, 14)]
    [InlineData(100f, 5.5f, 13)]
    public void A_drag_settles_on_one_stage(float dx, float holdSeconds, int level)
    {
        using var home = new HomeRig(clearedMaxLevel: 12, footer: true);
        var pager = home.View<StageSelectView>().stageSelectTable;
        // Twelve cleared levels open the pager on 13, the start from which the expected levels are
        // counted.
        Assert.Equal(13, pager.LevelAt(pager.lastCellIndexAtCenter));

        // From 13, a drag of 100 is a swipe to 12 and one of 30 is too short. A drag of 700 is
        // past half a stage (540), so 12 is already under the middle. The 100 held for 5.5 s is no
        // longer a swipe and falls back to 13.
        home.Drag(new Vector2(540f, 1000f), dx, holdSeconds);
        home.Rig.FramesUntil(() => pager.state == StageSelectTableView.MagneticAlignmentState.Stopped);

        Assert.Equal(level, pager.LevelAt(pager.lastCellIndexAtCenter));
        var shown = pager.GetLoadedCell(pager.lastCellIndexAtCenter)!;
        // The level can be right while the cell still sits off centre, so its position is compared
        // too, within one unit.
        Assert.Equal(pager.scrollRect.ViewRect.WorldRect.Center.X, shown.worldRect.Center.X, 1f);
    }

    [Theory]
    [InlineData("wheel-down", 14)]
    [InlineData("wheel-up", 12)]
    [InlineData("right", 14)]
    [InlineData("left", 12)]
    [InlineData("right right", 15)]
    public void The_wheel_and_the_arrow_keys_move_one_stage_a_step(string steps, int level)
    {
        using var home = new HomeRig(clearedMaxLevel: 12, footer: true);
        var pager = home.View<StageSelectView>().stageSelectTable;
        var events = home.Rig.Events;
        var over = new Vector2(540f, 1000f);
        // Steps are separated by spaces, so "right right" is two key presses and leads from 13 to
        // 15.
        foreach (var step in steps.Split(' '))
        {
            switch (step)
            {
                case "wheel-down":
                    events.Scroll(over, new Vector2(0f, -1f));
                    break;
                case "wheel-up":
                    events.Scroll(over, new Vector2(0f, 1f));
                    break;
                default:
                    events.Key(step == "right" ? UIKey.Right : UIKey.Left);
                    break;
            }
            // A frame after each step lets the pager take the input before the next step, and
            // before the wait below looks at its state.
            home.Frames();
        }
        home.Rig.FramesUntil(() => pager.state == StageSelectTableView.MagneticAlignmentState.Stopped);

        Assert.Equal(level, pager.LevelAt(pager.lastCellIndexAtCenter));
    }

    [Fact]
    public void Enter_plays_the_stage_shown_unless_it_is_locked_and_the_stage_buttons_move_and_return()
    {
        using var home = new HomeRig(clearedMaxLevel: 12, footer: true);
        var pager = home.View<StageSelectView>().stageSelectTable;
        var events = home.Rig.Events;

        // One step right of 13 is 14, which is past the next level and therefore locked.
        events.Key(UIKey.Right);
        home.Frames();
        home.Rig.FramesUntil(() => pager.state == StageSelectTableView.MagneticAlignmentState.Stopped);
        home.Frames(2);
        // Confirms the lock first, so that the missing battle below can be put down to it.
        Assert.True(pager.GetLoadedCell<StageSelectCell>(pager.lastCellIndexAtCenter)!.locked);
        events.Key(UIKey.Enter);
        home.Frames(3);
        Assert.Null(home.Battle);

        // The number in a button's name is the stage it sits on: Latest14 leads from 14 back to
        // 13, and Prev13 from there to 12. Each click waits for the pager to stop, so that the
        // next button is in place.
        home.Click("Latest14");
        home.Rig.FramesUntil(() => pager.state == StageSelectTableView.MagneticAlignmentState.Stopped);
        home.Frames(2);
        home.Click("Prev13");
        home.Rig.FramesUntil(() => pager.state == StageSelectTableView.MagneticAlignmentState.Stopped);
        home.Frames(2);
        Assert.Equal(12, pager.LevelAt(pager.lastCellIndexAtCenter));
        Assert.Equal("Thornwood Keep", pager.GetLoadedCell<StageSelectCell>(pager.lastCellIndexAtCenter)!.shownName);

        // Stage 12 is already cleared, so this shows that Enter plays the stage in view and not
        // the next level, 13.
        events.Key(UIKey.Enter);
        home.Rig.FramesUntil(() => home.Battle != null);
        Assert.Equal(12, Assert.IsType<MainScene.Param>(home.Battle!.startParam).level);
    }

    [Fact]
    public void Levels_past_the_table_repeat_it_with_its_names_and_pictures()
    {
        using var home = new HomeRig(clearedMaxLevel: 36, footer: true);
        var pager = home.View<StageSelectView>().stageSelectTable;
        // Built on the same runtime and view node, this answers for any level without the pager
        // having to scroll there.
        var source = new UILevelSelectViewCallbacks(ScreenContext.Of(home.Runtime), home.View<StageSelectView>().Node);
        // The count comes from the shipped table, so levels + 1 is the first level past its end.
        var levels = TestTables.Shipped.level.GetAll().Count;

        Assert.Equal(source.LevelSelectLevelName(1), source.LevelSelectLevelName(levels + 1));
        Assert.Equal(source.LevelSelectIconTransform(1)!.Name, source.LevelSelectIconTransform(levels + 1)!.Name);
        // With 36 cleared the pager opens on 37, and the stage shown there has to carry the name
        // of level 1.
        Assert.Equal(37, pager.LevelAt(pager.lastCellIndexAtCenter));
        Assert.Equal(source.LevelSelectLevelName(1), pager.GetLoadedCell<StageSelectCell>(pager.lastCellIndexAtCenter)!.shownName);
    }

    [Fact]
    public void Keys_do_not_reach_the_pager_or_the_footer_through_a_popup()
    {
        using var home = new HomeRig(clearedMaxLevel: 12, footer: true);
        var pager = home.View<StageSelectView>().stageSelectTable;
        var popup = new PopupView.Param { title = "Notice", message = "A message.", okButtonTitle = "OK" };
        // The popup gets 30 frames to open before any key is sent.
        AppService.popupService.Open(popup);
        home.Frames(30);

        foreach (var key in new[] { UIKey.Right, UIKey.Left, UIKey.Enter })
        {
            home.Rig.Events.Key(key);
            home.Frames(3);
        }

        // A key that got through would show as a moving pager, another level, a battle or a closed
        // stage select, so all four are checked.
        Assert.Equal(StageSelectTableView.MagneticAlignmentState.Stopped, pager.state);
        Assert.Equal(13, pager.LevelAt(pager.lastCellIndexAtCenter));
        Assert.Null(home.Battle);
        Assert.Contains(typeof(StageSelectView), home.SubViews);
    }

    [Fact]
    public void The_background_strip_drifts_and_a_slice_that_leaves_goes_to_the_end_so_it_loops()
    {
        using var home = new HomeRig(clearedMaxLevel: 12, footer: true);
        var strip = home.View<StageSelectView>().loopBackgroundTable;
        var slices = strip.cellParams;
        // Half the view's height bounds the two pictures of a slice: the first stays at or above
        // the middle, the second at or below it.
        var halfHeight = (int)(strip.scrollRect.ViewRect.Size.Y / 2f);
        Assert.Equal(LoopBackgroundTableView.SliceCount, slices.Count);
        Assert.All(slices, slice =>
        {
            Assert.InRange(slice.scale1, 0.7f, 1f);
            Assert.InRange(slice.scale2, 0.7f, 1f);
            Assert.InRange(slice.spriteIndex1, -1, 2);
            Assert.InRange(slice.spriteIndex2, 0, 2);
            Assert.InRange(slice.localPosition1.X, -270f, 269f);
            Assert.InRange(slice.localPosition1.Y, 0f, halfHeight);
            Assert.InRange(slice.localPosition2.Y, -halfHeight, 0f);
        });
        // Kept to recognise the same slice once it has moved from the front of the list to the
        // end.
        var first = slices[0];
        var start = strip.scrollRect.NormalizedPosition.X;

        home.Frames(60);
        Assert.True(strip.scrollRect.NormalizedPosition.X < start);
        // The drift is slow, so the wait allows up to 900 frames for the first slice to leave.
        home.Rig.FramesUntil(() => slices[^1] == first, maxFrames: 900);
        home.Frames(2);

        Assert.NotSame(first, slices[0]);
        // The position falls while the strip drifts. Once a slice has gone to the end it must be
        // back near 1, which leaves room to drift on.
        Assert.True(strip.scrollRect.NormalizedPosition.X > 0.99f);
    }
}
