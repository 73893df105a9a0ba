using Microsoft.Extensions.Logging.Abstractions;

namespace Kesh.Tests;

/// <summary>A scene with nothing but ground to walk on.</summary>
sealed class Ground(NavMesh2D mesh) : Scene(mesh.Share(), NullLogger.Instance, new Random(1))
{
    /// <summary>Forty units square: a wall at x 20 with a one-tile door at y 30, and a sealed room.</summary>
    public static readonly NavMesh2D yard = NavMesh2D.Build(
        Box(0, 0, 40, 40), [Box(20, 0, 21, 30), Box(20, 31, 21, 40), Box(30, 0, 31, 10), Box(30, 9, 40, 10)]);

    public static Bounds Box(float west, float south, float east, float north) =>
        new(new Vector2(west, south), new Vector2(east, north));

    public static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 0.02f, $"expected {expected} but found {actual}");

    public static bool IsMoving(NavMeshAgent2D agent) =>
        agent.pathPending || agent.remainingDistance > agent.stoppingDistance || agent.velocity != Vector2.Zero;

    public NavMeshAgent2D Agent(Vector2 position)
    {
        var agent = new NavMeshAgent2D { speed = 5, acceleration = 60 };
        Create("walker", position, agent, new Body(new Vector2(0.9f)));
        return agent;
    }

    public void Tick() => Tick(1 / 30.0);

    /// <summary>Ticks until the agent stands. It must neither leave the mesh nor outrun its speed.</summary>
    public void Walk(NavMeshAgent2D agent, int hertz = 30)
    {
        for (int ticks = 0; IsMoving(agent); ticks++)
        {
            Assert.True(ticks < 300 * hertz, "the agent never arrives");
            Vector2 before = agent.position;
            Tick(1.0 / hertz);
            Assert.True(agent.isOnNavMesh);
            Assert.InRange(Vector2.Distance(before, agent.position), 0, agent.speed / hertz + 0.005f);
        }
    }
}
