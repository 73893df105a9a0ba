namespace Kesh.Game;

/// <summary>One running program's game, in whichever role. Nothing that changes lives outside it.</summary>
public sealed class World : NetworkScene, IDisposable
{
    readonly List<Body> bodiesFound = [];
    readonly List<Entity> entitiesFound = [];

    public World(GameContent content, Settings settings, string dataFolder, ITransport transport, ILogger log)
        : base(content.navMesh.Share(), log, new Random())
    {
        this.content = content;
        this.settings = settings;
        clock.utcNow = DateTime.UtcNow;
        Create("Navigation", default,
            new NavMeshPathfindingIterationsPerFrame { iterations = settings.pathfindingIterationsPerFrame });
        database = new Database(this, dataFolder);
        guildSystem = new GuildSystem(this);
        auctionHouse = new AuctionHouse(this);
        manager = new NetworkManagerKesh(this, transport);
        partySystem = new PartySystem(this);
        leaderboard = new Leaderboard(this);
        // The writer may have more saves, and the file with them: these reads wait for it rather than the tick.
        manager.PlayersSaved += () => database.WhenWritten(leaderboard.Refresh);
        manager.PlayersSaved += () => database.WhenWritten(database.CreditOrdersOfEveryone);
    }

    public GameContent content { get; }
    public Settings settings { get; }
    public Hooks hooks { get; } = new();
    public Database database { get; }
    public GuildSystem guildSystem { get; }
    public AuctionHouse auctionHouse { get; }
    public NetworkManagerKesh manager { get; }
    public PartySystem partySystem { get; }
    public Leaderboard leaderboard { get; }
    public IScreen screen { get; set; } = new BlankScreen();

    /// <summary>By name: on the server every character in the world, on a client those in view.</summary>
    public Dictionary<string, Player> onlinePlayers { get; } = [];

    public Player? localPlayer { get; internal set; }

    /// <summary>Which connection's character stands in which cell of the world.</summary>
    public Grid2D<NetworkConnection> grid { get; } = new();

    /// <summary>The network time.</summary>
    public double now => clock.networkTime;

    public Player? FindPlayerByName(string? name) =>
        name is not null && onlinePlayers.TryGetValue(name, out Player? player) ? player : null;

    /// <summary>The entities whose bodies touch the circle. The list is reused by the next query.</summary>
    public List<Entity> EntitiesInCircle(Vector2 center, float radius)
    {
        physics.OverlapCircle(center, radius, bodiesFound);
        return OwnersOfBodiesFound();
    }

    /// <summary>The entities whose bodies touch the box. The list is reused by the next query.</summary>
    public List<Entity> EntitiesInBox(Bounds box)
    {
        physics.OverlapBox(box, bodiesFound);
        return OwnersOfBodiesFound();
    }

    /// <summary>What the database's writer has finished is taken first, so that rules see it from the start.</summary>
    public override void Tick(double seconds)
    {
        database.TakeWhatWasWritten();
        base.Tick(seconds);
    }

    /// <summary>Stops every role, which saves every character, and closes the database.</summary>
    public void Dispose()
    {
        manager.OnApplicationQuit();
        database.Close();
    }

    protected override SceneObject? Instantiate(int prefabId, Vector2 position) =>
        content.prefabs.GetValueOrDefault(prefabId)?.Instantiate(this, position).sceneObject;

    // The models of the character list have bodies too, but they are not in the game.
    List<Entity> OwnersOfBodiesFound()
    {
        entitiesFound.Clear();
        foreach (Body body in bodiesFound)
            if (body.owner is Entity { netId: not 0 } entity) entitiesFound.Add(entity);
        return entitiesFound;
    }
}
