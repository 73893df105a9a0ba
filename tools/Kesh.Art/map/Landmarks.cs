/*
 * Furnishes the landmarks, the shrines, some hunting grounds and the dragon's lair on a Land that
 * already has its shape. Build hands a function from Locale to Site to the region methods, which
 * dress each place by a chain of calls on its Site, at offsets from the spot. Land keeps one
 * terrain per corner, so order within a chain matters: wide ground first, smaller patches over it.
 * Marks.Faults later tests the spot of each place in Atlas.landmarks, so offset 0, 0 there must
 * stay reachable.
 */
using static Kesh.Art.Atlas;
using static Kesh.Art.Terrains;

namespace Kesh.Art;

static class Landmarks
{
    public static void Build(Land land)
    {
        // Ties each Site to the one land, so that the region methods need only name a spot.
        Site At(Locale spot) => new(land, spot);
        InTheMeadow(At);
        InTheWoods(At);
        ByTheSea(At);
        InTheDunes(At);
        InTheAshlands(At);
        Lair(land, At(dragonsLair));
        Shrine(At(fireShrine), "fire", darkFlags, "black-pillar", "crystal");
        // The argument is evaluated before Shrine runs, so the shallows are laid ahead of the
        // floor, and the floor wins where both write a corner.
        Shrine(At(waterShrine).Patch(shallows, 0, -7, 8, 3), "water", flagstones, "pillar", "rose-bush");
        Shrine(At(thunderShrine), "thunder", sandstone, "desert-pillar", "urn");
        Shrine(At(windShrine), "wind", flagstones, "pillar", "banner-blue");
        Shrine(At(earthShrine), "earth", mossyStones, "standing-stone", "mushroom-glowing");
    }

    /// <summary>
    /// Turns a hunting ground into a Locale named after its kind, so that it can be furnished like
    /// a landmark. A centre may fall on a half, and the cast drops the fraction: 12.5 becomes 12.
    /// </summary>
    static Locale Ground(string kind) =>
        new(kind, (int)huntingGrounds[kind].centre.x, (int)huntingGrounds[kind].centre.y);

    /// <summary>
    /// One layout serves all five shrines. The element becomes part of a prop name, as "fire" gives
    /// "shrine-fire", and Land.Put throws for a name that the catalogue lacks.
    /// </summary>
    static void Shrine(Site site, string element, Terrain floor, string pillar, string ornament) => site.Clearing(8, 7)
        .Fill(floor, -4, -4, 4, 3).Put($"shrine-{element}", (0, -2)).Lay(Decals.runeCircle, 0, 0)
        .Pair(pillar, (3.4, -3)).Pair("brazier", (3.6, 0.5)).Pair(ornament, (5.6, -3.6));

    static void InTheMeadow(Func<Locale, Site> at)
    {
        at(oldMill).Grounds(-12, -15, 13, 1).Patch(road, 0, 1, 4, 4).Put("windmill", (0, -2)).Put("farmhouse", (8, -3))
            .Fill(wheat, -12, -12, -4, -6).Fill(wheat, 4, -15, 13, -11).Fence(-13, -3, -4.6).Put("scarecrow", (-8, -8))
            .Put("haystack", (-4, -2), (13, -2.6)).Put("cart", (5, 0.6)).Put("barrel", (2.8, -2));
        at(standingStones).Clearing(9, 7).Patch(clover, 0, 0, 8, 6).Patch(mossyStones, 0, 0, 3, 2.4)
            .Ring(8, 6, 4.6, "standing-stone").Lay(Decals.runeCircle, 0, 0);
        at(watchtower).Clearing(8, 7).Patch(road, 0, 2, 4, 4).Patch(cobbles, 0, -1, 4, 2.4).Put("watchtower", (0, -2))
            .Put("tent", (-6, -1)).Put("campfire", (-5, 2)).Put("target", (5, -1)).Put("crates", (3.2, -2.4))
            .Put("signpost", (4, 4));
    }

