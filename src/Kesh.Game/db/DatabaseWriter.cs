using System.Diagnostics;
using System.Diagnostics.Metrics;
using System.Runtime.CompilerServices;
using SQLite;

namespace Kesh.Game;

/// <summary>
/// Writes copies of characters to the file on a connection and a thread of its own, one transaction for each batch, in
/// the order they were handed in, so that the game plays on while the disk works. What it has done is handed back to
/// the game thread, which takes it at the start of a tick.
/// </summary>
sealed class DatabaseWriter : IDisposable
{
    /// <summary>
    /// Rows to write in one transaction, and what to do on the game thread once they are in or not. The values are
    /// plain numbers and strings that nothing in the world holds on to. A batch is used again once it is done, so
    /// that a save of thousands of characters allocates nothing.
    /// </summary>
    public sealed class Batch
    {
        // Half a megabyte, among the large objects: the collector neither copies nor promotes them. Each chunk is kept
        // for the next save.
        const int chunkLength = 32_768;

        // Each statement is its text, the number of its arguments, and the arguments.
        readonly List<SqlValue[]> chunks = [];
        readonly List<int> filled = [];
        int inUse;

        public Action<Exception?> done = _ => { };

        /// <summary>Where the time of the transaction is recorded, if anywhere.</summary>
        public Histogram<double>? timing;

        public Exception? failure;

        /// <summary>How long the writer's thread took over the transaction; zero where there is no such thread.</summary>
        public TimeSpan took;

        /// <summary>Where the next statement will go.</summary>
        public (int chunk, int offset) end => inUse == 0 ? (0, 0) : (inUse - 1, filled[inUse - 1]);

        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public void Add(string sql, ReadOnlySpan<SqlValue> arguments)
        {
            int length = arguments.Length + 2;
            if (inUse == 0 || filled[inUse - 1] + length > chunkLength) UseAnotherChunk();
            SqlValue[] chunk = chunks[inUse - 1];
            int at = filled[inUse - 1];
            (chunk[at], chunk[at + 1]) = (sql, arguments.Length);
            arguments.CopyTo(chunk.AsSpan(at + 2));
            filled[inUse - 1] = at + length;
        }

        public int values => inUse == 0 ? 0 : (inUse - 1) * chunkLength + filled[inUse - 1];

        /// <summary>Takes the memory for so many values now, so that the save that needs it does not wait for it.</summary>
        public void MakeRoomFor(int values)
        {
            while ((long)chunks.Count * chunkLength < values)
            {
                chunks.Add(new SqlValue[chunkLength]);
                filled.Add(0);
            }
        }

        /// <summary>Forgets the statements from there on.</summary>
        public void CutBack((int chunk, int offset) to)
        {
            if (inUse == 0) return;
            inUse = to.chunk + 1;
            filled[to.chunk] = to.offset;
        }

        public void Clear()
        {
            CutBack((0, 0));
            inUse = 0;
            (done, timing, failure, took) = (_ => { }, null, null, TimeSpan.Zero);
        }

        public void WriteWith(PreparedStatements prepared)
        {
            for (int c = 0; c < inUse; c++)
            {
                SqlValue[] chunk = chunks[c];
                for (int at = 0; at < filled[c];)
                {
                    int count = (int)chunk[at + 1].integer;
                    prepared.Execute(chunk[at].text!, chunk.AsSpan(at + 2, count));
                    at += count + 2;
                }
            }
        }

        void UseAnotherChunk()
        {
            if (inUse == chunks.Count)
            {
                chunks.Add(new SqlValue[chunkLength]);
                filled.Add(0);
            }
            filled[inUse++] = 0;
        }
    }

    // Nobody waits for this thread but the parties of an exchange and the stop, so a locked file may be waited for
    // longer than on the game thread.
    static readonly TimeSpan busyTimeout = TimeSpan.FromSeconds(0.5);

    readonly SQLiteConnection file;
    readonly PreparedStatements prepared;
    readonly ILogger log;
    readonly Queue<Batch> queued = [];
    readonly Queue<Batch> written = [];
    readonly Thread? thread;
    Batch? open;
    bool writing, closing, inTransaction;

    /// <summary>Batches handed in before a locked file turned one away, which are turned away at once too.</summary>
    int turnedAwayUnwaited;

    /// <param name="ownThread">False leaves the writing to <see cref="WriteNext"/>, so that tests decide when.</param>
    public DatabaseWriter(string path, bool ownThread, ILogger log)
    {
        this.log = log;
        file = new SQLiteConnection(path, SQLiteOpenFlags.ReadWrite | SQLiteOpenFlags.NoMutex)
        {
            BusyTimeout = busyTimeout,
        };
        prepared = new PreparedStatements(file);
        prepared.Execute(Database.roomyCache, []);
        if (!ownThread) return;
        thread = new Thread(WriteForEver) { IsBackground = true, Name = "Database writer" };
        thread.Start();
    }

