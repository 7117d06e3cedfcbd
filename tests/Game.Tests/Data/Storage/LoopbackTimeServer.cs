using System.Buffers.Binary;
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;

namespace Volkara.Game.Tests.Data.Storage;

/// <summary>
/// A time server on 127.0.0.1 with a port of its own, on a thread of its own. It keeps every request and
/// answers the n-th (from 0) with <c>reply(n)</c>, or not at all when that is null.
/// </summary>
internal sealed class LoopbackTimeServer : IDisposable
{
    private readonly Socket _socket = new(AddressFamily.InterNetwork, SocketType.Dgram, ProtocolType.Udp);
    private readonly Func<int, byte[]?> _reply;
    private int _replies;
    private int _handling;
    private volatile bool _disposed;

    public LoopbackTimeServer(Func<int, byte[]?> reply)
    {
        _reply = reply;
        _socket.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        new Thread(Serve) { IsBackground = true, Name = "loopback time server" }.Start();
    }

    public int port => ((IPEndPoint)_socket.LocalEndPoint!).Port;

    public ConcurrentQueue<byte[]> requests { get; } = new();

    public int replies => Volatile.Read(ref _replies);

    /// <summary>A request waits in the socket or is being answered.</summary>
    public bool busy => Volatile.Read(ref _handling) > 0 || _socket.Available > 0;

    /// <summary>A server's answer: mode 4 (server), the given stratum and whole transmit seconds.</summary>
    public static byte[] Answer(uint seconds, int length = 48, byte header = 0x1C, byte stratum = 2)
    {
        var packet = new byte[Math.Max(length, 48)];
        packet[0] = header;
        packet[1] = stratum;
        BinaryPrimitives.WriteUInt32BigEndian(packet.AsSpan(40), seconds);
        return packet[..length];
    }

    public void Dispose()
    {
        _disposed = true;
        _socket.Dispose();
    }

    private void Serve()
    {
        var buffer = new byte[512];
        try
        {
            while (!_disposed)
            {
                // Counted as busy before the datagram leaves the socket, so a test never sees it in neither place.
                if (!_socket.Poll(50_000, SelectMode.SelectRead))
                    continue;
                Interlocked.Increment(ref _handling);
                EndPoint from = new IPEndPoint(IPAddress.Any, 0);
                var length = _socket.ReceiveFrom(buffer, ref from);
                var index = requests.Count;
                requests.Enqueue(buffer[..length]);
                if (_reply(index) is { } answer)
                {
                    _socket.SendTo(answer, from);
                    Interlocked.Increment(ref _replies);
                }
                Interlocked.Decrement(ref _handling);
            }
        }
        catch (Exception e) when (e is ObjectDisposedException or SocketException)
        {
            // Disposed by the test.
        }
    }
}
