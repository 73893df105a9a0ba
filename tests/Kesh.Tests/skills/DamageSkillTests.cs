/*
 * Pins the numbers and shapes of attack skills: damage, stun chance, area, category lock, effects
 * and tooltip. Each test sets up a SkillRange, places monsters relative to the caster, casts by
 * name and reads the blows the range has recorded. Chance is controlled through the range's dice,
 * so results do not vary between runs. Where a client is involved, its own world is inspected
 * beside the server's.
 */
namespace Kesh.Tests;

public class DamageSkillTests
{
    /// <summary>
    /// Each row gives the damage, the chance to stun and the length of the stun in seconds.
    /// </summary>
    [Theory]
    [InlineData("Jab", 35, 0.11f, 2.4667)]
    [InlineData("Lunge", 44, 0.135f, 2.7)]
    [InlineData("Gust", 35, 0.135f, 2.28)]
    [InlineData("Spit", 35, 0.11f, 2.4667)]
    [InlineData("Pitfall", 55, 0.22f, 1.2333)]
    public void Each_kind_of_blow_grows_with_the_caster_in_its_own_way(
        string skill, int amount, float chance, double stun)
    {
        foreach (bool lucky in (bool[])[true, false])
        {
            // A fresh range for each pass keeps cooldowns, blows and stuns of the first from
            // leaking into the second.
            using var range = new SkillRange();
            Monster victim = range.Place(0.3f, 0);
            // The roll lands 0.0001 to either side of the chance, which pins it closely: just
            // below stuns, just above does not.
            range.dice.roll = chance + (lucky ? -0.0001f : 0.0001f);

            range.Cast(skill, victim);
            // Not each kind strikes at the moment of casting, so the test waits for the first
            // blow, wherever it comes from.
            range.realm.RunUntil(() => range.blows.Count > 0);

            Assert.Equal([(victim, amount)], range.blows);
            // A stun is counted from the victim's last combat time. Without luck its end stays at
            // zero.
            Assert.Equal(lucky ? victim.lastCombatTime + stun : 0, victim.stunTimeEnd, 0.0001);
        }
    }

    /// <summary>
    /// Struck and spared positions bracket the edges. Gust, aimed right, reaches 5 but not 5.2 and
    /// nothing at -1.2 behind. Blast also strikes at -3, behind the caster. Swipe, aimed along y,
    /// reaches 2.1 but not 2.3, and not a monster at -0.3.
    /// </summary>
    [Theory]
    [InlineData("Gust", 1, 0, 5, 0.6f, true)]
    [InlineData("Gust", 1, 0, 5.2f, 0.6f, false)]
    [InlineData("Gust", 1, 0, -1.2f, 0.6f, false)]
    [InlineData("Blast", 1, 0, -3, 0.6f, true)]
    [InlineData("Blast", 1, 0, 3.2f, 0.6f, false)]
    [InlineData("Swipe", 0, 1, -1, 2.1f, true)]
    [InlineData("Swipe", 0, 1, 1.2f, 1, false)]
    [InlineData("Swipe", 0, 1, 0, 2.3f, false)]
    [InlineData("Swipe", 0, 1, 0, -0.3f, false)]
    public void An_area_strike_covers_its_shape_and_spares_friends(
        string skill, int dx, int dy, float x, float y, bool struck)
    {
        using var range = new SkillRange();
        // Bob stands inside the Swipe's area, so a blow on him would appear in the list and fail
        // the comparison.
        range.Join("Bob", 0, 1);
        Monster monster = range.Place(x, y);

        range.Cast(skill, facing: new Vector2(dx, dy));

        Assert.Equal(struck ? [(monster, skill == "Swipe" ? 41 : 35)] : [], range.blows);
        // Gust and Blast leave the Sore buff on whoever they strike, Swipe does not.
        Assert.Equal(struck && skill != "Swipe", monster.GetBuffIndexByName("Sore") != -1);
    }

