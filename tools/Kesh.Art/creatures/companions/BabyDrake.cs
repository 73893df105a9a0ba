/*
 * Draws the drake from the ground up: legs on the ground frame, then a body frame with tail, wings
 * and arms, then a head frame placed on the body. A strike pitches the body and so carries the
 * head with it, while the legs stay out of that movement. Toppling is applied to the ground first,
 * so it reaches all the later parts.
 */
namespace Kesh.Art;

sealed class BabyDrake() : Creature("pets/baby-drake", fire)
{
    static readonly Hide hide = new(teal, 3), cream = new(sand, 3), frill = new(fire, 2);

    protected override void Model(Clay ground, Motion motion)
    {
        ground = ground.Toppled(motion, 18, 4.5).Glancing(0.3);
        foreach (Clay side in ground.Sides)
            side.At(0, 0, 2.8).Leg(hide, motion.Step(side.Sign), 4.5, 2.1, 1.2, 0.5)
                .Egg(hide, (1, 0.8, 0), (2.2, 1.2, 1.6));
        Clay body = ground.At(0, 6.5 + motion.bob * 0.7).Pitched(-0.3 * motion.strike);
        body.Egg(hide, (0, 0, 0), (4, 4.6, 4.2)).Dye(cream, (3.5, -0.5, 0), (2.4, 3.8, 2.8));
        body.Curve(hide, (-2, -2, 0, 2.4), (-7, -3, motion.Sway(), 1.4), (-10, 0, 2 * motion.Sway(), 0.7));
        // The tuft uses the same sideways sway as the tail's last point; otherwise it would come
        // off the tip.
        body.Ball(frill, (-10, 0.6, 2 * motion.Sway()), 1.4);
        foreach (Clay side in body.Sides)
        {
            side.At(-3, 1.5, 2).Turned(0.4 + 0.5 * ground.Profile + motion.fall).Rolled(0.3 * motion.Sway())
                .BatWing(hide.Darker, frill, 8.5);
            side.Limb(hide, (1.5, 1.5, 3.4, 1.2), (4, 3 * motion.charge, 3.6, 1));
        }

        Clay head = body.At(1.5, 8).Glancing(0.45).Pitched(0.1 + 0.3 * motion.charge);
        head.Egg(hide, (0, 0, 0), (4.8, 4.8, 5.8)).Egg(cream, (4, -2.2, 0), (2.8, 1.9, 3))
            .Limb(frill, (0, 4, 0, 1.2), (-1.5, 6, 0, 0.5));
        foreach (Clay side in head.Sides)
        {
            side.Limb(cream, (-1, 3, 3, 1.3), (-3, 6, 4.4, 0.5));
            side.Mark((3.8, 1.4, 3.1), motion.Eye("wk/kk/kk")).Mark((6.4, -1.5, 1.3), "k");
        }
        // The flame starts at the mouth in the head's frame, and only a gape above 0.6 lets it
        // out.
        if (motion.Gape > 0.6) head.At(8, -2.5).Pitched(-1.7).Flame(motion, fire, 2);
    }
}
