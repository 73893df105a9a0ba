/*
 * Feeds a server broken, misdirected or excessive messages and checks that the sender bears the
 * cost while the others are served on. A TestRealm holds server and clients in one process;
 * clients come in through Join or LogIn, or as a bare link through ConnectRaw, and time moves only
 * when a test calls Settle, Step, Run or Tick. Results are then read from the server's player, the
 * client's copy, the list of connections and the realm's log.
 */
namespace Kesh.Tests;

public class BadInputTests
{
    /// <summary>
    /// Lays out a command by hand: the message id, the target's netId, the stable hash of the full
    /// name, then the raw arguments. The netId is cut to one byte, so this suits only objects with
    /// small ids.
    /// </summary>
    static byte[] Command(Player player, string name, params byte[] arguments) =>
    [
        (byte)MessageId.Command, (byte)player.netId,
        .. WireTests.Bytes(writer => writer.Write($"Player.{name}".GetStableHashCode())), .. arguments,
    ];

    /// <summary>
    /// Goes straight to the connection instead of through Player.Send, so a test can name any
    /// object and any command, even one that does not exist.
    /// </summary>
    static void Say(TestClient client, byte[] message) => client.world.client.connection!.Send(Writer(message));

    static NetworkWriter Writer(byte[] message)
    {
        var writer = new NetworkWriter();
        foreach (byte next in message) writer.Write(next);
        return writer;
    }

    /// <summary>
    /// The first byte of a row is the length of what follows: in the first row 1 announces one
    /// byte, and that byte, 99, is the message id.
    /// </summary>
    [Theory]
    [InlineData("unknown message id 99", new byte[] { 1, 99 })]
    [InlineData("unknown message id 13", new byte[] { 1, 13 })]
    [InlineData("ends too early", new byte[] { 4, 1, 9, 0, 65 })]
    [InlineData("malformed", new byte[] { 4, 1, 2, 0, 255 })]
    [InlineData("before the login", new byte[] { 2, 6, 0 })]
    [InlineData("65537", new byte[] { 249, 247, 17 })]
    public void A_broken_message_closes_that_connection_with_one_line(string reason, byte[] bytes)
    {
        using var realm = new TestRealm();
        TestClient ann = realm.Join("Ann");
        MemoryLink link = realm.ConnectRaw();
        realm.log.lines.Clear();

        // The bad bytes go out twice in one piece. The first copy must close the connection, so
        // the second may not add another line to the log.
        link.SendRaw([.. bytes, .. bytes]);
        realm.Settle();

        Assert.Contains(reason, Assert.Single(realm.log.lines));
        Assert.Same(ann.OnServer.connectionToClient, Assert.Single(realm.server.server.connections));
    }

    [Fact]
    public void A_count_larger_than_the_message_allocates_nothing()
    {
        using var realm = new TestRealm(start: false);
        NetworkReader reader = new NetworkReader(realm.server)
            .Open(WireTests.Bytes(writer => writer.Write(int.MaxValue)));

        // The count promises 2,147,483,647 integers, about 8 GB, with no byte behind it. The
        // reader must refuse it by its own exception before it makes the array.
        Assert.Throws<BrokenMessageException>(() => reader.ReadArray(from => from.ReadInt32()));
    }

    [Fact]
    public void Connections_that_never_log_in_or_fall_silent_are_closed_after_half_a_minute()
    {
        using var realm = new TestRealm();
        var (ann, bob) = (realm.Join("Ann"), realm.Join("Bob"));
        MemoryLink lurker = realm.ConnectRaw();
        // Bob is logged in but no longer sends anything, which makes him the silent one.
        bob.Tick = _ => { };

        for (int second = 0; second < 29; second++)
        {
            // The lurker pings every second, so it is never silent; only the missing login can
            // close it. The 9 counts the id and the eight bytes after it.
            lurker.SendRaw([9, (byte)MessageId.Ping, .. new byte[8]]);
            realm.Run(1);
        }
        Assert.Equal(3, realm.server.server.connections.Count);
        // 29 seconds have passed with all three connected; two more make 31 and cross the limit of
        // thirty.
        realm.Run(2);

        Assert.Equal(["Ann"], realm.server.onlinePlayers.Keys);
        Assert.Same(ann.OnServer.connectionToClient, Assert.Single(realm.server.server.connections));
    }

    [Fact]
    public void A_flood_waits_its_turn_while_a_fast_client_is_served_in_full()
    {
        using var realm = new TestRealm();
        var (flooder, fast) = (realm.Join("Ann", level: 100_000), realm.Join("Bob", level: 100_000));

        for (int i = 0; i < 10_000; i++) flooder.Player.Send.CmdIncreaseStrength();
        for (int tick = 0; tick < 30; tick++)
        {
            // Eight commands a tick for thirty ticks make 240, and the fast client must have every
            // one of them carried out.
            for (int frame = 0; frame < 8; frame++) fast.Player.Send.CmdIncreaseStrength();
            realm.Step();
        }

        Assert.Equal(240, fast.OnServer.power);
        // The flooder gets no less than the fast client, yet most of the 10,000 still wait: 64
        // commands a tick, the allowance the next test uses, would make 1920.
        Assert.InRange(flooder.OnServer.power, 240, 2000);
    }

