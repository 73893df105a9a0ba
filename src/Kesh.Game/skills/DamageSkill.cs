/*
 * Skills that strike a single enemy: the base class turns the numbers per level into a Blow, and
 * the aimed ones check the target and its range. Apply then builds the blow, passes it through
 * StruckBy with the caster and lands it on the victim. It tests only that a target is set, so it
 * relies on CheckTarget having run first.
 */
namespace Kesh.Game;

public abstract class DamageSkill : ScriptableSkill
{
    public LinearInt damage { get; init; } = new(1);
    public LinearFloat stunChance { get; init; }
    public LinearFloat stunTime { get; init; }

    public override string ToolTip(int level, bool showRequirements = false) => base.ToolTip(level, showRequirements)
        .Fill("{DAMAGE}", damage.Get(level))
        .FillPercent("{STUNCHANCE}", stunChance.Get(level))
        .Fill("{STUNTIME}", stunTime.Get(level), "F1");

    protected Blow BlowAt(int level) => new(damage.Get(level), stunChance.Get(level), stunTime.Get(level));
}

/// <summary>A skill that needs an enemy within its range.</summary>
public abstract class AimedDamageSkill : DamageSkill
{
    public override bool CheckTarget(Entity caster) => caster.CanAttack(caster.target);

    public override bool CheckDistance(Entity caster, int skillLevel, out Vector2 destination) =>
        IsInRange(caster, caster.target, skillLevel, out destination);
}

/// <summary>One blow at the target.</summary>
public sealed class TargetDamageSkill : AimedDamageSkill
{
    /// <summary>A buff that the blow leaves on the victim.</summary>
    public BuffSkill? Burn { get; init; }

    public override void Apply(Entity caster, int skillLevel)
    {
        if (caster.target is { } victim) BlowAt(skillLevel).StruckBy(caster).Land(caster, victim, Burn, skillLevel);
    }
}

/// <summary>A charge: the caster is sped up as it closes in, and then strikes.</summary>
public sealed class TargetTell : AimedDamageSkill
{
    public required BuffSkill Speeder { get; init; }

    public override bool CheckDistance(Entity caster, int skillLevel, out Vector2 destination)
    {
        // The server gives the buff before the range is measured, so a caster still too far away
        // is sped up too. A repeated check renews the buff instead of stacking it, as buffs are
        // replaced by name.
        if (caster.isServer && CheckTarget(caster))
            caster.AddOrRefreshBuff(Buff.Starting(caster.now, Speeder, skillLevel, caster.Ability));
        return base.CheckDistance(caster, skillLevel, out destination);
    }

    public override void Apply(Entity caster, int skillLevel)
    {
        if (caster.target is not { } victim) return;
        (int own, int casters) = (damage.Get(skillLevel), caster.damage);
        // The sum below replaces the amount that StruckBy leaves and keeps the rest of the blow.
        // With own 20 and casters 50 it is 50 + 20 + 10 = 80; integer division adds nothing for a
        // product below 100.
        Blow blow = BlowAt(skillLevel).StruckBy(caster, chanceDivisor: 100, timeDivisor: 100);
        (blow with { amount = casters + own + casters * own / 100 }).Land(caster, victim);
    }
}
