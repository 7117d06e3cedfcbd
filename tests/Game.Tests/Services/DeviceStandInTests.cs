/*
 * Checks the services that would belong to a device when the game runs on a desktop: vibration,
 * the consent dialog, the no-connection window and the store review. Each test starts the system
 * service on a rig, triggers the feature and reads the journal, log or events it leaves. The
 * dialog and the window are built from templates, which are registered before the services start.
 * Clock advances and frame counts are chosen to fall on either side of a time limit.
 */
using Orvel.RiruzUredav;
using Volkara.Platform.UI;

namespace Volkara.Game.Tests.Services;

public class DeviceStandInTests
{
    [Fact]
    public void Vibration_pulses_keep_their_spacing_and_follow_the_setting()
    {
        using var rig = new ServiceRig();
        var system = rig.Start();

        // The second call comes 0.05 s after the first and is dropped, while the third, at 0.15 s,
        // gets through as the weak pulse.
        system.VibrateStrong();
        rig.Clock.Advance(0.05);
        system.VibrateStrong();
        rig.Clock.Advance(0.1);
        system.VibrateWeak();
        system.SetEnableVibration(false);
        // Moves well past the spacing, so the last call can be refused by the setting alone.
        rig.Clock.Advance(1);
        system.VibrateWeak();

        var pulses = rig.Game.Journal().Where(e => e.GetProperty("service").GetString() == "vibration").ToList();
        Assert.Equal(["strong", "weak"], pulses.Select(e => e.GetProperty("name").GetString()));
        Assert.Equal(100, pulses[0].GetProperty("parameters").GetProperty("milliseconds").GetInt32());
        Assert.False(system.VibrationEnabled);
        Assert.Contains("\"vibrationEnabled\":false", rig.Game.Preferences.Get(SystemService.SaveKey));
    }

    [Fact]
    public void The_consent_dialog_holds_game_time_until_accepted_and_is_not_asked_again()
    {
        using var rig = new ServiceRig("ads.consent=applies");
        rig.Runtime.Resources.RegisterTemplate(SystemService.GdprDialogTemplate, () => GdprDialog.Build(null));
        // A speed other than 1 shows later that accepting restores the earlier value and does not
        // simply set normal speed.
        rig.Runtime.Clock.TimeScale = 2f;
        var system = rig.Start();
        rig.Game.FramesUntil(() => Accept(rig) != null);

        var message = rig.Runtime.FindObjectsOfType<Label>().Single(label => label.Node.Name == "GdprMessage").Text;
        Assert.StartsWith("Volkara and its ad partners", message);
        Assert.Equal(0f, rig.Runtime.Clock.TimeScale);
        var time = rig.Runtime.Clock.Time;
        // Sixty frames run and game time stays put, so the dialog holds time itself and not just
        // the scale.
        rig.Game.Frames(60);
        Assert.Equal(time, rig.Runtime.Clock.Time);

        Assert.True(Accept(rig)!.TryPress());
        rig.Game.Frames(2);

        Assert.Equal(2f, rig.Runtime.Clock.TimeScale);
        Assert.Null(Accept(rig));
        Assert.Contains("qv_gdpr_accept", rig.AnalyticsEvents());
        Assert.True(rig.Game.Logged("Accept Gdpr: True"));
        Assert.True(system.Analytics!.AnalyticsReady);
        // A second service over the same stored keys acts as the next launch, so it learns of the
        // consent from what was saved.
        var nextLaunch = new AdService(rig.Network, rig.Keys, rig.Reachability, rig.Game.Log, null);
        // Steps the start coroutine by hand to its end, ignoring what it yields, since no runtime
        // drives this instance.
        for (var start = nextLaunch.CoStart(system.Analytics); start.MoveNext();)
        {
        }
        Assert.False(nextLaunch.NeedGdprDialog);
    }

    [Fact]
    public void The_no_connection_window_waits_out_its_tolerance_and_fades_away_when_the_network_returns()
    {
        using var rig = new ServiceRig("network.offline=true");
        rig.Runtime.Resources.RegisterTemplate(NoConnectionWindow.Template, () => NoConnectionWindow.Build(null));
        var system = rig.Start();
        system.InitNoConnectionWindow(3f);
        var window = system.NoConnectionWindow!;

        // At 60 frames a second this is 2 s offline, within the tolerance of 3 s. The next 120
        // frames make it 4 s, and the window may show.
        rig.Game.Frames(120);
        Assert.False(window.TryShow());
        rig.Game.Frames(120);
        var waiting = system.StartRoutine(window.CoTryShow());
        // No frame has run since the start, so the coroutine shows the window before its first
        // wait.
        Assert.True(window.Visible);
        Assert.Equal("Can't load data\nCheck your connection", window.text!.Text);
        rig.Game.Frames(30);
        Assert.True(waiting.IsRunning);

        rig.Reachability.forcedOffline = false;
        rig.Game.FramesUntil(() => !waiting.IsRunning, 120);
        Assert.False(window.Visible);
        Assert.Equal(0f, window.disconnection);
    }

    [Fact]
    public void After_enough_play_an_interstitial_opportunity_asks_for_a_review_once_and_the_next_one_shows_the_ad()
    {
        using var rig = new ServiceRig("ads.interstitialUnitId=inter00000000001", "ads.outcome=watched");
        var system = rig.StartAndSettle();
        rig.Game.FramesUntil(() => system.InterstitialReady, 300);
        // Enough recorded play for the review to be due, so the first opportunity is spent on it
        // and no ad is shown.
        system.Record!.totalPlayTime = 2400;

        var review = system.StartRoutine(system.CoShowInterstitial());
        rig.Game.FramesUntil(() => !review.IsRunning, 10);
        Assert.Contains("qv_store_review", rig.AnalyticsEvents());
        Assert.True(system.Record.reviewRequested);
        Assert.True(rig.Game.Logged("CoAndroidReview end : NoError"));
        Assert.DoesNotContain("ads show interstitial", rig.Game.JournalLines());

        // The review is now marked as requested, so the same call goes on to the ad that has been
        // ready all along.
        var ad = system.StartRoutine(system.CoShowInterstitial());
        rig.Game.FramesUntil(() => !ad.IsRunning, 300);
        Assert.Contains("ads show interstitial", rig.Game.JournalLines());
        Assert.Equal(1, system.Record.interstitialCount);

        // The loaded ad was used up by the previous show, so this call finds none and reports that
        // at once, without a frame passing.
        system.StartRoutine(system.CoShowInterstitial());
        Assert.Contains("qv_interstitial_not_ready", rig.AnalyticsEvents());
    }

    /// <summary>
    /// Gives null when the dialog is absent or already being destroyed, so it serves both to wait
    /// for the dialog and to confirm that it has gone.
    /// </summary>
    private static Button? Accept(ServiceRig rig) =>
        rig.Runtime.FindObjectsOfType<Button>().FirstOrDefault(button => button.Node.Name == GdprDialog.AcceptButtonName && !button.Node.IsDestroyPending);
}
