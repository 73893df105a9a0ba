/*
 * Builds the effects drawn around a 48-pixel figure, apart from the smaller stunned stars. Each
 * entry pairs a name, size and frame count with a delegate that Effect.Strip runs once per frame.
 * Within a delegate, shapes gather heat until Tint paints and clears it, while Haze, Place,
 * Boulder and Spike go straight onto the picture, so the order of a chain is the order of the
 * layers. The helpers below share the levels of the feet and the head, and BlessingEffects borrows
 * FootRing.
 */
namespace Kesh.Art;

/// <summary>Loops drawn over a person. The longer one lasts, the less it covers.</summary>
static class AuraEffects
{
    /// <summary>
    /// Heights from the middle of the frame, with y growing downwards: in a 48-pixel frame the feet
    /// are at row 36 and the overhead ring at row 5.
    /// </summary>
    const double feet = 12, overhead = -19;

    /// <summary>
    /// A loop joins up only where the state at time 1 matches the one at time 0. Thunder-speed
    /// makes 2.5 turns with two motes half a turn apart, so each ends where the other began.
    /// </summary>
    public static Effect[] all =>
    [
        new("level-up", 48, 10, f => FootRing(f, 14 + f.Sway(), 2.2)
            .Swarm(8, m => f.Streak(Rising(m, 16), Rising(m, 16) + (0, 9), 1.6 * m.swell, 0.2, 1.4))
            .Swarm(5, m => f.Twinkle(Rising(m, 19), 4.5 * m.swell)).Tint(gold)),
        new("war-cry", 48, 8, f => FootRing(f, 8 + 10 * f.time, 2 - 1.4 * f.time)
            .Swarm(4, m => Chevron(f, Rising(m, 16), 3.5 * m.swell)).Tint(fire)),
        new("barrier", 48, 10, f => Bubble(f, blue, 18).Crescent(default, 19, 3, f.time, 0.3)
            .Crescent(default, 19, 3, f.time + 0.5, 0.3).Tint(blue)),
        new("blood-pact", 48, 10, f => FootRing(f, 12, 1.4, 0.5)
            .Swarm(6, m => f.Flame(Rising(m, 14), 2.6 * m.swell, 5 * m.swell, 0, 0.6)).Tint(red)),
        new("vigor", 48, 12, f => f.Swarm(4, m => f.Plus(Rising(m, 16), (int)(2.9 * m.swell))).Tint(rose)),
        new("sprint", 48, 6, f => f.Swarm(6, m =>
            f.Blob(((m.share < 0.5 ? -1 : 1) * (4 + 10 * m.age), feet - 4 * m.age),
            3.6 * m.swell, 0.9)).Tint(bone, 0.85)),
        new("thunder-speed", 48, 6, f => f.Swarm(2, m => f.Jag(Offset.Polar(f.time * 2.5 + m.share, 13),
            Offset.Polar(f.time * 2.5 + m.share + 0.16, 15), 1.1, f.index)).Tint(gold)),
        new("wings-run", 48, 8, Wings),
        new("earth-armor", 48, 12, f => f.Swarm(4, m =>
        {
            // A quarter turn per loop suffices, because the four stones stand a quarter turn apart
            // and each ends where the next one started.
            Offset at = Offset.Polar(m.share + f.time / 4, 14, 0.4) + (0, 3);
            // Stones on the far side of the orbit are left out, as Place would put them over the
            // body. At time 0 the one at share 0.75 sits at (0, -2.6) and is skipped; the one at
            // 0.25 sits at (0, 8.6) and is drawn.
            if (!IsBehind(at, 3)) f.Boulder(at, 3.4, earth);
        })),
        new("water-prison", 48, 10, f => Bubble(f, water, 18, 1 + 0.06 * f.Sway())
            .Haze(default, 17, water[2].Faded(0.25))
            .Swarm(5, m => f.Ring(Rising(m, 11) * 0.8, 2 * m.swell, 0.9)).Tint(water)),
        new("nature-power", 48, 12, f => FootRing(f, 13, 1.2, 0.8).Tint(grass, 0.8).Swarm(4, m =>
        {
            // Age drives both turn and height, so a leaf circles once while climbing from 12 to
            // -16.
            Offset at = Offset.Polar(m.age + m.share, 13, 0.2) + (0, feet - 28 * m.age);
            f.Place(BlessingEffects.Leaf(at.x < 0), at);
        })),
        new("burning", 48, 8, f => f.Swarm(6, m => f.Flame((m.share * 19 - 8, feet - 13 * m.age), 4 * m.swell,
            10 * m.swell, m.side * 2)).Tint(fire, 0.9)),
        new("poisoned", 48, 12, f => f.Swarm(4, m => f.Ring(Rising(m, 11), 1 + 2 * m.age, 1.1, 1.3)).Tint(grass)
            .Swarm(3, m => f.Blob(Rising(m, 13), 3.2 * m.swell, 0.8)).Tint(violet)),
        new("chilled", 48, 12, f => f.Swarm(5, m => f.Spike((m.share * 20 - 8, feet + 2), 2.2, 4 + 5 * m.luck, water))
            .Swarm(5, m => f.Twinkle((m.share * 30 - 12, -18 + 24 * m.age), 2.6 * m.swell)).Tint(water)),
        new("snared", 48, 6, f => f.Swarm(3, m => FootRing(f, 8 + 0.6 * f.Sway(m.share), 1.4, 0.9, 9 * m.share))
            .Streak((8, 11), (15, 15), 1.1, 1.1, 0.8).Tint(earth).Spike((15, 17), 1.6, 7, wood)),
        new("hexed", 48, 10, f => FootRing(f, 12, 1.3, 0.6).Swarm(3, m => f.Flame(
            Offset.Polar(m.share + f.time / 3, 12, 0.3) + (0, -11), 2.8, 6, f.Sway())).Tint(violet)),
        new("vip", 48, 16, f => f.Swarm(3, m => f.Twinkle(Rising(m, 17), 2.6 * m.swell)).Tint(gold, 0.9)),
        new("blessed", 48, 16, f => f.Ring((0, overhead + 0.6 * f.Sway()), 5, 1.1, 1.2, 0.4).Tint(gold, 0.85)),
        new("jailed", 48, 8, f => f.Swarm(4, m => f.Ring((3 + 10 * m.share, feet + 2 * m.share), 1.3, 0.8, 0.7))
            .Tint(steel).Place(new Canvas(10, 10).Ball(5, 5, 4, 4, stone).Outlined(ink), (15, feet))
            .Twinkle((13, feet - 2), 2 * f.Sway()).Tint(steel)),
        new("offender", 48, 12, f => Flag(f, gold, 2)),
        new("murderer", 48, 12, f => Flag(f, red, 4)),
        new("killer", 48, 12, f => Flag(f, violet, 6)
            .Swarm(4, m => f.Flame((m.share * 30 - 11, feet - 9 * m.age), 2 * m.swell, 5 * m.swell, 0, 0.6))
            .Tint(red, 0.8)),
        new("stunned", 16, 6, f => f.Ring(default, 5.5, 0.7, 0.6, 0.45).Tint(gold, 0.5)
            .Swarm(3, m => f.Twinkle(Offset.Polar(m.share + f.time / 3, 5.4, 0.45), 2.2, 1.3)).Tint(gold)),
    ];

