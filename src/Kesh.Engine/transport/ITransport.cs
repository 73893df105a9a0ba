namespace Kesh.Engine;

/// <summary>A way of carrying messages between a server and its clients.</summary>
public interface ITransport
{
    /// <exception cref="IOException">The address cannot be listened on; the message says why.</exception>
    IListener Listen();

    /// <summary>
    /// Starts to connect and returns at once. The link is <see cref="LinkState.Connecting"/> for now.
    /// </summary>
    ILink Connect(ServerAddress server);
}

/// <param name="fingerprint">
/// The certificate that the server must show; empty to trust the one first seen there.
/// </param>
public readonly record struct ServerAddress(string host, int port, string fingerprint = "");

public interface IListener : IDisposable
{
    /// <summary>The next client whose link is open, if one is waiting.</summary>
    ILink? Accept();

    /// <summary>The next connection that was closed before it had a link, and why; for the log.</summary>
    bool TryTakeRefusal(out string host, out string reason)
    {
        (host, reason) = ("", "");
        return false;
    }
}

public enum LinkState { Connecting, Open, Closed }

/// <summary>One end of a connection. Only the game thread calls it, and no call blocks.</summary>
public interface ILink
{
    /// <summary>The other end's IP address.</summary>
    string address { get; }

    /// <summary>
    /// Turns <see cref="LinkState.Closed"/> only once all that arrived before the end has been received.
    /// </summary>
    LinkState state { get; }

    /// <summary>What broke the link, in words for a log or a popup; null when one side simply hung up.</summary>
    string? fault { get; }

    /// <summary>How many bytes have been flushed and are not yet gone.</summary>
    int backlog { get; }

    /// <summary>The next whole message, id byte first. It is valid until the next call.</summary>
    bool TryReceive(out ReadOnlyMemory<byte> message);

    /// <summary>Copies a message, id byte first, into the outgoing batch. A closed link drops it.</summary>
    void Send(ReadOnlySpan<byte> message);

    /// <summary>Puts the batch on its way. Called once a tick.</summary>
    void Flush();

    /// <summary>Hangs up after what has been sent is delivered. Nothing more is received.</summary>
    void Close();
}
