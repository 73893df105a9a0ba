using System.Numerics;
using Knot = (double ahead, double up, double side, double radius);
using Place = (double ahead, double up, double side);

namespace Kesh.Art;

/// <summary>
/// A joint of a creature, to model solid shapes on. Places are in pixels ahead of, above and beside the joint, and
/// angles in radians, so one model serves all four facings.
/// </summary>
sealed class Clay(Relief relief, Matrix4x4 toView)
{
    /// <summary>This joint and its mirror image, for whatever comes in pairs.</summary>
    public Clay[] Sides => [this, Scaled(1, 1, -1)];

    /// <summary>1 on the first of <see cref="Sides"/>, -1 on the mirrored one.</summary>
    public int Sign => Math.Sign(toView.GetDeterminant());

    /// <summary>1 when seen from the side, 0 when seen from the front or the back.</summary>
    public double Profile => Math.Abs(toView.M11);

    public double HeadOn => 1 - Profile;

    /// <summary>From 1 when this side is towards the viewer to -1 when it is away.</summary>
    public double Nearness => toView.M33;

    /// <summary>True of one of two sides: the far one in profile, where what it holds cannot hide the face.</summary>
    public bool IsArmed => Math.Abs(Nearness) > 0.1 ? Nearness < 0 : Sign > 0;

    /// <summary>A joint further on. It lands on a whole pixel, so that what it carries moves without shimmer.</summary>
    public Clay At(double ahead, double up, double side = 0)
    {
        Matrix4x4 moved = Matrix4x4.CreateTranslation(Vector((ahead, up, side))) * toView;
        return new Clay(relief, moved with { M41 = MathF.Round(moved.M41), M42 = MathF.Round(moved.M42) });
    }

    public Clay Pitched(double noseUp) => Then(Matrix4x4.CreateRotationZ((float)noseUp));
    public Clay Turned(double outwards) => Then(Matrix4x4.CreateRotationY((float)-outwards));
    public Clay Rolled(double sideUp) => Then(Matrix4x4.CreateRotationX((float)-sideUp));
    public Clay Scaled(double all) => Scaled(all, all, all);
    public Clay Scaled(double ahead, double up, double side) => Then(Matrix4x4.CreateScale(Vector((ahead, up, side))));

    /// <summary>Turned a little to the viewer when seen from the side, which shows more of a face.</summary>
    public Clay Glancing(double angle) => Turned(angle * Nearness);

    /// <summary>Turned a little aside when seen from the front or back, so that a long body shows its length.</summary>
    public Clay Slanted(double angle) => Turned(angle * HeadOn);

    public Clay Ball(Hide hide, Place centre, double radius) => Egg(hide, centre, (radius, radius, radius));

    public Clay Egg(Hide hide, Place centre, Place radii)
    {
        Ellipsoid(hide, Vector(centre), Vector(radii), relief.NewPart());
        return this;
    }

    /// <summary>A rounded lump with flat, chiselled faces.</summary>
    public Clay Rock(Hide hide, Place centre, Place radii)
    {
        Vector3[] ring = [new(1, 0, 0.55f), new(0.55f, 0, 1), new(-0.55f, 0, 1), new(-1, 0, 0.55f)];
        ring = [.. ring, .. ring.Select(corner => -corner)];
        (float up, float girth)[] tiers = [(-1, 0), (-1, 0.7f), (-0.5f, 1), (0.5f, 1), (1, 0.65f), (1, 0)];
        Vector3 Corner(int tier, int i) => Vector(centre)
            + Vector(radii) * (ring[i % ring.Length] * tiers[tier].girth + Vector3.UnitY * tiers[tier].up);

        int part = relief.NewPart();
        for (int tier = 1; tier < tiers.Length; tier++)
            for (int i = 0; i < ring.Length; i++)
                Fan(hide, part, [Corner(tier, i), Corner(tier, i + 1), Corner(tier - 1, i + 1), Corner(tier - 1, i)]);
        return this;
    }

    /// <summary>A tapering tube that runs straight from knot to knot.</summary>
    public Clay Limb(Hide hide, params Knot[] knots) =>
        Sweep(hide, knots, (at, i, t) => Vector4.Lerp(at(i), at(i + 1), t));

    /// <summary>A tapering tube that bends smoothly through its knots.</summary>
    public Clay Curve(Hide hide, params Knot[] knots) => Sweep(hide, knots, (at, i, t) =>
    {
        (Vector4 a, Vector4 b, Vector4 c, Vector4 d) = (at(i - 1), at(i), at(i + 1), at(i + 2));
        return b + t / 2 * (c - a + t * (2 * a - 5 * b + 4 * c - d + t * (3 * (b - c) + d - a)));
    });

    /// <summary>A thin sheet, such as a wing or a fin, that fans out from its first corner.</summary>
    public Clay Web(Hide hide, params Place[] corners)
    {
        Fan(hide, relief.NewPart(), [.. corners.Select(Vector)]);
        return this;
    }

