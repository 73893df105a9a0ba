/*
 * Claims daily rewards as a "Shopper" and checks the number of claims together with the gold, as
 * the client sees them. Days pass only through ComeBackTomorrow, which moves the realm's clock on
 * while Ann is logged out.
 */
namespace Kesh.Tests;

public sealed class DailyRewardTests : IDisposable
{
    readonly TestRealm realm = new();
    readonly TestClient ann;

    public DailyRewardTests() => ann = realm.Join("Ann", className: "Shopper");

    public void Dispose() => realm.Dispose();

    [Fact]
    public void Each_day_brings_the_next_reward_until_there_are_no_more()
    {
        Assert.Equal((1, 101L), Claim());
        Assert.Equal((1, 101L), Claim());
        ann.Relog();
        Assert.Equal((1, 101L), Claim());
        ComeBackTomorrow();
        Assert.Equal((2, 106L), Claim());
        ComeBackTomorrow();
        Assert.Equal((2, 106L), Claim());
        Assert.Equal("10 Pebble, 5 Pebble, 1 Twig, 1 Charm", ann.Player.inventory.Layout());
    }

    [Fact]
    public void The_dead_wait_until_they_are_back_on_their_feet()
    {
        ann.OnServer.health = 0;
        realm.Settle();
        Assert.Equal((0, 0L), Claim());
        ann.Do(player => player.Send.CmdRespawn());
        Assert.Equal((1, 101L), Claim());
    }

    /// <summary>
    /// The first reward's 101 gold becomes 151 for a VIP, with the half dropped. On top of
    /// long.MaxValue - 150 that would overflow by one, so the gold stays as it was.
    /// </summary>
    [Theory]
    [InlineData(0, 151)]
    [InlineData(long.MaxValue - 150, long.MaxValue - 150)]
    public void A_VIP_gets_half_as_much_gold_again_if_the_purse_holds_it(long before, long after)
    {
        ann.OnServer.StartVip();
        ann.OnServer.gold = before;
        Assert.Equal(after, Claim().gold);
    }

    /// <summary>
    /// The first reward is 15 Pebble, which stack to ten, and a Twig. Beside a Sword that takes
    /// three slots. With 5 Pebble carried, 20 fill two stacks, so one new slot and one for the Twig
    /// are enough; with 6 the total of 21 needs a third stack.
    /// </summary>
    [Theory]
    [InlineData("1 Sword", 2, 0)] // each entry would fit by itself
    [InlineData("1 Sword", 3, 1)]
    [InlineData("6 Pebble", 2, 0)]
    [InlineData("5 Pebble", 2, 1)]
    public void The_whole_reward_has_to_fit(string carried, int freeSlots, int claims)
    {
        realm.Lay(ann.OnServer.inventory, carried);
        // Laid out first, then filled up with swords, so that exactly freeSlots slots remain.
        realm.Give(ann, "Sword", ann.OnServer.InventorySlotsFree() - freeSlots);
        Assert.Equal((claims, claims * 101L), Claim());
        Assert.Equal(claims, ann.Player.InventoryCount(realm.Item("Twig")));
    }

    (int claims, long gold) Claim()
    {
        ann.Do(player => player.Send.CmdDayReceiced());
        return (ann.Player.numberOfReward, ann.Player.gold);
    }

    void ComeBackTomorrow()
    {
        ann.LogOut();
        realm.Skip(TimeSpan.FromDays(1).TotalSeconds);
        ann.ComeBack("Ann");
    }
}
