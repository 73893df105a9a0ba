/*
 * Draws street, camp and room furniture in code and wraps each picture as a named prop. A drawing
 * call changes its canvas and returns it, which is why calls can be chained and why loops may
 * ignore the result. Later calls cover earlier ones, so the order within a chain is the order from
 * back to front. `All` gathers the simple props, written in place, with those that have a method
 * of their own and those of `Stalls`.
 */
namespace Kesh.Art;

/// <summary>What people leave standing in streets, camps and rooms.</summary>
static class Furnishings
{
    /// <summary>
    /// Builds the whole list at once, drawing everything anew on each call. Patterns come from
    /// small formulas on pixel positions. The target multiplies the distance from its centre by 4
    /// and drops the fraction, so red and bone swap at each quarter of the radius, from red in the
    /// middle. The haystack is an ellipse centred on row 22 of a canvas 26 rows high, so the edge
    /// of the canvas cuts it down to a dome. Its offsets u and v are scaled back to pixels, with 15
    /// and 22 added to keep them from going negative.
    /// </summary>
    public static IEnumerable<Prop> All() =>
    [
        .. Stalls.All(),
        Tent("tent", bone), Tent("tent-red", red), Tent("tent-hide", earth), Banner("red", red), Banner("blue", blue),
        Well(), Fountain(), Cart(), Shelves(), Planter(), Obelisk(),
        Prop.Square("fence", new Canvas(32, 16).Slab(0, 4, 32, 3, wood, 2.8).Slab(0, 10, 32, 3, wood, 2.4)
            .Slab(6, 0, 4, 16, wood, 3).Slab(22, 0, 4, 16, wood, 3), 32, 3),
        Prop.Square("fence-side", new Canvas(4, 30).Slab(1, 0, 3, 24, wood, 2.4).Slab(0, 14, 4, 16, wood, 3), 4, 16),
        Prop.Square("bars", new Canvas(32, 34).Paint((x, y) =>
            y is 2 or 3 or 17 or 31 or 32 || x % 4 is 1 ? steel[x % 4 == 1 ? 2 : 1] : clear), 32, 4),
        Prop.Round("lamp", new Canvas(16, 42).Ellipse(8, 8, 8, 8, gold[4].Faded(0.22)).Column(8, 12, 28, 2, 3, slate, 3)
            .Column(8, 37, 5, 4, 8, slate, 3).Column(8, 4, 9, 8, 6, gold, 3.6).Column(8, 0, 5, 2, 10, slate, 3), 6, 4),
        Prop.Round("brazier", new Canvas(16, 30).Column(8, 20, 10, 4, 10, stone).Flame(8, 16, 7)
            .Column(8, 15, 6, 16, 8, slate, 3), 10, 6),
        Prop.Round("campfire", new Canvas(22, 20).Ellipse(11, 15, 11, 5, stone[2]).Ellipse(11, 15, 8, 3, ink)
            .Limb((4, 17), (17, 13), 3, 3, wood).Limb((18, 17), (5, 13), 3, 3, wood).Flame(11, 15, 7), 16, 8),
        Prop.Round("signpost", new Canvas(22, 26).Slab(9, 0, 4, 26, wood).Slab(2, 3, 19, 7, wood, 3.2)
            .Slab(0, 11, 18, 6, wood, 3)
            .Rect(5, 6, 12, 1, wood[1]).Rect(3, 13, 11, 1, wood[1]), 6, 4),
        Prop.Square("notice-board", new Canvas(32, 32).Slab(2, 4, 3, 28, wood).Slab(27, 4, 3, 28, wood)
            .Slab(2, 5, 28, 19, wood)
            .Slab(0, 0, 32, 5, red).Slab(6, 8, 7, 10, bone, 3.4).Slab(15, 9, 6, 7, sand, 3.4)
            .Slab(21, 13, 6, 8, bone, 3.4), 28, 4),
        Prop.Square("crate", Crate(), 14, 10),
        Prop.Square("crates", new Canvas(30, 30).Stamp(Crate(), 0, 11).Stamp(Crate(), 15, 12).Stamp(Crate(), 7, 0), 30,
            10),
        Prop.Round("barrel", new Canvas(14, 19).Column(7, 3, 8, 12, 14, wood, 2.5, Staves)
            .Column(7, 11, 8, 14, 11, wood, 2.5, Staves)
            .Column(7, 7, 1, 14, 14, steel).Column(7, 15, 1, 13, 13, steel).Ellipse(7, 3, 6, 3, wood[4])
            .Ellipse(7, 3, 4.5, 2, wood[2]), 12, 8),
        Prop.Round("urn", new Canvas(14, 18).Ball(7, 11, 7, 7, skin).Column(7, 1, 5, 9, 6, skin)
            .Ellipse(7, 1.5, 3, 1, wood[0])
            .Column(7, 10, 2, 14, 14, teal), 10, 6),
        Prop.Round("haystack", new Canvas(30, 26).Ellipse(15, 22, 15, 22, (u, v) =>
            gold.Tone(2.3 - u * 0.9 - v * 0.6 + Solids.Bark((int)(u * 15 + 15), (int)(v * 22 + 22)))), 26, 12),
        Prop.Round("scarecrow", new Canvas(24, 34).Slab(11, 10, 3, 24, wood).Slab(0, 14, 24, 2, gold, 3)
            .Slab(3, 13, 18, 4, blue)
            .Slab(8, 13, 9, 12, blue).Ball(12, 9, 4, 4, sand).Column(12, 0, 7, 3, 14, earth).Dot(10, 9, ink)
            .Dot(13, 9, ink), 6, 4),
        Prop.Round("target", new Canvas(20, 26).Limb((4, 25), (9, 8), 3, 3, wood).Limb((16, 25), (11, 8), 3, 3, wood)
            .Ellipse(10, 10, 9, 9, (u, v) => (int)(double.Hypot(u, v) * 4) % 2 == 0 ? red[2] : bone[3]), 14, 5),
        Prop.Square("bench", new Canvas(28, 16).Slab(2, 0, 3, 16, wood, 1.5).Slab(23, 0, 3, 16, wood, 1.5)
            .Slab(0, 1, 28, 4, wood, 3)
            .Slab(0, 7, 28, 6, wood, 3), 26, 6),
        Prop.Square("table", new Canvas(36, 24).Slab(2, 14, 3, 10, wood).Slab(31, 14, 3, 10, wood)
            .Slab(0, 2, 36, 15, wood, 3)
            .Slab(6, 6, 10, 7, bone, 3.4).Rect(26, 3, 2, 6, bone[4]).Rect(26, 0, 2, 3, fire[3]), 34, 14),
        Prop.Square("cot", new Canvas(18, 32).Slab(0, 0, 18, 32, wood).Slab(2, 3, 14, 8, bone, 3)
            .Slab(1, 11, 16, 17, moss), 18, 26),
        Prop.Round("anvil", new Canvas(22, 17).Column(11, 10, 7, 13, 15, wood).Column(11, 4, 7, 5, 9, steel, 1.2)
            .Taper(11, 0, 5, 22, 12, (_, y, _) => steel[y < 2 ? 3 : 1]), 14, 7),
        Prop.Square("chest", new Canvas(20, 16).Slab(0, 0, 20, 8, wood, 2.8).Slab(0, 7, 20, 9, wood)
            .Slab(3, 0, 3, 16, gold)
            .Slab(14, 0, 3, 16, gold).Slab(8, 6, 4, 4, gold, 3), 20, 8),
        Prop.Round("boat", new Canvas(48, 20).Ellipse(24, 11, 24, 9, wood[1]).Ellipse(24, 8, 24, 8, wood[4])
            .Ellipse(24, 8, 21, 6, wood[1])
            .Ellipse(24, 10, 18, 4, wood[2]).Slab(14, 2, 4, 13, wood, 3).Slab(30, 2, 4, 13, wood, 3), 40, 12),
        Prop.Square("net-rack", new Canvas(36, 28)
            .Panel(3, 3, 30, 19, (x, y) => (x + y) % 4 == 0 || (x - y) % 4 == 0 ? bone[3].Faded(0.9) : clear)
            .Slab(1, 0, 3, 28, wood).Slab(32, 0, 3, 28, wood).Slab(0, 2, 36, 2, wood, 3).Ball(12, 12, 2, 5, steel)
            .Ball(23, 11, 2, 5, steel), 34, 4),
    ];

