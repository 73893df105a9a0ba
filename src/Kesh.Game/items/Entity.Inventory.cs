/*
 * Counts, finds, adds and removes items in an entity's slots, where amount alone decides whether a
 * slot is empty and its item may be stale. The room checks only calculate; PourIntoInventory and
 * Remove do the writing, and InventoryAdd joins check and pour. ItemSlot is a struct, so a change
 * is made on a copy, which must be written back to the list to count.
 */
namespace Kesh.Game;

// Counting, adding and removing. "By name" takes any piece of the same template, whatever the state of its creature.
public abstract partial class Entity
{
    public int InventorySlotsFree() => inventory.Count - InventorySlotsOccupied();

    public int InventorySlotsOccupied()
    {
        int occupied = 0;
        foreach (ItemSlot slot in inventory)
            if (slot.amount > 0) occupied++;
        return occupied;
    }

    public int InventoryCount(Item item) => Count(item, byName: false);

    public int InventoryCountName(Item item) => Count(item, byName: true);

    /// <summary>False when there were too few. Those that were there are gone even so: count first.</summary>
    public bool InventoryRemove(Item item, int amount) => Remove(item, amount, byName: false);

    /// <inheritdoc cref="InventoryRemove"/>
    public bool InventoryRemoveName(Item item, int amount) => Remove(item, amount, byName: true);

    public bool InventoryCanAdd(Item item, int amount)
    {
        long rest = amount;
        foreach (ItemSlot slot in inventory)
        {
            // An empty slot offers a full maxStack even if it still names another item, and a
            // stack above maxStack offers 0, not a negative number. With maxStack 10, adding 25 to
            // a stack of 7 and two empty slots leaves 25 - 3 - 10 - 10 = 2, so it does not fit.
            if (slot.amount == 0 || slot.item == item) rest -= Math.Max(item.maxStack - slot.amount, 0);
            if (rest <= 0) return true;
        }
        return false;
    }

    /// <summary>Whether the stacks fit together, not just each by itself.</summary>
    public bool InventoryCanAddAll(IEnumerable<ItemSlot> stacks)
    {
        long slotsNeeded = 0;
        // Equal items are summed first, since two stacks of 5 can share one slot when maxStack is
        // 10. The sums are long, so large amounts do not overflow an int.
        foreach (var equal in stacks.GroupBy(stack => stack.item, stack => (long)stack.amount))
        {
            (Item item, long rest) = (equal.Key, equal.Sum());
            foreach (ItemSlot slot in inventory)
                if (slot.Holds(item)) rest -= Math.Max(item.maxStack - slot.amount, 0);
            // Rounds up: 25 left over with maxStack 10 gives (25 + 9) / 10 = 3 slots. Different
            // items cannot share a slot, so their needs add up.
            if (rest > 0) slotsNeeded += (rest + item.maxStack - 1) / item.maxStack;
        }
        return slotsNeeded <= InventorySlotsFree();
    }

    /// <summary>Adds all of them or none.</summary>
    public bool InventoryAdd(Item item, int amount) => InventoryCanAdd(item, amount) && PourIntoInventory(item, amount);

    /// <summary>Stacks are topped up before an empty slot is taken.</summary>
    protected bool PourIntoInventory(Item item, int amount)
    {
        for (int i = 0; i < inventory.Count && amount > 0; i++)
            if (inventory[i].Holds(item)) amount -= Pour(i, inventory[i]);
        for (int i = 0; i < inventory.Count && amount > 0; i++)
            if (inventory[i].amount == 0) amount -= Pour(i, new ItemSlot(item, 0));
        // A remainder comes from a caller that has not checked for room, such as
        // AddSlotToInventory; what was already poured stays.
        if (amount > 0) world.clientsLog.LogError("inventory add failed: {Item} {Amount}", item.name, amount);
        return amount <= 0;

        int Pour(int index, ItemSlot slot)
        {
            int added = slot.IncreaseAmount(amount);
            inventory[index] = slot;
            return added;
        }
    }

    public int GetInventoryIndexByName(string itemName) => IndexByName(inventory, itemName);

    public int GetEquipmentIndexByName(string itemName) => IndexByName(equipment, itemName);

    public int GetEquippedWeaponIndex()
    {
        for (int i = 0; i < equipment.Count; i++)
            if (equipment[i] is { amount: > 0, item.data: WeaponItem }) return i;
        return -1;
    }

    public WeaponItem? equippedWeapon =>
        GetEquippedWeaponIndex() is >= 0 and int index ? (WeaponItem)equipment[index].item.data : null;

    public string GetEquippedWeaponCategory() => equippedWeapon?.category ?? "";

    static bool Matches(ItemSlot slot, Item item, bool byName) =>
        byName ? slot.amount > 0 && slot.item.hash == item.hash : slot.Holds(item);

    static int IndexByName(SyncListItemSlot slots, string itemName)
    {
        for (int i = 0; i < slots.Count; i++)
            if (slots[i].amount > 0 && slots[i].item.name == itemName) return i;
        return -1;
    }

    int Count(Item item, bool byName)
    {
        int count = 0;
        foreach (ItemSlot slot in inventory)
            if (Matches(slot, item, byName)) count = count.Plus(slot.amount);
        return count;
    }

    bool Remove(Item item, int amount, bool byName)
    {
        for (int i = 0; i < inventory.Count; i++)
        {
            ItemSlot slot = inventory[i];
            if (!Matches(slot, item, byName)) continue;
            // DecreaseAmount takes no more than the slot holds, so removing 5 from stacks of 3 and
            // 4 takes 3, then 2, and leaves 2 in the second.
            amount -= slot.DecreaseAmount(amount);
            inventory[i] = slot;
            if (amount == 0) return true;
        }
        return false;
    }
}
