using SQLite;

namespace Kesh.Tests;

/// <summary>
/// A real server and real clients in one process, stepped tick by tick. Anything logged as an error fails the test.
/// </summary>
sealed partial class TestRealm : IDisposable
{
    public const double tick = 1.0 / 30;
    public const string password = "secret";
    const string loopback = "127.0.0.1";

    readonly List<TestClient> clients = [];
    readonly MemoryTransport transport;
    readonly Settings settings;
    readonly bool writerThread;
    double time;
    bool writerHeld;

    /// <param name="settings">By default the account "Gm" is a game master and "Mod" a moderator.</param>
    /// <param name="content">By default <see cref="TestContent.fixture"/>.</param>
    /// <param name="roundTrip">Seconds that a message and its answer are under way.</param>
    /// <param name="start">False leaves it to the test to start <see cref="server"/>, as a host for one.</param>
    /// <param name="writerThread">
    /// The server's saves are written on a thread of their own, as in the game. The realm still waits for each.
    /// </param>
    public TestRealm(Settings? settings = null, GameContent? content = null, double roundTrip = 0, bool start = true,
        bool writerThread = false)
    {
        this.writerThread = writerThread;
        this.settings = settings ?? new Settings { gameMasterAccounts = ["Gm"], moderatorAccounts = ["Mod"] };
        this.content = content ?? TestContent.fixture;
        transport = new MemoryTransport(() => time) { delay = roundTrip / 2 };
        server = NewWorld();
        if (start) server.manager.StartServer();
    }

    public string dataFolder { get; } = Directory.CreateTempSubdirectory("kesh-").FullName;
    public GameContent content { get; }
    public TestLog log { get; } = new();
    public World server { get; private set; }

    public NetworkManagerKesh.ServerInfo address => settings.serverList[0];

    /// <summary>Makes an account and a character of that name, and enters the world with it.</summary>
    /// <param name="className">
    /// By default the first class, in the fixture "Hero", who carries and wears nothing.
    /// </param>
    /// <param name="client">By default a new one.</param>
    public TestClient Join(string name, long gold = 0, int level = 1, Vector2? at = null,
        string? className = null, string? account = null, TestClient? client = null)
    {
        client = LogIn(account ?? name, client: client);
        int classIndex = server.manager.playerClasses.ToList()
            .FindIndex(known => className is null || known.name == className);
        client.Send(new CharacterCreateMsg(name, classIndex));
        client.Play(name);

        Player player = client.OnServer;
        (player.gold, player.level) = (gold, level);
        player.FillUp();
        if (at is { } place) player.Warp(place);
        Settle();
        return client;
    }

    /// <summary>A copy of the game that has not connected yet.</summary>
    /// <param name="from">
    /// The address that the server sees it at. By default one of its own, in a block of its own, so that the limits on
    /// one address and on one block meet only the tests that ask for them.
    /// </param>
    public TestClient NewClient(string? from = null)
    {
        from ??= $"10.{1 + clients.Count / 256}.{clients.Count % 256}.1";
        clients.Add(new TestClient(this, NewWorld(new FromAddress(transport, from))));
        return clients[^1];
    }

    /// <summary>A new client that has tried to log in and has had its answer.</summary>
    public TestClient LogIn(string account, string password = password, TestClient? client = null,
        string? from = null)
    {
        client ??= NewClient(from);
        (client.manager.authenticator.loginAccount, client.manager.authenticator.loginPassword) = (account, password);
        client.manager.StartClient(address);
        RunUntil(() => client.manager.state == NetworkState.Lobby || !client.world.client.active);
        return client;
    }

    /// <summary>A connection with no game behind it, for saying things that no client would.</summary>
    public MemoryLink ConnectRaw(string from = loopback) =>
        (MemoryLink)transport.Connect(new ServerAddress(address.ip, settings.port), from);

    public T Spawn<T>(string prefab, Vector2 at) where T : NetworkBehaviourNonAlloc
    {
        var spawned = (T)Template<Prefab>(prefab).Instantiate(server, at);
        server.server.Spawn(spawned);
        Settle();
        return spawned;
    }

    public T Template<T>(string name) where T : ScriptableObjectNonAlloc =>
        content.Find<T>(name) ?? throw new ArgumentException($"the content has no {typeof(T).Name} '{name}'");

