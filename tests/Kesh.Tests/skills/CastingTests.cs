/*
 * Covers a cast from request to cooldown, with the targets, skill learning and buffs around it.
 * The test framework makes a new instance per test, so each starts with its own realm, a Warrior
 * named Ann and a straw man already targeted at 1.5 units. Begin sends a skill request and waits
 * until the server is casting; tests then disturb the cast, let time run and compare the state.
 * Server state is read through ann.OnServer and the client's copy through ann.Player.
 */
namespace Kesh.Tests;

public sealed class CastingTests : IDisposable
{
    /// <summary>
    /// These are positions in the Warrior's skill list, which commands use as skill numbers. The
    /// list ends at 3, so 4 serves below as an unknown skill.
    /// </summary>
    const int normalAttack = 0, haste = 1, longJab = 2, masterJab = 3;

    readonly TestRealm realm = new();
    readonly TestClient ann;
    readonly Monster straw;

    public CastingTests()
    {
        ann = realm.Join("Ann", className: "Warrior");
        straw = realm.Spawn<Monster>("Straw Man", new Vector2(1.5f, 0));
        ann.Target(straw);
    }

    /// <summary>
    /// Counted from the damage texts on Ann's own screen, so a blow appears here once the client
    /// has been told of it.
    /// </summary>
    int blows => ann.screen.damageTexts.Count;

    public void Dispose() => realm.Dispose();

    /// <summary>
    /// The expected cooldowns fit 5100 / (510 + dexterity): 5100 / 510 = 10, 5100 / 610 = 8.3607
    /// and 5100 / 1010 = 5.0495.
    /// </summary>
    [Theory]
    [InlineData(0, 10)]
    [InlineData(100, 8.3607)]
    [InlineData(500, 5.0495)]
    public void A_special_skill_takes_half_a_second_and_dexterity_shortens_its_cooldown(int dexterity, double cooldown)
    {
        Player caster = ann.OnServer;
        caster.dexterity = dexterity;

        Begin(longJab);
        // Mana is still full while casting. The cost of 10 is taken when the cast completes.
        Assert.Equal((0.5f, 100), (caster.skills[longJab].CastTimeRemaining(caster.now), caster.mana));
        // Stopping on the very step that ends the cast keeps the cooldown whole, which the
        // four-digit comparison below needs.
        realm.RunUntil(() => caster.state == State.idle);

        Assert.Equal(cooldown, caster.skills[longJab].CooldownRemaining(caster.now), precision: 4);
        Assert.Equal(90, caster.mana);
    }

    [Theory]
    [InlineData("cancelled")]
    [InlineData("stunned")]
    [InlineData("drained")]
    public void A_broken_cast_costs_nothing_and_does_nothing(string how)
    {
        Player caster = ann.OnServer;
        Begin(longJab);

        if (how == "cancelled") ann.Player.Send.CmdCancelAction();
        if (how == "stunned") caster.stunTimeEnd = caster.now + 0.2;
        // One less than the cost of 10, so the cast starts with enough mana and fails at its end.
        if (how == "drained") caster.mana = 9;
        realm.Run(1);

        Assert.Equal((0, State.idle, -1, null), (blows, caster.state, caster.currentSkill, caster.nextTarget));
        // At least, not exactly, because mana may have grown during the second that passed.
        Assert.True(caster.skills[longJab].IsReady(caster.now) && caster.mana >= (how == "drained" ? 9 : 100));
    }

    /// <summary>
    /// The first attack lands in both rows, even on a target that has fled to 8, as it had already
    /// begun. The waiting skill is checked when its turn comes, so it lands at distance 2 and not
    /// at 8.
    /// </summary>
    [Theory]
    [InlineData(2, 2)]
    [InlineData(8, 1)]
    public void A_skill_asked_for_during_a_cast_waits_its_turn_and_is_checked_like_any_other(float fledTo, int landed)
    {
        Begin(normalAttack);
        straw.agent.Warp(new Vector2(fledTo, 0));

        ann.Do(player => player.Send.CmdUseSkill(longJab, Vector2.UnitX));
        // The request has reached the server, yet the running attack is still the current skill
        // and has not struck.
        Assert.Equal((normalAttack, 0), (ann.OnServer.currentSkill, blows));
        realm.Run(0.6);
        Assert.Equal(1, blows);
        realm.Run(1);
        Assert.Equal(landed, blows);
    }

