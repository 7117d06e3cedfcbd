/*
 * Drives the level map, a table seven cells wide where one cell per row holds a level button and
 * the rest are filler. The first test calls the static column rule directly. The others start a
 * HomeRig with a chosen cleared level and no footer, then read loaded cells, the current view, the
 * battle scene or the scroll position. Input goes in through the rig's clicks and events, and
 * frames must run before its effect can be read. The shared xUnit collection keeps these tests
 * from running in parallel with others that use the same static state.
 */
using UIKit;
using Volkara.Game.Tests.App;
using Volkara.Game.Tests.Data.Profile;

namespace Volkara.Game.Tests.Screens.LevelSelect;

[Collection(StaticStateCollection.Name)]
public class LevelMapTests
{
    // Six rows one way, six rows back: levels 1-6 step right, 7-12 step left from the far column, 13 starts over.
    [Theory]
    [InlineData(1, 0)]
    [InlineData(6, 5)]
    [InlineData(7, 6)]
    [InlineData(12, 1)]
    [InlineData(13, 0)]
    [InlineData(19, 6)]
    public void Each_level_sits_in_its_zigzag_column_and_the_rest_of_its_row_is_filler(int level, int column)
    {
        // Levels count from 1 and rows from 0. Level 7 is row 6, cells 42 to 48, and its column 6
        // makes 48 the only level cell.
        var row = level - 1;
        Assert.Equal(column, UILevelSelectView.LevelColumnOfRow(row));
        // Comparing the whole filtered row with one index fails both when the level cell is
        // missing and when a filler cell counts as a level.
        var levelCells = Enumerable.Range(row * 7, 7).Where(UILevelSelectView.IsLevelCell).ToArray();
        Assert.Equal([row * 7 + column], levelCells);
    }

    [Fact]
    public void The_map_lists_99_levels_past_the_cleared_ones_and_opens_centred_on_the_next_level_with_each_button_in_its_state()
    {
        // With 12 levels cleared, 13 is the next level, which the indexes and states below build
        // on.
        using var home = new HomeRig(clearedMaxLevel: 12, footer: false);
        var view = home.View<UILevelSelectView>();
        var table = view.table;

        Assert.Equal((12 + 99) * 7, view.NumberOfCellsInTableView(table));
        // (111 * 7 - 1) / 42 = 18, an even block: the last row's cells line up from the left.
        Assert.Equal(UITableViewCellAlignment.LeftOrBottom, view.AlignmentOfCellsAtLastRow(table));
        // Row 12 holds level 13 in column 0, so this asks for cell 84. It has to be loaded
        // already, without any scrolling by the test.
        var next = table.GetLoadedCell<LevelSelectCell>(12 * 7 + UILevelSelectView.LevelColumnOfRow(12))!;
        Assert.Equal(13, next.levelNumber);
        Assert.Equal(table.scrollRect.ViewRect.WorldRect.Center.Y, next.worldRect.Center.Y, 1f);

        var shown = table.GetAllLoadedCells<LevelSelectCell>().ToList();
        // These two checks make sure the loop below meets cleared and locked buttons. With level
        // 13 alone loaded, it would prove little.
        Assert.Contains(shown, cell => cell.levelNumber < 13);
        Assert.Contains(shown, cell => cell.levelNumber > 13);
        foreach (var cell in shown)
        {
            var level = cell.levelNumber;
            var expected = level <= 12 ? LevelSelectCell.Look.Cleared : level == 13 ? LevelSelectCell.Look.Focused : LevelSelectCell.Look.Locked;
            Assert.Equal(expected, cell.look);
            Assert.Equal(level <= 13, cell.clickable);
            Assert.Equal(level == 13, cell.isFocused);
            Assert.Equal(level > 13, cell.lockShown);
        }
    }

