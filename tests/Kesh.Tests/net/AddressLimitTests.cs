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

    [Theory]
    [InlineData(2)]
    [InlineData(0)]
    public void One_address_makes_only_so_many_accounts_an_hour(int perHour)
    {
        using var realm = new TestRealm(new Settings { newAccountsPerHour = perHour });
        string hash = realm.server.manager.authenticator.HashPassword(TestRealm.password, "Old");
        realm.server.AtTheFile(database => database.TryLogin("Old", hash, "10.0.0.3"));
        for (int i = 0; i < perHour; i++) realm.LogIn($"New{i}", from: "10.0.0.1").LogOut();

        TestClient cy = realm.LogIn("Cy", from: "10.0.0.1");

        Assert.Equal([tooManyAccounts, "Disconnected."], cy.screen.popups);
        Assert.False(realm.server.AtTheFile(database => database.AccountExists("Cy")));
        Assert.Equal(NetworkState.Lobby, realm.LogIn("Old", from: "10.0.0.1").manager.state);
        NetworkState madeElsewhereOrLater = perHour > 0 ? NetworkState.Lobby : NetworkState.Offline;
        Assert.Equal(madeElsewhereOrLater, realm.LogIn("Dee", from: "10.0.0.2").manager.state);
        realm.Skip(3600);
        Assert.Equal(madeElsewhereOrLater, realm.LogIn("Cy", from: "10.0.0.1").manager.state);
    }

    [Fact]
    public void The_hosts_own_client_is_held_to_no_limit_and_loopback_is()
    {
        using var realm = new TestRealm(new Settings { connectionsPerAddress = 1, newAccountsPerHour = 1 }, start: false);
        realm.JoinAsHost("Hanna").manager.StopClient();
        NetworkAuthenticatorKesh host = realm.server.manager.authenticator;
        host.loginPassword = "wrong";
        for (int i = 0; i < 30; i++)
        {
            realm.server.manager.StartHost();
            realm.Settle();
            Assert.Equal(NetworkState.Offline, realm.server.manager.state);   // told at once, every time
        }
        host.loginPassword = "";
        realm.JoinAsHost("Hanna");
        TestClient bob = realm.LogIn("Bob", from: "127.0.0.1");

        Assert.Equal(NetworkState.Lobby, bob.manager.state);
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
        for (int i = 1; i < accounts; i++)
            realm.server.AtTheFile(database => database.TryLogin($"Other{i}", "ABC", "10.0.0.1"));
        MemoryLink[] links = new MemoryLink[8];
        List<string> guesses = [];
        int answered = 0;

        for (int tick = 0; tick < 10 / TestRealm.tick; tick++)
        {
            for (int i = 0; i < links.Length; i++)
            {
                if (links[i] is { } link && ErrorOf(realm, link) is { } error)
                {
                    Assert.Contains(error, (string[])["invalid account", LoginGate.tooManyFailures]);
                    Assert.Equal(LinkState.Closed, link.state);
                    if (error == "invalid account") answered++;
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
        Assert.Contains(failures, line => line.Contains($"{(accounts == 1 ? "Ann" : "Other1")} from 10.0.0.9"));
        Assert.InRange(failures.Length, 1, 6);
        Assert.DoesNotContain(realm.log.lines, line => guesses.Any(line.Contains));
    }

    // Guesses that wait behind a save are let through the gate one by one, as they would be without it.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Guesses_sent_during_a_save_are_answered_as_slowly_as_any(bool duringASave)
    {
        using var realm = new TestRealm(new Settings { failedLoginsPerMinute = 2 });
        realm.Join("Ann");
        if (duringASave)
        {
            realm.HoldWriter();
            realm.SavePlayers();
        }
        MemoryLink[] links = [.. Enumerable.Range(0, 8).Select(_ => realm.ConnectRaw("10.0.0.9"))];
        foreach (MemoryLink link in links) Send(link, new LoginMsg("Ann", "0BAD", NetworkAuthenticatorKesh.version));
        realm.Settle();
        realm.ReleaseWriter();
        realm.Run(1);
        Assert.Equal(1, links.Count(link => ErrorOf(realm, link) == "invalid account"));
    }

    // Somebody at the same address as a guesser waits for the guesses before hers, but never longer than she is told.
    [Theory]
    [InlineData(4, 2, null)]
    [InlineData(2, 1, LoginGate.tooManyFailures)]
    public void A_login_that_waits_behind_guesses_gets_in_or_is_told_to_come_back(
        int failedPerMinute, int guesses, string? told)
    {
        using var realm = new TestRealm(new Settings { failedLoginsPerMinute = failedPerMinute });
        realm.LogIn("Bea", from: "10.0.0.9").LogOut();
        for (int i = 0; i < guesses; i++) Guess(realm, "10.0.0.9", "Bea");

        TestClient bea = realm.LogIn("Bea", from: "10.0.0.9");

        Assert.Equal(told is null ? [] : [told, "Disconnected."], bea.screen.popups);
        Assert.Equal(told is null ? NetworkState.Lobby : NetworkState.Offline, bea.manager.state);
    }

    // Ten thousand IPv6 networks guess once each, at Ann or spread over many accounts, then more go on at ten a second.
    // They fill what the gate keeps of their block, or with a network from each of as many blocks the whole table, and
    // the rest share an entry. The flood is answered as from one address, whatever accounts it tries, but Ann at home
    // is not held up by it, nor are Bob, whose network has room of its own, and a newcomer, where there is room.
    [Theory]
    [InlineData("2001:db8:0:{0:x}::1", "Ann", "2001:db8:0:ffff::1", "2001:db8:1::1", "10.0.0.3")]
    [InlineData("2001:db8:0:{0:x}::1", "Acc{0}", "2001:db8:0:ffff::1", "2001:db8:1::1", "10.0.0.3")]
    [InlineData("2001:db8:0:{0:x}::1", "New{0}", "2001:db8:0:ffff::1", "2001:db8:1::1", "10.0.0.3")]
    [InlineData("2001:db8:{0:x}::1", "Ann", "2001:db8:ffff::1", null, null)]
    [InlineData("2001:db8:{0:x}::1", "Acc{0}", "2001:db8:ffff::1", null, null)]
    public void A_flood_from_more_networks_than_the_gate_keeps_is_slowed_as_one_and_holds_up_nobody_else(
        string floodNetwork, string guessedAt, string annAtHome, string? bobsNetwork, string? newcomersNetwork)
    {
        const int sprayedAccounts = 1100;   // more than a shared entry could tell apart
        using var realm = new TestRealm(new Settings { maxConnections = 1000 });
        realm.LogIn("Ann", from: annAtHome).LogOut();
        realm.LogIn("Bob", from: "10.0.0.2").LogOut();
        if (guessedAt.StartsWith("Acc"))
            realm.server.AtTheFile(database =>
            {
                for (int i = 0; i < sprayedAccounts; i++) database.TryLogin($"Acc{i}", "ABC", "10.0.0.1");
            });
        int network = 0;
        for (int batch = 0; batch < LoginGate.hostsKept / 1000; batch++) GuessAll(1000);
        GuessOnAndOn(seconds: 5);

        TestClient[] honest = [LogIn("Ann", annAtHome),
            .. bobsNetwork is null ? [] : (TestClient[])[LogIn("Bob", bobsNetwork)],
            .. newcomersNetwork is null ? [] : (TestClient[])[LogIn("Cy", newcomersNetwork)]];
        int answered = GuessOnAndOn(seconds: 30);

        Assert.All(honest, client => Assert.Equal(NetworkState.Lobby, client.manager.state));
        int perMinute = new Settings().failedLoginsPerMinute;
        Assert.InRange(answered, 0, perMinute / 2 + 35 * perMinute / 60);

        MemoryLink Guess()
        {
            MemoryLink link = realm.ConnectRaw(string.Format(floodNetwork, ++network));
            string account = string.Format(guessedAt, network % sprayedAccounts);
            Send(link, new LoginMsg(account, "0BAD", NetworkAuthenticatorKesh.version));
            return link;
        }

        void GuessAll(int count)
        {
            MemoryLink[] links = [.. Enumerable.Range(0, count).Select(_ => Guess())];
            realm.Settle();
            foreach (MemoryLink link in links) link.Close();   // those that would wait are given up
            realm.Settle();
        }

        int GuessOnAndOn(double seconds)
        {
            List<MemoryLink> links = [];
            for (int tick = 0; tick < seconds / TestRealm.tick; tick++)
            {
                if (tick % 3 == 0) links.Add(Guess());
                realm.Step();
            }
            return links.Count(link => ErrorOf(realm, link) is "invalid account" or tooManyAccounts);
        }

        TestClient LogIn(string account, string from)
        {
            TestClient client = realm.NewClient(from);
            (client.manager.authenticator.loginAccount, client.manager.authenticator.loginPassword) =
                (account, TestRealm.password);
            client.manager.StartClient(realm.address);
            return client;
        }
    }

    // Ten thousand networks of one block make an account each; then twenty newcomers come from elsewhere.
    [Fact]
    public void A_flood_of_new_accounts_from_one_block_makes_few_and_leaves_newcomers_elsewhere_their_own()
    {
        using var realm = new TestRealm(new Settings { maxConnections = 1000 });
        for (int batch = 0; batch < LoginGate.hostsKept / 1000; batch++)
        {
            int[] networks = [.. Enumerable.Range(batch * 1000, 1000)];
            MemoryLink[] links = [.. networks.Select(network => realm.ConnectRaw($"2001:db8:0:{network:x}::1"))];
            foreach (var (link, network) in links.Zip(networks))
                Send(link, new LoginMsg($"N{network}", "0BAD", NetworkAuthenticatorKesh.version));
            realm.Settle();
            foreach (MemoryLink link in links) link.Close();
            realm.Settle();
        }
        int accounts = realm.OpenDatabase().ExecuteScalar<int>("SELECT count(*) FROM accounts");

        Assert.Equal(LoginGate.hostsKeptPerBlock + new Settings().newAccountsPerHour, accounts);
        for (int i = 0; i < 20; i++)
            Assert.Equal(NetworkState.Lobby, realm.LogIn($"Newcomer{i}", from: $"10.0.{i}.1").manager.state);
    }

    // An address that may make no more accounts would otherwise learn for free which names are taken.
    [Fact]
    public void Names_tried_once_no_more_accounts_may_be_made_are_paid_for_as_failed_logins()
    {
        using var realm = new TestRealm(new Settings { newAccountsPerHour = 0 });
        string[] told = new string[30];
        realm.log.lines.Clear();

        for (int i = 0; i < told.Length; i++)
        {
            MemoryLink link = realm.ConnectRaw("10.0.0.9");
            Send(link, new LoginMsg($"Name{i}", "0BAD", NetworkAuthenticatorKesh.version));
            realm.Settle();
            told[i] = ErrorOf(realm, link) ?? "";
            link.Close();   // those that would wait are given up
        }
        realm.Run(LoginGate.summaryInterval);

        Assert.InRange(told.Count(text => text == tooManyAccounts), 1, new Settings().failedLoginsPerMinute / 2 + 1);
        Assert.Contains(realm.log.lines, line => line.StartsWith("login failed: Name0 from 10.0.0.9"));
    }

    // A dual-stack listener writes IPv4 clients as IPv6; they are still one host each, not all one.
    [Fact]
    public void An_IPv4_client_written_as_IPv6_counts_as_its_own_IPv4_address()
    {
        using var realm = new TestRealm(new Settings { connectionsPerAddress = 1 });
        MemoryLink[] links = [.. ((string[])["::ffff:10.0.0.1", "::ffff:10.0.0.2", "10.0.0.1"]).Select(realm.ConnectRaw)];
        realm.Settle();

        Assert.Equal([null, null, tooManyConnections], links.Select(link => ErrorOf(realm, link)));
        Assert.Equal("10.0.0.1", HostAddress.Of("::ffff:10.0.0.1"));
    }

    [Fact]
    public void Failed_logins_are_summed_up_by_address_and_at_each_address_by_account()
    {
        using var realm = new TestRealm(new Settings { failedLoginsPerMinute = 60_000 });
        string[] accounts = [.. Enumerable.Range(0, 15).Select(i => $"A{i}")];
        foreach (string account in accounts)
            realm.server.AtTheFile(database => database.TryLogin(account, "ABC", "10.0.0.1"));

        foreach (string account in accounts[..8]) Guess(realm, "10.0.0.9", account);
        foreach (string account in accounts.Concat(accounts)) Guess(realm, "10.0.0.8", account);
        realm.Run(LoginGate.summaryInterval);

        string[] failures = [.. realm.log.lines.Where(line => line.StartsWith("login failed"))];
        Assert.Equal([.. accounts[..LogDigest.linesEach].Select(account => $"login failed: {account} from 10.0.0.9"),
            "login failed, 33 more times in 60 s: 10.0.0.8 (30: A0 2, A1 2, A2 2, A3 2, A4 2, A5 2, A6 2, A7 2, A8 2, "
                + "A9 2, others 10); 10.0.0.9 (3: A5 1, A6 1, A7 1)"], failures);
    }

    [Fact]
    public void Connections_that_never_log_in_and_fall_silent_take_a_few_lines_of_the_log()
    {
        using var realm = new TestRealm();
        MemoryLink[] links = [.. Enumerable.Range(0, 160).Select(i => realm.ConnectRaw($"10.0.0.{i % 10}"))];
        realm.log.lines.Clear();

        realm.Run(31 + NetworkServer.summaryInterval);

        Assert.All(links, link => Assert.Equal(LinkState.Closed, link.state));
        Assert.Equal(LogDigest.linesEach + 1, realm.log.lines.Count);
        Assert.Contains("10.0.0.9, nothing was heard for 30 seconds (16)", realm.log.lines[^1]);
    }

    static string AddressOf(string letter) => $"10.0.0.{letter[0] - 'A' + 1}";

    /// <summary>A wrong password from the address, answered.</summary>
    static void Guess(TestRealm realm, string from, string account)
    {
        MemoryLink link = realm.ConnectRaw(from);
        Send(link, new LoginMsg(account, "0BAD", NetworkAuthenticatorKesh.version));
        realm.Settle();
        Assert.Equal("invalid account", ErrorOf(realm, link));
    }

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
