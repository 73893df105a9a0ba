/*
 * Checks how levels, attributes, equipment, experience and timed effects turn into a creature's
 * numbers. Players are joined at a chosen level and changed through commands or the server's copy,
 * while monsters are built from templates made in the test, so their base values stand next to the
 * expected results.
 */
namespace Kesh.Tests;

public class StatsTests
{
    [Fact]
    public void Attribute_points_and_equipment_add_to_the_stats()
    {
        using var realm = new TestRealm();
        TestClient ann = realm.Join("Ann", level: 7, className: "Squire");
        ann.OnServer.equipment[1] = new ItemSlot(realm.Item("Helmet"), 1);

        ann.Do(player =>
        {
            player.Send.CmdIncreaseResistance();
            player.Send.CmdIncreaseDexterity();
            // Seventeen increases are requested in all, more than there are points for. The
            // strength ones come last and run into the limit: five are asked for, but power ends
            // at 2 with nothing left to spend.
            for (int i = 0; i < 10; i++) player.Send.CmdIncreaseIntelligence();
            for (int i = 0; i < 5; i++) player.Send.CmdIncreaseStrength();
        });

        Player seen = ann.Player;
        Assert.Equal((2, 0), (seen.power, seen.AttributesSpendable()));
        Assert.Equal((124, 160, 17, 2), (seen.healthMax, seen.manaMax, seen.damage, seen.defense));
        Assert.Equal((4.015f, 0.003f, 2), (seen.speed, seen.criticalChance, seen.manaRecoveryRate));
    }

    /// <summary>
    /// 200 pays 140 for the second level and leaves 60. A negative amount becomes 0, and at the cap
    /// of 100 the surplus is cut to 438215.
    /// </summary>
    [Theory]
    [InlineData(1, 200, 2, 60)]
    [InlineData(1, 1000, 4, 445)]
    [InlineData(1, -5, 1, 0)]
    [InlineData(99, long.MaxValue, 100, 438215)]
    public void Experience_raises_the_level_up_to_the_cap(int from, long gained, int level, long left)
    {
        using var realm = new TestRealm();
        Player ann = realm.Join("Ann", level: from).OnServer;
        int celebrations = 0;
        realm.server.hooks.player.OnLevelUp_ += _ => celebrations++;
        ann.health = 1;

        ann.experience = gained;

        Assert.Equal((level, left, level - from), (ann.level, ann.experience, celebrations));
        Assert.Equal(level > from ? (100, 0) : (1, -1), (ann.health, ann.GetBuffIndexByName("Level Up")));
    }

    /// <summary>
    /// One tick heals 1, up to the maximum, and then poisons for 10: 10 becomes 11 and then 1. From
    /// 9 it reaches 10, where the poison would kill, so it is held back unless lethal is 1. The
    /// dead do not heal.
    /// </summary>
    [Theory]
    [InlineData(100, 0, 90)]
    [InlineData(10, 0, 1)]
    [InlineData(9, 0, 10)]
    [InlineData(9, 1, 0)]
    [InlineData(0, 0, 0)]
    public void Each_second_heals_and_then_poisons_but_not_to_death(int health, int lethal, int afterwards)
    {
        using var realm = new TestRealm();
        Monster sick = new MonsterTemplate { name = "Sick", _healthReduction = new(10), _PkinZone = new(lethal) }
            .Instantiate(realm.server, Vector2.One);
        realm.server.server.Spawn(sick);
        sick.health = health;

        realm.Run(1.5);

        Assert.Equal(afterwards, sick.health);
    }

    /// <summary>
    /// Damage is 10 at levels 2 and 3, one growth step of 4 less at level 1 and one more at level
    /// 4.
    /// </summary>
    [Fact]
    public void Damage_grows_with_every_second_level_and_speed_stays_positive()
    {
        using var realm = new TestRealm();
        Monster beast = new MonsterTemplate { name = "Beast", _damage = new(10, 4), _speed = new(1, -1) }
            .Instantiate(realm.server, Vector2.One);

        (int, float) At(int level)
        {
            beast.level = level;
            return (beast.damage, beast.speed);
        }

        Assert.Equal([(6, 1), (10, 0), (10, 0.1f), (14, 0.1f)], Enumerable.Range(1, 4).Select(At));
    }
}
