using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Threading.Channels;
using static Kesh.Load.Samples;

namespace Kesh.Load;

static partial class Stampede
{
    const string distantAddress = "127.0.0.5";

    /// <summary>
    /// Players in the world time their pings, and newcomers far away join one after another, while a flood opens
    /// connections from a fresh address each time, spread over so many /16s of loopback: first against a port nobody
    /// listens on, for a figure to compare with, then against the server. How says what the flood does with each
    /// connection: 1 resets it at once, 2 holds it silent, 3 stops it half way through the hello.
    /// </summary>
    public static object Fresh(Run run)
    {
        using var site = new Site(run);
        using GameProcess server = site.StartServer();
        var roundTripMs = new Samples();
        using Crew crew = PingersJoined(run, site, server, roundTripMs);
        using var distance = new Distance(Server(server), distantAddress, run["lag"]);
        run.Wait(quietSeconds);

        object control = Phase(NobodyListens(), "a port that nobody listens on", "Early", out double controlP99, out _);
        (TimeSpan worked, int linesBefore) = (server.processorTime, server.log.Count);
        object flooded = Phase(Server(server), "the server", "Late", out double floodedP99, out int newcomersIn);
        double serverCores = (server.processorTime - worked).TotalSeconds / run["seconds"];
        int linesAdded = server.log.Count - linesBefore;

        crew.ExpectNobodyDropped();
        run.Expect(newcomersIn == run["newcomers"], $"{newcomersIn} of {run["newcomers"]} distant newcomers got in");
        run.Expect(floodedP99 <= 1.5 * controlP99,
            $"the round trip's p99 went from {controlP99:0} ms to {floodedP99:0} ms");
        run.Expect(linesAdded < 300, $"the log grew by {linesAdded} lines");
        server.Stop();
        return new
        {
            players = run["players"],
            control,
            flooded,
            p99Ratio = Rounded(floodedP99 / controlP99),
            serverCores = Rounded(serverCores),
            linesAdded,
        };

        object Phase(IPEndPoint target, string aimedAt, string newcomer, out double p99, out int joined)
        {
            roundTripMs.Clear();
            var flood = new Flood(target, run["rate"], run["networks"], run["how"]);
            Thread[] threads = [.. Enumerable.Range(0, Flood.threads).Select(_ => new Thread(flood.Run))];
            Array.ForEach(threads, thread => thread.Start());
            var watch = Stopwatch.StartNew();
            var joinSeconds = new Samples();
            for (int i = 0; i < run["newcomers"]; i++)
                if (JoinFromAfar(run, site, distance.port, $"{newcomer}{i}") is { } seconds)
                    joinSeconds.Add(seconds);
            run.Wait(Math.Max(0, run["seconds"] - watch.Elapsed.TotalSeconds));
            flood.Stop();
            Array.ForEach(threads, thread => thread.Join());
            (p99, joined) = (roundTripMs.Percentile(99), joinSeconds.count);
            run.Say($"at {flood.opened / watch.Elapsed.TotalSeconds:0} connections a second at {aimedAt}: round trip " +
                $"ms {roundTripMs}; {joined} newcomers joined, in s {joinSeconds}");
            return new
            {
                perSecond = Rounded(flood.opened / watch.Elapsed.TotalSeconds),
                failedToOpen = flood.failed,
                roundTrip = Figures(roundTripMs),
                newcomersIn = joined,
                joinMostSeconds = Rounded(joinSeconds.Percentile(100)),
            };
        }
    }

    /// <returns>Seconds until the newcomer was in the world, or null if it was not within a while.</returns>
    static double? JoinFromAfar(Run run, Site site, int port, string name)
    {
        const double patience = 30;
        var bot = new Bot(run, site, name);
        var watch = Stopwatch.StartNew();
        using var crew = new Crew(run, [bot], port);
        run.Await($"{name} to join or be turned away",
            () => bot.player is not null || bot.IsDropped || watch.Elapsed.TotalSeconds > patience, patience + 10);
        return bot.player is not null ? watch.Elapsed.TotalSeconds : null;
    }

    /// <summary>A port on loopback that was free a moment ago, so that connections to it are refused at once.</summary>
    static IPEndPoint NobodyListens()
    {
        using var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        socket.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        return (IPEndPoint)socket.LocalEndPoint!;
    }

    /// <summary>
    /// Connections each from an address that has not connected before, at a given rate. Those that are held are kept
    /// open until many more have been made, as an attacker with file handles to spare would.
    /// </summary>
    sealed class Flood(IPEndPoint target, int rate, int networks, int how)
    {
        public const int threads = 8;
        const int heldPerThread = 1024;

