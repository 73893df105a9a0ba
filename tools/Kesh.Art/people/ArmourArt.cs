/*
 * Holds the pictures of worn armour and jewellery as rows of characters, which Turnaround and
 * SketchStrip take in when the class is first used. A Turnaround has three pictures side by side,
 * parted by single spaces, so one text row carries a row of each. When editing, keep each
 * picture's width the same from its first row to its last.
 */
namespace Kesh.Art;

/// <summary>Body armour and jewellery as worn. Strips of five go by tier.</summary>
static class ArmourArt
{
    public static readonly Turnaround jerkin = new(26, """
        33....21 .233.... 33333221
        343..321 .23333.. 34433221
        343db321 .233433d 34313221
        333bd221 .233332b 33313221
        233db211 .223322d 22212211
        011ED100 .00111E. 01111100
        23322211 .122332. 23322211
        """);

    /// <summary>
    /// Eight rows to the jerkin's seven, with the same width of eight characters a picture.
    /// </summary>
    public static readonly Turnaround cuirass = new(26, """
        3ddddcc2 .2dddd.. 3ddddcc2
        34443322 .233443. 34443322
        34443321 .2334443 34433221
        33343221 .2333432 33333221
        22332211 .1223322 22222211
        ABBedBAA .AABBBe. ABBBBBAA
        32323121 .2132323 32323121
        23.32.11 .12.23.2 23232111
        """);

    /// <summary>
    /// This and the two suits after it use a larger grid, ten characters wide and nine rows high.
    /// </summary>
    public static readonly Turnaround leafMail = new(26, """
        .dd3..2cc. ..2ddd.... .ddddddcc.
        .3dd33cc2. ..2333dd.. .34343232.
        .34dEDc32. ..234343E. .43434321.
        .433DC321. ..243433D. .32323212.
        .32432321. ..2324322. .23232121.
        .bcdedcbb. ..bbccde.. .bcddccbb.
        3434343232 .23243434. 3434343232
        32.3432.21 .21.32.33. 32.3232.21
        ....32.... .1......2. ....21....
        """);

    public static readonly Turnaround scaleMail = new(26, """
        .deeeeddc. ..cddeed.. .deeeeddc.
        .3deeddc2. ..23deeed. .34343232.
        .43dEDc32. ..2343ddE. .434ed321.
        .343DC321. ..243433D. .323dc212.
        .32323212. ..1232322. .232dc121.
        .cdeEDdcb. ..bccddE.. .cdedddcb.
        .d43ed32c. ..23d343e. .34343232.
        ed3.dc.2cb .cdd32d.d. ed323212cb
        d...dc...b cd......d. d.dc..cb.b
        """);

    public static readonly Turnaround emberPlate = new(26, """
        .4CDDDCB3. ..3CCDD... .4CDDDCB3.
        .44433332. ..233443.. .44433332.
        .4C4ED3B2. ..2334C4E. .343DC322.
        .33CDCB22. ..23333CD. .33C33B21.
        .233CB221. ..1223322. .22322211.
        .bcdEDcbb. ..bbccdE.. .bcddccbb.
        3433CB2232 .22334333. 3433332232
        332.DC.221 .122332.D. 3323322121
        CD..CB..CB BBC.CD..C. CD.CDCB.CB
        """);

    /// <summary>
    /// Five pictures in order of tier, so swapping two columns swaps what those tiers wear. Their
    /// widths differ, 4, 4, 5, 5 and 5, but each holds through the six rows.
    /// </summary>
    public static readonly SketchStrip pauldrons = new("""
        .... .... ..... e.... E.....
        .... .... ..... de... DC.4..
        .... .443 ..ed. .dee. .4443.
        .433 4432 .edd3 deedd 344332
        .221 dccb d3432 cddcb 233221
        .... .... 3.2.. .D.C. CDCCB.
        """);

    public static readonly Turnaround amulet = new(27, """
        d....c ...d.. .dddc.
        .dEDc. ....dE ......
        ..DC.. .....C ......
        """);

    /// <summary>
    /// The middle picture is seven characters wide and its neighbours six, where the plain amulet
    /// has six throughout; it also has a fourth row.
    /// </summary>
    public static readonly Turnaround greatAmulet = new(27, """
        dd..cc ...dd.. .dddc.
        .dEDc. ....ddE ......
        .dDCb. .....dD ......
        ..cb.. ......c ......
        """);
}
