/*
 * Builds the tiles of one tileset in two passes and hands them back by their id within it. The
 * static Read settles which file the tileset stands in, because image paths are relative to that
 * file, and then runs an instance made for this one tileset. The first pass creates the tiles, by
 * CutGrid or AddImage; the second, Describe, adds solidity, animation and colliders. The passes
 * share the tiles dictionary and must keep their order, since an animation may name a tile that is
 * listed later.
 */
namespace Kesh.Engine;

/// <summary>Reads one tileset: either a grid cut from one image, or a collection of images.</summary>
sealed class TilesetReader(ContentFolder folder, string file, MappingNode tileset, ContentReport report)
{
    readonly Dictionary<int, Tile> tiles = [];
    /// <summary>
    /// Set while the reader is constructed, so a malformed alignment reaches the caller as an
    /// exception and no tile is read.
    /// </summary>
    readonly Vector2 anchor = AnchorOf(tileset.Text("objectalignment", "unspecified"));

    /// <summary>The tiles by id of a map's tileset entry, which either holds the tileset or names its file.</summary>
    public static Dictionary<int, Tile> Read(ContentFolder folder, string map, MappingNode entry, ContentReport report)
    {
        if (entry["source"] is null) return new TilesetReader(folder, map, entry, report).Read();
        // If the file can't be found or read, the tileset is empty and the map can still load.
        return folder.Find(Beside(map, entry.Text("source")), message => report.Add(entry.at, message)) is { } file
            && JsonFile.Read(folder, file, report) is { } tileset
                ? new TilesetReader(folder, file, tileset, report).Read()
                : [];
    }

    Dictionary<int, Tile> Read()
    {
        var described = tileset.Children("tiles");
        if (tileset["image"] is not null) CutGrid();
        else described.ReadEach(report, AddImage);
        described.ReadEach(report, Describe);
        return tiles;
    }

    void CutGrid()
    {
        string image = ImageOf(tileset);
        int width = tileset.Count("tilewidth", least: 1), height = tileset.Count("tileheight", least: 1);
        int margin = tileset.Count("margin", 0), spacing = tileset.Count("spacing", 0);
        // At least one column, because CutGrid divides by it.
        int columns = tileset.Count("columns", least: 1), count = tileset.Count("tilecount");
        for (int id = 0; id < count; id++)
        {
            // Ids run row by row: with 4 columns, 16 by 16 tiles, margin 1 and spacing 2, id 6 is
            // column 2 of row 1, at x = 1 + 2 * 18 = 37 and y = 1 + 18 = 19.
            int x = margin + id % columns * (width + spacing), y = margin + id / columns * (height + spacing);
            tiles[id] = new(image, new(x, y, width, height)) { anchor = anchor };
        }
    }

    void AddImage(MappingNode node)
    {
        // An entry may use just a part of its image; without a width of its own, it takes the
        // image's.
        int width = node.Count(node["width"] is not null ? "width" : "imagewidth", least: 1);
        int height = node.Count(node["height"] is not null ? "height" : "imageheight", least: 1);
        var source = new PixelRect(node.Count("x", 0), node.Count("y", 0), width, height);
        tiles[node.Count("id")] = new(ImageOf(node), source) { anchor = anchor };
    }

    void Describe(MappingNode node)
    {
        var tile = TileAt(node, "id");
        tile.solid = node.Properties().Flag("solid");
        // Durations are written in milliseconds: 100 becomes 0.1 seconds.
        tile.frames = node.Children("animation")
            .ConvertAll(frame => new TileFrame(TileAt(frame, "tileid"), frame.Count("duration", least: 1) / 1000f));

        // Neither side can be zero, as both passes that create tiles demand at least 1, so the
        // division below is defined.
        var size = new Vector2(tile.source.width, tile.source.height);
        var shapes = (node["objectgroup"] as MappingNode)?.Children("objects") ?? [];
        // Points and lines have no area and are dropped. In a 16 by 16 tile, (4, 8) to (12, 16)
        // becomes (0.25, 0.5) to (0.75, 1).
        tile.colliders = [.. shapes.Select(shape => shape.Rectangle())
            .Where(pixels => pixels.size is { X: > 0, Y: > 0 })
            .Select(pixels => new Bounds(pixels.min / size, pixels.max / size))];
    }

    Tile TileAt(MappingNode node, string key) =>
        tiles.GetValueOrDefault(node.Count(key)) ?? throw node.Bad(key, "a tile of this tileset");

    // The tile is kept without its image, or every use of it would be a further fault.
    string ImageOf(MappingNode node) =>
        folder.Find(Beside(file, node.Text("image")), message => report.Add(node["image"]!.at, message)) ?? "";

    static string Beside(string file, string path) => Path.Combine(Path.GetDirectoryName(file) ?? "", path);

    /// <summary>
    /// Takes the side from each end of the word and the middle where neither matches: "topright" is
    /// (1, 0), "bottom" is (0.5, 1).
    /// </summary>
    static Vector2 AnchorOf(string alignment) => alignment == "unspecified"
        ? new(0, 1)
        : new(alignment.EndsWith("left") ? 0 : alignment.EndsWith("right") ? 1 : 0.5f,
            alignment.StartsWith("top") ? 0 : alignment.StartsWith("bottom") ? 1 : 0.5f);
}
