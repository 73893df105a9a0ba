namespace Kesh;

// What nearly every window needs of the game.
public partial class Builder
{
    protected World world => ui.client.world;

    /// <summary>The local player. Windows that use it are hidden while there is none.</summary>
    protected Player player => world.localPlayer!;

    /// <summary>A slot that shows a stack of items, with its tooltip.</summary>
    /// <param name="dress">Adds to a filled slot, or to an empty one, what its window shows besides.</param>
    public UniversalSlot ItemCell(
        SlotKind kind, int index, Func<ItemSlot> content, Action<UniversalSlot>? dress = null) =>
        Slot(kind, index, slot =>
        {
            if (content() is { amount: > 0, item.template.found: { } data } stack)
                (slot.icon, slot.amount) = ((data.anim ?? data.image)?.path, stack.amount);
            dress?.Invoke(slot);
        }).WithTooltip(() => content().ToolTip(world));

    /// <summary>A buff's icon over a line that shrinks as its time runs out.</summary>
    public Widget BuffCell(Func<Buff> buff) => Column(
        Icon(() => buff().image?.path),
        Bar(BarKind.Cast, () => buff().buffTime > 0 ? buff().BuffTimeRemaining(world.now) / buff().buffTime : 0)
            .High(8).With(bar => bar.MinWidth = 0))
        .Spaced(0).WithTooltip(() => buff().ToolTip(world));
}
