namespace Kesh.Tests;

public class AddressLimitTests
{
    const string tooManyConnections = "too many connections from your address";
    const string tooManyAccounts = "too many new accounts from your address; please try again later";

    // The letters are addresses.
    [Theory]
    [InlineData("A A", null)]
    [InlineData("A A A", tooManyConnections)]
    [InlineData("A B A B", null)]
    [InlineData("A A B B C", "the server is full")]
    public void One_address_holds_only_so_many_connections(string addresses, string? lastIsTold)
    {
        using var realm = new TestRealm(new Settings { maxConnections = 4, connectionsPerAddress = 2 });
        MemoryLink[] links = [.. addresses.Split(' ').Select(letter => realm.ConnectRaw(AddressOf(letter)))];
        realm.Settle();

        Assert.Equal(lastIsTold, ErrorOf(realm, links[^1]));
        Assert.Equal(lastIsTold is null ? LinkState.Open : LinkState.Closed, links[^1].state);
        Assert.All(links[..^1], link => Assert.Equal(LinkState.Open, link.state));
    }

    [Fact]
    public void Connections_that_are_turned_away_by_the_thousand_take_a_few_lines_of_the_log()
    {
        using var realm = new TestRealm(new Settings { connectionsPerAddress = 1 });
        realm.ConnectRaw("10.0.0.1");
        realm.log.lines.Clear();

        for (int i = 0; i < 1000; i++) realm.ConnectRaw(i % 2 == 0 ? "10.0.0.1" : "2001:db8::" + i);
        realm.Step();
        realm.Run(NetworkServer.summaryInterval + 1);

        Assert.InRange(realm.log.lines.Count, 2, 6);
        Assert.Contains($"10.0.0.1, {tooManyConnections} (", realm.log.lines[^1]);
        Assert.Contains($"2001:db8::, {tooManyConnections} (", realm.log.lines[^1]);
    }

    [Fact]
    public void One_address_makes_only_so_many_accounts_an_hour()
    {
        using var realm = new TestRealm(new Settings { newAccountsPerHour = 2 });
        foreach (string account in (string[])["Ann", "Bob"]) realm.LogIn(account, from: "10.0.0.1").LogOut();

        TestClient cy = realm.LogIn("Cy", from: "10.0.0.1");

        Assert.Equal([tooManyAccounts, "Disconnected."], cy.screen.popups);
        Assert.False(realm.server.database.AccountExists("Cy"));
        Assert.Equal(NetworkState.Lobby, realm.LogIn("Ann", from: "10.0.0.1").manager.state);
        Assert.Equal(NetworkState.Lobby, realm.LogIn("Dee", from: "10.0.0.2").manager.state);
        realm.Skip(3600);
        Assert.Equal(NetworkState.Lobby, realm.LogIn("Cy", from: "10.0.0.1").manager.state);
    }

    [Fact]
    public void The_hosts_own_client_is_held_to_no_limit_and_loopback_is()
    {
        using var realm = new TestRealm(new Settings { connectionsPerAddress = 1, newAccountsPerHour = 1 }, start: false);
        realm.JoinAsHost("Hanna");
        TestClient bob = realm.LogIn("Bob", from: "127.0.0.1");

        Assert.Equal([tooManyConnections, "Disconnected."], realm.LogIn("Cy", from: "127.0.0.1").screen.popups);
        bob.LogOut();
        Assert.Equal([tooManyAccounts, "Disconnected."], realm.LogIn("Cy", from: "127.0.0.1").screen.popups);
        Assert.Equal(NetworkState.World, realm.server.manager.state);
    }

    // One guesser keeps a few connections open, and opens another whenever one is closed after a wrong password.
    [Theory]
    [InlineData(1, 6)]
    [InlineData(20, 13)]
    public void Guesses_from_one_address_are_answered_ever_more_slowly_and_the_owner_gets_in_at_once(
        int accounts, int answers)
    {
        using var realm = new TestRealm();
        realm.LogIn("Ann", from: "10.0.0.1").LogOut();
        for (int i = 1; i < accounts; i++) realm.server.database.TryLogin($"Other{i}", "ABC", "10.0.0.1");
        MemoryLink[] links = new MemoryLink[8];
        List<string> guesses = [];
        int answered = 0;

        for (int tick = 0; tick < 10 / TestRealm.tick; tick++)
        {
            for (int i = 0; i < links.Length; i++)
            {
                if (links[i] is { } link && ErrorOf(realm, link) is { } error)
                {
                    Assert.Equal(("invalid account", LinkState.Closed), (error, link.state));
                    answered++;
                }
                if (links[i] is { state: LinkState.Open }) continue;
                links[i] = realm.ConnectRaw("10.0.0.9");
                guesses.Add($"{guesses.Count:X40}");
                string account = guesses.Count % accounts == 0 ? "Ann" : $"Other{guesses.Count % accounts}";
                Send(links[i], new LoginMsg(account, guesses[^1], NetworkAuthenticatorKesh.version));
            }
            realm.Step();
        }
        TestClient ann = realm.NewClient("10.0.0.1");
        (ann.manager.authenticator.loginAccount, ann.manager.authenticator.loginPassword) = ("Ann", TestRealm.password);
        ann.manager.StartClient(realm.address);
        realm.Settle();
        Assert.Equal(answers, answered);
        Assert.Equal(NetworkState.Lobby, ann.manager.state);

        realm.Run(60);
        string[] failures = [.. realm.log.lines.Where(line => line.StartsWith("login failed"))];
        Assert.Contains(failures, line => line.Contains("Ann from 10.0.0.9"));
        Assert.InRange(failures.Length, 1, 6);
        Assert.DoesNotContain(realm.log.lines, line => guesses.Any(line.Contains));
    }

    static string AddressOf(string letter) => $"10.0.0.{letter[0] - 'A' + 1}";

    static void Send<T>(MemoryLink link, T message) where T : IMessage<T>
    {
        link.Send([T.id, .. WireTests.Bytes(message.Write)]);
        link.Flush();
    }

    /// <summary>The text of the error that has come in on the link, if one has.</summary>
    static string? ErrorOf(TestRealm realm, MemoryLink link)
    {
        while (link.TryReceive(out ReadOnlyMemory<byte> message))
            if (message.Span[0] == ErrorMsg.id)
                return ErrorMsg.Read(new NetworkReader(realm.server).Open(message[1..])).text;
        return null;
    }
}
