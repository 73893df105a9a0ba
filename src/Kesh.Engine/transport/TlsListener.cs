using System.Collections.Concurrent;
using System.Diagnostics;
using System.Net;
using System.Net.Security;
using System.Net.Sockets;

namespace Kesh.Engine;

/// <summary>
/// Takes connections and shakes hands on the thread pool, and queues the open links for the game. The accepting
/// itself never waits for a handshake: whoever holds connections open only pushes his own out, and a flood from one
/// address is closed at the door before it costs the thread pool anything, since players' reads and writes wait there.
/// </summary>
sealed class TlsListener : IListener
{
    /// <summary>Links that the game has not taken yet. A handshake that finishes past them is hung up on.</summary>
    const int maxPending = 1024;

    /// <summary>Handshakes under way at once. Past them, the oldest of the host with the most gives way.</summary>
    const int maxHandshakes = 1024;

    /// <summary>Refusals kept for the game's log between two of its ticks. Past them, they go uncounted.</summary>
    const int maxRefusals = 1024;

    /// <summary>
    /// A handshake takes a few round trips; a caller that is slower than this holds a place that another wants.
    /// </summary>
    internal static readonly TimeSpan handshakeTime = TimeSpan.FromSeconds(5);

    /// <summary>Seconds between two lines about a fault of the listener's own; those in between are counted.</summary>
    const double faultInterval = 10;

    static readonly TimeSpan lastBytesTime = TimeSpan.FromSeconds(1);
    static readonly TimeSpan retryPause = TimeSpan.FromMilliseconds(50);

    readonly Socket listening;
    readonly SslServerAuthenticationOptions options;
    readonly HandshakeShares shares;
    readonly CancellationTokenSource stopped = new();
    readonly ConcurrentQueue<TlsLink> waiting = new();
    readonly ConcurrentQueue<(string host, string reason)> refusals = new();
    readonly ConcurrentDictionary<TlsLink, Task> running = new();
    readonly ILogger log;
    readonly Stopwatch sinceStart = Stopwatch.StartNew();
    int waitingCount, refusalCount, faultsUnlogged;
    double nextFaultLine;

    /// <param name="perHost">How many handshakes one host may have under way, as <see cref="HandshakeShares"/>.</param>
    /// <param name="now">The time in seconds, from any start.</param>
    public TlsListener(
        Socket listening, SslStreamCertificateContext certificate, int perHost, Func<double> now, ILogger log)
    {
        this.listening = listening;
        this.log = log;
        options = new() { ServerCertificateContext = certificate, AllowRenegotiation = false, AllowTlsResume = false };
        shares = new HandshakeShares(maxHandshakes, perHost, now);
        _ = Task.Run(AcceptAll);
    }

    public ILink? Accept()
    {
        if (!waiting.TryDequeue(out var link)) return null;
        Interlocked.Decrement(ref waitingCount);
        return link;
    }

    public bool TryTakeRefusal(out string host, out string reason)
    {
        (host, reason) = ("", "");
        if (!refusals.TryDequeue(out var refusal)) return false;
        Interlocked.Decrement(ref refusalCount);
        (host, reason) = refusal;
        return true;
    }

    public void Dispose()
    {
        stopped.Cancel();
        listening.Dispose();
        TurnAwayWaiting();
        Task.WaitAll([.. running.Where(pair => pair.Key.IsClosed).Select(pair => pair.Value)], lastBytesTime);
    }

    async Task AcceptAll()
    {
        while (!stopped.IsCancellationRequested)
        {
            Socket socket;
            try
            {
                socket = await listening.AcceptAsync();
            }
            catch (Exception error)
            {
                // Unless we are stopping, it passes: a caller that gave up, or no file handle to spare.
                if (error is not (SocketException or ObjectDisposedException)) Stumbled(error);
                await Task.Delay(retryPause);
                continue;
            }
            try
            {
                if (Welcome(socket) is { } handshake)
                {
                    // It runs on its own only once the caller speaks: one that stays silent costs no thread.
                    _ = Serve(socket, handshake);
                    continue;
                }
            }
            catch (Exception error)
            {
                // Whatever went wrong with this caller, the next must still be taken, or nobody could connect again.
                Stumbled(error);
            }
            socket.Dispose();
        }
    }

