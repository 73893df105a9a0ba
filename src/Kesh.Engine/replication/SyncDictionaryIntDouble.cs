/*
 * Keeps numbers by key in a dictionary and, on the server, a log of the changes made to it. The
 * indexer, Remove and Clear go through Make, which asks BeginChange whether to log and then
 * applies the change. ReadChange feeds received changes to the same Apply, so both ends alter
 * their tables alike.
 */
namespace Kesh.Engine;

/// <summary>A synced table of numbers by key.</summary>
public sealed class SyncDictionaryIntDouble : SyncContainer
{
    readonly Dictionary<int, double> entries = [];
    readonly List<Change> changes = [];

    enum Operation : byte { Add = 0, Clear = 1, Remove = 2, Set = 3 }

    readonly record struct Change(Operation operation, int key = 0, double value = 0);

    public int Count => entries.Count;

    public double this[int key]
    {
        get => entries[key];
        set
        {
            // A missing key is added even with value 0, while assigning an equal value sends
            // nothing. NaN differs from itself, so assigning it again counts as a change.
            if (!entries.TryGetValue(key, out double old)) Make(new(Operation.Add, key, value));
            else if (old != value) Make(new(Operation.Set, key, value));
        }
    }

    public bool TryGetValue(int key, out double value) => entries.TryGetValue(key, out value);

    public void Remove(int key)
    {
        // Removing a missing key does nothing and queues nothing.
        if (entries.TryGetValue(key, out double value)) Make(new(Operation.Remove, key, value));
    }

    public void Clear() => Make(new(Operation.Clear));

    internal override int pendingChanges => changes.Count;

    internal override void ForgetChanges() => changes.Clear();

    private protected override void WriteElements(NetworkWriter writer)
    {
        writer.Write((uint)Count);
        foreach ((int key, double value) in entries)
        {
            writer.Write(key);
            writer.Write(value);
        }
    }

    private protected override void ReadElements(NetworkReader reader)
    {
        entries.Clear();
        // The key is read before the value, in the order WriteElements wrote them.
        for (int count = reader.ReadCount(); count > 0; count--) entries[reader.ReadInt32()] = reader.ReadDouble();
    }

    private protected override void WriteChange(NetworkWriter writer, int index)
    {
        (Operation operation, int key, double value) = changes[index];
        writer.Write((byte)operation);
        // Clear is a lone byte; ReadChange has to make the same exception.
        if (operation == Operation.Clear) return;
        writer.Write(key);
        writer.Write(value);
    }

    private protected override void ReadChange(NetworkReader reader, bool apply)
    {
        // The change is read in full even when it is not applied, or the next one would start at
        // the wrong byte.
        var operation = (Operation)reader.ReadByte();
        if (operation > Operation.Set) throw new BrokenMessageException("unknown dictionary operation");
        Change change = operation == Operation.Clear
            ? new(operation)
            : new(operation, reader.ReadInt32(), reader.ReadDouble());
        if (apply) Apply(change);
    }

    void Make(Change change)
    {
        // BeginChange throws on a pure client, so it must come before the table is touched.
        if (BeginChange()) changes.Add(change);
        Apply(change);
    }

    void Apply(Change change)
    {
        // Add and Set both end in an assignment, so an Add for a key already present overwrites
        // it.
        if (change.operation == Operation.Clear) entries.Clear();
        else if (change.operation == Operation.Remove) entries.Remove(change.key);
        else entries[change.key] = change.value;
    }
}
