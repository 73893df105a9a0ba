/*
 * Runs the services of the townspeople and the looting of corpses through their windows, and
 * checks the result on the server's own player. Amounts are set on the server first, so that every
 * sum can be worked out exactly, and each request is settled before the balances are compared.
 * LootOpen prepares a corpse with known contents and its window. The local Play wraps
 * TestGame.Play to run a test at the smallest window size.
 */
namespace Kesh.WindowTests;

public class TownTests
{
    [Fact]
    public void A_shop_sells_what_can_be_paid_for_buys_what_is_dragged_in_and_closes_behind_the_player() => Play(game =>
    {
        (TestWindow window, Player ann) = (game.window, game.me.OnServer);
        Item potion = game.realm.Item("Health Potion");
        int owned = ann.InventoryCount(potion);
        // The purse holds the price of exactly five potions, so six must be refused and five must
        // empty it.
        ann.gold = 5 * potion.buyPrice;
        game.TalkTo("Merchant Tilda");
        window.Click("Buy and Sell");
        Assert.False(window.Sees("UINpcDialogue"));

        window.Click("goods 0");
        window.Fill("buying/amount", "6");
        Assert.False(window.Find("buying/Buy").Enabled);
        window.Fill("buying/amount", "5");
        Assert.Equal($"{ann.gold}", window.TextOf("buying/price"));
        window.Click("buying/Buy");
        game.realm.Settle();
        Assert.Equal((0L, owned + 5), (ann.gold, ann.InventoryCount(potion)));

        window.Drag($"InventorySlot {ann.GetInventoryIndexByName(potion.name)}", "NpcSellSlot 0");
        // An amount above the stock is cut down to what the bag holds, so the sale brings in
        // (owned + 5) times the selling price. The purse was empty before, so the gold is the
        // proceeds alone.
        window.Fill("selling/amount", "999");
        window.Click("selling/Sell");
        game.realm.Settle();
        Assert.Equal(((owned + 5) * potion.sellPrice, 0), (ann.gold, ann.InventoryCount(potion)));

        game.TalkTo("Smith Borin");
        window.Click("Buy and Sell");
        window.Click("goods 3");
        window.Look("shop");
        // The shop closes because the customer has moved out of reach, with no click on it.
        ann.Warp(ann.position + new Vector2(5, 0));
        game.realm.Settle();
        Assert.False(window.Sees("UINpcTrading"));
    });

    [Fact]
    public void Each_service_is_offered_by_its_own_townsperson() => Play(game =>
    {
        (TestWindow window, Player ann) = (game.window, game.me.OnServer);
        (ann.gold, ann.level) = (1000, 5);
        game.TalkTo("Banker Odo");
        Assert.False(window.Sees("UINpcDialogue/Heal") || window.Sees("teleport"));
        window.Click("UINpcDialogue/Bank");
        window.Fill("purse/amount", "1500");
        Assert.False(window.Find("Deposit").Enabled);
        window.Fill("purse/amount", "700");
        window.Click("Deposit");
        game.realm.Settle();
        window.Fill("bank/amount", "100");
        window.Click("Withdraw");
        game.realm.Settle();
        // The purse goes from 1000 to 300 and back up to 400; the bank goes from 700 down to 600.
        Assert.Equal(("400", "600"), (window.TextOf("purse/balance"), window.TextOf("bank/balance")));
        window.Look("bank");

        game.TalkTo("Healer Anwen");
        ann.health = 1;
        window.Click("UINpcDialogue/Heal");
        game.realm.Settle();
        Assert.Equal(ann.healthMax, ann.health);

        game.TalkTo("Cartographer Ives");
        window.Click("World Map");
        window.Look("world-map");

        game.TalkTo("Arena Master Dax");
        window.Look("dialogue");
        window.Click("About the Arena");
        window.Look("arena");
        // Asking about the arena took the place of the dialogue, so he has to be spoken to again
        // for the teleport.
        game.TalkTo("Arena Master Dax");
        Assert.Equal("Teleport: Arena", window.TextOf("teleport"));
        window.Click("teleport");
        game.realm.Settle();
        Assert.True(ann.inPvpZone);
        Assert.False(window.Sees("UINpcDialogue"));
    });

