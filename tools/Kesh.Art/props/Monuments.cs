/*
 * Draws rocks, ruins, shrines, towers and other landmarks and returns them as props. `Rocks` and
 * `Ruins` make a set of shapes per landscape by taking a name prefix and ramps, and `Shrine` and
 * `Tower` likewise vary one drawing. The larger pieces paint a formula over a canvas that already
 * holds a picture, and count on clear pixels leaving that picture as it is. Parts meant to lie in
 * front are therefore drawn last.
 */
using static Kesh.Art.Solids;

namespace Kesh.Art;

/// <summary>Stones, ruins and the large things that travellers steer by.</summary>
static class Monuments
{
    public static IEnumerable<Prop> All() =>
    [
        .. Rocks("", stone, 2), .. Rocks("desert-", earth, 2.5), .. Rocks("black-", slate, 2.6),
        .. Ruins("", stone, grass), .. Ruins("desert-", sand, sand), .. Ruins("black-", slate, stone),
        Shrine("fire", fire), Shrine("water", water), Shrine("thunder", gold), Shrine("wind", teal),
        Shrine("earth", earth), Portal(), Mill(), Pyramid(), Shipwreck(), Ribs(), Watchtower(),
        Tower("lighthouse", (_, y, across) => (y / 20 % 2 == 0 ? bone : red).Tone(2.7 + Roundness(across)), water),
        Tower("spire", (x, y, across) => sand.Tone(2.6 + Roundness(across) + Brickwork(x, y) / 2), gold),
        Prop.Round("standing-stone", Boulder(22, 46, stone, 2, 9).Line(10, 16, 10, 32, teal[3])
            .Line(10, 19, 14, 22, teal[3]).Line(14, 22, 7, 28, teal[3]), 18, 9),
        Prop.Round("crystal", new Canvas(24, 28).Column(5, 12, 15, 0, 9, fire).Column(19, 9, 18, 0, 9, fire, 1.4)
            .Column(12, 0, 28, 1, 11, fire, 2.4).Stamp(Boulder(24, 8, slate, 2.4, 1), 0, 20), 18, 7),
        Prop.Round("gravestone", new Canvas(14, 18)
            .Archway(7, 0, 12, 16, (x, _) => stone.Tone(2.4 + Roundness(x / 6.0 - 1)))
            .Rect(4, 6, 6, 1, stone[0]).Rect(4, 9, 5, 1, stone[0]).Slab(0, 15, 14, 3, stone), 12, 5),
        Prop.Round("hoard", new Canvas(48, 22).Ellipse(24, 22, 24, 21, (u, v) =>
            gold[(int)(2 - u - v * 0.8 + Noise.At((int)(u * 12 + 20), (int)(v * 21)) * 1.6 - 0.6)])
            .Ball(14, 13, 2, 2, red).Ball(30, 9, 2, 2, teal).Ball(36, 17, 2, 2, violet), 42, 10),
    ];

    /// <summary>
    /// The prefix goes straight before the shape's name, so "desert-" gives "desert-rock" and an
    /// empty one gives "rock". The last argument of `Boulder` is a seed that gives each size its
    /// own facets.
    /// </summary>
    static IEnumerable<Prop> Rocks(string kind, Ramp ramp, double shade) =>
    [
        Prop.Round(kind + "rock", Boulder(18, 13, ramp, shade, 1), 14, 7),
        Prop.Round(kind + "boulder", Boulder(36, 28, ramp, shade, 2), 30, 13),
        Prop.Round(kind + "crag", Boulder(28, 44, ramp, shade, 3), 24, 11),
    ];

