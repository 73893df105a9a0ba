using System.Diagnostics;
using System.Security.Cryptography;
using Microsoft.Extensions.Logging.Abstractions;
using static Kesh.Load.Samples;

namespace Kesh.Load;

/// <summary>
/// One player stays in the character list and one in the world, both timing pings of their own, first in quiet, then
/// while strangers shake hands, send one ping and hang up; while guessers from networks of their own try passwords;
/// and while the one in the world logs in to his own account again and again from other addresses, as often as the
/// strangers shook hands.
/// </summary>
static class Callers
{
    const string owner = "Owner";
    const int victims = 10;
    const double pingInterval = 0.05, answerWait = 2, settleSeconds = 1;

    // A login that is turned away, or refused as already logged in, should cost the players hardly more than a caller
    // who only pings.
    const double bareBound = 1.2;

    public static object Play(Run run)
    {
        using var site = new Site(run);
        using GameProcess server = site.StartServer();
        (Samples inLobby, Samples inWorld) = (new(), new());
        Pinger[] pingers = [new(run, site, "Honest", "127.0.3.1", inLobby, stays: true), new(run, site, owner, "127.0.3.2", inWorld)];
        using var crew = new Crew(run, pingers, server.port);
        run.Await("both pingers in", () => pingers.All(pinger => pinger.world.manager.state is NetworkState.Lobby
            && pinger.stays || pinger.player is not null), 60);

        // The victims' accounts are made by their owners, before anybody guesses at them.
        var makers = new Shots(site, server.port);
        for (int i = 0; i < victims; i++) makers.Open($"127.0.6.{i + 1}", Login($"Victim{i}", Bot.password));
        run.Await("the victims' accounts", () => makers.Step() == 0, 30);

        double seconds = run["seconds"];
        int addresses = run["addresses"], rate = run["rate"];
        string ownerHash = pingers[1].world.manager.authenticator.HashPassword(Bot.password, owner);
        var ping = new NetworkWriter();
        ping.Begin(MessageId.Ping).Write(0.0);
        byte[] pingBytes = ping.bytes.ToArray();

        var (quiet, quietLobby) = Phase("quiet", null, 0, 0);
        var (bare, bareLobby) = Phase("bare handshakes",
            (shots, i) => shots.Open(OwnNetwork(4, i % addresses), pingBytes), rate * addresses, addresses);
        int guessers = run["guessers"];
        var (guesses, _) = Phase("wrong passwords",
            (shots, i) => shots.Open(OwnNetwork(20, i % guessers), Login($"Victim{i % victims}", Guess())),
            run["guesses"], guessers);

        // Last, since before the logins at one account were limited this one left the game far behind.
        var (relogins, reloginLobby) = Phase("relogins",
            (shots, i) => shots.Open(OwnNetwork(5, i % addresses), Login(owner, ownerHash)), rate * addresses,
            addresses);

        crew.ExpectNobodyDropped();
        run.Expect(reloginLobby <= bareBound * bareLobby,
            $"the lobby's round-trip p99 was {reloginLobby:0} ms under relogins, {bareLobby:0} ms under bare handshakes");
        server.Stop();
        return new { quiet, bare, guesses, relogins };

        // The figures, and the lobby's p99.
        (object, double) Phase(string name, Action<Shots, int>? open, int perSecond, int from)
        {
            var shots = new Shots(site, server.port);
            run.Wait(settleSeconds);
            inLobby.Clear();
            inWorld.Clear();
            server[Timings.tick].Clear();
            TimeSpan worked = server.processorTime;
            var watch = Stopwatch.StartNew();
            int opened = 0;
            run.Await(name, () =>
            {
                for (; perSecond > 0 && opened < watch.Elapsed.TotalSeconds * perSecond; opened++) open!(shots, opened);
                shots.Step();
                return watch.Elapsed.TotalSeconds >= seconds;
            }, seconds + 10);
            shots.CloseAll();
            object figures = new
            {
                callsPerSecond = Rounded(opened / seconds),
                addresses = perSecond > 0 ? from : 0,
                lobby = Figures(inLobby),
                world = Figures(inWorld),
                tickP99Ms = Rounded(server[Timings.tick].Percentile(99)),
                serverCores = Rounded((server.processorTime - worked).TotalSeconds / seconds),
                shots.told,
            };
            run.Say($"{name}: lobby {inLobby}; world {inWorld}");
            return (figures, inLobby.Percentile(99));
        }
    }

