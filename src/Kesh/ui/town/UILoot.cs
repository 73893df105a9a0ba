/*
 * Lists a corpse's gold and filled slots, with a button to take each and another to take
 * everything. Refresh rebuilds the rows and then lets LootAll ask for the next thing, so taking
 * everything is spread over many refreshes. A row number counts filled slots, while the server is
 * sent an index into the corpse's inventory, and LootIndexOf turns one into the other.
 */
namespace Kesh;

/// <summary>What a dead monster still carries.</summary>
public sealed class UILoot() : UIWindow("Loot", new Placement(Anchor.Centre, x: -190, y: -40))
{
    readonly LootAll lootAll = new();

    /// <summary>The corpse's slots that hold something.</summary>
    readonly List<ItemSlot> rows = [];

    protected override bool MayShow => world.localPlayer?.corpseInReach?.HasLoot() == true;

    /// <summary>
    /// Gives null without a target and throws for a target that is no monster, so it is for use
    /// while the window may show.
    /// </summary>
    Monster corpse => (Monster)player.target!;

    protected override Widget Build() => Column(
        LootRow(Slot(slot => slot.icon = goldIcon),
            Label(() => corpse.gold, gold => $"{gold}").Coloured(Theme.gold),
            Button("Take", () => player.Send.CmdTakeLootGold())).Named("gold").ShownWhen(() => corpse.gold > 0),
        Rows(() => rows.Count, ItemRow),
        Button("Loot All", () => lootAll.OpenAll(player, ui.time)).Primary().ShownWhen(() => !corpse.template.isBoss))
        .Spaced(2).Wide(270);

    protected override void Refresh()
    {
        rows.Clear();
        foreach (ItemSlot slot in corpse.inventory)
            if (slot.amount > 0) rows.Add(slot);
        // Comes after the rows are rebuilt, because NextToLoot picks the first of them.
        lootAll.Continue(player, NextToLoot(), ui.time);
    }

    // Gold that would overflow the purse is left, so that the items still come.
    int? NextToLoot() => corpse.gold > 0 && player.gold.HasRoomFor(corpse.gold) ? LootAll.gold
        : rows.Count > 0 ? LootIndexOf(0) : null;

    /// <summary>
    /// Otherwise a Loot All cut short would go on when the same corpse is shown again.
    /// </summary>
    protected override void OnHidden() => lootAll.End();

    Widget ItemRow(int i) => LootRow(
        ItemCell(SlotKind.None, i, () => rows.ElementAtOrDefault(i)),
        Label(() => rows[i].item.name).Wrapped(),
        Button("Take", () => Take(i)).EnabledWhen(() => player.InventoryCanAdd(rows[i].item, rows[i].amount)))
        .Named($"loot {i}");

    Widget LootRow(Widget icon, TextLabel caption, PushButton take) =>
        Row(icon, caption.Aligned(Anchor.Left).Grow(), take.Centred());

    void Take(int row)
    {
        if (rows.HasIndex(row) && LootIndexOf(row) is { } index) player.Send.CmdTakeLootItem(index);
    }

    // Of equal stacks the first is taken first, whichever row was pressed.
    int? LootIndexOf(int row)
    {
        // With slots 0 and 1 empty and a sword in slot 2, row 0 gives 2.
        for (int i = 0; i < corpse.inventory.Count; i++)
            if (corpse.inventory[i].Holds(rows[row].item)) return i;
        return null;
    }
}
