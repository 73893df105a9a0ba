/*
 * Supplies the shapes that effect delegates chain together. Most hand Heat a function from pixel
 * position to heat, where the hotter of old and new wins, and colour comes only with a later Tint.
 * Boulder and Spike instead draw on a Canvas of their own and Place it at once. Flame, Jag, Sparks
 * and Blob are built from Streak.
 */
namespace Kesh.Art;

sealed partial class EffectFrame
{
    /// <summary>
    /// A stroke without length: heat falls evenly from peak at the centre to 0 at the radius, so a
    /// radius of 4 gives 0.75 one pixel out.
    /// </summary>
    public EffectFrame Blob(Offset at, double radius, double peak = 1) => Streak(at, at, radius, radius, peak);

    /// <summary>A round-ended stroke whose radius changes along its length.</summary>
    public EffectFrame Streak(Offset from, Offset to, double fromRadius, double toRadius, double peak = 1)
    {
        Offset run = to - from;
        // Callers shrink radii below 0 to make a shape vanish. Without this check a negative
        // divisor would turn cold pixels hot and flood the frame.
        return Math.Max(fromRadius, toRadius) <= 0 ? this : Heat(at =>
        {
            // Finds the nearest point on the stroke; the clamp rounds its ends and the 1e-6 covers
            // from equal to to.
            double along = Math.Clamp((at - from).Dot(run) / Math.Max(run.Dot(run), 1e-6), 0, 1);
            double depth = double.Lerp(fromRadius, toRadius, along) - (at - from - run * along).length;
            // Divides by the larger radius, so a thin end is also cooler: from radius 4 to 1, the
            // thin end's core reaches a quarter of peak.
            return peak * depth / Math.Max(fromRadius, toRadius);
        });
    }

    /// <summary>
    /// Width is the reach to either side of the line and must stay above 0, as a negative one would
    /// heat the whole frame.
    /// </summary>
    public EffectFrame Ring(Offset centre, double radius, double width, double peak = 1, double squash = 1) =>
        Heat(at =>
        {
            (double x, double y) = at - centre;
            // Undoes the squash, so the ellipse can be measured as a circle. With radius 10 and
            // squash 0.4, pixel (0, 5) has reach 12.5, and its slope of 2.5 turns the excess back
            // into one pixel.
            double reach = new Offset(x, y / squash).length;
            // Dividing by the slope keeps a squashed ring as thick at the top as at the sides.
            double slope = new Offset(x, y / squash / squash).length / Math.Max(reach, 1e-6);
            return peak * (1 - Math.Abs(reach - radius) / slope / width);
        });

    /// <summary>The sweep of a blade: sharp at both ends and brightest along its outer edge.</summary>
    public EffectFrame Crescent(Offset centre, double radius, double width, double start, double span,
        double peak = 1.15, double squash = 1) => Heat(at =>
    {
        var flat = new Offset(at.x - centre.x, (at.y - centre.y) / squash);
        // Taking off the floor wraps the difference into 0 to 1, so a sweep may cross the
        // half-turn seam of turn. With start 0.9, a pixel at turn 0.05 is 0.15 into the sweep.
        double along = (flat.turn - start - Math.Floor(flat.turn - start)) / span;
        if (along >= 1 || flat.length > radius) return 0;
        // Heat reaches 0 at a depth of width times the sine, which is what narrows the ends to
        // points.
        return peak * (Math.Sin(along * Math.PI) - (radius - flat.length) / width);
    });

    /// <summary>
    /// The arm check also drops the negative arms that swaying or shrinking callers pass.
    /// </summary>
    public EffectFrame Twinkle(Offset near, double arm, double peak = 1.1) => arm < 0.8 ? this : Heat(at =>
    {
        (double x, double y) = (Math.Abs(at.x - 0.5 - Math.Floor(near.x)), Math.Abs(at.y - 0.5 - Math.Floor(near.y)));
        // The product term starves the diagonals and leaves four points: with arm 4, (3, 0) still
        // has some heat but (2, 1) has none.
        return peak * (1 - (x + y + 1.5 * x * y) / (arm + 0.6));
    });

