namespace Kesh.Tests;

/// <summary>Players between a keeper of every service and a carcass to loot, and the books on what they own.</summary>
sealed class Bazaar : IDisposable
{
    public static readonly string[] names = ["Ann", "Bob", "Cat"];

    static readonly (string item, int amount)[] kit =
        [("Bead", 14), ("Thread", 6), ("Tonic", 9), ("Darts", 15), ("Pup Whistle", 1), ("Pony Saddle", 1)];

    readonly List<ItemSlot> dump = [];
    long coinsOrdered;

    public Bazaar()
    {
        clients = [.. names.Select(name => realm.Join(name, gold: 200, at: Vector2.Zero, className: "Bazaar Visitor"))];
        keeper = realm.Spawn<Npc>("Bazaar Keeper", Vector2.UnitX);
        carcass = realm.Spawn<Monster>("Bazaar Carcass", -Vector2.UnitX);
        carcass.health = 0;
        realm.Settle();
        carcass.gold = 33;
        carcass.inventory.AddRange([new ItemSlot(realm.Item("Bead"), 4), new ItemSlot(realm.Item("Helmet"), 1)]);

        foreach (TestClient client in clients)
        {
            foreach ((string item, int amount) in kit) realm.Give(client, item, amount);
            client.OnServer.StartVip();
            client.OnServer.coins = 25;
            client.Target(keeper);
        }
        // One of them is always short of room.
        realm.Give(clients[^1], "Sword", clients[^1].OnServer.InventorySlotsFree() - 1);
    }

    public TestRealm realm { get; } = new();
    public TestClient[] clients { get; }
    public Npc keeper { get; }
    public Monster carcass { get; }

    public int tradesMade => (int)Stored("SELECT count(*) FROM players_trade");

    IEnumerable<Player> players => clients.Select(client => client.OnServer);

    // A slice of the repeating save may be with the writer at any tick, and the books are kept once it is through.
    IEnumerable<Database.character_auction> lots
    {
        get
        {
            realm.server.database.FinishWriting();
            return realm.server.AtTheFile(database => names.SelectMany(database.OpenLotsOf).ToList());
        }
    }

    /// <summary>Every place where an item can be.</summary>
    IEnumerable<ItemSlot> stacks =>
    [
        .. players.SelectMany(player => player.inventory.Concat(player.equipment).Concat(player.storage)),
        .. players.Select(player => player.trash),
        .. carcass.inventory,
        .. lots.Where(lot => lot.buyer is null).Select(lot => lot.Goods(realm.content)),
        .. dump,
    ];

    /// <summary>All that exists, with purchases, crafts, uses and gifts traced back to what they came from.</summary>
    public SortedDictionary<string, Int128> Books()
    {
        SortedDictionary<string, Int128> books = [];
        void Enter(string what, Int128 amount) => books[what] = books.GetValueOrDefault(what) + amount;
        void EnterStack(Item item, long amount)
        {
            if (item.name == "Necklace")
                foreach (ItemSlot part in realm.content.recipes["String Beads"].cost)
                    EnterStack(part.item, part.amount * amount);
            else if (item.itemMallPrice > 0) Enter("coins", amount * item.itemMallPrice);
            else if (item.sellable) Enter("gold", amount * item.buyPrice);
            else Enter(item.name, amount);
        }

        foreach ((Item item, int amount) in stacks.Where(stack => stack.amount != 0)) EnterStack(item, amount);
        Enter("gold", carcass.gold + lots.Where(lot => lot.buyer is not null).Sum(lot => lot.price));
        Enter("coins", Stored("SELECT total(coins) FROM character_orders WHERE processed=0") - coinsOrdered);
        foreach (Player player in players)
        {
            Enter("gold", (Int128)player.gold + player.goldBank);
            Enter("coins", player.coins);
            Enter("Tonic", player.experience);
            foreach (Rewards unclaimed in player.template.ListRewards.Skip(player.numberOfReward))
            {
                Enter("gold", unclaimed.GoldFor(player));
                foreach ((Item item, int amount) in unclaimed.stacks) EnterStack(item, amount);
            }
        }
        return books;
    }

    /// <summary>Keeps what a player is about to lose with the trash on the books.</summary>
    public void EmptyTrash(TestClient client)
    {
        HearOut(client);
        dump.Add(client.OnServer.trash);
        client.OnServer.trash = default;
    }

    /// <summary>Waits until the server has dealt with all that a client has sent, throttled or not.</summary>
    public void HearOut(TestClient client)
    {
        // Commands keep their order, so this one marks the end of the queue.
        client.Player.Send.CmdAtivarAllow();
        realm.RunUntil(() => !client.OnServer.allowRequests);
        client.OnServer.allowRequests = true;
        realm.Settle();
    }

    public void OrderCoins(TestClient client, int coins)
    {
        realm.server.AtTheFile(database =>
            database.Execute("INSERT INTO character_orders VALUES (NULL, ?, ?, 0)", client.account, coins));
        coinsOrdered += coins;
    }

    /// <summary>Its experience goes on the books first, since death may take some of it.</summary>
    public void Kill(TestClient client)
    {
        Player victim = client.OnServer;
        dump.AddRange(Enumerable.Repeat(new ItemSlot(realm.Item("Tonic"), 1), (int)victim.experience));
        (victim.experience, victim.health) = (0, 0);
    }

    /// <summary>Fetches back those who have respawned elsewhere.</summary>
    public void Regroup()
    {
        foreach (Player stray in players.Where(player => player.position != Vector2.Zero)) stray.Warp(Vector2.Zero);
    }

    public void AssertSlotsAreSound()
    {
        foreach (ItemSlot stack in stacks.Where(stack => stack.amount != 0))
            Assert.InRange(stack.amount, 1, stack.item.maxStack);
        foreach (Player player in players)
        {
            Summonable?[] creatures = [player.activePet, player.activeMount];
            foreach (Summonable creature in creatures.OfType<Summonable>())
                Assert.Single(player.inventory, slot => slot.amount > 0 && slot.item.summoned.value == creature);
        }
    }

    public void Dispose() => realm.Dispose();

    long Stored(string query) => realm.server.Scalar<long>(query);
}
