/*
 * Checks what the game sees and what ends up in the file while saves are still with the writer.
 * Most tests hold the writer, queue saves by SavePlayers or by stopping a client, then write one
 * with WriteNext or let everything through with ReleaseWriter and Settle. Outcomes are read from
 * the file through Stored, from the clients and from the log. The time limits copyPerTick and
 * waitingWorkPerTick are set to zero to get the smallest share in a tick, and copyPerTick to its
 * maximum to get a whole save at once. A second connection with BEGIN EXCLUSIVE locks the file
 * until its COMMIT.
 */
using SQLite;

namespace Kesh.Tests;

/// <summary>The saves that the writer writes while the game goes on, and what meets them there.</summary>
public class WriterTests
{
    /// <summary>
    /// Ann offers 60 of her 100 and Bob nothing, so the finished trade must leave 40 and 110. Bob's
    /// acceptance is the last step of the trade and is sent while the save is open.
    /// </summary>
    [Fact]
    public void A_trade_that_meets_a_save_being_written_waits_for_it_with_its_parties_while_the_world_goes_on()
    {
        using var realm = new TestRealm();
        var (ann, bob) = (realm.Join("Ann", gold: 100, at: Vector2.Zero), realm.Join("Bob", gold: 50, at: Vector2.Zero));
        TestClient cat = realm.Join("Cat", at: Vector2.Zero);
        ann.OpenTrade(bob);
        ann.OfferAndLock(60);
        bob.OfferAndLock(0);
        ann.AcceptTrade();

        // The held writer has the whole save in one slice.
        realm.server.manager.copyPerTick = TimeSpan.MaxValue;
        realm.HoldWriter();
        realm.SavePlayers();
        realm.BeginWriting();
        bob.AcceptTrade();
        ann.Do(player => player.Send.CmdTradeCancel()); // read only once the trade is done
        // Cat has no part in the trade, so her command going through shows that only the two
        // parties wait and not the whole tick.
        cat.Target(bob.OnServer);
        realm.Run(1);
        Assert.Equal(bob.OnServer, cat.OnServer.target);
        Assert.Equal((100L, 50L, State.trading), (ann.Player.gold, bob.Player.gold, ann.OnServer.state));
        // The writer's transaction is open but not committed, so a reader still finds the gold
        // from before the first save. Without a name, Stored reads the row of Ann.
        Assert.Equal(0, realm.server.Stored<long>("gold"));

        // The save copied before the trade is written first, and the trade over it.
        realm.ReleaseWriter();
        realm.Settle();
        Assert.Equal((40L, 110L), (ann.Player.gold, bob.Player.gold));
        // The older copy holds 100 and 50. Written after the trade it would undo it, so these
        // figures also prove the order.
        Assert.Equal((40, 110), (realm.server.Stored<long>("gold"), realm.server.Stored<long>("gold", "Bob")));
        Assert.Contains("saved 3 player(s)", realm.log.lines);
    }

    [Fact]
    public void A_leaver_stays_in_the_world_until_the_writer_has_stored_him()
    {
        using var realm = new TestRealm();
        TestClient ann = realm.Join("Ann", gold: 7);
        realm.HoldWriter();

        ann.manager.StopClient();
        // Two seconds outlast the delay after a disconnect, so from here only the held writer
        // keeps Ann in the world.
        realm.Run(2);
        Assert.Contains("Ann", realm.server.onlinePlayers.Keys);
        Assert.DoesNotContain("saved:Ann", realm.log.lines);

        realm.ReleaseWriter();
        realm.Settle();
        Assert.Empty(realm.server.onlinePlayers);
        Assert.Equal((7, false), (realm.server.Stored<long>("gold"), realm.server.Stored<bool>("online")));
    }

