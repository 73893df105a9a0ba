namespace Kesh.Game;

/// <summary>
/// Carries the movement of a player. The owner moves at once and reports where it is; the server walks its own copy
/// after it at the speed that the rules allow, and snaps back an owner who gets too far ahead.
/// </summary>
public sealed partial class NetworkNavMeshAgentRubberbanding2D : MovementSync
{
    Entity entity = null!;
    Vector2 lastServerPosition, lastReported;
    double lastSentTime = double.NegativeInfinity, lastReportTime = double.NegativeInfinity;
    bool lastReportMoved;

    /// <summary>Where it is does not matter: the server only ever walks there.</summary>
    public bool IsValidDestination(Vector2 destination) =>
        entity is { IsAlive: true, state: State.idle or State.moving };

    /// <summary>
    /// The owner's last report, which came lately, moved the character. The server's copy catches up with one report
    /// before the next comes, and then stands for a tick or two while its owner walks on.
    /// </summary>
    public bool IsOwnerWalking => lastReportMoved && scene.clock.time <= lastReportTime + 2 * syncInterval;

    /// <summary>Stops the character against its owner's will, where the server has it.</summary>
    public void ResetMovement()
    {
        if (!RequireServer()) return;
        agent.ResetMovement();
        Send.TargetResetMovement(position);
        SetDirty();
    }

    public override void Tick()
    {
        if (isServer)
        {
            if (Vector2.Distance(lastServerPosition, position) > agent.speed) SetDirty();
            lastServerPosition = position;
        }
        if (isLocalPlayer && scene.clock.time >= lastSentTime + syncInterval) Report();
    }

    /// <summary>Tells the server where the owner's character is now.</summary>
    public void Report()
    {
        if (isServer) SetDirty();
        else Send.CmdMoved(position);
        lastSentTime = scene.clock.time;
    }

    public override void Deserialize(NetworkReader reader, bool initial)
    {
        (Vector2 serverPosition, float speed) = (reader.ReadVector2(), reader.ReadSingle());
        if (!agent.isOnNavMesh)
        {
            world.clientsLog.LogWarning("NetworkNavMeshAgent.OnSerialize: agent not on NavMesh, " +
                "name={Name} position={Position} new position={New}", name, position, serverPosition);
            return;
        }
        if (!isLocalPlayer)
        {
            agent.speed = speed;
            agent.WalkTo(serverPosition);
        }
        SnapIfFarFrom(serverPosition);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        entity = sceneObject.Get<Entity>()!;
    }

    [Command]
    void CmdMoved(Vector2 reported)
    {
        if (IsValidDestination(reported))
        {
            agent.WalkTo(reported);
            (lastReportMoved, lastReported, lastReportTime) = (reported != lastReported, reported, scene.clock.time);
        }
        SetDirty();
    }

    [TargetRpc]
    void TargetResetMovement(Vector2 resetPosition)
    {
        // A host's character is the server's own, and may have been moved on since.
        if (isServer) return;
        agent.ResetMovement();
        agent.Warp(resetPosition);
    }
}
