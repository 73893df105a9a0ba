namespace Kesh.Game;

/// <summary>Lays a trap at the caster's feet. Its <see cref="BonusSkill.damageBonus"/> is the damage.</summary>
public sealed class TrapSkill : BuffSkill
{
    public required TrapEffectTemplate trap { get; init; }

    /// <summary>Laying a trap waits for other skills of this category, but does not lock it.</summary>
    public string _cooldownCategory { get; init; } = "";

    public string cooldownCategory => CategoryOrName(_cooldownCategory);

    public override bool CheckTarget(Entity caster) => IsCategoryReady(caster, cooldownCategory);

    public override bool CheckDistance(Entity caster, int skillLevel, out Vector2 destination) =>
        WorksFromHere(caster, out destination);

    public override void Apply(Entity caster, int skillLevel)
    {
        if (caster is not Player) return;
        TrapSkillEffect laid = trap.Instantiate(caster.world, caster.position);
        laid.damage = damageBonus.Get(skillLevel);
        laid.Spawn(caster, at: null);
    }
}
