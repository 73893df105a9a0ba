using System.Diagnostics;

namespace Kesh.Load;

/// <summary>Connects bots and keeps them playing on threads of its own, until it is disposed.</summary>
sealed class Crew : IDisposable
{
    // A hair over the time between two position reports, so that there is one on every beat.
    const double beat = 0.1001;
    const int threadCount = 2, joiningPerThread = 12;

    readonly Run run;
    readonly IReadOnlyList<Bot> bots;
    readonly Thread[] threads;
    volatile bool dismissed;
    long beatsPlayed;

    public Crew(Run run, IReadOnlyList<Bot> bots, int port)
    {
        (this.run, this.bots) = (run, bots);
        threads =
        [
            .. bots.Chunk((bots.Count + threadCount - 1) / threadCount)
                .Select(share => new Thread(() => Drive(share, port)) { IsBackground = true }),
        ];
        Array.ForEach(threads, thread => thread.Start());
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

    void Drive(Bot[] share, int port)
    {
        var watch = Stopwatch.StartNew();
        double[] due = [.. share.Select((_, i) => beat * i / share.Length)];
        try
        {
            for (; !dismissed; Thread.Sleep(4))
            {
                int joining = 0;
                for (int i = 0; i < share.Length; i++)
                {
                    Bot bot = share[i];
                    bool isJoining = bot.player is null && !bot.IsDropped;
                    if (isJoining && ++joining <= joiningPerThread && !bot.HasConnected) bot.Connect(port);
                    double late = watch.Elapsed.TotalSeconds - due[i];
                    if (late >= 0)
                    {
                        due[i] += beat * Math.Floor(1 + late / beat);
                        Interlocked.Increment(ref beatsPlayed);
                    }
                    if (bot.HasConnected && (late >= 0 || isJoining || bot.IsListening)) bot.Tick(late >= 0 ? beat : 0);
                }
            }
        }
        catch (Exception error)
        {
            run.Fail($"a bot failed: {error}");
        }
    }
}
