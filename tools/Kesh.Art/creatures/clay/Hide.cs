using System.Numerics;

namespace Kesh.Art;

enum Finish { Matte, Gloss, Fur, Bark, Scales, Leaves, Glow }

/// <summary>What a part of a creature is covered in: a ramp, the shade it has in plain light, and a grain.</summary>
sealed record Hide(Ramp ramp, int shade = 2, Finish finish = Finish.Matte)
{
    static readonly Vector3 sun = Vector3.Normalize(new Vector3(-0.42f, 0.72f, 0.55f));

    public static implicit operator Hide(Ramp ramp) => new(ramp);

    public Hide Darker => this with { shade = shade - 1 };
    public Hide Lighter => this with { shade = shade + 1 };

    public int ShadeAt(Vector3 normal, int x, int y)
    {
        if (finish == Finish.Glow) return shade + (normal.Z > 0.86 ? 1 : normal.Z > 0.55 ? 0 : -1);
        double light = Vector3.Dot(normal, sun) + Grain(x, y);
        if (finish == Finish.Gloss && light > 0.955) return shade + 2;
        return shade + (light > 0.76 ? 1 : light > 0.16 ? 0 : -1);
    }

    double Grain(int x, int y) => finish switch
    {
        Finish.Fur => (Noise.At(x, (y + x % 2) / 3) - 0.5) * 0.3,
        Finish.Bark => Noise.Smooth(x / 1.3, y / 8.0) switch { < 0.33 => -0.65, > 0.7 => 0.25, _ => 0 },
        Finish.Scales => Scallop(x, y, 4, 3) * 0.22,
        Finish.Leaves => Scallop(x, y, 6, 4) * 0.34,
        _ => 0,
    };

    /// <summary>Staggered rows of tiles that are bright at the top (1) and dark along their curved hem (-1).</summary>
    static double Scallop(int x, int y, int width, int height)
    {
        double across = Math.Abs((x + y / height * width / 2) % width - (width - 1) / 2.0) / width;
        return 1 - 2 * Math.Min(1, (double)(y % height) / height + 4 * across * across);
    }
}
