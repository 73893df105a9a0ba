/*
 * Checks what each kind of potion does and when it is kept instead of used up. The tests set the
 * player's or pet's values on the server, send uses through the client with Use, and compare the
 * values and the bag afterwards.
 */
namespace Kesh.Tests;

public sealed class PotionTests : IDisposable
{
    readonly TestRealm realm = new();

    public void Dispose() => realm.Dispose();

    [Fact]
    public void A_potion_works_once_and_blocks_its_whole_category()
    {
        TestClient ann = realm.JoinCarrying("2 Red Brew, 1 Full Brew");
        Player player = ann.OnServer;
        (player.health, player.mana) = (10, 10);
        // Only the first use counts: it adds 30 health and 20 mana. The second red brew and the
        // full brew come while the shared cooldown runs, so both stay in the bag until the time is
        // skipped below.
        Use(ann, 0, 0, 1);
        Assert.Equal((40, 30, 7), (player.health, player.mana, player.experience));
        Assert.Equal("1 Red Brew, 1 Full Brew", ann.Player.inventory.Layout());
        Assert.False(ann.Player.CanUseInventoryItem(1));

        realm.Skip(10);
        Use(ann, 1);
        Assert.Equal((100, 100, "1 Red Brew"), (player.health, player.mana, player.inventory.Layout()));
    }

    [Fact]
    public void A_potion_that_arrives_after_the_last_blow_does_not_undo_it()
    {
        TestClient ann = realm.JoinCarrying("1 Full Brew");
        // Set without running the realm, so the use is sent before the client has learned of the
        // death.
        ann.OnServer.health = 0;
        Use(ann, 0);
        Assert.Equal((State.dead, "1 Full Brew"), (ann.Player.state, ann.Player.inventory.Layout()));
    }

    /// <summary>
    /// Only a real element is replaced, here water by fire, which also gives 3000 skill experience.
    /// With "none" or "Not yet" the brew stays in the bag.
    /// </summary>
    [Theory]
    [InlineData("none", "none", 0, "1 Fire Brew")]
    [InlineData("Not yet", "Not yet", 0, "1 Fire Brew")]
    [InlineData("Water", "Fire", 3000, "")]
    public void An_essence_only_replaces_an_element(string before, string after, long gained, string left)
    {
        TestClient ann = realm.JoinCarrying("1 Fire Brew");
        ann.OnServer.element = before;
        Use(ann, 0);
        Assert.Equal((after, gained), (ann.Player.element, ann.Player.skillExperience));
        Assert.Equal(left, ann.Player.inventory.Layout());
    }

    [Fact]
    public void A_potion_that_finds_nothing_to_do_is_kept()
    {
        // The first three brews are used twice but lose only one each, so one of the two attempts
        // cost nothing. The blank brew is used once and is gone once.
        TestClient ann = realm.JoinCarrying("2 VIP Brew, 2 Bag Brew, 2 War Brew, 2 Blank Brew");
        (ann.OnServer.inventoryPlus, ann.OnServer.power) = (55, 2);
        Use(ann, 0, 1, 2, 3);
        ann.OnServer.Warp(new Vector2(0, 30));
        realm.Settle();
        Use(ann, 0, 1, 2);
        Assert.Equal("1 VIP Brew, 1 Bag Brew, 1 War Brew, 1 Blank Brew", ann.Player.inventory.Layout());

        // Logging in again shows that the effects were saved and not just held in memory.
        ann.Relog();
        Assert.Equal((true, 90, 0), (ann.Player.IsVip(), ann.Player.inventory.Count, ann.Player.power));
    }

    /// <summary>
    /// The food adds 25 health and one level, so 10 becomes 35 and level 1 becomes 2. A pet at 0
    /// health gets neither, so food cannot revive it.
    /// </summary>
    [Theory]
    [InlineData(10, 35, 2)]
    [InlineData(0, 0, 1)]
    public void Pet_food_heals_and_raises_a_living_pet(int health, int healthAfter, int levelAfter)
    {
        TestClient ann = realm.JoinCarrying("1 Pup Whistle, 1 Pup Brew");
        Use(ann, 0);
        Pet pup = ann.OnServer.activePet!;
        pup.health = health;
        Use(ann, 1);
        Assert.Equal((healthAfter, levelAfter), (pup.health, pup.level));
    }

    static void Use(TestClient client, params int[] slots) =>
        client.Do(player => Array.ForEach(slots, index => player.Send.CmdUseInventoryItem(index)));
}
