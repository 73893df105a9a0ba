namespace Kesh.Engine;

/// <summary>
/// A reference to a networked object. It reads as null while this process does not know the object, and once the
/// object is destroyed.
/// </summary>
public readonly struct NetRef<T> : IWire<NetRef<T>>, IEquatable<NetRef<T>> where T : NetworkBehaviour
{
    // The server holds the object itself. A client holds its id, because objects leave its view and come back.
    readonly object? objectOrScene;
    readonly uint netId;

    NetRef(object? objectOrScene, uint netId) => (this.objectOrScene, this.netId) = (objectOrScene, netId);

    public T? value => objectOrScene switch
    {
        T held => held.destroyed ? null : held,
        NetworkScene scene => scene.Find(netId)?.sceneObject.Get<T>(),
        _ => null,
    };

    public static implicit operator NetRef<T>(T? target) => new(target, 0);

    /// <summary>Whether this refers to that object, even while the object is being destroyed.</summary>
    public bool Is(T? target) => objectOrScene is NetworkScene ? netId == target?.netId : objectOrScene == target;

    public void Write(NetworkWriter writer) => writer.Write(value);

    public static NetRef<T> Read(NetworkReader reader) =>
        reader.ReadUInt32() is not 0 and var id ? new NetRef<T>(reader.scene, id) : default;

    public bool Equals(NetRef<T> other) => value == other.value;

    public override bool Equals(object? other) => other is NetRef<T> reference && Equals(reference);

    // What a reference equals changes when its object goes, so there is nothing lasting to hash.
    public override int GetHashCode() => 0;
}
