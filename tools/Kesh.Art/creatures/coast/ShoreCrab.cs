namespace Kesh.Art;

sealed class ShoreCrab() : Creature("monsters/shore-crab", water)
{
    static readonly Hide shell = new(red, 2, Finish.Gloss), pale = new(sand, 3);

    protected override void Model(Clay ground, Motion motion)
    {
        // A crab goes sideways, so even in profile it nearly faces the viewer.
        ground = ground.Overturned(motion, 6, 4).Glancing(1.05);
        ground.Scuttle(motion, red, 4, 13);
        Clay body = ground.At(0, 6 + motion.bob * 0.7);
        body.Egg(shell, (0, 0.5, 0), (6.5, 4.2, 8.6)).Dye(pale, (2, -3, 0), (7, 2.8, 7.5));
        body.Mark((6.4, 0.6, 0), motion.Gape > 0.6 ? "kkkk/.kk." : ".kk./k..k");
        foreach (Clay side in body.Sides)
        {
            side.Limb(shell, (0, 2, 7, 1.4), (-1, 3.4, 10, 0.5)).Mark((-1, 4.4, 4), "p");
            side.Limb(red, (4, 3, 2.5, 0.8), (4.5, 6, 3, 0.8)).Ball(new Hide(bone, 4), (4.5, 7.5, 3), 1.9);
            side.Mark((6, 7.8, 2.8), motion.IsDead ? "kk" : "k/k");
            double lift = motion.IsDead ? -1 : 3 + motion.Sway() * side.Sign + 4 * motion.charge - 3 * motion.strike;
            side.Limb(red, (3, 0, 7, 1.4), (5, 0, 10.5, 1.2), (6, lift, 11, 1.3));
            side.At(6, lift + 1, 11).Pitched(motion.IsDead ? 0 : 1.4 - Math.Max(0, motion.strike)).Rolled(1.4)
                .Scaled(side.Sign > 0 ? 1.2 : 0.95).Pincer(shell, pale, motion.Gape);
        }
    }
}
