using System.Diagnostics;
using System.Security.Cryptography;
using Microsoft.Extensions.Logging.Abstractions;
using static Kesh.Load.Samples;

namespace Kesh.Load;

/// <summary>
/// Attackers on thousands of loopback addresses guess once each and go on, make an account each, and wait in the
/// character list, while honest players come from other addresses.
/// </summary>
static class Swarm
{
    const int wave = 400, newcomers = 20, places = 40, squatters = 4, accountsEach = 10;
    const double guessesPerSecond = 10, listTimeout = 20, quietEnough = 3;
    const string owner = "Owner", ownerAddress = "127.9.0.6";

    public static object Play(Run run)
    {
        object guessing, accounts;
        using (var site = new Site(run))
        {
            using (World world = site.OpenDatabase())
            {
                NetworkAuthenticatorKesh logins = world.manager.authenticator;
                world.database.WhenWritten(() =>
                {
                    world.database.TryLogin(owner, logins.HashPassword(Bot.password, owner), ownerAddress);
                    world.database.TryLogin("Honest", logins.HashPassword(Bot.password, "Honest"), "127.9.0.7");
                });
            }
            using GameProcess server = site.StartServer();
            guessing = Guess(run, site, server);
            accounts = MakeAccounts(run, site, server);
            server.Stop();
        }
        object squatting = Squat(run);
        return new { guessing, accounts, squatting };
    }

    // Each address of the flood guesses once at the owner, then fresh ones go on while the honest come.
    static object Guess(Run run, Site site, GameProcess server)
    {
        var swarm = new OneShots(site, server.port);
        int addresses = run["addresses"];
        swarm.Flood(run, "127.1", addresses, _ => Login(owner));
        run.Say($"{addresses} addresses guessed once: {Told(swarm)}");

        var guessedOn = new OneShots(site, server.port);
        int next = addresses;
        var watch = Stopwatch.StartNew();
        void GoOn()
        {
            while (guessedOn.opened < watch.Elapsed.TotalSeconds * guessesPerSecond)
                guessedOn.Open(Address("127.1", next++), Login(owner));
            guessedOn.Step();
        }
        run.Await("the guesses to go on", () =>
        {
            GoOn();
            return watch.Elapsed.TotalSeconds >= 5;
        }, 15);

        Bot[] honest =
        [
            new(run, site, owner, from: ownerAddress), new(run, site, "Honest", from: "127.9.0.8"),
            new(run, site, "Newcomer", from: "127.9.0.9"),
        ];
        double[] joinedAfter = Join(run, honest, server.port, 30, GoOn);
        guessedOn.CloseAll();
        return new
        {
            addresses,
            firstGuesses = swarm.told,
            guessesAfter = guessedOn.opened,
            guessesAfterAnswered = guessedOn.told.GetValueOrDefault("invalid account"),
            joinedAfterSeconds = honest.Zip(joinedAfter).ToDictionary(pair => pair.First.name,
                pair => double.IsNaN(pair.Second) ? (object)(pair.First.complaint ?? "not in") : Rounded(pair.Second)),
        };
    }

    // Each address of the flood makes an account; then newcomers come from addresses of their own elsewhere.
    static object MakeAccounts(Run run, Site site, GameProcess server)
    {
        int before = Accounts(site);
        var swarm = new OneShots(site, server.port);
        swarm.Flood(run, "127.3", run["addresses"], i => Login($"Made{i}"));
        int made = Accounts(site) - before;
        run.Say($"the flood made {made} accounts: {Told(swarm)}");

        Bot[] coming = [.. Enumerable.Range(0, newcomers).Select(i => new Bot(run, site, $"Came{i}", from: $"127.9.1.{i + 1}"))];
        double[] joinedAfter = Join(run, coming, server.port, 30);
        int admitted = joinedAfter.Count(after => !double.IsNaN(after));
        run.Expect(admitted == newcomers, $"{admitted} of {newcomers} newcomers elsewhere got in");
        return new
        {
            made,
            told = swarm.told,
            newcomersAdmitted = admitted,
            newcomersTold = coming.Where(bot => bot.complaint is not null).GroupBy(bot => bot.complaint!)
                .ToDictionary(group => group.Key, group => group.Count()),
        };
    }

