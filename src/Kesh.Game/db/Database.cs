using System.Diagnostics;
using System.Runtime.CompilerServices;
using SQLite;

namespace Kesh.Game;

/// <summary>
/// The server's one file. Saves of characters are copied on the game thread and written by a writer of their own.
/// Everything else that the game thread reads or writes goes through one door, <see cref="WhenWritten"/>: its work
/// runs once the writer has caught up, and every read or write of the game thread's throws when it reaches the file
/// otherwise.
/// </summary>
public sealed partial class Database(World world, string dataFolder)
{
    public const string databaseFile = "Database.sqlite";

    /// <summary>64 MiB. A save that outgrows the cache writes pages early and waits for the disk again.</summary>
    public const string roomyCache = "PRAGMA cache_size=-65536";

    const SQLiteOpenFlags oneThread = SQLiteOpenFlags.ReadWrite | SQLiteOpenFlags.Create | SQLiteOpenFlags.NoMutex;

    // Somebody else may hold the file. Waiting longer than this would freeze the game.
    static readonly TimeSpan busyTimeout = TimeSpan.FromSeconds(0.1);
    const double secondsWithoutWaiting = 1;

    /// <summary>
    /// Only the door's own plumbing touches this (how long to wait for a lock, whether a transaction is open):
    /// whatever reads or writes rows goes through <see cref="statements"/>.
    /// </summary>
    PreparedStatements? prepared;
    DatabaseWriter? writer;

    /// <summary>While a save is copied for the writer, its statements go here instead of to the file.</summary>
    DatabaseWriter.Batch? copying;

    readonly Stack<DatabaseWriter.Batch> spareBatches = [];

    /// <summary>
    /// The repeating save's own batch, which takes its memory as players arrive: a leaver's save in the spare one
    /// would leave the next save of everybody to take it all in its tick.
    /// </summary>
    readonly DatabaseWriter.Batch everybodysBatch = new();

    bool everybodyBeingWritten;

    /// <summary>Work on the game thread that writes, held back until the writer has caught up.</summary>
    readonly Queue<Action> waitingForWriter = [];

    /// <summary>Saves that are due while work waits, handed in once that work has had its turn.</summary>
    readonly Queue<Action> savesInTurn = [];

    /// <summary>Runs once the open transaction is on disk, and never if it is rolled back.</summary>
    Action? onCommit;

    /// <summary>How deep the game thread is in work that came through the door, or in opening the file.</summary>
    int throughTheDoor;

    LogDigest? refusals, faults;

    /// <summary>Statements that this tick's work at the door has left for the writer, for whom, and what they are.</summary>
    DatabaseWriter.Batch? records;

    List<string> recordsFor = [];
    string recordsWhat = "";

    public string path { get; } = Path.Combine(dataFolder, databaseFile);

    public IReadOnlyList<string> staffLevel2Accounts => world.settings.gameMasterAccounts;

    public IReadOnlyList<string> staffLevel1Accounts => world.settings.moderatorAccounts;

    /// <summary>
    /// The game thread's statements, for work that came through the door while the writer has nothing.
    /// <see cref="Execute"/>, <see cref="Query"/> and <see cref="connection"/> all come this way, so a read or write
    /// written past the door throws at once instead of meeting the writer's lock one day.
    /// </summary>
    PreparedStatements statements
    {
        get
        {
            PreparedStatements open = prepared ?? throw new InvalidOperationException("The database is not open.");
            if (throughTheDoor == 0) throw Bypassed();
            // The writer holds the file, and what waits for it would write over rows that are newer than these.
            if (isWriting) throw SQLiteException.New(SQLite3.Result.Busy, "the saves are being written");
            return open;
        }
    }

    /// <summary>The library's own operations on the game thread's file, behind the same door.</summary>
    SQLiteConnection connection => statements.connection;

    /// <summary>How long the game thread waits for a locked file just now.</summary>
    internal TimeSpan patience => Open().BusyTimeout;

    /// <summary>False leaves the writing of saves to whoever calls <see cref="DatabaseWriter.WriteNext"/>.</summary>
    internal bool writesOnItsOwnThread { get; set; } = true;

