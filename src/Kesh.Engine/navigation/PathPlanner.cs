namespace Kesh.Engine;

/// <summary>
/// Plans the agents' paths. Straight and short ones are ready at once. The others wait their turn and share a budget,
/// so no number of far destinations can stall a tick or hold up the short ones.
/// </summary>
public sealed class PathPlanner(NavMesh2D mesh)
{
    const int shortIterations = 64;
    const float shortDistance = 48;

    readonly Queue<NavMeshAgent2D> waiting = new();
    readonly PathSearch search = new();
    NavMeshAgent2D? served;

    /// <summary>How many cells the waiting searches may look at in one tick, all together.</summary>
    public int iterations
    {
        get;
        set => field = Math.Max(value, 1);
    } = 4000;

    /// <summary>Writes the path if that is quick. Otherwise it returns false, and the agent hears later.</summary>
    internal bool Plan(NavMeshAgent2D agent, NavPoint start, NavPoint goal)
    {
        if (served == agent) served = null;
        bool near = Vector2.Distance(start.position, goal.position) <= shortDistance;
        if ((near || mesh.grid.IsClear(start.position, goal.position))
            && mesh.search.Find(mesh.grid, start, goal, shortIterations, agent.route)) return true;
        if (!agent.queued) waiting.Enqueue(agent);
        agent.queued = true;
        return false;
    }

    internal void Step()
    {
        int left = iterations;
        while (left > 0 && (served is { pathPending: true } || ServeNext(ref left)))
        {
            if (!search.Continue(ref left, served!.route)) return;
            served.TakeRoute(search.grid);
            served = null;
        }
    }

    bool ServeNext(ref int left)
    {
        while (waiting.TryDequeue(out served))
        {
            served.queued = false;
            if (!served.pathPending || !served.FindEnds(out NavPoint start, out NavPoint goal)) continue;
            left--;
            search.Begin(mesh.grid, start, goal, ref left);
            return true;
        }
        return false;
    }
}