    /// <summary>Logs a fault of our own, a line every few seconds at most, however often it repeats.</summary>
    void Stumbled(Exception error)
    {
        double time = sinceStart.Elapsed.TotalSeconds;
        if (time < nextFaultLine)
        {
            faultsUnlogged++;
            return;
        }
        nextFaultLine = time + faultInterval;
        log.LogError(error, "Could not take a connection ({Unlogged} more since the last such line): {Message}",
            faultsUnlogged, error.Message);
        faultsUnlogged = 0;
    }

    /// <returns>Null for a connection that is closed at once.</returns>
    Handshake? Welcome(Socket socket)
    {
        IPAddress remote;
        try
        {
            remote = TlsTransport.RemoteOf(socket);
        }
        catch (SocketException)
        {
            return null; // It has hung up already.
        }
        var handshake = new Handshake(remote);
        string? refusal;
        (Handshake handshake, string why)? pushedOut;
        lock (shares) refusal = shares.TryTake(handshake, out pushedOut);
        if (refusal is not null) Refuse(handshake.host, refusal);
        if (pushedOut is { } loser)
        {
            loser.handshake.CutShort();
            Refuse(loser.handshake.host, loser.why);
        }
        return refusal is null ? handshake : null;
    }

    async Task Serve(Socket socket, Handshake handshake)
    {
        SslStream stream;
        try
        {
            using (handshake.patience)
            using (stopped.Token.Register(handshake.CutShort))
            {
                handshake.patience.CancelAfter(handshakeTime);
                // Nothing is spent on a caller before its whole hello is in, and until then it is the first to give its
                // place up: one that falls silent half way costs a pending read, not a handshake.
                byte[] hello = await Hello(socket, handshake.patience.Token);
                lock (shares) shares.Heard(handshake);
                await Task.Yield();   // off the accepting, where a caller that had already spoken would keep it
                stream = TlsTransport.Wrap(socket, hello);
                await stream.AuthenticateAsServerAsync(options, handshake.patience.Token);
            }
        }
        catch (Exception)
        {
            // Port scanners and clients that change their minds are not worth a line in the log.
            socket.Dispose();
            return;
        }
        finally
        {
            lock (shares) shares.GiveBack(handshake);
        }

        if (Interlocked.Increment(ref waitingCount) > maxPending)
        {
            // The game has stopped taking links; it is better to hang up than to let them pile up.
            Interlocked.Decrement(ref waitingCount);
            stream.Dispose();
            return;
        }
        var link = new TlsLink(LinkLimits.server);
        Task run = running[link] = link.Run(stream, socket, handshake.remote);
        waiting.Enqueue(link);
        if (stopped.IsCancellationRequested) TurnAwayWaiting();
        await run;
        running.TryRemove(link, out _);
    }

    /// <summary>The first record that the caller sends, which opens every handshake.</summary>
    /// <exception cref="IOException">It is no hello, or the caller hung up before the end of it.</exception>
    static async Task<byte[]> Hello(Socket socket, CancellationToken patience)
    {
        const int header = 5, handshakeRecord = 0x16, longestRecord = 1 << 14;
        var start = new byte[header];
        await ReceiveAll(socket, start, patience);
        int length = start[3] << 8 | start[4];
        if (start[0] != handshakeRecord || length > longestRecord) throw new IOException("the caller sent no hello");
        var hello = new byte[header + length];
        start.CopyTo(hello, 0);
        await ReceiveAll(socket, hello.AsMemory(header), patience);
        return hello;
    }

    static async Task ReceiveAll(Socket socket, Memory<byte> into, CancellationToken patience)
    {
        while (into.Length > 0)
        {
            int count = await socket.ReceiveAsync(into, SocketFlags.None, patience);
            if (count == 0) throw new IOException("the caller hung up during its hello");
            into = into[count..];
        }
    }

    void Refuse(IPAddress host, string reason)
    {
        if (Interlocked.Increment(ref refusalCount) <= maxRefusals) refusals.Enqueue((host.ToString(), reason));
        else Interlocked.Decrement(ref refusalCount);
    }

    void TurnAwayWaiting()
    {
        while (Accept() is { } link) link.Close();
    }
}
