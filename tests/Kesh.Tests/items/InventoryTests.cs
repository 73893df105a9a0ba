/*
 * Checks how stacks move between the bag, the worn equipment and the trash, and who may move them.
 * Rules of the inventory itself are tested by calling methods on the server's player directly;
 * rules about requests go through a client's commands inside Do, with the result read from the
 * client's copy afterwards. Layout turns the slots into text in slot order, with "-" for an empty
 * slot before a filled one, so one string pins down both amounts and positions.
 */
namespace Kesh.Tests;

public sealed class InventoryTests : IDisposable
{
    readonly TestRealm realm = new();

    public void Dispose() => realm.Dispose();

    [Fact]
    public void Adding_tops_up_stacks_first_and_takes_all_or_nothing()
    {
        Player ann = realm.JoinCarrying("-, 8 Pebble, 1 Sword, 12 Pebble").OnServer;
        Item pebble = realm.Item("Pebble");

        // Slot 1 is topped up from 8 to 10 first and the other 3 open a stack in slot 0. The stack
        // of 12 is already above the limit of 10 and is left alone.
        Assert.True(ann.InventoryAdd(pebble, 5));
        // Room is 7 in slot 0 plus 26 free slots of 10, which makes 267. One pebble more is
        // refused as a whole, and the layout below shows that nothing was added.
        Assert.False(ann.InventoryAdd(pebble, 7 + 26 * 10 + 1));
        Assert.Equal("3 Pebble, 10 Pebble, 1 Sword, 12 Pebble", ann.inventory.Layout());
        Assert.True(ann.InventoryAdd(pebble, 7 + 26 * 10));
        Assert.Equal((0, -1), (ann.InventorySlotsFree(), ann.FindFreeInventorySlot()));
    }

    /// <summary>
    /// Removing 15 empties the first stack and takes 5 from the other. Asking for 25 returns false
    /// but still takes the 20 that are there, unlike adding; a negative amount changes nothing.
    /// </summary>
    [Theory]
    [InlineData(15, true, "-, 1 Sword, 5 Pebble")]
    [InlineData(25, false, "-, 1 Sword")]
    [InlineData(-2, false, "10 Pebble, 1 Sword, 10 Pebble")]
    public void Removing_goes_through_the_stacks_in_order(int amount, bool enough, string left)
    {
        Player ann = realm.JoinCarrying("10 Pebble, 1 Sword, 10 Pebble").OnServer;
        Assert.Equal((enough, left), (ann.InventoryRemove(realm.Item("Pebble"), amount), ann.inventory.Layout()));
    }

    [Fact]
    public void A_grown_pet_is_another_item_of_the_same_name()
    {
        Player ann = realm.JoinCarrying("1 Pup Whistle").OnServer;
        Item fresh = realm.Item("Pup Whistle");
        // The copy differs from the fresh whistle in its level alone. That is enough for
        // InventoryCount to tell them apart, while the methods ending in Name treat both as the
        // same item.
        ann.InventoryAdd(fresh with { summonedLevel = 3 }, 1);

        Assert.Equal((40, 1), (fresh.summonedHealth, fresh.summonedLevel));
        Assert.Equal((1, 2), (ann.InventoryCount(fresh), ann.InventoryCountName(fresh)));
        Assert.True(ann.InventoryRemoveName(fresh, 2));
    }

    [Fact]
    public void A_tooltip_is_filled_in_by_the_slot_and_by_every_class_of_its_item()
    {
        var rings = new ItemSlot(realm.Item("Labelled Ring"), 2);
        // A placeholder that nothing fills in stays in the text as it is, as the last one here
        // does. An emptied slot gives an empty tooltip.
        Assert.Equal("2 Labelled Ring 2: Yes No 30 0.5 12 {USAGEMANA}", rings.ToolTip(realm.server));
        Assert.Equal("", (rings with { amount = 0 }).ToolTip(realm.server));
    }

