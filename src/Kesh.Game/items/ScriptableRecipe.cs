namespace Kesh.Game;

/// <summary>What a handful of stacks on the crafting grid can be made into.</summary>
public class ScriptableRecipe : ScriptableObjectNonAlloc
{
    /// <summary>The cells of the crafting grid.</summary>
    public const int recipeSize = 6;

    public required ScriptableItemAndAmount[] ingredients { get; init; }
    public required ScriptableItem result { get; init; }
    public float craftingTime { get; init; } = 1;

    /// <summary>The chance of success. A failure costs the ingredients all the same.</summary>
    public float probability { get; init; } = 1;

    /// <summary>How many of each item one attempt takes, however many cells they are laid on.</summary>
    public IEnumerable<ItemSlot> cost => needed.GroupBy(ingredient => ingredient.item!)
        .Select(same => new ItemSlot(new Item(same.Key), same.Sum(ingredient => ingredient.amount)));

    IEnumerable<ScriptableItemAndAmount> needed => ingredients.Where(entry => entry is { item: not null, amount: > 0 });

    public static ScriptableRecipe? Find(GameContent content, IReadOnlyList<ItemSlot> items) =>
        content.recipes.Values.FirstOrDefault(recipe => recipe.CanCraftWith(items));

    public static int FindMatchingStack(List<ItemSlot> items, ScriptableItemAndAmount ingredient) =>
        items.FindIndex(stack => stack.amount >= ingredient.amount && stack.item.data == ingredient.item);

    public bool IngredientsNotEmpty() => needed.Any();

    /// <summary>Each ingredient takes the first stack that is large enough, and no stack may be left over.</summary>
    public virtual bool CanCraftWith(IReadOnlyList<ItemSlot> items)
    {
        List<ItemSlot> unused = [.. items];
        foreach (ScriptableItemAndAmount ingredient in needed)
        {
            int index = FindMatchingStack(unused, ingredient);
            if (index == -1) return false;
            unused.RemoveAt(index);
        }
        return unused.Count == 0 && IngredientsNotEmpty();
    }

    protected override void Validate(Action<string> complain)
    {
        if (!IngredientsNotEmpty() || ingredients.Length > recipeSize)
            complain($"a recipe needs from 1 to {recipeSize} ingredients");
        if (needed.Any(ingredient => ingredient.amount > ingredient.item!.maxStack))
            complain("an ingredient's amount has to fit into one stack");
        if (craftingTime < 0) complain("craftingTime cannot be negative");
        if (probability is < 0 or > 1) complain("probability must be from 0 to 1");
    }

    protected override string DuplicateComplaint() => Complaints.DuplicateName(nameof(ScriptableRecipe), name, "Ring");
}
