/*
 * Tests the shipped game content instead of made-up test data, so a change to a skill, item, class
 * or monster can fail here without any change to code. Two tests play a short fight against a
 * slime in a TestRealm, with the player joining right where the slime stands. The other two only
 * walk through the skill and item tables.
 */
namespace Kesh.Tests;

public class ShippedSkillsTests
{
    static GameContent content => TestContent.shipped;

    public static TheoryData<string> classes => [.. content.library.All<PlayerTemplate>().Select(known => known.name)];

    [Theory]
    [MemberData(nameof(classes))]
    public void A_new_character_wins_its_first_fight_and_soon_has_something_to_learn(string className)
    {
        using var realm = new TestRealm(content: content);
        Monster slime = FirstSlime(realm);
        TestClient ann = realm.Join("Ann", className: className, at: slime.position);
        Player player = ann.OnServer;
        Assert.Equal(["Normal Attack", "Throw"], player.skills.Take(2).Select(skill => skill.name));

        realm.RunUntil(() => ann.Sees(slime) is not null);
        ann.Target(slime);
        // Slots 0 and 1 hold the Normal Attack and Throw checked above, so slot 2 is the first
        // skill that comes from the class.
        const int firstClassSkill = 2;
        realm.RunUntil(() =>
        {
            // Sent again at each poll, since one use need not kill the slime.
            ann.Do(own => own.Send.CmdUseSkill(firstClassSkill, slime.position - own.position));
            return !slime.IsAlive;
        }, limit: 15);
        Assert.InRange(player.HealthPercent(), 0.3, 1);

        (player.level, player.skillExperience) = (2, 4 * slime.template.rewardSkillExperience);
        Assert.Contains(player.skills, player.CanUpgradeSkill);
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
        slime.skills.Clear();
        // With its own skills cleared, the slime can only do harm through the skill under test.
        slime.skills.Add(new Skill(realm.Template<ScriptableSkill>(skill), slime.now));

        slime.OnAggro(ann);

        realm.RunUntil(() => ann.health < ann.healthMax, limit: 8);
    }

    [Fact]
    public void Every_skill_has_an_icon_and_a_tooltip_with_all_its_numbers_filled_in() =>
        Assert.All(content.skills.Values, skill =>
        {
            Assert.NotNull(skill.image);
            Assert.Contains(skill.name, skill.ToolTip(skill.maxLevel));
            // A brace left in the text is a placeholder that nothing filled in.
            Assert.DoesNotMatch("[{}]", skill.ToolTip(skill.maxLevel));
        });

    [Fact]
    public void Only_what_is_made_for_throwing_can_be_thrown_away()
    {
        string throwable = content.Find<TargetProjectileSkilll>("Throw")!.requiredWeaponCategory;
        // Comparing two booleans checks both directions: a throwable weapon needs a projectile,
        // and a weapon with a projectile must be throwable.
        Assert.All(content.items.Values.OfType<WeaponItem>(), weapon => Assert.Equal(
            weapon.projectile is not null, weapon.category.StartsWith(throwable, StringComparison.Ordinal)));
    }

    static Monster FirstSlime(TestRealm realm) =>
        realm.server.spawned.Values.First(known => known.name == "Slime").sceneObject.Get<Monster>()!;
}
