namespace Kesh.Game;

// Where a walk up to somebody ends: beside him, on his own side of any fence or wall.
public sealed partial class Player
{
    /// <summary>How far from somebody's feet the places to stand beside him are looked for.</summary>
    static readonly float[] approachRings = [0.9f, 1.3f, 1.7f];

    const int approachDirections = 16;

    /// <summary>The part of the reach that a place beside somebody may use: the server sees both a moment later.</summary>
    const float approachShare = 0.8f;

    /// <summary>How far a place beside somebody may be moved to find ground.</summary>
    const float approachFooting = 0.25f;

    readonly NavMeshPath2D approachPath = new();

    /// <summary>
    /// The place within reach of the entity and in plain sight of it that is the shortest walk from here, or null
    /// when there is none. The nearest point of its body may lie behind the fence that it leans on.
    /// </summary>
    Vector2? ApproachTo(Entity entity)
    {
        NavMesh2D ground = world.navMesh;
        if (!ground.SamplePosition(entity.position, approachFooting, out NavMeshHit2D feet)) return null;
        (Vector2? best, float shortest) = (null, float.MaxValue);
        foreach (float ring in approachRings)
            for (int i = 0; i < approachDirections; i++)
            {
                float angle = MathF.Tau * i / approachDirections;
                Vector2 near = feet.position + ring * new Vector2(MathF.Cos(angle), MathF.Sin(angle));
                if (!ground.SamplePosition(near, approachFooting, out NavMeshHit2D spot)
                    || !WouldReach(entity, spot.position) || ground.Raycast(spot.position, feet.position, out _)
                    || !ground.Connected(position, spot.position)
                    || WalkLength(spot.position) is not { } length || length >= shortest) continue;
                (best, shortest) = (spot.position, length);
            }
        return best;
    }

    bool WouldReach(Entity entity, Vector2 standingAt)
    {
        Bounds own = collider.bounds, other = entity.collider.bounds;
        Bounds there = new(own.min + standingAt - position, own.max + standingAt - position);
        return Vector2.Distance(there.ClosestPoint(entity.position), other.ClosestPoint(standingAt))
            <= interactionRange * approachShare;
    }

    float? WalkLength(Vector2 to)
    {
        if (!world.navMesh.CalculatePath(position, to, approachPath)
            || approachPath.status != NavMeshPathStatus.Complete) return null;
        ReadOnlySpan<Vector2> corners = approachPath.corners;
        float length = 0;
        for (int i = 1; i < corners.Length; i++) length += Vector2.Distance(corners[i - 1], corners[i]);
        return length;
    }
}
