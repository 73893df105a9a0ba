namespace Kesh.Art;

/// <summary>Repeatable chance: the same arguments always give the same number from 0 up to 1.</summary>
static class Noise
{
    public static double At(int x, int y, int seed = 0)
    {
        uint hash = unchecked((uint)(x * 374761393 + y * 668265263 + seed * 1442695041 + 1013904223));
        hash = (hash ^ (hash >> 13)) * 1274126177;
        return (hash ^ (hash >> 16)) / 4294967296.0;
    }

    /// <summary>Rolling hills, about one unit across.</summary>
    public static double Smooth(double x, double y, int seed = 0)
    {
        (int left, int top) = ((int)Math.Floor(x), (int)Math.Floor(y));
        (double u, double v) = (Ease(x - left), Ease(y - top));
        return double.Lerp(
            double.Lerp(At(left, top, seed), At(left + 1, top, seed), u),
            double.Lerp(At(left, top + 1, seed), At(left + 1, top + 1, seed), u), v);
    }

    static double Ease(double t) => t * t * (3 - 2 * t);
}