    public EffectFrame Flame(Offset root, double radius, double height, double lean = 0, double peak = 0.95)
    {
        // The waist leans against the tip, which bends the flame into an S.
        Offset waist = root + (-lean / 2, -height / 2);
        return Streak(root, waist, radius, radius * 0.7, peak)
            .Streak(waist, root + (lean, -height), radius * 0.7, 0.3, peak * 0.65);
    }

    /// <summary>A zigzag, the same one for the same seed.</summary>
    public EffectFrame Jag(Offset from, Offset to, double width, int seed, double peak = 1.3)
    {
        int joints = Math.Max(3, (int)((to - from).length / 7));
        Offset last = from;
        for (int i = 1; i <= joints; i++)
        {
            // The last joint does not swing, so the bolt ends exactly on its target. The others
            // alternate sides, and a seed one higher swaps them, which makes a bolt seeded with
            // the frame index flicker.
            double swing = i == joints ? 0 : (1 + 3.5 * Noise.At(i, seed)) * ((i + seed) % 2 * 2 - 1);
            Offset next = from + (to - from) * ((double)i / joints) + Offset.Polar((to - from).turn + 0.25, swing);
            Streak(last, next, width, width, peak);
            last = next;
        }
        return this;
    }

    /// <summary>Splinters flying out to a radius, shrinking as they go.</summary>
    public EffectFrame Sparks(int rays, double radius, double width, Offset centre = default) => Swarm(rays, m =>
    {
        // The tail starts at 15% of the way out and closes on the tip as time passes, which
        // shortens the splinter.
        Offset tip = Offset.Polar(m.share + m.side * 0.04, radius * spread * (0.7 + 0.3 * m.luck));
        Streak(centre + tip * (0.15 + 0.85 * time), centre + tip, 0.5, width * (1 - 0.5 * time), 1.2 - 0.5 * time);
    });

    public EffectFrame Plus(Offset near, int arm) => Heat(at =>
    {
        (double x, double y) = (Math.Abs(at.x - 0.5 - Math.Floor(near.x)), Math.Abs(at.y - 0.5 - Math.Floor(near.y)));
        // The arms get full heat, which Tint makes white, and their neighbours a dim rim. An arm
        // of 0 leaves one dim pixel.
        return arm > 0 && x * y == 0 && x + y <= arm ? 1 : Math.Min(x, y) <= 1 && Math.Max(x, y) <= arm ? 0.3 : 0;
    });

    /// <summary>A lump of stone with flat lit faces.</summary>
    public EffectFrame Boulder(Offset at, double radius, Ramp ramp, double spin = 0)
    {
        if (radius < 1) return this;
        var lump = new Canvas((int)radius * 2 + 6, (int)radius * 2 + 6);
        (double, double)[] Face(double shift, double scale) => [.. Enumerable.Range(0, 6)
            .Select(i => Offset.Polar(spin + i / 6.0, radius * scale * (0.85 + 0.3 * Noise.At(i, 7))))
            .Select(corner => (lump.width / 2 + corner.x - shift, lump.width / 2 + corner.y - shift))];
        // Each smaller, lighter face shifts to the upper left by an amount that ignores spin, so
        // the light stays put while the stone turns.
        lump.Polygon(ramp[1], Face(0, 1)).Polygon(ramp[2], Face(radius * 0.14, 0.8))
            .Polygon(ramp[3], Face(radius * 0.3, 0.5)).Polygon(ramp[4], Face(radius * 0.42, 0.2));
        return Place(lump.Outlined(radius > 3 ? ink : ramp[0]), at);
    }

    /// <summary>A shard that stands up from the ground, lit on its left.</summary>
    public EffectFrame Spike(Offset root, double halfWidth, double height, Ramp ramp, double lean = 0)
    {
        if (height < 2) return this;
        (double x, double y) = root + (size / 2, size / 2);
        var tip = (x + lean, y - height);
        // The canvas is as large as the frame, so Place adds no shift. The lighter left half goes
        // over the full shard.
        return Place(new Canvas(size, size)
            .Polygon(ramp[2], (x - halfWidth, y - 1), tip, (x + halfWidth, y - 1), (x, y + 1))
            .Polygon(ramp[4], (x - halfWidth, y - 1), tip, (x, y + 1)).Outlined(ramp[0]));
    }
}
