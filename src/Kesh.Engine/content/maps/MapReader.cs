/*
 * Assembles a TiledMap from the nodes of a map file. Tilesets are read first, because they fill
 * the table in which layers and objects look up their gids. ReadLayers then walks the layers,
 * groups included, and hands them to ReadTiles or ReadObject. Obstacles collect in two places:
 * whole solid cells in SolidCells, where they are merged, and the colliders of other tiles and of
 * props in a list. The lists grow during Read, so a reader serves for one call.
 */
namespace Kesh.Engine;

/// <summary>Reads one map. It measures in cells with y down, as the editor does, and converts last.</summary>
sealed class MapReader(ContentFolder folder, string file, MappingNode map, ContentReport report)
{
    const int maxCells = 1 << 24;

    readonly int width = map.Count("width", least: 1), height = map.Count("height", least: 1);
    readonly Vector2 cellPixels = new(map.Count("tilewidth", least: 1), map.Count("tileheight", least: 1));
    /// <summary>
    /// In world units, where a cell is one unit wide and high; ToWorld adds it unscaled.
    /// </summary>
    readonly Vector2 origin = new(map.Properties().Number("originX", 0), map.Properties().Number("originY", 0));
    readonly List<TileLayer> layers = [];
    readonly List<MapProp> props = [];
    readonly List<MapObject> objects = [];
    readonly List<Bounds> blocked = [];
    /// <summary>
    /// Indexed by firstgid plus the tile's id within its tileset; numbers without a tile stay null.
    /// </summary>
    Tile?[] tiles = [];

    public TiledMap Read(string fileName)
    {
        if (map.Text("orientation", "orthogonal") != "orthogonal") throw map.Bad("orientation", "orthogonal");
        if (map.Flag("infinite")) throw map.Bad("infinite", "false");
        // Multiplied as long, because 65536 by 65536 would wrap to 0 as int and pass. The check
        // must precede SolidCells, which allocates the product.
        if ((long)width * height > maxCells) throw new MalformedException(map.at, $"more than {maxCells} cells");

        // One grid for all layers, so a cell that is solid in several of them is blocked once.
        // Merge empties it and must wait until the layers are read.
        var solid = new SolidCells(width, height);
        map.Children("tilesets").ReadEach(report, ReadTileset);
        ReadLayers(map, solid);
        return new(map.Properties().Text("name", fileName))
        {
            width = width,
            height = height,
            bounds = ToWorld(new(Vector2.Zero, new(width, height))),
            tiles = tiles,
            layers = layers,
            props = props,
            objects = objects,
            blocked = [.. solid.Merge().Concat(blocked).Select(ToWorld)],
        };
    }

    void ReadTileset(MappingNode entry)
    {
        int first = entry.Count("firstgid", least: 1);
        var byId = TilesetReader.Read(folder, file, entry, report);
        // With firstgid 5 and ids up to 3 the table needs 9 entries, the last at index 8. Max
        // keeps it from shrinking when a tileset with lower numbers comes later.
        Array.Resize(ref tiles, Math.Max(tiles.Length, first + byId.Keys.DefaultIfEmpty().Max() + 1));
        foreach (var (id, tile) in byId) tiles[first + id] = tile;
    }

    void ReadLayers(MappingNode group, SolidCells solid) => group.Children("layers").ReadEach(report, layer =>
    {
        // Cell positions are worked out from the index alone, so an offset would be lost. Groups
        // are checked too, as they pass through here.
        if (layer.Number("offsetx", 0) != 0 || layer.Number("offsety", 0) != 0)
            throw new MalformedException(layer.at, "layer offsets are not supported");
        switch (layer.Text("type"))
        {
            case "tilelayer": ReadTiles(layer, solid); break;
            case "objectgroup": layer.Children("objects").ReadEach(report, ReadObject); break;
            case "group": ReadLayers(layer, solid); break;
            default: throw layer.Bad("type", "tilelayer, objectgroup or group");
        }
    });

