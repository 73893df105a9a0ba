/*
 * Pictures of bottles, bags, papers and money, in two sizes. The larger ones are bodies, coloured
 * through IconMotif.In, which adds the outline. Those whose names begin with tiny are at most six
 * columns by five rows, and ItemIcons lays them over a crystal, cone or scroll with Bare, so that
 * no second outline covers the body. Both kinds are centred on the same 16 by 16 canvas, which is
 * why a mark lands on its body with little or no offset. Changing the size of either can move one
 * against the other.
 */
namespace Kesh.Art;

/// <summary>Bottles, bags, papers and money.</summary>
static class GoodsMotifs
{
    /// <summary>
    /// The glass is typed in steel letters and the cork in wood, so one drawing serves red and blue
    /// potions: only the liquid follows main. Seven columns leave 9 to share, and 9 / 2 gives 4 on
    /// the left and 5 on the right.
    /// </summary>
    public static readonly IconMotif vial = new("""
        ..xwv..
        ..wvu..
        .ssrrq.
        ..s.q..
        .s...q.
        s*4433q
        s*3332q
        r33322p
        r32221p
        .qqppp.
        """);

    public static readonly IconMotif flask = new("""
        ....xwv....
        ....wvu....
        ...ssrrq...
        ....s.q....
        ....s.q....
        ..ss443qq..
        .s*443333q.
        s*4333*332q
        s*33333322p
        r333332221p
        .r3222211p.
        ..qqqpppp..
        """);

    public static readonly IconMotif decanter = new("""
        .....ih......
        .....hg......
        ....hhggf....
        .....s3q.....
        .hh.s443q.gg.
        h..s44333q..f
        h.s*443332q.f
        .s*443i3332q.
        .s*43ihg322p.
        .r3333g3221p.
        .r333222211p.
        ..r2222111p..
        ...hhgggff...
        """);

    /// <summary>
    /// The two e letters are bubbles. ItemIcons passes no trim, so they become main[4], the same
    /// shade as a 4; for the elixir that is gold[4].
    /// </summary>
    public static readonly IconMotif cone = new("""
        ....xwv....
        ...ssrrq...
        ....s.q....
        ....s3q....
        ...s443q...
        ...s*33q...
        ..s*4332q..
        ..s*3332p..
        .s4333e22p.
        .r33e3221p.
        r333222211p
        .qqqqppppp.
        """);

    /// <summary>
    /// Digits draw the inside of the glass here instead of a liquid, and stay within 1-3, so
    /// main[0] and main[4] do not show. ItemIcons passes steel, which matches the fixed steel of
    /// the rim.
    /// </summary>
    public static readonly IconMotif emptyFlask = new("""
        ...ssrrq...
        ....s1q....
        ....s1q....
        ....s1q....
        ..ss222qq..
        .s2**2222q.
        s2*2222222q
        s2*2222222p
        r222222232p
        .r2222332p.
        ..qqqpppp..
        """);

    public static readonly IconMotif jug = new("""
        ..xwv.....
        .ssrrq....
        ..432.rrq.
        .44332...q
        4433322..q
        4e333e2..p
        43e3e22pp.
        433e221...
        3d323d1...
        3322211...
        .rqqpp....
        """);

    /// <summary>
    /// The single d in the crown is the only trim, so the red given for the vip potion reaches one
    /// pixel, as red[3]. The rest of the crown is fixed gold.
    /// </summary>
    public static readonly IconMotif crownedBottle = new("""
        .i..i..h.
        .ih.hh.g.
        .hhhdggf.
        ...s3q...
        .ss443qq.
        s*443332q
        s*4i3h22q
        s43i3h22p
        .r33h22p.
        ..r321p..
        ...r1p...
        .hhhggff.
        """);

    /// <summary>
    /// The body of the five essences. It covers columns and rows 2-13 of the icon, and their marks
    /// lie within columns 5-10 and rows 5-9, where the crystal is solid behind them.
    /// </summary>
    public static readonly IconMotif crystal = new("""
        .....44.....
        ....4*43....
        ...4*4433...
        ..4*443332..
        .4*44333322.
        444433333222
        433333332221
        .3333322221.
        ..33322221..
        ...322211...
        ....2211....
        .....11.....
        """);

    /// <summary>
    /// Drawn in white alone, as are the bolt, gust, peak and question mark, so the ramp that Bare
    /// requires does not change how it looks.
    /// </summary>
    public static readonly IconMotif tinyFlame = new("""
        ..*.
        .**.
        ****
        *.**
        .**.
        """);

    /// <summary>
    /// This mark mixes white with 3 and 4, so its ramp does show. Over the water crystal it is
    /// drawn in steel, which keeps it apart from the crystal's own ramp.
    /// </summary>
    public static readonly IconMotif tinyDrop = new("""
        ..*..
        .**4.
        **443
        *4433
        .433.
        """);

    public static readonly IconMotif tinyBolt = new("""
        ..**
        .**.
        ****
        .**.
        **..
        """);

    public static readonly IconMotif tinyGust = new("""
        ...**.
        *****.
        ......
        .*****
        ....*.
        """);

    public static readonly IconMotif tinyPeak = new("""
        ..*...
        .***.*
        ******
        ******
        """);

    /// <summary>
    /// Centred, it covers columns 6-8 and rows 5-9. ItemIcons lowers it by 2 to rows 7-11, the
    /// first of which is where the inside of the cone is just these three columns wide.
    /// </summary>
    public static readonly IconMotif tinyQuery = new("""
        ***
        ..*
        .*.
        ...
        .*.
        """);

