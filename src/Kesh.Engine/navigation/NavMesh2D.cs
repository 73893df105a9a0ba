namespace Kesh.Engine;

public sealed class NavMesh2D;

public sealed class PathPlanner(NavMesh2D mesh)
{
    internal void Step() => _ = mesh;
}
