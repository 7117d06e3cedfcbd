using System.Diagnostics;
using Orvel.HybridCasual;
using Volkara.Game.Tests.Data.Profile;
using Volkara.Platform.Runtime;
using Volkara.Platform.Runtime.Logging;

namespace Volkara.Game.Tests.Data.Storage;

/// <summary>
/// The trusted clock's start-up routine run in a runtime against a loopback server, on a manual clock that
/// moves 0.1 s per frame. When the server has answered, frames run in real time without moving the clock
/// until the routine has taken the answer, so no answer can miss its attempt's timeout on a slow machine.
/// </summary>
internal sealed class TimeServerRun : IDisposable
{
    public static readonly TimeSpan Step = TimeSpan.FromSeconds(0.1);

    private readonly GameRuntime _runtime;
    private readonly Func<bool> _answerTaken;
    private int _handled;

    /// <param name="answerTaken">Whether the routine has taken an answer as its reference (by default: the clock is ready).</param>
    public TimeServerRun(LoopbackTimeServer server, DateTime deviceUtc, bool useDeviceTime = false, Func<bool>? isInternetReachable = null, Func<bool>? answerTaken = null)
    {
        this.server = server;
        _answerTaken = answerTaken ?? (() => NetworkTime.Ready);
        clock = ManualClock.Install(deviceUtc, useDeviceTime);
        _runtime = new GameRuntime(log) { RethrowExceptions = true };
        var options = new TimeServerOptions("127.0.0.1", server.port, TimeSpan.FromSeconds(3));
        _runtime.Routines.Start(NetworkTime.Initialize(options, isInternetReachable ?? (() => true), log));
    }

    public LoopbackTimeServer server { get; }

    public ManualClock clock { get; }

    public MemoryLog log { get; } = new();

    /// <summary>Seconds on the manual clock at which each request reached the server.</summary>
    public List<double> requestTimes { get; } = new();

    public double seconds { get; private set; }

    /// <summary>Runs until the condition holds or the manual clock has run for <paramref name="limitSeconds"/>.</summary>
    public void RunUntil(Func<bool> done, double limitSeconds)
    {
        while (!done() && seconds < limitSeconds)
        {
            clock.Advance(Step);
            seconds += Step.TotalSeconds;
            _runtime.Frame((float)Step.TotalSeconds);
            NoteRequests();
            Settle();
        }
    }

    public void Dispose() => server.Dispose();

    /// <summary>A refused answer is one line of information naming the clock (socket errors keep their own form, timeouts have no reply).</summary>
    public static bool IsRefusal(LogEntry entry) =>
        entry.Level == LogLevel.Information && entry.Message.StartsWith("NetworkTime: the answer", StringComparison.Ordinal);

    private void NoteRequests()
    {
        while (requestTimes.Count < server.requests.Count)
            requestTimes.Add(seconds);
    }

    /// <summary>Waits in real time until the server has taken every request, and the routine every answer (as a refusal or the reference).</summary>
    private void Settle()
    {
        var deadline = Stopwatch.StartNew();
        while (deadline.Elapsed < TimeSpan.FromSeconds(5))
        {
            _runtime.Frame(0f);
            _handled = log.Entries.Count(IsRefusal) + (_answerTaken() ? 1 : 0);
            if (!server.busy && _handled >= server.replies)
                break;
            Thread.Sleep(1);
        }
        NoteRequests();
    }
}
