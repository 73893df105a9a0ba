/*
 * Shows the bag as a scrolling grid, with the gold carried, a trash slot and the controls for
 * splitting stacks below it. Clicking a cell uses its item or explains it. The split mode and
 * amount are read back from the player, and the controls here only send commands to change them.
 */
namespace Kesh;

public sealed class UIInventory() : PlayerWindow("Inventory", new Placement(Anchor.Right, x: -180), Keys.I)
{
    const int columns = 6, mostRowsInView = 7, rowGap = 2;

    /// <summary>
    /// Rounds up to whole rows: 30 slots give (30 + 5) / 6 = 5, 31 give 6, and anything above 42
    /// stays at 7 and scrolls.
    /// </summary>
    int rowsInView => Math.Min((player.inventory.Count + columns - 1) / columns, mostRowsInView);

    protected override Widget Build() => Column(
        Scroll(0, Grid(columns, () => player.inventory.Count, Cell))
            .Bind(() => rowsInView, (list, rows) => list.Height = rows * (UniversalSlot.size + rowGap) - rowGap),
        Divider(),
        Row(CarriedGold().Centred(), Spacer(), Trash()),
        SplitControls());

    Widget Cell(int i) => BelongingCell(SlotKind.InventorySlot, i, () => player.inventory).OnClick(() =>
    {
        // An item that cannot be used is explained instead; an empty slot does nothing.
        if (player.CanUseInventoryItem(i)) player.Send.CmdUseInventoryItem(i);
        else if (player.inventory[i].amount > 0) ui.Get<UISkillHint>().Explain(player.inventory[i].item);
    });

    Widget Trash() => ItemCell(SlotKind.TrashSlot, 0, () => player.trash, slot => slot.category = "Trash");

    Widget SplitControls()
    {
        TextField amount = DigitField(limit: 4).Wide(60).Named("split amount");
        void SendAmount() => player.Send.CmdSpliAmout(amount.text.ToInt());
        return Row(
            Button(() => player.IsSplitting ? "Drag just: " : "Drag all", () => player.Send.CmdDrag())
                .Grow().Named("split mode").WithTooltip("Drag whole stacks, or split some off onto an empty slot"),
            amount.OnSubmit(_ => SendAmount()).EnabledWhen(() => player.IsSplitting),
            Button("Set", SendAmount).EnabledWhen(() => player.IsSplitting && amount.number != player.SpliAmount));
    }
}
