/*
 * Builds the traps and markers, flattened by one shared squash so that they seem to lie on the
 * ground. Sigil and Jaws each serve an idle trap and its sprung version, which adds flames or
 * sparks and then erodes them. TargetRing serves both ring sizes.
 */
namespace Kesh.Art;

/// <summary>Traps and markers that lie on the ground.</summary>
static class GroundEffects
{
    const double squash = 0.6;

    public static Effect[] all =>
    [
        new("hex-trap", 32, 10, f => Sigil(f, 0.75 + 0.2 * f.Sway()).Tint(violet)),
        new("hex-trap-sprung", 32, 6, f => Sigil(f, 1.3)
            .Swarm(5, m => f.Flame(Corner(m.share) + (0, 2), 3.4, 4 + 7 * f.spread, m.side * 2, 1.1))
            .Erode(f.decay * 0.6).Tint(violet)),
        new("snare-trap", 32, 10, f => Jaws(f, 1).Twinkle((-8, -5), 3 * f.Sway()).Tint(steel)),
        new("snare-trap-sprung", 32, 6, f => Jaws(f, Math.Max(0.1, 0.6 - 0.3 * f.index))
            .Sparks(6, 15, 1.6).Erode(f.decay * 1.5).Tint(gold)),
        new("target-ring", 32, 8, f => TargetRing(f, 13, 4)),
        new("target-ring-large", 96, 8, f => TargetRing(f, 36, 8)),
        new("ground-marker", 32, 6, f => f.Ring(default, 3 + 8 * f.spread, 1.7 - f.time, 1, squash)
            .Streak((-3, -2), (3, 2), 1.3, 1.3).Streak((-3, 2), (3, -2), 1.3, 1.3).Tint(gold)),
    ];

    // Pale, so that the game can colour it for friend or foe.
    static EffectFrame TargetRing(EffectFrame f, double radius, int beads) => f.Ring(default, radius, 1.2, 1.1, squash)
        .Swarm(beads, m => f.Blob(Offset.Polar(m.share + f.time / beads, radius, squash), 2.4, 1.6)).Tint(bone);

    /// <summary>
    /// Turn 0 is the top corner, and turn 1 meets it again, so the four sides in Sigil close into a
    /// diamond.
    /// </summary>
    static Offset Corner(double turn) => Offset.Polar(turn - 0.25, 11, squash);

    static EffectFrame Sigil(EffectFrame f, double glow) => f.Haze(default, 13, violet[0].Faded(0.55), squash)
        .Ring(default, 13, 1.2, glow, squash)
        .Swarm(4, m => f.Streak(Corner(m.share), Corner(m.share + 0.25), 0.9, 0.9, glow))
        .Blob(default, 2.8, glow + 0.3);

    /// <summary>
    /// A gape of 1 is open; the sprung trap passes 0.6, 0.3 and then 0.1.
    /// </summary>
    static EffectFrame Jaws(EffectFrame f, double gape)
    {
        // The added 0.05 keeps the ring's squash, a divisor in Ring, above 0.
        f.Haze((0, 2), 12, shadow, squash * Math.Max(gape, 0.4)).Ring(default, 10, 1.6, 0.5, squash * gape + 0.05)
            .Streak((-13, 0), (13, 0), 1.4, 1.4, 0.4).Tint(stone)
            .Place(new Canvas(8, 6).Ball(4, 3, 3, 2, gold).Outlined(ink));
        // Half a turn's start runs the teeth from the left over the back to the front, so nearer
        // teeth cover farther ones. They grow from 4 to 6.7 pixels as the jaws shut.
        return f.Swarm(10, m => f.Spike(Offset.Polar(m.share + 0.5, 9.5, squash * gape), 1.6, 7 - 3 * gape, steel));
    }
}
