namespace Kesh.Engine;

/// <summary>Carries the bytes of one server and any number of clients that share a thread.</summary>
/// <param name="now">The clock, in seconds, that <see cref="delay"/> is measured by.</param>
public sealed class MemoryTransport(Func<double>? now = null) : ITransport
{
    Listener? listener;

    /// <summary>Seconds that bytes take from one end to the other. Without a clock they take none.</summary>
    public double delay { get => now is null ? 0 : field; set; }

    internal double time => now?.Invoke() ?? 0;

    /// <summary>Both ends of a link that needs no listener, such as the one to a host's own client.</summary>
    public static (ILink client, ILink server) Pair() => MemoryLink.Pair(new MemoryTransport());

    public IListener Listen() =>
        listener is null ? listener = new Listener(this) : throw new IOException("A server is listening already.");

    public ILink Connect(ServerAddress server) => Connect(server, from: "127.0.0.1");

    /// <param name="from">The address that the server sees the client at.</param>
    public ILink Connect(ServerAddress server, string from)
    {
        var ends = MemoryLink.Pair(this, from);
        if (listener is null)
            ends.client.Break($"Could not reach {server.host}:{server.port}: no server is listening.");
        else
            listener.waiting.Enqueue(ends.server);
        return ends.client;
    }

    sealed class Listener(MemoryTransport transport) : IListener
    {
        public readonly Queue<ILink> waiting = new();

        public ILink? Accept() => waiting.TryDequeue(out var link) ? link : null;

        public void Dispose()
        {
            if (transport.listener == this) transport.listener = null;
            while (Accept() is { } link) link.Close();
        }
    }
}
