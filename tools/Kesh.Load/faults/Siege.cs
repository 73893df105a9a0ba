using System.Collections.Concurrent;
using System.Diagnostics;
using System.Security.Cryptography;
using static Kesh.Load.Samples;

namespace Kesh.Load;

/// <summary>
/// Attackers on loopback addresses of their own take the places, guess passwords and flood the chat, while honest
/// players on other addresses come and play.
/// </summary>
static class Siege
{
    const int places = 40, keptOpen = 30, guessers = 8, guessedAccounts = 10, flood = 300, talk = 3;
    const double talkPause = 1.5;
    const string owner = "Owner", ownerAddress = "127.0.0.6";

    public static object Play(Run run)
    {
        using var site = new Site(run, $"maxConnections: {places}");
        string ownerHash;
        using (World world = site.OpenDatabase())
        {
            ownerHash = world.manager.authenticator.HashPassword(Bot.password, owner);
            world.database.WhenWritten(() =>
            {
                world.database.TryLogin(owner, ownerHash, ownerAddress);
                for (int i = 1; i < guessedAccounts; i++)
                    world.database.TryLogin($"{owner}{i}", Guess(), ownerAddress);
            });
        }
        using GameProcess server = site.StartServer();
        // The guesses go first: the newcomers refused while crowding count as failed logins, and would take the lines
        // of the log that name them one by one.
        object guessing = Guess(run, site, server, ownerHash);
        object crowding = Crowd(run, site, server);
        object chat = Flood(run, site, server);
        server.Stop();
        return new { crowding, guessing, chat };
    }

    // One address only holds connections, another makes an account with each, and a third comes to play.
    static object Crowd(Run run, Site site, GameProcess server)
    {
        int newcomers = 0;
        Intruders[] gangs =
        [
            new(site, server.port, "127.0.0.2", keptOpen, login: null),
            new(site, server.port, "127.0.0.3", keptOpen,
                () => new LoginMsg($"Newcomer{++newcomers}", Guess(), NetworkAuthenticatorKesh.version)),
        ];
        Besiege(run, gangs, 1);

        (int linesBefore, TimeSpan worked) = (server.log.Count, server.processorTime);
        var honest = new Bot(run, site, "Honest", from: "127.0.0.4");
        var joining = Stopwatch.StartNew();
        double joinedAfter = double.NaN;
        using (var crew = new Crew(run, [honest], server.port))
        {
            Besiege(run, gangs, run["seconds"], () =>
            {
                if (honest.player is not null && double.IsNaN(joinedAfter)) joinedAfter = joining.Elapsed.TotalSeconds;
            });
            run.Expect(!double.IsNaN(joinedAfter), $"the honest player did not get in: {honest.complaint}");
        }
        int linesAdded = server.log.Count - linesBefore;
        double serverCores = (server.processorTime - worked).TotalSeconds / run["seconds"];
        run.Expect(linesAdded < 300, $"the log grew by {linesAdded} lines");
        foreach (Intruders gang in gangs) gang.Close();
        return new
        {
            joinedAfterSeconds = Rounded(joinedAfter),
            linesAdded,
            serverCores = Rounded(serverCores),
            gangs = gangs.Select(gang => new { gang.address, gang.connections, gang.admitted, gang.told }),
        };
    }

    static object Guess(Run run, Site site, GameProcess server, string ownerHash)
    {
        // It tries other accounts in between, since each account's own wait grows faster than the address's.
        HashSet<string> guessed = [ownerHash];
        var guesser = new Intruders(site, server.port, "127.0.0.5", guessers, () =>
        {
            string guess = Guess();
            guessed.Add(guess);
            string account = guessed.Count % guessedAccounts == 0 ? owner : $"{owner}{guessed.Count % guessedAccounts}";
            return new LoginMsg(account, guess, NetworkAuthenticatorKesh.version);
        });
        Besiege(run, [guesser], run["seconds"]);
        guesser.Close();

        var owning = new Bot(run, site, owner, from: ownerAddress);
        var joining = Stopwatch.StartNew();
        using (var crew = new Crew(run, [owning], server.port)) crew.AwaitJoined();
        double joinedAfter = joining.Elapsed.TotalSeconds;
        run.Expect(guesser.answers <= 30, $"{guesser.answers} guesses were answered");
        run.Expect(joinedAfter < 2, $"the owner waited {joinedAfter:0.0} s");
        bool logged = server.log.Any(line => line.Contains(owner) && line.Contains(guesser.address));
        run.Expect(logged, "the failed logins are not in the log");
        run.Expect(!server.log.Any(line => guessed.Any(line.Contains)), "a hash is in the log");
        return new
        {
            guesser.connections,
            guesses = guesser.logins,
            guesser.answers,
            guesser.told,
            ownerJoinedAfterSeconds = Rounded(joinedAfter),
            logged,
        };
    }

    // A burst, then ordinary talk.
    static object Flood(Run run, Site site, GameProcess server)
    {
        Talker flooder = new(run, site, "Flooder", "127.0.0.7"), bystander = new(run, site, "Bystander", "127.0.0.8");
        using var crew = new Crew(run, [flooder, bystander], server.port);
        crew.AwaitJoined();
        run.Wait(2);

        flooder.Then(me =>
        {
            for (int i = 0; i < flood; i++) me.chat.Send.CmdMsgLocal($"flood {i}");
        });
        run.Wait(3);
        int floodHeard = bystander.heard.Count;
        for (int i = 0; i < talk; i++)
        {
            string line = $"talk {i}";
            flooder.Then(me => me.chat.Send.CmdMsgLocal(line));
            run.Wait(talkPause);
        }
        run.Wait(2);
        int talkHeard = bystander.heard.Count - floodHeard;
        run.Expect(floodHeard <= 30, $"{floodHeard} of {flood} lines of a flood were read");
        run.Expect(talkHeard == talk, $"{talkHeard} of {talk} ordinary lines were read");
        return new { flood, floodHeard, talk, talkHeard, flooderTold = flooder.told.ToArray() };
    }

    static void Besiege(Run run, Intruders[] gangs, double seconds, Action? meanwhile = null)
    {
        var watch = Stopwatch.StartNew();
        run.Await("the siege to end", () =>
        {
            foreach (Intruders gang in gangs) gang.Step();
            meanwhile?.Invoke();
            return watch.Elapsed.TotalSeconds >= seconds;
        }, seconds + 10, () => string.Join("; ", gangs.Select(gang =>
            $"{gang.address}: {gang.open} open, {gang.connections} opened, {gang.answers} answers")));
    }

    static string Guess() => Convert.ToHexString(RandomNumberGenerator.GetBytes(20));

    /// <summary>A player who says what it is given to say, and hears what another says.</summary>
    sealed class Talker(Run run, Site site, string name, string from) : Bot(run, site, name, from: from)
    {
        Action<Player>? next;

        public ConcurrentQueue<string> heard { get; } = [];

        public ConcurrentQueue<string> told { get; } = [];

        public void Then(Action<Player> act) => next = act;

        public override void AddChatMessage(ChatMessage message)
        {
            if (message.sender == "") told.Enqueue(message.message);
            else if (message.sender != name) heard.Enqueue(message.message);
        }

        protected override void Act(Player me) => Interlocked.Exchange(ref next, null)?.Invoke(me);
    }
}
