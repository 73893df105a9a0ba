/*
 * Frames the two tabs, which the other parts of the class build, and adds a footer with the
 * player's gold, a passing message and the fees. Both tabs make their rows with LotRow and report
 * refusals through Refuse, which plays a sound and calls Inform. Inform sets the one message and
 * its end time, so a new message replaces the old one. Server answers arrive through
 * ReceiveMsgBuyItem and end up in the same place.
 */
namespace Kesh;

/// <summary>The auction house: everybody's lots on one tab, the player's own on the other.</summary>
public sealed partial class AuctionHelper() : AuctionWindow("Auction House", new Placement(Anchor.Centre, x: -125))
{
    const int width = 660, pageHeight = 424, rowHeight = 48;
    const string noGold = "Not enough Gold", noRoom = "Inventory Full";

    string info = "";
    double infoTimeEnd;

    /// <summary>For add-ons: runs in every frame for each row on show.</summary>
    public event Action<UI_Item, Item>? Update_;

    public void Open()
    {
        PlaySoundOpenPanel();
        Show();
    }

    /// <summary>
    /// A number that is not listed keeps the present text and only sets a new end time for it.
    /// </summary>
    public void ReceiveMsgBuyItem(int message) => Inform(message switch
    {
        PlayerAuction.notEnoughGold => noGold,
        PlayerAuction.alreadySold => "Item already sold",
        _ => info,
    }, settings.refreshTimeout);

    public void RefuseForLackOfGold() => Refuse(noGold, settings.infoMessageTime);

    protected override Widget Build() => Column(
        Tabs(("All Items", AllItemsPage().High(pageHeight)), ("My Items", MyItemsPage().High(pageHeight))),
        Row(
            Price(() => player.gold).Named("gold"),
            Label(() => now <= infoTimeEnd ? info : "").Coloured(Theme.bad).TextCentred().Grow().Named("info"),
            Label($"Needed to sell: {settings.registrationTax} Gold").Small().Muted()
                .ShownWhen(() => settings.registrationTax > 0),
            Label($"Sales tax: {settings.salesTax:G7} %").Small().Muted().ShownWhen(() => settings.salesTax > 0))
            .Spaced(12).High(20)).Wide(width);

    /// <summary>
    /// The favourites search through this window, so they close with it.
    /// </summary>
    protected override void OnHidden() => ui.Get<AuctionFavorites>().Hide();

    /// <summary>
    /// Takes a function and not a lot, because the row outlives the lot it first shows; every label
    /// asks again.
    /// </summary>
    Widget LotRow(Func<syncAuctionStr> lot, params Widget[] actions)
    {
        TextLabel upgrade = Label("").Small().ShownWhen(() => settings.useUpgradeAddon);
        // Declared before it is built because the callback passed to its own constructor uses it.
        // The lambda captures the variable, so once the assignment is done it sees the finished
        // object.
        UI_Item parts = null!;
        parts = new UI_Item(
            ItemCell(SlotKind.None, 0, () => lot().itemslot, _ => Update_?.Invoke(parts, lot().itemslot.item)),
            upgrade);
        TextLabel level = Label(() => lot().level, number => $"Level {number}").Small().Muted()
            .ShownWhen(() => lot().itemslot.item.template.found is EquipmentItem);
        return Row([
            parts.slot.Centred(),
            Column(Label(() => UI_Item.NameOf(lot().itemslot)).Named("name"), Row(level, upgrade)).Spaced(0)
                .Aligned(Anchor.Left).Grow(),
            Price(() => lot().price).Named("price"),
            .. actions]).Spaced(8).High(rowHeight);
    }

    /// <summary>Says so if there is none.</summary>
    bool HasRoomFor(ItemSlot goods)
    {
        // An amount of 0 needs no room, so it passes without asking the inventory.
        if (goods.amount == 0 || player.InventoryCanAdd(goods.item, goods.amount)) return true;
        Refuse(noRoom, settings.refreshTimeout);
        return false;
    }

    void Refuse(string reason, float seconds)
    {
        PlaySoundFailed();
        Inform(reason, seconds);
    }

    /// <summary>
    /// The footer compares the time on each read, so no timer has to clear the text: set at 20 for
    /// 3 seconds, it shows up to and including 23.
    /// </summary>
    void Inform(string text, float seconds) => (info, infoTimeEnd) = (text, now + seconds);
}
