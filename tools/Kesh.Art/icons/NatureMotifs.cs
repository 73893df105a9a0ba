/*
 * Supplies the drawings behind most material icons, and others of plants and beasts, as text that
 * gets its colours later. Main usually covers the body and trim a second stuff on it, such as a
 * stalk, a cut end or a sting. ItemIcons chooses the two ramps per item, so exchanging 0-4 and a-e
 * in a drawing means exchanging the ramps there too. The widest are thirteen columns, which start
 * at column 1 and leave two free on the right. Shading mostly falls from 4 at the upper left to 1
 * at the lower right.
 */
namespace Kesh.Art;

/// <summary>Plants, beasts and what they leave behind.</summary>
static class NatureMotifs
{
    /// <summary>
    /// The bloom is main, and the stem and ground are trim. Without a trim the stem takes the
    /// bloom's ramp, c becoming main[2], and the whole plant has one hue.
    /// </summary>
    public static readonly IconMotif wiltedFlower = new("""
        ..dddc.....
        .dc..dc....
        .d....dc...
        .d...44332.
        .dc.4433221
        .dc.43.32.1
        .dcdd..2...
        .dcccb.....
        .dc......43
        .dc......21
        ccbbb......
        """);

    public static readonly IconMotif lotus = new("""
        .....44.....
        ....4*43....
        .4..4*43..3.
        .44.4433.32.
        .3443433332.
        4.34433332.2
        433243321221
        .3332322221.
        ...222211...
        dddddccccbbb
        ..ccc..bbb..
        """);

    /// <summary>
    /// The three h letters are fruit in fixed gold and the trunk is fixed wood, so main changes
    /// only the leaves and a trim would do nothing.
    /// </summary>
    public static readonly IconMotif tree = new("""
        ....4443....
        ..44443332..
        .44*4333322.
        443433h33221
        4h3333322221
        .33233222h1.
        ..222wv211..
        .....wv.....
        .....wv.....
        ....wwvu....
        ..wwv.vuuu..
        """);

    /// <summary>
    /// The stem is typed as 32 and so shares main with the leaves; the trim begins only at the soil
    /// in the two lowest rows.
    /// </summary>
    public static readonly IconMotif sprout = new("""
        ........4443
        .443...44332
        44433..43221
        .43322.3221.
        ..22223.....
        .....32.....
        .....32.....
        .....32.....
        ...dddccb...
        .dddcccbbbb.
        """);

    public static readonly IconMotif fangs = new("""
        .dddddccccb.
        dd44d43c43bb
        d.44.32.43.b
        ..43....32..
        ..4......2..
        ............
        ....4..3....
        d.4.43.32.3b
        dc43443332bb
        .cccccbbbbb.
        """);

    public static readonly IconMotif claws = new("""
        .....4......
        ....4*...4..
        ...4*3..4*..
        ..4*3..4*3.4
        .4*3..4*3.4*
        .43..4*3.4*3
        43..4*3.4*3.
        3...43..43..
        ...43..43...
        ...3...3....
        """);

    /// <summary>
    /// The # bands are the same ink that In uses for the outline, so they join it where they reach
    /// the edge of the body. Trim is only the point at the lower right.
    /// </summary>
    public static readonly IconMotif stinger = new("""
        ..4443.....
        .44*###....
        444###33...
        44###3332..
        .##33332#..
        .#3332###..
        ..332###1..
        ...###221..
        ......11ed.
        .........ed
        ..........e
        """);

    public static readonly IconMotif splat = new("""
        .......4443.
        ......4**432
        ....34443332
        ..3.33333221
        .....222211.
        ..43...21...
        .4332..2..3.
        ..21......2.
        .......3....
        43.....2....
        21..........
        """);

    /// <summary>
    /// The cap is main with white spots, and the stalk is trim. It starts at row 3 of the icon,
    /// which keeps the glowcap's glint, on rows 1-3 at the right, clear of the cap.
    /// </summary>
    public static readonly IconMotif mushroom = new("""
        ....4443....
        ..44**3332..
        .444**33*22.
        44*433332221
        43333**32221
        .2222211111.
        ....bbbb....
        ....edcb....
        ....edcb....
        ...eedccb...
        """);

