/*
 * Runs the built server as a separate process and checks it from outside, by its output, exit
 * code, saved database and the clients that connect to it. Start writes the settings and launches
 * it, AwaitPort reads the port it chose, Enter brings a client from login into the world, and
 * Outcome waits for the end. The clients live in the test process and move on only while RunUntil
 * ticks them. A test must call Start before anything that uses the server field.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Text.RegularExpressions;

namespace Kesh.WindowTests;

/// <summary>The real executable as a dedicated server, with real clients over TLS.</summary>
public sealed class ProgramTests : IDisposable
{
    readonly string home = Directory.CreateTempSubdirectory("kesh-").FullName;
    readonly TestLog log = new();
    readonly List<World> clients = [];
    Process? server;

    /// <summary>
    /// The server gets home as its XDG data folder and uses the Kesh folder inside it. Reading this
    /// property creates the folder if needed, so files can be placed there before the start.
    /// </summary>
    string dataFolder => Directory.CreateDirectory(Path.Combine(home, "Kesh")).FullName;

    [Fact]
    public void Two_clients_meet_and_both_are_saved_when_the_server_is_told_to_stop()
    {
        // Port 0 lets the system pick a free port, so the real number has to be read from the
        // server's output.
        Start("port: 0\nlistenAddress: 127.0.0.1");
        int port = AwaitPort();
        (Player ann, Player bob) = (Enter("Ann", port), Enter("Bob", port));
        // Takes the nearest reachable point, because the wait below compares positions exactly.
        Vector2 goal = ann.agent.NearestValidDestination(ann.position + new Vector2(3, -2));

        ann.WalkTo(goal);
        RunUntil(() => bob.world.FindPlayerByName("Ann")?.position == goal);
        server!.Terminate();

        Assert.Contains("saved 2 player(s)", Outcome(exitCode: 0));
        using var file = new SQLite.SQLiteConnection(Path.Combine(dataFolder, Database.databaseFile));
        // The condition on online matches only if the shutdown also marked Ann as logged out. The
        // file is read after Outcome has seen the process end.
        Assert.Equal(goal.X, file.ExecuteScalar<float>("SELECT x FROM characters WHERE name='Ann' AND online=0"));
        RunUntil(() => ann.world.manager.state == NetworkState.Offline);
    }

    [Theory]
    [InlineData("saveInterval: 60\nprot: 1", "", "settings.yaml:2: unknown")]
    [InlineData("port: 0", "this is no database, only a long enough text", "cannot open the database")]
    [InlineData("port: TAKEN\nlistenAddress: 127.0.0.1", "", "in use")]
    public void A_start_that_cannot_work_ends_with_a_clear_line(string settings, string database, string complaint)
    {
        // Holds a real port for the length of the test, which the settings with TAKEN then ask
        // for.
        using var squatter = new TcpListener(IPAddress.Loopback, 0);
        squatter.Start();
        // An empty file counts as a new database for SQLite, so in the cases without text the
        // start fails for the other reason.
        File.WriteAllText(Path.Combine(dataFolder, Database.databaseFile), database);

        Start(settings.Replace("TAKEN", $"{((IPEndPoint)squatter.LocalEndpoint).Port}"));

        Assert.Contains(complaint, Outcome(exitCode: 1));
    }

    [Fact]
    public void A_display_without_OpenGL_ends_with_one_line_that_says_what_to_install()
    {
        // The window's graphics library is sent to a file that is not there, as on a system that has none.
        Start("port: 0", display: Environment.GetEnvironmentVariable("DISPLAY"), openGl: "/nowhere/libGL.so.1");

        string[] errors = [.. Outcome(exitCode: 1).Split('\n').Where(line => line.Contains(" error "))];
        Assert.Contains("install libgl1", Assert.Single(errors));
        // Nothing on standard error means that no unhandled exception was printed beside the one
        // log line.
        Assert.Empty(server!.StandardError.ReadToEnd());
    }

    /// <summary>
    /// The server must have ended before its folder is deleted. The log is checked last, so a
    /// failure there does not skip the cleanup.
    /// </summary>
    public void Dispose()
    {
        clients.ForEach(client => client.Dispose());
        server?.Kill();
        server?.WaitForExit();
        Directory.Delete(home, recursive: true);
        Assert.Empty(log.errors);
    }

    /// <summary>
    /// The settings must be on disk before the process starts. A null entry leaves the variable out
    /// of the child's environment, so without a display argument the server finds no screen.
    /// </summary>
    void Start(string settings, string? display = null, string? openGl = null)
    {
        File.WriteAllText(Path.Combine(dataFolder, "settings.yaml"), settings);
        server = Process.Start(new ProcessStartInfo("dotnet", [Path.Combine(AppContext.BaseDirectory, "Kesh.dll")])
        {
            WorkingDirectory = home,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            Environment =
            {
                ["XDG_DATA_HOME"] = home, ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = null,
                ["SDL_OPENGL_LIBRARY"] = openGl,
            },
        });
    }

    /// <summary>
    /// Takes lines up to the first that names a port, so a text like "listening on port 40123"
    /// gives 40123. These lines are used up, and Outcome returns just what follows. If the output
    /// ends first, the server has died.
    /// </summary>
    int AwaitPort()
    {
        while (server!.StandardOutput.ReadLine() is { } line)
            if (Regex.Match(line, @"[Ll]istening.*?(?:port |:)(\d{4,5})\b") is { Success: true } found)
                return found.Groups[1].Value.ToInt();
        throw new InvalidOperationException("the server ended without listening");
    }

    string Outcome(int exitCode)
    {
        Assert.True(server!.WaitForExit(TimeSpan.FromMinutes(1)), "the server is still running");
        Assert.Equal(exitCode, server.ExitCode);
        return server.StandardOutput.ReadToEnd();
    }

    Player Enter(string name, int port)
    {
        var transport = new TlsTransport(new TlsSettings(home, "", port), log);
        var world = new World(TestContent.shipped, new Settings(), home, transport, log);
        // Has to come before the first wait, because RunUntil ticks the clients in this list and
        // an unlisted one would never connect.
        clients.Add(world);
        NetworkManagerKesh manager = world.manager;
        manager.authenticator.loginAccount = name;
        manager.StartClient(new() { name = "Test", ip = "127.0.0.1", port = port });
        RunUntil(() => manager.state == NetworkState.Lobby);
        world.client.connection!.Send(new CharacterCreateMsg(name, 0));
        // The lobby must show the new character before it can be selected; its preview then stands
        // at index 0.
        RunUntil(() => manager.previews.Count == 1);
        manager.selection = 0;
        manager.PlaySelectedCharacter();
        RunUntil(() => world.localPlayer is not null);
        return world.localPlayer!;
    }

    void RunUntil(Func<bool> done)
    {
        for (int frame = 0; !done(); frame++)
        {
            Assert.True(frame < 6000, string.Join('\n', log.lines));
            // The server runs on its own real clock, so each frame of 0.01 seconds is also waited
            // for. 6000 frames give it at least a minute before the test fails with the log.
            Thread.Sleep(10);
            clients.ForEach(client => client.Tick(0.01));
        }
    }
}
