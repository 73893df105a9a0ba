/*
 * Turns inventory slots laid on a bench into a recipe and asks for the craft. Drags call Lay, Swap
 * and Clear, which edit player.craftingIndices; Refresh then resolves those indices to stacks,
 * remembers them in laidOut and looks the recipe up again when one differs. The result cell,
 * progress bar and button all read that recipe. Craft sets the state to InProgress, which blocks
 * further edits and crafts until the state changes.
 */
namespace Kesh;

/// <summary>The bench. Its cells only point at inventory slots: the items stay there until the craft.</summary>
public sealed class UICrafting() : PlayerWindow("Crafting", new Placement(Anchor.Right, x: -486, y: 90), Keys.C)
{
    readonly ItemSlot[] laidOut = new ItemSlot[ScriptableRecipe.recipeSize];
    ScriptableRecipe? recipe;

    int[] cells => player.craftingIndices;

    bool IsWaiting => player.craftingState == CraftingState.InProgress;

    bool IsCrafting => player.state == State.crafting;

    bool CanCraft => recipe is not null && !IsCrafting && !IsWaiting && player.HasRoomForResultOf(recipe);

    ItemSlot result => recipe is null ? default : new ItemSlot(new Item(recipe.result), 1);

    /// <summary>
    /// With a craftingTime of 4 and 1 second left this is 1 - 1/4 = 0.75. Having no recipe, or one
    /// that takes no time, gives 1 and avoids dividing by zero.
    /// </summary>
    double progress => recipe is { craftingTime: > 0 }
        ? Math.Clamp(1 - (player.craftingTimeEnd - world.now) / recipe.craftingTime, 0, 1)
        : 1;

    public void Lay(int inventoryIndex, int cell)
    {
        // An inventory slot may lie in one cell only. The duplicate test comes first, so a refused
        // drop does not wipe the last outcome.
        if (!cells.Contains(inventoryIndex) && TryBeginEdit()) cells[cell] = inventoryIndex;
    }

    public void Swap(int from, int to)
    {
        if (TryBeginEdit()) (cells[from], cells[to]) = (cells[to], cells[from]);
    }

    public void Clear(int cell)
    {
        if (TryBeginEdit()) cells[cell] = -1;
    }

    protected override Widget Build() => Column(
        Label("Drag ingredients here. Their tooltips tell what they make.").Small().Muted().Wrapped(),
        Row(
            Grid(3, () => cells.Length, i => ItemCell(SlotKind.CraftingIngredientSlot, i, () => laidOut[i])),
            Label("makes").Small().Muted().TextCentred().Aligned(Anchor.Centre).Grow(),
            ItemCell(SlotKind.None, 0, () => result).Centred().Named("result")),
        Layers(
            Bar(BarKind.Cast, () => progress).ShownWhen(() => IsCrafting && recipe is not null).Named("progress"),
            Label(() => player.craftingState, Outcome).Bold().Centred().Named("outcome")).High(20),
        Button(() => recipe is { probability: < 1 } ? "Try Craft" : "Craft", Craft)
            .Primary().EnabledWhen(() => CanCraft).Named("craft")).Wide(238);

    protected override void Refresh()
    {
        bool changed = false;
        for (int i = 0; i < cells.Length; i++)
        {
            ItemSlot stack = player.inventory.At(cells[i]).content;
            // A cell whose slot ran empty is released, or whatever lands in that slot later would
            // turn up on the bench.
            if (stack.amount == 0) cells[i] = -1;
            changed |= stack != laidOut[i];
            laidOut[i] = stack;
        }
        if (changed) recipe = ScriptableRecipe.Find(world.content, Array.FindAll(laidOut, stack => stack.amount > 0));
    }

    void Craft()
    {
        // Set before sending, so that CanCraft turns false at once and a second click cannot send
        // the command again.
        player.craftingState = CraftingState.InProgress;
        player.Send.CmdCraft(recipe!.name, cells);
    }

    bool TryBeginEdit()
    {
        if (IsWaiting) return false;
        player.craftingState = CraftingState.None;
        return true;
    }

    static string Outcome(CraftingState state) => state switch
    {
        CraftingState.Success => Markup.Coloured("Success!", Theme.good),
        CraftingState.Failed => Markup.Coloured("Failed :(", Theme.bad),
        _ => "",
    };
}