    /// <summary>
    /// The ellipse is centred at 0.72 of the height with the same radius, so it touches the top row
    /// and the canvas cuts it off at v of about 0.39.
    /// </summary>
    static Canvas Boulder(int w, int h, Ramp ramp, double shade, int seed) =>
        new Canvas(w, h).Ellipse(w / 2.0, h * 0.72, w / 2.0, h * 0.72, (u, v) =>
        {
            var facet = Textures.Cell((int)((u + 1) * w / 2) + seed * 7, (int)((v + 1) * h * 0.72), 16, 16, seed);
            // The outline's limit depends on the facet's luck, so whole facets stick out or fall
            // short and the edge looks chipped. The second test rounds the base: it ends at v =
            // 0.39 in the middle but at 0.25 where u is 1.
            if (double.Hypot(u, v) > 0.86 + facet.luck * 0.2 || v + u * u * 0.14 > 0.39) return clear;
            // Light comes from the upper left. Rounding to steps of two thirds of a shade gives
            // flat faces in place of a smooth gradient.
            double light = Math.Round((-0.9 * u - 1.2 * v + facet.luck - 0.7) * 1.5) / 1.5;
            return ramp.Tone(shade + light
                + (facet.border < 0.9 ? -0.8 : facet.border < 2.2 && facet.light > 0 ? 0.5 : 0));
        });

    static IEnumerable<Prop> Ruins(string kind, Ramp ramp, Ramp growth)
    {
        // Returns a new canvas per call, so the capital of one pillar and the break of the other
        // don't mix. Each third column is a groove, and rows 13, 27 and so on are joints between
        // drums.
        Canvas Shaft(int h) =>
            new Canvas(18, h).Column(9, 2, h - 6, 12, 12, ramp, 2.7, (x, y) => x % 3 == 0 || y % 14 == 13 ? -0.5 : 0)
            .Slab(0, h - 5, 18, 5, ramp, 2.5).Ellipse(5, h - 5, 4, 2, growth[2]);
        yield return Prop.Round(kind + "pillar", Shaft(52).Slab(0, 0, 18, 6, ramp, 3), 16, 8);
        yield return Prop.Round(kind + "pillar-broken",
            Shaft(26).Ellipse(9, 3, 6, 3, ramp[4]).Line(7, 2, 11, 9, ramp[1]), 16, 8);
        yield return Prop.Square(kind + "ruined-wall", new Canvas(48, 36).Paint((x, y) =>
        {
            // The cast drops the fraction before the multiplication, so the top edge moves in
            // steps of five rows. The x / 14 part rises from 0 to 3 and lowers the wall towards
            // the right, from a top row of 0 to 10 on the left to 15 to 25 at the far end.
            int top = (int)(Noise.At(x / 8, 0, 4) * 3 + x / 14) * 5;
            // The first four rows under the broken edge are a light upper face. Below it come
            // bricks, with patches of growth where the noise is high.
            if (y < top + 4) return y < top ? clear : ramp.Tone(3.4);
            return Noise.Smooth(x / 5.0, y / 5.0) > 0.74 ? growth[1 + (x + y) % 2] : ramp.Tone(2.1 + Brickwork(x, y));
        }), 48, 9);
    }

    /// <summary>
    /// The faint glow goes in first so that the posts stand before it. The halo and the orb come
    /// after the altar and seem to float above it.
    /// </summary>
    static Prop Shrine(string element, Ramp glow) => Prop.Square($"shrine-{element}", new Canvas(48, 62)
        .Slab(0, 52, 48, 10, stone).Slab(4, 46, 40, 9, stone, 2.8).Rect(10, 18, 28, 28, glow[2].Faded(0.3))
        .Column(9, 16, 33, 6, 7, bone, 2.6).Column(39, 16, 33, 6, 7, bone, 2.6)
        .Column(24, 2, 14, 12, 48, glow, 1.9, Houses.Tiles).Slab(2, 15, 44, 4, bone, 2.6).Ball(24, 3, 3, 3, gold)
        .Column(24, 41, 9, 8, 14, stone, 2.4).Ellipse(24, 31, 10, 10, glow[4].Faded(0.4))
        .Ball(24, 31, 6, 6, glow), 48, 18);

