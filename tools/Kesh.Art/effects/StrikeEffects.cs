/*
 * Builds the attacks that start left of the middle and reach right. Spread drives the front
 * forward quickly, while decay, 0 at first, later pulls the rear after it and feeds Erode. InCone
 * scatters particles for the jets and blasts, and Slash serves both sword strokes. Where an attack
 * has several colours, each layer is tinted before the next gathers heat.
 */
namespace Kesh.Art;

/// <summary>Blows that land in front of the caster, who stands to the left.</summary>
static class StrikeEffects
{
    public static Effect[] all =>
    [
        new("cleave", 48, 5, f => Slash(f).Tint(steel)),
        new("hellfire", 64, 8, f => Jet(f, 21).Tint(violet).Sparks(9, 22, 1.8, (-26 + 34 * f.spread, 0)).Tint(red)),
        new("grenade", 64, 8, Grenade),
        new("dragon-breath", 64, 8, f => Jet(f, 20).Tint(fire)),
        new("hydro-blast", 64, 8, HydroBlast),
        new("thunder-slash", 48, 6, f => Slash(f).Tint(blue)
            .Swarm(3, m => f.Jag((-6, 0), Offset.Polar(m.share * 0.45 - 0.15, 20), 1.6, f.index + (int)(m.luck * 9)))
            .Erode(f.decay).Tint(gold)),
        new("thunder-bolt", 64, 7, ThunderBolt),
        new("wind-blast", 64, 7, f => f
            .Swarm(3, m => f.Crescent((-30 + 32 * f.spread * (0.4 + m.share), 0), 12 + 20 * m.share, 5, -0.2, 0.4))
            .Swarm(7, m => f.Streak(InCone(f, m, 24) - (12 * f.spread, 0), InCone(f, m, 24), 0.4, 1.3))
            .Erode(f.decay * 0.8).Tint(teal)),
        new("terra-punch", 64, 7, TerraPunch),
    ];

    /// <summary>
    /// The sweep opens from 0.3 to 0.6 turns by time 0.2. Decay then moves the start forward by as
    /// much as it shortens the span, so the leading end stays at 0.3 while the tail catches up.
    /// </summary>
    static EffectFrame Slash(EffectFrame f) => f
        .Crescent((-6, 0), 21 + 3 * f.spread, 12 - 8 * f.time, -0.3 + 0.2 * f.decay,
            Math.Min(0.6, 0.3 + f.time * 1.5) - 0.2 * f.decay, 1.35)
        .Crescent((-8, 0), 13, 3, -0.25 + 0.3 * f.time, 0.3, 0.8).Erode(f.decay * 0.6);

    static Offset InCone(EffectFrame f, Mote m, double width)
    {
        // Share spaces the particles along the cone, and even the first moves, at 15% of the
        // spread.
        double along = (0.15 + 0.85 * m.share) * f.spread;
        // Height grows with distance, which makes the cone. At full spread, share 0.5 gives along
        // 0.575, so x is 2.75 and a width of 24 allows up to 13.8 for a side of 1.
        return (-26 + 50 * along, m.side * width * along);
    }

    /// <summary>
    /// The rear of the core stays at the mouth until decay starts, then follows the front, so the
    /// jet seems to leave its source.
    /// </summary>
    static EffectFrame Jet(EffectFrame f, double width) => f
        .Swarm(30, m => f.Blob(InCone(f, m, width), 3.5 + 6 * m.share * f.spread, 1.1 - 0.3 * m.share))
        .Streak((-28 + 40 * f.decay, 0), (-26 + 40 * f.spread, 0), 2, 11 * f.spread, 1.3).Erode(0.08 + f.decay * 0.8);

    static void Grenade(EffectFrame f)
    {
        // Smoke is tinted first, which clears the heat, so the fire lies over it and erodes on its
        // own.
        f.Swarm(8, m => f.Blob(Offset.Polar(m.share + 0.05, 21 * f.spread), 6 + 4 * m.luck, 0.6))
            .Erode(f.decay * 0.45).Tint(stone, 0.85);
        ImpactEffects.Puff(f, 26).Erode(f.decay * 0.4).Sparks(11, 31, 2).Tint(fire);
    }

    static void HydroBlast(EffectFrame f)
    {
        Offset head = (-24 + 40 * f.spread, 0);
        // The last drops join after Erode and so stay whole while the jet breaks up.
        f.Streak((-27 + 40 * f.decay, 0), head, 4, 11, 0.65).Crescent(head - (6, 0), 19, 9, -0.27, 0.54, 1.3)
            .Swarm(9, m => f.Streak(InCone(f, m, 9) - (8, 0), InCone(f, m, 9), 0.5, 1.6, 1.5))
            .Erode(f.decay * 0.7).Swarm(12, m => f.Blob(InCone(f, m, 28), 2.6 - f.time)).Tint(water);
    }

    static void ThunderBolt(EffectFrame f)
    {
        // Same ends and seed as the gold bolt below, so both take the same zigzag and this wider
        // one shows as a blue glow around it.
        f.Jag((-28, 0), (14, 0), 6.5, f.index, 0.6).Ring((12, 0), 17 * f.spread, 2, 0.8).Erode(f.decay).Tint(blue, 0.8);
        f.Jag((-28, 0), (14, 0), 3.4 - 2 * f.time, f.index, 1.6).Blob((12, 0), 10 - 12 * f.time, 1.6)
            .Swarm(5, m => f.Jag((12, 0), Offset.Polar(m.share + f.time, 17) + (12, 0), 1.3, f.index))
            .Erode(f.decay).Tint(gold);
    }

    static void TerraPunch(EffectFrame f)
    {
        // The fist stands at -12, -2 and then 8, arriving in the third frame, which is when the
        // sparks start.
        Offset fist = (Math.Min(8, -12 + 10 * f.index), 0);
        f.Swarm(12, m => f.Blob(InCone(f, m, 16), 4 + 4 * m.share, 0.7)).Erode(f.decay * 0.6).Tint(sand, 0.8);
        if (f.index >= 2) f.Sparks(9, 20, 2.4, (11, 0)).Tint(gold);
        if (f.index >= 4)
        {
            // Chunks fly out and shrink as decay grows: about 9 pixels out at radius 4.7 in the
            // fifth frame, 19 out at 2.2 in the seventh.
            f.Swarm(7, m => f.Boulder(fist + Offset.Polar(m.share, 24 * f.decay), 7 - 6 * f.decay, earth, m.luck));
            return;
        }
        // Boulders are stamped at once, so the later, smaller stones lie over the fist and the
        // fist over the stone behind it.
        f.Boulder(fist - (11, 0), 6, earth).Boulder(fist, 10, earth)
            .Swarm(4, m => f.Boulder(fist + (8, 20 * m.share - 7), 3.8, earth)).Boulder(fist + (1, -8), 4, earth);
    }
}
