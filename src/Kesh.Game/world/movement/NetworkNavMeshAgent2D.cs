namespace Kesh.Game;

/// <summary>
/// Carries the movement of a creature that the server steers. Only its destination is sent: every client walks its
/// own copy there.
/// </summary>
public sealed partial class NetworkNavMeshAgent2D : MovementSync
{
    Vector2 requiredVelocity, lastUpdatePosition, lastSerializedDestination, lastSerializedVelocity;
    bool hadPath;

    public bool HasPath() => agent.hasPath || agent.pathPending;

    public override void Tick()
    {
        if (isServer)
        {
            WatchForChanges();
        }
        else if (!requiredVelocity.IsZero())
        {
            agent.ResetMovement();
            agent.velocity = requiredVelocity;
        }
    }

    // Only a delta reaches every observer, so only a delta counts as having told them.
    public override void Serialize(NetworkWriter writer, bool initial)
    {
        base.Serialize(writer, initial);
        writer.Write(HasPath());
        if (HasPath())
        {
            writer.Write(agent.destination);
            writer.Write(agent.stoppingDistance);
            if (!initial) lastSerializedDestination = agent.destination;
        }
        else
        {
            writer.Write(agent.velocity);
            if (!initial) lastSerializedVelocity = agent.velocity;
        }
    }

    public override void Deserialize(NetworkReader reader, bool initial)
    {
        (Vector2 serverPosition, agent.speed) = (reader.ReadVector2(), reader.ReadSingle());
        SnapIfFarFrom(serverPosition);
        if (!reader.ReadBool())
        {
            requiredVelocity = reader.ReadVector2();
            agent.ResetPath();
            // It has stopped: the copy walks the last bit, so that it stands where the server's does.
            if (requiredVelocity.IsZero() && !initial) agent.WalkTo(serverPosition);
            return;
        }

        (Vector2 destination, float stoppingDistance) = (reader.ReadVector2(), reader.ReadSingle());
        requiredVelocity = Vector2.Zero;
        if (agent.isOnNavMesh) agent.WalkTo(destination, stoppingDistance);
        else world.log.LogWarning("NetworkNavMeshAgent.OnDeserialize: agent not on NavMesh, " +
            "name={Name} position={Position} destination={Destination}", name, position, destination);
    }

    protected override void OnServerBegin() => lastUpdatePosition = position;

    void WatchForChanges()
    {
        bool hasPath = HasPath();
        if (hasPath)
        {
            if (!hadPath || !(agent.destination - lastSerializedDestination).IsZero()) SetDirty();
        }
        else if (!(agent.velocity - lastSerializedVelocity).IsZero())
        {
            SetDirty();
        }
        else if (Vector2.Distance(lastUpdatePosition, position) > agent.speed)
        {
            Send.RpcWarped(position);
        }
        else if (hadPath)
        {
            SetDirty();
        }
        (lastUpdatePosition, hadPath) = (position, hasPath);
    }

    [ClientRpc]
    void RpcWarped(Vector2 to)
    {
        if (!isServer) agent.Warp(to);
    }
}
