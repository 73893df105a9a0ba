namespace Kesh.Engine;

/// <summary>A part of an image, in pixels from its top-left corner.</summary>
public readonly record struct PixelRect(int x, int y, int width, int height);

/// <param name="duration">In seconds.</param>
public readonly record struct TileFrame(Tile tile, float duration);

/// <param name="image">The path below the content folder.</param>
public sealed class Tile(string image, PixelRect source)
{
    public string image { get; } = image;

    public PixelRect source { get; } = source;

    /// <summary>Empty unless the tile is animated.</summary>
    public IReadOnlyList<TileFrame> frames { get; internal set; } = [];

    public bool solid { get; internal set; }

    /// <summary>As fractions of the tile, from its top-left corner with y down.</summary>
    internal Bounds[] colliders { get; set; } = [];

    /// <summary>The point of the tile that an object's position names, in the same fractions.</summary>
    internal Vector2 anchor { get; init; }
}

/// <summary>The diagonal flip swaps x and y, and comes before the other two.</summary>
[Flags]
public enum TileFlip { None = 0, Diagonal = 1, Vertical = 2, Horizontal = 4 }

/// <summary>A gid is a tile's number within its map, with the flips in the top bits. Zero is no tile.</summary>
public static class Gid
{
    public static uint NumberOf(uint gid) => gid & 0x0FFF_FFFF;

    public static TileFlip FlipOf(uint gid) => (TileFlip)(gid >> 29);

    internal static Tile? TileOf(uint gid, Tile?[] tiles) => NumberOf(gid) < tiles.Length ? tiles[NumberOf(gid)] : null;
}
