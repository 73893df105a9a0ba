/*
 * Checks how monsters pick targets, use skills, die, come back and rest. The tests mostly steer
 * them from outside, by warping players on the server, dealing damage directly or setting health,
 * and then run time until the monster has reacted. Most take place round a shared home point away
 * from the origin, and several compare the server's monster with the copy a client sees.
 */
namespace Kesh.Tests;

public class MonsterTests
{
    static readonly Vector2 home = new(40, 0);

    [Fact]
    public void A_monster_goes_for_whoever_comes_near_and_gives_up_at_its_leash()
    {
        using var realm = new TestRealm();
        TestClient ann = realm.Join("Ann", at: home + new Vector2(4, 0));
        var dog = realm.Spawn<Monster>("Watchdog", home);
        realm.Run(1);
        Assert.Null(dog.target);

        ann.OnServer.Warp(home + new Vector2(3, 0));
        realm.RunUntil(() => ann.screen.damageTexts.Count > 0, limit: 2);

        // The leash is 5, and counts to the near edge of a body that is 0.9 wide.
        ann.OnServer.Warp(home + new Vector2(5.4f, 0));
        realm.Run(2);
        Assert.Equal(ann.OnServer, dog.target);
        // Half the body width comes off the distance: 5.4 leaves 4.95, inside the leash, and 5.55
        // leaves 5.10, outside it.
        ann.OnServer.Warp(home + new Vector2(5.55f, 0));
        realm.RunUntil(() => dog.target is null, limit: 1);
        ann.OnServer.Warp(home + new Vector2(9, 0));
        realm.RunUntil(() => dog.position == home && ann.Sees(dog)!.position == home, limit: 4);
    }

    /// <summary>
    /// Ann stands 5 away and strikes first. A fifth nearer is 4, and the newcomer must be closer
    /// than that: at exactly 4 the monster stays with Ann, at 3.95 it turns to Bob.
    /// </summary>
    [Theory]
    [InlineData(3.95f, "Bob")]
    [InlineData(4, "Ann")]
    public void A_newcomer_draws_a_monster_only_from_a_fifth_nearer(float distance, string chosen)
    {
        using var realm = new TestRealm();
        Player ann = realm.Join("Ann", at: home + new Vector2(5, 0)).OnServer;
        Player bob = realm.Join("Bob", at: home - new Vector2(distance, 0)).OnServer;
        var monster = realm.Spawn<Monster>("Dummy", home);

        ann.DealDamageAt(monster, 1);
        bob.DealDamageAt(monster, 1);

        Assert.Equal(chosen, monster.target!.name);
    }

    [Fact]
    public void Skills_take_turns_and_one_that_cools_down_is_passed_over()
    {
        using var realm = new TestRealm();
        realm.Join("Ann", at: home + Vector2.UnitX);
        List<int> cast = [];
        // Records the attacker's skill index at each hit on the server, which gives the order of
        // the casts.
        realm.server.hooks.entity.DealDamageAt_ += (attacker, _, _) => cast.Add(attacker.currentSkill);

        realm.Spawn<Monster>("Watchdog", home);
        realm.RunUntil(() => cast.Count == 7);

        // Skill 1 gets its first turn and is then still cooling down, so the rotation goes from 0
        // straight to 2.
        Assert.Equal([0, 1, 2, 0, 2, 0, 2], cast);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_corpse_holds_its_loot_for_a_while_and_then_the_monster_is_back_or_gone(bool respawns)
    {
        using var realm = new TestRealm();
        TestClient ann = realm.Join("Ann", at: home + new Vector2(9, 0));
        var dog = realm.Spawn<Monster>("Watchdog", home);
        // Dying one unit away from home shows later that a respawn happens at home and not where
        // the corpse lay.
        dog.agent.Warp(home + Vector2.UnitY);
        (dog.respawn, dog.health) = (respawns, 0);

        realm.Run(2.9);
        Monster corpse = ann.Sees(dog)!;
        Assert.Equal((State.dead, 7L), (corpse.state, corpse.gold));
        Assert.Equal(["Pebble", "Helmet"], corpse.inventory.Select(slot => slot.item.name));
        // The checks fall at 2.9, 4.8 and 6.3 seconds after death: corpse present, corpse gone,
        // monster back if it respawns.
        realm.Run(1.9);
        Assert.Null(ann.Sees(dog));

        realm.Run(1.5);
        Assert.Equal(respawns, ann.Sees(dog) is not null);
        if (ann.Sees(dog) is { } back) Assert.Equal((home, 50, false), (back.position, back.health, back.HasLoot()));
    }

    [Fact]
    public void A_monster_lured_to_a_safe_zone_vanishes_and_leaves_nothing_to_kill_or_loot()
    {
        using var realm = new TestRealm();
        // Ann is the bait and Bob the onlooker, 7 units from the dog, whose view tells when it
        // vanishes and returns.
        TestClient ann = realm.Join("Ann", at: new Vector2(0, 22.5f)), bob = realm.Join("Bob", at: new Vector2(0, 14));
        var dog = realm.Spawn<Monster>("Watchdog", new Vector2(0, 21));

        ann.OnServer.Warp(new Vector2(0, 24.2f));
        realm.RunUntil(() => bob.Sees(dog) is null, limit: 4);

        Assert.Equal((false, false), (dog.HasLoot(), bob.OnServer.CanAttack(dog)));
        realm.RunUntil(() => bob.Sees(dog)?.position == new Vector2(0, 21), limit: 4);
    }

    [Fact]
    public void A_strolling_monster_heals_a_twentieth_every_second_and_sleeps_while_nobody_sees_it()
    {
        using var realm = new TestRealm();
        var rover = realm.Spawn<Monster>("Rover", home);
        realm.Run(2);
        Assert.Equal((home, false), (rover.position, rover.sceneObject.awake));

        realm.Join("Ann", at: home + new Vector2(9, 0));
        realm.RunUntil(() => rover.position != home);
        rover.health = 1000;
        realm.Run(2);

        // Two seconds bring 10,000 on top of the 1000, which is 5000 a second, a twentieth of
        // 100,000.
        Assert.Equal(11_000, rover.health);
    }
}
