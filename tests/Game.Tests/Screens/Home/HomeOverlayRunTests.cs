/*
 * Plays the game headless through CommandRun with a script of waits, clicks and dumps, then checks
 * the JSON state that the dumps print. Args builds the command line, Dumps turns the output into
 * one element per dump, and Views and Profile read from those. Tests about what is kept run the
 * command twice on the same TempDataDir, so the second launch starts from the profile the first
 * one saved and needs no WinLevelOne.
 */
using System.Text.Json;
using Volkara.Game.Tests.App;
using Volkara.Game.Tests.Data.Profile;

namespace Volkara.Game.Tests.Screens.Home;

/// <summary>The home screen's overlays and the tutorial as a player meets them, through the command and its scripts.</summary>
[Collection(StaticStateCollection.Name)]
public class HomeOverlayRunTests
{
    /// <summary>Level 1 won through its screens to the level map (no footer), where the home overlays live.</summary>
    private const string WinLevelOne =
        "wait-until level.state=ReadyToShoot 30\ndebug Level Clear\nwait-until view=UILevelClearView 30\nwait 1\nclick BackButton\n"
        + "wait-until view=UIGetRewardView 30\nwait 1\nclick OkButton\nwait-until view!=UIGetRewardView 30\nwait 2\n";

    /// <summary>
    /// Turns each setting into its own pair of arguments, so "ads.length=1" becomes "--set" and
    /// "ads.length=1", placed after the shared ones. The shared settings keep the network out of
    /// the runs and the footer off, which makes UILevelSelectView the home view that the tests
    /// expect.
    /// </summary>
    private static string[] Args(string dataDir, params string[] settings) =>
        ["--headless", "--script", "-", "--data-dir", dataDir, "--set", "ab.RequireNetwork=off", "--set", "time.server.host=127.0.0.1",
            "--set", GameRig.SilentTimeServer, "--set", "ab.FooterUi=off", .. settings.SelectMany(setting => new[] { "--set", setting })];

