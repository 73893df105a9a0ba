using System.Buffers.Binary;
using System.Text;
using Microsoft.Extensions.Logging.Abstractions;

namespace Kesh.Load;

/// <summary>
/// Connections from one address with no game behind them, each opened again as soon as it closes. Only one thread may
/// step them.
/// </summary>
/// <param name="login">What a connection sends once it is open, and again after each refusal; null for nothing.</param>
sealed class Intruders(Site site, int port, string from, int count, Func<LoginMsg>? login)
{
    const string admittedAnswer = "admitted";

    readonly TlsTransport transport = new(new TlsSettings(site.dataFolder, "", 0, from), NullLogger.Instance);
    readonly ILink?[] links = new ILink?[count];
    readonly bool[] loggingIn = new bool[count];
    readonly NetworkWriter writer = new();

    public string address => from;

    public int connections { get; private set; }

    public int logins { get; private set; }

    /// <summary>The texts of the errors that came back, with how often each came.</summary>
    public Dictionary<string, int> told { get; } = [];

    public int answers => told.Values.Sum() + admitted;

    public int admitted { get; private set; }

    public int open => links.Count(link => link?.state == LinkState.Open);

    public void Step()
    {
        for (int i = 0; i < links.Length; i++)
        {
            if (links[i] is not { state: not LinkState.Closed } link)
            {
                links[i] = transport.Connect(new ServerAddress("127.0.0.1", port));
                (loggingIn[i], connections) = (false, connections + 1);
                continue;
            }
            if (link.state != LinkState.Open) continue;
            while (link.TryReceive(out ReadOnlyMemory<byte> message)) loggingIn[i] &= !Note(message.Span);
            if (login is null || loggingIn[i]) continue;
            login().Write(writer.Begin(LoginMsg.id));
            link.Send(writer.bytes);
            link.Flush();
            (loggingIn[i], logins) = (true, logins + 1);
        }
    }

    public void Close()
    {
        foreach (ILink? link in links) link?.Close();
    }

    /// <returns>Whether it refused a login.</returns>
    bool Note(ReadOnlySpan<byte> message)
    {
        if (Answer(message) is not { } text) return false;
        if (text == admittedAnswer) admitted++;
        else told[text] = told.GetValueOrDefault(text) + 1;
        return text != admittedAnswer;
    }

    /// <summary>"admitted" for a login that succeeded, the text of an error, or null for anything else.</summary>
    public static string? Answer(ReadOnlySpan<byte> message)
    {
        if (message[0] == LoginSuccessMsg.id) return admittedAnswer;
        if (message[0] != ErrorMsg.id) return null;
        int length = BinaryPrimitives.ReadUInt16LittleEndian(message[1..]) - 1;
        return Encoding.UTF8.GetString(message.Slice(3, Math.Max(length, 0)));
    }
}
