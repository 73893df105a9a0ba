namespace Kesh.Game;

// A search may find thousands of lots, too many for one tick. It answers with a page at once and adds the others as
// its turn comes round.
public sealed partial class PlayerAuction
{
    public const int maxSearchLength = 100;

    const int lotsPerPage = 250;

    /// <summary>Null for a search that makes no sense.</summary>
    delegate List<Database.character_auction>? Search(Database.Page page);

    Search? unfinished;

    internal void ContinueSearch()
    {
        if (unfinished is not { } search) return;
        unfinished = null;
        ReadPage(search, afterId: allItems[^1].id);
    }

    [Command]
    void CmdAuctionSearchItemsByCategory(string category, string subCategory, string level) =>
        Start(page => database.ItemSearchByCategory(category, subCategory, level, page));

    [Command]
    void CmdAuctionSearchItemsByName(string itemname) =>
        Start(page => itemname.Length > maxSearchLength ? [] : database.ItemSearchByName(itemname, page));

    void Start(Search search)
    {
        if (!IsAtAuctioneer) return;
        ChargeForScan();
        ReadPage(search, afterId: 0);
    }

    void ReadPage(Search search, int afterId) => WhenWritten(() =>
    {
        if (search(new Database.Page(afterId, lotsPerPage)) is not { } rows) return;
        if (afterId == 0) allItems.Clear();
        allItems.AddRange(rows.Select(row => row.ToLot(world.content)));
        unfinished = rows.Count == lotsPerPage ? search : null;
        if (unfinished is null) return;
        connectionToClient?.Throttle(ticks: 1);
        world.auctionHouse.AwaitTurn(this);
    });
}
