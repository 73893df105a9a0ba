namespace Kesh.Game;

/// <summary>The circle around a creature within which it notices others, again in every tick that they stay.</summary>
public sealed class AggroArea : Trigger
{
    Entity owner = null!;

    public AggroArea(float radius, BodyLayer prey) : base(new Vector2(2 * radius)) =>
        (round, reportsStay, layers) = (true, true, (int)(prey | BodyLayer.Trap));

    protected override void OnCreate()
    {
        owner = sceneObject.Get<Entity>()!;
        base.OnCreate();
    }

    protected override void OnStay(Body body)
    {
        if (!owner.isServer) return;
        if (body.owner is Entity { isServer: true } entity) owner.OnAggro(entity);
        else body.sceneObject.Get<TrapSkillEffect>()?.OnApproachedBy(owner);
    }
}