    /// <summary>
    /// Each deed reaches Bob after his save was copied, so that copy cannot contain it. It holds on
    /// his return only if he is stored once more before he leaves the world.
    /// </summary>
    [Theory]
    [InlineData("ban")]
    [InlineData("jail")]
    [InlineData("coins")]
    [InlineData("party kill")]
    public void What_reaches_a_leaver_whose_save_is_with_the_writer_holds_when_he_comes_back(string deed)
    {
        using var realm = new TestRealm();
        var (gm, bob) = (realm.Join("Gm", level: 20), realm.Join("Bob", level: 20));
        var party = new Party(1, ["Gm", "Bob"], shareExperience: true, shareGold: true, PVP: false);
        (gm.OnServer.party, bob.OnServer.party) = (party, party);
        // The commands below name nobody and act on the target, which has to be set while Bob is
        // still connected.
        gm.Target(bob.OnServer);
        realm.HoldWriter();
        bob.manager.StopClient();
        realm.Run(1);
        // Makes sure that Bob's save has been copied and is waiting. Otherwise the deed would
        // simply be part of it and the test would prove nothing.
        Assert.Equal(1, realm.server.database.savesWriter!.unfinished);

        // Gm kills the monster, and Bob gets his share of the experience through the party
        // although his client is gone.
        if (deed == "party kill")
            gm.OnServer.DealDamageAt(realm.Spawn<Monster>("Quarry", new Vector2(2, 0)), 1000);
        else gm.Do(player =>
        {
            if (deed == "ban") player.Send.CmdApplyBan();
            else if (deed == "jail") player.Send.CmdApplyJail();
            else player.Send.CmdGiveCoin(5);
        });
        long experience = bob.OnServer.experience;
        // Guards the comparison at the end, which would also pass with zero on both sides if the
        // kill had brought Bob nothing.
        Assert.True(deed != "party kill" || experience > 0);
        realm.ReleaseWriter();
        realm.RunUntil(() => realm.server.FindPlayerByName("Bob") is null, limit: 10);

        // A banned account gets no characters listed, so there is nobody to come back and compare.
        if (deed == "ban")
        {
            Assert.Empty(realm.LogIn("Bob").listedCharacters);
            return;
        }
        bob.ComeBack("Bob");
        Assert.Equal(deed == "jail", bob.OnServer.IsJail());
        Assert.Equal((deed == "coins" ? 5 : 0, experience), (bob.Player.coins, bob.Player.experience));
    }

    // The writer takes the file for itself while it commits. An outside lock stands in for that moment, which a test
    // cannot catch, and a read on the game thread that met it would stop the tick and fail.
    [Fact]
    public void A_search_while_the_writer_has_saves_waits_for_them_instead_of_for_the_file()
    {
        using var room = new Saleroom();
        room.List();
        TestRealm realm = room.realm;
        realm.HoldWriter();
        // Gives the writer something unfinished. With nothing to wait for, the search would go
        // straight to the file.
        realm.SavePlayers();
        using SQLiteConnection writerLike = realm.OpenDatabase();
        writerLike.Execute("BEGIN EXCLUSIVE");

        room.Do(room.bob, auction => auction.Send.CmdAuctionSearchItemsByName("Clay"));
        // The list is still empty because the search waits behind the save and has not tried the
        // locked file.
        Assert.Empty(room.bob.Player.auction.allItems);

        // The lock has to go before the writer is released, since the writer's own transaction
        // could not get past it either.
        writerLike.Execute("COMMIT");
        realm.ReleaseWriter();
        realm.Settle();
        Assert.Equal([1], room.bob.Player.auction.allItems.Select(lot => lot.id));
    }

