namespace Kesh.Game;

// Where a walk up to somebody ends: beside him, on his own side of any fence or wall, and in the open. And where a
// walk to a point of the ground ends when a prop would hide the player there.
public sealed partial class Player
{
    /// <summary>How far from somebody's feet the places to stand beside him are looked for.</summary>
    static readonly float[] approachRings = [0.9f, 1.3f, 1.7f];

    const int approachDirections = 16;

    /// <summary>The part of the reach that a place beside somebody may use: the server sees both a moment later.</summary>
    const float approachShare = 0.8f;

    /// <summary>How far a place beside somebody may be moved to find ground.</summary>
    const float approachFooting = 0.25f;

    /// <summary>
    /// How far the down key is followed from where a walk ends: farther than a stall or a notice board is tall, so
    /// that one which the key would lead in behind is seen.
    /// </summary>
    const float approachStepOut = 4;

    /// <summary>The least that the down key must take the player, unless a wall stops him in plain sight.</summary>
    const float approachLeastStep = 0.5f;

    /// <summary>How high over his feet a prop's picture hides a player.</summary>
    public const float coveredHeight = 1;

    /// <summary>The best that <see cref="Openness"/> gives.</summary>
    const int inTheOpen = 2;

    /// <summary>How far apart the rings are on which a place in the open is looked for near a hidden point.</summary>
    const float openingStep = 0.25f;

    /// <summary>
    /// How far from a hidden point a place in the open is looked for: more than half the width of a notice board.
    /// </summary>
    const float openingReach = 3;

    readonly NavMeshPath2D approachPath = new();
    readonly List<float> approachWalked = [];
    readonly List<Bounds> approachCovers = [];

    /// <summary>
    /// The place within reach of the entity and in plain sight of it that is the shortest walk from here, or null
    /// when there is none. The nearest point of its body may lie behind the fence that it leans on. A place that is
    /// out in the open, where no prop is drawn over the player and the down key leads away, goes before any that is
    /// not.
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
        FindCovers(feet.position, approachRings[^1]);

        (Vector2? best, int bestOpenness, float shortest) = (null, -1, float.MaxValue);
        foreach (float ring in approachRings)
            for (int i = 0; i < approachDirections; i++)
            {
                if (!ground.SamplePosition(OnRing(feet.position, ring, i), approachFooting, out NavMeshHit2D spot)
                    || !WouldReach(entity, spot.position) || ground.Raycast(spot.position, feet.position, out _))
                    continue;
                int from = corners.Length - 1;
                while (from > 0 && !ground.Raycast(corners[from - 1], spot.position, out _)) from--;
                float length = approachWalked[from] + Vector2.Distance(corners[from], spot.position);
                if (bestOpenness == inTheOpen && length >= shortest) continue;
                int openness = Openness(spot.position);
                if ((openness, -length).CompareTo((bestOpenness, -shortest)) > 0)
                    (best, bestOpenness, shortest) = (spot.position, openness, length);
            }
        return best;
    }

    static Vector2 OnRing(Vector2 center, float ring, int direction)
    {
        float angle = MathF.Tau * direction / approachDirections;
        return center + ring * new Vector2(MathF.Cos(angle), MathF.Sin(angle));
    }

    bool WouldReach(Entity entity, Vector2 standingAt)
    {
        Bounds own = collider.bounds, other = entity.collider.bounds;
        Bounds there = new(own.min + standingAt - position, own.max + standingAt - position);
        return Vector2.Distance(there.ClosestPoint(entity.position), other.ClosestPoint(standingAt))
            <= interactionRange * approachShare;
    }

    /// <summary>
    /// Where a walk to this point of the ground ends: there, unless a prop's picture hides the player there and the
    /// down key would not lead him out in sight. Then it is the nearest place in the open and in plain sight of the
    /// point, or the point still where there is none near.
    /// </summary>
    Vector2 OutOfHiding(Vector2 point)
    {
        FindCovers(point, openingReach);
        if (!IsCovered(point) || LeadsOut(point)) return point;
        NavMesh2D ground = world.navMesh;
        for (float ring = openingStep; ring <= openingReach; ring += openingStep)
        {
            (Vector2? best, float nearest) = (null, float.MaxValue);
            for (int i = 0; i < approachDirections; i++)
            {
                if (!ground.SamplePosition(OnRing(point, ring, i), approachFooting, out NavMeshHit2D spot)
                    || ground.Raycast(point, spot.position, out _) || Openness(spot.position) != inTheOpen) continue;
                float distance = Vector2.Distance(point, spot.position);
                if (distance < nearest) (best, nearest) = (spot.position, distance);
            }
            if (best is { } open) return open;
        }
        return point;
    }

    /// <summary>
    /// The pictures of the props around a point and below it, which could hide a player who walks up to it or away
    /// from it.
    /// </summary>
    void FindCovers(Vector2 point, float reach)
    {
        approachCovers.Clear();
        Bounds around = Bounds.Around(point, new Vector2(2 * (reach + approachFooting)));
        around = around with { min = around.min - new Vector2(0, approachStepOut) };
        foreach (MapProp prop in world.content.map.props)
            if (prop.bounds.Overlaps(around)) approachCovers.Add(prop.bounds);
    }

    // A prop is drawn over whoever stands within its picture, which reaches up from its foot. So a place is in the
    // open when it is outside every picture and the down key, followed a step at a time as it walks, leads out:
    // all the way, or at least a step to a wall in plain sight, and not in behind a low prop. Where there is no such
    // place, one where the player is at least seen will do.
    int Openness(Vector2 spot) => IsCovered(spot) ? 0 : LeadsOut(spot) ? inTheOpen : 1;

    /// <summary>Whether the down key, from here, takes the player out from behind every prop.</summary>
    bool LeadsOut(Vector2 spot)
    {
        Vector2 reached = spot;
        for (int step = 0; step < approachStepOut / approachLeastStep; step++)
        {
            Vector2 next = world.navMesh.Slide(reached, new Vector2(0, -approachLeastStep));
            if (next == reached) break;
            reached = next;
        }
        float walked = spot.Y - reached.Y;
        return walked >= approachStepOut - 0.01f || (walked >= approachLeastStep && !IsCovered(reached));
    }

    /// <summary>Whether a prop's picture rises over the point to a person's waist or more: a fence does not.</summary>
    bool IsCovered(Vector2 point)
    {
        foreach (Bounds cover in approachCovers)
            if (cover.Contains(point) && cover.max.Y - point.Y >= coveredHeight) return true;
        return false;
    }
}
