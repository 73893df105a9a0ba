/*
 * Follows a blow through the running game: how much it takes, who may deal it, and what stun,
 * death and revival do. Most tests act on the server's own entities through OnServer and then let
 * the realm settle or run, because the client's screen and its view of an entity change only once
 * messages have arrived. The victims are test monsters picked by name for their defense, blocking
 * or critical hits.
 */
namespace Kesh.Tests;

public class DamageTests
{
    static readonly Vector2 nearby = new(2, 0);

    /// <summary>
    /// A blow of 100 spreads to between 90 and 110, and a defense of 30 leaves 60 to 80. A blow of
    /// 0 still takes 1, unless it is blocked.
    /// </summary>
    [Theory]
    [InlineData("Armoured Straw Man", 100, 60, 80)]
    [InlineData("Armoured Straw Man", 0, 1, 1)]
    [InlineData("Straw Man", 9, 8, 9)]
    [InlineData("Shielded Straw Man", 100, 0, 0)]
    public void A_blow_is_spread_by_a_tenth_and_lessened_by_defense(string victimKind, int amount, int least, int most)
    {
        using var realm = new TestRealm();
        TestClient ann = realm.Join("Ann");
        var victim = realm.Spawn<Monster>(victimKind, nearby);

        // So many blows are dealt so that both ends of the spread turn up, as the test asks for
        // the exact least and most.
        int[] losses =
            [.. Enumerable.Range(0, 300).Select(_ => Loss(victim, () => ann.OnServer.DealDamageAt(victim, amount)))];
        realm.Settle();

        Assert.Equal((least, most), (losses.Min(), losses.Max()));
        Assert.Equal(losses.Select(loss => loss == 0 ? "<i>Block!</i>" : $"{loss}"), ann.screen.damageTexts);
        Assert.True(victim.lastCombatTime > 0 && victim.lastCombatTime == ann.OnServer.lastCombatTime);
    }

    [Fact]
    public void A_critical_hit_grows_with_dexterity_and_drains_more_mana()
    {
        using var realm = new TestRealm();
        TestClient ann = realm.Join("Ann");
        var attacker = realm.Spawn<Monster>("Deadeye", nearby);
        var victim = realm.Spawn<Monster>("Armoured Straw Man", nearby);
        int spread = 0;
        // The spread is random, so the hook catches what it came to. If 67 became 70, the text
        // would be twice 70 less 30, which is "80 Crit!".
        realm.server.hooks.entity.DealDamageAt_ += (_, _, amount) => spread = amount;

        attacker.DealDamageAt(victim, 67, amountMana: 50);
        realm.Settle();

        Assert.Equal([$"{2 * (spread - 30)} Crit!", "35"], ann.screen.damageTexts);
        Assert.Equal(100 - 35, victim.mana);
    }

    [Fact]
    public void The_invincible_lose_nothing_but_still_take_offence()
    {
        using var realm = new TestRealm();
        TestClient ann = realm.Join("Ann");
        var victim = realm.Spawn<Monster>("Dummy", nearby);
        victim.invincible = true;

        ann.OnServer.DealDamageAt(victim, 100, stunChance: 1, stunTime: 5);
        realm.Settle();

        // The stun was certain to land and still did not, but the victim has turned on its
        // attacker.
        Assert.Equal((50, 0, ann.OnServer), (victim.health, victim.stunTimeEnd, victim.target));
        // An invincible victim shows a plain 0, not the text of a block.
        Assert.Equal(["0"], ann.screen.damageTexts);
    }

    [Fact]
    public void A_short_stun_does_not_end_a_long_one()
    {
        using var realm = new TestRealm();
        TestClient ann = realm.Join("Ann");
        var victim = realm.Spawn<Monster>("Straw Man", nearby);

        ann.OnServer.DealDamageAt(victim, 1, stunChance: 1, stunTime: 3);
        // If the later stun replaced the first, the victim would be free after 1 second instead of
        // 3.
        ann.OnServer.DealDamageAt(victim, 1, stunChance: 1, stunTime: 1);

        realm.Run(2.9);
        Assert.Equal(State.stunned, ann.Sees(victim)!.state);
        // This brings the time to 3.2 seconds, which leaves some room for the news to reach the
        // client.
        realm.Run(0.3);
        Assert.NotEqual(State.stunned, ann.Sees(victim)!.state);
    }

