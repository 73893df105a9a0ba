using System.Diagnostics;
using static Kesh.Load.Samples;

namespace Kesh.Load;

/// <summary>The scenarios in which hunters fight in a wilderness while the server's ticks are timed.</summary>
static class Battles
{
    const double tilesPerBot = 500, warmUpSeconds = 3;
    const int monstersPerBot = 2;

    // Less than one cell of the observer grid across, so that from anywhere one sees everything.
    const int crowdSide = 32, crowdMonsters = 100;

    /// <param name="worstMs">The longest tick or pause of the collector, whichever is longer.</param>
    /// <param name="copyMaxMs">The longest that the game thread spent in one tick copying a save for the writer.</param>
    /// <param name="trades">
    /// Trades carried out in the whole run, warming up included, as the file's log of trades has them: one row for each
    /// that went through, and none for an acceptance that came to nothing.
    /// </param>
    /// <param name="exchangeWaitP99Ms">Of the exchanges that met saves not yet written, how long they waited.</param>
    public sealed record Figures(
        int players, double tickP50Ms, double tickP99Ms, double commandP99Ms, long rssMiB, int dropped,
        double tickMeanMs, double tickMaxMs, double saveMs, double copyMs, double serverCores, int kills,
        double worstMs, double worstToP99, double copyMaxMs, int trades, int exchangesThatWaited,
        double exchangeWaitP99Ms, double exchangeWaitMaxMs);

    public static Figures Spread(Run run) => Spread(run, run["bots"], run["dealers"]);

    public static Figures Burst(Run run) => Fight(run, run["bots"], 0, Spread(run["bots"]), secondsBetweenLines: 60,
        allInView: false, new Stalls(run["every"], run["stall"] / 1000.0));

    /// <summary>Spread, until every bot loses its connection at once, as in an outage of the server's network.</summary>
    public static Figures Drop(Run run) => Fight(run, run["bots"], 0, Spread(run["bots"]), secondsBetweenLines: 60,
        allInView: false, dropAll: true);

    public static Figures Crowd(Run run) =>
        Fight(run, run["bots"], 0, new Wilderness(crowdSide, crowdMonsters), secondsBetweenLines: 10, allInView: true);

    public static object Growth(Run run)
    {
        Figures small = Spread(run, Math.Max(run["bots"] / 4, 1), 0), large = Spread(run, run["bots"], 0);
        return new { ratio = Rounded(large.tickMeanMs / small.tickMeanMs), small, large };
    }

    static Figures Spread(Run run, int bots, int dealers) =>
        Fight(run, bots, dealers, Spread(bots), secondsBetweenLines: 60, allInView: false);

    static Wilderness Spread(int bots) => new((int)Math.Sqrt(bots * tilesPerBot), bots * monstersPerBot);

    /// <param name="dealers">Of the bots, how many trade in pairs rather than fight.</param>
    /// <param name="stalls">While the ticks are timed, the network stalls in this way.</param>
    /// <param name="dropAll">After the time of the run, every bot hangs up at once, and the timing goes on until the
    /// server has stored them all.</param>
    static Figures Fight(Run run, int count, int dealers, Wilderness wilderness, double secondsBetweenLines,
        bool allInView, Stalls? stalls = null, bool dropAll = false)
    {
        // As shipped, unless the run is too short to be sure of a save.
        using var site = new Site(run,
            [$"saveInterval: {Math.Min(new Settings().saveInterval, run["seconds"] * 0.9)}", .. Site.oneAddressForAll]);
        wilderness.ReplaceMapOf(site);
        TiledMap map = site.content.map;
        run.Say($"a map of {map.width} x {map.height} with {map.blocked.Count} obstacles and " +
            $"{map.objects.Count(mark => mark.kind == "Monster")} monsters");

        var tally = new Tally();
        // At most a tenth of them, so that a short run with few bots still fights.
        dealers = Math.Min(dealers, count / 10) / 2 * 2;
        // The two of a pair of dealers stand on the same spot.
        Vector2[] spots = [.. Wilderness.OpenSpots(site.content.navMesh, map.bounds).Take(count - dealers / 2)];
        string[] names = Veterans.Store(site, spots.Concat(spots[^(dealers / 2)..]));
        Hunter[] hunters =
        [
            .. names[..(count - dealers)]
                .Select(name => new Hunter(run, site, name, tally, map.bounds, secondsBetweenLines)),
        ];
        int pairs = dealers / 2, firstDealer = count - dealers;
        Bot[] traders =
        [
            .. Enumerable.Range(0, dealers).Select(i =>
                new Dealer(run, site, names[firstDealer + i], names[firstDealer + (i + pairs) % dealers])),
        ];
        using GameProcess server = site.StartServer();
        using var crew = new Crew(run, [.. hunters, .. traders], server.port);
        crew.AwaitJoined();
        run.Wait(warmUpSeconds);

        crew.stalls = stalls;
        Figures figures = Measure(run, site, server, crew, tally, dropAll);
        run.Say($"a bot sees {hunters.Average(hunter => hunter.sight!.playersInView):0} others " +
            $"and has read {hunters.Average(hunter => hunter.sight!.bytesRead) / 1024:0} KiB");
        run.Expect(!allInView || hunters.All(hunter => hunter.sight!.playersInView == count - 1),
            "not all see each other");
        run.Expect(tally is { blowsDealt: > 0, blowsTaken: > 0, kills: > 0 }, "there was no fighting");
        run.Expect(tally.commandMs.count > 0, "no command was answered");
        run.Expect(server[Timings.save].count > 0, "there was no save");
        run.Expect(dealers == 0 || figures.trades > 0, "the dealers made no trade");
        if (!dropAll) crew.ExpectNobodyDropped();
        server.Stop();
        return figures;
    }

