/*
 * Draws houses from a few building styles and returns them as props. `Gabled` combines a `Style`,
 * whose functions colour the wall and shade the roof pixel by pixel, with a width, a roof colour
 * and an optional gable and sign; `Adobe` draws the flat or domed kind. Helpers such as `Gable`
 * and `Window` draw straight onto the canvas they are given, so their order decides what covers
 * what. `Door`, `Loophole` and `Tiles` also serve props outside this class.
 */
using static Kesh.Art.Textures;

namespace Kesh.Art;

/// <summary>Each village builds in its own way. The door is always in the middle of the front.</summary>
static class Houses
{
    const int wallHeight = 42, roofHeight = 44, eaves = 5, chimneyHeight = 8;

    /// <summary>
    /// `wall` returns a finished colour, while `roofing` returns an offset added to the roof's own
    /// shade, so one pattern suits any ramp. `hip` is how far the ridge is drawn in at each end.
    /// </summary>
    sealed record Style(Func<int, int, Rgba> wall, Func<int, int, double> roofing, Ramp trim, int hip);

    static readonly Style timbered = new(HalfTimber, Tiles, red, 7);
    static readonly Style thatched = new(HalfTimber, Thatch, teal, 13);
    static readonly Style quarried = new((x, y) => stone.Tone(2.5 + Blocks(x, y, 10, 6)), Tiles, blue, 3);
    /// <summary>
    /// A log is six rows high and darkens from 3.2 at its top to 0.95 at its foot. Bark gets its
    /// coordinates swapped so that the grain runs along the log.
    /// </summary>
    static readonly Style logs = new((x, y) => wood.Tone(3.2 - y % 6 * 0.45 + Solids.Bark(y, x) / 2), Thatch, gold, 20);
    static readonly Style clapboard = new((x, y) => steel.Tone(3.6 + Boards(x, y)), Tiles, teal, 2);

    public static IEnumerable<Prop> All() =>
    [
        Gabled("cottage", 80, thatched, sand), Gabled("farmhouse", 104, thatched, sand, gable: 44),
        Gabled("town-house", 88, timbered, red, gable: 40), Gabled("inn", 128, timbered, red, gable: 56, sign: gold),
        Gabled("shop", 96, timbered, teal, sign: rose), Gabled("smithy", 96, quarried, stone, sign: steel),
        Gabled("hall", 128, quarried, blue, gable: 64), Gabled("bank", 96, quarried, violet, gable: 44, sign: gold),
        Gabled("barn", 104, logs with { hip = 8, roofing = Tiles }, earth, gable: 60),
        Gabled("cabin", 80, logs, moss), Gabled("cabin-gabled", 96, logs, grass, gable: 44, sign: teal),
        Gabled("lodge", 128, logs, moss, gable: 64),
        Gabled("fisher-hut", 80, clapboard, water), Gabled("harbour-shop", 96, clapboard, teal, gable: 44, sign: gold),
        Gabled("harbour-hall", 128, clapboard, water, gable: 60),
        Adobe("adobe-house", 80, red, null), Adobe("adobe-shop", 96, violet, bone),
        Adobe("adobe-palace", 128, teal, teal),
    ];

    public static Canvas Door(this Canvas house, int middle, Ramp frame)
    {
        // Measured up from the bottom edge, so the canvas must end at ground level.
        int top = house.height - 33;
        // Three arches, each smaller than the last, leave a frame and a dark gap around the leaf.
        // The step comes last and covers the door's foot.
        return house.Archway(middle, top, 22, 33, (x, y) => frame.Tone(x < 11 ? 3 : 2.2))
            .Archway(middle, top + 2, 18, 30, (_, _) => wood[0])
            .Archway(middle, top + 4, 16, 28, (x, y) => y is 9 or 21 ? slate[2] : wood.Tone(2.2 + Boards(y + 1, x)))
            .Rect(middle + 4, top + 18, 2, 2, gold[3]).Slab(middle - 12, house.height - 3, 24, 3, stone, 2.8);
    }

