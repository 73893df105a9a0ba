/*
 * Signs and figures for spells, typed as text and coloured when drawn. Many use 0-4 and white
 * alone, so one ramp recolours nearly all of them. Where a-e appear they pick out a part such as a
 * horn, a door or an eye, which takes main's shades if no trim is given. Ink and white do not
 * follow the ramps and carry the faces, so those keep their contrast. Sizes run from the 3 by 3
 * glint, which ItemIcons lays over items, up to 12 by 12.
 */
namespace Kesh.Art;

/// <summary>Spells and signs.</summary>
static class MagicMotifs
{
    public static readonly IconMotif starBolt = new("""
        .......4....
        .......4....
        ......4*4...
        .....4***4..
        ...44*****44
        ....34***4..
        ...2334*4...
        ..23332.4...
        .2332...3...
        .22..2......
        2...2.......
        """);

    /// <summary>
    /// The light comes from the middle, so the rows mirror about the sixth; edit them in pairs. Its
    /// 11 by 11 leaves 5 to share, 2 before and 3 after, and puts the centre at pixel 7, 7.
    /// </summary>
    public static readonly IconMotif starburst = new("""
        .....4.....
        .3...4...3.
        ..4.343.4..
        ...44*44...
        ..34***43..
        444*****444
        ..34***43..
        ...44*44...
        ..4.343.4..
        .3...4...3.
        .....4.....
        """);

    /// <summary>
    /// The inside is blank but for one white fleck, so a layer placed beneath it stays visible in
    /// the middle.
    /// </summary>
    public static readonly IconMotif dome = new("""
        ....4444....
        ..44....33..
        .4*.......3.
        .4........3.
        4..........2
        4..........2
        4..........2
        3..........2
        3..........2
        333332222222
        """);

    /// <summary>
    /// The blank third row is what parts the head from the shoulders. At 6 by 8 it starts at 5, 4,
    /// which leaves room around it for other layers.
    /// </summary>
    public static readonly IconMotif figure = new("""
        ..43..
        ..32..
        ......
        444332
        4.32.2
        ..32..
        .3..2.
        .3..2.
        """);

    public static readonly IconMotif twin = new("""
        ..443..
        .4*433.
        .4#3#2.
        ..332..
        .44332.
        4433322
        4333221
        .33221.
        .32.21.
        """);

    /// <summary>
    /// Main colours only the water, though it is the ramp that must be passed. The roof is trim,
    /// and the posts, rope, bucket and stones are fixed.
    /// </summary>
    public static readonly IconMotif well = new("""
        ...dddc...
        .dddcccbb.
        ddcccccbbb
        .w..x...v.
        .w..x...v.
        .w.hgf..v.
        sr443332qq
        rr3*3222qp
        srrsrrqrqp
        rqrrqqqppp
        qqpqqpqppp
        """);

    public static readonly IconMotif ghost = new("""
        ......4443..
        ....444**43.
        ...44*****43
        ...4*##*##43
        ..34*##*##43
        ..344****432
        .33444##432.
        .333444432..
        23.333332...
        2..33.22....
        ..22..2.....
        """);

    /// <summary>
    /// The star uses d alone, so a single shade of it shows: trim[3], or main[3] without a trim,
    /// which the ring also contains.
    /// </summary>
    public static readonly IconMotif sigil = new("""
        ....4443....
        ..44.dd.33..
        .4..d..d..3.
        .4.d....d.2.
        4.d..**..d.2
        4d..*##*..d2
        3d..*##*..d2
        3.d..**..d.2
        .3.d....d.2.
        .3..d..d..2.
        ..22.dd.22..
        ....2222....
        """);

    public static readonly IconMotif mask = new("""
        e..........d
        ed........dc
        .ed444332dc.
        ..44433322..
        .4443333222.
        .4h#3333#h1.
        .43hh32hh21.
        .3333222221.
        .3#*#**#*#1.
        ..3######1..
        ...2*22*1...
        ....2111....
        """);

    public static readonly IconMotif cross = new("""
        ...4443...
        ...4*43...
        ...4*32...
        4444*33332
        4****33322
        3333333222
        2223332111
        ...3321...
        ...3221...
        ...2111...
        """);

