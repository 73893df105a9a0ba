namespace Kesh;

/// <summary>A frameless part of the heads-up display, on screen whenever it may be. Also the base of windows.</summary>
public abstract class UIPanel(Placement placement, Keys hotKey = Keys.None) : Builder
{
    bool wanted;

    /// <summary>The visible part.</summary>
    public Widget panel { get; private set; } = null!;

    public Keys hotKey { get; } = hotKey;

    public Placement placement { get; set; } = placement;

    public bool IsShown => wanted;

    /// <summary>Tested every frame. While it is false the panel is hidden and none of its lambdas run.</summary>
    protected virtual bool MayShow => true;

    /// <summary>Whether it appears as soon as it may, rather than waiting for <see cref="Show"/>.</summary>
    protected virtual bool OpensItself => true;

    protected virtual Layer layer => Layer.Hud;

    public void Show()
    {
        wanted = true;
        ui.BringToFront(panel);
    }

    public void Hide()
    {
        wanted = false;
        if (!panel.Visible) return;
        panel.Visible = false;
        OnHidden();
    }

    public void Toggle()
    {
        if (wanted) Hide();
        else Show();
    }

    /// <summary>Makes the widgets, once, when the panel is added to the interface.</summary>
    protected abstract Widget Build();

    /// <summary>Runs every frame while it is shown, before the bindings are polled.</summary>
    protected virtual void Refresh() { }

    protected virtual void OnShown() { }

    protected virtual void OnHidden() { }

    internal virtual Widget Frame(Widget content) => content;

    internal virtual void Appear()
    {
        panel.Visible = true;
        OnShown();
    }

    internal void Attach(Interface owner)
    {
        ui = owner;

        // The outer layer keeps the content's own bindings apart from the showing and hiding of the whole.
        panel = Layers(Frame(Build())).Named(GetType().Name);
        panel.IsModal = layer == Layer.Dialog;
        ui.AddRoot(panel, layer);
    }

    internal virtual void Update()
    {
        if (!MayShow) Hide();
        else if (OpensItself ? !wanted : ui.HotKeyDown(hotKey)) Toggle();
        if (!wanted) return;

        if (!panel.Visible) Appear();
        if (wanted) Refresh();
        panel.Poll();
        panel.KeepInScreen(placement.CornerOf(panel.Measure(ui.host.size), ui.host.size), ui.host.size);
    }
}
