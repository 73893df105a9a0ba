/*
 * Creates the windows for loot and for townspeople's services, and connects them to what opens
 * them. Loot and the dialogue open through the client, and the services through buttons in the
 * dialogue. The shop also takes part in drag and drop.
 */
namespace Kesh;

static partial class Features
{
    static void AddTown(Interface ui)
    {
        ui.client.Opens(WindowKind.Loot, ui.Add(new UILoot()));
        UINpcTrading shop = ui.Add(new UINpcTrading());
        ui.drops.OnDragAndDrop(SlotKind.InventorySlot, SlotKind.NpcSellSlot, (from, _) => shop.OfferForSale(from));
        ui.drops.OnDragAndClear(SlotKind.NpcSellSlot, _ => shop.WithdrawOffer());

        // Added before any Offer, because a button goes into the column that the dialogue's Build
        // creates.
        UINpcDialogue dialogue = ui.Add(new UINpcDialogue());
        ui.client.Opens(WindowKind.NpcDialogue, dialogue);
        dialogue.OfferWithInventory(NpcService.Trading, "Buy and Sell", npc => npc.template.saleItems.Length > 0, shop);
        // The window is created here, once, and the button merely calls its Show.
        dialogue.Offer(NpcService.Bank, "Bank", npc => npc.template.Bank, ui.Add(new UINpcBank()).Show);
        dialogue.Offer(NpcService.Arena, "About the Arena", npc => npc.template.Arena, ui.Add(new UIArena()).Show);
        dialogue.Offer(NpcService.Map, "World Map", npc => npc.template.map, ui.Add(new UIWorldMap()).Show);
        dialogue.Offer(NpcService.Heal, "Heal", npc => npc.template.Medic,
            () => ui.client.world.localPlayer?.Send.CmdHeal());
    }
}
