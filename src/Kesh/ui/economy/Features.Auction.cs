/*
 * Wires the auction house into the interface: it adds the windows, ties drag and drop to the
 * registration slot, and puts a button into the villager dialogue that sends CmdLoadAuction and
 * opens the house.
 */
namespace Kesh;

static partial class Features
{
    static void AddAuction(Interface ui)
    {
        AuctionHelper house = ui.Add(new AuctionHelper());
        RegistrationItem registration = ui.Add(new RegistrationItem(house));
        ui.Add(new AuctionFavorites(house));
        ui.drops.OnDragAndDrop(SlotKind.InventorySlot, SlotKind.AuctionSlot,
            (from, _) => ui.client.world.localPlayer?.auction.OnDragAndDrop_InventorySlot_AuctionSlot(from));
        ui.drops.OnDragAndClear(SlotKind.AuctionSlot, _ => registration.CloseAuctionRegistration());

        UINpcDialogue dialogue = ui.Get<UINpcDialogue>();
        PushButton button = dialogue.AddButton(NpcService.Auction, "Auction House", () =>
        {
            ui.client.world.localPlayer?.auction.Send.CmdLoadAuction();
            house.Open();
        });
        // Sampled on the dialogue's Update_, so the button follows npcInReach; without a local
        // player the pattern fails and the button is hidden.
        bool offered = false;
        button.ShownWhen(() => offered);
        dialogue.Update_ += Update_Auction;

        void Update_Auction() => offered = ui.client.world.localPlayer?.npcInReach is { template.auction: true };
    }
}
