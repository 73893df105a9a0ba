using Myra.Graphics2D.UI;

namespace Kesh;

/// <summary>Everything drawn over the world. Owns the windows and decides which of them the input is for.</summary>
public sealed class Interface : IDisposable
{
    readonly Desktop desktop;
    readonly List<UIPanel> panels = [];
    readonly Dictionary<Type, UIPanel> panelsByType = [];
    readonly Pointer mouse, otherFinger;
    bool keyboardWasTaken;

    /// <summary>The left button went down over a widget that was on the screen, and is still held.</summary>
    bool pressedOnInterface;

    public Interface(GameHost host)
    {
        this.host = host;
        desktop = new Desktop { HasExternalTextInput = true, BoundsFetcher = () => new(Point.Zero, host.size) };
        widgets = new Builder { ui = this };
        (mouse, otherFinger) = (new Pointer(this), new Pointer(this));
        menu = new DropdownMenu(this);
        tooltip = new UIShowToolTip(this);
        drops = new DragAndDrop(this);
        confirmation = Add(new UIConfirmation());
        popup = Add(new UIPopup());
    }

    public GameHost host { get; }

    /// <summary>The game behind the windows.</summary>
    public ClientStage client { get; init; } = null!;

    public Input input => host.input;

    /// <summary>The builders, for code that is not in a window.</summary>
    public Builder widgets { get; }

    public UIConfirmation confirmation { get; }
    public UIPopup popup { get; }
    public UIShowToolTip tooltip { get; }
    public DragAndDrop drops { get; }
    internal DropdownMenu menu { get; }

    /// <summary>Seconds since the interface was made.</summary>
    public double time { get; private set; }

    /// <summary>The outermost widgets, from back to front.</summary>
    public IReadOnlyList<Widget> roots => desktop.Widgets;

    /// <summary>Where the panels of the heads-up display are, which stay over the world in every frame.</summary>
    public void FindHud(List<Rectangle> areas)
    {
        areas.Clear();
        for (int i = 0; i < roots.Count; i++)
            if (roots[i] is { Visible: true, ZIndex: (int)Layer.Hud } root) areas.Add(root.ScreenBounds());
    }

    public TextField? focusedField
    {
        get => desktop.FocusedKeyboardWidget as TextField;
        set => desktop.FocusedKeyboardWidget = value;
    }

    public bool HasDialog => desktop.HasModalWidget;

    /// <summary>A field or a dialog has the keyboard, so keys neither steer nor open anything.</summary>
    public bool IsKeyboardTaken => keyboardWasTaken || focusedField is not null || HasDialog;

    public T Add<T>(T panel) where T : UIPanel
    {
        panelsByType.Add(panel.GetType(), panel);
        panels.Add(panel);
        panel.Attach(this);
        return panel;
    }

    public T Get<T>() where T : UIPanel => (T)panelsByType[typeof(T)];

    public IEnumerable<T> PanelsOf<T>() where T : UIPanel => panels.OfType<T>();

    public bool AnyInputActive() => focusedField is not null;

    /// <summary>The key went down in this frame and was not meant for a field or a dialog.</summary>
    public bool HotKeyDown(Keys key) => input.KeyDown(key) && !IsKeyboardTaken;

    public bool IsCursorOverUserInterface()
    {
        foreach (Touch touch in input.touches)
            if (WidgetAt(touch.position) is not null) return true;
        return pressedOnInterface || mouse.IsOverInterface;
    }

    public void DeselectCarefully()
    {
        if (!input.AnyButtonHeld()) focusedField = null;
    }

    /// <summary>What a click here would land on. A dialog covers the whole screen.</summary>
    public Widget? WidgetAt(Point point)
    {
        for (int i = roots.Count - 1; i >= 0; i--)
        {
            Widget root = roots[i];
            if (!root.Visible || root == tooltip.panel) continue;
            if (root.At(point) is { } hit) return hit;
            if (root.IsModal) return root;
        }
        return null;
    }

    public void Update(double seconds)
    {
        time += seconds;

        // A press is meant for what the last frame showed. Should the window under it close or move in this frame,
        // the press is still the interface's and never reaches the world behind.
        pressedOnInterface = input.ButtonDown(MouseButton.Left)
            ? WidgetAt(input.mousePosition) is not null
            : pressedOnInterface && input.ButtonHeld(MouseButton.Left);

        // Remembered, so that the key which ends an edit does not go on to act in the game.
        keyboardWasTaken = focusedField is not null || HasDialog;
        for (int i = 0; i < panels.Count; i++) panels[i].Update();
        menu.Update();
        tooltip.Update(drops.currentlyDragged is null ? mouse.hovered : null);
        desktop.UpdateLayout();

        // Actions come last: they find rows that match the state of this very frame.
        RouteKeyboard();
        RoutePointers();
    }

    public void Draw() => desktop.Render();

    public void Dispose() => desktop.Dispose();

    internal void AddRoot(Widget root, Layer layer)
    {
        (root.ZIndex, root.Visible) = ((int)layer, false);
        desktop.Widgets.Insert(FrontOf(root) + 1, root.Aligned(Anchor.TopLeft));
    }

    internal void BringToFront(Widget root)
    {
        if (root.ZIndex != (int)Layer.Hud) desktop.Widgets.Move(desktop.Widgets.IndexOf(root), FrontOf(root));
    }

    int FrontOf(Widget root) => roots.Count(other => other.ZIndex <= root.ZIndex) - 1;

    void RouteKeyboard()
    {
        if (focusedField is { } field && !(field.Enabled && field.IsOnScreen())) focusedField = null;
        if (!keyboardWasTaken) return;

        desktop.UpdateKeyboardInput();
        foreach (InputEvent typed in input.typing) focusedField?.Take(typed);
    }

    void RoutePointers()
    {
        mouse.Update(input.mousePosition, input.ButtonDown(MouseButton.Left), input.ButtonHeld(MouseButton.Left));
        if (input.wheel != 0 && WidgetAt(input.mousePosition).Closest(w => w is ScrollList) is ScrollList list)
            list.Turn(input.wheel);

        // A second finger can press buttons while the first one steers.
        foreach (Touch touch in input.touches)
        {
            if (touch.isPrimary) continue;
            otherFinger.Update(touch.position, touch.phase == TouchPhase.Began, touch.phase != TouchPhase.Ended);
            return;
        }
        otherFinger.Leave();
    }
}
