namespace Kesh.WindowTests;

public class EconomyWindowTests
{
    [Fact]
    public void Coins_from_an_outside_order_buy_a_VIP_potion_in_the_mall() => TestGame.Play(game =>
    {
        (TestWindow window, TestRealm realm) = (game.window, game.realm);
        Item potion = realm.Item("VIP Potion");
        window.Resize(GameHost.smallestSize);
        window.Press(Keys.X);
        Assert.False(window.Find("item 0/Unlock").Enabled);

        using (var shop = realm.OpenDatabase())
            shop.Execute("INSERT INTO character_orders VALUES (NULL, 'Ann', ?, 0)", potion.itemMallPrice + 75);
        realm.SavePlayers();
        realm.Settle();
        window.Click("item 0/Unlock");
        realm.Settle();
        Assert.Equal(("75", 1), (window.TextOf("coins"), game.me.Player.InventoryCount(potion)));
        Assert.True(window.Sees("UIInventory"));

        window.Click("category 3");
        window.Screenshot("item-mall");
        window.AssertNothingClipped();
        window.Fill("coupon", "SPRING");
        window.Click("Redeem");
        realm.Settle();
        Assert.Contains(realm.log.lines, line => line.StartsWith("coupon: SPRING => Ann@"));
        Assert.Equal(("", false), (window.TextOf("coupon"), window.Find("Redeem").Enabled));
    });

    [Fact]
    public void The_chest_leads_to_a_reward_each_day_until_there_are_no_more() => TestGame.Play(game =>
    {
        (TestWindow window, TestRealm realm, TestClient me) = (game.window, game.realm, game.me);
        void Claim()
        {
            window.Click("Claim");
            realm.Settle();
        }

        window.Resize(GameHost.smallestSize);
        window.AssertHudDoesNotOverlap();
        window.Screenshot("daily-chest");
        window.Click("chest");
        Assert.Equal(("Reward day: 0 Available!", false), (window.TextOf("day"), window.Sees("chest")));
        window.Screenshot("daily-reward");
        window.AssertNothingClipped();

        realm.Lay(me.OnServer.inventory, string.Join(", ", Enumerable.Repeat("1 Iron Sword", 29)));
        Claim();
        Assert.Equal(0, me.Player.numberOfReward);
        realm.Lay(me.OnServer.inventory, "-");
        me.OnServer.health = 0;
        realm.Settle();
        Assert.Equal(("Respawn first to claim it.", false), (window.TextOf("info"), window.Find("Claim").Enabled));
        window.Screenshot("daily-reward-dead");
        me.Do(player => player.Send.CmdRespawn());
        Claim();
        Assert.Equal((50L, "5 Health Potion, 5 Mana Potion"), (me.Player.gold, me.Player.inventory.Layout()));
        Assert.Equal(("You can't get this yet!", false), (window.TextOf("info"), window.Sees("Claim")));

        (me.OnServer.lastDay, me.OnServer.numberOfReward) = ("01/01/2026", 30);
        me.Relog();
        window.Step();
        window.Click("chest");
        Claim();
        me.OnServer.lastDay = "01/01/2026";
        realm.Settle();
        Assert.Equal(("Day 31", false), (window.TextOf("day"), window.Sees("Claim")));
        window.Screenshot("daily-end");
        window.AssertNothingClipped();
    });

    [Fact]
    public void The_chest_waits_while_the_reward_is_unclaimed_and_goes_once_it_is_claimed() => TestGame.Play(game =>
    {
        TestWindow window = game.window;
        foreach (string close in new[] { "DailyRewardsHelper/close", "Daily Reward" })
        {
            window.Click("chest");
            Assert.False(window.Sees("chest"));
            window.Click(close);
            Assert.Equal((false, true), (window.Sees("DailyRewardsHelper"), window.Sees("chest")));
        }

        window.Click("chest");
        window.Click("Claim");
        game.realm.Settle();
        window.Click("DailyRewardsHelper/close");
        Assert.False(window.Sees("chest"));
    });
}
