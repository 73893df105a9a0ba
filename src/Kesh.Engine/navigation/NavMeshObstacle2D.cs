namespace Kesh.Engine;

/// <summary>A box that goes with its object and, while it is set to carve, cuts a hole in the scene's mesh.</summary>
public sealed class NavMeshObstacle2D : Component, ITick
{
    TurnedBox? hole;
    Vector2 lastPosition;

    public Vector2 center { get; set => Change(ref field, value); }

    public Vector2 size { get; set => Change(ref field, value); } = Vector2.One;

    /// <summary>Stretches both the size and the way from the object to the centre.</summary>
    public Vector2 scale { get; set => Change(ref field, value); } = Vector2.One;

    /// <summary>Degrees counter-clockwise, about the object's position.</summary>
    public float rotation { get; set => Change(ref field, value); }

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
        var box = new TurnedBox(position + TurnedBox.Turn(center * scale, rotation), size * scale, rotation);
        TurnedBox? wanted = carve && enabled && !destroyed && box.IsFinite ? box : null;
        if (wanted == hole) return;
        scene.navMesh.MoveHole(hole, wanted);
        hole = wanted;
    }
}