    /// <summary>
    /// A shade offset, not a colour: each third column is half a shade darker, whatever the row.
    /// </summary>
    static double Staves(int x, int _) => x % 3 == 0 ? -0.5 : 0;

    /// <summary>
    /// Six light rows make the lid and twelve darker ones the front, with a sunken panel and
    /// crossed boards. A fresh canvas comes back from each call. The pile called `crates` stamps
    /// its top crate last, so that it covers part of the lids of the two below.
    /// </summary>
    static Canvas Crate() =>
        new Canvas(14, 18).Slab(0, 0, 14, 6, wood, 3.4).Slab(0, 6, 14, 12, wood, 2.8).Rect(2, 8, 10, 8, wood.Tone(1.6))
        .Line(2, 8, 11, 15, wood[3]).Line(2, 15, 11, 8, wood[3]);

    /// <summary>
    /// The roof widens from 2 to 48 pixels over rows 4 to 27. The walls start at row 28 with a
    /// width of 46, so the roof juts out by a pixel on either side. The walls' first two rows and
    /// each ninth column are darkened as shadow and seams. The opening is drawn last, and the outer
    /// part of its width is light cloth, like flaps folded back.
    /// </summary>
    static Prop Tent(string name, Ramp cloth) => Prop.Square(name, new Canvas(56, 46).Slab(27, 0, 2, 8, wood)
        .Column(28, 4, 24, 2, 48, cloth, 2.4)
        .Column(28, 28, 18, 46, 56, cloth, 1.9, (x, y) => y < 2 || x % 9 == 0 ? -0.6 : 0)
        .Taper(28, 22, 24, 1, 20, (_, _, across) => Math.Abs(across) > 0.7 ? cloth[4] : ink), 52, 20);

