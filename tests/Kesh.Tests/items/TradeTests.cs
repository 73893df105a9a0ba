/*
 * Plays trades between Ann and Bob, from the request to the exchange, and checks that a trade
 * happens once and as agreed or not at all. A trade is opened, both sides offer and lock, then
 * both accept, and the last acceptance carries it out. AgreeButForBob goes up to that last step,
 * so a test can disturb the trade and then let Bob accept. Goods shows gold and bag as one string,
 * and AssertNoTrade checks that a player is idle with its offer cleared.
 */
namespace Kesh.Tests;

public sealed class TradeTests : IDisposable
{
    const string annsOwn = "100: 3 Pebble, 1 Sword, 1 Keepsake, 4 Twig", bobsOwn = "50: 1 Helmet, 2 Pebble";

    readonly TestRealm realm = new();
    readonly TestClient ann, bob;

    public TradeTests()
    {
        (ann, bob) = (realm.Join("Ann", gold: 100, at: Vector2.Zero), realm.Join("Bob", gold: 50, at: Vector2.Zero));
        realm.Lay(ann.OnServer.inventory, "3 Pebble, 1 Sword, 1 Keepsake, 4 Twig");
        realm.Lay(bob.OnServer.inventory, "1 Helmet, 2 Pebble");
    }

    public void Dispose() => realm.Dispose();

    [Fact]
    public void A_trade_swaps_items_and_gold_is_logged_and_survives_a_crash()
    {
        AgreeButForBob();
        bob.AcceptTrade();
        // Ann pays 60 and gets 5, so 100 becomes 45 and Bob's 50 becomes 105. Received items go
        // into free slots in the order offered; the 3 pebbles do not join Bob's 2.
        var traded = ("45: 1 Helmet, -, 1 Keepsake, 4 Twig", "105: 1 Sword, 2 Pebble, 3 Pebble");
        Assert.Equal(traded, (Goods(ann), Goods(bob)));
        AssertNoTrade(ann, bob);

        // A crash skips the orderly shutdown, so the goods can only come from what was saved when
        // the trade was made.
        realm.Restart(crash: true);
        ann.ComeBack("Ann");
        bob.ComeBack("Bob");
        Assert.Equal(traded, (Goods(ann), Goods(bob)));
        // The logged gold is the sum of both sides, 60 + 5.
        Assert.Equal(["Bob Ann 65"], LoggedTrades());
    }

    [Fact]
    public void Locking_and_accepting_again_in_the_same_tick_does_not_repeat_the_trade()
    {
        ann.OpenTrade(bob);
        ann.OfferAndLock(10);
        bob.OfferAndLock(0);
        ann.AcceptTrade();
        // All six commands go out together. The first acceptance completes the trade, and the rest
        // must find none to repeat, or more than 10 gold would move.
        bob.Do(player =>
        {
            for (int i = 0; i < 3; i++)
            {
                player.Send.CmdTradeOfferAccept();
                player.Send.CmdTradeOfferLock();
            }
        });
        Assert.Equal((90L, 60L), (ann.Player.gold, bob.Player.gold));
        AssertNoTrade(ann, bob);
    }

    [Theory]
    [InlineData("cancel")]
    [InlineData("decline")]
    [InlineData("cancel action")]
    [InlineData("death")]
    [InlineData("stun")]
    [InlineData("teleport")]
    [InlineData("logout")]
    [InlineData("logout in a fight")]
    public void When_one_side_leaves_the_trade_ends_for_both(string how)
    {
        AgreeButForBob();
        // Kept because the client no longer has a player after a logout, while the server's object
        // can still be checked.
        Player leaver = ann.OnServer;
        switch (how)
        {
            case "cancel": ann.Player.Send.CmdTradeCancel(); break;
            case "decline": ann.Player.Send.CmdTradeRequestDecline(); break;
            case "cancel action": ann.Player.Send.CmdCancelAction(); break;
            case "death": leaver.health = 0; break;
            case "stun": leaver.stunTimeEnd = realm.server.now + 0.5; break;
            case "teleport": leaver.Warp(new Vector2(3, 0)); break;
            default:
                if (how != "logout") leaver.lastCombatTime = realm.server.now;
                ann.manager.StopClient();
                break;
        }
        realm.Settle();
        AssertNoTrade(bob);
        // Bob had only to accept, so this would complete the trade if his side were still open.
        bob.AcceptTrade();
        Assert.Equal((bobsOwn, "", TradeStatus.Free), (Goods(bob), leaver.tradeRequestFrom, leaver.tradeStatus));
    }

