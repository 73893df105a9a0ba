/*
 * Handles the seller's side of the auction: listing part of a stack, taking a lot back, and
 * collecting the price into purse or bank. The commands that move goods or gold need the player
 * beside the auctioneer, then hand their work to database.TryExchange, where the lot or stack is
 * checked again and both the player and the lot's row are changed. The last callback then brings
 * myItems up to date.
 */
namespace Kesh.Game;

public sealed partial class PlayerAuction
{
    public const float waitSeconds = 5;

    bool prefersBank;

    [Command]
    void CmdRegistrationNewItemOnAuction(int inventory, int amount, int price)
    {
        if (!player.TryRiskyAction(waitSeconds) || !IsAtAuctioneer || !CanList(inventory, amount, price)) return;

        // Asked again when the file is free: the stack may have changed meanwhile.
        database.TryExchange(() =>
        {
            if (!CanList(inventory, amount, price)) return false;
            if (database.OpenLotsOf(player.name).Count >= settings.maxAmountRegistration) return false;
            ItemSlot stack = player.inventory[inventory];
            // The local stack keeps the old slot, so the lot below is still built from it: of 10
            // with 3 listed, 7 stay and 3 go.
            player.inventory[inventory] = stack with { amount = stack.amount - amount };
            int level = (stack.item.data as UsableItem)?.minLevel ?? 1;
            database.RegistrationItemOnAuction(player.name, stack with { amount = amount }, level, price);
            return true;
        }, [player], listed =>
        {
            if (listed) ReloadMyItems();
        });
    }

    bool CanList(int inventory, int amount, int price) =>
        CanList(inventory) && amount >= 1 && amount <= player.inventory[inventory].amount && price >= 1
        && player.IsVip() && settings.IsEnoughToRegister(player.gold);

    [Command]
    void CmdAuctionUnregisterItem(int id)
    {
        if (!IsAtAuctioneer) return;
        database.TryExchange(() => TakeBack(id), [player], _ =>
        {
            // Done whatever the outcome, so a lot that was sold meanwhile also shows as sold in
            // the list.
            ChargeForScan();
            ReloadMyItems();
        });
    }

    /// <param name="icopy">Where the lot stands in <see cref="myItems"/>.</param>
    [Command]
    void CmdAuctionGetGold(int id, int icopy)
    {
        if (!player.TryRiskyAction(waitSeconds) || !IsAtAuctioneer) return;
        if (!myItems.HasIndex(icopy) || myItems[icopy].id != id) return;
        database.TryExchange(() => Collect(id), [player], collected =>
        {
            // Looked up again, since the list may have been reloaded while the exchange waited,
            // which could put another lot at icopy.
            if (collected && myItems.HasIndex(icopy) && myItems[icopy].id == id) myItems.RemoveAt(icopy);
        });
    }

    [Command]
    void CmdAuctionPayIntoBank(bool wanted) => prefersBank = wanted && settings.useStorageAddon;

    bool TakeBack(int id)
    {
        if (database.CheckItem(id) is not { } lot)
        {
            world.clientsLog.LogInformation("item already sold, by {Name}", player.name);
            return false;
        }
        if (lot.owner != player.name) return false;

        // A lot whose item has left the game would otherwise take up one of the seller's places for ever.
        (Item item, int amount) = lot.Goods(world.content);
        if (amount == 0) world.clientsLog.LogInformation("Item is not on dict");
        else if (!player.InventoryAdd(item, amount)) return false;
        return database.UnregisterItem(id);
    }

    bool Collect(int id)
    {
        if (database.CheckSale(id) is not { } lot || lot.owner != player.name) return false;
        // With a salesTax of 10 and no premium add-on, a price of 250 is taxed on 200: the house
        // keeps 20 and the seller gets 230.
        long proceeds = settings.ProceedsOf(lot.price);
        if (!(prefersBank ? player.goldBank : player.gold).HasRoomFor(proceeds)) return false;

        database.GetMoneyAuction(id);
        if (prefersBank) player.goldBank += proceeds;
        else player.gold += proceeds;
        return true;
    }
}