    static Figures Measure(Run run, Site site, GameProcess server, Crew crew, Tally tally, bool dropAll)
    {
        Samples ticks = server[Timings.tick];
        (TimeSpan worked, double played) = (server.processorTime, crew.secondsPlayed);
        server.ForgetTimings();
        crew.ForgetTimings();
        tally.Clear();
        var watch = Stopwatch.StartNew();
        run.Wait(run["seconds"], () => $"tick ms: {ticks}; command ms: {tally.commandMs}; {server.peakMiB} MiB");
        int players = crew.playing;
        if (dropAll) DropAll(run, server, crew);
        double seconds = watch.Elapsed.TotalSeconds;

        run.Say($"{(double)ticks.count / seconds:0.0} ticks a second; " +
            $"the bots kept {(crew.secondsPlayed - played) / seconds:0%} of their pace; {tally}");
        run.Say($"the server allocated {server[StartupHook.allocation].sum / seconds / (1 << 20):0.0} MiB a second " +
            $"and paused {server[StartupHook.gcPause].count} times to collect, ms: {server[StartupHook.gcPause]}");
        run.Say($"messages read in a tick: {server[Timings.received]}, taking ms: {server[Timings.receive]}; bots that sent at once: {crew.together}, " +
            $"the latest of them ms: {crew.lateMs}; the bots' own pauses to collect, ms: {crew.pauseMs} " +
            $"({crew.pauseMs.count})");
        // The server records these together after each tick, so the same place in each is the same tick.
        (double ms, double ran, double queued, double collecting, double reading, double read)[] all =
        [
            .. ticks.ToArray().Zip(server[Timings.running].ToArray(), server[Timings.queued].ToArray())
                .Zip(server[Timings.collecting].ToArray(), server[Timings.receive].ToArray())
                .Zip(server[Timings.received].ToArray())
                .Select(tick => (tick.First.First.First, tick.First.First.Second, tick.First.First.Third,
                    tick.First.Second, tick.First.Third, tick.Second)),
        ];
        run.Say($"of a tick, the thread ran ms: {server[Timings.running]}; waited for a core ms: " +
            $"{server[Timings.queued]}; neither ran nor waited ms: " +
            $"{Samples.Of(all.Select(tick => tick.ms - tick.ran - tick.queued))}; the collector paused it ms: " +
            $"{server[Timings.collecting]}; it allocated bytes: {server[Timings.allocated]}");
        run.Say("the longest ticks, ms, with the ms it ran, waited for a core and was paused by the collector, and " +
            "the ms and the messages of reading in them: " + string.Join(", ", all.OrderByDescending(tick => tick.ms)
                .Take(8).Select(tick =>
                    $"{tick.ms:0} ({tick.ran:0}, {tick.queued:0}, {tick.collecting:0}, {tick.reading:0}, {tick.read:0})")));
        (Samples copies, Samples waits) = (server[Timings.saveCopy], server[Timings.exchangeWait]);
        double worst = Math.Max(ticks.Percentile(100), server[StartupHook.gcPause].Percentile(100));
        run.Say($"copies for the writer, ms: {copies}; {waits.count} exchanges met saves not yet written and " +
            $"waited, ms: {waits}");
        return new Figures(
            players, Rounded(ticks.Percentile(50)), Rounded(ticks.Percentile(99)),
            Rounded(tally.commandMs.Percentile(99)), server.peakMiB, crew.dropped,
            Rounded(ticks.mean), Rounded(ticks.Percentile(100)), Rounded(server[Timings.save].mean),
            Rounded(copies.mean),
            Rounded((server.processorTime - worked).TotalSeconds / seconds), tally.kills,
            Rounded(worst), Rounded(worst / ticks.Percentile(99)), Rounded(copies.Percentile(100)),
            site.Count("SELECT count(*) FROM players_trade"), waits.count, Rounded(waits.Percentile(99)),
            Rounded(waits.Percentile(100)));
    }

    static void DropAll(Run run, GameProcess server, Crew crew)
    {
        int Stored() => server.log.Count(line => line.Contains(" saved:"));
        (int before, int leavers) = (Stored(), crew.playing);
        (Samples ticks, Samples copies) = (server[Timings.tick], server[Timings.saveCopy]);
        (int ticksBefore, int copiesBefore) = (ticks.count, copies.count);
        var watch = Stopwatch.StartNew();
        crew.HangUp();
        run.Await("the leavers to be stored", () => Stored() - before >= leavers, 60,
            () => $"{Stored() - before} of {leavers} leavers stored");
        run.Say($"{leavers} leavers were stored within {watch.Elapsed.TotalSeconds:0.0} s of hanging up; " +
            $"meanwhile tick ms: {ticks.Since(ticksBefore)}; copies for the writer, ms: {copies.Since(copiesBefore)}");
    }
}
