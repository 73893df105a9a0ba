using System.Collections.Concurrent;

namespace Kesh;

/// <summary>
/// Mouse, keyboard and fingers as one frame sees them. Events wait in a queue and a frame takes at most one press, so
/// a click that is over between two frames is still seen: down in one, up in the next, each where it happened.
/// </summary>
public sealed class Input
{
    readonly ConcurrentQueue<InputEvent> queue = new();
    readonly Switches<Keys> keys = new();
    readonly Switches<MouseButton> buttons = new();

    public Point mousePosition { get; private set; }

    /// <summary>Notches turned in this frame, positive away from the player.</summary>
    public int wheel { get; private set; }

    public List<Touch> touches { get; } = [];

    /// <summary>This frame's key strokes (repeats included) and text, in order, for the field that has focus.</summary>
    public List<InputEvent> typing { get; } = [];

    public bool IsIdle => queue.IsEmpty;

    /// <summary>WASD and the arrow keys, each axis -1, 0 or 1, with y upwards.</summary>
    public Vector2 axes => new(
        Axis(Keys.D, Keys.Right) - Axis(Keys.A, Keys.Left), Axis(Keys.W, Keys.Up) - Axis(Keys.S, Keys.Down));

    public void Post(InputEvent next) => queue.Enqueue(next);

    public bool KeyDown(Keys key) => keys.down.Contains(key);

    public bool KeyHeld(Keys key) => keys.held.Contains(key);

    public bool AnyKeyDown(params ReadOnlySpan<Keys> any) => Overlap(keys.down, any);

    public bool AnyKeyPressed(params ReadOnlySpan<Keys> any) => Overlap(keys.held, any);

    public bool AnyKeyUp(params ReadOnlySpan<Keys> any) => Overlap(keys.up, any);

    public bool ButtonDown(MouseButton button) => buttons.down.Contains(button);

    public bool ButtonHeld(MouseButton button) => buttons.held.Contains(button);

    public bool AnyButtonHeld() => buttons.held.Count > 0;

    public float GetAxisRawScrollUniversal() => Math.Sign(wheel);

    /// <summary>By how many pixels two fingers have spread since the last frame.</summary>
    public float GetPinch()
    {
        if (touches is not [var a, var b]) return 0;
        Point gap = a.position - b.position;
        return gap.ToVector2().Length() - (gap - a.delta + b.delta).ToVector2().Length();
    }

    public void NextFrame()
    {
        ForgetLastFrame();
        bool full = false;

        // The text of a key stays in the frame of that key, or a hot key would type into the field it opens.
        while (queue.TryPeek(out InputEvent? next) && (!full || next is InputEvent.Text) && queue.TryDequeue(out _))
            full |= Apply(next);
    }

    void ForgetLastFrame()
    {
        keys.NextFrame();
        buttons.NextFrame();
        typing.Clear();
        wheel = 0;
        touches.RemoveAll(touch => touch.phase == TouchPhase.Ended);
        for (int i = 0; i < touches.Count; i++)
            touches[i] = touches[i] with { phase = TouchPhase.Held, delta = Point.Zero };
    }

    /// <returns>Whether the frame must see this before anything else happens.</returns>
    bool Apply(InputEvent next)
    {
        switch (next)
        {
            case InputEvent.MouseMove move:
                mousePosition = move.position;
                return false;
            case InputEvent.Button click:
                mousePosition = click.position;
                return buttons.Set(click.button, click.down);
            case InputEvent.Wheel turn:
                wheel += turn.notches;
                return false;
            case InputEvent.Key stroke:
                if (stroke.down) typing.Add(stroke);
                return keys.Set(stroke.key, stroke.down) && stroke.down;
            case InputEvent.Finger finger:
                Track(finger);
                return finger.phase != TouchPhase.Held;
            default:
                typing.Add(next);
                return false;
        }
    }

    void Track(InputEvent.Finger finger)
    {
        if (finger.phase == TouchPhase.Began)
            touches.Add(new Touch(finger.id, finger.phase, finger.position, Point.Zero, touches.Count == 0));

        int index = touches.FindIndex(touch => touch.id == finger.id);
        if (index < 0) return;

        Touch before = touches[index];
        Point delta = before.delta + finger.position - before.position;
        touches[index] = before with { phase = finger.phase, position = finger.position, delta = delta };
        if (!before.isPrimary) return;

        mousePosition = finger.position;
        buttons.Set(MouseButton.Left, finger.phase != TouchPhase.Ended);
    }

    int Axis(Keys letter, Keys arrow) => KeyHeld(letter) || KeyHeld(arrow) ? 1 : 0;

    static bool Overlap(HashSet<Keys> set, ReadOnlySpan<Keys> any)
    {
        foreach (Keys key in any)
            if (set.Contains(key)) return true;
        return false;
    }

    sealed class Switches<T>
    {
        public readonly HashSet<T> down = [], held = [], up = [];

        /// <returns>Whether that was a change.</returns>
        public bool Set(T which, bool on)
        {
            bool changed = on ? held.Add(which) : held.Remove(which);
            if (changed) (on ? down : up).Add(which);
            return changed;
        }

        public void NextFrame()
        {
            down.Clear();
            up.Clear();
        }
    }
}
