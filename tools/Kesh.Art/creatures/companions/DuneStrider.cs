/*
 * Builds a two-legged riding bird inside the slanted frame that Mount passes to Body. The legs
 * follow the step on the ground frame, while saddle, wings, tail and neck share a body frame that
 * bobs only in walking. The head is placed from the same two values that end the neck.
 */
namespace Kesh.Art;

sealed class DuneStrider() : Mount("dune-strider")
{
    static readonly Hide plumage = new(bone, 3, Finish.Fur), plume = new(teal, 2), shank = new(fire, 2);

    protected override void Body(Clay ground, Motion motion)
    {
        ground = ground.Overturned(motion, 14, 7);
        foreach (Clay side in ground.Sides)
        {
            (double ahead, double up) = motion.Step(side.Sign);
            // The feet stand 1.5 ahead and behind by side, and Leg returns the frame on which the
            // toes are built.
            Clay foot = side.At(side.Sign * 1.5, 0, 3).Leg(shank, (ahead * 1.4, up * 1.3), 11, 1.6, 0.9, -2.5);
            foreach (Clay toe in foot.Sides) toe.Limb(shank, (-1, 0.8, 0, 0.8), (3.6, 0.5, 1.3, 0.6));
        }
        Clay body = ground.At(0, 14 + (motion.IsWalking ? motion.bob : 0)).Pitched(motion.charge * 0.25);
        body.Egg(plumage, (0, 0, 0), (10, 5.4, 6));
        Saddle(body, blue, 5.2);
        foreach (Clay side in body.Sides) side.Limb(plume, (-3, -1.5, 5, 2), (-11, motion.Sway(), 6, 0.6));
        for (int i = 0; i < 3; i++)
        {
            // The three tail plumes fan out: they pitch by 0, -0.45 and -0.9, and their tips lie
            // at 3, 0 and -3 across.
            body.At(-8, 1).Pitched(0.08 * motion.Sway(i) - i * 0.45 + motion.fall * 0.6)
                .Curve(i == 1 ? plume.Lighter : plume, (0, 0, 0, 1.6), (-6, 2, 2 - 2 * i, 2), (-10, 1, 3 - 3 * i, 0.6));
        }

        // Change the neck and head only through these values, or a gap opens between them.
        double poll = motion.IsDead ? 2 : 13 + motion.bob, reach = motion.IsWalking ? 13 + motion.Sway() : 12;
        body.Curve(new Hide(bone, 3), (7, 0.5, 0, 3.6), (11, poll * 0.4, 0, 2.1), (reach - 0.5, poll, 0, 1.7));
        Clay head = body.At(reach, poll + 1).Glancing(0.15);
        head.Egg(new Hide(bone, 3), (0, 0, 0), (3.4, 3, 3))
            .Curve(shank.Lighter, (2.5, -0.2, 0, 1.8), (5.5, -0.5, 0, 1.3), (7, -2, 0, 0.5));
        head.Curve(plume, (0, 2.5, 0, 1.2), (-2, 5, 0, 1.3), (-6, 5 + motion.Sway(1), 0, 0.5))
            .Limb(plume, (-2, 1, 0, 1.2), (-6, 1.5, 0, 0.5));
        foreach (Clay side in head.Sides) side.Mark((1.2, 0.8, 2.5), motion.Eye("wk/kk"));
    }
}
