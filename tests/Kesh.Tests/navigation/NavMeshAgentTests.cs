/*
 * Sets agents a destination, a velocity or an obstacle, ticks the scene, and checks where they end
 * up and what path state they report. xUnit builds the class anew for each case, so the ground and
 * the agent at home are fresh, while the static yard mesh is shared and must stay uncarved. Walk
 * does the ticking where an agent should come to rest, and checks its speed and footing on the
 * way.
 */
using static Kesh.Tests.Ground;

namespace Kesh.Tests;

public class NavMeshAgentTests
{
    /// <summary>
    /// The straight line between them meets the wall at about y 12.5, so a walk has to detour
    /// through the door at y 30.
    /// </summary>
    static readonly Vector2 home = new(5, 5), beyondTheWall = new(25, 15);
    readonly Ground ground = new(yard);
    readonly NavMeshAgent2D agent;

    public NavMeshAgentTests() => agent = ground.Agent(home);

    [Theory]
    [InlineData(30, 0f, true)]
    [InlineData(30, 0f, false)]
    [InlineData(240, 0f, true)]
    [InlineData(30, 2f, true)]
    [InlineData(240, 2f, true)]
    public void An_agent_arrives_and_comes_to_rest(int hertz, float stoppingDistance, bool autoBraking)
    {
        (agent.stoppingDistance, agent.autoBraking, agent.destination) = (stoppingDistance, autoBraking, beyondTheWall);
        ground.Walk(agent, hertz);
        // The tolerance scales with the stopping distance: 0.002 for 2, and none for 0, where the
        // agent must stand exactly on its goal.
        Assert.Equal(stoppingDistance, Vector2.Distance(agent.position, beyondTheWall), stoppingDistance / 1000);
        Assert.Equal((false, Vector2.Zero, 0f), (agent.hasPath, agent.velocity, agent.remainingDistance));

        agent.destination = agent.position;
        Assert.False(agent.hasPath || agent.pathPending);
    }

    [Fact]
    public void A_stopped_agent_keeps_its_path_and_a_reset_one_loses_it()
    {
        agent.destination = beyondTheWall;
        agent.isStopped = true;
        ground.Tick();
        Assert.Equal((home, true), (agent.position, agent.hasPath));

        agent.isStopped = false;
        ground.Tick();
        Assert.NotEqual(home, agent.position);
        agent.ResetMovement();
        Assert.False(IsMoving(agent) || agent.hasPath);
    }

    [Fact]
    public void Steering_slides_along_a_wall_and_ends_when_it_is_let_go()
    {
        agent.Warp(new(19, 5));
        for (int tick = 0; tick < 30; tick++)
        {
            // Set again before each tick, because steering lasts for one tick only. Thirty ticks
            // make one second, so y goes from 5 to 8, while x stops at 19.7: the wall's face at 20
            // less 0.3 of clearance.
            agent.velocity = new Vector2(3, 3);
            ground.Tick();
            Assert.True(IsMoving(agent));
        }
        ground.Tick();
        AssertNear(new(19.7f, 8), agent.position);
        Assert.False(IsMoving(agent));
    }

    [Fact]
    public void A_warp_snaps_to_the_mesh_and_drops_the_path_or_changes_nothing()
    {
        agent.destination = beyondTheWall;
        // The nearest ground, at x 0.3, is too far away to snap to, so position and path must both
        // survive the refusal.
        Assert.False(agent.Warp(new(-3, 5)));
        Assert.Equal((home, true), (agent.position, agent.hasPath));

        // This point is inside the wall, 0.5 from the ground to the west and 1.1 from that to the
        // east, so the agent lands west.
        Assert.True(agent.Warp(new(20.2f, 5)));
        AssertNear(new(19.7f, 5), agent.position);
        Assert.False(agent.hasPath);
    }

    /// <summary>
    /// A point in the wall goes to its nearer side, and one in the sealed room to the ground
    /// outside it. Ground 8.3 away is still found, but 12.3 is too far and yields the agent's own
    /// position.
    /// </summary>
    [Theory]
    [InlineData(25, 15, 25, 15)]
    [InlineData(20.9f, 15, 21.3f, 15)]
    [InlineData(33, 4, 29.7f, 4)]
    [InlineData(-8, 15, 0.3f, 15)]
    [InlineData(-12, 15, 5, 5)]
    public void The_nearest_valid_destination_can_be_walked_to(float x, float y, float validX, float validY) =>
        AssertNear(new(validX, validY), agent.NearestValidDestination(new(x, y)));

    [Fact]
    public void A_far_search_waits_for_its_budget_but_holds_up_no_straight_walk()
    {
        var plain = new Ground(NavMesh2D.Build(Box(0, 0, 200, 200), [Box(100, 0, 101, 190)]));
        plain.paths.iterations = 20;
        (NavMeshAgent2D far, NavMeshAgent2D straight) = (plain.Agent(home), plain.Agent(home));
        Vector2 goal = new(190, 5), nudged = goal + new Vector2(0.1f, 0);
        far.destination = goal;
        plain.Tick();
        straight.destination = new Vector2(90, 190);
        Assert.Equal((true, true), (far.pathPending, straight.hasPath));

        // A chaser repeats its destination in every tick, which must neither restart the search nor start another.
        for (int tick = 0; tick < 100; tick++)
        {
            // The last tick, 99, is odd, so the walk must end exactly on the nudged goal.
            far.destination = tick % 2 == 0 ? goal : nudged;
            plain.Tick();
        }
        Assert.True(far.hasPath);
        plain.Walk(far);
        Assert.Equal(nudged, far.position);
    }

