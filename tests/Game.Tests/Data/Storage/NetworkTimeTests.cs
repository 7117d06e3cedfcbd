/*
 * Checks the game's network clock over real UDP on the loopback address but on a manual clock, so
 * that a minute of retries passes in far less real time. A TimeServerRun starts the clock's
 * routine against a server whose reply function picks each answer by request number. RunUntil then
 * steps frames until a condition or a time limit is met, and the test reads NetworkTime, the log
 * and the times of the requests. NetworkTime is static, so each test first installs a fresh manual
 * clock, through TimeServerRun or directly.
 */
using Orvel.HybridCasual;
using Volkara.Game.Tests.Data.Profile;
using Volkara.Platform.Runtime.Logging;

namespace Volkara.Game.Tests.Data.Storage;

[Collection(StaticStateCollection.Name)]
public class NetworkTimeTests
{
    /// <summary>2024-01-01 00:00 UTC in NTP seconds.</summary>
    private const uint NewYear2024 = 3_913_056_000;

    /// <summary>
    /// Years away from the server's 2024, so a result in 2024 must come from the answer and not
    /// from the device.
    /// </summary>
    private static readonly DateTime DeviceTime = new(2030, 5, 5, 5, 5, 5, DateTimeKind.Utc);

    [Fact]
    public void A_valid_answer_to_the_48_byte_request_sets_the_time_which_then_runs_on_the_monotonic_clock()
    {
        using var run = new TimeServerRun(new LoopbackTimeServer(_ => LoopbackTimeServer.Answer(NewYear2024)), DeviceTime);

        run.RunUntil(() => NetworkTime.Ready, 10);

        Assert.True(NetworkTime.Ready);
        var request = Assert.Single(run.server.requests);
        Assert.Equal(48, request.Length);
        // In bits 00 001 011: no leap warning, version 1, mode 3 (client).
        Assert.Equal(0x0B, request[0]);
        Assert.All(request[1..], b => Assert.Equal(0, b));
        Assert.Equal(new DateTime(2024, 1, 1, 0, 0, 0, DateTimeKind.Utc), NetworkTime.Now);
        // The device's clock jumps back 3 hours while 5 s pass; Now must move by the 5 s alone.
        run.clock.ShiftDeviceTime(TimeSpan.FromHours(-3));
        run.clock.Advance(TimeSpan.FromSeconds(5));
        Assert.Equal(new DateTime(2024, 1, 1, 0, 0, 5, DateTimeKind.Utc), NetworkTime.Now);
        Assert.Empty(run.log.Entries);
    }

    [Fact]
    public void Short_zero_and_bad_mode_answers_fail_their_attempt_and_are_retried_with_growing_waits()
    {
        // Indexed by request number, so the run must end with the sixth request; a seventh would
        // be out of range on the server's thread.
        byte[][] answers =
        [
            LoopbackTimeServer.Answer(NewYear2024, length: 43),
            LoopbackTimeServer.Answer(NewYear2024, length: 47),
            LoopbackTimeServer.Answer(0),
            LoopbackTimeServer.Answer(NewYear2024, header: 0x1B),
            LoopbackTimeServer.Answer(NewYear2024, stratum: 0),
            LoopbackTimeServer.Answer(NewYear2024 + 60),
        ];
        using var run = new TimeServerRun(new LoopbackTimeServer(n => answers[n]), DeviceTime);

        run.RunUntil(() => NetworkTime.Ready, 60);

        // One minute past the time in the refused answers, which shows that the sixth was the one
        // taken.
        Assert.Equal(new DateTime(2024, 1, 1, 0, 1, 0, DateTimeKind.Utc), NetworkTime.Now);
        Assert.Equal(
            ["NetworkTime: the answer has 43 bytes, not 48", "NetworkTime: the answer has 47 bytes, not 48", "NetworkTime: the answer has no transmit time",
             "NetworkTime: the answer is mode 3, not 4 (server)", "NetworkTime: the answer has stratum 0"],
            run.log.Entries.Where(TimeServerRun.IsRefusal).Select(entry => entry.Message));
        // A refusal arrives at once, so each gap is the bare wait, doubling from 0.5 s.
        AssertGaps(run.requestTimes, [0.5, 1, 2, 4, 8]);
    }

