namespace Kesh.Game;

/// <summary>Both sides of the login. An account is made by its first login.</summary>
public sealed class NetworkAuthenticatorKesh(World world, NetworkManagerKesh manager)
{
    /// <summary>What a login is told that comes too soon after too many others at its account.</summary>
    public const string tooManyLogins = "too many logins at this account; please try again in a minute";

    const int loginsAtOnce = 5;
    const double secondsBetweenLogins = 10, sweepInterval = 60;

    readonly LoginGate gate = new(world);

    /// <summary>By account, the logins with the right password that it has had of late; rested ones are swept out.</summary>
    readonly Dictionary<string, Logins> loginsAt = [];

    double nextSweepTime;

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
        else if (IsOneLoginTooMany(client, message)) world.server.TurnAway(client, tooManyLogins);
        else gate.Answer(client, message, (waited, login) => manager.HandleOrHangUp(waited, login, CheckAccount));
    }

    // Only this step reads the file, and only it tells a guess from the password, so only it waits at the gate. It
    // reads the account's row once, and writes only for a login that is let in or refused as already logged in.
    void CheckAccount(NetworkConnection client, LoginMsg message)
    {
        Database.accounts? row = world.database.Account(message.account);
        if (row is null && !gate.MayMakeAccount(client))
        {
            // It tells a guesser that no such account exists, so it is paid for as a wrong password is.
            gate.Fail(client, message.account);
            world.server.TurnAway(client, "too many new accounts from your address; please try again later");
        }
        else if (row is not null && !Database.Admits(row, message.password))
        {
            gate.Fail(client, message.account);
            manager.ServerSendError(client, "invalid account", disconnect: true);
            client.Close();
        }
        else if (!MayLogInAgain(client, message.account, message.password))
            world.server.TurnAway(client, tooManyLogins);
        else if (!world.database.TryLogin(message.account, message.password, client.address, row))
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
            if (row is null) gate.NoteAccountMade(client);
            gate.Succeed(client, message.account);
            manager.lobby[client] = message.account;
            world.clientsLog.LogInformation("login successful: {Account}", message.account);
            client.Send(new LoginSuccessMsg());
            client.isAuthenticated = true;
            manager.OnServerConnect(client);
        }
    }

    // Whoever has the password could log in as often as he liked, and each login writes the account's row; one who
    // stays logged in and logs in again from many addresses would keep the file busy with it. So logins with the right
    // password are limited at each account, and one past the limit is turned away before anything is written. A wrong
    // password takes nothing from it, so nobody who does not know the password can use it up.
    bool MayLogInAgain(NetworkConnection client, string account, string password)
    {
        if (client.isLocal) return true;
        double now = world.clock.time;
        if (now >= nextSweepTime)
        {
            nextSweepTime = now + sweepInterval;
            foreach (var (name, seen) in loginsAt)
                if (seen.allowance.IsRested(now)) loginsAt.Remove(name);
        }
        if (!loginsAt.TryGetValue(account, out Logins? logins))
            loginsAt[account] = logins = new Logins(new Allowance(1 / secondsBetweenLogins, loginsAtOnce));
        logins.password = password;
        return logins.allowance.TryTake(now);
    }

    // One who comes back with the password that was let in last, while his account has no login left, is turned away
    // at once: he need not wait at the gate, nor the file be read, to be told what he was told before.
    bool IsOneLoginTooMany(NetworkConnection client, LoginMsg message) => !client.isLocal
        && loginsAt.TryGetValue(message.account, out Logins? logins) && logins.password == message.password
        && logins.allowance.nextAt > world.clock.time;

    sealed class Logins(Allowance allowance)
    {
        public Allowance allowance { get; } = allowance;

        /// <summary>The hash of the last login that got this far, which had the right password then.</summary>
        public string password = "";
    }
}
