/*
 * Works the inventory, equipment, trash, storage and crafting windows by clicking and dragging
 * numbered slots, then checks amounts, defense and clothing on the players. Where a test needs
 * known slots it starts with Carrying, which empties the inventory on the server and hands out
 * stacks in order. Click and Drag settle the realm after the input, so the next line can read the
 * result at once. LayersOf turns a player's gear into the list of sprites drawn for it.
 */
namespace Kesh.WindowTests;

public class ItemWindowTests
{
    [Fact]
    public void A_player_wears_drinks_splits_merges_and_throws_away() => TestGame.Play(game =>
    {
        // The stacks land in the order given: helm in slot 0, potions in 1, armor in 2 and ore in
        // 3. The slot paths below rely on this.
        Player player = Carrying(game, ("Worn Helm", 1), ("Health Potion", 10), ("Iron Armor", 1), ("Iron Ore", 7));
        TestWindow window = game.window;
        window.Press(Keys.I);
        window.Press(Keys.E);

        int defense = player.defense;
        Click(game, "InventorySlot 0");
        // Clicking the armor must not put it on: the defense may rise by the helm's bonus alone,
        // and slot 2 still holds one item at the end.
        Click(game, "InventorySlot 2");
        Assert.Equal("Worn Helm", player.equipment[1].item.name);
        Assert.Equal(defense + ((EquipmentItem)player.equipment[1].item.data).defenseBonus, player.defense);
        Drag(game, "EquipmentSlot 1", "InventorySlot 5");
        Assert.Equal(defense, player.defense);
        Drag(game, "InventorySlot 5", "EquipmentSlot 1");

        Click(game, "split mode");
        window.Fill("split amount", "4");
        Click(game, "Set");
        // With the split amount at 4, the drag moves 4 of the 10 potions and leaves 6. The click
        // on slot 7 then drinks one of the 4, which leaves 3.
        Drag(game, "InventorySlot 1", "InventorySlot 7");
        Click(game, "InventorySlot 7");
        Assert.Equal((6, 3), (player.inventory[1].amount, player.inventory[7].amount));

        // The trash slot holds the ore instead of destroying it at once, so all 7 can be dragged
        // back to slot 4 below.
        Drag(game, "InventorySlot 3", "TrashSlot 0");
        window.Hover("InventorySlot 2");
        window.Wait(1);
        window.AssertNothingClipped();
        window.Screenshot("inventory");

        Drag(game, "TrashSlot 0", "InventorySlot 4");
        Drag(game, "InventorySlot 7", "InventorySlot 1");
        // Slot 0 is empty because the helm is worn, slot 1 has 6 + 3 = 9 potions, slot 2 the armor
        // and slot 4 the rescued ore.
        Assert.Equal([0, 9, 1, 0, 7, 0, 0, 0], player.inventory.Take(8).Select(slot => slot.amount));
    });

    [Fact]
    public void Gear_shows_on_a_neighbour_for_as_long_as_it_is_worn() => TestGame.Play(game =>
    {
        TestClient bob = game.realm.Join("Bob", level: 10, at: game.me.Player.position + new Vector2(2, 0));
        // This is the copy of Bob that the window's own client sees. The checks below compare it
        // with Bob's view of himself, so a change must reach both clients.
        Player seen = game.me.Sees(bob.OnServer)!;
        Sprite helm = game.realm.Template<EquipmentItem>("Iron Helm").Animacao!;
        game.realm.Give(bob, "Iron Helm");
        int slot = bob.Player.GetInventoryIndexByName("Iron Helm");

        bob.Do(player => player.Send.CmdUseInventoryItem(slot));
        Assert.All([seen, bob.Player], copy => Assert.Contains(helm, LayersOf(copy)));
        game.window.Screenshot("worn-gear");

        // Wearing the helm left its inventory slot free, so swapping that slot with the helm's
        // equipment slot takes it off.
        bob.Do(player => player.Send.CmdSwapInventoryEquip(slot, player.GetEquipmentIndexByName("Iron Helm")));
        Assert.All([seen, bob.Player], copy => Assert.DoesNotContain(helm, LayersOf(copy)));
    });

