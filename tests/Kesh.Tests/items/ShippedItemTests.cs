/*
 * Checks the shipped game content instead of the small test content, so a mistake in an item's or
 * recipe's data fails here.
 */
namespace Kesh.Tests;

public class ShippedItemTests
{
    static GameContent content => TestContent.shipped;

    [Fact]
    public void Every_item_has_an_icon_and_a_tooltip_with_no_placeholder_left()
    {
        using var realm = new TestRealm(content: content);
        Assert.All(content.items.Values, item =>
        {
            Assert.NotNull(item.image);
            // Demands at least one character and no brace, so both an empty tooltip and a leftover
            // placeholder fail.
            Assert.Matches("^[^{}]+$", new ItemSlot(new Item(item), 1).ToolTip(realm.server));
        });
    }

    /// <summary>
    /// Compares the average sale value of one craft with that of its ingredients: a result selling
    /// for 100 at probability 0.5 needs ingredients worth at least 50.
    /// </summary>
    [Fact]
    public void No_recipe_makes_gold() => Assert.All(content.recipes.Values, recipe => Assert.True(
        recipe.probability * recipe.result.sellPrice <= recipe.cost.Sum(part => part.amount * part.item.sellPrice)));

    [Fact]
    public void Every_recipe_is_spelled_out_by_its_first_ingredient_and_works_as_told()
    {
        Assert.All(content.recipes.Values, recipe =>
        {
            ItemSlot[] stacks = [.. recipe.cost];
            string list = string.Join(", ", stacks.Select(stack => $"{stack.amount} {stack.item.name}"));
            Assert.Contains($"{recipe.result.name}</color>: {list}", stacks[0].item.data.toolTip);

            // Full stacks stand in for a player who carries more than needed. Find must still
            // return this very recipe and not another one with the same ingredients.
            ItemSlot[] plenty = [.. stacks.Select(stack => stack with { amount = stack.item.maxStack })];
            Assert.Same(recipe, ScriptableRecipe.Find(content, plenty));
        });
    }
}