    public static readonly IconMotif snail = new("""
        ..4443......
        .433332..e.e
        43111132.d.d
        43144312.edd
        33141312.d#d
        23133112.ddc
        .221111.ddc.
        .ddddddddcc.
        dddcccccbb..
        """);

    public static readonly IconMotif gel = new("""
        .....4443....
        ...44443332..
        ..44**333322.
        ..4**3333322.
        .444333343222
        .433333333221
        4433433332221
        3333333222211
        .22222221111.
        """);

    /// <summary>
    /// Trim forms the clump at the lower left from which the tail grows, so the rat tail is rose
    /// with a stone root.
    /// </summary>
    public static readonly IconMotif tail = new("""
        ......44433.
        .....43...32
        .....32....2
        ......32....
        .......332..
        .........32.
        .........32.
        .dd.....432.
        dddc..44321.
        dccc443321..
        .cbb2211....
        """);

    public static readonly IconMotif hide = new("""
        43......32.
        443.44.332.
        .444433332.
        ..443d332..
        ..43ddc32..
        ..433dc22..
        ..43ddc22..
        ..333c222..
        .333322221.
        332.221.211
        21...1...11
        """);

    /// <summary>
    /// The trim runs down the back and ends in the ee of the tail; the eyes are ink and do not
    /// follow either ramp.
    /// </summary>
    public static readonly IconMotif pelt = new("""
        ....4...3....
        ....44433....
        43..4#3#2..32
        443.43e32.322
        .44443332222.
        ...443e322...
        ...43eed21...
        ...33ede21...
        ..4333d2221..
        .432.332.221.
        .3...432...1.
        ......ee.....
        """);

    public static readonly IconMotif barb = new("""
        ..........**
        ........**4.
        ......**443.
        ....**4432..
        ..d*44432...
        .ddd4432....
        dd##d32.....
        d###dc......
        ##ddc#......
        .dcc#.......
        """);

    /// <summary>
    /// The e, d and c letters are the metal in the rock, lightest first. Another ore needs only
    /// another trim.
    /// </summary>
    public static readonly IconMotif ore = new("""
        .....4433....
        ...44443322..
        ..44ed333221.
        .443dc32ed21.
        .4333322dc211
        433e32222211.
        33edc221d2111
        .22cb2111c11.
        ..22211111...
        """);

    /// <summary>
    /// The cut end is trim, but the h and g letters at its heart are fixed gold, so they stay as
    /// they are when the trim ramp changes.
    /// </summary>
    public static readonly IconMotif log = new("""
        ........4433.
        ......4433322
        ....443323221
        ..4433233221.
        .eedd3322211.
        eeccdd22211..
        echhcd2111...
        dchgcc11.....
        ddccc1.......
        .dcc.........
        """);

    public static readonly IconMotif shell = new("""
        .4....4....3.
        .44.44433.32.
        ..444*43332..
        444*443332222
        .44433e33221.
        4433e333e2211
        .33333322211.
        ..222222111..
        ...edddccb...
        """);

    /// <summary>
    /// The two larger warts are ed over dc, a light row above a darker one. ItemIcons passes gold
    /// as trim, so e, d and c become gold[4], gold[3] and gold[2]. The letters i, h and g give
    /// those same shades, but would not follow another trim.
    /// </summary>
    public static readonly IconMotif warts = new("""
        ..44.....32..
        .4444.4.3332.
        ..444443332..
        .44ed3333e22.
        443dc33333221
        .43333ed3221.
        .33e33dc2211.
        ..333222221..
        .3322.21.211.
        ..21......1..
        """);

    public static readonly IconMotif wisp = new("""
        ......3....
        .....33....
        ..4..343...
        ....3443..4
        ...344443..
        ..344**443.
        .234****432
        .234****432
        .2344**4432
        ..23444432.
        4..222222..
        """);

