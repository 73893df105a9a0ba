namespace Kesh.Game;

/// <summary>
/// Makes guessing passwords slow, and counts the accounts that each address makes. Failed logins from an address
/// make the later answers to it wait: some go at once, then one in every so often, and at one account a wait that
/// doubles with each further failure. An address that has not failed is never held up, so nobody can lock an owner
/// out from elsewhere. The host's own client is held to none of this.
/// </summary>
sealed class LoginGate(World world)
{
    const int freeFailuresAtAccount = 3;
    const double longestAccountWait = 20, forgetAfter = 15 * 60, hour = 3600, sweepInterval = 60, summaryInterval = 60;

    readonly Dictionary<string, Allowance> failuresFrom = [];
    readonly Dictionary<(string account, string host), (int count, double lastAt)> failuresAt = [];
    readonly Dictionary<string, Queue<double>> accountsMadeFrom = [];
    readonly Dictionary<NetworkConnection, LoginMsg> waiting = [];
    readonly LogDigest failed = new(world.log, world.timers, "login failed", summaryInterval);
    double nextSweepTime;

    double now => world.clock.time;

    /// <summary>
    /// Answers now, or once the client's address and account have waited long enough. A connection has one login
    /// at a time; what it sends while that waits is dropped.
    /// </summary>
    public void Answer(NetworkConnection client, LoginMsg message, Action<NetworkConnection, LoginMsg> answer)
    {
        if (client.isLocal) answer(client, message);
        else if (waiting.TryAdd(client, message)) AnswerWhenDue(client, answer);
    }

    /// <summary>Notes a wrong password or a banned account, and logs it without the hash.</summary>
    public void Fail(NetworkConnection client, string account)
    {
        SweepIfDue();
        if (!failuresFrom.TryGetValue(client.host, out Allowance? allowance))
        {
            int perMinute = world.settings.failedLoginsPerMinute;
            failuresFrom[client.host] = allowance = new Allowance(perMinute / 60.0, Math.Max(perMinute / 2, 1));
        }
        allowance.Take(now);
        var key = (account, client.host);
        failuresAt[key] = (Recent(failuresAt.GetValueOrDefault(key)).count + 1, now);
        failed.Note($"{account} from {client.address}");
    }

    /// <summary>The right password ends the wait at that account, but not that of the address.</summary>
    public void Succeed(NetworkConnection client, string account) => failuresAt.Remove((account, client.host));

    public bool MayMakeAccount(NetworkConnection client) => client.isLocal
        || !accountsMadeFrom.TryGetValue(client.host, out Queue<double>? made)
        || Recent(made) < world.settings.newAccountsPerHour;

    public void NoteAccountMade(NetworkConnection client)
    {
        if (client.isLocal) return;
        SweepIfDue();
        if (!accountsMadeFrom.TryGetValue(client.host, out Queue<double>? made))
            accountsMadeFrom[client.host] = made = [];
        made.Enqueue(now);
    }

    void AnswerWhenDue(NetworkConnection client, Action<NetworkConnection, LoginMsg> answer)
    {
        LoginMsg message = waiting[client];
        double wait = DueFor(message.account, client.host) - now;
        if (wait > 0 && !client.closed)
        {
            world.timers.After(wait, () => AnswerWhenDue(client, answer));
            return;
        }
        waiting.Remove(client);
        if (!client.closed) answer(client, message);
    }

    double DueFor(string account, string host)
    {
        double due = failuresFrom.TryGetValue(host, out Allowance? allowance) ? allowance.nextAt : 0;
        var (count, lastAt) = Recent(failuresAt.GetValueOrDefault((account, host)));
        return count <= freeFailuresAtAccount ? due
            : Math.Max(due, lastAt + Math.Min(Math.Pow(2, count - freeFailuresAtAccount), longestAccountWait));
    }

    (int count, double lastAt) Recent((int count, double lastAt) failures) =>
        failures.lastAt + forgetAfter > now ? failures : default;

    int Recent(Queue<double> made)
    {
        while (made.TryPeek(out double at) && at + hour <= now) made.Dequeue();
        return made.Count;
    }

    // Whatever has been forgotten goes, so that the tables hold only what attackers have recently paid for.
    void SweepIfDue()
    {
        if (now < nextSweepTime) return;
        nextSweepTime = now + sweepInterval;
        foreach (var (host, allowance) in failuresFrom)
            if (allowance.IsRested(now)) failuresFrom.Remove(host);
        foreach (var (key, failures) in failuresAt)
            if (Recent(failures).count == 0) failuresAt.Remove(key);
        foreach (var (host, made) in accountsMadeFrom)
            if (Recent(made) == 0) accountsMadeFrom.Remove(host);
    }
}
