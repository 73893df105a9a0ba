/*
 * Turns a finished Land and its Marks into the bytes of a Tiled map. Encode first works out a
 * stack of tile ids for each cell, then cuts the stacks into tile layers, adds props and marks as
 * object layers, and writes the header last. That order matters: prop ids start where the ground
 * tiles end, and nextobjectid comes from the objects already counted.
 */
using System.IO.Compression;
using System.Text.Json.Nodes;
using static Kesh.Art.Terrain;

namespace Kesh.Art;

/// <summary>Writes the land and its marks as a Tiled map.</summary>
sealed class MapFile(Land land, Marks marks)
{
    const int firstGroundId = 1;

    // A tile has four corners, so at most four terrains.
    static readonly string[] layerNames = ["ground", "blend 1", "blend 2", "blend 3", "detail"];

    readonly GroundTiles tiles = new();
    int objectCount;

    /// <summary>
    /// Worked out afresh on each use, so it is right only once all stacks are built and tiles.count
    /// has settled. With 300 ground tiles, props start at id 301.
    /// </summary>
    int firstPropId => firstGroundId + tiles.count;

    public byte[] Encode()
    {
        int[][] stacks = [.. Land.Tiles().Select(at => Stack(at.x, at.y))];
        JsonObject[] layers =
        [
            .. layerNames.Select((name, level) => TileLayer(name, stacks.Select(stack => stack[level]))),
            TiledJson.ObjectLayer("props", land.props.OrderBy(prop => (prop.pixels.bottom, prop.x)).Select(Describe)),
            TiledJson.ObjectLayer("gameplay", marks.all.Select(Describe)),
        ];
        foreach ((int index, JsonObject layer) in layers.Index()) layer["id"] = index + 1;
        return TiledJson.Encode(new JsonObject
        {
            ["type"] = "map",
            ["version"] = TiledJson.version,
            ["orientation"] = "orthogonal",
            ["renderorder"] = "right-down",
            ["infinite"] = false,
            ["width"] = Land.width,
            ["height"] = Land.height,
            ["tilewidth"] = tileSize,
            ["tileheight"] = tileSize,
            ["nextlayerid"] = layers.Length + 1,
            ["nextobjectid"] = objectCount + 1,
            ["properties"] = TiledJson.Properties([("name", "Kesh")]),
            ["tilesets"] = new JsonArray(Reference("terrain.tsj", firstGroundId), Reference("props.tsj", firstPropId)),
            ["layers"] = TiledJson.List(layers),
        });
    }

    static JsonObject Reference(string source, int firstId) => new() { ["firstgid"] = firstId, ["source"] = source };

    /// <summary>
    /// A cell's tile on each layer. A terrain also lies under all higher ones, so no gap shows between them.
    /// </summary>
    int[] Stack(int x, int y)
    {
        int[] stack = new int[layerNames.Length];
        // A deck goes to the bottom layer in place of the ground, any other detail to the top one.
        // Without a detail, the default has IsDeck false and the terrain is laid as usual.
        if (land.details.TryGetValue((x, y), out Detail detail))
            stack[detail.IsDeck ? 0 : ^1] = firstGroundId + tiles.IdOf(detail.decal, detail.column, detail.row);
        if (detail.IsDeck) return stack;

        int[] ranks = [.. land.CornersOf(x, y).Select(terrain => Array.IndexOf(Terrains.all, terrain))];
        foreach ((int level, int rank) in ranks.Distinct().Order().Index())
        {
            // Bits 1, 2, 4 and 8 stand for the upper left, upper right, lower left and lower right
            // corners. Ranks 2, 5, 2, 5 give mask 15 for rank 2 on level 0, and 2 + 8 = 10 for
            // rank 5 on level 1.
            int corners = ranks.Select((other, corner) => other >= rank ? 1 << corner : 0).Sum();
            stack[level] = firstGroundId + tiles.IdOf(Terrains.all[rank], corners, x, y);
        }
        return stack;
    }

    static JsonObject TileLayer(string name, IEnumerable<int> ids)
    {
        using var packed = new MemoryStream();
        // Closing the writer flushes the buffer and ends the zlib stream, so it must happen before
        // ToArray. Each id takes four bytes, lowest first.
        using (var writer = new BinaryWriter(new BufferedStream(new ZLibStream(packed, CompressionLevel.SmallestSize))))
            foreach (int id in ids) writer.Write(id);

        JsonObject layer = TiledJson.Layer("tilelayer", name);
        (layer["width"], layer["height"]) = (Land.width, Land.height);
        (layer["encoding"], layer["compression"], layer["data"]) =
            ("base64", "zlib", Convert.ToBase64String(packed.ToArray()));
        return layer;
    }

    JsonObject Describe(Placement placement)
    {
        // Tiled holds a tile object by its lower left corner.
        JsonObject json = TiledJson.Object(++objectCount, placement.pixels with { top = placement.pixels.bottom });
        // The prop must come from this array: IndexOf gives -1 for any other, which would point at
        // the last ground tile.
        json["gid"] = firstPropId + Array.IndexOf(PropStudio.catalogue.Value, placement.prop);
        return json;
    }

    JsonObject Describe(Mark mark)
    {
        JsonObject json = TiledJson.Object(++objectCount, mark.plot.Scaled(tileSize));
        (json["type"], json["name"]) = (mark.type, mark.name);
        if (mark.IsPoint) json["point"] = true;
        if (mark.properties.Length > 0) json["properties"] = TiledJson.Properties(mark.properties);
        return json;
    }
}
