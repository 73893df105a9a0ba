using System.Diagnostics;

namespace Kesh.Load;

/// <summary>Connects bots and keeps them playing on threads of its own, until it is disposed.</summary>
sealed class Crew : IDisposable
{
    // A hair over the time between two position reports, so that there is one on every beat.
    const double beat = 0.1001;
    const int threadCount = 2, joiningPerThread = 12;

    // Later than this, a bot's beat was held up by this process, as by a pause to collect, and not by its own work.
    const double heldUp = 0.025;

    readonly Run run;
    readonly IReadOnlyList<Bot> bots;
    readonly Stopwatch sinceStart = Stopwatch.StartNew();
    readonly Bot[][] threadShares;
    readonly Thread[] threads;
    volatile bool dismissed;
    long beatsPlayed;

    public Crew(Run run, IReadOnlyList<Bot> bots, int port)
    {
        (this.run, this.bots) = (run, bots);
        threadShares = [.. bots.Chunk((bots.Count + threadCount - 1) / threadCount)];
        threads = [.. threadShares.Select(share => new Thread(() => Drive(share, port)) { IsBackground = true })];
        Array.ForEach(threads, thread => thread.Start());
    }

    /// <summary>
    /// From now on, at the end of every so many seconds, what the thin bots send is held back for the length given,
    /// and then all of it goes out at once.
    /// </summary>
    public Stalls? stalls { get; set; }

    /// <summary>Of each pass of a thread over its bots, how many had a beat due, and so sent at once.</summary>
    public Samples together { get; } = new();

    /// <summary>How late the latest beat of each pass was, in ms.</summary>
    public Samples lateMs { get; } = new();

    /// <summary>This process's own pauses to collect, which hold up every bot at once.</summary>
    public Samples pauseMs { get; } = new();

    public void ForgetTimings()
    {
        together.Clear();
        lateMs.Clear();
        pauseMs.Clear();
    }

    public int playing => bots.Count(bot => bot.player is not null);

    public int dropped => bots.Count(bot => bot.IsDropped);

    /// <summary>The time that the average bot has lived through. It lags when the machine cannot keep up.</summary>
    public double secondsPlayed => Interlocked.Read(ref beatsPlayed) * beat / bots.Count;

    public void AwaitJoined()
    {
        run.Await("the bots to join", () => playing + dropped >= bots.Count, 60 + bots.Count / 10,
            () => $"{playing} of {bots.Count} bots have joined");
        run.Say($"{playing} bots are in the world");
    }

    public void ExpectNobodyDropped()
    {
        foreach (Bot bot in bots.Where(bot => bot.IsDropped)) run.Fail($"{bot.name} was dropped: {bot.complaint}");
    }

    /// <summary>Stops playing, and every bot hangs up at once.</summary>
    public void HangUp()
    {
        dismissed = true;
        Array.ForEach(threads, thread => thread.Join());
        foreach (Bot bot in bots) bot.world.client.Stop();
    }

    public void Dispose()
    {
        dismissed = true;
        Array.ForEach(threads, thread => thread.Join());
        foreach (Bot bot in bots) bot.Dispose();
    }

    // Those let go are sent on together here, rather than each at its next beat.
    static void Hold(Bot[] share, bool held)
    {
        foreach (Bot bot in share)
        {
            if (bot.sight is not { } sight || sight.isHeld == held) continue;
            sight.isHeld = held;
            if (!held) sight.Flush();
        }
    }

    void Drive(Bot[] share, int port)
    {
        var watch = Stopwatch.StartNew();
        double[] due = [.. share.Select((_, i) => beat * i / share.Length)];
        bool[] moved = new bool[share.Length];
        bool watchesPauses = share == threadShares[0];
        TimeSpan paused = GC.GetTotalPauseDuration();
        try
        {
            for (; !dismissed; Thread.Sleep(4))
            {
                (int joining, int sending, double latest) = (0, 0, 0);
                double now = sinceStart.Elapsed.TotalSeconds;
                Hold(share, stalls is { } stall && now % stall.every >= stall.every - stall.length);
                for (int i = 0; i < share.Length; i++)
                {
                    Bot bot = share[i];
                    bool isJoining = bot.player is null && !bot.IsDropped;
                    if (isJoining && ++joining <= joiningPerThread && !bot.HasConnected) bot.Connect(port);
                    double late = watch.Elapsed.TotalSeconds - due[i];
                    if (late > heldUp && !moved[i])
                    {
                        // Players on machines of their own are not held up all at once, and do not send all at once
                        // after: the bot takes a moment of its own in the next beat, and keeps it even if late.
                        due[i] += late + beat * Random.Shared.NextDouble();
                        (late, moved[i]) = (-1, true);
                    }
                    else if (late >= 0) moved[i] = false;
                    if (late >= 0)
                    {
                        due[i] += beat * Math.Floor(1 + late / beat);
                        Interlocked.Increment(ref beatsPlayed);
                        (sending, latest) = (sending + 1, Math.Max(latest, late));
                    }
                    if (bot.HasConnected && (late >= 0 || isJoining || bot.IsListening)) bot.Tick(late >= 0 ? beat : 0);
                }
                if (sending > 0)
                {
                    together.Add(sending);
                    lateMs.Add(latest * 1000);
                }
                if (watchesPauses && GC.GetTotalPauseDuration() is var pausedNow && pausedNow > paused)
                {
                    pauseMs.Add((pausedNow - paused).TotalMilliseconds);
                    paused = pausedNow;
                }
            }
        }
        catch (Exception error)
        {
            run.Fail($"a bot failed: {error}");
        }
    }
}

/// <param name="every">Seconds from the start of one stall to the next.</param>
/// <param name="length">Seconds that each lasts.</param>
sealed record Stalls(double every, double length);
