/*
 * Keeps an ordered list and, on the server, a log of its changes for clients to replay. Mutating
 * calls build a Change and pass it to Make, which checks the index, lets BeginChange decide about
 * logging, and applies it. ReadChange decodes a received change, checks it likewise and uses the
 * same Apply. Derived classes supply the format of an element, and their write and read must
 * match.
 */
using System.Collections;

namespace Kesh.Engine;

/// <summary>
/// The numbers are sent as one byte, so both ends must agree on them. 3 is no operation, and Fits
/// refuses it.
/// </summary>
public enum ListOperation : byte { Add = 0, Clear = 1, Insert = 2, RemoveAt = 4, Set = 5 }

/// <summary>A synced list of values. To change an element, copy it out and assign it back.</summary>
public abstract class SyncListBase<T> : SyncContainer, IReadOnlyList<T>
{
    readonly List<T> elements = [];
    readonly List<Change> changes = [];

    readonly record struct Change(ListOperation operation, int index = 0, T element = default!)
    {
        /// <summary>
        /// WriteChange and ReadChange both go by these two properties, which keeps the fields sent
        /// and the fields expected in step.
        /// </summary>
        public bool HasIndex => operation is ListOperation.Insert or ListOperation.RemoveAt or ListOperation.Set;
        public bool HasElement => operation is ListOperation.Add or ListOperation.Insert or ListOperation.Set;
    }

    /// <summary>
    /// Raised on the server and on clients with the operation, the index, the old and the new element.
    /// </summary>
    public event Action<ListOperation, int, T?, T?>? Changed;

    /// <summary>Grows with every change, so that a view can tell cheaply whether it is out of date.</summary>
    public int version { get; private set; }

    public int Count => elements.Count;

    public T this[int index]
    {
        get => elements[index];
        set
        {
            // An equal value is neither sent nor announced. A bad index already throws in the
            // comparison, before a change is made.
            if (!EqualityComparer<T>.Default.Equals(elements[index], value)) Make(new(ListOperation.Set, index, value));
        }
    }

    /// <summary>
    /// The cast turns a negative index into a huge number (-1 becomes 4294967295), so one
    /// comparison covers both ends of the range.
    /// </summary>
    public bool HasIndex(int index) => (uint)index < (uint)elements.Count;

    public int IndexOf(T element) => elements.IndexOf(element);

    public bool Contains(T element) => elements.Contains(element);

    /// <summary>
    /// The index is the place the element will take. It is not sent; it serves Apply and the
    /// Changed event.
    /// </summary>
    public void Add(T element) => Make(new(ListOperation.Add, Count, element));

    public void AddRange(IEnumerable<T> more)
    {
        // Each element becomes a change of its own, with its own event.
        foreach (T element in more) Add(element);
    }

    public void Insert(int index, T element) => Make(new(ListOperation.Insert, index, element));

    public void RemoveAt(int index) => Make(new(ListOperation.RemoveAt, index));

    public void Clear()
    {
        // Clearing an empty list makes no change, so nothing is queued or raised.
        if (Count > 0) Make(new(ListOperation.Clear));
    }

    public List<T>.Enumerator GetEnumerator() => elements.GetEnumerator();

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    protected abstract void WriteElement(NetworkWriter writer, T element);

    protected abstract T ReadElement(NetworkReader reader);

    internal override int pendingChanges => changes.Count;

    internal override void ForgetChanges() => changes.Clear();

    private protected override void WriteElements(NetworkWriter writer)
    {
        writer.Write((uint)Count);
        foreach (T element in elements) WriteElement(writer, element);
    }

    private protected override void ReadElements(NetworkReader reader)
    {
        elements.Clear();
        for (int count = reader.ReadCount(); count > 0; count--) elements.Add(ReadElement(reader));
        // A whole copy raises the version but not Changed, so a view that only listens to the
        // event misses it.
        version++;
    }

    private protected override void WriteChange(NetworkWriter writer, int index)
    {
        Change change = changes[index];
        writer.Write((byte)change.operation);
        if (change.HasIndex) writer.Write((uint)change.index);
        if (change.HasElement) WriteElement(writer, change.element);
    }

    private protected override void ReadChange(NetworkReader reader, bool apply)
    {
        // Count is the index for an Add, which arrives without one; the operations that do carry
        // an index replace it in the next step.
        var change = new Change((ListOperation)reader.ReadByte(), Count);
        // A number above the int range turns negative here, and Fits then refuses it.
        if (change.HasIndex) change = change with { index = (int)reader.ReadUInt32() };
        if (change.HasElement) change = change with { element = ReadElement(reader) };
        // Only after all fields are read, so the reader stands at the next change. A skipped
        // change is not checked, because its index refers to an earlier state than the copy
        // already held.
        if (!apply) return;
        if (!Fits(change)) throw new BrokenMessageException("a list change does not fit the list");
        Apply(change);
    }

    /// <summary>
    /// Insert may also name the place behind the last element: with three elements it accepts 0 to
    /// 3, RemoveAt and Set only 0 to 2.
    /// </summary>
    bool Fits(Change change) => change.operation switch
    {
        ListOperation.Add or ListOperation.Clear => true,
        ListOperation.Insert => (uint)change.index <= (uint)Count,
        ListOperation.RemoveAt or ListOperation.Set => HasIndex(change.index),
        _ => false,
    };

    void Make(Change change)
    {
        // Checked before BeginChange, so a refused change is neither logged nor queued.
        if (!Fits(change)) throw new ArgumentOutOfRangeException(nameof(change), change.index, "no such index");
        if (BeginChange()) changes.Add(change);
        Apply(change);
    }

    void Apply(Change change)
    {
        (ListOperation operation, int index, T element) = change;
        // Taken before the switch, which overwrites or removes it. For the other operations the
        // old element is the default.
        T? old = operation is ListOperation.Set or ListOperation.RemoveAt ? elements[index] : default;
        switch (operation)
        {
            // For an Add the index equals Count, so the insertion appends.
            case ListOperation.Add or ListOperation.Insert: elements.Insert(index, element); break;
            case ListOperation.Set: elements[index] = element; break;
            case ListOperation.RemoveAt: elements.RemoveAt(index); break;
            case ListOperation.Clear: elements.Clear(); break;
        }
        version++;
        // Raised last, so handlers see the list already changed. For RemoveAt and Clear the new
        // element is the default.
        Changed?.Invoke(operation, index, old, element);
    }
}

public class SyncList<T> : SyncListBase<T> where T : IWire<T>
{
    protected override void WriteElement(NetworkWriter writer, T element) => element.Write(writer);

    protected override T ReadElement(NetworkReader reader) => T.Read(reader);
}

public sealed class SyncListInt : SyncListBase<int>
{
    protected override void WriteElement(NetworkWriter writer, int element) => writer.Write(element);

    protected override int ReadElement(NetworkReader reader) => reader.ReadInt32();
}

public sealed class SyncListString : SyncListBase<string>
{
    protected override void WriteElement(NetworkWriter writer, string element) => writer.Write(element);

    /// <summary>
    /// A null text is told apart on the wire but becomes an empty one here, so the client's list
    /// holds no nulls from reading.
    /// </summary>
    protected override string ReadElement(NetworkReader reader) => reader.ReadString() ?? "";
}
