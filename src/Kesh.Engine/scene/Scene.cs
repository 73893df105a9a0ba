namespace Kesh.Engine;

/// <summary>Everything that one running program simulates, with the time and the chance that it runs on.</summary>
public class Scene
{
    readonly Queue<SceneObject> fresh = new();
    readonly List<SceneObject> ticking = [];

    public Scene(NavMesh2D navMesh, ILogger log, Random random)
    {
        this.navMesh = navMesh;
        this.log = log;
        this.random = random;
        timers = new Timers(clock, log);
        clientsLog = new DigestedLog(log, timers);
        physics = new Physics2D(clientsLog);
        paths = new PathPlanner(navMesh);
    }

    public Clock clock { get; } = new();
    public Timers timers { get; }
    public Physics2D physics { get; }
    public NavMesh2D navMesh { get; }
    public PathPlanner paths { get; }
    public ILogger log { get; }

    /// <summary>
    /// For what a client's message makes the server write, and for an object that fails at every tick: each kind of
    /// line comes a few times an interval, and then a line that counts the rest.
    /// </summary>
    public ILogger clientsLog { get; }
    public Random random { get; set; }

    /// <summary>Makes an object. Its components tick in the order given.</summary>
    public SceneObject Create(string name, Vector2 position, params Component[] components)
    {
        var created = new SceneObject(this, name, position, components);
        foreach (Component component in components) component.OnCreate();
        fresh.Enqueue(created);
        return created;
    }

    /// <summary>Lets time pass. An object that throws is logged, and the others carry on.</summary>
    public virtual void Tick(double seconds)
    {
        clock.Advance(seconds);
        Simulate();
    }

    protected void Simulate()
    {
        BeginFreshObjects();
        timers.RunDue();
        physics.Step();
        paths.Step();
        TickObjects();
        LateTickObjects();
    }

    internal void Wake(SceneObject sleeper)
    {
        if (sleeper.listed || !sleeper.begun || sleeper.tickers.Length + sleeper.lateTickers.Length == 0) return;
        sleeper.listed = true;
        ticking.Add(sleeper);
    }

    void BeginFreshObjects()
    {
        while (fresh.TryDequeue(out SceneObject? created))
        {
            try
            {
                created.Begin();
            }
            catch (Exception error)
            {
                clientsLog.LogError(error, "starting {Name} failed", created.name);
            }
        }
    }

    void TickObjects()
    {
        for (int i = 0, count = ticking.Count; i < count; i++)
        {
            SceneObject current = ticking[i];
            try
            {
                foreach (ITick ticker in current.tickers)
                    if (current is { awake: true, destroyed: false }) ticker.Tick();
            }
            catch (Exception error)
            {
                clientsLog.LogError(error, "updating {Name} failed", current.name);
            }
        }
    }

    // The same walk drops the objects that fell asleep or were destroyed, keeping the order of the rest.
    void LateTickObjects()
    {
        int kept = 0;
        for (int i = 0; i < ticking.Count; i++)
        {
            SceneObject current = ticking[i];
            current.listed = current is { awake: true, destroyed: false };
            if (!current.listed) continue;
            ticking[kept++] = current;
            try
            {
                foreach (ILateTick ticker in current.lateTickers) ticker.LateTick();
            }
            catch (Exception error)
            {
                clientsLog.LogError(error, "updating {Name} failed", current.name);
            }
        }
        ticking.RemoveRange(kept, ticking.Count - kept);
    }
}
