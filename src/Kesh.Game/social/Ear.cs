namespace Kesh.Game;

/// <summary>
/// What one player may be sent by others in a while, shared among the senders' addresses and networks as every scarce
/// place is (see <see cref="Shares{T}"/>): no sender, nor two, can take all of it, so a friend still gets through to a
/// player whom a crowd keeps busy. A place comes free again a while after it was taken; what was heard is never taken
/// back, so a sender past his share is turned away rather than pushing out what went before.
/// </summary>
/// <param name="places">How many may be heard in <paramref name="seconds"/>, from all senders together.</param>
/// <param name="perSender">How many of those places one address may hold.</param>
public sealed class Ear(int places, int perSender, double seconds)
{
    readonly Shares<long> heard = new(places, perSender, kept: 0);
    readonly Queue<(long heard, double freeAt)> freeing = [];
    long count;

    /// <summary>Takes a place for the sender, if his address and networks have one to spare.</summary>
    public bool TryHear(Player sender, double now)
    {
        while (freeing.TryPeek(out var oldest) && oldest.freeAt <= now) heard.GiveBack(freeing.Dequeue().heard);
        string from = sender.connectionToClient is { isLocal: false } connection ? connection.host : sender.name;
        if (heard.TryTake(++count, HostAddress.Key(from), stage: 0, out _) is not null) return false;
        freeing.Enqueue((count, now + seconds));
        return true;
    }
}
