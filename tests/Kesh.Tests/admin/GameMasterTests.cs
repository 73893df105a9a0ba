/*
 * Drives staff commands from a client through the server to the database and checks what is left
 * in the world and in the file. Each test builds its own TestRealm, joins a client called Gm,
 * targets the victim where the command acts on a target, and gives the order. The outcome is then
 * read from the server's player, from the client's view of it, or from the character list that
 * AtTheFile returns. Where timing matters, the tests hold a character in the world or let time
 * pass between the order and the check.
 */
namespace Kesh.Tests;

public class GameMasterTests
{
    [Fact]
    public void A_ban_is_saved_at_once_and_ends_the_visit_of_a_client_that_does_not_listen()
    {
        using var realm = new TestRealm();
        (TestClient gm, TestClient bob) = (realm.Join("Gm"), realm.Join("Bob"));
        gm.Target(bob.OnServer);
        // A fight that has only just happened keeps Bob's character in the world after the ban, so
        // the file is checked below while he is still online.
        bob.OnServer.lastCombatTime = realm.server.now;
        // With an empty Tick Bob's client does nothing about what the server tells it, so his
        // visit can only be ended from the server's side.
        bob.Tick = _ => { };

        gm.Do(player => player.Send.CmdApplyBan());
        // This must stay ahead of the wait for Bob's departure: it shows that the ban is in the
        // file before his character has gone.
        Assert.Empty(realm.server.AtTheFile(database => database.CharactersForAccount("Bob")));
        realm.RunUntil(() => realm.server.FindPlayerByName("Bob") is null, limit: 10);

        Assert.Empty(realm.LogIn("Bob").listedCharacters);
        Assert.Contains("Gm ban Bob", realm.log.lines);
    }

    // His save is called off, but the ban must not be called off with it.
    [Fact]
    public void A_ban_holds_for_a_character_that_cannot_be_saved()
    {
        using var realm = new TestRealm();
        (TestClient gm, TestClient bob) = (realm.Join("Gm"), realm.Join("Bob"));
        bool faulty = true;
        // Makes the save of Bob fail for as long as faulty is set. The ban has to reach the file
        // by another way than his save, or the list below would still name him.
        realm.server.hooks.database.CharacterSave_ += (_, player) =>
        {
            if (faulty && player.name == "Bob") throw new InvalidOperationException("a faulty add-on");
        };
        gm.Target(bob.OnServer);

        gm.Do(player => player.Send.CmdApplyBan());
        Assert.Empty(realm.server.AtTheFile(database => database.CharactersForAccount("Bob")));
        realm.log.ExpectError("a faulty add-on");
        // Cleared before the realm is disposed, so that a later save of Bob can go through.
        faulty = false;
    }

    [Fact]
    public void An_unban_holds_though_a_fight_still_keeps_the_character_in_the_world()
    {
        using var realm = new TestRealm();
        (TestClient gm, TestClient bob) = (realm.Join("Gm"), realm.Join("Bob"));
        gm.Target(bob.OnServer);
        bob.OnServer.lastCombatTime = realm.server.now;
        gm.Do(player => player.Send.CmdApplyBan());
        // The name is sent in lower case, and Bob has to be found by it all the same.
        gm.Do(player => player.Send.CmdUnban("bob"));
        Assert.NotNull(realm.server.FindPlayerByName("Bob"));

        // His exit must not put the ban back, so the file is read only after he has left the
        // world.
        realm.RunUntil(() => realm.server.FindPlayerByName("Bob") is null, limit: 10);
        Assert.Equal(["Bob"], realm.server.AtTheFile(database => database.CharactersForAccount("Bob")));
    }

    [Fact]
    public void Banning_the_hosts_character_does_not_end_the_game_for_everybody()
    {
        using var realm = new TestRealm(start: false);
        // Ann's World plays both parts: it has a local player and it also answers AtTheFile.
        // Throwing her out like any other client would end the game for Gm too.
        World host = realm.JoinAsHost("Ann");
        TestClient gm = realm.Join("Gm");
        gm.Target(host.localPlayer!);
        gm.Do(player => player.Send.CmdApplyBan());
        realm.Run(1);

        Assert.NotNull(host.FindPlayerByName("Gm"));
        Assert.Empty(host.AtTheFile(database => database.CharactersForAccount("Ann")));
    }

    [Fact]
    public void Orders_that_go_to_the_file_wait_for_each_other()
    {
        using var realm = new TestRealm();
        realm.Join("Bob").LogOut();
        realm.server.AtTheFile(database => database.CharacterDelete("Bob"));
        TestClient gm = realm.Join("Gm");

        gm.Do(player => player.Send.CmdInterrogatory("Nobody"));
        // Bob was deleted above, so he would be listed again had this order been carried out. The
        // empty list shows that the order just before it held it back, although that one named a
        // character who never joined.
        gm.Do(player => player.Send.CmdUnban("Bob"));

        Assert.Empty(realm.server.AtTheFile(database => database.CharactersForAccount("Bob")));
    }

