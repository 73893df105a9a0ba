namespace Kesh.Engine;

/// <summary>
/// Sends a partial property, or a container, from the server to the object's observers. The order of declaration is
/// the order on the wire, so a class keeps all of them in one file.
/// </summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class SyncedAttribute : Attribute;

/// <summary>
/// A request that the owning client makes with <c>Send.CmdName(..)</c> and the server runs. It never sees a null
/// string or array, nor a float that is not finite: such a request is dropped first.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class CommandAttribute : Attribute;

/// <summary>A call that the server makes with <c>Send.RpcName(..)</c> and every observing client runs.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class ClientRpcAttribute : Attribute;

/// <summary>A call that the server makes with <c>Send.TargetName(..)</c> and only the owning client runs.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class TargetRpcAttribute : Attribute;

/// <summary>Makes a positional record struct an <see cref="IWire{T}"/> that travels parameter by parameter.</summary>
[AttributeUsage(AttributeTargets.Struct)]
public sealed class WireAttribute : Attribute;
