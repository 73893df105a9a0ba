using System.Net;
using System.Net.Sockets;
using Microsoft.Extensions.Logging.Abstractions;

namespace Kesh.Tests;

[Collection(nameof(RealSockets))]
public sealed class TlsTests : IDisposable
{
    readonly Wire wire = new(tls: true);
    readonly TestLog log = new();

    public void Dispose() => wire.Dispose();

    [Fact]
    public void A_port_takes_one_server_at_a_time_and_is_free_again_at_once()
    {
        // The server hangs up first, which in TCP leaves the old connection lingering on the
        // server's side of the port. Listening again below must work in spite of that.
        wire.Connect().server.Close();
        Assert.Contains("already in use", Assert.Throws<IOException>(wire.Tls(wire.port).Listen).Message);
        wire.listener.Dispose();
        // The check is that this does not throw.
        wire.Tls(wire.port).Listen().Dispose();
    }

    [Fact]
    public void Callers_that_are_silent_or_talk_nonsense_keep_nobody_out()
    {
        using TcpClient silent = new("127.0.0.1", wire.port), babbling = new("127.0.0.1", wire.port);
        babbling.GetStream().Write("GET / HTTP/1.1\r\n\r\n"u8);
        // Connect returns once an honest link is open at both ends, with the other two callers
        // still connected. The Accept after it shows that neither of them was passed on as a link.
        wire.Connect().client.Close();
        Assert.Null(wire.listener.Accept());
    }

    [Fact]
    public void A_host_that_holds_handshakes_open_pushes_out_its_own_oldest_and_past_its_rate_is_closed_at_once()
    {
        var transport = new TlsTransport(new TlsSettings(wire.folder, "", 0, handshakesPerHost: 2), log);
        using IListener listener = transport.Listen();
        // They connect one after another, since the expected answers below go by position.
        Socket[] silent = [.. Enumerable.Range(0, 8).Select(_ => Silent("127.0.0.2", transport.port))];
        // A server has nothing to say to a TLS client that has not spoken, so a socket that is
        // readable here has been hung up on.
        bool[] HungUpOn() => [.. silent.Select(socket => socket.Poll(0, SelectMode.SelectRead))];
        List<string> refusals = [];
        Wire.Until(() =>
        {
            while (listener.TryTakeRefusal(out string host, out string reason)) refusals.Add($"{host}, {reason}");
            // A pushed-out handshake is refused first and hung up on once its own task sees that.
            return refusals.Count >= 6 && HungUpOn().Count(hungUp => hungUp) >= 6;
        });

        // Twice the share at once: the third and fourth push out the first and second, and the rest are too fast.
        Assert.Equal([true, true, false, false, true, true, true, true], HungUpOn());
        Assert.Equal([.. Enumerable.Repeat($"127.0.0.2, {HandshakeShares.tooMany}", 2),
            .. Enumerable.Repeat($"127.0.0.2, {HandshakeShares.tooFast}", 4)], refusals);
        ILink honest = transport.Connect(new ServerAddress("127.0.0.1", transport.port));
        ILink? admitted = null;
        Wire.Until(() => (admitted ??= listener.Accept()) is not null && honest.state == LinkState.Open);
        Array.ForEach(silent, socket => socket.Dispose());
    }

    [Fact]
    public void Connections_closed_at_the_door_take_a_few_lines_of_the_log()
    {
        var transport = new TlsTransport(new TlsSettings(wire.folder, "", 0, handshakesPerHost: 1), log);
        using var world = new World(TestContent.fixture, new Settings(), wire.folder, transport, log);
        world.manager.StartServer();
        // Whatever starting the server logged would upset the count of lines below.
        log.lines.Clear();
        Socket[] silent = [.. Enumerable.Range(0, 40).Select(_ => Silent("127.0.0.3", transport.port))];

        // Twice the share gets in, and its second pushes out its first; the other 38 are too fast.

        for (int ticks = 0; ticks < (NetworkServer.summaryInterval + 1) * 30; ticks++)
        {
            world.Tick(TestRealm.tick);
            // The first 30 ticks give the sockets about 0.3 seconds of real time to be refused.
            // The rest merely move the world's clock on until the summary is due.
            Thread.Sleep(ticks < 30 ? 10 : 0);
        }

        // There are 39 refusals: one pushed out and 38 too fast. Five get a line each, the one
        // pushed out and four of the others, and the remaining 34 are counted in the closing line.
        Assert.Equal(LogDigest.linesEach + 1, log.lines.Count);
        Assert.Equal($"turned away a connection: 127.0.0.3, {HandshakeShares.tooMany}", log.lines[0]);
        Assert.EndsWith($": 127.0.0.3, {HandshakeShares.tooFast} (34)", log.lines[^1]);
        Array.ForEach(silent, socket => socket.Dispose());
    }

