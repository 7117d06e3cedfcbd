/*
 * Checks what the services report to analytics, and to attribution where that is configured, when
 * levels, waves, faults and custom events occur. Tests call the system service as the game would
 * and then read the recorded events, whose order and exact text matter. The rig's clock is moved
 * by hand and measures level and wave time, while running frames supplies the frame counts, so the
 * two can be set apart. Start leaves analytics still coming up, whereas StartAndSettle gets past
 * that.
 */
using Orvel.RiruzUredav;
using Volkara.Platform.Runtime;
using Volkara.Platform.Runtime.Logging;

namespace Volkara.Game.Tests.Services;

public class AnalyticsReportingTests
{
    [Fact]
    public void Level_times_leave_out_a_pause_with_its_frames_and_the_end_reports_time_frames_and_play_time()
    {
        using var rig = new ServiceRig();
        var system = rig.StartAndSettle();
        system.OnLevelStart(3, sendEvent: true);
        rig.Game.Frames(300);
        // Level time is the two advances of 5 s and the frame count is twice 300, so the average
        // is 10 / 600 = 0.01667 s, logged as 16.67 ms.
        rig.Clock.Advance(5);
        rig.Game.Lifecycle.SetPaused(true);
        // Neither these 60 s nor the 3600 frames may count. Leaving out the time alone would give
        // 10 / 4200, about 0.0024.
        rig.Clock.Advance(60);
        // On the desktop an ad is drawn by the game, so frames go on while it shows: they are left out with its time.
        rig.Game.Frames(3600);
        // A repeated pause without a resume between must not disturb the figures.
        rig.Game.Lifecycle.SetPaused(true);
        rig.Game.Lifecycle.SetPaused(false);
        rig.Clock.Advance(5);
        rig.Game.Frames(300);

        system.OnLevelEnd(3, sendEvent: true);
        // Reports the same 10 s again, so ending a level does not clear its measurements. With
        // sendEvent false it reaches the log alone, which keeps level_end the last event.
        system.OnLevelFail(3, sendEvent: false);

        var events = rig.AnalyticsEvents();
        Assert.StartsWith("level_start level_number=3, total_play_time=", events[^2]);
        Assert.Matches(@"^level_end level_number=3, level_time=10, avg_frame_time=0\.0166\d*, total_play_time=\d+\.\d+$", events[^1]);
        Assert.True(rig.Game.Logged("LevelEnd: t=10.000 avgFrameTime=16.67"));
        Assert.True(rig.Game.Logged("LevelFail: t=10.000 avgFrameTime=16.67"));
    }

    [Fact]
    public void At_most_one_wave_end_event_goes_out_per_interval_of_play()
    {
        using var rig = new ServiceRig();
        var system = rig.StartAndSettle();
        // Runs just enough frames, at 60 a second, to bring the timer to 35 s whatever settling
        // has already used up.
        rig.Game.Frames(35 * 60 - (int)Math.Round(system.timer * 60));

        system.OnWaveStart();
        rig.Clock.Advance(2);
        system.OnWaveEnd();
        // Sending the event took 30 s off the timer and kept the remainder: 35 - 30 = 5. The 600
        // frames that follow raise it to 15, still short of 30, so the second wave is not
        // reported.
        Assert.InRange(system.timer, 4.9, 5.1);
        rig.Game.Frames(600);
        system.OnWaveStart();
        system.OnWaveEnd();

        var waves = rig.AnalyticsEvents().Where(e => e.StartsWith("qv_wave_end", StringComparison.Ordinal)).ToList();
        // No frame ran between the wave's start and end, yet the average is 2, not a division by
        // zero: the 2 s count as one frame.
        Assert.Matches(@"^qv_wave_end wave_time=2, avg_frame_time=2, total_play_time=3\d\.\d+$", Assert.Single(waves));
    }

