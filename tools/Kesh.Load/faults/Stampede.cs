using System.Diagnostics;
using System.Net;
using System.Net.Security;
using System.Net.Sockets;
using System.Security.Authentication;
using static Kesh.Load.Samples;

namespace Kesh.Load;

/// <summary>
/// Floods of bare connections at the listener, from loopback addresses of their own: some that hold their place and
/// never finish the handshake, and one address that connects and resets as fast as it can.
/// </summary>
static partial class Stampede
{
    const int heldPerAddress = 160, handshakesAtMost = 1000;
    const double fillSeconds = 3, handshakePause = 0.2, quietSeconds = 1;
    const string newcomerAddress = "127.0.0.4", resetterAddress = "127.0.0.9";

    /// <summary>The first bytes of a TLS hello that promises far more, so that the server waits for the rest.</summary>
    static readonly byte[] halfHello = [0x16, 0x03, 0x01, 0x02, 0x00, 0x01, 0x00, 0x01, 0xFC, 0x03, 0x03];

    static IPEndPoint Server(GameProcess server) => new(IPAddress.Loopback, server.port);

    /// <summary>Players in the world who time their pings, once all of them have joined.</summary>
    static Crew PingersJoined(Run run, Site site, GameProcess server, Samples roundTripMs)
    {
        Pinger[] pingers = [.. Enumerable.Range(0, run["players"]).Select(i => new Pinger(run, site, i, roundTripMs))];
        var crew = new Crew(run, pingers, server.port);
        try
        {
            crew.AwaitJoined();
            return crew;
        }
        catch
        {
            crew.Dispose();
            throw;
        }
    }

    /// <summary>
    /// Many addresses hold silent and half-open connections while a newcomer shakes hands again. With a lag (in ms),
    /// each of the newcomer's sends waits that long, as a remote player's would, and the limit on its handshake's time
    /// grows by two of them.
    /// </summary>
    public static object Held(Run run)
    {
        using var site = new Site(run);
        using GameProcess server = site.StartServer();
        var holders = Enumerable.Range(0, run["addresses"])
            .Select(i => new Holder(Server(server), $"127.0.1.{i + 1}", heldPerAddress)).ToArray();
        double seconds = run["seconds"];
        int lag = run["lag"];
        var siege = Stopwatch.StartNew();
        var handshakeMs = new Samples();
        int failed = 0, linesBefore = server.log.Count;
        run.Await("the places to fill", () =>
        {
            Array.ForEach(holders, holder => holder.Step());
            return siege.Elapsed.TotalSeconds >= fillSeconds;
        }, fillSeconds + 10);

        // The newcomer has a thread of its own, so that stepping thousands of sockets does not add to its times.
        var transport = new TlsTransport(new TlsSettings(site.dataFolder, "", 0, newcomerAddress), run);
        string? lastFault = null;
        var newcomer = new Thread(() =>
        {
            for (int tries = 0; tries < handshakesAtMost && siege.Elapsed.TotalSeconds < fillSeconds + seconds; tries++)
            {
                var watch = Stopwatch.StartNew();
                string? fault = lag > 0 ? LaggingHandshake(Server(server), lag) : Handshake(transport, server.port);
                if (fault is null) handshakeMs.Add(watch.Elapsed.TotalMilliseconds);
                else (failed, lastFault) = (failed + 1, fault);
                Thread.Sleep(TimeSpan.FromSeconds(handshakePause));
            }
        });
        newcomer.Start();
        run.Await("the newcomer's handshakes", () =>
        {
            Array.ForEach(holders, holder => holder.Step());
            return !newcomer.IsAlive;
        }, seconds + 40);
        int held = holders.Sum(holder => holder.open), opened = holders.Sum(holder => holder.opened);
        Array.ForEach(holders, holder => holder.Dispose());
        int linesAdded = server.log.Count - linesBefore;
        bool logged = server.log.Any(line => line.Contains("handshake"));
        run.Say($"handshake ms: {handshakeMs}; {failed} failed: {lastFault}");

        run.Expect(failed == 0, $"{failed} handshakes failed: {lastFault}");
        double longestMs = handshakeMs.Percentile(100);
        run.Expect(longestMs < 1000 + 2 * lag, $"a handshake took {longestMs:0} ms");
        run.Expect(logged, "running out of places for handshakes is not in the log");
        run.Expect(linesAdded < 300, $"the log grew by {linesAdded} lines");
        server.Stop();
        return new
        {
            addresses = holders.Length,
            heldAtEnd = held,
            opened,
            handshakes = handshakeMs.count,
            failed,
            handshakeP50Ms = Rounded(handshakeMs.Percentile(50)),
            handshakeP99Ms = Rounded(handshakeMs.Percentile(99)),
            handshakeMostMs = Rounded(handshakeMs.Percentile(100)),
            logged,
            linesAdded,
        };
    }

