namespace Kesh;

/// <summary>
/// Keeps speech legible in a crowd: a bubble that would cover a nearer speaker's goes up above it, and a bubble at
/// the edge of the screen or under a panel of the interface is moved out into the open.
/// </summary>
public sealed class BubbleStack
{
    /// <summary>The room left between two bubbles, one over the other.</summary>
    public const int gap = 2;

    static readonly Rectangle[] none = [];

    readonly List<(int fromBelow, int x, int index)> order = [];

    /// <summary>The bubbles on the screen so far, the lowest first.</summary>
    readonly List<Rectangle> placed = [];

    /// <summary>
    /// Moves bubbles inside the screen and out from under the panels, and then up, and only up, until none on it
    /// overlaps another or a panel. One that finds no room there is left just above the top edge: piling up a crowd's
    /// speech far out of sight would cost a frame.
    /// </summary>
    /// <param name="areas">Where each bubble would be; the nearer its speaker, the lower on the screen.</param>
    /// <param name="panels">What the interface draws over the world, which would cut a bubble.</param>
    public void Arrange(List<Rectangle> areas, Rectangle screen, IReadOnlyList<Rectangle>? panels = null)
    {
        panels ??= none;

        // The nearest speaker keeps its place, and x settles ties so that two at one height do not take turns.
        order.Clear();
        for (int i = 0; i < areas.Count; i++) order.Add((-areas[i].Bottom, areas[i].X, i));
        order.Sort();
        placed.Clear();
        int tallest = 0;
        for (int i = 0; i < panels.Count; i++)
        {
            Place(panels[i]);
            tallest = Math.Max(tallest, panels[i].Height);
        }
        foreach ((_, _, int index) in order)
        {
            Rectangle area = Inside(areas[index], screen);
            if (area.Intersects(screen)) area = ClearOf(panels, area, screen);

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

            Place(area);
            tallest = Math.Max(tallest, area.Height);
        }
    }

    void Place(Rectangle area)
    {
        int at = 0;
        while (at < placed.Count && placed[at].Y > area.Y) at++;
        placed.Insert(at, area);
    }

    /// <summary>
    /// A bubble under a panel moves the shortest way to where it is clear of every panel, past one side of a panel or
    /// into a corner between two, and stays inside the screen. Where there is no such place it stays put.
    /// </summary>
    static Rectangle ClearOf(IReadOnlyList<Rectangle> panels, Rectangle area, Rectangle screen)
    {
        if (IsClear(panels, area)) return area;

        // Choice 0 keeps the bubble's own column (or row); 2i + 1 and 2i + 2 put it on either side of panel i.
        int Across(int choice) => choice == 0 ? area.X
            : choice % 2 == 1 ? panels[choice / 2].Left - area.Width : panels[choice / 2 - 1].Right;
        int Down(int choice) => choice == 0 ? area.Y
            : choice % 2 == 1 ? panels[choice / 2].Top - area.Height : panels[choice / 2 - 1].Bottom;

        (Rectangle best, long shortest) = (area, long.MaxValue);
        for (int across = 0; across <= 2 * panels.Count; across++)
        {
            for (int down = 0; down <= 2 * panels.Count; down++)
            {
                var moved = new Rectangle(Across(across), Down(down), area.Width, area.Height);
                (long dx, long dy) = (moved.X - area.X, moved.Y - area.Y);
                if (dx * dx + dy * dy >= shortest || !screen.Contains(moved) || !IsClear(panels, moved)) continue;
                (best, shortest) = (moved, dx * dx + dy * dy);
            }
        }
        return best;
    }

    static bool IsClear(IReadOnlyList<Rectangle> panels, Rectangle area)
    {
        for (int i = 0; i < panels.Count; i++)
            if (panels[i].Intersects(area)) return false;
        return true;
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
