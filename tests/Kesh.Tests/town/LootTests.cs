/*
 * Checks who may take gold and items from a corpse, and how a party splits the gold. Each test
 * spawns a dummy holding 10 gold and 2 pebbles, has players target it and sends the loot commands
 * through their clients. Purses and inventories then show what was granted.
 */
namespace Kesh.Tests;

public sealed class LootTests : IDisposable
{
    readonly TestRealm realm = new();

    public void Dispose() => realm.Dispose();

    [Fact]
    public void Loot_goes_whole_to_the_first_who_has_room_for_it()
    {
        TestClient[] all = [realm.Join("Ann"), realm.Join("Bob"), realm.Join("Cy")];
        // Ann's 30 slots take 10 pebbles each, so 299 leave room for one. The corpse's two must
        // not be split, and her full purse cannot take the gold either, so both fall to Bob.
        realm.Give(all[0], "Pebble", all[0].Player.inventory.Count * 10 - 1);
        all[0].OnServer.gold = long.MaxValue;
        Monster corpse = Dummy(Vector2.UnitX, dead: true);
        foreach (TestClient client in all) client.Target(corpse);

        foreach (TestClient client in all) client.Do(TakeEverything);

        Assert.Equal([(long.MaxValue, 299), (10, 2), (0, 0)],
            all.Select(client => (client.Player.gold, client.Player.InventoryCount(realm.Item("Pebble")))));
        Assert.False(corpse.HasLoot());
    }

    /// <summary>
    /// The dummy carries loot in both cases, so only its distance or its being alive can explain
    /// the refusal.
    /// </summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(3, true)]
    public void Nothing_is_taken_from_the_living_or_from_afar(float distance, bool dead)
    {
        TestClient ann = realm.Join("Ann");
        ann.Target(Dummy(new Vector2(distance, 0), dead));
        ann.Do(TakeEverything);
        Assert.Equal((0, 0), (ann.Player.gold, ann.Player.InventorySlotsOccupied()));
    }

    /// <summary>
    /// Ten gold among the three nearby gives 4 each, 12 in all, because the share is rounded up. Di
    /// is too far away and gets nothing. The second round must pay nobody again.
    /// </summary>
    [Theory]
    [InlineData(true, new long[] { 4, 4, 4, 0 })]
    [InlineData(false, new long[] { 10, 0, 0, 0 })]
    public void A_party_that_shares_gold_pays_those_nearby_rounding_up(bool shareGold, long[] purses)
    {
        TestClient[] all =
            [realm.Join("Ann"), realm.Join("Bob"), realm.Join("Cy"), realm.Join("Di", at: new Vector2(0, -21))];
        var party = new Party(1, ["Ann", "Bob", "Cy", "Di"], false, shareGold, false);
        foreach (TestClient member in all) member.OnServer.party = party;
        all[0].Target(Dummy(Vector2.UnitX, dead: true));

        all[0].Do(TakeEverything);
        all[0].Do(TakeEverything);

        Assert.Equal(purses, all.Select(member => member.Player.gold));
        foreach (TestClient member in all) member.OnServer.party = default;
    }

    static void TakeEverything(Player player)
    {
        player.Send.CmdTakeLootGold();
        // Only index 0 holds an item; -1 and 1 try the places just outside the list.
        for (int index = -1; index <= 1; index++) player.Send.CmdTakeLootItem(index);
    }

    Monster Dummy(Vector2 at, bool dead)
    {
        Monster dummy = realm.Spawn<Monster>("Dummy", at);
        if (dead) dummy.health = 0;
        realm.Settle();
        // The loot is put in after the death has settled, so the corpse holds exactly this.
        dummy.gold = 10;
        dummy.inventory.Add(new ItemSlot(realm.Item("Pebble"), 2));
        return dummy;
    }
}
