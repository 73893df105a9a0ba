/*
 * Defines the auction's two tables as row classes and creates them when a database connects. A
 * listing inserts a character_auction row, searches and checks read rows back, and ToLot turns a
 * row into the syncAuctionStr that the players' lists hold. Goods rebuilds the item from its
 * stored name and summoned values.
 */
using SQLite;

namespace Kesh.Game;

public sealed partial class Database
{
    /// <summary>A lot: unsold until it has a buyer, closed once the seller has the money. Dates are local.</summary>
    internal sealed class character_auction
    {
        /// <summary>
        /// Ids rise with each insert, which lets a search take its next page by asking for ids
        /// above the last one read.
        /// </summary>
        [PrimaryKey, AutoIncrement] public int id { get; set; }
        public string? owner { get; set; }
        public DateTime dateRegistration { get; set; }
        /// <summary>
        /// Must stay null until the sale: the queries find unsold lots by buyer IS NULL, which an
        /// empty text would fail.
        /// </summary>
        public string? buyer { get; set; }
        public DateTime dateBuy { get; set; }
        public bool getMoney { get; set; }
        public string? category { get; set; }
        public string? subcategory { get; set; }
        public int level { get; set; }
        public long price { get; set; }
        public string? item { get; set; }
        public int amount { get; set; }
        public int summonedHealth { get; set; }
        public int summonedLevel { get; set; }
        public long summonedExperience { get; set; }
        public int durability { get; set; }
        public int upgradeHoles { get; set; }
        public int upgrade { get; set; }
        public string? upgradeInd { get; set; }

        /// <summary>Empty when the item is no longer in the game.</summary>
        public ItemSlot Goods(GameContent content) => content.Find<ScriptableItem>(item) is { } data
            ? new ItemSlot(new Item(data, default, summonedHealth, summonedLevel, summonedExperience), amount)
            : default;

        public syncAuctionStr ToLot(GameContent content) => new(
            id, owner, dateRegistration.ToLongDateString(), buyer, dateBuy.ToLongDateString(), getMoney,
            category, subcategory, level, price, Goods(content));
    }

    internal sealed class character_auction_favorites
    {
        public string? owner { get; set; }
        public string? name { get; set; }
    }

    internal void Connect_Auction()
    {
        connection.CreateTable<character_auction>();
        connection.CreateTable<character_auction_favorites>();
    }
}
