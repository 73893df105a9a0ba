/*
 * Checks the shipped monsters against the rest of the game's content: that they drop what players
 * need, and that their leash is longer than the players' reach. Both tests read the templates
 * alone and run no realm.
 */
namespace Kesh.Tests;

/// <summary>The monsters of the real game.</summary>
[Trait("Content", "Shipped")]
public class BestiaryTests
{
    static readonly GameContent content = TestContent.shipped;

    static MonsterTemplate[] monsters => [.. content.prefabs.Values.OfType<MonsterTemplate>()];

    [Fact]
    public void Every_piece_of_tiered_gear_and_every_ingredient_drops_somewhere()
    {
        string[] tiers = ["Worn ", "Iron ", "Verdant ", "Tidal ", "Ashen "];
        // Ingredients that are usable items are left out, so they need no monster to drop them.
        // The space after each tier keeps out names that merely begin with the same letters.
        IEnumerable<ScriptableItem> wanted = content.items.Values.Where(item => tiers.Any(item.name.StartsWith))
            .Concat(content.recipes.Values.SelectMany(recipe => recipe.ingredients)
                .Select(ingredient => ingredient.item!)
                .Where(item => item is not UsableItem));

        Assert.Empty(wanted.Except(monsters.SelectMany(monster => monster.dropChances).Select(drop => drop.item)));
    }

    [Fact]
    public void Nobody_can_shoot_a_monster_from_beyond_its_leash()
    {
        // The longest range of any class's skill, taken at its highest level.
        float longestShot = content.prefabs.Values.OfType<PlayerTemplate>().SelectMany(known => known.skillTemplates)
            .Max(skill => skill.castRange.Get(skill.maxLevel));

        Assert.All(monsters, monster =>
        {
            Assert.NotEmpty(monster.skillTemplates);
            // With moveDistance 3, a width of 1 and a longest shot of 8, the leash must be more
            // than 12.
            Assert.True(monster.followDistance > monster.moveDistance + monster.size.X + longestShot, monster.name);
        });
    }
}
