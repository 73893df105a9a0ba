using System.Runtime.InteropServices;

namespace Kesh.Engine;

public enum NavMeshPathStatus
{
    Complete,

    /// <summary>The goal is cut off; the path ends as near to it as one can get.</summary>
    Partial,

    Invalid,
}

/// <summary>A way across the mesh. Planning into the same path again reuses its memory.</summary>
public sealed class NavMeshPath2D
{
    internal readonly List<Vector2> points = new(8);

    /// <summary>The start, every turn, and the end.</summary>
    public ReadOnlySpan<Vector2> corners => CollectionsMarshal.AsSpan(points);

    public NavMeshPathStatus status { get; internal set; } = NavMeshPathStatus.Invalid;

    internal float LengthFrom(int corner)
    {
        float length = 0;
        for (int i = corner + 1; i < points.Count; i++) length += Vector2.Distance(points[i - 1], points[i]);
        return length;
    }

    internal void SetStraight(Vector2 start, Vector2 end, NavMeshPathStatus outcome)
    {
        points.Clear();
        points.Add(start);
        points.Add(end);
        status = outcome;
    }
}
