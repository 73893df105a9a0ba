namespace Kesh.Engine;

/// <summary>One end of a link within this process. Both ends belong to the same thread.</summary>
public sealed class MemoryLink : FramedLink
{
    const string loopback = "127.0.0.1";

    readonly MemoryTransport transport;
    readonly ByteQueue incoming = new();
    readonly Queue<(double due, int length)> parcels = new();
    MemoryLink peer = null!;
    double lastDue, endsAt = double.PositiveInfinity;

    MemoryLink(MemoryTransport transport, LinkLimits limits, string address) : base(limits) =>
        (this.transport, this.address) = (transport, address);

    public override string address { get; }

    internal override bool HasEnded => endsAt <= transport.time;

    internal override bool HasArrivals => parcels.TryPeek(out var parcel) && parcel.due <= transport.time;

    public override int backlog => peer.incoming.count;

    /// <summary>Sends bytes at once and as they are, with no length before them, as a hostile program could.</summary>
    public void SendRaw(ReadOnlySpan<byte> bytes)
    {
        SendUnframed(bytes);
        Flush();
    }

    /// <param name="from">The client's address, as the server sees it.</param>
    internal static (MemoryLink client, MemoryLink server) Pair(MemoryTransport transport, string from = loopback)
    {
        MemoryLink client = new(transport, LinkLimits.client, loopback), server = new(transport, LinkLimits.server, from);
        (client.peer, server.peer) = (server, client);
        return (client, server);
    }

    internal override void TakeArrivals(ByteQueue inbox) => incoming.MoveTo(inbox, parcels.Dequeue().length);

    internal override void Transmit(ByteQueue batch)
    {
        peer.parcels.Enqueue((NextDue(), batch.count));
        batch.MoveTo(peer.incoming, batch.count);
    }

    internal override void HangUp() => peer.endsAt = NextDue();

    // Nothing overtakes what went before it, even when the delay has been shortened since.
    double NextDue() => lastDue = Math.Max(lastDue, transport.time + transport.delay);
}
