/*
 * Exercises the life of an ad in the game's services: loading with back-off, showing while game
 * time stands still, and the reward, counters and events left afterwards. Settings strings given
 * to the rig choose the network, key, fill results and outcome. A typical test settles the
 * services, asks for a load, waits for readiness and runs the show coroutine, then reads flags on
 * the system service together with the log, journal and analytics events. The journal shows what
 * reached the ad SDK, while the log also shows tries that did not.
 */
using Orvel.RiruzUredav;
using Volkara.Platform.UI;
using Volkara.Platform.UI.Events;

namespace Volkara.Game.Tests.Services;

public class AdServiceTests
{
    /// <summary>
    /// Seconds per frame for the long waits: 20 frames make one second, so 300 frames cover 15 s.
    /// </summary>
    private const float Step = 0.05f;

    [Fact]
    public void Failed_loads_back_off_from_2_s_doubling_to_64_s_and_the_ad_never_becomes_ready()
    {
        using var rig = new ServiceRig("ads.fill=fail");
        var system = rig.StartAndSettle();
        system.LoadRewarded();

        // Eight loads give seven gaps, which add up to 193.5 s, so the limit of 200 leaves little
        // room for another one.
        var loads = LoadTimes(rig, 8, maxSeconds: 200);

        var gaps = loads.Zip(loads.Skip(1), (a, b) => b - a).ToList();
        // Each gap is the back-off plus about half a second until the failure comes back. Rounding
        // to the nearest half second hides the frame step: a gap of 2.55 becomes 5.1, then 5, then
        // 2.5.
        Assert.Equal([2.5, 4.5, 8.5, 16.5, 32.5, 64.5, 64.5], gaps.Select(gap => Math.Round(gap * 2) / 2));
        Assert.True(rig.Game.Logged("Rewarded Load Failed: 6 t=64"));
        Assert.True(rig.Game.Logged("Rewarded Load Failed: 7 t=64"));
        Assert.False(system.RewardedReady);
    }

    [Fact]
    public void A_load_that_fills_after_failures_is_ready_at_the_next_poll_and_resets_the_count()
    {
        // Loads use up the fill list in order, so the third one fills and the fourth, made after
        // the show, fails.
        using var rig = new ServiceRig("ads.fill=fail,fail,ok,fail");
        var system = rig.StartAndSettle();
        system.LoadRewarded();

        rig.Game.FramesUntil(() => system.RewardedReady, maxFrames: 2000);

        Assert.True(rig.Game.Logged("Rewarded Load Failed: 2 t=4"));
        Assert.False(rig.Game.Logged("Rewarded Load Failed: 3 t=8"));
        Assert.Equal(3, rig.Game.JournalLines().Count(line => line == "ads load rewarded"));
        system.StartRoutine(system.CoShowRewarded());
        rig.Game.FramesUntil(() => system.LastAdShown, maxFrames: 300);
        system.LoadRewarded();
        // The first such message came from the very first failure. A second one proves the success
        // cleared the count, as a count carried on would log attempt 3 with 8 s.
        rig.Game.FramesUntil(() => rig.Game.Log.Entries.Count(e => e.Message == "Rewarded Load Failed: 1 t=2") == 2, maxFrames: 300);
    }

    [Fact]
    public void Asking_for_an_ad_during_a_long_back_off_loads_at_once_and_offline_every_try_waits_2_s()
    {
        using var rig = new ServiceRig("ads.fill=fail");
        var system = rig.StartAndSettle();
        system.LoadRewarded();
        rig.Game.FramesUntil(() => rig.Game.Logged("Rewarded Load Failed: 5 t=32"), maxFrames: 5000);
        // Taken while a 32 s wait is running, so one more load within two frames can come from the
        // explicit request and not from the timer.
        var loadsBefore = rig.Game.JournalLines().Count(line => line == "ads load rewarded");

        system.LoadRewarded();
        rig.Game.Frames(2);
        Assert.Equal(loadsBefore + 1, rig.Game.JournalLines().Count(line => line == "ads load rewarded"));

        // The load just requested is still under way and fails as the sixth. The request after it
        // is made offline.
        rig.Reachability.forcedOffline = true;
        rig.Game.FramesUntil(() => rig.Game.Logged("Rewarded Load Failed: 6 t=64"), maxFrames: 200);
        system.LoadRewarded();
        rig.Game.Frames(200, Step);
        // One of these messages dates from the first failure, so two or more means an offline try
        // also logged attempt 1 with 2 s. The 200 frames are 10 s, enough for such waits to pass.
        Assert.True(rig.Game.Log.Entries.Count(e => e.Message == "Rewarded Load Failed: 1 t=2") >= 2);
        // The journal count has not moved, so the offline tries never got as far as the SDK.
        Assert.Equal(loadsBefore + 1, rig.Game.JournalLines().Count(line => line == "ads load rewarded"));
    }

