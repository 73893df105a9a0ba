/*
 * Checks the auction's searches, the paging of long results, the wait put on a sender of many
 * searches, the saving of favourites and the shipped categories. Apart from the last test, which
 * only reads settings and items, each works in a Saleroom, where Ann lists lots and Bob searches.
 * Commands go out from the client's side, and the answers are read from the client's lists, the
 * server's lists or the log.
 */
using SQLite;

namespace Kesh.Tests;

public class AuctionSearchTests
{
    [Fact]
    public void Lots_are_found_by_part_of_their_name_and_by_category()
    {
        using var room = new Saleroom();
        room.realm.Give(room.ann, "Fine Tea");
        room.List();
        room.List(amount: 1, slot: 1);
        // Joins the ids without a separator, so "12" stands for lots 1 and 2.
        string Found(Action<PlayerAuction> search)
        {
            room.Do(room.bob, search);
            return string.Concat(room.bob.Player.auction.allItems.Select(lot => lot.id));
        }

        // Letter case does not matter and an empty text finds every lot. The quote is searched for
        // as plain text, while % and _ act as wildcards: f%t_a fits "Fine Tea" with "ine " and "e"
        // in the gaps. The very long pattern finds nothing, though a single % would fit any name.
        foreach ((string text, string ids) in ((string, string)[])
            [("POT", "1"), ("", "12"), ("' OR 1=1 --", ""), ("f%t_a", "2"), (new string('%', 30000), "")])
            Assert.Equal(ids, Found(auction => auction.Send.CmdAuctionSearchItemsByName(text)));

        // Both ends of a range count: 15-20 and 1-15 find lot 2 and 16-20 does not, so its level
        // is 15. Unlike a name, a sub-category must match in letter case.
        foreach ((string subCategory, string level, string ids) in ((string, string, string)[])
        [
            ("Drinks", "15-20", "2"), ("Drinks", "16-20", ""), ("Drinks", "1-15", "2"), ("Drinks", "-5", ""),
            ("Drinks", "No filter", "12"), ("Pottery", "Any", "1"), ("Drinks", "a-b", "1"), ("pottery", "Any", ""),
        ])
            Assert.Equal(ids, Found(bob => bob.Send.CmdAuctionSearchItemsByCategory("Wares", subCategory, level)));
    }

    [Fact]
    public void Ten_thousand_lots_arrive_a_page_at_a_time_and_a_new_search_ends_the_old()
    {
        using var room = new Saleroom();
        room.realm.Stock(10_000, "Clay Pot");
        (PlayerAuction ann, PlayerAuction bob) = (room.ann.Player.auction, room.bob.Player.auction);
        ann.Send.CmdAuctionSearchItemsByName("pot");
        bob.Send.CmdAuctionSearchItemsByName("pot");
        room.realm.Settle();
        // The server's own list for Bob is checked here: it may hold 2000 lots at most, not all
        // 10,000 at once.
        Assert.InRange(room.bob.OnServer.auction.allItems.Count, 1, 2000);

        ann.Send.CmdAuctionSearchItemsByName("tea");
        room.realm.Run(3);

        // Bob gets each lot once and in order of id, undisturbed by Ann's new search. Hers finds
        // no tea, and no late page of pots may land in her list.
        Assert.Equal(Enumerable.Range(1, 10_000), bob.allItems.Select(lot => lot.id));
        Assert.Empty(ann.allItems);
    }

    [Fact]
    public void A_flood_of_searches_only_makes_its_sender_wait()
    {
        using var room = new Saleroom();
        // The favourite is sent behind fifty searches by the same player, so it is held up at
        // first but must still arrive.
        for (int i = 0; i < 50; i++) room.bob.Player.auction.Send.CmdAuctionSearchItemsByName("");
        room.Do(room.bob, auction => auction.Send.CmdAuctionAddFavorite("Clay Pot"));
        Assert.Empty(room.bob.Player.auction.favorites);
        room.realm.RunUntil(() => room.bob.Player.auction.favorites.Count == 1);
    }

    // The door counts what it refuses, so its line has to say what the work was and for whom.
    [Fact]
    public void A_search_that_a_locked_file_refuses_is_logged_as_such_for_its_player()
    {
        using var room = new Saleroom();
        using SQLiteConnection file = room.realm.OpenDatabase();
        file.Execute("BEGIN EXCLUSIVE");
        room.realm.log.lines.Clear();
        room.Do(room.bob, auction => auction.Send.CmdAuctionSearchItemsByName("Clay"));
        file.Execute("ROLLBACK");

        Assert.Contains("the file refused reading the auctions (database is locked) for Bob", room.realm.log.lines);
        // The refusal is logged as an error too, so the test has to declare that it was expected.
        room.realm.log.ExpectError("the file refused");
    }

    [Fact]
    public void Favourites_are_names_of_items_bounded_and_written_only_when_they_have_changed()
    {
        using var room = new Saleroom();
        using SQLiteConnection file = room.realm.OpenDatabase();
        // Makes one chosen kind of write fail, so that a save can be broken at a known point.
        void FailOn(string write) =>
            file.Execute($"CREATE TRIGGER fail BEFORE {write} BEGIN SELECT RAISE(ABORT, ''); END");
        Database database = room.realm.server.database;
        // Bob comes before Ann on purpose: his favourites are already written when the trigger on
        // Ann's row ends the save.
        void Save() => database.WhenWritten(() =>
            database.CharacterSaveMany([room.bob.OnServer, room.ann.OnServer], online: true));
        room.Do(room.bob, auction =>
        {
            // Nonsense is no item and is refused, and the forty pots run into the limit. Of the
            // indexes below only 0 exists, and it takes out Sword. That leaves Fine Tea and
            // maxFavorites - 2 pots.
            foreach (string name in (string[])["Sword", "Nonsense", "Fine Tea", .. Enumerable.Repeat("Clay Pot", 40)])
                auction.Send.CmdAuctionAddFavorite(name);
            foreach (int index in (int[])[-1, 99, 0]) auction.Send.CmdAuctionRemoveFavorite(index);
        });

        // A save that is rolled back after Bob's part of it must not count as done.
        FailOn("UPDATE ON characters WHEN new.name='Ann'");
        Save();
        room.realm.log.ExpectError("the file refused");
        file.Execute("DROP TRIGGER fail");
        Save();
        // The favourites were stored by the save before and have not changed since, so the next
        // save must not touch their table and set off this trigger.
        FailOn("DELETE ON character_auction_favorites");
        Save();
        room.bob.Relog();

        Assert.Equal(["Fine Tea", .. Enumerable.Repeat("Clay Pot", PlayerAuction.maxFavorites - 2)],
            room.bob.Player.auction.favorites);
    }

    [Fact]
    public void The_shipped_categories_hold_every_item_that_can_be_listed_and_none_is_empty()
    {
        AuctionSettings shipped = Settings.Load(TestContent.shipped.folder, dataFolder: "nowhere").auction;
        ScriptableItem[] items = [.. TestContent.shipped.items.Values.Where(item => item.auction)];

        // Only the items' side is made distinct, so a category listed twice in the settings fails
        // as well as a missing or an empty one.
        Assert.Equal(
            items.Select(item => $"{item.Group}/{item.subGroup}").Distinct().Order(),
            shipped.ItemTypes.SelectMany(type => type.SubType.Select(subType => $"{type.Type}/{subType}")).Order());
        Assert.Equal(TestContent.shipped.items.Values.Where(item => item.tradable), items);
    }
}
