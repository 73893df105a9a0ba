/*
 * Builds the strips that play once over a healed or summoned figure. Ripple lays a spreading ring
 * at the feet, and Rising places the motes that lift away from it. Both leave the colouring to the
 * caller's Tint.
 */
namespace Kesh.Art;

/// <summary>What plays once on whoever is healed or summoned.</summary>
static class BlessingEffects
{
    public static Effect[] all =>
    [
        new("heal", 48, 9, f => Ripple(f).Swarm(6, m => f.Plus(Rising(f, m), (int)(3.6 - 2.4 * f.decay))).Tint(teal)),
        new("water-restore", 48, 9, f => Ripple(f)
            .Swarm(2, m => f.Crescent((0, 11 - 26 * f.time + 10 * m.share), 14, 6, f.time * 1.5 + m.share, 0.5, 1.1,
                0.4))
            .Erode(f.decay * 0.7).Swarm(6, m => f.Flame(Rising(f, m), 2.6 - 1.5 * f.decay, 4)).Tint(water)),
        new("regrow", 48, 9, f => Ripple(f).Tint(moss).Swarm(7, m => f.Place(Leaf(m.side < 0), Rising(f, m)))),
        new("summon", 48, 9, f => Ripple(f).Streak((0, 10), (0, -14), 10 - 14 * f.time, 8 - 12 * f.time, 1.4)
            .Swarm(8, m => f.Twinkle(Rising(f, m), 4 - 3 * f.decay)).Tint(violet, 0.9)),
    ];

    public static Canvas Leaf(bool leansLeft)
    {
        Canvas leaf = new Canvas(7, 6).Rect(3, 1, 3, 2, grass[4]).Rect(2, 2, 3, 2, grass[3]).Dot(1, 4, grass[2])
            .Outlined(pine[1]);
        return leansLeft ? leaf.Mirrored() : leaf;
    }

    /// <summary>
    /// Erode acts only on the heat gathered so far, so motes added afterwards stay whole.
    /// </summary>
    static EffectFrame Ripple(EffectFrame f) =>
        AuraEffects.FootRing(f, 6 + 13 * f.spread, 2.2 - 1.4 * f.time).Erode(f.decay * 0.8);

    /// <summary>
    /// Uses the frame's time, not the mote's age, which would wrap and drop motes back down partway
    /// through the strip.
    /// </summary>
    static Offset Rising(EffectFrame f, Mote m) =>
        (m.share * 30 - 12.5, 14 - 16 * (m.share * 2.6 % 1) - 18 * f.time);
}
