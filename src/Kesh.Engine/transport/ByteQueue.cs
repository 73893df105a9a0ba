namespace Kesh.Engine;

/// <summary>Bytes, first in and first out, in one array that grows for a burst and shrinks again after it.</summary>
sealed class ByteQueue
{
    const int smallest = 512;

    // Somebody walks into view every second or so. Shrinking after so small a burst would only make garbage.
    const int alwaysKept = 16 * 1024;
    const int largestKept = 256 * 1024;
    const int quietRoundsToShrink = 100;

    byte[] array = [];
    int start, end, quietRounds;

    public int count => end - start;

    /// <summary>What is queued. It stays intact, even once it is removed, until the next <see cref="Add"/>.</summary>
    public ReadOnlyMemory<byte> bytes => array.AsMemory(start, count);

    public void Add(ReadOnlySpan<byte> more) => more.CopyTo(Extend(more.Length));

    /// <summary>Adds so many bytes, for the caller to fill in.</summary>
    public Span<byte> Extend(int length)
    {
        if (end + length > array.Length) MakeRoom(count + length);
        end += length;
        return array.AsSpan(end - length, length);
    }

    public void Remove(int length)
    {
        start += length;
        if (start < end) return;
        quietRounds = array.Length > alwaysKept && end <= array.Length / 8 ? quietRounds + 1 : 0;
        if (array.Length > largestKept || quietRounds > quietRoundsToShrink) (array, quietRounds) = ([], 0);
        start = end = 0;
    }

    public void MoveTo(ByteQueue other, int length)
    {
        other.Add(bytes.Span[..length]);
        Remove(length);
    }

    void MakeRoom(int needed)
    {
        var target = needed <= array.Length
            ? array
            : new byte[BitOperations.RoundUpToPowerOf2((uint)Math.Max(needed, smallest))];
        bytes.CopyTo(target);
        (array, start, end) = (target, 0, count);
    }
}
