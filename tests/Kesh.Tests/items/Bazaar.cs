namespace Kesh.Tests;

/// <summary>Players between a keeper of every service and a carcass to loot, and the books on what they own.</summary>
sealed class Bazaar : IDisposable
{
    public static readonly string[] names = ["Ann", "Bob"];

    static readonly (string item, int amount)[] kit =
        [("Bead", 14), ("Thread", 6), ("Tonic", 9), ("Darts", 15), ("Pup Whistle", 1), ("Pony Saddle", 1)];

    readonly List<ItemSlot> dump = [];

    public Bazaar()
    {
        clients = [.. names.Select(name => realm.Join(name, gold: 200, at: Vector2.Zero))];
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
            client.Target(keeper);
        }
        // One of them is always short of room.
        realm.Give(clients[^1], "Sword", clients[^1].OnServer.InventorySlotsFree() - 1);
    }

    public TestRealm realm { get; } = new();
    public TestClient[] clients { get; }
    public Npc keeper { get; }
    public Monster carcass { get; }

    IEnumerable<Player> players => clients.Select(client => client.OnServer);

    IEnumerable<Database.character_auction> lots => names.SelectMany(realm.server.database.OpenLotsOf);

    /// <summary>Every place where an item can be.</summary>
    IEnumerable<ItemSlot> stacks =>
    [
        .. players.SelectMany(player => player.inventory.Concat(player.equipment).Concat(player.storage)),
        .. players.Select(player => player.trash),
        .. carcass.inventory,
        .. lots.Where(lot => lot.buyer is null).Select(lot => lot.Goods(realm.content)),
        .. dump,
    ];

    /// <summary>All that exists, with purchases, crafts and uses traced back to what they came from.</summary>
    public SortedDictionary<string, Int128> Books()
    {
        SortedDictionary<string, Int128> books = [];
        void Enter(string what, Int128 amount) => books[what] = books.GetValueOrDefault(what) + amount;
        void EnterStack(Item item, long amount)
        {
            if (item.name == "Necklace")
                foreach (ItemSlot part in realm.content.recipes["String Beads"].cost)
                    EnterStack(part.item, part.amount * amount);
            else if (item.sellable) Enter("gold", amount * item.buyPrice);
            else Enter(item.name, amount);
        }

        foreach ((Item item, int amount) in stacks.Where(stack => stack.amount != 0)) EnterStack(item, amount);
        Enter("gold", carcass.gold + lots.Where(lot => lot.buyer is not null).Sum(lot => lot.price));
        foreach (Player player in players)
        {
            Enter("gold", (Int128)player.gold + player.goldBank);
            Enter("coins", player.coins);
            Enter("Tonic", player.experience);
        }
        return books;
    }

    /// <summary>Keeps what a player is about to lose with the trash on the books.</summary>
    public void EmptyTrash(TestClient client)
    {
        realm.Run(0.5);
        dump.Add(client.OnServer.trash);
        client.OnServer.trash = default;
    }

    public void AssertSlotsAreSound()
    {
        foreach (ItemSlot stack in stacks.Where(stack => stack.amount != 0))
            Assert.InRange(stack.amount, 1, stack.item.maxStack);
        foreach (Player player in players)
        foreach (Summonable creature in new Summonable?[] { player.activePet, player.activeMount }.OfType<Summonable>())
            Assert.Single(player.inventory, slot => slot.amount > 0 && slot.item.summoned.value == creature);
    }

    public void Dispose() => realm.Dispose();
}
