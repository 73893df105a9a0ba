/*
 * Adds the pet panel and the revive window, offers the latter in the NPC dialogue, and lets drags
 * set its chosen inventory index or clear it to -1.
 */
namespace Kesh;

static partial class Features
{
    static void AddCompanions(Interface ui)
    {
        var revive = new UINpcRevive();
        ui.Add(new UIPetStatus());
        ui.Get<UINpcDialogue>().OfferWithInventory(
            NpcService.Revive, "Revive a Companion", npc => npc.template.offersSummonableRevive, ui.Add(revive));
        ui.drops.OnDragAndDrop(SlotKind.InventorySlot, SlotKind.NpcReviveSlot, (from, _) => revive.Choose(from));
        ui.drops.OnDragAndClear(SlotKind.NpcReviveSlot, _ => revive.itemIndex = -1);
    }
}