    static Prop Portal()
    {
        Canvas arch = new Canvas(56, 60)
            .Archway(28, 0, 56, 60, (x, y) => stone.Tone(2.6 - x / 28.0 * 0.5 + Textures.Blocks(x, y, 9, 7)))
            .Archway(28, 8, 40, 52, (_, _) => slate[1]).Archway(28, 10, 36, 50, (x, y) =>
            {
                // Shrinking the vertical distance makes the rings taller than wide: a reach of 9
                // is 9 pixels across but 12 up or down.
                double reach = double.Hypot(x - 17.5, (y - 25) * 0.75);
                // Doubling the angle gives two arms, and adding the reach bends them into a
                // spiral.
                double swirl = Math.Sin(Math.Atan2(y - 25, x - 17.5) * 2 + reach * 0.55);
                // The index must stay between 0 and 4, which holds for an opening of 36 by 50: the
                // farthest corner has a reach of about 25.6, and even the darkest swirl leaves 0.3
                // there, which is cut to 0. A larger arch would need a gentler slope.
                return (reach < 9 + swirl * 3 ? teal : blue)[(int)(4.3 - reach / 8 + swirl * 0.8)];
            })
            .Slab(0, 54, 11, 6, stone).Slab(45, 54, 11, 6, stone).Slab(23, 0, 10, 11, stone, 3).Ball(28, 5, 3, 3, teal);
        for (int y = 23; y < 50; y += 9) arch.Rect(3, y, 2, 4, teal[4]).Rect(51, y, 2, 4, teal[3]);
        return Prop.Square("portal", arch, 56, 8).OnLegs(10);
    }

    /// <summary>
    /// The lantern ends at row 43 and the body begins at row 46. The gallery, drawn after both,
    /// covers rows 41 to 47 and closes that gap. In the lantern, taking 3 from a shade of 3.6 makes
    /// each sixth column a dark bar.
    /// </summary>
    static Prop Tower(string name, Func<int, int, double, Rgba> wall, Ramp roof) => Prop.Round(name, new Canvas(56, 150)
        .Taper(28, 46, 104, 32, 52, wall).Column(28, 24, 20, 24, 24, gold, 3.6, (x, _) => x % 6 == 0 ? -3 : 0)
        .Column(28, 2, 23, 1, 36, roof, 2.2, Houses.Tiles).Ball(28, 3, 2.5, 2.5, gold)
        .Column(28, 41, 7, 44, 38, stone, 2.4)
        .Loophole(28, 60).Loophole(28, 90).Door(28, stone), 50, 26);

    static Prop Watchtower()
    {
        Canvas tower = new Canvas(64, 124).Column(32, 24, 100, 48, 58, stone, 2.3, Brickwork).Rect(8, 30, 48, 4, shadow)
            .Column(32, 14, 8, 58, 58, stone, 1).Column(32, 22, 9, 62, 58, stone, 2.7, Brickwork);
        // Five battlements, at columns 1, 14, 27, 40 and 53, grow darker to the right to suit a
        // round wall.
        for (int x = 1; x < 60; x += 13) tower.Slab(x, 16, 9, 8, stone, 3 - x / 40.0);
        return Prop.Round("watchtower", tower.Rect(31, 0, 1, 20, wood[3]).Polygon(red[2], (32, 0), (48, 4), (32, 9))
            .Loophole(22, 44).Loophole(40, 66).Door(32, stone), 56, 30);
    }

    static Prop Mill()
    {
        Canvas mill = new Canvas(112, 136).Column(56, 52, 84, 40, 62, bone, 2.6, Brickwork)
            .Column(56, 26, 28, 8, 52, red, 1.8, Houses.Tiles).Door(56, stone).Loophole(56, 80);
        // Turns the plane around the hub at (56, 50). Since 0.8 and 0.6 are the sides of a right
        // triangle with hypotenuse 1, the sails keep their size. The four arms are then folded
        // into one: `along` runs outwards, and the sign flips put `aside` on the same turning side
        // of each arm.
        mill.Paint((x, y) =>
        {
            (double u, double v) = ((x - 56) * 0.8 + (y - 50) * 0.6, (y - 50) * 0.8 - (x - 56) * 0.6);
            (double along, double aside) =
                Math.Abs(u) > Math.Abs(v) ? (Math.Abs(u), v * Math.Sign(u)) : (Math.Abs(v), -u * Math.Sign(v));
            // A sail is 52 long. Near the hub there is just the beam, 1.5 to either side; beyond
            // 14 the cloth spreads to 12 on one side.
            if (along > 52 || aside < -1.5 || aside > (along > 14 ? 12 : 1.5)) return clear;
            return aside < 1.5 ? wood[1] : aside > 10.8 || along % 7 < 1.2 ? wood[3] : bone[4];
        });
        return Prop.Round("windmill", mill.Ball(56, 50, 4, 4, wood), 60, 30);
    }

