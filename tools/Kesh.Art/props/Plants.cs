/*
 * Draws trees, bushes, cacti, dead wood and mushrooms and hands them over as props. All picks each
 * plant's name, ramps, size and seed; helpers such as Tree, Bush and Snag draw it on a canvas of
 * its own, and Prop.Round or Prop.Square adds outline, shadow and footprint. Crown lays the leaves
 * for Tree and Bush, while Willow and Dotted draw over a finished plant. Drawing calls change the
 * canvas they are given, so their order decides what covers what.
 */
namespace Kesh.Art;

static class Plants
{
    static readonly Ramp laurel = new(0x1d4038, 0x2c5f3e, 0x417f45, 0x62a04f, 0x93c465);
    static readonly Ramp autumn = new(0x5a2a2c, 0x96452c, 0xc8702f, 0xe8a23e, 0xf8d670);

    public static IEnumerable<Prop> All() =>
    [
        Broadleaf("oak", 52, grass, wood, 1), Broadleaf("oak-broad", 62, grass, wood, 2),
        Broadleaf("birch", 40, grass, bone, 3), Broadleaf("cherry", 48, rose, wood, 4),
        Broadleaf("maple", 52, autumn, wood, 5), Broadleaf("old-oak", 64, pine, wood, 6),
        Broadleaf("elm", 56, laurel, wood, 7), Broadleaf("great-tree", 132, pine, wood, 8),
        Prop.Round("apple-tree", Dotted(Tree(40, grass, wood, 9), red, 26), 8, 6, 16),
        Fir("fir", 66), Fir("fir-young", 48), Willow(), Palm("palm", 7), Palm("palm-leaning", -9),
        Cactus("cactus", 34), Cactus("cactus-young", 22),
        Snag("dead-tree", earth, 1.4, 1), Snag("burnt-tree", slate, 1.8, 2), Snag("burnt-tree-split", slate, 1.8, 5),
        Prop.Round("bush", Bush(grass, 1), 14, 7), Prop.Round("bush-dark", Bush(pine, 2), 14, 7),
        Prop.Round("bush-dry", Bush(moss, 3), 14, 7), Prop.Round("rose-bush", Dotted(Bush(pine, 4), rose, 14), 14, 7),
        Mushroom("mushroom-red", red), Mushroom("mushroom-glowing", teal),
        Prop.Round("stump", new Canvas(18, 13).Column(9, 4, 9, 12, 17, wood, 2, Solids.Bark)
            .Ellipse(9, 4, 6, 3.5, wood[4]).Ellipse(9, 4, 3.5, 2, wood[3]), 14, 7),
        Prop.Square("log", new Canvas(34, 11).Limb((5, 5.5), (28, 5.5), 11, 10, wood).Ellipse(29, 5.5, 4, 5, wood[4])
            .Ellipse(29, 5.5, 2, 3, wood[3]).Ellipse(13, 2, 6, 2, grass[2]), 30, 6),
    ];

    /// <summary>A mass of leaves: clumps laid from the bottom up, lit both as a whole and one by one.</summary>
    public static Canvas Crown(this Canvas canvas, double cx, double cy, double rx, double ry, Ramp ramp, int seed)
    {
        double size = Math.Clamp(rx / 3.3, 4, 12);
        canvas.Ellipse(cx, cy + 1, rx - size, ry - size * 0.7, ramp[0]);
        // The number of clumps follows the crown's area over a clump's: a tree 52 wide has rx 27,
        // ry 23.92 and size 8.18, which gives 18 + 2 = 20.
        int count = (int)(rx * ry / (size * size) * 1.9) + 2;
        // Steps of 2.4 radians, close to the golden angle, with the square root of the index as
        // distance spread the clumps evenly over a disc; the noise breaks up the pattern.
        var clumps = Enumerable.Range(0, count).Select(i =>
        {
            (double reach, double angle) = (Math.Sqrt((i + 0.5) / count) * (0.8 + 0.25 * Noise.At(seed, i)),
                i * 2.4 + seed + Noise.At(i, seed) * 0.4);
            return (u: reach * Math.Cos(angle), v: reach * Math.Sin(angle));
        });
        // y grows downwards, so the lower and right clumps go first and the upper left ones, which
        // catch the light, end on top. Upper clumps also move inwards: at v = -1 the sideways
        // offset is scaled by 0.6.
        foreach ((double u, double v) in clumps.OrderByDescending(clump => clump.v + clump.u * 0.3))
        {
            (double x, double y) = (cx + u * (rx - size) * Math.Min(1, 0.95 + 0.35 * v), cy + v * (ry - size * 0.85));
            canvas.Ellipse(x, y, size + 1, size * 0.85 + 1, (i, j) =>
            {
                (int px, int py) = ((int)(x + i * (size + 1)), (int)(y + j * (size * 0.85 + 1)));
                // Noise is read per 2 by 2 block of the picture, with alternate pairs of rows
                // shifted by a pixel, so edges and shades break up into leaves.
                double leaf = Noise.At((px + py / 2 % 2) / 2, py / 2, seed);
                if (double.Hypot(i, j) > 0.76 + leaf * 0.3) return clear;
                // u and v light the clump by its place in the crown, i and j the pixel by its
                // place in the clump. With u, v, i and leaf at 0, j = -0.7 gives 2.7 and so shade
                // 3, and j = 0.7 gives 0.6 and so shade 1.
                return ramp[(int)Math.Round(2 - 0.4 * u - 0.6 * v - 0.55 * i - 1.5 * j + leaf * 0.7 - 0.35)];
            });
        }
        return canvas;
    }

