namespace Kesh.Engine;

/// <summary>
/// Starts a family of templates, within which names are unique. A class directly below
/// <see cref="ScriptableObjectNonAlloc"/> starts one without being marked.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class FamilyAttribute : Attribute
{
    internal static Type Of(Type kind) =>
        kind.BaseType is { } parent
        && parent.IsSubclassOf(typeof(ScriptableObjectNonAlloc))
        && !kind.IsDefined(typeof(FamilyAttribute), inherit: false)
            ? Of(parent)
            : kind;
}