    [Fact]
    public void Events_reported_before_analytics_is_up_go_out_in_order_with_the_session_start_in_its_place()
    {
        using var rig = new ServiceRig();
        // Not settled on purpose: the next two events must arrive while analytics is still
        // starting and be held until it is ready.
        var system = rig.Start();
        system.SendAnalyticsEvent("early");
        system.SendAnalyticsEvent("reward_revive", 1203f);

        rig.Game.FramesUntil(() => system.Analytics!.AnalyticsReady);
        // Longer than a text parameter may be; the event carries the first 99 characters.
        system.SendAnalyticsEvent("note", new string('x', 150));

        var events = rig.AnalyticsEvents();
        Assert.Equal(["early", "reward_revive reward_revive_arg=1203", "session_start", "note note_arg=" + new string('x', 99)], events);
        Assert.Equal(
            Enumerable.Range(0, 10).Select(i => "analytics user_property test_group_" + i),
            rig.Game.JournalLines().Where(line => line.Contains("user_property", StringComparison.Ordinal)));
        // The test groups describe the session, so they are set before its first event goes out.
        var lines = rig.Game.JournalLines().ToList();
        Assert.True(lines.FindLastIndex(line => line.Contains("user_property", StringComparison.Ordinal)) < lines.IndexOf("analytics event early"), string.Join("\n", lines));
    }

    [Fact]
    public void A_fault_is_reported_once_with_its_trace_lines_numbered_without_gaps()
    {
        using var rig = new ServiceRig();
        var system = rig.StartAndSettle();

        // The trace mixes blank lines and both kinds of line ending. Blank lines are skipped
        // without using up a number, the carriage return is dropped and the indent before "at B"
        // stays.
        system.OnException("boom", "at A\n\n  at B\r\n\nat C\n");
        // With rethrowing on, the component's exception would come out of the frame call and end
        // the test before it could be reported.
        rig.Runtime.RethrowExceptions = false;
        rig.Runtime.CreateNode("Faulty").AddComponent<Faulty>();
        rig.Game.Frames(1);

        var reports = rig.AnalyticsEvents().Where(e => e.StartsWith("qv_exception", StringComparison.Ordinal)).ToList();
        Assert.Equal("qv_exception message=boom, trace1=at A, trace2=  at B, trace3=at C", reports[0]);
        Assert.StartsWith("qv_exception message=System.InvalidOperationException: from a component, trace1=", Assert.Single(reports.Skip(1)));
        Assert.True(rig.Game.Log.Contains(LogLevel.Error, "boom\ntrace1: at A\ntrace2:   at B\ntrace3: at C"));
    }

    [Fact]
    public void In_China_analytics_stays_off_and_drops_every_event()
    {
        using var rig = new ServiceRig("ads.country=cn");
        var system = rig.Start();
        // Waits for the start-up attempt to be over, not for readiness, since analytics stays off
        // here and that wait would not end.
        rig.Game.FramesUntil(() => rig.Ads.Started && !system.Analytics!.AnalyticsInitializing);

        system.SendAnalyticsEvent("late");

        Assert.True(rig.Ads.IsInChina);
        Assert.True(rig.Game.Logged("CountryCode: CN isInChina=True"));
        Assert.Empty(rig.AnalyticsEvents());
    }

    [Fact]
    public void With_a_generic_token_every_event_is_copied_to_attribution_with_its_parameters_as_texts()
    {
        using var rig = new ServiceRig("attribution.appToken=apptoken1234", "attribution.genericEventToken=gen1");
        var system = rig.StartAndSettle();

        system.OnLevelStart(4, sendEvent: true);

        // Earlier events may have been copied too, so the last copy is the one for the level
        // start.
        var copy = rig.Game.Journal().Last(e => e.GetProperty("service").GetString() == "attribution" && e.GetProperty("name").GetString() == "gen1");
        var parameters = copy.GetProperty("parameters");
        Assert.Equal(["event_name", "adid", "level_number", "total_play_time"], parameters.EnumerateObject().Select(p => p.Name));
        Assert.Equal("level_start", parameters.GetProperty("event_name").GetString());
        // GetString throws on a JSON number, so this also proves that the value was written as
        // text.
        Assert.Equal("4", parameters.GetProperty("level_number").GetString());
        Assert.Matches(@"^\d+\.\d{18}$", parameters.GetProperty("total_play_time").GetString()!);
        Assert.Contains(rig.Game.JournalLines(), line => line == "attribution event gen1");
    }

    private sealed class Faulty : Component
    {
        protected override void Update() => throw new InvalidOperationException("from a component");
    }
}
