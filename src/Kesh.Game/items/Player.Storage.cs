/*
 * Moves items between a player's inventory and storage, and rearranges the storage itself. Each
 * operation tests IsAtStorage anew, so access ends as soon as no such townsperson is in reach.
 * Those that can put an inventory item into storage go through CanDeposit as well.
 */
namespace Kesh.Game;

// The storage belongs to the account, and is open at every townsperson who takes deposits.
public sealed partial class Player
{
    bool IsAtStorage => InventoryOperationsAllowed() && npcInReach is { template.deposit: true };

    public void SwapInventoryStorage(int inventoryIndex, int storageIndex)
    {
        if (RequireServer() && CanDeposit(inventoryIndex))
            storage.At(storageIndex).SwapWith(inventory.At(inventoryIndex));
    }

    public void MergeInventoryStorage(int inventoryIndex, int storageIndex)
    {
        if (RequireServer() && CanDeposit(inventoryIndex))
            inventory.At(inventoryIndex).MergeInto(storage.At(storageIndex));
    }

    [Command]
    void CmdSwapInventoryStorage(int inventoryIndex, int storageIndex) =>
        SwapInventoryStorage(inventoryIndex, storageIndex);

    [Command]
    void CmdMergeInventoryStorage(int inventoryIndex, int storageIndex) =>
        MergeInventoryStorage(inventoryIndex, storageIndex);

    [Command]
    void CmdMergeStorageInventory(int storageIndex, int inventoryIndex)
    {
        // Pieces only leave the storage here, so the inventory slot needs no CanDeposit test.
        if (IsAtStorage) storage.At(storageIndex).MergeInto(inventory.At(inventoryIndex));
    }

    [Command]
    void CmdSwapStorageStorage(int fromIndex, int toIndex)
    {
        if (IsAtStorage) storage.At(fromIndex).SwapWith(storage.At(toIndex));
    }

    [Command]
    void CmdStorageMerge(int fromIndex, int toIndex)
    {
        if (IsAtStorage) storage.At(fromIndex).MergeInto(storage.At(toIndex));
    }

    [Command]
    void CmdStorageSplit(int fromIndex, int toIndex)
    {
        SlotAddress from = storage.At(fromIndex);
        // Integer division rounds down: a stack of 5 asks to move 2, a single piece 0.
        if (IsAtStorage) from.SplitInto(storage.At(toIndex), from.content.amount / 2);
    }

    /// <summary>
    /// An item whose creature is out has to stay in the inventory. Amount is tested too, so an
    /// empty slot passes whatever its item says, and a swap can withdraw into it.
    /// </summary>
    bool CanDeposit(int inventoryIndex) =>
        IsAtStorage && inventory.At(inventoryIndex).content is not { amount: > 0, item.IsSummoned: true };
}
