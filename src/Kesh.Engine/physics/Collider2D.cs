namespace Kesh.Engine;

/// <summary>The room an object takes up. Colliders push nothing: they are only found and touched.</summary>
public abstract class Collider2D(Vector2 size, Vector2 offset) : Component
{
    internal CellRange cells = CellRange.none;
    internal bool moved;
    internal long lastVisit;

    public Bounds bounds => Bounds.Around(position + offset, size);

    protected internal override void OnCreate() => scene.physics.Place(this);

    protected internal override void OnDestroyed() => scene.physics.Remove(this);

    internal override void OnMoved()
    {
        if (!destroyed) scene.physics.Place(this);
    }
}

/// <summary>The box of a solid thing. Area queries find bodies, and bodies set triggers off.</summary>
public sealed class Body(Vector2 size, Vector2 offset = default) : Collider2D(size, offset)
{
    internal readonly List<Trigger> contacts = [];

    /// <summary>One bit for the kind of body, tested against <see cref="Trigger.layers"/>.</summary>
    public int layer { get; init; } = 1;

    /// <summary>The triggers that the body stands in.</summary>
    public IReadOnlyList<Trigger> triggers => contacts;

    /// <summary>
    /// The component that this is the body of. It hears of the triggers that the body enters and leaves.
    /// </summary>
    public IBodyOwner? owner { get; private set; }

    protected internal override void OnCreate()
    {
        owner = sceneObject.Get<IBodyOwner>();
        base.OnCreate();
    }
}

public interface IBodyOwner
{
    void OnTriggerEnter(Trigger trigger);

    void OnTriggerExit(Trigger trigger);
}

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
