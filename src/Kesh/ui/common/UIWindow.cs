namespace Kesh;

/// <summary>A framed window with a title bar to drag it by and a close button. It starts closed.</summary>
public abstract class UIWindow(string title, Placement placement, Keys hotKey = Keys.None) : UIPanel(placement, hotKey)
{
    Point grip;

    /// <summary>Polled, so a window may work it out from what it shows.</summary>
    protected virtual string title { get; } = title;

    /// <summary>A window that opens itself can only be closed by ending its cause in OnClose.</summary>
    protected virtual bool CanClose => !OpensItself;

    protected override bool OpensItself => false;

    protected override Layer layer => Layer.Window;

    /// <summary>What the close button does.</summary>
    protected virtual void OnClose() => Hide();

    internal override Widget Frame(Widget content)
    {
        Widget close = new PushButton(ui.host.skin, "close").Sized(22, 22).OnClick(OnClose).Named("close");
        Widget titleBar = Framed("title-bar", Row(
            Label(() => title).Bold().TextSize(Theme.headingSize).Coloured(Theme.gold).Grow(),
            close.Centred().ShownWhen(() => CanClose))).High(30).Named("title");
        titleBar.Padding = new Myra.Graphics2D.Thickness(10, 0, 4, 2);
        Behaviour.Of(titleBar).onPress = position => grip = position - panel.ScreenBounds().Location;
        Behaviour.Of(titleBar).onHold = HandleDrag;
        return Framed("window", Column(titleBar, Layers(content).Padded(8, 8)).Spaced(0)).Padded(8, 8);
    }

    void HandleDrag(Point position)
    {
        Point screen = ui.host.size, size = panel.Bounds.Size;
        panel.KeepInScreen(position - grip, screen);
        Point moved = new Point(panel.Left, panel.Top) - placement.CornerOf(size, screen);
        placement = placement with { x = placement.x + moved.X, y = placement.y + moved.Y };
    }
}
