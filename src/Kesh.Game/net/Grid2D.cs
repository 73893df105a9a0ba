namespace Kesh.Game;

public readonly record struct Cell(int x, int y);

/// <summary>Sets of values by cell. A cell exists only while something is in it.</summary>
public sealed class Grid2D<T>
{
    readonly Dictionary<Cell, HashSet<T>> grid = [];
    readonly Stack<HashSet<T>> spare = [];

    public int occupiedCells => grid.Count;

    public void Add(Cell cell, T value)
    {
        if (!grid.TryGetValue(cell, out HashSet<T>? values)) grid[cell] = values = spare.Count > 0 ? spare.Pop() : [];
        values.Add(value);
    }

    public void Remove(Cell cell, T value)
    {
        if (!grid.TryGetValue(cell, out HashSet<T>? values) || !values.Remove(value) || values.Count > 0) return;
        grid.Remove(cell);
        spare.Push(values);
    }

    /// <summary>Adds what is in the cell and in the eight around it to the result.</summary>
    public void GetWithNeighbours(Cell cell, HashSet<T> result)
    {
        for (int y = cell.y + 1; y >= cell.y - 1; y--)
        {
            for (int x = cell.x - 1; x <= cell.x + 1; x++)
            {
                if (!grid.TryGetValue(new Cell(x, y), out HashSet<T>? values)) continue;
                foreach (T value in values) result.Add(value);
            }
        }
    }
}
