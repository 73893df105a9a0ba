using static Kesh.Art.Terrains;

namespace Kesh.Art;

/// <summary>What a stretch of country is made of. A name that is listed twice is twice as common.</summary>
/// <param name="hearts">Every spot belongs to the biome with the nearest heart.</param>
/// <param name="grounds">The usual ground, then those that lie on it in ever smaller patches.</param>
/// <param name="low">Props that hide nobody, and so may stand by roads and in hunting grounds.</param>
sealed record Biome((int x, int y)[] hearts, Terrain[] grounds, string[] tall, string[] low, Canvas[] litter)
{
    public static readonly Biome grassland = new(
        [(160, 150), (108, 148), (204, 140), (172, 108), (164, 184), (196, 176)], [meadow, clover, meadow, longGrass],
        ["oak", "oak", "oak-broad", "birch", "birch", "apple-tree", "maple", "boulder"],
        ["bush", "bush", "bush", "rock", "rose-bush", "stump"],
        [.. Decals.flowers, .. Decals.tufts, .. Decals.tufts, .. Decals.tufts, .. Decals.tufts, Decals.pebbles[0]])
    { trees = ["oak", "oak-broad", "oak-broad", "elm"], woodedness = 0.3, ruggedness = 0.2, wetness = 0.16 };

    public static readonly Biome forest = new(
        [(50, 50), (100, 50), (156, 48), (48, 108), (100, 92)], [woodland, shade, meadow, longGrass],
        ["old-oak", "elm", "fir", "fir-young", "maple", "oak-broad", "elm", "fir", "boulder"],
        ["bush-dark", "bush-dark", "bush", "stump", "log", "mushroom-red", "rock"],
        [.. Decals.tufts, .. Decals.tufts, .. Decals.leaves, .. Decals.toadstools[..2], Decals.flowers[9]])
    {
        trees = ["old-oak", "old-oak", "elm", "fir", "fir"],
        woodedness = 0.62,
        ruggedness = 0.17,
        density = 0.34,
        beachWidth = 2,
    };

    public static readonly Biome seaside = new(
        [(46, 166), (48, 216), (88, 204)], [clover, meadow, beach, longGrass],
        ["palm", "palm-leaning", "palm", "boulder"],
        ["bush", "rock"],
        [.. Decals.tufts, .. Decals.tufts, .. Decals.flowers[6..12]])
    { ruggedness = 0.27, wetness = 0.22, beachWidth = 13 };

    public static readonly Biome swamp = new(
        [(134, 230), (172, 232), (200, 240)], [fen, mire, sedge, sedge],
        ["willow", "willow", "dead-tree"],
        ["bush-dark", "bush-dry", "bush-dry", "stump", "log", "mushroom-glowing"],
        [.. Decals.reeds, .. Decals.dryTufts])
    { pool = bog, wetness = 0.56, beachWidth = 0, density = 0.32 };

    public static readonly Biome desert = new(
        [(256, 176), (252, 232), (310, 166), (320, 225)], [dune, beach, hardpan],
        ["cactus", "cactus", "cactus", "desert-boulder", "desert-boulder", "desert-crag", "desert-pillar-broken"],
        ["cactus-young", "desert-rock", "bush-dry"],
        [.. Decals.desertPebbles, .. Decals.dryTufts[..2], Decals.remains[0]])
    { cliff = mesa, ruggedness = 0.33, density = 0.15, litterDensity = 0.05 };

    public static readonly Biome waste = new(
        [(232, 52), (275, 45), (330, 45), (262, 96), (325, 102)], [ash, cinders],
        ["burnt-tree", "burnt-tree-split", "black-boulder", "black-crag"],
        ["black-rock", "black-rock", "crystal"],
        [.. Decals.embers, .. Decals.pebbles, .. Decals.remains])
    { cliff = basalt, ruggedness = 0.29, pool = lava, wetness = 0.47, beachWidth = 0, litterDensity = 0.05 };

    public static readonly Biome[] all = [grassland, forest, seaside, swamp, desert, waste];

    public string[] trees { get; init; } = [];
    public Cliff cliff { get; init; } = granite;
    public Terrain pool { get; init; } = shallows;
    public double beachWidth { get; init; } = 4;

    // From 0 for none; at 0.5 thickets, cliffs or pools take half of the untamed land.
    public double woodedness { get; init; }
    public double ruggedness { get; init; }
    public double wetness { get; init; }

    // The chance of a prop at each place that could hold one, and of a decal on each tile.
    public double density { get; init; } = 0.2;
    public double litterDensity { get; init; } = 0.13;

    public static Biome At(int x, int y)
    {
        (double u, double v) = (x + 10 * Outlines.Rolling(x, y, 14, 1), y + 10 * Outlines.Rolling(x, y, 14, 3));
        return all.MinBy(biome =>
            biome.hearts.Min(heart => (heart.x - u) * (heart.x - u) + (heart.y - v) * (heart.y - v)))!;
    }

    public Terrain GroundAt(int x, int y)
    {
        for (int patch = grounds.Length - 1; patch > 0; patch--)
            if (Outlines.Rolling(x, y, 12 - 2 * patch, 5 * patch) > 0.08 + 0.13 * patch) return grounds[patch];
        return grounds[0];
    }
}
