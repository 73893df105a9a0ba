/*
 * Grows the wild part of the map over the land that roads and sites have left. Spread runs once,
 * after those are laid: it raises cliffs, covers pools and thickets, plants props and at last
 * strews small decals. Each step reads the Land that the steps before it changed, so their order
 * matters. Noise and Rolling, asked with a different seed for each purpose, decide what goes
 * where.
 */
using static Kesh.Art.Outlines;
using static Kesh.Art.Terrains;

namespace Kesh.Art;

/// <summary>Fills whatever roads and sites have left with cliffs, pools, woods and weeds.</summary>
sealed class Wilderness(Land land)
{
    /// <summary>
    /// Holds only tiles with Inland above 0, so nothing is raised or planted from a tile outside
    /// it.
    /// </summary>
    readonly Dictionary<(int x, int y), Biome> biomes = Land.bounds.Points()
        .Where(at => Geography.Inland(at.x, at.y) > 0).ToDictionary(at => at, at => Biome.At(at.x, at.y));

    public void Spread()
    {
        var ridge = Band(8, 5, (206, 24), (200, 56), (212, 86), (234, 114), (262, 132), (300, 134), (346, 132));
        // The ridge goes up before the biomes' own patches, whose IsFree test then starts none of
        // them close to it.
        land.Raise(Plump(ridge.Where(at => biomes.ContainsKey(at) && IsFree(at, 2)), 3, 5), Terrains.basalt, rows: 3);
        foreach (Biome biome in Biome.all)
        {
            land.Raise(Plump(Patches(biome, biome.ruggedness, 20, 31), 4, 5), biome.cliff);
            land.Cover(Rounded(Patches(biome, biome.wetness, 10, 41)), biome.pool);
            land.Cover(Plump(Patches(biome, biome.woodedness, 13, 51), 3, 3), thicket);
        }
        // Planting waits for the terrain, because it chooses by whether a tile is thicket, open
        // ground or a cliff top.
        Plant();
        foreach ((int x, int y) in Land.Tiles()) Strew(x, y);
    }

    /// <summary>
    /// The noise must be at least 0 and below 1, and choices must not be empty: 0.5 with three
    /// choices gives index 1.
    /// </summary>
    public static T Pick<T>(T[] choices, int x, int y) => choices[(int)(Noise.At(x, y, 61) * choices.Length)];

    bool IsFree((int x, int y) at, int margin) => land.Remoteness(at.x, at.y) > 2.5 && IsOpen(at, margin);

    bool IsOpen((int x, int y) at, int margin) =>
        !Plot.Around(at.x, at.y, 2 * margin, 2 * margin).Points().Any(near => land[near.x, near.y].IsSolid);

    /// <summary>
    /// A larger share lowers the bar: 0.3 asks Rolling for more than 0.3, and 0.5 for more than 0.
    /// Shyness raises it near handmade ground: at remoteness 3 it is 0.21, so 0.3 becomes 0.51, and
    /// from 6 on it is nothing.
    /// </summary>
    IEnumerable<(int x, int y)> Patches(Biome biome, double share, double size, int seed) =>
        from spot in biomes
        let at = spot.Key
        where spot.Value == biome && share > 0 && Geography.Inland(at.x, at.y) > biome.beachWidth
        let shyness = Math.Max(0, 6 - land.Remoteness(at.x, at.y)) * 0.07
        where Rolling(at.x, at.y, size, seed) - shyness > (0.5 - share) * 1.5 && IsFree(at, 3)
        select at;

    /// <summary>Trees and rocks stand on a staggered grid, shaken so that it does not show.</summary>
    void Plant()
    {
        foreach (((int x, int y), Biome biome) in biomes)
        {
            // Even rows only, every third tile, shifted on alternate rows: x is 0, 3, 6 in row 0
            // and 2, 5, 8 in row 2.
            bool isOnGrid = y % 2 == 0 && (x + y / 2 % 2) % 3 == 0;
            string[] choices = land[x, y] == thicket ? InThicket(biome, x, y, isOnGrid) : isOnGrid
                ? InTheOpen(biome, x, y) : [];
            if (choices.Length == 0) continue;
            // The isWild flag matters later in this same loop: IsByHandiwork skips such props, so
            // wild growth does not hold off more of itself.
            land.Put(Pick(choices, x, y), x + Noise.At(x, y, 1) - 0.5, y + Noise.At(x, y, 2) * 0.6, isWild: true);
        }
    }