    /// <summary>A ring on the ground, broken where the legs stand in front of it.</summary>
    public static EffectFrame FootRing(EffectFrame f, double radius, double width, double peak = 1, double lift = 0) =>
        f.Ring((0, feet - lift), radius, width, peak, 0.4).Cut(at => IsBehind(at, feet - lift));

    /// <summary>
    /// Smaller y is farther away on the ground, so this picks the part of a ring above its middle
    /// line and within the ten columns of the legs.
    /// </summary>
    static bool IsBehind(Offset at, double level) => Math.Abs(at.x) < 5 && at.y < level;

    /// <summary>
    /// The column depends on share alone, so a mote climbs straight up, and Floor plus 0.5 puts it
    /// on a pixel centre. Four motes with a half width of 16 get the columns -14.5, -5.5, 4.5 and
    /// 13.5. The jump from -17 back to 12 goes unseen where the caller scales the shape by swell,
    /// which is 0 at both ends.
    /// </summary>
    static Offset Rising(Mote m, double halfWidth) =>
        (Math.Floor((m.share * 2.3 - 0.9) * halfWidth) + 0.5, feet - 29 * m.age);

    /// <summary>
    /// Both strokes run down and outwards from the tip, so it points up. At an arm of 0 Streak
    /// draws nothing.
    /// </summary>
    static void Chevron(EffectFrame f, Offset tip, double arm) =>
        f.Streak(tip, tip + (-arm, arm), arm / 2.4, arm / 3, 0.8)
            .Streak(tip, tip + (arm, arm), arm / 2.4, arm / 3, 0.8);

    /// <summary>
    /// The haze is painted at once and so lies beneath the rim and the highlight at the upper left.
    /// It ends in Tint, so shapes chained after it need a Tint of their own.
    /// </summary>
    static EffectFrame Bubble(EffectFrame f, Ramp ramp, double radius, double squash = 1) => f
        .Haze(default, radius, ramp[3].Faded(0.18), squash).Ring(default, radius, 1.2, 0.8, squash)
        .Crescent(default, radius - 3, 2.5, 0.53, 0.19, 1.5).Tint(ramp, 0.85);

    /// <summary>
    /// The beads move one gap per loop, so each takes the next one's place. Cut comes after both
    /// shapes and hides beads as well as ring behind the legs.
    /// </summary>
    static EffectFrame Flag(EffectFrame f, Ramp ramp, int beads) => f
        .Swarm(beads, m => f.Blob(Offset.Polar(m.share + f.time / beads, 11, 0.4) + (0, feet), 2, 0.9))
        .Ring((0, feet), 11, 1.1, 0.6, 0.4).Cut(at => IsBehind(at, feet)).Tint(ramp, 0.75);

    static void Wings(EffectFrame f)
    {
        foreach (int side in (int[])[-1, 1])
        {
            Offset shoulder = (side * 7, -1);
            // A turn of -0.25 is straight up, and side fans the feathers outwards from there. At
            // rest the first leans out by 0.11 turns and is 14 long; the last leans 0.305, just
            // below level, and is 8 long.
            f.Swarm(4, m => f.Streak(shoulder, shoulder + Offset.Polar(
                -0.25 + side * (0.11 + 0.26 * m.share + 0.04 * f.Sway()), 14 - 8 * m.share), 1, 2, 1.4));
        }
        // One Tint after both sides lets the wings share a single layer of heat.
        f.Tint(teal, 0.85);
    }
}
