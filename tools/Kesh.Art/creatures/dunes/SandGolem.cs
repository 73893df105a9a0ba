/*
 * Draws the golem either as a standing figure of rocks or, once it is a corpse, as a heap of
 * rubble. Both forms use the same Head, so the face carries over from one to the other. In the
 * standing form the legs hang on the ground frame and the torso, head and arms on a body frame
 * that bobs and leans.
 */
namespace Kesh.Art;

sealed class SandGolem() : Creature("monsters/sand-golem", sand)
{
    static readonly Hide block = new(earth, 2), joint = new(slate, 3), cap = new(earth, 2);

    protected override int sideLunge => 0;

    protected override void Model(Clay ground, Motion motion)
    {
        // A corpse returns here, so the squash below shows only while the golem is falling.
        if (motion.IsCorpse)
        {
            Rubble(ground.Glancing(1.3), motion);
            return;
        }
        ground = ground.Glancing(0.7).Scaled(1, 1 - motion.fall * 0.6, 1);
        Clay body = ground.At(0, 12 + motion.bob).Pitched(-0.22 * motion.strike - motion.fall * 0.6);
        body.Rock(joint, (0, 0, 0), (4, 3.5, 5.5)).Rock(block, (0, 8, 0), (5.6, 6.5, 8.5));
        body.Mark((5.7, 7.5, 0), "..kk../.kbbk./kbtwbk/kbttbk/.kbbk./..kk..")
            .Mark((-5.7, 8, 0), "k.../.k../.kk./k..k/...k");
        Head(body.At(3.5, 17), motion);
        foreach (Clay side in ground.Sides)
        {
            (double ahead, double up) = motion.Step(side.Sign);
            side.Limb(joint, (0, 10, 4, 2.6), (3 * ahead, 5, 4.6, 2.4));
            // The foot block uses the same 3 * ahead as the joint's lower end, which keeps them
            // together through the step.
            side.At(3 * ahead, 2.5 * up, 5).Rock(block, (0.5, 3.2, 0), (4, 3.4, 3.5));
        }
        foreach (Clay side in body.Sides)
        {
            // A negative strike holds the arms at 1.7, whatever the charge; otherwise charge 1
            // alone raises them to 2.
            double raise = motion.strike < 0 ? 1.7 : motion.strike * 0.85 + motion.charge * 2;
            side.Rock(cap, (0, 12, 11), (4.2, 3.6, 4)).Mark((4.2, 12, 11), "b.b/bbb");
            // The arm takes the other side's step, so it swings against its own leg.
            side.At(0, 11, 11.5).Pitched(raise + 0.15 + 0.4 * motion.Step(-side.Sign).ahead)
                .Limb(joint, (0, 0, 0, 2.4), (0, -7, 1.5, 2.2)).Rock(block, (0, -11, 2), (4, 4.8, 3.8))
                .Mark((4, -13, 2), "k.k/k.k");
        }
    }

    static void Head(Clay head, Motion motion) => head.Rock(cap.Lighter, (0, 0, 0), (4, 3.8, 5))
        .Mark((4, 0, 0), motion.IsDead ? "kk....kk/.kk..kk." : "kk....kk/.bk..kb./.bb..bb./..kkkk..");

    static void Rubble(Clay ground, Motion motion)
    {
        ground.Egg(new Hide(earth, 1), (-2, -1, 0), (8, 1.5, 14));
        ground.At(-5, 5, -4).Rolled(0.4).Rock(block, (0, 0, 0), (5, 5, 7)).Mark((5, 0, 0), ".kk./kbkk/.kk.");
        ground.At(5, 2, -13).Rolled(-0.5).Rock(block, (0, 0, 0), (3.5, 3.5, 4));
        // The second rock is measured from this frame, not from the ground: it lands at (10, 1,
        // -5).
        ground.At(-2, 2, 15).Rock(block, (0, 0, 0), (3, 3, 3.5)).Rock(joint, (12, -1, -20), (2, 2, 2.5));
        Head(ground.At(8, 4, 7).Rolled(-0.35), motion);
    }
}
