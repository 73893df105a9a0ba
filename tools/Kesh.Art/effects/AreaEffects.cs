/*
 * Defines the area blows as named entries, each with a drawing routine that paints one frame from
 * its time, spread and decay. Simple blows are written in the table, and longer ones have methods
 * of their own. Shock, Cracks and Strewn hold the rings, ground cracks and scattering that several
 * blows share. The order of calls matters: shapes drawn without a colour are followed by the Tint
 * that gives them one.
 */
namespace Kesh.Art;

/// <summary>Blows that spread all round the caster.</summary>
static class AreaEffects
{
    /// <summary>
    /// Each read builds a new array, so a caller that reads it often should keep the result.
    /// </summary>
    public static Effect[] all =>
    [
        new("whirlwind", 96, 7, f => f
            .Swarm(2, m => f.Crescent(default, 32 + 13 * f.spread, 12, m.share + f.time * 1.2, 0.42, 1.3)
                .Crescent(default, 20 + 8 * f.spread, 4, m.share + 0.2 + f.time * 1.2, 0.3))
            .Erode(f.decay * 0.8).Tint(steel)),
        new("nova", 96, 8, f => Shock(f, 41, blue).Sparks(14, 46, 2.2).Twinkle(default, 30 - 80 * f.time, 1.6)
            .Erode(f.decay * 0.6).Tint(blue)),
        new("sanctuary", 96, 12, Sanctuary),
        new("hurricane", 128, 12, Hurricane),
        new("earthquake", 128, 10, Earthquake),
        new("spore-cloud", 96, 10, f => f
            .Swarm(22, m => f.Blob(Strewn(m, 35) * f.spread, 8 + 5 * m.luck, 0.7)).Erode(f.decay * 0.65, 6)
            .Tint(violet, 0.75)
            .Swarm(30, m => f.Blob(Strewn(m, 43) * f.spread, 2.4 * m.swell * (1 - f.decay / 2))).Tint(grass)),
        new("ground-slam", 96, 8, f => Shock(Cracks(f, 7, 30), 41, sand).Erode(0.1 + f.decay * 0.7).Tint(sand)
            .Swarm(10, m => f.Boulder(Strewn(m, 38) * f.spread - (0, 7 * f.Sway() * (1 - f.decay)),
                4.5 - 3.5 * f.decay, stone, m.luck + f.time))),
        new("tidal-wave", 128, 10, TidalWave),
        new("inferno", 128, 10, f => f.Haze(default, 52 * f.spread, fire[0].Faded(0.35 * (1 - f.decay)))
            .Ring((0, 4), 48 * f.spread, 6, 0.7, 0.88)
            .Swarm(24, m => f.Flame(Offset.Polar(m.share, 48 * f.spread, 0.88) + (0, 4), 6.5, 10 + 12 * m.swell,
                m.side * 3, 1.15))
            .Swarm(9, m => f.Flame(Strewn(m, 32) * f.spread, 4 * m.swell, 14 * m.swell, m.side * 2))
            .Erode(0.05 + f.decay * 0.8).Tint(fire)),
    ];

    /// <summary>
    /// Luck sets the distance from 45% of the radius up to all of it: for radius 40, luck 0 gives
    /// 18 and luck 1 gives 40, which leaves the middle open.
    /// </summary>
    static Offset Strewn(Mote m, double radius) => Offset.Polar(m.share, radius * (0.45 + 0.55 * m.luck));

    /// <summary>
    /// The thin inner ring follows the square of spread, so it lags and then catches up: at spread
    /// 0.5 it is at 0.175 of the radius, at 1 it is at 0.7.
    /// </summary>
    static EffectFrame Shock(EffectFrame f, double radius, Ramp ramp) => f
        .Haze(default, radius * f.spread, ramp[3].Faded(0.25 * (1 - f.time)))
        .Ring(default, radius * f.spread, 6 - 3 * f.time, 1.15)
        .Ring(default, radius * f.spread * f.spread * 0.7, 1.4, 0.7);

