using System.Net;

namespace Kesh.Engine;

/// <summary>
/// Shares the places for unfinished handshakes among the hosts and their networks, as <see cref="Shares{T}"/> does.
/// Nobody can hold a place for long: a host or a network that starts more than its share cuts its own short, and once
/// every place is taken the network that holds the most gives one up, a caller whose hello is not all in before one
/// whose handshake is under way. So an honest newcomer, who has one handshake under way, outlasts a crowd of addresses that
/// each hold many, or a block whose every address holds one. A host may also only start so many connections a
/// second; the rest are turned away before any work is done for them.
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
        tooManyInNetwork = "too many unfinished handshakes from the address's network",
        full = "every place for a handshake was taken";

    /// <summary>A host that has been still for this long has its whole allowance back and is forgotten.</summary>
    const double forgetAfter = 2;

    const int silent = 0, underWay = 1;

    readonly Shares<Handshake> shares = new(places, perHost);
    readonly Dictionary<IPAddress, Host> hosts = [];
    double nextSweep;

    public int count => shares.count;

    /// <summary>Takes a place for a new handshake, if its host may start one now.</summary>
    /// <param name="pushedOut">The handshake that has lost its place to this one, and why; cut it short.</param>
    /// <returns>Why it may not, or null when it has a place.</returns>
    public string? TryTake(Handshake handshake, out (Handshake handshake, string why)? pushedOut)
    {
        pushedOut = null;
        double time = now();
        if (time >= nextSweep) Sweep(time);
        if (!hosts.TryGetValue(handshake.host, out Host? host)) hosts[handshake.host] = host = new Host(2 * perHost, time);

        host.allowance = Math.Min(2 * perHost, host.allowance + (time - host.seen) * perHost);
        host.seen = time;
        if (host.allowance < 1) return tooFast;
        host.allowance--;

        Crowded? refused = shares.TryTake(handshake, HostAddress.Key(handshake.remote), silent, out var loser);
        if (loser is { } lost) pushedOut = (lost.item, Why(lost.where));
        return refused is { } where ? Why(where) : null;
    }

    /// <summary>The caller's whole hello is in: its handshake is under way, and no longer the first to give way.</summary>
    public void Heard(Handshake handshake) => shares.Advance(handshake, underWay);

    /// <summary>Frees the handshake's place, if it still has one.</summary>
    public void GiveBack(Handshake handshake) => shares.GiveBack(handshake);

    public bool Holds(Handshake handshake) => shares.Holds(handshake);

    static string Why(Crowded where) => where switch
    {
        Crowded.Address => tooMany,
        Crowded.Network => tooManyInNetwork,
        _ => full,
    };

    // Hosts are kept only while they matter, or a flood from many addresses would be memory that it chose.
    void Sweep(double time)
    {
        nextSweep = time + forgetAfter;
        foreach ((IPAddress address, Host host) in hosts)
            if (time - host.seen >= forgetAfter) hosts.Remove(address);
    }

    sealed class Host(double allowance, double seen)
    {
        public double allowance = allowance, seen = seen;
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
