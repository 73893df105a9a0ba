/*
 * Moves items between a player's inventory and equipment, by swapping whole slots or merging
 * stacks. The commands lead to checks that refuse the request unless the player is free to act and
 * alive. A swap also tests whether the carried item fits the equipment slot.
 */
namespace Kesh.Game;

public sealed partial class Player
{
    /// <summary>Puts on what is in the inventory slot and takes off what was worn; either may be nothing.</summary>
    public void SwapInventoryEquip(int inventoryIndex, int equipmentIndex)
    {
        if (!RequireServer() || !InventoryOperationsAllowed() || !equipment.HasIndex(equipmentIndex)) return;
        SlotAddress carried = inventory.At(inventoryIndex);
        // An empty inventory slot passes, which is how gear is taken off. CanEquip indexes
        // equipmentInfo directly, so equipmentIndex has to be checked before this.
        bool fits = carried.content.amount == 0
            || (carried.content.item.data is EquipmentItem gear && gear.CanEquip(this, inventoryIndex, equipmentIndex));
        if (fits) carried.SwapWith(equipment.At(equipmentIndex));
    }

    /// <summary>Tops up a worn stack, such as arrows.</summary>
    public void MergeInventoryEquip(int inventoryIndex, int equipmentIndex)
    {
        if (RequireServer() && InventoryOperationsAllowed())
            inventory.At(inventoryIndex).MergeInto(equipment.At(equipmentIndex));
    }

    [Command]
    void CmdSwapInventoryEquip(int inventoryIndex, int equipmentIndex) =>
        SwapInventoryEquip(inventoryIndex, equipmentIndex);

    [Command]
    void CmdMergeInventoryEquip(int inventoryIndex, int equipmentIndex) =>
        MergeInventoryEquip(inventoryIndex, equipmentIndex);

    [Command]
    void CmdMergeEquipInventory(int equipmentIndex, int inventoryIndex)
    {
        if (InventoryOperationsAllowed()) equipment.At(equipmentIndex).MergeInto(inventory.At(inventoryIndex));
    }
}
