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
