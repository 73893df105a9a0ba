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

    /// <summary>False when the order is no longer what was read, or its coins are not a whole number.</summary>
    bool TryMarkProcessed(character_orders order) => Execute(
        "UPDATE character_orders SET processed=1 WHERE orderid=? AND processed=0 AND character=? AND coins=?",
        order.orderid, order.character, order.coins) == 1;

    void Credit(Func<List<character_orders>> read, Func<string, Player?> findPlayer)
    {
        List<(Player player, character_orders order)> due = [];
        try
        {
            foreach (character_orders order in read())
                if (findPlayer(order.character ?? "") is { } player) due.Add((player, order));
        }
        catch (SQLiteException error)
        {
            world.clientsLog.LogError("reading the coin orders failed and will be tried again: {Reason}", error.Message);
        }
        CreditAll(due);
    }

    // An order that cannot be credited is left waiting, and does not hold up the others; nor does a character that
    // cannot be saved, without whom the exchange is made again.
    void CreditAll(List<(Player player, character_orders order)> due)
    {
        if (due.Count == 0) return;
        List<(Player player, character_orders order)> credited = [];
        TryExchange(() =>
        {
            credited = [.. due.Where(entry => TryCredit(entry.player, entry.order))];
            return credited.Count > 0;
        }, [.. due.Select(entry => entry.player).Distinct()], (done, unsaveable) =>
        {
            if (unsaveable is not null) CreditAll([.. due.Where(entry => entry.player != unsaveable)]);
            if (!done) return;
            foreach ((Player player, character_orders order) in credited)
            {
                world.clientsLog.LogInformation("Processed order for: {Name};{Coins}", player.name, order.coins);
                player.chat.Send.TargetMsgInfo($"Processed order for: {order.coins}");
            }
        });
    }

    bool TryCredit(Player player, character_orders order)
    {
        bool fits = order.coins >= 0 ? player.coins.HasRoomFor(order.coins) : player.coins.Plus(order.coins) >= 0;
        if (!fits || !TryMarkProcessed(order)) return false;
        player.coins += order.coins;
        return true;
    }
}
