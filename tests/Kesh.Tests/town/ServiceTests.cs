/*
 * Checks trade, banking, healing and the comings and goings of townsfolk. Ann starts with 50 gold
 * and targets an npc that offers all the services; her client sends the commands, and the server
 * grants or refuses each as a whole. Purse, bank and pebbles are compared together, so a request
 * that moves only one side of an exchange is noticed.
 */
namespace Kesh.Tests;

public sealed class ServiceTests : IDisposable
{
    /// <summary>
    /// Leaves room for just 3 more gold, so adding 4 would overflow.
    /// </summary>
    const long fortune = long.MaxValue - 3;

    readonly TestRealm realm = new();
    readonly TestClient ann;

    public ServiceTests()
    {
        ann = realm.Join("Ann", gold: 50);
        ann.Target(realm.Spawn<Npc>("Factotum", Vector2.UnitX));
    }

    (long gold, long bank, int pebbles) belongings =>
        (ann.Player.gold, ann.Player.goldBank, ann.Player.InventoryCount(realm.Item("Pebble")));

    public void Dispose() => realm.Dispose();

    /// <summary>
    /// Pebbles cost 10 and sell for 4: five use up the 50 gold, and three sold bring 12. Of these
    /// 12 all go to the bank and 5 come back, leaving 7 there.
    /// </summary>
    [Fact]
    public void Goods_and_gold_change_hands_at_the_listed_prices()
    {
        ann.Do(player => player.Send.CmdNpcBuyItem(0, 5));
        Assert.Equal((0, 0, 5), belongings);
        ann.Do(player => player.Send.CmdNpcSellItem(0, 3));
        Assert.Equal((12, 0, 2), belongings);
        ann.Do(player => player.Send.CmdDepositarGold(12));
        ann.Do(player => player.Send.CmdSacarGold(5));
        Assert.Equal((5, 7, 2), belongings);
    }

    /// <summary>
    /// Amounts must be positive, indexes must exist, and the payer must own what he gives. Eleven
    /// pebbles are refused although 1000 gold would cover the 110. With 3 short of the maximum,
    /// selling one pebble for 4 or moving 4 gold would overflow, so nothing may be taken from the
    /// other side either.
    /// </summary>
    [Theory]
    [InlineData("buy", 0, 0)]
    [InlineData("buy", 0, -1)]
    [InlineData("buy", 0, 6)]
    [InlineData("buy", 0, 11, 1000)]
    [InlineData("buy", -1, 1)]
    [InlineData("buy", 2, 1)]
    [InlineData("buy", 1, 4)] // a total of 2^64, which would wrap round to nothing
    [InlineData("sell", 0, 0)]
    [InlineData("sell", 0, -1)]
    [InlineData("sell", 0, 3)]
    [InlineData("sell", 0, 1, fortune)]
    [InlineData("sell", 1, 1)]
    [InlineData("sell", 2, 4)]
    [InlineData("sell", 3, 1)]
    [InlineData("sell", 30, 1)]
    [InlineData("deposit", 0, -1)]
    [InlineData("deposit", 0, 51)]
    [InlineData("deposit", 0, 4, 50, fortune)]
    [InlineData("withdraw", 0, -1)]
    [InlineData("withdraw", 0, 21)]
    [InlineData("withdraw", 0, 4, fortune)]
    public void A_request_that_does_not_add_up_changes_nothing(
        string request, int index, int amount, long gold = 50, long bank = 20)
    {
        (ann.OnServer.gold, ann.OnServer.goldBank) = (gold, bank);
        realm.Give(ann, "Pebble", 2);
        realm.Give(ann, "Sword");
        realm.Give(ann, "Crown Jewel", 4);
        // A copy is needed, because the inventory itself would show any change on both sides of
        // the comparison.
        ItemSlot[] before = [.. ann.Player.inventory];

        ann.Do(player =>
        {
            if (request == "buy") player.Send.CmdNpcBuyItem(index, amount);
            if (request == "sell") player.Send.CmdNpcSellItem(index, amount);
            if (request == "deposit") player.Send.CmdDepositarGold(amount);
            if (request == "withdraw") player.Send.CmdSacarGold(amount);
        });

        Assert.Equal((gold, bank, 2), belongings);
        Assert.Equal(before, ann.Player.inventory);
    }

    /// <summary>
    /// A sword in every slot leaves no place for a pebble, so the 10 gold must stay in the purse.
    /// </summary>
    [Fact]
    public void Nothing_is_paid_for_goods_that_find_no_room()
    {
        realm.Give(ann, "Sword", ann.Player.inventory.Count);
        ann.Do(player => player.Send.CmdNpcBuyItem(0, 1));
        Assert.Equal((50, 0, 0), belongings);
    }

    /// <summary>
    /// Using the collar calls the pet, and the sale sent right behind it must already be refused.
    /// Once the pet is gone, the same sale brings 7 gold.
    /// </summary>
    [Fact]
    public void A_creature_has_to_be_called_back_before_its_item_is_sold()
    {
        realm.Give(ann, "Pup Collar");
        ann.Do(player =>
        {
            player.Send.CmdUseInventoryItem(0);
            player.Send.CmdNpcSellItem(0, 1);
        });
        Assert.Equal((50, 1), (ann.Player.gold, ann.Player.inventory[0].amount));

        ann.Do(player => player.Send.CmdPetUnsummon());
        ann.Do(player => player.Send.CmdNpcSellItem(0, 1));
        Assert.Equal((57, 0), (ann.Player.gold, ann.Player.inventory[0].amount));
    }

    /// <summary>
    /// The heal is sent but not yet handled when the health drops to 0. It then reaches a dead
    /// player and must not revive her.
    /// </summary>
    [Fact]
    public void A_healer_cannot_undo_a_killing_blow()
    {
        ann.Player.Send.CmdHeal();
        ann.OnServer.health = 0;
        realm.Settle();
        Assert.Equal((State.dead, 0), (ann.Player.state, ann.Player.health));
    }

    /// <summary>
    /// The first npc still stands within reach, so a refusal shows that the target alone decides.
    /// When served, Ann pays 10 for a pebble and banks 10, which leaves 30 of her 50.
    /// </summary>
    [Theory]
    [InlineData("Factotum", 1, true)]
    [InlineData("Factotum", 3, false)]
    [InlineData("Bystander", 1, false)]
    public void A_service_is_had_only_next_to_somebody_who_offers_it(string npc, float distance, bool served)
    {
        ann.Target(realm.Spawn<Npc>(npc, new Vector2(-distance, 0)));
        ann.OnServer.health = 1;

        ann.Do(player =>
        {
            player.Send.CmdHeal();
            player.Send.CmdNpcBuyItem(0, 1);
            player.Send.CmdDepositarGold(10);
        });

        Assert.Equal(served ? (30, 10, 1) : (50, 0, 0), belongings);
        Assert.Equal(served, ann.Player.health == ann.Player.healthMax);
    }

    /// <summary>
    /// The stroller must have moved, but no more than 3 from home, while the host stands still. The
    /// host is there after 55 seconds and gone after 61.
    /// </summary>
    [Fact]
    public void Townsfolk_stay_near_home_and_a_host_leaves_when_its_time_is_up()
    {
        var home = new Vector2(-5, 0);
        (Npc stroller, Npc host) = (realm.Spawn<Npc>("Stroller", home), realm.Spawn<Npc>("Mid Host", home));
        realm.Run(55);
        Assert.InRange(Vector2.Distance(home, stroller.position), 0.01, 3);
        Assert.Equal(home, ann.Sees(host)!.position);

        realm.Run(6);
        Assert.Null(ann.Sees(host));
    }
}
