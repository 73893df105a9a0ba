/*
 * Draws the four villages and the forecourt by hand, as chains of Site calls. Build gives each
 * place its own Site, whose coordinates count tiles east and south of that place's spot in Atlas,
 * and the chains work by changing the one Land they share. A later Fill or Patch covers an earlier
 * one, so the order of the ground calls is part of the drawing. Build has to run before
 * Wilderness.Spread, which looks at remoteness and at placed props to see where it may grow. The
 * portals here are only pictures: Thresholds lays their triggers at the same offsets, such as 17,
 * -2 in Hearthstead, so both must change together.
 */
using static Kesh.Art.Terrains;

namespace Kesh.Art;

static class Villages
{
    /// <summary>Where the characters stand while one is chosen, in tiles east of the forecourt's spot.</summary>
    public static readonly int[] daises = [0, 3, 6, 9];

    public static void Build(Land land)
    {
        Hearthstead(new Site(land, Atlas.hearthstead));
        Forecourt(new Site(land, Atlas.forecourt));
        Fernhollow(new Site(land, Atlas.fernhollow));
        Tidewatch(new Site(land, Atlas.tidewatch));
        Sunspire(new Site(land, Atlas.sunspire));
    }

    /// <summary>
    /// The pen runs from -20 to -4 round both the crops and the wheat. Fence sets a panel every two
    /// tiles, here eight of them from -19 to -5, which is why the width must stay even. The yard by
    /// the barn is fenced only to the south and east, by four panels at 20 to 26 and a side fence
    /// at 27.
    /// </summary>
    static void Hearthstead(Site site)
    {
        // Ground
        site.Grounds(-23, -19, 23, 18).Fill(meadow, 2, -14, 3, 10).Fill(meadow, -3, -14, -2, 8)
            .Fill(meadow, 12, 2, 22, 3).Fill(cobbles, -11, -8, 11, 4).Fill(cobbles, -20, -8, 20, -6)
            .Fill(cobbles, -1, -14, 1, 7).Fill(cobbles, -14, -1, 20, 1).Fill(cobbles, 11, -8, 20, 0)
            .Fill(flagstones, -3, -5, 3, -1).Fill(road, -9, -16, 9, -15).Fill(road, -19, 9, -2, 11)
            .Crops(-19, 14, -14, 17, 0).Fill(wheat, -12, 14, -5, 17).Patch(road, 21, 11, 3.5, 2);

        // Buildings
        site.Put("inn", (-7, -8)).Put("shop", (-16, -8)).Put("hall", (7, -8)).Put("bank", (16, -8))
            .Put("town-house", (-8, -16)).Put("cottage", (8, -16)).Portal(17, -2).Put("smithy", (-16, 9))
            .Put("barn", (21, 9));

        // Street furniture
        site.Put("fountain", (0, -2)).Put("stall-potions", (-9.5, -2.5)).Put("stall-curios", (9.5, -2.5))
            .Put("stall-charts", (-6, -2.5)).Put("well", (-18, -2.5)).Put("notice-board", (5.5, -3))
            .Pair("lamp", (2.4, -8), (11.6, 4.6), (2.4, 5), (21, -1.6)).Put("banner-blue", (4, -7.6), (10, -7.6))
            .Put("bench", (-6.5, 5.2), (6.5, 5.2)).Put("barrel", (-11.8, -8), (-12.4, -7.4), (-19.8, 9.6))
            .Put("crates", (-20.3, -8)).Put("anvil", (-12, 10)).Put("brazier", (-12.2, 8.4)).Put("cart", (-6.4, 8.6))
            .Put("weapon-rack", (-9.8, 8)).Put("crate", (-4, 8.5)).Pen(-20, 13, -4, 18).Put("scarecrow", (-13, 16))
            .Put("haystack", (25.6, 9.4)).Fence(19, 27, 14).SideFence(27, 9, 14)
            .Put("signpost", (-22.6, 2.8), (2.8, 18), (26, 2.8));

        // Greenery
        site.Put("rose-bush", (12.2, -8.2), (19.9, -8.2), (-13.4, -3.4)).Put("oak", (-22.5, -11), (14, -15), (23, -6))
            .Put("apple-tree", (-14, -15), (-18, -16.5), (18, -16.5))
            .Put("birch", (-23.5, -4), (21.6, -12), (-22.5, 7)).Sow(Decals.flowers, -19, -5, -13, -4)
            .Sow(Decals.flowers, 12, 2, 17, 4);
    }

