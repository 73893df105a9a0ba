namespace Kesh.Art;

/// <summary>A pixel of ground: its place in the repeating pattern, and which tile and frame it is drawn for.</summary>
readonly record struct Texel(int x, int y, int variant, int frame);

/// <summary>Where a pixel lies at the border of a terrain.</summary>
/// <param name="depth">Pixels inside it; negative outside.</param>
/// <param name="north">1 on its northern border, -1 on its southern.</param>
readonly record struct Verge(double depth, double north, Texel texel, Rgba surface);

/// <summary>A kind of ground. It is laid on the corners of tiles, so that any kind can border on any other.</summary>
sealed record Terrain(Func<Texel, Rgba> surface, Func<Verge, Rgba> border)
{
    public const int tileSize = 16, allCorners = 15;

    public bool IsSolid { get; init; }

    /// <summary>Laid by hand, so with straight borders and square corners.</summary>
    public bool IsBuilt { get; init; }

    public int frames { get; init; } = 1;

    /// <summary>Corners are bits: upper left, upper right, lower left, lower right.</summary>
    public static bool HasCorner(int corners, bool right, bool lower) =>
        (corners >> (right ? 1 : 0) + (lower ? 2 : 0) & 1) == 1;

    /// <param name="variant">Its two lowest bits say which quarter of the repeating pattern the tile shows.</param>
    public Canvas Tile(int corners, int variant, int frame) => new Canvas(tileSize, tileSize).Paint((x, y) =>
    {
        var texel = new Texel(x + variant % 2 * tileSize, y + variant / 2 % 2 * tileSize, variant, frame);
        if (corners == allCorners) return surface(texel);
        (double depth, double north) = IsBuilt ? SquareBorder(corners, x, y) : WildBorder(corners, x, y, texel);
        return border(new Verge(depth, north, texel, surface(texel)));
    });

    static (double, double) WildBorder(int corners, int x, int y, Texel texel)
    {
        (double u, double v) = ((x + 0.5) / tileSize, (y + 0.5) / tileSize);
        double upper = double.Lerp(corners & 1, corners >> 1 & 1, u);
        double lower = double.Lerp(corners >> 2 & 1, corners >> 3 & 1, u);
        double cover = double.Lerp(upper, lower, v);
        double wobble = (Textures.Waves(texel.x, texel.y, 8, 8, 3) - 0.5) * 7 * 4 * cover * (1 - cover);
        return ((cover - 0.5) * tileSize + wobble, lower - upper);
    }

    static (double, double) SquareBorder(int corners, int x, int y)
    {
        bool Inside(int dx, int dy) => HasCorner(corners, x + dx >= tileSize / 2, y + dy >= tileSize / 2);
        bool here = Inside(0, 0);
        int reach = 1;
        while (reach < 9 && new[] { Inside(reach, reach), Inside(-reach, reach), Inside(reach, -reach),
            Inside(-reach, -reach) }.All(there => there == here)) reach++;
        return ((reach - 0.5) * (here ? 1 : -1), Inside(0, reach).CompareTo(Inside(0, -reach)));
    }
}
