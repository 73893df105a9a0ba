/*
 * Appends values to one byte buffer, of which bytes exposes the part written so far. Begin resets
 * the length and writes the message id; the Write overloads then reserve room through Take, which
 * advances the length and grows the array when needed. Because the next Begin overwrites the same
 * memory, a span from bytes has to be used or copied before that.
 */
using System.Buffers.Binary;
using System.Text;

namespace Kesh.Engine;

/// <summary>Builds one message in a buffer that is used again and again.</summary>
public sealed class NetworkWriter
{
    public const int maxStringBytes = 32767;

    byte[] buffer = new byte[1024];
    int length;

    public ReadOnlySpan<byte> bytes => buffer.AsSpan(0, length);

    /// <summary>Forgets what was written and starts a new message.</summary>
    public NetworkWriter Begin(byte id)
    {
        length = 0;
        Write(id);
        return this;
    }

    public NetworkWriter Begin(MessageId id) => Begin((byte)id);

    public void Write(byte value) => Take(1)[0] = value;

    public void Write(bool value) => Write(value ? (byte)1 : (byte)0);

    public void Write(ulong value) => PackedNumber.Write(Take(PackedNumber.LengthOf(value)), value);

    public void Write(uint value) => Write((ulong)value);

    // Signed numbers zigzag (0, -1, 1, -2 become 0, 1, 2, 3), so that small ones of either sign stay short.
    public void Write(int value) => Write((uint)((value << 1) ^ (value >> 31)));

    public void Write(long value) => Write((ulong)((value << 1) ^ (value >> 63)));

    public void Write(float value) => BinaryPrimitives.WriteSingleLittleEndian(Take(4), value);

    public void Write(double value) => BinaryPrimitives.WriteDoubleLittleEndian(Take(8), value);

    public void Write(Vector2 value)
    {
        Write(value.X);
        Write(value.Y);
    }

    public void Write(string? text)
    {
        int size = text is null ? -1 : Encoding.UTF8.GetByteCount(text);
        if (size > maxStringBytes) throw new ArgumentException($"a text of {size} bytes is too long to send");
        // Stores size + 1 so that null differs from empty: null is 0, an empty text 1, "abc" 4.
        // The largest, 32768, still fits the two bytes.
        BinaryPrimitives.WriteUInt16LittleEndian(Take(2), (ushort)(size + 1));
        if (text is not null) Encoding.UTF8.GetBytes(text, Take(size));
    }

    /// <summary>
    /// A null or destroyed reference goes out as 0, an id the replicator does not start from: its
    /// first is 1.
    /// </summary>
    public void Write(NetworkBehaviour? reference) => Write(reference is { destroyed: false } ? reference.netId : 0);

    public void WriteArray<T>(T[]? elements, Action<NetworkWriter, T> write)
    {
        // The signed length is zigzagged: null (-1) is sent as 1, an empty array as 0, three
        // elements as 6.
        Write(elements?.Length ?? -1);
        foreach (T element in elements ?? []) write(this, element);
    }

    Span<byte> Take(int count)
    {
        // Growing replaces the array, so a span taken earlier would still point at the old one.
        if (length + count > buffer.Length) Array.Resize(ref buffer, Math.Max(length + count, 2 * buffer.Length));
        length += count;
        return buffer.AsSpan(length - count, count);
    }
}
