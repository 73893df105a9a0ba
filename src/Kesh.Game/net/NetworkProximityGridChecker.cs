namespace Kesh.Game;

/// <summary>
/// An object is observed by the players in its own cell of the world's grid and in the eight around it.
/// </summary>
public sealed class NetworkProximityGridChecker : NetworkBehaviourNonAlloc, IVisibility, ITick
{
    const float visUpdateInterval = 1;

    Cell? previous;

    /// <summary>Nobody observes the object, from its next rebuild on.</summary>
    public bool forceHidden { get; set; }

    public int visRange => world.settings.visRange;

    public int resolution => visRange / 3;

    public Cell ProjectToGrid(Vector2 point) =>
        new(Utils.RoundToInt(point.X / resolution), Utils.RoundToInt(point.Y / resolution));

    public bool IsVisibleTo(NetworkConnection connection)
    {
        (Cell mine, Cell theirs) = (ProjectToGrid(position), ProjectToGrid(connection.identity!.position));
        return !forceHidden && Math.Abs(mine.x - theirs.x) <= 1 && Math.Abs(mine.y - theirs.y) <= 1;
    }

    public void CollectObservers(HashSet<NetworkConnection> observers)
    {
        if (!forceHidden) world.grid.GetWithNeighbours(ProjectToGrid(position), observers);
    }

    public void Tick()
    {
        if (connectionToClient is not { } connection) return;
        Cell current = ProjectToGrid(position);
        if (current == previous) return;
        Unregister();
        world.grid.Add(current, connection);
        previous = current;
    }

    public override void Serialize(NetworkWriter writer, bool initial) { }

    public override void Deserialize(NetworkReader reader, bool initial) { }

    protected override void OnServerBegin()
    {
        Tick();
        // The map's creatures are all spawned in one tick; their rebuilds should not stay together.
        double phase = netId * 0.618034 % 1;
        scene.timers.Every(visUpdateInterval, identity.RebuildObservers, sceneObject, phase * visUpdateInterval);
    }

    protected override void OnDestroyed() => Unregister();

    void Unregister()
    {
        if (previous is { } cell) world.grid.Remove(cell, connectionToClient!);
    }
}