    /// <summary>
    /// The cloth is 12 pixels wide and ends in a notch: a pixel is clear below row 20 plus its
    /// distance from the middle, so column 5 stops at row 20 while column 0 runs to row 25.
    /// Whole-number division in x / 4 makes three folds, shaded 2.6, 2.1 and 1.6.
    /// </summary>
    static Prop Banner(string colour, Ramp cloth) =>
        Prop.Round($"banner-{colour}", new Canvas(16, 46).Slab(7, 2, 2, 44, wood, 3)
        .Panel(2, 6, 12, 26, (x, y) =>
            y > 20 + Math.Abs(x - 5.5) ? clear : x is 0 or 11 ? gold[2] : cloth.Tone(2.6 - x / 4 * 0.5))
        .Slab(0, 4, 16, 2, wood, 3).Ball(8, 2, 2, 2, gold).Ball(8, 15, 3, 4, gold), 6, 4);

    /// <summary>
    /// The roof comes last because it must hide the tops of the posts and of the rope, which begin
    /// at rows 10 and 12 while the roof reaches down to row 13.
    /// </summary>
    static Prop Well() => Prop.Round("well", new Canvas(32, 44).Column(16, 30, 14, 28, 27, stone, 2.2, Solids.Brickwork)
        .Ellipse(16, 30, 14, 6, stone[4]).Ellipse(16, 30, 10, 4, water[0]).Slab(3, 10, 3, 21, wood)
        .Slab(26, 10, 3, 21, wood).Rect(15, 12, 1, 10, bone[2]).Slab(13, 21, 6, 5, wood, 3)
        .Taper(16, 0, 14, 24, 32, (x, y, _) => red.Tone(2.2 + Houses.Tiles(x, y))), 28, 14);

