namespace Kesh.Engine;

/// <summary>Tells a client the object's name when it first sees it.</summary>
public sealed class NetworkName : NetworkBehaviour
{
    public override void Serialize(NetworkWriter writer, bool initial) => writer.Write(name);

    public override void Deserialize(NetworkReader reader, bool initial) => name = reader.ReadString() ?? "";
}