    /// <summary>
    /// The larger component decides the axis and its sign the direction. Squaring -3e38 would
    /// overflow a float, so that row guards against measuring the vector's length. For NaN the
    /// expected result is the direction set beforehand.
    /// </summary>
    [Theory]
    [InlineData(500, 3, 1, 0)]
    [InlineData(-1, 40, 0, 1)]
    [InlineData(-3e38f, 1, -1, 0)]
    [InlineData(float.NaN, 1, 0, -1)]
    public void A_request_faces_one_of_four_directions(float x, float y, float lookX, float lookY)
    {
        ann.Do(player => player.Send.CmdCancelAction());
        ann.OnServer.lookDirection = new Vector2(0, -1);
        Vector2 faced = ann.OnServer.lookDirection;
        // The hook samples the player's direction whenever an entity ticks and ignores the straw
        // man, so faced holds the last value seen during ticks.
        realm.server.hooks.entity.Tick_ += entity => faced = entity is Player ? entity.lookDirection : faced;

        ann.Do(player => player.Send.CmdUseSkill(haste, new Vector2(x, y)));

        Assert.Equal(new Vector2(lookX, lookY), faced);
    }

    [Fact]
    public void Unknown_unlearned_and_cooling_skills_are_refused()
    {
        Begin(longJab);
        realm.Run(1);

        // In turn: below the list, past its end, not yet learned, and still cooling from the cast
        // above.
        foreach (int index in (int[])[-1, 4, masterJab, longJab])
        {
            ann.Do(player => player.Send.CmdUseSkill(index, Vector2.UnitX));
            Assert.Equal((State.idle, -1), (ann.OnServer.state, ann.OnServer.currentSkill));
        }
    }

    [Fact]
    public void A_target_picked_during_a_cast_takes_over_after_it()
    {
        var other = realm.Spawn<Monster>("Straw Man", new Vector2(-1.5f, 0));
        Begin(longJab);

        ann.Target(other);
        // The new pick waits in nextTarget, so the blow under way still hits the one it was aimed
        // at.
        Assert.Equal((straw, other), (ann.OnServer.target, ann.OnServer.nextTarget));
        realm.Run(1);

        Assert.Equal(other, ann.OnServer.target);
        Assert.Equal((true, false), (straw.health < straw.healthMax, other.health < other.healthMax));
    }

    /// <summary>
    /// The target set aside for the cancelled buff has to be forgotten. If it lingered, the end of
    /// the next attack would restore the straw man in place of the newly picked monster.
    /// </summary>
    [Fact]
    public void A_broken_buff_does_not_bring_its_old_target_back_after_a_later_blow()
    {
        var other = realm.Spawn<Monster>("Straw Man", new Vector2(-1.5f, 0));
        Begin(haste);
        ann.Do(player => player.Send.CmdCancelAction());
        ann.Target(other);

        Begin(normalAttack);
        realm.Run(1);

        Assert.Equal(other, ann.OnServer.target);
    }

    [Fact]
    public void A_skill_that_turns_on_its_caster_gives_the_target_back_also_on_the_run()
    {
        // Added on the server at run time, hence the index is taken from the end of the list
        // further down.
        ann.OnServer.skills.Add(new Skill(realm.Template<ScriptableSkill>("Swipe"), 0));
        ann.Player.WalkTo(new Vector2(-6, 0));
        realm.Run(0.5);
        // The cast must begin while she is walking, as that is the case under test.
        realm.RunUntil(() => ann.OnServer.state == State.moving);

        Begin(ann.OnServer.skills.Count - 1);
        realm.Run(1);

        Assert.Equal(straw, ann.OnServer.target);
    }

