namespace Kesh.Engine;

/// <summary>A collection that the server changes and clients copy: whole at first, then change by change.</summary>
public abstract class SyncContainer
{
    internal NetworkBehaviour? owner;

    // A whole copy already contains the changes that were still waiting to be sent when it was made.
    uint changesToSkip;

    internal abstract int pendingChanges { get; }

    internal void WriteAll(NetworkWriter writer)
    {
        WriteElements(writer);
        writer.Write((uint)pendingChanges);
    }

    internal void ReadAll(NetworkReader reader)
    {
        ReadElements(reader);
        changesToSkip = reader.ReadUInt32();
    }

    internal void WriteChanges(NetworkWriter writer)
    {
        writer.Write((uint)pendingChanges);
        for (int i = 0; i < pendingChanges; i++) WriteChange(writer, i);
    }

    internal void ReadChanges(NetworkReader reader)
    {
        for (int count = reader.ReadCount(); count > 0; count--)
        {
            ReadChange(reader, apply: changesToSkip == 0);
            if (changesToSkip > 0) changesToSkip--;
        }
    }

    internal abstract void ForgetChanges();

    /// <summary>Call before every change. True when the change has to be remembered for the observers.</summary>
    private protected bool BeginChange()
    {
        if (owner is { isClient: true, isServer: false })
            throw new InvalidOperationException("Synced containers can only be changed on the server.");
        owner?.QueueDelta();
        return owner is { isServer: true };
    }

    private protected abstract void WriteElements(NetworkWriter writer);

    private protected abstract void ReadElements(NetworkReader reader);

    private protected abstract void WriteChange(NetworkWriter writer, int index);

    private protected abstract void ReadChange(NetworkReader reader, bool apply);
}
