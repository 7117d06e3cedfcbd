/*
 * Runs the whole game with its debug menu and checks how the menu is opened, what its buttons do
 * and which texts it shows. StartedGame boots the app with a small level select in place of the
 * real screen, and tests then reach the menu through the system service or by tapping a code on
 * the screen. Effects are read back from static AppService state, the saved profile, the log and
 * the live components. The game must be initialised before the menu is asked for, which
 * StartedGame ensures.
 */
using Microsoft.Xna.Framework;
using Orvel.RiruzUredav;
using Orvel.RiruzUredavUI.Data;
using UIKit;
using Volkara.Game.Tests.App;
using Volkara.Game.Tests.Data.Profile;
using Volkara.Platform.Runtime;
using Volkara.Platform.Runtime.Logging;
using Volkara.Platform.UI;
using Volkara.Platform.UI.Events;

namespace Volkara.Game.Tests.Services.Debug;

/// <summary>
/// Shares its collection with other tests that use static game state, because xUnit does not run
/// tests of one collection in parallel.
/// </summary>
[Collection(StaticStateCollection.Name)]
public class DebugMenuTests
{
    private const string SwitchSpeed = "Switch Speed: 1x/5x";

    /// <summary>A level select that counts its redraws, opened by name as the real one is.</summary>
    private sealed class UILevelSelectView : UIView, IRefreshableView
    {
        public int refreshed;

        public void RefreshUi() => refreshed++;
    }

    /// <summary>
    /// Returns a game that has finished initialising; the caller owns the rig and disposes it.
    /// </summary>
    private static GameRig StartedGame(params string[] assignments)
    {
        var rig = new GameRig(assignments);
        rig.StartApp(views => views.Register<UILevelSelectView>());
        // The template carries the class name as its key, matching the view registered above, so
        // changing to this view builds the test's own node.
        rig.Runtime.Resources.RegisterTemplate(nameof(UILevelSelectView), () =>
        {
            var root = new Node(nameof(UILevelSelectView));
            root.AddComponent<UILevelSelectView>();
            return root;
        });
        rig.FramesUntil(() => AppService.initialized);
        return rig;
    }

    /// <summary>
    /// Enters a code on a 3 by 3 grid laid over the 1080 x 1920 screen, numbered from the top left.
    /// Digit 7 gives n = 6, column 0 and row 2, so the tap lands at (180, 1600). Digits must be 1
    /// to 9, as 0 would fall outside the grid.
    /// </summary>
    private static void Tap(GameRig rig, string digits)
    {
        foreach (var digit in digits)
        {
            var n = digit - '1';
            var point = new Vector2((n % 3 + 0.5f) * 360f, (n / 3 + 0.5f) * 640f);
            rig.Events.Press(point);
            // Press and release get separate frames so that they are seen as two steps of one tap.
            rig.Frames(1);
            rig.Events.Release(point);
            rig.Frames(1);
        }
    }

    private static DebugMenuBase Menu() => AppService.systemService.EnsureDebugMenu()!;

    private static string[] Warnings(GameRig rig) => rig.Log.Entries.Where(e => e.Level == LogLevel.Warning).Select(e => e.Message).ToArray();

    /// <summary>
    /// Without a setting the code is 1397. A configured code replaces it, and an empty one switches
    /// it off without falling back to the default.
    /// </summary>
    [Theory]
    [InlineData(new string[0], "1397", true)]
    [InlineData(new[] { "debug.menuPassword=24" }, "24", true)]
    [InlineData(new[] { "debug.menuPassword=24" }, "1397", false)]
    [InlineData(new[] { "debug.menuPassword=" }, "1397", false)]
    public void The_tap_code_from_the_settings_opens_the_debug_menu(string[] assignments, string taps, bool opens)
    {
        using var rig = StartedGame(assignments);

        Tap(rig, taps);

        // A menu may exist while hidden, so visibility is tested and not mere presence.
        Assert.Equal(opens, rig.Runtime.FindObjectsOfType<DebugMenuBase>().Any(menu => menu.Visible));
    }

    [Fact]
    public void Esc_closes_the_shown_menu_and_is_left_to_the_screens_while_it_is_hidden()
    {
        using var rig = StartedGame();
        var menu = Menu();
        menu.Show();

        rig.Events.Key(UIKey.Escape);
        rig.Frames(1);

        Assert.False(menu.Visible);
        // False means that no handler took the key, so a hidden menu leaves it for the screens.
        Assert.False(rig.Runtime.GetService<KeyRouter>()!.Route(UIKey.Escape));
    }

    [Theory]
    [InlineData("7931", true)]
    [InlineData("1397", false)]
    public void The_ad_wrappers_tap_code_opens_the_mediation_debugger(string taps, bool opens)
    {
        using var rig = StartedGame("ads.network=sim", "ads.sdkKey=key");

        Tap(rig, taps);

        Assert.Equal(opens, rig.Logged("Ad SDK: the mediation debugger has nothing to show in the simulated network."));
    }

    /// <summary>
    /// The switch looks at the current speed: anything above 1 drops to 1, otherwise it goes to 5.
    /// Starting from 3, the first press therefore slows down and the second gives 5.
    /// </summary>
    [Theory]
    [InlineData(1f, 5f, 1f)]
    [InlineData(3f, 1f, 5f)]
    public void Switch_speed_goes_to_5x_from_normal_and_back_to_1x_from_any_speed_up(float before, float once, float twice)
    {
        using var rig = StartedGame();
        rig.Runtime.Clock.TimeScale = before;

        Menu().Press(SwitchSpeed);
        var afterOnce = rig.Runtime.Clock.TimeScale;
        Menu().Press(SwitchSpeed);

        Assert.Equal((once, twice), (afterOnce, rig.Runtime.Clock.TimeScale));
    }

