/*
 * Poses the rat on a ground frame that is turned by a slant depending on the view. The legs use
 * that frame directly, and the body frame above it carries the tail and head. The head undoes the
 * slant, so it does not turn away with the body.
 */
namespace Kesh.Art;

sealed class FieldRat() : Creature("monsters/field-rat", earth)
{
    static readonly Hide fur = new(bone, 1), pink = new(rose, 3);

    protected override void Model(Clay ground, Motion motion)
    {
        double slant = 0.6 * ground.HeadOn;
        ground = ground.Overturned(motion, 6, 6).Turned(slant).Scaled(1.1);
        ground.Trot(motion, fur.Darker, pink, (3.2, 4, 2.5), 0.8);
        Clay body = ground.At(0, 6 + motion.bob * 0.7).Pitched(motion.charge * 0.2);
        body.Limb(fur, (-2.5, 0.3, 0, 4.3), (3, -0.3, 0, 3.2)).Dye(new Hide(bone, 3), (1, -3.5, 0), (6, 2.2, 4));
        // Later points use later lags, so the tail bends along its length.
        body.Curve(pink, (-6, -1, 0, 1), (-10, -2, motion.Sway() * 2, 0.8), (-13, 1, 2 + motion.Sway(1) * 2, 0.6),
            (-13 + motion.Sway(2), 5, 4, 0.5));

        Clay head = body.At(6, 1.5).Turned(-slant).Glancing(0.1).Pitched(motion.Gape * 0.2 + slant / 3);
        head.Limb(fur.Lighter, (0, 0, 0, 3.5), (5, -1, 0, 1.2));
        // The teeth grow downwards with the gape, from 1 unit long to 2 at gape 1.
        head.Ball(pink, (6, -0.6, 0), 1.1).Limb(new Hide(bone, 4), (4.5, -2, 0, 0.6), (4.5, -3 - motion.Gape, 0, 0.6));
        foreach (Clay side in head.Sides)
        {
            side.At(-1, 3.8, 3.8).Turned(0.3 + 0.6 * ground.Profile).Egg(fur, (0, 0, 0), (1, 2.7, 2.5))
                .Dye(pink, (1, 0, 0), (1, 1.9, 1.7));
            side.Mark((2.4, 1, 2), motion.Eye("k/k"));
        }
    }
}
