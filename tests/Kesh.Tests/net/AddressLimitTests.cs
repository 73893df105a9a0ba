namespace Kesh.Tests;

public class AddressLimitTests
{
    const string tooManyConnections = "too many connections from your address";
    const string tooManyAccounts = "too many new accounts from your address; please try again later";

    // The letters are addresses, each in a network of its own. A newcomer past a share takes the place of the oldest
    // connection of the address, or of the network, that holds the most.
    [Theory]
    [InlineData("A A", -1, null)]
    [InlineData("A A A", 0, tooManyConnections)]
    [InlineData("A B A B", -1, null)]
    [InlineData("A A B B C", 0, "the server is full")]
    [InlineData("A B B A C", 1, "the server is full")]
    public void One_address_holds_only_so_many_connections(string addresses, int pushedOut, string? told)
    {
        using var realm = new TestRealm(new Settings { maxConnections = 4, connectionsPerAddress = 2 });
        MemoryLink[] links = [.. addresses.Split(' ').Select(letter => realm.ConnectRaw(AddressOf(letter)))];
        realm.Settle();

        for (int i = 0; i < links.Length; i++)
        {
            Assert.Equal(i == pushedOut ? told : null, ErrorOf(realm, links[i]));
            Assert.Equal(i == pushedOut ? LinkState.Closed : LinkState.Open, links[i].state);
        }
    }

    // The addresses of one block hold as many silent connections as the server has places, and one of its players is
    // in the world. A newcomer from elsewhere still gets in, and the player keeps his place.
    [Fact]
    public void A_block_that_would_hold_every_place_leaves_room_for_a_newcomer_and_keeps_its_players()
    {
        using var realm = new TestRealm(new Settings { maxConnections = 64, connectionsPerAddress = 4 });
        TestClient ann = realm.Join("Ann", client: realm.NewClient("10.0.0.200"));
        MemoryLink[] flood = [.. Enumerable.Range(0, 2 * 64).Select(i => realm.ConnectRaw($"10.0.0.{i / 4}"))];
        realm.Settle();

        Assert.Equal(NetworkState.Lobby, realm.LogIn("Cy", from: "192.0.2.1").manager.state);
        Assert.Equal(NetworkState.World, ann.manager.state);
        Assert.Equal(64 / 8 - 1, flood.Count(link => ErrorOf(realm, link) is null));
    }

