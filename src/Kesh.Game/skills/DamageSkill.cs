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
}

/// <summary>One blow at the target.</summary>
public sealed class TargetDamageSkill : DamageSkill
{
    /// <summary>A buff that the blow leaves on the victim.</summary>
    public BuffSkill? Burn { get; init; }

    public override bool CheckTarget(Entity caster) => caster.CanAttack(caster.target);

    public override bool CheckDistance(Entity caster, int skillLevel, out Vector2 destination) =>
        IsInRange(caster, caster.target, skillLevel, out destination);

    public override void Apply(Entity caster, int skillLevel)
    {
        if (caster.target is not { } victim) return;
        (int own, int casters, int ability) = (damage.Get(skillLevel), caster.damage, caster.Ability);
        (float chance, float time) = (stunChance.Get(skillLevel), stunTime.Get(skillLevel));
        caster.DealDamageAt(victim, own + casters / 2 + casters * own / 30, chance + chance * ability / 350, time + time * ability / 150);
        if (Burn is not null) victim.AddOrRefreshBuff(Buff.Starting(caster.now, Burn, skillLevel, ability));
    }
}
