using System.ComponentModel.DataAnnotations;
using SQLite;

namespace Kesh.Game;

/// <summary>How far a client has come. The windows show and hide themselves by it.</summary>
public enum NetworkState { Offline, Handshake, Lobby, World }

/// <summary>Starts and stops the three roles: client, host and dedicated server.</summary>
public sealed partial class NetworkManagerKesh
{
    readonly World world;
    readonly ITransport transport;
    readonly List<SceneObject> scenery = [];

    internal NetworkManagerKesh(World world, ITransport transport)
    {
        (this.world, this.transport) = (world, transport);
        authenticator = new NetworkAuthenticatorKesh(world, this);
        playerClasses = FindPlayerClasses();
        world.timers.After(0, () => hooks.Begin_?.Invoke());

        OnServer<LoginMsg>(authenticator.OnServerLogin, beforeLogin: true);
        OnServer<CharacterCreateMsg>(OnServerCharacterCreate);
        OnServer<CharacterSelectMsg>(OnServerCharacterSelect);
        OnServer<CharacterDeleteMsg>(OnServerCharacterDelete);
        world.server.Disconnected += OnServerDisconnect;
        world.server.Disconnected += client =>
        {
            if (client is { isAuthenticated: true, fault: not null }) Timings.closedForFault.Record(1);
        };
        world.server.TurnedAway += (client, reason) => ServerSendError(client, reason, disconnect: true);

        world.client.handlers.On<LoginSuccessMsg>(authenticator.OnClientLoginSuccess, beforeLogin: true);
        world.client.handlers.On<ErrorMsg>(OnClientError, beforeLogin: true);
        world.client.handlers.On<CharactersAvailableMsg>(OnClientCharactersAvailable);
        world.client.Connected += authenticator.OnClientAuthenticate;
        world.client.Disconnected += OnClientDisconnect;
    }

    /// <summary>An entry of the login window's server list.</summary>
    public sealed class ServerInfo
    {
        public required string name { get; init; }
        public required string ip { get; init; }

        /// <summary>Left out, the port of the settings.</summary>
        [Range(1, 65535)] public int? port { get; init; }

        /// <summary>Left out, the certificate first seen at this address is trusted.</summary>
        public string fingerprint { get; init; } = "";
    }

    public NetworkAuthenticatorKesh authenticator { get; }

    public NetworkState state { get; internal set; }

    /// <summary>On the server, the accounts that have logged in and have no character in the world yet.</summary>
    public Dictionary<NetworkConnection, string> lobby { get; } = [];

    /// <summary>A class index is an index into this list.</summary>
    public IReadOnlyList<PlayerTemplate> playerClasses { get; }

    public bool isNetworkActive => world.server.active || world.client.active;

    ManagerHooks hooks => world.hooks.manager;

    ILogger log => world.log;

    public bool IsConnecting() => world.client.connection is { isReady: false };

    public IReadOnlyList<PlayerTemplate> FindPlayerClasses() =>
        [.. world.content.library.All<Prefab>().OfType<PlayerTemplate>()];

    /// <summary>The content always has a start position.</summary>
    public StartPosition GetNearestStartPosition(Vector2 from) =>
        Utils.GetNearestTransform(world.content.startPositions, from)!;

    /// <exception cref="IOException">The database will not open or the port is taken; nothing has started.</exception>
    public void StartServer()
    {
        world.database.Connect();
        world.server.Start(transport, world.settings.maxConnections, world.settings.connectionsPerAddress);
        foreach (MapFeature feature in world.content.features)
            if (feature.PlaceIn(world) is { } placed) scenery.Add(placed.sceneObject);
        world.database.WhenWritten(world.leaderboard.Refresh);
        repeatingSave = world.timers.Every(world.settings.saveInterval, SavePlayers);
        hooks.ServerBegin_?.Invoke();
    }

    public void StartClient(ServerInfo server)
    {
        var address = new ServerAddress(server.ip, server.port ?? world.settings.port, server.fingerprint);
        world.client.Connect(transport.Connect(address));
        hooks.ClientBegin_?.Invoke();
    }

    /// <inheritdoc cref="StartServer"/>
    public void StartHost()
    {
        StartServer();
        world.client.ConnectLocally();
        hooks.ClientBegin_?.Invoke();
    }