        readonly Stopwatch watch = Stopwatch.StartNew();
        volatile bool stopped;
        int made, failures, next;

        public int opened => made;

        public int failed => failures;

        public void Stop() => stopped = true;

        public void Run()
        {
            var held = new Socket?[heldPerThread];
            var linger = new LingerOption(true, 0);
            for (int slot = 0; !stopped; slot = (slot + 1) % held.Length)
            {
                if (made > rate * watch.Elapsed.TotalSeconds)
                {
                    Thread.Sleep(1);
                    continue;
                }
                int i = Interlocked.Increment(ref next);
                held[slot]?.Dispose();
                var socket = held[slot] = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
                try
                {
                    // A network of its own for each of so many, and in it an address that has not been seen.
                    int inNetwork = i / networks;
                    socket.Bind(new IPEndPoint(
                        IPAddress.Parse($"127.{20 + i % networks}.{inNetwork / 254 % 256}.{inNetwork % 254 + 1}"), 0));
                    socket.Connect(target);
                    Interlocked.Increment(ref made);
                    if (how == 1)
                    {
                        socket.LingerState = linger;
                        socket.Dispose();
                        held[slot] = null;
                    }
                    else if (how == 3) socket.Send(halfHello);
                }
                catch (SocketException)
                {
                    // Refused, as at a port nobody listens on, which is what the control run counts.
                    Interlocked.Increment(ref made);
                    Interlocked.Increment(ref failures);
                    socket.Dispose();
                    held[slot] = null;
                }
            }
            foreach (Socket? socket in held) socket?.Dispose();
        }
    }

    /// <summary>
    /// Carries a client's connections to the server with a delay each way, as from a player far away. The server sees
    /// them come from one address.
    /// </summary>
    sealed class Distance : IDisposable
    {
        readonly Socket listening = new(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        readonly CancellationTokenSource stopped = new();
        readonly IPEndPoint server;
        readonly string from;
        readonly TimeSpan lag;

        public Distance(IPEndPoint server, string from, int lagMs)
        {
            (this.server, this.from, lag) = (server, from, TimeSpan.FromMilliseconds(lagMs));
            listening.Bind(new IPEndPoint(IPAddress.Loopback, 0));
            listening.Listen();
            _ = Task.Run(AcceptAll);
        }

        public int port => ((IPEndPoint)listening.LocalEndPoint!).Port;

        public void Dispose()
        {
            stopped.Cancel();
            listening.Dispose();
        }

        async Task AcceptAll()
        {
            while (!stopped.IsCancellationRequested)
            {
                try
                {
                    Socket near = await listening.AcceptAsync(stopped.Token);
                    var far = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp)
                    {
                        NoDelay = true,
                    };
                    far.Bind(new IPEndPoint(IPAddress.Parse(from), 0));
                    await far.ConnectAsync(server, stopped.Token);
                    near.NoDelay = true;
                    _ = Carry(near, far);
                    _ = Carry(far, near);
                }
                catch (Exception error) when (error is SocketException or OperationCanceledException
                    or ObjectDisposedException)
                {
                    // Stopping, or the server turned it away; the client hears of it as a closed connection.
                }
            }
        }

        async Task Carry(Socket from, Socket to)
        {
            var underWay = Channel.CreateUnbounded<(byte[] bytes, long due)>();
            Task delivering = Deliver(underWay.Reader, to);
            try
            {
                var buffer = new byte[16 << 10];
                int count;
                while ((count = await from.ReceiveAsync(buffer, stopped.Token)) > 0)
                    underWay.Writer.TryWrite((buffer[..count], Stopwatch.GetTimestamp() + (long)(lag.TotalSeconds
                        * Stopwatch.Frequency)));
            }
            catch (Exception error) when (error is SocketException or OperationCanceledException
                or ObjectDisposedException)
            {
                // Either end has gone.
            }
            underWay.Writer.TryComplete();
            await delivering;
            from.Dispose();
            to.Dispose();
        }

        async Task Deliver(ChannelReader<(byte[] bytes, long due)> underWay, Socket to)
        {
            try
            {
                await foreach (var (bytes, due) in underWay.ReadAllAsync(stopped.Token))
                {
                    TimeSpan wait = Stopwatch.GetElapsedTime(Stopwatch.GetTimestamp(), due);
                    if (wait > TimeSpan.Zero) await Task.Delay(wait, stopped.Token);
                    await to.SendAsync(bytes, stopped.Token);
                }
            }
            catch (Exception error) when (error is SocketException or OperationCanceledException
                or ObjectDisposedException)
            {
                // Either end has gone.
            }
        }
    }
}