    static Prop Pyramid()
    {
        var pyramid = new Canvas(176, 128);
        // Goes from the widest step upwards, so each step covers the back of the one below. The
        // lowest tread spans rows 86 to 113 and the next front ends at row 110, which leaves rows
        // 111 to 113 as a ledge.
        for (int step = 0; step < 6; step++)
        {
            (int width, int top) = (176 - step * 28, 112 - step * 17);
            pyramid.Slab(88 - width / 2, top - 26 + step * 2, width, 28, sand, 3.2)
                .Panel(88 - width / 2, top + 2, width, 14, (x, y) =>
                    sand.Tone((x > width - 8 ? 0.8 : 1.6) + Textures.Blocks(x, y, 12, 7)));
        }
        return Prop.Square("pyramid", pyramid.Column(88, 2, 20, 0, 24, gold, 2.8).Slab(70, 90, 36, 38, sand, 2.6)
            .Rect(78, 100, 20, 28, ink).Slab(67, 88, 42, 7, teal).Ball(88, 91, 4, 4, gold), 176, 72);
    }

    /// <summary>
    /// Inner hull, mast and sails are drawn before the near side of the hull, which then hides the
    /// foot of the mast. Sand comes last and buries the keel.
    /// </summary>
    static Prop Shipwreck() => Prop.Square("shipwreck", new Canvas(128, 92)
        .Ellipse(62, 58, 58, 13, (u, v) =>
            wood.Tone(u * u + v * v > 0.75 ? 3.4 : 1.4 + Textures.Boards((int)(v * 13 + 13), (int)(u * 58 + 58))))
        .Limb((58, 60), (74, 3), 6, 3, wood)
        .Polygon(bone[3], (50, 12), (96, 24), (92, 44), (83, 35), (76, 50), (66, 36), (55, 42), (48, 30))
        .Polygon(bone[2], (78, 20), (96, 24), (92, 44), (83, 35), (76, 50)).Limb((46, 10), (100, 24), 3, 3, wood)
        .Paint((x, y) =>
        {
            // `u` runs from -1 to 1 along the hull. The rail is at row 69 amidships and climbs to
            // 53 at the ends.
            double u = (x - 62) / 60.0, rail = 69 - 16 * u * u;
            // The sixth power keeps the bottom almost flat for most of its length, then lifts it
            // from row 92 to row 62 at the tips.
            if (Math.Abs(u) > 1 || y < rail || y > 92 - 30 * Math.Pow(u, 6)) return clear;
            // The hole's radius changes with noise every four rows, between 10 and 18, for a torn
            // edge. Two columns in seven stay as ribs.
            if (double.Hypot(x - 80, (y - 80) * 1.5) < 10 + Noise.At(0, y / 4) * 8) return x % 7 < 2 ? wood[1] : ink;
            return y < rail + 2 ? wood[4] : wood.Tone(2.2 - (y - rail) / 22 + Textures.Boards(x, (int)(y - rail)));
        })
        .Limb((8, 56), (1, 40), 5, 3, wood).Ellipse(36, 92, 24, 5, sand.Tone(2.7)), 108, 26);

    static Prop Ribs()
    {
        Canvas ribs = new Canvas(76, 40).Limb((4, 35), (58, 35), 3, 5, bone, 0, 2);
        // The distance from rib 3 sets the height: the tops are at rows 19, 14, 9, 4 and 9, so the
        // fourth is the tallest.
        for (int i = 0; i < 5; i++)
            ribs.Limb((12 + i * 9, 37), (16 + i * 9, 4 + Math.Abs(i - 3) * 5), 5, 2, bone, -5, 2.8);
        return Prop.Square("ribcage", ribs.Limb((60, 28), (56, 16), 4, 1, bone).Ball(63, 32, 8, 7, bone)
            .Slab(66, 32, 10, 7, bone, 2.6)
            .Ellipse(65, 31, 2, 2, ink).Panel(67, 37, 8, 1, (x, _) => x % 2 == 0 ? ink : clear), 68, 6);
    }
}
