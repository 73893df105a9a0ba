/*
 * Builds a walking mushroom: feet on the ground frame, a stalk with arms and face above them, and
 * a cap in its own frame on top. The waddle rolls the stalk and so the cap, but not the feet. A
 * strike tips the cap and a charge stretches it upwards.
 */
namespace Kesh.Art;

sealed class Sporeling() : Creature("monsters/sporeling", violet)
{
    static readonly Hide stalk = new(bone, 3), spots = new(bone, 4);

    protected override void Model(Clay ground, Motion motion)
    {
        ground = ground.Toppled(motion, 20, 4).Glancing(0.8);
        Clay body = ground.At(0, 7 + motion.bob).Rolled(motion.IsWalking ? motion.Sway() * 0.13 : 0);
        body.Egg(stalk, (0, 1, 0), (4.6, 6.5, 5.2));
        foreach (Clay side in ground.Sides)
        {
            (double ahead, double up) = motion.Step(side.Sign);
            side.Egg(bone, (1 + 2.5 * ahead, 1 + 2 * up, 3), (2.6, 1.7, 2));
        }
        foreach (Clay side in body.Sides)
        {
            side.Limb(stalk, (0, 0, 4.5, 1.3), (1 + 3 * motion.strike, 5 * motion.charge - 2, 7.3, 1.2));
            side.Mark((4.2, 2.5, 2.4), motion.Eye("k./kk/kk"));
        }
        body.Mark((4.6, -0.8, 0), motion.Gape > 0.6 ? "kk/dd" : "kk");

        Clay cap = body.At(-1, 9).Pitched(0.32 - motion.strike * 0.7).Scaled(1, 1 + motion.charge * 0.3, 1);
        cap.Egg(new Hide(bone, 1), (0, -1, 0), (7.5, 1.8, 8.5)).Egg(red, (0, 0.3, 0), (8.5, 2.6, 9.6));
        cap.Egg(red, (0, 1.8, 0), (7, 5, 7.8)).Dye(spots, (1, 6.5, -1), (2, 2, 2));
        // Six spots go round the cap at even angles, their heights switching between 3.2 and 2.2.
        for (int i = 0; i < 6; i++)
            cap.Turned(0.35 + i * Math.Tau / 6).Dye(spots, (6.8, 3.2 - i % 2, 0), (2.6, 1.7, 1.9));
    }
}
