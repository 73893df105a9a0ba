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
    public static double Turn(Vector2 apex, Vector2 a, Vector2 b) =>
        ((double)a.X - apex.X) * ((double)b.Y - apex.Y) - ((double)a.Y - apex.Y) * ((double)b.X - apex.X);
}
