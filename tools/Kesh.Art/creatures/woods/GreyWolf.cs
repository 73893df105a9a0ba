/*
 * Poses the wolf on a ground frame turned by a slant that depends on the view, with trotting legs
 * below and a body frame above. Tail and head hang on the body, and the head turns back by the
 * slant. The lower jaw has its own frame within the head, so the gape opens it without moving the
 * muzzle.
 */
namespace Kesh.Art;

sealed class GreyWolf() : Creature("monsters/grey-wolf", steel)
{
    static readonly Hide fur = new(stone, 2, Finish.Fur), face = new(stone, 3), pale = new(stone, 4);

    protected override void Model(Clay ground, Motion motion)
    {
        double slant = 0.5 * ground.HeadOn;
        ground = ground.Overturned(motion, 11, 6).Turned(slant);
        ground.Trot(motion, stone, pale, (5.5, 9, 2.6), 1.15);
        Clay body = ground.At(0, 11 + motion.bob).Pitched(motion.charge * 0.2);
        body.Limb(fur, (-6, 0.3, 0, 3.4), (-2, 0.5, 0, 3.3), (4, 0.3, 0, 4.6))
            .Limb(fur, (5, 1, 0, 5), (7.5, 3.5, 0, 4.2));
        body.Dye(fur.Darker, (-2, 4.5, 0), (9, 2.4, 4))
            .Dye(pale with { finish = Finish.Fur }, (9, -2, 0), (3.6, 4.5, 3.6));
        body.Curve(fur, (-9, 1.5, 0, 1.2), (-13, 0.5, 1.5 * motion.Sway(), 2.4),
            (-17, -2 + motion.Sway(), 3 * motion.Sway(), 0.7));
        // This dye stays put while the tail's tip swings by 3 * Sway(), so its reach of 6 across
        // has to cover the swing.
        body.Dye(pale, (-17, -2, 0), (2.4, 4, 6));

        // Abs lowers the head both in drawing back and in striking; at fall 1 it sinks from 5.5 to
        // 0.5.
        Clay head = body.At(10, 5.5 - 2 * Math.Abs(motion.strike) - 5 * motion.fall).Turned(-slant).Glancing(0.2)
            .Pitched(motion.charge * 0.5).Scaled(1.1);
        head.Egg(face, (0, 0, 0), (3.8, 3.5, 4.2)).Limb(face.Lighter, (2, -0.8, 0, 2.1), (6.4, -1, 0, 1.3));
        head.Ball(new Hide(slate, 0), (7.3, -0.4, 0), 1.1);
        head.Pitched(-0.55 * motion.Gape).Limb(pale, (1, -2.3, 0, 1.6), (5.6, -2.4, 0, 0.8));
        if (motion.Gape > 0) head.Limb(red, (2, -2.4, 0, 1), (4.4, -3.4, 0, 0.7));
        foreach (Clay side in head.Sides)
        {
            side.At(-1, 2.6, 2.8).Ear(face.Darker, slate, 4.2, 1.8);
            side.Limb(pale, (0.5, -1.6, 2.6, 1.7), (-1.5, -2.5, 5.2, 0.5)).Mark((2.6, 1.2, 2.3), motion.Eye("kk./.yk"));
        }
    }
}
