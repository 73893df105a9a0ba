namespace Kesh.Game;

/// <summary>
/// What the two ways of sending movement share. Each sends one whole record, starting with place and speed.
/// </summary>
public abstract class MovementSync : NetworkBehaviourNonAlloc, ITick
{
    public override float syncInterval => 0.1f;

    protected NavMeshAgent2D agent { get; private set; } = null!;

    public abstract void Tick();

    public override void Serialize(NetworkWriter writer, bool initial)
    {
        writer.Write(position);
        writer.Write(agent.speed);
    }

    protected override void OnCreate() => agent = sceneObject.Get<NavMeshAgent2D>()!;

    /// <summary>A copy that is more than two seconds' walk from where the server has it jumps there.</summary>
    protected void SnapIfFarFrom(Vector2 serverPosition)
    {
        if (Vector2.Distance(position, serverPosition) > 2 * agent.speed && agent.isOnNavMesh)
            agent.Warp(serverPosition);
    }
}
