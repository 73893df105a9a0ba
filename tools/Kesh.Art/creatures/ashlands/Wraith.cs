/*
 * Models a legless, floating figure from strips of shroud, or a heap of remains for the corpse.
 * Model returns early for the corpse, so past that point fall is at most a half. Scythe serves
 * both poses, each passing its own grip joint and blade turn.
 */
namespace Kesh.Art;

sealed class Wraith() : Creature("monsters/wraith", violet)
{
    static readonly Hide shroud = new(violet, 2), gloom = new(slate, -1), bones = new(bone, 3), blade = new(steel, 3);

    protected override int sideLunge => 0;

    protected override void Model(Clay ground, Motion motion)
    {
        if (motion.IsCorpse)
        {
            Remains(ground.Glancing(1.4));
            return;
        }
        // The hovering comes from Sway rather than bob; a half fall lowers the body from 17 to 9.
        Clay body = ground.At(-2 * ground.Profile, 17 + motion.Sway() - motion.charge - 16 * motion.fall).Glancing(0.75)
            .Pitched(motion.IsWalking ? -0.22 : -0.25 * motion.strike - motion.fall);
        for (int i = 0; i < 7; i++)
        {
            (double ahead, double side) = Math.SinCos(Math.Tau * i / 7);
            // SinCos gives the sine first, so strip 0 points straight sideways. The lag of i makes
            // the hem ripple round the body, and i % 3 cuts it at -14, -12.5 or -11.
            body.Curve(i % 2 == 0 ? shroud : shroud.Darker, (ahead, 2, 2 * side, 3),
                (3 * ahead - 1, -6, 4.4 * side, 2.3),
                (4 * ahead - 3, -14 + i % 3 * 1.5, 6 * side + 1.5 * motion.Sway(i), 0.5));
        }
        body.Egg(shroud, (0, 2.5, 0), (4.4, 3.4, 7));
        foreach (Clay side in body.Sides)
        {
            Clay arm = side.At(0, 2, 5.5).Pitched(motion.charge * 0.6);
            arm.Limb(shroud, (0, 0, 0, 2), (3, -3, 3, 2.3), (2, -8, 3.5, 0.5)).Ball(bones, (5.5, -2, 4), 1.5);
            // The -0.6 cancels the arm's own pitch, so the shaft keeps its tilt while casting.
            if (side.IsArmed)
                Scythe(arm.At(5.5, -2, 4.5).Pitched(-0.45 * motion.strike - 0.6 * motion.charge),
                    0.7 - motion.strike * 1.3);
        }

        Clay hood = body.At(1, 8).Pitched(0.15);
        hood.Curve(shroud, (0, 0, 0, 5), (-2.5, 3.5, 0, 2.6), (-6, 5, motion.Sway(1), 0.5))
            .Dye(gloom, (4.5, -0.5, 0), (3, 3.7, 3.6));
        foreach (Clay side in hood.Sides) side.Mark((4.6, 0.2, 1.9), motion.IsDead ? "b" : "t./wt");
        if (motion.Gape > 0.6) hood.Mark((4.4, -2.4, 0), "bb");
    }

    static void Scythe(Clay grip, double turn)
    {
        grip.Limb(new Hide(bone, 1), (0, -11, 0, 0.6), (0, 15, 0, 0.6));
        // The turn is about the shaft's own line, so it swings only the blade.
        grip.Turned(turn).Curve(blade, (0, 14.5, 0, 1.4), (4, 14.5, 0, 1.4), (7, 12.5, 0, 0.9), (8.5, 9, 0, 0.5));
    }

    static void Remains(Clay ground)
    {
        for (int i = 0; i < 7; i++)
            ground.Turned(i * 0.9).Scaled(1, 0.7, 1).Limb(shroud, (1, 2, 0, 4), (12 - i % 2 * 2, 0, 0, 0.8));
        ground.Ball(bones, (4, 6, -1), 3.7).Egg(bones, (5.5, 3, -1), (2, 1.8, 2.4))
            .Mark((7.6, 5.4, -1), "kk.kk/kk.kk/..k../...../.k.k.");
        Scythe(ground.At(9, 1.5, 2).Rolled(-1.5).Pitched(0.1), -1.5);
    }
}
