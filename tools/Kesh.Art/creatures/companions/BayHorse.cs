/*
 * Builds the horse inside the slanted frame that Mount passes to Body. Legs are set on the ground,
 * then the barrel, saddle, tail and neck on a body frame, and the head at the neck's end. Walking
 * adds the bob to the body, so a standing horse keeps its saddle still.
 */
namespace Kesh.Art;

sealed class BayHorse() : Mount("bay-horse")
{
    static readonly Hide coat = new(wood, 3), mane = new(slate, 1), blaze = new(bone, 4);

    protected override void Body(Clay ground, Motion motion)
    {
        ground = ground.Overturned(motion, 13, 6.5);
        ground.Trot(motion, coat.Darker, mane, (7, 11, 3), 1.2);
        Clay body = ground.At(0, 13 + (motion.IsWalking ? motion.bob : 0)).Pitched(motion.charge * 0.25);
        body.Limb(coat, (-6.5, 0.4, 0, 5.2), (0, 0, 0, 4.8), (6, 0.2, 0, 5.2));
        Saddle(body, red, 5);
        // Walking streams the tail out: its end moves from (-15.5, -7) to (-18.5, -4).
        double stream = motion.IsWalking ? 3 : 0;
        body.Curve(mane, (-11, 3, 0, 1.2), (-14.5, 1 + stream / 2, motion.Sway(), 2),
            (-15.5 - stream, -7 + stream, 2 * motion.Sway(1), 0.9));

        // Neck, mane and head all take their height from this value, so they stay joined; in death
        // it drops to 2.
        double poll = motion.IsDead ? 2 : 11 + (motion.IsWalking ? motion.Sway() : motion.bob);
        body.Limb(coat, (7, 2, 0, 4), (12, poll, 0, 2.6))
            .Curve(mane, (5, 5, 0, 1.2), (7.5, poll * 0.85, 0, 1.8), (11, poll + 2.5, 0, 1.5));
        Clay head = body.At(12.5, poll).Pitched(motion.IsDead ? 0 : -0.6);
        head.Limb(coat, (0.5, 0, 0, 3), (7.5, 0, 0, 2)).Dye(blaze, (4, 2.5, 0), (3.6, 1.2, 1.1))
            .Dye(leather, (9, 0, 0), (1.6, 3, 3));
        head.Dye(red, (5.5, 0, 0), (0.6, 4, 4));
        foreach (Clay side in head.Sides)
        {
            side.At(-1, 2, 1.7).Pitched(0.5).Ear(coat, leather, 2.6, 1.1);
            side.Mark((1.8, 1, 2.4), motion.Eye("k/k"));
        }
    }
}
