namespace Kesh.Engine;

/// <summary>An authored template: immutable once loaded, and known on the wire by the hash of its name.</summary>
public abstract class ScriptableObjectNonAlloc
{
    string ownName = "";

    public string name { get => ownName; init => Identify(value, source); }

    public int hash { get; private set; } = "".GetStableHashCode();

    public SourceLine source { get; private set; }

    public override string ToString() => name;

    /// <summary>Runs once every template has its fields, so it may follow references.</summary>
    protected internal virtual void Validate(Action<string> complain) { }

    protected internal virtual string DuplicateComplaint() =>
        $"more than one {FamilyAttribute.Of(GetType()).Name} is named '{name}'";

    internal void Identify(string name, SourceLine source) =>
        (ownName, hash, this.source) = (name, name.GetStableHashCode(), source);
}