    /// <summary>Batches handed in whose outcome the game thread has not yet taken. Read on the game thread only.</summary>
    public int unfinished { get; private set; }

    public void Write(Batch batch)
    {
        unfinished++;
        lock (queued)
        {
            queued.Enqueue(batch);
            Monitor.PulseAll(queued);
        }
    }

    /// <summary>The batches that are done, in the order they were handed in. Called on the game thread.</summary>
    public IEnumerable<Batch> TakeWritten()
    {
        while (true)
        {
            Batch? batch;
            lock (queued)
                if (!written.TryDequeue(out batch)) yield break;
            unfinished--;
            yield return batch;
        }
    }

    /// <summary>Returns once everything handed in so far is written or has failed.</summary>
    public void Finish()
    {
        if (thread is null)
        {
            while (WriteNext()) { }
            return;
        }
        lock (queued)
            while (queued.Count > 0 || writing) Monitor.Wait(queued);
    }

    /// <summary>Writes the next batch, when there is no thread to do it.</summary>
    /// <param name="commit">False stops in the open transaction; the next call commits it.</param>
    /// <returns>False when there was nothing to write.</returns>
    public bool WriteNext(bool commit = true)
    {
        if (thread is not null) throw new InvalidOperationException("the writer has a thread of its own");
        if (open is null)
        {
            if (!queued.TryDequeue(out Batch? next)) return false;
            if (!TryBegin(next))
            {
                HandBack(next);
                return true;
            }
            open = next;
        }
        if (!commit) return true;
        TryCommit(open);
        HandBack(open);
        open = null;
        return true;
    }

    /// <summary>
    /// Leaves what was not written unwritten, as a crash would. The thread's batch under way is finished, since it
    /// cannot be stopped halfway; a transaction that a test left open is rolled back, as a crash would have it.
    /// </summary>
    public void Dispose()
    {
        lock (queued)
        {
            closing = true;
            queued.Clear();
            Monitor.PulseAll(queued);
        }
        thread?.Join();
        if (prepared.IsInTransaction) prepared.Execute("ROLLBACK", []);
        prepared.Dispose();
        file.Dispose();
    }

    void WriteForEver()
    {
        while (true)
        {
            Batch batch;
            lock (queued)
            {
                while (queued.Count == 0 && !closing) Monitor.Wait(queued);
                if (closing) return;
                batch = queued.Dequeue();
                writing = true;
            }
            long start = Stopwatch.GetTimestamp();
            if (TryBegin(batch)) TryCommit(batch);
            batch.took = Stopwatch.GetElapsedTime(start);
            batch.timing?.Record(batch.took.TotalMilliseconds);
            HandBack(batch);
        }
    }

    bool TryBegin(Batch batch)
    {
        // Each would wait as long for the same lock, and the game tries them all again anyway: a stop in the middle of
        // an outage waits for one, not for all that were due.
        if (turnedAwayUnwaited > 0)
        {
            turnedAwayUnwaited--;
            batch.failure = SQLiteException.New(SQLite3.Result.Busy, "database is locked");
            return false;
        }
        try
        {
            prepared.Execute("BEGIN IMMEDIATE", []);

            // Those who test what a crash leaves behind want to know whether it came while the saves were written.
            inTransaction = true;
            log.LogInformation("the writer's transaction begins");
            batch.WriteWith(prepared);
            return true;
        }
        catch (Exception error)
        {
            RollBack(batch, error);
            return false;
        }
    }

    bool TryCommit(Batch batch)
    {
        try
        {
            prepared.Execute("COMMIT", []);
            return true;
        }
        catch (Exception error)
        {
            RollBack(batch, error);
            return false;
        }
    }

    void RollBack(Batch batch, Exception error)
    {
        batch.failure = error;
        if (error is SQLiteException { Result: SQLite3.Result.Busy })
            lock (queued) turnedAwayUnwaited = queued.Count;
        try
        {
            // After some errors, a full disk for one, SQLite has rolled back by itself.
            if (prepared.IsInTransaction) prepared.Execute("ROLLBACK", []);
        }
        catch (SQLiteException)
        {
            // Then the next batch finds the transaction open, fails, and tries again.
        }
    }

    void HandBack(Batch batch)
    {
        if (inTransaction) log.LogInformation("the writer's transaction ends");
        inTransaction = false;
        lock (queued)
        {
            written.Enqueue(batch);
            writing = false;
            Monitor.PulseAll(queued);
        }
    }
}
