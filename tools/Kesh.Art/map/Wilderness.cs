using static Kesh.Art.Outlines;
using static Kesh.Art.Terrains;

namespace Kesh.Art;

/// <summary>Fills whatever roads and sites have left with cliffs, pools, woods and weeds.</summary>
sealed class Wilderness(Land land)
{
    readonly Dictionary<(int x, int y), Biome> biomes = Land.bounds.Points()
        .Where(at => Geography.Inland(at.x, at.y) > 0).ToDictionary(at => at, at => Biome.At(at.x, at.y));

    public void Spread()
    {
        var ridge = Band(8, 5, (206, 24), (200, 56), (212, 86), (234, 114), (262, 132), (300, 134), (346, 132));
        land.Raise(Plump(ridge.Where(at => biomes.ContainsKey(at) && IsFree(at, 2)), 3, 5), Terrains.basalt, rows: 3);
        foreach (Biome biome in Biome.all)
        {
            land.Raise(Plump(Patches(biome, biome.ruggedness, 20, 31), 4, 5), biome.cliff);
            land.Cover(Plump(Patches(biome, biome.wetness, 10, 41), 3, 3), biome.pool);
            land.Cover(Plump(Patches(biome, biome.woodedness, 13, 51), 3, 3), thicket);
        }
        Plant();
        foreach ((int x, int y) in Land.Tiles()) Strew(x, y);
    }

    public static T Pick<T>(T[] choices, int x, int y) => choices[(int)(Noise.At(x, y, 61) * choices.Length)];

    bool IsFree((int x, int y) at, int margin) => land.Remoteness(at.x, at.y) > 2.5
        && !Plot.Around(at.x, at.y, 2 * margin, 2 * margin).Points().Any(near => land[near.x, near.y].IsSolid);

    IEnumerable<(int x, int y)> Patches(Biome biome, double share, double size, int seed) =>
        from spot in biomes
        let at = spot.Key
        where spot.Value == biome && share > 0 && land[at.x, at.y] != beach | biome == Biome.desert
        let shyness = Math.Max(0, 6 - land.Remoteness(at.x, at.y)) * 0.07
        where Rolling(at.x, at.y, size, seed) - shyness > (0.5 - share) * 1.5 && IsFree(at, 3)
        select at;

    /// <summary>Tries a staggered grid of spots, far enough apart to walk between trunks that stand in the open.</summary>
    void Plant()
    {
        foreach (((int x, int y), Biome biome) in biomes)
        {
            if (y % 2 != 0 || (x + y / 2 % 2) % 3 != 0) continue;
            string? prop = land[x, y] == thicket ? Pick(biome.trees, x, y) : LoneProp(biome, x, y);
            if (prop != null) land.Put(prop, x + Noise.At(x, y, 1) - 0.5, y + Noise.At(x, y, 2) * 0.8, isWild: true);
        }
    }

    string? LoneProp(Biome biome, int x, int y)
    {
        double luck = Noise.At(x, y, 71) / (1 + 1.6 * Rolling(x, y, 10, 73) is > 0.1 and var clump ? clump : 0.1);
        Plot around = Plot.Around(x, y, 2, 2);
        if (land.Throughout(around) == granite.top) return luck < 0.3 ? Pick(["fir", "fir-young", "rock", "bush"], x, y) : null;
        if (land.Throughout(around) == basalt.top) return luck < 0.1 ? Pick(["black-crag", "black-rock"], x, y) : null;
        if (luck > biome.density || !IsFree((x, y), 1) || land.Remoteness(x, y - 2) < 1.5) return null;
        return land[x, y] == beach && biome != Biome.desert ? Pick(["palm", "palm-leaning", "rock"], x, y) : Pick(biome.growth, x, y);
    }

    void Strew(int x, int y)
    {
        if (land.Throughout(new Plot(x, y, 1, 1)) is not { } ground) return;
        (Canvas[] litter, double chance) = LitterOn(ground, x, y);
        if (Noise.At(x, y, 81) < chance * (1 + 2 * Rolling(x, y, 5, 83))) land.details.TryAdd((x, y), new Detail(Pick(litter, x, y)));
    }

    (Canvas[] litter, double chance) LitterOn(Terrain ground, int x, int y)
    {
        if (ground == bog) return ([.. Decals.lilies, Decals.reeds[1]], 0.16);
        if (ground == road || ground == ashRoad) return (Decals.desertPebbles, 0.04);
        if (ground == scrub || ground == mesa.top) return (Decals.dryTufts, 0.08);
        if (ground == granite.top) return (Decals.tufts, 0.1);
        if (ground == beach && Geography.Inland(x, y) < 14) return ([.. Decals.shells[..2], Decals.pebbles[0]], 0.03);
        if (ground == beach) return (Decals.desertPebbles, 0.02);
        Biome? biome = Biome.all.Prepend(biomes.GetValueOrDefault((x, y))).FirstOrDefault(b => b?.grounds.Contains(ground) == true);
        return biome == null ? ([], 0) : (biome.litter, biome.litterDensity);
    }
}
