using SQLite;

namespace Kesh.Game;

/// <summary>
/// Makes guessing passwords slow, and counts the accounts that each address makes. Failed logins from an address
/// make the later answers to it wait: some go at once, then one in every so often, and at one account a wait that
/// doubles with each further failure. An address that has not failed is never held up, so nobody can lock an owner
/// out from elsewhere, unless it has to share its entry with a flood (see below). The host's own client is held to
/// none of this.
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
    // tables keep only so many, far more than an ordinary day's failures and newcomers, and only so many of one block:
    // the rest of a block share one entry, and the addresses that find no room at all share one more. Forgetting them
    // instead would give each new address of a flood a fresh allowance; sharing gives it the allowance of one address,
    // over all the accounts that it tries. Only an owner at the address of his last login passes a shared entry freely,
    // so a flood from a block cannot keep him out; others who come from that block wait with it.
    internal const int hostsKept = 10_000, hostsKeptPerBlock = 16;

    readonly World world;
    readonly Table<Failures> failuresFrom;
    readonly Table<Queue<double>> accountsMadeFrom = new(_ => []);
    readonly Dictionary<NetworkConnection, (LoginMsg message, double deadline)> waiting = [];
    readonly LogDigest failed;
    double nextSweepTime;

    internal LoginGate(World world)
    {
        this.world = world;
        failed = new LogDigest(world.log, world.timers, "login failed", summaryInterval);
        failuresFrom = new(NewFailures);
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

    /// <summary>Notes a wrong password, a banned account or a refused new one, and logs it without the hash.</summary>
    internal void Fail(NetworkConnection client, string account)
    {
        if (client.isLocal) return;
        SweepIfDue();
        failuresFrom.Find(client.host).Fail(account, now);
        failed.Note(client.host, account);
    }

    /// <summary>The right password ends the wait at that account, but not that of the address.</summary>
    internal void Succeed(NetworkConnection client, string account) =>
        failuresFrom.Found(client.host)?.Forget(account);

    internal bool MayMakeAccount(NetworkConnection client) => client.isLocal
        || (accountsMadeFrom.Found(client.host) is { } made ? Recent(made) : 0) < world.settings.newAccountsPerHour;

    internal void NoteAccountMade(NetworkConnection client)
    {
        if (client.isLocal) return;
        SweepIfDue();
        accountsMadeFrom.Find(client.host).Enqueue(now);
    }

    Failures NewFailures(bool shared)
    {
        int perMinute = world.settings.failedLoginsPerMinute;
        return new Failures(new Allowance(perMinute / 60.0, Math.Max(perMinute / 2, 1)), shared);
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
        if (failuresFrom.Found(host) is not { } failures || failures.shared && IsOwnerAtHome(account, host)) return 0;
        var (count, lastAt) = failures.At(account, now);
        return count <= freeFailuresAtAccount ? failures.allowance.nextAt
            : Math.Max(failures.allowance.nextAt,
                lastAt + Math.Min(Math.Pow(2, count - freeFailuresAtAccount), longestAccountWait));
    }

    // The owner coming home is not held up by the guesses of others who share his address's entry. A locked file
    // only makes him wait with them.
    bool IsOwnerAtHome(string account, string host)
    {
        try
        {
            return world.database.LastLoginAddress(account) is { } last && HostAddress.Of(last) == host;
        }
        catch (SQLiteException)
        {
            return false;
        }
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

    /// <summary>
    /// One address's failed logins, at the address as a whole and at each account; or those of the addresses that
    /// share an entry, which are counted as one address's.
    /// </summary>
    sealed class Failures(Allowance allowance, bool shared)
    {
        // Enough for a family's typing errors; a guesser who spreads over more is slowed as at one account. Forgetting
        // the oldest instead would give it a fresh count.
        const int accountsKept = 16;

        readonly Dictionary<string, (int count, double lastAt)> atAccount = [];
        (int count, double lastAt) atOthers;

        public Allowance allowance { get; } = allowance;

        public bool shared { get; } = shared;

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
                if (Recent(failures, now).count == 0) Forget(account);
            if (Recent(atOthers, now).count == 0) atOthers = default;
            return allowance.IsRested(now) && atAccount.Count == 0 && atOthers.count == 0;
        }

        static (int count, double lastAt) Recent((int count, double lastAt) failures, double now) =>
            failures.lastAt + forgetAfter > now ? failures : default;
    }

    /// <summary>
    /// Something for each of so many hosts, and no more than so many of one block. The other hosts of a full block share
    /// one more, and the hosts that come when the whole table is full share one more again.
    /// </summary>
    sealed class Table<T>(Func<bool, T> make) where T : class
    {
        readonly Dictionary<string, (T entry, Block block)> byHost = [];
        readonly Dictionary<string, Block> blocks = [];
        T? shared;

        sealed class Block
        {
            public int hosts;
            public T? shared;
        }

        /// <summary>The host's entry; or, if it has no room for one, the shared one, if that has been made.</summary>
        public T? Found(string host)
        {
            if (byHost.TryGetValue(host, out var own)) return own.entry;
            if (blocks.GetValueOrDefault(HostAddress.BlockOf(host)) is { hosts: >= hostsKeptPerBlock } full)
                return full.shared;
            return byHost.Count >= hostsKept ? shared : null;
        }

        /// <summary>The host's entry, or the shared one, made if need be.</summary>
        public T Find(string host)
        {
            if (byHost.TryGetValue(host, out var own)) return own.entry;
            string key = HostAddress.BlockOf(host);
            Block? block = blocks.GetValueOrDefault(key);
            if (block is { hosts: >= hostsKeptPerBlock }) return block.shared ??= make(true);
            if (byHost.Count >= hostsKept) return shared ??= make(true);
            block ??= blocks[key] = new Block();
            block.hosts++;
            T entry = make(false);
            byHost[host] = (entry, block);
            return entry;
        }

        public void RemoveWhere(Func<T, bool> forgotten)
        {
            foreach (var (host, (entry, block)) in byHost)
                if (forgotten(entry))
                {
                    byHost.Remove(host);
                    block.hosts--;
                }
            foreach (var (key, block) in blocks)
            {
                if (block.shared is not null && forgotten(block.shared)) block.shared = null;
                if (block.hosts == 0 && block.shared is null) blocks.Remove(key);
            }
            if (shared is not null && forgotten(shared)) shared = null;
        }
    }
}
