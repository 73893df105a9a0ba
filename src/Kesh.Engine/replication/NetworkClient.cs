/*
 * Runs the client half of a scene over a single connection. Connect or ConnectLocally opens it;
 * each tick of the scene then calls Receive, which pings, announces the connection once and hands
 * waiting messages to the handlers set up in the constructor, and at its end Flush. OnSpawn enters
 * objects in scene.spawned, and the handlers for later messages look them up there by id. On a
 * host that table holds the server's own objects, so spawning and despawning only change whether
 * the client sees them.
 */
namespace Kesh.Engine;

/// <summary>The client role: keeps copies of the objects in view, and the server's time.</summary>
public sealed class NetworkClient
{
    const double pingInterval = 2;

    readonly NetworkScene scene;
    bool greeted, timeKnown;
    double nextPingTime;

    internal NetworkClient(NetworkScene scene)
    {
        this.scene = scene;
        handlers = new MessageHandlers(scene.log);
        handlers.On(MessageId.Spawn, OnSpawn);
        handlers.On(MessageId.Despawn, OnDespawn);
        handlers.On(MessageId.Delta, OnDelta);
        handlers.On(MessageId.Call, OnCall);
        handlers.On(MessageId.LocalPlayer, OnLocalPlayer);
        // Pings start as soon as the link opens, so their answers may precede the login.
        // MessageHandlers closes the connection if another of these messages does.
        handlers.On(MessageId.Pong, OnPong, beforeLogin: true);
    }

    public event Action<NetworkConnection>? Connected;

    /// <summary>The connection has ended or never came about, and the role has stopped.</summary>
    public event Action<NetworkConnection>? Disconnected;

    public MessageHandlers handlers { get; }

    public NetworkConnection? connection { get; private set; }

    /// <summary>
    /// True from Open on, even while the link is still being established.
    /// </summary>
    public bool active => connection is not null;

    /// <summary>The round-trip time in seconds, smoothed. A host has none.</summary>
    public double rtt { get; private set; }

    public void Connect(ILink link) => Open(link, isLocal: false);

    /// <summary>Joins the server of the same scene, which makes the two a host.</summary>
    public void ConnectLocally()
    {
        (ILink clientEnd, ILink serverEnd) = MemoryTransport.Pair();
        scene.server.Admit(serverEnd, isLocal: true);
        Open(clientEnd, isLocal: true);
    }

    /// <summary>Hangs up without raising <see cref="Disconnected"/>.</summary>
    public void Stop()
    {
        if (connection is null) return;
        connection.Close();
        // On a host the spawned objects are the server's and must outlive its client half.
        if (!connection.isLocal) scene.DestroySpawned();
        connection = null;
        scene.clock.networkOffset = rtt = 0;
    }

    /// <summary>Tells the server that the client is ready for the world.</summary>
    public void Ready()
    {
        if (connection is null) return;
        connection.isReady = true;
        connection.Send(scene.writer.Begin(MessageId.Ready));
    }

    internal void Receive()
    {
        if (connection is not { } server) return;
        if (server.link.state == LinkState.Open) KeepInTouch(server);
        server.Receive(handlers, int.MaxValue);
        // A handler may have called Stop or opened another connection meanwhile. Then server is no
        // longer the current one, and no event is raised for it.
        if (!server.closed || server != connection) return;
        Stop();
        Disconnected?.Invoke(server);
    }

    internal void Flush() => connection?.link.Flush();

    /// <summary>
    /// Clearing timeKnown makes the first pong count in full instead of being blended with an
    /// earlier server's time.
    /// </summary>
    void Open(ILink link, bool isLocal)
    {
        connection = new NetworkConnection(scene, link, 0) { isLocal = isLocal };
        (greeted, timeKnown, nextPingTime) = (false, false, 0);
    }

    void KeepInTouch(NetworkConnection server)
    {
        if (scene.clock.time >= nextPingTime)
        {
            nextPingTime = scene.clock.time + pingInterval;
            scene.writer.Begin(MessageId.Ping).Write(scene.clock.time);
            server.Send(scene.writer);
        }
        if (greeted) return;
        greeted = true;
        Connected?.Invoke(server);
    }

    void OnPong(NetworkConnection server, NetworkReader reader)
    {
        (double sentAt, double serverTime) = (reader.ReadDouble(), reader.ReadDouble());
        if (server.isLocal) return;
        Clock clock = scene.clock;
        // Takes the server's time as read halfway through the round trip. Sent at 10.0, back at
        // 10.2 with server time 50.0: the midpoint is 10.1, the offset 39.9 and the round trip
        // 0.2. Later samples move both values a quarter of the way.
        double offset = serverTime - (sentAt + clock.time) / 2;
        clock.networkOffset = timeKnown ? double.Lerp(clock.networkOffset, offset, 0.25) : offset;
        rtt = double.Lerp(rtt, clock.time - sentAt, timeKnown ? 0.25 : 1);
        timeKnown = true;
    }

    void OnSpawn(NetworkConnection server, NetworkReader reader)
    {
        uint netId = reader.ReadUInt32();
        if (server.isLocal)
        {
            scene.Find(netId)?.ShowToClient();
            return;
        }

        (int prefabId, Vector2 position, bool owned) = (reader.ReadInt32(), reader.ReadVector2(), reader.ReadBool());
        // An older copy has to go first: its OnDestroyed takes the id out of spawned, and Add
        // throws on a duplicate.
        scene.Find(netId)?.sceneObject.Destroy();
        NetworkIdentity identity = scene.Instantiate(prefabId, position)?.Get<NetworkIdentity>()
            ?? throw new BrokenMessageException("the server has content that this copy of the game lacks");
        // Registered before the state is read, so that a reference in it to this very object
        // resolves.
        identity.netId = netId;
        scene.spawned.Add(netId, identity);
        // States follow each other without lengths, so both sides must agree on component order
        // and on which ones are skipped.
        foreach (NetworkBehaviour behaviour in identity.behaviours)
            if (owned || !behaviour.ownerOnly) behaviour.Deserialize(reader, initial: true);
        identity.ShowToClient();
    }

    void OnDespawn(NetworkConnection server, NetworkReader reader)
    {
        if (scene.Find(reader.ReadUInt32()) is not { } identity) return;
        if (identity.isServer) identity.isClient = false;
        else identity.sceneObject.Destroy();
    }

    void OnDelta(NetworkConnection server, NetworkReader reader)
    {
        if (scene.Find(reader.ReadUInt32()) is not { } identity) return;
        byte index = reader.ReadByte();
        if (index >= identity.behaviours.Length) throw new BrokenMessageException("no such component");
        identity.behaviours[index].Deserialize(reader, initial: false);
    }

    void OnCall(NetworkConnection server, NetworkReader reader)
    {
        (uint netId, int hash) = (reader.ReadUInt32(), reader.ReadInt32());
        if (scene.Find(netId) is not { } target) return;
        // The first component that knows the hash consumes the arguments. If none does, the
        // exception costs the server its connection.
        foreach (NetworkBehaviour behaviour in target.behaviours)
            if (behaviour.RunCall(hash, reader)) return;
        throw new BrokenMessageException("unknown call");
    }

    void OnLocalPlayer(NetworkConnection server, NetworkReader reader)
    {
        // Ignored unless the object's spawn was handled earlier.
        if (scene.Find(reader.ReadUInt32()) is not { } identity) return;
        (server.identity, identity.isLocalPlayer) = (identity, true);
        foreach (NetworkBehaviour behaviour in identity.behaviours) behaviour.OnLocalPlayerBegin();
    }
}
