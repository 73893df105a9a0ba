namespace Kesh.Game;

public abstract class HealSkill : ScriptableSkill
{
    public LinearInt healsHealth { get; init; }
    public LinearInt healsMana { get; init; }

    /// <summary>What is seen on whoever is healed.</summary>
    public OneTimeEffectTemplate? effect { get; init; }

    public void SpawnEffect(Entity caster, Entity spawnTarget) =>
        effect?.Instantiate(caster.world, spawnTarget.position).Spawn(caster, spawnTarget);

    public override string ToolTip(int level, bool showRequirements = false) => base.ToolTip(level, showRequirements)
        .Fill("{HEALSHEALTH}", healsHealth.Get(level))
        .Fill("{HEALSMANA}", healsMana.Get(level));

    protected void Heal(Entity caster, Entity patient, int skillLevel)
    {
        int Scaled(LinearInt heals) => heals.Get(skillLevel) + caster.Ability * heals.Get(skillLevel) / 20;
        patient.health = patient.health.Plus(Scaled(healsHealth));
        patient.mana = patient.mana.Plus(Scaled(healsMana));
        SpawnEffect(caster, patient);
    }
}

/// <summary>Heals one entity: the target if it is of the caster's kind or a player's pet, or else the caster.</summary>
public sealed class TargetHealSkill : HealSkill
{
    public bool canHealSelf { get; init; } = true;
    public bool canHealOthers { get; init; }

    public Entity? CorrectedTarget(Entity caster) =>
        OtherTarget(caster) is { } other && canHealOthers && (other.IsKinOf(caster) || (other, caster) is (Pet, Player))
            ? other
            : canHealSelf ? caster : null;

    public override bool CheckTarget(Entity caster) => (caster.target = CorrectedTarget(caster)) is { IsAlive: true };

    public override bool CheckDistance(Entity caster, int skillLevel, out Vector2 destination) =>
        IsInRange(caster, CorrectedTarget(caster), skillLevel, out destination);

    public override void Apply(Entity caster, int skillLevel)
    {
        if (caster.target is { IsAlive: true } patient) Heal(caster, patient, skillLevel);
    }
}

/// <summary>Heals the caster's allies around it.</summary>
public sealed class AreaHealSkill : HealSkill
{
    /// <summary>What is seen over the whole area.</summary>
    public required FrontEffectTemplate effecto { get; init; }

    /// <summary>Seconds for which <see cref="effecto"/> stays.</summary>
    public float Timer { get; init; }

    public override bool CheckTarget(Entity caster) => TargetSelf(caster);

    public override bool CheckDistance(Entity caster, int skillLevel, out Vector2 destination) =>
        WorksFromHere(caster, out destination);

    public override void Apply(Entity caster, int skillLevel)
    {
        effecto.Show(caster, caster.effectMount, Timer);
        foreach (Entity patient in KinAround(caster, skillLevel))
            if (caster is not Player healer || AreAllies(healer, (Player)patient)) Heal(caster, patient, skillLevel);
    }

    // In a party only its members count, and a guild's enemies in war never do.
    static bool AreAllies(Player healer, Player other) =>
        (!healer.InParty() || healer.party.Contains(other.name))
        && !(healer.InGuild() && other.InGuild() && other.guild.name == healer.guild.warName);
}