    /// <returns>Why the handshake failed, or null.</returns>
    static string? Handshake(TlsTransport transport, int port)
    {
        var watch = Stopwatch.StartNew();
        ILink link = transport.Connect(new ServerAddress("127.0.0.1", port));
        while (link.state == LinkState.Connecting && watch.Elapsed.TotalSeconds < 30) Thread.Sleep(1);
        string? fault = link.state == LinkState.Open ? null : link.fault;
        link.Close();
        return fault;
    }

    /// <inheritdoc cref="Handshake"/>
    static string? LaggingHandshake(IPEndPoint server, int lag)
    {
        using var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        try
        {
            socket.Bind(new IPEndPoint(IPAddress.Parse(newcomerAddress), 0));
            socket.Connect(server);
            // The certificate is not what is measured here.
            socket.ReceiveTimeout = 30_000;
            using var tls = new SslStream(new Lagging(new NetworkStream(socket), lag));
            tls.AuthenticateAsClient(new SslClientAuthenticationOptions
            {
                TargetHost = "kesh",
                RemoteCertificateValidationCallback = (_, _, _, _) => true,
            });
            return null;
        }
        catch (Exception error) when (error is IOException or SocketException or AuthenticationException)
        {
            return error.Message;
        }
    }

    /// <summary>A stream whose every send waits a while first.</summary>
    sealed class Lagging(Stream inner, int lag) : Stream
    {
        public override bool CanRead => true;
        public override bool CanSeek => false;
        public override bool CanWrite => true;
        public override long Length => throw new NotSupportedException();
        public override long Position
        {
            get => throw new NotSupportedException();
            set => throw new NotSupportedException();
        }

        public override int Read(byte[] buffer, int offset, int count) => inner.Read(buffer, offset, count);

        public override void Write(byte[] buffer, int offset, int count)
        {
            Thread.Sleep(lag);
            inner.Write(buffer, offset, count);
        }

        public override void Flush() => inner.Flush();
        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
        public override void SetLength(long value) => throw new NotSupportedException();

        protected override void Dispose(bool disposing)
        {
            if (disposing) inner.Dispose();
            base.Dispose(disposing);
        }
    }

    /// <summary>Players in the world time their pings, first in quiet and then while one address resets.</summary>
    public static object Resets(Run run)
    {
        using var site = new Site(run);
        using GameProcess server = site.StartServer();
        var roundTripMs = new Samples();
        using Crew crew = PingersJoined(run, site, server, roundTripMs);
        run.Wait(quietSeconds);
        double seconds = run["seconds"];

        roundTripMs.Clear();
        run.Wait(seconds);
        object quiet = Figures(roundTripMs);
        double quietP99 = roundTripMs.Percentile(99);

        roundTripMs.Clear();
        (TimeSpan worked, int linesBefore) = (server.processorTime, server.log.Count);
        var resetter = new Resetter(Server(server), resetterAddress, run["rate"], seconds);
        Thread[] threads = [.. Enumerable.Range(0, resetter.threads).Select(_ => new Thread(resetter.Flood))];
        Array.ForEach(threads, thread => thread.Start());
        Array.ForEach(threads, thread => thread.Join());
        double serverCores = (server.processorTime - worked).TotalSeconds / seconds;
        int linesAdded = server.log.Count - linesBefore;
        double floodedP99 = roundTripMs.Percentile(99);
        run.Say($"round trip ms during {resetter.connections / seconds:0} resets a second: {roundTripMs}");

        crew.ExpectNobodyDropped();
        run.Expect(roundTripMs.count > 0, "no pings were answered");
        run.Expect(floodedP99 <= 2 * quietP99, $"the round trip's p99 went from {quietP99:0} ms to {floodedP99:0} ms");
        run.Expect(linesAdded < 300, $"the log grew by {linesAdded} lines");
        server.Stop();
        return new
        {
            players = run["players"],
            resetsPerSecond = Rounded(resetter.connections / seconds),
            refused = resetter.refused,
            quiet,
            flooded = Figures(roundTripMs),
            serverCores = Rounded(serverCores),
            linesAdded,
        };
    }

    static object Figures(Samples roundTrip) => new
    {
        count = roundTrip.count,
        p50Ms = Rounded(roundTrip.Percentile(50)),
        p99Ms = Rounded(roundTrip.Percentile(99)),
        mostMs = Rounded(roundTrip.Percentile(100)),
    };

