namespace Kesh.Tests;

public sealed class ShareTests
{
    const int kept = 2;

    /// <summary>Takes a place for a holder named after its address, and says what happened: "in", or who went and why.</summary>
    static string Take(Shares<string> shares, string name, int stage = 0)
    {
        Crowded? refused = shares.TryTake(name, HostAddress.Key(name.Split(' ')[0]), stage, out var pushedOut);
        return refused is { } where ? $"refused: {where}" : pushedOut is { } loser ? $"{loser.item} went: {loser.where}" : "in";
    }

    // 64 places, 2 an address: a /24 or /48 holds 8 at most, a /16 or /32 16. The rows fill the pool, then the last
    // one comes. A name is an address, and what follows it tells two holders of one address apart.
    [Theory]
    [InlineData("10.0.0.1 a, 10.0.0.1 b", "10.0.0.1 c", "10.0.0.1 a went: Address")]
    [InlineData("10.0.0.1 a:2, 10.0.0.1 b:2", "10.0.0.1 c", "refused: Address")]
    [InlineData("10.0.0.1 a:1, 10.0.0.1 b", "10.0.0.1 c", "10.0.0.1 b went: Address")]      // silent before under way
    [InlineData("10.0.0.1 a:1, 10.0.0.1 b:1", "10.0.0.1 c", "refused: Address")]            // the newcomer did least
    [InlineData("2001:db8:0:1::1 a, 2001:db8:0:1::2 b", "2001:db8:0:1::3 c", "2001:db8:0:1::1 a went: Address")]
    [InlineData("10.0.0.{0} x{0}|8", "10.0.0.99 c", "10.0.0.0 x0 went: Network")]
    [InlineData("10.0.0.{0} x{0}|7, 10.0.0.3 y", "10.0.0.99 c", "10.0.0.3 x3 went: Network")]  // the address with most
    [InlineData("2001:db8:0:{0:x}::1 x{0}|8", "2001:db8:0:ff::1 c", "2001:db8:0:0::1 x0 went: Network")]
    [InlineData("10.0.{0}.1 x{0}|16", "10.0.99.1 c", "10.0.0.1 x0 went: Network")]
    [InlineData("10.{0}.0.1 x{0}|64", "192.0.2.1 c", "10.0.0.1 x0 went: Pool")]
    [InlineData("10.{0}.0.1 x{0}:2|64", "192.0.2.1 c", "refused: Pool")]
    [InlineData("10.{0}.0.1 x{0}|63, 10.5.0.2 y", "192.0.2.1 c", "10.5.0.1 x5 went: Pool")]    // the network with most
    [InlineData("10.{0}.0.1 x{0}|63, 10.5.0.1 y:2", "192.0.2.1 c", "10.0.0.1 x0 went: Pool")]  // kept ones don't count
    public void Each_address_and_network_holds_its_share_and_a_crowded_one_gives_up_its_least_done(
        string before, string newcomer, string told)
    {
        var shares = new Shares<string>(places: 64, perAddress: 2, kept);
        foreach (string row in before.Split(", "))
        {
            string[] parts = row.Split('|');
            for (int i = 0; i < (parts.Length > 1 ? int.Parse(parts[1]) : 1); i++)
            {
                string name = NameOf(string.Format(parts[0], i), out int stage);
                Assert.Equal("in", Take(shares, name, stage));
            }
        }

        Assert.Equal(told, Take(shares, newcomer));
    }

    // A stage is written after the holder as ":N"; IPv6 addresses have colons of their own but never end in ":N".
    static string NameOf(string row, out int stage)
    {
        stage = 0;
        if (row.Length > 2 && row[^2] == ':' && char.IsDigit(row[^1]) && row[^3] != ':')
        {
            stage = row[^1] - '0';
            return row[..^2];
        }
        return row;
    }

    [Fact]
    public void A_crowd_from_one_block_never_pushes_out_a_newcomer_from_another_network()
    {
        var shares = new Shares<string>(places: 1024, perAddress: 16);
        Assert.Equal("in", Take(shares, "2001:db8:1::1 honest"));
        Assert.Equal("in", Take(shares, "203.0.113.7 honest"));

        // A tunnel's /48 churns through its /64s, and a /16 through its addresses, far faster than places come free.
        for (int i = 0; i < 20_000; i++)
        {
            Take(shares, $"2001:db8:0:{i % 0x10000:x}::1 flood{i}");
            Take(shares, $"10.0.{i / 256 % 256}.{i % 256} flood{i}");
        }

        Assert.True(shares.Holds("2001:db8:1::1 honest") && shares.Holds("203.0.113.7 honest"));
        Assert.Equal(1024 / 8 + 1024 / 4 + 2, shares.count);

        // Given back, every place can be taken again, and nothing of the crowd is left behind.
        for (int i = 0; i < 20_000; i++)
        {
            shares.GiveBack($"2001:db8:0:{i % 0x10000:x}::1 flood{i}");
            shares.GiveBack($"10.0.{i / 256 % 256}.{i % 256} flood{i}");
        }
        Assert.Equal(2, shares.count);
    }

    [Fact]
    public void A_holder_that_comes_far_enough_is_kept()
    {
        var shares = new Shares<string>(places: 2, perAddress: 2, kept);
        Take(shares, "10.0.0.1 a");
        Take(shares, "10.0.0.2 b");
        shares.Advance("10.0.0.1 a", kept);
        shares.Advance("10.0.0.2 b", 1);

        Assert.Equal("10.0.0.2 b went: Pool", Take(shares, "192.0.2.1 c"));
        shares.Advance("192.0.2.1 c", kept);
        Assert.Equal("refused: Pool", Take(shares, "198.51.100.1 d"));
        Assert.True(shares.Holds("10.0.0.1 a") && shares.Holds("192.0.2.1 c"));
    }
}
