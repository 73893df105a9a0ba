/*
 * Models a hovering ball of flame with a smaller flame on each side, or a darker smear near the
 * ground for the corpse, and puts the same face on both.
 */
namespace Kesh.Art;

sealed class MarshWisp() : Creature("monsters/marsh-wisp", teal)
{
    static readonly Hide glow = new(teal, 3, Finish.Glow), heart = new(new Ramp(0xa2ebd0, 0xfdf8ec), 0, Finish.Glow);

    protected override void Model(Clay ground, Motion motion)
    {
        // Hovers within 1.4 of 14 in life, then drops to 9.5 while falling and 3 as a corpse.
        double height = motion.IsDead ? 16 - 13 * motion.fall : 14 + 1.4 * motion.Sway();
        Clay body = ground.At(2 * motion.strike, height).Glancing(motion.IsDead ? 1.5 : 0.7);
        if (motion.IsCorpse)
        {
            body.Curve(glow.Darker, (0, 0, 0, 5), (0, -1, 7, 2.8), (0, -3, 13, 0.5));
            body.Ball(glow.Darker, (2, -3, -9), 1.6);
        }
        else
        {
            Burn(body.Pitched(motion.IsWalking ? 0.3 : -0.3 * motion.strike).Scaled(1 + motion.charge * 0.15), motion);
        }
        foreach (Clay side in body.Sides) side.Mark((5.4, 1.8, 2.4), motion.Eye("k./kk/kk"));
        body.Mark((5.6, -1.6, 0), motion.Gape > 0.6 ? "kk/kk" : "kk");
    }

    static void Burn(Clay body, Motion motion)
    {
        body.Flame(motion, teal, 6);
        body.Curve(glow, (0, -3, 0, 3), (-2, -7, motion.Sway(1), 1.6), (-5, -9, 2 * motion.Sway(2), 0.5));
        foreach (Clay side in body.Sides)
        {
            // Sign puts the two sides in opposite phase, so one tip rises while the other sinks.
            side.Curve(glow, (0, 1, 4, 2), (-1, 5, 6, 1.3), (-2, 8 + side.Sign * motion.Sway() * 1.5, 5.5, 0.5));
            side.At(-2, -5 + 2 * side.Sign * motion.Sway(1), 11.5).Flame(motion, teal, 1.5);
        }
        // Comes last because it recolours only what is already plotted. As a Glow hide, it is
        // shaded without the sun.
        body.Dye(heart, (4.5, 0.8, 0), (3.4, 4.2, 4.4));
    }
}
