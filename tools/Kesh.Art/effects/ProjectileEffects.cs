/*
 * Builds the looping flight strips, which the game can read as moving right because heads sit
 * right of the middle and trails stream left. Trail and Comet only gather heat, so the caller
 * picks the colour with Tint. Solid sprites such as Arrow and Icicle are separate canvases, placed
 * after the trail is tinted so that they cover it.
 */
namespace Kesh.Art;

/// <summary>Things in flight, pointing right.</summary>
static class ProjectileEffects
{
    /// <summary>
    /// Separate Tint calls give one projectile two ramps: mana-burn paints its helix teal, then
    /// heats the head afresh for violet.
    /// </summary>
    public static Effect[] all =>
    [
        new("arrow", 32, 2, f => f.Streak((-15, 0.5), (-6, 0.5), 0.3, 1 + f.index * 0.6).Tint(bone, 0.5)
            .Place(Arrow(red))),
        new("piercing-arrow", 32, 4, f => Trail(f.Streak((-15, 0.5), (7, 0.5), 0.5, 4.5, 0.8), 4).Tint(teal, 0.85)
            .Place(Arrow(gold)).Twinkle((9, 0), 4 + 2 * f.Sway()).Tint(teal)),
        new("knife", 16, 2, f => f.Place(Knife()).Twinkle((1 + f.index * 3, -1), 2).Tint(steel)),
        new("energy-bolt", 32, 4, f => Comet(f, 5).Twinkle((5, 0), 8 + 2 * f.Sway()).Tint(blue)),
        new("mana-burn", 32, 6, f => Helix(f).Tint(teal).Blob((6, 0), 5 + f.Sway() * 0.6, 1.2).Tint(violet)),
        new("soul-bolt", 32, 4, f => Comet(f, 6.5).Tint(teal).Place(Face(teal[0]), (6, 0))),
        new("smite", 32, 4, f => Trail(f, 5).Streak((-13, 0.5), (6, 0.5), 0.3, 2.5).Ring((5.5, 0.5), 5, 1, 0.7)
            .Twinkle((5, 0), 9 + f.Sway(), 1.4).Tint(gold)),
        new("fireball", 32, 4, f => Comet(f, 5.5).Erode(0.1).Tint(fire)),
        new("great-fireball", 32, 4, f => Comet(f, 10).Erode(0.14).Tint(fire)),
        new("water-gun", 32, 4, f => Trail(f, 6).Streak((-12, f.Sway()), (6, 0), 1.5, 4.5, 0.7)
            .Blob((6.5, -0.5), 4.5, 1.3).Tint(water)),
        new("wind-cut", 32, 4, f => f.Crescent((-4, 0), 14, 6, -0.22, 0.44)
            .Crescent((-8 - f.time * 4, 0), 10, 3, -0.2, 0.4, 0.8).Tint(teal)),
        new("rock", 16, 6, f => f.Boulder(default, 6, earth, f.time)),
        new("venom", 32, 4, f => Trail(f, 5).Streak((-5, f.Sway()), (5, 0), 1.5, 5.5, 0.7).Tint(violet)
            .Streak((-1, 0), (5, 0), 1, 4, 1.5).Tint(grass)),
        new("frost-shard", 32, 4, f => f.Swarm(4, m => f.Twinkle((-3 - 11 * m.age, m.side * 5), 2.5 * m.swell))
            .Tint(water).Place(Icicle(), (3, 0))),
        new("shadow-bolt", 32, 4, f => Comet(f, 7).Tint(violet).Haze((5, 0), 4, violet[0]).Haze((5, 0), 2.8, ink)),
        new("flame-spit", 32, 4, f => Comet(f, 4.2).Tint(red).Blob((5, 0), 3).Tint(fire)),
    ];

    /// <summary>
    /// The side tails sway 0.3 and 0.7 of a loop apart from the main one, so the three do not swing
    /// together. With a peak of 1.35 the head turns white within about 30% of its radius, while the
    /// cooler tails stay coloured.
    /// </summary>
    static EffectFrame Comet(EffectFrame f, double radius) => Trail(f, radius)
        .Streak((5, 0), (-13, f.Sway() * 2), radius * 0.9, 0.4, 0.75)
        .Streak((4, -radius / 2), (-7 + f.Sway(0.3) * 3, -radius * 0.8), radius / 2, 0.4, 0.55)
        .Streak((4, radius / 2), (-7 + f.Sway(0.7) * 3, radius * 0.8), radius / 2, 0.4, 0.55)
        .Blob((5, 0), radius, 1.35);

    /// <summary>
    /// Each drop keeps its own height and drifts from x -2 to -15 while shrinking; width sets how
    /// far from the axis drops may lie.
    /// </summary>
    static EffectFrame Trail(EffectFrame f, double width) =>
        f.Swarm(6, m => f.Blob((-2 - 13 * m.age, m.side * width), 2.2 - 1.3 * m.age, 0.8));

    static EffectFrame Helix(EffectFrame f) => f.Swarm(24, m =>
    {
        // Share shifts the phase, so the 24 blobs trace one full wave that travels towards the
        // tail. Its swing widens from 2 to almost 5 pixels at the head.
        double swing = f.Sway(m.share) * 5 * (0.4 + 0.6 * m.share);
        // The second strand mirrors the first, and they cross where the swing is 0.
        f.Blob((-14 + 20 * m.share, swing), 1 + m.share).Blob((-14 + 20 * m.share, -swing), 1 + m.share);
    });

    /// <summary>
    /// Centred in a 32-pixel frame, the shaft's row 4 lands on row 16, whose middle is 0.5; that is
    /// why the streaks behind it run at y 0.5.
    /// </summary>
    static Canvas Arrow(Ramp feathers) => new Canvas(20, 8).Rect(2, 4, 13, 1, wood[4])
        .Rect(1, 3, 4, 1, feathers[3]).Rect(1, 5, 4, 1, feathers[2])
        .Rect(14, 3, 2, 3, steel[3]).Rect(15, 4, 3, 1, steel[4]).Outlined(ink);

    static Canvas Knife() => new Canvas(16, 8).Rect(1, 3, 4, 2, wood[3]).Rect(5, 2, 1, 4, gold[3])
        .Rect(6, 3, 9, 1, steel[4]).Rect(6, 4, 7, 1, steel[2]).Outlined(ink);

    /// <summary>
    /// The lighter polygon covers just the upper half of the shard, so the light comes from above.
    /// </summary>
    static Canvas Icicle() => new Canvas(22, 10).Polygon(water[3], (1, 5), (7, 1), (21, 5), (7, 9))
        .Polygon(water[4], (1, 5), (7, 1), (21, 5)).Line(6, 4, 15, 4, white).Outlined(water[1]);

    /// <summary>
    /// Placed as a sprite because heat only ever adds brightness and could not draw dark features
    /// on a glowing head.
    /// </summary>
    static Canvas Face(Rgba colour) => new Canvas(6, 6).Rect(0, 0, 2, 3, colour).Rect(4, 0, 2, 3, colour)
        .Rect(2, 4, 2, 2, colour);
}
