namespace Kesh.Engine;

/// <summary>An area that notices bodies: a box, or with <see cref="round"/> the circle inside that box.</summary>
public class Trigger(Vector2 size, Vector2 offset = default) : Collider2D(size, offset)
{
    internal readonly List<Body> contacts = [];
    internal bool occupied;

    public bool round { get; init; }

    /// <summary>The layers of the bodies that it notices; all of them unless set.</summary>
    public int layers { get; init; } = -1;

    /// <summary>Asks for <see cref="OnStay"/>, which costs a call per body and tick.</summary>
    public bool reportsStay { get; init; }

    protected internal virtual void OnEnter(Body body) { }

    protected internal virtual void OnStay(Body body) { }

    protected internal virtual void OnExit(Body body) { }

    internal bool Touches(Body body)
    {
        if ((layers & body.layer) == 0 || body.sceneObject == sceneObject) return false;
        Bounds area = bounds;
        return round ? body.bounds.OverlapsCircle(area.center, area.size.X / 2) : body.bounds.Overlaps(area);
    }
}
