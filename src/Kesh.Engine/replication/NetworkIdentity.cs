namespace Kesh.Engine;

/// <summary>Makes an object networked. It must be the object's first component.</summary>
/// <param name="prefabId">
/// What <see cref="NetworkScene.Instantiate"/> needs to build the same object on a client.
/// </param>
public sealed class NetworkIdentity(int prefabId) : Component
{
    internal NetworkBehaviour[] behaviours = [];
    internal IVisibility? visibility;
    bool clientBegun;

    public int prefabId { get; } = prefabId;

    /// <summary>The object's number on the wire; 0 until it is spawned.</summary>
    public uint netId { get; internal set; }

    public bool isServer { get; internal set; }
    public bool isClient { get; internal set; }
    public bool isLocalPlayer { get; internal set; }

    public NetworkConnection? owner { get; internal set; }

    /// <summary>On the server, the connections that are sent this object's state.</summary>
    public List<NetworkConnection> observers { get; } = [];

    internal NetworkScene network { get; private set; } = null!;

    /// <summary>
    /// Asks the object's <see cref="IVisibility"/> who sees it now, and tells those for whom that changed.
    /// </summary>
    public void RebuildObservers() => network.server.replicator.RebuildObservers(this);

    protected internal override void OnCreate()
    {
        network = (NetworkScene)scene;
        visibility = sceneObject.Get<IVisibility>();
        behaviours = [.. sceneObject.components.ToArray().OfType<NetworkBehaviour>()];
        for (int i = 0; i < behaviours.Length; i++) behaviours[i].Attach(this, i);
    }

    protected internal override void OnDestroyed()
    {
        if (isServer) network.server.replicator.Despawn(this);
        network.spawned.Remove(netId);
    }

    internal void ShowToClient()
    {
        isClient = true;
        if (clientBegun) return;
        clientBegun = true;
        foreach (NetworkBehaviour behaviour in behaviours) behaviour.OnClientBegin();
    }
}

/// <summary>Decides who observes an object. One without such a component is seen by every player.</summary>
public interface IVisibility
{
    /// <summary>Asked when the connection's player enters the world.</summary>
    bool IsVisibleTo(NetworkConnection connection);

    void CollectObservers(HashSet<NetworkConnection> observers);
}
