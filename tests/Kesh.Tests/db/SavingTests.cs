/*
 * Tests what reaches the SQLite file and what comes back from it: logins and logouts, periodic
 * saves, stopping the server, and failures of the file or of a single character. Most tests change
 * the player on the server, cause a save and then read the columns or log in again. Failures are
 * provoked in two ways: a second connection takes an exclusive lock or adds a trigger, or a
 * handler on CharacterSave_ throws for Ann alone. The errors this leaves in the realm's log are
 * then named with ExpectError.
 */
using SQLite;

namespace Kesh.Tests;

public class SavingTests
{
    [Fact]
    public void A_character_comes_back_as_it_left_with_its_timers_stopped_meanwhile()
    {
        using var realm = new TestRealm();
        // The values differ from one another and from the defaults, so that a column left out or
        // swapped with another shows up. The largest long and 1L << 40 would not survive being
        // stored in 32 bits.
        TestClient ann = realm.Join("Ann", gold: long.MaxValue, level: 9, at: new Vector2(3, -4), className: "Squire");
        Player before = ann.OnServer;
        (before.village, before.rank, before.coins, before.goldBank, before.experience) = ("Aqua", 2, 7, 8, 99);
        (before.inventoryPlus, before.resistance, before.Pka, before.lastDay) = (5, 10, true, "03/06/2026");
        before.storage[24] =
            new ItemSlot(realm.Item("Sword") with { summonedLevel = 3, summonedExperience = 1L << 40 }, 1);
        // Cooldowns end at a point in server time, yet 12.5 seconds must still remain after the
        // hour away, so the time left is what has to be kept, not the end.
        before.skills[1] = before.skills[1] with { level = 2, cooldownEnd = realm.server.now + 12.5 };
        before.StartVip();
        before.health = 145;

        ann.LogOut();
        // An hour passes while nobody plays Ann; timers that ran on would all have expired by
        // then.
        realm.Skip(3600);
        ann.ComeBack("Ann");

        Player after = ann.Player;
        Assert.Equal((9, long.MaxValue, new Vector2(3, -4), 145),
            (after.level, after.gold, after.position, after.health));
        Assert.Equal(("Aqua", 2, 7L, 8L, 99L),
            (after.village, after.rank, after.coins, after.goldBank, after.experience));
        // The stored day comes back unchanged although the current day is the one after it.
        Assert.Equal((true, "03/06/2026", "03/07/2026"), (after.Pka, after.lastDay, after.DayToday));
        // The bag had its old size when inventoryPlus was set to 5, so loading gives the same
        // slots followed by five empty ones.
        Assert.Equal([.. before.inventory, .. new ItemSlot[5]], after.inventory);
        Assert.Equal([.. before.equipment, .. before.storage], after.equipment.Concat(after.storage));
        Assert.Equal(2, after.skills[1].level);
        Assert.Equal(12.5, after.skills[1].CooldownRemaining(after.now), tolerance: 0.3);
        Assert.Equal(600, after.buffs[0].BuffTimeRemaining(after.now), tolerance: 0.3);
    }

    [Fact]
    public void Making_another_character_leaves_the_accounts_storage_alone()
    {
        using var realm = new TestRealm();
        TestClient ann = realm.Join("Ann");
        ann.OnServer.storage[0] = new ItemSlot(realm.Item("Pebble"), 4);
        ann.LogOut();

        // Storage belongs to the account: Anna is created under Ann's account and must find the
        // four pebbles, not an emptied store.
        Assert.Equal(4, realm.Join("Anna", account: "Ann").Player.storage[0].amount);
    }

    [Fact]
    public void Playing_a_character_does_not_move_it_in_the_accounts_list()
    {
        using var realm = new TestRealm();
        realm.Join("Ann").LogOut();
        realm.Join("Anna", account: "Ann").LogOut();
        // Ann is played last; a list ordered by the latest save would now put her after Anna.
        realm.Join("Ann").LogOut();

        Assert.Equal(["Ann", "Anna"], realm.server.AtTheFile(database => database.CharactersForAccount("Ann")));
    }

