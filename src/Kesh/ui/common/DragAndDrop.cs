/*
 * Keeps the one slot being dragged and moves a picture of its icon with the pointer. Features
 * register handlers by source and target kind, or by source kind alone for a release over no
 * widget. Begin starts a drag and Drop runs at most one handler, but only Cancel ends the drag and
 * hides the picture.
 */
namespace Kesh;

public enum SlotKind
{
    /// <summary>A slot that only shows something.</summary>
    None,
    InventorySlot,
    TrashSlot,
    EquipmentSlot,
    SkillbarSlot,
    SkillsSlot,
    NpcSellSlot,
    TradingSlot,
    CraftingIngredientSlot,
    StorageSlot,
    NpcReviveSlot,
    AuctionSlot,
}

/// <summary>Carries an icon from slot to slot. Features say what a drop means; any other does nothing.</summary>
public sealed class DragAndDrop
{
    public delegate void DropHandler(int from, int to);

    readonly Dictionary<(SlotKind, SlotKind), DropHandler> dropHandlers = [];
    readonly Dictionary<SlotKind, Action<int>> clearHandlers = [];
    readonly Picture dragee;

    internal DragAndDrop(Interface ui)
    {
        dragee = ui.widgets.Icon(() => currentlyDragged?.icon);
        ui.AddRoot(dragee, Layer.Overlay);
    }

    public UniversalSlot? currentlyDragged { get; private set; }

    /// <summary>
    /// Order matters, so the way back needs its own handler; registering the same pair twice
    /// throws.
    /// </summary>
    public void OnDragAndDrop(SlotKind source, SlotKind target, DropHandler handler) =>
        dropHandlers.Add((source, target), handler);

    /// <summary>For a drag that ends over the world.</summary>
    public void OnDragAndClear(SlotKind source, Action<int> handler) => clearHandlers.Add(source, handler);

    internal bool Begin(UniversalSlot slot)
    {
        // Refuses a second pointer while a drag is under way.
        if (currentlyDragged is not null || !slot.CanDrag) return false;
        currentlyDragged = slot;
        return dragee.Visible = true;
    }

    internal void Drag(Point position)
    {
        (dragee.Left, dragee.Top) = position - new Point(Picture.iconSize / 2);
        dragee.Poll();
    }

    internal void Drop(Widget? hit)
    {
        // Asks CanDrag again because the slot may have changed since Begin; a release over the
        // source itself does nothing.
        if (currentlyDragged is not { CanDrag: true } source || hit == source) return;

        // Only a release over no widget clears; one over a widget that is no dropable slot is
        // ignored.
        if (hit is null)
            clearHandlers.GetValueOrDefault(source.kind)?.Invoke(source.index);
        else if (hit is UniversalSlot { dropable: true } target)
            dropHandlers.GetValueOrDefault((source.kind, target.kind))?.Invoke(source.index, target.index);
    }

    internal void Cancel() => (currentlyDragged, dragee.Visible) = (null, false);
}
