/*
 * Covers spending coins in the item mall, entering coupons, and the shelves and rewards of the
 * shipped content. A purchase either takes the coins and delivers the item, or leaves both coins
 * and inventory as they were; category 0, item 0 of the "Shopper" is a Token for 10 coins.
 */
namespace Kesh.Tests;

public class MallTests
{
    [Theory]
    [InlineData(0, 0, 10, "", true)]
    [InlineData(0, 0, 9, "", false)]
    [InlineData(0, 0, 10, "dead", false)]
    [InlineData(0, 0, 10, "full", false)]
    [InlineData(0, 1, 10, "", false)] // on the shelf, but without a price
    [InlineData(0, 2, 10, "", false)]
    [InlineData(0, -1, 10, "", false)]
    [InlineData(1, 0, 10, "", false)]
    [InlineData(-1, 0, 10, "", false)]
    public void Coins_go_only_for_an_item_that_arrives(int category, int item, long coins, string plight, bool sold)
    {
        using var realm = new TestRealm();
        TestClient ann = realm.Join("Ann", className: "Shopper");
        ann.OnServer.coins = coins;
        if (plight == "dead") ann.OnServer.health = 0;
        if (plight == "full") realm.Give(ann, "Sword", 30);
        string before = ann.Player.inventory.Layout();

        ann.Do(player => player.Send.CmdUnlockItem(category, item));
        Assert.Equal(sold ? (0, "1 Token") : (coins, before), (ann.Player.coins, ann.Player.inventory.Layout()));
    }

    [Fact]
    public void A_coupon_is_logged_unless_it_follows_another_too_soon()
    {
        using var realm = new TestRealm();
        TestClient ann = realm.Join("Ann");
        // THREE follows TWO by the same pause that was too short between ONE and TWO. It is logged
        // all the same, so a refused coupon must not start the wait anew.
        foreach (string coupon in new[] { "ONE", "TWO", "THREE" })
        {
            ann.Do(player => player.Send.CmdEnterCoupon(coupon));
            realm.Run(1.5);
        }
        Assert.Equal(["coupon: ONE => Ann", "coupon: THREE => Ann"],
            realm.log.lines.Where(line => line.StartsWith("coupon")).Select(line => line.Split('@')[0]));
    }

    [Fact]
    public void Everything_on_the_shipped_shelves_has_a_price_and_every_day_a_reward() =>
        Assert.All(TestContent.shipped.library.All<PlayerTemplate>(), template =>
        {
            ScriptableItem[] shelved = [.. template.itemMallCategories.SelectMany(category => category.items)];
            var priced = TestContent.shipped.items.Values.Where(item => item.itemMallPrice > 0);
            // Compared as sets, so this fails for a priced item that is on no shelf as well as for
            // a shelved item without a price.
            Assert.Equal(priced.ToHashSet(), [.. shelved]);
            Assert.Equal(PlayerTemplate.mostDailyRewards, template.ListRewards.Length);
        });
}
