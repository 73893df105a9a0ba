/*
 * Gives objects their network ids, keeps track of who observes what, and sends the spawn, delta
 * and despawn messages. An identity's observers and a connection's observing set mirror each
 * other, and Show and Hide change both together. Changed behaviours wait in the dirty list until
 * SendDeltas finds their interval over; each is then serialized once and addressed to the
 * observers that may see it. Messages are built in the scene's one shared writer, so each must be
 * handed over before the next Begin.
 */
namespace Kesh.Engine;

/// <summary>
/// Tells every client of the objects it observes: that they exist, how they change and that they are gone.
/// </summary>
sealed class Replicator(NetworkScene scene)
{
    // Ticks never land exactly on an interval; without this a send that is due would slip by a whole tick.
    const double tickJitter = 0.005;

    readonly List<NetworkBehaviour> dirty = [];
    /// <summary>
    /// Scratch for RebuildObservers, which clears it first; it carries nothing from one call to the
    /// next.
    /// </summary>
    readonly HashSet<NetworkConnection> wanted = [];
    readonly DeltaPost post = new();
    uint lastNetId;

    public void Spawn(SceneObject created, NetworkConnection? owner)
    {
        NetworkIdentity identity = created.Get<NetworkIdentity>()!;
        (identity.netId, identity.isServer, identity.owner) = (++lastNetId, true, owner);
        scene.spawned.Add(identity.netId, identity);
        // Set before the observers are rebuilt, because only connections with an identity count as
        // observers by default.
        if (owner is not null) (owner.identity, owner.isReady) = (identity, true);

        // Runs before anyone observes the object, so state set here is already in the first spawn
        // message.
        foreach (NetworkBehaviour behaviour in identity.behaviours) behaviour.OnServerBegin();
        RebuildObservers(identity);
        if (owner is not null) Welcome(owner, identity);
        created.Begin();
    }

    public void Despawn(NetworkIdentity identity)
    {
        while (identity.observers.Count > 0) Hide(identity, identity.observers.Count - 1);
    }

    public void RebuildObservers(NetworkIdentity identity)
    {
        wanted.Clear();
        if (identity.visibility is { } visibility) visibility.CollectObservers(wanted);
        else wanted.UnionWith(scene.server.connections.Where(connection => connection.identity is not null));
        // The owner observes its object even when the visibility rule leaves it out.
        if (identity.owner is { } owner) wanted.Add(owner);

        // Backwards, since Hide removes the entry at i. Remove also strikes out those already
        // observing, so only newcomers stay in the set: with observers A and B and wanted B and C,
        // A is hidden and C is shown.
        for (int i = identity.observers.Count - 1; i >= 0; i--)
            if (!wanted.Remove(identity.observers[i])) Hide(identity, i);
        foreach (NetworkConnection connection in wanted) Show(identity, connection);
    }

    public void Queue(NetworkBehaviour changed) => dirty.Add(changed);

    public void SendDeltas()
    {
        // Compacts the list in place: entries not yet due move to the front in their old order,
        // and the tail behind them is cut off.
        int kept = 0;
        for (int i = 0; i < dirty.Count; i++)
        {
            NetworkBehaviour changed = dirty[i];
            if (changed.destroyed) continue;
            // With an interval of 0.1 and a last send at 2.0, the change is kept while the time is
            // below about 2.095.
            if (scene.clock.time + tickJitter < changed.lastSyncTime + changed.syncInterval) dirty[kept++] = changed;
            else PostDelta(changed);
        }
        dirty.RemoveRange(kept, dirty.Count - kept);
        post.Deliver();
    }

    void PostDelta(NetworkBehaviour changed)
    {
        // A behaviour that fails to serialize is logged, and the remaining dirty ones still get
        // their turn.
        try
        {
            NetworkWriter delta = Begin(MessageId.Delta, changed.identity);
            delta.Write(changed.index);
            changed.Serialize(delta, initial: false);
            int letter = post.Write(delta.bytes);
            foreach (NetworkConnection observer in changed.identity.observers)
                if (!observer.isLocal && MaySee(observer, changed)) post.Address(letter, observer);
        }
        catch (Exception error)
        {
            scene.clientsLog.LogError(error, "sending the state of {Name} failed", changed.name);
        }
        // Reached after a failure too, so a failing behaviour also waits for its next change and
        // interval.
        changed.lastSyncTime = scene.clock.time;
        changed.MarkClean();
    }

    // A newcomer should not watch the world fill up object by object, so this once everything is asked.
    void Welcome(NetworkConnection newcomer, NetworkIdentity player)
    {
        foreach (NetworkIdentity other in scene.spawned.Values)
            if (other.visibility?.IsVisibleTo(newcomer) ?? true) Show(other, newcomer);
        // Sent after the spawn messages, so the newcomer has been told of the player object before
        // it is named as its own.
        newcomer.Send(Begin(MessageId.LocalPlayer, player));
    }

    void Show(NetworkIdentity identity, NetworkConnection observer)
    {
        // An object already observed is not spawned twice; Welcome relies on this for the player,
        // which RebuildObservers has just shown.
        if (!observer.observing.Add(identity)) return;
        identity.observers.Add(observer);
        identity.sceneObject.awake = true;

        NetworkWriter spawn = Begin(MessageId.Spawn, identity);
        spawn.Write(identity.prefabId);
        spawn.Write(identity.position);
        spawn.Write(observer == identity.owner);
        // Behaviours reserved for the owner are left out for others, with nothing written in their
        // place.
        foreach (NetworkBehaviour behaviour in identity.behaviours)
            if (MaySee(observer, behaviour)) behaviour.Serialize(spawn, initial: true);
        observer.Send(spawn);
    }

    void Hide(NetworkIdentity identity, int observerIndex)
    {
        NetworkConnection observer = identity.observers[observerIndex];
        identity.observers.RemoveAt(observerIndex);
        observer.observing.Remove(identity);
        observer.Send(Begin(MessageId.Despawn, identity));
    }

    static bool MaySee(NetworkConnection observer, NetworkBehaviour behaviour) =>
        !behaviour.ownerOnly || observer == behaviour.identity.owner;

    NetworkWriter Begin(MessageId id, NetworkIdentity about)
    {
        NetworkWriter message = scene.writer.Begin(id);
        message.Write(about.netId);
        return message;
    }
}
