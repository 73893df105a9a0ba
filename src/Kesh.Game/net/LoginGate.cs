namespace Kesh.Game;

/// <summary>
/// Makes guessing passwords slow, and counts the accounts that each address makes. Failed logins from an address
/// make the later answers to it wait: some go at once, then one in every so often, and at one account a wait that
/// doubles with each further failure. An address that has not failed is never held up, so nobody can lock an owner
/// out from elsewhere, short of a flood from more addresses than the gate keeps. The host's own client is held to none
/// of this.
/// </summary>
public sealed class LoginGate
{
    /// <summary>Seconds between two lines of the log that count the failed logins.</summary>
    public const double summaryInterval = 60;

    /// <summary>What a login is told that would not be answered in time.</summary>
    public const string tooManyFailures = "too many failed logins from your address; please try again later";

    // A login is answered so long before its connection would be closed for having none, or is told to come back
    // instead: the answer may still wait for a save, and the client must hear why rather than be hung up on.
    const double answerMargin = 5;

    const int freeFailuresAtAccount = 3;
    const double longestAccountWait = 20, forgetAfter = 15 * 60, hour = 3600, sweepInterval = 60;

    // Each address costs some memory, and an attacker with a block of IPv6 networks has addresses without end. So the
    // tables keep only so many, far more than an ordinary day's failures and newcomers, and all the addresses that
    // find no room share one more entry. Forgetting them instead would give each new address of a flood a fresh
    // allowance; sharing gives the whole flood the allowance of one address. Honest players from new addresses wait
    // with it while it lasts, which is the price of a bounded table.
    internal const int hostsKept = 10_000;

    readonly World world;
    readonly Table<Failures> failuresFrom = new(hostsKept);
    readonly Table<Queue<double>> accountsMadeFrom = new(hostsKept);
    readonly Dictionary<NetworkConnection, (LoginMsg message, double deadline)> waiting = [];
    readonly LogDigest failed;
    double nextSweepTime;

    internal LoginGate(World world)
    {
        this.world = world;
        failed = new LogDigest(world.log, world.timers, "login failed", summaryInterval);
    }

    double now => world.clock.time;

    /// <summary>
    /// Answers now, or once the client's address and account have waited long enough; or, if that would take too long,
    /// tells the client to come back later and closes it. A connection has one login at a time; what it sends while
    /// that waits is dropped.
    /// </summary>
    internal void Answer(NetworkConnection client, LoginMsg message, Action<NetworkConnection, LoginMsg> answer)
    {
        if (client.isLocal) world.database.WhenWritten(() => answer(client, message), client);
        else if (waiting.TryAdd(client, (message, now - client.age + NetworkConnection.timeout - answerMargin)))
            AnswerWhenDue(client, answer);
    }

    /// <summary>Notes a wrong password or a banned account, and logs it without the hash.</summary>
    internal void Fail(NetworkConnection client, string account)
    {
        if (client.isLocal) return;
        SweepIfDue();
        failuresFrom.Find(client.host, NewFailures).Fail(account, now);
        failed.Note(client.host, account);
    }

    /// <summary>The right password ends the wait at that account, but not that of the address.</summary>
    internal void Succeed(NetworkConnection client, string account) =>
        failuresFrom.Find(client.host)?.Forget(account);

    internal bool MayMakeAccount(NetworkConnection client) => client.isLocal
        || (accountsMadeFrom.Find(client.host) is { } made ? Recent(made) : 0) < world.settings.newAccountsPerHour;

    internal void NoteAccountMade(NetworkConnection client)
    {
        if (client.isLocal) return;
        SweepIfDue();
        accountsMadeFrom.Find(client.host, () => []).Enqueue(now);
    }

    Failures NewFailures()
    {
        int perMinute = world.settings.failedLoginsPerMinute;
        return new Failures(new Allowance(perMinute / 60.0, Math.Max(perMinute / 2, 1)));
    }

