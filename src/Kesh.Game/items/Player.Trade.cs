namespace Kesh.Game;

// Asking for a trade, and putting the offer together. A trade lasts for as long as two players name each other.
public sealed partial class Player
{
    const int tradeOfferSlots = 6, notOffered = -1;
    const float tradeRequestWait = 3;

    /// <summary>What the offered slots held when the offer was locked, which is what the partner agrees to.</summary>
    ItemSlot[] lockedOffer = [];

    /// <summary>The player named in the request, provided that it names this one back.</summary>
    Player? tradePartner =>
        FindPlayerFromTradeInvitation() is { } other && other.tradeRequestFrom == name ? other : null;

    bool IsTrading => state == State.trading && tradePartner is not null;

    bool CanEditTradeOffer => IsTrading && tradeStatus == TradeStatus.Free;

    IEnumerable<int> offeredIndices => tradeOfferItems.Where(index => index != notOffered);

    IEnumerable<ItemSlot> offeredStacks => offeredIndices.Select(index => inventory[index]);

    public bool CanStartTrade() => IsAlive && state != State.trading && allowRequests;

    public bool CanStartTradeWith(Entity? other) =>
        other is Player player && player != this && CanStartTrade() && player.CanStartTrade() && IsWithinReach(player);

    public Player? FindPlayerFromTradeInvitation() =>
        RequireServer() && tradeRequestFrom != "" ? world.FindPlayerByName(tradeRequestFrom) : null;

    /// <summary>A game master may also hand over what others cannot trade.</summary>
    public bool IsInventorySlotTradable(int index) =>
        inventory.At(index).content is { amount: > 0, item: { IsSummoned: false } item }
        && (item.tradable || IsGameMaster);

    public void TradeCleanup()
    {
        if (!RequireServer()) return;
        (tradeOfferGold, tradeStatus, tradeRequestFrom, lockedOffer) = (0, TradeStatus.Free, "", []);
        for (int i = 0; i < tradeOfferItems.Count; i++) tradeOfferItems[i] = notOffered;
    }

    /// <summary>Ends the trade, if any, for both sides at once. Their states follow on the next tick.</summary>
    internal void EndTrade()
    {
        if (tradePartner is not { } partner) return;
        partner.TradeCleanup();
        TradeCleanup();
    }

    [Command]
    void CmdTradeRequestSend()
    {
        if (target is not Player other || !CanStartTradeWith(other) || !canUseThis()) return;
        nextRiskyActionTime = now + tradeRequestWait;
        if (!other.Hears(this)) return;
        other.tradeRequestFrom = name;
        world.clientsLog.LogInformation("{Name} invited {Other} to trade", name, other.name);
    }

    [Command]
    void CmdTradeRequestAccept()
    {
        if (FindPlayerFromTradeInvitation() is not { } inviter || !CanStartTradeWith(inviter)) return;
        inviter.tradeRequestFrom = name;
        world.clientsLog.LogInformation("{Name} accepted {Inviter}'s trade request", name, inviter.name);
    }

    [Command]
    void CmdTradeRequestDecline()
    {
        EndTrade();
        tradeRequestFrom = "";
    }

    [Command]
    void CmdTradeCancel()
    {
        if (IsTrading) EndTrade();
    }

    [Command]
    void CmdTradeOfferGold(long amount)
    {
        if (!CanEditTradeOffer || amount < 0 || amount > gold) return;
        tradeOfferGold = amount;
    }

    [Command]
    void CmdTradeOfferItem(int inventoryIndex, int offerIndex)
    {
        if (!CanEditTradeOffer || !tradeOfferItems.HasIndex(offerIndex)) return;
        if (tradeOfferItems.Contains(inventoryIndex) || !IsInventorySlotTradable(inventoryIndex)) return;
        tradeOfferItems[offerIndex] = inventoryIndex;
    }

    [Command]
    void CmdTradeOfferItemClear(int offerIndex)
    {
        if (CanEditTradeOffer && tradeOfferItems.HasIndex(offerIndex)) tradeOfferItems[offerIndex] = notOffered;
    }

    [Command]
    void CmdTradeOfferLock()
    {
        if (!IsTrading) return;
        // Locking again only takes the acceptance back. It must not pass off a changed slot as the agreed one.
        if (tradeStatus == TradeStatus.Free) lockedOffer = [.. offeredStacks];
        tradeStatus = TradeStatus.Locked;
    }
}