    [Fact]
    public void A_watched_ad_holds_the_game_while_it_shows_and_ends_with_the_reward_and_no_new_load()
    {
        using var rig = new ServiceRig("ads.outcome=watched");
        var system = ReadyToShow(rig);

        var paused = ShowHoldingTheGame(rig, system);
        Assert.NotNull(Overlay(rig));
        // Preparing the ad already logged a load, so the search for an unwanted one starts from
        // this position.
        var logsBefore = rig.Game.Log.Entries.Count;
        rig.Game.FramesUntil(() => !system.AdPlaying, maxFrames: 300);

        Assert.True(system.LastRewardedReceived);
        Assert.True(system.LastAdShown);
        Assert.False(system.RewardedReady);
        Assert.Equal(3f, rig.Runtime.Clock.TimeScale);
        // The list was handed over while the ad was still playing and has since gained the resume.
        Assert.Equal([true, false], paused);
        Assert.Equal(1, system.Record!.rewardedCount);
        Assert.DoesNotContain(rig.Game.Log.Entries.Skip(logsBefore), e => e.Message.StartsWith("LoadRewarded", StringComparison.Ordinal));
        Assert.Contains("qv_revenue placement=rewarded, revenue=0.012", rig.AnalyticsEvents());
        rig.Game.Frames(2);
        Assert.Null(Overlay(rig));
    }

    /// <summary>
    /// The "closed" case ends without any input, while "player" plays on until the test presses the
    /// close button.
    /// </summary>
    [Theory]
    [InlineData("closed", false)]
    [InlineData("player", true)]
    public void An_ad_closed_early_by_the_viewer_or_the_player_earns_nothing_and_asks_for_the_next(string outcome, bool clickClose)
    {
        using var rig = new ServiceRig("ads.outcome=" + outcome);
        var system = ReadyToShow(rig);

        system.StartRoutine(system.CoShowRewarded());
        rig.Game.Frames(20);
        if (clickClose)
            Assert.True(Overlay(rig)!.TryPress());
        rig.Game.FramesUntil(() => !system.AdPlaying, maxFrames: 300);

        Assert.False(system.LastRewardedReceived);
        Assert.Contains(rig.Game.Log.Entries, e => e.Message.StartsWith("LoadRewarded: False False", StringComparison.Ordinal));
        // The test makes no load request after the show, so this readiness comes from the load
        // that the early end asked for.
        rig.Game.FramesUntil(() => system.RewardedReady, maxFrames: 300);
    }

    [Fact]
    public void A_second_show_while_one_plays_ends_at_once()
    {
        using var rig = new ServiceRig();
        var system = ReadyToShow(rig);
        system.StartRoutine(system.CoShowRewarded());
        rig.Game.Frames(1);

        var second = system.StartRoutine(system.CoShowRewarded());

        // No frame has run since the second start, so its coroutine must have finished inside
        // StartRoutine itself.
        Assert.False(second.IsRunning);
        Assert.True(system.AdPlaying);
        Assert.Single(rig.Game.JournalLines(), line => line == "ads show rewarded");
    }

    [Fact]
    public void Without_an_sdk_key_the_services_start_with_no_ad_units_and_no_ad_is_ever_ready()
    {
        using var rig = new ServiceRig("ads.sdkKey=");
        var system = rig.Start();
        rig.Game.Frames(2);

        Assert.True(rig.Ads.Started);
        Assert.True(system.Analytics!.AnalyticsReady);
        system.LoadRewarded();
        // Covers 15 s, so a delayed or repeated load would have time to show up in the journal.
        rig.Game.Frames(300, Step);
        Assert.False(system.RewardedReady);
        Assert.DoesNotContain(rig.Game.JournalLines(), line => line.StartsWith("ads ", StringComparison.Ordinal));
        Assert.True(rig.Game.Logged("ScalabilityAdWrapper: the ad SDK key is missing (ads.sdkKey), so the ad SDK is not initialised."));
    }

    [Theory]
    [InlineData("house", "", true)]
    [InlineData("sim", "key", true)]
    [InlineData("sim", "", false)]
    [InlineData("none", "key", false)]
    public void Rewarded_ads_are_available_exactly_where_one_can_come_and_known_before_the_sdk_is_up(string network, string key, bool available)
    {
        using var rig = new ServiceRig("ads.network=" + network, "ads.sdkKey=" + key);
        // Read before the services start, so the answer has to follow from the settings alone.
        Assert.Equal(available, rig.System.RewardedAdsAvailable);

        var system = rig.StartAndSettle();
        system.LoadRewarded();
        // Six seconds are enough for a load to fill where one can, and make the negative cases
        // more than a matter of being too early.
        rig.Game.Frames(120, Step);

        Assert.Equal(available, system.RewardedReady);
        Assert.Equal(available, system.RewardedAdsAvailable);
    }

