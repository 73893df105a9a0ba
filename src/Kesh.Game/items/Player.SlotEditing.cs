/*
 * Lets a game master write slots directly; MayConjure gates each command by rank, a non-negative
 * amount and a template that was found.
 */
namespace Kesh.Game;

// A game master may write anything that the catalogue knows into its own slots.
public sealed partial class Player
{
    [Command]
    void CmdUpdateInventoryItemSlot(ItemSlot item, int index)
    {
        if (MayConjure(item) && inventory.HasIndex(index)) inventory[index] = item;
    }

    [Command]
    void CmdUpdateEquipmentItemSlot(ItemSlot item, int index)
    {
        // The "or" belongs to the pattern, so the rank and index checks apply to both
        // alternatives.
        if (MayConjure(item) && equipment.HasIndex(index) && item is { amount: 0 } or { item.data: EquipmentItem })
            equipment[index] = item;
    }

    [Command]
    void CmdAddSlotToInventory(ItemSlot itemSlot)
    {
        if (MayConjure(itemSlot)) AddSlotToInventory(itemSlot);
    }

    bool MayConjure(ItemSlot slot) => IsGameMaster && slot is { amount: >= 0, item.template.found: not null };
}
