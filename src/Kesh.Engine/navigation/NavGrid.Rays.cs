namespace Kesh.Engine;

/// <summary>Where a ray enters a solid, as a fraction of its length.</summary>
readonly record struct RayStop(float fraction, Vector2 normal, Bounds solid);

sealed partial class NavGrid
{
    /// <summary>How deep a path may graze a solid, to allow for rounding.</summary>
    public const float pathSkin = 0.002f;

    /// <summary>How far off the mesh a point still counts as on it: well beyond anywhere that a path leads.</summary>
    public const float querySkin = 0.01f;

    public bool IsClear(Vector2 from, Vector2 to) => !Cast(from, to, pathSkin, out _);

    /// <summary>Whether the line goes deeper than the skin into a solid. An absurd line stops at once.</summary>
    public bool Cast(Vector2 from, Vector2 to, float skin, out RayStop stop)
    {
        Vector2 line = to - from;
        stop = default;
        if (!area.Contains(from) || !float.IsFinite(line.X + line.Y)) return true;

        stop = stop with { fraction = float.PositiveInfinity };
        int last = Column(to.X), step = line.X < 0 ? -1 : 1;
        float entered = 0;
        for (int column = Column(from.X); ; column += step)
        {
            float border = area.min.X + (step > 0 ? column + 1 : column) * NavChunk.side;
            float left = column == last ? 1 : (border - from.X) / line.X;
            int firstRow = Row(from.Y + line.Y * entered), lastRow = Row(from.Y + line.Y * left);
            for (int row = Math.Min(firstRow, lastRow); row <= Math.Max(firstRow, lastRow); row++)
                CastIn(chunks[row * columns + column], from, to, skin, ref stop);
            if (stop.fraction <= left || column == last) return stop.fraction <= 1;
            entered = left;
        }
    }

    static void CastIn(NavChunk chunk, Vector2 from, Vector2 to, float skin, ref RayStop stop)
    {
        Vector2 low = Vector2.MinNative(from, to), high = Vector2.MaxNative(from, to), line = to - from;
        foreach (ref readonly Bounds solid in chunk.solids.AsSpan())
        {
            Vector2 min = solid.min + new Vector2(skin), max = solid.max - new Vector2(skin);
            if (!Vector2.LessThanAll(low, max) || !Vector2.LessThanAll(min, high)) continue;

            // Along an axis on which the line does not move this gives -∞ and +∞, which is just what is wanted.
            Vector2 atMin = (min - from) / line, atMax = (max - from) / line;
            Vector2 enter = Vector2.MinNative(atMin, atMax), leave = Vector2.MaxNative(atMin, atMax);
            float fraction = MathF.Max(0, MathF.Max(enter.X, enter.Y));
            if (fraction >= stop.fraction || fraction > MathF.Min(leave.X, leave.Y)) continue;
            Vector2 normal = enter.X > enter.Y ? new(-MathF.Sign(line.X), 0) : new(0, -MathF.Sign(line.Y));
            stop = new RayStop(fraction, normal, solid);
        }
    }

    /// <summary>Where a step from a point on the mesh ends when it glides along the walls that it meets.</summary>
    public Vector2 Slide(Vector2 from, Vector2 step)
    {
        for (int walls = 0; walls < 2 && step != Vector2.Zero; walls++)
        {
            if (!Cast(from, from + step, pathSkin, out RayStop stop)) stop = stop with { fraction = 1 };
            if (!Nearest(from + step * stop.fraction, querySkin, out NavPoint reached)) break;
            from = reached.position;
            step = (step - stop.normal * Vector2.Dot(step, stop.normal)) * (1 - stop.fraction);
        }
        return from;
    }
}
