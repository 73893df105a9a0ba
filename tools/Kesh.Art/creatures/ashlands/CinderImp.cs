/*
 * Models a small winged imp whose parts all hang from one toppled ground joint, so a fall carries
 * legs, body, tail flame, arms and head together.
 */
namespace Kesh.Art;

sealed class CinderImp() : Creature("monsters/cinder-imp", fire)
{
    static readonly Hide hide = red, horn = new(bone, 3);

    protected override void Model(Clay ground, Motion motion)
    {
        ground = ground.Toppled(motion, 24, 4).Glancing(0.75);
        foreach (Clay side in ground.Sides)
            side.At(0, 0, 2.4).Leg(hide, motion.Step(side.Sign), 6, 1.8, 1, 1.4)
                .Egg(slate, (0.6, 0.8, 0), (2, 1.3, 1.4));
        Clay body = ground.At(0, 9 + motion.bob).Pitched(-0.3 * motion.strike);
        body.Egg(hide, (0, 0, 0), (3.2, 4.2, 3.7)).Dye(new Hide(fire, 2), (3, -0.5, 0), (2, 2.8, 2.3));
        body.Curve(hide, (-2, -3, 0, 0.9), (-6, -5, 3, 0.7), (-9, -2, 7 + motion.Sway(), 0.6));
        // The flame repeats the tail tip's sway, so that it stays on the tip.
        if (!motion.IsDead) body.At(-9, -1, 7 + motion.Sway()).Flame(motion, fire, 1.8);
        foreach (Clay side in body.Sides)
        {
            side.At(-2, 2, 2).Scaled(1 - motion.fall / 2).Turned(0.5).Rolled(0.25 * motion.Sway())
                .BatWing(new Hide(red, 1), new Hide(fire, 2), 11);
            // The arm hangs down, so pitch swings it forward: -0.41 at strike -0.7, 1.8 at strike
            // 1 and 2.2 at full charge.
            Clay arm = side.At(0, 2, 3.4).Pitched(0.5 + 1.3 * motion.strike + 1.7 * motion.charge);
            arm.Limb(hide, (0, 0, 0, 1.2), (0, -3, 2, 0.9), (1, -5, 2.5, 1.4));
            // Taking off 2 radians keeps the flame nearly upright: arm pitches of 1.8 and 2.2
            // leave -0.2 and 0.2. Strikes of -0.7 and 0.2 show no fire.
            if (motion.charge > 0 || motion.strike > 0.5) arm.At(1, -7, 3).Pitched(-2).Flame(motion, fire, 2.2);
        }

        Clay head = body.At(1, 8).Pitched(0.15);
        head.Egg(hide, (0, 0, 0), (4.8, 4.9, 5.8))
            .Mark((4.4, -1.8, 0), motion.Gape > 0.6 ? "kwkkwk/kkookk/.kkkk." : "kwkkwk/.kkkk.");
        foreach (Clay side in head.Sides)
        {
            side.Curve(horn, (0.5, 3.4, 3, 1.4), (0.5, 5.6, 4.8, 1), (1, 8, 4, 0.5))
                .Limb(hide, (0, 0, 4.5, 1.6), (-1, 2, 8.5, 0.5));
            side.Mark((4, 1.4, 2.4), motion.Eye("kk./yyk/.y."));
        }
    }
}
