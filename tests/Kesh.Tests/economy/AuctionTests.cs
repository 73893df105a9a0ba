/*
 * Takes auction lots through listing, withdrawal, purchase and collection in a test realm and
 * compares the result with the one-line ledger that Saleroom builds. Saleroom sends a command and
 * then runs the realm briefly, so its effect is in place when it is checked. Three tests share the
 * list from Steps and add a crash, a walk or a failing database to it. Its order matters: the sale
 * names lot 2, which exists only after lot 1 was listed and withdrawn. The other tests cover
 * refusals, limits, special items and the tax.
 */
using SQLite;

namespace Kesh.Tests;

public class AuctionTests
{
    const string untouched = "0g 10 Clay Pot | 1000g", listed = "0g 5 Clay Pot | 1000g | 5 on offer";
    /// <summary>
    /// Bob pays 300 of his 1000 at once, while Ann stays at 0 until she collects. With a tax of 10
    /// she then gets 300 - 3 * 10 = 270.
    /// </summary>
    const string sold = "0g 5 Clay Pot | 700g 5 Clay Pot | 5 to Bob";

    /// <summary>The life of two lots: one is withdrawn, the next is sold.</summary>
    static (Action step, string after)[] Steps(Saleroom room) =>
    [
        (() => room.List(), listed),
        (() => room.Withdraw(room.ann), untouched),
        (() => room.List(), listed),
        (() => room.Do(room.bob, auction => auction.Buy(2)), sold),
        (() => room.Collect(2), "270g 5 Clay Pot | 700g 5 Clay Pot | 5 paid"),
    ];

    [Fact]
    public void Every_step_of_a_sale_survives_a_crash()
    {
        using var room = new Saleroom(new() { salesTax = 10 });
        foreach ((Action step, string after) in Steps(room))
        {
            step();
            Assert.Equal(after, room.Ledger());
            // Ledger takes the players from the server's memory and the lots from the file, so it
            // reads the same after the restart only if the step itself had written both.
            room.Crash();
            Assert.Equal(after, room.Ledger());
        }
        room.Collect(2);
        Assert.Equal((270, 0), (room.ann.Player.gold, room.ann.Player.auction.myItems.Count));
    }

    [Fact]
    public void Walking_beside_the_auctioneer_does_not_keep_anybody_from_a_step()
    {
        using var room = new Saleroom(new() { salesTax = 10 }) { onTheWay = true };
        foreach ((Action step, string after) in Steps(room))
        {
            step();
            Assert.Equal(after, room.Ledger());
        }
        room.List();
        room.Do(room.bob, auction => auction.Send.CmdAuctionSearchItemsByName("Clay"));
        Assert.Single(room.bob.Player.auction.allItems);
    }

    /// <summary>
    /// The lock keeps the step out of the file altogether. The trigger lets it begin and fails it
    /// at the update of a character, so anything written before that must be undone as well.
    /// </summary>
    [Theory]
    [InlineData("BEGIN EXCLUSIVE", "ROLLBACK", "database is locked")]
    [InlineData("CREATE TRIGGER fail BEFORE UPDATE ON characters BEGIN SELECT RAISE(ABORT, 'disk full'); END",
        "DROP TRIGGER fail", "disk full")]
    public void A_step_that_cannot_be_written_changes_nothing_and_can_be_tried_again(
        string harm, string cure, string error)
    {
        using var room = new Saleroom(new() { salesTax = 10 });
        using SQLiteConnection file = room.realm.OpenDatabase();
        foreach ((Action step, string after) in Steps(room))
        {
            string before = room.Ledger();
            file.Execute(harm);
            step();
            file.Execute(cure);
            Assert.Equal(before, room.Ledger());
            step();
            Assert.Equal(after, room.Ledger());
        }
        room.realm.log.ExpectError(error);
    }