    public static readonly IconMotif smallCross = new("""
        ..4..
        ..*..
        4***3
        ..*..
        ..3..
        """);

    public static readonly IconMotif temple = new("""
        .....hh.....
        ...44hg33...
        .4444433332.
        443333333222
        .hhhggggfff.
        .42.4ee2.42.
        .42.4ee2.42.
        .42.4dd2.42.
        .42.4dd2.42.
        .4443333322.
        443333322221
        """);

    public static readonly IconMotif heart = new("""
        ..443..332..
        .4**4333322.
        44*443333221
        444333333221
        433333332221
        .3333332221.
        ..33332221..
        ...332221...
        ....2221....
        .....11.....
        """);

    /// <summary>
    /// Starts at the same pixel as heart, since 16 - 10 and 16 - 9 both halve to 3 and both are
    /// twelve columns wide. One can replace the other without a jump.
    /// </summary>
    public static readonly IconMotif brokenHeart = new("""
        ..443...332.
        .44443.33322
        4443333.3221
        433333.33221
        .3333.33221.
        ..3333.221..
        ...332.21...
        ....2.21....
        ......1.....
        """);

    public static readonly IconMotif eye = new("""
        .....h......
        .h...h...h..
        ...444433...
        .44*dddc*32.
        4**dd*#cc**2
        4**dd##cb**2
        .33*ccbb*22.
        ...332222...
        """);

    public static readonly IconMotif thirdEye = new("""
        .....44.....
        .e...43...e.
        ....4..3....
        ....4..3....
        ...4****3...
        ...*ddcc*...
        ..4*d##b*2..
        ..4.*cb*.2..
        .4........2.
        .4........2.
        443333322222
        """);

    public static readonly IconMotif voidOrb = new("""
        .3....3..3.
        ..3443..3..
        .44##3333..
        44####322.3
        4##*###222.
        3######22..
        33####221.2
        .33##2212..
        ..2221...2.
        2.....2....
        """);

    /// <summary>
    /// The trim is only the d in each eye socket, so it sets the glow of the eyes and leaves the
    /// bone to main.
    /// </summary>
    public static readonly IconMotif skull = new("""
        ..444433..
        .4*444332.
        4**4433322
        4444333322
        4###33###2
        4#d#33#d#1
        33#3##2#21
        .33322221.
        ..4#3#21..
        ..3#2#11..
        """);

    public static readonly IconMotif fumes = new("""
        .......443..
        .43...4*332.
        .32...43322.
        ......33221.
        ..443..221..
        .4*332......
        .43322...43.
        .33221...32.
        ..221.......
        ..44443332..
        443333332221
        """);

    public static readonly IconMotif doll = new("""
        ....4443..d
        ...4#43#2r.
        ...44332r..
        d...3#22...
        .r44433332.
        .4.r43d2221
        ....3ddc...
        ....33c2...
        ...432.321.
        ...32...21.
        """);

    public static readonly IconMotif upArrow = new("""
        ....44....
        ...4*43...
        ..4*4433..
        .4*443332.
        4444433222
        ...4432...
        ...4432...
        ...3322...
        ..........
        ...3322...
        ..........
        ...2211...
        """);

    /// <summary>
    /// The ring is typed in fixed gold and keeps its colour; main reaches only the shape below it.
    /// </summary>
    public static readonly IconMotif halo = new("""
        ...hiiihh...
        ..h......g..
        ...hhgggf...
        ............
        4..........3
        *44......433
        .**44..4443.
        4444*..4332.
        .344433332..
        ..332..221..
        """);

    public static readonly IconMotif warning = new("""
        .....44.....
        ....4433....
        ....4##3....
        ...44##32...
        ...43##32...
        ..443##322..
        ..43333322..
        .4433##3222.
        .4333##3221.
        433333222211
        """);

    /// <summary>
    /// Starts at 6, 6 because 13 / 2 rounds down. Offsets from -6 to 7 keep it whole on the icon;
    /// ItemIcons goes as far as 6 right and 5 up.
    /// </summary>
    public static readonly IconMotif glint = new("""
        .4.
        4*4
        .4.
        """);
}
