/*
 * Pairs names with 16 by 16 pictures for menu buttons. An icon is either built from shapes on a
 * Blank canvas or read by Drawn from rows of text, whose marks become colours. Bust, Shield and
 * Sword return canvases that an entry may draw on further, while Cog and Star supply a colour
 * function and a list of corners.
 */
namespace Kesh.Art;

/// <summary>The pictures on menu buttons, without their outline.</summary>
static class MenuIcons
{
    /// <summary>
    /// C# strips the indentation of the closing quotes from each row of a text picture, so moving
    /// those quotes shifts the drawing or fails to compile. Drawn places the text 1 pixel from the
    /// left and top rows down, so what fits is 15 columns and 16 - top rows. In the party icon the
    /// rear figure is drawn first, so the front one overlaps it.
    /// </summary>
    public static IEnumerable<(string, Canvas)> All() =>
    [
        ("inventory", Blank().Ball(8, 10, 6.4, 5, earth).Polygon(earth[3], (4, 1), (12, 1), (10, 6), (6, 6))
            .Rect(7, 2, 1, 3, earth[1]).Rect(5, 5, 6, 1, gold[3]).Line(10, 6, 11, 8, gold[2]).Dot(8, 1, earth[4])),
        ("equipment", Drawn(steel, """
            ..343....232
            .44333..23221
            44333433222211
            33.34433222.11
            22.34433221.11
            ...34333221
            ...33332221
            ....333221
            ....gGGggo
            ...33322221
            ...332..221
            """, top: 2)),
        ("outfit", Drawn(red, """
            ..343....232
            .44333GG23221
            44333433222211
            33.34433222.11
            ....343322
            ....GGGggo
            ...34333221
            ..3433332221
            .343433232211
            .GGGGGGgggggo
            """, top: 3)),
        ("character", Bust(Blank(), 8, 1, blue, wood)),
        ("skills", Blank().Polygon(water[3], Star(8, 8, 7.6, 2.6, 4)).Polygon(water[4], Star(8, 8, 5, 1.8, 4))
            .Rect(7, 7, 2, 2, white).Dot(13, 2, gold[4]).Dot(2, 13, gold[4])),
        ("quests", Blank().Rect(3, 2, 10, 11, sand[3]).Rect(12, 2, 1, 11, sand[1]).Rect(2, 1, 12, 2, sand[4])
            .Rect(2, 13, 12, 2, sand[2]).Rect(3, 3, 10, 1, sand[1]).Rect(7, 5, 2, 4, red[2]).Rect(7, 10, 2, 2, red[2])),
        ("crafting", Drawn(steel, """
            ....oo.G
            ......G..g
            .....g.G
            .
            44444444444443
            .3333333333222
            ...2222222221
            ......22211
            ......32211
            .....3322211
            ....333222211
            """, top: 3)),
        ("party", Bust(Bust(Blank(), 11, 0, pine, gold, 0.75), 6, 3, red, wood, 0.8)),
        ("guild", Shield(blue).Polygon(gold[3], Star(8, 7, 3.9, 1.6, 4))),
        ("ranking", Drawn(gold, """
            ...44433322
            .334443332211
            .3.44333222.1
            .3.44333221.1
            ..2343332211
            ....333221
            .....3221
            ......21
            ......21
            .....3321
            ...wwwwwwww
            ...wwwGGwww
            """, top: 2)),
        ("mall", Drawn(teal, """
            ...44433332
            ..4444333322
            .444433332221
            33334444332211
            .222333322111
            ..2233332111
            ...22333211
            ....233321
            .....2331
            ......21
            """, top: 3)),
        ("daily-reward", Blank().Rect(2, 8, 12, 7, red[2]).Rect(1, 5, 14, 3, red[3]).Rect(2, 8, 12, 1, red[1])
            .Ball(5.5, 3, 2.5, 2, gold).Ball(10.5, 3, 2.5, 2, gold)
            .Rect(7, 4, 2, 11, gold[3]).Rect(8, 8, 1, 7, gold[2])),
        ("map", Blank().Polygon(sand[3], (1, 3), (6, 1), (10, 3), (15, 1), (15, 13), (10, 15), (6, 13), (1, 15))
            .Polygon(sand[2], (6, 1), (10, 3), (10, 15), (6, 13)).Ellipse(4.5, 6.5, 2.5, 2.5, grass[2])
            .Line(3, 11, 8, 10, wood[2]).Line(10, 5, 12, 7, red[2]).Line(12, 5, 10, 7, red[2])),
        ("help", Blank().Ball(8, 8, 7, 7, blue).Stamp(Canvas.FromText(
            ".####.\n##..##\n....##\n...##.\n..##..\n..##..\n......\n..##..\n..##..", _ => white), 5, 3)),
        ("settings", Blank().Ellipse(8, 8, 7.2, 7.2, Cog)),
        ("more", Blank().Rect(2, 3, 12, 2, bone[4]).Rect(2, 7, 12, 2, bone[3]).Rect(2, 11, 12, 2, bone[2])),
        ("staff", Drawn(gold, """
            4.....43.....2
            43....43....22
            443..4433..222
            44433433332222
            44333333332221
            43rr33rr33rr21
            43rr33rr32rr21
            33333332222221
            11111111111111
            33333322222221
            """, top: 3)),
        ("quit", Blank().Ellipse(6, 5, 5, 4, stone[3]).Rect(1, 5, 10, 10, stone[3]).Ellipse(6, 5.5, 3.5, 3, wood[2])
            .Rect(3, 5, 6, 10, wood[2]).Rect(5, 3, 1, 12, wood[1]).Dot(4, 9, gold[3])
            .Rect(7, 8, 5, 2, red[3]).Polygon(red[3], (11, 4.5), (15.5, 9), (11, 13.5))),
        ("plus", Blank().Rect(6, 2, 4, 12, grass[3]).Rect(2, 6, 12, 4, grass[3]).Rect(6, 2, 4, 1, grass[4])
            .Rect(2, 6, 4, 1, grass[4]).Rect(10, 9, 4, 1, grass[1]).Rect(6, 13, 4, 1, grass[1])),
        ("minus", Blank().Rect(2, 6, 12, 4, red[3]).Rect(2, 6, 12, 1, red[4]).Rect(2, 9, 12, 1, red[2])),
        ("attack", Sword()),
        ("auto-attack", Sword().Mirrored().Stamp(Sword(), 0, 0)),
        ("player-killing", Drawn(bone, """
            ....444433
            ..4444433332
            .444443333322
            .443333333322
            .3###3333###2
            .3#r#3333#r#2
            .3###3333###1
            ..3333##3321
            ...33333321
            ...3#33#3#1
            ...3#32#2#1
            """, top: 2)),
        ("cancel", Blank().Polygon(red[2], (1, 4), (4, 1), (15, 12), (12, 15))
            .Polygon(red[3], (12, 1), (15, 4), (4, 15), (1, 12))),
    ];

