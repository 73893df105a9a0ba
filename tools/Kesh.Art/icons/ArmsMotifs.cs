/*
 * Holds pictures of weapons, armour and tools as rows of text. Loading the class only stores the
 * rows; IconMotif.In or Bare turns them into pixels on each call, so a letter outside the palette
 * throws a FormatException when the motif is drawn and not before. The caller's main ramp fills
 * 0-4, and its trim fills a-e or, when left out, main does that too. A drawing is centred on the
 * 16 by 16 icon by its own width and height, so adding a row or column can shift the whole
 * picture.
 */
namespace Kesh.Art;

/// <summary>Weapons, armour and tools.</summary>
static class ArmsMotifs
{
    /// <summary>
    /// Only the blade uses 0-4; the hilt is typed in gold and wood letters, so it looks the same
    /// whatever ramp is passed. There is no a-e here, so a trim would change nothing.
    /// </summary>
    public static readonly IconMotif sword = new("""
        ..........44
        .........443
        ........4432
        .......4432.
        ......4432..
        .h...4432...
        .hh.4432....
        ..hh432.....
        ...hg2......
        ..wvggf.....
        hwv..ff.....
        gf..........
        """);

    public static readonly IconMotif crossedSwords = new("""
        44........44
        342......432
        .342....432.
        ..342..432..
        ...342432...
        ....3432....
        ....4322....
        .h.432342.h.
        .hh32..34hg.
        ..hg....hg..
        .wvgf..hgwv.
        hv........vg
        """);

    public static readonly IconMotif knife = new("""
        .......4444
        ......44432
        .....44432.
        .....4432..
        ....ww32...
        ...wwv.....
        .hhwv......
        h..g.......
        h..f.......
        .gf........
        """);

    /// <summary>
    /// The streaks above and below the blade are the only trim. Left without one, they take main's
    /// shades: e is main[4], d is main[3] and c is main[2].
    /// </summary>
    public static readonly IconMotif lunge = new("""
        ..eddc......
        ............
        ...h........
        ...h4444443.
        hwwg4****443
        gvvg3333322.
        ...f........
        ............
        edddcc......
        """);

    /// <summary>
    /// Three colour sources meet here: main for the rim, trim for the field and fixed gold for the
    /// emblem. Ten columns by twelve rows put its corner at (16 - 10) / 2 = 3 across and (16 - 12)
    /// / 2 = 2 down.
    /// </summary>
    public static readonly IconMotif shield = new("""
        4444333332
        4ddddhccc2
        4dddchgcb2
        4ddchhggb2
        3hhhhigff2
        3cccghgfb1
        3cccchfbb1
        .3cccgbb1.
        .3cccfbb1.
        ..2cbbb1..
        ...2bb1...
        ....11....
        """);

    public static readonly IconMotif horn = new("""
        ........hh..
        .......hiug.
        ......44huug
        .....443huug
        h...4433guug
        g44h43322gf.
        .33g3221....
        ..2f11......
        """);

    /// <summary>
    /// The face openings are # and so stay ink under any ramp; the band above them is fixed gold,
    /// and only the crest follows the trim.
    /// </summary>
    public static readonly IconMotif helm = new("""
        ...dddc...
        ....dcb...
        ..444332..
        .44*43322.
        4444433221
        hhhhhgggff
        4###43###1
        43##43##21
        433#32#221
        333####221
        332####211
        .22....11.
        """);

    public static readonly IconMotif breastplate = new("""
        .443....332.
        44433..33221
        433244331221
        .2144333211.
        ..443e3221..
        ..43edc221..
        ..333c2221..
        ...332221...
        ...ccddbb...
        ..43322221..
        ..32.21.11..
        """);

    public static readonly IconMotif orb = new("""
        ...4433...
        ..4**332..
        .44*43322.
        .44433322.
        .33333221.
        .33322231.
        h.222331.g
        hg.2111.gf
        .hhhggggf.
        ....gf....
        ...hggf...
        .hhhgggff.
        """);

    /// <summary>
    /// The trim shows in just the two dc bindings; the rest of the shaft is fixed wood.
    /// </summary>
    public static readonly IconMotif scythe = new("""
        ....44444hw
        ..4443333gv
        .4332222.wv
        432......wv
        42......wv.
        3.......wv.
        ........dc.
        .......wv..
        .......wv..
        .......dc..
        ......wv...
        ......vu...
        """);

    public static readonly IconMotif staff = new("""
        .....hh.....
        44..hddg..43
        .44hd*dcg43.
        ..3hddccf3..
        ....gccf....
        .....gf.....
        ....dhfc....
        .....hdc....
        ....dcf.....
        .....hdc....
        .....hf.....
        .....gf.....
        """);

    /// <summary>
    /// No digit appears, so main is seen only when trim is left out, and then just in the fletching
    /// (d, d, c). Everything else has a fixed colour.
    /// </summary>
    public static readonly IconMotif bow = new("""
        ..xww.......
        ..*.wwv.....
        ..*...wv....
        ..*....wv...
        d.*....hg.s.
        .dxxxxxxxxss
        c.*....gf.q.
        ..*....wv...
        ..*...wv....
        ..*.wvv.....
        ..wvu.......
        """);

