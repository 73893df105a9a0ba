namespace Kesh.Game;

/// <summary>What the crafting window knows of the last attempt.</summary>
public enum CraftingState : byte { None, InProgress, Success, Failed }

// Every request is answered: with a success, with a failure that cost the ingredients, or by being called off.
public sealed partial class Player
{
    /// <summary>On the owner's client, the inventory index on each cell of the crafting grid, or -1.</summary>
    public int[] craftingIndices { get; } = [.. Enumerable.Repeat(-1, ScriptableRecipe.recipeSize)];

    /// <summary>Known to the owner's client only.</summary>
    public CraftingState craftingState { get; set; }

    /// <summary>On the server, the recipe of the accepted request until that has been answered.</summary>
    public ScriptableRecipe? craftingRecipe { get; private set; }

    bool craftingRequested => (cmdEvents & Request.Craft) != 0;

    bool EventCraftingDone => now > craftingTimeEnd;

    public bool HasRoomForResultOf(ScriptableRecipe recipe) => InventoryCanAdd(new Item(recipe.result), 1);

    /// <summary>Ends the craft. The ingredients may have been moved away since it was asked for.</summary>
    public void Craft()
    {
        if (!RequireServer() || state != State.crafting || craftingRecipe is not { } recipe) return;
        craftingRecipe = null;
        if (!HasRoomForResultOf(recipe) || !TryTakeIngredients(recipe)) Send.TargetCraftingCalledOff();
        else if (world.random.NextDouble() >= recipe.probability) Send.TargetCraftingFailed();
        else if (InventoryAdd(new Item(recipe.result), 1)) Send.TargetCraftingSuccess();
    }

    [Command]
    void CmdCraft(string recipeName, int[] indices)
    {
        if (world.content.recipes.GetValueOrDefault(recipeName) is not { } recipe || !CanStartCraft(recipe, indices))
        {
            Send.TargetCraftingCalledOff();
            return;
        }
        (craftingRecipe, craftingTimeEnd) = (recipe, now + recipe.craftingTime);
        cmdEvents |= Request.Craft;
    }

    [TargetRpc]
    void TargetCraftingSuccess() => craftingState = CraftingState.Success;

    [TargetRpc]
    void TargetCraftingFailed() => craftingState = CraftingState.Failed;

    /// <summary>Nothing was made and nothing was taken.</summary>
    [TargetRpc]
    void TargetCraftingCalledOff() => craftingState = CraftingState.None;

    bool CanStartCraft(ScriptableRecipe recipe, int[] indices)
    {
        if (state is not (State.idle or State.moving) || indices.Length != ScriptableRecipe.recipeSize) return false;
        int[] filled = Array.FindAll(indices, index => inventory.At(index).content.amount > 0);
        return !filled.HasDuplicates()
            && recipe.CanCraftWith(Array.ConvertAll(filled, index => inventory[index]))
            && HasRoomForResultOf(recipe);
    }

    bool TryTakeIngredients(ScriptableRecipe recipe)
    {
        if (recipe.cost.Any(part => InventoryCount(part.item) < part.amount)) return false;
        foreach ((Item item, int amount) in recipe.cost) InventoryRemove(item, amount);
        return true;
    }

    /// <summary>A stun, a death or a trade has ended the craft, or thrown its request away.</summary>
    void CallOffInterruptedCraft()
    {
        if (craftingRecipe is null || craftingRequested || state == State.crafting) return;
        craftingRecipe = null;
        Send.TargetCraftingCalledOff();
    }
}
