/*
 * Decodes one message at a time from rest, the bytes not yet read. Open sets it and each read cuts
 * its part off the front, so values must be read in the order they were written. The scene's two
 * roles share one reader, and opening the next message discards whatever was left.
 */
using System.Buffers.Binary;
using System.Text;
using System.Text.Unicode;

namespace Kesh.Engine;

/// <summary>Takes one message apart. Whatever does not fit is a <see cref="BrokenMessageException"/>.</summary>
/// <param name="scene">Where the references in the message are looked up.</param>
public sealed class NetworkReader(NetworkScene scene)
{
    ReadOnlyMemory<byte> rest;

    public NetworkScene scene { get; } = scene;

    public int remaining => rest.Length;

    public NetworkReader Open(ReadOnlyMemory<byte> message)
    {
        rest = message;
        return this;
    }

    public byte ReadByte() => Take(1)[0];

    public bool ReadBool() => ReadByte() != 0;

    public ulong ReadUInt64()
    {
        int used = PackedNumber.Read(rest.Span, out ulong value);
        if (used == 0) throw Truncated();
        rest = rest[used..];
        return value;
    }

    /// <summary>
    /// Has the same packed form as a 64-bit number, hence the range check.
    /// </summary>
    public uint ReadUInt32() =>
        ReadUInt64() is <= uint.MaxValue and var value
            ? (uint)value
            : throw new BrokenMessageException("a number is too large");

    public int ReadInt32()
    {
        // Zigzag keeps small negatives small: 0, 1, 2, 3 stand for 0, -1, 1, -2. For 3, the half
        // is 1 and the mask -1, and 1 ^ -1 is -2.
        uint zigzag = ReadUInt32();
        return (int)(zigzag >> 1) ^ -(int)(zigzag & 1);
    }

    public long ReadInt64()
    {
        ulong zigzag = ReadUInt64();
        return (long)(zigzag >> 1) ^ -(long)(zigzag & 1);
    }

    public float ReadSingle() => BinaryPrimitives.ReadSingleLittleEndian(Take(4));

    public double ReadDouble() => BinaryPrimitives.ReadDoubleLittleEndian(Take(8));

    public Vector2 ReadVector2() => new(ReadSingle(), ReadSingle());

    public string? ReadString()
    {
        // The stored length is one too high, so that 0 can mean null and 1 an empty text.
        int size = BinaryPrimitives.ReadUInt16LittleEndian(Take(2)) - 1;
        if (size < 0) return null;
        ReadOnlySpan<byte> text = Take(size);
        // Without this check GetString would silently put replacement characters for invalid
        // bytes.
        if (size > NetworkWriter.maxStringBytes || !Utf8.IsValid(text))
            throw new BrokenMessageException("a text is malformed");
        return Encoding.UTF8.GetString(text);
    }

    /// <summary>
    /// Looks the object up now, so one that spawns later still reads as null; a NetRef would find
    /// it.
    /// </summary>
    public T? ReadObject<T>() where T : NetworkBehaviour => NetRef<T>.Read(this).value;

    /// <summary>The number of things that follow.</summary>
    public int ReadCount() => Plausible(ReadUInt32());

    public T[]? ReadArray<T>(Func<NetworkReader, T> read)
    {
        // A negative count means null, 0 an empty array.
        int count = ReadInt32();
        if (count < 0) return null;
        var elements = new T[Plausible((uint)count)];
        for (int i = 0; i < count; i++) elements[i] = read(this);
        return elements;
    }

    // Every element takes at least a byte, so a larger count is a lie that would only make us allocate.
    int Plausible(uint count) =>
        count <= remaining ? (int)count : throw new BrokenMessageException("a count is larger than the bytes left");

    ReadOnlySpan<byte> Take(int count)
    {
        // Slicing too far would throw another exception, which MessageHandlers only logs, leaving
        // the connection open.
        if (count > remaining) throw Truncated();
        ReadOnlySpan<byte> taken = rest.Span[..count];
        rest = rest[count..];
        return taken;
    }

    static BrokenMessageException Truncated() => new("the message ends too early");
}