    [Theory]
    [InlineData("Boss Appear", "no battle is running")]
    [InlineData("Level Clear", "no battle is running")]
    [InlineData("Create Ball", "no battle is running")]
    [InlineData("Create All Chara Ball", "no battle is running")]
    [InlineData("Reorder Ball", "no battle is running")]
    [InlineData("Skip Turn", "no battle is running")]
    [InlineData("Add All Piece And Coin", "no UICharaListView is open")]
    public void Battle_and_screen_buttons_do_nothing_where_their_target_is_not_open(string button, string reason)
    {
        using var rig = StartedGame();
        var coins = AppService.userData!.coin;

        // True although nothing could be done: the result tells that the button was pressed, and
        // the reason is found in the log, below warning level.
        Assert.True(Menu().Press(button));

        Assert.True(rig.Logged(button + ": " + reason));
        Assert.Empty(Warnings(rig));
        Assert.Equal(coins, AppService.userData!.coin);
        Assert.Equal(1f, rig.Runtime.Clock.TimeScale);
    }

    [Theory]
    [InlineData("b-42\n", "build: b-42")]
    [InlineData(null, "build: ")]
    public void Showing_writes_the_versions_with_the_build_resource_and_the_render_size(string? buildVersion, string buildLine)
    {
        using var rig = StartedGame();
        // The null case leaves the resource unregistered and expects an empty build text. The
        // other case ends in a line break, which has to be trimmed or the text would split into
        // four lines.
        if (buildVersion != null)
            rig.Runtime.Resources.Register(DebugMenuBase.BuildVersionResource, () => buildVersion);
        var menu = Menu();

        menu.Show();

        var lines = menu.versionsText!.Text.Split('\n');
        Assert.Equal(3, lines.Length);
        Assert.Matches(@"^app: \d+\.\d+\.\d+$", lines[0]);
        Assert.Equal(buildLine, lines[1]);
        Assert.Matches(@"^engine: Volkara\.Platform \d+\.\d+\.\d+$", lines[2]);
        Assert.Equal("1080 x 1920 dpi=96", menu.resolutionText!.Text);
    }

    [Fact]
    public void The_ab_text_has_ten_lines_of_the_stored_groups_and_reset_draws_them_again()
    {
        using var rig = StartedGame();
        var menu = Menu();
        menu.Show();
        var system = AppService.systemService;
        // Reads the groups at the moment it is called, so the later call compares against the
        // values drawn by the reset.
        string Expected() => string.Concat(Enumerable.Range(0, 10).Select(i => $"{i}: {system.GetTestGroupRawValue(i)}\n"));

        // Copied before the reset, so the line checks below describe the text as it was first
        // shown.
        var lines = menu.testGroupText!.Text.Split('\n');
        // Plants a value that no draw produces, so its disappearance proves that group 0 was
        // really drawn again.
        system.Record!.testGroupValues![0] = "stale";
        menu.ResetAbTestGroup();

        // Ten lines that each end in a line break split into eleven parts, the last of them empty.
        Assert.Equal(11, lines.Length);
        Assert.Equal(["2: ", "3: ", "4: ", ""], lines[2..5].Append(lines[10]));
        Assert.StartsWith("9: RequireNetwork_", lines[9]);
        Assert.Equal(Expected(), menu.testGroupText.Text);
        Assert.StartsWith("BounceLimit_", system.GetTestGroupRawValue(0));
    }

    [Fact]
    public void Unlock_new_level_saves_one_more_cleared_level_and_redraws_the_open_level_select()
    {
        using var rig = StartedGame("ab.FooterUi=off");
        AppService.viewController.ChangeView<UILevelSelectView>(null);
        rig.FramesUntil(() => rig.Runtime.FindObjectsOfType<UILevelSelectView>().Count == 1);
        var cleared = AppService.userData!.clearedMaxLevelNumber;

        Menu().Press("unlock new level");

        // Loads the profile afresh from storage, so a change made in memory alone would not pass.
        Assert.Equal(cleared + 1, UserData.Load(AppService.instance.playerDataServices).clearedMaxLevelNumber);
        Assert.Equal(1, rig.Runtime.FindObjectsOfType<UILevelSelectView>().Single().refreshed);
    }

    [Fact]
    public void Unlock_all_chara_unlocks_every_character_quietly_and_saves()
    {
        using var rig = StartedGame();

        Menu().Press("Unlock All Chara");

        var saved = UserData.Load(AppService.instance.playerDataServices);
        // Both sides are sorted, so the order of unlocking does not matter, but a missing or
        // doubled character does.
        Assert.Equal(TestTables.Shipped.chara.GetAll().Select(c => c.id).Order(), saved.unlockedCharas.Select(c => c.charaId).Order());
        Assert.DoesNotContain(rig.JournalLines(), line => line.EndsWith(" UnlockChara", StringComparison.Ordinal));
    }

    [Fact]
    public void The_fps_switch_shows_and_hides_the_frame_rate_overlay()
    {
        using var rig = StartedGame();
        var menu = Menu();
        menu.Show();

        Assert.True(menu.fpsToggle!.button!.TryPress());
        rig.Frames(5);
        var overlay = rig.Runtime.FindObjectsOfType<FpsView>().Single();
        // Taken while the overlay is shown, because the second press hides it before the checks
        // run.
        var text = overlay.text!.Text;
        menu.fpsToggle.button.TryPress();

        Assert.StartsWith("AVG: 60.0\nSPK: 60.0\n1080x1920 dpi=", text);
        // Hiding switches the overlay's node off and does not destroy it, so the reference is
        // still usable here.
        Assert.False(overlay.Node.ActiveSelf);
    }
}
