namespace Kesh.Engine;

/// <summary>
/// Collects a tick's deltas, each written once, and hands them to their observers client by client.
/// </summary>
/// <remarks>
/// Copying every delta into each of its observers' batches at once jumps between thousands of batches, and with that
/// many clients those jumps, not the copying, were most of the cost. Sorted by client, each batch is written in one go.
/// A client still gets its deltas in the order in which they were written.
/// </remarks>
sealed class DeltaPost
{
    readonly record struct Letter(int start, int length);

    readonly record struct Copy(int client, int letter);

    readonly List<NetworkConnection> clients = [];
    readonly List<Letter> letters = [];
    readonly List<Copy> copies = [];
    byte[] text = new byte[16 * 1024];
    Copy[] sorted = [];
    int[] ends = [];
    int written, round;

    /// <summary>Keeps a message until the next <see cref="Deliver"/>.</summary>
    /// <returns>Its number, for <see cref="Address"/>.</returns>
    public int Write(ReadOnlySpan<byte> message)
    {
        if (written + message.Length > text.Length)
            Array.Resize(ref text, (int)BitOperations.RoundUpToPowerOf2((uint)(written + message.Length)));
        message.CopyTo(text.AsSpan(written));
        letters.Add(new Letter(written, message.Length));
        written += message.Length;
        return letters.Count - 1;
    }

    public void Address(int letter, NetworkConnection to)
    {
        if (to.postRound != round)
        {
            (to.postRound, to.postIndex) = (round, clients.Count);
            clients.Add(to);
        }
        copies.Add(new Copy(to.postIndex, letter));
    }

    /// <summary>Sends what was addressed, and forgets it all.</summary>
    public void Deliver()
    {
        SortByClient();
        for (int client = 0, next = 0; client < clients.Count; client++)
        {
            NetworkConnection to = clients[client];
            for (; next < ends[client]; next++)
            {
                Letter letter = letters[sorted[next].letter];
                to.Send(text.AsSpan(letter.start, letter.length));
            }
        }
        (written, round) = (0, round + 1);
        clients.Clear();
        letters.Clear();
        copies.Clear();
    }

    // A counting sort, so each client's copies keep their order. Afterwards ends[c] is where client c's copies end.
    void SortByClient()
    {
        if (ends.Length < clients.Count) ends = new int[BitOperations.RoundUpToPowerOf2((uint)clients.Count)];
        if (sorted.Length < copies.Count) sorted = new Copy[BitOperations.RoundUpToPowerOf2((uint)copies.Count)];
        Array.Clear(ends, 0, clients.Count);
        foreach (Copy copy in copies) ends[copy.client]++;
        for (int client = 0, start = 0; client < clients.Count; client++)
            (ends[client], start) = (start, start + ends[client]);
        foreach (Copy copy in copies) sorted[ends[copy.client]++] = copy;
    }
}