    [Fact]
    public void Only_living_enemies_in_plain_sight_and_outside_safe_zones_can_be_attacked()
    {
        using var realm = new TestRealm();
        Player ann = realm.Join("Ann").OnServer, bob = realm.Join("Bob").OnServer;
        Monster At(float x, float y) => realm.Spawn<Monster>("Dummy", new Vector2(x, y));
        (Monster open, Monster walled, Monster sheltered, Monster dead) = (At(2, 0), At(13, 0), At(0, 30), At(3, 0));
        dead.health = 0;
        Entity?[] all = [null, ann, bob, open, walled, sheltered, dead, realm.Spawn<Npc>("Bystander", nearby)];

        // Bob is no target for Ann until her Pka is set below, while the monster may attack either
        // player.
        Assert.Equal([open], all.Where(ann.CanAttack));
        Assert.Equal([ann, bob], all.Where(open.CanAttack));
        ann.Pka = true;
        Assert.Equal([bob, open], all.Where(ann.CanAttack));
    }

    /// <summary>
    /// Half of 101 is 50.5, which becomes 50, and half of 103 is 51.5, which becomes 52.
    /// </summary>
    [Theory]
    [InlineData(101, 50)]
    [InlineData(103, 52)]
    public void Reviving_rounds_a_half_to_the_even_number(int healthMax, int revived)
    {
        using var realm = new TestRealm();
        Entity body = new MonsterTemplate { _healthMax = new(healthMax) }.Instantiate(realm.server, nearby);
        realm.server.server.Spawn(body);

        body.Revive(0.5f);

        Assert.Equal(revived, body.health);
    }

    [Fact]
    public void The_dead_keep_their_experience_and_lasting_buffs_and_wake_at_the_nearest_start()
    {
        using var realm = new TestRealm();
        TestClient ann = realm.Join("Ann", at: new Vector2(100, 0), className: "Warrior");
        ann.OnServer.StartVip();
        ann.OnServer.StartBless();
        (ann.OnServer.experience, ann.OnServer.mana) = (100, 30);

        // Asking to respawn while alive must not keep her from dying when her health then goes to
        // 0.
        ann.Do(player => player.Send.CmdRespawn());
        ann.OnServer.health = 0;
        realm.Run(1);
        // The VIP buff outlasts death and the blessing does not.
        Assert.Equal((State.dead, true, false), (ann.Player.state, ann.Player.IsVip(), ann.Player.IsBless()));

        ann.Do(player => player.Send.CmdRespawn());
        Player woken = ann.Player;
        // She died at 100, 0 and wakes at 150, 0 with the mana and experience she had.
        Assert.Equal((new Vector2(150, 0), 50, 30, 100L), (woken.position, woken.health, woken.mana, woken.experience));
    }

    // An outlaw comes back weakened, but a dead one must not come back alive.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Who_left_dead_comes_back_dead_and_can_rise(bool outlaw)
    {
        using var realm = new TestRealm();
        TestClient ann = realm.Join("Ann");
        ann.OnServer.health = 0;
        // Her state has to become dead before she logs out, for that is what is saved.
        realm.Run(1);

        ann.LogOut();
        // The buff is put in the database while she is away, so that she meets it on loading.
        if (outlaw)
            realm.server.AtTheFile(database =>
                database.Execute("INSERT INTO character_buffs VALUES ('Ann','Murderer',1,600)"));
        ann.ComeBack("Ann");
        Assert.Equal((State.dead, 0), (ann.OnServer.state, ann.OnServer.health));

        ann.Do(player => player.Send.CmdRespawn());
        Assert.Equal((State.idle, 50), (ann.Player.state, ann.Player.health));
    }

    /// <summary>
    /// Health is read straight after the blow, with no tick between, so nothing else can change the
    /// difference.
    /// </summary>
    static int Loss(Entity victim, Action blow)
    {
        int before = victim.health;
        blow();
        return before - victim.health;
    }
}
