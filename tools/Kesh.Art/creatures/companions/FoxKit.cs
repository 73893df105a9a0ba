/*
 * Poses the fox from a view-dependent slant, which turns legs, body and tail, while the head turns
 * back by the same amount. The tail and head hang on the body frame and follow its bob and pitch.
 * In a fall the fox settles instead of rolling over, so the legs flatten, the body sinks and the
 * head slides forward and down.
 */
namespace Kesh.Art;

sealed class FoxKit() : Creature("pets/fox-kit", fire)
{
    static readonly Hide fur = fire, cream = new(bone, 4), socks = new(wood, 1);

    protected override void Model(Clay ground, Motion motion)
    {
        double slant = 0.6 * ground.HeadOn;
        ground = ground.Turned(slant);

        // It sinks on to its belly: on its back, the big head would hide the rest.
        ground.Scaled(1 + motion.fall, 1 - 0.8 * motion.fall, 1).Trot(motion, fur.Darker, socks, (2.8, 4.5, 2), 0.9);
        // The flattening above applies to the legs alone, because ground keeps its own scale. The
        // body sinks by offset instead, from 6 to 2.5 at fall 1.
        Clay body = ground.At(0, 6 + motion.bob * 0.7 - 3.5 * motion.fall).Pitched(motion.charge * 0.2);
        body.Limb(fur, (-2.5, 0, 0, 3), (2, 0, 0, 3.2)).Dye(cream, (4, -1, 0), (2.6, 3, 2.4));
        Clay tail = body.At(-5, 1).Rolled(0.5 * motion.Sway()).Pitched(motion.fall * 1.1);
        tail.Curve(fur, (0, 0, 0, 1.2), (-4, 3, 0, 3), (-5, 8.5, 0, 0.7)).Dye(cream, (-5, 8, 0), (4, 3.2, 4));

        Clay head = body.At(4 + 2 * motion.fall, 5 - 4 * motion.fall).Turned(-slant).Glancing(0.75)
            .Pitched(0.1).Scaled(1.1);
        head.Egg(fur, (0, 0, 0), (4.2, 4, 5)).Dye(cream, (2.5, -2.8, 0), (4, 2.5, 6));
        head.Limb(cream, (3, -1.4, 0, 1.7), (5.4, -1.3, 0, 1))
            .Mark((6.2, -0.6, 0), motion.Gape > 0.6 ? "kk/../dd" : "kk");
        foreach (Clay side in head.Sides)
        {
            side.At(-0.5, 3, 3).Ear(fur, cream, 4.8, 2.1);
            side.Dye(socks, (-1, 8, 3.6), (2, 1.6, 2)).Limb(cream, (0.5, -1.6, 3.8, 1.4), (0, -2, 6, 0.5));
            side.Mark((3.6, 0.9, 2.4), motion.IsDead ? "kkk" : "wk/kk/kk");
        }
    }
}
