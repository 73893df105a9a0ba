namespace Kesh.Engine;

/// <summary>What one side does with each kind of message. Any other kind is a broken message.</summary>
public sealed class MessageHandlers(ILogger log)
{
    readonly Handler?[] byId = new Handler?[256];

    sealed record Handler(Action<NetworkConnection, NetworkReader> run, bool beforeLogin);

    /// <param name="beforeLogin">The message is accepted from a connection that has not logged in.</param>
    public void On<T>(Action<NetworkConnection, T> handler, bool beforeLogin = false) where T : IMessage<T> =>
        byId[T.id] = new Handler((from, reader) => handler(from, T.Read(reader)), beforeLogin);

    internal void On(MessageId id, Action<NetworkConnection, NetworkReader> handler, bool beforeLogin = false) =>
        byId[(byte)id] = new Handler(handler, beforeLogin);

    internal void Handle(NetworkConnection from, NetworkReader reader)
    {
        byte id = reader.ReadByte();
        try
        {
            if (byId[id] is not { } handler) from.Close($"unknown message id {id}");
            else if (!handler.beforeLogin && !from.isAuthenticated) from.Close($"message {id} came before the login");
            else handler.run(from, reader);
        }
        catch (BrokenMessageException broken)
        {
            from.Close($"message {id} is broken: {broken.Message}");
        }
        catch (Exception error)
        {
            log.LogError(error, "message {Id} from {Connection} failed", id, from);
        }
    }
}
