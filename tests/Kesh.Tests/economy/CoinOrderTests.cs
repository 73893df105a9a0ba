/*
 * Checks that coin orders written to the database from outside reach the right player once, with a
 * chat line for each. The field shop is a second connection to the realm's file and plays the
 * outside writer: Order inserts rows through it, and waiting reads back those not yet processed.
 * Save then triggers the crediting and lets the clients catch up, so that balances can be read
 * from the client's copy.
 */
using SQLite;

namespace Kesh.Tests;

public sealed class CoinOrderTests : IDisposable
{
    readonly TestRealm realm = new();
    readonly SQLiteConnection shop;
    readonly TestClient ann;

    public CoinOrderTests() => (ann, shop) = (realm.Join("Ann"), realm.OpenDatabase());

    List<long> waiting => shop.QueryScalars<long>("SELECT coins FROM character_orders WHERE processed=0");

    public void Dispose()
    {
        shop.Dispose();
        realm.Dispose();
    }

    [Fact]
    public void Orders_are_credited_once_at_the_periodic_save_and_survive_a_crash()
    {
        TestClient bob = realm.Join("Bob");
        Order("Ann", 100, 50);
        Order("Bob", 7);
        Order("Nobody", 1);
        Order(null, 2);
        realm.Run(realm.server.settings.saveInterval);
        Assert.Equal((150L, 7L), (ann.Player.coins, bob.Player.coins));
        Assert.Equal(["Processed order for: 100", "Processed order for: 50"], ann.screen.chatTexts.TakeLast(2));

        realm.Restart(crash: true);
        ann.ComeBack("Ann");
        Save();
        Assert.Equal(150, ann.Player.coins);
        // What remains are the orders for a character that does not exist and for no name at all.
        // Grabbing by name below hands out the first and marks it processed, but does not touch
        // the second.
        Assert.Equal([1, 2], waiting);
        Assert.Equal([1], realm.server.AtTheFile(database => database.GrabCharacterOrders("Nobody")));
        Assert.Equal([2], waiting);
    }

    [Fact]
    public void An_order_placed_while_away_is_credited_on_entering_the_world()
    {
        ann.LogOut();
        Order("Ann", 30);
        ann.ComeBack("Ann");
        realm.Settle();
        Assert.Equal(30, ann.Player.coins);
        Assert.Contains("Processed order for: 30", ann.screen.chatTexts);
    }

    [Fact]
    public void An_order_that_the_balance_cannot_take_waits_without_holding_up_the_others()
    {
        // Taken in order: 10 is credited, long.MaxValue would overflow, -11 would leave -1,
        // long.MinValue would go far below zero, and -4 leaves 6.
        Order("Ann", 10, long.MaxValue, -11, long.MinValue, -4);
        Save();
        Assert.Equal(6, ann.Player.coins);
        Assert.Equal([long.MaxValue, -11, long.MinValue], waiting);
    }

    [Fact]
    public void An_order_without_a_whole_number_of_coins_holds_up_nobody()
    {
        shop.Execute("INSERT INTO character_orders (character, coins, processed) "
            + "VALUES ('Ann', NULL, 0), ('Ann', 4.99, 0), ('Ann', 'ten', 0), ('Ann', 20, 0)");
        Save();
        Assert.Equal((20, 3), (ann.Player.coins, waiting.Count));
    }

    /// <summary>
    /// The exclusive lock already stops the reading of orders, while the immediate one allows
    /// reading and stops the writing. In SQLite, FAIL neither undoes earlier changes nor ends the
    /// transaction, so the server has to roll back itself.
    /// </summary>
    [Theory]
    [InlineData("BEGIN EXCLUSIVE", "COMMIT", "reading the coin orders failed")]
    [InlineData("BEGIN IMMEDIATE", "COMMIT", "rolled back")]
    [InlineData("CREATE TRIGGER jam BEFORE UPDATE ON characters BEGIN SELECT raise(FAIL, 'jammed'); END",
        "DROP TRIGGER jam", "rolled back")]
    public void A_failure_leaves_the_order_for_next_time(string trouble, string remedy, string error)
    {
        Order("Ann", 100);
        shop.Execute(trouble);
        ann.OnServer.ProcessCoinOrders();
        realm.log.ExpectError(error);
        // The balance in memory must not run ahead of the file, or the retry would credit the
        // order twice.
        Assert.Equal(0, ann.OnServer.coins);

        shop.Execute(remedy);
        Save();
        Assert.Equal(100, ann.Player.coins);
        Assert.Single(ann.screen.chatTexts, line => line.StartsWith("Processed"));
    }

    void Order(string? character, params long[] amounts)
    {
        foreach (long coins in amounts)
            shop.Execute("INSERT INTO character_orders (character, coins, processed) VALUES (?,?,0)", character, coins);
    }

    void Save()
    {
        realm.SavePlayers();
        realm.Settle();
    }
}
