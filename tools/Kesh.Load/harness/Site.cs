using SQLite;

namespace Kesh.Load;

/// <summary>A temporary copy of the game with a fresh data folder. Disposing deletes both.</summary>
sealed class Site : IDisposable
{
    readonly Run run;
    readonly string root = Directory.CreateTempSubdirectory("kesh-load-").FullName;

    /// <summary>
    /// Raises the limits on one address for bots that all come from one, where a real server would see many.
    /// </summary>
    public static readonly string[] oneAddressForAll = ["connectionsPerAddress: 100000", "newAccountsPerHour: 1000000"];

    /// <param name="settings">Lines for the server's settings.yaml. It listens on a free port of loopback.</param>
    public Site(Run run, params string[] settings)
    {
        this.run = run;
        Copy(AppContext.BaseDirectory, gameFolder);
        WriteSettings("server", ["listenAddress: 127.0.0.1", "port: 0", .. settings]);
    }

    /// <summary>The copy's own. Change what is in it before anything asks for <see cref="content"/>.</summary>
    public string contentFolder => Path.Combine(gameFolder, "content");

    public string dataFolder => DataFolderOf("server");

    public string databasePath => Path.Combine(dataFolder, Database.databaseFile);

    public Settings settings => field ??= Settings.Load(contentFolder, dataFolder);

    public GameContent content => field ??= GameContent.Load(contentFolder, settings.map);

    string gameFolder => Path.Combine(root, "game");

    /// <summary>Opens the server's database in this process, to fill it or to read it while no server runs.</summary>
    public World OpenDatabase()
    {
        var world = new World(content, settings, dataFolder, new MemoryTransport(), run);
        world.database.Connect();
        return world;
    }

    /// <summary>A count in the server's database, read as an outside program would, while the server runs or not.</summary>
    public int Count(string query)
    {
        using var file = new SQLiteConnection(databasePath) { BusyTimeout = TimeSpan.FromSeconds(30) };
        return file.ExecuteScalar<int>(query);
    }

    public GameProcess StartServer() => new(run, gameFolder, Path.Combine(root, "server"));

    /// <summary>The game in a window, with a data folder of its own and that server first in its list.</summary>
    public GameProcess StartClient(GameProcess server, string display)
    {
        WriteSettings("client", [$"serverList: [{{ name: Load, ip: 127.0.0.1, port: {server.port} }}]"]);
        return new GameProcess(run, gameFolder, Path.Combine(root, "client"), display);
    }

    public void Dispose() => Directory.Delete(root, recursive: true);

    string DataFolderOf(string home) => Directory.CreateDirectory(Path.Combine(root, home, "Kesh")).FullName;

    void WriteSettings(string home, string[] lines) =>
        File.WriteAllLines(Path.Combine(DataFolderOf(home), "settings.yaml"), lines);

    static void Copy(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (FileSystemInfo entry in new DirectoryInfo(from).EnumerateFileSystemInfos())
        {
            string target = Path.Combine(to, entry.Name);
            // The native libraries of every platform are most of the bytes.
            if (entry.Name == "runtimes") Directory.CreateSymbolicLink(target, entry.FullName);
            else if (entry is FileInfo file) file.CopyTo(target);
            else Copy(entry.FullName, target);
        }
    }
}
