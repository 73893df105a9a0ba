namespace Kesh.Art;

/// <summary>The limbs and the ways of falling that several creatures have in common.</summary>
static class Anatomy
{
    /// <summary>Rolls a beast on to its back as it dies, about a spine at the given height.</summary>
    public static Clay Overturned(this Clay ground, Motion motion, double spine, double girth) => motion switch
    {
        { IsCorpse: true } =>
            ground.At(-1, girth - 1).Scaled(1, 0.85, 1).Rolled(Math.PI + 0.3 * ground.Nearness).At(0, -spine),
        { IsDead: true } => ground.At(0, spine + 1).Rolled(-0.5 * ground.Nearness).Pitched(0.45).At(0, -spine),
        _ => ground,
    };

    /// <summary>Tips an upright creature on to its side as it dies, with its face to the viewer.</summary>
    public static Clay Toppled(this Clay ground, Motion motion, double height, double girth) => !motion.IsDead
        ? ground
        : ground.Glancing(1.5).At(0, girth * motion.fall, height / 2 * motion.fall).Scaled(1, 0.8, 1)
            .Rolled(motion.fall * motion.fall * Math.PI / 2);

    /// <summary>One leg from a hip to the ground. A positive bend puts its knee forward.</summary>
    /// <returns>The foot.</returns>
    public static Clay Leg(
        this Clay under, Hide hide, (double ahead, double up) step, double hip, double thigh, double shin, double bend)
    {
        (double ahead, double up) = (step.ahead * hip * 0.42, step.up * hip * 0.3);
        under.Limb(hide, (0, hip, 0, thigh), (ahead / 2 + bend + up / 2, (hip + up) / 2, 0, shin * 1.1),
            (ahead, up + shin, 0, shin));
        return under.At(ahead, up);
    }

    /// <summary>Four legs that move in diagonal pairs.</summary>
    public static void Trot(
        this Clay ground, Motion motion, Hide leg, Hide foot, (double ahead, double up, double side) hip, double girth)
    {
        foreach (Clay side in ground.Sides)
        {
            foreach (int end in (int[])[1, -1])
            {
                side.At(end * hip.ahead + side.Sign * ground.Profile * 0.8, 0, hip.side)
                    .Leg(leg, motion.Step(end * side.Sign), hip.up, girth * (end > 0 ? 1.5 : 2), girth,
                        end > 0 ? 0 : -1.2)
                    .Egg(foot, (0.4, 0.9, 0), (girth + 0.6, 1.3, girth + 0.3));
            }
        }
    }

    /// <summary>Three pairs of jointed legs that ripple along.</summary>
    public static void Scuttle(this Clay ground, Motion motion, Hide hide, double spacing, double span)
    {
        foreach (Clay side in ground.Sides)
        {
            for (int i = -1; i <= 1; i++)
            {
                (double ahead, double up) = motion.Step(i == 0 ? side.Sign : -side.Sign);
                side.Limb(hide, (i * spacing / 2, 4, span * 0.4, 1), (i * spacing + ahead, 5 + up, span * 0.85, 1),
                    (i * spacing * 1.3 + 2 * ahead, 0.4 + 2 * up - motion.fall, span * (1 - motion.fall / 4), 0.5));
            }
        }
    }

    /// <summary>A claw that points ahead, with its two fingers one above the other.</summary>
    public static void Pincer(this Clay wrist, Hide hide, double gape)
    {
        wrist.Egg(hide, (1, 0, 0), (2.8, 2.8, 2.2));
        wrist.Pitched(0.15 + gape * 0.35).Curve(hide, (2, 1.3, 0, 1.7), (5, 2.2, 0, 1.3), (7.5, 0.9, 0, 0.5));
        wrist.Pitched(-0.2 - gape * 0.35).Curve(hide, (2, -1.4, 0, 1.4), (4.5, -2.2, 0, 1), (6.5, -1.6, 0, 0.5));
    }

    /// <summary>A leathery wing spread sideways from a shoulder, with a scalloped edge between its fingers.</summary>
    public static void BatWing(this Clay shoulder, Hide bones, Hide web, double span)
    {
        (double up, double side)[] tips = [(0.42, 1), (-0.05, 0.88), (-0.25, 0.52), (-0.25, 0.05)];
        (double up, double side) wrist = (0.62 * span, 0.42 * span);
        double girth = Math.Max(0.7, span / 19);
        for (int i = 0; i < tips.Length - 1; i++)
        {
            (double up, double side) tip = (tips[i].up * span, tips[i].side * span);
            (double up, double side) next = (tips[i + 1].up * span, tips[i + 1].side * span);
            shoulder.Web(web, (0, wrist.up, wrist.side), (0, tip.up, tip.side),
                (0, (tip.up + next.up) * 0.39 + wrist.up * 0.22, (tip.side + next.side) * 0.39 + wrist.side * 0.22),
                (0, next.up, next.side), (0, i == 2 ? 0 : next.up, i == 2 ? 0 : next.side));
            if (i == 0 || span > 20)
                shoulder.Limb(bones, (0, wrist.up, wrist.side, girth * 0.7), (0, tip.up, tip.side, 0.5));
        }
        shoulder.Limb(bones, (0, 0, 0, girth * 1.4), (0, wrist.up, wrist.side, girth),
            (0, wrist.up + span / 8, wrist.side - span / 16, 0.5));
    }

    /// <summary>A pointed ear with a coloured hollow.</summary>
    public static void Ear(this Clay root, Hide outer, Hide inner, double height, double girth) => root
        .Limb(outer, (0, 0, 0, girth), (-0.4, height, 0.6, 0.5))
        .Dye(inner, (girth * 0.7, height * 0.4, 0.4), (girth * 0.6, height * 0.35, girth * 0.5));

    /// <summary>A tongue of fire that flickers.</summary>
    public static void Flame(this Clay wick, Motion motion, Ramp ramp, double radius) => wick.Curve(
        new Hide(ramp, 3, Finish.Glow), (0, 0, 0, radius),
        (motion.Sway() * radius / 4, radius * 1.2, motion.Sway() * radius / 4, radius * 0.6),
        (motion.Sway(2) * radius / 2, radius * 2.5, motion.Sway(2) * radius / 2, 0.5));
}
