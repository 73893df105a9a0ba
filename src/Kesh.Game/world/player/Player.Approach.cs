namespace Kesh.Game;

// Where a walk up to somebody ends: beside him, on his own side of any fence or wall, and in the open.
public sealed partial class Player
{
    /// <summary>How far from somebody's feet the places to stand beside him are looked for.</summary>
    static readonly float[] approachRings = [0.9f, 1.3f, 1.7f];

    const int approachDirections = 16;

    /// <summary>The part of the reach that a place beside somebody may use: the server sees both a moment later.</summary>
    const float approachShare = 0.8f;

    /// <summary>How far a place beside somebody may be moved to find ground.</summary>
    const float approachFooting = 0.25f;

    /// <summary>The step towards the viewer that must be free where a walk ends, so that the down key leads out.</summary>
    const float approachStepOut = 0.5f;

    readonly NavMeshPath2D approachPath = new();
    readonly List<float> approachWalked = [];
    readonly List<Bounds> approachCovers = [];

    /// <summary>
    /// The place within reach of the entity and in plain sight of it that is the shortest walk from here, or null
    /// when there is none. The nearest point of its body may lie behind the fence that it leans on. A place that is
    /// out in the open, where no prop is drawn over the player and a step down the screen is free, goes before any
    /// that is not.
    /// </summary>
    Vector2? ApproachTo(Entity entity)
    {
        NavMesh2D ground = world.navMesh;
        if (!ground.SamplePosition(entity.position, approachFooting, out NavMeshHit2D feet)
            || !ground.CalculatePath(position, feet.position, approachPath)
            || approachPath.status != NavMeshPathStatus.Complete) return null;

        // One search, to his feet, serves every place beside him: each is in plain sight of his feet, so the shortest
        // way to it leaves that path at the earliest corner of the last stretch that sees it.
        ReadOnlySpan<Vector2> corners = approachPath.corners;
        approachWalked.Clear();
        approachWalked.Add(0);
        for (int i = 1; i < corners.Length; i++)
            approachWalked.Add(approachWalked[^1] + Vector2.Distance(corners[i - 1], corners[i]));
        FindCovers(feet.position);

        (Vector2? best, bool bestInTheOpen, float shortest) = (null, false, float.MaxValue);
        foreach (float ring in approachRings)
            for (int i = 0; i < approachDirections; i++)
            {
                float angle = MathF.Tau * i / approachDirections;
                Vector2 near = feet.position + ring * new Vector2(MathF.Cos(angle), MathF.Sin(angle));
                if (!ground.SamplePosition(near, approachFooting, out NavMeshHit2D spot)
                    || !WouldReach(entity, spot.position) || ground.Raycast(spot.position, feet.position, out _))
                    continue;
                int from = corners.Length - 1;
                while (from > 0 && !ground.Raycast(corners[from - 1], spot.position, out _)) from--;
                float length = approachWalked[from] + Vector2.Distance(corners[from], spot.position);
                bool inTheOpen = IsInTheOpen(spot.position);
                if ((inTheOpen, -length).CompareTo((bestInTheOpen, -shortest)) > 0)
                    (best, bestInTheOpen, shortest) = (spot.position, inTheOpen, length);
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

    /// <summary>The pictures of the props around somebody's feet, which could hide a player who walks up to him.</summary>
    void FindCovers(Vector2 feet)
    {
        approachCovers.Clear();
        var around = Bounds.Around(feet, new Vector2(2 * (approachRings[^1] + approachFooting)));
        foreach (MapProp prop in world.content.map.props)
            if (prop.bounds.Overlaps(around)) approachCovers.Add(prop.bounds);
    }

    // A prop is drawn over whoever stands within its picture, which reaches up from its foot; and a player who
    // stands with a wall at his feet finds that the down key does nothing.
    bool IsInTheOpen(Vector2 spot)
    {
        foreach (Bounds cover in approachCovers)
            if (cover.Contains(spot)) return false;
        return !world.navMesh.Raycast(spot, spot - new Vector2(0, approachStepOut), out _);
    }
}
