namespace Kesh.Engine;

/// <summary>What a query found. Everything is zero when it found nothing.</summary>
public readonly record struct NavMeshHit2D(Vector2 position, Vector2 normal, float distance, bool hit);

/// <summary>
/// The ground that can be walked on, which keeps about 0.3 units from every obstacle. An instance belongs to one
/// scene and its thread; <see cref="Share"/> gives another scene the same bake.
/// </summary>
public sealed class NavMesh2D
{
    /// <summary>How far off the mesh a path may start, or an agent be put down.</summary>
    internal const float startReach = 1;

    /// <summary>How far off the mesh a destination may lie.</summary>
    internal const float goalReach = 2;

    readonly NavGrid baked;
    readonly List<Bounds> holes = [], changed = [];
    NavGrid carved;

    NavMesh2D(NavGrid baked) => this.baked = carved = baked;

    internal PathSearch search { get; } = new();

    /// <summary>The mesh as it is now. It is another object after every change.</summary>
    internal NavGrid grid => changed.Count == 0 ? carved : Recarve();

    public static NavMesh2D Build(Bounds area, IReadOnlyList<Bounds> blocked) => new(new NavGrid(area, blocked));

    /// <summary>The same bake with no carvings. Any thread may call this.</summary>
    public NavMesh2D Share() => new(baked);

    public bool Contains(Vector2 point) => grid.Nearest(point, NavGrid.querySkin, out _);

    /// <summary>Whether both points are on the mesh and there is a way between them.</summary>
    public bool Connected(Vector2 a, Vector2 b) =>
        grid.Nearest(a, NavGrid.querySkin, out NavPoint first)
        && grid.Nearest(b, NavGrid.querySkin, out NavPoint second)
        && grid.Region(first.cell) == grid.Region(second.cell);

    /// <summary>True when the straight walk is blocked. From a source off the mesh it is blocked at once.</summary>
    public bool Raycast(Vector2 source, Vector2 target, out NavMeshHit2D hit)
    {
        hit = default;
        if (!grid.Cast(source, target, NavGrid.querySkin, out RayStop stop)) return false;
        Vector2 point = stop.fraction > 0 ? source + (target - source) * stop.fraction : source;
        hit = grid.Nearest(point, 2 * NavGrid.querySkin, out NavPoint edge)
            ? new NavMeshHit2D(edge.position, stop.normal, Vector2.Distance(source, edge.position), true)
            : new NavMeshHit2D(source, Vector2.Zero, 0, true);
        return true;
    }

    /// <summary>Where a steered walk by the step from a point on the mesh ends, sliding along what it meets.</summary>
    public Vector2 Slide(Vector2 from, Vector2 step) => grid.Slide(from, step);

    /// <summary>Finds the walkable point nearest to the source, if there is one within the distance.</summary>
    public bool SamplePosition(Vector2 source, float maxDistance, out NavMeshHit2D hit)
    {
        hit = grid.Nearest(source, maxDistance, out NavPoint nearest)
            ? new NavMeshHit2D(nearest.position, Vector2.Zero, Vector2.Distance(source, nearest.position), true)
            : default;
        return hit.hit;
    }

    /// <summary>
    /// Plans a path now, however long it takes. It is partial when the goal is cut off, and then ends as near to it
    /// as one can get. False, with the path untouched, when either end is nowhere near the mesh.
    /// </summary>
    public bool CalculatePath(Vector2 from, Vector2 to, NavMeshPath2D path)
    {
        if (!grid.Nearest(from, startReach, out NavPoint start) || !grid.Nearest(to, goalReach, out NavPoint goal))
            return false;
        return search.Find(grid, start, goal, int.MaxValue, path);
    }

    internal void MoveHole(TurnedBox? from, TurnedBox? to)
    {
        foreach (Bounds filled in from?.Slices() ?? [])
        {
            holes.Remove(filled);
            changed.Add(filled);
        }
        foreach (Bounds dug in to?.Slices() ?? [])
        {
            holes.Add(dug);
            changed.Add(dug);
        }
    }

    NavGrid Recarve()
    {
        carved = holes.Count == 0 ? baked : new NavGrid(baked, carved, holes, changed);
        changed.Clear();
        return carved;
    }
}
