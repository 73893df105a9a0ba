using System.Numerics;

namespace Kesh.Art;

/// <summary>A model that is posed and seen from four sides to make an actor sheet.</summary>
/// <param name="magic">The colour of the sparks that it gathers when it casts.</param>
abstract class Creature(string path, Ramp magic, int size = 48)
{
    const float down = -MathF.PI / 2, left = MathF.PI, right = 0, up = MathF.PI / 2;

    /// <summary>Below the sprites folder, without the extension.</summary>
    public string path { get; } = path;

    /// <summary>How far it springs left or right when it strikes; less for one that would leave its frame.</summary>
    protected virtual int sideLunge => 3;

    public Canvas Sheet() => Canvas.Sheet(Motion.columns.Length,
        from facing in new[] { down, left, right, up } from motion in Motion.columns select Frame(facing, motion));

    protected abstract void Model(Clay ground, Motion motion);

    Canvas Frame(float facing, Motion motion)
    {
        // A fallen body only reads from the side.
        if (motion.IsDead) facing = facing is down or right ? right : left;
        (float tilt, int lunge) = facing is down or up ? (0.42f, 5) : (0.27f, sideLunge);
        var relief = new Relief(size);
        var ground = new Clay(relief, Matrix4x4.CreateRotationY(facing) * Matrix4x4.CreateRotationX(tilt));
        Model(ground.At(lunge * motion.strike, 0), motion);
        Canvas picture = relief.Inked();
        if (motion.IsCorpse) picture.Paint((x, y) => picture[x, y].IsClear ? clear : slate[1].Faded(0.22));
        return motion.charge > 0 ? Sparks(motion).Stamp(picture, 0, 0) : picture;
    }

    Canvas Sparks(Motion motion)
    {
        const int count = 8;
        var picture = new Canvas(size, size);
        for (int i = 0; i < count; i++)
        {
            double angle = Math.Tau * i / count + motion.cycle / 8;
            double reach = size * (0.45 - 0.08 * motion.charge);
            int x = (int)(size / 2 + reach * Math.Cos(angle));
            int y = (int)(size * 0.6 + reach * 0.7 * Math.Sin(angle) - motion.cycle);
            int arm = motion.charge > 0.8 && i % 2 == 0 ? 2 : 1;
            picture.Line(x - arm, y, x + arm, y, magic[4]).Line(x, y - arm, x, y + arm, magic[3]).Dot(x, y, white);
        }
        return picture;
    }
}