    /// <summary>
    /// The furniture is balanced about x = 4.5, the middle of the daises at 0 to 9: banners at 1.5
    /// and 7.5, lamps at -2.6 and 11.6. Changing the daises means moving these as well, and the
    /// flagstones, which reach two tiles past the first and the last. The pool is three overlapping
    /// strips of different lengths, which give it an uneven shore.
    /// </summary>
    static void Forecourt(Site site)
    {
        site.Fill(flagstones, -2, -2, 11, 2).Put("cherry", (-1.2, -3.2), (10.4, -3.2))
            .Put("banner-red", (1.5, -2.2), (7.5, -2.2)).Put("rose-bush", (3, -2.7), (4.5, -2.7), (6, -2.7))
            .Put("lamp", (-2.6, 3.2), (11.6, 3.2)).Sow(Decals.flowers, -1, 3, 11, 5)
            .Grounds(12, 4, 21, 11).Fill(shallows, 14, 7, 20, 8).Fill(shallows, 15, 6, 18, 7)
            .Fill(shallows, 16, 8, 19, 9).Put("willow", (21.8, 7)).Put("bench", (11.6, 8)).Put("rock", (14.2, 9.8))
            .Put("bush", (20.8, 10.4), (1.4, 9.6), (-10, 8))
            .Put("apple-tree", (3.6, 11), (8.6, 11.4), (-13, 10.6)).Sow(Decals.flowers, 10, 9, 13, 11);
        // The daises are read from the public array and not written out again, so the picture
        // agrees with whatever else uses those offsets.
        foreach (int x in daises) site.Lay(Decals.dais, x, 0);
    }

    /// <summary>
    /// The clearing is an oval, and the two rectangles add the south-east corner and the southern
    /// edge, which it would leave to the wilderness. The green is nested, widest first: meadow 18
    /// by 12, road 13 by 6.5, mossy stones 8 by 4.6, each round 0, -1. In another order the larger
    /// patch would hide the smaller.
    /// </summary>
    static void Fernhollow(Site site)
    {
        // Ground
        site.Clearing(22, 16).Grounds(10, 4, 20, 13).Grounds(-14, 10, 14, 16).Patch(meadow, 0, -1, 18, 12)
            .Patch(road, 0, -1, 13, 6.5).Fill(road, -19, 0, 17, 2).Fill(road, -8, -7, 8, -5).Fill(road, -1, -16, 1, 0)
            .Patch(road, -12, -1.5, 5.5, 3.6).Patch(road, 12, -1.5, 5.5, 3.6).Patch(mossyStones, 0, -1, 8, 4.6)
            .Fill(road, -1, 4, 1, 13).Fill(road, -10, 12, 10, 14).Patch(mossyStones, 16, 7, 3, 2.4);

        // Buildings
        site.Put("lodge", (7, -7)).Put("cabin-gabled", (-7, -7)).Put("cabin", (-15, -4), (15.5, -4), (-9, 12))
            .Put("cabin-gabled", (9, 12)).Portal(16, 7);

        // Street furniture
        site.Put("campfire", (0, -2.5)).Put("log", (-3, -3), (3, -3)).Put("stall-fruit", (-9, -1.5))
            .Put("stall-arms", (9, -1.5)).Put("well", (-4, 8)).Pair("lamp", (2.3, -7), (12.5, 3.5))
            .Put("target", (-19, 6), (-16.5, 6)).Put("barrel", (-18.4, -4), (12.8, 12)).Put("crates", (19.6, -4))
            .Put("signpost", (20, 0)).Put("weapon-rack", (-21.4, 6.4)).Pair("planter", (4, 14.8))
            .Put("log", (5.4, 7.4));

        // Greenery
        site.Put("great-tree", (-7, -14)).Put("mushroom-glowing", (-11.4, -7), (12.2, -7.4), (3.6, 9))
            .Put("mushroom-red", (-12.8, 11.8)).Put("stump", (4.4, 6.4))
            .Put("fir", (-19, -9), (15, -11), (19, -9), (-15, 14), (21, 11))
            .Put("maple", (-14, -11), (5, -14.5), (15, 15));
    }

