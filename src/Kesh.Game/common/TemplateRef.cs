namespace Kesh.Game;

/// <summary>
/// How an item, skill, buff or quest names its template: by the stable hash, which is all that travels.
/// </summary>
public readonly struct TemplateRef<T> : IWire<TemplateRef<T>>, IEquatable<TemplateRef<T>>
    where T : ScriptableObjectNonAlloc
{
    TemplateRef(int hash, T? found) => (this.hash, this.found) = (hash, found);

    public int hash { get; }

    /// <summary>Null when the catalogue has no template with this hash.</summary>
    public T? found { get; }

    public T data => found ?? throw new KeyNotFoundException(
        $"There is no {Family} with hash={hash}. " +
        $"Make sure that all {Family}s are in the Resources folder so they are loaded properly.");

    static string Family =>
        typeof(T).IsAssignableTo(typeof(ScriptableSkill)) ? nameof(ScriptableSkill) : typeof(T).Name;

    public static implicit operator TemplateRef<T>(T template) => new(template.hash, template);

    public static TemplateRef<T> Find(GameContent content, int hash) => new(hash, content.Find<T>(hash));

    public void Write(NetworkWriter writer) => writer.Write(hash);

    public static TemplateRef<T> Read(NetworkReader reader) => Find(((World)reader.scene).content, reader.ReadInt32());

    public bool Equals(TemplateRef<T> other) => hash == other.hash;

    public override bool Equals(object? other) => other is TemplateRef<T> reference && Equals(reference);

    public override int GetHashCode() => hash;

    public override string ToString() => found?.name ?? $"#{hash}";
}
