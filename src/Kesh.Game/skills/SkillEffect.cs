namespace Kesh.Game;

/// <summary>The template of something that a skill puts into the world.</summary>
public abstract class EffectTemplate : Prefab
{
    /// <summary>A strip of frames.</summary>
    public Sprite? sprite { get; init; }

    protected T Assemble<T>(World world, Vector2 position, T effect, params Component[] more) where T : SkillEffect
    {
        world.Create(name, position, [new NetworkIdentity(hash), new NetworkProximityGridChecker(), effect, .. more]);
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
}

public sealed class BuffEffectTemplate : EffectTemplate
{
    public override BuffSkillEffect Instantiate(World world, Vector2 position) => Assemble(world, position, new BuffSkillEffect(this));
}

/// <summary>Stays on an entity for as long as a buff does.</summary>
public sealed partial class BuffSkillEffect(BuffEffectTemplate template) : SkillEffect(template), ILateTick
{
    double? shownUntil;

    [Synced] public partial string buffName { get; set; } = "";

    public void LateTick()
    {
        if (target is { } bearer) position = bearer.collider.bounds.center;
        // A buff that is given again brings a new effect with it, and this one makes room.
        if (isServer && (shownUntil is null || BuffTimeEnd() != shownUntil)) sceneObject.Destroy();
    }

    protected override void OnServerBegin() => shownUntil = BuffTimeEnd();

    double? BuffTimeEnd() =>
        target is { } bearer && bearer.GetBuffIndexByName(buffName) is >= 0 and int index ? bearer.buffs[index].buffTimeEnd : null;
}
