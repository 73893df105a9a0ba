namespace Kesh.Art;

/// <summary>Where a person can stand, sampled every half tile, and which of those spots connect.</summary>
sealed class Footing
{
    public const int blocked = -1;
    const int samples = 2, unvisited = 0;

    // A little more than the game asks for, so that whatever connects here connects there.
    const double clearance = 0.45;

    static readonly Plot grid = Land.bounds.Scaled(samples);
    static readonly (int x, int y)[] steps = [(1, 0), (-1, 0), (0, 1), (0, -1)];

    readonly int[,] areas = new int[Land.width * samples + 1, Land.height * samples + 1];

    public Footing(Land land)
    {
        foreach (Plot obstacle in SolidGround(land).Concat(land.props.SelectMany(prop => prop.Footprint())))
            foreach ((int x, int y) in obstacle.Grown(clearance).Scaled(samples).Points())
                if (grid.Contains(x, y)) areas[x, y] = blocked;

        int count = 0;
        foreach ((int x, int y) in grid.Points())
            if (areas[x, y] == unvisited) Flood(x, y, ++count);
    }

    /// <summary>A number that is the same for all spots that one can walk between.</summary>
    public int AreaAt(double x, double y) =>
        Land.bounds.Contains(x, y) ? areas[(int)Math.Round(x * samples), (int)Math.Round(y * samples)] : blocked;

    static IEnumerable<Plot> SolidGround(Land land) =>
        from tile in Land.Tiles()
        where !land.details.GetValueOrDefault(tile).IsDeck
        from corner in new Plot(0, 0, 1, 1).Points()
        where land[tile.x + corner.x, tile.y + corner.y].IsSolid
        select new Plot(tile.x + corner.x / 2.0, tile.y + corner.y / 2.0, 0.5, 0.5);

    void Flood(int startX, int startY, int area)
    {
        var open = new Stack<(int x, int y)>([(startX, startY)]);
        while (open.TryPop(out var at))
        {
            if (!grid.Contains(at.x, at.y) || areas[at.x, at.y] != unvisited) continue;
            areas[at.x, at.y] = area;
            foreach ((int x, int y) in steps) open.Push((at.x + x, at.y + y));
        }
    }
}
