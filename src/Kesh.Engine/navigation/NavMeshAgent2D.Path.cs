namespace Kesh.Engine;

public sealed partial class NavMeshAgent2D
{
    /// <summary>A destination this near to the one that was planned for does not call for a new search.</summary>
    const float sameGoal = 0.25f;

    const float arrivalSlack = 0.001f;

    internal readonly NavMeshPath2D route = new();
    internal bool queued;
    NavGrid? knownGrid;
    Vector2 wanted, plannedFor, expectedPosition;
    int next;
    float lengthAfterNext;

    public bool hasPath { get; private set; }

    /// <summary>The agent stands and waits for the <see cref="PathPlanner"/>.</summary>
    public bool pathPending { get; private set; }

    /// <summary>Carving has cut the path, and the agent, not allowed to plan again, walks only up to the cut.</summary>
    public bool isPathStale { get; private set; }

    /// <summary>How the last planning turned out.</summary>
    public NavMeshPathStatus pathStatus => route.status;

    /// <summary>The length of the rest of the path; zero without one.</summary>
    public float remainingDistance => hasPath ? Vector2.Distance(position, route.points[next]) + lengthAfterNext : 0;

    /// <summary>Where the agent was sent, or where it stands when it is going nowhere.</summary>
    public Vector2 destination
    {
        get => hasPath || pathPending ? wanted : position;
        set => SetDestination(value);
    }

    /// <summary>A copy of the rest of the path.</summary>
    public NavMeshPath2D path
    {
        get
        {
            var rest = new NavMeshPath2D { status = route.status };
            if (hasPath) rest.points.AddRange([position, .. route.corners[next..]]);
            return rest;
        }
    }

    /// <summary>False, leaving no path, when the agent or the target is nowhere near the mesh.</summary>
    public bool SetDestination(Vector2 target)
    {
        if (destroyed) return false;
        bool underWay = (hasPath || pathPending) && !isPathStale;
        if (underWay && target == wanted) return true;
        wanted = target;
        return (underWay && Vector2.Distance(target, plannedFor) <= sameGoal && AdjustEnd()) || Plan();
    }

    public void WalkTo(Vector2 target, float stoppingDistance = 0)
    {
        this.stoppingDistance = stoppingDistance;
        SetDestination(target);
    }

    public void ResetPath() => hasPath = pathPending = isPathStale = false;

    /// <summary>Plans a path from here without following it.</summary>
    public bool CalculatePath(Vector2 target, NavMeshPath2D path) =>
        scene.navMesh.CalculatePath(position, target, path);

    /// <summary>The point nearest to the target that the agent can walk to; failing that, where it stands.</summary>
    public Vector2 NearestValidDestination(Vector2 target)
    {
        float reach = MathF.Max(NavMesh2D.goalReach, 2 * speed);
        return grid.Nearest(position, NavMesh2D.startReach, out NavPoint start)
            && grid.Nearest(target, reach, out _)
            && grid.Nearest(target, float.MaxValue, out NavPoint end, grid.Region(start.cell))
            ? end.position
            : position;
    }

    /// <summary>Finds both ends of the walk on the mesh, or gives the walk up.</summary>
    internal bool FindEnds(out NavPoint start, out NavPoint goal)
    {
        goal = default;
        plannedFor = wanted;
        if (grid.Nearest(position, NavMesh2D.startReach, out start)
            && grid.Nearest(wanted, NavMesh2D.goalReach, out goal))
        {
            position = expectedPosition = start.position;
            return true;
        }
        ResetPath();
        route.status = NavMeshPathStatus.Invalid;
        return false;
    }

    /// <summary>Sets out on the route that has just been written, as planned on the given grid.</summary>
    internal void TakeRoute(NavGrid plannedOn)
    {
        ResetPath();
        knownGrid = plannedOn;
        HeadFor(1);
        hasPath = route.LengthFrom(0) > arrivalSlack;
        if (hasPath && wanted != plannedFor) AdjustEnd();
    }

    bool Plan()
    {
        if (!FindEnds(out NavPoint start, out NavPoint goal)) return false;
        ResetPath();
        if (scene.paths.Plan(this, start, goal)) TakeRoute(grid);
        else pathPending = true;
        return true;
    }

    void HeadFor(int corner) => (next, lengthAfterNext) = (corner, route.LengthFrom(corner));

    /// <summary>Bends the last leg to a destination that has moved a little. False when it takes a new plan.</summary>
    bool AdjustEnd()
    {
        if (pathPending || route.status == NavMeshPathStatus.Partial) return true;
        if (next == route.points.Count - 1 || !grid.Nearest(wanted, NavMesh2D.goalReach, out NavPoint goal)
            || !grid.IsClear(route.points[^2], goal.position)) return false;
        route.points[^1] = goal.position;
        HeadFor(next);
        return true;
    }

    void NoticeCarving()
    {
        knownGrid = grid;
        if (!isOnNavMesh) StepOntoMesh(position, escapeReach);
        if (!hasPath) return;
        bool cut = CutAtBlockage();
        if (autoRepath && (cut || route.status == NavMeshPathStatus.Partial)) Plan();
        else isPathStale |= cut;
    }

    bool CutAtBlockage()
    {
        for (int corner = next; corner < route.points.Count; corner++)
        {
            Vector2 from = corner == next ? position : route.points[corner - 1];
            if (!scene.navMesh.Raycast(from, route.points[corner], out NavMeshHit2D hit)) continue;
            route.points.RemoveRange(corner, route.points.Count - corner);
            route.points.Add(hit.position);
            route.status = NavMeshPathStatus.Partial;
            HeadFor(next);
            return true;
        }
        return false;
    }
}
