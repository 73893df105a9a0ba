/*
 * Holds the shipped game data to a rule that spans monsters and players, so changing either can
 * break it.
 */
namespace Kesh.Tests;

/// <summary>The monsters of the real game.</summary>
public class BestiaryTests
{
    static readonly GameContent content = TestContent.shipped;

    static MonsterTemplate[] monsters => [.. content.prefabs.Values.OfType<MonsterTemplate>()];

    [Fact]
    public void Nobody_can_shoot_a_monster_from_beyond_its_leash()
    {
        // Each skill counts at its own highest level, and the longest range among all player
        // templates is used.
        float longestShot = content.prefabs.Values.OfType<PlayerTemplate>().SelectMany(known => known.skillTemplates)
            .Max(skill => skill.castRange.Get(skill.maxLevel));

        Assert.All(monsters, monster =>
        {
            Assert.NotEmpty(monster.skillTemplates);
            Assert.True(monster.followDistance > monster.moveDistance + monster.size.X + longestShot, monster.name);
        });
    }
}
