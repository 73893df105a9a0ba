/*
 * Draws the flat pictures that lie on the ground, from flowers and pebbles to rune circles and
 * bridge decks, and keeps them in static fields. Small ones are text patterns that Motif colours
 * and Strew or Planted places on single tiles; Ring and Deck compute larger ones pixel by pixel.
 * GroundTiles cuts each canvas in the list into tiles and finds ids by instance, so sizes must be
 * whole multiples of tileSize and lookups must pass these very objects.
 */
using static Kesh.Art.Terrain;

namespace Kesh.Art;

/// <summary>Things that lie flat on the ground and are walked over, each one or more whole tiles.</summary>
static class Decals
{
    const string bloom = ".343.\n34o43\n23332\n.2g2.\ng.g.g\n.ggg.";
    const string tuft = "...4...\n4..3..4\n3.43.43\n.3232.2\n.21212.\n.00100.";
    const string pebble = ".33.\n3221\n.00.", cap = ".3332.\n3w32w2\n122221\n..ww..\n.gwwg.", leaf = "..32\n.321\n21..";
    const string reed = "..b...\n..b..b\nb.3..b\nb.2..3\n3.2.32\n2.2.2.\n.2212.\n.1101.";
    const string pad = ".3332.\n33222.\n322..1\n.2211.", bones = "3....3\n.3332.\n2....1";
    const string skull = ".333.\n33332\n30302\n.322.\n.2.1.", shell = ".33.\n3432\n.21.", spark = ".1.\n131\n.1.";
    const string cabbage = "..333..\n.34432.\n2343321\n1233211\n.11110.";

    /// <summary>
    /// Strew gives three pictures per ramp, so flowers holds 15 in runs of three: index 4 is the
    /// gold one with two blooms.
    /// </summary>
    public static readonly Canvas[]
        flowers = [.. new[] { rose, gold, bone, blue, red }.SelectMany(ramp => Strew(bloom, ramp))],
        tufts = Strew(tuft, grass), dryTufts = Strew(tuft, moss), pebbles = Strew(pebble, stone),
        desertPebbles = Strew(pebble, earth), toadstools = Strew(cap, red), leaves = Strew(leaf, gold),
        reeds = Strew(reed, grass), lilies = Strew(pad, grass), shells = Strew(shell, rose), embers =
            Strew(spark, fire),
        remains = [Strew(bones, bone)[0], Strew(skull, bone)[0]],
        crops = [Planted(grass), Planted(fire)];

    public static readonly Canvas runeCircle = Ring(4, teal), dragonSeal = Ring(10, fire), duelRing = Ring(10, red);
    public static readonly Canvas dais =
        new Canvas(32, 32).Ellipse(16, 17, 15, 10, stone[1]).Ellipse(16, 16, 15, 9, gold[2])
        .Ellipse(16, 16, 13, 7.5, bone[3]).Ellipse(16, 16, 9, 5, bone[2]).Ellipse(16, 16, 8, 4, bone[3]);

    /// <summary>Three tiles by three, the middle ones of which repeat. The boards lie across the way.</summary>
    public static readonly Canvas deckNorthSouth = Deck((x, y) => (x, y)), deckEastWest = Deck((x, y) => (y, x));

    public static readonly Canvas deckShadow = new Canvas(tileSize, tileSize).Rect(0, 0, 16, 7, shadow)
        .Rect(0, 0, 16, 2, wood[1]).Rect(6, 2, 4, 6, wood[1]).Rect(6, 2, 1, 6, wood[2])
        .Rect(5, 8, 6, 1, white.Faded(0.5));

    /// <summary>
    /// Has to stay below the fields it lists: static initialisers run in textual order, and
    /// spreading an array not yet set would throw. Tile ids follow this order too, so an entry put
    /// in the middle moves the ids after it.
    /// </summary>
    public static readonly Canvas[] all =
    [
        .. flowers, .. tufts, .. dryTufts, .. pebbles, .. desertPebbles, .. toadstools, .. leaves, .. reeds, .. lilies,
        .. shells, .. embers, .. remains, .. crops,
        runeCircle, dragonSeal, duelRing, dais, deckNorthSouth, deckEastWest, deckShadow,
    ];

    /// <summary>
    /// Digits pick from the ramp while letters are fixed, so a flower's stem stays green when its
    /// petals change.
    /// </summary>
    static Canvas Motif(string rows, Ramp ramp) => Canvas.FromText(rows, letter => letter switch
    {
        'o' => gold[4],
        'g' => grass[0],
        'w' => bone[4],
        'b' => wood[2],
        _ => ramp[letter - '0'],
    });

    /// <summary>Tiles with one, two and three of the motif.</summary>
    static Canvas[] Strew(string rows, Ramp ramp)
    {
        // The furthest right and lowest places where the motif still fits follow from its size:
        // the 6 by 4 pad gives 10 and 12.
        Canvas motif = Motif(rows, ramp);
        (int right, int low) = (tileSize - motif.width, tileSize - motif.height);
        Canvas Blank() => new(tileSize, tileSize);
        return
        [
            Blank().Stamp(motif, 5, 4),
            Blank().Stamp(motif, right - 1, 1).Stamp(motif, 2, low - 2),
            Blank().Stamp(motif, 1, 1).Stamp(motif, right, 4).Stamp(motif, 4, low),
        ];
    }

    static Canvas Planted(Ramp ramp) =>
        new Canvas(tileSize, tileSize).Stamp(Motif(cabbage, ramp), 1, 1).Stamp(Motif(cabbage, ramp), 8, 9);

    static Canvas Ring(int tiles, Ramp ramp)
    {
        int radius = tiles * tileSize / 2;
        return new Canvas(radius * 2, radius * 2).Ellipse(radius, radius, radius, radius * 0.75, (u, v) =>
        {
            double inset = (1 - double.Hypot(u, v)) * radius;
            // Cuts the circle into slots about 1.8 pixels long at the rim; one in four stays
            // empty, which parts the runes into groups three slots wide.
            int step = (int)((Math.Atan2(v, u) + Math.PI) * radius / 1.8);
            bool isRune = inset is > 3.5 and < 9 && step % 4 != 0 && Noise.At(step, (int)(inset / 2)) > 0.4;
            // Two solid lines, at the rim and 10.5 to 12 pixels in, hold the runes between them;
            // the ground inside is fainter.
            return inset is < 1.6 or (> 10.5 and < 12) || isRune ? ramp[3] : ramp[0].Faded(inset < 12 ? 0.55 : 0.2);
        });
    }

    static Canvas Deck(Func<int, int, (int across, int along)> turn) => new Canvas(48, 48).Paint((x, y) =>
    {
        (int across, int along) = turn(x, y);
        int inset = Math.Min(across, 47 - across);
        // Posts are tested before the rail because they share its pixels: the other way round, the
        // rail would cover all of a post but the line at inset 4.
        if (inset < 5 && along % 16 is >= 5 and < 11) return wood[inset is 0 or 4 || along % 16 is 5 or 10 ? 0 : 4];
        return inset < 4 ? wood[inset is 0 or 3 ? 1 : 3] : earth.Tone(2.3 + Textures.Boards(across, along));
    });
}
