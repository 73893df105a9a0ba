/*
 * Checks what a kill pays and who gets it. Two tests call the pure formulas on Player, while the
 * others go through Slay, which kills a fresh monster in one blow so that the rewards are handed
 * out inside DealDamageAt. Parties are set straight on the server's players by Unite. The asserts
 * then read experience, skill experience and level, where experience is what remains after
 * level-ups have been paid.
 */
namespace Kesh.Tests;

public class RewardTests
{
    /// <summary>
    /// The results fit a loss of two percent per level above the monster: 10 levels leave 800 of
    /// 1000, 70 leave zero and not a negative sum, and 25 leave half of 5, cut to 2.
    /// </summary>
    [Theory]
    [InlineData(1000, 30, 20, 800)]
    [InlineData(1000, 30, 40, 1000)]
    [InlineData(1000, 90, 20, 0)]
    [InlineData(5, 26, 1, 2)]
    public void Weaker_monsters_are_worth_less(long reward, int killerLevel, int monsterLevel, long worth) =>
        Assert.Equal(worth, Player.BalanceExpReward(reward, killerLevel, monsterLevel));

    /// <summary>
    /// The rounding up comes before the bonus of 0.15 per further member: 100 among three is 34,
    /// times 1.3 is 44.2, so 44; among four it is 25 times 1.45, so 36.
    /// </summary>
    [Theory]
    [InlineData(1, 100)]
    [InlineData(3, 44)]
    [InlineData(4, 36)]
    public void A_share_is_rounded_up_and_grows_with_the_party(int members, long share) =>
        Assert.Equal(share, Player.CalculatePartyExperienceShare(100, members, 0.15f, 10, 10));

    /// <summary>
    /// VIP adds a fifth: 800 becomes 960. Mod gets fifty times the base, 40,000 and 4000, and
    /// 37,115 of the experience goes into level-ups.
    /// </summary>
    [Theory]
    [InlineData("Ann", false, 800, 80)]
    [InlineData("Ann", true, 960, 96)]
    [InlineData("Mod", true, 40_000 - 37_115, 4000)]
    public void A_kill_pays_its_killer_once(string name, bool vip, long experience, long skillExperience)
    {
        using var realm = new TestRealm();
        Player killer = realm.Join(name, level: 30).OnServer;
        if (vip) killer.StartVip();

        Monster slain = Slay(realm, killer, "Quarry");
        // A second blow to the corpse, which must not pay again.
        killer.DealDamageAt(slain, 1000);

        Assert.Equal((experience, skillExperience), (killer.experience, killer.skillExperience));
    }

    [Theory]
    [InlineData(true, 520, 416, 44)]
    [InlineData(false, 1200, 0, 120)]
    public void A_sharing_party_splits_among_those_near_and_the_dead_get_nothing(
        bool shares, long annGains, long bobGains, long annsSkillExperience)
    {
        using var realm = new TestRealm();
        Player ann = realm.Join("Ann", level: 20).OnServer, bob = realm.Join("Bob", level: 30).OnServer;
        // Cat is near but dead: she counts in the split by three, yet receives nothing. Dan, 21
        // units away, does not count at all.
        Player fallen = realm.Join("Cat").OnServer, far = realm.Join("Dan", at: new Vector2(0, -21)).OnServer;
        Player stranger = realm.Join("Eve").OnServer;
        Unite(shares, ann, bob, fallen, far);
        ann.StartVip();
        fallen.health = 0;

        Slay(realm, ann, "Quarry");

        // A third is 334, with the bonus 434, and with the killer's VIP status 520.8. Bob's level takes a fifth away.
        Assert.Equal((annGains, bobGains), (ann.experience, bob.experience));
        Assert.Equal(annsSkillExperience, ann.skillExperience);
        Assert.All([fallen, far, stranger], other => Assert.Equal((1, 0L), (other.level, other.experience)));
    }

    [Fact]
    public void Huge_rewards_do_not_wrap()
    {
        using var realm = new TestRealm();
        Player ann = realm.Join("Ann").OnServer;
        Unite(shares: true, ann);
        // One below the maximum, so any larger reward would overflow unless the sum is capped.
        ann.skillExperience = long.MaxValue - 1;

        Slay(realm, ann, "Jackpot");

        Assert.Equal((100, long.MaxValue), (ann.level, ann.skillExperience));
    }

    /// <summary>
    /// Bob never strikes and is level 90, yet he gets the same full amount as Ann, so neither
    /// damage done nor level matters here.
    /// </summary>
    [Theory]
    [InlineData(true, 100, 15)]
    [InlineData(false, 0, 0)]
    public void A_boss_pays_every_onlooker_if_its_killer_lives(bool lives, long experience, long skillExperience)
    {
        using var realm = new TestRealm();
        Player ann = realm.Join("Ann").OnServer, onlooker = realm.Join("Bob", level: 90).OnServer;
        if (!lives) ann.health = 0;

        Slay(realm, ann, "Overlord");

        Assert.All([ann, onlooker], player =>
            Assert.Equal((experience, skillExperience), (player.experience, player.skillExperience)));
    }

    [Fact]
    public void A_level_gained_in_death_leaves_the_player_able_to_respawn()
    {
        using var realm = new TestRealm();
        Player ann = realm.Join("Ann").OnServer;
        // Dead before the kill is paid. Gaining levels normally refills health, but here it must
        // stay at 0.
        ann.health = 0;

        Slay(realm, ann, "Quarry");

        Assert.Equal((4, 0, State.dead), (ann.level, ann.health, ann.state));
    }

    /// <summary>
    /// The damage of 1000 is meant to kill outright. The corpse is returned so that a test can
    /// strike it again.
    /// </summary>
    static Monster Slay(TestRealm realm, Player killer, string kind)
    {
        var monster = realm.Spawn<Monster>(kind, new Vector2(2, 0));
        killer.DealDamageAt(monster, 1000);
        return monster;
    }

    static void Unite(bool shares, params Player[] members)
    {
        var party = new Party(1, [.. members.Select(member => member.name)], shares, false, false);
        foreach (Player member in members) member.party = party;
    }
}
