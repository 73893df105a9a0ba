/*
 * Plays the way from login through the character list into the world, and back out, against a
 * TestRealm. LogIn brings a client to the lobby, CharacterCreateMsg, CharacterDeleteMsg and
 * CharacterSelectMsg act on the list there, and Play or Join lead on into the world. What the
 * player is told is read from screen.popups, where a closed connection adds "Disconnected." after
 * the reason. Some tests change the database beneath the running server with AtTheFile, or lock it
 * through a second connection, to see that the answers still hold.
 */
using SQLite;
using System.Runtime.CompilerServices;

namespace Kesh.Tests;

public class LoginTests
{
    /// <summary>
    /// Ann is already in the world, so the first two rows show that only the right password learns
    /// of it. "Bob\n" is there because a .NET pattern ending in $ accepts a final line break. The
    /// last name has 17 characters, one more than the longest that is allowed.
    /// </summary>
    [Theory]
    [InlineData("Ann", "wrong", "invalid account")]
    [InlineData("Ann", TestRealm.password, "already logged in ")]
    [InlineData("Banned", TestRealm.password, "invalid account")]
    [InlineData("", "x", "account name not allowed")]
    [InlineData("no-dash", "x", "account name not allowed")]
    [InlineData("Bob\n", "x", "account name not allowed")]
    [InlineData("seventeen_letters", "x", "account name not allowed")]
    public void A_refused_login_says_why_and_disconnects(string account, string password, string reason)
    {
        using var realm = new TestRealm();
        TestClient ann = realm.Join("Ann");
        // The first login makes the account; without it the UPDATE would find no row to ban.
        realm.LogIn("Banned").LogOut();
        realm.server.AtTheFile(database => database.Execute("UPDATE accounts SET banned=1 WHERE name='Banned'"));

        TestClient refused = realm.LogIn(account, password);

        Assert.Equal([reason, "Disconnected."], refused.screen.popups);
        Assert.Equal((NetworkState.Offline, NetworkState.World), (refused.manager.state, ann.manager.state));
        // Neither the password nor the hash that stands for it may reach the log, whatever the
        // reason for the refusal.
        string hash = ann.manager.authenticator.HashPassword(TestRealm.password, "Ann");
        Assert.DoesNotContain(realm.log.lines, line => line.Contains(hash) || line.Contains(TestRealm.password));
    }

    // Ann is in the world and logs in to her account again and again from elsewhere. Her first five logins, the one
    // that brought her in among them, are answered as ever, and each writes where she last came from; past them, one
    // every ten seconds, and those turned away write nothing. A guesser's wrong password takes nothing from her.
    [Fact]
    public void Logins_with_the_right_password_are_limited_at_each_account_and_those_turned_away_write_nothing()
    {
        using var realm = new TestRealm();
        TestClient ann = realm.Join("Ann");
        const string already = "already logged in ", tooMany = NetworkAuthenticatorKesh.tooManyLogins;
        List<(string told, string? lastFrom)> answers = [];
        // Returns nothing but notes two things for each attempt: the first popup, and the address
        // on file once the realm has settled, so that a record written after the answer is seen
        // too.
        void LogInFrom(string from, string password = TestRealm.password)
        {
            string told = realm.LogIn("Ann", password, from: from).screen.popups[0];
            realm.Settle();
            answers.Add((told, realm.server.AtTheFile(database => database.LastLoginAddress("Ann"))));
        }

        for (int i = 1; i <= 5; i++) LogInFrom($"10.9.{i}.1");
        // Sent while the account is at its limit, yet the answer is "invalid account": a guesser
        // does not learn from the limit that the account is in use.
        LogInFrom("10.9.7.1", "guess");
        // Ten seconds give back exactly one login, which the next attempt takes.
        realm.Run(10);
        LogInFrom("10.9.8.1");

        Assert.Equal(
        [
            (already, "10.9.1.1"), (already, "10.9.2.1"), (already, "10.9.3.1"), (already, "10.9.4.1"),
            (tooMany, "10.9.4.1"), ("invalid account", "10.9.4.1"), (already, "10.9.8.1"),
        ], answers);
        Assert.Equal(NetworkState.World, ann.manager.state);
    }

