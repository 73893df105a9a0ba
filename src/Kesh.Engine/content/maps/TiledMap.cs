namespace Kesh.Engine;

/// <summary>A map from the Tiled editor, in world units: a tile is one unit and y points up.</summary>
public sealed class TiledMap
{
    internal TiledMap(string name) => this.name = name;

    public string name { get; }

    public int width { get; internal init; }

    public int height { get; internal init; }

    public Bounds bounds { get; internal init; }

    /// <summary>From the bottom layer to the top one.</summary>
    public IReadOnlyList<TileLayer> layers { get; internal init; } = [];

    public IReadOnlyList<MapProp> props { get; internal init; } = [];

    /// <summary>Every object that is not a prop.</summary>
    public IReadOnlyList<MapObject> objects { get; internal init; } = [];

    /// <summary>Where nobody can walk: the solid tiles, and the collision rectangles of tiles and props.</summary>
    public IReadOnlyList<Bounds> blocked { get; internal init; } = [];

    internal Tile?[] tiles { get; init; } = [];

    /// <summary>Gives what could be read, down to an empty map, and reports the rest.</summary>
    public static TiledMap Load(string contentFolder, string relativePath, ContentReport report)
    {
        var folder = new ContentFolder(contentFolder);
        string name = Path.GetFileNameWithoutExtension(relativePath);
        var map = new TiledMap(name);
        if (JsonFile.Read(folder, relativePath, report) is { } top)
            TiledFields.ReadEach([top], report, _ => map = new MapReader(folder, relativePath, top, report).Read(name));
        return map;
    }

    public Tile? TileOf(uint gid) => Gid.TileOf(gid, tiles);
}
