namespace Kesh.Art;

/// <summary>Natural shapes, as the points inside them.</summary>
static class Outlines
{
    /// <summary>Hills with smaller hills on them, from -1 to 1.</summary>
    public static double Rolling(double x, double y, double size, int seed)
    {
        // Turned, because the noise's own grid would show as straight shores.
        (double u, double v) = ((0.8 * x + 0.6 * y) / size, (0.8 * y - 0.6 * x) / size);
        return 1.4 * Noise.Smooth(u, v, seed) + 0.6 * Noise.Smooth((u + v) * 2, (v - u * 0.6) * 2, seed + 1) - 1;
    }

    /// <summary>An oval with an uneven edge.</summary>
    public static IEnumerable<(int x, int y)> Blob(double x, double y, double rx, double ry) =>
        Plot.Around(x, y, rx * 3, ry * 3).Points().Where(at =>
            double.Hypot((at.x - x) / rx, (at.y - y) / ry) < 1 + Rolling(at.x, at.y, 6, 15) * Math.Min(0.3, 2.5 / ry));

    /// <summary>
    /// A band that curves through every waypoint, wider or narrower by up to <paramref name="swell"/>.
    /// </summary>
    public static IEnumerable<(int x, int y)> Band(double radius, double swell, params (int x, int y)[] way) =>
        (from leg in Enumerable.Range(0, way.Length - 1)
         from step in Enumerable.Range(0, 101)
         let middle = (x: Curve(way, leg, step / 100.0, at => at.x), y: Curve(way, leg, step / 100.0, at => at.y))
         from at in Plot.Around(middle.x, middle.y, 2 * (radius + swell), 2 * (radius + swell)).Points()
         where double.Hypot(at.x - middle.x, at.y - middle.y) < radius + swell * Rolling(at.x, at.y, 7, 25)
         select at).Distinct();

    /// <summary>The same points without the slivers that a block of the given size does not fit into.</summary>
    public static IEnumerable<(int x, int y)> Plump(IEnumerable<(int x, int y)> points, int across, int down)
    {
        HashSet<(int x, int y)> inside = [.. points];
        return inside.Select(at => new Plot(at.x, at.y, across - 1, down - 1).Points())
            .Where(block => block.All(inside.Contains)).SelectMany(block => block).Distinct();
    }

    /// <summary>The same points with their corners worn off.</summary>
    public static IEnumerable<(int x, int y)> Rounded(IEnumerable<(int x, int y)> points)
    {
        HashSet<(int x, int y)> inside = [.. points];
        return Plump(inside.Where(at => Plot.Around(at.x, at.y, 4, 4).Points().Count(inside.Contains) > 12), 2, 2);
    }

    /// <summary>A Catmull-Rom spline, one axis at a time.</summary>
    static double Curve((int x, int y)[] way, int leg, double t, Func<(int x, int y), double> axis)
    {
        double At(int offset) => axis(way[Math.Clamp(leg + offset, 0, way.Length - 1)]);
        (double a, double b, double c, double d) = (At(-1), At(0), At(1), At(2));
        return b + t / 2 * (c - a + t * (2 * a - 5 * b + 4 * c - d + t * (3 * (b - c) + d - a)));
    }
}