    [Fact]
    public void The_focused_button_pulses_and_a_locked_button_ignores_taps()
    {
        using var home = new HomeRig(clearedMaxLevel: 12, footer: false);
        var table = home.View<UILevelSelectView>().table;
        var focused = table.GetAllLoadedCells<LevelSelectCell>().Single(cell => cell.isFocused);
        // Eight samples taken eight frames apart span 64 frames, enough to catch a swing of more
        // than 0.3. ToArray matters: without it Max and Min would each run the frames again and
        // compare different samples.
        var alphas = Enumerable.Range(0, 8).Select(_ =>
        {
            home.Frames(8);
            return focused.focusAlpha;
        }).ToArray();
        Assert.True(alphas.Max() - alphas.Min() > 0.3f, string.Join(", ", alphas));

        // Level 15 lies two past the playable 13, so it is locked.
        home.Click("Level15");
        home.Frames(5);
        Assert.Null(home.Battle);
        // The log is checked as well, because a click handler could run without a battle having
        // started yet.
        Assert.DoesNotContain(home.Rig.Log.Entries, entry => entry.Message.Contains("is clicked", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_heroes_button_opens_the_character_list_when_this_build_has_it(bool built)
    {
        using var home = new HomeRig(clearedMaxLevel: 3, footer: false, registerCharaList: built);

        home.Click(UILevelSelectView.CharaListButtonName);
        home.Frames(5);

        Assert.Equal(built ? typeof(HomeRig.UICharaListViewOld) : typeof(UILevelSelectView), home.Controller.GetCurrentViewType());
        // Comparing with !built also demands that the message is absent when the view is
        // registered.
        Assert.Equal(!built, home.Rig.Logged("UILevelSelectView: cannot open UICharaListViewOld: no such view is registered in this build."));
    }

    [Fact]
    public void Enter_plays_the_next_level()
    {
        using var home = new HomeRig(clearedMaxLevel: 12, footer: false);

        // No button is clicked first, so Enter itself has to pick level 13.
        home.Rig.Events.Key(Volkara.Platform.UI.Events.UIKey.Enter);
        home.Rig.FramesUntil(() => home.Battle != null);

        Assert.Equal(13, Assert.IsType<MainScene.Param>(home.Battle!.startParam).level);
    }

    // Row lengths are 200 canvas units; the map's top is level 1, its bottom the last level listed.
    [Fact]
    public void Arrows_and_the_wheel_move_a_row_page_keys_a_screen_and_home_and_end_go_to_the_ends()
    {
        using var home = new HomeRig(clearedMaxLevel: 12, footer: false);
        var scroll = home.View<UILevelSelectView>().table.scrollRect;
        float Y() => scroll.Content!.AnchoredPosition.Y;
        // Returns how far the content moved in the two frames after the input. A positive result
        // is a move down the map, towards higher levels.
        float After(Action input)
        {
            var before = Y();
            input();
            home.Frames(2);
            return Y() - before;
        }
        void Key(Volkara.Platform.UI.Events.UIKey key) => home.Rig.Events.Key(key);

        Assert.Equal(200f, After(() => Key(Volkara.Platform.UI.Events.UIKey.Down)), 1f);
        Assert.Equal(-200f, After(() => Key(Volkara.Platform.UI.Events.UIKey.Up)), 1f);
        // A wheel step of -1 on the y axis has to match the Down key.
        Assert.Equal(200f, After(() => home.Rig.Events.Scroll(new Microsoft.Xna.Framework.Vector2(540, 960), new Microsoft.Xna.Framework.Vector2(0, -1))), 1f);
        var page = After(() => Key(Volkara.Platform.UI.Events.UIKey.PageDown));
        // A page must cover at least five rows and end on a row boundary: 1000.5 passes with a
        // remainder of 0.5, while 1100 fails with 100.
        Assert.True(page >= 1000f && page % 200f < 1f, page.ToString(System.Globalization.CultureInfo.InvariantCulture));

        Key(Volkara.Platform.UI.Events.UIKey.End);
        home.Frames(30);
        // The normalised position is 1 at the top and 0 at the bottom, so End must read 0 and Home
        // 1.
        Assert.Equal(0f, scroll.VerticalNormalizedPosition, 2);
        Key(Volkara.Platform.UI.Events.UIKey.Home);
        home.Frames(30);
        Assert.Equal(1f, scroll.VerticalNormalizedPosition, 2);
    }
}
