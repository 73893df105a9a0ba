namespace Kesh.WindowTests;

public class AuctionWindowTests
{
    [Fact]
    public void A_lot_is_listed_found_bought_while_its_seller_is_away_and_collected() => Play(game =>
    {
        TestWindow window = game.window;
        game.me.OnServer.StartVip();
        game.me.OnServer.inventory[0] = new ItemSlot(game.realm.Item("Health Potion"), 7);
        Visit(game, "My Items");
        window.Click("Sell an Item");
        window.Drag("InventorySlot 0", "AuctionSlot 0");
        window.Type("3");
        Assert.Equal("3", window.TextOf("RegistrationItem/amount"));
        window.Fill("RegistrationItem/amount", "5");
        Assert.Equal("5", window.TextOf("RegistrationItem/amount"));
        window.Fill("RegistrationItem/amount", "12x");
        Assert.Equal(("7", false), (window.TextOf("RegistrationItem/amount"), window.Find("Register").Enabled));
        window.Fill("RegistrationItem/price", "1200");
        window.Look("auction-sell");
        Confirm(game, "Register");
        Assert.Equal(0, game.me.Player.inventory[0].amount);

        game.me.LogOut();
        game.realm.Join("Bob", gold: 1500, client: game.me);
        Visit(game, "All Items");
        window.Choose("type", "Weapons");
        ClickAndWait(game, "Search");
        Assert.Equal("0 found", window.TextOf("found"));
        window.Choose("level", "1-19");
        Assert.True(window.Find("Search").Enabled);
        window.Fill("item name", "health");
        ClickAndWait(game, "Find");
        Assert.Equal("1,200", window.TextOf("lot 0/price"));
        ClickAndWait(game, "lot 0/Add to favourites");
        window.Choose("type", "Potions");
        ClickAndWait(game, "Search");
        Assert.Equal("Health Potion", window.TextOf("lot 0/name"));
        window.Click("AuctionHelper/Favourites");
        window.Look("auction-favourites");
        ClickAndWait(game, "favourite 0/search");
        ClickAndWait(game, "favourite 0/Remove");
        Assert.False(window.Sees("favourite 0"));
        Confirm(game, "lot 0/Buy");
        Assert.Equal(("0 found", "300"), (window.TextOf("found"), window.TextOf("AuctionHelper/gold")));

        game.me.LogOut();
        game.realm.LogIn("Ann", client: game.me).Play("Ann");
        game.realm.Stock(1, "Lost Relic", owner: "Ann");
        Visit(game, "My Items");
        Assert.Equal(("Buyer : Bob", "Sold: 1"), (window.TextOf("own lot 0/buyer"), window.TextOf("sold")));
        window.Look("auction-mine");
        Confirm(game, "own lot 0/Collect");
        Confirm(game, "own lot 0/Withdraw");
        Assert.Equal(("1,140", "Listed: 0 of 5"), (window.TextOf("AuctionHelper/gold"), window.TextOf("listed")));
    });

    [Fact]
    public void Ten_thousand_lots_are_sorted_and_shown_a_page_at_a_time() => Play(game =>
    {
        TestWindow window = game.window;
        game.realm.Stock(1, "Lost Relic");
        game.realm.Stock(9999, "Worn Sword");
        Visit(game, "All Items");
        ClickAndWait(game, "Find");
        Assert.Equal(("10,000 found", "2"), (window.TextOf("found"), window.TextOf("lot 0/price")));

        window.Choose("sort", "Name, A to Z");
        Assert.Equal(("Unknown item", false), (window.TextOf("lot 0/name"), window.Find("lot 0/Buy").Enabled));
        Confirm(game, "lot 1/Buy");
        Assert.Equal("Not enough Gold", window.TextOf("AuctionHelper/info"));
        window.Look("auction-search");

        window.Choose("sort", "Highest price");
        window.Click("AuctionHelper/Next");
        Assert.Equal(("Page 2 of 1429", "10,000"), (window.TextOf("page"), window.TextOf("lot 0/price")));
        game.me.OnServer.Warp(game.me.OnServer.position + new Vector2(5, 0));
        game.realm.Settle();
        Assert.False(window.Sees("AuctionHelper"));
    });

    static void Play(Action<TestGame> story) => TestGame.Run(game =>
    {
        game.realm.Join("Ann", client: game.me);
        story(game);
    }, settings: new Settings { auction = Settings.Load(TestContent.shipped.folder, dataFolder: "nowhere").auction });

    static void Visit(TestGame game, string tab)
    {
        game.stage.ui.Get<UITutorial>().Hide();
        game.TalkTo("Auctioneer Vesna");
        game.window.Click("UINpcDialogue/Auction House");
        ClickAndWait(game, tab);
    }

    static void ClickAndWait(TestGame game, string button)
    {
        game.window.Click(button);
        game.realm.Run(2);
    }

    static void Confirm(TestGame game, string button)
    {
        game.window.Click(button);
        ClickAndWait(game, "Yes");
    }
}
