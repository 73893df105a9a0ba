/*
 * Gives a test a connected pair of links, over TLS or in memory, and polls for what other threads
 * bring about. The constructor listens at once, and Connect then waits until both ends are ready.
 * Until is the one place that waits, and it throws after a minute.
 */
using System.Diagnostics;
using Microsoft.Extensions.Logging.Abstractions;

namespace Kesh.Tests;

/// <summary>A listening transport with a data folder of its own, and the waiting that real sockets need.</summary>
sealed class Wire : IDisposable
{
    public readonly string folder = Directory.CreateTempSubdirectory("kesh-wire").FullName;
    public readonly ITransport transport;
    public readonly IListener listener;

    public Wire(bool tls)
    {
        // Port 0 lets the system choose a free port, which the port property reads back from the
        // transport.
        transport = tls ? Tls(port: 0) : new MemoryTransport();
        listener = transport.Listen();
    }

    public int port => (transport as TlsTransport)?.port ?? 0;

    public TlsTransport Tls(int port) => new(new TlsSettings(folder, "", port), NullLogger.Instance);

    public (ILink client, ILink server) Connect()
    {
        var client = transport.Connect(new ServerAddress("127.0.0.1", port));
        ILink? server = null;
        // The accepted link is kept between polls, since the client may open later than the
        // server's end appears.
        Until(() => (server ??= listener.Accept()) is not null && client.state == LinkState.Open);
        return (client, server!);
    }

    public static List<byte[]> ReceiveToEnd(ILink link)
    {
        List<byte[]> messages = [];
        Until(() =>
        {
            while (link.TryReceive(out var message)) messages.Add(message.ToArray());
            return link.state == LinkState.Closed;
        });
        return messages;
    }

    public static void Until(Func<bool> done)
    {
        for (var waited = Stopwatch.StartNew(); !done(); Thread.Sleep(1))
            if (waited.Elapsed.TotalMinutes > 1) throw new TimeoutException();
    }

    public void Dispose()
    {
        listener.Dispose();
        Directory.Delete(folder, recursive: true);
    }
}