    [Fact]
    public void Rows_that_no_longer_fit_are_skipped_with_a_warning()
    {
        using var realm = new TestRealm();
        TestClient ann = realm.Join("Ann");
        ann.LogOut();
        // The rows are changed only after the logout, whose save would otherwise overwrite them.
        using (SQLiteConnection file = realm.OpenDatabase())
        {
            // Slot 30 lies outside a bag of 30, whose last index is 29, and Relic is no known
            // item. Only the two pebbles in slot 1 fit, hence the amounts 0 and 2 below.
            file.Execute("INSERT INTO character_inventory VALUES " +
                "('Ann',30,'Pebble',1,0,0,0), ('Ann',0,'Relic',1,0,0,0), ('Ann',1,'Pebble',2,0,0,0)");
            file.Execute("INSERT INTO character_buffs VALUES ('Ann','Normal Attack',1,9), ('Ann','Murderer',9,9)");
            file.Execute("INSERT INTO character_skills VALUES ('Ann','Haste',99,0,0), ('Ann','Juggling',1,0,0)");
            file.Execute("UPDATE characters SET level=500, x=140, y=-45");
        }

        ann.ComeBack("Ann");

        Assert.Equal([0, 2], ann.Player.inventory.Take(2).Select(slot => slot.amount));
        // Numbers out of range are brought back instead of skipped: level 500 becomes 100 and
        // Haste 99 becomes 3. The position (140, -45) is replaced by (150, 0).
        Assert.Equal((100, 3, 10, new Vector2(150, 0)),
            (ann.Player.level, ann.Player.skills[1].level, ann.Player.health, ann.Player.position));
        Assert.Contains("LoadInventory: skipped slot 30 for Ann because it's bigger than size 30", realm.log.lines);
        Assert.Contains(realm.log.lines, line =>
            line.StartsWith("LoadInventory: skipped item Relic for Ann because it doesn't exist anymore."));
        Assert.Contains(realm.log.lines, line => line.StartsWith("LoadBuffs: skipped buff Normal Attack for Ann"));
    }

    [Fact]
    public void Everybody_is_saved_once_a_minute_and_when_the_server_stops()
    {
        using var realm = new TestRealm();
        var (ann, bob) = (realm.Join("Ann", gold: 1), realm.Join("Bob"));
        realm.server.manager.copyPerTick = TimeSpan.MaxValue; // the save is through within the few ticks after it
        realm.Skip(55);
        // After 55 seconds the file still has no gold for Ann, and her client still shows one
        // player online, the count from before Bob joined. Both change with the save at 60
        // seconds.
        Assert.Equal((0, 1, 2), (realm.server.Stored<long>("gold"), ann.Player.onlines, bob.Player.onlines));

        realm.Skip(5);
        Assert.Equal((1, true, 2),
            (realm.server.Stored<long>("gold"), realm.server.Stored<bool>("online"), ann.Player.onlines));
        Assert.Contains("saved 2 player(s)", realm.log.lines);

        (ann.OnServer.gold, bob.OnServer.gold, bob.OnServer.lastCombatTime) = (2, 3, realm.server.now);
        // The fresh combat time keeps Bob's character in the world after his client is gone, so it
        // is up to the stopping server to store his 3 gold.
        bob.manager.StopClient();
        realm.Settle();
        realm.Restart();
        Assert.Equal((2, 3), (realm.server.Stored<long>("gold"), realm.server.Stored<long>("gold", "Bob")));
        // Nobody may remain marked as online once the server has stopped.
        Assert.Equal(0, realm.server.Stored<int>("(SELECT sum(online) FROM characters)"));
    }

    [Fact]
    public void Pulling_the_plug_in_a_fight_leaves_the_character_there_for_a_while()
    {
        using var realm = new TestRealm();
        var (ann, bob) = (realm.Join("Ann"), realm.Join("Bob"));
        realm.Skip(10);
        // A character stays about 5 seconds after its last fight. With 2 seconds already gone, it
        // is still there after 2.7 more (4.7) and has left after another 0.4 (5.1).
        ann.OnServer.lastCombatTime = realm.server.now - 2;

        ann.manager.StopClient();
        Assert.Equal("already logged in ", realm.LogIn("Ann").screen.popups[0]);
        realm.Run(2.7);
        Assert.Contains("Ann", bob.world.onlinePlayers.Keys);

        realm.Run(0.4);
        Assert.DoesNotContain("Ann", bob.world.onlinePlayers.Keys);
        Assert.Contains("saved:Ann", realm.log.lines);
        Assert.False(realm.server.Stored<bool>("online"));
    }