    /// <summary>
    /// How long one tick spends on the work that waited for the writer, each piece a transaction and a wait for the
    /// disk; the rest runs in the ticks after, in its order. A stopwatch measures it: this is the machine's speed, which
    /// the world's clock knows nothing of.
    /// </summary>
    internal TimeSpan waitingWorkPerTick { get; set; } = TimeSpan.FromMilliseconds(10);

    /// <summary>Null until the file is open.</summary>
    internal DatabaseWriter? savesWriter => writer;

    /// <summary>Saves have been handed to the writer whose outcome the game has not yet taken.</summary>
    internal bool isWriting => writer is { unfinished: > 0 };

    DatabaseHooks hooks => world.hooks.database;

    /// <summary>Opens the file, making it if need be, and adds the tables and columns that it lacks.</summary>
    /// <exception cref="IOException">It will not open.</exception>
    public void Connect()
    {
        if (prepared is not null) return;
        try
        {
            // It holds the password hashes, so it is made for the owner's eyes only.
            if (!File.Exists(path)) PrivateFile.Write(path, "");
            prepared = new PreparedStatements(new SQLiteConnection(path, oneThread) { BusyTimeout = busyTimeout });
            using (Waiting(TimeSpan.FromSeconds(2)))
            {
                // Nothing else has the file yet, and a failure here is the operator's to hear of.
                throughTheDoor++;
                try
                {
                    InTransaction(EnsureTables);
                }
                finally
                {
                    throughTheDoor--;
                }
            }
            writer = new DatabaseWriter(path, writesOnItsOwnThread, world.log);
            refusals ??= new LogDigest(world.log, world.timers, "the file refused", LoginGate.summaryInterval,
                LogLevel.Error, detailIsWhom: true);
            faults ??= new LogDigest(world.log, world.timers, "saving failed in", LoginGate.summaryInterval,
                LogLevel.Error, detailIsWhom: true);
        }
        catch (Exception error) when (error is SQLiteException or IOException or UnauthorizedAccessException)
        {
            Close();
            throw new IOException($"cannot open the database {path}: {error.Message}", error);
        }
    }

    public void Close()
    {
        writer?.Dispose();
        writer = null;
        records = null;
        waitingForWriter.Clear();
        savesInTurn.Clear();
        everybodysBatch.Clear();
        everybodyBeingWritten = false;
        prepared?.Dispose();
        prepared?.connection.Dispose();
        prepared = null;
    }

    /// <summary>Waits longer for a locked file, until the result is disposed.</summary>
    internal Patience Waiting(TimeSpan limit)
    {
        SQLiteConnection file = Open();
        file.BusyTimeout = limit;
        return new Patience(file);
    }

    internal readonly struct Patience(SQLiteConnection connection) : IDisposable
    {
        public void Dispose() => connection.BusyTimeout = busyTimeout;
    }

    /// <summary>Runs a statement that returns no rows. It is prepared once and kept.</summary>
    /// <returns>The number of rows changed.</returns>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal int Execute(string sql, params ReadOnlySpan<SqlValue> values)
    {
        if (copying is not null)
        {
            copying.Add(sql, values);
            return 1;
        }
        PreparedStatements open = statements;
        try
        {
            return open.Execute(sql, values);
        }
        catch (SQLiteException error)
        {
            StopWaitingIfLocked(error);
            throw;
        }
    }

    /// <summary>The rows of a query. The library alone would pass a locked or broken file off as having none.</summary>
    internal List<T> Query<T>(string sql, params object[] values) where T : new()
    {
        SQLiteConnection file = connection;
        List<T> rows = file.Query<T>(sql, values);
        var result = (SQLite3.Result)((int)SQLite3.ExtendedErrCode(file.Handle) & 0xff);
        if (result is SQLite3.Result.OK or SQLite3.Result.Done) return rows;
        var error = SQLiteException.New(result, SQLite3.GetErrmsg(file.Handle));
        StopWaitingIfLocked(error);
        throw error;
    }

