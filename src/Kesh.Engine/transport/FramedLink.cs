namespace Kesh.Engine;

/// <summary>
/// The game thread's half of a link: it turns messages into a stream of bytes, each behind its length, and back, and
/// holds the other end to the limits. A subclass carries the bytes.
/// </summary>
public abstract class FramedLink : ILink
{
    readonly ByteQueue batch = new(), inbox = new();
    volatile string? firstFault;
    volatile bool closed;
    int room;

    private protected FramedLink(LinkLimits limits) => this.limits = limits;

    public abstract string address { get; }

    public LinkState state =>
        closed || (HasEnded && !HasArrivals && inbox.count == 0) ? LinkState.Closed
        : IsConnecting ? LinkState.Connecting
        : LinkState.Open;

    public string? fault => firstFault;

    public abstract int backlog { get; }

    internal LinkLimits limits { get; }

    /// <summary>This end has hung up, or has given the link up.</summary>
    internal bool IsClosed => closed;

    internal virtual bool IsConnecting => false;

    /// <summary>Nothing more will arrive.</summary>
    internal abstract bool HasEnded { get; }

    internal abstract bool HasArrivals { get; }

    public bool TryReceive(out ReadOnlyMemory<byte> message)
    {
        message = default;
        while (!closed)
        {
            if (inbox.count > 0 && TryUnframe(out message)) return true;

            // The end is read first: the last bytes may arrive, and the link end, between the two questions.
            bool ended = HasEnded;
            if (HasArrivals) TakeArrivals(inbox);
            else if (ended) Close();
            else break;
        }
        return false;
    }

    public void Send(ReadOnlySpan<byte> message)
    {
        if (!HasRoom()) return;
        Span<byte> frame = batch.Extend(PackedNumber.LengthOf((ulong)message.Length) + message.Length);
        message.CopyTo(frame[PackedNumber.Write(frame, (ulong)message.Length)..]);
    }

    public void Flush()
    {
        if (batch.count > 0 && !closed) Transmit(batch);
    }

    public void Close()
    {
        if (closed) return;
        Flush();
        closed = true;
        HangUp();
    }

    /// <summary>Moves bytes that have arrived, if not all of them then some, to the inbox.</summary>
    internal abstract void TakeArrivals(ByteQueue inbox);

    /// <summary>Empties the batch and puts its bytes on their way.</summary>
    internal abstract void Transmit(ByteQueue batch);

    /// <summary>Ends the stream behind what has been transmitted.</summary>
    internal abstract void HangUp();

    internal void SendUnframed(ReadOnlySpan<byte> bytes)
    {
        if (HasRoom()) batch.Add(bytes);
    }

    /// <summary>Notes what went wrong. The first cause is the one worth telling.</summary>
    internal void Blame(string reason) => firstFault ??= reason;

    internal void Break(string reason)
    {
        Blame(reason);
        Close();
    }

    // The other threads' half is asked once for each batch, not for each of the thousands of messages in a tick.
    bool HasRoom()
    {
        if (batch.count == 0) room = HasEnded ? 0 : limits.sendQueue - backlog + 1;
        if (batch.count < room) return !closed;
        if (!HasEnded) BreakByOverflow();
        return false;
    }

    void BreakByOverflow()
    {
        if (!closed) Break($"The send queue overflowed: more than {limits.sendQueue} bytes were waiting.");
    }

    bool TryUnframe(out ReadOnlyMemory<byte> message)
    {
        message = default;
        int header = PackedNumber.Read(inbox.bytes.Span, out ulong length);
        if (header == 0) return false;
        if (length == 0) Break("An empty message arrived.");
        if (length > (ulong)limits.message)
            Break($"A message of {length} bytes is over the limit of {limits.message}.");
        if (closed || inbox.count - header < (int)length) return false;

        message = inbox.bytes.Slice(header, (int)length);
        inbox.Remove(header + message.Length);
        return true;
    }
}
