using Myra.Graphics2D.UI;

namespace Kesh;

/// <summary>A row or a column. Hidden children leave no gap, and growing ones share the room that is left.</summary>
public sealed class Stack(Orientation orientation) : Container
{
    int spacing = Theme.gap;

    public Stack Spaced(int pixels) => this.With(_ => spacing = pixels);

    protected override Point InternalMeasure(Point availableSize)
    {
        Point room = Turned(availableSize), size = new(-spacing, 0);
        (int share, int growing, int longest) = (Share(room), 0, 0);
        foreach (Widget child in Widgets)
        {
            if (!child.Visible) continue;
            bool grows = Behaviour.Of(child).grows;
            Point needed = Needs(child, grows ? room with { X = share } : room);
            if (grows) (growing, longest) = (growing + 1, Math.Max(longest, needed.X));
            size = new Point(size.X + spacing + (grows ? 0 : needed.X), Math.Max(size.Y, needed.Y));
        }

        // Shares are equal, so each must hold the longest of the growing children.
        return Turned(size with { X = Math.Max(size.X + growing * longest, 0) });
    }

    protected override void InternalArrange()
    {
        Point room = Turned(ActualBounds.Size), corner = Turned(ActualBounds.Location);
        int share = Share(room);
        foreach (Widget child in Widgets)
        {
            if (!child.Visible) continue;
            int length = Behaviour.Of(child).grows ? share : Needs(child, room).X;
            child.Arrange(new Rectangle(Turned(corner), Turned(room with { X = length })));
            corner.X += length + spacing;
        }
    }

    /// <summary>The length that each growing child gets.</summary>
    int Share(Point room)
    {
        (int left, int growing) = (room.X + spacing, 0);
        foreach (Widget child in Widgets)
        {
            if (!child.Visible) continue;
            left -= spacing;
            if (Behaviour.Of(child).grows) growing++;
            else left -= Needs(child, room).X;
        }
        return Math.Max(left, 0) / Math.Max(growing, 1);
    }

    Point Needs(Widget child, Point room) => Turned(child.Measure(Turned(room)));

    /// <summary>Swaps the axes of a column, so that x always runs along the stack.</summary>
    Point Turned(Point point) => orientation == Orientation.Horizontal ? point : new Point(point.Y, point.X);
}
