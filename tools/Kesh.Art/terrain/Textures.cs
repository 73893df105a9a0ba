namespace Kesh.Art;

/// <summary>Patterns shared by the ground and the buildings. Those used on the ground repeat every 32 pixels.</summary>
static class Textures
{
    public const int period = 32;

    /// <summary>A shade between two of the ramp's own, for large surfaces that must stay quiet.</summary>
    public static Rgba Tone(this Ramp ramp, double shade)
    {
        int lower = (int)Math.Floor(shade);
        return ramp[lower].Tinted(ramp[lower + 1], shade - lower);
    }

    public static Rgba Tinted(this Rgba colour, Rgba tint, double amount) => tint.Faded(amount).Over(colour);

    public static int Wrap(int value, int length) => (value % length + length) % length;

    /// <summary>Smooth noise that repeats, with hills of the given size in pixels.</summary>
    public static double Waves(double x, double y, int across, int down, int seed)
    {
        (int left, int top) = ((int)Math.Floor(x / across), (int)Math.Floor(y / down));
        double At(int i, int j) => Noise.At(Wrap(left + i, period / across), Wrap(top + j, period / down), seed);
        (double u, double v) = (x / across - left, y / down - top);
        return double.Lerp(double.Lerp(At(0, 0), At(1, 0), u), double.Lerp(At(0, 1), At(1, 1), u), v);
    }

    /// <summary>The irregular cell that a pixel is in: distance to its border, light on it, and its own luck.</summary>
    public static (double border, double light, double luck) Cell(int x, int y, int across, int down, int seed)
    {
        (double nearest, double second, double light, double luck) = (99, 99, 0, 0);
        for (int j = y / down - 1; j <= y / down + 1; j++)
        {
            for (int i = x / across - 1; i <= x / across + 1; i++)
            {
                double Luck(int salt) => Noise.At(Wrap(i, period / across), Wrap(j, period / down), seed + salt);
                double u = (x + 0.5) / across - i - 0.15 - 0.7 * Luck(0);
                double v = (y + 0.5) / down - j - 0.15 - 0.7 * Luck(1);
                double distance = double.Hypot(u, v);
                second = Math.Min(second, Math.Max(distance, nearest));
                if (distance < nearest) (nearest, light, luck) = (distance, -u - v, Luck(2));
            }
        }
        return ((second - nearest) * Math.Min(across, down), light, luck);
    }

    /// <summary>Staggered blocks, as a shade to add: dark joints, a lit upper edge, and no two blocks alike.</summary>
    public static double Blocks(int x, int y, int across, int down)
    {
        int row = y / down, shifted = x + row % 2 * across / 2;
        (int u, int v) = (shifted % across, y % down);
        if (u == across - 1 || v == down - 1) return -1;
        double own = (int)(Noise.At(shifted / across % Math.Max(1, period / across), row, 5) * 3) * 0.25 - 0.25;
        return v == 0 || u == 0 ? own + 0.5 : own;
    }

    /// <summary>Long boards lying along x, as a shade to add.</summary>
    public static double Boards(int x, int y)
    {
        int row = y / 4, along = Wrap(x + row * 13, period);
        if (y % 4 == 3 || along == 0) return -1;
        return (int)(Noise.At(0, row, 8) * 3) * 0.25 + (Noise.At(along / 4, y, 9) > 0.85 ? -0.5 : 0);
    }
}