    /// <summary>
    /// Makes a new canvas on each call, since the drawing methods change the one they are given and
    /// icons must not share it.
    /// </summary>
    static Canvas Blank() => new(16, 16);

    /// <summary>Digits are shades of the ramp; letters are touches of gold, red and wood.</summary>
    static Canvas Drawn(Ramp ramp, string rows, int top) => Blank().Stamp(Canvas.FromText(rows, mark => mark switch
    {
        '#' => ink,
        'G' => gold[4],
        'g' => gold[2],
        'o' => fire[2],
        'r' => red[2],
        'w' => wood[2],
        _ => ramp[mark - '0'],
    }), 1, top);

    /// <summary>
    /// Draws head and shoulders over what the canvas already holds, with x as the middle and top as
    /// the upper end of the hair. Sizes below 1 shrink the figure towards that point.
    /// </summary>
    static Canvas Bust(Canvas canvas, int x, int top, Ramp clothes, Ramp hair, double size = 1)
    {
        // Cut to a whole row for the dots: size 1 with top 1 gives row 6, size 0.8 with top 3
        // gives row 7.
        int eyes = top + (int)(5.5 * size);
        // The figure gets a canvas of its own, so that it can be trimmed without cutting into
        // figures already drawn. The face covers the lower part of the hair and leaves a rim above
        // and beside it. The eyes keep their distance of 3 pixels at any size.
        Canvas bust = Blank().Ball(x, top + 14 * size, 6 * size, 5.5 * size, clothes)
            .Ball(x, top + 4 * size, 4.6 * size, 4 * size, hair)
            .Ellipse(x, top + 6 * size, 3.4 * size, 3.1 * size, skin[3])
            .Dot(x - 2, eyes, ink).Dot(x + 1, eyes, ink);
        // Stops at the middle of the ball of clothes, so just its upper half shows as shoulders:
        // with size 1 and top 1, rows 1 to 14 are kept. Row 0 stays free. Clear pixels leave the
        // canvas as it was, which keeps an earlier figure visible around this one.
        return canvas.Paint((px, py) => py > 0 && py < top + 14 * size ? bust[px, py] : clear);
    }

