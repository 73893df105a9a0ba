/*
 * Poses a serpent as one long curve from raised neck to tail, then attaches fins and a head at
 * points worked out from the same numbers. The view sets a slant for the body, which the head
 * undoes for itself. Strike, charge and fall act mainly through the shared reach, rear and height.
 */
namespace Kesh.Art;

sealed class TideSerpent() : Creature("monsters/tide-serpent", water)
{
    static readonly Hide scales = new(water, 2, Finish.Scales), belly = new(sand, 3), fin = new(rose, 3);

    protected override void Model(Clay ground, Motion motion)
    {
        // Points along the body pass lags 0 to 6, so the bend runs along it instead of swinging it
        // as one piece.
        double Slither(double lag) => motion.Sway(lag) * (motion.IsWalking ? 2.5 : 0.6);
        double slant = 0.45 * ground.HeadOn;
        ground = ground.Turned(slant);
        double rear = 1 - motion.fall * 0.88, reach = 2 * motion.strike + 5 * motion.fall;
        // At fall 1, rear is 0.12, so the neck's height drops from 24 to about 2.9 before bob,
        // charge and strike.
        double height = 24 * rear + motion.bob + 3 * motion.charge - 4 * Math.Max(0, motion.strike);
        ground.Curve(scales, (3 + reach, height, 0, 2.7), (reach / 2, 1 + 16 * rear, Slither(0) / 2, 3),
            (4, 6 + 2 * rear, Slither(1) / 2, 3.8), (1, 3.4, 2 + Slither(2), 3.8), (-5, 3.2, 6 + Slither(3), 3.4),
            (-9, 7, Slither(4), 3), (-13, 2.4, -6 + Slither(5), 2.3), (-17, 2 + 5 * rear, -8 + Slither(6), 1));
        ground.Dye(belly, (7, 8 * rear, 0), (3.2, 7 * rear, 2.6))
            .Dye(belly, (3 + reach / 2, 17 * rear, 0), (2.2, 5 * rear, 2));
        // This repeats the curve's last point, so the tail fin stays on the tip; change both
        // together.
        Fin(ground.At(-17, 2 + 5 * rear, -8 + Slither(6)).Turned(0.6).Pitched(-0.9), 6);
        if (!motion.IsDead)
            for (int i = 0; i < 3; i++)
                ground.Limb(fin, (reach / 2 - 2, 20 - i * 4, 0, 1.4), (reach / 2 - 6 + i * 0.5, 22 - i * 4, 0, 0.5));

        // The head sits one unit beyond and above the curve's first point.
        Clay head = ground.At(4 + reach, height + 1).Turned(-slant).Glancing(0.25).Pitched(motion.Gape * 0.25);
        head.Egg(water, (0, 0, 0), (4.2, 3.4, 4.2)).Limb(water, (2, 0, 0, 2.6), (6.4, -0.5, 0, 1.8));
        head.Pitched(-0.75 * motion.Gape).Limb(belly, (1, -2, 0, 2), (6, -2.2, 0, 1.1));
        head.Limb(red, (2, -2, 0, 1), (8 + motion.Sway(), -2.4 - 2 * motion.Gape, 0, 0.5));
        head.Limb(fin, (0, 3, 0, 1.4), (-3, 7, 0, 0.5));
        foreach (Clay side in head.Sides)
        {
            Fin(side.At(-2, 0, 3).Turned(-0.9).Pitched(-0.3), 6 + 2 * motion.Gape);
            side.Mark((2.8, 1.6, 2.5), motion.Eye("kk./yyk"))
                .Limb(new Hide(bone, 4), (5.5, -1.5, 1.5, 0.5), (5.5, -3.2, 1.5, 0.5));
        }
    }

    /// <summary>
    /// Apart from the root point, the outline scales with length, so short and long fins keep
    /// nearly the same shape.
    /// </summary>
    static void Fin(Clay root, double length) => root.Web(fin, (1, 0, 0), (-length * 0.7, length * 0.75, 0),
        (-length * 0.6, length * 0.25, 0), (-length, 0, 0), (-length * 0.6, -length * 0.25, 0), (-length * 0.6,
            -length * 0.65, 0));
}
