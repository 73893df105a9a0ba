using System.Net;

namespace Kesh.Engine;

/// <summary>
/// Shares the places for unfinished handshakes among the hosts. Nobody can hold a place for long: a host that starts
/// more than its share cuts its own oldest short, and once every place is taken the host that holds the most gives up
/// its oldest, so an honest newcomer, who has one handshake under way, outlasts a crowd of addresses that each hold
/// many. A host may also only start so many connections a second; the rest are turned away before any work is done
/// for them.
/// </summary>
/// <param name="places">How many handshakes may be under way at once.</param>
/// <param name="perHost">
/// How many of them one host may have. It may start twice as many connections at once, then as many a second.
/// </param>
/// <param name="now">The time in seconds, from any start.</param>
/// <remarks>Not thread-safe: the caller holds a lock.</remarks>
public sealed class HandshakeShares(int places, int perHost, Func<double> now)
{
    public const string tooFast = "too many new connections a second from the address",
        tooMany = "too many unfinished handshakes from the address",
        full = "every place for a handshake was taken";

    /// <summary>A host that has been still for this long has its whole allowance back and is forgotten.</summary>
    const double forgetAfter = 2;

    readonly Dictionary<IPAddress, Host> hosts = [];

    /// <summary>
    /// The hosts by how many handshakes they have under way, each row in the order they came to that many. Finding
    /// the host that holds the most then costs no search, however many there are.
    /// </summary>
    readonly LinkedList<Host>[] byCount =
        [.. Enumerable.Range(0, Math.Min(places, perHost) + 1).Select(_ => new LinkedList<Host>())];

    /// <summary>No host has more handshakes under way than this.</summary>
    int most;

    double nextSweep;

    public int count { get; private set; }

    /// <summary>Takes a place for a new handshake, if its host may start one now.</summary>
    /// <param name="pushedOut">The handshake that has lost its place to this one, and why; cut it short.</param>
    /// <returns>Why it may not, or null when it has a place.</returns>
    public string? TryTake(Handshake handshake, out (Handshake handshake, string why)? pushedOut)
    {
        pushedOut = null;
        double time = now();
        if (time >= nextSweep) Sweep(time);
        if (!hosts.TryGetValue(handshake.host, out Host? host))
            hosts[handshake.host] = host = new Host(2 * perHost, time);

        host.allowance = Math.Min(2 * perHost, host.allowance + (time - host.seen) * perHost);
        host.seen = time;
        if (host.allowance < 1) return tooFast;
        host.allowance--;

        if (host.handshakes.Count >= perHost) pushedOut = (host.handshakes.First!.Value, tooMany);
        else if (count >= places) pushedOut = (MostCrowded(host).handshakes.First!.Value, full);
        if (pushedOut is { } loser) GiveBack(loser.handshake);

        handshake.place = host.handshakes.AddLast(handshake);
        count++;
        Rank(host);
        return null;
    }

    /// <summary>Frees the handshake's place, if it still has one.</summary>
    public void GiveBack(Handshake handshake)
    {
        if (handshake.place is not { } place) return;
        Host host = hosts[handshake.host];
        host.handshakes.Remove(place);
        handshake.place = null;
        count--;
        Rank(host);
    }

    /// <summary>
    /// The host that will hold the most once the newcomer's host has one more: the newcomer's own when it already
    /// holds as many as any, else the one that came to the most first.
    /// </summary>
    Host MostCrowded(Host newcomer)
    {
        // Only a place given back lowers the most, and each does so by one: this walks no further than they did.
        while (byCount[most].Count == 0) most--;
        return newcomer.handshakes.Count == most ? newcomer : byCount[most].First!.Value;
    }

    /// <summary>Moves the host to the row of as many handshakes as it now has; one with none is in no row.</summary>
    void Rank(Host host)
    {
        host.rank.List?.Remove(host.rank);
        int under = host.handshakes.Count;
        if (under == 0) return;
        byCount[under].AddLast(host.rank);
        most = Math.Max(most, under);
    }

    // Hosts are kept only while they matter, or a flood from many addresses would be memory that it chose.
    void Sweep(double time)
    {
        nextSweep = time + forgetAfter;
        foreach ((IPAddress address, Host host) in hosts)
            if (host.handshakes.Count == 0 && time - host.seen >= forgetAfter) hosts.Remove(address);
    }

    sealed class Host
    {
        public readonly LinkedList<Handshake> handshakes = new();
        public readonly LinkedListNode<Host> rank;
        public double allowance, seen;

        public Host(double allowance, double seen)
        {
            rank = new(this);
            (this.allowance, this.seen) = (allowance, seen);
        }
    }
}

/// <summary>A connection from its first byte until it is encrypted, or given up.</summary>
public sealed class Handshake(IPAddress remote)
{
    public readonly IPAddress remote = remote;

    /// <summary>What stands for its host, whose share it takes.</summary>
    public readonly IPAddress host = HostAddress.Of(remote);

    /// <summary>Cancelled when it has taken too long, or has lost its place.</summary>
    public readonly CancellationTokenSource patience = new();

    /// <summary>Where it stands among its host's handshakes, oldest first, while it has a place.</summary>
    internal LinkedListNode<Handshake>? place;

    public bool HasPlace => place is not null;

    public void CutShort()
    {
        try
        {
            patience.Cancel();
        }
        catch (ObjectDisposedException)
        {
            // It ended meanwhile.
        }
    }
}