    [Fact]
    public void The_storage_serves_the_largest_inventory_and_closes_when_one_leaves() => TestGame.Play(game =>
    {
        game.me.OnServer.inventoryPlus = 60;
        // The relog comes before Carrying, so that the stacks go into the enlarged inventory and
        // the player object fetched is the current one.
        game.me.Relog();
        Player player = Carrying(game, ("Wolf Pelt", 7));
        string keeper = game.realm.content.library.All<NpcTemplate>().First(npc => npc.deposit).name;
        game.me.Target(game.realm.Spawn<Npc>(keeper, player.position + Vector2.UnitX));
        game.window.ui.Get<UIStorage>().Show();
        game.window.Press(Keys.I);

        Drag(game, "InventorySlot 0", "StorageSlot 0");
        // Only the press is sent, so Shift stays down. The next drag splits the 7 pelts in half,
        // leaving 4 and moving 3.
        game.window.Send(new InputEvent.Key(Keys.LeftShift, true));
        Drag(game, "StorageSlot 0", "StorageSlot 1");
        Assert.Equal((4, 3), (player.storage[0].amount, player.storage[1].amount));
        game.window.AssertNothingClipped();
        game.window.Screenshot("storage");

        Drag(game, "StorageSlot 1", "InventorySlot 2");
        Drag(game, "StorageSlot 0", "InventorySlot 2");
        Assert.Equal(7, player.inventory[2].amount);

        // The keeper stands 1 unit to the right, so a warp of 3 to the left makes the distance 4,
        // which must close the storage.
        game.me.OnServer.Warp(player.position - 3 * Vector2.UnitX);
        game.realm.Settle();
        Assert.False(game.window.Sees("UIStorage"));
    });

    [Fact]
    public void The_bench_recovers_from_an_interrupted_craft_and_brews_a_potion() => TestGame.Play(game =>
    {
        Player player = Carrying(game, ("Healing Herb", 5), ("Empty Flask", 1));
        TestWindow window = game.window;
        window.Press(Keys.I);
        window.Press(Keys.E);
        window.Press(Keys.C);
        Drag(game, "InventorySlot 0", "CraftingIngredientSlot 0");
        // The same stack may fill two ingredient slots, since dragging it to the bench does not
        // take it out of the inventory. Crafting stays disabled until the flask joins it.
        Drag(game, "InventorySlot 0", "CraftingIngredientSlot 1");
        Assert.False(window.Find("craft").Enabled);
        Drag(game, "InventorySlot 1", "CraftingIngredientSlot 4");

        Click(game, "craft");
        Assert.False(window.Find("craft").Enabled);
        // A stun of 0.1 seconds on the server's clock breaks off the craft, and the wait of 0.5
        // outlasts it.
        game.me.OnServer.stunTimeEnd = game.realm.server.now + 0.1;
        window.Wait(0.5);

        window.Hover("InventorySlot 0");
        window.Wait(1);
        window.Screenshot("crafting-recipes");
        // The ingredients are not laid out again: the bench must have kept them through the
        // interruption.
        Click(game, "craft");
        window.Wait(0.4);
        Assert.True(window.Sees("progress"));
        window.AssertNothingClipped();
        window.Screenshot("crafting");

        window.Wait(1);
        Assert.Equal("Success!", window.TextOf("outcome"));
        // Exactly one potion shows that the interrupted attempt produced nothing.
        Assert.Equal(1, player.InventoryCount(game.realm.Item("Health Potion")));
    });

    static Player Carrying(TestGame game, params (string item, int amount)[] stacks)
    {
        game.window.Resize(GameHost.smallestSize);
        // Slots are cleared and filled on the server, while the returned player is the client's
        // copy, so later checks see what the client was told.
        SyncListItemSlot inventory = game.me.OnServer.inventory;
        for (int i = 0; i < inventory.Count; i++) inventory[i] = default;
        foreach ((string item, int amount) in stacks) game.realm.Give(game.me, item, amount);
        return game.me.Player;
    }

    static List<Sprite> LayersOf(Player player)
    {
        List<Sprite> layers = [];
        Wardrobe.Dress(player, layers);
        return layers;
    }

    static void Click(TestGame game, string path)
    {
        game.window.Click(path);
        game.realm.Settle();
    }

    static void Drag(TestGame game, string from, string to)
    {
        game.window.Drag(from, to);
        game.realm.Settle();
    }
}
