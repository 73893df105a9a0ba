/*
 * Keeps only an inventory index and derives the item, price and advice from it on each read. If
 * the item leaves its slot, the window therefore falls back to its empty state. Choose sets the
 * index, and Revive sends it to the server and clears it.
 */
namespace Kesh;

/// <summary>Revives the dead pet or mount whose item is dragged in from the inventory.</summary>
public sealed class UINpcRevive() : NpcWindow("Revive", Placement.beside)
{
    /// <summary>The chosen slot of the inventory, or -1.</summary>
    public int itemIndex { get; set; } = -1;

    ItemSlot chosen => HoldsCreature(itemIndex) ? player.inventory[itemIndex] : default;

    long price => chosen is { amount: > 0, item.data: SummonableItem item } ? item.revivePrice : 0;

    /// <summary>
    /// The order counts: the empty slot must be caught before the item is looked at, and a living
    /// companion is reported before any lack of gold.
    /// </summary>
    string advice => chosen switch
    {
        { amount: 0 } => "Drag the item of a fallen pet or mount here.",
        { item.summonedHealth: > 0 } => "This companion is alive and needs no help.",
        _ when player.gold < price => "You do not have enough gold.",
        _ => "It will keep its level and experience.",
    };

    public void Choose(int inventoryIndex)
    {
        // An item that summons nothing is ignored, and the earlier choice stays.
        if (HoldsCreature(inventoryIndex)) itemIndex = inventoryIndex;
    }

    protected override Widget Build() => Column(
        Row(ItemCell(SlotKind.NpcReviveSlot, 0, () => chosen), Label(() => advice).Wrapped(170).Grow()),
        Divider(),
        Row(Label("Price").Muted(), Spacer(), Gold(() => price).Named("price")),
        Button("Revive", Revive).Primary().EnabledWhen(() => player.CanRevive(itemIndex))).Wide(224);

    /// <summary>
    /// Also asked with -1, when nothing is chosen; chosen indexes the inventory only after this has
    /// said yes.
    /// </summary>
    bool HoldsCreature(int index) => player.inventory.At(index).content is { amount: > 0, item.data: SummonableItem };

    void Revive()
    {
        player.Send.CmdNpcReviveSummonable(itemIndex);
        itemIndex = -1;
    }
}
