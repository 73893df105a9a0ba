/*
 * Shows the player's storage beside the gold carried, at those townspeople whose template has
 * deposit set.
 */
namespace Kesh;

public sealed class UIStorage() : NpcWindow("Storage", new Placement(Anchor.Right, x: -486))
{
    protected override bool IsOfferedBy(NpcTemplate npc) => npc.deposit;

    protected override Widget Build() => Column(
        Grid(5, () => player.storage.Count, i => BelongingCell(SlotKind.StorageSlot, i, () => player.storage)),
        Label("Shared by all your characters.\nHold Shift to drag half a stack.").Small().Muted(),
        Divider(),
        CarriedGold());
}
