/*
 * Rebuilds the wire page from reflection over the game assembly and compares it with
 * docs/protocol.md. The single test keeps the page's opening text, then appends sections made by
 * Records, State and Remotes, which share the helpers that pick synced properties and name types.
 * On a difference it writes the rebuilt page to artifacts and fails, so accepting a change means
 * copying that text over the page. The comparison is exact, so the generated order must be the
 * same on each run.
 */
using System.Reflection;

namespace Kesh.Tests;

/// <summary>Others write clients from docs/protocol.md, so no change to the wire may get past it.</summary>
public class ProtocolPageTests
{
    /// <summary>
    /// DeclaredOnly keeps an inherited member out of the derived type's entry, so it is listed
    /// under the type that declares it. NonPublic brings private members in as well.
    /// </summary>
    const BindingFlags declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>
    /// Ordinal sorting makes the page independent of both the reflection order and the machine's
    /// culture.
    /// </summary>
    static readonly Type[] types =
        [.. typeof(World).Assembly.GetTypes().OrderBy(type => type.Name, StringComparer.Ordinal)];

    /// <summary>
    /// NameOf looks here first, so an entry wins over its rules for arrays, generics and indexers.
    /// </summary>
    static readonly Dictionary<Type, string> shortNames = new()
    {
        [typeof(bool)] = "bool",
        [typeof(int)] = "int",
        [typeof(long)] = "long",
        [typeof(float)] = "float",
        [typeof(double)] = "double",
        [typeof(string)] = "string",
        [typeof(Vector2)] = "Vector2",
        [typeof(SyncDictionaryIntDouble)] = "dictionary of int to double",
    };

    [Fact]
    public void The_page_lists_what_the_code_sends()
    {
        string page = File.ReadAllText(Path.Combine(TestContent.repository, "docs/protocol.md"));
        // The text up to "-->" is carried over from the page: three characters for the mark and
        // one for the line break after it. The empty last element makes the page end in a newline.
        string expected = page[..(page.IndexOf("-->", StringComparison.Ordinal) + 4)] + string.Join('\n',
        [
            "\n## Records\n\n| Record | Fields |\n|---|---|", .. Records(),
            "\n## State", .. types.SelectMany(State),
            "\n## Commands and calls\n\n`Cmd` goes to the server, `Rpc` to every observer, `Target` to the owner.",
            .. types.SelectMany(Remotes), "",
        ]);
        if (page == expected) return;

        string corrected = Path.Combine(TestContent.repository, "artifacts/protocol.md");
        // WriteAllText creates the file but not its directory, so artifacts must already exist.
        File.WriteAllText(corrected, expected);
        Assert.Fail($"The wire has changed. If that is meant, copy {corrected} over docs/protocol.md.");
    }

    /// <summary>
    /// The public constructor with the most parameters supplies the field list. Types whose names
    /// end in "Msg" are left out even when they carry the attribute.
    /// </summary>
    static IEnumerable<string> Records() => types
        .Where(type => type.IsDefined(typeof(WireAttribute)) && !type.Name.EndsWith("Msg"))
        .Select(type =>
            $"| `{type.Name}` | {Listed(type.GetConstructors().MaxBy(made => made.GetParameters().Length)!)} |");

    static IEnumerable<string> State(Type type)
    {
        if (Synced(type) is []) yield break;
        // Ancestors without synced properties are skipped, so the page names the nearest one that
        // has some.
        Type? parent = type.BaseType;
        while (parent is not null && Synced(parent) is []) parent = parent.BaseType;
        yield return $"\n**{type.Name}**{(parent is null ? "" : $", after {parent.Name}")}\n";
        if (Synced(type).Any(IsContainer))
            yield return $"- Containers: {string.Join(", ", Synced(type).Where(IsContainer).Select(Described))}";
        // Containers take no bit. Numbering continues after the parent's plain properties: if it
        // has three, bits 0 to 2 are taken and the first one here is bit 3.
        int firstBit = parent is null ? 0 : Synced(parent).Count(property => !IsContainer(property));
        foreach ((int index, PropertyInfo field) in Synced(type).Where(property => !IsContainer(property)).Index())
            yield return $"- Bit {firstBit + index}: {Described(field)}";
    }

    static IEnumerable<string> Remotes(Type type)
    {
        // Four leading spaces make a Markdown code block, where backticks would show as
        // characters, so they are removed. The empty line that precedes the block separates it
        // from the text above.
        string[] lines = [.. type.GetMethods(declared)
            .Where(method => method.GetCustomAttributes()
                .Any(mark => mark is CommandAttribute or ClientRpcAttribute or TargetRpcAttribute))
            .OrderBy(method => method.Name, StringComparer.Ordinal)
            .Select(method => $"    {type.Name}.{method.Name}({Listed(method).Replace("`", "")})")];
        return lines is [] ? [] : ["", .. lines];
    }

    /// <summary>
    /// Bits follow this order, so it is fixed by metadata token, not left to whatever order
    /// reflection returns.
    /// </summary>
    static PropertyInfo[] Synced(Type type) =>
        [.. type.GetProperties(declared).Where(property => property.IsDefined(typeof(SyncedAttribute)))
            .OrderBy(property => property.MetadataToken)];

    static bool IsContainer(PropertyInfo property) => property.PropertyType.IsSubclassOf(typeof(SyncContainer));

    static string Described(PropertyInfo property) =>
        $"`{NameOf(property.PropertyType)}` {property.Name.TrimStart('_')}";

    static string Listed(MethodBase method) =>
        string.Join(", ",
            method.GetParameters().Select(parameter => $"`{NameOf(parameter.ParameterType)}` {parameter.Name}"));

    /// <summary>
    /// The first matching arm wins. An int[] becomes "int[]" by recursion, and an enum lists its
    /// names after "byte". A generic type other than TemplateRef shows the plain name of its first
    /// argument, so int? would read "Int32".
    /// </summary>
    static string NameOf(Type type) => type switch
    {
        _ when shortNames.TryGetValue(type, out string? name) => name,
        { IsArray: true } => NameOf(type.GetElementType()!) + "[]",
        { IsEnum: true } => $"byte ({string.Join(", ", Enum.GetNames(type))})",
        { IsGenericType: true } =>
            type.GetGenericTypeDefinition() == typeof(TemplateRef<>) ? "hash" : type.GenericTypeArguments[0].Name,
        _ when type.GetProperty("Item") is { } indexer => "list of " + NameOf(indexer.PropertyType),
        _ => type.Name,
    };
}
