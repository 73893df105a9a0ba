namespace Kesh;

/// <summary>
/// Keeps speech legible in a crowd: a bubble that would cover a nearer speaker's goes up above it, and a bubble at
/// the edge of the screen is moved inside it.
/// </summary>
public sealed class BubbleStack
{
    /// <summary>The room left between two bubbles, one over the other.</summary>
    public const int gap = 2;

    readonly List<(int fromBelow, int x, int index)> order = [];

    /// <summary>The bubbles on the screen so far, the lowest first.</summary>
    readonly List<Rectangle> placed = [];

    /// <summary>
    /// Moves bubbles inside the screen, and then up, and only up, until none on it overlaps another. One that finds
    /// no room there is left just above the top edge: piling up a crowd's speech far out of sight would cost a frame.
    /// </summary>
    /// <param name="areas">Where each bubble would be; the nearer its speaker, the lower on the screen.</param>
    public void Arrange(List<Rectangle> areas, Rectangle screen)
    {
        // The nearest speaker keeps its place, and x settles ties so that two at one height do not take turns.
        order.Clear();
        for (int i = 0; i < areas.Count; i++) order.Add((-areas[i].Bottom, areas[i].X, i));
        order.Sort();
        placed.Clear();
        int tallest = 0;
        foreach ((_, _, int index) in order)
        {
            Rectangle area = Inside(areas[index], screen);

            // From the lowest up, each one in the way lifts it over itself. One that it has passed lies below it
            // for good, since it only goes up.
            foreach (Rectangle other in placed)
            {
                if (other.Y + tallest <= area.Y || area.Y < screen.Top) break;
                if (other.Intersects(area with { Height = area.Height + gap })) area.Y = other.Y - gap - area.Height;
            }

            // Half a bubble would be cut off, so it goes out of sight whole.
            if (area.Y < screen.Top) area.Y = Math.Min(area.Y, screen.Top - area.Height);
            areas[index] = area;
            if (area.Bottom <= screen.Top) continue;

            int at = 0;
            while (at < placed.Count && placed[at].Y > area.Y) at++;
            placed.Insert(at, area);
            tallest = Math.Max(tallest, area.Height);
        }
    }

    /// <summary>A bubble that reaches into the screen is moved wholly inside it, where it fits.</summary>
    static Rectangle Inside(Rectangle area, Rectangle screen)
    {
        if (!area.Intersects(screen)) return area;
        area.X = Math.Clamp(area.X, screen.Left, Math.Max(screen.Left, screen.Right - area.Width));
        area.Y = Math.Clamp(area.Y, screen.Top, Math.Max(screen.Top, screen.Bottom - area.Height));
        return area;
    }
}
