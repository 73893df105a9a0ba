/*
 * Stores one player per bot, joins them all, then alternates between waiting for a server save and
 * timing the bare statements. The result is the ratio of the two medians. The row counts are
 * compared at the end, since the ratio means little if the two sides wrote different amounts.
 */
using static Kesh.Load.Samples;

namespace Kesh.Load;

/// <summary>Times the server's repeating save, and after each one the bare writing of the same rows.</summary>
static class Save
{
    const int saveInterval = 4, tilesPerBot = 500;

    public static object Play(Run run)
    {
        using var site = new Site(run, [$"saveInterval: {saveInterval}", .. Site.oneAddressForAll]);
        // The size follows the square root of the bot count: 20 bots give sqrt(20 * 500) = 100.
        new Wilderness((int)Math.Sqrt(run["bots"] * tilesPerBot), monsters: 0).ReplaceMapOf(site);
        string[] names = Veterans.Store(site,
            Wilderness.OpenSpots(site.content.navMesh, site.content.map.bounds).Take(run["bots"]));
        using var bare = new BareSave(site.databasePath);

        using GameProcess server = site.StartServer();
        using var crew = new Crew(run, [.. names.Select(name => new Bot(run, site, name, thin: true))], server.port);
        crew.AwaitJoined();
        (Samples saves, Samples bareSaves) = (server[Timings.save], new Samples());
        // This first time is discarded, and the server's timings are cleared next, so both series
        // start after the joins.
        bare.Time();
        server.ForgetTimings();
        for (int round = 1; round <= run["saves"]; round++)
        {
            // If saves have run ahead of the rounds, this returns without waiting for a new one.
            run.Await("a save", () => saves.count >= round);
            bareSaves.Add(bare.Time());
            run.Say($"save ms: {saves}; bare ms: {bareSaves}");
        }

        (double saveMs, double bareMs) = (saves.Percentile(50), bareSaves.Percentile(50));
        server.AwaitLine($@"saved {names.Length} player\(s\)");
        crew.ExpectNobodyDropped();
        server.Stop();
        // Counted after the stop, when the server is no longer saving.
        int written = BareSave.CountRows(site.databasePath);
        run.Expect(written == bare.rows, $"the server wrote {written} rows and the bare statements {bare.rows}");
        return new { ratio = Rounded(saveMs / bareMs), saveMs = Rounded(saveMs), bareMs = Rounded(bareMs), bare.rows };
    }
}
