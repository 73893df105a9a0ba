/*
 * Lays child widgets out row by row, filling the columns from left to right. Measuring finds the
 * widest cell of each column and the tallest of each row, and arranging measures again to refill
 * those shared sizes before it places anything. Hidden widgets keep their place in the grid but
 * add no size.
 */
using Myra.Graphics2D.UI;

namespace Kesh;

/// <summary>Cells in a fixed number of columns. A column with a growing cell takes the width that is left.</summary>
public sealed class Table(int columns) : Container
{
    readonly int[] widths = new int[columns];
    readonly List<int> heights = [];
    Point spacing = new(2 * Theme.gap, Theme.gap);

    public Table Spaced(int across, int down) => this.With(_ => spacing = new Point(across, down));

    protected override Point InternalMeasure(Point availableSize)
    {
        Array.Clear(widths);
        heights.Clear();
        for (int i = 0; i < Widgets.Count; i++)
        {
            if (i % columns == 0) heights.Add(0);
            if (!Widgets[i].Visible) continue;
            // Each cell carries its spacing, so the total has one gap too many at the right and
            // bottom, which the return takes off. For an empty table that would be negative, hence
            // the floor of 0.
            Point needed = Widgets[i].Measure(availableSize) + spacing;
            widths[i % columns] = Math.Max(widths[i % columns], needed.X);
            heights[^1] = Math.Max(heights[^1], needed.Y);
        }
        return new Point(Math.Max(widths.Sum() - spacing.X, 0), Math.Max(heights.Sum() - spacing.Y, 0));
    }

    protected override void InternalArrange()
    {
        // This call also refills widths and heights, which the loop below reads.
        int spare = ActualBounds.Width - InternalMeasure(ActualBounds.Size).X;
        if (spare > 0 && Widgets.FirstOrDefault(cell => Behaviour.Of(cell).grows) is { } growing)
            widths[Widgets.IndexOf(growing) % columns] += spare;

        Point corner = ActualBounds.Location;
        for (int i = 0; i < Widgets.Count; i++)
        {
            var cell = new Point(widths[i % columns], heights[i / columns]);
            if (Widgets[i].Visible) Widgets[i].Arrange(new Rectangle(corner, cell - spacing));
            corner = (i + 1) % columns == 0 ? new(ActualBounds.X, corner.Y + cell.Y) : new(corner.X + cell.X, corner.Y);
        }
    }
}