    /// <summary>
    /// All or nothing: whatever the work throws, the file is as it was and ready for the next transaction.
    /// </summary>
    internal void InTransaction(Action work, bool useTransaction = true)
    {
        if (!useTransaction)
        {
            work();
            return;
        }
        Execute("BEGIN IMMEDIATE");
        guildsWritten.Clear();
        onCommit = null;
        try
        {
            work();
            Execute("COMMIT");
        }
        catch
        {
            // After some errors, a full disk for one, SQLite has rolled back by itself.
            if (prepared!.IsInTransaction) Execute("ROLLBACK");
            throw;
        }
        onCommit?.Invoke();
    }

    /// <summary>
    /// The game thread's one way to the file: runs the work now, or as soon as the saves handed to the writer are
    /// written, in the order it was asked for. The world goes on meanwhile; only whoever waits for this work waits. So
    /// nothing that the work learns is known when this returns: whatever depends on it belongs in the work.
    /// </summary>
    /// <param name="askedBy">Whose messages are left unread meanwhile, so that they come after the work.</param>
    /// <param name="what">What the log calls the work if the file refuses it: by default the rule that asked.</param>
    public void WhenWritten(Action work, NetworkConnection? askedBy = null, [CallerMemberName] string what = "") =>
        WhenWritten(work, [askedBy], what);

    /// <inheritdoc cref="WhenWritten(Action, NetworkConnection?, string)"/>
    public void WhenWritten(Action work, IEnumerable<NetworkConnection?> askedBy, [CallerMemberName] string what = "")
    {
        // Work that came through the door and asks again is still in its turn, unless it gave the writer more.
        NetworkConnection[] held = [.. askedBy.OfType<NetworkConnection>()];
        if (!isWriting && (waitingForWriter.Count == 0 || throughTheDoor > 0))
        {
            ThroughTheDoor(what, work, held);
            return;
        }
        foreach (NetworkConnection connection in held) connection.Hold();
        waitingForWriter.Enqueue(() =>
        {
            foreach (NetworkConnection connection in held) connection.Resume();
            ThroughTheDoor(what, work, held);
        });
    }

    /// <summary>
    /// Hands saves to the writer now, or, while work waits for the writer, in turns with it: once the writer is back,
    /// the work has a tick's share of time, then the saves that are due go. Handed in before the work, a stream of
    /// saves would keep it waiting for ever; behind all of it, a stream of logins would keep the saves waiting.
    /// </summary>
    /// <param name="handIn">Copies for the writer, and reads nothing.</param>
    internal void InTurn(Action handIn)
    {
        if (waitingForWriter.Count == 0) handIn();
        else savesInTurn.Enqueue(handIn);
    }

    /// <summary>
    /// Counts a refusal of the file in a bounded number of lines: while it is locked, every player who trades or
    /// pays would write one each time. They are counted by what was refused, and the players are among the examples,
    /// so a crowd of players keeps the summary to a line per kind of work.
    /// </summary>
    /// <param name="who">The players or the connection that it was for, never a secret.</param>
    /// <param name="what">What was refused, from a short list that the code names, as "an exchange".</param>
    internal void Refused(string who, string what, SQLiteException error) =>
        refusals?.Note($"{what} ({error.Message})", who);

    /// <summary>
    /// Counts a save that threw something other than a refusal of the file (an add-on's hook, broken data) in a bounded
    /// number of lines: a character that cannot be saved fails every save and every exchange of his while he is on.
    /// The lines of their own show where it was thrown, which is how the add-on or the data at fault is found.
    /// </summary>
    /// <param name="what">Where it failed, from a short list that the code names, as "the repeating save".</param>
    internal void CouldNotSave(string who, string what, Exception error) =>
        faults?.Note($"{what} ({error.GetType().Name}: {error.Message})", who, error);

    /// <summary>Whom work is for in the log: the player on the connection, or else the connection.</summary>
    internal static string Whom(NetworkConnection? client) =>
        client?.identity?.sceneObject.Get<Player>()?.name ?? client?.ToString() ?? "the server";