    // Every place is held by somebody in the character list, who logs in again as soon as he is closed.
    [Fact]
    public void Holders_who_come_straight_back_leave_room_for_each_veteran_and_never_push_out_a_player()
    {
        using var realm = new TestRealm(new Settings { maxConnections = 12 });
        TestClient ann = realm.Join("Ann");
        TestClient[] holders = [.. Enumerable.Range(0, 11).Select(i => realm.LogIn($"Holder{i}", from: $"10.9.{i}.1"))];

        for (int round = 0; round < 4; round++)
        {
            Assert.Equal(NetworkState.World, realm.Join($"Vet{round}").manager.state);
            for (int i = 0; i < holders.Length; i++)
                if (holders[i].manager.state == NetworkState.Offline)
                    holders[i] = realm.LogIn($"Holder{i}", from: $"10.9.{i}.1");
        }

        Assert.Equal(NetworkState.World, ann.manager.state);
        Assert.Equal(5, realm.server.onlinePlayers.Count);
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
        Assert.Equal([tooManyAccounts, "Disconnected."], realm.LogIn("Cy", from: "127.0.0.1").screen.popups);
        Assert.Equal([tooManyConnections, "Disconnected."], bob.screen.popups);   // Cy's newer one took his place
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
        TestClient ann = StartLogIn(realm, "Ann", from: "10.0.0.1");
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

    // Eleven thousand addresses of 688 blocks fail once each, more than any table of addresses would keep. Players who
    // come from fresh addresses, in those blocks and elsewhere, are not held up by them.
    [Fact]
    public void A_flood_of_addresses_that_failed_once_each_holds_up_no_address_that_has_not()
    {
        using var realm = new TestRealm(new Settings { maxConnections = 1000 });
        string[] newcomers = ["10.0.0.200", "10.1.2.200", "10.200.0.1", "2001:db8::1", "192.0.2.1", "10.7.0.99"];
        NetworkAuthenticatorKesh authenticator = realm.server.manager.authenticator;
        realm.server.AtTheFile(database =>
        {
            for (int i = 0; i < 100; i++) database.TryLogin($"Acc{i}", "ABC", "10.0.0.1");
            for (int i = 0; i < newcomers.Length; i++)
                database.TryLogin($"Newcomer{i}", authenticator.HashPassword(TestRealm.password, $"Newcomer{i}"),
                    "203.0.113.1");
        });
        for (int batch = 0; batch < 11; batch++)
        {
            MemoryLink[] links = [.. Enumerable.Range(batch * 1000, 1000).Select(i =>
            {
                MemoryLink link = realm.ConnectRaw($"10.{i / 16 % 256}.{i / 16 / 256}.{i % 16}");
                Send(link, new LoginMsg($"Acc{i % 100}", "0BAD", NetworkAuthenticatorKesh.version));
                return link;
            })];
            realm.Settle();
            foreach (MemoryLink link in links) link.Close();   // those that would wait are given up
            realm.Settle();
        }

        TestClient[] honest = [.. newcomers.Select((from, i) => StartLogIn(realm, $"Newcomer{i}", from))];
        realm.Settle();

        Assert.All(honest, client => Assert.Equal(NetworkState.Lobby, client.manager.state));
    }

    // A guesser with a whole block tries one password from each of 200 of its addresses at once. The block is answered
    // as a few addresses would be; a newcomer elsewhere, and Ann coming home inside the block, get in at once.
    [Theory]
    [InlineData("10.0.5.{0}", "10.0.5.250")]
    [InlineData("2001:db8:0:{0:x}::1", "2001:db8:0:ffff::1")]
    public void Guesses_from_every_address_of_a_block_are_answered_as_the_blocks_share(string guesser, string home)
    {
        using var realm = new TestRealm(new Settings { maxConnections = 2000 });
        realm.LogIn("Ann", from: home).LogOut();
        realm.LogIn("Bea", from: "192.0.2.1").LogOut();
        MemoryLink[] links = [.. Enumerable.Range(0, 200).Select(i =>
        {
            MemoryLink link = realm.ConnectRaw(string.Format(guesser, i));
            Send(link, new LoginMsg("Ann", "0BAD", NetworkAuthenticatorKesh.version));
            return link;
        })];
        realm.Run(5);

        int answered = links.Count(link => ErrorOf(realm, link) == "invalid account");
        int blockShare = LoginGate.addressesPerBlock * new Settings().failedLoginsPerMinute;
        Assert.InRange(answered, 1, blockShare);
        TestClient ann = StartLogIn(realm, "Ann", home), bea = StartLogIn(realm, "Bea", "192.0.2.1");
        realm.Settle();
        Assert.Equal(NetworkState.Lobby, ann.manager.state);
        Assert.Equal(NetworkState.Lobby, bea.manager.state);
    }

    // Ann comes home to an address that others share, as at a café, and 16 other addresses of its block have failed.
    // Guesses at her account from there are answered as slowly as from any address, and hold her up as they would
    // anybody; guesses there at other accounts do not hold her up.
    [Theory]
    [InlineData("Ann", 6, false)]
    [InlineData("Other{0}", 13, true)]
    public void At_the_owners_address_guesses_at_her_account_slow_everyone_and_guesses_at_others_not_her(
        string guessedAt, int answers, bool annGetsInAtOnce)
    {
        using var realm = new TestRealm();
        realm.LogIn("Ann", from: "10.0.0.9").LogOut();
        for (int i = 1; i < 20; i++)
            realm.server.AtTheFile(database => database.TryLogin($"Other{i}", "ABC", "10.0.0.1"));
        for (int i = 0; i < 16; i++) Guess(realm, $"10.0.0.{100 + i}", $"Other{1 + i}");
        MemoryLink[] links = new MemoryLink[8];
        int answered = 0, guesses = 0;

        for (int tick = 0; tick < 10 / TestRealm.tick; tick++)
        {
            for (int i = 0; i < links.Length; i++)
            {
                if (links[i] is { } link && ErrorOf(realm, link) == "invalid account") answered++;
                if (links[i] is { state: LinkState.Open }) continue;
                links[i] = realm.ConnectRaw("10.0.0.9");
                string account = string.Format(guessedAt, 1 + guesses++ % 19);
                Send(links[i], new LoginMsg(account, $"{guesses:X40}", NetworkAuthenticatorKesh.version));
            }
            realm.Step();
        }
        TestClient ann = StartLogIn(realm, "Ann", from: "10.0.0.9");
        realm.Settle();

        Assert.Equal(answers, answered);
        Assert.Equal(annGetsInAtOnce ? NetworkState.Lobby : NetworkState.Handshake, ann.manager.state);
    }

    // Ten thousand networks of one block make an account each; then twenty newcomers come from elsewhere, from networks
    // of one /16.
    [Fact]
    public void A_flood_of_new_accounts_from_one_block_makes_few_and_leaves_newcomers_elsewhere_their_own()
    {
        using var realm = new TestRealm(new Settings { maxConnections = 1000 });
        for (int batch = 0; batch < 10; batch++)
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

        Assert.Equal(LoginGate.addressesPerBlock * new Settings().newAccountsPerHour, accounts);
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

        Assert.Equal([tooManyConnections, null, null], links.Select(link => ErrorOf(realm, link)));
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

    /// <summary>A new client that has asked to log in, and may not have its answer yet.</summary>
    static TestClient StartLogIn(TestRealm realm, string account, string from)
    {
        TestClient client = realm.NewClient(from);
        (client.manager.authenticator.loginAccount, client.manager.authenticator.loginPassword) =
            (account, TestRealm.password);
        client.manager.StartClient(realm.address);
        return client;
    }

    static string AddressOf(string letter) => $"10.{letter[0] - 'A' + 1}.0.1";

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
