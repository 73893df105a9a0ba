/*
 * Checks skills that launch a projectile by casting them on a SkillRange and letting simulated
 * time pass. Hits are read from range.blows, and the effect objects are looked up among the
 * spawned entities of the server or of the client's world. Casting and flight are separate:
 * nothing lands until the realm runs, so a test can change the caster, target or gear in between.
 */
namespace Kesh.Tests;

public class ProjectileTests
{
    [Theory]
    [InlineData("Leech", 1, 26)]
    [InlineData("Leech", 2, 35)]
    [InlineData("Spit", 2, 26)]
    public void A_projectile_hits_once_on_arrival_with_the_numbers_it_left_with(string skill, int level, int drained)
    {
        using var range = new SkillRange();
        Monster victim = range.Place(5, 0.6f);
        range.Wear(0, "Javelins");
        List<ProjectileSkillEffect> Seen() => SkillRange.Effects<ProjectileSkillEffect>(range.ann.world);

        range.Cast(skill, victim, level: level);
        // The blow must still be 35 on arrival, so power gained after the launch may not count.
        range.caster.power = 100;
        range.realm.Run(0.9);
        Assert.Empty(range.blows);
        Assert.InRange(Seen().Single().position.X, SkillRange.At(4, 0).X, SkillRange.At(5, 0).X);

        range.realm.Run(0.4);
        Assert.True(Seen().Single().hit);
        range.realm.Run(0.5);
        Assert.Empty(Seen());
        Assert.Equal([(victim, 35)], range.blows);
        Assert.Equal((1000 - drained, 1), (victim.mana, range.caster.equipment[0].amount));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_projectile_vanishes_when_its_target_dies_or_its_caster_leaves(bool targetDies)
    {
        using var range = new SkillRange();
        Monster victim = range.Place(5, 0);

        range.Cast("Spit", victim);
        if (targetDies) victim.health = 0;
        else range.caster.sceneObject.Destroy();
        // Two ticks are far short of the flight time, so the effect ends by losing its target or
        // caster and not by arriving.
        range.realm.Step(2);

        Assert.Empty(SkillRange.Effects<ProjectileSkillEffect>(range.realm.server));
        Assert.Empty(range.blows);
    }

    [Theory]
    [InlineData("Bowshot", "Sling", 1, 0.9)]
    [InlineData("Toss", "Javelins", 0, 0.5)]
    public void Ammunition_is_spent_by_chance_down_to_the_last_piece_and_no_further(
        string skill, string weapon, int spentSlot, double share)
    {
        const int stack = 500;
        using var range = new SkillRange();
        Monster victim = range.Place(5, 0);
        Assert.False(range.Cast(skill, victim));
        range.Wear(0, weapon, spentSlot == 0 ? stack : 1);
        range.Wear(1, "Sling Stones", stack);

        int shots = 0;
        while (shots < 3 * stack && range.Cast(skill, victim)) shots++;

        // 500 pieces spent at a chance of 0.9 last about 556 shots, at 0.5 about 1000. Stopping at
        // the loop's cap of 1500 would give 0.33 and fail both rows.
        Assert.Equal(share, (double)stack / shots, 0.05);
        // The realm has not run since the first shot, so each projectile is still there to be
        // counted.
        Assert.Equal(shots, SkillRange.Effects<ProjectileSkillEffect>(range.realm.server).Count);
        Assert.Equal(spentSlot == 0 ? [0, stack] : [1, 0], range.caster.equipment.Select(slot => slot.amount));
    }

    [Fact]
    public void A_thrown_weapon_brings_its_own_projectile_and_the_skills_debuff()
    {
        using var range = new SkillRange();
        Monster victim = range.Place(1, 0);
        range.Wear(0, "Javelins", 10);
        range.Cast("Toss", victim, level: 3);
        // The javelin already in the air still lands after this swap.
        range.Wear(0, "Sword");
        range.Cast("Toss", victim);
        range.realm.Run(0.5);

        Assert.Single(range.blows);
        Assert.Contains("Toss: missing projectile", range.realm.log.lines);
        Assert.Equal(("Sore", 3, 35), (victim.buffs[0].name, victim.buffs[0].level, victim.buffs[0].ability));
        Assert.Same(victim, SkillRange.Effects<BuffSkillEffect>(range.realm.server).Single().target);
    }
}