    [Fact]
    public void Leavers_who_meet_a_locked_file_wait_in_one_save_and_are_told_of_once()
    {
        using var realm = new TestRealm();
        // Each leaver has a different amount of gold, so that the last check can tell that
        // Leaver4's own row was written.
        TestClient[] leavers = [.. Enumerable.Range(0, 5).Select(i => realm.Join($"Leaver{i}", gold: i))];
        using SQLiteConnection shop = realm.OpenDatabase();
        // An exclusive transaction on a second connection keeps the server from writing until it
        // is committed. It changes nothing itself.
        shop.Execute("BEGIN EXCLUSIVE");

        // With the writer held, nothing finishes while the five leave one tick after another, so
        // they must gather in a single unfinished save.
        realm.HoldWriter();
        foreach (TestClient leaver in leavers)
        {
            leaver.manager.StopClient();
            realm.Step();
        }
        Assert.Equal(1, realm.server.database.savesWriter!.unfinished);

        realm.ReleaseWriter();
        realm.Run(3);
        // One message for all five: a save per leaver, or a report at each retry, would raise the
        // count.
        Assert.Equal(1, realm.log.errors.Count(error => error.Contains("leaver(s) failed and will be tried again")));
        realm.log.ExpectError("leaver(s) failed");
        // Nobody is let go before his save has succeeded.
        Assert.Equal(5, realm.server.onlinePlayers.Count);

        shop.Execute("COMMIT");
        realm.Run(2.5);
        Assert.Empty(realm.server.onlinePlayers);
        Assert.Equal(4, realm.server.Stored<long>("gold", "Leaver4"));
    }

    [Fact]
    public void While_somebody_else_holds_the_file_a_leaver_stays_logged_in()
    {
        using var realm = new TestRealm();
        TestClient ann = realm.Join("Ann", gold: 50);
        using SQLiteConnection shop = realm.OpenDatabase();
        shop.Execute("BEGIN EXCLUSIVE");

        ann.manager.StopClient();
        realm.Run(2.5);
        realm.log.ExpectError("saving 1 leaver(s) failed");
        // A login needs the file too, so Bob is turned away as long as it is locked.
        Assert.Contains("busy", realm.LogIn("Bob").screen.popups[0]);
        realm.log.ExpectError("database is locked");
        Assert.Contains("Ann", realm.server.onlinePlayers.Keys);

        shop.Execute("COMMIT");
        // Just over a second is enough for the next try, which shows that the leaver's save is
        // repeated without anybody asking for it.
        realm.Run(1.1);
        Assert.Empty(realm.server.onlinePlayers);
        Assert.Equal(50, realm.server.Stored<long>("gold"));
    }

    [Fact]
    public void A_locked_file_is_waited_for_only_once_a_second()
    {
        using var realm = new TestRealm();
        Database database = realm.server.database;
        using SQLiteConnection shop = realm.OpenDatabase();
        shop.Execute("BEGIN EXCLUSIVE");

        // One request that only asks and one that writes; the lock refuses both.
        Action[] requests = [() => database.CharacterExists("Ann"), () => database.CharacterDelete("Ann")];
        foreach (Action request in requests)
        {
            database.WhenWritten(request);
            realm.log.ExpectError("the file refused");
            // After a refusal the patience drops to zero, so that further requests give up at once
            // instead of each blocking the server for the full wait. A little over a second later
            // it is restored, and the next request may wait again.
            Assert.Equal(TimeSpan.Zero, database.patience);
            realm.Run(1.1);
            Assert.NotEqual(TimeSpan.Zero, database.patience);
        }
        shop.Execute("COMMIT");
    }

    [Fact]
    public void A_class_with_a_bag_bigger_than_the_usual_keeps_its_last_slot()
    {
        using var realm = new TestRealm();
        TestClient ann = realm.Join("Ann", className: "Porter");
        // Index 39 is the last of 40 slots, and would be dropped on loading if the bag were
        // measured by the usual size.
        ann.OnServer.inventory[39] = new ItemSlot(realm.Item("Pebble"), 3);

        ann.Relog();
        Assert.Equal((40, 3), (ann.OnServer.inventorySize, ann.OnServer.inventory[39].amount));
    }