    public static readonly IconMotif splinter = new("""
        ......*4...
        .....*443..
        ....*4432..
        ....*4332..
        e..*44322..
        ed.*4332...
        edc44322.h.
        .dc4332.hhg
        .dc4322.hgf
        ..b321.hgf.
        ...21..gf..
        """);

    public static readonly IconMotif tome = new("""
        24444333hh.
        243333333g.
        2433hhh332.
        243h*#*g32.
        2433ggg32hg
        143333332gf
        1333333222.
        133222222g.
        11111111ff.
        1eeeeeedd..
        .111111111.
        ...c.......
        """);

    public static readonly IconMotif biscuit = new("""
        .443.....443.
        44433...44332
        4434444443322
        .43323323322.
        4433333333221
        43322...33221
        .221.....211.
        """);

    public static readonly IconMotif satchel = new("""
        ...222221...
        ..2......1..
        .2........1.
        .4444433332.
        444333333221
        433333333221
        .2233hg2211.
        31111hf11111
        33322gf22221
        333222222211
        .2222211111.
        """);

    public static readonly IconMotif whistle = new("""
        .4.....3......
        .44...33......
        .4d4433d......
        .4444333xxx.xx
        44#433#2wwwwwv
        e443332evvvvvu
        .ee33edd......
        ..eeedd.......
        ...e#d........
        """);

    public static readonly IconMotif saddle = new("""
        43........43
        443......432
        .44333333321
        d4433333221b
        dd33222221cb
        ddd3h221ccb.
        hhh.w.gggff.
        ....w.......
        ...srq......
        ...r.p......
        ...qpp......
        """);

    public static readonly IconMotif reins = new("""
        ...44333...
        .44.....32.
        43.......21
        3.........1
        3...e.....1
        32..ed...21
        .3..dc...1.
        .32.c...21.
        hhg.....hgf
        h.gsrrqqh.f
        gff.....gff
        """);

    /// <summary>
    /// The paper is left plain because its mark is a second layer. Starting at 2, 2, its narrow
    /// part spans icon columns 4-10, and the five-column paw, crown and star fall on 5-9, leaving a
    /// strip of paper on each side.
    /// </summary>
    public static readonly IconMotif scroll = new("""
        ..444444433.
        .43444443121
        .21444443.11
        ..4444443...
        ..4444443...
        ..4444433...
        ..4444433...
        ..4444333...
        ..4443333...
        4443333321..
        .222222211..
        """);

    public static readonly IconMotif tinyPaw = new("""
        3.3.3
        .....
        .222.
        22221
        .2.1.
        """);

    public static readonly IconMotif tinyCrown = new("""
        3.3.2
        33322
        3*321
        22211
        """);

    public static readonly IconMotif tinyStar = new("""
        ..3..
        33322
        .322.
        .2.1.
        """);

    /// <summary>
    /// Starts at 2, 2 on the icon. The surprise box animation shifts it by one pixel left, right or
    /// up, and the free border takes that with a pixel to spare for the outline.
    /// </summary>
    public static readonly IconMotif gift = new("""
        ..ee....dd..
        ..e.ed.d.c..
        ...eddccc...
        44444ed33332
        43333dc33221
        .1111cb1111.
        .4333ed3221.
        .4333dc3221.
        .3333dc2221.
        .3322dc2211.
        .2222cb1111.
        """);

    public static readonly IconMotif sash = new("""
        .44444333..
        4*43333222.
        43......21.
        432....321.
        .4433hg221.
        ...33gf2...
        ..432.332..
        .432...321.
        .432...3221
        4321....221
        h.h.....g.g
        """);

    public static readonly IconMotif linen = new("""
        ...444444443.
        ..44443d4433.
        .444d444433..
        .3333333322..
        32111111111..
        3344443d3332.
        .222222222.21
        32111111111..
        334d44433332.
        .222222.22.21
        """);

    /// <summary>
    /// The lone e in the middle is the only trim: one pixel of trim[4].
    /// </summary>
    public static readonly IconMotif cloth = new("""
        ...4444333...
        ..443333322..
        .44332333221.
        .43323332321.
        .43323e32321.
        4432333322221
        4332333221221
        332.332221.21
        32..3221.1..1
        3....21......
        .....2.......
        """);

    public static readonly IconMotif core = new("""
        ....44333....
        ..444333322..
        .4433c33c221.
        .43cdddddc21.
        443dee*edc211
        433de***dc211
        332ddeeddc111
        .32cddddcc11.
        .222c22c1111.
        ..222111111..
        ....11111....
        """);

    /// <summary>
    /// The coins are typed in 0-4 and not in the fixed gold letters, so they are gold only because
    /// ItemIcons passes that ramp. Another metal needs only another ramp.
    /// </summary>
    public static readonly IconMotif coinPile = new("""
        .......44443.
        ......4**4433
        ......2333321
        ......4111112
        ......4433322
        ..4443.111112
        .4*3332.33322
        4*343232.1112
        43342321.3322
        43322321.1112
        .333321.3321.
        ..2211.......
        """);

    public static readonly IconMotif medal = new("""
        ...444433...
        ..4*333322..
        .4*32dd2321.
        4432deed2321
        432de*edc221
        432deeddc221
        432dddccb221
        3332dccb2211
        .3332cb2211.
        ..22222111..
        ...111111...
        """);
}