    // Rules have no other way to the file than its door, so a read that would meet the writer is not written by chance.
    // The game's own statements and the library's operations (the lot's insert) are held to it alike: outside the
    // door, and inside it once the work has handed the writer saves.
    [Fact]
    public void The_file_is_reached_only_through_its_door()
    {
        using var realm = new TestRealm();
        realm.Join("Ann");
        Database database = realm.server.database;
        var goods = new ItemSlot(realm.Item("Clay Pot"), 1);
        // One read, one delete and one insert, so that statements of different kinds are tried in
        // both situations.
        Action[] reaches =
        [
            () => database.CharacterExists("Ann"),
            () => database.CharacterDelete("Ann"),
            () => database.RegistrationItemOnAuction("Ann", goods, level: 1, price: 5),
        ];
        // No work was handed to the door here, so each call throws before it changes anything.
        foreach (Action reach in reaches) Assert.Throws<InvalidOperationException>(reach);

        realm.HoldWriter();
        bool ran = false;
        // Nothing is unfinished yet, so the work runs before WhenWritten returns. The flag is set
        // as its last step, so an assertion that fails inside leaves it false even if the
        // exception does not come out.
        database.WhenWritten(() =>
        {
            realm.SavePlayers();
            Assert.True(database.isWriting);
            // Inside the door the refusal has the result code that SQLite gives for a file in use,
            // so callers meet one kind of failure for both.
            foreach (Action reach in reaches)
                Assert.Equal(SQLite3.Result.Busy, Assert.Throws<SQLiteException>(reach).Result);
            ran = true;
        });
        Assert.True(ran);

        realm.ReleaseWriter();
        realm.Settle();
        // The refused delete and insert left no trace: Ann is still there and no lot was made.
        Assert.True(realm.server.AtTheFile(file => file.CharacterExists("Ann")));
        Assert.Equal(0, realm.server.Scalar<int>("SELECT count(*) FROM character_auction"));
    }

    [Fact]
    public void The_ranking_and_the_coin_orders_after_a_save_wait_for_the_saves_behind_it()
    {
        using var realm = new TestRealm();
        var (ann, bob) = (realm.Join("Ann", level: 5), realm.Join("Bob"));
        realm.HoldWriter();
        realm.SavePlayers();
        bob.manager.StopClient();
        realm.Run(1);
        // Two saves are queued, everybody's and then Bob's as a leaver. Writing only the first
        // lets its follow-up reads become due while the second is still unfinished.
        Assert.True(realm.server.database.savesWriter!.WriteNext());
        using SQLiteConnection writerLike = realm.OpenDatabase();
        writerLike.Execute("INSERT INTO character_orders (character, coins, processed) VALUES ('Ann', 9, 0)");
        writerLike.Execute("BEGIN EXCLUSIVE");
        // The ranking and the coin orders would be read in these ticks if they waited for their
        // own save alone, and they would meet the lock.
        realm.Step(2);

        writerLike.Execute("COMMIT");
        realm.ReleaseWriter();
        realm.Settle();
        // The order was inserted after the first save was written, so the 9 coins come from the
        // read that waited.
        Assert.Equal(9, ann.Player.coins);
        Assert.Equal("Ann", ann.Player.listaRanking[0].nomeRanking);
    }

    [Fact]
    public void Work_that_waited_for_the_writer_and_does_not_fit_in_a_tick_goes_on_in_the_next_in_its_order()
    {
        using var realm = new TestRealm();
        realm.Join("Ann");
        Database database = realm.server.database;
        // With no time to spare, one waiting piece still runs in each tick, so the queue moves by
        // exactly one.
        database.waitingWorkPerTick = TimeSpan.Zero;
        List<int> done = [];
        realm.HoldWriter();
        realm.SavePlayers();
        for (int i = 0; i < 3; i++)
        {
            // A copy for each round, because the lambda captures the variable and not its value.
            // With i itself, all three pieces would add 3.
            int piece = i;
            database.WhenWritten(() => done.Add(piece));
        }

        Assert.True(database.savesWriter!.WriteNext());
        realm.Step();
        // The save is written by now, but pieces 1 and 2 still wait. Piece 3 has to line up behind
        // them instead of running at once.
        database.WhenWritten(() => done.Add(3));
        Assert.Equal([0], done);
        realm.Step();
        Assert.Equal([0, 1], done);
        realm.Step(5); // behind the reads that the save queued as it came back
        Assert.Equal([0, 1, 2, 3], done);
    }

