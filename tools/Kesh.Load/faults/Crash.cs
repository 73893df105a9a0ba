namespace Kesh.Load;

/// <summary>Kills the server at random moments of a busy market day, and audits what each restart finds.</summary>
sealed class Crash(Run run, Site site, Ledger ledger)
{
    const double longestLife = 2.5;

    const string writerTransaction = "the writer's transaction ";

    // A short run goes on until every kind of exchange has happened, but not for ever.
    const int mostExtraKills = 20;

    readonly List<string> log = [];
    List<string> stored = [];
    int kills, killsMidWrite, storageMoves, paidIn, paidOut;

    public static object Play(Run run)
    {
        using var site = new Site(run, Bazaar.settings);
        Bazaar.Build(site, run["bots"]);
        using var ledger = new Ledger(run, site);
        return new Crash(run, site, ledger).Play();
    }

    object Play()
    {
        while (true)
        {
            // It is the server that has to make sense of what the last one left, so the audit waits for it.
            using GameProcess server = site.StartServer();
            server.AwaitLine("Listening on");
            Dictionary<string, int> exchanges = Audit();
            if (run.violations > 0 || kills >= run["kills"] + (exchanges.ContainsValue(0) ? mostExtraKills : 0))
            {
                foreach ((string kind, int count) in exchanges) run.Expect(count > 0, $"never happened: {kind}");
                run.Expect(killsMidWrite > 0, "no kill landed while the writer's transaction was open");
                return new { kills, run.violations, killsMidWrite, exchanges };
            }
            TradeAndKill(server);
            if (kills % 5 == 0) run.Say($"{kills} kills; {string.Join(", ", exchanges)}");
        }
    }

    void TradeAndKill(GameProcess server)
    {
        Trader[] traders = [.. Enumerable.Range(0, run["bots"]).Select(index => new Trader(run, site, index))];
        using var crew = new Crew(run, traders, server.port);
        run.Await("half of the bots", () => 2 * crew.playing >= traders.Length);
        ledger.OrderCoinsFor(traders);
        run.Wait(Random.Shared.NextDouble() * longestLife);

        // Writing takes a small part of the time and is where the harm is done, so every other kill waits for the
        // writer's transaction, which the server's log tells of. A kill is counted as landing in it when the log's last
        // word of the writer is that it began and the journal is still there: the log trails the server a little, so
        // the journal rules out a transaction that had just ended.
        string journal = $"{site.databasePath}-journal";
        if (kills % 2 == 1) SpinWait.SpinUntil(() => IsWriting(server), TimeSpan.FromSeconds(1));
        run.Expect(!server.HasExited, "the server ended by itself");
        server.Kill();
        kills++;
        killsMidWrite += (IsWriting(server) && File.Exists(journal)).ToInt();
        server.ExpectNoErrors(excused: Outages.lockedFile); // the shop's write may have been in its way
        log.AddRange(server.log);
        // The log sums up payments at the end of a minute, which a server killed this soon never reaches.
        (paidIn, paidOut) = (paidIn + server[Timings.guildPaidIn].count, paidOut + server[Timings.guildPaidOut].count);
    }

    static bool IsWriting(GameProcess server) =>
        server.log.LastOrDefault(line => line.Contains(writerTransaction))?.EndsWith($"{writerTransaction}begins")
        ?? false;

    Dictionary<string, int> Audit()
    {
        ledger.Audit($"after kill {kills}");
        List<string> before = stored;
        stored = ledger.Stored();
        storageMoves += stored.Except(before).Count() + before.Except(stored).Count();
        return new(ledger.Exchanges())
        {
            ["storage"] = storageMoves,
            ["paidIn"] = paidIn,
            ["paidOut"] = paidOut,
            ["logouts"] = log.Count(line => line.Contains(" saved:")),
        };
    }
}
