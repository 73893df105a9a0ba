namespace Kesh.Tests;

/// <summary>One player's copy of the game.</summary>
sealed class TestClient(TestRealm realm, World world)
{
    public World world { get; } = world;

    /// <summary>How the realm lets time pass for it. A client with a window runs a whole frame instead.</summary>
    public Action<double> Tick { get; set; } = world.Tick;

    public TestScreen screen => (TestScreen)world.screen;

    public NetworkManagerKesh manager => world.manager;

    public string account => manager.authenticator.loginAccount;

    /// <summary>The character as its own client sees it.</summary>
    public Player Player => world.localPlayer ?? throw new InvalidOperationException($"{account} is not in the world");

    /// <summary>The character as the server has it: for arranging a scene, and for what is not synced.</summary>
    public Player OnServer => realm.server.onlinePlayers.Values.Single(player => player.account == account);

    public string[] listedCharacters =>
        [.. manager.charactersAvailableMsg!.Value.characters.Select(character => character.name)];

    /// <summary>This client's copy of one of the server's objects; null while it is out of view.</summary>
    public T? Sees<T>(T onServer) where T : NetworkBehaviour => world.Find(onServer.netId)?.sceneObject.Get<T>();

    /// <summary>Acts on the client, by sending commands as a rule, and waits for the results to come back.</summary>
    public void Do(Action<Player> act)
    {
        act(Player);
        realm.Settle();
    }

    public void Send<T>(T message) where T : IMessage<T>
    {
        world.client.connection!.Send(message);
        realm.Settle();
    }

    public void Target(Entity onServer) => Do(player => player.Send.CmdSetTarget(Sees(onServer)));

    public void Play(string character)
    {
        manager.selection = Array.IndexOf(listedCharacters, character);
        manager.PlaySelectedCharacter();
        realm.RunUntil(() => manager.state == NetworkState.World);
    }

    /// <summary>Hangs up and waits until the character has left the world.</summary>
    public void LogOut()
    {
        manager.StopClient();
        realm.RunUntil(() => !realm.server.manager.authenticator.AccountLoggedIn(account));
    }

    /// <summary>Logs out and in again with the same character.</summary>
    public void Relog()
    {
        string character = Player.name;
        LogOut();
        ComeBack(character);
    }

    public void ComeBack(string character)
    {
        manager.StartClient(realm.address);
        realm.RunUntil(() => manager.state == NetworkState.Lobby);
        Play(character);
    }
}