    static Canvas Tree(int width, Ramp leaves, Ramp bark, int seed)
    {
        (int height, double middle, double girth) = (width + 6, width / 2.0, width / 5.5);
        return new Canvas(width, height)
            .Column(middle, height / 2, height / 2, girth, girth, bark, 2, Solids.Bark)
            .Column(middle, height - width / 9, width / 9, girth, girth * 1.9, bark, 2, Solids.Bark)
            .Taper(middle, height / 2, height / 2 - width / 6, girth, girth, (_, _, _) => shadow)
            .Crown(middle, width * 0.44 + 1, middle + 1, width * 0.46, leaves, seed);
    }

    static Prop Broadleaf(string name, int width, Ramp leaves, Ramp bark, int seed) =>
        Prop.Round(name, Tree(width, leaves, bark, seed), width / 4, width / 7, width * 0.4);

    static Canvas Bush(Ramp leaves, int seed) => new Canvas(26, 18).Crown(13, 10, 13, 10, leaves, seed);

    static Canvas Dotted(Canvas plant, Ramp fruit, int height)
    {
        for (int y = 3; y < height; y += 5)
        {
            for (int column = y % 2 * 3; column < plant.width; column += 7)
            {
                int x = column + (int)(Noise.At(column, y) * 3);
                // A fruit is set only where the pixels to its upper left and to its right are
                // painted, which keeps it within the plant's edge.
                if (!plant[x - 1, y - 1].IsClear && !plant[x + 2, y].IsClear)
                    plant.Rect(x, y, 2, 2, fruit[2]).Dot(x, y, fruit[4]);
            }
        }
        return plant;
    }

    static Prop Fir(string name, int height)
    {
        // Halving and doubling makes the width even, so that width / 2 is the exact middle: a
        // height of 66 gives 39, then 38.
        int width = height * 3 / 5 / 2 * 2;
        Canvas tree = new Canvas(width, height).Column(width / 2, height - 14, 14, 5, 8, wood, 1.5);
        // The lowest tier goes first, so that each tier overlaps the one below it.
        for (int tier = 4; tier >= 0; tier--)
        {
            // A tier's lower edge is cut into teeth 4 pixels apart and curves up by 3 pixels
            // towards the sides.
            int tall = height / 4 + 2;
            tree.Taper(width / 2, tier * (height - 7 - tall) / 4, tall, tier * 2, width * (tier + 2) / 6.0,
                (x, y, across) =>
                y > tall - 1 - Math.Abs(x % 4 - 2) - 3 * across * across ? clear
                : pine[(int)Math.Round(0.5 + 2.4 * y / tall - 1.1 * across + Noise.At(x, y / 3, 1) * 0.8 - 0.4)]);
        }
        return Prop.Round(name, tree, 8, 6, width * 0.42);
    }

