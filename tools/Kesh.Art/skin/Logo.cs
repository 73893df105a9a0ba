/*
 * Draws the logo in layers on one canvas. Letters returns the letter shapes as a white mask of the
 * same size, and Draw asks that mask, pixel by pixel, where to paint the raised side, the bevel
 * and the gold face. The sword is stamped below the letters, and the outline goes on last so that
 * it surrounds everything.
 */
namespace Kesh.Art;

/// <summary>The game's name in bevelled gold, over a sword.</summary>
static class Logo
{
    const int width = 176, height = 66, top = 4, letterHeight = 40;

    public static Canvas Draw()
    {
        Canvas shape = Letters();
        bool Inside(int x, int y) => !shape[x, y].IsClear;
        var logo = new Canvas(width, height);
        // Paints the farthest layer first, shifted by (1, 3), then (1, 2) and (0, 1), so that
        // nearer layers cover it and the letters seem thick.
        for (int depth = 3; depth > 0; depth--)
            logo.Paint((x, y) => Inside(x - depth / 2, y - depth) ? wood[depth == 3 ? 0 : 1] : clear);
        // Light edges are tested before dark ones, so a corner with both turns light. The
        // checkerboard term blends the bands of Face: 6 rows below the top, pixels alternate
        // between gold[4] and gold[3].
        logo.Paint((x, y) =>
            !Inside(x, y) ? clear
            : !Inside(x, y - 1) || !Inside(x - 1, y) ? gold[4]
            : !Inside(x, y + 1) || !Inside(x + 1, y) ? gold[1]
            : Face(y - top + (x + y) % 2));
        return logo.Stamp(Sword(), 0, 48).Outlined(ink).Outlined(ink);
    }

    static Rgba Face(int row) => row switch { < 7 => gold[4], < 21 => gold[3], < 32 => gold[2], _ => fire[2] };

    static Canvas Letters()
    {
        var shape = new Canvas(width, height);
        // Corners count from the letter's left edge and the common top, so a letter moves by
        // changing one number.
        void Stroke(int left, params (double x, double y)[] corners) =>
            shape.Polygon(white, [.. corners.Select(corner => (left + corner.x, top + corner.y))]);
        void Stem(int left) => Stroke(left, (0, 0), (15, 0), (15, 2), (12, 5), (12, 35), (15, 38), (15, letterHeight),
            (0, letterHeight), (0, 38), (3, 35), (3, 5), (0, 2));

        const int k = 10, e = 54, s = 92, h = 127;
        Stem(k);
        Stroke(k, (11, 18), (24, 5), (22, 2), (22, 0), (37, 0), (37, 2), (33, 4), (15, 23), (11, 24));
        Stroke(k, (13, 21), (20, 15), (36, 36), (40, 38), (40, 40), (27, 40));
        Stem(e);
        Stroke(e, (10, 0), (31, 0), (31, 11), (29, 11), (25, 6), (10, 6));
        Stroke(e, (10, 17), (22, 17), (25, 14), (26, 14), (26, 26), (25, 26), (22, 23), (10, 23));
        Stroke(e, (10, 34), (26, 34), (30, 28), (32, 28), (32, 40), (10, 40));
        Stroke(s, (7, 0), (28, 0), (28, 11), (26, 11), (21, 6), (12, 6), (9, 9), (11, 13), (24, 18), (30, 24), (30, 33),
            (23, 40), (0, 40), (0, 28), (2, 28), (8, 34), (18, 34), (21, 31), (19, 26), (6, 21), (0, 15), (0, 7));
        Stem(h);
        Stem(h + 23);
        Stroke(h, (10, 17), (28, 17), (28, 23), (10, 23));
        return shape;
    }

    /// <summary>
    /// As wide as the logo, so it can be stamped at x = 0. The guard and pommel come last and cover
    /// the ends of the grip.
    /// </summary>
    static Canvas Sword() => new Canvas(width, 18)
        .Polygon(steel[4], (32, 6), (160, 6), (172, 9), (32, 9))
        .Polygon(steel[2], (32, 9), (172, 9), (160, 12), (32, 12))
        .Rect(34, 8, 100, 1, steel[3]).Rect(34, 9, 100, 1, steel[1])
        .Paint((x, y) => x is >= 11 and < 28 && y is >= 7 and < 11 ? red[(x + y) % 3 == 0 ? 1 : 2] : clear)
        .Ball(30, 9, 3, 7, gold).Ball(8, 9, 4, 4, gold).Ball(30, 9, 2, 2, teal);
}