    // Another program holds the file for writing. A wrong password only reads, so it is answered as ever and counted
    // against its address; the right one lets its owner in, and only the record of his login is refused.
    [Theory]
    [InlineData("guess", NetworkState.Offline, "invalid account", "login failed")]
    [InlineData(TestRealm.password, NetworkState.Lobby, null, "the file refused a login's record")]
    public void A_login_is_answered_while_another_program_writes(string password, NetworkState state, string? told,
        string logged)
    {
        using var realm = new TestRealm();
        // The account must exist before the lock is taken, since making a new one would need a
        // write.
        realm.LogIn("Ann").LogOut();
        using SQLiteConnection other = realm.OpenDatabase();
        // Takes SQLite's write lock at once, without changing anything; others can still read. It
        // is held until the login has been answered and settled.
        other.Execute("BEGIN IMMEDIATE");

        TestClient client = realm.LogIn("Ann", password, from: "10.9.0.1");
        realm.Settle();

        other.Execute("COMMIT");
        Assert.Equal((state, told), (client.manager.state, client.screen.popups.FirstOrDefault()));
        Assert.Contains(realm.log.lines, line => line.StartsWith(logged));
        if (told is null) realm.log.ExpectError(logged);
    }

    [Fact]
    public void Another_version_is_refused_before_anything_else()
    {
        using var realm = new TestRealm();
        MemoryLink link = realm.ConnectRaw();

        // Name and password are bad as well, so the answer "outdated version" proves that the
        // version is looked at first. The bare link is used to send a version other than the
        // client's own.
        link.Send([LoginMsg.id, .. WireTests.Bytes(new LoginMsg("bad name", "", "1.0.0+").Write)]);
        link.Flush();
        realm.Settle();

        Assert.True(link.TryReceive(out ReadOnlyMemory<byte> answer));
        Assert.Equal([ErrorMsg.id, .. WireTests.Bytes(new ErrorMsg("outdated version", true).Write)], answer.ToArray());
    }

    [Fact]
    public void A_connection_cannot_take_a_second_account()
    {
        using var realm = new TestRealm();
        // Sixteen characters, the longest name allowed, so this login also checks the upper bound
        // from the accepted side.
        TestClient ann = realm.LogIn("sixteen_letters_");

        // The second login would be valid on a fresh connection. Here it costs the client its
        // connection, and the first account leaves the lobby with it.
        ann.Send(new LoginMsg("Bob", "ABC", NetworkAuthenticatorKesh.version));

        Assert.Equal(["Disconnected."], ann.screen.popups);
        Assert.Empty(realm.server.manager.lobby);
    }

    [Theory]
    [InlineData("two words", 9, "character name not allowed")]
    [InlineData("Cat\n", 0, "character name not allowed")]
    [InlineData("GONE", 0, "name already exists")]
    [InlineData("Cat", -1, "character invalid class")]
    [InlineData("Cat", 1000, "character invalid class")]
    public void A_refused_character_leaves_the_client_in_the_lobby(string name, int classIndex, string reason)
    {
        using var realm = new TestRealm();
        TestClient ann = realm.LogIn("Ann");
        ann.Send(new CharacterCreateMsg("Gone", 0));
        // Deleting takes the character off the list but does not free its name. "GONE" is refused
        // against "Gone", so letter case makes no difference either.
        ann.Send(new CharacterDeleteMsg(0));

        ann.Send(new CharacterCreateMsg(name, classIndex));

        Assert.Equal([reason], ann.screen.popups);
        Assert.Equal(NetworkState.Lobby, ann.manager.state);
        Assert.Empty(ann.listedCharacters);
    }

    [Fact]
    public void Characters_are_made_listed_deleted_and_played()
    {
        using var realm = new TestRealm(new Settings { characterLimit = 2 });
        TestClient ann = realm.LogIn("Ann");
        ann.Send(new CharacterCreateMsg("One", 0));
        ann.Send(new CharacterCreateMsg("Two", 1));
        ann.Send(new CharacterCreateMsg("Three", 0));
        // Two characters exist, with indexes 0 and 1, so 2 is the first index out of range; the
        // third creation was refused by the limit.
        ann.Send(new CharacterSelectMsg(2));
        Assert.Equal(["character limit reached", "invalid character index"], ann.screen.popups);
        Assert.Equal("Sword", ann.manager.previews[1].model.equipment[0].item.name);
        Assert.Empty(ann.world.onlinePlayers);

        // With "One" gone, "Two" moves from index 1 to 0, and Play has to pick it by its new
        // place.
        ann.Send(new CharacterDeleteMsg(0));
        ann.Play("Two");
        Assert.Equal(("Squire", 30, 5, 100),
            (ann.Player.className, ann.Player.inventory.Count, ann.Player.inventory[0].amount, ann.Player.health));
        Assert.Empty(ann.manager.previews);

        // The index is valid, but the client is in the world by now; a message for the lobby then
        // closes the connection instead of only being refused.
        ann.Send(new CharacterSelectMsg(0));
        Assert.Equal(["CharacterSelect: not in lobby", "Disconnected."], ann.screen.popups[2..]);
    }