    [Fact]
    public void A_save_that_fails_halfway_leaves_the_old_rows_and_the_next_one_works()
    {
        using var realm = new TestRealm();
        TestClient ann = realm.Join("Ann", gold: 50, className: "Squire");
        using SQLiteConnection file = realm.OpenDatabase();
        // The trigger fails only when skills are inserted. In SQLite, raise(FAIL) does not undo
        // what was written before it, so the old rows survive only if the save rolls back its
        // transaction itself.
        file.Execute(
            "CREATE TRIGGER jam BEFORE INSERT ON character_skills BEGIN SELECT raise(FAIL, 'jammed'); END");

        realm.SavePlayers();
        // The exchange takes two pebbles and one gold before its save fails. It must report false
        // and give both back, hence 50 gold and 5 pebbles below.
        Assert.False(realm.Exchange(
            () => ann.OnServer.InventoryRemove(realm.Item("Pebble"), 2) && --ann.OnServer.gold > 0, ann.OnServer));
        realm.log.ExpectError("jammed");
        Assert.Equal((0, 50, 5),
            (realm.server.Stored<long>("gold"), ann.OnServer.gold, ann.OnServer.inventory[0].amount));

        // With the trigger gone, the same connection has to work again, which it could not if the
        // failed transaction had been left open.
        file.Execute("DROP TRIGGER jam");
        realm.SavePlayers();
        Assert.Equal(50, realm.server.Stored<long>("gold"));
    }

    [Fact]
    public void One_character_that_cannot_be_saved_costs_the_others_nothing()
    {
        using var realm = new TestRealm();
        realm.Join("Ann", gold: 1);
        TestClient bob = realm.Join("Bob", gold: 2);
        // The handler throws for Ann only, so any harm to Bob would come from the two being saved
        // together.
        realm.server.hooks.database.CharacterSave_ += (_, player) =>
        {
            if (player.name == "Ann") throw new InvalidOperationException("a faulty add-on");
        };

        realm.SavePlayers();
        Assert.Equal((0, 2), (realm.server.Stored<long>("gold"), realm.server.Stored<long>("gold", "Bob")));

        bob.OnServer.gold = 3;
        // Stopping reports false because Ann could not be saved, yet Bob's new gold is stored and
        // he is marked as offline.
        Assert.False(realm.server.manager.StopServer());
        Assert.Equal((3, false),
            (realm.server.Stored<long>("gold", "Bob"), realm.server.Stored<bool>("online", "Bob")));
        realm.log.ExpectError("a faulty add-on");
    }

    // Ann's order and hers alone waits: crediting everybody's in one exchange would hold Bob's up with hers.
    [Fact]
    public void A_character_that_cannot_be_saved_holds_up_neither_the_others_coin_orders_nor_the_ranking()
    {
        using var realm = new TestRealm();
        var (ann, bob) = (realm.Join("Ann"), realm.Join("Bob", level: 5));
        bool faulty = true;
        realm.server.hooks.database.CharacterSave_ += (_, player) =>
        {
            if (faulty && player.name == "Ann") throw new InvalidOperationException("a faulty add-on");
        };
        using SQLiteConnection shop = realm.OpenDatabase();
        // Orders are written by another connection, as unprocessed rows; the server finds them
        // when it saves.
        shop.Execute("INSERT INTO character_orders (character, coins, processed) VALUES ('Ann', 4, 0), ('Bob', 9, 0)");

        realm.SavePlayers();
        realm.Settle();
        Assert.Equal((0L, 9L), (ann.Player.coins, bob.Player.coins));
        // Ann's order must stay unprocessed, since her coins could not be stored; marking it would
        // lose her the 4 coins.
        Assert.Equal(["Ann"], shop.QueryScalars<string>("SELECT character FROM character_orders WHERE processed=0"));
        // Bob leads with level 5, so finding him first shows that the ranking was drawn up in
        // spite of Ann's failure.
        Assert.Equal("Bob", ann.Player.listaRanking[0].nomeRanking);
        realm.log.ExpectError("a faulty add-on");
        faulty = false;
    }

