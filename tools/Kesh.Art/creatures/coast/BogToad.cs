/*
 * Models a squat toad that hops instead of striding, with one hop height driving the body, its
 * tilt and the legs.
 */
namespace Kesh.Art;

sealed class BogToad() : Creature("monsters/bog-toad", grass)
{
    static readonly Hide hide = new(gold, 2), warts = new(violet, 2), throat = new(bone, 3);

    protected override void Model(Clay ground, Motion motion)
    {
        // The six walking frames give about 0, 0.2, 4.4, 4.2, 0 and 0, so only two of them are
        // clearly off the ground.
        double hop = motion.IsWalking ? Math.Max(0, 5 * motion.Sway(1)) : 0;
        if (motion.IsDead) ground = ground.Glancing(1.2).Scaled(1, 1 - motion.fall / 2, 1 + motion.fall / 4);
        Clay body = ground.At(-1, hop).Glancing(0.3).Pitched(hop * 0.05);
        body.Limb(hide, (-3, 6, 0, 6), (2, 8, 0, 6.5)).Egg(hide, (4, 10, 0), (6.5, 4.4, 8));
        double puff = 0.5 * motion.Sway() + 2 * motion.charge;
        body.Egg(throat, (5, 5.5, 0), (4.6 + puff, 4 + puff / 2, 6 + puff));
        // The mouth is a dyed slit, so it must follow the head and throat but precede the tongue,
        // which it would stain.
        body.Dye(new Hide(red, motion.Gape > 0.6 ? 1 : -1), (8, 9, 0), (6, 0.6 + motion.Gape, 9));
        if (motion.strike > 0.5 || motion.IsDead)
            body.Limb(new Hide(rose, 3), (9, 9, 0, 1), (13 + 6 * motion.strike, 8 - 7 * motion.fall, 0, 1.3));
        foreach (Clay side in body.Sides)
        {
            side.Ball(hide, (4.5, 14, 4.4), 3)
                .Dye(new Hide(motion.IsDead ? bone : red, 3), (6.3, 14.3, 5.2), (2.3, 2, 2.3));
            side.Mark((6.8, 14.5, 5.3), motion.Eye("kk")).Mark((9.6, 12, 1.5), "k");
            // Taking hop off the foot's height cancels the body's rise, so the hind toes stay near
            // the ground while the leg stretches back.
            side.Limb(hide, (-5, 5, 5, 3.6), (-1 - hop, 5 - hop / 2, 9, 2.6), (-5 - hop, 1.4 - hop, 8.5, 1.4),
                (-hop * 2, 0.8 - hop, 11, 1.2));
            side.Limb(hide, (4, 6, 6, 1.8), (5, 3, 7.5, 1.4), (6.5, 1 - hop / 2, 6, 1.2))
                .Egg(hide, (7.5, 0.6 - hop / 2, 6), (2.2, 1, 2.2));
            side.Dye(warts, (-2, 13, 2.5), (1.7, 2, 1.7)).Dye(warts, (-6, 10.5, 3), (1.6, 1.6, 1.6));
            side.Dye(warts, (-1, 10.5, 6), (1.5, 1.5, 1.5)).Dye(warts, (-2.5, 7, 9), (1.4, 1.4, 1.4));
        }
    }
}
