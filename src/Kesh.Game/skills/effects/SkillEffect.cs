namespace Kesh.Game;

/// <summary>The template of something that a skill puts into the world.</summary>
public abstract class EffectTemplate : Prefab
{
    /// <summary>A strip of frames.</summary>
    public Sprite? sprite { get; init; }

    /// <summary>It is drawn on the ground, under whoever stands there.</summary>
    public bool liesFlat { get; init; }

    /// <summary>It drifts this way, in units per second, unless it is one that stays on an entity.</summary>
    public Vector2 velocity { get; init; }

    protected T Assemble<T>(World world, Vector2 position, T effect, params Component[] more) where T : SkillEffect
    {
        if (!velocity.IsZero()) more = [.. more, new DefaultVelocity(velocity)];
        world.Create(name, position, [new NetworkIdentity(hash), new NetworkProximityGridChecker(), effect, .. more]);
        world.screen.ShowEffect(effect);
        return effect;
    }
}

/// <summary>An aura, a projectile, a trap or a flash. The server spawns it and decides when it is gone.</summary>
public abstract partial class SkillEffect(EffectTemplate template) : NetworkBehaviourNonAlloc
{
    public EffectTemplate template { get; } = template;

    [Synced] public partial Entity? target { get; set; }
    [Synced] public partial Entity? caster { get; set; }

    public void Spawn(Entity by, Entity? at)
    {
        (caster, target) = (by, at);
        world.server.Spawn(this);
    }

    protected void DestroyAfter(float seconds) => scene.timers.After(seconds, sceneObject.Destroy, sceneObject);
}
