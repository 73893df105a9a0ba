namespace Kesh.Load;

/// <summary>
/// The game's own client without a window. It logs in over TLS to the account of its name and enters the world with
/// the first character, which it makes if there is none. One thread at a time may use it.
/// </summary>
class Bot : BlankScreen, IDisposable
{
    public const string password = "load";

    readonly NetworkWriter writer = new();
    bool askedForCharacter;

    /// <param name="thin">Keeps a copy of its own character only, and of the rest just its <see cref="sight"/>.</param>
    /// <param name="from">A loopback address of its own, such as 127.0.0.2; empty for the usual one.</param>
    public Bot(Run run, Site site, string name, bool thin = false, string from = "")
    {
        this.name = name;
        ITransport transport = new TlsTransport(new TlsSettings(site.dataFolder, "", 0, from), run);
        if (thin) transport = sight = new Sight(transport, () => world!);
        world = new World(site.content, site.settings, site.dataFolder, transport, run) { screen = this };
    }

    public string name { get; }
    public World world { get; }
    public Sight? sight { get; }

    /// <summary>Its character, while that is in the world.</summary>
    public Player? player => world.localPlayer;

    /// <summary>It has connected, and has since been hung up on or turned away.</summary>
    public bool IsDropped => HasConnected && !world.client.active;

    public bool HasConnected { get; private set; }

    /// <summary>The first thing that a player would have been told in a popup.</summary>
    public string? complaint { get; private set; }

    /// <summary>It waits for an answer that it is timing, and wants to be ticked between the beats as well.</summary>
    public virtual bool IsListening => false;

    protected int port { get; private set; }

    public void Connect(int port)
    {
        NetworkManagerKesh manager = world.manager;
        (manager.authenticator.loginAccount, manager.authenticator.loginPassword) = (name, password);
        manager.StartClient(new() { name = "Load", ip = "127.0.0.1", port = port });
        (this.port, HasConnected, askedForCharacter, complaint) = (port, true, false, null);
    }

    /// <summary>Decides, then reads all that has arrived and sends.</summary>
    public virtual void Tick(double seconds)
    {
        if (player is { } me) Act(me);
        else if (world.manager.state == NetworkState.Lobby && world.manager.IsConnecting()) Enter(world.manager);
        world.Tick(seconds);
    }

    /// <summary>Sends a command with whatever bytes the caller writes as its arguments.</summary>
    /// <param name="method">For example "Player.CmdSetTarget".</param>
    public void Command(uint netId, string method, Action<NetworkWriter> arguments)
    {
        writer.Begin(MessageId.Command).Write(netId);
        writer.Write(method.GetStableHashCode());
        arguments(writer);
        world.client.connection?.Send(writer);
    }

    public override void ShowPopup(string text) => complaint ??= text;

    public void Dispose() => world.Dispose();

    protected virtual void Act(Player me) { }

    protected virtual void Enter(NetworkManagerKesh manager)
    {
        if (manager.previews.Count > 0)
        {
            manager.selection = 0;
            manager.PlaySelectedCharacter();
        }
        else if (!askedForCharacter)
        {
            world.client.connection!.Send(new CharacterCreateMsg(name, 0));
            askedForCharacter = true;
        }
    }
}