    // Two players' delays end in every tick, as when a fight loses its network, so a save of leavers is always with the
    // writer. The work that waited for one of them still has its turn before the next.
    [Fact]
    public void Work_that_waited_for_a_save_runs_within_a_few_ticks_however_many_leave_meanwhile()
    {
        using var realm = new TestRealm();
        TestClient[] leavers = [.. Enumerable.Range(0, 30).Select(i => realm.Join($"Leaver{i}"))];
        Database database = realm.server.database;
        int tick = 0, ranAt = -1;
        // Thirty leavers at two a tick keep the writer supplied for fifteen ticks, well past the
        // seventh, by which the work must have run.
        for (; tick < leavers.Length / 2; tick++)
        {
            if (tick == 4)
            {
                Assert.True(database.isWriting);
                // Here the lambda is meant to share the loop's variable: ranAt gets the tick in
                // which the work runs, not the 4 in which it was asked for. It stays -1 if the
                // work never runs.
                database.WhenWritten(() => ranAt = tick);
            }
            foreach (TestClient leaver in leavers.Skip(2 * tick).Take(2)) leaver.manager.StopClient();
            realm.Step();
        }
        Assert.InRange(ranAt, 4, 7);
    }

    // As when the server's network goes down: a crowd's delays end in one tick, and the copy of them all would stop
    // that tick. Each save of leavers takes what one tick's copying allows, here one.
    [Fact]
    public void A_crowd_that_leaves_at_once_is_copied_a_tick_s_share_at_a_time()
    {
        using var realm = new TestRealm();
        TestClient[] leavers = [.. Enumerable.Range(0, 5).Select(i => realm.Join($"Leaver{i}", gold: i))];
        realm.server.manager.copyPerTick = TimeSpan.Zero;
        realm.HoldWriter();
        foreach (TestClient leaver in leavers) leaver.manager.StopClient();
        realm.Step(2);

        // Each round writes the one save that is out, and the tick after it takes the result back
        // and can copy the next leaver.
        for (int save = 0; save < 2; save++)
        {
            Assert.True(realm.server.database.savesWriter!.WriteNext());
            realm.Step();
        }
        // The line of a leaver starts with "saved:", while that of a repeating save has a space
        // after "saved", so the two can be counted apart.
        Assert.Equal(2, realm.log.lines.Count(line => line.StartsWith("saved:")));
        realm.ReleaseWriter();
        realm.RunUntil(() => realm.server.onlinePlayers.Count == 0, limit: 2);
        // Leaver4 is the last of the five and has 4 gold, so his row shows that the share-by-share
        // copying reached the end.
        Assert.Equal(4, realm.server.Stored<long>("gold", "Leaver4"));
    }

    [Fact]
    public void Saves_queued_behind_one_that_met_a_locked_file_are_turned_away_at_once_and_made_again()
    {
        using var realm = new TestRealm();
        var (_, bob) = (realm.Join("Ann"), realm.Join("Bob", gold: 2));
        // The held writer has the whole save in one slice.
        realm.server.manager.copyPerTick = TimeSpan.MaxValue;
        realm.HoldWriter();
        realm.SavePlayers();
        bob.manager.StopClient();
        realm.Run(1);
        DatabaseWriter writer = realm.server.database.savesWriter!;
        // The first save holds Ann and Bob, the second only Bob as a leaver, which is why the
        // errors below count 2 and 1.
        Assert.Equal(2, writer.unfinished);

        using SQLiteConnection shop = realm.OpenDatabase();
        shop.Execute("BEGIN EXCLUSIVE");
        // True means that there was a save to take, not that it reached the file: this one fails
        // on the lock.
        Assert.True(writer.WriteNext());
        shop.Execute("COMMIT");
        Assert.True(writer.WriteNext()); // the file is free by now, but the leaver's save does not wait to find out
        // The failures are reported when the game's tick takes the results back.
        realm.Step();
        realm.log.ExpectError("saving 2 player(s) failed");
        realm.log.ExpectError("saving 1 leaver(s) failed");

        realm.ReleaseWriter();
        realm.RunUntil(() => realm.server.FindPlayerByName("Bob") is null, limit: 5);
        // Bob may leave the world only after a new save has succeeded, so his gold is in the file
        // despite both failures.
        Assert.Equal(2, realm.server.Stored<long>("gold", "Bob"));
    }

