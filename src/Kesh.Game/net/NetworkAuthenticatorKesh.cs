namespace Kesh.Game;

/// <summary>Both sides of the login. An account is made by its first login.</summary>
public sealed class NetworkAuthenticatorKesh(World world, NetworkManagerKesh manager)
{
    readonly LoginGate gate = new(world);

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
        if (client.isAuthenticated) client.Close("it tried to log in a second time");
        else if (message.version != version) manager.ServerSendError(client, "outdated version", disconnect: true);
        else if (!IsAllowedAccountName(message.account))
            manager.ServerSendError(client, "account name not allowed", disconnect: true);
        else gate.Answer(client, message, (waited, login) => manager.HandleOrHangUp(waited, login, CheckAccount));
    }

    // Only this step reads the file, and only it tells a guess from the password, so only it waits at the gate.
    void CheckAccount(NetworkConnection client, LoginMsg message)
    {
        bool isNew = !world.database.AccountExists(message.account);
        if (isNew && !gate.MayMakeAccount(client))
        {
            // It tells a guesser that no such account exists, so it is paid for as a wrong password is.
            gate.Fail(client, message.account);
            world.server.TurnAway(client, "too many new accounts from your address; please try again later");
        }
        else if (!world.database.TryLogin(message.account, message.password, client.address))
        {
            gate.Fail(client, message.account);
            manager.ServerSendError(client, "invalid account", disconnect: true);
            client.Close();
        }
        else if (AccountLoggedIn(message.account))
        {
            gate.Succeed(client, message.account);
            manager.ServerSendError(client, "already logged in ", disconnect: true);
            client.Close();
        }
        else
        {
            if (isNew) gate.NoteAccountMade(client);
            gate.Succeed(client, message.account);
            manager.lobby[client] = message.account;
            world.clientsLog.LogInformation("login successful: {Account}", message.account);
            client.Send(new LoginSuccessMsg());
            client.isAuthenticated = true;
            manager.OnServerConnect(client);
        }
    }
}
