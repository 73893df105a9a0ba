namespace Kesh.Tests;

sealed partial class TestRealm
{
    TestClient? host;

    /// <summary>The server's own copy of the game, as the client of a host. Its tick is the server's.</summary>
    public TestClient Host() => host ??= new TestClient(this, server);

    /// <summary>Starts the server as a host, and enters its world with a new character.</summary>
    public World JoinAsHost(string name)
    {
        NetworkManagerKesh host = server.manager;
        host.authenticator.loginAccount = name;
        host.StartHost();
        RunUntil(() => host.state == NetworkState.Lobby);
        server.client.connection!.Send(new CharacterCreateMsg(name, 0));
        Settle();
        host.selection = 0;
        host.PlaySelectedCharacter();
        RunUntil(() => host.state == NetworkState.World);
        Settle();
        return server;
    }
}
