using System.Reflection;
using System.Runtime.CompilerServices;

namespace Kesh.Engine;

/// <summary>
/// A component that exists on the server and on every observing client. Declare it partial and mark its members
/// <see cref="SyncedAttribute">Synced</see>, <see cref="CommandAttribute">Command</see>,
/// <see cref="ClientRpcAttribute">ClientRpc</see> or <see cref="TargetRpcAttribute">TargetRpc</see>.
/// </summary>
public abstract partial class NetworkBehaviour : Component
{
    public NetworkIdentity identity { get; internal set; } = null!;

    public uint netId => identity.netId;

    /// <summary>This is the server's object, and it has been spawned.</summary>
    public bool isServer => identity.isServer;

    /// <summary>This process's client sees the object. On a host it is the server's object as well.</summary>
    public bool isClient => identity.isClient;

    /// <summary>The object is the character of this process's client.</summary>
    public bool isLocalPlayer => identity.isLocalPlayer;

    /// <summary>On the server, the connection that owns the object.</summary>
    public NetworkConnection? connectionToClient => identity.owner;

    NetworkScene network => identity.network;

    /// <summary>The object has been spawned on the server; nobody has been told of it yet.</summary>
    protected internal virtual void OnServerBegin() { }

    /// <summary>A client sees the object for the first time and has read its state.</summary>
    protected internal virtual void OnClientBegin() { }

    protected internal virtual void OnLocalPlayerBegin() { }

    protected internal virtual bool AcceptsCommandsFrom(NetworkConnection sender) => sender == identity.owner;

    /// <summary>Generated: reads the arguments and runs the command with that hash. False when there is none.</summary>
    protected internal virtual bool RunCommand(int hash, NetworkReader reader) => false;

    /// <summary>Generated: the same for calls from the server.</summary>
    protected internal virtual bool RunCall(int hash, NetworkReader reader) => false;

    protected NetworkWriter BeginRemote(MessageId id, int hash)
    {
        NetworkWriter writer = network.writer.Begin(id);
        writer.Write(netId);
        writer.Write(hash);
        return writer;
    }

    protected void SendToServer(NetworkWriter command, [CallerMemberName] string member = "")
    {
        if (network.client.connection is { } server) server.Send(command);
        else scene.log.LogError("Command {Name} called on server.", member);
    }

    protected void SendToObservers(NetworkWriter call, [CallerMemberName] string member = "")
    {
        if (!network.server.active) scene.log.LogError("RPC {Name} called on client.", member);
        else foreach (NetworkConnection observer in identity.observers) observer.Send(call);
    }

    protected void SendToOwner(NetworkWriter call, [CallerMemberName] string member = "")
    {
        if (!network.server.active) scene.log.LogError("TargetRPC {Name} called on client.", member);
        else identity.owner?.Send(call);
    }

    /// <summary>Guards an operation that only the server may run: elsewhere it warns and answers false.</summary>
    protected bool RequireServer([CallerMemberName] string member = "") =>
        network.server.active || Misplaced("[Server] function '{Signature}' called on client", member);

    protected bool RequireClient([CallerMemberName] string member = "") =>
        network.client.active || Misplaced("[Client] function '{Signature}' called on server", member);

    bool Misplaced(string warning, string member)
    {
        MethodInfo? method = GetType().GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
            .FirstOrDefault(candidate => candidate.Name == member);
        var parameters = method?.GetParameters().Select(parameter => parameter.ParameterType) ?? [];
        string owner = (method?.DeclaringType ?? GetType()).Name;
        scene.log.LogWarning(warning, $"{method?.ReturnType} {owner}::{member}({string.Join(',', parameters)})");
        return false;
    }
}
