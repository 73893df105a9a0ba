/*
 * Passes auction answers and sale announcements on to the AuctionHelper window.
 */
namespace Kesh;

public sealed partial class ClientStage
{
    public void ShowAuctionAnswer(int message) => ui.Get<AuctionHelper>().ReceiveMsgBuyItem(message);

    public void AnnounceAuctionSale() => ui.Get<AuctionHelper>().PlaySoundNewEvent();
}
