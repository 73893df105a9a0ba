namespace Kesh.Engine;

public enum AvoidanceQuality
{
    /// <summary>The agent walks through the others.</summary>
    None,

    /// <summary>It steps aside when it is about to touch another.</summary>
    Low,

    /// <summary>It looks half a second ahead, and so passes in a curve.</summary>
    High,
}

public sealed partial class NavMeshAgent2D
{
    const float secondsOfForesight = 0.5f;

    List<Body>? bodiesNear;

    /// <summary>Whether, while it follows a path, it goes round the other agents that have a body.</summary>
    public AvoidanceQuality obstacleAvoidanceType { get; set; }

    /// <summary>The room that it keeps to itself among agents. From walls, the mesh keeps everybody alike.</summary>
    public float radius { get; set; } = 0.5f;

    /// <summary>It does not make way for an agent with a larger number.</summary>
    public int avoidancePriority { get; set; } = 50;

    /// <summary>Takes this tick's step off the path if somebody is on it. The next tick plans from there.</summary>
    bool GiveWay(float pace, float seconds)
    {
        if (obstacleAvoidanceType == AvoidanceQuality.None) return false;
        Vector2 leg = route.points[next] - position;
        float foresight = obstacleAvoidanceType == AvoidanceQuality.High ? speed * secondsOfForesight : 0;
        if (FirstInTheWay(leg, MathF.Min(leg.Length(), pace * seconds + foresight)) is not { } other) return false;

        Vector2 offset = other.position - position;
        (float room, float distance) = (radius + other.radius, offset.Length());
        if (Vector2.Distance(route.points[^1], other.position) < room)
        {
            // The goal itself is taken, so beside its occupant is as near as one gets.
            if (distance > room + pace * seconds) return false;
            ResetMovement();
            return true;
        }

        // Along the tangent to the other's circle. Two who meet head on both keep right, and so pass.
        float side = Funnel.Turn(Vector2.Zero, offset, leg) > 0 ? 1 : -1;
        var swerve = Matrix3x2.CreateRotation(side * MathF.Asin(MathF.Min(room / distance, 1)));
        motion = Vector2.Transform(offset / distance, swerve) * pace;
        position = grid.Slide(position, motion * seconds);
        return true;
    }

    NavMeshAgent2D? FirstInTheWay(Vector2 leg, float sight)
    {
        Vector2 heading = Vector2.Normalize(leg);
        (NavMeshAgent2D? first, float nearest) = (null, float.MaxValue);
        // Only to find who is near: the radii decide, and one may be wider than its body.
        scene.physics.OverlapCircle(position, sight + 4 * radius, bodiesNear ??= []);
        foreach (Body body in bodiesNear)
        {
            if (body.sceneObject.Get<NavMeshAgent2D>() is not { enabled: true } other) continue;
            if (other.avoidancePriority > avoidancePriority) continue;
            Vector2 offset = other.position - position;
            float along = Vector2.Dot(offset, heading);
            float miss = Vector2.Distance(offset, heading * MathF.Min(along, sight));
            if (along > 0 && along < nearest && miss < radius + other.radius) (first, nearest) = (other, along);
        }
        return first;
    }
}