    public static readonly IconMotif scale = new("""
        ..44443333..
        .4**4433332.
        44*443433221
        444433433221
        443333432221
        433233422121
        .3332342121.
        .3333232211.
        ..33223211..
        ...222211...
        .....11.....
        """);

    public static readonly IconMotif spikedScale = new("""
        4.....4.....2
        44...443...22
        4444443332222
        .4*443e33221.
        .44433e32221.
        4443d3e3c2211
        .3333ded2211.
        ..3333d2211..
        ...332d211...
        ....32211....
        .....211.....
        ......1......
        """);

    /// <summary>
    /// Main is the pearl and trim the shell around it, although the shell takes up more of the
    /// picture. That is why the black pearl passes slate first and rose second.
    /// </summary>
    public static readonly IconMotif pearl = new("""
        ...eeedddc...
        .eeddcdccccb.
        .edcc4432cbb.
        .dcc4**321bb.
        ..cc4*3221b..
        ...b332211...
        eedd.2111.dcb
        eddeeeddddccb
        .ddcdccbcbbb.
        ...ccbbbbb...
        """);

    public static readonly IconMotif scorpionTail = new("""
        ....443.43..
        ..431321432.
        .4432...3322
        .321.....ed.
        443......ed.
        4332....ed..
        .211...e....
        .4433.......
        .43322.43...
        ..22114332..
        ......3221..
        """);

    /// <summary>
    /// The two plus shapes of d and e float free of the bone, and the c letters mark it; all of
    /// them are trim, so the violet of the cursed bone stays off the bone's own shading.
    /// </summary>
    public static readonly IconMotif femur = new("""
        .........44..
        ..d......443.
        .ded....44433
        ..d....443322
        ......432....
        .....4c2.....
        ....432......
        ...4c2....d..
        44432....ded.
        44332.....d..
        .332.........
        ..21.........
        """);

    /// <summary>
    /// Main stays within 1-3, so the lump never takes its ramp's lightest shade, while the cracks
    /// and flames use the two lightest of the trim, d and e.
    /// </summary>
    public static readonly IconMotif coal = new("""
        .....e.....
        .d...ed....
        ....ded..d.
        ...23d22...
        .2332d2221.
        233edde221.
        23dd22dd211
        22d2222ed11
        122d11d1111
        .111111111.
        """);

    /// <summary>
    /// The trim is the tie round the stalks: dc on one row, then d and c on either side of 32 on
    /// the next.
    /// </summary>
    public static readonly IconMotif herb = new("""
        ......44.....
        .....4433....
        .43..4332..32
        .443.3321.332
        .3432.32.3321
        ..3322323221.
        43..232221...
        3432.32..332.
        .2222323221..
        .....dc......
        ....d32c.....
        .....21......
        """);

    /// <summary>
    /// Main fills the berries, and trim the stalk and leaf at the upper right, so the growth berry
    /// needs both rose and grass.
    /// </summary>
    public static readonly IconMotif berry = new("""
        ......ed.ddc
        .....edcdcb.
        ...44.cb32..
        ..4*43c4332.
        ..433234*32.
        .44221233221
        4*432432211.
        433224*32432
        .22143323321
        ...33221.21.
        ....211.....
        """);

    /// <summary>
    /// The quill end mixes sources: fixed gold h, g and f surround c and b from the trim. The d
    /// letters along the vane are trim too, so one ramp ties them to the setting below.
    /// </summary>
    public static readonly IconMotif feather = new("""
        .........443
        .......44*32
        ......44*d21
        .....4d*321.
        ....44*d21..
        ...4d*321...
        ...4*321....
        ..3*21......
        .hh1........
        hccg........
        gcbf........
        .ff.........
        """);

    /// <summary>
    /// The d and c letters are spots, d lighter than c. Eleven by eleven starts at 2, 2 and leaves
    /// three pixels free at the right and below.
    /// </summary>
    public static readonly IconMotif egg = new("""
        ....443....
        ...44433...
        ..4**43d2..
        ..4*433dc..
        .444333322.
        .4dd333222.
        44dc33d2221
        43333dcc221
        33d333c2211
        .3c2222211.
        ..2221111..
        """);
}