    /// <summary>Bushes hem a thicket, to show where walking ends.</summary>
    string[] InThicket(Biome biome, int x, int y, bool isOnGrid)
    {
        if (isOnGrid) return biome.trees;
        // Only the south, west and east sides count, so a tile open just to the north gets no
        // bush.
        bool isHem = land[x, y + 1] != thicket || land[x - 1, y] != thicket || land[x + 1, y] != thicket;
        return isHem && Noise.At(x, y, 3) < 0.8 ? ["bush-dark", "bush-dark", "bush"] : [];
    }

    string[] InTheOpen(Biome biome, int x, int y)
    {
        // Low luck plants. Where Rolling is 0.5 the divisor is 1.9, so noise of 0.19 becomes 0.1;
        // the floor of 0.3 keeps the divisor from reaching zero or turning negative.
        double luck = Noise.At(x, y, 71) / Math.Max(0.3, 1 + 1.8 * Rolling(x, y, 10, 73));
        Terrain? ground = land.Throughout(Plot.Around(x, y, 2, 2));
        if (ground == granite.top) return luck < 0.5 ? ["fir", "fir-young", "boulder"] : [];
        if (ground == basalt.top) return luck < 0.15 ? Biome.waste.tall : [];
        if (ground == mesa.top) return luck < 0.2 ? Biome.desert.tall : [];
        if (luck > biome.density || !IsOpen((x, y), 1) || IsByHandiwork(x, y)) return [];

        bool isRemote = land.Remoteness(x, y) > 2 && land.Remoteness(x, y - 2) > 1.5;
        if (land[x, y] == beach && biome != Biome.desert)
        {
            if (isRemote && biome == Biome.seaside) return ["palm", "palm-leaning", "rock"];
            return luck < biome.density / 3 ? ["rock"] : [];
        }
        if (isRemote) return Noise.At(x, y, 4) < 0.6 ? biome.tall : biome.low;
        // Hunting grounds may have low growth even at remoteness 0, but at half the density.
        bool isHunted = Atlas.huntingGrounds.Values.Any(plot => plot.Contains(x, y)) && luck < biome.density / 2;
        return (isHunted || land.Remoteness(x, y) > 0) && IsVacant(biome, x, y) ? biome.low : [];
    }

    bool IsVacant(Biome biome, int x, int y) =>
        Plot.Around(x, y, 2, 2).Points().All(at => biome.grounds.Contains(land[at.x, at.y]));

    bool IsByHandiwork(int x, int y) =>
        land.props.Any(prop => !prop.IsWild && double.Hypot(prop.x - x, prop.y - y) < 4);

    void Strew(int x, int y)
    {
        if (land.Throughout(new Plot(x, y, 1, 1)) is not { } ground) return;
        (Canvas[] litter, double chance) = LitterOn(ground, x, y);
        // Rolling gathers litter in drifts: at 0.5 it doubles the chance, at -0.5 it cancels it.
        // TryAdd leaves a detail that is already there.
        if (Noise.At(x, y, 81) < chance * (1 + 2 * Rolling(x, y, 5, 83)))
            land.details.TryAdd((x, y), new Detail(Pick(litter, x, y)));
    }

    (Canvas[] litter, double chance) LitterOn(Terrain ground, int x, int y)
    {
        if (ground == bog) return ([.. Decals.lilies, Decals.reeds[1]], 0.16);
        if (ground == longGrass) return (Decals.flowers, 0.08);
        if (ground == road || ground == ashRoad) return (Decals.desertPebbles, 0.07);
        if (ground == scrub || ground == mesa.top) return (Decals.dryTufts, 0.08);
        if (ground == granite.top) return (Decals.tufts, 0.1);
        if (ground == beach && Geography.Inland(x, y) < 14) return ([.. Decals.shells[..2], Decals.pebbles[0]], 0.03);
        if (ground == beach) return (Decals.desertPebbles, 0.02);
        // A tile without a biome borrows the one whose first ground matches. If none fits, the
        // chance of 0 keeps Strew from picking out of the empty list.
        Biome? biome = biomes.GetValueOrDefault((x, y)) ?? Biome.all.FirstOrDefault(kind => kind.grounds[0] == ground);
        return biome != null && biome.grounds.Contains(ground) ? (biome.litter, biome.litterDensity) : ([], 0);
    }
}
