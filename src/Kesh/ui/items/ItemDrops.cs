/*
 * Sends a command to the server for each drop and changes no list itself. Register ties pairs of
 * slot kinds to handlers, which receive the index in the source and the index in the target. Where
 * stacks can merge, that is tried first; within the inventory or the storage a held split key
 * comes next, and a swap is what remains.
 */
using static Kesh.SlotKind;

namespace Kesh;

/// <summary>Turns drops among inventory, trash, equipment and storage into commands. Equal items merge.</summary>
sealed class ItemDrops(Interface ui)
{
    static readonly Keys[] inventorySplitKeys = [Keys.LeftShift, Keys.RightShift];

    /// <summary>
    /// Looked up at each use, since the handlers are registered once and outlast a character's
    /// stay. They need a player in the world.
    /// </summary>
    Player player => ui.client.world.localPlayer!;

    public void Register()
    {
        ui.drops.OnDragAndDrop(InventorySlot, InventorySlot, WithinInventory);
        ui.drops.OnDragAndDrop(InventorySlot, TrashSlot, (from, _) => player.Send.CmdSwapInventoryTrash(from));
        ui.drops.OnDragAndDrop(TrashSlot, InventorySlot, (_, to) => player.Send.CmdSwapTrashInventory(to));
        // A pair has a direction, so putting on and taking off are registered separately.
        ui.drops.OnDragAndDrop(InventorySlot, EquipmentSlot, PutOn);
        ui.drops.OnDragAndDrop(EquipmentSlot, InventorySlot, TakeOff);
        ui.drops.OnDragAndDrop(InventorySlot, StorageSlot, Store);
        ui.drops.OnDragAndDrop(StorageSlot, InventorySlot, Fetch);
        ui.drops.OnDragAndDrop(StorageSlot, StorageSlot, WithinStorage);
    }

    void WithinInventory(int from, int to)
    {
        // Merging is tested first, so a drop onto a stack that can take it merges even while the
        // player is splitting.
        if (Merges(player.inventory, from, player.inventory, to)) player.Send.CmdInventoryMerge(from, to);
        else if (player.IsSplitting) player.Send.CmdInventorySplit(from, to);
        else player.Send.CmdSwapInventoryInventory(from, to);
    }

    void PutOn(int from, int to)
    {
        if (Merges(player.inventory, from, player.equipment, to)) player.Send.CmdMergeInventoryEquip(from, to);
        else player.Send.CmdSwapInventoryEquip(from, to);
    }

    void TakeOff(int from, int to)
    {
        // Merging has a command for each direction, but the swap is shared and takes the inventory
        // index first. Equipment slot 3 dropped on inventory slot 7 thus merges as (3, 7) and
        // swaps as (7, 3).
        if (Merges(player.equipment, from, player.inventory, to)) player.Send.CmdMergeEquipInventory(from, to);
        else player.Send.CmdSwapInventoryEquip(to, from);
    }

    void Store(int from, int to)
    {
        if (Merges(player.inventory, from, player.storage, to)) player.Send.CmdMergeInventoryStorage(from, to);
        else player.Send.CmdSwapInventoryStorage(from, to);
    }

    void Fetch(int from, int to)
    {
        // The indices are turned round for the swap as in TakeOff, because CmdSwapInventoryStorage
        // also takes the inventory index first.
        if (Merges(player.storage, from, player.inventory, to)) player.Send.CmdMergeStorageInventory(from, to);
        else player.Send.CmdSwapInventoryStorage(to, from);
    }

    void WithinStorage(int from, int to)
    {
        // Splitting in the storage depends on the Shift keys read here, whereas the inventory goes
        // by player.IsSplitting.
        if (Merges(player.storage, from, player.storage, to)) player.Send.CmdStorageMerge(from, to);
        else if (ui.input.AnyKeyPressed(inventorySplitKeys)) player.Send.CmdStorageSplit(from, to);
        else player.Send.CmdSwapStorageStorage(from, to);
    }

    /// <summary>
    /// Only picks the command: a false answer leads on to a split or a swap, and the drop is not
    /// refused.
    /// </summary>
    static bool Merges(SyncListItemSlot source, int from, SyncListItemSlot target, int to) =>
        source.At(from).CanMergeInto(target.At(to));
}