    [Fact]
    public void No_number_wraps_or_breaks_the_character()
    {
        using var realm = new TestRealm();
        TestClient gm = realm.Join("Gm");
        Player me = gm.OnServer;
        gm.Target(me);
        Vector2 home = me.position;

        // The second round meets a character who is already full: long.MaxValue + long.MaxValue
        // would wrap to -2, and level 100 has no next level for the experience to go to, so it
        // stays at experienceMax.
        for (int twice = 0; twice < 2; twice++)
        {
            gm.Player.Send.CmdGiveCoin(long.MaxValue);
            gm.Do(player => player.Send.CmdAddCharacterExperience(long.MaxValue));
        }
        gm.Player.Send.CmdSetCharacterGold(-1);
        gm.Player.Send.CmdSetCharacterSkillExperience(-1);
        // Neither coordinate lies on the map, so the character stays at home.
        gm.Do(player => player.Send.CmdTeleportToPlayer(float.MaxValue, -1e12f));
        Assert.Equal((long.MaxValue, 100, me.experienceMax), (me.coins, me.level, me.experience));
        Assert.Equal((0L, 0L, home), (me.gold, me.skillExperience, me.position));

        // Far more power than a character of level 1 has points for. The level is held at 1, and
        // after the relog 2 points are left to spend instead of a negative number.
        me.power = 200;
        gm.Do(player => player.Send.CmdSetCharacterLevel(int.MinValue));
        gm.Relog();
        Assert.Equal((1, 2), (gm.Player.level, gm.Player.AttributesSpendable()));
        // Setting the experience, however high, gains one level and leaves 0, whereas adding it
        // above went all the way to level 100.
        gm.Do(player => player.Send.CmdSetCharacterExperience(long.MaxValue));
        Assert.Equal((2, 0L), (gm.Player.level, gm.Player.experience));
        gm.Do(player => player.Send.CmdSetCharacterLevel(int.MaxValue));
        Assert.Equal(100, gm.Player.level);
    }

    [Fact]
    public void The_shipped_jail_holds_a_convict_until_the_time_is_served()
    {
        using var realm = new TestRealm(content: TestContent.shipped);
        (TestClient gm, TestClient bob) = (realm.Join("Gm"), realm.Join("Bob"));
        gm.Do(player => player.Send.CmdTeleportBan());
        // Gm has just been taken to the place "gm", so a summons has to bring Bob there as well.
        gm.Do(player => player.Send.CmdSummonPlayer("Bob"));
        realm.Run(2);
        Assert.Equal(realm.content.PositionOf("gm"), bob.Player.position);

        gm.Target(bob.OnServer);
        gm.Do(player => player.Send.CmdApplyJail());
        // The jail order also kills its target, so Bob reaches the jail by respawning.
        bob.Do(player => player.Send.CmdRespawn());
        Vector2 jail = realm.content.PositionOf("Jail")!.Value;
        Assert.Equal(jail, bob.Player.position);

        Vector2 portal = realm.content.features.Single(feature => feature.name == "Jail Portal").position;
        // Puts Bob on the portal and returns where he ends up. He starts from the jail each time,
        // so that both tries begin alike.
        Vector2 TryThePortal()
        {
            bob.OnServer.Warp(jail);
            realm.Run(2);
            bob.OnServer.Warp(portal);
            realm.Settle();
            return bob.Player.position;
        }

        Assert.Equal(portal, TryThePortal());
        // 30 skips of 20 make 600, by which the time is served. Before that the portal left him
        // standing on it; now it takes him to Hearthstead.
        for (int i = 0; i < 30; i++) realm.Skip(20);
        Assert.Equal(realm.content.PositionOf("Hearthstead"), TryThePortal());
    }

    [Fact]
    public void A_suspect_wakes_up_in_the_shipped_cell_and_its_turnkey_leads_on_to_the_jail()
    {
        using var realm = new TestRealm(content: TestContent.shipped);
        (TestClient gm, TestClient bob) = (realm.Join("Gm"), realm.Join("Bob"));
        // Bob is out of the game when the order is given, so it can reach him only through the
        // file, at his next login.
        bob.LogOut();
        gm.Do(player => player.Send.CmdInterrogatory("Bob"));
        bob.ComeBack("Bob");
        Assert.Equal(realm.content.PositionOf("Interrogation Cell"), bob.Player.position);

        // Single also demands that exactly one Npc stands within 8 of the cell.
        Npc turnkey = realm.server.EntitiesInCircle(bob.Player.position, 8).OfType<Npc>().Single();
        bob.OnServer.Warp(turnkey.position);
        realm.Run(1.5);
        bob.Target(turnkey);
        bob.OnServer.StartJail(); // this is the one teleport that takes prisoners too
        bob.Do(player => player.Send.CmdNpcTeleport());
        Assert.Equal(realm.content.PositionOf("Jail"), bob.Player.position);
    }
}
