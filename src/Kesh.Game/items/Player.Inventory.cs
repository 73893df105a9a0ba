namespace Kesh.Game;

// Rearranging, using and throwing away what is carried.
public sealed partial class Player
{
    public bool IsSplitting => drag == 1;

    // The state turns to dead only a tick after the last blow, and a potion must not slip in between.
    public bool InventoryOperationsAllowed() => IsFreeToAct && IsAlive;

    public int FindFreeInventorySlot()
    {
        for (int i = 0; i < inventory.Count; i++)
            if (inventory[i].amount == 0) return i;
        return -1;
    }

    /// <summary>Adds as many as there is room for. <see cref="Entity.InventoryAdd"/> adds all or none.</summary>
    public void AddSlotToInventory(ItemSlot itemSlot)
    {
        if (RequireServer()) PourIntoInventory(itemSlot.item, itemSlot.amount);
    }

    /// <summary>Buys more inventory slots.</summary>
    public void AddInvetory(int adder)
    {
        if (RequireServer()) inventoryPlus += adder;
    }

    [Command]
    void CmdSwapInventoryInventory(int fromIndex, int toIndex)
    {
        if (InventoryOperationsAllowed()) inventory.At(fromIndex).SwapWith(inventory.At(toIndex));
    }

    [Command]
    void CmdInventoryMerge(int fromIndex, int toIndex)
    {
        if (InventoryOperationsAllowed()) inventory.At(fromIndex).MergeInto(inventory.At(toIndex));
    }

    [Command]
    void CmdInventorySplit(int fromIndex, int toIndex)
    {
        (SlotAddress from, SlotAddress to) = (inventory.At(fromIndex), inventory.At(toIndex));
        if (!InventoryOperationsAllowed() || !IsSplitting || SpliAmount < 1 || !from.CanSplitInto(to)) return;
        SpliAmount = Math.Min(SpliAmount, from.content.amount);
        from.SplitInto(to, SpliAmount);
    }

    /// <summary>Sets how many pieces a split moves.</summary>
    [Command]
    void CmdSpliAmout(int amount) => SpliAmount = amount;

    /// <summary>Switches between dragging whole stacks and splitting them.</summary>
    [Command]
    void CmdDrag() => drag = (!IsSplitting).ToInt();

    /// <summary>Throws a stack away. What lay in the trash before is gone for good.</summary>
    [Command]
    void CmdSwapInventoryTrash(int inventoryIndex)
    {
        if (!CanEmptyIntoTrash(inventoryIndex) || inventory[inventoryIndex].amount == 0) return;
        (trash, inventory[inventoryIndex]) = (inventory[inventoryIndex], default);
    }

    /// <summary>Takes the trash back, in exchange for whatever is in that slot.</summary>
    [Command]
    void CmdSwapTrashInventory(int inventoryIndex)
    {
        if (CanEmptyIntoTrash(inventoryIndex)) (trash, inventory[inventoryIndex]) = (inventory[inventoryIndex], trash);
    }

    [Command]
    void CmdUseInventoryItem(int index)
    {
        if (!InventoryOperationsAllowed() || !CanUseInventoryItem(index)) return;
        Item item = inventory[index].item;
        ((UsableItem)item.data).Use(this, index);
        Send.RpcUsedItem(item);
    }

    public bool CanUseInventoryItem(int index) =>
        inventory.At(index).content is { amount: > 0, item.data: UsableItem usable } && usable.CanUse(this, index);

    [ClientRpc]
    void RpcUsedItem(Item item) => (item.data as UsableItem)?.OnUsed(this);

    bool CanEmptyIntoTrash(int index) =>
        InventoryOperationsAllowed() && inventory.HasIndex(index)
        && inventory[index] is { amount: 0 } or { item: { destroyable: true, IsSummoned: false } };
}
