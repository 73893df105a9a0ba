/*
 * Gives the map code its rectangle, in tiles or pixels alike, with borders that count as inside.
 */
namespace Kesh.Art;

/// <summary>A rectangle, with y growing downwards.</summary>
readonly record struct Plot(double left, double top, double width, double height)
{
    public double right => left + width;
    public double bottom => top + height;
    public (double x, double y) centre => (left + width / 2, top + height / 2);

    /// <summary>
    /// Takes full sizes, not radii: a width of 4 around 10 runs from 8 to 12, which holds five
    /// whole columns.
    /// </summary>
    public static Plot Around(double x, double y, double width, double height) =>
        new(x - width / 2, y - height / 2, width, height);

    public Plot Grown(double margin) => new(left - margin, top - margin, width + 2 * margin, height + 2 * margin);

    public Plot Scaled(double factor) => new(left * factor, top * factor, width * factor, height * factor);

    public Plot Moved(double x, double y) => this with { left = left + x, top = top + y };

    public bool Contains(double x, double y) => x >= left && x <= right && y >= top && y <= bottom;

    /// <summary>Every point with whole coordinates, those on the border included.</summary>
    public IEnumerable<(int x, int y)> Points()
    {
        // Rounding up skips whole numbers outside the border: from 0.5 to 2.5 it yields 1 and 2. A
        // negative size yields nothing.
        for (int y = (int)Math.Ceiling(top); y <= bottom; y++)
            for (int x = (int)Math.Ceiling(left); x <= right; x++)
                yield return (x, y);
    }
}
