namespace Kesh;

static partial class Features
{
    static partial void AddItems(Interface ui)
    {
        ui.Add(new UIInventory());
        ui.Add(new UIEquipment());
        ui.Get<UINpcDialogue>()
            .OfferWithInventory(NpcService.Deposit, "Storage", npc => npc.template.deposit, ui.Add(new UIStorage()));
        new ItemDrops(ui).Register();

        var bench = new UICrafting();
        ui.Add(bench);
        ui.drops.OnDragAndDrop(SlotKind.InventorySlot, SlotKind.CraftingIngredientSlot, bench.Lay);
        ui.drops.OnDragAndDrop(SlotKind.CraftingIngredientSlot, SlotKind.CraftingIngredientSlot, bench.Swap);
        ui.drops.OnDragAndClear(SlotKind.CraftingIngredientSlot, bench.Clear);
    }
}