    [Theory]
    [InlineData("Gust", 1)]
    [InlineData("Lull", 2)]
    public void A_skill_locks_its_whole_category_for_a_moment(string skill, double seconds)
    {
        using var range = new SkillRange();
        Assert.True(range.Cast(skill));

        range.realm.Run(seconds - 0.1);
        // Gust locks for one second, so Blast is refused at 0.9 and accepted at 1.1. The refused
        // attempt must not start a lock of its own, or the later cast would fail too.
        Assert.False(range.Cast("Blast"));
        range.realm.Run(0.2);
        Assert.True(range.Cast("Blast"));
    }

    [Fact]
    public void An_effect_with_a_velocity_drifts_on_the_server_and_on_clients()
    {
        using var range = new SkillRange();
        range.realm.Template<FrontEffectTemplate>("Drifting Flash").Show(range.caster, SkillRange.At(0, 0), 5);

        range.realm.Run(2);

        foreach (World world in (World[])[range.realm.server, range.ann.world])
        {
            SkillEffectFront flash = Assert.Single(SkillRange.Effects<SkillEffectFront>(world));
            // From (0, 0) to (4, -2) in two seconds is a drift of 2 and -1 per second. The
            // tolerance of 0.2 leaves room for steps and for the client's delay.
            Assert.InRange(Vector2.Distance(SkillRange.At(4, -2), flash.position), 0, 0.2f);
        }
    }

    [Fact]
    public void A_client_sees_a_strike_face_the_way_it_was_aimed_and_then_vanish()
    {
        using var range = new SkillRange(roundTrip: 0.15);
        // A function, not a stored list, so each call looks at the client's world as it is at that
        // moment.
        List<SkillEffectFront> Seen() => SkillRange.Effects<SkillEffectFront>(range.ann.world);

        range.ann.Do(own => own.Send.CmdUseSkill(own.GetSkillIndexByName("Gust"), new Vector2(-9, 0)));
        range.realm.RunUntil(() => Seen().Count > 0);

        // The aim of (-9, 0) arrives as a unit vector, and the effect stands two units ahead of
        // the caster in that direction.
        Assert.Equal(-Vector2.UnitX, Seen()[0].facing);
        Assert.Equal(range.caster.effectMount - new Vector2(2, 0), Seen()[0].position);
        range.realm.Run(1.1);
        Assert.Empty(Seen());
    }

    /// <summary>
    /// Checking the distance has a side effect on the server: it raises the caster's speed to 5
    /// even though the target is out of range. The same check on the client must leave the buffs
    /// alone.
    /// </summary>
    [Fact]
    public void A_charge_speeds_the_caster_up_even_from_afar_but_only_on_the_server()
    {
        using var range = new SkillRange();
        Monster far = range.Place(9, 0);
        range.ann.Target(far);

        Assert.False(range.Skill("Lunge").CheckDistance(range.ann.Player, out _));
        Assert.Empty(range.ann.Player.buffs);
        Assert.False(range.Skill("Lunge").CheckDistance(range.caster, out Vector2 destination));
        Assert.Equal((SkillRange.At(8.9f, 0), 5f), (destination, range.caster.speed));
    }

    [Fact]
    public void A_tooltip_shows_the_present_numbers_and_what_the_next_level_takes()
    {
        using var range = new SkillRange();
        // The with expression makes a changed copy, so the caster's real skill keeps its level
        // between calls.
        string Tip(int level, bool requirements = false) =>
            (range.Skill("Jab") with { level = level }).ToolTip(range.realm.server, requirements);

        Assert.Equal(3, range.Skill("Jab").cooldown);
        // An unlearned skill is described as level 1. The number that reads 3 here reads 7 at
        // level 5.
        Assert.Equal("Jab 1: 1s 2s 6 3 10 10% 2.0", Tip(0));
        // The upgrade lines appear at level 2, while the full texts compared at levels 0 and 5
        // contain none.
        Assert.EndsWith("2.0\n<i>Upgrade:</i>\n<i>  Required Level: 8</i>\n<i>  Required Skill Exp.: 20</i>\n", Tip(2));
        Assert.Equal("Jab 5: 1s 2s 6 7 10 10% 2.0\n" +
            "<b><i>Required Level: 4</i></b>\n<b><i>Required Skill Exp.: 10</i></b>\n" +
            "<b><i>Required Skill: Lunge Lv. 1 </i></b>\n", Tip(5, requirements: true));
    }
}
