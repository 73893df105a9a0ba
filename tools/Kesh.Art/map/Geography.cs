/*
 * Shapes the continent from formulas and hand-set waypoints. Inland measures the distance to the
 * coast, GroundAt turns it and the biome into terrain, and Shape lays river, roads and bridges
 * over that. The steps depend on each other through the land they share: paving leaves out solid
 * tiles, so the river must be there first, and bridges then span the gaps. Chart also uses Inland
 * to shade the sea.
 */
using static Kesh.Art.Atlas;
using static Kesh.Art.Outlines;
using static Kesh.Art.Terrains;

namespace Kesh.Art;

/// <summary>The continent, its river and its roads.</summary>
static class Geography
{
    static readonly (int x, int y, int rx, int ry)[] bays =
        [(66, 272, 44, 35), (8, 134, 30, 14), (226, 284, 15, 30), (186, 0, 16, 28), (366, 208, 28, 17)];

    /// <summary>Tiles from the sea; negative in it.</summary>
    public static double Inland(int x, int y)
    {
        // The coast is a rectangle with rounded corners, reaching 168 by 131 tiles from its centre
        // at (186, 143). Before the wobble, (354, 143) gives u = 36 and so 0, while the centre
        // gives 36, the most there can be.
        const double rounding = 36;
        (double u, double v) = (Math.Abs(x - 186) - 168 + rounding, Math.Abs(y - 143) - 131 + rounding);
        double coast = rounding - double.Hypot(Math.Max(u, 0), Math.Max(v, 0)) + 9 * Rolling(x, y, 26, 9);
        // Distance is scaled to the bay's radii, so before the wobble its rim gives 0 and its
        // centre minus the smaller radius, such as -35 for the first bay.
        double FromBay(int bx, int by, double rx, double ry) =>
            (double.Hypot((x - bx) / rx, (y - by) / ry) - 1) * Math.Min(rx, ry) + 3 * Rolling(x, y, 12, 11);
        return Math.Min(coast, bays.Min(bay => FromBay(bay.x, bay.y, bay.rx, bay.ry)));
    }

    public static void Shape(Land land)
    {
        foreach ((int x, int y) in Land.bounds.Points()) land[x, y] = GroundAt(x, y);

        var river = Band(2.8, 1.2, (174, 58), (158, 78), (138, 90), (128, 104), (128, 120), (120, 138), (122, 154),
            (126, 172), (118, 190), (110, 208), (113, 228), (118, 250), (110, 284));
        // Leaving solid tiles alone keeps the river's mouth from turning deep sea shallow.
        land.Cover(river.Concat(Blob(174, 58, 15, 10)).Where(at => !land[at.x, at.y].IsSolid), shallows);
        land.Cover(Blob(174, 58, 9, 5), deeps);

        Highways(land);
        Trails(land);
        // Each point is where a road's line crosses the river's, so moving either means moving the
        // bridge.
        foreach ((int x, int y) in new[] { (128, 112), (122, 153), (118, 190), (113, 228) }) Bridge(land, x, y);
        foreach (Plot ground in huntingGrounds.Values) land.Tame(Blob(ground.centre.x, ground.centre.y, 10, 6));
        foreach (Locale region in regions) land.Tame(region.Around(2, 2).Points());
    }

    static Terrain GroundAt(int x, int y)
    {
        double inland = Inland(x, y);
        if (inland < 0) return inland < -6 ? deeps : shallows;
        Biome biome = Biome.At(x, y);
        if (inland < biome.beachWidth) return beach;

        // Looks five tiles to the east, north and west, so scrub makes a strip between green
        // country and desert or waste.
        bool IsNear(Biome other) =>
            Biome.At(x + 5, y) == other || Biome.At(x, y - 5) == other || Biome.At(x - 5, y) == other;
        bool isParched = biome == Biome.grassland || biome == Biome.swamp;
        return isParched && (IsNear(Biome.desert) || IsNear(Biome.waste)) ? scrub : biome.GroundAt(x, y);
    }