    public static Canvas Loophole(this Canvas house, int middle, int top) => house
        .Archway(middle, top, 8, 12, (_, _) => wood[0])
        .Archway(middle, top + 1, 6, 10, (x, y) => gold[y < 4 && x < 4 ? 4 : 3])
        .Rect(middle - 3, top + 6, 6, 1, wood[1]);

    /// <summary>
    /// Tiles are 6 by 5 pixels and odd courses shift by 3, so (3, 5) is a joint halfway along the
    /// tile above. The first match wins: lower edge, joint, highlight, then a noise value shared by
    /// the whole tile that lightens some of them.
    /// </summary>
    public static double Tiles(int x, int y) => ((x + y / 5 % 2 * 3) % 6, y % 5) switch
    {
        (_, 4) or (0, 3) => -0.9,
        (0, _) => -0.5,
        (_, 3) => 0.5,
        _ => Noise.At((x + y / 5 % 2 * 3) / 6, y / 5) > 0.75 ? 0.35 : 0,
    };

    /// <summary>
    /// Layers repeat every ten rows, and noise moves each column down the pattern by 0 to 2 rows to
    /// make the edges ragged.
    /// </summary>
    static double Thatch(int x, int y) =>
        ((y + (int)(Noise.At(x, 0) * 3)) % 10) switch { 0 => -0.9, 1 => -0.4, > 7 => 0.5, _ => 0 }
        + (Noise.At(x, y / 4, 1) > 0.7 ? -0.4 : 0);

    static Rgba HalfTimber(int x, int y)
    {
        // Of the 42 rows of wall the last nine are stone. Subtracting 33 starts its courses afresh
        // there.
        if (y > 32) return stone.Tone(2.2 + Blocks(x, y - 33, 8, 4));
        return y is 7 or 8 or 31 or 32 || x % 26 < 2 ? wood[2] : bone.Tone(Noise.At(x / 2, y) > 0.93 ? 2.7 : 3.3);
    }

    static Prop Gabled(string name, int width, Style style, Ramp roof, int gable = 0, Ramp? sign = null)
    {
        var house = new Canvas(width + 2 * eaves, chimneyHeight + roofHeight + wallHeight);
        (int middle, int eave) = (house.width / 2, chimneyHeight + roofHeight);
        // Measuring x from the nearer end mirrors the wall, so its posts match left and right.
        // Walls and the shadow under the eaves come first, then the roof, then the chimney that
        // stands on it.
        house.Panel(eaves, eave, width, wallHeight, (x, y) => style.wall(Math.Min(x, width - 1 - x), y))
            .Slab(eaves, eave, 3, wallHeight, wood).Slab(eaves + width - 3, eave, 3, wallHeight, wood, 1.5)
            .Rect(eaves, eave, width, 5, shadow).Rect(eaves, eave, width, 2, shadow)
            .Taper(middle, chimneyHeight, roofHeight, house.width - 2 * style.hip, house.width, (x, y, across) =>
                roof.Tone(y < 3 ? 3.4 - y * 0.7 : y >= roofHeight - 2 ? 0.6
                    : 2.5 - y / 15 * 0.3 + style.roofing(x, y) + (across < -0.93 ? 0.8 : across > 0.9 ? -0.8 : 0)))
            .Rect(width - 14, 9, 3, 14, shadow)
            .Panel(width - 24, 2, 10, 19, (x, y) => stone.Tone(2.6 - x / 7 + Blocks(x, y, 5, 4)))
            .Slab(width - 25, 0, 12, 4, stone, 2.8).Rect(width - 22, 1, 6, 1, ink);
        if (gable > 0) Gable(house, gable, style, roof);
        // Windows start 26 pixels from the middle to clear the door and repeat every 23: a width
        // of 96 gets one pair, 128 gets two. The sign below ends just above the window row.
        for (int offset = 26; offset < width / 2 - 10; offset += 23)
            foreach (int side in new[] { -1, 1 })
                Window(house, middle + side * offset, eave + 13, style.trim);
        if (sign != null)
            house.Slab(middle + 13, eave + 3, 13, 10, wood, 1.5).Ball(middle + 19.5, eave + 8, 3.5, 3.5, sign);
        return Prop.Square(name, house.Door(middle, stone), width, 52);
    }

