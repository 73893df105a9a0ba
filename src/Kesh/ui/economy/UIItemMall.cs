/*
 * Shows the items of one category and sends unlocks and coupon codes to the server as commands,
 * without changing coins or inventory itself. Choose sets currentCategory, from which items,
 * ItemRow and Unlock take their category. The rows hold only indices and look up their data
 * through delegates, so they follow the player's lists.
 */
namespace Kesh;

/// <summary>Where coins are spent: the categories on the left, the chosen one's items on the right.</summary>
public sealed class UIItemMall() : PlayerWindow("Item Mall", Placement.beside, Keys.X)
{
    const string coinIcon = "sprites/icons/items/coin.png";

    ScrollList scrollRect = null!;
    TextField couponInput = null!;
    int currentCategory;

    ItemMallCategory[] categories => player.itemMallCategories;

    /// <summary>
    /// An index outside the categories, as with an empty list, gives no items and so no rows.
    /// </summary>
    ScriptableItem[] items => categories.HasIndex(currentCategory) ? categories[currentCategory].items : [];

    public void ScrollToBeginning() => scrollRect.ScrollToTop();

    protected override Widget Build()
    {
        scrollRect = Scroll(230, Rows(() => items.Length, ItemRow));
        couponInput = Field("Coupon code", limit: 40).Named("coupon").OnSubmit(_ => EnterCoupon());
        return Column(
            Row(
                Label(() => player.name, Markup.Literal).Bold().Centred(),
                Label(() => player.level, level => $"Lv. {level}").Muted().Centred(),
                Spacer(),
                Coins(() => player.coins).WithTooltip("Your coins").Named("coins")),
            Row(Rows(() => categories.Length, CategoryButton).Wide(116), Inset(scrollRect).Grow()),
            Row(
                couponInput.Grow().EnabledWhen(() => player.canUseThis()),
                Button("Redeem", EnterCoupon).EnabledWhen(() => player.canUseThis()))).Wide(450);
    }

    Widget CategoryButton(int i) => Button(() => categories[i].category, () => Choose(i))
        .SelectedWhen(() => i == currentCategory).Named($"category {i}");

    /// <summary>
    /// The mall lists templates, not stacks, so a stack of one is made up for the cell to show.
    /// </summary>
    Widget ItemRow(int i) => Row(
        ItemCell(SlotKind.None, i, () => new ItemSlot(new Item(items[i]), 1)),
        Column(Label(() => items[i].name), Coins(() => items[i].itemMallPrice).Named("price"))
            .Spaced(0).Grow(),
        Button("Unlock", () => Unlock(i)).Primary().Centred().EnabledWhen(() => player.CanUnlock(items[i])))
        .Padded(0, 2).Named($"item {i}");

    Widget Coins(Func<long> sum) => Money(coinIcon, Label(sum, coins => $"{coins}").Coloured(Theme.info));

    void Choose(int category)
    {
        // A click on the category already chosen leaves the list scrolled where it is.
        if (category == currentCategory) return;
        currentCategory = category;
        ScrollToBeginning();
    }

    void Unlock(int index)
    {
        // Both numbers are positions, so they have a meaning only against the same order of
        // categories and items.
        player.Send.CmdUnlockItem(currentCategory, index);
        ui.Get<UIInventory>().Show();
    }

    void EnterCoupon()
    {
        // Blank input sends nothing, but the field is emptied in either case, without waiting for
        // an answer to the code.
        if (!string.IsNullOrWhiteSpace(couponInput.text)) player.Send.CmdEnterCoupon(couponInput.text);
        couponInput.text = "";
    }
}