    /// <summary>Connections from one address that keep their places, silent or halfway through a hello.</summary>
    sealed class Holder(IPEndPoint server, string from, int count) : IDisposable
    {
        readonly Socket?[] sockets = new Socket?[count];
        readonly bool[] connecting = new bool[count];

        public int opened { get; private set; }

        public int open => sockets.Count(socket => socket is not null);

        /// <summary>
        /// Opens again what the server has closed. The sockets do not block and are only polled, so that the thread
        /// pool is left to the newcomer whose handshakes are timed.
        /// </summary>
        public void Step()
        {
            for (int i = 0; i < sockets.Length; i++)
            {
                try
                {
                    if (sockets[i] is not { } socket) Open(i);
                    else if (connecting[i]) Connected(i, socket);
                    else if (socket.Poll(0, SelectMode.SelectRead) && socket.Available == 0) Drop(i);
                }
                catch (SocketException)
                {
                    Drop(i);
                }
            }
        }

        public void Dispose()
        {
            for (int i = 0; i < sockets.Length; i++) Drop(i);
        }

        void Open(int i)
        {
            Socket socket = sockets[i] = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
            (socket.Blocking, connecting[i]) = (false, true);
            socket.Bind(new IPEndPoint(IPAddress.Parse(from), 0));
            opened++;
            try
            {
                socket.Connect(server);
            }
            catch (SocketException error) when (error.SocketErrorCode is SocketError.WouldBlock or SocketError.InProgress)
            {
                // It goes on in the system.
            }
        }

        void Connected(int i, Socket socket)
        {
            if (socket.Poll(0, SelectMode.SelectError)) Drop(i);
            else if (socket.Poll(0, SelectMode.SelectWrite))
            {
                connecting[i] = false;
                if (i % 2 == 1) socket.Send(halfHello);
            }
        }

        void Drop(int i)
        {
            sockets[i]?.Dispose();
            sockets[i] = null;
        }
    }

    /// <summary>Plain connections from one address, each reset as soon as it is made, up to a given rate.</summary>
    sealed class Resetter(IPEndPoint server, string from, int rate, double seconds)
    {
        readonly Stopwatch watch = Stopwatch.StartNew();
        int made, failures;

        public readonly int threads = 8;

        public int connections => made;

        public int refused => failures;

        public void Flood()
        {
            var linger = new LingerOption(true, 0);
            int most = (int)(rate * seconds);
            while (watch.Elapsed.TotalSeconds < seconds && Volatile.Read(ref made) < most)
            {
                if (made > rate * watch.Elapsed.TotalSeconds)
                {
                    Thread.Sleep(1);
                    continue;
                }
                using var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
                try
                {
                    socket.Bind(new IPEndPoint(IPAddress.Parse(from), 0));
                    socket.Connect(server);
                    socket.LingerState = linger;
                    Interlocked.Increment(ref made);
                }
                catch (SocketException)
                {
                    Interlocked.Increment(ref failures);
                }
            }
        }
    }

    /// <summary>A player who times pings of its own, which the game's clock cannot be mistaken for.</summary>
    sealed class Pinger : Bot
    {
        const double pingInterval = 0.05;
        static readonly Stopwatch sinceStart = Stopwatch.StartNew();

        readonly NetworkWriter ping = new();
        readonly Samples roundTripMs;
        double nextPing;

        public Pinger(Run run, Site site, int index, Samples roundTripMs)
            : base(run, site, $"Pinger{index}", from: $"127.0.2.{index + 1}")
        {
            this.roundTripMs = roundTripMs;
            world.client.handlers.On<Pong>((_, pong) => Note(pong), beforeLogin: true);
        }

        public override bool IsListening => true;

        readonly record struct Pong(double sentAt, double serverTime) : IMessage<Pong>
        {
            public static byte id => (byte)MessageId.Pong;

            public static Pong Read(NetworkReader reader) => new(reader.ReadDouble(), reader.ReadDouble());

            public void Write(NetworkWriter writer) => throw new NotSupportedException();
        }

        protected override void Act(Player me)
        {
            double now = sinceStart.Elapsed.TotalSeconds;
            if (now < nextPing) return;
            nextPing = now + pingInterval;
            // Below zero, where the game's own pings never are.
            ping.Begin(MessageId.Ping).Write(-1 - now);
            world.client.connection?.Send(ping);
        }

        void Note(Pong pong)
        {
            if (pong.sentAt >= 0) return;
            roundTripMs.Add((sinceStart.Elapsed.TotalSeconds + 1 + pong.sentAt) * 1000);
        }
    }
}
