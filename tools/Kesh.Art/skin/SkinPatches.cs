/*
 * Draws the stretchable pictures of the interface, from windows to buttons, fields and bars. Patch
 * is the core: it colours each pixel by its distance from the nearest edge, with a Rim near the
 * edge and the face further in. States turns four pictures into the named entries of one control,
 * and Button, Field, Tab and Crossed supply such pictures. All gathers the results for SkinStudio
 * to save.
 */
namespace Kesh.Art;

/// <summary>Backgrounds that stretch. The game cuts each in thirds and keeps the corners as they are.</summary>
static class SkinPatches
{
    /// <summary>One line round a patch: its colour along the top and left, and along the bottom and right.</summary>
    readonly record struct Rim(Rgba lit, Rgba shaded)
    {
        /// <summary>
        /// Lets a bare colour stand for a rim that is the same on all four sides, so Patch(6, ink,
        /// ink) is an ink face with one ink rim.
        /// </summary>
        public static implicit operator Rim(Rgba colour) => new(colour, colour);
    }

    public static IEnumerable<(string, Canvas)> All() =>
    [
        ("window", Window()),
        ("title-bar", new Canvas(9, 9).Rect(0, 0, 9, 9, wood[1]).Rect(0, 0, 9, 1, wood[0]).Rect(0, 6, 9, 1, wood[0])
            .Rect(0, 7, 9, 1, gold[1]).Rect(0, 8, 9, 1, slate[0])),
        ("plate", Patch(12, slate[0].Faded(0.86), ink, new Rim(wood[3], wood[2]))),
        ("inset", Patch(9, slate[0], new Rim(ink, slate[2]))),
        ("tooltip", Patch(9, slate[0], ink, new Rim(gold[2], gold[1]))),
        ("bubble", Patch(12, white, ink, new Rim(white, bone[3]))),
        ("divider", new Canvas(3, 3).Rect(0, 1, 3, 1, slate[2])),
        ("slot", Patch(12, slate[0], ink, new Rim(slate[3], slate[2]), new Rim(ink, slate[0]))),
        ("slot-over", Patch(12, white.Faded(0.1), clear, new Rim(steel[3], steel[2]))),
        ("slot-selected", Patch(12, clear, clear, new Rim(gold[4], gold[2]))),
        ("scroll-track", Patch(6, ink, ink)),
        ("scroll-thumb", Patch(6, wood[3], ink, new Rim(wood[4], wood[2]))),
        ("bar", Patch(6, slate[0], ink)),
        ("bar-health", Fill(red)),
        ("bar-mana", Fill(blue)),
        ("bar-experience", Fill(violet)),
        ("bar-cast", Fill(gold)),
        .. Button("button", wood),
        .. Button("primary", pine),
        .. Button("danger", red),
        .. Button("icon-button", slate),
        .. States("close", Crossed(red[2]), Crossed(red[3]), Crossed(red[1]), Crossed(slate[2])),
        .. States("field", Field(slate[3]), Field(steel[1]), Field(gold[2]), Field(slate[2])),
        .. States("tab",
            Tab(slate[1], slate[3]), Tab(slate[2], slate[4]), Tab(wood[1], gold[2]), Tab(slate[0], slate[2])),
        .. States("row", Patch(9, clear), Patch(9, slate[2], slate[2]), Patch(9, wood[1], gold[1]), Patch(9, clear)),
    ];

    /// <summary>
    /// The four canvases have the same type, so only their order tells the states apart. The
    /// suffixes end up in the file names, as in button-over.png.
    /// </summary>
    static (string, Canvas)[] States(string name, Canvas normal, Canvas over, Canvas down, Canvas disabled) =>
        [(name, normal), (name + "-over", over), (name + "-down", down), (name + "-disabled", disabled)];

    /// <summary>
    /// Pressing turns the light round: the gold rim is darker along the top and left, and a second
    /// rim of ramp[0] there makes the face look sunk. The disabled picture ignores the ramp, so
    /// buttons share it.
    /// </summary>
    static (string, Canvas)[] Button(string name, Ramp ramp) => States(name,
        Patch(12, ramp[2], ink, new Rim(ramp[3], ramp[1])).Dot(2, 1, ramp[4]).Dot(1, 1, ramp[4]).Dot(1, 2, ramp[4]),
        Patch(12, ramp[3].Faded(0.6).Over(ramp[2]), ink, new Rim(gold[3], gold[1])),
        Patch(12, ramp[1], ink, new Rim(gold[1], gold[2]), new Rim(ramp[0], ramp[1])),
        Patch(12, slate[1], slate[0], slate[2]));

    static Canvas Field(Rgba rim) => Patch(9, slate[0], rim, new Rim(ink, slate[0]));

    /// <summary>Open at the bottom, where it stands on its page.</summary>
    static Canvas Tab(Rgba face, Rgba rim) => new Canvas(9, 9).Stamp(Patch(9, face, ink, rim), 0, 0)
        .Rect(0, 7, 9, 2, ink).Rect(1, 7, 7, 2, rim).Rect(2, 7, 5, 2, face);

    /// <summary>
    /// The three columns are alike, so stretching the bar sideways does not show.
    /// </summary>
    static Canvas Fill(Ramp ramp) =>
        new Canvas(3, 6).Rect(0, 0, 3, 6, ramp[2]).Rect(0, 0, 3, 1, ramp[3]).Rect(0, 5, 3, 1, ramp[1]);

    /// <summary>Shown at exactly its own size, so the cross is not stretched.</summary>
    static Canvas Crossed(Rgba face) =>
        Patch(11, face, ink, new Rim(red[3], red[1])).Line(3, 3, 7, 7, white).Line(7, 3, 3, 7, white);

    static Canvas Window()
    {
        Canvas frame = Patch(24, slate[1], ink, new Rim(wood[4], wood[2]), new Rim(wood[3], wood[1]), ink);
        Canvas bracket = Canvas.FromText("""
            .#######
            #444433#
            #43322##
            #432###.
            #42#
            #32#
            #3##
            ###
            """, shade => shade == '#' ? ink : gold[shade - '0']);
        // Folding each coordinate at the middle mirrors the one bracket into all four corners: x
        // 22 reads column 1, just as x 1 does.
        return frame.Paint((x, y) => bracket[Math.Min(x, 23 - x), Math.Min(y, 23 - y)]);
    }

    /// <summary>A square with its corner pixels cut off, and rims from the outside in.</summary>
    static Canvas Patch(int size, Rgba face, params Rim[] rims) => new Canvas(size, size).Paint((x, y) =>
    {
        (int near, int far) = (Math.Min(x, y), size - 1 - Math.Max(x, y));
        // In a 12-pixel patch, (1, 5) has near 1 and far 6 and takes the lit side of rims[1]; (10,
        // 5) has near 5 and far 1 and takes the shaded side.
        int depth = Math.Min(near, far);
        if (x % (size - 1) == 0 && y % (size - 1) == 0) return clear;
        // Past the last rim the face shows, so a patch without rims is all face but for its
        // corners. Where near equals far, on the diagonal from lower left to upper right, the
        // shaded colour wins.
        return depth >= rims.Length ? face : near < far ? rims[depth].lit : rims[depth].shaded;
    });
}
