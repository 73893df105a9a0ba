/*
 * Shows both sides of a running trade and sends the player's offer as commands. Items arrive by
 * drag through Offer and Withdraw, while gold is polled from the text field in each Refresh and
 * sent when it differs from goldSent. Locking ends the editing: the field then shows the player's
 * tradeOfferGold, and Accept opens up once the partner is no longer Free either.
 */
namespace Kesh;

/// <summary>The partner's offer above one's own. Both lock, and then both accept.</summary>
public sealed class UIPlayerTrading() : PlayerWindow("Trade", Placement.beside)
{
    /// <summary>
    /// Eighteen digits always fit in a long, whose largest value has nineteen.
    /// </summary>
    const int longestSum = 18;

    TextField myGoldInput = null!;
    /// <summary>
    /// The amount last sent, kept so that an unchanged field does not send a command on every
    /// refresh.
    /// </summary>
    long goldSent;

    protected override bool OpensItself => true;

    protected override bool MayShow => world.localPlayer is { state: State.trading, target: Player };

    /// <summary>
    /// The cast relies on MayShow, which lets the window appear only while the target is a Player.
    /// </summary>
    Player partner => (Player)player.target!;

    bool IsFree => player.tradeStatus == TradeStatus.Free;

    bool CanAccept => player.tradeStatus == TradeStatus.Locked && partner.tradeStatus != TradeStatus.Free;

    public void Offer(int inventoryIndex, int offerIndex)
    {
        if (player.IsInventorySlotTradable(inventoryIndex)) player.Send.CmdTradeOfferItem(inventoryIndex, offerIndex);
    }

    public void Withdraw(int offerIndex) => player.Send.CmdTradeOfferItemClear(offerIndex);

    protected override Widget Build()
    {
        myGoldInput = DigitField("0", longestSum).Wide(170).Named("gold").EnabledWhen(() => IsFree);
        return Column(
            Side(() => partner, SlotKind.None, Gold(() => partner.tradeOfferGold).Named("gold")).Named("theirs"),
            Side(() => player, SlotKind.TradingSlot, Row(SmallIcon(goldIcon), myGoldInput).Spaced(4))
                .Named("mine"),
            Label(Hint).Small().Muted().TextCentred(),
            Row(
                Button("Lock", Lock).Grow().EnabledWhen(() => IsFree),
                Button("Accept", () => player.Send.CmdTradeOfferAccept()).Primary().Grow().EnabledWhen(() => CanAccept),
                Button("Cancel", () => player.Send.CmdTradeCancel()).Danger().Grow())).Wide(262);
    }

    /// <summary>
    /// Each trade starts from zero, so field and goldSent are reset together; otherwise the last
    /// trade's sum would be offered or a new one held back. The inventory opens because items are
    /// dragged from it.
    /// </summary>
    protected override void OnShown()
    {
        (myGoldInput.text, goldSent) = ("0", 0);
        ui.Get<UIInventory>().Show();
    }

    protected override void Refresh()
    {
        if (IsFree) OfferTypedGold();
        else myGoldInput.Correct(player.tradeOfferGold);
    }

    static string StatusText(TradeStatus status) => status switch
    {
        TradeStatus.Accepted => Markup.Coloured("[ACCEPTED]", Theme.good),
        TradeStatus.Locked => Markup.Coloured("[LOCKED]", Theme.info),
        _ => "",
    };

    string Hint() =>
        IsFree ? "Drag items into your offer, then lock it."
        : CanAccept ? "Check both offers before you accept."
        : "Waiting for your partner.";

    Widget Side(Func<Player> trader, SlotKind kind, Widget gold) => Inset(Column(
        Row(
            Label(() => trader().name, Markup.Literal).Bold().Grow(),
            Label(() => trader().tradeStatus, StatusText).Small().Bold().Centred().Named("status")),
        Row().Spaced(2).Balanced(() => trader().tradeOfferItems.Count, i => ItemCell(kind, i,
            () => trader().inventory.At(trader().tradeOfferItems[i]).content,
            slot => slot.dragable = slot.dropable = IsFree && kind != SlotKind.None)),
        gold));

    void OfferTypedGold()
    {
        // Typing 500 while carrying 300 corrects the field to 300 and sends 300 once; the next
        // refresh finds it equal to goldSent and sends nothing.
        long amount = Math.Min(myGoldInput.number, player.gold);
        myGoldInput.Correct(amount);
        if (amount != goldSent) player.Send.CmdTradeOfferGold(goldSent = amount);
    }

    void Lock()
    {
        OfferTypedGold(); // the last digit may have come in this very frame
        player.Send.CmdTradeOfferLock();
    }
}