    /// <summary>Recolours what has been modelled so far inside an egg: a belly, a stripe, a spot.</summary>
    public Clay Dye(Hide hide, Place centre, Place radii)
    {
        Matrix4x4.Invert(UnitToView(Vector(centre), Vector(radii)), out Matrix4x4 toUnit);
        relief.Dye(hide, place => Vector3.Transform(place, toUnit).LengthSquared() <= 1);
        return this;
    }

    /// <summary>Pixels set by hand, nose to the right, that show while their place is in sight.</summary>
    public Clay Mark(Place place, string rows)
    {
        Vector3 here = Vector3.Transform(Vector(place), toView);
        Vector3 nose = Vector3.Transform(Vector((place.ahead + 4, place.up, 0)), toView);
        Canvas art = Canvas.FromText(rows.Replace('/', '\n'), MarkColour);
        relief.Mark(here, nose.X < here.X - 0.1f ? art.Mirrored() : art);
        return this;
    }

    static Rgba MarkColour(char letter) => letter switch
    {
        'k' => ink,
        'w' => white,
        'y' => fire[4],
        'o' => fire[2],
        'r' => red[3],
        'd' => red[1],
        'p' => rose[3],
        't' => teal[4],
        'b' => water[3],
        _ => throw new ArgumentException($"No colour is called '{letter}'."),
    };

    static Vector3 Vector(Place place) => new((float)place.ahead, (float)place.up, (float)place.side);

    Clay Then(Matrix4x4 step) => new(relief, step * toView);

    Matrix4x4 UnitToView(Vector3 centre, Vector3 radii) =>
        Matrix4x4.CreateScale(radii) * Matrix4x4.CreateTranslation(centre) * toView;

    Clay Sweep(Hide hide, Knot[] knots, Func<Func<int, Vector4>, int, float, Vector4> between)
    {
        Vector4[] all =
            [.. knots.Select(knot => new Vector4(Vector((knot.ahead, knot.up, knot.side)), (float)knot.radius))];
        int part = relief.NewPart();
        for (int i = 0; i < all.Length - 1; i++)
        {
            int steps = 1 + (int)(Vector4.Distance(all[i], all[i + 1]) * 3);
            for (int step = 0; step <= steps; step++)
            {
                Vector4 bead = between(n => all[Math.Clamp(n, 0, all.Length - 1)], i, (float)step / steps);
                Ellipsoid(hide, bead.AsVector3(), new Vector3(Math.Max(bead.W, 0.6f)), part);
            }
        }
        return this;
    }

    void Ellipsoid(Hide hide, Vector3 centre, Vector3 radii, int part)
    {
        Matrix4x4 fromUnit = UnitToView(centre, radii);
        Matrix4x4.Invert(fromUnit, out Matrix4x4 toUnit);
        Vector3 ray = Vector3.TransformNormal(Vector3.UnitZ, toUnit);
        Matrix4x4 axes = Matrix4x4.Transpose(fromUnit);
        float reach = Math.Max(axes.X.AsVector3().Length(), axes.Y.AsVector3().Length());
        foreach (Vector3 pixel in relief.Around(fromUnit.Translation, reach))
        {
            Vector3 start = Vector3.Transform(pixel, toUnit);
            float nearest = -Vector3.Dot(start, ray) / ray.LengthSquared();
            float inside = 1 - (start + ray * nearest).LengthSquared();
            if (inside < 0) continue;
            float depth = nearest + MathF.Sqrt(inside / ray.LengthSquared());
            Vector3 normal = Vector3.TransformNormal(start + ray * depth, Matrix4x4.Transpose(toUnit));
            relief.Plot(pixel with { Z = depth }, Vector3.Normalize(normal), hide, part, toView.Translation);
        }
    }

    void Fan(Hide hide, int part, Vector3[] corners)
    {
        Vector3[] seen = [.. corners.Select(corner => Vector3.Transform(corner, toView))];
        for (int i = 2; i < seen.Length; i++)
        {
            (Vector3 a, Vector3 b) = (seen[i - 1] - seen[0], seen[i] - seen[0]);
            Vector3 cross = Vector3.Cross(a, b);
            if (Math.Abs(cross.Z) < 0.01f) continue;
            Vector3 normal = Vector3.Normalize(cross) * Math.Sign(cross.Z);
            foreach (Vector3 pixel in relief.Around(seen[0], Math.Max(a.Length(), b.Length())))
            {
                Vector3 offset = pixel - seen[0];
                (float u, float v) = (Vector3.Cross(offset, b).Z / cross.Z, Vector3.Cross(a, offset).Z / cross.Z);
                if (u < -0.001f || v < -0.001f || u + v > 1.001f) continue;
                relief.Plot(pixel with { Z = seen[0].Z + u * a.Z + v * b.Z }, normal, hide, part, toView.Translation);
            }
        }
    }
}