    /// <summary>
    /// Deck takes columns and rows, where Fill takes a right and a bottom edge. The west pier thus
    /// spans x -8 to -4 and y 7 to 18, and the east one x 5 to 9 and y 7 to 15. Both start at 7,
    /// where the floorboards of the quay end, and the boats at -10.5, -1.8 and 11.5 lie beside
    /// them, so a pier that moves must take its boats along. The lighthouse at 23, 12 stands on the
    /// beach patch laid round 23, 11.
    /// </summary>
    static void Tidewatch(Site site)
    {
        // Ground
        site.Grounds(-23, -14, 25, 9).Fill(beach, -22, 3, 24, 8).Patch(beach, 23, 11, 6, 5)
            .Fill(shallows, -14, 8, 14, 14).Fill(cobbles, -1, -13, 1, -5).Fill(cobbles, -22, -2, 22, 1)
            .Fill(cobbles, -16, -7, 21, 1).Fill(flagstones, -12, -5, 12, 3).Fill(mosaic, -3, -4, 3, -1)
            .Fill(floorboards, -14, 4, 14, 7).Deck(-8, 7, 4, 11).Deck(5, 7, 4, 8);

        // Buildings
        site.Put("harbour-hall", (7, -7)).Put("harbour-shop", (-6.5, -7))
            .Put("fisher-hut", (-13.5, -7), (-19.5, -2.5), (15, -7)).Put("lighthouse", (23, 12)).Portal(19, -3);

        // Street furniture
        site.Put("fountain", (0, -2)).Put("stall-potions", (-9, -2)).Put("stall-arms", (9, -2))
            .Pair("lamp", (2.3, -7), (13.6, 7), (13.6, -2)).Put("boat", (-10.5, 12), (-1.8, 15), (11.5, 11), (-19, 8))
            .Put("crates", (-11.5, 6.8), (2.8, 6.8)).Put("barrel", (-9.6, 6.8), (10.4, 6.8), (11.3, 6.5))
            .Put("net-rack", (-17, 5), (17, 5.4)).Put("bench", (-1.4, 6.8)).Put("signpost", (3, -14.5))
            .Pair("planter", (4.4, -3.4), (11, 3));

        // Greenery
        site.Put("palm", (-23, 4), (20, -8.5), (-10, -14)).Put("palm-leaning", (-18.5, -9.5), (27, 9), (12, -14));
    }

    /// <summary>
    /// Court must come first: it raises walls from 20 to 22 east and west and from 13 to 17 north
    /// and south, and the sandstone strips laid after it cut the four gates. The strip from -23 to
    /// 23 opens the sides, the one from -18 to 18 the north and south. The small fills of
    /// adobe.face show the wall's face just north of the side gates, much as Site.Room does above
    /// its floor. Braziers at 24 and obelisks at 21 stand outside the walls, so they depend on the
    /// size of the court.
    /// </summary>
    static void Sunspire(Site site)
    {
        // Ground
        site.Grounds(-23, -19, 23, 16).Court(adobe, dune, 20, 13).Fill(sandstone, -12, -7, 12, 5)
            .Fill(sandstone, -20, -7, 20, 0).Fill(sandstone, -23, -2, 23, 2).Fill(sandstone, -2, -18, 2, 18)
            .Fill(mosaic, -4, -5, 4, 3).Fill(carpet, -11, -2, -7, -1).Fill(carpet, 7, -2, 11, -1)
            .Fill(adobe.face, -22, -4, -21, -3).Fill(adobe.face, 21, -4, 22, -3).Fill(meadow, 4, 7, 12, 12)
            .Fill(shallows, 6, 9, 10, 10);

        // Buildings
        site.Put("adobe-palace", (7.5, -7)).Put("adobe-shop", (-10.5, -7), (-15.5, 11.5))
            .Put("adobe-house", (-17, -7), (16, -7), (16.5, 11.5)).Put("spire", (-5, -7)).Portal(16, -2);

        // Street furniture
        site.Put("fountain", (0, -2)).Put("stall-potions", (-9, -2)).Put("stall-arms", (9, -2))
            .Put("stall-charts", (-16, -2)).Put("tent-red", (-7.5, 10.5))
            .Pair("brazier", (3, -6.6), (24, -2.6), (24, 3.6))
            .Put("urn", (12.4, -7), (-19.8, -6.4), (-11, 11.4), (-4.6, 10.6), (13.2, 11.6)).Put("crates", (19, -3.2))
            .Pair("banner-red", (3.4, 18.6)).Pair("obelisk", (6, 21));

        // Greenery
        site.Pair("palm", (4, 8), (12.6, 5.4), (19, 5), (3.6, -11.5)).Put("rose-bush", (5, 12), (8, 12.2), (11, 12));
    }
}
