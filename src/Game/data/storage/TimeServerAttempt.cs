using System.Net;
using System.Net.Sockets;

namespace Orvel.HybridCasual;

/// <summary>
/// One request to the time server and the wait for its answer, on a UDP client bound to the given local
/// port. The waiting happens off the main thread, which only reads the outcome left for the clock's
/// routine; closing the attempt ends it, and whatever completes afterwards is ignored.
/// </summary>
internal sealed class TimeServerAttempt : IDisposable
{
    private readonly UdpClient _client;
    private readonly CancellationTokenSource _closed = new();
    private readonly Task<Outcome> _exchange;

    private TimeServerAttempt(UdpClient client, TimeServerOptions server, byte[] request)
    {
        _client = client;
        // Runs on the caller until its first wait (an address needs no lookup, and a datagram is sent at once);
        // the rest continues on the thread pool, never on the game's thread.
        _exchange = Exchange(client, server, request, _closed.Token);
    }

    /// <summary>What an exchange came to: the server's time, a refused answer, or a failure to log.</summary>
    internal readonly record struct Outcome(DateTime? time, string? refusal, Exception? error);

    /// <exception cref="SocketException">The local port cannot be bound.</exception>
    public static TimeServerAttempt Start(TimeServerOptions server, int localPort, byte[] request) =>
        new(new UdpClient(new IPEndPoint(IPAddress.Any, localPort)), server, request);

    public bool IsFinished => _exchange.IsCompleted;

    /// <summary>The outcome once <see cref="IsFinished"/>; an attempt closed while still waiting has none.</summary>
    public Outcome? Result => _exchange.IsCompletedSuccessfully ? _exchange.Result : null;

    public void Close()
    {
        _closed.Cancel();
        _client.Dispose();
    }

    public void Dispose() => Close();

    private static async Task<Outcome> Exchange(UdpClient client, TimeServerOptions server, byte[] request, CancellationToken closed)
    {
        try
        {
            var addresses = await Dns.GetHostAddressesAsync(server.host, AddressFamily.InterNetwork, closed).ConfigureAwait(false);
            if (addresses.Length == 0)
                return new Outcome(null, null, new SocketException((int)SocketError.HostNotFound));
            var endPoint = new IPEndPoint(addresses[0], server.port);
            await client.SendAsync(request, endPoint, closed).ConfigureAwait(false);
            while (true)
            {
                var received = await client.ReceiveAsync(closed).ConfigureAwait(false);
                // A datagram from anyone but the server is not its answer.
                if (!received.RemoteEndPoint.Equals(endPoint))
                    continue;
                return NtpPacket.TryReadTransmitTime(received.Buffer, out var utc, out var problem)
                    ? new Outcome(utc, null, null)
                    : new Outcome(null, problem, null);
            }
        }
        catch (Exception) when (closed.IsCancellationRequested)
        {
            return default;
        }
        catch (Exception e)
        {
            return new Outcome(null, null, e);
        }
    }
}
