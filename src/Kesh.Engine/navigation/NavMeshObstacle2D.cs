namespace Kesh.Engine;

/// <summary>A box that goes with its object and, while it is set to carve, cuts a hole in the scene's mesh.</summary>
public sealed class NavMeshObstacle2D : Component, ITick
{
    Bounds? hole;
    Vector2 lastPosition;

    public Vector2 center { get; set => Change(ref field, value); }

    public Vector2 size { get; set => Change(ref field, value); } = Vector2.One;

    public bool carve { get; set => Change(ref field, value); }

    public bool enabled { get; set => Change(ref field, value); } = true;

    /// <summary>How fast the object moved between the last two ticks.</summary>
    public Vector2 velocity { get; private set; }

    public void Tick()
    {
        if (scene.clock.deltaTime <= 0) return;
        velocity = (position - lastPosition) / scene.clock.deltaTime;
        lastPosition = position;
    }

    protected internal override void OnCreate()
    {
        lastPosition = position;
        Carve();
    }

    protected internal override void OnDestroyed() => Carve();

    internal override void OnMoved() => Carve();

    void Change<T>(ref T setting, T value)
    {
        setting = value;
        if (sceneObject is not null) Carve();
    }

    void Carve()
    {
        Bounds box = Bounds.Around(position + center, Vector2.Abs(size));
        Bounds? wanted = carve && enabled && !destroyed && float.IsFinite(box.size.Length()) ? box : null;
        if (wanted == hole) return;
        scene.navMesh.MoveHole(hole, wanted);
        hole = wanted;
    }
}