    // Both see the trade end, as when the file is locked, and may trade again with somebody else.
    [Fact]
    public void A_trade_with_a_character_that_cannot_be_saved_is_called_off_and_both_are_told()
    {
        using var realm = new TestRealm();
        var (ann, bob) = (realm.Join("Ann", gold: 100, at: Vector2.Zero), realm.Join("Bob", gold: 50, at: Vector2.Zero));
        bool faulty = true;
        realm.server.hooks.database.CharacterSave_ += (_, player) =>
        {
            if (faulty && player.name == "Ann") throw new InvalidOperationException("a faulty add-on");
        };
        ann.OpenTrade(bob);
        // Carried out, the trade would leave Ann with 40 and Bob with 110; called off, both must
        // keep 100 and 50.
        ann.OfferAndLock(60);
        bob.OfferAndLock(0);
        ann.AcceptTrade();
        bob.AcceptTrade();

        Assert.Equal((100L, 50L), (ann.Player.gold, bob.Player.gold));
        Assert.Equal((State.idle, State.idle), (ann.OnServer.state, bob.OnServer.state));
        Assert.Equal((TradeStatus.Free, TradeStatus.Free), (ann.Player.tradeStatus, bob.Player.tradeStatus));
        // Once, and with where it was thrown, so that the operator can find the add-on at fault.
        string logged = Assert.Single(realm.log.errors, error => error.Contains("a faulty add-on"));
        // The stack frame of a lambda contains the name of the method it is written in, so finding
        // the test's name in the message shows that the stack trace was logged.
        Assert.Contains(nameof(A_trade_with_a_character_that_cannot_be_saved_is_called_off_and_both_are_told), logged);
        realm.log.ExpectError("a faulty add-on");
        faulty = false;
    }

    [Fact]
    public void A_character_whose_copy_fails_leaves_his_guild_to_the_others_and_his_favorites_to_the_next_save()
    {
        using var realm = new TestRealm();
        var (ann, bob) = (realm.Join("Ann"), realm.Join("Bob"));
        realm.FoundGuild("Owls", ann, members: bob);
        using SQLiteConnection shop = realm.OpenDatabase();
        // Removes the guild's row, so that finding it again proves that this save wrote it,
        // through Bob, as Ann's copy fails.
        shop.Execute("DELETE FROM guild_info");
        // A favorite not yet stored. The failed save must not count it as done, or the next one
        // would leave it out.
        ann.OnServer.auction.favorites.Add("Clay Pot");
        bool faulty = true;
        realm.server.hooks.database.CharacterSave_ += (_, player) =>
        {
            if (faulty && player.name == "Ann") throw new InvalidOperationException("a faulty add-on");
        };

        realm.SavePlayers();
        realm.log.ExpectError("a faulty add-on");
        Assert.Equal(1, shop.ExecuteScalar<int>("SELECT count(*) FROM guild_info WHERE name='Owls'"));

        faulty = false;
        realm.SavePlayers();
        Assert.Equal(["Clay Pot"],
            shop.QueryScalars<string>("SELECT name FROM character_auction_favorites WHERE owner='Ann'"));
    }

    [Theory]
    [InlineData("Gm", 2, false)]
    [InlineData("Mod", 1, false)]
    [InlineData("Ann", 0, true)]
    public void Only_listed_accounts_keep_a_staff_level(string name, int level, bool deleted)
    {
        using var realm = new TestRealm();
        TestClient client = realm.Join(name);
        // Gives Ann a staff level without her account being listed: she does not become
        // invincible, and the level is stored as 0. Her character is also marked as deleted when
        // she leaves.
        if (deleted) client.OnServer.banList = 2;
        Assert.Equal(!deleted, client.OnServer.invincible);

        client.LogOut();

        Assert.Equal((level, deleted),
            (realm.server.Stored<int>("banList", name), realm.server.Stored<bool>("deleted", name)));
    }

    [Fact]
    public void Cleaning_removes_deleted_characters_for_good()
    {
        using var realm = new TestRealm();
        // A Squire begins with items in the bag, so both characters have inventory rows which the
        // cleaning could remove or leave behind.
        realm.Join("Ann", className: "Squire").LogOut();
        realm.Join("Bob", className: "Squire").LogOut();
        realm.server.AtTheFile(database =>
        {
            // The lower-case name must match Ann. Bob is deleted and restored before the cleaning,
            // which may only take those still marked at that moment.
            database.CharacterDelete("ann");
            database.CharacterDelete("Bob");
            database.Undelete("Bob");
            database.CleanDatabase();
        });

        Assert.Equal((false, true),
            realm.server.AtTheFile(database => (database.CharacterExists("Ann"), database.CharacterExists("bob"))));
        using SQLiteConnection file = realm.OpenDatabase();
        // Looks at a dependent table as well, since a character's rows there have to go along with
        // the character.
        Assert.Equal(["Bob"], file.QueryScalars<string>("SELECT DISTINCT character FROM character_inventory"));
    }
}