    [Fact]
    public void A_target_that_the_client_dropped_on_its_own_can_be_picked_again()
    {
        // The server still holds the straw man as target, so picking it again changes nothing
        // there. The client must get its target back all the same.
        ann.Player.target = null;

        ann.Target(straw);

        Assert.Equal(ann.Sees(straw), ann.Player.target);
    }

    /// <summary>
    /// Sets level and experience on the server, asks for the upgrade, and returns what the client
    /// then sees. The calls build on each other, so their order matters.
    /// </summary>
    [Fact]
    public void Skills_are_learned_in_order_with_levels_and_skill_experience()
    {
        (int, int, long) After(int index, int level, long skillExperience)
        {
            (ann.OnServer.level, ann.OnServer.skillExperience) = (level, skillExperience);
            ann.Do(player => player.Send.CmdUpgradeSkill(index));
            return (ann.Player.skills[longJab].level, ann.Player.skills[masterJab].level, ann.Player.skillExperience);
        }

        // Refused because the long jab is still at level 1. The same skill succeeds in the last
        // call, once the long jab has reached 2.
        Assert.Equal((1, 0, 50), After(masterJab, level: 5, 50));
        // The long jab needs character level 5 and 50 skill experience. This call and the next
        // each miss one of them by one.
        Assert.Equal((1, 0, 50), After(longJab, level: 4, 50));
        Assert.Equal((1, 0, 49), After(longJab, level: 5, 49));
        Assert.Equal((1, 0, 50), After(99, level: 5, 50));
        Assert.Equal((2, 0, 0), After(longJab, level: 5, 50));
        // Level and experience are ample here, yet a skill already at level 2 goes no higher and
        // nothing is spent.
        Assert.Equal((2, 0, 999), After(longJab, level: 99, 999));
        Assert.Equal((2, 1, 0), After(masterJab, level: 5, 0));
    }

    [Fact]
    public void Lasting_conditions_add_up_while_other_buffs_start_afresh()
    {
        Player player = ann.OnServer;
        player.StartVip();
        player.StartOffender();
        realm.Skip(50);
        float vipLeft = player.buffs[0].BuffTimeRemaining(player.now);

        player.StartVip();
        player.StartOffender();

        // VIP time gains 600 seconds on top of what was left. The offender mark had 10 of its 60
        // seconds left and returns to 60, not 70.
        Assert.Equal([vipLeft + 600, 60], player.buffs.Select(buff => buff.BuffTimeRemaining(player.now)));
        realm.Skip(60);
        Assert.Equal((true, false), (ann.Player.IsVip(), ann.Player.IsOffender()));
    }

    [Fact]
    public void Skill_cooldowns_and_buffs_wait_through_a_logout_and_category_cooldowns_do_not()
    {
        Begin(haste);
        ann.OnServer.SetItemCooldown("Potion", 100);
        realm.Run(5.5);
        Assert.Equal(94.5, ann.OnServer.GetItemCooldown("Potion"), precision: 2);
        Assert.Equal(0, ann.Player.GetSkillCooldown("Potion"));

        ann.LogOut();
        realm.Skip(1000);
        ann.ComeBack("Ann");

        // Fetched again after the login, because the earlier player object belonged to the ended
        // session.
        Player back = ann.Player;
        // About 25 seconds of cooldown and 15 of the buff remain despite 1000 seconds offline,
        // whereas the 94.5 seconds on the potion category have run out.
        Assert.InRange(back.skills[haste].CooldownRemaining(back.now), 24.5, 25.1);
        Assert.InRange(Assert.Single(back.buffs).BuffTimeRemaining(back.now), 14.5, 15.1);
        Assert.Equal((5, 0), (back.speed, back.GetItemCooldown("Potion")));
    }

    /// <summary>
    /// Requires a skill that is ready and learned: the wait allows one second for the server to
    /// enter the casting state. It returns during the cast, not after it.
    /// </summary>
    void Begin(int skill)
    {
        ann.Player.Send.CmdUseSkill(skill, Vector2.UnitX);
        realm.RunUntil(() => ann.OnServer.state == State.casting, limit: 1);
    }
}
