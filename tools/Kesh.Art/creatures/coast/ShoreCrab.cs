/*
 * Shapes the crab for one moment of a motion. The legs hang on the ground frame, while shell,
 * eyestalks and claws hang on a raised body frame, so the bob moves the body without moving the
 * legs' frame. The fall turns, sinks and rolls the ground frame itself, which takes the whole crab
 * along.
 */
namespace Kesh.Art;

sealed class ShoreCrab() : Creature("monsters/shore-crab", water)
{
    static readonly Hide shell = new(fire, 1), pale = new(sand, 3);

    protected override void Model(Clay ground, Motion motion)
    {
        // A crab goes sideways, so even in profile it nearly faces the viewer.
        ground = ground.Glancing(1.15 + 0.4 * motion.fall).At(0, -3 * motion.fall).Rolled(0.15 * motion.fall);
        ground.Scuttle(motion, red, 5, 14);
        Clay body = ground.At(0, 6 + motion.bob * 0.7);
        body.Egg(shell, (0, 0.5, 0), (6.5, 4.2, 8.6)).Dye(pale, (2, -3, 0), (7, 2.8, 7.5));
        body.Mark((6.4, 0.6, 0), motion.Gape > 0.6 ? "kkkk/.kk." : ".kk./k..k");
        foreach (Clay side in body.Sides)
        {
            side.Limb(red, (4, 3, 2.5, 0.8), (4.5, 7, 3, 0.6)).Ball(new Hide(bone, 4), (4.5, 8.5, 3), 2.1);
            side.Mark((6.4, 9, 2.8), motion.Eye("k/k"));
            // Arm and pincer share this height, so they stay joined. At charge 1, without sway or
            // strike, it is 5 + 4 = 9.
            double lift = motion.IsDead ? -2 : 5 + motion.Sway() * side.Sign + 4 * motion.charge - 3 * motion.strike;
            side.Limb(red, (3, 0, 7, 1.4), (4, 1.5, 11, 1), (5, lift, 12, 1));
            side.At(5, lift + 1, 12).Pitched(motion.IsDead ? 0 : 1.5 - 0.7 * Math.Max(0, motion.strike)).Rolled(1.4)
                .Scaled(side.Sign > 0 ? 1.15 : 0.9).Pincer(shell.Lighter, motion.Gape);
        }
    }
}