    // Whether a login is due is asked in the same turn at the file as its answer, so that logins that waited for the
    // writer together are each charged before the next is let through.
    void AnswerWhenDue(NetworkConnection client, Action<NetworkConnection, LoginMsg> answer) =>
        world.database.WhenWritten(() => AnswerIfDue(client, answer), client);

    void AnswerIfDue(NetworkConnection client, Action<NetworkConnection, LoginMsg> answer)
    {
        (LoginMsg message, double deadline) = waiting[client];
        double due = client.closed ? now : DueFor(message.account, client.host);
        if (due > deadline)
        {
            waiting.Remove(client);
            world.server.TurnAway(client, tooManyFailures);
        }
        else if (due > now) world.timers.After(due - now, () => AnswerWhenDue(client, answer));
        else
        {
            waiting.Remove(client);
            if (!client.closed) answer(client, message);
        }
    }

    double DueFor(string account, string host)
    {
        if (failuresFrom.Find(host) is not { } failures) return 0;
        var (count, lastAt) = failures.At(account, now);
        return count <= freeFailuresAtAccount ? failures.allowance.nextAt
            : Math.Max(failures.allowance.nextAt,
                lastAt + Math.Min(Math.Pow(2, count - freeFailuresAtAccount), longestAccountWait));
    }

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
        failuresFrom.RemoveWhere(failures => failures.IsForgotten(now));
        accountsMadeFrom.RemoveWhere(made => Recent(made) == 0);
    }

    /// <summary>One address's failed logins: at the address as a whole, and at each account.</summary>
    sealed class Failures(Allowance allowance)
    {
        // Enough for a family's typing errors; a guesser who spreads over more is slowed as at one account.
        const int accountsKept = 16;

        readonly Dictionary<string, (int count, double lastAt)> atAccount = [];
        (int count, double lastAt) atOthers;

        public Allowance allowance { get; } = allowance;

        public (int count, double lastAt) At(string account, double now) =>
            Recent(atAccount.TryGetValue(account, out var failures) ? failures
                : atAccount.Count >= accountsKept ? atOthers : default, now);

        public void Fail(string account, double now)
        {
            allowance.Take(now);
            (int count, double lastAt) failures = (At(account, now).count + 1, now);
            if (atAccount.ContainsKey(account) || atAccount.Count < accountsKept) atAccount[account] = failures;
            else atOthers = failures;
        }

        public void Forget(string account) => atAccount.Remove(account);

        public bool IsForgotten(double now)
        {
            foreach (var (account, failures) in atAccount)
                if (Recent(failures, now).count == 0) atAccount.Remove(account);
            if (Recent(atOthers, now).count == 0) atOthers = default;
            return allowance.IsRested(now) && atAccount.Count == 0 && atOthers.count == 0;
        }

        static (int count, double lastAt) Recent((int count, double lastAt) failures, double now) =>
            failures.lastAt + forgetAfter > now ? failures : default;
    }

    /// <summary>
    /// Something for each of so many hosts, and one more that the hosts share which come when there is no more room.
    /// </summary>
    sealed class Table<T>(int room) where T : class
    {
        readonly Dictionary<string, T> byHost = [];
        T? shared;

        /// <summary>The host's entry; or, if it has none, the shared one while the table is full.</summary>
        public T? Find(string host) =>
            byHost.TryGetValue(host, out T? entry) ? entry : byHost.Count >= room ? shared : null;

        /// <summary>The host's entry, or the shared one, made if need be.</summary>
        public T Find(string host, Func<T> make)
        {
            if (Find(host) is { } entry) return entry;
            if (byHost.Count < room) return byHost[host] = make();
            return shared = make();
        }

        public void RemoveWhere(Func<T, bool> forgotten)
        {
            foreach (var (host, entry) in byHost)
                if (forgotten(entry)) byHost.Remove(host);
            if (shared is not null && forgotten(shared)) shared = null;
        }
    }
}
