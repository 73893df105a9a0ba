/*
 * Describes a rectangle turned about its own centre and cuts it into upright strips.
 * NavMeshObstacle2D builds one, drops it unless IsFinite holds, and compares it by value with its
 * last hole to see whether the mesh must change. Slices works out the corners and the height, and
 * SpanBetween gives the width of a strip.
 */
namespace Kesh.Engine;

/// <param name="degrees">How far it is turned, counter-clockwise.</param>
readonly record struct TurnedBox(Vector2 center, Vector2 size, float degrees)
{
    const float sliceHeight = 0.25f;
    const int mostSlices = 64;

    /// <summary>
    /// A NaN or an infinity in any part carries through the sum, so one test covers all five
    /// numbers.
    /// </summary>
    public bool IsFinite => float.IsFinite(center.Length() + size.Length() + degrees);

    public static Vector2 Turn(Vector2 vector, float degrees) =>
        Vector2.Transform(vector, Matrix3x2.CreateRotation(float.DegreesToRadians(degrees)));

    /// <summary>The mesh knows only upright rectangles, so a slanting box becomes a stack of thin ones.</summary>
    public IEnumerable<Bounds> Slices()
    {
        Vector2 east = Turn(new Vector2(size.X / 2, 0), degrees), north = Turn(new Vector2(0, size.Y / 2), degrees);
        Vector2[] corners = [east + north, north - east, -east - north, east - north];
        Vector2 reach = Vector2.Abs(east) + Vector2.Abs(north);
        // A quarter turn is still upright, so one rectangle fits exactly. A 1 by 1 box at 45
        // degrees is about 1.41 high, which gives 5 strips of about 0.28.
        int count = degrees % 90 == 0 ? 1 : Math.Clamp((int)(2 * reach.Y / sliceHeight), 1, mostSlices);
        for (int i = 0; i < count; i++)
        {
            float bottom = reach.Y * (2f * i / count - 1), top = reach.Y * (2f * (i + 1) / count - 1);
            (float left, float right) = count == 1 ? (-reach.X, reach.X) : SpanBetween(corners, bottom, top);
            yield return new Bounds(center + new Vector2(left, bottom), center + new Vector2(right, top));
        }
    }

    /// <summary>
    /// Takes the outermost x of the edges at both heights of the strip. The clamp makes an edge
    /// that ends inside the strip count with its corner, so the strip covers the box there. Level
    /// edges would divide by zero, and their ends belong to the neighbouring edges anyway.
    /// </summary>
    static (float left, float right) SpanBetween(Vector2[] corners, float bottom, float top)
    {
        (float left, float right) = (float.MaxValue, float.MinValue);
        for (int i = 0; i < corners.Length; i++)
        {
            Vector2 from = corners[i], to = corners[(i + 1) % corners.Length];
            if (MathF.Max(from.Y, to.Y) < bottom || MathF.Min(from.Y, to.Y) > top || from.Y == to.Y) continue;
            foreach (float y in (ReadOnlySpan<float>)[bottom, top])
            {
                float x = float.Lerp(from.X, to.X, Math.Clamp((y - from.Y) / (to.Y - from.Y), 0, 1));
                (left, right) = (MathF.Min(left, x), MathF.Max(right, x));
            }
        }
        return (left, right);
    }
}