    // A few addresses, each of a network of its own, log in with all the accounts that they may make and stay in the
    // character list, as many as there are places. A player still gets in at once, in the place of an idler.
    static object Squat(Run run)
    {
        using var site = new Site(run, $"maxConnections: {places}", $"characterListTimeout: {listTimeout}");
        using GameProcess server = site.StartServer();
        Idler[][] gangs =
        [
            .. Enumerable.Range(0, squatters).Select(gang => Enumerable.Range(0, accountsEach)
                .Select(i => new Idler(run, site, $"Idle{gang}x{i}", $"127.{50 + gang}.0.1")).ToArray()),
        ];
        Crew[] crews = [.. gangs.Select(gang => new Crew(run, gang, server.port))];
        int Idling() => gangs.Sum(gang => gang.Count(idler => idler.world.manager.state == NetworkState.Lobby));
        run.Await("the idlers to take the server's places",
            () => gangs.Sum(gang => gang.Count(idler => idler.world.manager.state == NetworkState.Lobby
                || idler.IsDropped)) >= places, 30);
        int idlingBefore = Idling();
        double joinedAfter = Join(run, [new Bot(run, site, "Player", from: "127.9.2.1")], server.port, 20)[0];
        run.Wait(listTimeout + 5);
        int idling = Idling();
        foreach (Crew crew in crews) crew.Dispose();
        run.Expect(!double.IsNaN(joinedAfter), "a player found the server full of idlers");
        run.Expect(idling == 0, $"{idling} idlers were still in the character list after its time");
        server.Stop();
        return new
        {
            places,
            idlingBefore,
            idlingAfterTimeout = idling,
            playerJoinedAfterSeconds = Rounded(joinedAfter),
        };
    }

    /// <returns>For each bot, the seconds until it was in the world, or NaN.</returns>
    static double[] Join(Run run, Bot[] bots, int port, double seconds, Action? meanwhile = null)
    {
        double[] joinedAfter = [.. bots.Select(_ => double.NaN)];
        var watch = Stopwatch.StartNew();
        using var crew = new Crew(run, bots, port);
        run.Await("the honest to join or be refused", () =>
        {
            meanwhile?.Invoke();
            for (int i = 0; i < bots.Length; i++)
                if (bots[i].player is not null && double.IsNaN(joinedAfter[i]))
                    joinedAfter[i] = watch.Elapsed.TotalSeconds;
            return watch.Elapsed.TotalSeconds >= seconds || crew.playing + crew.dropped == bots.Length;
        }, seconds + 10);
        return joinedAfter;
    }

    static int Accounts(Site site) => site.Count("SELECT count(*) FROM accounts");

    static string Told(OneShots shots) => string.Join(", ", shots.told.Select(pair => $"{pair.Key}: {pair.Value}"));

    static LoginMsg Login(string account) =>
        new(account, Convert.ToHexString(RandomNumberGenerator.GetBytes(20)), NetworkAuthenticatorKesh.version);

    /// <summary>The i-th address of a /16 of loopback, skipping those that end in 0.</summary>
    static string Address(string network, int i) => $"{network}.{i / 255}.{i % 255 + 1}";

    /// <summary>A player who logs in and stays in the character list, as the client keeps pinging.</summary>
    sealed class Idler(Run run, Site site, string name, string from) : Bot(run, site, name, from: from)
    {
        protected override void Enter(NetworkManagerKesh manager) { }
    }

    /// <summary>Connections that each come from an address of their own, log in once and hang up once answered.</summary>
    sealed class OneShots(Site site, int port)
    {
        readonly List<(ILink link, LoginMsg login)> waiting = [];
        readonly HashSet<ILink> sent = [];
        readonly NetworkWriter writer = new();

        public int opened { get; private set; }

        public Dictionary<string, int> told { get; } = [];

        public void Open(string from, LoginMsg login)
        {
            var transport = new TlsTransport(new TlsSettings(site.dataFolder, "", 0, from), NullLogger.Instance);
            waiting.Add((transport.Connect(new ServerAddress("127.0.0.1", port)), login));
            opened++;
        }

        /// <summary>
        /// Waves of addresses, each answered, or given up once answers stop coming, before the next. Those that the gate
        /// holds back would otherwise keep the places that the next wave needs.
        /// </summary>
        public void Flood(Run run, string network, int count, Func<int, LoginMsg> login)
        {
            for (int first = 0; first < count; first += wave)
            {
                for (int i = first; i < Math.Min(first + wave, count); i++) Open(Address(network, i), login(i));
                var quiet = Stopwatch.StartNew();
                run.Await("a wave to be answered", () =>
                {
                    (int answered, int open) = (waiting.Count, sent.Count);
                    Step();
                    if (waiting.Count != answered || sent.Count != open) quiet.Restart();
                    return waiting.Count == 0 || quiet.Elapsed.TotalSeconds > quietEnough;
                }, 120);
                CloseAll();
            }
        }

        public void Step()
        {
            foreach (var (link, login) in waiting.ToArray())
            {
                if (link.state == LinkState.Open && sent.Add(link))
                {
                    login.Write(writer.Begin(LoginMsg.id));
                    link.Send(writer.bytes);
                    link.Flush();
                }
                bool answered = false;
                while (link.TryReceive(out ReadOnlyMemory<byte> message))
                    if (Intruders.Answer(message.Span) is { } answer)
                        (told[answer], answered) = (told.GetValueOrDefault(answer) + 1, true);
                if (answered || link.state == LinkState.Closed) Drop(link);
            }
        }

        public void CloseAll()
        {
            foreach (var (link, _) in waiting)
            {
                link.Close();
                sent.Remove(link);
            }
            waiting.Clear();
        }

        void Drop(ILink link)
        {
            link.Close();
            sent.Remove(link);
            waiting.RemoveAll(entry => entry.link == link);
        }
    }
}