    public Item Item(string name) => new(Template<ScriptableItem>(name));

    public void Give(TestClient client, string item, int amount = 1)
    {
        Assert.True(client.OnServer.InventoryAdd(Item(item), amount));
        Settle();
    }

    /// <summary>The server's file as an outside program sees it.</summary>
    public SQLiteConnection OpenDatabase() => new(server.database.path);

    /// <summary>Saves everybody as the repeating save does, and lets the writer write it unless it is held.</summary>
    public void SavePlayers()
    {
        server.manager.SavePlayers();
        if (writerHeld) return;
        server.database.FinishWriting();
        while (server.manager.isSavingEveryone) Step();
    }

    /// <summary>An exchange on the server, with the writer free. Returns whether it happened.</summary>
    public bool Exchange(Func<bool> change, params Player[] players)
    {
        bool? done = null;
        server.database.TryExchange(change, players, outcome => done = outcome);
        return done ?? throw new InvalidOperationException("the exchange waits for the writer");
    }

    /// <summary>
    /// The writer writes nothing more until <see cref="ReleaseWriter"/>. Otherwise it writes right after each tick,
    /// and the game takes the outcome at the start of the next, and the work that waited for it with the budget of a
    /// tick, as on a server whose disk is quick.
    /// </summary>
    public void HoldWriter() => writerHeld = true;

    /// <summary>Begins the next save that the held writer has, and leaves its transaction open.</summary>
    public void BeginWriting()
    {
        Assert.True(writerHeld);
        Assert.True(server.database.savesWriter!.WriteNext(commit: false), "the writer has nothing to write");
    }

    /// <summary>The writer writes what it has; the game takes the outcome in the next tick.</summary>
    public void ReleaseWriter()
    {
        writerHeld = false;
        server.database.savesWriter?.Finish();
    }

    public void Step(int ticks = 1)
    {
        for (int i = 0; i < ticks; i++) Advance(tick);
    }

    /// <summary>Long enough for a request to reach the server, be decided, and for the result to come back.</summary>
    public void Settle() => Step(4 + (int)Math.Ceiling(2 * transport.delay / tick));

    public void Run(double seconds) => Step((int)Math.Round(seconds / tick));

    public void RunUntil(Func<bool> done, double limit = 30)
    {
        for (double end = time + limit; !done(); Step())
        {
            if (time < end) continue;
            string lastLines = string.Join('\n', log.lines.TakeLast(8).Concat(log.errors));
            Assert.Fail($"not done after {limit} s; the log ends:\n{lastLines}");
        }
    }

    /// <summary>Lets a long time pass in a single tick.</summary>
    public void Skip(double seconds)
    {
        Advance(seconds);
        Settle();
    }

    /// <summary>
    /// Stops the server and starts a new one on the same file. Clients return with <see cref="TestClient.ComeBack"/>.
    /// </summary>
    /// <param name="crash">Nothing is saved on the way out.</param>
    public void Restart(bool crash = false)
    {
        if (crash) server.server.Stop();
        server.Dispose();
        writerHeld = false;
        server = NewWorld();
        server.manager.StartServer();
        Settle();
    }

    public void Dispose()
    {
        foreach (World world in clients.Select(client => client.world).Append(server)) world.Dispose();
        Directory.Delete(dataFolder, recursive: true);
        Assert.True(log.errors.Count == 0, string.Join('\n', log.errors.Take(5)));
    }

    void Advance(double seconds)
    {
        time += seconds;
        foreach (TestClient client in clients) client.Tick(seconds);
        (host?.Tick ?? server.Tick)(seconds);
        if (!writerHeld) server.database.savesWriter?.Finish();
    }

    World NewWorld(ITransport? from = null)
    {
        var world = new World(content, settings, dataFolder, from ?? transport, log);
        (world.screen, world.random) = (new TestScreen(), new Random(1));
        world.database.writesOnItsOwnThread = writerThread;

        world.clock.utcNow = new DateTime(2026, 3, 7, 12, 0, 0, DateTimeKind.Utc).AddSeconds(time);
        return world;
    }

    /// <summary>Connects to the realm's server from an address of its own.</summary>
    sealed class FromAddress(MemoryTransport transport, string from) : ITransport
    {
        public IListener Listen() => transport.Listen();

        public ILink Connect(ServerAddress server) => transport.Connect(server, from);
    }
}
