/*
 * Poses a four-legged winged dragon for one animation frame. Model sets the body's height and tilt
 * from the motion, then hangs tail, wings, neck and head on joints derived from it. Until the
 * corpse, the legs stand on the ground joint instead, so the feet stay put as the body bobs. Order
 * matters, because a dye recolours only surfaces already plotted, whereas marks are tested against
 * the finished frame.
 */
namespace Kesh.Art;

sealed class AshenDragon() : Creature("monsters/ashen-dragon", fire, 96)
{
    static readonly Hide scales = new(stone, 1, Finish.Scales), plate = new(stone, 1), horn = new(bone, 3);
    static readonly Hide embers = new(fire, 2), web = new(fire, 1);

    protected override void Model(Clay ground, Motion motion)
    {
        // Bob aside, the body rides 21 pixels up in life, 14 at half fall and 7 as a corpse.
        Clay body = ground.At(-3, 21 + motion.bob - 14 * motion.fall)
            .Pitched((1 - motion.fall) * 0.2 + motion.charge * 0.15);
        if (motion.IsCorpse) Sprawl(body);
        else Legs(ground.At(-3, 0).Scaled(1, 1 - motion.fall * 0.6, 1), motion);
        body.Limb(scales, (-9, 0, 0, 9), (6, 1, 0, 12)).Dye(embers, (12, -6, 0), (10, 11, 7.5));
        // Thin eggs of dye leave dark bands at heights 2, -1.5, -5 and -8.5. The belly dye has to
        // come first or it would cover them.
        for (int i = 0; i < 4; i++) body.Dye(embers.Darker.Darker, (14, 2 - i * 3.5, 0), (9, 0.7, 7));
        for (int i = 0; i < 4; i++) body.Limb(embers, (3 - i * 6, 12 - i * 1.5, 0, 2), (-i * 6, 17 - i * 1.8, 0, 0.5));
        if (!motion.IsDead) Cracks(body);
        Tail(body.At(-14, 0), motion);
        Wings(body, motion);
        Neck(body, motion);
    }

    static void Sprawl(Clay body)
    {
        foreach (Clay side in body.Sides)
        {
            side.Limb(scales, (6, -2, 10, 5), (12, -4, 15, 3.4), (19, -4, 14, 2.6));
            side.Limb(scales, (-9, -1, 8, 6), (-17, -4, 14, 3));
        }
    }

    static void Wings(Clay body, Motion motion)
    {
        double beat = 0.3 + 0.13 * motion.Sway() + 0.15 * motion.charge;
        foreach (Clay side in body.Sides)
        {
            // In profile the two wings turn by about 0.9 and 1.3, so they do not line up; head-on
            // both turn by 0.15.
            Clay shoulder = side.At(1, 9, 7).Turned(0.15 + (0.95 - 0.2 * side.Sign) * body.Profile);
            if (motion.IsDead) shoulder.Pitched(1.1 * motion.fall).Rolled(-0.3).BatWing(plate, web, 30);
            else shoulder.Rolled(beat).BatWing(plate, web, 39);
        }
    }

    static void Neck(Clay body, Motion motion)
    {
        double ahead = 18 + 3 * motion.strike + 3 * motion.fall;
        // A full blow drops the head from 24 to 13. A corpse's sinks to -1, still 6 above the
        // ground because its body lies at 7.
        double up = 24 - 11 * Math.Max(0, motion.strike) - 25 * motion.fall + motion.Sway(1);
        body.Curve(scales, (10, 4, 0, 8), (ahead - 6, 2 + up / 2, 0, 6), (ahead - 2, up, 0, 5));
        body.Dye(embers, (ahead, up / 2, 0), (4, 9, 3.6));
        Head(body.At(ahead, up).Glancing(0.2).Pitched(motion.IsDead ? 0 : motion.Gape * 0.3 - 0.3).Scaled(1.2), motion);
    }

    static void Cracks(Clay body)
    {
        foreach (Clay side in body.Sides)
        {
            // Both sides can be marked without a check on facing: Inked skips a mark whose place
            // is covered or turned away.
            side.Mark((5, 0, 12), "..d...../.do...d./..oy.do./...ooo../..do.d../.do.....");
            side.Mark((-10, 5, 8), "d...d/.ooo./..yo./..d.d");
        }
    }

    static void Legs(Clay ground, Motion motion)
    {
        foreach (Clay side in ground.Sides)
        {
            foreach (int end in (int[])[1, -1])
            {
                // Multiplying end by Sign pairs each front leg with the opposite hind leg. In
                // profile the sides shift 2 pixels opposite ways, so their legs stand apart.
                Clay foot = side.At(end * 10 + 2 * side.Sign * ground.Profile, 0, 10 - end)
                    .Leg(scales, motion.Step(end * side.Sign), 17, 6 - end, 3, -2.5 * end);
                foot.Egg(plate, (1.5, 2, 0), (5, 2.6, 4.4));
                for (int toe = -1; toe <= 1; toe++) foot.Limb(horn, (5, 2, toe * 2.8, 1.1), (8, 0.4, toe * 3.4, 0.5));
            }
        }
    }

    static void Tail(Clay root, Motion motion)
    {
        double swing = 3 * motion.Sway(), drop = -9 * (1 - motion.fall), tip = motion.IsDead ? -3 : 7;
        root.Curve(scales, (0, 0, 0, 6.5), (-9, drop * 0.7 - 2, swing / 2, 4.6), (-18, drop / 2 - 3, 5 + swing, 3),
            (-21, tip, 13 + swing, 1.4));
        // Repeats the last knot of the tail, so change both together or the club comes loose.
        Clay club = root.At(-21, tip, 13 + swing).Ball(plate, (0, 0, 0), 3);
        for (int i = -1; i <= 1; i++) club.Rolled(i * 1.2).Limb(horn, (0, 2, 0, 1.6), (-1, 8, 0, 0.5));
    }

    static void Head(Clay head, Motion motion)
    {
        // The jaw opens from 0.35 to 0.8 in life; death bypasses Gape, which would give a half.
        double gape = motion.IsDead ? 0.1 : 0.35 + motion.Gape * 0.45;
        head.Egg(stone, (0, 0, 0), (7, 5.8, 7)).Rock(stone, (9, -0.5, 0), (7, 2.6, 3.8));
        head.Pitched(-gape).Limb(plate, (1, -3.5, 0, 3.8), (13, -3.6, 0, 2));
        if (!motion.IsDead)
            head.Pitched(-gape / 2)
                .Limb(new Hide(fire, 3, Finish.Glow), (4, -3, 0, 2.6), (11, -3, 0, 1.4 + 2 * motion.charge));
        head.Limb(horn, (13, 2, 0, 1.3), (14, 5, 0, 0.5)).Limb(embers, (-1, 5, 0, 1.8), (-4, 10, 0, 0.5));
        foreach (Clay side in head.Sides)
        {
            side.Curve(horn, (-2, 4, 4.5, 2.3), (-7, 6.5, 9, 1.8), (-10, 13, 9, 0.5))
                .Limb(horn, (-2, -1, 6, 1.6), (-7, 0, 11, 0.5));
            side.Mark((4.6, 2.6, 4.6), motion.Eye("kkk.../koykkk/.oyyyk/..ooo.")).Mark((15.6, 1, 1.8), "k");
            for (int i = 0; i < 3; i++)
                side.Limb(horn.Lighter, (14 - i * 3, -2.8, 2.6 + i * 0.5, 0.7), (14 - i * 3, -4.8, 2.6 + i * 0.5, 0.5));
        }
    }
}
