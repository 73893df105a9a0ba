namespace Kesh.WindowTests;

// Each gesture is posted all at once, as if it were over between two frames, and then stepped through.
sealed partial class TestWindow
{
    public void Send(params InputEvent[] events)
    {
        foreach (InputEvent next in events) host.input.Post(next);
        while (!host.input.IsIdle) Step();
        Step();
    }

    public Point CentreOf(string path) => Find(path).ScreenBounds().Center;

    public void Hover(string path) => Send(new InputEvent.MouseMove(CentreOf(path)));

    public void Click(string path) => Click(CentreOf(path));

    public void Click(Point point, MouseButton button = MouseButton.Left) =>
        Send(new InputEvent.Button(button, true, point), new InputEvent.Button(button, false, point));

    public void Drag(string from, string to) => Drag(from, CentreOf(to));

    public void Drag(string from, Point to)
    {
        Grab(from, to);
        Release();
    }

    /// <summary>A drag whose button is still down.</summary>
    public void Grab(string from, Point to) =>
        Send(new InputEvent.Button(MouseButton.Left, true, CentreOf(from)), new InputEvent.MouseMove(to));

    public void Release() => Send(new InputEvent.Button(MouseButton.Left, false, host.input.mousePosition));

    public void Press(Keys key) => Send(new InputEvent.Key(key, true), new InputEvent.Key(key, false));

    /// <summary>Types as a keyboard does: letters and digits also send their keys.</summary>
    public void Type(string text) => Send([.. text.SelectMany(Strokes)]);

    /// <summary>Replaces what a field holds.</summary>
    public void Fill(string path, string text)
    {
        Click(path);
        ((TextField)Find(path)).SelectAll();
        Press(Keys.Delete);
        Type(text);
    }

    public void Choose(string dropdown, string option)
    {
        Click(dropdown);
        Click(FindAll(option).Last().ScreenBounds().Center);
    }

    static InputEvent[] Strokes(char letter)
    {
        (var text, var key) = (new InputEvent.Text(letter.ToString()), (Keys)char.ToUpperInvariant(letter));
        if (!char.IsAsciiLetterOrDigit(letter)) return [text];
        return [new InputEvent.Key(key, true), text, new InputEvent.Key(key, false)];
    }

    void ReleaseEverything() => Send(
    [
        .. Enum.GetValues<Keys>().Select(key => new InputEvent.Key(key, false)),
        .. host.input.touches.Select(touch => new InputEvent.Finger(touch.id, TouchPhase.Ended, touch.position)),
        .. Enum.GetValues<MouseButton>().Select(button => new InputEvent.Button(button, false, Point.Zero)),
    ]);
}
