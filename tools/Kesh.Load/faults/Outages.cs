using System.Diagnostics;
using static Kesh.Load.Samples;

namespace Kesh.Load;

/// <summary>The database cannot be written for a while, during which traders play on and log out.</summary>
static class Outages
{
    public const string lockedFile = "database is locked";

    const string fullDisk = "database or disk is full", diskSize = "16m";

    public static object Locked(Run run)
    {
        using var site = new Site(run, Bazaar.settings);
        Bazaar.Build(site, run["bots"]);
        return Play(run, site, lockedFile, (ledger, meanwhile) => ledger.Lock(meanwhile));
    }

    /// <summary>Needs the right to mount, which scripts/load gets from a namespace of its own.</summary>
    public static object Full(Run run)
    {
        using var site = new Site(run, Bazaar.settings);
        Bazaar.Build(site, run["bots"]);
        var files = Directory.GetFiles(site.dataFolder).ToDictionary(file => file, File.ReadAllBytes);
        Call("mount", "-t", "tmpfs", "-o", $"size={diskSize}", "tmpfs", site.dataFolder);
        try
        {
            foreach ((string file, byte[] bytes) in files) File.WriteAllBytes(file, bytes);
            string ballast = Path.Combine(site.dataFolder, "ballast");
            return Play(run, site, fullDisk, (_, meanwhile) => Fill(ballast, meanwhile));
        }
        finally
        {
            Call("umount", site.dataFolder);
        }
    }

    static object Play(Run run, Site site, string complaint, Action<Ledger, Action> outage)
    {
        using var ledger = new Ledger(run, site);
        Trader[] traders = [.. Enumerable.Range(0, run["bots"]).Select(index => new Trader(run, site, index))];
        using GameProcess server = site.StartServer();
        using var crew = new Crew(run, traders, server.port);
        AwaitReturns(run, traders);
        ledger.OrderCoinsFor(traders);

        server.ForgetTimings();
        outage(ledger, () => run.Wait(run["seconds"]));
        Samples ticks = server[Timings.tick];
        (int ticksPerSecond, double tickMaxMs) = (ticks.count / run["seconds"], Rounded(ticks.Percentile(100)));
        run.Say($"the outage is over; tick ms: {ticks}");

        AwaitReturns(run, traders);
        server.Stop(excused: $"{complaint}|{lockedFile}");
        ledger.Audit("after the outage");
        string[] complaints = [.. server.log.Where(line => line.Contains(complaint))];
        run.Expect(complaints.Any(line => line.Contains("will be tried again")), "the log tells of no delayed logout");
        foreach (string line in complaints.DistinctBy(line => line.Split(' ')[2])) run.Say(line);
        return new { run.violations, complaints = complaints.Length, ticksPerSecond, tickMaxMs };
    }

    // A trader who comes back checks that the file held all that it left with.
    static void AwaitReturns(Run run, Trader[] traders)
    {
        int[] before = [.. traders.Select(trader => trader.returns)];
        run.Await("every bot to log in again", () => traders.Zip(before).All(pair => pair.First.returns > pair.Second));
    }

    // The room of a journal that is deleted has to be taken too, so the ballast is topped up a few times.
    static void Fill(string ballast, Action meanwhile)
    {
        using (var file = new FileStream(ballast, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0))
        {
            for (int refusals = 0; refusals < 20;)
            {
                try
                {
                    file.Write(new byte[4096]);
                }
                catch (IOException)
                {
                    refusals++;
                    Thread.Sleep(10);
                }
            }
        }
        meanwhile();
        File.Delete(ballast);
    }

    static void Call(string program, params string[] arguments)
    {
        using var process = Process.Start(program, arguments);
        process.WaitForExit();
        if (process.ExitCode != 0) throw new OperationCanceledException($"{program} failed");
    }
}