    /// <summary>
    /// Merging 7 into 8 fills the target to 10 and leaves 5 behind. Different items, a slot merged
    /// with itself and index 30, one past the last slot, leave the bag as it was.
    /// </summary>
    [Theory]
    [InlineData("7 Pebble, 8 Pebble", 0, 1, "5 Pebble, 10 Pebble")]
    [InlineData("2 Pebble, 3 Pebble", 1, 0, "5 Pebble")]
    [InlineData("2 Pebble, 3 Twig", 0, 1, "2 Pebble, 3 Twig")]
    [InlineData("2 Pebble", 0, 0, "2 Pebble")]
    [InlineData("2 Pebble", 0, 30, "2 Pebble")]
    public void Equal_stacks_merge_as_far_as_they_fit(string before, int from, int to, string after)
    {
        TestClient ann = realm.JoinCarrying(before);
        ann.Do(player => player.Send.CmdInventoryMerge(from, to));
        Assert.Equal(after, ann.Player.inventory.Layout());
    }

    /// <summary>
    /// The amount is capped at the stack: 15 asked of 10 moves all 10 and is itself set to 10.
    /// Without split mode, with a negative amount, a single item or an occupied target, nothing
    /// moves and the amount stays as set.
    /// </summary>
    [Theory]
    [InlineData("10 Pebble", true, 4, "6 Pebble, 4 Pebble", 4)]
    [InlineData("10 Pebble", true, 15, "-, 10 Pebble", 10)]
    [InlineData("10 Pebble", true, -3, "10 Pebble", -3)]
    [InlineData("10 Pebble", false, 4, "10 Pebble", 4)]
    [InlineData("1 Pebble", true, 4, "1 Pebble", 4)]
    [InlineData("3 Pebble, 1 Twig", true, 4, "3 Pebble, 1 Twig", 4)]
    public void A_split_moves_the_set_amount(string before, bool splitMode, int amount, string after, int amountAfter)
    {
        TestClient ann = realm.JoinCarrying(before);
        ann.Do(player =>
        {
            if (splitMode) player.Send.CmdDrag();
            player.Send.CmdSpliAmout(amount);
            player.Send.CmdInventorySplit(0, 1);
        });
        Assert.Equal((after, amountAfter), (ann.Player.inventory.Layout(), ann.Player.SpliAmount));
    }

    [Fact]
    public void The_trash_keeps_the_last_stack_and_takes_nothing_precious()
    {
        TestClient ann = realm.JoinCarrying("3 Pebble, 2 Twig, 1 Helmet, 1 Pup Whistle, 1 Sword");
        ann.Do(player =>
        {
            // Calls out the pet, so that the whistle is tried below while it is in use.
            player.Send.CmdUseInventoryItem(3);
            // The twigs push the pebbles out of the trash for good. The second 1 names a slot that
            // is empty by then and must not clear the trash; the helmet and the whistle are
            // refused.
            foreach (int index in (int[])[0, 1, 1, 2, 3]) player.Send.CmdSwapInventoryTrash(index);
            // Taking the twigs back into an occupied slot would put the helmet or the whistle into
            // the trash, so this way round is refused too.
            foreach (int index in (int[])[2, 3]) player.Send.CmdSwapTrashInventory(index);
        });
        Assert.Equal("-, -, 1 Helmet, 1 Pup Whistle, 1 Sword", ann.Player.inventory.Layout());
        Assert.Equal("2 Twig", ann.Player.trash.Layout());

        // The sword may be thrown away, so here the swap works: the twigs go to slot 4 and the
        // sword to the trash, from where the next call fetches it into slot 0.
        ann.Do(player => player.Send.CmdSwapTrashInventory(4));
        ann.Do(player => player.Send.CmdSwapTrashInventory(0));
        Assert.Equal("1 Sword, -, 1 Helmet, 1 Pup Whistle, 2 Twig", ann.Player.inventory.Layout());
        Assert.Equal("-", ann.Player.trash.Layout());
    }

