namespace Kesh.Engine;

public abstract partial class NetworkBehaviour
{
    readonly List<SyncContainer> containers = [];
    ulong dirtyFields;
    bool queued;

    /// <summary>The component's place among the networked components of its object.</summary>
    internal byte index;

    internal double lastSyncTime = double.NegativeInfinity;

    /// <summary>
    /// The least time between two deltas, in seconds. With 0 a change leaves in the tick that made it.
    /// </summary>
    public virtual float syncInterval => 0;

    /// <summary>The state goes to the owning client alone.</summary>
    public virtual bool ownerOnly => false;

    /// <summary>Writes the whole state, or what has changed since the last delta.</summary>
    public virtual void Serialize(NetworkWriter writer, bool initial)
    {
        ulong changed = 0;
        for (int i = 0; i < containers.Count; i++)
            if (containers[i].pendingChanges > 0) changed |= 1UL << i;
        if (!initial) writer.Write(changed);
        foreach (SyncContainer container in containers)
        {
            if (initial) container.WriteAll(writer);
            else if (container.pendingChanges > 0) container.WriteChanges(writer);
        }
        WriteFields(writer, initial);
    }

    public virtual void Deserialize(NetworkReader reader, bool initial)
    {
        ulong changed = ReadMask(reader, initial);
        for (int i = 0; i < containers.Count; i++)
        {
            if (initial) containers[i].ReadAll(reader);
            else if ((changed & (1UL << i)) != 0) containers[i].ReadChanges(reader);
        }
        ReadFields(reader, initial);
    }

    protected void SetDirty(ulong fields = 1)
    {
        if (!isServer) return;
        dirtyFields |= fields;
        QueueDelta();
    }

    // The generated code overrides these three, the base class's part first.
    protected virtual void ListContainers(List<SyncContainer> list) { }

    protected virtual void WriteFields(NetworkWriter writer, bool initial) { }

    protected virtual void ReadFields(NetworkReader reader, bool initial) { }

    /// <returns>The fields that follow.</returns>
    protected ulong WriteMask(NetworkWriter writer, bool initial)
    {
        if (initial) return ulong.MaxValue;
        writer.Write(dirtyFields);
        return dirtyFields;
    }

    protected static ulong ReadMask(NetworkReader reader, bool initial) =>
        initial ? ulong.MaxValue : reader.ReadUInt64();

    internal void Attach(NetworkIdentity to, int place)
    {
        (identity, index) = (to, (byte)place);
        ListContainers(containers);
        foreach (SyncContainer container in containers) container.owner = this;
    }

    internal void QueueDelta()
    {
        if (queued || !isServer) return;
        queued = true;
        network.server.replicator.Queue(this);
    }

    internal void MarkClean()
    {
        (queued, dirtyFields) = (false, 0);
        foreach (SyncContainer container in containers) container.ForgetChanges();
    }
}
