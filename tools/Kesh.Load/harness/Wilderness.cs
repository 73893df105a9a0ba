using System.Text.Json;
using System.Text.Json.Nodes;

namespace Kesh.Load;

/// <summary>A square map of any size, strewn evenly with the shipped trees, houses, rocks and monsters.</summary>
sealed class Wilderness(int side, int monsters)
{
    const int tilePixels = 16, tilesPerProp = 60, startSpacing = 50;

    static readonly string[] obstacles =
        ["oak", "birch", "fir", "elm", "bush", "log", "rock", "boulder", "crag", "fence", "ruined-wall", "cottage"];

    // Half of them attack on sight.
    static readonly string[] kinds = ["Field Rat", "Wild Boar", "Hornet", "Grey Wolf"];

    readonly Random random = new(1);

    /// <summary>Writes it in place of the site's map.</summary>
    public void ReplaceMapOf(Site site)
    {
        string file = Path.Combine(site.contentFolder, site.settings.map);
        JsonNode map = JsonNode.Parse(File.ReadAllText(file))!;
        TiledMap shipped = Load(site);
        List<object> objects = [.. Props(map, shipped)];
        Write();

        // Only now is it known where one can stand. Scrolls and quests name the shipped places, so those stay.
        TiledMap bare = Load(site);
        var ground = NavMesh2D.Build(bare.bounds, bare.blocked);
        objects.AddRange(shipped.objects.Where(mark => mark.kind is "Place" or "QuestLocation")
            .Select(mark => Mark(mark.kind, mark.name)));
        objects.AddRange(Enumerable.Range(0, monsters).Select(i => Mark("Monster", kinds[i % kinds.Length])));
        objects.AddRange(Enumerable.Range(0, 1 + side * side / (startSpacing * startSpacing))
            .Select(i => Mark("StartPosition", $"Camp {i}")));
        Write();

        object Mark(string type, string name)
        {
            Vector2 spot = OpenSpot(ground, bare.bounds, random) * tilePixels;
            return new { type, name, x = spot.X, y = -spot.Y, point = true };
        }

        void Write()
        {
            (map["width"], map["height"]) = (side, side);
            map["layers"] =
                JsonSerializer.SerializeToNode(new[] { new { type = "objectgroup", name = "all", objects } });
            File.WriteAllText(file, map.ToJsonString());
        }
    }

    /// <summary>Some point of the area that is walkable and has room around it.</summary>
    public static Vector2 OpenSpot(NavMesh2D ground, Bounds area, Random random)
    {
        while (true)
        {
            Vector2 spot = area.min + area.size * new Vector2(random.NextSingle(), random.NextSingle());
            if (!ground.Raycast(spot - Vector2.One, spot + Vector2.One, out _)) return spot;
        }
    }

    /// <summary>Endlessly many, and always the same ones.</summary>
    public static IEnumerable<Vector2> OpenSpots(NavMesh2D ground, Bounds area)
    {
        var dice = new Random(3);
        while (true) yield return OpenSpot(ground, area, dice);
    }

    static TiledMap Load(Site site) => TiledMap.Load(site.contentFolder, site.settings.map, new ContentReport());

    IEnumerable<object> Props(JsonNode map, TiledMap shipped)
    {
        uint[] gids =
        [
            .. map["layers"]!.AsArray().SelectMany(layer => layer!["objects"]?.AsArray() ?? [])
                .Select(prop => (uint?)prop!["gid"] ?? 0).Distinct()
                .Where(gid => obstacles.Contains(Path.GetFileNameWithoutExtension(shipped.TileOf(gid)?.image))),
        ];
        for (int i = 0; i < side * side / tilesPerProp; i++)
        {
            (int x, int y) = (random.Next(side * tilePixels), random.Next(side * tilePixels));
            yield return new { gid = gids[random.Next(gids.Length)], x, y };
        }
    }
}