    [Fact]
    public void Loot_all_empties_a_corpse_over_a_slow_line() => TestGame.Play(game =>
    {
        (TestWindow window, Player ann) = (game.window, game.me.OnServer);
        Monster corpse = game.realm.Spawn<Monster>("Slime", ann.position + Vector2.UnitX);
        corpse.health = 0;
        game.realm.Settle();
        (Item ore, Item boots) = (game.realm.Item("Iron Ore"), game.realm.Item("Verdant Leggings"));
        (corpse.gold, ann.gold) = (12, 0);
        // Clearing first throws out whatever the death put there. The ore lies in two stacks, 2
        // and 1, which must add up to 3 in the bag.
        corpse.inventory.Clear();
        corpse.inventory.AddRange([new ItemSlot(ore, 2), new ItemSlot(boots, 1), new ItemSlot(ore, 1)]);
        game.me.Target(corpse);
        window.ui.Get<UILoot>().Show();
        window.Look("loot");

        window.Click("Loot All");
        // The window closes by itself once the corpse is empty, so its closing marks the end of
        // the looting.
        game.realm.RunUntil(() => !window.Sees("UILoot"), limit: 3);
        Assert.Equal((12L, 3, 1), (ann.gold, ann.InventoryCount(ore), ann.InventoryCount(boots)));
    }, roundTrip: 0.2);

    [Fact]
    public void A_press_on_a_window_that_closes_under_it_leaves_the_world_alone() => Play(game =>
    {
        (TestWindow window, Player ann) = (game.window, game.me.OnServer);
        Monster corpse = LootOpen(game);
        // Taken while the button still exists; the click further down goes to this bare point,
        // where the window closes under it.
        Point button = window.CentreOf("Loot All");
        Vector2 before = ann.position;

        // The window's own copy empties in the frame of the press, as if the last of the loot had just gone.
        ((Monster)game.me.Player.target!).gold = 0;
        window.Click(button);
        game.realm.Run(2);
        Assert.False(window.Sees("UILoot"));
        // Had the press fallen through to the ground, Ann would have walked off or changed her
        // target within the two seconds.
        Assert.Equal((corpse, before), (ann.target, ann.position));
    });

    [Fact]
    public void Loot_all_asks_again_for_gold_that_was_refused() => Play(game =>
    {
        (TestWindow window, Player ann) = (game.window, game.me.OnServer);
        LootOpen(game, new ItemSlot(game.realm.Item("Iron Ore"), 2));

        // While the stun lasts the server turns the gold down, so a single request would leave it
        // behind. The window has to ask again after half a second to finish within the limit of
        // three.
        ann.stunTimeEnd = game.realm.server.now + 0.5;
        game.realm.Settle();
        window.Click("Loot All");
        game.realm.RunUntil(() => !window.Sees("UILoot"), limit: 3);
        Assert.Equal((12L, 2), (ann.gold, ann.InventoryCount(game.realm.Item("Iron Ore"))));
    });

    /// <summary>Shows the loot of a slime at the player's side that left 12 gold and these items.</summary>
    static Monster LootOpen(TestGame game, params ItemSlot[] loot)
    {
        Player ann = game.me.OnServer;
        Monster corpse = game.realm.Spawn<Monster>("Slime", ann.position + Vector2.UnitX);
        corpse.health = 0;
        game.realm.Settle();
        (corpse.gold, ann.gold) = (12, 0);
        corpse.inventory.Clear();
        corpse.inventory.AddRange(loot);
        game.me.Target(corpse);
        game.window.ui.Get<UILoot>().Show();
        game.window.Step();
        // This is the server's corpse; the client's copy is reached through game.me.Player.target.
        return corpse;
    }

    /// <summary>
    /// It takes no round trip or class name, so a test that needs one calls TestGame.Play itself.
    /// </summary>
    static void Play(Action<TestGame> test) => TestGame.Play(game =>
    {
        game.window.Resize(GameHost.smallestSize);
        test(game);
    });
}
