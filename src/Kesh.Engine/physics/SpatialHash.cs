using System.Runtime.InteropServices;

namespace Kesh.Engine;

/// <summary>The cells that a rectangle reaches into.</summary>
readonly record struct CellRange(int left, int bottom, int right, int top)
{
    const float cellSize = 8;

    public static readonly CellRange none = new(0, 0, -1, -1);

    public static CellRange Of(Bounds area) =>
        new(Cell(area.min.X), Cell(area.min.Y), Cell(area.max.X), Cell(area.max.Y));

    /// <summary>The cells in both ranges.</summary>
    public CellRange Within(CellRange other) => new(Math.Max(left, other.left), Math.Max(bottom, other.bottom),
        Math.Min(right, other.right), Math.Min(top, other.top));

    /// <summary>The smallest range that holds both.</summary>
    public CellRange With(CellRange other) => this == none ? other
        : new(Math.Min(left, other.left), Math.Min(bottom, other.bottom),
            Math.Max(right, other.right), Math.Max(top, other.top));

    static int Cell(float coordinate) => (int)MathF.Floor(coordinate / cellSize);
}

/// <summary>Colliders sorted into square cells, so that a query looks only at its own neighbourhood.</summary>
sealed class SpatialHash<T> where T : Collider2D
{
    // A cell keeps its list when it empties: the next visitor then allocates nothing.
    readonly Dictionary<int, List<T>> cells = [];
    long visit;

    // Every cell that has ever held a collider lies in here, so a query of the whole map, or of an endless radius,
    // looks at no more cells than there are.
    CellRange used = CellRange.none;

    public void Move(T collider, CellRange to)
    {
        CellRange from = collider.cells;
        if (from == to) return;
        for (int y = from.bottom; y <= from.top; y++)
            for (int x = from.left; x <= from.right; x++)
                cells[Key(x, y)].Remove(collider);
        for (int y = to.bottom; y <= to.top; y++)
            for (int x = to.left; x <= to.right; x++)
                (CollectionsMarshal.GetValueRefOrAddDefault(cells, Key(x, y), out _) ??= []).Add(collider);
        collider.cells = to;
        if (to != CellRange.none) used = used.With(to);
    }

    /// <summary>Fills the list with every collider whose bounds overlap the area, each once.</summary>
    public void Query(Bounds area, List<T> found)
    {
        found.Clear();
        visit++;
        CellRange range = CellRange.Of(area).Within(used);
        for (int y = range.bottom; y <= range.top; y++)
            for (int x = range.left; x <= range.right; x++)
                if (cells.TryGetValue(Key(x, y), out List<T>? cell)) Collect(cell, area, found);
    }

    void Collect(List<T> cell, Bounds area, List<T> found)
    {
        foreach (T collider in cell)
        {
            if (collider.lastVisit == visit) continue;
            collider.lastVisit = visit;
            if (collider.bounds.Overlaps(area)) found.Add(collider);
        }
    }

    static int Key(int x, int y) => x * 65599 + y;
}
