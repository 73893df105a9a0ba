namespace Kesh.Game;

public sealed class FrontEffectTemplate : EffectTemplate
{
    public override SkillEffectFront Instantiate(World world, Vector2 position) =>
        Assemble(world, position, new SkillEffectFront(this));

    public void Show(Entity caster, Vector2 center, float seconds, Vector2 facing = default)
    {
        SkillEffectFront flash = Instantiate(caster.world, center);
        (flash.Timer, flash.facing) = (seconds, facing);
        flash.Spawn(caster, at: null);
    }
}

/// <summary>The flash of a skill that covers an area. It is only for the eye.</summary>
public sealed partial class SkillEffectFront(FrontEffectTemplate template) : SkillEffect(template)
{
    /// <summary>Seconds for which it stays. Known to the server only.</summary>
    public float Timer { get; set; }

    /// <summary>The way that the caster struck; zero for a flash all around it.</summary>
    [Synced] public partial Vector2 facing { get; set; }

    protected override void OnServerBegin() => DestroyAfter(Timer);
}