    static void Gable(Canvas house, int width, Style style, Ramp roof)
    {
        (int middle, int rise, int eave) = (house.width / 2, width / 2, chimneyHeight + roofHeight + 4);
        // Draws the gable's roof from back to front, each copy a row lower, so that a rim of the
        // earlier ones stays visible and reads as a ridge running back.
        for (int back = 12; back >= 0; back--)
        {
            house.Taper(middle, eave - rise - back, rise, 2, width + 6, (_, _, across) =>
                roof.Tone((across < 0 ? 3.1 : 1.3) + (back < 2 ? -1 : back == 12 || back % 4 == 0 ? -0.6 : 0)));
        }
        // Wrapping keeps the samples at x 3 to 22 and y 9 to 28, which misses the posts and beams
        // of `HalfTimber`.
        house.Taper(middle, eave - rise + 3, rise - 3, 0, width, (_, _, _) => wood[1])
            .Taper(middle, eave - rise + 6, rise - 4, 0, width - 4, (x, y, _) => style.wall(3 + x % 20, 9 + y % 20))
            .Loophole(middle, eave - 12);
    }

    /// <summary>
    /// The flowers are three rows high, which keeps 3 - y between 3 and 1. Drawn last, they overlap
    /// the sill.
    /// </summary>
    static void Window(Canvas house, int middle, int top, Ramp trim) => house
        .Slab(middle - 9, top, 18, 13, trim, 1.8).Rect(middle - 6, top, 12, 13, wood[0])
        .Panel(middle - 5, top + 1, 10, 11, (x, y) =>
            x == 5 || y == 5 ? wood[2] : water[(x + y) % 9 < 2 ? 4 : y < 2 ? 1 : 3])
        .Slab(middle - 7, top + 14, 14, 4, wood)
        .Panel(middle - 7, top + 12, 14, 3, (x, y) => (x + y * 2) % 4 == 0 ? rose[3] : grass[3 - y]);

    static Prop Adobe(string name, int width, Ramp cloth, Ramp? dome)
    {
        var house = new Canvas(width, 100);
        int middle = width / 2;
        house.Slab(0, 24, width, 32, sand, 3.4).Slab(4, 28, width - 8, 23, sand, 1.6).Rect(4, 28, width - 8, 4, shadow)
            .Panel(0, 56, width, 44, (x, y) => sand.Tone((y > 37 || x > width - 4 ? 1.2 : 2.1)
                + (Noise.Smooth(x / 9.0, y / 6.0, width) > 0.66 ? Blocks(x, y, 8, 4) * 0.7 - 0.2 : 0))
                    .Tinted(skin[2], 0.3))
            .Panel(0, 56, width, 3, (x, y) => (x / 2 + y) % 3 == 0 ? bone[4] : cloth[2]);
        for (int x = 5; x < width - 4; x += 11) house.Rect(x + 1, 63, 3, 3, shadow).Slab(x, 61, 3, 3, wood);
        // Without a dome the roof gets a cloth and jars. The dome has its own canvas of 39 rows,
        // which cuts off its lower part. The spike starts at row 26 - width / 5, row 1 for a width
        // of 128, so a much wider house would push it off the top.
        if (dome == null)
            house.Slab(10, 35, 22, 12, cloth).Ball(width - 16, 42, 5, 6, earth).Ball(width - 26, 45, 4, 4, teal);
        else house.Column(middle, 36, 12, width * 0.44, width * 0.44, sand, 2.8)
            .Stamp(new Canvas(width, 39).Ball(middle, 33, width * 0.24, width * 0.2, dome), 0, 0)
            .Column(middle, 26 - width / 5, 9, 1, 4, gold, 3);
        for (int offset = 26; offset < middle - 8; offset += 22)
            house.Loophole(middle - offset, 73).Loophole(middle + offset, 73);
        // The awning covers the door's top and shades the rows beneath, so the door must be there
        // first.
        house.Door(middle, bone).Rect(middle - 15, 70, 30, 3, shadow)
            .Taper(middle, 61, 9, 28, 34, (x, y, _) => (x / 4 % 2 == 0 ? cloth : bone).Tone(y > 6 ? 1.8 : 2.8));
        return Prop.Square(name, house, width, 52);
    }
}