    [Fact]
    public void A_stop_while_the_writer_is_busy_writes_what_it_has_then_everybody_as_they_are_now()
    {
        using var realm = new TestRealm();
        var (ann, bob) = (realm.Join("Ann", gold: 1), realm.Join("Bob", gold: 2));
        // The held writer has the whole save in one slice.
        realm.server.manager.copyPerTick = TimeSpan.MaxValue;
        realm.HoldWriter();
        realm.SavePlayers();
        realm.BeginWriting();
        (ann.OnServer.gold, bob.OnServer.gold) = (3, 4);
        // The open save holds 1 and 2 gold. The new amounts and Bob's leaving come after its copy,
        // so only a later write can bring 3 and 4 into the file.
        bob.manager.StopClient();
        realm.Run(0.5);

        Assert.True(realm.server.manager.StopServer());
        Assert.Equal((3, 4), (realm.server.Stored<long>("gold"), realm.server.Stored<long>("gold", "Bob")));
        // The text goes where a column name would, so a subquery in brackets gives one figure for
        // all rows. Zero means that nobody is left marked as online.
        Assert.Equal(0, realm.server.Stored<int>("(SELECT sum(online) FROM characters)"));
        Assert.Contains("saved 2 player(s)", realm.log.lines);
        Assert.Contains("saved:Bob", realm.log.lines);
    }

    [Fact]
    public void On_its_own_thread_the_writer_stores_the_repeating_save_a_leaver_and_what_it_has_at_the_stop()
    {
        using var realm = new TestRealm(writerThread: true);
        var (ann, bob) = (realm.Join("Ann", gold: 5), realm.Join("Bob", gold: 6));
        // The realm's own SavePlayers has the save in the file when it returns, as the next read
        // needs. The manager's SavePlayers further down only begins one, so the stop meets it
        // unfinished.
        realm.SavePlayers();
        Assert.Equal(5, realm.server.Stored<long>("gold"));
        Assert.Contains("saved 2 player(s)", realm.log.lines);

        bob.LogOut();
        Assert.Equal((6, false), (realm.server.Stored<long>("gold", "Bob"), realm.server.Stored<bool>("online", "Bob")));

        ann.OnServer.gold = 8;
        realm.server.manager.SavePlayers();
        Assert.True(realm.server.manager.StopServer());
        Assert.Equal((8, false), (realm.server.Stored<long>("gold"), realm.server.Stored<bool>("online")));
    }

    [Fact]
    public void A_crash_while_the_writers_transaction_is_open_leaves_the_file_as_it_was()
    {
        using var realm = new TestRealm();
        TestClient ann = realm.Join("Ann", gold: 1);
        realm.SavePlayers();
        ann.OnServer.gold = 2;
        realm.HoldWriter();
        realm.SavePlayers();
        // Leaves the 2 gold in a transaction that is never committed. After the crash the file
        // must show the 1 from the last finished save.
        realm.BeginWriting();

        realm.Restart(crash: true);
        Assert.Equal(1, realm.server.Stored<long>("gold"));
    }