    static Prop Willow()
    {
        Canvas tree = Tree(52, moss, wood, 11);
        for (int x = 2; x < 50; x += 2)
        {
            // Strands within 6 pixels of the middle get a shorter base length, which leaves more
            // of the trunk in view.
            int length = (int)(Noise.At(x, 1) * 14) + (Math.Abs(x - 26) < 7 ? 4 : 14);
            tree.Panel(x, 26 - Math.Abs(x - 26) / 5, 2, length, (i, y) => moss[3 - i - x / 30 - (y + x) / 3 % 2]);
        }
        return Prop.Round("willow", tree, 12, 7, 22);
    }

    static Prop Palm(string name, int lean)
    {
        Canvas tree = new Canvas(64, 62).Limb((32, 59), (32 + lean, 17), 7, 4, earth, -lean * 0.4, 2.6);
        // Darkens every fourth row into a ring, relying on clear to leave the other pixels as they
        // were.
        tree.Paint((x, y) => y % 4 == 0 && !tree[x, y].IsClear ? earth[1] : clear);
        foreach (double angle in new[] { -1.9, -1.1, -2.7, -0.4, 3.0, 0.2, 2.2, 0.95 })
        {
            for (double t = 0; t < 1; t += 0.03)
            {
                // The last two terms lift the frond slightly at first, then let its tip droop by
                // almost 6 pixels. Tips reach up to 22 sideways, which limits how far a palm can
                // lean on this canvas.
                int x = (int)(32 + lean + Math.Cos(angle) * 22 * t), y =
                    (int)(15 + Math.Sin(angle) * 19 * t + 9 * t * t - 3 * t);
                int fringe = (int)(Math.Sin(t * 2.6 + 0.4) * 4) + x % 2 * 2;
                tree.Rect(x, y, 2, fringe, grass[x % 2 + 1]).Rect(x, y, 2, 1, grass[Math.Cos(angle) < 0.4 ? 4 : 3]);
            }
        }
        return Prop.Round(name, tree.Ball(30 + lean, 20, 2.5, 2.5, wood).Ball(35 + lean, 21, 2.5, 2.5, wood), 8, 6, 14);
    }

    /// <summary>
    /// The arms are drawn before the stem, which then covers their joints.
    /// </summary>
    static Prop Cactus(string name, int h) => Prop.Round(name, new Canvas(24, h)
        .Limb((10, h * 0.66), (3, h * 0.34), 5, 4, grass, -3).Limb((14, h * 0.52), (20, h * 0.22), 5, 4, grass, 3)
        .Limb((12, h - 2), (12, 4), 7, 7, grass).Panel(12, 3, 1, h - 4, (_, y) => y % 4 == 0 ? bone[3] : grass[1])
        .Rect(11, 0, 3, 2, rose[3]), 8, 6);

    static Prop Snag(string name, Ramp bark, double shade, int seed)
    {
        Canvas tree = new Canvas(44, 52).Column(22, 45, 7, 7, 15, bark, shade);
        void Branch((double x, double y) from, double angle, double length, double thick)
        {
            // Ends the recursion. Thickness shrinks by 0.62 at each fork, 8, 4.96, 3.08, 1.91,
            // then 1.18, so a snag has four levels and 15 limbs.
            if (thick < 1.4) return;
            var to = (x: from.x + Math.Sin(angle) * length, y: from.y - Math.Cos(angle) * length);
            double luck = Noise.At((int)to.x, (int)to.y, seed);
            tree.Limb(from, to, thick, thick * 0.68, bark, luck * 4 - 2, shade);
            Branch(to, angle - 0.35 - luck * 0.5, length * 0.68, thick * 0.62);
            Branch(to, angle + 0.8 - luck * 0.5, length * 0.62, thick * 0.62);
        }
        Branch((22, 48), 0, 20, 8);
        return Prop.Round(name, tree, 8, 6, 12);
    }

    /// <summary>
    /// The cap is drawn on a canvas only 14 high, which cuts the ball off flat at its lower side.
    /// </summary>
    static Prop Mushroom(string name, Ramp cap) =>
        Prop.Round(name, new Canvas(28, 28).Column(14, 12, 16, 6, 9, bone, 2.6)
        .Ellipse(14, 14, 12, 3, bone[1]).Stamp(new Canvas(28, 14).Ball(14, 12, 14, 12, cap), 0, 0)
        .Ellipse(8, 7, 2.5, 2, bone[4]).Ellipse(16, 4, 2, 1.5, bone[4]).Ellipse(20, 10, 2.5, 2, bone[3]), 8, 6, 11);
}
