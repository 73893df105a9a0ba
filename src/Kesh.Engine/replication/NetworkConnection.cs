namespace Kesh.Engine;

/// <summary>The other end of a link: a client as the server sees it, or the server as a client sees it.</summary>
public sealed class NetworkConnection
{
    /// <summary>Seconds of silence, or without a login, after which the connection is closed.</summary>
    public const double timeout = 30;

    // Eight times what a client needs that sends a command in every frame at 240 Hz.
    internal const int messagesPerTick = 64;

    internal readonly ILink link;
    internal readonly HashSet<NetworkIdentity> observing = [];
    readonly NetworkScene scene;
    double silence;
    long budget;
    int holds;

    // Where the deltas of this tick are sorted: see DeltaPost.
    internal int postRound = -1, postIndex;

    internal NetworkConnection(NetworkScene scene, ILink link, int id) =>
        (this.scene, this.link, this.id) = (scene, link, id);

    public int id { get; }

    /// <summary>Seconds since it was opened, as far as the server was awake for them.</summary>
    public double age { get; private set; }

    public string address => link.address;

    /// <summary>The host that it comes from, as <see cref="HostAddress"/> counts them.</summary>
    public string host => field ??= HostAddress.Of(address);

    /// <summary>It joins the two halves of a host.</summary>
    public bool isLocal { get; internal init; }

    public bool isAuthenticated { get; set; }

    /// <summary>The client has said that it is ready for the world.</summary>
    public bool isReady { get; internal set; }

    /// <summary>The client's own character, once it has one.</summary>
    public NetworkIdentity? identity { get; internal set; }

    public bool closed { get; private set; }

    /// <summary>Why the connection ended, unless one side simply hung up.</summary>
    public string? fault { get; private set; }

    public void Send<T>(T message) where T : IMessage<T>
    {
        message.Write(scene.writer.Begin(T.id));
        Send(scene.writer);
    }

    public void Send(NetworkWriter message) => Send(message.bytes);

    internal void Send(ReadOnlySpan<byte> message)
    {
        if (!closed) link.Send(message);
    }

    /// <summary>Hangs up once what has been sent is delivered.</summary>
    public void Close(string? reason = null)
    {
        if (closed) return;
        (closed, fault) = (true, reason);
        link.Flush();
        link.Close();
    }

    /// <summary>
    /// Makes the client's next messages wait, because its last one was as much work as so many ticks allow.
    /// </summary>
    public void Throttle(int ticks) => budget -= (long)ticks * messagesPerTick;

    /// <summary>
    /// Leaves the client's next messages unread until <see cref="Resume"/>, because the work that its last one asked
    /// for has to wait: what it says next is read after that work is done, as it would have been at once.
    /// </summary>
    public void Hold() => holds++;

    public void Resume() => holds = Math.Max(holds - 1, 0);

    // Observer sets hash every connection many times a second, and this is quicker than asking the runtime.
    public override int GetHashCode() => id;

    public override string ToString() => $"connection {id} ({address})";

    /// <summary>Hands all the waiting messages that the allowance covers to their handlers, as a client does.</summary>
    internal void Receive(MessageHandlers handlers, int allowance)
    {
        BeginReceiving(allowance);
        while (ReceiveOne(handlers) > 0) { }
        EndReceiving();
    }

    /// <summary>Starts its turns of a tick: counts the time since the last, and grants the tick's allowance.</summary>
    internal void BeginReceiving(int allowance)
    {
        // A long stall of our own is not the other side's silence.
        double waited = Math.Min(scene.clock.deltaTime, 1);
        (silence, age) = (silence + waited, age + waited);
        budget = Math.Min(budget + allowance, allowance);
    }

    /// <summary>
    /// Hands its oldest waiting message to its handler. Returns what that took of the allowance, a kibibyte counting as
    /// a message; 0 when there was none, or when it may not be read in this tick, because the allowance is used up or
    /// the work of an earlier one is not done.
    /// </summary>
    internal int ReceiveOne(MessageHandlers handlers)
    {
        if (budget <= 0 || holds > 0 || closed || !link.TryReceive(out ReadOnlyMemory<byte> message)) return 0;
        int cost = 1 + message.Length / 1024;
        (budget, silence) = (budget - cost, 0);
        handlers.Handle(this, scene.reader.Open(message));
        return cost;
    }

    /// <summary>Closes it when the link has ended, or it has been silent or a stranger too long.</summary>
    internal void EndReceiving()
    {
        if (link.state == LinkState.Closed) Close(link.fault);
        else if (silence > timeout) Close($"nothing was heard for {timeout} seconds");
        else if (age > timeout && !isAuthenticated) Close($"no login within {timeout} seconds");
    }
}