    [Theory]
    [InlineData("the stack shrank")]
    [InlineData("the item was replaced and the offer locked again")]
    [InlineData("the gold is gone")]
    [InlineData("no free slot")]
    [InlineData("no room for the gold")]
    [InlineData("the file is locked")]
    [InlineData("the second save fails")]
    public void A_trade_that_cannot_be_carried_out_as_agreed_ends_and_moves_nothing(string why)
    {
        AgreeButForBob();
        using var outsider = realm.OpenDatabase();
        switch (why)
        {
            case "the stack shrank": ann.OnServer.InventoryRemove(realm.Item("Pebble"), 1); break;
            case "the gold is gone": ann.OnServer.gold = 59; break;
            // Bob gives one item and gets two, so the slot he frees is not enough in a full bag.
            case "no free slot": realm.Give(bob, "Sword", bob.OnServer.InventorySlotsFree()); break;
            // Bob gives 5 and gets 60, a gain of 55, which is one more than a long can still hold
            // here.
            case "no room for the gold": bob.OnServer.gold = long.MaxValue - 54; break;
            case "the file is locked": outsider.Execute("BEGIN EXCLUSIVE"); break;
            case "the second save fails":
                // Only saving Ann fails. FAIL does not undo what the transaction already wrote, so
                // Bob's save is undone only if the server rolls back itself.
                outsider.Execute("CREATE TRIGGER jam BEFORE UPDATE ON characters WHEN new.name='Ann' "
                    + "BEGIN SELECT raise(FAIL, 'jammed'); END");
                break;
            default:
                // Puts a different item into an offered slot. Locking and accepting again must not
                // pass the twig off as the agreed sword.
                ann.OnServer.inventory[1] = new ItemSlot(realm.Item("Twig"), 1);
                ann.OfferAndLock(60);
                ann.AcceptTrade();
                break;
        }
        realm.Settle();
        // Taken after the mishap, because several cases change the goods themselves.
        var before = (Goods(ann), Goods(bob));

        bob.AcceptTrade();
        Assert.Equal(before, (Goods(ann), Goods(bob)));
        AssertNoTrade(ann, bob);
        if (why is "the file is locked" or "the second save fails") realm.log.ExpectError("rolled back");
        // The exclusive lock has to go before the log can be read through another connection.
        outsider.Execute(why == "the file is locked" ? "COMMIT" : "DROP TRIGGER IF EXISTS jam");
        Assert.Empty(LoggedTrades());
    }

    [Fact]
    public void A_request_needs_a_willing_living_partner_in_reach_and_a_pause_since_the_last()
    {
        bool Reaches()
        {
            // Bob declines after each try, so that a request left over from one try cannot count
            // for the next.
            ann.Do(player => player.Send.CmdTradeRequestSend());
            bool reached = bob.Player.tradeRequestFrom == "Ann";
            bob.Do(player => player.Send.CmdTradeRequestDecline());
            return reached;
        }

        ann.Target(bob.OnServer);
        bob.OnServer.allowRequests = false;
        Assert.False(Reaches());
        bob.OnServer.allowRequests = true;
        bob.OnServer.Warp(new Vector2(4, 0));
        Assert.False(Reaches());
        bob.OnServer.Warp(Vector2.Zero);
        // Works right after two refused tries, so these do not start the pause. The request that
        // got through does, which is why the next one fails until 3 seconds have passed.
        Assert.True(Reaches());
        Assert.False(Reaches());
        realm.Run(3);
        Assert.True(Reaches());
        // Waits out the pause again, so that the refusal below is due to Bob's death alone.
        realm.Run(3);
        bob.OnServer.health = 0;
        Assert.False(Reaches());
    }

    [Fact]
    public void Traders_stay_put_and_a_third_player_cannot_break_in()
    {
        TestClient cat = realm.Join("Cat", at: Vector2.Zero);
        ann.OpenTrade(bob);
        cat.OpenTrade(bob);
        ann.Do(player => player.agent.destination = new Vector2(5, 0));
        realm.Run(1);
        Assert.Equal((State.trading, "Ann"), (bob.Player.state, bob.Player.tradeRequestFrom));
        Assert.True(ann.OnServer.IsWithinReach(bob.OnServer));
        AssertNoTrade(cat);
    }

