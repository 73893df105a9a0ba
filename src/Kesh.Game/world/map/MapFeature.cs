/*
 * Turns the objects of a Tiled map into typed features. ReadAll finds a reader by each object's
 * kind, and Read binds the object to its class and then stores it as the origin. Name, position,
 * bounds and source all come from that origin, as do the checks and placements of the subclasses.
 */
namespace Kesh.Game;

/// <summary>
/// An object of the map. Its Tiled type chooses the class, and its custom properties fill the fields.
/// </summary>
public abstract class MapFeature
{
    delegate MapFeature? Reader(MapObject from, TemplateLibrary library, ContentReport report);

    /// <summary>
    /// Keys match the map's types exactly, case included. A new feature class needs an entry here,
    /// or its objects are reported and left out.
    /// </summary>
    static readonly Dictionary<string, Reader> kinds = new()
    {
        ["StartPosition"] = Read<StartPosition>,
        ["TriggerAddonChat"] = Read<TriggerAddonChat.Area>,
        ["Place"] = Read<Place>,
        ["QuestLocation"] = Read<QuestLocation.Area>,
        ["Monster"] = Read<CreatureSpawn<MonsterTemplate>>,
        ["Npc"] = Read<CreatureSpawn<NpcTemplate>>,
        ["SafeZone"] = Read<SafeZone.Area>,
        ["PvpZone"] = Read<PvpZone.Area>,
        ["TeleportZone"] = Read<TeleportZone.Area>,
        ["Portal"] = Read<Portal.Area>,
    };

    /// <summary>
    /// Read sets this only after Bind has returned, so constructors and init accessors must not use
    /// the properties below.
    /// </summary>
    MapObject origin = null!;

    public string name => origin.name;

    public Vector2 position => origin.position;

    public Bounds bounds => origin.bounds;

    public SourceLine source => origin.source;

    internal static MapFeature[] ReadAll(TiledMap map, TemplateLibrary library, ContentReport report)
    {
        foreach (MapObject stranger in map.objects.Where(found => !kinds.ContainsKey(found.kind)))
            report.Add(stranger.source, $"{stranger.name}: unknown type '{stranger.kind}'");
        // Unknown kinds and failed binds both give null, which OfType drops, so the other features
        // still load, in map order.
        return
        [
            .. map.objects.Select(found => kinds.GetValueOrDefault(found.kind)?.Invoke(found, library, report))
                .OfType<MapFeature>(),
        ];
    }

    /// <summary>Puts it into a starting server's world, if it is more than a mark.</summary>
    internal virtual Component? PlaceIn(World world) => null;

    internal virtual void Validate(GameContent content, Action<string> complain) { }

    private protected void RequireGround(GameContent content, Action<string> complain)
    {
        if (!content.navMesh.Contains(position)) complain($"({position.X}, {position.Y}) is not on walkable ground");
    }

    private protected T Create<T>(World world, T component) where T : Component
    {
        world.Create(name, position, component);
        return component;
    }

    static T? Read<T>(MapObject from, TemplateLibrary library, ContentReport report) where T : MapFeature
    {
        T? feature = from.Bind<T>(library, report);
        feature?.origin = from;
        return feature;
    }
}
