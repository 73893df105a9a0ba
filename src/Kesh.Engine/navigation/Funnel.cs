namespace Kesh.Engine;

/// <summary>Turns a corridor of cells into the line that a string pulled through it would take.</summary>
static class Funnel
{
    public static void Pull(List<Bounds> corridor, Vector2 start, Vector2 end, List<Vector2> corners)
    {
        corners.Clear();
        corners.Add(start);
        for (int cell = 0; cell < corridor.Count;)
        {
            (Vector2 corner, cell) = NextCorner(corridor, cell, corners[^1], end);
            if (corner != corners[^1]) corners.Add(corner);
        }
    }

    /// <summary>
    /// The corridor may pass an obstacle on its worse side. This drops the corners that can be seen past, and moves
    /// those that are left hanging to the obstacle that is really in the way.
    /// </summary>
    public static void CutCorners(NavGrid grid, List<Vector2> corners)
    {
        for (int i = 1; i < corners.Count - 1; i++)
        {
            Vector2 before = corners[i - 1], after = corners[i + 1];
            if (!grid.Cast(before, after, NavGrid.pathSkin, out RayStop stop)) corners.RemoveAt(i);
            else if (ShorterWayRound(grid, stop.solid, before, corners[i], after) is { } better) corners[i] = better;
            else continue;
            i = Math.Max(i - 2, 0);
        }
    }

    static Vector2? ShorterWayRound(NavGrid grid, Bounds solid, Vector2 before, Vector2 corner, Vector2 after)
    {
        float length = Vector2.Distance(before, corner) + Vector2.Distance(corner, after) - NavGrid.querySkin;
        (Vector2 min, Vector2 max) = solid;
        foreach (Vector2 other in (ReadOnlySpan<Vector2>)[min, max, new(min.X, max.Y), new(max.X, min.Y)])
            if (Vector2.Distance(before, other) + Vector2.Distance(other, after) < length
                && grid.IsClear(before, other) && grid.IsClear(other, after)) return other;
        return null;
    }

    /// <summary>Narrows the view from the apex portal by portal, until one of its sides crosses the other.</summary>
    static (Vector2 corner, int cell) NextCorner(List<Bounds> corridor, int apexCell, Vector2 apex, Vector2 end)
    {
        (Vector2 point, int cell) left = (apex, apexCell), right = left;
        for (int cell = apexCell + 1; cell <= corridor.Count; cell++)
        {
            bool last = cell == corridor.Count;
            if (!last && corridor[cell].Contains(apex)) return (apex, cell);
            (Vector2 newLeft, Vector2 newRight) = last ? (end, end) : Portal(corridor[cell - 1], corridor[cell]);
            if (Turn(apex, left.point, newRight) > 0) return left;
            if (Turn(apex, right.point, newLeft) < 0) return right;
            if (Turn(apex, right.point, newRight) >= 0) right = (newRight, cell);
            if (Turn(apex, left.point, newLeft) <= 0) left = (newLeft, cell);
        }
        return (end, corridor.Count);
    }

    static (Vector2 left, Vector2 right) Portal(Bounds from, Bounds to)
    {
        Bounds portal = NavChunk.Shared(from, to);
        bool eastOrSouth = from.max.X == to.min.X || from.min.Y == to.max.Y;
        return eastOrSouth ? (portal.max, portal.min) : (portal.min, portal.max);
    }

    /// <summary>Positive when b lies to the left of the line from the apex through a.</summary>
    static double Turn(Vector2 apex, Vector2 a, Vector2 b) =>
        ((double)a.X - apex.X) * ((double)b.Y - apex.Y) - ((double)a.Y - apex.Y) * ((double)b.X - apex.X);
}
