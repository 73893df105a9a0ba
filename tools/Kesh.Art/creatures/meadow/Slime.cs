namespace Kesh.Art;

sealed class Slime() : Creature("monsters/slime", water)
{
    static readonly Hide jelly = new(water, 2, Finish.Gloss);

    protected override void Model(Clay ground, Motion motion)
    {
        if (motion.IsCorpse)
        {
            ground.Egg(jelly, (0, 0, 0), (10, 2, 8)).Egg(jelly, (0, 1, 0), (7, 4, 5));
            ground.Egg(jelly, (13, 0, 3), (2, 1.4, 2)).Egg(jelly, (-12, 0, -4), (2.5, 1.4, 2));
            foreach (Clay side in ground.Glancing(Math.PI / 2).Sides) side.Mark((5, 3, 2.5), motion.Eye(""));
            return;
        }
        double hop = motion.IsWalking ? Math.Max(0, 5 * motion.Sway(1)) : 3 * Math.Max(0, motion.strike);
        double stretch = 1 + motion.Sway(0.6) * (motion.IsWalking ? 0.24 : 0.08) + motion.strike * 0.25
            + motion.charge * 0.25 - motion.fall * 0.6;
        Clay body = ground.At(motion.strike * 2, hop).Glancing(0.75).Scaled(Math.Pow(stretch, -0.6), stretch, Math.Pow(stretch, -0.6));
        body.Egg(jelly, (0, 4, 0), (7, 5, 8)).Curve(jelly, (0, 5.5, 0, 6), (-1, 10.5, 0, 2.6), (-2.5, 13.5, motion.Sway(1), 0.7));
        body.Dye(jelly.Lighter, (3, -0.5, 0), (6, 2.2, 6));
        foreach (Clay side in body.Sides) side.Mark((6, 7, 3), motion.Eye("wk/kk/kk")).Mark((5.3, 4.5, 5), "pp");
        body.Mark((7, 4.8, 0), motion.Gape > 0.6 ? "kkkk/kddk/.kk." : "k..k/.kk.");
    }
}
