using static Kesh.Art.Terrains;

namespace Kesh.Art;

/// <summary>What a stretch of country is made of. A name that is listed twice is twice as common.</summary>
/// <param name="hearts">Every spot belongs to the biome with the nearest heart.</param>
/// <param name="grounds">The usual ground, and two that lie on it in patches.</param>
sealed record Biome((int x, int y)[] hearts, Terrain[] grounds, string[] growth, Canvas[] litter)
{
    public static readonly Biome grassland = new(
        [(160, 150), (108, 148), (204, 140), (172, 108), (164, 184), (196, 176)], [meadow, clover, woodland],
        ["oak", "oak", "oak-broad", "birch", "birch", "apple-tree", "maple", "bush", "bush", "bush", "rock", "rose-bush"],
        [.. Decals.flowers, .. Decals.tufts, .. Decals.tufts, .. Decals.tufts, .. Decals.tufts, Decals.pebbles[0]])
    { trees = ["oak", "oak-broad", "oak-broad", "elm"], woodedness = 0.22, cliff = granite, ruggedness = 0.25, pool = shallows, wetness = 0.14 };

    public static readonly Biome forest = new(
        [(50, 50), (100, 50), (156, 48), (48, 108), (100, 92)], [woodland, shade, meadow],
        ["old-oak", "elm", "fir", "fir-young", "maple", "oak-broad", "bush-dark", "bush-dark", "stump", "log", "mushroom-red", "boulder"],
        [.. Decals.tufts, .. Decals.tufts, .. Decals.leaves, .. Decals.toadstools[..2], Decals.flowers[9]])
    { trees = ["old-oak", "old-oak", "elm", "fir", "fir"], woodedness = 0.56, cliff = granite, ruggedness = 0.2, density = 0.2 };

    public static readonly Biome seaside = new(
        [(46, 166), (48, 216), (88, 204)], [clover, meadow, beach],
        ["palm", "palm-leaning", "palm", "bush", "rock", "boulder"],
        [.. Decals.tufts, .. Decals.tufts, .. Decals.flowers[6..12]])
    { cliff = granite, ruggedness = 0.27, pool = shallows, wetness = 0.22, beachWidth = 13 };

    public static readonly Biome swamp = new(
        [(134, 230), (172, 232), (200, 240)], [fen, mire, mire],
        ["willow", "willow", "dead-tree", "bush-dry", "bush-dry", "stump", "log", "mushroom-glowing"],
        [.. Decals.reeds, .. Decals.dryTufts])
    { pool = bog, wetness = 0.56, beachWidth = 0, density = 0.2 };

    public static readonly Biome desert = new(
        [(256, 176), (252, 232), (310, 166), (320, 225)], [dune, beach, hardpan],
        ["cactus", "cactus", "cactus-young", "cactus-young", "desert-rock", "desert-boulder", "desert-crag", "bush-dry", "desert-pillar-broken"],
        [.. Decals.desertPebbles, .. Decals.dryTufts[..2], Decals.remains[0]])
    { cliff = mesa, ruggedness = 0.4, density = 0.08, litterDensity = 0.03 };

    public static readonly Biome waste = new(
        [(232, 52), (275, 45), (330, 45), (262, 96), (325, 102)], [ash, cinders, cinders],
        ["burnt-tree", "burnt-tree-split", "black-rock", "black-rock", "black-boulder", "black-crag", "crystal"],
        [.. Decals.embers, .. Decals.pebbles, .. Decals.remains])
    { cliff = basalt, ruggedness = 0.34, pool = lava, wetness = 0.38, beachWidth = 0, litterDensity = 0.05 };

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
    public double density { get; init; } = 0.12;
    public double litterDensity { get; init; } = 0.11;

    public static Biome At(int x, int y)
    {
        (double u, double v) = (x + 10 * Outlines.Rolling(x, y, 14, 1), y + 10 * Outlines.Rolling(x, y, 14, 3));
        return all.MinBy(biome => biome.hearts.Min(heart => (heart.x - u) * (heart.x - u) + (heart.y - v) * (heart.y - v)))!;
    }

    public Terrain GroundAt(int x, int y) =>
        grounds[Outlines.Rolling(x, y, 9, 5) > 0.22 ? 1 : Outlines.Rolling(x, y, 12, 7) > 0.36 ? 2 : 0];
}
