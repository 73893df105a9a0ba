namespace Kesh.Game;

// Coins: they come from the orders of an outside shop, and are spent in the item mall.
public sealed partial class Player
{
    public ItemMallCategory[] itemMallCategories => template.itemMallCategories;

    public bool CanUnlock(ScriptableItem item) => IsAlive && item.itemMallPrice > 0 && coins >= item.itemMallPrice;

    public void ProcessCoinOrders()
    {
        if (RequireServer()) world.database.WhenWritten(() => world.database.CreditOrdersOf(this), connectionToClient);
    }

    [Command]
    void CmdUnlockItem(int categoryIndex, int itemIndex)
    {
        if (!itemMallCategories.HasIndex(categoryIndex)) return;
        if (itemMallCategories[categoryIndex].items.ElementAtOrDefault(itemIndex) is not { } item) return;
        if (!CanUnlock(item) || !InventoryAdd(new Item(item), 1)) return;
        coins -= item.itemMallPrice;
        world.clientsLog.LogInformation("{Name} unlocked {Item}", name, item.name);
    }

    /// <summary>A coupon grants nothing by itself: it goes to the log, for the operator to honour.</summary>
    [Command]
    void CmdEnterCoupon(string coupon)
    {
        if (!canUseThis()) return;
        world.clientsLog.LogInformation("coupon: {Coupon} => {Name}@{Time}", coupon, name, now);
        nextRiskyActionTime = now + template.couponWaitSeconds;
    }
}
