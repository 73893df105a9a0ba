namespace Kesh.Engine;

/// <summary>Unsigned numbers in one to nine bytes; the first byte tells how many.</summary>
public static class PackedNumber
{
    public const int maxLength = 9;

    public static int LengthOf(ulong value) =>
        value switch { < 241 => 1, < 2288 => 2, < 67824 => 3, _ => BitOperations.Log2(value) / 8 + 2 };

    /// <returns>How many bytes were written.</returns>
    public static int Write(Span<byte> bytes, ulong value)
    {
        switch (value)
        {
            case < 241:
                bytes[0] = (byte)value;
                return 1;
            case < 2288:
                (bytes[0], bytes[1]) = ((byte)(241 + ((value - 240) >> 8)), (byte)(value - 240));
                return 2;
            case < 67824:
                (bytes[0], bytes[1], bytes[2]) = (249, (byte)((value - 2288) >> 8), (byte)(value - 2288));
                return 3;
        }
        int count = LengthOf(value) - 1;
        bytes[0] = (byte)(247 + count);
        for (int i = 0; i < count; i++) bytes[1 + i] = (byte)(value >> (8 * i));
        return 1 + count;
    }

    /// <returns>How many bytes were read; 0 when the number does not end within the bytes given.</returns>
    public static int Read(ReadOnlySpan<byte> bytes, out ulong value)
    {
        value = 0;
        if (bytes.IsEmpty) return 0;
        ulong first = bytes[0];
        int length = first switch { < 241 => 1, < 249 => 2, _ => (int)first - 246 };
        if (bytes.Length < length) return 0;
        if (length == 1) value = first;
        else if (length == 2) value = 240 + ((first - 241) << 8) + bytes[1];
        else if (length == 3) value = 2288 + ((ulong)bytes[1] << 8) + bytes[2];
        else for (int i = 1; i < length; i++) value |= (ulong)bytes[i] << (8 * (i - 1));
        return length;
    }
}
