namespace Kesh;

/// <summary>What a widget follows and what it answers to. It rides in the widget's tag.</summary>
sealed class Behaviour
{
    public Func<bool>? shownWhen, enabledWhen;
    public Func<string>? tooltip;
    public Action? refresh, onClick, onRelease;

    /// <summary>Told where the pointer is: when it goes down here, and in every frame until it lets go.</summary>
    public Action<Point>? onPress, onHold;

    /// <summary>Takes the room that its row or column has left over.</summary>
    public bool grows;

    /// <summary>Has neither click nor tooltip for now, like an empty slot.</summary>
    public bool inert;

    public bool hovered, pressed;

    public bool AnswersPointer => onClick is not null || onHold is not null || tooltip is not null;

    public static Behaviour Of(Widget widget) => (Behaviour)(widget.Tag ??= new Behaviour());
}
