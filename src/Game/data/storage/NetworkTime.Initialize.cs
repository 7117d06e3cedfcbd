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
    /// doubling up to 10 s. Waits count on the same monotonic clock as <see cref="Now"/>.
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
        var retryInterval = FirstRetryInterval;
        while (true)
        {
            while (!isInternetReachable())
                yield return WaitSeconds(OfflineCheckInterval);
            var sentAt = RealTimeSinceStart();
            var attempt = TryStartAttempt(server, localPort, request, log);
            while (attempt is { IsFinished: false } && RealTimeSinceStart() - sentAt <= server.timeout.TotalSeconds)
                yield return WaitSeconds(PollInterval, () => attempt.IsFinished);
            attempt?.Close();
            if (attempt?.Result is { } outcome && TakeAnswer(outcome, log))
                yield break;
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

    private static TimeServerAttempt? TryStartAttempt(TimeServerOptions server, int localPort, byte[] request, ILog log)
    {
        try
        {
            return TimeServerAttempt.Start(server, localPort, request);
        }
        catch (SocketException e)
        {
            LogSocketError(e, log);
            return null;
        }
    }

    private static bool TakeAnswer(TimeServerAttempt.Outcome outcome, ILog log)
    {
        if (outcome.time is { } utc)
        {
            SetReference(utc);
            return true;
        }
        if (outcome.refusal != null)
            log.Warning("NetworkTime: " + outcome.refusal);
        else if (outcome.error is SocketException socketError)
            LogSocketError(socketError, log);
        else if (outcome.error != null)
            log.Exception(outcome.error);
        return false;
    }

    private static void LogSocketError(SocketException e, ILog log) => log.Error($"{e.SocketErrorCode} : {e.Message}");

    /// <summary>Waits on the monotonic clock, or until <paramref name="done"/> holds (an answer is taken in the frame it arrives).</summary>
    private static WaitUntil WaitSeconds(double seconds, Func<bool>? done = null)
    {
        var until = RealTimeSinceStart() + seconds;
        return new WaitUntil(() => RealTimeSinceStart() >= until || done?.Invoke() == true);
    }
}
