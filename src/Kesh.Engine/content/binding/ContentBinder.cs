/*
 * Converts a parsed node into a value of the declared type. Bind chooses the way by type and falls
 * through to BindComposite, which builds objects and calls Bind again for their parts. Mistakes in
 * the content go through Fault, which reports them, raises the count and returns null. As null can
 * also be a legal value, callers compare the count before and after to tell the two apart. Binding
 * goes on after a fault, so a result may be incomplete and must be dropped if HasFailed is true.
 */
using System.Collections;

namespace Kesh.Engine;

/// <summary>Turns the nodes of one template, settings file or map object into values.</summary>
sealed partial class ContentBinder(
    ContentFolder folder, TemplateLibrary? library, ContentReport report, string? subject)
{
    /// <summary>
    /// Only grows, so a part has failed exactly when the number differs from what it was before
    /// that part.
    /// </summary>
    int faults;

    public bool HasFailed => faults > 0;

    /// <summary>The map editor has neither lists nor null: a list is lines of text, and no text is null.</summary>
    public bool ReadsMapProperties { get; init; }

    /// <summary>Null after a fault, or where null was written.</summary>
    object? Bind(Node node, Type type, Member member)
    {
        if (ReadsMapProperties && node is ScalarNode { text: { } text }) node = FromMapProperty(node.at, text, type);
        if (node is ScalarNode { text: null })
            return member.AllowsNull(type) ? null : Fault(node.at, $"'{member.name}' needs a value");

        // Must come after the null check, which needs the nullable type itself; from here on int?
        // is bound as int.
        type = Nullable.GetUnderlyingType(type) ?? type;
        if (Scalars.Includes(type)) return BindScalar(node, type, member);
        if (type == typeof(Vector2)) return BindVector(node, member);
        // Sprite and Sound must be caught before BindComposite, which could build them from a text
        // too, but without looking for the file.
        if (type == typeof(Sprite)) return BindPath(node, member) is { } image ? new Sprite(image) : null;
        if (type == typeof(Sound)) return BindPath(node, member) is { } recording ? new Sound(recording) : null;
        if (type.IsAssignableTo(typeof(ScriptableObjectNonAlloc))) return BindReference(node, type, member);
        if (type.IsArray) return BindArray(node, type.GetElementType()!, member);
        if (type.IsAssignableTo(typeof(IDictionary))) return BindDictionary(node, type, member);
        return BindComposite(node, type, member);
    }

    static Node FromMapProperty(SourceLine at, string text, Type type)
    {
        // Empty text stays a text for a string and becomes an empty list for an array. The array
        // text "4\n\n7" gives the items 4 and 7, both on the property's own line.
        if (!type.IsArray) return new ScalarNode(at, text == "" && type != typeof(string) ? null : text);
        string[] lines = text.Split(['\r', '\n'], StringSplitOptions.RemoveEmptyEntries);
        return new SequenceNode(at, [.. lines.Select(line => new ScalarNode(at, line))]);
    }

    object? BindScalar(Node node, Type type, Member member)
    {
        if (node is not ScalarNode { text: { } text } || Scalars.Parse(text, type) is not { } value)
            return Expected(Scalars.Describe(type), node, member);
        // Ranges apply to these four types only. A float is compared with limits narrowed to
        // float, because 0.1f widened to double is about 0.1000000015 and would exceed a maximum
        // of 0.1.
        if (value is not (int or long or float or double) || member.range is not { } range) return value;

        // The attribute's own check would round a fraction to the type of its limits.
        bool isInRange = value is float single
            ? single >= Convert.ToSingle(range.Minimum) && single <= Convert.ToSingle(range.Maximum)
            : Convert.ToDouble(value) is var number
                && number >= Convert.ToDouble(range.Minimum) && number <= Convert.ToDouble(range.Maximum);
        return isInRange ? value : Expected($"between {range.Minimum} and {range.Maximum}", node, member);
    }

    object? BindVector(Node node, Member member)
    {
        if (node is not SequenceNode { items: [var first, var second] }) return Expected("[x, y]", node, member);
        // Both parts are bound before either is tested, so two bad numbers give two faults. The
        // member's range holds for each part.
        var (x, y) = (BindScalar(first, typeof(float), member), BindScalar(second, typeof(float), member));
        return x is not null && y is not null ? new Vector2((float)x, (float)y) : null;
    }

    /// <summary>
    /// Yields the path as Find tidies it, so that "a/../b.png" becomes "b.png".
    /// </summary>
    string? BindPath(Node node, Member member) =>
        BindScalar(node, typeof(string), member) is string path ? folder.Find(path, About(node, member)) : null;

    object? BindReference(Node node, Type type, Member member)
    {
        if (node is not ScalarNode { text: { } name }) return Expected($"the name of a {type.Name}", node, member);
        // SettingsFile passes no library. A template member there is an error in the settings
        // type, not in the content, so it throws instead of reporting.
        if (library is null) throw new NotSupportedException($"'{member.name}' cannot refer to a template.");
        return library.Find(name, type, About(node, member));
    }

    object? BindArray(Node node, Type element, Member member)
    {
        if (node is not SequenceNode { items: var items }) return Expected("a list", node, member);
        var array = Array.CreateInstance(element, items.Count);
        // A failed item leaves null, or zero for a value type, in its place; the raised count
        // tells the caller not to use the array.
        for (int i = 0; i < items.Count; i++) array.SetValue(Bind(items[i], element, member), i);
        return array;
    }

    object? BindDictionary(Node node, Type type, Member member)
    {
        if (node is not MappingNode mapping) return Expected("a mapping", node, member);
        var dictionary = (IDictionary)Activator.CreateInstance(type)!;
        // Keys are stored as strings, so the type must be a generic dictionary with string keys.
        // An entry that fails is left out and the rest are kept.
        foreach (var field in Distinct(mapping))
            if (TryBind(field.value, type.GenericTypeArguments[1], member, out object? value))
                dictionary[field.key] = value;
        return dictionary;
    }

    /// <summary>
    /// True with a null value if null was written and is allowed; false only if binding added a
    /// fault.
    /// </summary>
    bool TryBind(Node node, Type type, Member member, out object? value)
    {
        int before = faults;
        value = Bind(node, type, member);
        return faults == before;
    }

    /// <summary>
    /// Keeps the first of repeated keys, in agreement with the indexer of MappingNode, and reports
    /// each later one.
    /// </summary>
    List<Field> Distinct(MappingNode mapping)
    {
        List<Field> distinct = [];
        HashSet<string> keys = [];
        foreach (var field in mapping.fields)
        {
            if (keys.Add(field.key)) distinct.Add(field);
            else Fault(field.at, $"duplicate key '{field.key}'");
        }
        return distinct;
    }

    Action<string> About(Node node, Member member) => message => Fault(node.at, $"'{member.name}': {message}");

    /// <summary>
    /// Quotes the text only of a scalar, as in "'speed' must be a finite number, not 'fast'"; a
    /// list or mapping has no single text to show.
    /// </summary>
    object? Expected(string what, Node node, Member member) =>
        Fault(node.at, $"'{member.name}' must be {what}" + (node is ScalarNode found ? $", not '{found.text}'" : ""));

    /// <summary>
    /// Returns null as an object so that callers can report and return in one expression.
    /// </summary>
    object? Fault(SourceLine at, string message)
    {
        faults++;
        report.Add(at, subject is null ? message : $"{subject}: {message}");
        return null;
    }
}
