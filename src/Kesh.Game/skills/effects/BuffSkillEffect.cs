namespace Kesh.Game;

public sealed class BuffEffectTemplate : EffectTemplate
{
    /// <summary>Seconds after which it is no longer drawn, so that a long buff need not sparkle throughout.</summary>
    public float disableAfter { get; init; } = float.PositiveInfinity;

    /// <summary>Its sprite is an actor sheet, drawn over the bearer in the same pose ("skill animation").</summary>
    public bool AnimacaoSkill { get; init; }

    public override BuffSkillEffect Instantiate(World world, Vector2 position) =>
        Assemble(world, position, new BuffSkillEffect(this));
}

/// <summary>Stays on an entity for as long as a buff does.</summary>
public sealed partial class BuffSkillEffect(BuffEffectTemplate template) : SkillEffect(template), ILateTick
{
    double? shownUntil;

    public new BuffEffectTemplate template => (BuffEffectTemplate)base.template;

    [Synced] public partial string buffName { get; set; } = "";

    public void LateTick()
    {
        if (target is { } bearer) position = bearer.collider.bounds.center;
        // A buff that is given again brings a new effect with it, and this one makes room.
        if (isServer && (shownUntil is null || BuffTimeEnd() != shownUntil)) sceneObject.Destroy();
    }

    protected override void OnServerBegin() => shownUntil = BuffTimeEnd();

    double? BuffTimeEnd() => target is { } bearer && bearer.GetBuffIndexByName(buffName) is >= 0 and int index
        ? bearer.buffs[index].buffTimeEnd
        : null;
}