    static object Figures(Samples roundTrip) => new
    {
        roundTrip.count,
        p50Ms = Rounded(roundTrip.Percentile(50)),
        p99Ms = Rounded(roundTrip.Percentile(99)),
    };

    /// <summary>The i-th address of a flood, each in a /24 of its own, beginning at 127.first.0.1.</summary>
    static string OwnNetwork(int first, int i) => $"127.{first + i / 250}.{i % 250}.1";

    static byte[] Login(string account, string hash)
    {
        var writer = new NetworkWriter();
        new LoginMsg(account, hash, NetworkAuthenticatorKesh.version).Write(writer.Begin(LoginMsg.id));
        return writer.bytes.ToArray();
    }

    static string Guess() => Convert.ToHexString(RandomNumberGenerator.GetBytes(20));

    /// <summary>Connections that each send one message once open, and hang up at its first answer.</summary>
    sealed class Shots(Site site, int port)
    {
        readonly Dictionary<string, TlsTransport> transports = [];
        readonly List<(ILink link, byte[] message, Stopwatch age)> open = [];
        readonly HashSet<ILink> sent = [];

        public Dictionary<string, int> told { get; } = [];

        public void Open(string from, byte[] message)
        {
            if (!transports.TryGetValue(from, out TlsTransport? transport))
                transports[from] = transport = new TlsTransport(new TlsSettings(site.dataFolder, "", 0, from),
                    NullLogger.Instance);
            open.Add((transport.Connect(new ServerAddress("127.0.0.1", port)), message, Stopwatch.StartNew()));
        }

        /// <returns>How many are still open.</returns>
        public int Step()
        {
            foreach (var (link, message, age) in open.ToArray())
            {
                if (link.state == LinkState.Open && sent.Add(link))
                {
                    link.Send(message);
                    link.Flush();
                }
                bool answered = false;
                while (link.TryReceive(out ReadOnlyMemory<byte> answer))
                {
                    string text = Intruders.Answer(answer.Span) ?? "answered";
                    (told[text], answered) = (told.GetValueOrDefault(text) + 1, true);
                }
                if (answered || link.state == LinkState.Closed || age.Elapsed.TotalSeconds > answerWait) Drop(link);
            }
            return open.Count;
        }

        public void CloseAll()
        {
            foreach (var (link, _, _) in open.ToArray()) Drop(link);
        }

        void Drop(ILink link)
        {
            link.Close();
            sent.Remove(link);
            open.RemoveAll(entry => entry.link == link);
        }
    }

    /// <summary>A player who times pings of its own, in the character list or in the world.</summary>
    sealed class Pinger : Bot
    {
        static readonly Stopwatch sinceStart = Stopwatch.StartNew();
        readonly NetworkWriter ping = new();
        readonly Samples roundTripMs;
        double nextPing;

        public Pinger(Run run, Site site, string name, string from, Samples roundTripMs, bool stays = false)
            : base(run, site, name, from: from)
        {
            (this.roundTripMs, this.stays) = (roundTripMs, stays);
            world.client.handlers.On<Pong>((_, pong) => Note(pong.sentAt), beforeLogin: true);
        }

        public bool stays { get; }

        readonly record struct Pong(double sentAt) : IMessage<Pong>
        {
            public static byte id => (byte)MessageId.Pong;

            public static Pong Read(NetworkReader reader)
            {
                double sentAt = reader.ReadDouble();
                reader.ReadDouble(); // the server's time, which a timer of its own has no use for
                return new(sentAt);
            }

            public void Write(NetworkWriter writer) => throw new NotSupportedException();
        }

        public override bool IsListening => true;

        public override void Tick(double seconds)
        {
            double now = sinceStart.Elapsed.TotalSeconds;
            if (now >= nextPing && world.manager.state is NetworkState.Lobby or NetworkState.World)
            {
                nextPing = now + pingInterval;
                // Below zero, where the game's own pings never are.
                ping.Begin(MessageId.Ping).Write(-1 - now);
                world.client.connection?.Send(ping);
            }
            base.Tick(seconds);
        }

        protected override void Enter(NetworkManagerKesh manager)
        {
            if (!stays) base.Enter(manager);
        }

        void Note(double sentAt)
        {
            if (sentAt < 0) roundTripMs.Add((sinceStart.Elapsed.TotalSeconds + 1 + sentAt) * 1000);
        }
    }
}
