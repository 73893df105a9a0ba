namespace Kesh;

/// <summary>Keeps speech legible in a crowd: a bubble that would cover a nearer speaker's goes up above it.</summary>
public static class BubbleStack
{
    /// <summary>The room left between two bubbles, one over the other.</summary>
    public const int gap = 2;

    /// <summary>Moves bubbles up, and only up, until none overlaps another.</summary>
    /// <param name="areas">Where each bubble would be; the nearer its speaker, the lower on the screen.</param>
    public static void Arrange(List<Rectangle> areas)
    {
        // The nearest speaker keeps its place, and x settles ties so that two at one height do not take turns.
        int[] order = [.. Enumerable.Range(0, areas.Count).OrderByDescending(i => areas[i].Bottom)
            .ThenBy(i => areas[i].X)];
        for (int i = 0; i < order.Length; i++)
        {
            Rectangle area = areas[order[i]];
            for (int below = 0; below < i; below++)
            {
                Rectangle other = areas[order[below]];
                if (!other.Intersects(area with { Height = area.Height + gap })) continue;
                area.Y = other.Y - gap - area.Height;

                // Higher up it may meet one that it had already passed.
                below = -1;
            }
            areas[order[i]] = area;
        }
    }
}
