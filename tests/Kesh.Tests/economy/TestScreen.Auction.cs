/*
 * Records auction answers and counts sale announcements, so that tests can check what a client was
 * told.
 */
namespace Kesh.Tests;

sealed partial class TestScreen
{
    public List<int> auctionAnswers { get; } = [];
    public int auctionSales { get; private set; }

    public override void ShowAuctionAnswer(int message) => auctionAnswers.Add(message);

    public override void AnnounceAuctionSale() => auctionSales++;
}