    [Fact]
    public void A_server_that_never_answers_is_asked_again_after_each_timeout_with_waits_up_to_10_seconds()
    {
        using var run = new TimeServerRun(new LoopbackTimeServer(_ => null), DeviceTime);

        run.RunUntil(() => run.requestTimes.Count == 8, 70);

        Assert.False(NetworkTime.Ready);
        Assert.True(NetworkTime.ServerUnanswered);
        // Each gap is the 3 s timeout plus the wait, which doubles to 8 and then stays at 10
        // instead of reaching 16. The eighth request is still open when the run stops, hence seven
        // failures below.
        AssertGaps(run.requestTimes, [3 + 0.5, 3 + 1, 3 + 2, 3 + 4, 3 + 8, 3 + 10, 3 + 10]);
        // Each failure is on file; in these 57 s standard error hears of them once.
        Assert.Equal(7, run.log.Entries.Count(entry => entry.Level == LogLevel.Information && entry.Message == "NetworkTime: no answer within 3 s"));
        Assert.Equal(
            [$"NetworkTime: the time server 127.0.0.1:{run.server.port} does not answer (1 failed attempts, the last: NetworkTime: no answer within 3 s); check the internet connection. Still trying."],
            run.log.Entries.Where(entry => entry.Level >= LogLevel.Warning).Select(entry => entry.Message));
    }

    [Fact]
    public void While_the_internet_is_unreachable_nothing_is_sent_and_the_first_request_follows_within_a_second()
    {
        var online = false;
        using var run = new TimeServerRun(new LoopbackTimeServer(_ => LoopbackTimeServer.Answer(NewYear2024)), DeviceTime, isInternetReachable: () => online);

        // A condition that stays false runs the clock to its limit. Limits count from the start of
        // the run, so the 10 below means 5 s more, not 10.
        run.RunUntil(() => false, 5);
        Assert.Empty(run.requestTimes);
        online = true;
        run.RunUntil(() => NetworkTime.Ready, 10);

        Assert.InRange(Assert.Single(run.requestTimes), 5, 6.05);
    }

    [Fact]
    public void Device_time_runs_the_clock_until_the_answer_replaces_it()
    {
        // Five minutes ahead of the server, so minute 0 can come from the answer alone. Ready
        // would not do as the sign here, because device time already serves as a reference.
        var fastDevice = new DateTime(2024, 1, 1, 0, 5, 0, DateTimeKind.Utc);
        using var run = new TimeServerRun(
            new LoopbackTimeServer(n => n == 0 ? null : LoopbackTimeServer.Answer(NewYear2024 + 3)), fastDevice, useDeviceTime: true,
            answerTaken: () => NetworkTime.Now.Minute == 0);
        Assert.Equal(fastDevice, NetworkTime.Now);

        run.RunUntil(() => run.requestTimes.Count == 2 && NetworkTime.Now.Minute == 0, 10);

        Assert.Equal(new DateTime(2024, 1, 1, 0, 0, 3, DateTimeKind.Utc), NetworkTime.Now);
    }

    [Fact]
    public void Now_is_fixed_within_a_frame_and_refused_before_a_reference_exists()
    {
        var clock = ManualClock.Install(DeviceTime, useDeviceTime: false);
        Assert.Equal("NetworkTime is not ready", Assert.Throws<InvalidOperationException>(() => NetworkTime.Now).Message);

        // Device time gives Now a reference, so the call that threw above succeeds from here on.
        NetworkTime.UseDeviceTimeBeforeInitialized();
        var first = NetworkTime.Now;
        clock.AdvanceWithinFrame(TimeSpan.FromSeconds(2));
        Assert.Equal(first, NetworkTime.Now);
        // No time is added, but a new frame begins, and Now catches up with the 2 s that passed
        // inside the last one.
        clock.Advance(TimeSpan.Zero);
        Assert.Equal(first.AddSeconds(2), NetworkTime.Now);
    }

    /// <summary>Each gap between two requests, within the 0.1 s poll and one frame either side.</summary>
    /// <summary>
    /// A request is noted at the first step after the server has it; on a busy machine a datagram can land
    /// one step late, which lengthens its gap by a step and shortens the next one by as much.
    /// </summary>
    private static void AssertGaps(List<double> times, double[] expected)
    {
        Assert.Equal(expected.Length + 1, times.Count);
        var step = TimeServerRun.Step.TotalSeconds;
        // For a wait of 0.5 s this allows 0.39 to 0.75 s; the upper side is wider because the
        // routine polls, which can delay a request but not hasten it.
        for (var i = 0; i < expected.Length; i++)
            Assert.InRange(times[i + 1] - times[i], expected[i] - step - 0.01, expected[i] + step + 0.15);
    }
}
