namespace Kesh.Game;

public sealed class MountTemplate : SummonableTemplate
{
    /// <summary>Where it stands, seen from its rider.</summary>
    public Vector2 ownerFollowOffset { get; init; }

    public override Mount Instantiate(World world, Vector2 position) =>
        Assemble(world, position, new NetworkNavMeshAgent2D(), new Mount(this));
}

/// <summary>What a player rides. It never walks by itself: server and clients put it under its rider.</summary>
public sealed class Mount(MountTemplate template) : Companion<Mount>(template)
{
    public new MountTemplate template => (MountTemplate)base.template;

    protected internal override BodyLayer layer => BodyLayer.Bystander;

    protected override CreatureHooks<Mount> hooks => world.hooks.mount;

    public override bool CanAttack(Entity? entity) => false;

    public void CopyOwnerPositionAndRotation()
    {
        if (owner is not { } rider) return;
        agent.Warp(rider.position + template.ownerFollowOffset);
        lookDirection = rider.lookDirection;
    }

    protected override string Serve(Player master)
    {
        CopyOwnerPositionAndRotation();
        if (!master.IsAlive) health = 0;
        return IsAlive ? State.idle : Die();
    }

    // Only at the end of a frame is the rider sure to have moved; any earlier, the mount could trail it by a step.
    protected override void StrikePose()
    {
        bool dead = state == State.dead;
        if (!dead) CopyOwnerPositionAndRotation();
        animator = new Pose { moving = IsAlive && owner?.IsMoving() == true, dead = dead, look = lookDirection };
    }
}
