using System.Diagnostics;
using static Kesh.Load.Samples;

namespace Kesh.Load;

/// <summary>Rogues send hostile messages while an honest bot plays on; then the books must balance.</summary>
static class Fuzz
{
    const int mostMiB = 512, leastMessagesPerSecond = 200, staff = 8;

    // More than the kinds of line that a client's message can make the server write, each of which comes a few times
    // an interval however often it is caused.
    const int kindsOfLines = 50;

    // One for each character that leaves, two for each save that the writer takes: they come with the logins and the
    // clock, not with what the logged-in send.
    static readonly string[] ofSaves = [" saved:", " saved ", " the writer's transaction "];
    static readonly TimeSpan longestWait = TimeSpan.FromSeconds(15);

    public static object Play(Run run)
    {
        int count = run["bots"];
        IEnumerable<int> gameMasters = Enumerable.Range(count + 2 - count % 2, staff);
        using var site = new Site(run,
            [.. Bazaar.settings, $"gameMasterAccounts: [{string.Join(',', gameMasters.Select(Veterans.NameOf))}]"]);
        Bazaar.Build(site, gameMasters.Last() + 1);
        using var ledger = new Ledger(run, site);
        (Mischief mischief, Mischief ofStaff, Witness witness) = (new(), new(), new(run, site, count));

        using GameProcess server = site.StartServer();
        var running = Stopwatch.StartNew();
        using (new Crew(run, [witness], server.port))
        {
            Unleash(Enumerable.Range(0, count), mischief, run["messages"], () => mischief.bySituation.ContainsValue(0));
            run.Expect(witness.answerMs.count > 0 && witness.unanswered < longestWait
                && witness.answerMs.Percentile(100) < longestWait.TotalMilliseconds, "the honest bot was not served");
        }
        server.ExpectNoErrors(excused: null);
        ledger.Audit("after the rogues", wars: GameProcess.Times(server.log, " Declare war to "));
        Dictionary<string, int> exchanges = ledger.Exchanges();

        // The staff may make what they like, so their turn comes after the audit. They must break nothing either.
        Unleash(gameMasters, ofStaff, run["messages"] / 50, () => false);
        long rssMiB = server.peakMiB;
        run.Expect(rssMiB <= mostMiB, $"the server grew to {rssMiB} MiB");
        server.Stop(excused: "inventory add failed"); // a game master has conjured more than it can carry

        // Rogues are refused and hung up on again and again, and the log must still grow by only a few lines an interval.
        double seconds = running.Elapsed.TotalSeconds;
        int turnedAwayLines = Lines(" turned away a connection", NetworkServer.summaryInterval);
        int strangerLines = Lines(" closed a connection that never logged in", NetworkServer.summaryInterval);
        int failedLoginLines = Lines(" login failed", LoginGate.summaryInterval);
        int saveLines = server.log.Count(line => ofSaves.Any(line.Contains));
        int otherLines = server.log.Count - saveLines;
        int mostOtherLines = kindsOfLines * (LogDigest.linesEach + 1) * Intervals(DigestedLog.interval);
        run.Expect(otherLines <= mostOtherLines, $"{otherLines} lines in {seconds:0} s besides those of saves");
        run.Expect(mischief.toldTooFast > 0, "no rogue was told that its chat lines came too fast");
        return new
        {
            mischief.messages,
            run.violations,
            commands = Forger.commands.Length,
            mischief.untried,
            mischief.bySituation,
            hangUps = server[Timings.closedForFault].count,
            seconds = Rounded(seconds),
            turnedAwayLines,
            strangerLines,
            failedLoginLines,
            logLines = server.log.Count,
            saveLines,
            mischief.toldTooFast,
            staffMessages = ofStaff.messages,
            exchanges,
            honestP99Ms = Rounded(witness.answerMs.Percentile(99)),
            rssMiB,
        };

        int Lines(string what, double interval)
        {
            int lines = server.log.Count(line => line.Contains(what));
            int most = (LogDigest.linesEach + 1) * Intervals(interval);
            run.Expect(lines <= most, $"{lines} lines of{what} in {seconds:0} s");
            return lines;
        }

        int Intervals(double interval) => (int)Math.Ceiling(seconds / interval + 1);

        void Unleash(IEnumerable<int> rogues, Mischief tally, int messages, Func<bool> goOn)
        {
            Rogue[] gang = [.. rogues.Select(index => new Rogue(run, site, index, tally))];
            using var crew = new Crew(run, gang, server.port);
            run.Await($"{messages} messages and every state",
                () => server.HasExited || (tally.messages >= messages && !goOn()),
                120 + messages / leastMessagesPerSecond,
                () => $"{tally.messages} messages, {tally.untried} pairs of command and state untried");
        }
    }
}
