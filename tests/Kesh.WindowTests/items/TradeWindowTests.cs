/*
 * Covers trading between the player at the window and others who joined the realm, from the
 * request through offers and locks to the final exchange. Ann acts through widgets, while Bob acts
 * through commands and TestClient calls. The realm is settled after steps whose effects must cross
 * between the players. The second test checks when the request buttons in the target frame are
 * usable.
 */
namespace Kesh.WindowTests;

public class TradeWindowTests
{
    [Fact]
    public void Two_players_trade_items_and_gold_by_locking_and_accepting() => TestGame.Play(game =>
    {
        (TestWindow window, TestRealm realm, Player ann) = (game.window, game.realm, game.me.OnServer);
        window.Resize(GameHost.smallestSize);
        TestClient bob = realm.Join("Bob", gold: 40, at: ann.position + new Vector2(1, 0));
        ann.gold = 150;
        realm.Lay(ann.inventory, "10 Health Potion, 5 Mana Potion");
        realm.Lay(bob.OnServer.inventory, "1 Iron Sword, 3 Wolf Pelt");

        game.me.Target(bob.OnServer);
        window.Click("UITarget/Actions");
        window.Click("UITarget/Trade");
        realm.Settle();
        bob.Do(player => player.Send.CmdTradeRequestAccept());
        // The 7 belongs to a trade that is then cancelled. The next trade must open with 0, not
        // with this leftover.
        window.Fill("mine/gold", "7");
        window.Click("UIPlayerTrading/Cancel");
        realm.Settle();
        Assert.False(window.Sees("UIPlayerTrading"));

        // The roles are reversed for the second round: Bob asks, and Ann answers through the
        // request window.
        bob.Target(ann);
        bob.Do(player => player.Send.CmdTradeRequestSend());
        Assert.Contains("Bob", window.TextOf("UIPlayerTradeRequest/message"));
        window.Screenshot("trade-request");
        window.Click("UIPlayerTradeRequest/Accept");
        realm.Settle();
        Assert.Equal((false, "0"), (window.Sees("UIPlayerTradeRequest"), window.TextOf("mine/gold")));

        window.Drag("InventorySlot 0", "TradingSlot 0");
        window.Drag("InventorySlot 1", "TradingSlot 1");
        realm.Settle();
        // Dropping an offered item on a bare spot of the window withdraws it, which is why Ann
        // still has her 5 mana potions at the end.
        window.Drag("TradingSlot 1", new Point(450, 200));
        // An offer above what Ann owns is cut down to her 150 gold.
        window.Fill("mine/gold", "9999");
        Assert.Equal("150", window.TextOf("mine/gold"));
        window.Fill("mine/gold", "60");
        window.Click("Lock");
        realm.Settle();
        // Ann's lock freezes her own gold field, and she cannot accept before Bob has locked too.
        Assert.False(window.Find("UIPlayerTrading/Accept").Enabled || window.Find("mine/gold").Enabled);

        bob.OfferAndLock(5, 0, 1);
        bob.AcceptTrade();
        Assert.Contains("[ACCEPTED]", window.TextOf("theirs/status"));
        window.Screenshot("trade");
        window.AssertNothingClipped();
        window.Click("UIPlayerTrading/Accept");
        realm.Settle();
        // Ann ends with 150 - 60 + 5 = 95 gold and Bob with 40 + 60 - 5 = 95. Her slot 0, freed by
        // the health potions, takes the sword.
        Assert.Equal((95L, "1 Iron Sword, 5 Mana Potion, 3 Wolf Pelt"), (ann.gold, ann.inventory.Layout()));
        Assert.Equal((95L, "10 Health Potion"), (bob.Player.gold, bob.Player.inventory.Layout()));
        Assert.False(window.Sees("UIPlayerTrading"));
    });

    [Fact]
    public void The_asking_buttons_wait_for_a_cast_to_end_and_trade_for_the_wait_after_a_request() =>
        TestGame.Play(game =>
        {
            (TestWindow window, TestRealm realm, Player ann) = (game.window, game.realm, game.me.OnServer);
            window.Resize(GameHost.smallestSize);
            Player bob = realm.Join("Bob", at: ann.position + new Vector2(1, 0)).OnServer;
            Player cat = realm.Join("Cat", at: ann.position + new Vector2(0, 1)).OnServer;
            // Ann gets a guild so that the invitation button can become usable once the cast is
            // over.
            realm.FoundGuild("Owls", game.me);
            game.me.Target(cat);
            ann.nextTarget = bob; // picked while a cast at Cat goes on
            realm.Settle();

            window.Click("UITarget/Actions");
            // The frame already shows the player picked next, although the current target is still
            // Cat.
            Assert.Equal("Bob (Lvl. 1)", window.TextOf("UITarget/name"));
            Assert.Equal((false, false), (window.Find("Trade").Enabled, window.Find("Guild Invite").Enabled));
            Assert.Contains("cast", window.TextOf("UITarget/obstacle"));
            window.Screenshot("target-during-cast");
            window.AssertNothingClipped();
            window.Click("Trade");
            realm.Settle();
            // A click on the disabled button must send a request to neither the current target nor
            // the next one.
            Assert.Equal(("", ""), (cat.tradeRequestFrom, bob.tradeRequestFrom));

            ann.nextTarget = null;
            game.me.Target(bob);
            Assert.Equal((true, true), (window.Find("Trade").Enabled, window.Find("Guild Invite").Enabled));
            window.Click("Trade");
            realm.Settle();
            // The request reaches Bob under Ann's name, and the same button goes grey for the
            // waiting time, which is over after the 3 seconds run below.
            Assert.Equal(("Ann", false), (bob.tradeRequestFrom, window.Find("Trade").Enabled));
            Assert.Equal("Wait a little before you ask again.", window.TextOf("UITarget/obstacle"));
            window.Screenshot("target-after-request");
            realm.Run(3);
            Assert.True(window.Find("Trade").Enabled);
        });
}
