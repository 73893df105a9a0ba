namespace Kesh.Game;

public sealed class OneTimeEffectTemplate : EffectTemplate
{
    /// <summary>Seconds for which it stays.</summary>
    public float time { get; init; } = 1;

    public override OneTimeTargetSkillEffect Instantiate(World world, Vector2 position) =>
        Assemble(world, position, new OneTimeTargetSkillEffect(this));
}

/// <summary>Stays on its target for a moment, as the sparks of a heal do.</summary>
public sealed class OneTimeTargetSkillEffect(OneTimeEffectTemplate template) : SkillEffect(template), ILateTick
{
    public new OneTimeEffectTemplate template => (OneTimeEffectTemplate)base.template;

    public void LateTick()
    {
        if (target is { } bearer) position = bearer.collider.bounds.center;
        else if (isServer) sceneObject.Destroy();
    }

    protected override void OnServerBegin() => DestroyAfter(template.time);
}