    /// <summary>
    /// Fails with the run's own error text unless it exited with 0, then keeps just the output
    /// lines that start with a brace. They stay in script order, so index 0 is the first dump. A
    /// script that is meant to fail cannot use this helper.
    /// </summary>
    private static List<JsonElement> Dumps(CommandRun run)
    {
        Assert.True(run.ExitCode == 0, run.Error);
        return [.. run.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries).Where(line => line.StartsWith('{')).Select(line => JsonDocument.Parse(line).RootElement)];
    }

    /// <summary>
    /// Keeps the order of the dump, so the tests check the order of the views as well as which ones
    /// are there.
    /// </summary>
    private static string[] Views(JsonElement dump) => [.. dump.GetProperty("views").EnumerateArray().Select(view => view.GetString()!)];

    /// <summary>
    /// A missing member throws instead of reading as zero, so a renamed profile field shows up as a
    /// failure.
    /// </summary>
    private static int Profile(JsonElement dump, string member) => dump.GetProperty("profile").GetProperty(member).GetInt32();

    [Fact]
    public void Open_adds_a_registered_view_over_the_home_screen_and_names_the_views_it_knows_otherwise()
    {
        using var data = new TempDataDir();

        // The last command names an unknown view on purpose. It ends the run with exit code 2,
        // after both dumps have been printed.
        var run = CommandRun.Of(WinLevelOne + "open UISkillSelectView\nwait 0.5\ndump\nclick SkillSelectCell0\nwait 0.5\nopen UIPowerUpView\nwait 0.5\ndump\nopen UIShopOfWonders\n", Args(data.Path));

        Assert.Equal(2, run.ExitCode);
        Assert.Contains("open knows no view 'UIShopOfWonders' (views: ", run.Error);
        Assert.Contains("UIPowerUpView, UIReviveView, UISkillSelectView", run.Error);
        // Parsed here because Dumps would reject the exit code of 2.
        var dumps = run.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries).Where(line => line.StartsWith('{')).Select(line => JsonDocument.Parse(line).RootElement).ToList();
        Assert.Equal(["UILevelSelectView", "UIFloatingView", "UISkillSelectView"], Views(dumps[0]));
        // The choice closed the skill select before the power-up view opened.
        Assert.Equal(["UILevelSelectView", "UIFloatingView", "UIPowerUpView"], Views(dumps[1]));
    }

    [Fact]
    public void The_login_bonus_grants_day_one_on_the_first_visit_and_nothing_on_a_second_launch_the_same_utc_day()
    {
        using var data = new TempDataDir();
        var first = Dumps(CommandRun.Of(WinLevelOne + "wait-until view=UILoginBonusView 10\ndump\nwait 3\nclick LoginBonusGotRewardButton\nwait 0.5\ndump\n",
            Args(data.Path, "ab.HasLoginBonus=on")));
        // The first dump shows that the bonus does not come up by itself after three seconds; the
        // script then opens the view by hand and clicks its button, to show that this pays nothing
        // either.
        var second = Dumps(CommandRun.Of("wait 3\ndump\nopen UILoginBonusView\nwait 3\nclick LoginBonusGotRewardButton\nwait 0.2\ndump\n", Args(data.Path, "ab.HasLoginBonus=on")));

        // Day one is row 0. Reading the amount from the shipped table keeps the test valid when
        // that amount changes.
        var dayOne = TestTables.Shipped.loginBonus.Get(0)!.quantity;
        Assert.Equal(Profile(first[0], "coin") + dayOne, Profile(first[1], "coin"));
        Assert.Equal(["UILevelSelectView", "UIFloatingView"], Views(second[0]));
        Assert.Equal(Profile(first[1], "coin"), Profile(second[0], "coin"));
        Assert.Equal(Profile(first[1], "coin"), Profile(second[1], "coin"));
    }

    [Fact]
    public void With_their_switches_off_neither_the_login_bonus_nor_the_tutorial_shows()
    {
        using var data = new TempDataDir();

        var dumps = Dumps(CommandRun.Of(WinLevelOne + "wait 3\ndump\n", Args(data.Path)));

        Assert.Equal(["UILevelSelectView", "UIFloatingView"], Views(dumps[0]));
        // With no step running, the dump still has the property, holding a JSON null.
        Assert.Equal(JsonValueKind.Null, dumps[0].GetProperty("tutorial").GetProperty("step").ValueKind);
        Assert.False(dumps[0].GetProperty("tutorial").GetProperty("visible").GetBoolean());
    }

    [Fact]
    public void The_stamina_add_button_opens_the_recovery_view_and_the_house_card_adds_ten_stamina_once_and_saves_it()
    {
        using var data = new TempDataDir();
        // The waits follow the ad's life: ready before the reward click, playing before the close
        // click, and no longer playing before the dump. The wait of 1.5 outlasts the ad, whose
        // length the run sets to 1.
        const string Recover = "click StaminaAddButton\nwait-until view=StaminaRecoveryView 10\nwait-until ad=ready 10\nwait 0.5\nclick StaminaRecoveryRewardButton\nwait-until ad=playing 10\nwait-real 1.5\nclick AdCloseButton\nwait-until ad!=playing 20\nwait 0.5\ndump\n";

        var dumps = Dumps(CommandRun.Of(WinLevelOne + "dump\n" + Recover + "quit\n", Args(data.Path, "ab.IsStaminaOn=on", "ads.length=1")));
        var relaunched = Dumps(CommandRun.Of("wait 2\ndump\n", Args(data.Path, "ab.IsStaminaOn=on")));

        Assert.Equal(30, Profile(dumps[0], "stamina"));
        Assert.Equal(5, Profile(dumps[0], "staminaAdChances"));
        Assert.Equal(["UILevelSelectView", "UIFloatingView"], Views(dumps[1]));
        // 30 + 10 = 40, so the reward is added in full even though the bar's cap is 30, and one ad
        // chance is spent: 5 - 1 = 4.
        Assert.Equal(40, Profile(dumps[1], "stamina"));
        Assert.Equal(4, Profile(dumps[1], "staminaAdChances"));
        Assert.Equal(40, Profile(relaunched[0], "stamina"));
    }

    [Fact]
    public void With_ads_off_the_stamina_recovery_offers_gems_instead_of_an_ad_that_never_comes()
    {
        using var data = new TempDataDir();

        var run = CommandRun.Of(WinLevelOne + "click StaminaAddButton\nwait-until view=StaminaRecoveryView 10\nwait 0.5\nclick StaminaRecoveryRewardButton\n",
            Args(data.Path, "ab.IsStaminaOn=on", "ads.network=none"));

        // The click comes after the wait for StaminaRecoveryView, so the error is about the button
        // being inactive and not about a view that failed to open.
        Assert.Equal(2, run.ExitCode);
        Assert.Contains("click found no active UI element named 'StaminaRecoveryRewardButton'", run.Error);
        var gems = CommandRun.Of(WinLevelOne + "click StaminaAddButton\nwait-until view=StaminaRecoveryView 10\nwait 0.5\nclick StaminaRecoveryGemButton\n",
            Args(data.Path, "ab.IsStaminaOn=on", "ads.network=none"));
        Assert.DoesNotContain("found no active UI element", gems.Error);
    }

    [Fact]
    public void With_the_tutorial_on_the_finger_leads_from_the_map_to_the_heroes_and_back_to_the_next_level_and_each_step_is_kept()
    {
        using var data = new TempDataDir();
        const string Steps = "dump\nclick LevelSelectHeroes\nwait 2\ndump\nclick CharaListBackButton\nwait 2\ndump\nquit\n";

        var dumps = Dumps(CommandRun.Of(WinLevelOne + Steps, Args(data.Path, "ab.HasTutorial=on")));
        var relaunched = Dumps(CommandRun.Of("wait 3\ndump\nclick Level2\nwait 2\ndump\n", Args(data.Path, "ab.HasTutorial=on")));

        // Pairs the step with the finger's visibility. GetString gives null for a JSON null, so a
        // finished tutorial reads as [null, "False"].
        string?[] Tutorial(JsonElement dump) =>
            [dump.GetProperty("tutorial").GetProperty("step").GetString(), dump.GetProperty("tutorial").GetProperty("visible").GetBoolean().ToString()];
        Assert.Equal([["GoToCharaList", "True"], ["GoToLevelList", "True"], ["GoToNextLevel", "True"]], dumps.Select(Tutorial));
        // The relaunch resumes at the step saved last, and clicking Level2 completes it and opens
        // the battle.
        Assert.Equal([["GoToNextLevel", "True"], [null, "False"]], relaunched.Select(Tutorial));
        Assert.Equal(["MainScene"], Views(relaunched[1]));
    }
}