    /// <summary>
    /// The gold shape goes first and the smaller field over it, which leaves a gold rim. The last
    /// polygon darkens the right half from x = 8, away from the light.
    /// </summary>
    static Canvas Shield(Ramp field) => Blank().Polygon(gold[2], (2, 1), (14, 1), (14, 10), (8, 15.6), (2, 10))
        .Polygon(field[2], (3, 2), (13, 2), (13, 9.5), (8, 14), (3, 9.5))
        .Polygon(field[1], (8, 2), (13, 2), (13, 9.5), (8, 14));

    /// <summary>
    /// Three parallel lines, light to dark, form the blade. The guard is drawn after blade and grip
    /// because it crosses the place where they meet.
    /// </summary>
    static Canvas Sword() => Blank()
        .Line(5, 9, 13, 1, steel[4]).Line(6, 9, 14, 1, steel[3]).Line(6, 10, 14, 2, steel[2])
        .Line(2, 13, 4, 11, wood[3]).Line(3, 13, 5, 11, wood[2]).Line(3, 8, 7, 12, gold[3]).Line(3, 9, 6, 12, gold[1])
        .Rect(1, 13, 2, 2, gold[2]);

    /// <summary>
    /// Colours a gear for Ellipse, which passes the place inside the shape as -1 to 1 in both
    /// directions.
    /// </summary>
    static Rgba Cog(double u, double v)
    {
        double radius = Math.Sqrt(u * u + v * v);
        // Leaves a hole up to 0.3, then a full ring up to 0.72. Beyond that the cosine is positive
        // eight times per turn, which gives eight teeth of 22.5 degrees with gaps as wide, one
        // tooth pointing right.
        bool solid = radius > 0.3 && (radius < 0.72 || Math.Cos(8 * Math.Atan2(v, u)) > 0);
        // The sum grows towards the lower right, so the light falls from the upper left: u = v =
        // -0.4 gives -0.8 and steel[4], the middle steel[3], u = v = 0.3 gives 0.6 and steel[2].
        return solid ? steel[u + v < -0.5 ? 4 : u + v < 0.4 ? 3 : 2] : clear;
    }

    /// <summary>
    /// Lists 2 * points corners clockwise from the top, on the outer and inner radius in turn. Sine
    /// goes to x and minus cosine to y because y grows downwards. Star(8, 8, 7.6, 2.6, 4) starts at
    /// (8, 0.4), steps in to about (9.84, 6.16) at 45 degrees, then out to (15.6, 8).
    /// </summary>
    static (double, double)[] Star(double x, double y, double outer, double inner, int points) =>
    [
        .. Enumerable.Range(0, 2 * points)
            .Select(i => (angle: i * Math.PI / points, radius: i % 2 == 0 ? outer : inner))
            .Select(tip => (x + tip.radius * Math.Sin(tip.angle), y - tip.radius * Math.Cos(tip.angle))),
    ];
}