    static Prop Fountain()
    {
        // The same ellipse drawn at row 42 and again at row 36 gives the basin a wall six pixels
        // high. The ripples split the water's radius into seven rings and lighten rings 1 and 4,
        // counted from 0.
        Canvas fountain = new Canvas(64, 56).Ellipse(32, 42, 32, 14, (u, _) => stone.Tone(1.8 + Solids.Roundness(u)))
            .Ellipse(32, 36, 32, 14, stone[4]).Ellipse(32, 36, 28, 11, stone[1])
            .Ellipse(32, 37.5, 27, 9.5, (u, v) => water.Tone((int)(double.Hypot(u, v) * 7) % 3 == 1 ? 3.4 : 2.5))
            .Column(32, 18, 20, 6, 11, stone, 2.8).Ellipse(32, 19, 13, 6, stone[2]).Ellipse(32, 17, 13, 5, stone[4])
            .Ellipse(32, 17, 10, 3, water[3]).Column(32, 3, 14, 2, 4, water, 3.8).Ball(32, 4, 5, 3, water);
        // The jets fall from under the upper bowl, which spans columns 19 to 45. The x in the
        // pattern is the jet's own column, which shifts its white flecks: column 20 has them at
        // rows 0, 5, 10 and 15, column 26 at 4, 9 and 14.
        foreach (int x in new[] { 20, 26, 38, 43 })
            fountain.Panel(x, 20, 1, 18, (_, y) => (y + x) % 5 == 0 ? white : water[4]).Rect(x - 1, 38, 3, 1, white);
        // The blocked footing reaches up behind the basin, or people would stand in the back of the water.
        return Prop.Round("fountain", fountain, 58, 24) with { footprint = [new Plot(5, 26, 66, 30)] };
    }

    /// <summary>
    /// The sacks go in before the side boards, which hide their lower halves. In the wheel the
    /// outer 28 percent of the radius is rim, and spokes appear where u or v is near zero. The rest
    /// is clear, so the boards show between the spokes.
    /// </summary>
    static Prop Cart() => Prop.Square("cart", new Canvas(48, 30).Limb((34, 18), (46, 26), 3, 2, wood, 0, 3)
        .Ball(12, 9, 8, 7, sand).Ball(25, 8, 8, 8, bone)
        .Panel(2, 11, 34, 12, (x, y) => wood.Tone(2.7 + Textures.Boards(x, y)))
        .Ellipse(17, 22, 8, 8, (u, v) =>
            double.Hypot(u, v) > 0.72 ? wood[0] : Math.Abs(u * v) < 0.05 ? wood[4] : clear), 38, 10);

    static Prop Planter()
    {
        // The box is drawn over the bushes, so they seem to grow out of it.
        Canvas planter = new Canvas(26, 20).Ball(7, 8, 6, 5, grass).Ball(19, 8, 6, 5, grass).Ball(13, 6, 7, 6, grass)
            .Slab(1, 12, 24, 8, wood, 2.4).Slab(0, 10, 26, 3, wood, 3.2);
        // Six blooms alternate between heights 7 and 3.5, above the box's edge at row 10. Numbers
        // 1 and 4 are gold and the others rose.
        for (int i = 0; i < 6; i++) planter.Ball(4 + i * 3.6, 7 - i % 2 * 3.5, 1.7, 1.7, i % 3 == 1 ? gold : rose);
        return Prop.Square("planter", planter, 24, 8);
    }

    /// <summary>
    /// The signs come in groups of four rows with two blank rows between, and noise leaves out some
    /// of their pixels so that they look like writing.
    /// </summary>
    static Prop Obelisk() => Prop.Square("obelisk", new Canvas(24, 56).Column(12, 0, 8, 1, 10, gold, 2.6)
        .Column(12, 8, 40, 10, 16, earth, 2.8).Slab(2, 46, 20, 5, earth, 3).Slab(0, 50, 24, 6, earth, 2.4)
        .Panel(10, 13, 4, 28, (x, y) => y % 6 < 4 && Noise.At(x, y, 7) < 0.65 ? teal[3] : clear), 22, 10);

    static Prop Shelves()
    {
        Ramp[] bindings = [red, blue, pine, gold, violet];
        // Shelves repeat every ten rows, the last two being the board. Books are two pixels wide,
        // and dividing x by 2 and y by 10 gives the pixels of one book the same noise, hence one
        // colour and one height, with a gap of up to three rows above. The colour index counts on
        // noise staying below 1: with five bindings, 0.99 gives 4.
        return Prop.Square("bookshelf", new Canvas(32, 38).Slab(0, 0, 32, 38, wood).Panel(3, 4, 26, 30, (x, y) =>
            y % 10 > 7 ? wood[3] : y % 10 < Noise.At(x / 2, y / 10, 1) * 3 ? wood[0]
            : bindings[(int)(Noise.At(x / 2, y / 10) * bindings.Length)][2 - x % 2]), 32, 10);
    }
}
