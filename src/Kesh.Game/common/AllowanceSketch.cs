namespace Kesh.Game;

/// <summary>
/// An <see cref="Allowance"/> for each of any number of keys, in a fixed amount of memory. A key takes from a cell in
/// each of a few rows, chosen at random for each start of the server, and is read from the least used of them. Another
/// key that shares a cell can only make it wait longer, so none is told it has more than it has; and one waits for the
/// others only if they crowd every one of its cells.
/// </summary>
/// <param name="cells">Cells in each row; a power of two. Keys that take from far more than this crowd each other.</param>
public sealed class AllowanceSketch(double perSecond, int burst, int cells)
{
    const int rows = 4;

    readonly double[] restedAt = [.. Enumerable.Repeat(double.NegativeInfinity, rows * cells)];

    /// <summary>When the key may next take one; at once if that is not after now.</summary>
    public double NextAt<TKey>(TKey key)
    {
        double least = double.PositiveInfinity;
        for (int row = 0; row < rows; row++) least = Math.Min(least, restedAt[Cell(key, row)]);
        return least - (burst - 1) / perSecond;
    }

    /// <summary>Takes one even when there is none, which makes the wait for the next longer.</summary>
    public void Take<TKey>(TKey key, double now)
    {
        for (int row = 0; row < rows; row++)
        {
            ref double cell = ref restedAt[Cell(key, row)];
            cell = Math.Max(cell, now) + 1 / perSecond;
        }
    }

    int Cell<TKey>(TKey key, int row) => row * cells + (HashCode.Combine(row, key) & (cells - 1));
}
