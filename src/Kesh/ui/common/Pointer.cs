/*
 * Follows one press at a time, from wentDown until the button is let go. Update finds the widget
 * under the position, moves the hover flag, starts a press, and then holds, releases or abandons
 * the pending one; Leave drops both hover and press. Widgets learn of it through the flags and
 * callbacks of their Behaviour, while slot drags are handed to ui.drops.
 */
namespace Kesh;

/// <summary>Turns the mouse or a finger into hovers, clicks and drags on widgets.</summary>
sealed class Pointer(Interface ui)
{
    const int dragThreshold = 5;

    Widget? pressed;
    Point pressedAt;
    bool dragging;

    public Widget? hovered { get; private set; }

    public bool IsOverInterface { get; private set; }

    public void Update(Point position, bool wentDown, bool held)
    {
        Widget? hit = ui.WidgetAt(position);
        IsOverInterface = hit is not null || pressed is not null || ui.menu.IsOpen;
        Hover(hit.Closest(widget => Behaviour.Of(widget).AnswersPointer));
        if (wentDown) Press(hit, position);
        if (pressed is null) return;

        // A widget that was hidden while held gets its onRelease but no click.
        if (!pressed.IsOnScreen()) LetGo();
        else if (held) Hold(pressed, position);
        else Release(pressed, hit);
    }

    public void Leave()
    {
        Hover(null);
        LetGo();
    }

    void Hover(Widget? widget)
    {
        if (hovered is not null) Behaviour.Of(hovered).hovered = false;
        hovered = widget;
        if (hovered is not null) Behaviour.Of(hovered).hovered = true;
    }

    void Press(Widget? hit, Point position)
    {
        LetGo();
        if (ui.menu.CloseUnlessInside(hit)) return;

        ui.focusedField = hit is TextField { Enabled: true } field ? field : null;
        if (hit.Closest(widget => widget.Parent is null) is { } root) ui.BringToFront(root);
        // The nearest enclosing widget that clicks, holds or can be dragged takes the press;
        // failing that, the hit itself does.
        pressed = hit.Closest(widget => Behaviour.Of(widget) is { onClick: not null } or { onHold: not null }
            || widget is UniversalSlot { CanDrag: true }) ?? hit;
        if (pressed is null) return;

        pressedAt = position;
        Behaviour.Of(pressed).pressed = true;
        Behaviour.Of(pressed).onPress?.Invoke(position);
    }

    void Hold(Widget widget, Point position)
    {
        Behaviour.Of(widget).onHold?.Invoke(position);
        if (widget is not UniversalSlot slot) return;

        // Measured from where the press began: 3 right and 4 down is exactly 5 and not yet a drag.
        // If Begin refuses, it is asked again at the next Update.
        if (!dragging && (position - pressedAt).ToVector2().Length() > dragThreshold) dragging = ui.drops.Begin(slot);
        if (dragging) ui.drops.Drag(position);
    }

    void Release(Widget widget, Widget? hit)
    {
        // A drag ends in a drop, never in a click. LetGo then calls Cancel after Drop as well,
        // because dragging is still set.
        if (dragging) ui.drops.Drop(hit);
        else if (widget.Enabled && hit.Closest(outer => outer == widget) is not null) Click(Behaviour.Of(widget));
        LetGo();
    }

    void Click(Behaviour behaviour)
    {
        if (behaviour is not { inert: false, onClick: { } action }) return;
        ui.host.sounds.Play("sounds/click.wav", 0.5f);
        action();
    }

    void LetGo()
    {
        if (dragging) ui.drops.Cancel();
        if (pressed is not null)
        {
            Behaviour.Of(pressed).pressed = false;
            Behaviour.Of(pressed).onRelease?.Invoke();
        }
        (pressed, dragging) = (null, false);
    }
}