    [Fact]
    public void Of_two_buyers_in_one_tick_the_second_hears_that_the_lot_is_sold()
    {
        using var room = new Saleroom();
        TestClient cy = room.Enter("Cy", gold: 300);
        room.List();
        room.Do(cy, auction => auction.Send.CmdAuctionSearchItemsByName(""));

        // Sent without Do, which would run the realm, so that this command and Cy's wait for the
        // same tick.
        room.bob.Player.auction.Buy(1);
        room.Buy(cy);

        Assert.Equal(sold, room.Ledger());
        Assert.Equal((300, "", 0), (cy.Player.gold, cy.Player.inventory.Layout(), cy.Player.auction.allItems.Count));
        Assert.Equal([PlayerAuction.alreadySold], cy.screen.auctionAnswers);
        Assert.Equal((1, "Bob"), (room.ann.screen.auctionSales, room.ann.Player.auction.myItems[0].buyer));
        Assert.Empty(cy.Sees(room.ann.OnServer)!.auction.myItems);
        Assert.Equal((0, 0), (room.bob.screen.auctionSales, room.bob.screen.auctionAnswers.Count));
    }

    [Fact]
    public void A_listing_needs_sound_numbers_a_vip_enough_gold_and_an_item_that_may_go()
    {
        using var room = new Saleroom(new() { registrationTax = 100 });
        Player ann = room.ann.OnServer;
        ann.gold = 101;
        // Slot 0 holds ten pots and the slots after it are empty, so each entry breaks one rule:
        // an amount of 0, below 0 or above ten, a price below 1, an empty slot, or a slot out of
        // range.
        foreach ((int amount, int price, int slot) in ((int, int, int)[])
            [(0, 1, 0), (-1, 1, 0), (11, 1, 0), (1, 0, 0), (1, -1, 0), (1, 1, 1), (1, 1, -1), (1, 1, 999)])
            room.List(amount, price, slot);
        room.realm.Give(room.ann, "Old Heirloom");
        room.List(amount: 1, slot: 1);
        room.realm.Summon<Pet>(room.ann, "Pup Whistle");
        room.List(amount: 1, slot: 2);
        room.realm.Give(room.bob, "Clay Pot");
        room.Do(room.bob, auction => auction.Send.CmdRegistrationNewItemOnAuction(0, 1, 1));
        // Gold has to exceed the registrationTax of 100: 100 is refused here, 101 passes below,
        // and the ledger still shows 101 after that listing.
        ann.gold = 100;
        room.List();
        Assert.Equal("100g 10 Clay Pot, 1 Old Heirloom, 1 Pup Whistle | 1000g 1 Clay Pot", room.Ledger());

        ann.gold = 101;
        room.List(amount: 10);
        Assert.Equal("101g -, 1 Old Heirloom, 1 Pup Whistle | 1000g 1 Clay Pot | 10 on offer", room.Ledger());
    }

    [Fact]
    public void Listings_are_limited_in_pace_and_in_number_until_they_are_collected()
    {
        using var room = new Saleroom(new() { maxAmountRegistration = 2 });
        room.List(amount: 1);
        // Do of the Saleroom would reset nextRiskyActionTime. Without that the pause after the
        // first listing still runs, and this one is refused.
        room.ann.Do(ann => ann.auction.Send.CmdRegistrationNewItemOnAuction(0, 1, 1));
        Assert.Single(room.ann.Player.auction.myItems);

        room.List(amount: 2);
        room.Buy(room.bob);
        // Lot 1 is sold but not collected and still counts towards the limit of two, so these 3
        // pots stay with Ann. Once it is collected the 4 can go, which leaves 10 - 1 - 2 - 4 = 3.
        room.List(amount: 3);
        room.Collect();
        room.List(amount: 4);
        Assert.Equal("300g 3 Clay Pot | 700g 1 Clay Pot | 1 paid | 2 on offer | 4 on offer", room.Ledger());
    }

    [Fact]
    public void A_lot_stays_put_for_the_wrong_player_too_little_gold_or_too_little_room()
    {
        using var room = new Saleroom();
        (Player ann, Player bob) = (room.ann.OnServer, room.bob.OnServer);
        room.List(amount: 10);
        room.Withdraw(room.bob);
        room.Collect();
        ann.gold = 300;
        room.Buy(room.ann);
        bob.gold = 299;
        room.Buy(room.bob);
        Assert.Equal("300g | 299g | 10 on offer", room.Ledger());

        bob.gold = 300;
        foreach (Player player in (Player[])[ann, bob])
            player.InventoryAdd(room.realm.Item("Sword"), player.inventory.Count);
        string crowded = room.Ledger();
        room.Buy(room.bob);
        room.Withdraw(room.ann);
        Assert.Equal(crowded, room.Ledger());
        Assert.Equal([PlayerAuction.notEnoughGold], room.bob.screen.auctionAnswers);

        (bob.inventory[0], ann.inventory[0], ann.gold) = (default, default, long.MaxValue - 299);
        // Both have one free slot again, so Bob can buy. Ann can no longer withdraw the sold lot,
        // and 300 on top of long.MaxValue - 299 would overflow by one, so the price stays with the
        // lot.
        room.Buy(room.bob);
        room.Withdraw(room.ann);
        room.Collect();
        Assert.Equal((0, long.MaxValue - 299, 0), (bob.gold, ann.gold, ann.inventory[0].amount));
        Assert.EndsWith("10 to Bob", room.Ledger());
    }

