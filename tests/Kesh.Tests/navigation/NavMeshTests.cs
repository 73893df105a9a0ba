/*
 * Checks the mesh's own queries (rays, sampling, paths and connectivity) at known spots of the
 * yard, then with absurd coordinates, and last on random maps where the queries must agree with
 * each other and with a walking agent. Walkable ground keeps 0.3 away from walls and from the
 * map's edge, which is where expected values such as 19.7 and 21.3 beside the wall from x 20 to 21
 * come from.
 */
using CsCheck;
using static Kesh.Tests.Ground;

namespace Kesh.Tests;

public class NavMeshTests
{
    readonly NavMesh2D mesh = yard.Share();
    readonly NavMeshPath2D path = new();

    [Fact]
    public void A_wall_blocks_the_ray_and_a_door_lets_it_through()
    {
        // True means that the ray was blocked. The normal points back towards the source, and the
        // distance is 19.7 less 10.
        Assert.True(mesh.Raycast(new(10, 5), new(25, 5), out NavMeshHit2D hit));
        AssertNear(new(19.7f, 5), hit.position);
        Assert.Equal((-Vector2.UnitX, true), (hit.normal, hit.hit));
        Assert.Equal(9.7, hit.distance, 0.02);

        // Clearance narrows the door to y 30.3 to 30.7, which still lets this ray through; the hit
        // is then reset to its default.
        Assert.False(mesh.Raycast(new(10, 30.5f), new(25, 30.5f), out hit));
        Assert.Equal(default, hit);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.005f)]
    public void A_ray_may_hug_a_wall_or_leave_it_but_not_enter_it(float depth)
    {
        mesh.SamplePosition(new(20, 5), 1, out NavMeshHit2D edge);
        // A depth of 0.005 starts the ray slightly past the edge, as rounding might. That must not
        // count as blocked, while a step of 0.1 further in must.
        Vector2 source = edge.position + new Vector2(depth, 0);
        Assert.False(mesh.Raycast(source, source + new Vector2(0, 20), out _));
        Assert.False(mesh.Raycast(source, new(3, 3), out _));
        Assert.True(mesh.Raycast(source, source + new Vector2(0.1f, 0), out _));
    }

    [Fact]
    public void Sampling_finds_the_nearest_ground_within_the_distance_only()
    {
        // The nearest ground is 0.5 away, so a reach of 1 finds it and 0.4 does not.
        Assert.True(mesh.SamplePosition(new(20.8f, 5), 1, out NavMeshHit2D hit));
        AssertNear(new(21.3f, 5), hit.position);
        Assert.False(mesh.SamplePosition(new(20.8f, 5), 0.4f, out hit));
        Assert.Equal(default, hit);
    }

    [Fact]
    public void A_path_turns_only_at_the_door_posts()
    {
        Assert.True(mesh.CalculatePath(new(5, 5), new(25, 15), path));
        // The four corners are the start, the two door posts and the goal.
        Assert.Equal((NavMeshPathStatus.Complete, 4), (path.status, path.corners.Length));
        AssertNear(new(19.7f, 30.3f), path.corners[1]);
        AssertNear(new(21.3f, 30.3f), path.corners[2]);
    }

    [Fact]
    public void A_path_to_a_sealed_room_ends_outside_its_wall()
    {
        Assert.True(mesh.CalculatePath(new(5, 5), new(33, 4), path));
        Assert.Equal(NavMeshPathStatus.Partial, path.status);
        AssertNear(new(29.7f, 4), path.corners[^1]);
    }

    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.MinValue)]
    [InlineData(1e30f)]
    public void Absurd_coordinates_are_refused(float absurd)
    {
        var ground = new Ground(yard);
        Vector2 sane = new(5, 5);
        NavMeshAgent2D agent = ground.Agent(sane);
        foreach (Vector2 point in new Vector2[] { new(absurd, 5), new(5, absurd), new(absurd) })
        {
            Assert.True(mesh.Raycast(sane, point, out NavMeshHit2D hit) && mesh.Contains(hit.position));
            Assert.True(mesh.Raycast(point, sane, out _));
            // The sampling distance is unlimited here, so only the point itself can be the reason
            // for the refusal.
            Assert.False(mesh.SamplePosition(point, float.PositiveInfinity, out _) || mesh.Connected(sane, point));
            Assert.False(mesh.CalculatePath(point, sane, path) || agent.CalculatePath(point, path));
            Assert.False(agent.SetDestination(point) || agent.Warp(point));
            Assert.Equal(sane, agent.NearestValidDestination(point));
            agent.velocity = point;
            agent.Tick();
            Assert.Equal(sane, agent.position);
        }
    }

    /// <summary>
    /// Only the seed is generated, and the map, crates and trips follow from it, so one number
    /// reproduces a failure. Adding or moving a call to the random source changes the map that a
    /// seed stands for.
    /// </summary>
    [Fact]
    public void On_any_map_paths_stay_on_the_mesh_and_agents_arrive() => Gen.Int.Check(150, seed =>
    {
        var random = new Random(seed);
        Vector2 origin = new(random.Next(-900, 900), random.Next(-900, 900));
        Vector2 Anywhere() => origin + new Vector2(random.NextSingle(), random.NextSingle()) * 44;
        Bounds Obstacle(int n)
        {
            Vector2 tile = Vector2.Round(Anywhere());
            return n % 2 == 0
                ? new Bounds(tile, tile + new Vector2(random.Next(1, 5), random.Next(1, 3)))
                : Bounds.Around(Anywhere(), new Vector2(random.NextSingle(), 3 * random.NextSingle()));
        }

        Bounds[] blocked = [.. Enumerable.Range(0, random.Next(400)).Select(Obstacle)];
        var ground = new Ground(NavMesh2D.Build(new Bounds(origin, origin + new Vector2(44)), blocked));
        // The reach of 99 exceeds the map's diagonal of about 62, so the fallback to the origin is
        // left for a map without any ground.
        Vector2 OnMesh() => ground.navMesh.SamplePosition(Anywhere(), 99, out NavMeshHit2D hit) ? hit.position : origin;

        NavMeshAgent2D agent = ground.Agent(OnMesh());
        for (int trip = 0; trip < 12; trip++)
        {
            var hole = new NavMeshObstacle2D { carve = true, size = new Vector2(2, 1) };
            ground.Create("crate", Anywhere(), hole);
            Assert.True(agent.Warp(OnMesh()));
            AssertTrip(ground, agent, OnMesh(), blocked);
            // Crates of odd trips stay, so up to six holes pile up and later trips cross a more
            // broken mesh.
            if (trip % 2 == 0) hole.sceneObject.Destroy();
        }
    });

    static void AssertTrip(Ground ground, NavMeshAgent2D agent, Vector2 goal, Bounds[] blocked)
    {
        var way = new NavMeshPath2D();
        Assert.True(agent.CalculatePath(goal, way));
        bool connected = ground.navMesh.Connected(agent.position, goal);
        Assert.Equal(connected, way.status == NavMeshPathStatus.Complete);
        Assert.Equal(connected, way.corners[^1] == goal);
        Assert.True(connected || ground.navMesh.Raycast(agent.position, goal, out _));
        for (int i = 1; i < way.corners.Length; i++)
        {
            Assert.False(ground.navMesh.Raycast(way.corners[i - 1], way.corners[i], out _));
            Vector2 middle = (way.corners[i - 1] + way.corners[i]) / 2;
            // The radius is a little under the clearance of 0.3 to allow for rounding. Only the
            // boxes the map was built with are checked here; the ray above covers the carved
            // crates.
            Assert.DoesNotContain(blocked, box => box.OverlapsCircle(middle, 0.28f));
        }

        agent.destination = goal;
        ground.Walk(agent);
        // The last corner is the goal when the two are connected, and otherwise the place where
        // the partial path ends.
        AssertNear(way.corners[^1], agent.position);
    }
}
