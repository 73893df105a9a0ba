/*
 * Turns raw entries into templates with a settled kind and inherited fields, leaving out those
 * that fail. The public Resolve walks the entries in written order; the private one resolves a
 * single entry and remembers the result. Inherit and FindBase call back into it for bases, so a
 * base may stand after the entries that use it. Faults travel as MalformedException up to the
 * private Resolve, which reports them under the entry's name.
 */
namespace Kesh.Engine;

/// <summary>A template as it is written, after taking over what its base gives it.</summary>
sealed record TemplateEntry(string name, Type? kind, bool IsAbstract, MappingNode fields);

/// <summary>Settles <c>kind</c>, <c>basedOn</c> and <c>abstract</c> for the entries of all files.</summary>
sealed class TemplateEntries(List<Field> written, IEnumerable<Type> kinds, ContentReport report)
{
    readonly ILookup<string, Field> byName = written.ToLookup(entry => entry.key);
    /// <summary>
    /// Ancestors are included so that an entry can name an abstract class as its kind. Two classes
    /// with the same short name make ToDictionary throw.
    /// </summary>
    readonly Dictionary<string, Type> kindsByName =
        kinds.SelectMany(WithAncestors).Distinct().ToDictionary(kind => kind.Name);
    readonly Dictionary<Field, TemplateEntry?> resolved = [];
    /// <summary>
    /// The entries on the current chain of bases; meeting one of them again means a circle.
    /// </summary>
    readonly HashSet<Field> resolving = [];

    /// <summary>
    /// Lazy: entries are resolved, and their faults reported, only as the result is enumerated.
    /// </summary>
    public IEnumerable<TemplateEntry> Resolve() => written.Select(Resolve).OfType<TemplateEntry>();

    TemplateEntry? Resolve(Field entry)
    {
        if (resolved.TryGetValue(entry, out var known)) return known;
        resolving.Add(entry);
        try
        {
            return resolved[entry] = Inherit(entry);
        }
        catch (MalformedException error)
        {
            report.Add(error.at, $"{entry.key}: {error.Message}");
            // Failure is remembered as null, so an entry that several others build on is reported
            // once.
            return resolved[entry] = null;
        }
        finally
        {
            resolving.Remove(entry);
        }
    }

    TemplateEntry? Inherit(Field entry)
    {
        if (entry.value is not MappingNode mapping) throw new MalformedException(entry.at, "expected its fields");
        // A copy of the list, because Take removes what it finds and the written mapping should
        // keep its keys.
        var own = new MappingNode(entry.at, [.. mapping.fields]);
        // Taken out before the merge, so a base never passes on its own 'abstract' through the
        // fields.
        var (kindName, baseName, marked) = (Take(own, "kind"), Take(own, "basedOn"), Take(own, "abstract"));
        bool isAbstract = false;
        if (marked is not null && !bool.TryParse(marked.text, out isAbstract))
            throw new MalformedException(marked.at, "'abstract' must be true or false");

        Type? kind = null;
        if (kindName is not null && !kindsByName.TryGetValue(kindName.text!, out kind))
            throw new MalformedException(kindName.at, $"unknown kind '{kindName.text}'");
        if (baseName is not null)
        {
            // The base's fault is already in the report, so this entry drops out silently.
            if (Resolve(FindBase(entry, kind, baseName)) is not { } basis) return null;
            if (!AreKin(kind, basis.kind)) throw new MalformedException(baseName.at, "its base is of another family");
            (kind, own) = (kind ?? basis.kind, own.Over(basis.fields));
        }
        // An abstract entry may lack a kind or name an abstract class, since no object is made
        // from it.
        if (isAbstract || kind is { IsAbstract: false }) return new(entry.key, kind, isAbstract, own);
        throw new MalformedException(entry.at, kind is null ? "missing field 'kind'" : $"{kind.Name} is abstract");
    }

    Field FindBase(Field entry, Type? kind, ScalarNode name)
    {
        var named = byName[name.text!].ToList();
        // Only an ambiguous name is filtered; a single match stays, so that a circle or a foreign
        // family gets its own message. The test for resolving comes first, or Resolve would run
        // into the circle again.
        if (named.Count > 1)
            named.RemoveAll(other => resolving.Contains(other) || !AreKin(kind, Resolve(other)?.kind));
        return named switch
        {
            [] => throw new MalformedException(name.at, $"unknown base '{name.text}'"),
            [var only] when resolving.Contains(only) =>
                throw new MalformedException(name.at, $"'basedOn' leads back to '{entry.key}'"),
            [var only] => only,
            _ => throw new MalformedException(name.at, $"more than one base is named '{name.text}'; give a 'kind'"),
        };
    }

    static ScalarNode? Take(MappingNode mapping, string key)
    {
        var found = mapping.fields.FindAll(field => field.key == key);
        mapping.fields.RemoveAll(found.Contains);
        return found switch
        {
            [] => null,
            [{ value: ScalarNode { text: not null } scalar }] => scalar,
            [var only] => throw new MalformedException(only.at, $"'{key}' needs a single value"),
            _ => throw new MalformedException(found[1].at, $"duplicate key '{key}'"),
        };
    }

    /// <summary>
    /// An unknown kind is kin to any other, which lets an entry without a kind take its base's.
    /// </summary>
    static bool AreKin(Type? one, Type? other) =>
        one is null || other is null || FamilyAttribute.Of(one) == FamilyAttribute.Of(other);

    /// <summary>
    /// Stops at ScriptableObjectNonAlloc, which is no subclass of itself: for C below B below it,
    /// the result is B, C.
    /// </summary>
    static IEnumerable<Type> WithAncestors(Type kind) =>
        kind.IsSubclassOf(typeof(ScriptableObjectNonAlloc)) ? WithAncestors(kind.BaseType!).Append(kind) : [];
}
