using System.Buffers;
using System.Net;
using System.Net.Security;
using System.Net.Sockets;
using System.Threading.Channels;

namespace Kesh.Engine;

/// <summary>
/// A link over a socket. A reader and a writer run on the thread pool and do all the encrypting and all the socket
/// calls; they meet the game thread at two queues, where it only copies bytes.
/// </summary>
sealed class TlsLink(LinkLimits limits) : FramedLink(limits)
{
    /// <summary>As much as one TLS record holds.</summary>
    const int chunkSize = 16 * 1024;

    static readonly TimeSpan farewellTime = TimeSpan.FromSeconds(5);

    readonly Lock gate = new();
    readonly ByteQueue arrived = new(), outgoing = new();
    readonly Channel<bool> flushed = Channel.CreateBounded<bool>(1), drained = Channel.CreateBounded<bool>(1);
    readonly CancellationTokenSource cutOff = new();
    volatile int arrivedCount, outgoingCount;
    volatile string? remoteAddress;
    volatile bool ended;

    public override string address => remoteAddress ?? "";

    internal override bool IsConnecting => remoteAddress is null;

    internal override bool HasEnded => ended;

    internal override bool HasArrivals => arrivedCount > 0;

    public override int backlog => outgoingCount;

    /// <summary>Opens the link and carries its bytes. The task ends, and the stream is closed, with the link.</summary>
    public async Task Run(SslStream stream, Socket socket, IPAddress remote)
    {
        remoteAddress = remote.ToString();
        using (stream)
        using (cutOff.Token.Register(socket.Dispose))
        {
            // A socket closed with bytes unread resets the connection, and the other end may lose our last message.
            // So the reader goes on until the other end has hung up as well.
            await Task.WhenAll(Task.Run(() => Read(stream)), Task.Run(() => Write(stream, socket)));
        }
    }

    /// <summary>Nothing more will arrive.</summary>
    public void End(string? reason)
    {
        if (reason is not null && !IsClosed) Blame(reason);
        ended = true;
        HangUp();
    }

    internal override void TakeArrivals(ByteQueue inbox)
    {
        bool wasFull;
        lock (gate)
        {
            wasFull = arrivedCount >= limits.receiveQueue;
            arrived.MoveTo(inbox, arrived.count);
            arrivedCount = 0;
        }
        if (wasFull) drained.Writer.TryWrite(true);
    }

    internal override void Transmit(ByteQueue batch)
    {
        lock (gate)
        {
            batch.MoveTo(outgoing, batch.count);
            outgoingCount = outgoing.count;
        }
        flushed.Writer.TryWrite(true);
    }

    internal override void HangUp()
    {
        drained.Writer.TryComplete();
        if (flushed.Writer.TryComplete()) cutOff.CancelAfter(farewellTime);
    }

    async Task Read(SslStream stream)
    {
        try
        {
            while (true)
            {
                // Reading nothing waits for bytes without holding a buffer, which adds up over thousands of links.
                _ = await stream.ReadAsync(Memory<byte>.Empty);
                byte[] chunk = ArrayPool<byte>.Shared.Rent(chunkSize);
                int length = await stream.ReadAsync(chunk);
                if (!IsClosed) Deliver(chunk.AsSpan(0, length));
                ArrayPool<byte>.Shared.Return(chunk);
                if (length == 0) break;
                while (arrivedCount >= limits.receiveQueue && await drained.Reader.WaitToReadAsync())
                    drained.Reader.TryRead(out _);
            }
            End(null);
        }
        catch (Exception error)
        {
            // A program that quits with bytes unread hangs up with a reset; that is no fault.
            bool hungUp = error.InnerException is SocketException { SocketErrorCode: SocketError.ConnectionReset };
            End(hungUp ? null : $"The connection broke: {error.GetBaseException().Message}");
        }
    }

    async Task Write(SslStream stream, Socket socket)
    {
        try
        {
            while (await flushed.Reader.WaitToReadAsync())
            {
                flushed.Reader.TryRead(out _);
                while (outgoingCount > 0)
                {
                    byte[] chunk = ArrayPool<byte>.Shared.Rent(chunkSize);
                    await stream.WriteAsync(chunk.AsMemory(0, TakeOutgoing(chunk)));
                    ArrayPool<byte>.Shared.Return(chunk);
                }
            }
            // No TLS close alert: the runtime writes it without the lock that guards decrypting, and the reader is
            // decrypting at any moment, so the two would corrupt the native heap. Ending the byte stream says as much.
            socket.Shutdown(SocketShutdown.Send);
        }
        catch (Exception)
        {
            // The reader meets the same trouble and ends the link, once it has passed on what did arrive.
        }
    }

    void Deliver(ReadOnlySpan<byte> bytes)
    {
        lock (gate)
        {
            arrived.Add(bytes);
            arrivedCount = arrived.count;
        }
    }

    int TakeOutgoing(Span<byte> chunk)
    {
        lock (gate)
        {
            int length = Math.Min(outgoing.count, chunk.Length);
            outgoing.bytes.Span[..length].CopyTo(chunk);
            outgoing.Remove(length);
            outgoingCount = outgoing.count;
            return length;
        }
    }
}
