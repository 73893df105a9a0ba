/*
 * Lays out the ground tile sheet and answers which id a map cell gets. The constructor hands out
 * ids, terrains first and then decals, and Draw has to emit the pictures in that same order.
 * Within a terrain's row the columns go by corner set, four to each, and the last 16 hold the full
 * tile. IdOf, CornersAt and Tiles share that layout, so they must change together.
 */
using System.Text.Json.Nodes;
using static Kesh.Art.Terrain;

namespace Kesh.Art;

/// <summary>The sheet of all ground tiles: a row for each frame of each terrain, then the decals.</summary>
sealed class GroundTiles
{
    /// <summary>
    /// 14 partial corner sets of 4 tiles and 16 full tiles make 72.
    /// </summary>
    public const int columns = 72;
    const int quarters = 4, fullVariants = 16, frameMilliseconds = 280;

    /// <summary>
    /// Compares by instance, so a lookup needs the same object that was reserved and throws for
    /// another.
    /// </summary>
    readonly Dictionary<object, int> firstIds = new(ReferenceEqualityComparer.Instance);

    public GroundTiles()
    {
        foreach (Terrain terrain in Terrains.all) Reserve(terrain, terrain.frames * columns);
        foreach (Canvas decal in Decals.all) Reserve(decal, decal.width * decal.height / (tileSize * tileSize));
        // Rounds up to whole rows, as from 1500 to 1512.
        count = (count + columns - 1) / columns * columns;
    }

    public int count { get; private set; }

    /// <summary>The tile for a terrain that holds the given corners of the map's cell x, y.</summary>
    public int IdOf(Terrain terrain, int corners, int x, int y)
    {
        // Noise picks one of four groups of full tiles; the parity of x and y then picks the tile
        // in the group, so cells must not be negative.
        int spare = corners == allCorners ? (int)(Noise.At(x, y, 77) * fullVariants / quarters) : 0;
        return firstIds[terrain] + (corners - 1 + spare) * quarters + x % 2 + y % 2 * 2;
    }

    public int IdOf(Canvas decal, int column, int row) => firstIds[decal] + row * (decal.width / tileSize) + column;

    public Canvas Draw() => Canvas.Sheet(columns, Terrains.all.SelectMany(Tiles).Concat(Decals.all.SelectMany(Tiles)));

    /// <summary>What Tiled is told about single tiles: where they block, and how they move.</summary>
    public IEnumerable<JsonObject> Descriptions() =>
        from terrain in Terrains.all
        where terrain.IsSolid
        from column in Enumerable.Range(0, columns)
        select Describe(terrain, column);

    /// <summary>
    /// The right side is read first, so the owner gets the count from before its own tiles are
    /// added.
    /// </summary>
    void Reserve(object owner, int tiles) => (firstIds[owner], count) = (count, count + tiles);

    /// <summary>
    /// Column 5 gives corner set 2; columns 56 to 71 would give 15 to 18 and are held at 15, the
    /// full set.
    /// </summary>
    static int CornersAt(int column) => Math.Min(column / quarters + 1, allCorners);

    static IEnumerable<Canvas> Tiles(Terrain terrain) =>
        from frame in Enumerable.Range(0, terrain.frames)
        from column in Enumerable.Range(0, columns)
        select terrain.Tile(CornersAt(column), column - (CornersAt(column) - 1) * quarters, frame);

    static IEnumerable<Canvas> Tiles(Canvas decal) =>
        from row in Enumerable.Range(0, decal.height / tileSize)
        from column in Enumerable.Range(0, decal.width / tileSize)
        select new Canvas(tileSize, tileSize).Stamp(decal, -column * tileSize, -row * tileSize);

    JsonObject Describe(Terrain terrain, int column)
    {
        int id = firstIds[terrain] + column, corners = CornersAt(column);
        var tile = new JsonObject { ["id"] = id };
        if (corners == allCorners) tile["properties"] = TiledJson.Properties([("solid", true)]);
        else tile["objectgroup"] = TiledJson.Collision(Blocked(corners));
        if (terrain.frames == 1) return tile;

        // A frame fills one row, so the same tile in the next frame lies 72 ids further on.
        tile["animation"] = new JsonArray([.. Enumerable.Range(0, terrain.frames).Select(frame =>
            new JsonObject { ["tileid"] = id + frame * columns, ["duration"] = frameMilliseconds })]);
        return tile;
    }

    static IEnumerable<Plot> Blocked(int corners)
    {
        const int half = tileSize / 2;
        foreach (bool lower in new[] { false, true })
        {
            (bool left, bool right) = (HasCorner(corners, false, lower), HasCorner(corners, true, lower));
            // Two corners side by side become one wide box; a lone upper right corner gives a box
            // of 8 by 8 at (8, 0).
            if (left || right)
                yield return new Plot(left ? 0 : half, lower ? half : 0, left && right ? tileSize : half, half);
        }
    }
}
