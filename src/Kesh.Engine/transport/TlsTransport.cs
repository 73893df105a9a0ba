using System.Diagnostics;
using System.Net;
using System.Net.Security;
using System.Net.Sockets;
using System.Security.Authentication;
using System.Security.Cryptography.X509Certificates;

namespace Kesh.Engine;

/// <param name="listenAddress">An IP address; empty, "0.0.0.0" or "::" for all interfaces.</param>
/// <param name="port">The port to listen on; 0 for any that is free.</param>
/// <param name="connectFrom">The IP address that a client's connections come from; empty for the system's choice.</param>
/// <param name="handshakesPerHost">
/// How many handshakes one host may have under way at once. It may start twice as many connections at once, and then
/// as many a second; the rest are closed unanswered.
/// </param>
public sealed record TlsSettings(
    string dataFolder, string listenAddress, int port, string connectFrom = "", int handshakesPerHost = 16);

/// <summary>TLS over TCP. Servers sign their own certificates, and clients know them by their fingerprints.</summary>
public sealed class TlsTransport(TlsSettings settings, ILogger log) : ITransport
{
    internal static readonly TimeSpan connectTime = TimeSpan.FromSeconds(10);

    readonly ServerTrust trust = new(settings.dataFolder, log);

    /// <summary>The port that is listened on. If the settings say 0, it is known after <see cref="Listen"/>.</summary>
    public int port { get; private set; } = settings.port;

    public IListener Listen()
    {
        var clock = Stopwatch.StartNew();
        return Listen(() => clock.Elapsed.TotalSeconds);
    }

    /// <param name="now">The listener's clock: the time in seconds, from any start.</param>
    public IListener Listen(Func<double> now)
    {
        using var certificate = ServerCertificate.LoadOrCreate(settings.dataFolder);
        var context = SslStreamCertificateContext.Create(new X509Certificate2(certificate), null, offline: true);
        var socket = Bind();
        var local = (IPEndPoint)socket.LocalEndPoint!;
        port = local.Port;
        log.LogInformation("Listening on {Address} port {Port}, certificate fingerprint (SHA-256) {Fingerprint}",
            local.Address, port, ServerCertificate.Fingerprint(certificate));
        return new TlsListener(socket, context, settings.handshakesPerHost, now, log);
    }

    public ILink Connect(ServerAddress server)
    {
        var link = new TlsLink(LinkLimits.client);
        _ = Task.Run(() => Dial(link, server));
        return link;
    }

    /// <param name="alreadyRead">What was read from the socket before, which the handshake reads first.</param>
    internal static SslStream Wrap(Socket socket, byte[]? alreadyRead = null)
    {
        socket.NoDelay = true;
        var stream = new NetworkStream(socket, ownsSocket: true);
        return new SslStream(alreadyRead is null ? stream : new ReadBefore(alreadyRead, stream));
    }

    /// <exception cref="SocketException">The other end has hung up already.</exception>
    internal static IPAddress RemoteOf(Socket socket)
    {
        var remote = ((IPEndPoint)socket.RemoteEndPoint!).Address;
        return remote.IsIPv4MappedToIPv6 ? remote.MapToIPv4() : remote;
    }

    Socket Bind()
    {
        bool everywhere = settings.listenAddress is "" or "0.0.0.0" or "::";
        Socket? socket = null;
        try
        {
            var address = !everywhere ? IPAddress.Parse(settings.listenAddress)
                : Socket.OSSupportsIPv6 ? IPAddress.IPv6Any
                : IPAddress.Any;
            socket = new Socket(address.AddressFamily, SocketType.Stream, ProtocolType.Tcp);
            if (address.Equals(IPAddress.IPv6Any)) socket.DualMode = true;

            // The runtime already lets a restart take the port back. ReuseAddress would let two servers share it.
            socket.Bind(new IPEndPoint(address, settings.port));
            socket.Listen();
            return socket;
        }
        catch (Exception error) when (error is SocketException or FormatException or ArgumentException)
        {
            socket?.Dispose();
            string where = everywhere ? $"port {settings.port}" : $"{settings.listenAddress} port {settings.port}";
            string why = error is SocketException { SocketErrorCode: SocketError.AddressAlreadyInUse }
                ? "it is already in use. Is another server running?"
                : error.Message;
            throw new IOException($"Cannot listen on {where}: {why}", error);
        }
    }

    async Task Dial(TlsLink link, ServerAddress server)
    {
        try
        {
            using var patience = new CancellationTokenSource(connectTime);
            using Socket socket = settings.connectFrom is "" ? new(SocketType.Stream, ProtocolType.Tcp) : BoundClient();
            await socket.ConnectAsync(server.host, server.port, patience.Token);
            var (stream, remote) = (Wrap(socket), RemoteOf(socket));
            await stream.AuthenticateAsClientAsync(AnyCertificate(), patience.Token);

            // Judged after the handshake, which proves that the server holds the key, and before a byte of ours leaves.
            string shown = ServerCertificate.Fingerprint(stream.RemoteCertificate!);
            if (trust.Objection(server, remote, shown) is { } objection) link.End(objection);
            else await link.Run(stream, socket, remote);
        }
        catch (Exception error)
        {
            link.End($"Could not reach {server.host}:{server.port}: {Explain(error)}");
        }
    }

    Socket BoundClient()
    {
        var from = IPAddress.Parse(settings.connectFrom);
        var socket = new Socket(from.AddressFamily, SocketType.Stream, ProtocolType.Tcp);
        socket.Bind(new IPEndPoint(from, 0));
        return socket;
    }

    static SslClientAuthenticationOptions AnyCertificate() => new()
    {
        TargetHost = "",
        AllowTlsResume = false,
        RemoteCertificateValidationCallback = (_, certificate, _, _) => certificate is not null,
        CertificateChainPolicy = new()
        {
            TrustMode = X509ChainTrustMode.CustomRootTrust,
            RevocationMode = X509RevocationMode.NoCheck,
            DisableCertificateDownloads = true,
        },
    };

    static string Explain(Exception error) => error switch
    {
        OperationCanceledException => $"there was no answer within {connectTime.TotalSeconds} seconds.",
        SocketException { SocketErrorCode: SocketError.ConnectionRefused } => "no server is listening.",
        SocketException { SocketErrorCode: SocketError.HostNotFound or SocketError.TryAgain or SocketError.NoData } =>
            "that name could not be looked up.",
        AuthenticationException or IOException => "it did not set up a secure connection.",
        _ => error.Message,
    };
}
