/*
 * Carries out a trade once both players have accepted locked offers. The first acceptance only
 * sets the status; the second checks both offers and the room for them, then hands the swap to the
 * database, which may run it later. EndTrade clears the trade state afterwards, whatever the
 * outcome.
 */
namespace Kesh.Game;

// Accepting a trade. The second acceptance carries it out, for both sides or for neither.
public sealed partial class Player
{
    /// <summary>
    /// Once locked, the offered slots must still match lockedOffer stack by stack and in the same
    /// order, so a slot changed since then makes the offer invalid. While the status is Free
    /// nothing has been agreed, and that test is skipped.
    /// </summary>
    public bool IsTradeOfferStillValid() =>
        RequireServer() && gold >= tradeOfferGold && coins >= tradeOfferCoin
        && offeredIndices.All(IsInventorySlotTradable)
        && (tradeStatus == TradeStatus.Free || offeredStacks.SequenceEqual(lockedOffer));

    public int TradeOfferItemSlotAmount() => RequireServer() ? offeredIndices.Count() : 0;

    /// <summary>The slots of one's own offer are emptied first, so only the surplus needs room.</summary>
    public int InventorySlotsNeededForTrade() => RequireServer() && target is Player other
        ? Math.Max(other.TradeOfferItemSlotAmount() - TradeOfferItemSlotAmount(), 0)
        : 0;

    [Command]
    void CmdTradeOfferAccept()
    {
        if (!IsTrading || tradeStatus != TradeStatus.Locked) return;
        if (tradePartner is not { IsTrading: true, tradeStatus: not TradeStatus.Free } partner) return;
        // The state turns to dead only a tick after the last blow.
        if (!IsAlive || !partner.IsAlive) return;

        tradeStatus = TradeStatus.Accepted;
        if (partner.tradeStatus == TradeStatus.Locked)
        {
            world.clientsLog.LogInformation("first accept by {Name}", name);
            return;
        }
        world.clientsLog.LogInformation("second accept by {Name}", name);
        if (!IsTradeOfferStillValid() || !partner.IsTradeOfferStillValid())
            world.clientsLog.LogInformation("trade canceled (invalid offer)");
        else if (HasRoomForOfferOf(partner) && partner.HasRoomForOfferOf(this))
        {
            // Both stay in the trade until it is carried out, which may wait for the saves being written.
            world.database.TryExchange(() => CanStillSwapWith(partner) && SwapOffersWith(partner), [this, partner],
                _ => EndTrade());
            // EndTrade is left to the callback: run here, it would clear the lockedOffer and
            // offered indices that a waiting swap still reads.
            return;
        }
        EndTrade();
    }

    /// <summary>
    /// Repeats the checks at the moment of the swap, since a wait leaves time to cancel, lock again
    /// or spend the gold.
    /// </summary>
    bool CanStillSwapWith(Player partner) =>
        tradePartner == partner && partner.tradePartner == this
        && (tradeStatus, partner.tradeStatus) == (TradeStatus.Accepted, TradeStatus.Accepted)
        && IsTradeOfferStillValid() && partner.IsTradeOfferStillValid()
        && HasRoomForOfferOf(partner) && partner.HasRoomForOfferOf(this);

    bool HasRoomForOfferOf(Player partner) =>
        InventorySlotsFree() >= InventorySlotsNeededForTrade()
        && (gold - tradeOfferGold).HasRoomFor(partner.tradeOfferGold);

    bool SwapOffersWith(Player partner)
    {
        // Both offers are given up before either is taken, so the slots and gold they free count
        // as room.
        GiveUpOffer();
        partner.GiveUpOffer();
        if (!TakeOfferOf(partner) || !partner.TakeOfferOf(this))
        {
            world.clientsLog.LogWarning("item trade problem");
            return false;
        }
        world.database.RegistrationTrades(name, partner.name, tradeOfferGold.Plus(partner.tradeOfferGold));
        return true;
    }

    void GiveUpOffer()
    {
        gold -= tradeOfferGold;
        foreach (int index in offeredIndices) inventory[index] = default;
    }

    bool TakeOfferOf(Player partner)
    {
        gold += partner.tradeOfferGold;
        // The partner's offered slots are empty by now, so the stacks come from the copy made at
        // the lock.
        foreach (ItemSlot stack in partner.lockedOffer)
        {
            int free = FindFreeInventorySlot();
            if (free == -1) return false;
            inventory[free] = stack;
        }
        return true;
    }
}
