/*
 * Builds the tab with everybody's lots: the search panel beside a sorted and paged list. In every
 * frame results takes in the auction's current lots, and the rows, page label and buttons read
 * what it then shows. Buying asks first, then checks room and gold before the command is sent.
 */
namespace Kesh;

public sealed partial class AuctionHelper
{
    readonly LotPages results = new(lotsPerPage: 7);

    /// <summary>
    /// Another order goes back to page 0. Previous and Next count from shownPage, the page on view,
    /// and not from the page last asked for.
    /// </summary>
    Widget AllItemsPage() => Row(SearchPanel(), Column(
        Row(
            Label(() => auction.allItems.Count, count => $"{count:N0} found").Muted().Named("found"),
            Spacer(),
            Dropdown(() => LotPages.orders, () => results.order, order => (results.order, results.page) = (order, 0))
                .Wide(150).Named("sort")),
        Rows(() => results.shown.Length, OfferRow).Grow(),
        Row(
            Button("Previous", () => results.page = results.shownPage - 1).EnabledWhen(() => results.shownPage > 0),
            Label(() => (results.shownPage, results.pageCount), at => $"Page {at.shownPage + 1} of {at.pageCount}")
                .Muted().TextCentred().Grow().Named("page"),
            Button("Next", () => results.page = results.shownPage + 1)
                .EnabledWhen(() => results.shownPage + 1 < results.pageCount)))
        .Grow()).Spaced(14).EachFrame(_ => results.Update(auction.allItems));

    Widget OfferRow(int i)
    {
        // Looked up on each call, so the row follows page changes and new search results without
        // being rebuilt.
        syncAuctionStr Lot() => results.shown[i];
        string Name() => UI_Item.NameOf(Lot().itemslot);
        return LotRow(Lot,
            SmallIconButton("plus", "Add to favourites", () => auction.Send.CmdAuctionAddFavorite(Name())).Centred()
                .ShownWhen(() => settings.useFavoritesSearch).EnabledWhen(() => auction.CanAddFavorite(Name())),
            Button("Buy", () => AskToBuy(Lot())).Centred()
                .EnabledWhen(() => Lot().owner != player.name && Lot().itemslot.amount > 0)).Named($"lot {i}");
    }

    // The list may change while the question is up, so it is about this lot and not about its row.
    void AskToBuy(syncAuctionStr lot) => Ask("Do you really want to buy it? <b></b>?", () => Buy(lot));

    /// <summary>
    /// Runs after the player has agreed, so room and gold are checked as they are by then. Each
    /// failed check tells the player why and sends nothing.
    /// </summary>
    void Buy(syncAuctionStr lot)
    {
        if (!HasRoomFor(lot.itemslot)) return;
        if (player.gold < lot.price)
        {
            RefuseForLackOfGold();
            return;
        }
        Play("sounds/auction-buy.wav");
        // The current search and order go along with the lot. The enum is sent by name, such as
        // byName.
        auction.Send.CmdAuctionBuyItem(lot, $"{searchState}", results.order, nameField.text, levelText);
    }
}