    [Fact]
    public void The_repeating_save_goes_a_slice_at_a_time_and_writes_everybody_as_they_are_when_their_slice_comes()
    {
        using var realm = new TestRealm();
        TestClient[] all = [realm.Join("Ann", gold: 5), realm.Join("Bob", gold: 5), realm.Join("Cat", gold: 5)];
        NetworkManagerKesh manager = realm.server.manager;
        manager.copyPerTick = TimeSpan.Zero;
        int saves = 0;
        manager.PlayersSaved += () => saves++;

        manager.SavePlayers();
        // Finishes the slice that has been copied and not the whole save. With no time to spare a
        // slice is one player, so Ann has her 5 and Bob still 0.
        realm.server.database.FinishWriting();
        Assert.Equal((5, 0), (realm.server.Stored<long>("gold"), realm.server.Stored<long>("gold", "Bob")));
        // Cat's slice has not been copied yet, so the save must pick up 6 and not the 5 she had
        // when it began.
        all[2].OnServer.gold = 6;
        realm.RunUntil(() => realm.server.Stored<long>("gold", "Bob") == 5, limit: 1);
        Assert.Equal(0, realm.server.Stored<long>("gold", "Cat"));
        // The event belongs to the whole save, so two slices out of three do not raise it.
        Assert.Equal(0, saves);

        realm.RunUntil(() => saves > 0, limit: 1);
        Assert.Equal(6, realm.server.Stored<long>("gold", "Cat"));
        Assert.Equal(1, saves);
        Assert.Equal(["saved 3 player(s)"], realm.log.lines.Where(line => line.StartsWith("saved ")));
    }

    // As when a crowd logs in: two pieces of work come in each tick and the tick has time for one, so the work that
    // waits only grows. Behind all of it, each slice would wait twice as long as the one before.
    [Fact]
    public void The_slices_of_the_save_and_a_stream_of_work_that_waits_take_turns()
    {
        using var realm = new TestRealm();
        TestClient[] all = [.. Enumerable.Range(0, 8).Select(i => realm.Join($"Player{i}", gold: 3))];
        Database database = realm.server.database;
        NetworkManagerKesh manager = realm.server.manager;
        (manager.copyPerTick, database.waitingWorkPerTick) = (TimeSpan.Zero, TimeSpan.Zero);
        List<int> done = [];
        int asked = 0;

        manager.SavePlayers();
        // The condition is also the source of the work: each time it is asked, it adds two pieces,
        // and it ends the run when the save is over.
        realm.RunUntil(() =>
        {
            for (int i = 0; i < 2; i++)
            {
                int piece = asked++;
                database.WhenWritten(() => done.Add(piece));
            }
            return !manager.isSavingEveryone;
        }, limit: 3);
        Assert.All(all, client => Assert.Equal(3, realm.server.Stored<long>("gold", client.OnServer.name)));
        // The pieces that ran are exactly 0, 1, 2 and so on, so none was passed over or ran out of
        // turn.
        Assert.Equal(Enumerable.Range(0, done.Count), done);
        // With eight players more than 16 pieces must have run, over two for each slice, so the
        // save did not push the work aside.
        Assert.True(done.Count > 2 * all.Length, $"only {done.Count} pieces of work had their turn");
    }

    [Fact]
    public void A_stop_in_the_middle_of_a_spread_save_writes_everybody_as_they_are_then()
    {
        using var realm = new TestRealm();
        TestClient[] all = [realm.Join("Ann", gold: 1), realm.Join("Bob", gold: 1), realm.Join("Cat", gold: 1)];
        realm.server.manager.copyPerTick = TimeSpan.Zero;
        // Puts 1 gold into every row first, so that a player whom the stop forgets shows up as 1
        // instead of 2.
        realm.SavePlayers();
        foreach (TestClient client in all) client.OnServer.gold = 2;
        realm.server.manager.SavePlayers();
        // One tick is too short for three slices, so the stop comes with part of the save still to
        // be copied.
        realm.Step();

        Assert.True(realm.server.manager.StopServer());
        Assert.Equal([2, 2, 2], ((string[])["Ann", "Bob", "Cat"]).Select(name => realm.server.Stored<long>("gold", name)));
        Assert.Equal(0, realm.server.Stored<int>("(SELECT sum(online) FROM characters)"));
        Assert.False(realm.server.manager.isSavingEveryone);
    }