    /// <summary>
    /// The cracks get their wood tint before the frame is returned, so the caller can go on to draw
    /// and tint its own layer.
    /// </summary>
    static EffectFrame Cracks(EffectFrame f, int count, double radius) => f
        .Swarm(count, m => f.Jag(Offset.Polar(m.share, 7), Offset.Polar(m.share + m.side * 0.04, 8 + radius * f.spread),
            1.7, (int)(m.luck * 99), 0.2)).Tint(wood, 1 - f.decay * 0.8);

    static void Sanctuary(EffectFrame f)
    {
        // The circle grows by frame index, not by spread: 16, 28, 40, then it holds at 44.
        double radius = Math.Min(44, 16 + 12 * f.index);
        f.Haze(default, radius, gold[4].Faded(0.22 * (1 - f.decay)))
            .Ring(default, radius, 2, 1.1).Ring(default, radius * 0.82, 1, 0.8)
            .Swarm(8, m => f.Ring(Offset.Polar(m.share + f.time / 8, radius * 0.82), 3, 1.1))
            .Tint(gold, 1 - f.decay * 0.9)
            .Swarm(12, m => f.Plus(Strewn(m, radius * 0.75) + (0, 6 - 14 * m.age), (int)(3.9 * m.swell)))
            .Tint(teal, 1 - f.decay * 0.7);
    }

    /// <summary>
    /// Share sets place, radius and thickness together, so the crescents widen outwards from 18
    /// towards 63. The square root makes them open early: a quarter of the spread already gives
    /// half the size.
    /// </summary>
    static void Hurricane(EffectFrame f) => f
        .Haze(default, 56 * f.spread, teal[3].Faded(0.15 * (1 - f.decay)))
        .Swarm(11, m => f.Crescent(Offset.Polar(m.share * 4 + f.time, 3), (18 + 45 * m.share) * Math.Sqrt(f.spread),
            3 + 6 * m.share, m.share * 4.2 + f.time * 1.8, 0.42))
        .Erode(f.decay * 0.85).Tint(teal, 0.9)
        .Swarm(12, m => f.Blob(Offset.Polar(m.share + f.time, (24 + 34 * m.luck) * f.spread), 2.4 - f.decay, 0.8))
        .Tint(grass);

    static void Earthquake(EffectFrame f)
    {
        Cracks(f, 9, 50).Ring(default, 55 * f.spread, 7, 0.8).Erode(0.2 + f.decay * 0.5, 5).Tint(sand, 0.8);
        f.Swarm(15, m =>
        {
            // Each spike rises and sinks along half a sine wave. Luck delays it: with luck 0 it is
            // down again at time 0.77, with luck 1 at about 0.96.
            double rise = Math.Sin(Math.Clamp(f.time * 1.3 - m.luck * 0.25, 0, 1) * Math.PI);
            // Odd frames shift the spikes by one unit, which makes them shake.
            f.Spike(Strewn(m, 50) + (f.index % 2, 5), 3 + 3 * rise, 19 * rise, earth, m.side * 3);
        });
    }

    /// <summary>
    /// The crescents form the crest at 47, and blobs run ahead of it as spray, 57 or more from the
    /// centre at full spread.
    /// </summary>
    static void TidalWave(EffectFrame f) => f
        .Haze(default, 52 * f.spread, water[2].Faded(0.4 * (1 - f.decay)))
        .Ring(default, 47 * f.spread, 10, 0.55).Ring(default, 32 * f.spread * f.spread, 2, 0.8)
        .Swarm(16, m => f.Crescent(Offset.Polar(m.share, 47 * f.spread), 4 + 7 * f.spread, 6, m.share - 0.25, 0.55, 1.4)
            .Blob(Offset.Polar(m.share + 0.03, (57 + 4 * m.luck) * f.spread), 2))
        .Erode(f.decay * 0.7, 5).Tint(water);
}
