using SQLite;

namespace Kesh.Game;

/// <summary>
/// Makes guessing passwords slow, and counts the accounts that each address and its networks make. Failed logins from
/// an address make the later answers to it wait: some go at once, then one in every so often, and at one account a
/// wait that doubles with each further failure. Its block and wider network are allowed a few addresses' worth, so a
/// guesser gains nothing by spreading over them. Nobody outside those is held up, so nobody can lock an owner out from
/// elsewhere, and the owner coming home is spared what others there earned. The host's own client is held to none of
/// this.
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
    const double longestAccountWait = 20, forgetAfter = 15 * 60, hour = 3600;

    // Each address would cost some memory, and an attacker with a block of IPv6 networks has addresses without end. So
    // the failures are kept in sketches of a fixed size, where addresses share cells at random and each is read from
    // the least crowded of its own: nothing recent is forgotten, so a new address of a flood starts with no fresh
    // allowance, while an address that has not failed waits only in the rare case that every one of its cells is
    // crowded by others.
    const int addressCells = 1 << 16, accountCells = 1 << 15;

    /// <summary>
    /// How many addresses' worth of failed logins, and of accounts, a block (a /24 or /48) and a wider network (a /16
    /// or /32) are allowed: whoever holds a block has hundreds of IPv4 addresses, or tens of thousands of IPv6 hosts.
    /// </summary>
    internal const int addressesPerBlock = 4, addressesPerNetwork = 8;

    readonly World world;
    readonly AllowanceSketch failuresFromAtAccount;
    readonly AllowanceSketch[] failuresFrom;
    readonly FailureSketch failuresAtAccount = new(accountCells);
    readonly AllowanceSketch[] accountsMadeIn;
    readonly Dictionary<NetworkConnection, Waiting> waiting = [];
    readonly LogDigest failed;

    internal LoginGate(World world)
    {
        this.world = world;
        failed = new LogDigest(world.log, world.timers, "login failed", summaryInterval);
        int perMinute = world.settings.failedLoginsPerMinute;
        failuresFrom = Nested(perMinute / 60.0, Math.Max(perMinute / 2, 1));
        failuresFromAtAccount = new(perMinute / 60.0, Math.Max(perMinute / 2, 1), accountCells);
        int perHour = world.settings.newAccountsPerHour;
        accountsMadeIn = Nested(perHour / hour, perHour);
    }

    // An allowance for each network an address is in, from the widest to the address itself, which has the most cells.
    static AllowanceSketch[] Nested(double perSecond, int burst) =>
    [
        .. ((int[])[addressesPerNetwork, addressesPerBlock, 1]).Select(addresses => new AllowanceSketch(
            addresses * perSecond, addresses * burst, addresses == 1 ? addressCells : addressCells / 4)),
    ];

    static void TakeIn(AllowanceSketch[] nested, string host, double now)
    {
        UInt128 address = HostAddress.Key(host);
        for (int level = 1; level <= HostAddress.levels; level++)
            nested[level - 1].Take(HostAddress.Prefix(address, level), now);
    }

    /// <summary>When the address and every network that it is in may next take one.</summary>
    static double NextIn(AllowanceSketch[] nested, string host)
    {
        UInt128 address = HostAddress.Key(host);
        double next = double.NegativeInfinity;
        for (int level = 1; level <= HostAddress.levels; level++)
            next = Math.Max(next, nested[level - 1].NextAt(HostAddress.Prefix(address, level)));
        return next;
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
        else if (waiting.TryAdd(client, new Waiting(message, now - client.age + NetworkConnection.timeout - answerMargin)))
            AnswerWhenDue(client, answer);
    }

    /// <summary>Notes a wrong password, a banned account or a refused new one, and logs it without the hash.</summary>
    internal void Fail(NetworkConnection client, string account)
    {
        if (client.isLocal) return;
        TakeIn(failuresFrom, client.host, now);
        failuresFromAtAccount.Take((client.host, account), now);
        failuresAtAccount.Fail((client.host, account), now);
        failed.Note(client.host, account);
    }

    /// <summary>The right password ends the wait at that account, but not that of the address.</summary>
    internal void Succeed(NetworkConnection client, string account) =>
        failuresAtAccount.Forget((client.host, account));

    /// <summary>Neither the address nor any network that it is in has made its share of accounts this hour.</summary>
    internal bool MayMakeAccount(NetworkConnection client)
    {
        if (client.isLocal) return true;
        return world.settings.newAccountsPerHour > 0 && NextIn(accountsMadeIn, client.host) <= now;
    }

    internal void NoteAccountMade(NetworkConnection client)
    {
        if (!client.isLocal && world.settings.newAccountsPerHour > 0) TakeIn(accountsMadeIn, client.host, now);
    }

    // Whether a login is due is asked in the same turn at the file as its answer, so that logins that waited for the
    // writer together are each charged before the next is let through.
    void AnswerWhenDue(NetworkConnection client, Action<NetworkConnection, LoginMsg> answer) =>
        world.database.WhenWritten(() => AnswerIfDue(client, answer), client);

    void AnswerIfDue(NetworkConnection client, Action<NetworkConnection, LoginMsg> answer)
    {
        Waiting login = waiting[client];
        double due = client.closed ? now : DueFor(login, client.host);
        if (due > login.deadline)
        {
            waiting.Remove(client);
            world.server.TurnAway(client, tooManyFailures);
        }
        else if (due > now) world.timers.After(due - now, () => AnswerWhenDue(client, answer));
        else
        {
            waiting.Remove(client);
            if (!client.closed) answer(client, login.message);
        }
    }

    // The owner coming home is spared the waits that others at his address and in its networks have earned at other
    // accounts: a café or an office shares one address, a campus a block. The failures at his own account from there
    // slow him as they would at any address.
    double DueFor(Waiting login, string host)
    {
        string account = login.message.account;
        double due = NextIn(failuresFrom, host);
        var (count, lastAt) = failuresAtAccount.At((host, account), now);
        double atAccount = count <= freeFailuresAtAccount ? 0
            : lastAt + Math.Min(Math.Pow(2, count - freeFailuresAtAccount), longestAccountWait);
        if (due > now && (login.atHome ??= IsOwnerAtHome(account, host)) == true)
            due = failuresFromAtAccount.NextAt((host, account));
        return Math.Max(due, atAccount);
    }

    // A locked file only makes him wait with the others, until it can be read at a later wake.
    bool? IsOwnerAtHome(string account, string host)
    {
        try
        {
            return world.database.LastLoginAddress(account) is { } last && HostAddress.Of(last) == host;
        }
        catch (SQLiteException)
        {
            return null;
        }
    }

    /// <summary>
    /// A login that waits at the gate. Whether it comes from its account's last address is read from the file once, the
    /// first time it matters, however often the login wakes to be asked again.
    /// </summary>
    sealed class Waiting(LoginMsg message, double deadline)
    {
        public readonly LoginMsg message = message;
        public readonly double deadline = deadline;
        public bool? atHome;
    }

    /// <summary>
    /// The failures at each account from each address, in fixed memory: how many lately, and when the last. Each
    /// cell is forgotten a quarter of an hour after its last failure.
    /// </summary>
    sealed class FailureSketch(int width)
    {
        const int rows = 4;

        readonly (int count, double lastAt)[] cells = new (int, double)[rows * width];

        public (int count, double lastAt) At((string host, string account) key, double now)
        {
            (int count, double lastAt) least = (int.MaxValue, 0);
            for (int row = 0; row < rows; row++)
            {
                var cell = Recent(cells[Cell(key, row)], now);
                if (cell.count < least.count) least = cell;
            }
            return least;
        }

        public void Fail((string host, string account) key, double now)
        {
            for (int row = 0; row < rows; row++)
            {
                ref var cell = ref cells[Cell(key, row)];
                cell = (Recent(cell, now).count + 1, now);
            }
        }

        /// <summary>
        /// Clears the key's cells. Any other key that shares one is forgiven too; it cannot choose to, since where
        /// a key falls changes with every start of the server.
        /// </summary>
        public void Forget((string host, string account) key)
        {
            for (int row = 0; row < rows; row++) cells[Cell(key, row)] = default;
        }

        int Cell((string host, string account) key, int row) =>
            row * width + (HashCode.Combine(row, key.host, key.account) & (width - 1));

        static (int count, double lastAt) Recent((int count, double lastAt) cell, double now) =>
            cell.lastAt + forgetAfter > now ? cell : default;
    }
}