    [Fact]
    public void A_fault_while_taking_callers_is_logged_once_and_the_next_caller_still_gets_in()
    {
        // A clock that fails for the first three callers stands for any fault of ours before the handshake.
        int faults = 3;
        // The count goes 2, 1, 0 and throws each time, then falls to -1 and the clock reads 0 from
        // there on. The decrement is atomic, so calls from several threads still get three faults
        // between them.
        double Stumbling() => Interlocked.Decrement(ref faults) >= 0 ? throw new TimeoutException("stopped") : 0;
        var transport = new TlsTransport(new TlsSettings(wire.folder, "", 0), log);
        using IListener listener = transport.Listen(Stumbling);
        Socket[] unlucky = [.. Enumerable.Range(0, 3).Select(_ => Silent("127.0.0.5", transport.port))];
        // All three faults must be used up before the honest caller connects, or it could meet one
        // itself.
        Wire.Until(() => unlucky.All(socket => socket.Poll(0, SelectMode.SelectRead)));

        ILink honest = transport.Connect(new ServerAddress("127.0.0.1", transport.port));
        ILink? admitted = null;
        Wire.Until(() => (admitted ??= listener.Accept()) is not null && honest.state == LinkState.Open);
        // Three faults make one line. It is written at the first, which is why it speaks of 0
        // more.
        Assert.Single(log.errors);
        log.ExpectError("Could not take a connection (0 more since the last such line): stopped");
        Array.ForEach(unlucky, socket => socket.Dispose());
    }

    /// <summary>
    /// Connects from the given loopback address and sends nothing, so its handshake cannot move on.
    /// Connect may return before the listener has looked at the caller, so a refusal shows only
    /// later.
    /// </summary>
    static Socket Silent(string from, int port)
    {
        var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        socket.Bind(new IPEndPoint(IPAddress.Parse(from), 0));
        socket.Connect(IPAddress.Loopback, port);
        return socket;
    }

    [Fact]
    public void The_certificate_is_private_is_kept_and_is_not_replaced_when_damaged()
    {
        // The certificate is already there, because Wire's constructor has listened once.
        string path = Path.Combine(wire.folder, ServerCertificate.fileName), text = File.ReadAllText(path);
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(path));
        wire.Tls(port: 0).Listen().Dispose();
        Assert.Equal(text, File.ReadAllText(path));

        // A file cut short must stop the server from listening, rather than lead it to make a new
        // certificate that clients would not know.
        File.WriteAllText(path, text[..^100]);
        Assert.Contains("damaged", Assert.Throws<IOException>(wire.Tls(port: 0).Listen).Message);
    }

    /// <summary>
    /// Before each row, AB12 has been seen from realm.example on port 1. The host's case does not
    /// matter, and another port counts as another server. A listed fingerprint outranks the one
    /// seen, and cd:34 matches CD34. A loopback address raises no objection even with a changed
    /// certificate. The last column names the file that the objection must point to, or is null
    /// where none is expected.
    /// </summary>
    [Theory]
    [InlineData("Realm.example", 1, "", "203.0.113.1", "AB12", null)]
    [InlineData("Realm.example", 1, "", "203.0.113.1", "CD34", ServerTrust.fileName)]
    [InlineData("realm.example", 2, "", "203.0.113.1", "CD34", null)]
    [InlineData("realm.example", 1, "cd:34", "203.0.113.1", "CD34", null)]
    [InlineData("realm.example", 1, "cd:34", "203.0.113.1", "AB12", "settings.yaml")]
    [InlineData("realm.example", 1, "", "127.0.0.1", "CD34", null)]
    public void A_server_must_show_the_listed_certificate_or_else_the_first_one_seen(
        string host, int port, string listed, string remote, string shown, string? fileToEdit)
    {
        // A new ServerTrust for each question means that what was seen first must be remembered
        // through the file, not in memory.
        string? Objection(ServerAddress server, string address, string fingerprint) =>
            new ServerTrust(wire.folder, NullLogger.Instance).Objection(server, IPAddress.Parse(address), fingerprint);
        // The file starts out as bytes that are not valid UTF-8. Reading it must not fail, and the
        // fingerprint seen next must still be found in it.
        File.WriteAllBytes(Path.Combine(wire.folder, ServerTrust.fileName), [0xff, 0, 10, 32, 0xc3]);
        Assert.Null(Objection(new("realm.example", 1), "203.0.113.1", "AB12"));

        string? objection = Objection(new(host, port, listed), remote, shown);
        if (fileToEdit is null) Assert.Null(objection);
        else Assert.Contains(fileToEdit, objection);
    }
}
