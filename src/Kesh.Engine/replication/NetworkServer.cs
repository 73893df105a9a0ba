using System.Diagnostics;

namespace Kesh.Engine;

/// <summary>The server role: accepts connections, runs their commands and keeps them up to date.</summary>
public sealed class NetworkServer
{
    internal readonly Replicator replicator;
    readonly NetworkScene scene;
    readonly List<NetworkConnection> open = [];
    readonly List<NetworkConnection> turns = [];
    readonly LogDigest turnedAway, strangersClosed;
    IListener? listener;
    NetworkConnection? firstNext;
    Shares<NetworkConnection> places = new(0, 0);
    int lastConnectionId;

    // Connections in the world are never pushed out for a newcomer; the others, oldest first, may be.
    const int waiting = 0, inWorld = 1;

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

    /// <summary>
    /// How many messages the server reads in a second, of all connections together, counted as a connection's
    /// allowance counts them: in each tick as many as its length allows. What is left waits for the next tick, so
    /// that a crowd's messages that arrive at once, after a stall of the network, do not stop the world for everybody.
    /// Over twice what 2,000 players send.
    /// </summary>
    public const int messagesPerSecond = 50_000;

    // After a stall of the server's own, what piled up meanwhile is read over several ticks too, each at most a
    // tick's worth at thirty a second. A long tick that let the next read more made that one long as well: on a busy
    // machine one tick kept from its core became a run of long ones.
    const double longestTick = 1.0 / 30;

    /// <summary>How many messages the last tick read, of all connections together, and how long that took.</summary>
    public (int messages, TimeSpan time) receivedLastTick { get; private set; }

    /// <summary>How many bytes may wait for all clients together. The links' own limits add up to too much.</summary>
    public long maxBacklog { get; set; } = 64 << 20;

    /// <param name="maxPerHost">
    /// How many connections one host may hold; its networks share more, as <see cref="Shares{T}"/> says. The host's
    /// own client is not counted.
    /// </param>
    public void Start(ITransport transport, int maxConnections, int maxPerHost = int.MaxValue)
    {
        places = new(maxConnections, maxPerHost, kept: inWorld);
        listener = transport.Listen();
    }

    /// <summary>Hangs up on everybody and destroys every networked object.</summary>
    public void Stop()
    {
        foreach (NetworkConnection connection in open) connection.Close();
        open.Clear();
        places = new(0, 0);
        scene.DestroySpawned();
        listener?.Dispose();
        listener = null;
    }

    /// <summary>Brings an object into the world and shows it to those who can see it.</summary>
    public void Spawn(Component part) => replicator.Spawn(part.sceneObject, owner: null);

    /// <summary>Spawns an object as the connection's own character.</summary>
    public void AddPlayer(NetworkConnection connection, Component part)
    {
        places.Advance(connection, inWorld);
        replicator.Spawn(part.sceneObject, connection);
    }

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
            if (places.TryTake(connection, HostAddress.Key(connection.address), waiting, out var pushedOut) is { } crowded)
            {
                TurnAway(connection, Why(crowded));
                return;
            }
            if (pushedOut is { } loser) TurnAway(loser.item, Why(loser.where));
        }
        open.Add(connection);
    }

    internal void Receive()
    {
        while (listener?.Accept() is { } link) Admit(link);
        while (listener?.TryTakeRefusal(out string host, out string reason) == true)
            turnedAway.Note($"{host}, {reason}");
        foreach (NetworkConnection connection in open) connection.BeginReceiving(NetworkConnection.messagesPerTick);
        long start = Stopwatch.GetTimestamp();
        int messages = TakeTurns((int)Math.Ceiling(messagesPerSecond * Math.Min(scene.clock.deltaTime, longestTick)));
        receivedLastTick = (messages, Stopwatch.GetElapsedTime(start));
        for (int i = 0; i < open.Count; i++)
        {
            NetworkConnection connection = open[i];
            connection.EndReceiving();
            if (!connection.closed) continue;
            open.RemoveAt(i--);
            places.GiveBack(connection);
            if (connection.fault is { } fault) LogClosed(connection, fault);
            Disconnected?.Invoke(connection);
        }
    }

    // The connections take one message each in turn, as many as the tick allows, and those that have more go round
    // again. The turns of the next tick begin where this tick's ended, so that whoever was left waiting goes first and
    // nobody's messages wait longer than others' because of where his connection stands in the list.
    int TakeTurns(int budget)
    {
        int first = Math.Max(firstNext is null ? 0 : open.IndexOf(firstNext), 0);
        turns.Clear();
        for (int i = 0; i < open.Count; i++) turns.Add(open[(first + i) % open.Count]);
        (firstNext, int messages) = (null, 0);
        while (turns.Count > 0)
        {
            int left = 0;
            for (int i = 0; i < turns.Count; i++)
            {
                NetworkConnection connection = turns[i];
                int cost = connection.ReceiveOne(handlers);
                if (cost == 0) continue;
                (turns[left++], budget) = (connection, budget - cost);
                messages++;
                if (budget > 0) continue;
                firstNext = i + 1 < turns.Count ? turns[i + 1] : turns[0];
                return messages;
            }
            turns.RemoveRange(left, turns.Count - left);
        }
        return messages;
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

    static string Why(Crowded where) => where switch
    {
        Crowded.Address => "too many connections from your address",
        Crowded.Network => "too many connections from your address's network",
        _ => "the server is full",
    };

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
