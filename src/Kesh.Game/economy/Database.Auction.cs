namespace Kesh.Game;

public sealed partial class Database
{
    /// <summary>Which part of a search's result to read.</summary>
    internal readonly record struct Page(int afterId, int size);

    DateTime localNow => world.clock.utcNow.ToLocalTime();

    /// <summary>The lots have no index but their id, so a search may have to look at this many.</summary>
    internal int LotsEverListed() => Query<character_auction>("SELECT max(id) AS id FROM character_auction")[0].id;

    internal void CharacterLoadAuction(Player player)
    {
        List<character_auction> rows = OpenLotsOf(player.name);
        player.auction.myItems.Clear();
        player.auction.myItems.AddRange(rows.Select(row => row.ToLot(world.content)));
    }

    /// <summary>Those that are unsold, and those whose price has not been collected.</summary>
    internal List<character_auction> OpenLotsOf(string owner) => Lots("owner=? AND getMoney=0", owner);

    internal void RegistrationItemOnAuction(string owner, ItemSlot goods, int level, long price) =>
        connection.Insert(new character_auction
        {
            owner = owner,
            dateRegistration = localNow,
            category = goods.item.data.Group,
            subcategory = goods.item.data.subGroup,
            level = level,
            price = price,
            item = goods.item.name,
            amount = goods.amount,
            summonedHealth = goods.item.summonedHealth,
            summonedLevel = goods.item.summonedLevel,
            summonedExperience = goods.item.summonedExperience,
        });

    /// <summary>The lot, while it is unsold.</summary>
    internal character_auction? CheckItem(int id) => Lots("id=? AND buyer IS NULL", id).FirstOrDefault();

    /// <summary>The lot, while it is sold and its price waits for the seller.</summary>
    internal character_auction? CheckSale(int id) => Lots("id=? AND buyer<>'' AND getMoney=0", id).FirstOrDefault();

    internal void BuyItem(string buyer, int id) =>
        Execute("UPDATE character_auction SET buyer=?, dateBuy=? WHERE id=?", buyer, localNow, id);

    /// <returns>False when there is no such lot, or it is sold.</returns>
    internal bool UnregisterItem(int id) =>
        Execute("DELETE FROM character_auction WHERE id=? AND buyer IS NULL", id) > 0;

    internal void GetMoneyAuction(int id) => Execute("UPDATE character_auction SET getMoney=1 WHERE id=?", id);

    /// <param name="level">"10-19" is a range, a text with "No" means the whole category, others any level.</param>
    /// <returns>Null when the ends of the range are not numbers.</returns>
    internal List<character_auction>? ItemSearchByCategory(string category, string subcategory, string level, Page page)
    {
        const string branch = "category=? AND subcategory=?";
        int dash = level.IndexOf('-');
        if (dash > 0)
        {
            return int.TryParse(level[..dash], out int min) && int.TryParse(level[(dash + 1)..], out int max)
                ? Unsold(page, $"{branch} AND level BETWEEN ? AND ?", category, subcategory, min, max)
                : null;
        }
        if (level.Contains("No")) return Unsold(page, "category=?", category);
        return dash == 0 ? [] : Unsold(page, branch, category, subcategory);
    }

    /// <param name="text">Part of the name. A percent sign stands for any letters and an underscore for one.</param>
    internal List<character_auction> ItemSearchByName(string text, Page page) =>
        Unsold(page, "item LIKE ?", $"%{text}%");

    internal void CharacterLoad_AuctionFavorites(Player player)
    {
        SyncListString favorites = player.auction.favorites;
        favorites.Clear();
        favorites.AddRange(Query<character_auction_favorites>(
            "SELECT * FROM character_auction_favorites WHERE owner=?", player.name).Select(row => row.name ?? ""));
        player.auction.savedFavoritesVersion = favorites.version;
    }

    internal void CharacterSave_AuctionFavorites(Player player)
    {
        // The table has no index: rewriting everybody's rows would read all of it once for each player online.
        if (player.auction.savedFavoritesVersion != player.auction.favorites.version) RewriteFavorites(player.auction);
    }

    void RewriteFavorites(PlayerAuction auction)
    {
        (string owner, int version) = (auction.player.name, auction.favorites.version);
        Execute("DELETE FROM character_auction_favorites WHERE owner=?", owner);
        foreach (string name in auction.favorites)
            Execute("INSERT INTO character_auction_favorites (owner, name) VALUES (?,?)", owner, name);
        onCommit += () => auction.savedFavoritesVersion = version;
    }

    List<character_auction> Unsold(Page page, string condition, params object[] values) =>
        Lots($"buyer IS NULL AND {condition} AND id>? ORDER BY id LIMIT ?", [.. values, page.afterId, page.size]);

    List<character_auction> Lots(string condition, params object[] values) =>
        Query<character_auction>($"SELECT * FROM character_auction WHERE {condition}", values);
}
