/*
 * Models a queen whose upper body rises from a ring of eight tentacles. One toppled joint carries
 * everything, and the waist sways above it, so the tentacles keep their place on the ground while
 * torso, arms and head follow the waist. Arm uses IsArmed to give one hand the trident and the
 * other, in life, a flame.
 */
namespace Kesh.Art;

sealed class DrownedQueen() : Creature("monsters/drowned-queen", water, 96)
{
    static readonly Hide flesh = new(steel, 3), gown = new(blue, 2), kelp = new(teal, 1, Finish.Bark);
    static readonly Hide tentacle = new(violet, 2, Finish.Gloss), metal = new(gold, 3), pearl = new(bone, 4);

    protected override int sideLunge => 0;

    protected override void Model(Clay ground, Motion motion)
    {
        Clay stance = ground.Toppled(motion, 68, 6).Glancing(0.85);
        // The half step puts the tentacles at 22.5 degrees, 67.5 and so on, so none points
        // straight ahead.
        for (int i = 0; i < 8; i++)
            Tentacle(stance.Scaled(1.1 - motion.fall * 0.5).Turned((i + 0.5) * Math.Tau / 8), motion, i);
        Clay waist = stance.At(0, 35 + motion.Sway()).Scaled(1.15);
        waist.Limb(gown with { finish = Finish.Scales }, (0, -18, 0, 11), (0, -9, 0, 8), (0, 0, 0, 4.4));
        // Only what is modelled from here on leans; the skirt above has already been plotted
        // upright.
        waist = waist.Pitched(motion.charge * 0.12 - motion.strike * 0.2);
        waist.Egg(gown, (0, 6, 0), (4.8, 7, 6.6)).Dye(flesh, (2, 13, 0), (5, 4.4, 4.4))
            .Dye(metal, (0, -1, 0), (8, 1.4, 8));
        waist.Limb(flesh, (0, 12, 0, 2), (0, 16, 0, 2)).Mark((4.6, 9.5, 0), "w....w/.wttw./..bb..");
        foreach (Clay side in waist.Sides)
        {
            side.Egg(metal, (0, 11, 7), (3.4, 2.6, 3.8));
            for (int i = 0; i < 3; i++)
                side.Limb(new Hide(rose, 2), (-2, 11, 6, 2), (-4, 24 - i * 4.5, 12 + i * 2.2, 0.5));
            Arm(side, motion);
        }
        Head(waist.At(1, 21).Pitched(0.2).Scaled(1.1), motion);
    }

    static void Tentacle(Clay root, Motion motion, int index)
    {
        // Odd tentacles lift 3 pixels higher, and a lag of 2.4 per index keeps neighbours out of
        // step.
        double curl = motion.Sway(index * 2.4) * (motion.IsWalking ? 3 : 1.6), lift = 6 * motion.charge + index % 2 * 3;
        root.Curve(tentacle, (5, 10, 0, 5), (14, 4, curl / 2, 3.8), (22, 3.5, curl, 2.8),
            (27 + curl / 2, 8 + lift, curl, 2),
            (25 + curl, 13 + lift, 0, 1.3), (22 + curl, 12 + lift, 0, 0.6));
        // These places repeat the curl and lift of the knots above so that the marks ride along;
        // change them together.
        root.Mark((24.5, 4, curl), "p").Mark((28.5 + curl / 2, 8 + lift, curl), "p");
    }

    static void Arm(Clay side, Motion motion)
    {
        double ahead = 4 + 5 * motion.strike, up = 4 + 12 * motion.charge, reach = motion.IsDead ? 9 : 18;
        side.Limb(flesh, (0, 9.5, 8, 2), (1, 2 + up / 2, reach - 5, 1.6), (ahead, up, reach, 1.5))
            .Ball(flesh, (ahead, up, reach), 2.2);
        Clay hand = side.At(ahead, up, reach);
        if (!side.IsArmed)
        {
            if (!motion.IsDead) hand.At(0, 6).Flame(motion, water, 3 + motion.charge);
            return;
        }
        // Pitching before At makes the slide run along the tilted shaft. At strike 1 the trident
        // tips forward by 0.9 and slides down 7; at -0.7 it tips back by 0.28. Full charge slides
        // it down 11 while the hand rises 12, so it hardly climbs.
        Clay trident = hand.Pitched(motion.strike > 0 ? -0.9 * motion.strike : -0.4 * motion.strike)
            .At(0, -11 * motion.charge - 7 * Math.Max(0, motion.strike)).Turned(motion.strike > 0 ? 1 : 0);
        trident.Limb(gold, (0, -22, 0, 0.9), (0, 22, 0, 0.9)).Limb(metal, (0, 22, 0, 1.5), (0, 32, 0, 0.5));
        foreach (Clay prong in trident.Sides) prong.Curve(metal, (0, 21, 0, 1.1), (0, 24, 4.6, 1.1), (0, 29.5, 5, 0.5));
    }

    static void Head(Clay head, Motion motion)
    {
        head.Egg(kelp, (-2, 1, 0), (6, 6.6, 7)).Egg(flesh, (1.5, -0.5, 0), (4.8, 5.8, 5.2));
        head.Curve(kelp, (-4, 0, 0, 5), (-7, -9, motion.Sway(), 5), (-10, -21, 2 * motion.Sway(1), 1));
        // A wide, flat egg of dye turns a band of hair and brow into the crown's rim.
        head.Dye(metal, (0, 5.4, 0), (10, 1.5, 10)).Limb(metal, (4.5, 5.5, 0, 1.8), (5, 12.5, 0, 0.5))
            .Mark((6.4, 6, 0), "rr/dd");
        head.Mark((5.6, -3.4, 0), motion.Gape > 0.6 ? "kk/kk/dd" : "dd");
        foreach (Clay side in head.Sides)
        {
            side.Curve(kelp, (2, 3, 5, 1.8), (1, -3, 6.4, 1.8), (3, -9, 5.5, 1.6), (4, -15, 6 + motion.Sway(1), 0.5));
            side.Limb(metal, (2.5, 5.5, 3.8, 1.5), (3, 10.5, 5, 0.5))
                .Limb(metal, (-2, 5.5, 5.6, 1.4), (-2, 10, 8.5, 0.5));
            side.Ball(pearl, (3, 11, 5), 1.1).Mark((5.6, 0.6, 2.5), motion.Eye("kk../kyok/.kkk"));
        }
    }
}