    static void Highways(Land land)
    {
        void Road(params (int x, int y)[] way) => Pave(land, Band(1.7, 0.3, way));
        Road(hearthstead.At(), (160, 136), (156, 124), (146, 118), (136, 112), (120, 112), (108, 102), (100, 91),
            fernhollow.At());
        Road(hearthstead.At(), (138, 153), (130, 153), (114, 153), (98, 148), (80, 156), (72, 184), (76, 204),
            (72, 216), tidewatch.At());
        Road(hearthstead.At(), (160, 172), (152, 184), (128, 190), (110, 190), (92, 198), (76, 204));
        Road(hearthstead.At(), (184, 153), (200, 149), (222, 152), (234, 168), (248, 183), sunspire.At());
        Road(tidewatch.At(), (92, 228), (104, 228), (122, 228), (140, 230), (160, 234), (184, 236), (210, 226),
            (236, 226), (262, 210), (268, 200), sunspire.At());
        Road((222, 152), (234, 140), (242, 120), (250, 104), fallenKeep.At(), (266, 78), (288, 74), (312, 70),
            (318, 60), dragonsLair.At());
        Road(sunspire.At(), (268, 166), (280, 150), (292, 128), (294, 100), (288, 74));
    }

    /// <summary>
    /// Many trails start at highway waypoints, such as (98, 148), repeated here as numbers; a
    /// highway that moves needs its trails moved too.
    /// </summary>
    static void Trails(Land land)
    {
        void Trail(params (int x, int y)[] way) => Pave(land, Band(1.15, 0.15, way));
        Trail(fernhollow.At(), (84, 74), (78, 60), (64, 54), treantsGlade.At(2, 8));
        Trail((78, 60), (90, 52), goblinCamp.At());
        Trail((104, 96), (114, 84), (122, 66), (136, 58), druidsGrove.At(0, 4));
        Trail(fernhollow.At(), (64, 91), (56, 102), earthShrine.At(0, 2));
        Trail((64, 91), (54, 80));
        Trail((98, 148), (94, 142), windShrine.At());
        Trail((80, 156), (62, 164), waterShrine.At(0, 2));
        Trail(tidewatch.At(), (54, 226), (46, 212), shipwreck.At(4, 1));
        Trail((160, 172), (174, 182), standingStones.At(-4));
        Trail((156, 124), (172, 126), (196, 128));
        Trail((152, 184), (158, 204), (154, 220), (156, 234), (148, 250));
        Trail((184, 236), (186, 243), drownedRuin.At());
        Trail(sunspire.At(), (290, 185), banditCamp.At(), (326, 176), thunderShrine.At());
        Trail((262, 210), (282, 218), oasis.At(), (312, 230), (322, 244));
        Trail((236, 226), (246, 240), pyramid.At(0, 2));
        Trail((266, 78), (264, 60), (248, 46), fireShrine.At(0, 2));
        Trail((294, 106), (306, 103), graveyard.At());
    }

    static void Pave(Land land, IEnumerable<(int x, int y)> band)
    {
        (int x, int y)[] dry = [.. band.Where(at => !land[at.x, at.y].IsSolid)];
        // The dry tiles are collected before any is paved, so paving and taming work on the same
        // set.
        foreach ((int x, int y) in dry) land[x, y] = Biome.At(x, y) == Biome.waste ? ashRoad : road;
        land.Tame(dry);
    }

    static void Bridge(Land land, int x, int y)
    {
        bool IsWet(int column) => Enumerable.Range(y - 2, 5).Any(row => land[column, row].IsSolid);
        (int west, int east) = (x, x);
        while (IsWet(west)) west--;
        while (IsWet(east)) east++;
        // The loops stop on the first dry columns, and the deck goes one further on each side: wet
        // columns 125 to 131 give 124 and 132, so it starts at 123 and is 10 wide.
        land.Deck(west - 1, y - 2, east - west + 2, 4);
    }
}
