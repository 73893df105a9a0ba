namespace Kesh.Engine;

/// <summary>The server role: accepts connections, runs their commands and keeps them up to date.</summary>
public sealed class NetworkServer
{
    internal readonly Replicator replicator;
    readonly NetworkScene scene;
    readonly List<NetworkConnection> open = [];
    readonly Dictionary<string, int> perHost = [];
    readonly LogDigest turnedAway, strangersClosed;
    IListener? listener;
    int maxConnections, maxPerHost, lastConnectionId;

    internal NetworkServer(NetworkScene scene)
    {
        this.scene = scene;
        turnedAway = new LogDigest(scene.log, scene.timers, "turned away a connection", summaryInterval);
        strangersClosed =
            new LogDigest(scene.log, scene.timers, "closed a connection that never logged in", summaryInterval);
        replicator = new Replicator(scene);
        handlers = new MessageHandlers(scene.clientsLog);
        handlers.On(MessageId.Ready, (from, _) => from.isReady = true);
        handlers.On(MessageId.Command, OnCommand);
        handlers.On(MessageId.Ping, OnPing, beforeLogin: true);
    }

    /// <summary>
    /// Seconds between two lines of the log that count the connections turned away, or closed before they logged in.
    /// </summary>
    public const double summaryInterval = 10;

    /// <summary>
    /// A connection is being turned away, and the text says why. It is closed right after, so a handler can only tell
    /// it so.
    /// </summary>
    public event Action<NetworkConnection, string>? TurnedAway;

    /// <summary>A connection has ended. Its player stays in the world until <see cref="Release"/>.</summary>
    public event Action<NetworkConnection>? Disconnected;

    public bool active => listener is not null;

    public MessageHandlers handlers { get; }

    public IReadOnlyList<NetworkConnection> connections => open;

    /// <summary>How many bytes may wait for all clients together. The links' own limits add up to too much.</summary>
    public long maxBacklog { get; set; } = 64 << 20;

    /// <param name="maxPerHost">How many connections one host may hold. The host's own client is not counted.</param>
    public void Start(ITransport transport, int maxConnections, int maxPerHost = int.MaxValue)
    {
        (this.maxConnections, this.maxPerHost) = (maxConnections, maxPerHost);
        listener = transport.Listen();
    }

    /// <summary>Hangs up on everybody and destroys every networked object.</summary>
    public void Stop()
    {
        foreach (NetworkConnection connection in open) connection.Close();
        open.Clear();
        perHost.Clear();
        scene.DestroySpawned();
        listener?.Dispose();
        listener = null;
    }

    /// <summary>Brings an object into the world and shows it to those who can see it.</summary>
    public void Spawn(Component part) => replicator.Spawn(part.sceneObject, owner: null);

    /// <summary>Spawns an object as the connection's own character.</summary>
    public void AddPlayer(NetworkConnection connection, Component part) =>
        replicator.Spawn(part.sceneObject, connection);

    /// <summary>Finishes with a closed connection: its character leaves the world.</summary>
    public void Release(NetworkConnection connection)
    {
        connection.identity?.sceneObject.Destroy();
        connection.identity = null;
        foreach (NetworkIdentity seen in connection.observing) seen.observers.Remove(connection);
        connection.observing.Clear();
    }

    /// <summary>
    /// Tells the connection why, through <see cref="TurnedAway"/>, and closes it. The log counts such connections in a
    /// line every <see cref="summaryInterval"/> rather than telling each.
    /// </summary>
    public void TurnAway(NetworkConnection connection, string reason)
    {
        TurnedAway?.Invoke(connection, reason);
        connection.Close();
        turnedAway.Note($"{connection.host}, {reason}");
    }

    internal void Admit(ILink link, bool isLocal = false)
    {
        var connection = new NetworkConnection(scene, link, ++lastConnectionId) { isLocal = isLocal };
        if (!isLocal)
        {
            int fromHost = perHost.GetValueOrDefault(connection.host);
            string? refusal = open.Count >= maxConnections ? "the server is full"
                : fromHost >= maxPerHost ? "too many connections from your address"
                : null;
            if (refusal is not null)
            {
                TurnAway(connection, refusal);
                return;
            }
            perHost[connection.host] = fromHost + 1;
        }
        open.Add(connection);
    }

    internal void Receive()
    {
        while (listener?.Accept() is { } link) Admit(link);
        while (listener?.TryTakeRefusal(out string host, out string reason) == true)
            turnedAway.Note($"{host}, {reason}");
        for (int i = 0; i < open.Count; i++)
        {
            NetworkConnection connection = open[i];
            connection.Receive(handlers, NetworkConnection.messagesPerTick);
            if (!connection.closed) continue;
            open.RemoveAt(i--);
            if (!connection.isLocal && --perHost[connection.host] == 0) perHost.Remove(connection.host);
            if (connection.fault is { } fault) LogClosed(connection, fault);
            Disconnected?.Invoke(connection);
        }
    }

    internal void Flush()
    {
        replicator.SendDeltas();
        long backlog = 0;
        foreach (NetworkConnection connection in open)
        {
            connection.link.Flush();
            if (!connection.closed) backlog += connection.link.backlog;
        }
        if (backlog > maxBacklog) DropSlowest(backlog - maxBacklog);
    }

    // Anybody may open connections and fall silent, and a line for each would let them fill the disk.
    void LogClosed(NetworkConnection connection, string fault)
    {
        if (connection.isAuthenticated) scene.clientsLog.LogWarning("closed {Connection}: {Fault}", connection, fault);
        else strangersClosed.Note($"{connection.host}, {fault}");
    }

    void DropSlowest(long excess)
    {
        foreach (NetworkConnection slow in open.Where(other => !other.closed).OrderBy(other => -other.link.backlog))
        {
            excess -= slow.link.backlog;
            slow.Close($"it was the farthest behind when more than {maxBacklog} bytes waited for all clients");
            if (excess <= 0) return;
        }
    }

    // A command for an object that is gone, or is somebody else's, is ignored like any other invalid request.
    void OnCommand(NetworkConnection from, NetworkReader reader)
    {
        (uint netId, int hash) = (reader.ReadUInt32(), reader.ReadInt32());
        if (scene.Find(netId) is not { } target) return;
        foreach (NetworkBehaviour behaviour in target.behaviours)
            if (behaviour.AcceptsCommandsFrom(from) && behaviour.RunCommand(hash, reader)) return;
    }

    void OnPing(NetworkConnection from, NetworkReader reader)
    {
        double sentAt = reader.ReadDouble();
        NetworkWriter pong = scene.writer.Begin(MessageId.Pong);
        pong.Write(sentAt);
        pong.Write(scene.clock.time);
        from.Send(pong);
    }
}