    // An add-on's hook that throws, or a character's broken data: nothing is made or loaded, and the client hears so, as
    // when the file is locked, rather than wait for an answer that never comes.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_character_that_cannot_be_made_or_loaded_is_answered_in_the_character_list(bool making)
    {
        using var realm = new TestRealm();
        TestClient ann = realm.LogIn("Ann");
        // Made before the fault is hooked in, so there is a character to load, and one that must
        // outlive the failed creation.
        ann.Send(new CharacterCreateMsg("Cat", 0));
        void Fault(Database _, Player player) => throw new InvalidOperationException("a faulty add-on");
        if (making)
        {
            realm.server.hooks.database.CharacterSave_ += Fault;
            ann.Send(new CharacterCreateMsg("Dog", 0));
        }
        else
        {
            realm.server.hooks.database.CharacterLoad_ += Fault;
            ann.Send(new CharacterSelectMsg(0));
        }

        Assert.Equal([NetworkManagerKesh.somethingWentWrong, "Disconnected."], ann.screen.popups);
        realm.log.ExpectError("a faulty add-on");
        (realm.server.hooks.database.CharacterSave_, realm.server.hooks.database.CharacterLoad_) = (null, null);
        // The hooks are cleared by now, so this login reads what the file really holds: "Cat" is
        // still there, and of "Dog" nothing was kept.
        Assert.Equal(["Cat"], realm.LogIn("Ann").listedCharacters);
        Assert.Empty(realm.server.onlinePlayers);
    }

    // Once a tick for ten seconds, as a hostile client might, and each is answered; the log tells of a few and counts
    // the rest at the end of the interval.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_client_that_repeats_a_wrong_character_index_is_answered_each_time_but_logged_a_few(bool select)
    {
        using var realm = new TestRealm();
        TestClient ann = realm.LogIn("Ann");
        realm.log.lines.Clear();

        for (int i = 0; i < 300; i++)
        {
            if (select) ann.world.client.connection!.Send(new CharacterSelectMsg(7));
            else ann.world.client.connection!.Send(new CharacterDeleteMsg(-1));
            // One step for each message keeps to one a tick, 300 in all.
            realm.Step();
        }
        // Lets the interval run out, since the line with the count is written only then.
        realm.Run(DigestedLog.interval);

        string[] lines = [.. realm.log.lines.Where(line => line.StartsWith("invalid character index"))];
        // Of 300 refusals the first five are logged one by one and the other 295 are summed up in
        // one more line, while the client still gets 300 popups.
        Assert.Equal(LogDigest.linesEach + 1, lines.Length);
        Assert.Equal($"invalid character index: Ann {(select ? 7 : -1)}", lines[0]);
        Assert.EndsWith($"295 more times in 60 s: Ann (295: {(select ? 7 : -1)} 295)", lines[^1]);
        Assert.Equal(300, ann.screen.popups.Count(popup => popup == "invalid character index"));
        Assert.Equal(NetworkState.Lobby, ann.manager.state);
    }

    // Each keeps pinging; only the one who plays keeps his place.
    [Fact]
    public void A_connection_that_stays_in_the_character_list_is_told_and_closed()
    {
        using var realm = new TestRealm(new Settings { characterListTimeout = 40 });
        TestClient ann = realm.LogIn("Ann", from: "10.0.0.1");
        TestClient bob = realm.LogIn("Bob", from: "10.0.0.2");
        // At 35 seconds both are within the limit of 40. Bob then leaves the list, and ten seconds
        // later, at 45, only Ann has overstayed.
        realm.Run(35);
        bob.Send(new CharacterCreateMsg("Bob", 0));
        bob.Play("Bob");
        Assert.Equal(NetworkState.Lobby, ann.manager.state);

        realm.Run(10);

        Assert.Equal([NetworkManagerKesh.tooLongInCharacterList, "Disconnected."], ann.screen.popups);
        Assert.Equal(NetworkState.Offline, ann.manager.state);
        Assert.Equal((NetworkState.World, 1), (bob.manager.state, realm.server.onlinePlayers.Count));
    }

