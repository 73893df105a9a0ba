namespace Kesh.Game;

/// <summary>Its sprite points to the right.</summary>
public sealed class ProjectileEffectTemplate : EffectTemplate
{
    /// <summary>In units per second.</summary>
    public float speed { get; init; } = 25;

    /// <summary>It stays for a moment after the hit, to show its <see cref="impact"/> ("effect").</summary>
    public bool efeito { get; init; }

    public Sprite? impact { get; init; }

    /// <summary>A buff that the hit leaves on the victim.</summary>
    public BuffSkill? deBuff { get; init; }

    /// <summary>The hit drains mana as well.</summary>
    public bool Mana { get; init; }

    public override ProjectileSkillEffect Instantiate(World world, Vector2 position) =>
        Assemble(world, position, new ProjectileSkillEffect(this) { deBuff = deBuff });

    protected override void Validate(Action<string> complain)
    {
        if (speed <= 0) complain("speed must be above 0");
    }
}

/// <summary>Flies after its target and never misses. Every process moves its own copy; the server's one hits.</summary>
public sealed partial class ProjectileSkillEffect(ProjectileEffectTemplate template) : SkillEffect(template), ITick
{
    const float impactTime = 0.5f;

    public new ProjectileEffectTemplate template => (ProjectileEffectTemplate)base.template;

    [Synced] public partial bool hit { get; private set; }

    /// <summary>The way that it last flew.</summary>
    public Vector2 heading { get; private set; } = Vector2.UnitX;

    // Fixed when it is fired, whatever becomes of the caster's stats during the flight.
    public Blow blow { get; set; }
    public int abilityCaster { get; set; } = 1;
    public int skillLevel { get; set; } = 1;
    public BuffSkill? deBuff { get; set; }

    public void Tick()
    {
        if (target is { } victim && caster is { } shooter && (victim.IsAlive || hit))
        {
            if (FlyTowards(victim.collider.bounds.center) && isServer && !hit) Strike(shooter, victim);
        }
        else if (isServer)
        {
            sceneObject.Destroy();
        }
    }

    // A client's picture of the caster is a little ahead of the server's or behind it.
    protected override void OnClientBegin()
    {
        if (!isServer && !hit && caster is { } shooter) position = shooter.effectMount;
    }

    /// <returns>Whether it has arrived.</returns>
    bool FlyTowards(Vector2 goal)
    {
        (Vector2 way, float step) = (goal - position, template.speed * scene.clock.deltaTime);
        if (!way.IsZero()) heading = Vector2.Normalize(way);
        position = way.Length() <= step ? goal : position + heading * step;
        return position == goal;
    }

    void Strike(Entity shooter, Entity victim)
    {
        hit = true;
        int drain = template.Mana ? (int)((0.5 + 0.25 * skillLevel) * blow.amount) : 0;
        shooter.DealDamageAt(victim, blow.amount, blow.stunChance, blow.stunTime, drain);
        if (deBuff is not null)
        {
            victim.AddOrRefreshBuff(Buff.Starting(now, deBuff, skillLevel, abilityCaster));
            deBuff.SpawnEffect(shooter, victim);
        }
        if (template.efeito) DestroyAfter(impactTime);
        else sceneObject.Destroy();
    }
}
