namespace Kesh.Engine;

/// <summary>
/// One square of the mesh, seen both ways: the solids that reach into it, which stop rays, and the free rectangles
/// between them, which paths lead through.
/// </summary>
sealed class NavChunk
{
    public const int side = 8;

    public readonly Bounds[] solids, cells;

    public NavChunk(Bounds square, List<Bounds> solids)
    {
        List<Bounds> free = [square];
        foreach (Bounds solid in solids) Subtract(free, solid);
        Merge(free);
        this.solids = [.. solids];
        cells = [.. free];
    }

    /// <summary>What two rectangles have in common. For neighbouring cells that is the portal between them.</summary>
    public static Bounds Shared(Bounds a, Bounds b) => new(Vector2.Max(a.min, b.min), Vector2.Min(a.max, b.max));

    static bool HasArea(Bounds box) => box.min.X < box.max.X && box.min.Y < box.max.Y;

    static void Subtract(List<Bounds> free, Bounds solid)
    {
        for (int i = free.Count - 1; i >= 0; i--)
        {
            Bounds cell = free[i], hole = Shared(cell, solid);
            if (!HasArea(hole)) continue;
            free.RemoveAt(i);
            Keep(cell.min.X, cell.min.Y, cell.max.X, hole.min.Y);
            Keep(cell.min.X, hole.max.Y, cell.max.X, cell.max.Y);
            Keep(cell.min.X, hole.min.Y, hole.min.X, hole.max.Y);
            Keep(hole.max.X, hole.min.Y, cell.max.X, hole.max.Y);
        }

        void Keep(float west, float south, float east, float north)
        {
            var rest = new Bounds(new Vector2(west, south), new Vector2(east, north));
            if (HasArea(rest)) free.Add(rest);
        }
    }

    static void Merge(List<Bounds> free)
    {
        for (int i = free.Count - 1; i > 0; i--)
            for (int j = 0; j < i; j++)
            {
                Bounds a = free[i], b = free[j];
                bool aligned = (a.min.X == b.min.X && a.max.X == b.max.X) || (a.min.Y == b.min.Y && a.max.Y == b.max.Y);
                if (!aligned || !a.Overlaps(b)) continue;
                free[j] = new Bounds(Vector2.Min(a.min, b.min), Vector2.Max(a.max, b.max));
                free.RemoveAt(i);
                break;
            }
    }
}
