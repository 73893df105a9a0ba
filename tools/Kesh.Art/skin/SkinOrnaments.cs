/*
 * Draws the interface pieces that are shown at one size, such as the tick box, the joystick and
 * the quest marks. All pairs a file name with a picture, drawing simple ones in place and leaving
 * the rest to the helpers below it. SkinStudio.Produce saves them in the same folder as those of
 * SkinPatches, so a name must be free in both lists.
 */
namespace Kesh.Art;

/// <summary>The parts of the interface that are shown whole.</summary>
static class SkinOrnaments
{
    /// <summary>
    /// Sets both the number of pictures in the sheet and the turn between them, 7.5 degrees
    /// clockwise from the top. Frame 0 is shaded all over, frame 12 is clear in its upper right
    /// quarter, and frame 47 keeps a last sliver.
    /// </summary>
    const int cooldownFrames = 48;

    public static IEnumerable<(string, Canvas)> All() =>
    [
        ("checkbox", Box()),
        ("checkbox-on", Box().Line(2, 4, 4, 6, gold[3]).Line(4, 6, 7, 3, gold[3])
            .Line(2, 5, 4, 7, gold[2]).Line(4, 7, 7, 4, gold[2])),
        ("arrow-down", Canvas.FromText("33333\n.222.\n..1..", shade => gold[shade - '0'])),

        // Its top two rows cover the bubble's rim.
        ("bubble-arrow", Canvas.FromText(".wwwww.\n#wwwww#\n.#www#.\n..#w#..\n...#...", c => c == '#' ? ink : white)),
        ("joystick", JoystickRing()),
        ("joystick-knob", new Canvas(24, 24).Ellipse(12, 12, 11, 11, gold[1]).Ball(12, 12, 10, 10, gold)
            .Ellipse(12, 12, 7.5, 7.5, gold[0]).Ball(12, 12, 6.5, 6.5, wood).Outlined(ink)),
        ("quest-offered", QuestMark(gold, ".####.\n##..##\n##..##\n...##.\n..##..\n..##..\n......\n..##..\n..##..")),
        ("quest-done", QuestMark(teal, "..##..\n.####.\n.####.\n.####.\n..##..\n..##..\n......\n..##..\n..##..")),
        ("cooldown", Canvas.Sheet(cooldownFrames, Enumerable.Range(0, cooldownFrames).Select(Cooldown))),
    ];

    static Canvas Box() => new Canvas(10, 10).Rect(1, 0, 8, 10, slate[4]).Rect(0, 1, 10, 8, slate[4])
        .Rect(1, 1, 8, 8, ink).Rect(2, 2, 7, 7, slate[0]);

    // A badge, since a bare sign gets lost among roofs and awnings.
    static Canvas QuestMark(Ramp ramp, string sign) => new Canvas(20, 20)
        .Polygon(ramp[2], (6, 14), (14, 14), (10, 19))
        .Ellipse(10, 9, 7.5, 7.5, ramp[2]).Ellipse(10, 8.5, 6.5, 7, ramp[4]).Ellipse(10, 9, 6.5, 6.5, ramp[3])
        .Stamp(Canvas.FromText(sign, _ => ink), 7, 4).Outlined(ink);

    static Canvas JoystickRing()
    {
        // Multiplying by 30 turns the distance back into pixels, so the cases are rings counted
        // from the centre; u + v below 0 is the upper left, the lit side.
        Canvas ring = new Canvas(64, 64).Ellipse(32, 32, 30, 30, (u, v) => (30 * Math.Sqrt(u * u + v * v)) switch
        {
            > 29 => ink,
            > 27 => wood[u + v < 0 ? 4 : 2],
            > 26 => ink,
            _ => slate[0].Faded(0.55),
        });
        foreach ((int x, int y) in new[] { (1, 0), (-1, 0), (0, 1), (0, -1) })
        {
            (double, double) At(int along, int across) => (32 + x * along + y * across, 32 + y * along + x * across);
            // For (1, 0) the tip is at (55, 32) and the base at x 50, inside the inner ink line at
            // 26.
            ring.Polygon(gold[2], At(23, 0), At(18, 5), At(18, -5));
        }
        return ring;
    }

    /// <summary>A shade that a clock's hand wipes away.</summary>
    static Canvas Cooldown(int frame) => new Canvas(32, 32).Paint((x, y) =>
        0.5 + Math.Atan2(15.5 - x, y - 15.5) / Math.Tau >= (double)frame / cooldownFrames ? ink.Faded(0.72) : clear);
}