    static void InTheWoods(Func<Locale, Site> at)
    {
        at(druidsGrove).Clearing(13, 11).Patch(clover, 0, 0, 11, 8).Patch(shallows, 7, -2, 3, 2.2)
            .Put("great-tree", (0, -3)).Ring(9, 12, 9, "cherry", "birch").Put("standing-stone", (-4, -2), (-6, 1))
            .Put("mushroom-glowing", (3, -3), (-7.5, -3)).Lay(Decals.runeCircle, 0, 0)
            .Sow(Decals.flowers, -6, 3, -2, 5).Sow(Decals.flowers, 3, 2, 8, 4);
        at(treantsGlade).Clearing(14, 11).Patch(meadow, 0, 0, 12, 9).Patch(clover, 0, 0, 7, 5)
            .Put("great-tree", (-8, -9), (8, -9)).Ring(19, 13, 10, "mushroom-glowing", "standing-stone", "stump",
                "mushroom-red").Sow(Decals.toadstools, -9, -3, -7, -1)
            .Sow(Decals.leaves, 5, 2, 9, 4).Patch(mossyStones, 0, -1, 3.4, 2.4);
        at(goblinCamp).Clearing(14, 10).Patch(road, 0, -1, 9, 6).Put("tent-hide", (-6, -4), (0, -6), (7, -3.5), (-9, 2))
            .Put("campfire", (0, -2)).Put("crates", (3.6, -5.6)).Put("barrel", (-3.2, -5.6), (9.6, -2.6))
            .Put("log", (6, 3)).Put("weapon-rack", (-5.5, 4)).Pair("banner-red", (4, 6)).Fence(-8, 8, -9);
    }

    static void ByTheSea(Func<Locale, Site> at)
    {
        at(shipwreck).Clearing(9, 7).Patch(beach, 0, -1, 10, 7).Put("shipwreck", (-2, -2))
            .Put("barrel", (3.4, -1.6), (-6, 1)).Put("crate", (4.6, -2.4), (-3, 2.4)).Put("chest", (2, -0.6))
            .Put("log", (-5, 4));
        at(Ground("Shore Crab")).Patch(beach, 0, 0, 13, 10).Put("boat", (-7, -3)).Put("net-rack", (12, 0))
            .Put("log", (3, 5)).Put("barrel", (-5, -3.6)).Put("palm-leaning", (-10, 7));
        at(Ground("Tide Serpent")).Patch(bog, -7, -3, 3.4, 2.4).Patch(bog, 7, 4, 3.6, 2.4).Put("boat", (7, 4.6))
            .Put("ruined-wall", (-2, 7)).Put("pillar-broken", (1, 7.4), (-11, 2)).Put("mushroom-glowing", (-3, -4.6));
        // The patches in the middle go from the widest to the narrowest, bog 17 by 12, fen 12.5 by
        // 9, stones 11 by 7.5, so that each leaves a rim of the one before. Laid last, the bog
        // would bury the rest.
        at(drownedRuin).Clearing(17, 12).Patch(bog, 2, 1, 17, 12).Patch(fen, 0, 0, 12.5, 9).Patch(fen, -10, -8, 6, 5)
            .Patch(mossyStones, 0, 0, 11, 7.5).Patch(mossyStones, -9, -7, 3, 3).Fill(flagstones, -4, -6, 4, -3)
            .Lay(Decals.runeCircle, 0, -4).Put("ruined-wall", (-3, -7), (3, -7), (8, -5.4))
            .Pair("pillar", (5.4, -3), (9, 1)).Pair("pillar-broken", (6, 6), (14, 4))
            .Put("pillar-broken", (13, -5), (1, 11.6)).Put("chest", (0, -6.4))
            .Put("mushroom-glowing", (-10.6, 3), (10.6, -2));
    }

