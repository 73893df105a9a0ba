/*
 * Checks who receives heals and buffs, how much they get and how long the visible effects last.
 * Most tests build a SkillRange, place players or monsters around its caster Ann, wound them to 1
 * health and cast by skill name. The receivers are then recognised by their health or buffs. The
 * aura test looks at the client's world, the sparks test at the server's.
 */
namespace Kesh.Tests;

public class BuffAndHealTests
{
    /// <summary>
    /// Integer arithmetic gives 100 + 3500 / 20 = 275, so somebody wounded to 1 health ends at 276.
    /// </summary>
    const int healed = 100 + 35 * 100 / 20;

    /// <summary>
    /// Fractions do not show in the expected bonuses: speed is 2 at ability 1, 30 and 51 and
    /// reaches 3 at 100. The block chance is 0.1 in every row.
    /// </summary>
    [Theory]
    [InlineData(51, 75, 75, -10, 2)]
    [InlineData(30, 64, 65, -9, 2)]
    [InlineData(100, 99, 100, -14, 3)]
    [InlineData(1, 50, 50, -7, 2)]
    public void The_givers_ability_adds_whole_points_to_a_buff(
        int ability, int damage, int health, int defense, float speed)
    {
        Buff buff = Buff.Starting(0, TestContent.fixture.Find<BuffSkill>("Might")!, ability: ability);

        Assert.Equal((damage, health, defense, speed, 0.1f),
            (buff.damageBonus, buff.healthMaxBonus, buff.defenseBonus, buff.speedBonus, buff.blockChanceBonus));
    }

    /// <summary>
    /// The pka flag alone moves Cheer and Patch Up from Bob to Ann, and a monster never receives
    /// them here. Curse works the other way round: it stays on the monster but turns from Bob to
    /// Ann.
    /// </summary>
    [Theory]
    [InlineData("Cheer", "Bob", false, "Bob")]
    [InlineData("Cheer", "Bob", true, "Ann")]
    [InlineData("Cheer", "Sandbag", false, "Ann")]
    [InlineData("Curse", "Bob", false, "Ann")]
    [InlineData("Curse", "Sandbag", false, "Sandbag")]
    [InlineData("Patch Up", "Bob", false, "Bob")]
    [InlineData("Patch Up", "Bob", true, "Ann")]
    [InlineData("Patch Up", "Sandbag", false, "Ann")]
    public void What_does_not_suit_the_target_falls_back_on_the_caster(
        string skill, string aimedAt, bool pka, string receiver)
    {
        using var range = new SkillRange();
        Entity[] all = [range.caster, range.Join("Bob", 2, 0).OnServer, range.Place(3, 0)];
        foreach (Entity entity in all) entity.health = 1;
        range.caster.Pka = pka;

        range.Cast(skill, all.Single(entity => entity.name == aimedAt));

        // Single also fails when two entities are affected, so this shows that nobody else got a
        // share.
        Assert.Equal(receiver, all.Single(entity => entity.buffs.Count > 0 || entity.health == 1 + healed).name);
        // The effect may land on the caster, but the chosen target is still remembered.
        Assert.Equal(aimedAt, range.caster.target2!.name);
    }

    /// <summary>
    /// Without a party, Cy is healed. With one, Cy is left out for not being a member, although he
    /// stands closer than Bob.
    /// </summary>
    [Theory]
    [InlineData(false, "Ann Bob Cy")]
    [InlineData(true, "Ann Bob")]
    public void An_area_heal_reaches_living_allies_only(bool inParty, string expected)
    {
        using var range = new SkillRange();
        Player Join(string name, float x) => range.Join(name, x, 0).OnServer;
        (Player foe, Player corpse) = (Join("Foe", 1), Join("Dee", 1));
        // Each bystander fails for one reason: Far stands at 7 while Bob at 6 is still reached,
        // Foe's guild is at war with the caster's, Dee is dead and the last is a monster. The
        // array order must match the expected names, since the assertion compares sequences.
        Entity[] all = [range.caster, Join("Bob", 6), Join("Cy", 2), Join("Far", 7), foe, corpse, range.Place(1, 0)];
        foreach (Entity entity in all) entity.health = entity == corpse ? 0 : 1;
        range.caster.guild = new Guild { name = "Reds", warName = "Blues" };
        foe.guild = new Guild { name = "Blues" };
        // Far, Foe and Dee are members too, so membership alone must not get them healed.
        if (inParty) range.caster.party = new Party { partyId = 1, members = ["Ann", "Bob", "Far", "Foe", "Dee"] };

        range.Cast("Group Hug");

        Assert.Equal(expected.Split(' '), all.Where(entity => entity.health >= healed).Select(entity => entity.name));
    }

    [Fact]
    public void A_player_can_heal_anybodys_pet()
    {
        using var range = new SkillRange();
        Player bob = range.Join("Bob", 2, 0).OnServer;
        var pet = (Pet)range.realm.Template<Prefab>("Pup").Instantiate(range.realm.server, bob.position);
        pet.owner = bob;
        range.realm.server.server.Spawn(pet);
        // The wound comes after spawning, and the heal must then fill the pet exactly to its
        // maximum.
        pet.health = 1;

        range.Cast("Patch Up", pet);

        Assert.Equal(pet.healthMax, pet.health);
    }

    [Fact]
    public void An_area_buff_shows_one_aura_on_each_player_until_it_ends()
    {
        using var range = new SkillRange();
        range.Join("Bob", 3, 0);
        Monster monster = range.Place(1, 0);
        // Names are sorted but not made distinct, so a second aura on the same player would show
        // up as a repeated name.
        IEnumerable<string> Glowing() =>
            SkillRange.Effects<BuffSkillEffect>(range.ann.world).Select(aura => aura.target!.name).Order();

        range.Cast("Rally");
        range.realm.Run(3);
        // Casting again while the first buff runs must renew the aura, not add one. Three seconds
        // later it still glows, and 2.2 seconds after that it is gone.
        range.Cast("Rally");
        range.realm.Run(3);
        Assert.Equal(["Ann", "Bob"], Glowing());
        Assert.Empty(monster.buffs);

        range.realm.Run(2.2);
        Assert.Empty(Glowing());
    }

    [Fact]
    public void The_sparks_of_a_heal_follow_the_healed_for_a_second()
    {
        using var range = new SkillRange();
        range.Cast("Patch Up");
        OneTimeTargetSkillEffect sparks = SkillRange.Effects<OneTimeTargetSkillEffect>(range.realm.server).Single();

        // The caster moves after the sparks appear, so matching positions prove that they follow
        // and were not merely placed there.
        range.caster.Warp(SkillRange.At(2, 2));
        range.realm.Run(0.9);
        Assert.Equal((range.caster.effectMount, 1000), (sparks.position, range.caster.health));
        // 0.9 + 0.2 = 1.1 seconds, just past the effect's life of one second.
        range.realm.Run(0.2);
        Assert.True(sparks.destroyed);
    }
}
