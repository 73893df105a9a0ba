namespace Kesh.Game;

/// <summary>A skill that lends its bonuses to an entity for a time.</summary>
public abstract class BuffSkill : BonusSkill
{
    public LinearFloat buffTime { get; init; } = new(60);
    public bool remainAfterDeath { get; init; }

    /// <summary>What is seen on the entity while the buff lasts.</summary>
    public BuffEffectTemplate? effect { get; init; }

    public void SpawnEffect(Entity caster, Entity spawnTarget)
    {
        if (effect?.Instantiate(caster.world, spawnTarget.position) is not { } visual) return;
        visual.buffName = name;
        visual.Spawn(caster, spawnTarget);
    }

    public override string ToolTip(int level, bool showRequirements = false) =>
        base.ToolTip(level, showRequirements).Replace("{BUFFTIME}", Utils.PrettySeconds(buffTime.Get(level)));

    /// <summary>Gives the buff with the caster's ability, and shows it.</summary>
    protected void Bestow(Entity caster, Entity receiver, int skillLevel)
    {
        receiver.AddOrRefreshBuff(Buff.Starting(caster.now, this, skillLevel, caster.Ability));
        SpawnEffect(caster, receiver);
    }
}

/// <summary>Buffs one entity: the target if it is of a kind that the skill is meant for, or else the caster.</summary>
public sealed class TargetBuffSkill : BuffSkill
{
    public bool canBuffSelf { get; init; } = true;
    public bool canBuffOthers { get; init; }
    public bool canBuffEnemies { get; init; }

    public Entity? CorrectedTarget(Entity caster) =>
        OtherTarget(caster) is { } other
        && (other.IsKinOf(caster) ? canBuffOthers : canBuffEnemies && caster.CanAttack(other)) ? other
        : canBuffSelf ? caster : null;

    public override bool CheckTarget(Entity caster) => (caster.target = CorrectedTarget(caster)) is { IsAlive: true };

    public override bool CheckDistance(Entity caster, int skillLevel, out Vector2 destination) =>
        IsInRange(caster, CorrectedTarget(caster), skillLevel, out destination);

    public override void Apply(Entity caster, int skillLevel)
    {
        if (caster.target is { IsAlive: true } receiver) Bestow(caster, receiver, skillLevel);
    }
}

/// <summary>Buffs everybody of the caster's kind around it.</summary>
public sealed class AreaBuffSkill : BuffSkill
{
    public override bool CheckTarget(Entity caster) => TargetSelf(caster);

    public override bool CheckDistance(Entity caster, int skillLevel, out Vector2 destination) =>
        WorksFromHere(caster, out destination);

    public override void Apply(Entity caster, int skillLevel)
    {
        foreach (Entity receiver in KinAround(caster, skillLevel)) Bestow(caster, receiver, skillLevel);
    }
}
