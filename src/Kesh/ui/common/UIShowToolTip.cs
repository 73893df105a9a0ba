namespace Kesh;

/// <summary>The tooltip of the widget on which the pointer rests.</summary>
public sealed class UIShowToolTip
{
    const double delay = 0.5;
    const int maxWidth = 300;

    readonly Interface ui;
    readonly TextLabel label;
    Widget? owner;
    double dueTime;

    /// <summary>What a click on a button brought up stays uncovered until the pointer moves from here.</summary>
    Point? clickedAt;

    internal UIShowToolTip(Interface ui)
    {
        this.ui = ui;
        label = ui.widgets.Label("").Wrapped(maxWidth).Named("tooltip");
        panel = ui.widgets.Framed("tooltip", label).Padded(12, 10);
        ui.AddRoot(panel, Layer.Overlay);
    }

    /// <summary>Where slots are described, clear of their neighbours. Other tips sit by their widget.</summary>
    public Placement anchor { get; set; } = new(Anchor.Bottom, y: -96);

    internal Widget panel { get; }

    public bool IsVisible() => panel.Visible;

    internal void Update(Widget? hovered)
    {
        hovered = hovered.Closest(widget => Behaviour.Of(widget) is { tooltip: not null, inert: false });
        if (ui.input.ButtonDown(MouseButton.Left) && hovered is not UniversalSlot) clickedAt = ui.input.mousePosition;
        if (clickedAt == ui.input.mousePosition) hovered = null;
        else clickedAt = null;
        if (hovered != owner) (owner, dueTime) = (hovered, ui.time + delay);
        if (owner is null || ui.time < dueTime || !owner.IsOnScreen())
        {
            panel.Visible = false;
            return;
        }

        label.markup = Behaviour.Of(owner).tooltip!();
        panel.Visible = true;
        Point screen = ui.host.size, size = panel.Measure(screen);
        panel.KeepInScreen(owner is UniversalSlot ? anchor.CornerOf(size, screen) : Beside(owner, size), screen);
    }

    static Point Beside(Widget widget, Point size)
    {
        Rectangle area = widget.ScreenBounds();
        int above = area.Top - Theme.gap - size.Y;
        return new Point(area.Center.X - size.X / 2, above >= 0 ? above : area.Bottom + Theme.gap);
    }
}
