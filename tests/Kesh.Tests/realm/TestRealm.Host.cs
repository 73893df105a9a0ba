namespace Kesh.Tests;

sealed partial class TestRealm
{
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
        return server;
    }
}
