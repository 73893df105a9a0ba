/*
 * Lays out the places off the continent's roads at fixed offsets from their Atlas spots. Build
 * makes three event zones through one shared plan, then three islands of their own design, and
 * last the keep, whose rooms are cut into one block of masonry. Each site's calls run in order on
 * the same land, so the ground has to come before whatever lies on it.
 */
using static Kesh.Art.Atlas;
using static Kesh.Art.Terrains;

namespace Kesh.Art;

/// <summary>The islands and the keep in the eastern sea, which no road reaches.</summary>
static class Enclaves
{
    public static void Build(Land land)
    {
        EventGround(new Site(land, lowZone).Island(beach, meadow, 27, 18), longGrass, cobbles, "oak", "bush", "birch",
            "boulder");
        EventGround(new Site(land, midZone).Island(beach, dune, 27, 18), hardpan, sandstone, "palm", "desert-pillar",
            "cactus", "desert-boulder");
        EventGround(new Site(land, highZone).Island(ash, ash, 27, 18), cinders, darkFlags, "burnt-tree", "crystal",
            "black-pillar", "black-crag");

        // The beach fill replaces the middle of the court's floor and leaves a border three tiles
        // wide, where the portal at row -8 lies.
        new Site(land, arena).Island(beach, beach, 29, 21).Court(adobe, sandstone, 16, 10).Fill(beach, -13, -7, 13, 7)
            .Lay(Decals.duelRing, 0, 0).Portal(0, -8).Pair("desert-pillar", (9, -3), (9, 5))
            .Pair("brazier", (15, -9), (15, 10), (3, -9.4)).Put("banner-red", (-7, -10), (-11, -10))
            .Put("banner-blue", (7, -10), (11, -10)).Pair("palm", (21, -4), (22, 5))
            .Pair("weapon-rack", (5.4, -9.2), (9, -9.2)).Pair("bench", (14.8, -3), (14.8, 0), (14.8, 3))
            .Pair("urn", (15.2, -6), (15.2, 6)).Lay(Decals.remains[0], -7, 2).Lay(Decals.remains[1], 11, -5);
        // The flower beds start five columns out and at row 2, clear of the paving, which there
        // ends at column 4 and row 1.
        new Site(land, vipGarden).Island(beach, clover, 17, 15).Fill(flagstones, -10, -1, 10, 1)
            .Fill(flagstones, -1, -8, 1, 8).Fill(flagstones, -4, -4, 4, 3).Put("fountain", (0, -1.5)).Portal(0, -8)
            .Pair("cherry", (6, -7), (11, -3), (10, 7)).Pair("bench", (7, -1.4)).Pair("lamp", (4.4, 4), (4.4, -4))
            .Pair("rose-bush", (2.6, 6), (2.6, 8), (3, -6)).Put("stall-curios", (0, 10.4))
            .Sow(Decals.flowers, -9, 2, -5, 5).Sow(Decals.flowers, 5, 2, 9, 5);
        new Site(land, trialGround).Island(beach, woodland, 16, 15).Patch(mossyStones, 0, 0, 10, 8.5)
            .Lay(Decals.duelRing, 0, 0).Portal(0, -8).Ring(10, 11, 9.5, "standing-stone", "brazier");
        Keep(land);
    }

    /// <summary>
    /// rim needs four or more names, as the first four are placed by index before the whole array
    /// goes to Ring. The paving runs from the portal at (0, -11) down to the middle, so new props
    /// belong beside columns -1 to 1.
    /// </summary>
    static void EventGround(Site site, Terrain patches, Terrain paving, params string[] rim) => site
        .Patch(patches, -11, 3, 7, 5).Patch(patches, 10, -4, 8, 5).Patch(patches, 6, 8, 5, 3)
        .Patch(patches, -8, -7, 4, 3).Fill(paving, -5, -3, 5, 3).Fill(paving, -3, -13, 3, -9)
        .Fill(paving, -1, -9, 1, 0).Portal(0, -11).Pair("banner-red", (3.6, -12), (2.4, -5.5))
        .Lay(Decals.runeCircle, 0, 0).Pair("brazier", (4.4, -2.2), (4.4, 3)).Put("tent", (-9, -6))
        .Put("campfire", (-6.6, -4)).Put("crates", (-12, -5.6)).Put("weapon-rack", (6, -6)).Put("target", (8.4, -5.6))
        .Put(rim[0], (13, -6), (-16, -2), (16.5, 1)).Put(rim[1], (11, -1), (-12, 0.5), (-7, 7), (8, 11))
        .Put(rim[2], (-14, -7.5), (15, -3.5)).Put(rim[3], (9.4, 2), (-9, 12), (17, 7)).Ring(28, 22, 13.5, rim);

    static void Keep(Land land)
    {
        var walls = new Plot(388, 4, 55, 46);
        // The plot of 0 to 1 yields the four corners as factors; (1, 1) lands on the walls' far
        // corner, (443, 50).
        var turrets = new Plot(0, 0, 1, 1).Points().SelectMany(corner =>
            Plot.Around(walls.left + corner.x * walls.width, walls.top + corner.y * walls.height, 6, 6).Points());
        // Only deep sea is turned shallow, since the blob reaches far enough south to meet the
        // arena's island, already laid.
        land.Cover(Outlines.Blob(415, 26, 40, 36).Where(at => land[at.x, at.y] == deeps), shallows);
        // The masonry must stand before the rooms, which open their floors inside it.
        land.Raise(walls.Points().Concat(turrets), masonry);
        new Site(land, jail).Room(darkFlags, 11, 6).Fence(-11, -5, -1.5, "bars").Fence(5, 11, -1.5, "bars")
            .Portal(0, -5).Pair("cot", (10, -4), (7, -4)).Pair("brazier", (3.4, -5.6), (10.4, 6)).Put("table", (6, 4))
            .Put("barrel", (-10.4, 2), (-9.6, 2.6)).Put("chest", (9.6, 2.4)).Put("bench", (6, 5.4))
            .Put("crates", (-4.4, 6)).Put("haystack", (-7, 6)).Lay(Decals.remains[1], -9, -3);
        new Site(land, cell).Room(darkFlags, 5, 4).Put("table", (0, -2)).Pair("brazier", (4.4, -3.4))
            .Put("bench", (-3.4, 4)).Put("cot", (4.4, 4));
        new Site(land, staffRoom).Room(floorboards, 10, 5).Fill(carpet, -4, -1, 4, 3).Portal(0, -4)
            .Pair("bookshelf", (4, -4.6), (6, -4.6), (8, -4.6)).Pair("table", (7.5, 1))
            .Pair("lamp", (9.8, -4.4), (9.8, 5)).Put("chest", (-7, 5)).Put("bench", (7, 5));
    }
}
