/*
 * Checks the economy of the shipped items: each can be had somewhere, and neither trade nor
 * crafting yields gold from nothing. The sums use template prices and chances, without a running
 * realm. The last test ties recipes to what players are told, through the tooltip of the first
 * ingredient.
 */
namespace Kesh.Tests;

[Trait("Content", "Shipped")]
public class ShippedItemTests
{
    static GameContent content => TestContent.shipped;

    static IEnumerable<ScriptableItem> wares => content.library.All<NpcTemplate>().SelectMany(npc => npc.saleItems);

    [Fact]
    public void Every_item_is_dropped_sold_or_given_somewhere()
    {
        var (library, classes) = (content.library, content.library.All<PlayerTemplate>());
        // Empty equipment slots may add null, which does no harm, as sources are only taken away
        // from the items.
        IEnumerable<ScriptableItem?> sources =
        [
            .. library.All<MonsterTemplate>().SelectMany(monster => monster.dropChances).Select(drop => drop.item),
            .. wares,
            .. classes.SelectMany(known => known.itemMallCategories).SelectMany(shelf => shelf.items),
            .. classes.SelectMany(known => known.equipmentInfo).Select(slot => slot.defaultItem.item),
        ];

        Assert.Empty(content.items.Values.Except(sources));
    }

    [Fact]
    public void Nothing_that_a_shop_sells_pays_back_its_price() => Assert.All(wares, ware =>
    {
        // Takes the most gold a monster can drop plus the average worth of its items: up to 10
        // gold and a half chance of something worth 20 make 20.
        static double LootOf(MonsterTemplate monster) =>
            monster.lootGoldMax + monster.dropChances.Sum(drop => drop.probability * drop.item.sellPrice);

        // A scroll counts the loot of what it summons and a box its dearest prize, so even the
        // luckiest box must be worth less than its price.
        double yield = ware switch
        {
            MonsterScrollItem scroll => scroll.spawns.Sum(spawn => spawn.amount * LootOf(spawn.monster)),
            BoxSurprise box => ((ScriptableItem[])[.. box.CommonsItens, .. box.RareItens, .. box.UltraRare,
                .. box.Legendary]).Max(prize => prize.sellPrice),
            _ => ware.sellPrice,
        };
        Assert.True(yield < ware.buyPrice, $"{ware.name} yields {yield}");
    });

    /// <summary>
    /// Judged by the average: a 50% chance of a result worth 100 needs ingredients that sell for at
    /// least 50. Breaking even is allowed.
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
            // The order of the cost matters, as the first stack's item has to carry the text and
            // the list must match word for word.
            Assert.Contains($"{recipe.result.name}</color>: {list}", stacks[0].item.data.toolTip);

            // Full stacks of the right items must lead to this very recipe, so having more than it
            // costs may not hide it or bring up another.
            ItemSlot[] plenty = [.. stacks.Select(stack => stack with { amount = stack.item.maxStack })];
            Assert.Same(recipe, ScriptableRecipe.Find(content, plenty));
        });
    }
}
