namespace Kesh;

public enum MouseButton { Left, Right, Middle }

/// <summary>Something the player did. Positions are window pixels from the upper left.</summary>
public abstract record InputEvent
{
    public sealed record MouseMove(Point position) : InputEvent;

    public sealed record Button(MouseButton button, bool down, Point position) : InputEvent;

    /// <param name="notches">Positive away from the player.</param>
    public sealed record Wheel(int notches) : InputEvent;

    /// <summary>A key that is held sends further downs.</summary>
    public sealed record Key(Keys key, bool down) : InputEvent;

    public sealed record Text(string text) : InputEvent;

    public sealed record Finger(long id, TouchPhase phase, Point position) : InputEvent;
}

public enum TouchPhase { Began, Held, Ended }

/// <param name="delta">The movement since the last frame.</param>
/// <param name="isPrimary">The first finger on the screen, which also acts as the mouse and its left button.</param>
public readonly record struct Touch(long id, TouchPhase phase, Point position, Point delta, bool isPrimary);
