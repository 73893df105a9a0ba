/*
 * Adds the windows for carrying, wearing, storing, crafting and trading items, and tells ui.drops
 * how to handle their slots. ItemDrops registers the moves among inventory, trash, equipment and
 * storage, while crafting and trading drops go straight to methods of their windows. UIShortcuts,
 * UINpcDialogue and UITarget are fetched here, so they must have been added before.
 */
namespace Kesh;

static partial class Features
{
    static void AddItems(Interface ui)
    {
        UIShortcuts menu = ui.Get<UIShortcuts>();
        menu.Offer("inventory", "Inventory", ui.Add(new UIInventory()));
        menu.Offer("equipment", "Equipment", ui.Add(new UIEquipment()));
        ui.Get<UINpcDialogue>()
            .OfferWithInventory(NpcService.Deposit, "Storage", npc => npc.template.deposit, ui.Add(new UIStorage()));
        new ItemDrops(ui).Register();

        var bench = new UICrafting();
        menu.Offer("crafting", "Crafting", ui.Add(bench));
        ui.drops.OnDragAndDrop(SlotKind.InventorySlot, SlotKind.CraftingIngredientSlot, bench.Lay);
        ui.drops.OnDragAndDrop(SlotKind.CraftingIngredientSlot, SlotKind.CraftingIngredientSlot, bench.Swap);
        ui.drops.OnDragAndClear(SlotKind.CraftingIngredientSlot, bench.Clear);
        AddTrade(ui);
    }

    static void AddTrade(Interface ui)
    {
        World world = ui.client.world;
        // The delegates hold the world, not the player, because the action is added once while
        // local players come and go.
        ui.Get<UITarget>().AddAction("Trade", _ => world.localPlayer!.Send.CmdTradeRequestSend(),
            enabled: other => world.localPlayer!.canUseThis() && world.localPlayer.CanStartTradeWith(other),
            onTarget: true);
        ui.Add(new UIPlayerTradeRequest());
        UIPlayerTrading trading = ui.Add(new UIPlayerTrading());
        ui.drops.OnDragAndDrop(SlotKind.InventorySlot, SlotKind.TradingSlot, trading.Offer);
        ui.drops.OnDragAndClear(SlotKind.TradingSlot, trading.Withdraw);
    }
}
