/*
 * Reads the content folder and one map into a single object that lookups by name or hash are
 * served from. Load is the way in: it reads the templates, then the map, then the map's features,
 * builds the object and checks it as a whole. The steps write their faults into one shared report,
 * so an author sees many at once instead of one for each start. Only when the report is empty does
 * a caller get the object.
 */
using System.Collections.Frozen;

namespace Kesh.Game;

/// <summary>Everything authored: the templates and the map. It never changes, so worlds may share it.</summary>
public sealed class GameContent
{
    /// <summary>
    /// Only Load calls this, and it does so before the checks as a whole, because those need the
    /// finished catalogues, places and navigation mesh. What is built here may still have faults.
    /// </summary>
    GameContent(string folder, TemplateLibrary library, TiledMap map, MapFeature[] features)
    {
        (this.folder, this.library, this.map, this.features) = (folder, library, map, features);
        navMesh = NavMesh2D.Build(map.bounds, map.blocked);
        items = library.Catalogue<ScriptableItem>();
        skills = library.Catalogue<ScriptableSkill>();
        quests = library.Catalogue<ScriptableQuest>();
        prefabs = library.Catalogue<Prefab>();
        // A second recipe of the same name would make this constructor throw, since it adds each
        // key once.
        recipes = new OrderedDictionary<string, ScriptableRecipe>(
            library.All<ScriptableRecipe>().Select(recipe => KeyValuePair.Create(recipe.name, recipe)));
        startPositions = [.. features.OfType<StartPosition>()];
        // Of several places with one name the first in the map's order counts, and the others
        // cannot be reached by name.
        places = features.OfType<Place>().DistinctBy(place => place.name).ToFrozenDictionary(place => place.name);
    }

    public string folder { get; }
    public TemplateLibrary library { get; }
    public TiledMap map { get; }
    public NavMesh2D navMesh { get; }

    // The catalogues, by the stable hash of the name.
    public FrozenDictionary<int, ScriptableItem> items { get; }
    public FrozenDictionary<int, ScriptableSkill> skills { get; }
    public FrozenDictionary<int, ScriptableQuest> quests { get; }
    public FrozenDictionary<int, Prefab> prefabs { get; }

    /// <summary>By name, in the order of loading.</summary>
    public IReadOnlyDictionary<string, ScriptableRecipe> recipes { get; }

    /// <summary>What the map's objects put into the world, in the map's order.</summary>
    public IReadOnlyList<MapFeature> features { get; }

    public IReadOnlyList<StartPosition> startPositions { get; }

    public FrozenDictionary<string, Place> places { get; }

    /// <exception cref="ContentException">With every fault that was found.</exception>
    public static GameContent Load(string folder, string mapPath)
    {
        var report = new ContentReport();
        var library = TemplateLibrary.Load(folder, typeof(GameContent).Assembly.GetTypes()
            .Where(type => type.IsSubclassOf(typeof(ScriptableObjectNonAlloc)) && !type.IsAbstract), report);
        TiledMap? map = TiledMap.Load(folder, mapPath, report);
        // Nothing further can be built without a map. The uses of it below rely on the loader
        // having reported a fault whenever it returns null, so that this throws.
        if (map is null) report.ThrowIfAny();

        var content = new GameContent(folder, library, map!, MapFeature.ReadAll(map!, library, report));
        content.CheckAsAWhole(new SourceLine(Path.Join(Path.GetFileName(folder), mapPath), 1), report);
        report.ThrowIfAny();
        return content;
    }

    /// <summary>The item, skill, quest or prefab of that name, if it is a <typeparamref name="T"/>.</summary>
    public T? Find<T>(string? name) where T : ScriptableObjectNonAlloc =>
        name is not null && Find<T>(name.GetStableHashCode()) is { } found && found.name == name ? found : null;

    /// <summary>
    /// The cast turns a template of another kind into null, so the search goes on to the next
    /// catalogue, and the first that fits wins in the order item, skill, quest, prefab. Two names
    /// can share a hash, which is why the overload by name compares the name afterwards.
    /// </summary>
    public T? Find<T>(int hash) where T : ScriptableObjectNonAlloc =>
        items.GetValueOrDefault(hash) as T ?? skills.GetValueOrDefault(hash) as T
        ?? quests.GetValueOrDefault(hash) as T ?? prefabs.GetValueOrDefault(hash) as T;

    public Vector2? PositionOf(string? place) =>
        place is not null && places.TryGetValue(place, out Place? found) ? found.position : null;

    /// <summary>Complains unless the name is left out or names a place where one can stand.</summary>
    internal void CheckDestination(string? place, Action<string> complain)
    {
        // No name means no destination, which is allowed. Only a place that exists can be tested
        // for walkable ground, so one name gets at most one complaint.
        if (string.IsNullOrEmpty(place)) return;
        if (PositionOf(place) is not { } position) complain($"the map has no place '{place}'");
        else if (!navMesh.Contains(position)) complain($"the place '{place}' is not on walkable ground");
    }

    void CheckAsAWhole(SourceLine mapFile, ContentReport report)
    {
        if (startPositions.Count == 0) report.Add(mapFile, "the map has no StartPosition");
        foreach (MapFeature feature in features)
            feature.Validate(this, fault => report.Add(feature.source, $"{feature.name}: {fault}"));
        foreach (Prefab prefab in library.All<Prefab>())
            prefab.Validate(this, fault => report.Add(prefab.source, $"{prefab.name}: {fault}"));
        // Quest and area are tied by nothing but an equal name, so renaming one of them alone ends
        // up here.
        foreach (LocationQuest quest in library.All<LocationQuest>())
            if (!features.OfType<QuestLocation.Area>().Any(area => area.name == quest.name))
                report.Add(quest.source, $"{quest.name}: the map has no QuestLocation of this name");
    }
}
