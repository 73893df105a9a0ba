using System.Net;
using System.Net.Sockets;
using Microsoft.Extensions.Logging.Abstractions;

namespace Kesh.Tests;

[Collection(nameof(RealSockets))]
public sealed class TlsTests : IDisposable
{
    readonly Wire wire = new(tls: true);

    public void Dispose() => wire.Dispose();

    [Fact]
    public void A_port_takes_one_server_at_a_time_and_is_free_again_at_once()
    {
        wire.Connect().server.Close();
        Assert.Contains("already in use", Assert.Throws<IOException>(wire.Tls(wire.port).Listen).Message);
        wire.listener.Dispose();
        wire.Tls(wire.port).Listen().Dispose();
    }

    [Fact]
    public void Callers_that_are_silent_or_talk_nonsense_keep_nobody_out()
    {
        using TcpClient silent = new("127.0.0.1", wire.port), babbling = new("127.0.0.1", wire.port);
        babbling.GetStream().Write("GET / HTTP/1.1\r\n\r\n"u8);
        wire.Connect().client.Close();
        Assert.Null(wire.listener.Accept());
    }

    [Fact]
    public void A_host_that_starts_more_handshakes_than_its_share_is_turned_away_while_others_get_in()
    {
        const int share = 128, excess = 8;
        List<Socket> silent = [];
        for (int i = 0; i < share + excess; i++)
        {
            silent.Add(new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp));
            silent[i].Bind(new IPEndPoint(IPAddress.Parse("127.0.0.2"), 0));
            silent[i].Connect(IPAddress.Loopback, wire.port);
        }
        int HungUpOn() => silent.Count(socket => socket.Poll(0, SelectMode.SelectRead));

        SpinWait.SpinUntil(() => HungUpOn() >= excess, TimeSpan.FromMinutes(1));

        Assert.Equal(excess, HungUpOn());
        wire.Connect().client.Close();
        silent.ForEach(socket => socket.Dispose());
    }

    [Fact]
    public void The_certificate_is_private_is_kept_and_is_not_replaced_when_damaged()
    {
        string path = Path.Combine(wire.folder, ServerCertificate.fileName), text = File.ReadAllText(path);
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(path));
        wire.Tls(port: 0).Listen().Dispose();
        Assert.Equal(text, File.ReadAllText(path));

        File.WriteAllText(path, text[..^100]);
        Assert.Contains("damaged", Assert.Throws<IOException>(wire.Tls(port: 0).Listen).Message);
    }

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
        string? Objection(ServerAddress server, string address, string fingerprint) =>
            new ServerTrust(wire.folder, NullLogger.Instance).Objection(server, IPAddress.Parse(address), fingerprint);
        File.WriteAllBytes(Path.Combine(wire.folder, ServerTrust.fileName), [0xff, 0, 10, 32, 0xc3]);
        Assert.Null(Objection(new("realm.example", 1), "203.0.113.1", "AB12"));

        string? objection = Objection(new(host, port, listed), remote, shown);
        if (fileToEdit is null) Assert.Null(objection);
        else Assert.Contains(fileToEdit, objection);
    }
}
