/*
 * Draws the owlet either perched or in the air, with one flag choosing between the two. The feet
 * and body hang on a shared stance frame, so hovering lifts the whole bird, and the head rides on
 * the body.
 */
namespace Kesh.Art;

sealed class Owlet() : Creature("pets/owlet", gold)
{
    static readonly Hide plumage = earth, down = new(bone, 3);

    protected override void Model(Clay ground, Motion motion)
    {
        // A strike of either sign counts as flight, so the wings are already open while it draws
        // back.
        bool isFlying = motion.IsWalking || motion.strike != 0 || motion.charge > 0;
        Clay stance = ground.Toppled(motion, 15, 5).At(0, isFlying ? 4 - motion.Sway() : 0).Glancing(0.95);
        foreach (Clay side in stance.Sides) side.Egg(new Hide(gold, 3), (2, 0.6, 2.2), (1.8, 1, 1.4));
        Clay body = stance.At(0, 6 + (isFlying ? 0 : motion.bob * 0.7)).Pitched(-0.4 * motion.strike);
        body.Egg(plumage, (0, 0, 0), (4.8, 5.2, 5.4))
            .Dye(down with { finish = Finish.Scales }, (4, -1, 0), (3, 4, 3.8));
        body.Limb(plumage.Darker, (-3, -2, 0, 2), (-7, -3.5, 0, 1));
        // Each wing hangs below its shoulder, so a roll of 1.4 radians, about 80 degrees, brings
        // it nearly level.
        foreach (Clay side in body.Sides)
            side.At(-0.5, 2.5, 4.8).Rolled(isFlying ? 1.4 + 0.8 * motion.Sway() : 0.15)
                .Egg(plumage.Darker, (0, -3.5, 0), (3, 4.2, 1.6));

        Clay head = body.At(0.5, 6).Pitched(0.25);
        head.Egg(plumage, (0, 0, 0), (5, 5, 6.6));
        foreach (Clay side in head.Sides)
        {
            side.Limb(plumage.Darker, (0.5, 3.5, 3.4, 1.5), (0.5, 7, 5, 0.5))
                .Dye(down.Lighter, (4, 0, 2.7), (2.8, 3.2, 3));
            side.Mark((4.6, 0.3, 3), motion.Eye(".kk./kwkk/kkkk/.oo."));
        }
        head.Mark((5, -1.6, 0), motion.Gape > 0.6 ? "yy/dd/oo" : "yy/oo");
    }
}
