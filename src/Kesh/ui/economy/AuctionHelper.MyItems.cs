/*
 * Builds the tab with the player's own lots, sold and unsold. An unsold lot can be withdrawn if
 * there is room for its goods, and a sold one can be collected for its gold; both ask first. With
 * the storage add-on in use, a check box decides whether the gold goes to the bank.
 */
namespace Kesh;

public sealed partial class AuctionHelper
{
    /// <summary>
    /// Kept in this window and sent to the server just before gold is collected, not when the box
    /// is ticked.
    /// </summary>
    bool togleBank;

    Widget MyItemsPage() => Column(
        Row(
            Label(() => auction.myItems.Count, count => $"Listed: {count} of {settings.maxAmountRegistration}")
                .Named("listed"),
            Label(CountSales, count => $"Sold: {count}").Named("sold"),
            Spacer(),
            Button("Sell an Item", OpenRegistration).Primary()
                .EnabledWhen(() => auction.myItems.Count < settings.maxAmountRegistration)).Spaced(16),
        Divider(),
        Scroll(pageHeight - 80, Rows(() => auction.myItems.Count, OwnRow)),
        Row(
            CheckBox("Pay into the bank", () => togleBank, on => togleBank = on),
            Spacer(),
            Price(() => player.goldBank)).ShownWhen(() => settings.useStorageAddon));

    /// <summary>
    /// One row serves both states, with IsSold choosing between Withdraw and Collect. The buyer's
    /// name goes through Markup.Literal because labels read their text as markup.
    /// </summary>
    Widget OwnRow(int i)
    {
        syncAuctionStr Lot() => auction.myItems[i];
        return LotRow(Lot,
            Label(() => Lot() is { IsSold: true } sold ? sold.buyer : null,
                buyer => buyer is null ? "" : $"Buyer : {Markup.Literal(buyer)}").Small().Coloured(Theme.good)
                .TextRight().Wide(190).Named("buyer"),
            Button("Withdraw", () => Withdraw(Lot())).Wide(100).Centred().ShownWhen(() => !Lot().IsSold),
            Button("Collect", () => Collect(Lot(), i)).Primary().Wide(100).Centred().ShownWhen(() => Lot().IsSold)
                .EnabledWhen(() => player.canUseThis())).Named($"own lot {i}");
    }

    /// <summary>
    /// Counted afresh on each call, so there is no total to keep in step with the list.
    /// </summary>
    int CountSales()
    {
        int sales = 0;
        foreach (syncAuctionStr lot in auction.myItems) sales += lot.IsSold.ToInt();
        return sales;
    }

    void OpenRegistration()
    {
        PlaySoundButtonClick();
        ui.Get<UIInventory>().Show();
        ui.Get<RegistrationItem>().Show();
        Hide();
    }

    /// <summary>
    /// Room is checked before the question, so a player with a full inventory gets the refusal at
    /// once.
    /// </summary>
    void Withdraw(syncAuctionStr lot)
    {
        if (HasRoomFor(lot.itemslot))
            Ask("Do you really want to UnRegister? <b></b>?", () => auction.Send.CmdAuctionUnregisterItem(lot.id));
    }

    /// <summary>
    /// The lot and its index are those of the moment of the click. The bank choice has to be sent
    /// ahead of the command that pays out.
    /// </summary>
    void Collect(syncAuctionStr lot, int index) => Ask("Do you want to receive Gold? <b></b>?", () =>
    {
        if (settings.useStorageAddon) auction.Send.CmdAuctionPayIntoBank(togleBank);
        auction.Send.CmdAuctionGetGold(lot.id, index);
    });
}
