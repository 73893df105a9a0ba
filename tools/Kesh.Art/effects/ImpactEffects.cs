/*
 * Builds the short flashes that play once on a target. Spread throws shapes outwards, time shrinks
 * them and decay feeds Erode, which breaks up what is left. Puff serves several hits and
 * StrikeEffects' grenade, while Thrown gives drops, stones and bubbles their flight.
 */
namespace Kesh.Art;

/// <summary>What flashes on whoever is hit.</summary>
static class ImpactEffects
{
    /// <summary>
    /// Radii may run below 0 to end a shape early: in the four frames of hit, the blob goes 5, 2
    /// and is then gone, and the twinkle lasts one frame longer.
    /// </summary>
    public static Effect[] all =>
    [
        new("hit", 32, 4, f => f.Twinkle(default, 13 - 20 * f.time, 1.6).Blob(default, 5 - 12 * f.time, 1.8)
            .Sparks(7, 15, 2).Tint(gold)),
        new("hit-fire", 32, 6, f => Puff(f, 14).Sparks(6, 15, 1.5).Tint(fire)),
        new("hit-water", 32, 6, f => Splash(f).Ring(default, 11 * f.spread, 2 - 2 * f.time, 0.8).Tint(water)),
        new("hit-energy", 32, 5, f => f.Ring(default, 13 * f.spread, 3 - 2.4 * f.time, 1.1).Erode(f.decay * 0.7)
            .Twinkle(default, 15 - 16 * f.time, 1.5).Tint(blue)),
        new("hit-dark", 32, 6, f => f.Swarm(3, m => f.Crescent(default, 6 + 9 * f.spread, 6, m.share + f.time / 2, 0.3))
            .Blob(default, 8 - 9 * f.time).Erode(f.decay * 0.7).Tint(violet).Haze(default, 5 - 6 * f.time, ink)),
        new("hit-holy", 32, 6, f => f.Twinkle(default, 15 - 15 * f.time, 1.7)
            .Ring((0.5, 0.5), 8 * f.spread, 1.6 - 1.6 * f.time)
            .Swarm(6, m => f.Twinkle(Offset.Polar(m.share + 0.08, 12 * f.spread), 3.5 - 2 * f.time)).Tint(gold)),
        new("hit-earth", 32, 6, f => Puff(f, 12).Tint(sand, 0.85)
            .Swarm(5, m => f.Boulder(Thrown(f, m), 3.4 - 2.4 * f.time, earth, m.luck + f.time))),
        new("hit-poison", 32, 6, f => Puff(f, 11).Tint(violet, 0.85)
            .Swarm(6, m => f.Ring(Thrown(f, m), 2.2 - f.time, 1, 0.9)).Tint(grass)),
    ];

    /// <summary>A billowing ball that swells, hollows and breaks up.</summary>
    public static EffectFrame Puff(EffectFrame f, double radius) => f
        .Swarm(7, m => f.Blob(Offset.Polar(m.share, radius * 0.58 * f.spread), radius * (0.32 + 0.14 * m.luck)))
        .Blob(default, radius * (0.3 + 0.45 * f.spread) * (1 - f.decay), 1.6 - f.time).Erode(f.decay * 0.8);

    /// <summary>
    /// The core is gone from half time on, leaving the drops, which are drawn along the outer 30%
    /// of their path.
    /// </summary>
    static EffectFrame Splash(EffectFrame f) => f.Blob(default, 7 - 14 * f.time, 1.4)
        .Swarm(9, m => f.Streak(Thrown(f, m) * 0.7, Thrown(f, m), 0.5, 2.6 - 1.6 * f.time, 1.1));

    /// <summary>
    /// The second term acts as gravity: it lifts by about 1.1 pixels at time 0.35, is back to 0 at
    /// 0.7 and pulls down after that.
    /// </summary>
    static Offset Thrown(EffectFrame f, Mote m) =>
        Offset.Polar(m.share, (9 + 3 * m.luck) * f.spread) + (0, 9 * f.time * (f.time - 0.7));
}