    [Fact]
    public void Gear_is_worn_only_where_and_when_it_fits()
    {
        TestClient ann = realm.JoinCarrying("1 Helmet, 1 Crown, 1 Cape, 1 Pebble");
        ann.Do(player =>
        {
            // The helmet belongs in equipment slot 1, not 0, and a pebble cannot be worn at all.
            // Using all four items afterwards puts on only the helmet, as the crown is still
            // refused at the starting level.
            player.Send.CmdSwapInventoryEquip(0, 0);
            player.Send.CmdSwapInventoryEquip(3, 1);
            for (int i = 0; i < 4; i++) player.Send.CmdUseInventoryItem(i);
        });
        Assert.Equal(("-, 1 Helmet", 120), (ann.Player.equipment.Layout(), ann.Player.healthMax));

        ann.OnServer.level = 5;
        ann.Do(player => player.Send.CmdUseInventoryItem(1));
        // Bag slot 0 has been empty since the helmet was put on, so this swap takes the crown off.
        // The helmet went to slot 1 when the crown replaced it.
        ann.Do(player => player.Send.CmdSwapInventoryEquip(0, 1));
        Assert.Equal("1 Crown, 1 Helmet, 1 Cape, 1 Pebble", ann.Player.inventory.Layout());
    }

    [Fact]
    public void A_worn_stack_is_topped_up_and_drawn_from()
    {
        TestClient ann = realm.JoinCarrying("6 Darts, 7 Darts");
        ann.Do(player => player.Send.CmdUseInventoryItem(0));
        // Of the 7 darts in the bag, 4 fill the worn 6 up to 10 and 3 stay. Merging the other way
        // moves 7 back and leaves 3 worn.
        ann.Do(player => player.Send.CmdMergeInventoryEquip(1, 0));
        Assert.Equal("10 Darts", ann.Player.equipment.Layout());
        Assert.Equal("WeaponDart", ann.Player.GetEquippedWeaponCategory());

        ann.Do(player => player.Send.CmdMergeEquipInventory(0, 1));
        Assert.Equal(("3 Darts", "-, 10 Darts"), (ann.Player.equipment.Layout(), ann.Player.inventory.Layout()));
    }

    [Fact]
    public void A_stunned_player_cannot_touch_its_belongings()
    {
        const string layout = "2 Pebble, 2 Pebble, 1 Sword, 1 Red Brew";
        TestClient ann = realm.JoinCarrying(layout);
        ann.OnServer.stunTimeEnd = realm.server.now + 5;
        // Lets the server take up the stun before the commands arrive.
        realm.Step();
        ann.Do(player =>
        {
            player.Send.CmdSwapInventoryInventory(0, 5);
            player.Send.CmdInventoryMerge(0, 1);
            player.Send.CmdSwapInventoryTrash(0);
            player.Send.CmdSwapInventoryEquip(2, 0);
            player.Send.CmdUseInventoryItem(3);
        });
        Assert.Equal(layout, ann.Player.inventory.Layout());
    }

    [Theory]
    [InlineData("Gm", "10 Pebble, 1 Twig, 10 Pebble, 3 Pebble", "1 Sword")]
    [InlineData("Mod", "8 Pebble", "")]
    public void Only_a_game_master_writes_slots_and_only_with_sound_items(string name, string carried, string worn)
    {
        TestClient client = realm.JoinCarrying("8 Pebble", name);
        ItemSlot Stack(string item, int amount) => new(realm.Item(item), amount);
        // The first three writes are sound: the 15 pebbles top up slot 0 from 8 to 10 and go on as
        // stacks of 10 and 3 behind the twig. The other four have a negative amount, a slot past
        // the end, a twig as gear and a slot without an item, and are dropped even for the game
        // master.
        client.Do(player =>
        {
            player.Send.CmdUpdateInventoryItemSlot(Stack("Twig", 1), 1);
            player.Send.CmdAddSlotToInventory(Stack("Pebble", 15));
            player.Send.CmdUpdateEquipmentItemSlot(Stack("Sword", 1), 0);

            player.Send.CmdUpdateInventoryItemSlot(Stack("Twig", -1), 0);
            player.Send.CmdUpdateInventoryItemSlot(Stack("Twig", 1), 30);
            player.Send.CmdUpdateEquipmentItemSlot(Stack("Twig", 1), 1);
            player.Send.CmdAddSlotToInventory(new ItemSlot(default, 1));
        });
        Assert.Equal((carried, worn), (client.Player.inventory.Layout(), client.Player.equipment.Layout()));
    }
}