    [Fact]
    public void The_house_card_needs_no_key_or_internet_holds_the_game_and_offers_its_close_only_once_the_reward_is_earned()
    {
        // Offline, failing fills and an early close would each spoil a simulated ad. Setting them
        // all shows that the house card ignores them.
        using var rig = new ServiceRig("ads.network=house", "ads.sdkKey=", "network.offline=true", "ads.length=3", "ads.fill=fail", "ads.outcome=closed");
        var system = ReadyToShow(rig);

        var paused = ShowHoldingTheGame(rig, system);
        Assert.Single(rig.Runtime.FindObjectsOfType<Label>(), label => label.Node.Name == "HouseAdTitle");
        Assert.Null(Overlay(rig));
        rig.Game.Events.Key(UIKey.Escape);
        // About 2 s of the 3 s card have passed here, so there is no close button yet and Escape
        // had no effect. The next 25 frames bring it to about 3.25 s, past the end. Game time is
        // held meanwhile, so the card cannot be counting that.
        rig.Game.Frames(40, Step);
        Assert.True(system.AdPlaying);
        Assert.Null(Overlay(rig));

        rig.Game.Frames(25, Step);
        Assert.True(system.AdPlaying);
        Assert.True(Overlay(rig)!.TryPress());
        rig.Game.Frames(1);

        Assert.False(system.AdPlaying);
        Assert.True(system.LastRewardedReceived);
        Assert.Equal(3f, rig.Runtime.Clock.TimeScale);
        Assert.Equal([true, false], paused);
        Assert.Equal(1, system.Record!.rewardedCount);
        Assert.Contains("ads show rewarded", rig.Game.JournalLines());
        Assert.DoesNotContain(rig.AnalyticsEvents(), e => e.StartsWith("qv_revenue", StringComparison.Ordinal));
    }

    /// <summary>Shows the loaded rewarded ad during a sped-up moment and checks it holds game time; returns the pause changes it makes.</summary>
    private static List<bool> ShowHoldingTheGame(ServiceRig rig, SystemService system)
    {
        // A value other than 1 lets callers tell a restored speed from one merely reset to normal.
        rig.Runtime.Clock.TimeScale = 3f;
        var paused = new List<bool>();
        // Subscribed before the show so that the first pause is caught. The returned list stays
        // live and goes on collecting after this method returns.
        rig.Game.Lifecycle.PauseChanged += paused.Add;
        system.StartRoutine(system.CoShowRewarded());
        rig.Game.Frames(1);
        Assert.True(system.AdPlaying);
        Assert.Equal(0f, rig.Runtime.Clock.TimeScale);
        return paused;
    }

    /// <summary>Starts the services and runs until a rewarded ad has loaded.</summary>
    internal static SystemService ReadyToShow(ServiceRig rig)
    {
        var system = rig.StartAndSettle();
        system.LoadRewarded();
        rig.Game.FramesUntil(() => system.RewardedReady, maxFrames: 300);
        return system;
    }

    /// <summary>
    /// Finds the ad's close button by node name. It gives null when there is none or when its node
    /// is already waiting to be destroyed, so a closing ad counts as gone.
    /// </summary>
    internal static Button? Overlay(ServiceRig rig) =>
        rig.Runtime.FindObjectsOfType<Button>().FirstOrDefault(button => button.Node.Name == PlaceholderAd.CloseButtonName && !button.Node.IsDestroyPending);

    /// <summary>Real seconds at which the SDK was asked to load, until <paramref name="count"/> loads.</summary>
    private static List<double> LoadTimes(ServiceRig rig, int count, double maxSeconds)
    {
        var times = new List<double>();
        var seen = 0;
        // Stops at the time limit even with too few loads, and the caller's comparison of gaps
        // then fails instead of looping forever.
        while (times.Count < count && rig.Runtime.Clock.RealTime < maxSeconds)
        {
            rig.Runtime.Frame(Step);
            var loads = rig.Game.Log.Entries.Count(e => e.Message == "LoadRewarded");
            // Compares the log's total with the loads already recorded, so each new entry gets the
            // time of the frame in which it appeared, exact to one step.
            for (; seen < loads; seen++)
                times.Add(rig.Runtime.Clock.RealTime);
        }
        return times;
    }
}
