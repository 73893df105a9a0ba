using SQLite;

namespace Kesh.Tests;

static class Lots
{
    /// <summary>Claims that the lot costs nothing, which the server must not believe.</summary>
    public static void Buy(this PlayerAuction auction, int id) =>
        auction.Send.CmdAuctionBuyItem(default(syncAuctionStr) with { id = id }, "byName", 0, "", "");

    /// <summary>Writes lots of one piece into the file, with prices that are in no order.</summary>
    public static void Stock(this TestRealm realm, int count, string item, string owner = "Zed")
    {
        using SQLiteConnection file = realm.OpenDatabase();
        file.Execute("""
            WITH RECURSIVE numbers(n) AS (SELECT 1 UNION ALL SELECT n + 1 FROM numbers WHERE n < ?)
            INSERT INTO character_auction (owner, getMoney, level, price, item, amount)
            SELECT ?, 0, 1, 1 + n * 7919 % 10007, ?, 1 FROM numbers
            """, count, owner, item);
    }
}
