/*
 * Loads a small map in the JSON format of Tiled and checks what TiledMap makes of it: boxes in
 * world units, props, bound objects and tile animations. One map text, meadow, serves all the
 * tests, which replace pieces of it to get packed layers or mistakes. Load writes that text along
 * with the tileset and images it refers to. Expected faults name lines of meadow, so adding or
 * moving a line there shifts them.
 */
using System.IO.Compression;
using System.Runtime.InteropServices;
using static Kesh.Tests.Ground;

namespace Kesh.Tests;

public sealed class TiledMapTests : IDisposable
{
    /// <summary>
    /// Filled from the object's custom properties; the one string "North\nSouth" becomes two lines.
    /// </summary>
    sealed record Sign(string[] lines, int size);

    /// <summary>
    /// Two rows of three, from the top. The last is 2^31 + 2: tile 2 with the top bit set, which in
    /// Tiled means flipped from left to right.
    /// </summary>
    const string cells = "[1, 1, 0, 1, 1, 2147483650]";

    /// <summary>
    /// Sixteen pixels make one unit, y is turned to point up, and originX moves the map 10 units to
    /// the right. Its 3 by 2 tiles therefore cover x from 10 to 13 and y from -2 to 0.
    /// </summary>
    const string meadow = $$$"""
        {"width": 3, "height": 2, "tilewidth": 16, "tileheight": 16, "orientation": "orthogonal",
         "properties": [{"name": "originX", "value": 10}],
         "tilesets": [{"firstgid": 1, "source": "sets/ground.tsj"}, {"firstgid": 5, "tiles": [
           {"id": 0, "image": "../tree.png", "imagewidth": 16, "imageheight": 32,
            "objectgroup": {"objects": [{"x": 0, "y": 24, "width": 16, "height": 8}]}}]}],
         "layers": [{"type": "tilelayer", "name": "ground", "data": {{{cells}}}},
          {"type": "objectgroup", "objects": [
           {"gid": 5, "x": 32, "y": 16, "width": 16, "height": 32},
           {"name": "Post", "type": "Sign", "x": 8, "y": 24, "point": true,
            "properties": [{"name": "lines", "value": "North\nSouth"}, {"name": "size", "value": 2}]}]}]}
        """;

    readonly ScratchContent content = new();
    readonly ContentReport report = new();

    public void Dispose() => content.Dispose();

    /// <summary>
    /// The images are empty files, so the sizes can come from the JSON alone. The empty YAML file
    /// is there for the template library that a test loads from the same folder.
    /// </summary>
    TiledMap Load(string json)
    {
        content.Write("tree.png");
        content.Write("ground.png");
        content.Write("Resources/none.yaml");
        content.Write("maps/meadow.tmj", json);
        content.Write("maps/sets/ground.tsj", """
            {"image": "../../ground.png", "tilewidth": 16, "tileheight": 16, "columns": 2, "tilecount": 4, "tiles": [
              {"id": 0, "properties": [{"name": "solid", "value": true}],
               "animation": [{"tileid": 3, "duration": 250}]},
              {"id": 1, "objectgroup": {"objects": [{"x": 0, "y": 0, "width": 4, "height": 8}]}}]}
            """);
        return TiledMap.Load(content.folder, "maps/meadow.tmj", report);
    }

    [Fact]
    public void A_map_is_read_in_world_units()
    {
        var map = Load(meadow);
        var post = Assert.Single(map.objects);
        var sign = post.Bind<Sign>(TemplateLibrary.Load(content.folder, [], report), report);

        report.ThrowIfAny();
        Assert.Equal(("meadow", Box(10, -2, 13, 0)), (map.name, map.bounds));
        // The four solid tiles on the left merge into one box. The flipped tile's shape, 4 pixels
        // wide at its left edge, moves to the right edge: 12.75 to 13. The tree blocks with its
        // lowest 8 pixels, from -1 to -0.5.
        Assert.Equal([Box(10, -2, 12, 0), Box(12.75f, -1.5f, 13, -1), Box(12, -1, 13, -0.5f)], map.blocked);
        // A tile object is placed by its bottom left corner: y 16 is -1 in the world, and 32
        // pixels of height reach up to 1.
        Assert.Equal(Box(12, -1, 13, 1), Assert.Single(map.props).bounds);
        Assert.Equal(("Sign", new Vector2(10.5f, -1.5f), 9), (post.kind, post.position, post.source.line));
        Assert.Equal(["North", "South"], sign!.lines);
        // Tile 3 in a sheet of two columns is the second of the second row, hence 16, 16; the 250
        // milliseconds become 0.25 seconds.
        var (frame, duration) = Assert.Single(map.TileOf(1)!.frames);
        Assert.Equal(("ground.png", new PixelRect(16, 16, 16, 16), 0.25f), (frame.image, frame.source, duration));
    }

    [Theory]
    [InlineData("")]
    [InlineData("zlib")]
    [InlineData("gzip")]
    public void Packed_layers_keep_their_flips(string compression)
    {
        // The last value is tile 2 with two flag bits, which must come through unpacking
        // untouched.
        uint[] gids = [1, 2, 0, 3, 4, 0xA000_0002];
        var packed = new MemoryStream();
        // The packer has to be closed before the bytes are taken, as the compressing streams write
        // their last part then. ToArray still works on a closed MemoryStream.
        using (Stream packer = compression switch
        {
            "zlib" => new ZLibStream(packed, CompressionMode.Compress),
            "gzip" => new GZipStream(packed, CompressionMode.Compress),
            _ => packed,
        }) packer.Write(MemoryMarshal.AsBytes(gids.AsSpan()));

        // Takes the place of the cell list, so it also closes the string and adds the compression
        // key beside "data".
        string data = $"\"{Convert.ToBase64String(packed.ToArray())}\", \"compression\": \"{compression}\"";
        Assert.Equal(gids, Load(meadow.Replace(cells, data)).layers[0].gids);
    }

    /// <summary>
    /// Each case swaps one piece of meadow for a wrong one. The ground set has gids 1 to 4 and the
    /// tree is 5, so 6 and 9 belong to no tile. Two cells with gid 9 still make one fault, at the
    /// first: index 4 is column 1, row 1.
    /// </summary>
    [Theory]
    [InlineData("../tree.png", "../bush.png", "4: missing file 'bush.png'")]
    [InlineData(cells, "[0, 0, 0, 0, 9, 9]", "6: ground: unknown gid 9 at column 1, row 1")]
    [InlineData(cells, "[0]", "6: 'data' must be 6 tiles")]
    [InlineData(cells, "\"?\"", "6: 'data' must be 6 tiles")]
    [InlineData(cells, "[-1]", "6: malformed JSON")]
    [InlineData("\"gid\": 5", "\"gid\": 6", "8: unknown gid 6")]
    [InlineData("\"Post\",", "\"Post\"", "9: malformed JSON")]
    [InlineData("orthogonal", "isometric", "1: 'orientation' must be orthogonal")]
    public void A_mistake_is_one_fault_with_its_line(string right, string wrong, string fault)
    {
        Load(meadow.Replace(right, wrong));
        Assert.StartsWith($"content/maps/meadow.tmj:{fault}", Assert.Single(report.faults));
    }
}
