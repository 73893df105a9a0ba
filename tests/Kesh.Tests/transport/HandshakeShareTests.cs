using System.Net;

namespace Kesh.Tests;

public sealed class HandshakeShareTests
{
    double time;

    HandshakeShares Shares(int places, int perHost) => new(places, perHost, () => time);

    static Handshake From(string address) => new(IPAddress.Parse(address));

    [Fact]
    public void A_host_past_its_share_gives_up_its_own_oldest_and_once_all_are_taken_the_most_crowded_host_does()
    {
        var shares = Shares(places: 6, perHost: 3);
        Handshake[] first = [From("10.1.0.1"), From("10.2.0.1"), From("10.3.0.1"), From("10.3.0.1"), From("10.2.0.1")];
        foreach (Handshake handshake in first) Assert.Null(shares.TryTake(handshake, out var none));
        Handshake[] later = [From("10.3.0.1"), From("10.3.0.1"), From("10.4.0.1"), From("10.3.0.1"), From("10.5.0.1")];
        (Handshake, string)? TakeLater(int i)
        {
            Assert.Null(shares.TryTake(later[i], out var pushedOut));
            return pushedOut;
        }

        // The host's share is full, though there are places: its own oldest goes, not the oldest of all.
        Assert.Null(TakeLater(0));
        Assert.Equal((first[2], HandshakeShares.tooMany), TakeLater(1));

        // Every place is taken: the host with the most gives way, and the oldest of all, alone from its host, stays.
        Assert.Equal((first[3], HandshakeShares.full), TakeLater(2));
        // 10.2.0.1 holds as many as 10.3.0.1 and came to it first, but 10.3.0.1 would hold the most with one more.
        Assert.Equal((later[0], HandshakeShares.full), TakeLater(3));

        // One that has finished is no longer in the way.
        shares.GiveBack(later[1]);
        Assert.Null(TakeLater(4));
        Assert.Equal(6, shares.count);
        Assert.Equal([true, true, false, false, true], first.Select(shares.Holds));
    }

    [Fact]
    public void An_honest_newcomer_outlasts_a_crowd_of_addresses_that_keep_every_place_taken()
    {
        var shares = Shares(places: 64, perHost: 8);
        Handshake honest = From("203.0.113.7");
        Assert.Null(shares.TryTake(honest, out _));

        // Forty addresses each keep opening their share a second, far more than there are places, for a minute.
        int pushedOut = 0;
        for (int second = 0; second < 60; second++, time++)
        {
            for (int take = 0; take < 40 * 8; take++)
            {
                Assert.Null(shares.TryTake(From($"10.{1 + take / 8}.0.1"), out var loser));
                if (loser is not null) pushedOut++;
            }
        }

        Assert.True(shares.Holds(honest));
        Assert.Equal(64, shares.count);
        Assert.Equal(40 * 8 * 60 - 63, pushedOut);
    }

    // A tunnel's /48 has more /64s than there are places, and each holds one handshake, opened again as it is cut.
    [Fact]
    public void A_block_whose_every_network_holds_one_handshake_pushes_out_only_its_own()
    {
        var shares = Shares(places: 1024, perHost: 16);
        Handshake honest = From("203.0.113.7");
        Assert.Null(shares.TryTake(honest, out _));
        List<string> why = [];
        for (int i = 0; i < 3 * 1024; i++)
        {
            Assert.Null(shares.TryTake(From($"2001:db8:0:{i:x}::1"), out var loser));
            if (loser is { } lost) why.Add(lost.why);
        }

        Assert.True(shares.Holds(honest));
        Assert.Equal(3 * 1024 - 1024 / 8, why.Count(text => text == HandshakeShares.tooManyInNetwork));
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