    [Fact]
    public void Nothing_is_done_away_from_an_auctioneer()
    {
        using var room = new Saleroom();
        Npc ferryman = room.realm.Spawn<Npc>("Ferryman", -Vector2.UnitX);
        // The two lots give each later command something to act on: lot 1 is sold and could be
        // collected, lot 2 could be withdrawn or bought.
        room.List();
        room.List(amount: 1);
        room.Buy(room.bob);
        string before = room.Ledger();
        // Ann stays close but targets another Npc, while Bob keeps his target and stands too far
        // off, so target and distance are tested apart.
        room.ann.Target(ferryman);
        room.bob.OnServer.Warp(new Vector2(-10, 0));

        room.List(amount: 1);
        room.Collect();
        room.Do(room.ann, auction => auction.Send.CmdAuctionUnregisterItem(2));
        room.Do(room.bob, auction => auction.Buy(2));
        room.Do(room.ann, auction => auction.Send.CmdAuctionSearchItemsByName(""));

        Assert.Equal(before, room.Ledger());
        Assert.Empty(room.ann.Player.auction.allItems);
    }

    [Fact]
    public void A_pet_changes_hands_as_it_has_grown_and_its_price_may_go_to_the_bank()
    {
        using var room = new Saleroom(new() { useStorageAddon = true });
        Item whistle = room.realm.Item("Pup Whistle");
        Item pup = whistle with { summonedHealth = 3, summonedLevel = 2, summonedExperience = 9 };
        room.ann.OnServer.inventory[0] = new ItemSlot(pup, 1);
        room.List(amount: 1);
        room.Buy(room.bob);
        room.Do(room.ann, auction => auction.Send.CmdAuctionPayIntoBank(true));
        room.Collect();

        Assert.Equal(pup, room.bob.Player.inventory[0].item);
        Assert.Equal((0, 300), (room.ann.Player.gold, room.ann.Player.goldBank));
    }

    [Fact]
    public void A_lot_whose_item_has_left_the_game_can_be_withdrawn_but_not_bought()
    {
        using var room = new Saleroom();
        room.realm.Stock(1, "Lost Relic", owner: "Ann");
        room.bob.OnServer.gold = 99999;
        room.Buy(room.bob);
        Assert.Equal((1, 0), (Assert.Single(room.bob.Player.auction.allItems).id, room.bob.screen.auctionAnswers.Count));
        room.Do(room.ann, auction => auction.Send.CmdLoadAuction());
        Assert.Equal(default, Assert.Single(room.ann.Player.auction.myItems).itemslot);

        room.Withdraw(room.ann);
        Assert.Equal("0g 10 Clay Pot | 99999g", room.Ledger());
    }

    /// <summary>
    /// The share is salesTax for each full hundred, with fractions dropped: 1234 at 5 gives 12 * 5
    /// = 60, and 150 at 2.5 gives 2. The last row pins single precision: 1,234,567,890 hundreds
    /// become 1,234,567,936 as a float, and times 5 that rounds to 6,172,839,936, where exact
    /// arithmetic would give 6,172,839,450.
    /// </summary>
    [Theory]
    [InlineData(1234, 5, 60)]
    [InlineData(99, 50, 0)]
    [InlineData(150, 2.5, 2)]
    [InlineData(100_000_000, 3.3, 3_300_000)]
    [InlineData(123_456_789_012, 5, 6_172_839_936)]
    public void The_house_keeps_its_share_of_each_whole_hundred(long price, float salesTax, long kept)
    {
        var terms = new AuctionSettings { salesTax = salesTax };
        Assert.Equal(price - kept, terms.ProceedsOf(price));
        Assert.Equal(price, (terms with { usePremiumAddon = true }).ProceedsOf(price));
    }
}
