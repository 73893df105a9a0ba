namespace Kesh.Game;

/// <summary>Strikes every enemy in a circle before or around the caster. The cast range is its diameter.</summary>
public sealed class FrontAttack : DamageSkill
{
    const float categoryCooldown = 1;

    public required FrontEffectTemplate effect { get; init; }

    /// <summary>Seconds for which the effect stays.</summary>
    public float Timer { get; init; }

    /// <summary>The circle lies around the caster.</summary>
    public bool Center { get; init; }

    /// <summary>A buff that the blow leaves on every victim.</summary>
    public BuffSkill? Burn { get; init; }

    public string _cooldownCategory { get; init; } = "";

    public string cooldownCategory => CategoryOrName(_cooldownCategory);

    public override bool CheckTarget(Entity caster) => IsCategoryReady(caster, cooldownCategory);

    public override bool CheckDistance(Entity caster, int skillLevel, out Vector2 destination) =>
        WorksFromHere(caster, out destination);

    public override void Apply(Entity caster, int skillLevel)
    {
        (caster as Player)?.SetSkillCooldown(cooldownCategory, categoryCooldown);
        float range = castRange.Get(skillLevel);
        Vector2 facing = Center ? Vector2.Zero : caster.lookDirection;
        Vector2 center = caster.effectMount + range * facing / 3;
        effect.Show(caster, center, Timer, facing);
        BlowAt(skillLevel).StruckBy(caster, chanceDivisor: 100, timeDivisor: 250)
            .LandAround(caster, center, range / 2, Burn, skillLevel);
    }
}

/// <summary>Strikes every enemy in a square ahead of the caster, and never stuns. The cast range is its side.</summary>
public sealed class SlashDamageSkill : DamageSkill
{
    const float effectTime = 0.6f;

    public FrontEffectTemplate? effect { get; init; }

    public override bool CheckTarget(Entity caster) => TargetSelf(caster);

    public override bool CheckDistance(Entity caster, int skillLevel, out Vector2 destination)
    {
        destination = caster.position + caster.lookDirection;
        return true;
    }

    public override void Apply(Entity caster, int skillLevel)
    {
        float side = castRange.Get(skillLevel);
        Vector2 ahead = caster.lookDirection * side / 2;
        effect?.Show(caster, caster.effectMount + ahead, effectTime, caster.lookDirection);
        var square = Bounds.Around(caster.position + ahead, new Vector2(side));
        foreach (Entity victim in caster.world.EntitiesInBox(square).FindAll(caster.CanAttack))
            caster.DealDamageAt(victim, damage.Get(skillLevel) + caster.damage);
    }
}

/// <summary>Despite its name it harms nobody: all it does is lock its category for a player.</summary>
public sealed class AreaDamage : ScriptableSkill
{
    const float categoryCooldown = 2;

    public string _cooldownCategory { get; init; } = "";

    public string cooldownCategory => CategoryOrName(_cooldownCategory);

    public override bool CheckTarget(Entity caster) => TargetSelf(caster) && IsCategoryReady(caster, cooldownCategory);

    public override bool CheckDistance(Entity caster, int skillLevel, out Vector2 destination) =>
        WorksFromHere(caster, out destination);

    public override void Apply(Entity caster, int skillLevel) =>
        (caster as Player)?.SetSkillCooldown(cooldownCategory, categoryCooldown);
}
