namespace Kesh.Art;

sealed class SandGolem() : Creature("monsters/sand-golem", sand)
{
    static readonly Hide block = new(earth, 3), joint = new(earth, 1), cap = new(sand, 2);

    protected override void Model(Clay ground, Motion motion)
    {
        if (motion.IsCorpse)
        {
            Rubble(ground.Glancing(1.3), motion);
            return;
        }
        ground = ground.Glancing(0.55).Scaled(1, 1 - motion.fall * 0.6, 1);
        Clay body = ground.At(0, 12 + motion.bob).Pitched(-0.22 * motion.strike - motion.fall * 0.6);
        body.Rock(joint, (0, 0, 0), (4, 3.5, 5.5)).Rock(block, (0, 8, 0), (5.6, 6.5, 8.5));
        body.Mark((5.7, 7.5, 0), "..kk../.kbbk./kbtwbk/kbttbk/.kbbk./..kk..").Mark((-5.7, 8, 0), "k.../.k../.kk./k..k/...k");
        Head(body.At(2.5, 17), motion);
        foreach (Clay side in ground.Sides)
        {
            (double ahead, double up) = motion.Step(side.Sign);
            side.Limb(joint, (0, 10, 4, 2.6), (3 * ahead, 5, 4.6, 2.4));
            side.At(3 * ahead, 2.5 * up, 5).Rock(block, (0.5, 3.2, 0), (4, 3.4, 3.5));
        }
        foreach (Clay side in body.Sides)
        {
            double raise = motion.strike < 0 ? 2.5 : motion.strike * 1.2 + motion.charge * 2.2;
            side.Rock(cap, (0, 13, 10.5), (4.2, 3.6, 4)).Mark((4.2, 13, 10.5), "b.b/bbb");
            side.At(0, 11, 11.5).Pitched(raise + 0.15 + 0.4 * motion.Step(-side.Sign).ahead)
                .Limb(joint, (0, 0, 0, 2.4), (0, -7, 1.5, 2.2)).Rock(block, (0, -11, 2), (4, 4.8, 3.8))
                .Mark((4, -13, 2), "k.k/k.k");
        }
    }

    static void Head(Clay head, Motion motion)
    {
        head.Rock(cap, (0, 0, 0), (4, 3.8, 4.6)).Dye(new Hide(earth, -1), (4, 0, 0), (2.4, 1.5, 4.6));
        if (motion.IsDead) return;
        foreach (Clay side in head.Sides) side.Mark((4, 0, 2), "tt");
    }

    static void Rubble(Clay ground, Motion motion)
    {
        ground.Egg(new Hide(sand, 1), (0, 0, 0), (9, 3, 16));
        ground.At(-2, 5, -2).Rolled(0.4).Rock(block, (0, 0, 0), (5, 5, 7)).Mark((5, 0, 0), ".kk./kbkk/.kk.");
        ground.At(3, 2, -12).Rolled(-0.5).Rock(block, (0, 0, 0), (3.5, 3.5, 4));
        ground.At(-2, 2, 13).Rock(block, (0, 0, 0), (3, 3, 3.5)).Rock(joint, (10, -1, -16), (2, 2, 2.5));
        Head(ground.At(6, 4, 6).Rolled(-0.35), motion);
    }
}