    /// <summary>Saves every character, then hangs up on everybody and empties the world.</summary>
    /// <returns>False when the characters could not be saved.</returns>
    public bool StopServer()
    {
        if (!world.server.active) return true;
        log.LogInformation("OnStopServer");
        bool saved = SaveEveryoneForGood();
        foreach (NetworkConnection connection in world.server.connections.Union(leaving).ToArray())
            world.server.Release(connection);
        world.server.Stop();
        foreach (SceneObject placed in scenery) placed.Destroy();
        scenery.Clear();
        world.guildSystem.Clear();
        world.partySystem.Clear();
        lobby.Clear();
        leaving.Clear();
        (stopping, storingLeavers) = (false, false);
        hooks.ServerEnd_?.Invoke();
        return saved;
    }

    /// <summary>Leaves the server. A host's server stops with its client.</summary>
    public void StopClient()
    {
        world.client.Stop();
        ClearPreviews();
        (state, charactersAvailableMsg) = (NetworkState.Offline, null);
        StopServer();
    }

    public void Quit() => world.screen.Quit();

    public void ServerSendError(NetworkConnection client, string text, bool disconnect) =>
        client.Send(new ErrorMsg(text, disconnect));

    internal void OnApplicationQuit()
    {
        bool wasConnected = world.client.active;
        StopClient();
        if (wasConnected) log.LogInformation("OnApplicationQuit: stopped client");
    }

    /// <summary>What a connection is told that stayed too long in the character list.</summary>
    public const string tooLongInCharacterList = "you did not enter the world in time; please log in again";

    /// <summary>What a client in the character list hears when his message met a fault of the server's own.</summary>
    public const string somethingWentWrong = "something went wrong on the server; please log in again";

    internal void OnServerConnect(NetworkConnection client)
    {
        client.Send(MakeCharactersAvailableMessage(lobby[client]));
        if (!client.isLocal)
        {
            // The alarm holds the connection only weakly: one that has closed or gone into the world in the meantime
            // is not kept alive, with all it holds, until the timeout.
            WeakReference<NetworkConnection> inLobby = new(client);
            world.timers.After(world.settings.characterListTimeout, () => EndStayInLobby(inLobby));
        }
        hooks.ServerConnected_?.Invoke(client);
    }

    // A place on the server is for playing. Connections that log in and stay in the character list, pinging, would
    // otherwise keep the server full for as long as they liked.
    void EndStayInLobby(WeakReference<NetworkConnection> inLobby)
    {
        if (inLobby.TryGetTarget(out NetworkConnection? client) && !client.closed && lobby.ContainsKey(client))
            world.server.TurnAway(client, tooLongInCharacterList);
    }

    // These messages all go to the disk, so each uses up its sender's share of a tick, and each can find the file
    // locked. A login goes to the disk only once the gate lets it through, which is when it waits for the writer.
    void OnServer<T>(Action<NetworkConnection, T> handler, bool beforeLogin = false) where T : IMessage<T> =>
        world.server.handlers.On<T>((client, message) =>
        {
            client.Throttle(ticks: 1);
            if (beforeLogin) handler(client, message);
            else world.database.WhenWritten(() => HandleOrHangUp(client, message, handler), client);
        }, beforeLogin);

    /// <summary>
    /// Handles a message that goes to the disk, through its door. A locked file is the client's to hear of, and the
    /// connection is closed: its client would only send the same again. So is a fault of the server's own (an add-on's
    /// hook, a character's broken data) that meets a client who is not yet in the world: his list of characters may
    /// no longer be what the file holds, and a fresh login shows it as it is.
    /// </summary>
    internal void HandleOrHangUp<T>(NetworkConnection client, T message, Action<NetworkConnection, T> handler)
        where T : IMessage<T>
    {
        if (client.closed) return;
        try
        {
            handler(client, message);
        }
        catch (SQLiteException error)
        {
            world.database.Refused(Database.Whom(client), typeof(T).Name, error);
            ServerSendError(client, "The server is busy. Please try again in a moment.", disconnect: true);
        }
        catch (Exception error) when (PlayerOf(client) is null)
        {
            world.clientsLog.LogError(error, "{Message} from {Connection} failed", typeof(T).Name, client);
            ServerSendError(client, somethingWentWrong, disconnect: true);
        }
    }

    void OnClientError(NetworkConnection server, ErrorMsg message)
    {
        log.LogInformation("OnClientError: {Text}", message.text);
        world.screen.ShowPopup(message.text);
        if (message.causesDisconnect) server.Close();
    }

    void OnClientDisconnect(NetworkConnection server)
    {
        log.LogInformation("OnClientDisconnect");
        if (server.fault is { } fault) world.screen.ShowPopup(fault);
        world.screen.ShowPopup("Disconnected.");
        StopClient();
        hooks.ClientDisconnected_?.Invoke(server);
    }
}
