/*
 * Holds the choice for one purchase and one sale, and sends a command when either is confirmed.
 * buyIndex points into the townsperson's saleItems and sellIndex into the player's inventory.
 * Items, amounts and prices are worked out from these indices and the two text fields at every
 * read, so they cannot drift apart. Goods sets the first index by a click, while OfferForSale and
 * WithdrawOffer change the second as items are dragged.
 */
namespace Kesh;

/// <summary>A shop: click the goods to buy them, drag one's own onto the counter to sell.</summary>
public sealed class UINpcTrading() : NpcWindow("Shop", Placement.beside)
{
    const int nothing = -1, columns = 8;

    TextField buyAmountInput = null!, sellAmountInput = null!;

    public int buyIndex { get; private set; } = nothing;
    public int sellIndex { get; private set; } = nothing;

    protected override string title => npc.name;

    ScriptableItem[] saleItems => npc.template.saleItems;
    ItemSlot buying => OnSale(buyIndex);
    ItemSlot selling => player.inventory.At(sellIndex).content;
    /// <summary>
    /// One purchase is at most a full stack. With nothing chosen the upper bound is 0, and so is
    /// the amount.
    /// </summary>
    int buyAmount => AmountIn(buyAmountInput, buying.amount > 0 ? buying.item.maxStack : 0);
    int sellAmount => AmountIn(sellAmountInput, selling.amount);
    Int128 buyCosts => buying.amount > 0 ? Player.TotalPrice(buying.item.buyPrice, buyAmount) : 0;
    Int128 sellCosts => selling.amount > 0 ? Player.TotalPrice(selling.item.sellPrice, sellAmount) : 0;

    public void OfferForSale(int inventoryIndex)
    {
        ItemSlot slot = player.inventory[inventoryIndex];
        // Starts with the whole stack on offer. A slot that cannot be sold leaves the earlier
        // offer as it was.
        if (Player.CanSell(slot)) (sellIndex, sellAmountInput.text) = (inventoryIndex, $"{slot.amount}");
    }

    public void WithdrawOffer() => sellIndex = nothing;

    protected override Widget Build()
    {
        (buyAmountInput, sellAmountInput) = (DigitField("1").Named("amount"), DigitField("1").Named("amount"));
        Widget buyButton = Button("Buy", Buy).Primary()
            .EnabledWhen(() => buying.amount > 0 && player.CanBuy(buying.item.data, buyAmount));
        Widget sellButton = Button("Sell", Sell).EnabledWhen(() => selling.amount > 0);
        return Column(
            Inset(Grid(columns, () => saleItems.Length, Goods)),
            Counter(SlotKind.None, () => buying, "Click the goods that you want.",
                buyAmountInput, () => buyCosts, buyButton).Named("buying"),
            Divider(),
            Counter(SlotKind.NpcSellSlot, () => selling, "Drag an item here to sell it.",
                sellAmountInput, () => sellCosts, sellButton).Named("selling"),
            Divider(),
            Row(Label("Your gold").Muted().Centred(), Spacer(), Gold(() => player.gold))).Wide(350);
    }

    protected override void Refresh()
    {
        // With nothing chosen the amount is 0, which is no correction for the field, so it is left
        // alone.
        if (buying.amount > 0) buyAmountInput.Correct(buyAmount);
        if (selling.amount > 0) sellAmountInput.Correct(sellAmount);
    }

    /// <summary>
    /// With a most of 20, typing 0 gives 1 and typing 50 gives 20. The upper bound is applied last,
    /// so a most of 0 gives 0 and not 1. Bounding before the cast keeps a long number from
    /// overflowing the int.
    /// </summary>
    static int AmountIn(TextField field, int most) => (int)Math.Min(Math.Max(field.number, 1), most);

    /// <summary>
    /// Wraps the definition in a slot of one, so that goods can be drawn by the same cell as owned
    /// items. An index outside the goods, such as nothing, gives the empty slot whose amount of 0
    /// the other members test for.
    /// </summary>
    ItemSlot OnSale(int index) => saleItems.HasIndex(index) ? new ItemSlot(new Item(saleItems[index]), 1) : default;

    Widget Goods(int i) => ItemCell(SlotKind.None, i, () => OnSale(i), slot => slot.selected = i == buyIndex)
        .OnClick(() => buyIndex = i).Named($"goods {i}");

    Widget Counter(SlotKind kind, Func<ItemSlot> content, string hint,
        TextField amount, Func<Int128> price, Widget deal) => Row(
        ItemCell(kind, 0, content).Centred(),
        Column(
            Label(() => content() is { amount: > 0 } slot ? slot.item.name : hint)
                .Coloured(() => content().amount > 0 ? Theme.text : Theme.muted),
            Row(amount.Wide(60), Gold(price).Named("price"), Spacer(), deal.Wide(70))).Spaced(2).Grow()).Spaced(8);

    void Buy()
    {
        // Sent before the reset, because buyAmount is worked out from the very index and field
        // that the next line clears.
        player.Send.CmdNpcBuyItem(buyIndex, buyAmount);
        (buyIndex, buyAmountInput.text) = (nothing, "1");
    }

    void Sell()
    {
        // Sent before the reset too, as sellAmount depends on both values.
        player.Send.CmdNpcSellItem(sellIndex, sellAmount);
        (sellIndex, sellAmountInput.text) = (nothing, "1");
    }
}
