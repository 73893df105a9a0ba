using SQLite;

namespace Kesh.Game;

// The coin orders that an outside shop writes. The table has no index, so every query reads all of it.
public sealed partial class Database
{
    const string waitingOrders = "SELECT * FROM character_orders WHERE processed=0";

    /// <summary>Marks the character's waiting orders as processed, and leaves crediting them to the caller.</summary>
    public List<long> GrabCharacterOrders(string characterName) =>
        [.. WaitingOrdersOf(characterName).Where(TryMarkProcessed).Select(order => order.coins)];

    internal void CreditOrdersOf(Player player) => Credit(() => WaitingOrdersOf(player.name), _ => player);

    /// <summary>One query, and one transaction if it finds anything, however many are online.</summary>
    internal void CreditOrdersOfEveryone() =>
        Credit(() => Query<character_orders>(waitingOrders), world.FindPlayerByName);

    List<character_orders> WaitingOrdersOf(string name) =>
        Query<character_orders>($"{waitingOrders} AND character=?", name);

    /// <summary>False when the shop has changed or withdrawn the order since it was read.</summary>
    bool TryMarkProcessed(character_orders order) => Execute(
        "UPDATE character_orders SET processed=1 WHERE orderid=? AND processed=0 AND character=? AND coins=?",
        order.orderid, order.character, order.coins) == 1;

    void Credit(Func<List<character_orders>> read, Func<string, Player?> findPlayer)
    {
        List<(Player player, character_orders order)> due = [];
        try
        {
            foreach (var orders in read().GroupBy(order => order.character ?? ""))
                if (findPlayer(orders.Key) is { } player)
                    due.AddRange(ThatFit(orders, player.coins).Select(order => (player, order)));
        }
        catch (SQLiteException error)
        {
            world.log.LogError("reading the coin orders failed and will be tried again: {Reason}", error.Message);
        }
        if (due.Count == 0 || !TryExchange(CreditAll, [.. due.Select(entry => entry.player).Distinct()])) return;

        foreach ((Player player, character_orders order) in due)
        {
            world.log.LogInformation("Processed order for: {Name};{Coins}", player.name, order.coins);
            player.chat.Send.TargetMsgInfo($"Processed order for: {order.coins}");
        }

        bool CreditAll()
        {
            foreach ((Player player, character_orders order) in due) player.coins += order.coins;
            return due.TrueForAll(entry => TryMarkProcessed(entry.order));
        }
    }

    /// <summary>An order that would wrap the balance round, or take it below zero, is left waiting.</summary>
    static IEnumerable<character_orders> ThatFit(IEnumerable<character_orders> orders, long balance)
    {
        foreach (character_orders order in orders)
        {
            if (order.coins >= 0 ? !balance.HasRoomFor(order.coins) : balance.Plus(order.coins) < 0) continue;
            balance += order.coins;
            yield return order;
        }
    }
}
