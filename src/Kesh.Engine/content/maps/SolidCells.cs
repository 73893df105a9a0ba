namespace Kesh.Engine;

/// <summary>Merges the solid cells of a map into few rectangles, which keeps the navigation mesh small.</summary>
sealed class SolidCells(int width, int height)
{
    readonly bool[] cells = new bool[width * height];

    public void Add(int index) => cells[index] = true;

    /// <summary>Empties the grid into rectangles, measured in cells with y down.</summary>
    public List<Bounds> Merge()
    {
        List<Bounds> rectangles = [];
        for (int start = 0; (start = Array.IndexOf(cells, true, start)) >= 0;)
        {
            int x = start % width, top = start / width, bottom = top;
            int gap = Row(x, top, width - x).IndexOf(false);
            int length = gap < 0 ? width - x : gap;
            while (bottom < height && !Row(x, bottom, length).Contains(false)) Row(x, bottom++, length).Clear();
            rectangles.Add(new(new(x, top), new(x + length, bottom)));
        }
        return rectangles;
    }

    Span<bool> Row(int x, int y, int length) => cells.AsSpan(y * width + x, length);
}
