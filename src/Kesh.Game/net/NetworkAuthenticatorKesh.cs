namespace Kesh.Game;

/// <summary>Both sides of the login. An account is made by its first login.</summary>
public sealed class NetworkAuthenticatorKesh(World world, NetworkManagerKesh manager)
{
    public static readonly string version = typeof(World).Assembly.GetName().Version!.ToString(3);

    public string loginAccount { get; set; } = "";

    public string loginPassword { get; set; } = "";

    public bool IsAllowedAccountName(string account) => Utils.IsPlainName(account, world.settings.accountMaxLength);

    public bool AccountLoggedIn(string account) =>
        manager.lobby.ContainsValue(account) || world.onlinePlayers.Values.Any(player => player.account == account);

    /// <summary>What is sent at login, and stored, in place of the password.</summary>
    public string HashPassword(string password, string account) =>
        Utils.PBKDF2Hash(password, world.settings.passwordSalt + account);

    internal void OnClientAuthenticate(NetworkConnection server)
    {
        server.Send(new LoginMsg(loginAccount, HashPassword(loginPassword, loginAccount), version));
        world.log.LogInformation("login message was sent");
        manager.state = NetworkState.Handshake;
    }

    internal void OnClientLoginSuccess(NetworkConnection server, LoginSuccessMsg message)
    {
        server.isAuthenticated = true;
        world.hooks.manager.ClientConnected_?.Invoke(server);
    }

    internal void OnServerLogin(NetworkConnection client, LoginMsg message)
    {
        if (client.isAuthenticated)
        {
            client.Close("it tried to log in a second time");
        }
        else if (Refusal(client, message) is { } refusal)
        {
            manager.ServerSendError(client, refusal, disconnect: true);
        }
        else if (AccountLoggedIn(message.account))
        {
            manager.ServerSendError(client, "already logged in ", disconnect: true);
            client.Close();
        }
        else
        {
            manager.lobby[client] = message.account;
            world.log.LogInformation("login successful: {Account}", message.account);
            client.Send(new LoginSuccessMsg());
            client.isAuthenticated = true;
            manager.OnServerConnect(client);
        }
    }

    string? Refusal(NetworkConnection client, LoginMsg message)
    {
        if (message.version != version) return "outdated version";
        if (!IsAllowedAccountName(message.account)) return "account name not allowed";
        return world.database.TryLogin(message.account, message.password, client.address) ? null : "invalid account";
    }
}
