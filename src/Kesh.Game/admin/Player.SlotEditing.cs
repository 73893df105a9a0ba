namespace Kesh.Game;

// A game master may write anything that the catalogue knows into its own slots.
public sealed partial class Player
{
    [Command]
    void CmdUpdateInventoryItemSlot(ItemSlot item, int index)
    {
        if (!MayConjure(item) || !inventory.HasIndex(index)) return;
        inventory[index] = Conjured(item);
        DismissCompanionsWithoutItem();
    }

    [Command]
    void CmdUpdateEquipmentItemSlot(ItemSlot item, int index)
    {
        if (MayConjure(item) && equipment.HasIndex(index) && item is { amount: 0 } or { item.data: EquipmentItem })
            equipment[index] = Conjured(item);
    }

    [Command]
    void CmdAddSlotToInventory(ItemSlot itemSlot)
    {
        if (MayConjure(itemSlot)) AddSlotToInventory(Conjured(itemSlot));
    }

    bool MayConjure(ItemSlot slot) => IsGameMaster && slot is { amount: >= 0, item.template.found: not null };

    /// <summary>A creature that is out belongs to the item that called it, never to a copy.</summary>
    static ItemSlot Conjured(ItemSlot slot) => slot with { item = slot.item with { summoned = default } };
}