    [Fact]
    public void A_crowd_that_sends_at_once_is_read_over_two_ticks_in_turns_and_each_in_order()
    {
        // With the switch that follows them, 63 increases make 64 commands a client, so the crowd
        // sends 2560.
        const int crowdSize = 40, increases = 63;
        using var realm = new TestRealm();
        TestClient[] crowd = [.. Enumerable.Range(0, crowdSize).Select(i => realm.Join($"Ann{i}", level: 100_000))];
        TestClient bob = realm.Join("Bob", level: 100_000);
        realm.Settle();

        // A whole allowance each, together more than a tick reads; the switch at the end shows what ran before it.
        foreach (TestClient ann in crowd)
        {
            for (int i = 0; i < increases; i++) ann.Player.Send.CmdIncreaseStrength();
            ann.Player.Send.CmdAtivarAllow();
        }
        bob.Player.Send.CmdIncreaseStrength();
        Player[] crowdOnServer = [.. crowd.Select(ann => ann.OnServer)];
        bool allowedAtFirst = crowdOnServer[0].allowRequests;

        realm.Step();
        int[] powers = [.. crowdOnServer.Select(ann => ann.power)];
        Assert.True(powers.Sum() < crowdSize * increases, "the whole crowd was read in one tick");
        // Reading in turns keeps the crowd within one command of each other, and Bob's single
        // command, sent last of all, is still served in the first tick.
        Assert.InRange(powers.Max() - powers.Min(), 0, 1);
        Assert.Equal(1, bob.OnServer.power);
        // The switch was sent after the increases, so it may have flipped only where all 63 have
        // been counted.
        Assert.All(crowdOnServer, ann => Assert.True(ann.allowRequests == allowedAtFirst || ann.power == increases));

        realm.Step();
        Assert.All(crowdOnServer, ann => Assert.Equal((increases, !allowedAtFirst), (ann.power, ann.allowRequests)));
    }

    [Fact]
    public void When_too_much_waits_for_all_clients_together_the_one_farthest_behind_is_dropped()
    {
        using var realm = new TestRealm();
        TestClient[] clients = [realm.Join("Ann"), realm.Join("Bob"), realm.Join("Cy")];
        NetworkConnection[] connections = [.. clients.Select(client => client.OnServer.connectionToClient!)];
        // Lowered only after the three have joined, so the traffic of joining is not measured
        // against it.
        realm.server.server.maxBacklog = 50_000;

        // Together 60,000 characters wait, above the limit of 50,000. Dropping Bob, who has
        // 30,000, leaves 30,000, so the other two may stay.
        foreach ((NetworkConnection connection, int bytes) in connections.Zip([20_000, 30_000, 10_000]))
            connection.Send(new ErrorMsg(new string('x', bytes), causesDisconnect: false));
        realm.server.Tick(0.01);

        Assert.Equal([false, true, false], connections.Select(connection => connection.closed));
    }

    [Fact]
    public void Commands_on_another_players_object_and_unknown_ones_are_ignored()
    {
        using var realm = new TestRealm();
        var (ann, bob) = (realm.Join("Ann"), realm.Join("Bob"));

        Say(ann, Command(bob.OnServer, "CmdIncreaseStrength"));
        Say(ann, Command(ann.OnServer, "CmdWinTheGame"));
        Say(ann, Command(ann.OnServer, "TargetMsgInfo", 1, 0));
        // The one proper command comes last: its effect shows that the three before it were
        // skipped without closing the connection.
        Say(ann, Command(ann.OnServer, "CmdIncreaseDexterity"));
        realm.Settle();

        Assert.Equal((0, 1), (bob.OnServer.power, ann.Player.dexterity));
    }

    [Fact]
    public void A_handler_that_throws_is_logged_and_the_server_runs_on()
    {
        using var realm = new TestRealm();
        realm.server.hooks.manager.OnServerCharacterDelete_ +=
            _ => throw new InvalidOperationException("a faulty add-on");
        TestClient ann = realm.LogIn("Ann");
        ann.Send(new CharacterCreateMsg("One", 0));

        ann.Send(new CharacterDeleteMsg(0));
        realm.log.ExpectError("a faulty add-on");
        Assert.Equal([NetworkManagerKesh.somethingWentWrong, "Disconnected."], ann.screen.popups);

        // What the hook came after is done, and the next login lists the characters as the file holds them.
        TestClient again = realm.LogIn("Ann");
        Assert.Empty(again.listedCharacters);
        again.Send(new CharacterCreateMsg("Two", 0));
        Assert.Equal(["Two"], again.listedCharacters);
    }

    [Fact]
    public void A_server_operation_on_a_client_only_warns()
    {
        using var realm = new TestRealm();

        // Called on the client's copy of the player, where the method must only log and return.
        realm.Join("Ann").Player.rubberbanding.ResetMovement();

        Assert.Equal(
            "[Server] function 'System.Void NetworkNavMeshAgentRubberbanding2D::ResetMovement()' called on client",
            realm.log.lines[^1]);
    }
}
