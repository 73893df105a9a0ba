namespace Kesh.Engine;

/// <summary>A value that can be written into a message and read back.</summary>
public interface IWire<T> where T : IWire<T>
{
    void Write(NetworkWriter writer);

    static abstract T Read(NetworkReader reader);
}

/// <summary>
/// A whole message of the game. Ids 1 to 7 are free for these; the rest are <see cref="MessageId"/>s.
/// </summary>
public interface IMessage<T> : IWire<T> where T : IMessage<T>
{
    static abstract byte id { get; }
}

public enum MessageId : byte
{
    Ready = 8,
    Command = 9,
    LocalPlayer = 10,
    Spawn = 11,
    Despawn = 12,
    Delta = 13,
    Call = 14,
    Ping = 15,
    Pong = 16,
}

/// <summary>The other side sent something that cannot be read. It costs that side its connection.</summary>
public sealed class BrokenMessageException(string message) : Exception(message);
