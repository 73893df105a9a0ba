/*
 * Draws the slime as a soft body that hops, stretches and squashes, or as a puddle once it is a
 * corpse. The living form turns motion into a height and a stretch, then applies both to one
 * frame, so face and sprouts deform with the jelly.
 */
namespace Kesh.Art;

sealed class Slime() : Creature("monsters/slime", water)
{
    static readonly Hide jelly = new(water, 3, Finish.Gloss), sprout = new(grass, 4);

    protected override void Model(Clay ground, Motion motion)
    {
        if (motion.IsCorpse)
        {
            Puddle(ground.Glancing(Math.PI / 2), motion);
            return;
        }
        // Negative sway or strike is cut to 0, so a hop never goes below the ground.
        double hop = motion.IsWalking ? Math.Max(0, 5 * motion.Sway(1)) : 3 * Math.Max(0, motion.strike);
        double stretch = 1 + motion.Sway(0.6) * (motion.IsWalking ? 0.24 : 0.08)
            + (motion.strike + motion.charge) * 0.25 - motion.fall * 0.6;
        // Width answers height: stretch 1.5 gives about 0.78, and 0.4 gives about 1.73. Stretch
        // must stay above 0, or Pow returns infinity or NaN.
        double spread = Math.Pow(stretch, -0.6);
        Clay body = ground.At(motion.strike * 2, hop).Glancing(1).Scaled(spread, stretch, spread);
        body.Egg(jelly, (0, 3, 0), (7, 3.8, 8.6)).Egg(jelly, (0, 5.5, 0), (6.5, 6, 7.6));
        body.Mark((2.5, 10.5, 3), ".ww/w..").Mark((6.8, 4.6, 0), motion.Gape > 0.6 ? "kk/dd" : "kk");
        foreach (Clay side in body.Sides)
        {
            side.Mark((5.8, 7, 3), motion.Eye("wk/kk/kk"));
            side.Curve(sprout, (0, 11, 0, 0.5), (0, 14, 1, 0.6), (0, 15 + side.Sign * motion.Sway(1), 3.5, 1.2));
        }
    }

    static void Puddle(Clay ground, Motion motion)
    {
        ground.Egg(jelly, (0, 0, 0), (9, 1.6, 10)).Egg(jelly, (0, 2, 0), (5, 3.4, 7));
        ground.Egg(jelly, (5, 0, 13), (2, 1.4, 2)).Egg(jelly, (-4, 0, -13), (2, 1.4, 2));
        foreach (Clay side in ground.Sides) side.Mark((5, 3.4, 2.5), Motion.deadEye);
    }
}
