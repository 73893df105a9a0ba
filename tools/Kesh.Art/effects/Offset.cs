/*
 * Gives effect code its positions and directions, with y growing downwards, so turn 0.25 points
 * down and -0.25 up. The conversion from a pair lets calls pass plain tuples.
 */
namespace Kesh.Art;

/// <summary>Pixels from the middle of an effect's frame. Angles are in turns, clockwise from the right.</summary>
readonly record struct Offset(double x, double y)
{
    public double length => Math.Sqrt(x * x + y * y);
    /// <summary>
    /// Runs from -0.5 to 0.5, so Crescent wraps differences before comparing them.
    /// </summary>
    public double turn => Math.Atan2(y, x) / Math.Tau;

    public static Offset Polar(double turn, double radius, double squash = 1) =>
        new(Math.Cos(turn * Math.Tau) * radius, Math.Sin(turn * Math.Tau) * radius * squash);

    public double Dot(Offset other) => x * other.x + y * other.y;

    public static implicit operator Offset((double x, double y) pair) => new(pair.x, pair.y);
    public static Offset operator +(Offset a, Offset b) => new(a.x + b.x, a.y + b.y);
    public static Offset operator -(Offset a, Offset b) => new(a.x - b.x, a.y - b.y);
    public static Offset operator *(Offset a, double scale) => new(a.x * scale, a.y * scale);
}
