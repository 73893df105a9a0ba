namespace Kesh.Engine;

/// <summary>Walks its object over the mesh, along a path or by a velocity.</summary>
public sealed partial class NavMeshAgent2D : Component, ITick
{
    /// <summary>How far an agent is pushed to get it out of a hole that was carved under it.</summary>
    const float escapeReach = 8;

    Vector2 motion;
    bool steered;

    public float speed { get; set; } = 3.5f;
    public float acceleration { get; set; } = 8;

    /// <summary>How far before the end of its path the agent stops, measured along the path.</summary>
    public float stoppingDistance { get; set; }

    public bool autoBraking { get; set; } = true;

    /// <summary>Whether a path that carving has cut, or may have opened, is planned again.</summary>
    public bool autoRepath { get; set; } = true;

    /// <summary>A stopped agent stands still but keeps its path.</summary>
    public bool isStopped { get; set; }

    public bool enabled { get; set; } = true;

    /// <summary>Degrees a second, for whatever draws a turning figure. The walk itself turns on the spot.</summary>
    public float angularSpeed { get; set; } = 120;

    /// <summary>
    /// Set on an agent with no path, it moves the agent in the next tick and reads the same until the tick after
    /// that. So whoever steers every frame never sees it zero, and whoever lets go stops at once.
    /// </summary>
    public Vector2 velocity
    {
        get => motion;
        set
        {
            motion = float.IsFinite(value.LengthSquared()) ? value : Vector2.Zero;
            steered = motion != Vector2.Zero;
        }
    }

    /// <summary>Nothing can hold an object back from its agent, so this is always where the object is.</summary>
    public Vector2 truePosition => position;

    public bool isOnNavMesh => scene.navMesh.Contains(position);

    NavGrid grid => scene.navMesh.grid;

    /// <summary>Puts the agent down on the mesh at or near the point, with no path. False changes nothing.</summary>
    public bool Warp(Vector2 point)
    {
        if (!StepOntoMesh(point, NavMesh2D.startReach)) return false;
        ResetMovement();
        return true;
    }

    public void ResetMovement()
    {
        ResetPath();
        velocity = Vector2.Zero;
    }

    public void Tick()
    {
        if (!enabled) return;
        if (knownGrid != grid) NoticeCarving();
        if (hasPath && position != expectedPosition) Plan();

        if (isStopped || pathPending) motion = Vector2.Zero;
        else if (hasPath) FollowPath(scene.clock.deltaTime);
        else if (steered) position = grid.Slide(position, motion * scene.clock.deltaTime);
        else motion = Vector2.Zero;
        steered = false;
    }

    protected internal override void OnCreate() => knownGrid = grid;

    protected internal override void OnBegin() => StepOntoMesh(position, NavMesh2D.startReach);

    protected internal override void OnDestroyed() => ResetMovement();

    bool StepOntoMesh(Vector2 point, float reach)
    {
        if (!grid.Nearest(point, reach, out NavPoint nearest)) return false;
        position = nearest.position;
        return true;
    }

    void FollowPath(float seconds)
    {
        float margin = MathF.Max(stoppingDistance, 0), ahead = MathF.Max(remainingDistance - margin, 0);
        float pace = MathF.Min(speed, motion.Length() + acceleration * seconds);
        if (autoBraking) pace = MathF.Min(pace, MathF.Sqrt(2 * acceleration * ahead));
        if (!(pace > 0)) pace = 0;
        if (ahead > arrivalSlack && GiveWay(pace, seconds)) return;

        if (pace * seconds < ahead - arrivalSlack)
        {
            motion = Advance(pace * seconds) * pace;
            return;
        }
        if (margin == 0) position = route.points[^1];
        else if (ahead > 0) Advance(ahead);
        ResetMovement();
    }

    /// <summary>Walks a distance along the path, round its corners, and returns the heading.</summary>
    Vector2 Advance(float distance)
    {
        Vector2 here = position;
        float leg = Vector2.Distance(here, route.points[next]);
        while (leg <= distance && next < route.points.Count - 1)
        {
            distance -= leg;
            here = route.points[next];
            HeadFor(next + 1);
            leg = Vector2.Distance(here, route.points[next]);
        }

        // Measured back from the corner along the planned leg, so that rounding never adds up to a drift into a wall.
        Vector2 corner = route.points[next], line = corner - route.points[next - 1];
        Vector2 heading = line == Vector2.Zero ? line : Vector2.Normalize(line);
        position = expectedPosition = corner - heading * MathF.Max(leg - distance, 0);
        return heading;
    }
}
