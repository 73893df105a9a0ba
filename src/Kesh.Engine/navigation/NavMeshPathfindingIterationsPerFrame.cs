namespace Kesh.Engine;

/// <summary>Placed once in a scene, it sets the budget of the scene's <see cref="PathPlanner"/>.</summary>
public sealed class NavMeshPathfindingIterationsPerFrame : Component
{
    public int iterations { get; init; } = 100;

    protected internal override void OnCreate()
    {
        scene.log.LogInformation(
            "Setting NavMesh Pathfinding Iterations Per Frame from {Old} to {New}", scene.paths.iterations, iterations);
        scene.paths.iterations = iterations;
    }
}
