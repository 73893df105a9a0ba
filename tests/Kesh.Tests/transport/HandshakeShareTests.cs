using System.Net;

namespace Kesh.Tests;

public sealed class HandshakeShareTests
{
    double time;

    HandshakeShares Shares(int places, int perHost) => new(places, perHost, () => time);

    static Handshake From(string address) => new(IPAddress.Parse(address));

    [Fact]
    public void The_oldest_unfinished_handshake_gives_way_first_the_host_s_own_then_anybody_s()
    {
        var shares = Shares(places: 4, perHost: 2);
        Handshake[] first = [From("10.0.0.1"), From("10.0.0.2"), From("10.0.0.1"), From("10.0.0.3")];
        foreach (Handshake handshake in first) Assert.Null(shares.TryTake(handshake, out var none));

        // The host's share is full, though there are places: its own oldest goes, not the oldest of all.
        Assert.Null(shares.TryTake(From("10.0.0.1"), out var pushedOut));
        Assert.Equal((first[0], HandshakeShares.tooMany), pushedOut);

        // Every place is taken: the oldest of all goes. One that has finished is no longer in the way.
        shares.GiveBack(first[1]);
        Assert.Null(shares.TryTake(From("10.0.0.4"), out pushedOut));
        Assert.Null(pushedOut);
        Assert.Null(shares.TryTake(From("10.0.0.5"), out pushedOut));
        Assert.Equal((first[2], HandshakeShares.full), pushedOut);
        Assert.Equal(4, shares.count);
        Assert.All(first.Take(3), handshake => Assert.False(handshake.HasPlace));
    }

    [Fact]
    public void A_host_may_start_twice_its_share_at_once_then_its_share_a_second()
    {
        var shares = Shares(places: 100, perHost: 4);
        // "in" where it was let in.
        string[] Burst(string address, int count) =>
        [
            .. Enumerable.Range(0, count).Select(i =>
            {
                Handshake handshake = From(address);
                string? refusal = shares.TryTake(handshake, out _);
                shares.GiveBack(handshake);
                return refusal ?? "in";
            }),
        ];

        Assert.Equal([.. Enumerable.Repeat("in", 8), HandshakeShares.tooFast], Burst("10.0.0.1", 9));
        Assert.Equal(["in"], Burst("10.0.0.2", 1));
        time += 0.5;
        Assert.Equal(["in", "in", HandshakeShares.tooFast], Burst("10.0.0.1", 3));

        // A host that has been still long enough is forgotten, with its whole allowance back.
        time += 60;
        Assert.Equal(8, Burst("10.0.0.1", 9).Count(answer => answer == "in"));
    }
}
