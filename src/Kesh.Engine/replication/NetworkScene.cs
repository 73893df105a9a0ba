namespace Kesh.Engine;

/// <summary>
/// A scene that can be a server, a client, or both at once: a host, whose two halves share their objects.
/// </summary>
public abstract class NetworkScene : Scene
{
    internal readonly NetworkWriter writer = new();
    internal readonly NetworkReader reader;

    protected NetworkScene(NavMesh2D navMesh, ILogger log, Random random) : base(navMesh, log, random)
    {
        reader = new NetworkReader(this);
        server = new NetworkServer(this);
        client = new NetworkClient(this);
    }

    public NetworkServer server { get; }

    public NetworkClient client { get; }

    /// <summary>The networked objects that this process knows, by network id.</summary>
    public Dictionary<uint, NetworkIdentity> spawned { get; } = [];

    public NetworkIdentity? Find(uint netId) => spawned.TryGetValue(netId, out NetworkIdentity? found) ? found : null;

    public override void Tick(double seconds)
    {
        clock.Advance(seconds);
        server.Receive();
        client.Receive();
        Simulate();
        server.Flush();
        client.Flush();
    }

    /// <summary>Builds a client's copy of an object; null when there is no such prefab.</summary>
    protected internal abstract SceneObject? Instantiate(int prefabId, Vector2 position);

    internal void DestroySpawned()
    {
        foreach (NetworkIdentity identity in spawned.Values.ToArray()) identity.sceneObject.Destroy();
    }
}