    /// <summary>
    /// The lower arrow is the upper one moved a column left, with a letter of fletching lost at the
    /// edge on two rows. Change a head in both places to keep them a pair.
    /// </summary>
    public static readonly IconMotif twinArrows = new("""
        .......43...
        dd.....443..
        .dxxxxx33332
        cc.....221..
        .......21...
        ............
        ......43....
        d.....443...
        dxxxxx33332.
        c.....221...
        ......21....
        """);

    /// <summary>
    /// The x letters of the shaft stop at the ink in the middle and go on at the lower left, which
    /// makes the arrow seem to pass through. Move one half and the other must follow.
    /// </summary>
    public static readonly IconMotif piercedPlate = new("""
        .........sss
        ...44332..ss
        ..4dddcc2x.s
        .4dd443cx2..
        .4d4dd3xb2..
        .3d4d##2b1..
        .3c3x#c2b1..
        .3cx222bb1..
        ..xcbbbb1...
        **x.2111....
        .**.........
        ..*.........
        """);

    /// <summary>
    /// At 14 columns by 13 rows this nearly fills the icon: it starts at 1 across and, as 3 / 2
    /// rounds down, 1 down, with one free row above and two below for the outline.
    /// </summary>
    public static readonly IconMotif arrows = new("""
        ......sss.....
        .......sr.....
        ......x.q..sss
        .....x......sr
        ....x......x.q
        ...x......x...
        443......x....
        .32.....x.....
        ..2....x......
        ......x.......
        ...443........
        ....32........
        .....2........
        """);

    public static readonly IconMotif bomb = new("""
        .........e.
        .......xe*d
        ......x..d.
        ....hhg....
        ..333gf2...
        .34*43222..
        334432221..
        333322221..
        332222211..
        222222111..
        .2221111...
        ..11111....
        """);

    public static readonly IconMotif jaws = new("""
        ...4..4..4...
        .4.43.43.43.4
        .43333333332.
        43.........21
        3....hhg....1
        2...hgggf...1
        2.4..4..4..41
        .24334324321.
        ..222221111..
        ..........q..
        ........rq.q.
        """);

    public static readonly IconMotif hammer = new("""
        .....44....
        ....4*43...
        ...44*433..
        ...3444332.
        ....3333322
        .....w32221
        ....wvv221.
        ...wvu..1..
        ..wvu......
        .wvu.......
        hgu........
        gf.........
        """);

    public static readonly IconMotif club = new("""
        .......s.s..
        ......4433..
        ....s44*332s
        .....443322.
        ....4433s21s
        ....332221..
        ...33221.s..
        ...321......
        ..321.......
        .dc1........
        321.........
        21..........
        """);

    public static readonly IconMotif dagger = new("""
        ..hhg.....
        ...wv.....
        ...wv.....
        hhhhggff..
        ..4432....
        ..4432....
        ..44d2....
        ..4ddc....
        ..ddcb..d.
        ...dc..ddc
        ...dc..dcb
        ...c......
        """);

    public static readonly IconMotif syringe = new("""
        ........44..
        .........43.
        ......4.4.32
        .....44432..
        ....4*d432..
        ...4*ddc2...
        ..4dddc2.2..
        ..4dcc2.....
        ..3322......
        .4..........
        4...........
        """);

    /// <summary>
    /// Trim does three jobs here, so one ramp must suit them all: e for the streaks behind the
    /// heel, d to b for the cuff and b alone for the sole.
    /// </summary>
    public static readonly IconMotif boot = new("""
        .....44443..
        .....ddccb..
        ee...43321..
        .....43h21..
        .eee.43321..
        .....43h221.
        ee...4333332
        .....3322222
        .....bb.bbbb
        """);

    public static readonly IconMotif hourglass = new("""
        hhhhggggff
        .s......q.
        .s443332q.
        .s.4332.q.
        ..s.32.q..
        ...s3.q...
        ...s3.q...
        ..s.3..q..
        .s..43..q.
        .s443322q.
        hhhhggggff
        """);

    /// <summary>
    /// The row under the top rail uses 21 where the rest of each bar uses 42, which reads as the
    /// rail's shadow.
    /// </summary>
    public static readonly IconMotif bars = new("""
        444433333222
        .21..21..21.
        .42..42..42.
        .42..42..42.
        .42..42..42.
        .42..42..42.
        .42..42..42.
        .42..42..42.
        .42..42..42.
        444433333222
        """);

    public static readonly IconMotif knot = new("""
        ...4433...
        .44....32.
        43......32
        42......21
        32......21
        .32....21.
        ..32..21..
        ...4432...
        ...2211...
        ...4432...
        ....32..43
        .....3322.
        """);

    /// <summary>
    /// The blank fourth row keeps the shape above apart from the cup. Both it and the filling are
    /// trim, so they match.
    /// </summary>
    public static readonly IconMotif chalice = new("""
        ....d.....
        ...ddc....
        ...dcb....
        ..........
        4ddddcccb2
        44dc3332c1
        .4d333221.
        ..433221..
        ....32....
        ....42....
        ...4322...
        .44333221.
        """);

    public static readonly IconMotif crown = new("""
        .....44.....
        4....43....3
        43..4433..32
        443.4332.322
        444443333222
        4*433ed33222
        3d333dc322c1
        333333222221
        .2222211111.
        .4443333222.
        """);
}
