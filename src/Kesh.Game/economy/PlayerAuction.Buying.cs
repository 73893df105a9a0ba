namespace Kesh.Game;

public sealed partial class PlayerAuction
{
    /// <summary>The server's answers to a purchase that failed.</summary>
    public const int notEnoughGold = 0, alreadySold = 1;

    enum Outcome { Refused, TooDear, Gone, Lost, Bought }

    /// <param name="str">Only its id counts: the price and the goods are read from the file.</param>
    /// <param name="searchMode">With the last two arguments, the search to repeat afterwards.</param>
    /// <param name="sort">Has its place on the wire; the window sorts for itself.</param>
    [Command]
    void CmdAuctionBuyItem(syncAuctionStr str, string searchMode, int sort, string itemname, string level)
    {
        if (!IsAtAuctioneer) return;
        (Outcome outcome, string? owner) = (Outcome.Refused, null);
        database.TryExchange(() => (outcome = Buy(str.id, out owner)) == Outcome.Bought, [player],
            bought => Answer(bought, outcome, owner, str, searchMode, itemname, level));
    }

    void Answer(bool bought, Outcome outcome, string? owner, syncAuctionStr str, string searchMode, string itemname,
        string level)
    {
        if (outcome == Outcome.TooDear) Send.RpcAuctionSendInfoMessage(notEnoughGold);
        // A lot whose item has left the game stays unsold, but the buyer's list is brought up to date all the same.
        if (!bought && outcome is not (Outcome.Gone or Outcome.Lost)) return;
        if (searchMode == "byName") CmdAuctionSearchItemsByName(itemname);
        else if (str.itemslot.item.template.found is { } data)
            CmdAuctionSearchItemsByCategory(data.Group, data.subGroup, level);

        if (bought) world.FindPlayerByName(owner)?.auction.AnnounceSale();
        else if (outcome == Outcome.Gone) Send.RpcAuctionSendInfoMessage(alreadySold);
    }

    [TargetRpc]
    void RpcAuctionSendInfoMessage(int message) => world.screen.ShowAuctionAnswer(message);

    [TargetRpc]
    void RpcAuctionPlaySoundNewEvent() => world.screen.AnnounceAuctionSale();

    Outcome Buy(int id, out string? owner)
    {
        Database.character_auction? lot = database.CheckItem(id);
        owner = lot?.owner;
        if (lot is null) return Outcome.Gone;
        if (owner == player.name) return Outcome.Refused;
        if (player.gold < lot.price) return Outcome.TooDear;
        if (lot.Goods(world.content) is not { amount: > 0 } goods) return Outcome.Lost;
        if (!player.InventoryAdd(goods.item, goods.amount)) return Outcome.Refused;

        player.gold -= lot.price;
        database.BuyItem(player.name, id);
        return Outcome.Bought;
    }

    void AnnounceSale()
    {
        ReloadMyItems();
        Send.RpcAuctionPlaySoundNewEvent();
    }
}