    // Half leave from the character list, half after playing; the wait for the character list is far from over.
    [Fact]
    public void Connections_that_left_the_character_list_are_not_kept_alive_until_its_timeout()
    {
        using var realm = new TestRealm();
        List<WeakReference> connections = [];
        for (int i = 0; i < 20; i++)
        {
            TestClient client = realm.LogIn($"P{i}", from: $"10.0.{i}.1");
            // Held weakly, so the list itself does not keep the connections alive. The lobby must
            // contain just this client, which is why each one logs out and settles before the next
            // comes.
            connections.Add(TheOneInTheLobby(realm));
            if (i % 2 == 0)
            {
                client.Send(new CharacterCreateMsg($"P{i}", 0));
                client.Play($"P{i}");
            }
            client.LogOut();
            realm.Settle();
        }
        realm.Run(10);
        // The first collection finds the unreachable objects, the wait lets their finalizers run,
        // and the second takes what was kept only for finalizing.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        // The last player to leave may still be remembered elsewhere; the timer would hold every one.
        Assert.InRange(connections.Count(connection => connection.IsAlive), 0, 1);
    }

    /// <summary>
    /// Must not be inlined: the strong reference to the connection then dies with this method's
    /// frame. In the test's own frame it could linger and make a released connection look alive.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    static WeakReference TheOneInTheLobby(TestRealm realm) => new(realm.server.manager.lobby.Keys.Single());

    [Fact]
    public void A_character_of_a_lost_class_is_left_out_and_the_indexes_still_agree()
    {
        using var realm = new TestRealm();
        TestClient ann = realm.LogIn("Ann");
        ann.Send(new CharacterCreateMsg("Lost", 0));
        // Changes the class behind the server's back to one without a prefab, as if it had been
        // removed from the game.
        realm.server.AtTheFile(database => database.Execute("UPDATE characters SET classname='Jester'"));
        ann.Send(new CharacterCreateMsg("Kept", 0));

        Assert.Equal(["Kept"], ann.listedCharacters);
        // "Kept" is the second character in the file but the first in the list. Client and server
        // must both count without the lost one, or the index would select the wrong character.
        ann.Play("Kept");

        Assert.Equal("Kept", ann.Player.name);
        realm.log.ExpectError("no prefab found for class: Jester");
    }

    [Fact]
    public void A_host_plays_in_its_own_server_and_takes_it_down_when_it_leaves()
    {
        // Not started here, because the host starts the server itself.
        using var realm = new TestRealm(start: false);
        NetworkManagerKesh host = realm.server.manager;
        Player hanna = realm.JoinAsHost("Hanna").localPlayer!;
        TestClient bob = realm.Join("Bob");

        hanna.Send.CmdIncreaseStrength();
        hanna.WalkTo(new Vector2(15, 0));
        realm.RunUntil(() => bob.Sees(hanna)!.position == new Vector2(15, 0));
        // Bob's player on the server counts as a client object too, since server and client share
        // one world in a host.
        Assert.Equal((1, true), (bob.Sees(hanna)!.power, bob.OnServer.isClient));

        // The host's client is stopped, and the server goes with it: Bob is disconnected and both
        // worlds are emptied.
        host.StopClient();
        realm.Settle();
        Assert.Equal(["Disconnected."], bob.screen.popups);
        Assert.Equal((0, 0), (realm.server.spawned.Count, bob.world.spawned.Count));

        // The same manager starts a second time. Power 1 and the position (15, 0) must come back
        // from the saved character, as the spawned objects are gone.
        host.StartHost();
        realm.RunUntil(() => host.state == NetworkState.Lobby);
        host.selection = 0;
        host.PlaySelectedCharacter();
        realm.Settle();
        Assert.Equal((1, new Vector2(15, 0)), (realm.server.localPlayer!.power, realm.server.localPlayer.position));
    }
}
