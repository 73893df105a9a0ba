namespace Kesh.Engine;

/// <summary>The address of one free rectangle.</summary>
readonly record struct NavCell(int chunk, int index);

/// <summary>A point that lies exactly on the mesh, and its cell.</summary>
readonly record struct NavPoint(Vector2 position, NavCell cell);

/// <summary>
/// The baked mesh. It never changes, so any number of threads may read it; carving makes a new grid that shares all
/// the chunks that it did not touch.
/// </summary>
sealed partial class NavGrid
{
    // Obstacles are rounded outwards to sixteenths and then grown by 19/64. So a solid's near edge can never meet
    // another's far edge: two solids overlap, or leave a gap, by at least 1/32, and rays and paths agree on which.
    const float lattice = 16, clearance = 19 / 64f;

    readonly Bounds area;
    readonly int columns, rows;
    readonly NavChunk[] chunks;
    readonly NavCell[][][] neighbours;
    readonly int[] firstCell, regions;

    public NavGrid(Bounds ground, IReadOnlyList<Bounds> blocked)
    {
        area = RoundOutwards(ground);
        columns = Math.Max(1, (int)MathF.Ceiling(area.size.X / NavChunk.side));
        rows = Math.Max(1, (int)MathF.Ceiling(area.size.Y / NavChunk.side));
        var solids = new List<Bounds>[columns * rows];
        foreach (Bounds solid in blocked.Concat(Rim()).Select(Solid))
            foreach (int chunk in ChunksUnder(solid)) (solids[chunk] ??= []).Add(solid);
        chunks = [.. solids.Select((inside, chunk) => new NavChunk(Square(chunk), inside ?? []))];
        neighbours = [.. Enumerable.Range(0, chunks.Length).Select(Link)];
        firstCell = NumberCells();
        regions = FloodRegions();
    }

    /// <summary>The previous grid with the changed places baked anew from the uncarved one and the holes.</summary>
    public NavGrid(NavGrid uncarved, NavGrid previous, IEnumerable<Bounds> holes, IEnumerable<Bounds> changed)
    {
        (area, columns, rows) = (previous.area, previous.columns, previous.rows);
        chunks = [.. previous.chunks];
        neighbours = [.. previous.neighbours];
        int[] stale = [.. changed.Select(Solid).SelectMany(ChunksUnder).Distinct()];
        foreach (int chunk in stale)
        {
            Bounds square = Square(chunk);
            IEnumerable<Bounds> carved = holes.Select(Solid).Where(square.Overlaps);
            chunks[chunk] = new NavChunk(square, [.. uncarved.chunks[chunk].solids, .. carved]);
        }
        foreach (int chunk in stale.SelectMany(WithAdjacent).Distinct()) neighbours[chunk] = Link(chunk);
        firstCell = NumberCells();
        regions = FloodRegions();
    }

    public int cellCount => firstCell[^1];

    public Bounds this[NavCell cell] => chunks[cell.chunk].cells[cell.index];

    /// <summary>The cell's place among all cells, from 0 to below <see cref="cellCount"/>.</summary>
    public int Number(NavCell cell) => firstCell[cell.chunk] + cell.index;

    /// <summary>Two cells have the same region exactly when one can walk from one to the other.</summary>
    public int Region(NavCell cell) => regions[Number(cell)];

    public NavCell[] Neighbours(NavCell cell) => neighbours[cell.chunk][cell.index];

    static Bounds RoundOutwards(Bounds box) => new(
        Vector2.Round(box.min * lattice, MidpointRounding.ToNegativeInfinity) / lattice,
        Vector2.Round(box.max * lattice, MidpointRounding.ToPositiveInfinity) / lattice);

    static Bounds Solid(Bounds obstacle)
    {
        Bounds rounded = RoundOutwards(obstacle);
        return new Bounds(rounded.min - new Vector2(clearance), rounded.max + new Vector2(clearance));
    }

    Bounds[] Rim() =>
    [
        area with { min = area.min with { X = area.max.X } }, area with { max = area.max with { X = area.min.X } },
        area with { min = area.min with { Y = area.max.Y } }, area with { max = area.max with { Y = area.min.Y } },
    ];

    int Column(float x) => Math.Clamp((int)((x - area.min.X) / NavChunk.side), 0, columns - 1);

    int Row(float y) => Math.Clamp((int)((y - area.min.Y) / NavChunk.side), 0, rows - 1);

    Bounds Square(int chunk)
    {
        Vector2 corner = area.min + new Vector2(chunk % columns, chunk / columns) * NavChunk.side;
        return new Bounds(corner, Vector2.Min(corner + new Vector2(NavChunk.side), area.max));
    }

    IEnumerable<int> ChunksUnder(Bounds box)
    {
        for (int row = Row(box.min.Y); row <= Row(box.max.Y); row++)
            for (int column = Column(box.min.X); column <= Column(box.max.X); column++)
                yield return row * columns + column;
    }

    IEnumerable<int> WithAdjacent(int chunk)
    {
        yield return chunk;
        if (chunk % columns > 0) yield return chunk - 1;
        if (chunk % columns < columns - 1) yield return chunk + 1;
        if (chunk >= columns) yield return chunk - columns;
        if (chunk + columns < chunks.Length) yield return chunk + columns;
    }

    NavCell[][] Link(int chunk)
    {
        int[] nearby = [.. WithAdjacent(chunk)];
        List<NavCell> found = [];
        return Array.ConvertAll(chunks[chunk].cells, cell =>
        {
            found.Clear();
            foreach (int other in nearby)
                for (int index = 0; index < chunks[other].cells.Length; index++)
                    if (Adjoin(cell, chunks[other].cells[index])) found.Add(new NavCell(other, index));
            return found.ToArray();
        });
    }

    static bool Adjoin(Bounds a, Bounds b) => a.Overlaps(b) && a != b && NavChunk.Shared(a, b).size != Vector2.Zero;

    int[] NumberCells()
    {
        var first = new int[chunks.Length + 1];
        for (int chunk = 0; chunk < chunks.Length; chunk++)
            first[chunk + 1] = first[chunk] + chunks[chunk].cells.Length;
        return first;
    }

    int[] FloodRegions()
    {
        var labels = new int[cellCount];
        Stack<NavCell> open = new();
        for (int chunk = 0, region = 1; chunk < chunks.Length; chunk++)
            for (int index = 0; index < chunks[chunk].cells.Length; index++, region++)
            {
                Reach(new NavCell(chunk, index), region);
                while (open.TryPop(out NavCell cell))
                    foreach (NavCell next in Neighbours(cell)) Reach(next, region);
            }
        return labels;

        void Reach(NavCell cell, int region)
        {
            if (labels[Number(cell)] != 0) return;
            labels[Number(cell)] = region;
            open.Push(cell);
        }
    }
}
