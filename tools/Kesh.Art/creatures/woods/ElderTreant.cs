/*
 * Builds a giant walking tree from the ground up: rooted feet, a trunk, then a face, two boughs
 * and a crown, each placed by a frame on the trunk. Model sets the frames and the other methods
 * build in them, so a lean of the trunk carries everything above the legs. Tuft is the shared leaf
 * cluster of boughs and crown. Death drops the boughs' leaves and turns the crown dry.
 */
namespace Kesh.Art;

sealed class ElderTreant() : Creature("monsters/elder-treant", grass, 96)
{
    static readonly Hide bark = new(wood, 2, Finish.Bark), hollow = new(slate, -1), lichen = new(moss, 3, Finish.Fur);
    static readonly Hide leaves = new(grass, 2, Finish.Leaves), dry = new(gold, 2, Finish.Leaves);

    protected override void Model(Clay ground, Motion motion)
    {
        ground = ground.Toppled(motion, 66, 11).Glancing(0.7);
        foreach (Clay side in ground.Sides)
        {
            // Leg returns the foot's frame, and four roots are turned about it from -0.3 to 2.55
            // radians.
            Clay foot = side.At(0, 0, 8).Leg(bark, motion.Step(side.Sign), 15, 6, 4.6, 1);
            for (int toe = 0; toe < 4; toe++)
                foot.Turned(toe * 0.95 - 0.3).Curve(bark, (2, 4, 0, 3), (7, 2, 0, 2), (11, 0, 0, 0.8));
        }
        Clay trunk = ground.At(0, 18 + motion.bob).Pitched(motion.charge * 0.1 - motion.strike * 0.16);
        trunk.Limb(bark, (0, 4, 0, 11), (0, 14, 0, 11), (0, 26, 0, 13));
        Face(trunk.At(0, 22), motion);
        foreach (Clay side in trunk.Sides) Bough(side.At(0, 23, 12), motion);
        Crown(trunk.At(-3, 39), motion);
    }

    static void Face(Clay face, Motion motion)
    {
        // The mouth deepens with the gape, from 2.4 to 4.9 at gape 1.
        face.Dye(hollow, (10, -8, 0), (5, 2.4 + 2.5 * motion.Gape, 6.5));
        foreach (Clay side in face.Sides)
        {
            side.Dye(hollow, (11, 3, 5), (4, 3, 3.8)).Mark((11.6, 2.6, 5), motion.IsDead ? "." : "yy../yyyy/.ooo");
            side.Limb(new Hide(wood, 3), (12.5, 5.6, 2, 1.5), (9.5, 9, 9, 1.8));
            side.Limb(new Hide(wood, 3), (11, -5, 3, 1.2), (11.5, -7.5, 3, 0.5));
            side.Curve(lichen, (9.5, -12.5, 4, 2.4), (11, -16, 4, 1.8), (11, -20, 4 + motion.Sway(), 0.5));
        }
        face.Limb(new Hide(wood, 3), (12, 3, 0, 1.3), (14, -1.5, 0, 2));
        face.Curve(lichen, (10, -13.5, 0, 2.6), (12, -18, 0, 2.2), (12, -24, motion.Sway(), 0.5));
    }

    static void Bough(Clay shoulder, Motion motion)
    {
        // A negative strike fixes the arm at 2.3 and ignores charge.
        double raise = motion.strike < 0 ? 2.3 : motion.strike * 0.9 + motion.charge * 2;
        // The frame still knows its side after being moved, so the bough can swing with the
        // opposite leg.
        Clay arm = shoulder.Pitched(raise + motion.Step(-shoulder.Sign).ahead * 0.3).Rolled(motion.IsDead ? -0.3 : 0);
        arm.Limb(bark, (0, 0, 0, 5), (-1, -8, 10, 3.6), (4, -19, 12, 4.2))
            .Limb(bark, (-1, -7, 10, 2), (-2, 1, 17, 0.8));
        arm.Dye(lichen, (0, 3, 3), (6, 4, 6));
        if (!motion.IsDead) Tuft(arm.At(-2, 1, 18), leaves, 4);
        for (int i = -1; i <= 1; i++)
            arm.Curve(bark, (4, -20, 12 + 2 * i, 2), (6 + 2 * i, -25, 12 + 5 * i, 1.5),
                (9 + 2 * i, -30, 11 + 5 * i, 0.5));
    }

    static void Crown(Clay top, Motion motion)
    {
        Hide foliage = motion.IsDead ? dry : leaves;
        if (motion.IsDead) top = top.Scaled(0.7);
        for (int i = 0; i < 9; i++)
        {
            // Each tuft has its own lag, so the crown rustles unevenly.
            double angle = Math.Tau * i / 9, rustle = motion.Sway(i) * 0.7;
            (double side, double ahead) = Math.SinCos(angle);
            // Nine tufts form the outer ring, odd ones 2 higher; even values of i add five more
            // inside and above.
            Tuft(top.At(ahead * 10, 2 * ahead + rustle + i % 2 * 2, side * 22), foliage.Darker, 8);
            if (i % 2 == 0) Tuft(top.At(ahead * 7, 7 + rustle, side * 14), foliage, 8).Mark((7, 3, 3), ".p./pwp/.p.");
        }
        Tuft(top.At(0, 11), foliage, 8);
    }

    /// <summary>
    /// Eight sprays, drooping by 2 and 5 in turn, surround a core. Returning the clay lets the
    /// caller add a mark to the tuft.
    /// </summary>
    static Clay Tuft(Clay twig, Hide foliage, double radius)
    {
        for (int i = 0; i < 8; i++)
            twig.Turned(i * Math.Tau / 8)
                .Limb(foliage, (radius / 2, 0, 0, radius / 2), (radius * 1.3, -2 - i % 2 * 3, 0, 0.5));
        return twig.Egg(foliage, (0, 0, 0), (radius, radius * 0.75, radius));
    }
}
