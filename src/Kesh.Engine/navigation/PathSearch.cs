namespace Kesh.Engine;

/// <summary>An A* search over the cells of the mesh that can be put aside and carried on.</summary>
sealed class PathSearch
{
    // Leaning a little towards the goal spares a long search most of its cells, and pulling taut hides the cost.
    const float greed = 1.05f;

    readonly PriorityQueue<NavCell, float> open = new();
    readonly List<Bounds> corridor = [];
    Visit[] visits = [];
    long stamp;
    NavPoint start, end;
    NavMeshPathStatus status;
    bool straight;

    record struct Visit(long stamp, NavCell parent, Vector2 entry, float walked, float estimate, bool closed = false);

    public NavGrid grid { get; private set; } = null!;

    /// <summary>Searches in one go. False, with the path untouched, when the iterations were too few.</summary>
    public bool Find(NavGrid over, NavPoint from, NavPoint goal, int iterations, NavMeshPath2D path)
    {
        Begin(over, from, goal, ref iterations);
        return Continue(ref iterations, path);
    }

    /// <summary>A goal that is cut off is replaced by the nearest reachable point, so every search succeeds.</summary>
    public void Begin(NavGrid over, NavPoint from, NavPoint goal, ref int iterations)
    {
        (grid, start, end, status) = (over, from, goal, NavMeshPathStatus.Complete);
        int region = grid.Region(start.cell);
        if (region != grid.Region(goal.cell))
        {
            status = NavMeshPathStatus.Partial;
            grid.Nearest(goal.position, float.MaxValue, out end, region);
            iterations -= (int)Vector2.DistanceSquared(end.position, goal.position) / (NavChunk.side * NavChunk.side);
        }
        straight = grid.IsClear(start.position, end.position);
        if (straight) return;

        if (visits.Length < grid.cellCount) visits = new Visit[grid.cellCount + grid.cellCount / 8];
        stamp++;
        open.Clear();
        visits[grid.Number(start.cell)] = new Visit(stamp, start.cell, start.position, 0, 0);
        open.Enqueue(start.cell, 0);
    }

    /// <summary>Uses up iterations, one for each cell. True once the path has been written.</summary>
    public bool Continue(ref int iterations, NavMeshPath2D path)
    {
        if (!straight && !Explore(ref iterations)) return false;
        path.SetStraight(start.position, end.position, status);
        if (straight) return true;
        TraceCorridor();
        Funnel.Pull(corridor, start.position, end.position, path.points);
        Shortcuts.Take(grid, path.points);
        iterations -= corridor.Count;
        return true;
    }

    bool Explore(ref int iterations)
    {
        while (iterations > 0)
        {
            NavCell cell = open.Dequeue();
            if (cell == end.cell) return true;
            ref Visit visit = ref visits[grid.Number(cell)];
            if (visit.closed) continue;
            visit.closed = true;
            iterations--;
            foreach (NavCell next in grid.Neighbours(cell)) Consider(cell, visit, next);
        }
        return false;
    }

    void Consider(NavCell cell, in Visit visit, NavCell next)
    {
        ref Visit known = ref visits[grid.Number(next)];
        if (known.stamp == stamp && known.closed) return;
        Vector2 entry = BestCrossing(NavChunk.Shared(grid[cell], grid[next]), visit.entry);
        float walked = visit.walked + Vector2.Distance(visit.entry, entry);
        float estimate = walked + greed * Vector2.Distance(entry, end.position);
        if (known.stamp == stamp && known.estimate <= estimate) return;
        known = new Visit(stamp, cell, entry, walked, estimate);
        open.Enqueue(next, estimate);
    }

    /// <summary>The point of the portal that makes the way from here through it to the end shortest.</summary>
    Vector2 BestCrossing(Bounds portal, Vector2 here)
    {
        Vector2 before = Vector2.Abs(portal.min - here), after = Vector2.Abs(portal.min - end.position);
        (float near, float far) = portal.min.X == portal.max.X ? (before.X, after.X) : (before.Y, after.Y);
        return portal.ClosestPoint(near == 0 ? here : Vector2.Lerp(here, end.position, near / (near + far)));
    }

    void TraceCorridor()
    {
        corridor.Clear();
        for (NavCell cell = end.cell; cell != start.cell; cell = visits[grid.Number(cell)].parent)
            corridor.Add(grid[cell]);
        corridor.Add(grid[start.cell]);
        corridor.Reverse();
    }
}
