using System.Collections;
using System.Net;
using System.Net.Sockets;
using Volkara.Platform.Runtime.Logging;
using Volkara.Platform.Runtime.Routines;

namespace Orvel.HybridCasual;

public static partial class NetworkTime
{
    private const double FirstRetryInterval = 0.5;
    private const double MaxRetryInterval = 10;
    private const double OfflineCheckInterval = 1;
    private const double PollInterval = 0.1;

    /// <summary>
    /// Asks the time server until one answer passes the checks, then takes it as the reference and ends;
    /// there is no later resynchronisation. While the internet is unreachable no request is sent. Failed
    /// attempts (no answer within the timeout, a refused answer, a socket error) are retried after 0.5 s,
    /// doubling up to 10 s, and from the first such failure <see cref="ServerUnanswered"/> holds. Each
    /// failure is a line of information; a warning comes at most once a minute (<see cref="TimeServerRetryLog"/>).
    /// Waits count on the same monotonic clock as <see cref="Now"/>.
    /// </summary>
    /// <param name="isInternetReachable">The device's reachability (with the offline override applied).</param>
    public static IEnumerator Initialize(TimeServerOptions server, Func<bool> isInternetReachable, ILog log)
    {
        int localPort;
        try
        {
            localPort = FindFreeLocalPort();
        }
        catch (SocketException e)
        {
            log.Exception(e, "NetworkTime: no local UDP port");
            yield break;
        }
        var request = NtpPacket.CreateRequest();
        var retryLog = new TimeServerRetryLog(server, log, RealTimeSinceStart);
        var retryInterval = FirstRetryInterval;
        while (true)
        {
            while (!isInternetReachable())
                yield return WaitSeconds(OfflineCheckInterval);
            var sentAt = RealTimeSinceStart();
            var attempt = TryStartAttempt(server, localPort, request, out var startError);
            while (attempt is { IsFinished: false } && RealTimeSinceStart() - sentAt <= server.timeout.TotalSeconds)
                yield return WaitSeconds(PollInterval, () => attempt.IsFinished);
            attempt?.Close();
            var outcome = attempt?.Result;
            if (outcome is { time: { } utc })
            {
                _serverUnanswered = false;
                SetReference(utc);
                yield break;
            }
            _serverUnanswered = true;
            retryLog.Failed(startError ?? FailureReason(outcome, server));
            yield return WaitSeconds(retryInterval);
            retryInterval = Math.Min(retryInterval * 2, MaxRetryInterval);
        }
    }

    private static int FindFreeLocalPort()
    {
        using var probe = new Socket(AddressFamily.InterNetwork, SocketType.Dgram, ProtocolType.Udp);
        probe.Bind(new IPEndPoint(IPAddress.Any, 0));
        return ((IPEndPoint)probe.LocalEndPoint!).Port;
    }

    private static TimeServerAttempt? TryStartAttempt(TimeServerOptions server, int localPort, byte[] request, out string? error)
    {
        error = null;
        try
        {
            return TimeServerAttempt.Start(server, localPort, request);
        }
        catch (SocketException e)
        {
            error = SocketError(e);
            return null;
        }
    }

    /// <summary>A refused answer, a failed exchange, or none within the timeout (an attempt closed while waiting has no outcome).</summary>
    private static string FailureReason(TimeServerAttempt.Outcome? outcome, TimeServerOptions server) => outcome switch
    {
        { refusal: { } refusal } => "NetworkTime: " + refusal,
        { error: SocketException socketError } => SocketError(socketError),
        { error: { } error } => "NetworkTime: " + error.GetType().Name + ": " + error.Message,
        _ => "NetworkTime: no answer within " + server.timeout.TotalSeconds.ToString(System.Globalization.CultureInfo.InvariantCulture) + " s",
    };

    private static string SocketError(SocketException e) => $"{e.SocketErrorCode} : {e.Message}";

    /// <summary>Waits on the monotonic clock, or until <paramref name="done"/> holds (an answer is taken in the frame it arrives).</summary>
    private static WaitUntil WaitSeconds(double seconds, Func<bool>? done = null)
    {
        var until = RealTimeSinceStart() + seconds;
        return new WaitUntil(() => RealTimeSinceStart() >= until || done?.Invoke() == true);
    }
}
