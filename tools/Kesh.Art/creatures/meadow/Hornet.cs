/*
 * Hangs the hornet on a single body frame high above the ground, with belly, head, wings and legs
 * placed from it. The belly and head have frames of their own, so the sting can swing under in a
 * strike while the head stays level. Death stills the wings, straightens the belly and swaps the
 * glossy eyes for marks.
 */
namespace Kesh.Art;

sealed class Hornet() : Creature("monsters/hornet", gold)
{
    static readonly Hide yellow = new(gold, 3), black = new(slate, 2), wing = new(water, 4);

    protected override void Model(Clay ground, Motion motion)
    {
        double slant = 0.6 * ground.HeadOn;
        Clay body = ground.Overturned(motion, 15, 7).Turned(slant).At(1, 15 + 1.3 * motion.Sway());
        body.Ball(new Hide(wood, 2, Finish.Fur), (0, 0, 0), 3.3);

        Clay belly = body.At(-2, -1).Pitched(motion.IsDead ? 0.1 : 0.8 + slant * 0.6 + motion.strike * 1.2);
        belly.Limb(new Hide(bone, 3), (-9, 0, 0, 1), (-13, -0.5, 0, 0.5)).Egg(yellow, (-5, 0, 0), (5.6, 3.8, 3.8));
        // The bands are thin along the belly but 7 across, beyond its 3.8, so they go right round.
        belly.Dye(black, (-3.6, 0, 0), (1.1, 7, 7)).Dye(black, (-7.2, 0, 0), (1.1, 7, 7));

        Clay head = body.At(4, 2).Turned(-slant).Glancing(0.45);
        head.Egg(yellow, (0, 0, 0), (3.2, 3.4, 3.8));
        foreach (Clay side in head.Sides)
        {
            if (motion.IsDead) side.Mark((1.6, 0.5, 2.4), Motion.deadEye);
            else side.Egg(new Hide(red, 2, Finish.Gloss), (1.5, 0.6, 2.5), (1.5, 2, 1.3));
            side.Curve(black, (1, 3, 1, 0.5), (2, 5.5, 2, 0.5), (4.5, 6, 3, 0.5));
        }
        // A living hornet's wings roll between 0.35 and 0.95, since the cosine stays within 1 of
        // zero.
        double beat = motion.IsDead ? 0 : 0.65 + 0.3 * Math.Cos(motion.cycle * (motion.IsWalking ? 3 : 2));
        foreach (Clay side in body.Sides)
        {
            side.At(-1, 2, 1).Rolled(beat).Turned(0.6).Egg(wing, (0, 0, 6), (2.4, 1.5, 5.6));
            side.Limb(black, (1, -2, 2, 0.5), (3, -4.5, 3, 0.5), (2, -6.5, 3, 0.5));
        }
    }
}
