using System.Collections.Concurrent;
using System.Net;
using System.Net.Security;
using System.Net.Sockets;

namespace Kesh.Engine;

/// <summary>Takes connections and shakes hands on the thread pool, and queues the open links for the game.</summary>
sealed class TlsListener : IListener
{
    /// <summary>Connections that the game has not taken yet. Any more wait in the system's own queue.</summary>
    const int maxPending = 1024;

    static readonly TimeSpan lastBytesTime = TimeSpan.FromSeconds(1);
    static readonly TimeSpan retryPause = TimeSpan.FromMilliseconds(50);

    readonly Socket listening;
    readonly SslServerAuthenticationOptions options;
    readonly SemaphoreSlim places = new(maxPending);
    readonly HandshakeShares shares = new();
    readonly CancellationTokenSource stopped = new();
    readonly ConcurrentQueue<TlsLink> waiting = new();
    readonly ConcurrentDictionary<TlsLink, Task> running = new();

    public TlsListener(Socket listening, SslStreamCertificateContext certificate)
    {
        this.listening = listening;
        options = new() { ServerCertificateContext = certificate, AllowRenegotiation = false, AllowTlsResume = false };
        _ = Task.Run(AcceptAll);
    }

    public ILink? Accept()
    {
        if (!waiting.TryDequeue(out var link)) return null;
        places.Release();
        return link;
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
            await places.WaitAsync();
            try
            {
                var socket = await listening.AcceptAsync();
                _ = Task.Run(() => Serve(socket));
            }
            catch (Exception error) when (error is SocketException or ObjectDisposedException)
            {
                // Unless we are stopping, it passes: a caller that gave up, or no file handle to spare.
                places.Release();
                await Task.Delay(retryPause);
            }
        }
    }

    async Task Serve(Socket socket)
    {
        var link = new TlsLink(LinkLimits.server);
        try
        {
            var (stream, remote) = TlsTransport.Wrap(socket);
            await ShakeHands(stream, remote);
            running[link] = link.Run(stream, socket, remote);
        }
        catch (Exception)
        {
            // Port scanners and clients that change their minds are not worth a line in the log.
            socket.Dispose();
            places.Release();
            return;
        }
        waiting.Enqueue(link);
        if (stopped.IsCancellationRequested) TurnAwayWaiting();
        await running[link];
        running.TryRemove(link, out _);
    }

    async Task ShakeHands(SslStream stream, IPAddress remote)
    {
        if (!shares.TryTake(remote)) throw new IOException($"{remote} has too many handshakes under way.");
        try
        {
            using var patience = CancellationTokenSource.CreateLinkedTokenSource(stopped.Token);
            patience.CancelAfter(TlsTransport.connectTime);
            await stream.AuthenticateAsServerAsync(options, patience.Token);
        }
        finally
        {
            shares.GiveBack(remote);
        }
    }

    void TurnAwayWaiting()
    {
        while (Accept() is { } link) link.Close();
    }
}
