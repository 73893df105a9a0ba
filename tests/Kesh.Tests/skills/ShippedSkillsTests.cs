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
        Monster slime = realm.server.spawned.Values.Select(known => known.sceneObject.Get<Monster>())
            .First(monster => monster?.name == "Slime")!;
        TestClient ann = realm.Join("Ann", className: className, at: slime.position);
        Player player = ann.OnServer;
        Assert.Equal(["Normal Attack", "Throw"], player.skills.Take(2).Select(skill => skill.name));

        realm.RunUntil(() => ann.Sees(slime) is not null);
        ann.Target(slime);
        const int firstClassSkill = 2;
        realm.RunUntil(() =>
        {
            ann.Do(own => own.Send.CmdUseSkill(firstClassSkill, slime.position - own.position));
            return !slime.IsAlive;
        }, limit: 15);
        Assert.InRange(player.HealthPercent(), 0.3, 1);

        (player.level, player.skillExperience) = (2, 4 * slime.template.rewardSkillExperience);
        Assert.Contains(player.skills, player.CanUpgradeSkill);
    }

    [Fact]
    public void Every_skill_has_an_icon_and_a_tooltip_with_all_its_numbers_filled_in() =>
        Assert.All(content.skills.Values, skill =>
        {
            Assert.NotNull(skill.image);
            Assert.Contains(skill.name, skill.ToolTip(skill.maxLevel));
            Assert.DoesNotMatch("[{}]", skill.ToolTip(skill.maxLevel));
        });

    [Fact]
    public void Only_what_is_made_for_throwing_can_be_thrown_away()
    {
        string throwable = content.Find<TargetProjectileSkilll>("Throw")!.requiredWeaponCategory;
        Assert.All(content.items.Values.OfType<WeaponItem>(), weapon =>
            Assert.Equal(weapon.projectile is not null, weapon.category.StartsWith(throwable, StringComparison.Ordinal)));
    }
}