    [Fact]
    public void An_obstacle_carves_its_own_scene_for_as_long_as_it_stands()
    {
        var crate = new NavMeshObstacle2D { carve = true, size = new Vector2(2, 3) };
        // Two by three around the middle of the door covers x 19.5 to 21.5 and y 29 to 32, which
        // shuts it at once, without a tick.
        ground.Create("crate", new(20.5f, 30.5f), crate);
        Assert.False(ground.navMesh.Connected(home, beyondTheWall));
        Assert.True(yard.Connected(home, beyondTheWall));

        crate.position = home;
        ground.Tick();
        Assert.True(ground.navMesh.Connected(agent.position, beyondTheWall));
        Assert.False(ground.navMesh.Contains(home));
        crate.enabled = false;
        Assert.True(ground.navMesh.Contains(home));
        crate.enabled = true;
        crate.sceneObject.Destroy();
        Assert.True(ground.navMesh.Contains(home));
    }

    /// <summary>
    /// The path is planned before the crate lands on it. An agent that may not plan again stops at
    /// 9.2: the crate's centre at 10, less half its default width and 0.3 of clearance.
    /// </summary>
    [Theory]
    [InlineData(true, 15f)]
    [InlineData(false, 9.2f)]
    public void An_agent_goes_round_a_new_obstacle_only_if_it_may_plan_again(bool autoRepath, float endX)
    {
        (agent.autoRepath, agent.destination) = (autoRepath, new Vector2(15, 5));
        ground.Create("crate", new(10, 5), new NavMeshObstacle2D { carve = true });
        ground.Tick();
        Assert.Equal(!autoRepath, agent.isPathStale);
        ground.Walk(agent);
        AssertNear(new(endX, 5), agent.position);
    }

    /// <summary>
    /// Scaling makes the crate 4 by 3, so its halves are 2 and 1.5, swapped by the quarter turn. At
    /// 45 degrees the inner point lies about 1.9 along and 1.34 across a crate turned
    /// counterclockwise; turned the other way, the crate would miss it.
    /// </summary>
    [Theory]
    [InlineData(0f, 1.9f, 1.4f, 2.5f, 0f)]
    [InlineData(90f, 1.4f, 1.9f, 2f, 0f)]
    [InlineData(45f, 0.4f, 2.3f, 1.9f, 1.9f)]
    public void An_obstacle_carves_as_it_is_scaled_and_turned(
        float rotation, float inX, float inY, float outX, float outY)
    {
        var middle = new Vector2(10, 20);
        var crate = new NavMeshObstacle2D { carve = true, size = new(2, 3), scale = new(2, 1), rotation = rotation };
        ground.Create("crate", middle, crate);
        Assert.False(ground.navMesh.Contains(middle + new Vector2(inX, inY)));
        Assert.True(ground.navMesh.Contains(middle + new Vector2(outX, outY) * 1.15f));

        crate.carve = false;
        Assert.False(ground.navMesh.Raycast(middle - new Vector2(5), middle + new Vector2(5), out _));
    }

    /// <summary>
    /// The other agent stands midway on the straight line and keeps its default priority. With
    /// priority 10 the agent does not give way to it and passes closer than 0.95, just as without
    /// avoidance.
    /// </summary>
    [Theory]
    [InlineData(AvoidanceQuality.None, 50, false, false)]
    [InlineData(AvoidanceQuality.Low, 50, false, true)]
    [InlineData(AvoidanceQuality.High, 50, false, true)]
    [InlineData(AvoidanceQuality.High, 50, true, true)]
    [InlineData(AvoidanceQuality.High, 10, false, false)]
    public void An_agent_that_avoids_goes_round_its_equals(
        AvoidanceQuality quality, int priority, bool oncoming, bool keepsApart)
    {
        var goal = new Vector2(15, 5);
        NavMeshAgent2D other = ground.Agent(new(10, 5));
        (agent.obstacleAvoidanceType, agent.avoidancePriority, agent.destination) = (quality, priority, goal);
        if (oncoming) (other.obstacleAvoidanceType, other.destination) = (quality, new Vector2(2, 5));

        float closest = float.MaxValue;
        for (int ticks = 0; ticks < 90; ticks++)
        {
            ground.Tick();
            closest = MathF.Min(closest, Vector2.Distance(agent.position, other.position));
        }

        AssertNear(goal, agent.position);
        Assert.Equal(keepsApart, closest > 0.95f);
    }

    [Fact]
    public void An_agent_that_avoids_stops_beside_whoever_stands_on_its_goal()
    {
        NavMeshAgent2D other = ground.Agent(new(10, 5));
        (agent.obstacleAvoidanceType, agent.destination) = (AvoidanceQuality.High, other.position);
        ground.Walk(agent);
        Assert.InRange(Vector2.Distance(agent.position, other.position), 1, 1.2f);
    }

    [Fact]
    public void Planning_and_walking_allocate_nothing_once_warm()
    {
        long Trip(Vector2 goal)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            agent.destination = goal;
            while (IsMoving(agent)) ground.Tick();
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }

        // The first round trip warms up what is built on first use; the second repeats it and is
        // measured. Trip ticks directly, since Walk's assertions would be counted too.
        _ = Trip(beyondTheWall) + Trip(home);
        Assert.Equal(0, Trip(beyondTheWall) + Trip(home));
    }
}
