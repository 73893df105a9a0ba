/*
 * Holds the rectangle arithmetic shared by the colliders, the spatial hash and the navigation
 * code; the point and circle tests rest on ClosestPoint, which needs min to be no greater than max
 * on both axes.
 */
namespace Kesh.Engine;

/// <summary>An upright rectangle in world units, edges included.</summary>
public readonly record struct Bounds(Vector2 min, Vector2 max)
{
    /// <summary>
    /// A negative size would swap min and max here, whereas Between sorts its corners.
    /// </summary>
    public static Bounds Around(Vector2 center, Vector2 size) => new(center - size / 2, center + size / 2);

    public static Bounds Between(Vector2 corner, Vector2 opposite) =>
        new(Vector2.Min(corner, opposite), Vector2.Max(corner, opposite));

    public Vector2 center => (min + max) / 2;

    public Vector2 size => max - min;

    /// <summary>
    /// Clamps the axes separately, so a point inside comes back unchanged, which Contains relies
    /// on.
    /// </summary>
    public Vector2 ClosestPoint(Vector2 point) => Vector2.Min(Vector2.Max(point, min), max);

    public bool Contains(Vector2 point) => ClosestPoint(point) == point;

    public bool Overlaps(Bounds other) =>
        min.X <= other.max.X && other.min.X <= max.X && min.Y <= other.max.Y && other.min.Y <= max.Y;

    public bool OverlapsCircle(Vector2 center, float radius) =>
        Vector2.DistanceSquared(ClosestPoint(center), center) <= radius * radius;
}
