using Myra.Graphics2D.UI;

namespace Kesh;

/// <summary>Walks over a widget and what is in it.</summary>
public static class WidgetTree
{
    /// <summary>Polls everything visible, parents first, so that surplus rows are gone by their turn.</summary>
    public static void Poll(this Widget widget, bool parentEnabled = true)
    {
        Behaviour behaviour = Behaviour.Of(widget);
        if (behaviour.shownWhen is not null) widget.Visible = behaviour.shownWhen();
        if (!widget.Visible) return;

        widget.Enabled = parentEnabled && (behaviour.enabledWhen?.Invoke() ?? true);
        behaviour.refresh?.Invoke();
        if (widget is not Container { Widgets: var children }) return;
        for (int i = 0; i < children.Count; i++) children[i].Poll(widget.Enabled);
    }

    /// <summary>The innermost widget at a point. Bare text and unframed gaps let the pointer through.</summary>
    public static Widget? At(this Widget widget, Point point)
    {
        if (!widget.Visible || !widget.ScreenBounds().Contains(point)) return null;
        if (widget is Container { Widgets: var children })
        {
            for (int i = children.Count - 1; i >= 0; i--)
                if (children[i].At(point) is { } hit) return hit;
        }
        return widget.Background is not null || Behaviour.Of(widget).AnswersPointer ? widget : null;
    }

    /// <summary>The widget itself or the nearest one around it that passes the test.</summary>
    public static Widget? Closest(this Widget? widget, Func<Widget, bool> test)
    {
        while (widget is not null && !test(widget)) widget = widget.Parent;
        return widget;
    }

    public static bool IsOnScreen(this Widget widget) =>
        widget.IsPlaced && widget.Closest(outer => !outer.Visible) is null;

    public static Rectangle ScreenBounds(this Widget widget) => new(widget.ToGlobal(Point.Zero), widget.Bounds.Size);

    public static IEnumerable<Widget> VisibleWidgets(this Widget widget) => !widget.Visible ? []
        : widget is Container container ? container.Widgets.SelectMany(VisibleWidgets).Prepend(widget) : [widget];

    /// <summary>Puts the upper left corner of an outermost widget as near to a point as the screen allows.</summary>
    public static void KeepInScreen(this Widget widget, Point corner, Point screen)
    {
        static int Clamp(int value, int max) => value < 0 ? 0 : Math.Min(value, max);
        Point room = screen - widget.Measure(screen);
        (widget.Left, widget.Top) = (Clamp(corner.X, room.X), Clamp(corner.Y, room.Y));
    }
}
