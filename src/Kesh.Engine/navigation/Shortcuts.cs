namespace Kesh.Engine;

/// <summary>
/// A corridor may pass an obstacle on its worse side. This drops the corners that can be seen past, and lays those
/// that are left hanging in the open against the obstacles that are really in the way.
/// </summary>
static class Shortcuts
{
    const int mostNewCorners = 8;

    public static void Take(NavGrid grid, List<Vector2> corners)
    {
        Span<Vector2> way = stackalloc Vector2[mostNewCorners];
        for (int i = 1; i < corners.Count - 1; i++)
        {
            Vector2 before = corners[i - 1], corner = corners[i], after = corners[i + 1];
            int count = Wrap(grid, before, corner, after, way);
            if (count < 0) continue;
            if (count > 0 && Length(before, way[..count], after) > Length(before, [corner], after) - NavGrid.querySkin)
                continue;
            corners.RemoveAt(i);
            corners.InsertRange(i, way[..count]);
            i = Math.Max(i - 2, 0);
        }
    }

    /// <summary>
    /// Writes the turns of a way that passes every obstacle on the corner's side, and returns their number, or -1
    /// when there is no such way without that corner.
    /// </summary>
    static int Wrap(NavGrid grid, Vector2 from, Vector2 corner, Vector2 to, Span<Vector2> way)
    {
        if (!grid.Cast(from, to, NavGrid.pathSkin, out RayStop stop)) return 0;
        Vector2 outwards = new Vector2(from.Y - to.Y, to.X - from.X) * Math.Sign(Funnel.Turn(from, to, corner));
        (Vector2 min, Vector2 max) = stop.solid;
        var tip = new Vector2(outwards.X > 0 ? max.X : min.X, outwards.Y > 0 ? max.Y : min.Y);
        if (tip == corner || way.IsEmpty) return -1;

        int first = Wrap(grid, from, corner, tip, way[..^1]);
        if (first < 0) return -1;
        way[first] = tip;
        int second = Wrap(grid, tip, corner, to, way[(first + 1)..]);
        return second < 0 ? -1 : first + 1 + second;
    }

    static float Length(Vector2 from, ReadOnlySpan<Vector2> turns, Vector2 to)
    {
        float length = 0;
        foreach (Vector2 turn in turns) (length, from) = (length + Vector2.Distance(from, turn), turn);
        return length + Vector2.Distance(from, to);
    }
}
