/*
 * Poses the scorpion on a slanted ground frame, with legs, then an overlapping row of body
 * segments, claws and a tail. The tail is built as a chain: each ball moves the frame on from the
 * last one, and the sting is fixed to the final frame. Strike and charge change both the claws and
 * the tail's bend.
 */
namespace Kesh.Art;

sealed class Scorpion() : Creature("monsters/scorpion", violet)
{
    static readonly Hide shell = new(violet, 2, Finish.Gloss), venom = new(fire, 2, Finish.Gloss);

    protected override void Model(Clay ground, Motion motion)
    {
        // Seen squarely from the front, the tail would be a mere stalk.
        ground = ground.Overturned(motion, 5, 5).Slanted(0.7).Pitched(-0.15 * ground.HeadOn)
            .Rolled(-0.3 * ground.Nearness).At(0, 1);
        ground.At(-2, 0).Scuttle(motion, new Hide(violet, 1), 4.5, 11);
        Clay body = ground.At(0, 5 + motion.bob * 0.6);
        // Segments step back by 3.3 and narrow faster towards the rear: half-widths 4.8, 4.64,
        // 4.16 and 3.36.
        for (int i = 0; i < 4; i++)
            body.Egg(shell, (3 - i * 3.3, 0.4, 0), (i == 0 ? 4 : 2.6, 3.2 - i * 0.1, 4.8 - i * i * 0.16));
        foreach (Clay side in body.Sides)
        {
            double reach = 9 + motion.strike + motion.Sway() * side.Sign * 0.6;
            side.Mark((5.6, 2.2, 2), motion.IsDead ? "k" : "yy")
                .Limb(shell, (4, 0, 3, 1.3), (5, 1, 8, 1), (reach, 1, 10, 1));
            side.At(reach, 1 + 3 * motion.charge, 10).Pitched(0.3).Rolled(0.2).Scaled(0.9)
                .Pincer(venom.Darker, motion.Gape);
        }

        Clay tail = body.At(-8, 1).Rolled(motion.Sway() * 0.08);
        double heading = motion.IsDead ? 3.3 : 2.5 - 0.5 * motion.strike;
        double curl = motion.IsDead ? -0.5 : 0.5 - 0.05 * motion.strike - 0.07 * motion.charge;
        // At rest the headings run 2.5, 2, 1.5, 1, 0.5, so the tail climbs backwards and then
        // arches over the body.
        for (int i = 0; i < 5; i++, heading -= curl)
        {
            double length = motion.IsDead ? 2.6 : 3.9;
            tail = tail.At(length * Math.Cos(heading), length * Math.Sin(heading));
            tail.Ball(i < 4 ? shell : venom, (0, 0, 0), i < 4 ? 2.5 - i * 0.12 : 2.7);
        }
        // The loop has lowered heading once more by now, to 0 at rest, so the sting points
        // forwards.
        tail.Pitched(heading).Curve(new Hide(bone, 3), (2, 0, 0, 1.2), (4.5, -1, 0, 0.8), (5.5, -3.5, 0, 0.5));
    }
}