    // A file that refuses work that did not say what then is counted here, by what the work is and whoever asked
    // for it. Inside a transaction the refusal goes on to it, which rolls back and throws again.
    void ThroughTheDoor(string what, Action work, NetworkConnection[]? askedBy = null)
    {
        throughTheDoor++;
        try
        {
            work();
        }
        catch (SQLiteException error) when (prepared is not { IsInTransaction: true })
        {
            Refused(Whom(askedBy is [var first, ..] ? first : null), what, error);
        }
        finally
        {
            throughTheDoor--;
        }
    }

    static InvalidOperationException Bypassed() =>
        new("the game thread reached the file without waiting for the saves; go through Database.WhenWritten");

    /// <summary>Hands the game what the writer has done, then runs the work that waited for it. On the game thread.</summary>
    internal void TakeWhatWasWritten()
    {
        if (writer is null) return;
        foreach (DatabaseWriter.Batch batch in writer.TakeWritten())
        {
            try
            {
                batch.done(batch.failure);
            }
            catch (Exception error)
            {
                world.log.LogError(error, "handling a save that was written failed");
            }
            finally
            {
                batch.Clear();
                if (batch == everybodysBatch) everybodyBeingWritten = false;
                else spareBatches.Push(batch);
            }
        }
        if (isWriting) return;
        long start = Stopwatch.GetTimestamp();
        while (!isWriting && waitingForWriter.TryDequeue(out Action? work))
        {
            RunWaiting(work, world.clientsLog, "work that waited for the saves failed");
            if (Stopwatch.GetElapsedTime(start) >= waitingWorkPerTick) break;
        }
        while (savesInTurn.TryDequeue(out Action? handIn)) RunWaiting(handIn, world.log, "handing in a save failed");
        HandInRecords();
    }

    // What clients asked for is logged through the digest of what they cause.
    static void RunWaiting(Action work, ILogger log, string failed)
    {
        try
        {
            work();
        }
        catch (Exception error)
        {
            log.LogError(error, failed);
        }
    }

    /// <summary>
    /// Waits until the writer has written all that it was given, and takes the outcome; then runs the work, for the
    /// stop of the server, which may wait.
    /// </summary>
    internal void FinishWriting(Action? then = null)
    {
        while (writer is not null
            && (isWriting || waitingForWriter.Count > 0 || savesInTurn.Count > 0 || records is not null))
        {
            writer.Finish();
            TakeWhatWasWritten();
        }
        if (then is not null) ThroughTheDoor("the last save", then);
    }

    // If every request waited for its own timeout, a few dozen players would stop the game for as long as the lock.
    void StopWaitingIfLocked(SQLiteException error)
    {
        SQLiteConnection file = Open();
        if (error.Result != SQLite3.Result.Busy || file.BusyTimeout == TimeSpan.Zero) return;
        file.BusyTimeout = TimeSpan.Zero;
        world.timers.After(secondsWithoutWaiting, () => prepared?.connection.BusyTimeout = busyTimeout);
    }

    // For the door's settings only, which read and write no rows.
    SQLiteConnection Open() =>
        prepared?.connection ?? throw new InvalidOperationException("The database is not open.");

    void EnsureTables()
    {
        Execute(roomyCache);
        connection.CreateTable<accounts>();
        connection.CreateTable<characters>();
        EnsureTableOfCharacters<character_inventory>("slot");
        EnsureTableOfCharacters<character_storage>("slot");
        EnsureTableOfCharacters<character_equipment>("slot");
        EnsureTableOfCharacters<character_skills>("name");
        EnsureTableOfCharacters<character_buffs>("name");
        EnsureTableOfCharacters<character_quests>("name");
        connection.CreateTable<character_orders>();
        connection.CreateTable<players_trade>();
        connection.CreateTable<character_guild>();
        connection.CreateTable<guild_info>();
        hooks.Initialize_?.Invoke(this);
        hooks.Connect_?.Invoke(this);
    }

    void EnsureTableOfCharacters<T>(string secondKey)
    {
        connection.CreateTable<T>();
        connection.CreateIndex(typeof(T).Name, ["character", secondKey]);
    }
}
