namespace Kesh.Engine;

/// <summary>A point or an area that was placed on a map.</summary>
public class MapObject
{
    readonly ContentFolder folder;
    readonly MappingNode custom;

    internal MapObject(ContentFolder folder, MappingNode node, Bounds bounds)
    {
        (this.folder, this.bounds) = (folder, bounds);
        (name, kind, custom) = (node.Text("name", ""), node.Text("class", node.Text("type", "")), node.Properties());
    }

    public string name { get; }

    public string kind { get; }

    public Bounds bounds { get; }

    public Vector2 position => bounds.center;

    public SourceLine source => custom.at;

    /// <summary>The custom properties as they are written.</summary>
    public IReadOnlyDictionary<string, string> properties => field ??= custom.fields.DistinctBy(entry => entry.key)
        .ToDictionary(entry => entry.key, entry => (entry.value as ScalarNode)?.text ?? "");

    /// <summary>Reads the custom properties like the fields of a template. Null after a fault.</summary>
    public T? Bind<T>(TemplateLibrary library, ContentReport report) where T : class
    {
        string? subject = name != "" ? name : kind != "" ? kind : null;
        var binder = new ContentBinder(folder, library, report, subject) { ReadsMapProperties = true };
        object? bound = binder.Create(typeof(T), custom);
        return binder.HasFailed ? null : (T?)bound;
    }
}

/// <summary>A tile that was placed freely: a tree, a house, a barrel.</summary>
public sealed class MapProp : MapObject
{
    internal MapProp(ContentFolder folder, MappingNode node, Bounds bounds, Tile tile, TileFlip flip)
        : base(folder, node, bounds) => (this.tile, this.flip) = (tile, flip);

    public Tile tile { get; }

    public TileFlip flip { get; }
}
