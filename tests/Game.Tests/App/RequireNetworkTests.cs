/*
 * Starts the app in a test rig and steps it frame by frame to check when start-up may go on, with
 * and without the network requirement. Frames move the game clock at 60 per second, while the time
 * exchange with a loopback server runs on real time. Exact frame counts therefore test the
 * notice's timing, and RunUntil waits for what depends on the server.
 */
using System.Diagnostics;
using Orvel.HybridCasual;
using Volkara.Game.Tests.Data.Profile;
using Volkara.Game.Tests.Data.Storage;
using Volkara.Platform.UI;

namespace Volkara.Game.Tests.App;

/// <summary>
/// AppService and NetworkTime are read through static members, so these tests belong to a
/// collection, and xUnit does not run the tests of one collection in parallel.
/// </summary>
[Collection(StaticStateCollection.Name)]
public class RequireNetworkTests
{
    [Fact]
    public void Without_the_network_requirement_the_app_is_initialized_in_its_second_frame_on_device_time()
    {
        using var rig = new GameRig();
        rig.StartApp();

        rig.Frames(1);
        Assert.False(AppService.initialized);
        rig.Frames(1);
        Assert.True(AppService.initialized);
        Assert.True(NetworkTime.Ready);
    }

    [Fact]
    public void Offline_with_the_requirement_the_notice_comes_every_5_s_and_start_up_goes_on_once_the_time_server_answers()
    {
        using var server = new LoopbackTimeServer(_ => LoopbackTimeServer.Answer(3_900_000_000));
        using var rig = new GameRig("ab.RequireNetwork=on", "network.offline=true", "time.server.port=" + server.port);
        rig.StartApp();

        // 295 frames are about 4.9 s, just short of the notice; 10 more make 5.1 s, just past it.
        rig.Frames(295);
        Assert.Null(Notice(rig));
        rig.Frames(10);
        var notice = Notice(rig);
        Assert.NotNull(notice);
        Assert.Equal(AppService.NoConnectionMessage, rig.Runtime.FindObjectsOfType<PopupView>().Single().param?.message);
        Assert.Equal("Waiting for the time server 127.0.0.1...", Status(rig));

        // Ten more seconds with the notice left open must not let start-up through.
        rig.Frames(600);
        Assert.False(AppService.initialized);
        Close(rig, notice!);
        // The 5 s count starts again once the popup has finished closing.
        rig.Frames(290);
        Assert.Null(Notice(rig));
        rig.Frames(60);
        notice = Notice(rig);
        Assert.NotNull(notice);
        // Forced offline, the app has sent the server nothing, so the requests found at the end
        // must come from after the network's return.
        Assert.Empty(server.requests);

        rig.Runtime.GetService<NetworkReachability>()!.forcedOffline = false;
        Close(rig, notice!);
        // Frames outrun the clock's real-time exchange here, so a notice may open again before the answer; closing it goes on.
        RunUntil(rig, () =>
        {
            if (Notice(rig) is { } again)
                Close(rig, again);
            return rig.Runtime.FindObjectsOfType<LaunchScene>().Single().route != null;
        });
        Assert.True(NetworkTime.Ready);
        Assert.Null(Notice(rig));
        Assert.NotEmpty(server.requests);
    }

    [Fact]
    public void Online_a_silent_time_server_counts_as_offline_the_notice_comes_at_5_s_and_the_launch_says_what_it_waits_for()
    {
        using var server = new LoopbackTimeServer(_ => null);
        using var rig = new GameRig("ab.RequireNetwork=on", "time.server.port=" + server.port, "time.server.timeout=0.2");
        rig.StartApp();

        rig.Frames(4);
        Assert.Equal("Waiting for the time server 127.0.0.1...", Status(rig));
        RunUntil(rig, () => NetworkTime.ServerUnanswered);
        rig.Frames(1);
        Assert.Equal("The time server 127.0.0.1 does not answer. Trying again...", Status(rig));
        Assert.True(rig.Runtime.Clock.Time < AppService.NetworkCheckInterval);
        // Runs to 10 frames past the interval: with the clock at 0.5 s and an interval of 5 s that
        // is 270 + 10 frames.
        rig.Frames((int)((AppService.NetworkCheckInterval - rig.Runtime.Clock.Time) * 60f) + 10);

        Assert.NotNull(Notice(rig));
        Assert.NotEmpty(server.requests);
        Assert.False(AppService.initialized);
    }

    private static string Status(GameRig rig) => rig.Runtime.FindObjectsOfType<LaunchScene>().Single().statusText;

    /// <summary>
    /// A closed notice may linger until its destruction is carried out, so hidden buttons and those
    /// awaiting destruction do not count.
    /// </summary>
    private static Button? Notice(GameRig rig) =>
        rig.Runtime.FindObjectsOfType<Button>().FirstOrDefault(button => button.Node.Name == "OkButton" && button.Node.ActiveInHierarchy && !button.Node.IsDestroyPending);

    private static void Close(GameRig rig, Button notice)
    {
        Assert.True(notice.TryPress());
        rig.Frames(1);
    }

    /// <summary>The clock's exchange runs on real time, so frames go on with short sleeps until the condition holds.</summary>
    private static void RunUntil(GameRig rig, Func<bool> done)
    {
        // Real time, not frames, limits the wait, and the final assertion turns a timeout into a
        // failure.
        var watch = Stopwatch.StartNew();
        while (!done() && watch.Elapsed < TimeSpan.FromSeconds(10))
        {
            rig.Frames(1);
            Thread.Sleep(2);
        }
        Assert.True(done(), "start-up did not go on");
    }
}