    [Fact]
    public void A_slice_that_meets_a_locked_file_is_reported_with_its_save_and_the_next_save_writes_it()
    {
        using var realm = new TestRealm();
        (_, _) = (realm.Join("Ann", gold: 1), realm.Join("Bob", gold: 2));
        realm.server.manager.copyPerTick = TimeSpan.Zero;
        realm.HoldWriter();
        realm.SavePlayers();
        using SQLiteConnection shop = realm.OpenDatabase();
        shop.Execute("BEGIN EXCLUSIVE");
        // The first slice holds Ann alone and fails on the lock, which is lifted before Bob's
        // slice is written.
        Assert.True(realm.server.database.savesWriter!.WriteNext());
        shop.Execute("COMMIT");

        realm.ReleaseWriter();
        realm.RunUntil(() => !realm.server.manager.isSavingEveryone, limit: 1);
        realm.log.ExpectError("saving 1 player(s) failed and was rolled back: database is locked");
        Assert.Contains("saved 1 player(s)", realm.log.lines);
        // The rollback covers one slice: Ann's row keeps its old 0 while Bob's 2 is stored. The
        // same save therefore logs one player failed and one saved.
        Assert.Equal((0, 2), (realm.server.Stored<long>("gold"), realm.server.Stored<long>("gold", "Bob")));

        realm.SavePlayers();
        Assert.Equal(1, realm.server.Stored<long>("gold"));
    }

    [Fact]
    public void A_repeating_save_that_comes_while_the_last_is_still_being_written_is_skipped_and_logged()
    {
        using var realm = new TestRealm();
        TestClient ann = realm.Join("Ann", gold: 1);
        realm.HoldWriter();
        realm.SavePlayers();
        // Makes the age of the unfinished save the "1 s" in the expected line.
        realm.Run(1);
        realm.SavePlayers();
        Assert.Contains(realm.log.lines, line => line.StartsWith(
            "the repeating save is skipped: the one begun 1 s ago is still being written, 0 of 1 player(s) so far"));

        realm.ReleaseWriter();
        // The tick takes the written save back. Until then it counts as unfinished and the next
        // one would be skipped too.
        realm.Step();
        ann.OnServer.gold = 3;
        realm.SavePlayers();
        Assert.Equal(3, realm.server.Stored<long>("gold"));
    }

    [Fact]
    public void Who_leaves_while_the_save_is_spread_is_stored_offline_and_who_comes_is_left_to_the_next_save()
    {
        using var realm = new TestRealm();
        // With Bob there are 17 slices of one player, enough for the save to be still going when
        // Dan has joined. The assertion on isSavingEveryone guards that.
        for (int i = 0; i < 16; i++) realm.Join($"Extra{i}");
        TestClient bob = realm.Join("Bob", gold: 2);
        NetworkManagerKesh manager = realm.server.manager;
        manager.copyPerTick = TimeSpan.Zero;

        manager.SavePlayers();
        bob.manager.StopClient();
        TestClient dan = realm.Join("Dan", gold: 4);
        Assert.True(manager.isSavingEveryone, "the save was over before the newcomer came");
        Assert.Contains("saved:Bob", realm.log.lines);
        realm.RunUntil(() => !manager.isSavingEveryone);
        // Bob was in the world when the save began, so a later slice must not write him as online
        // over his own save as a leaver.
        Assert.Equal((2, false), (realm.server.Stored<long>("gold", "Bob"), realm.server.Stored<bool>("online", "Bob")));
        // Seventeen were there at the start. Bob was stored as a leaver and Dan came too late,
        // which leaves the 16 extras.
        Assert.Contains("saved 16 player(s)", realm.log.lines);

        Assert.Equal(0, realm.server.Stored<long>("gold", "Dan"));
        realm.SavePlayers();
        Assert.Equal(4, realm.server.Stored<long>("gold", "Dan"));
    }
}
