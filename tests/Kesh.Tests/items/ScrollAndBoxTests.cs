/*
 * Checks items that bring something into the world or the bag when used: scrolls that summon
 * creatures and a box that draws a prize. Both tests give the item, use it through UseWhenReady
 * and then look at the effect and at the amount left in the slot.
 */
namespace Kesh.Tests;

public sealed class ScrollAndBoxTests : IDisposable
{
    readonly TestRealm realm = new();

    public void Dispose() => realm.Dispose();

    [Fact]
    public void Scrolls_call_their_creatures_to_the_readers_side_of_a_wall_and_are_used_up()
    {
        var place = new Vector2(9, 0);
        TestClient ann = realm.Join("Ann", at: place);
        ann.OnServer.guild = ann.OnServer.guild with { name = "Owls" };
        realm.Give(ann, "Dummy Scroll", 2);
        realm.Give(ann, "Bystander Scroll");
        realm.UseWhenReady(ann, 0);
        realm.UseWhenReady(ann, 1);

        Entity[] around = [.. realm.server.EntitiesInCircle(place, 3)];
        Assert.Equal((9, 2), (around.OfType<Monster>().Count(), around.OfType<Npc>().Count()));
        // The reader stands at x = 9, so a creature at 10 or beyond would have been put on the far
        // side of the wall.
        Assert.All(around, entity => Assert.True(entity.position.X < 10 && entity.agent.isOnNavMesh));
        Assert.Equal(place, around.OfType<Monster>().Single(monster => monster.guildName == "Owls").position);
        Assert.Equal((1, 0), (ann.Player.inventory[0].amount, ann.Player.inventory[1].amount));
    }

    /// <summary>
    /// The rolls sit on the borders between prize lists: 50 still gives a pebble and 51 already a
    /// helmet. With an empty list or a full bag, the box stays and no cooldown starts.
    /// </summary>
    [Theory]
    [InlineData(50, false, "Pebble")]
    [InlineData(51, false, "Helmet")]
    [InlineData(90, false, "Helmet")]
    [InlineData(99, false, "Sword")]
    [InlineData(100, false, null)] // that list is empty
    [InlineData(50, true, null)]
    public void A_box_is_used_up_only_when_it_gives_a_prize(int roll, bool bagIsFull, string? prize)
    {
        TestClient ann = realm.Join("Ann");
        realm.Give(ann, "Grab Bag", 2);
        if (bagIsFull) realm.Give(ann, "Sword", ann.Player.InventorySlotsFree());
        realm.server.random = new LoadedDice { face = roll };
        realm.UseWhenReady(ann, 0);

        Assert.Equal(prize is null ? 2 : 1, ann.Player.inventory[0].amount);
        Assert.Equal(prize is not null, ann.Player.GetItemCooldown("Grab Bag") > 0);
        if (prize is not null) Assert.Equal(prize, ann.Player.inventory[1].item.name);
    }
}
