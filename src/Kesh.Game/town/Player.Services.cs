/*
 * Carries out a player's requests to trade, bank and heal at a townsperson. Each command changes
 * nothing, and sends no message of its own, unless IsAtNpc accepts the townsperson for that
 * service and the amounts pass their checks. CanBuy and CanSell hold the trade rules, while
 * TotalPrice lets sums be compared before they are narrowed to long.
 */
namespace Kesh.Game;

// The shop, the bank and the healer.
public sealed partial class Player
{
    /// <summary>What so many pieces cost. It is wider than a purse, so that no total wraps round.</summary>
    public static Int128 TotalPrice(long each, int amount) => (Int128)each * amount;

    public static bool CanSell(ItemSlot slot) => slot is { amount: > 0, item: { sellable: true, IsSummoned: false } };

    public bool CanBuy(ScriptableItem goods, int amount) => amount >= 1 && amount <= goods.maxStack
        && TotalPrice(goods.buyPrice, amount) <= gold && InventoryCanAdd(new Item(goods), amount);

    [Command]
    void CmdNpcBuyItem(int index, int amount)
    {
        if (!IsAtNpc(npc => npc.saleItems.HasIndex(index))) return;
        ScriptableItem goods = npcInReach!.template.saleItems[index];
        if (!CanBuy(goods, amount)) return;
        // This product is computed in long, which is enough because CanBuy has already found the
        // total to be no more than gold.
        gold -= goods.buyPrice * amount;
        InventoryAdd(new Item(goods), amount);
    }

    [Command]
    void CmdNpcSellItem(int index, int amount)
    {
        ItemSlot slot = inventory.At(index).content;
        if (!IsAtNpc(_ => true) || !CanSell(slot) || amount < 1 || amount > slot.amount) return;
        // The sum is an Int128: with gold 5 below long.MaxValue, selling 2 pieces at 3 exceeds the
        // limit by 1 and is refused, not wrapped round.
        Int128 purse = gold + TotalPrice(slot.item.sellPrice, amount);
        if (purse > long.MaxValue) return;
        gold = (long)purse;
        inventory.At(index).UseUp(amount);
    }

    /// <summary>Deposits gold in the bank.</summary>
    [Command]
    void CmdDepositarGold(long amount)
    {
        if (!IsAtNpc(npc => npc.Bank) || amount > gold || !goldBank.HasRoomFor(amount)) return;
        (gold, goldBank) = (gold - amount, goldBank + amount);
    }

    /// <summary>Withdraws gold from the bank.</summary>
    [Command]
    void CmdSacarGold(long amount)
    {
        if (!IsAtNpc(npc => npc.Bank) || amount > goldBank || !gold.HasRoomFor(amount)) return;
        (gold, goldBank) = (gold + amount, goldBank - amount);
    }

    [Command]
    void CmdHeal()
    {
        if (IsAtNpc(npc => npc.Medic)) FillUp();
    }
}
