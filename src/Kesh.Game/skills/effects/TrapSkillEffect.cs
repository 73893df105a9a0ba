namespace Kesh.Game;

public sealed class TrapEffectTemplate : EffectTemplate
{
    /// <summary>The strip that is played when it springs.</summary>
    public Sprite? sprung { get; init; }

    /// <summary>The width of the plate that sets it off.</summary>
    public float size { get; init; } = 1.2f;

    public float stunChance { get; init; }
    public float stunTime { get; init; }

    /// <summary>A buff that it leaves on every victim, at <see cref="skillLevel"/>.</summary>
    public BuffSkill? deBuff { get; init; }

    public int skillLevel { get; init; } = 1;

    // The body is there for the aggro areas of creatures to find.
    public override TrapSkillEffect Instantiate(World world, Vector2 position)
    {
        var (trap, plate) = (new TrapSkillEffect(this), new Vector2(size));
        return Assemble(world, position, trap, new Plate(trap, plate), new Body(plate) { layer = (int)BodyLayer.Trap });
    }

    sealed class Plate(TrapSkillEffect trap, Vector2 size) : Trigger(size)
    {
        protected override void OnEnter(Body body)
        {
            if (body.owner is Entity { isServer: true } entity) trap.OnTrodOnBy(entity);
        }
    }
}

/// <summary>Waits for an enemy while its player is in the world, then strikes all enemies around it once.</summary>
public sealed partial class TrapSkillEffect(TrapEffectTemplate template) : SkillEffect(template), ITick
{
    const float blastRadius = 4, springTime = 0.5f;

    public new TrapEffectTemplate template => (TrapEffectTemplate)base.template;

    [Synced] public partial bool hit { get; private set; }

    public int damage { get; set; } = 1;

    public void Tick()
    {
        if (isServer && caster is null) sceneObject.Destroy();
    }

    /// <summary>Springs it, with the damage and ability that its player has now.</summary>
    public void apply()
    {
        if (hit || !isServer || caster is not { } trapper) return;
        hit = true;
        List<Entity> victims = new Blow(damage, template.stunChance, template.stunTime).StruckBy(trapper)
            .LandAround(trapper, position, blastRadius, template.deBuff, template.skillLevel);
        foreach (Entity victim in victims) world.clientsLog.LogInformation("a trap caught {Name}", victim.name);
        DestroyAfter(springTime);
    }

    internal void OnTrodOnBy(Entity entity)
    {
        bool isEnemy = entity is Monster { IsAlive: true, state: not State.dead } || caster?.CanAttack(entity) == true;
        if (hit || !isEnemy) return;
        apply();
        target = entity;
    }

    /// <summary>A creature's aggro area sets it off too, but not from so far that the blast would be wasted.</summary>
    internal void OnApproachedBy(Entity creature)
    {
        if (creature.collider.bounds.OverlapsCircle(position, blastRadius)) OnTrodOnBy(creature);
    }
}