    static void InTheDunes(Func<Locale, Site> at)
    {
        at(oasis).Grounds(-10, -13, 10, 2).Patch(scrub, 0, -6, 12, 8).Patch(clover, 0, -6, 10, 6.5)
            .Patch(shallows, 0, -7, 6, 3.6).Put("palm", (-8, -7), (3, -11.6), (8, -4), (-5, -2))
            .Put("palm-leaning", (-4, -11.4), (8.4, -9)).Put("bush", (5, -2), (-8.6, -4.6))
            .Put("tent-red", (13, -1)).Put("urn", (10.4, -0.6));
        at(pyramid).Grounds(-9, -10, 9, 8).Fill(sandstone, -3, -3, 3, 7).Put("pyramid", (0, -2))
            .Pair("brazier", (2.4, -1.2)).Pair("desert-pillar", (4.6, 2)).Pair("desert-pillar-broken", (4.6, 6))
            .Put("desert-ruined-wall", (-10, 4), (11, 8)).Put("ribcage", (-12, 15));
        at(banditCamp).Clearing(13, 9).Patch(hardpan, 0, -1, 9, 6).Put("tent-red", (-6, -4), (7, 5))
            .Put("tent", (1, -6), (-7, 6)).Put("campfire", (0, -2.4)).Put("crates", (4.6, -5.4))
            .Put("chest", (-2.6, -5)).Put("cart", (-11, -4)).Put("banner-red", (3.6, 4));
        at(Ground("Scorpion")).Put("ribcage", (-4, 4)).Put("cart", (6, -3)).Put("urn", (8.2, -2.4), (3.8, -1.8));
        at(Ground("Sand Golem")).Put("obelisk", (-8, -4), (5, -5)).Put("desert-ruined-wall", (-5, -5), (9, 4))
            .Put("desert-pillar-broken", (6.4, 5), (-9, 3)).Put("urn", (-6.6, -3.4));
    }

    static void InTheAshlands(Func<Locale, Site> at)
    {
        at(fallenKeep).Clearing(14, 10).Fill(darkFlags, -9, -6, 9, 5).Patch(cinders, 7, 5, 4, 3)
            .Patch(ash, -9, -5, 3, 2.4).Put("ruined-wall", (-4, -6.4), (-1, -6.4), (2, -6.4), (-7, 6), (-10, 1))
            .Put("black-ruined-wall", (11, 2)).Pair("pillar", (5, -2)).Pair("pillar-broken", (5, 3))
            .Put("watchtower", (-9, -6)).Put("banner-red", (0, -5.4));
        Site graves = at(graveyard).Clearing(14, 10).Fill(darkFlags, -2, -7, 2, 1).Pair("black-pillar", (2, -6))
            .Put("brazier", (0, -6)).Pair("burnt-tree", (12, -5)).Put("burnt-tree-split", (11, 7));
        // The outer stone of each row stands 0.4 tiles further south: row -5 gives (5, -5) and (8,
        // -4.6). The result of Pair is dropped, as the call works on the land itself.
        foreach (int row in new[] { -5, -2, 4, 7 }) graves.Pair("gravestone", (5, row), (8, row + 0.4));
    }

    static void Lair(Land land, Site site)
    {
        (int x, int y) = dragonsLair.At();
        // A wide oval less a narrower one leaves a ring. From the lair's own row southwards,
        // columns x - 3 to x + 3 are left out, which opens a way in seven columns wide.
        var crater = Outlines.Blob(x, y - 1, 23, 20).Except(Outlines.Blob(x, y, 17, 12))
            .Where(at => at.y < y || Math.Abs(at.x - x) > 3);
        // Raise makes a point a top only if the three rows below it are high too, so Plump asks
        // for blocks four rows deep: three of face and at least one of top. Raise overwrites
        // terrain, so it comes before the floors.
        land.Raise(Outlines.Plump(crater, 2, 4), basalt, rows: 3);
        // The rim's edge wavers by at most 2.5 / 20, an eighth, so it ends within 21.5 rows south
        // of the lair (20 * 1.125 - 1). The portal at row 24 therefore lies outside it.
        site.Clearing(19, 15).Patch(cinders, 0, 0, 14, 9.5).Patch(lava, -12, -4, 3, 3).Patch(lava, 12, -4, 3, 3)
            .Fill(darkFlags, -6, -5, 6, 5).Fill(darkFlags, -2, 5, 2, 20).Lay(Decals.dragonSeal, 0, 0)
            .Put("hoard", (0, -7.4), (-3, -6.4), (3.4, -6.6)).Put("chest", (5.8, -6.6))
            .Put("ribcage", (-10, 5)).Pair("crystal", (8, -7), (13, 3)).Pair("brazier", (2.6, 8), (2.6, 20.6))
            .Grounds(-10, 20, 4, 26).Patch(cinders, -7, 24, 4, 3).Portal(-7, 24);
    }
}
