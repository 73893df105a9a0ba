/*
 * Checks that a creature and the inventory slot naming it stay together when items are swapped,
 * rolled back, crafted with, copied or overwritten. The constructor leaves a twig in slot 0 and
 * the whistle of a living pet in slot 1, and the tests count on that layout. The player is called
 * Gm because some of them use staff commands to write slots directly.
 */
namespace Kesh.Tests;

// While a creature is out, exactly one slot of its owner's inventory names it.
public sealed class SummonedItemTests : IDisposable
{
    readonly TestRealm realm = new();
    readonly TestClient gm;
    readonly Pet pet;

    public SummonedItemTests()
    {
        gm = realm.JoinCarrying("1 Twig", "Gm");
        pet = realm.Summon<Pet>(gm, "Pup Whistle");
        // An unusual value, by which the whistle is recognised once the pet has been put back into
        // it.
        pet.health = 7;
    }

    public void Dispose() => realm.Dispose();

    [Fact]
    public void The_creature_finds_its_item_after_a_move_and_an_exchange_that_was_rolled_back()
    {
        gm.Do(player => player.Send.CmdSwapInventoryInventory(1, 0));
        // Returning false calls the exchange off, so the whistle emptied from slot 0 has to come
        // back with its link intact.
        Assert.False(realm.Exchange(() =>
        {
            gm.OnServer.inventory[0] = default;
            return false;
        }, gm.OnServer));
        realm.Settle();
        Assert.True(gm.Player.inventory[0].item.IsSummoned);

        gm.Do(player =>
        {
            // The dismissal has to find the whistle in its new slot to store the 7 there before it
            // goes to the trash.
            player.Send.CmdPetUnsummon();
            player.Send.CmdSwapInventoryTrash(0);
        });
        Assert.Equal(7, gm.OnServer.trash.item.summonedHealth);
    }

    [Fact]
    public void A_craft_does_not_take_an_item_whose_creature_is_out()
    {
        gm.Do(player => player.Send.CmdCraft("Trade In Pup", [0, 1, -1, -1, -1, -1]));
        realm.Run(2);
        Assert.Equal("1 Twig, 1 Pup Whistle", gm.Player.inventory.Layout());
    }

    [Fact]
    public void A_conjured_copy_does_not_name_the_creature()
    {
        gm.Do(player =>
        {
            // Copies go over the twig in slot 0 and into the free slot 2, but only the whistle in
            // slot 1 may still name the pet.
            player.Send.CmdUpdateInventoryItemSlot(player.inventory[1], 0);
            player.Send.CmdAddSlotToInventory(player.inventory[1]);
        });
        Assert.Equal([false, true, false], gm.OnServer.inventory.Take(3).Select(slot => slot.item.IsSummoned));
        Assert.Equal(1, pet.GetOwnerItemIndex());
    }

    [Fact]
    public void The_creature_goes_when_its_slot_is_overwritten()
    {
        var pony = realm.Summon<Mount>(gm, "Pony Saddle");
        // The saddle lies in slot 2, behind twig and whistle. Putting a twig over it removes the
        // pony, while the pet's slot is untouched.
        gm.Do(player => player.Send.CmdUpdateInventoryItemSlot(player.inventory[0], 2));
        Assert.Equal((true, false), (pony.destroyed, pet.destroyed));
    }
}
