/*
 * Checks the trap left by Pitfall: what sets it off, whom it strikes and when it goes. Lay casts
 * the skill at the caster's place and returns the server's effect, which the tests follow there or
 * through a client's view while they warp monsters and players about.
 */
namespace Kesh.Tests;

public class TrapTests
{
    [Fact]
    public void A_trap_waits_for_an_enemy_and_then_strikes_all_enemies_near_it_once()
    {
        using var range = new SkillRange();
        (Monster near, Monster first, Monster second) = (range.Place(3.9f, 0), range.Place(9, 0), range.Place(9, 1));
        range.Place(-4.3f, 0);
        // Neither this dead monster on the trap, nor Bob, nor the living one at 3.9 may set it
        // off.
        range.Place(0, 0).health = 0;
        TrapSkillEffect trap = Lay(range);
        range.Join("Bob", 0, 0);
        range.realm.Skip(15);
        Assert.False(trap.hit);

        range.caster.power = 29;
        first.agent.Warp(trap.position);
        second.agent.Warp(trap.position);
        range.realm.Settle();

        Assert.True(range.ann.Sees(trap)!.hit);
        // The blast reaches the monster at 3.9 but not the one at -4.3. Sorting by netId makes the
        // check independent of the order of the blows.
        Assert.Equal([(near, 90), (first, 90), (second, 90)], range.blows.OrderBy(blow => blow.victim.netId));
        Assert.Equal("Sore", near.buffs[0].name);
        range.realm.Run(0.5);
        Assert.Null(range.ann.Sees(trap));
    }

    [Fact]
    public void A_watchful_monster_sets_a_trap_off_as_soon_as_the_blast_would_reach_it()
    {
        using var range = new SkillRange();
        Monster sentry = range.Place(6, 0, "Sentry");
        TrapSkillEffect trap = Lay(range);
        Assert.False(trap.hit);

        // At 3.5 the sentry is not on the trap, yet sets it off, while the sandbag at 3.9 in the
        // test above did not.
        sentry.agent.Warp(SkillRange.At(3.5f, 0));
        range.realm.Settle();

        Assert.Equal([(sentry, 55)], range.blows);
    }

    [Fact]
    public void A_trap_stays_where_it_was_laid_and_goes_when_its_player_does()
    {
        using var range = new SkillRange();
        TrapSkillEffect trap = Lay(range);
        range.caster.Warp(SkillRange.At(5, 0));
        TestClient bob = range.Join("Bob", 2, 2);
        range.realm.RunUntil(() => bob.Sees(trap) is not null);
        Assert.Equal(SkillRange.At(0, 0), bob.Sees(trap)!.position);

        range.ann.LogOut();
        range.realm.Settle();
        Assert.Null(bob.Sees(trap));
    }

    static TrapSkillEffect Lay(SkillRange range)
    {
        range.Cast("Pitfall");
        range.realm.Settle();
        return SkillRange.Effects<TrapSkillEffect>(range.realm.server).Single();
    }
}
