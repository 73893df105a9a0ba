/*
 * Checks the skills and weapons of the shipped content, partly by comparing templates and partly
 * by letting skills work in a running realm. The realm tests use the first slime found as target
 * or attacker and put the player on its position, so that distance plays no part.
 */
namespace Kesh.Tests;

[Trait("Content", "Shipped")]
public class ShippedSkillsTests
{
    static GameContent content => TestContent.shipped;

    [Fact]
    public void Every_class_begins_with_the_two_common_attacks_and_has_four_skills_of_its_own()
    {
        IReadOnlyList<PlayerTemplate> classes = content.library.All<PlayerTemplate>();
        Assert.All(classes, own =>
        {
            Assert.Equal(["Normal Attack", "Throw"], own.skillTemplates.Take(2).Select(skill => skill.name));
            var others = classes.Where(other => other != own).SelectMany(other => other.skillTemplates);
            // Except compares with all other classes together and drops duplicates, so four
            // different skills must remain that no other class has.
            Assert.True(own.skillTemplates.Except(others).Count() >= 4);
        });
    }

    [Fact]
    public void An_image_fades_before_its_caster_can_gather_an_army()
    {
        using var realm = new TestRealm(content: content);
        Monster slime = FirstSlime(realm);
        Player ann = realm.Join("Ann", className: "Energist", level: 60, at: slime.position).OnServer;
        CloneSkill skill = realm.Template<CloneSkill>("Mirror Image");
        ann.target = slime;
        skill.Apply(ann, skill.maxLevel);
        bool AnyLeft() => realm.server.spawned.Values.Any(known => known.name == skill.summonPrefab.name);
        Assert.True(AnyLeft());

        // The limit is the cooldown at the highest level: the image must be gone before the skill
        // could be cast again.
        realm.RunUntil(() => !AnyLeft(), limit: skill.cooldown.Get(skill.maxLevel));
    }

    [Theory]
    [InlineData("Sting")]
    [InlineData("Shadow Bolt")]
    [InlineData("Inferno")]
    public void A_monster_hurts_a_player_with_each_kind_of_creature_skill(string skill)
    {
        using var realm = new TestRealm(content: content);
        Monster slime = FirstSlime(realm);
        Player ann = realm.Join("Ann", at: slime.position).OnServer;
        // With its own skills removed, the slime can only do harm through the skill under test.
        // This has to happen before it is provoked.
        slime.skills.Clear();
        slime.skills.Add(new Skill(realm.Template<ScriptableSkill>(skill), slime.now));

        slime.OnAggro(ann);

        realm.RunUntil(() => ann.health < ann.healthMax);
    }

    [Fact]
    public void Only_what_is_made_for_throwing_can_be_thrown_away()
    {
        string throwable = content.Find<TargetProjectileSkilll>("Throw")!.requiredWeaponCategory;
        // Holds both ways: a weapon with a projectile must have the throwing category, and one
        // without must not.
        Assert.All(content.items.Values.OfType<WeaponItem>(), weapon => Assert.Equal(
            weapon.projectile is not null, weapon.category.StartsWith(throwable, StringComparison.Ordinal)));
    }

    static Monster FirstSlime(TestRealm realm) =>
        realm.server.spawned.Values.First(known => known.name == "Slime").sceneObject.Get<Monster>()!;
}