    [Fact]
    public void One_who_waits_for_a_partner_gets_nothing_of_what_it_offers_to_somebody_else()
    {
        TestClient cat = realm.Join("Cat", at: Vector2.Zero);
        // Bob is stunned just after asking, so Ann enters the trade alone and waits with a locked
        // offer while he turns to Cat.
        bob.OnServer.stunTimeEnd = realm.server.now + 1.5;
        bob.OpenTrade(ann);
        ann.OfferAndLock(0);
        Assert.Equal((State.trading, State.stunned), (ann.Player.state, bob.Player.state));

        cat.OpenTrade(bob);
        realm.RunUntil(() => bob.Player.state == State.trading);
        bob.OfferAndLock(50, 0);
        cat.OfferAndLock(0);
        bob.AcceptTrade();
        // Must not count as an answer to Bob, whose locked offer of 50 gold and a helmet is meant
        // for Cat.
        ann.AcceptTrade();
        AssertNoTrade(ann);
        Assert.Equal((annsOwn, bobsOwn, TradeStatus.Accepted), (Goods(ann), Goods(bob), bob.Player.tradeStatus));
    }

    [Fact]
    public void An_agreed_trade_cannot_be_put_off_and_taken_up_from_afar()
    {
        ann.Target(bob.OnServer);
        ann.Do(player => player.Send.CmdTradeRequestSend());
        bob.Player.Send.CmdTradeRequestAccept();
        bob.Player.agent.destination = new Vector2(5, 0);
        // Cancelling in every tick while walking off tries to carry the accepted request along
        // until Bob is out of reach.
        for (int i = 0; i < 60; i++)
        {
            bob.Player.Send.CmdCancelAction();
            realm.Step();
        }
        realm.Settle();
        Assert.False(ann.OnServer.IsWithinReach(bob.OnServer));
        AssertNoTrade(ann, bob);
    }

    /// <summary>
    /// The keepsake in slot 2 can be offered only with the higher staff level; otherwise its field
    /// stays -1.
    /// </summary>
    [Theory]
    [InlineData(0, -1)]
    [InlineData(2, 2)]
    public void Only_what_may_be_handed_over_is_offered_and_a_locked_offer_is_frozen(int staffLevel, int keepsake)
    {
        realm.Give(ann, "Pup Whistle");
        ann.Do(player => player.Send.CmdUseInventoryItem(4));
        realm.Run(3);
        ann.OpenTrade(bob);
        ann.OnServer.banList = staffLevel;
        ann.Do(player => player.Send.CmdTradeOfferItem(1, 6));
        // Ann owns just 100 gold, so 101 is refused and the offer stays at 0. Of the slots only 0
        // counts, and only once: 4 holds the whistle whose pet is out, 9 is empty and 30 does not
        // exist.
        ann.OfferAndLock(101, 0, 0, 2, 4, 9, 30);
        // Comes after the lock, so neither the gold, the sword nor the clearing below changes the
        // offer. Accepting has no effect either, as Bob has not locked.
        ann.OfferAndLock(5, 1);
        ann.Do(player => player.Send.CmdTradeOfferItemClear(0));
        ann.AcceptTrade();

        Assert.Equal([0, -1, keepsake, -1, -1, -1], ann.Player.tradeOfferItems);
        Assert.Equal((0L, TradeStatus.Locked), (ann.Player.tradeOfferGold, ann.Player.tradeStatus));
        Assert.StartsWith(annsOwn, Goods(ann));
    }

    void AgreeButForBob()
    {
        ann.OpenTrade(bob);
        // Offers 60 gold with the sword from slot 1 first and the pebbles from slot 0 second; Bob
        // offers 5 gold and his helmet.
        ann.OfferAndLock(60, 1, 0);
        bob.OfferAndLock(5, 0);
        ann.AcceptTrade();
        Assert.Equal((TradeStatus.Accepted, annsOwn, bobsOwn), (ann.Player.tradeStatus, Goods(ann), Goods(bob)));
    }

    List<string> LoggedTrades()
    {
        using var file = realm.OpenDatabase();
        return file.QueryScalars<string>("SELECT owner || ' ' || subowner || ' ' || gold FROM players_trade");
    }

    static string Goods(TestClient client) => $"{client.Player.gold}: {client.Player.inventory.Layout()}";

    static void AssertNoTrade(params TestClient[] clients) => Assert.All(clients, client =>
    {
        Player player = client.Player;
        Assert.Equal((State.idle, "", TradeStatus.Free, 0L),
            (player.state, player.tradeRequestFrom, player.tradeStatus, player.tradeOfferGold));
        Assert.Equal([-1, -1, -1, -1, -1, -1], player.tradeOfferItems);
    });
}