    void ReadTiles(MappingNode node, SolidCells solid)
    {
        var layer = TileLayer.Read(node, width * height);
        layers.Add(layer);
        // Limits the report to one fault for each unknown number in a layer, naming the first
        // cell: in a map 10 wide, index 23 is column 3, row 2.
        HashSet<uint> unknown = [];
        uint[] gids = layer.gids;
        for (int i = 0; i < gids.Length; i++)
        {
            if (gids[i] == 0) continue;
            if (Gid.TileOf(gids[i], tiles) is not { } tile)
            {
                if (unknown.Add(Gid.NumberOf(gids[i])))
                    report.Add(node.at, $"{layer.name}: {Unknown(gids[i])} at column {i % width}, row {i / width}");
            }
            else if (tile.solid) solid.Add(i);
            else if (tile.colliders.Length > 0) BlockCell(i, tile, Gid.FlipOf(gids[i]));
        }
    }

    void ReadObject(MappingNode node)
    {
        var pixels = node.Rectangle();
        var cells = new Bounds(pixels.min / cellPixels, pixels.max / cellPixels);
        uint gid = node.Whole("gid", 0);
        // Without a gid it is a plain point or area, which blocks nothing.
        if (gid == 0)
        {
            objects.Add(new(folder, node, ToWorld(cells)));
            return;
        }
        var tile = Gid.TileOf(gid, tiles) ?? throw new MalformedException(node.at, Unknown(gid));
        // An object with no size of its own takes that of the tile's image.
        var size = cells.size == Vector2.Zero ? SizeOf(tile) : cells.size;
        // The anchor is a fraction of the size, with y down. With anchor (0, 1), a prop of size
        // (2, 3) placed at (4, 6) has its top-left corner at (4, 3).
        var corner = cells.min - tile.anchor * size;
        props.Add(new(folder, node, ToWorld(new(corner, corner + size)), tile, Gid.FlipOf(gid)));
        Block(tile, corner, size, Gid.FlipOf(gid));
    }

    // A tile larger than its cell stands on the cell's bottom-left corner.
    void BlockCell(int index, Tile tile, TileFlip flip)
    {
        var size = SizeOf(tile);
        // A diagonal flip swaps the axes, so width and height change places, as the fractions do
        // in Flip.
        if (flip.HasFlag(TileFlip.Diagonal)) size = new(size.Y, size.X);
        // A tile 2 cells high in row 5 starts at 5 + 1 - 2 = 4 and so covers rows 4 and 5.
        Block(tile, new(index % width, index / width + 1 - size.Y), size, flip);
    }

    void Block(Tile tile, Vector2 corner, Vector2 size, TileFlip flip)
    {
        // A flip can reverse the order of the corners: 0.25 and 0.5 become 0.75 and 0.5, so they
        // are passed as two corners, not as min and max.
        foreach (var (min, max) in tile.colliders)
            blocked.Add(Bounds.Between(corner + Flip(min, flip) * size, corner + Flip(max, flip) * size));
    }

    static Vector2 Flip(Vector2 fraction, TileFlip flip)
    {
        // The swap must come first. Flipped diagonally and horizontally, (0.2, 0.6) becomes (0.6,
        // 0.2) and then (0.4, 0.2); the other order would give (0.6, 0.8).
        if (flip.HasFlag(TileFlip.Diagonal)) fraction = new(fraction.Y, fraction.X);
        if (flip.HasFlag(TileFlip.Horizontal)) fraction.X = 1 - fraction.X;
        if (flip.HasFlag(TileFlip.Vertical)) fraction.Y = 1 - fraction.Y;
        return fraction;
    }

    Vector2 SizeOf(Tile tile) => new Vector2(tile.source.width, tile.source.height) / cellPixels;

    /// <summary>
    /// Negating y turns the lower edge into the minimum: rows 2 to 5 become -5 to -2 before the
    /// origin is added.
    /// </summary>
    Bounds ToWorld(Bounds cells) =>
        new(origin + new Vector2(cells.min.X, -cells.max.Y), origin + new Vector2(cells.max.X, -cells.min.Y));

    static string Unknown(uint gid) => $"unknown gid {Gid.NumberOf(gid)}";
}
