/*
 * Poses the boar with legs on the ground frame and a heavy body above it that tips with the
 * charge. Tail, bristles and head are set in the body's frame and so tip with it. The head adds a
 * pitch of its own from the strike, which carries the tusks along.
 */
namespace Kesh.Art;

sealed class WildBoar() : Creature("monsters/wild-boar", earth)
{
    static readonly Hide fur = new(wood, 2, Finish.Fur), bristle = new(wood, 1), snout = new(skin, 2);

    protected override void Model(Clay ground, Motion motion)
    {
        ground = ground.Overturned(motion, 9, 8).Slanted(0.4);
        ground.Trot(motion, bristle, slate, (5, 6, 3.6), 1.3);
        Clay body = ground.At(0, 10 + motion.bob).Pitched(motion.charge * 0.35);
        body.Limb(fur, (-5.5, -0.5, 0, 5.3), (2, 0.6, 0, 6.8));
        body.Curve(bristle, (-10, 1, 0, 0.7), (-13, 2, motion.Sway(), 0.6), (-13, -1, 2 * motion.Sway(), 0.9));
        // The ridge runs back from 5 to -7, and its roots sink with the square of i, from 6 to
        // 3.44.
        for (int i = 0; i < 5; i++)
            body.Limb(bristle, (5 - i * 3, 6 - i * i * 0.16, 0, 1.8), (3 - i * 3, 9.5 - i * i * 0.2, 0, 0.5));

        Clay head = body.At(8, -1).Glancing(0.2).Pitched(motion.strike * 0.45 - 0.08);
        head.Limb(new Hide(wood, 3), (0, 0.5, 0, 4.8), (5, -1.2, 0, 2.6)).Egg(snout, (7.4, -1.2, 0), (1.3, 2.4, 2.9));
        foreach (Clay side in head.Sides)
        {
            side.At(-1, 3.5, 3.6).Rolled(-0.5).Ear(bristle, snout, 4, 1.8);
            side.Curve(new Hide(bone, 4), (4, -3, 2.8, 1), (5.6, -2, 4.8, 0.9), (6, 1.4, 5, 0.5));
            side.Mark((2.8, 2.4, 3.2), motion.Eye("kk/wk")).Mark((8.6, -1, 1.2), "k");
        }
    }
}
