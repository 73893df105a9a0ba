/*
 * Loads the templates from YAML and finds them by name, type or hash. Load runs in fixed stages:
 * resolve the entries, create blank objects, index them, fill them, then validate. The index must
 * exist before filling, because each binder is given the library, and validation waits until the
 * last template is filled. Lookups share OwnFamilyFirst, which decides between templates that have
 * the same name in different families.
 */
using System.Collections.Frozen;

namespace Kesh.Engine;

/// <summary>Every template below the content folder's Resources.</summary>
public sealed class TemplateLibrary
{
    readonly List<ScriptableObjectNonAlloc> templates;
    readonly ILookup<string, ScriptableObjectNonAlloc> byName;

    TemplateLibrary(List<ScriptableObjectNonAlloc> templates) =>
        (this.templates, byName) = (templates, templates.ToLookup(template => template.name));

    public static TemplateLibrary Load(string contentFolder, IEnumerable<Type> kinds, ContentReport report)
    {
        // The report may come with earlier faults, so only an increase counts against this load.
        int faultsBefore = report.faults.Count;
        var folder = new ContentFolder(contentFolder);

        // All templates exist before any is filled, so references may point forwards and in circles.
        var entries = new TemplateEntries(ReadFiles(folder, report), kinds, report).Resolve();
        // The list fixes the objects: enumerating the query again would create new ones, and the
        // library would hold different instances from those filled.
        var blanks = entries.Where(entry => !entry.IsAbstract).Select(entry => (Create(entry), entry.fields)).ToList();
        // Duplicates are left out of the library but stay in blanks, so their fields are still
        // checked.
        var library = new TemplateLibrary(Unique(blanks.Select(blank => blank.Item1), report));

        List<ScriptableObjectNonAlloc> sound = [];
        foreach (var (template, fields) in blanks)
        {
            var binder = new ContentBinder(folder, library, report, template.name);
            binder.Fill(template, fields);
            if (!binder.HasFailed) sound.Add(template);
        }
        bool someAreBroken = report.faults.Count > faultsBefore;
        // Templates whose own binding failed are skipped, as their missing fields would only cause
        // further complaints.
        foreach (var template in sound) Validate(template, someAreBroken, report);
        return library;
    }

    /// <summary>In the order of loading.</summary>
    public IReadOnlyList<T> All<T>() where T : ScriptableObjectNonAlloc => [.. templates.OfType<T>()];

    /// <summary>By hash. Where a family further down repeats a name, that of <typeparamref name="T"/> wins.</summary>
    public FrozenDictionary<int, T> Catalogue<T>() where T : ScriptableObjectNonAlloc =>
        OwnFamilyFirst(templates, typeof(T)).Cast<T>().DistinctBy(template => template.hash)
            .ToFrozenDictionary(template => template.hash);

    /// <summary>
    /// Returns null after complaining, and tells a name of the wrong type from one that does not
    /// exist.
    /// </summary>
    internal ScriptableObjectNonAlloc? Find(string name, Type type, Action<string> complain)
    {
        if (OwnFamilyFirst(byName[name], type).FirstOrDefault() is { } found) return found;
        complain(byName[name].FirstOrDefault() is { } other
            ? $"'{name}' is a {other.GetType().Name}, not a {type.Name}"
            : $"unknown {type.Name} '{name}'");
        return null;
    }

    /// <summary>
    /// False sorts before true, so the type's own family leads; the sort is stable and keeps
    /// loading order within each half.
    /// </summary>
    static IEnumerable<ScriptableObjectNonAlloc> OwnFamilyFirst(IEnumerable<ScriptableObjectNonAlloc> all, Type type) =>
        all.Where(type.IsInstanceOfType).OrderBy(template => FamilyOf(template) != FamilyAttribute.Of(type));

    static Type FamilyOf(ScriptableObjectNonAlloc template) => FamilyAttribute.Of(template.GetType());

    static List<Field> ReadFiles(ContentFolder folder, ContentReport report)
    {
        string[] files = folder.Read(
            "Resources", path => Directory.GetFiles(path, "*.yaml", SearchOption.AllDirectories), report) ?? [];
        // Sorted ordinally, so that loading order, and with it which duplicate wins, does not
        // depend on the file system.
        return [.. files.OrderBy(folder.NameOf, StringComparer.Ordinal)
            .SelectMany(file => YamlFile.Read(folder, file, report)?.fields ?? [])];
    }

    static ScriptableObjectNonAlloc Create(TemplateEntry entry)
    {
        // The kind is set and concrete here, because Inherit lets no other entry through unless it
        // is abstract. The class needs a public constructor without parameters.
        var template = (ScriptableObjectNonAlloc)Activator.CreateInstance(entry.kind!)!;
        template.Identify(entry.name, entry.fields.at);
        return template;
    }

    static List<ScriptableObjectNonAlloc> Unique(IEnumerable<ScriptableObjectNonAlloc> all, ContentReport report)
    {
        List<ScriptableObjectNonAlloc> unique = [];
        // Hashes need to be unique only within a family, where they stand in for the name.
        foreach (var sameHash in all.GroupBy(template => (FamilyOf(template), template.hash)))
        {
            var first = sameHash.First();
            unique.Add(first);
            // If A, A and B share a hash, the first A is kept, the second is reported as a
            // duplicate, and B as a collision. A third A would add no further line.
            foreach (var sameName in sameHash.GroupBy(template => template.name))
            {
                if (sameName.ElementAtOrDefault(1) is { } second)
                    report.Add(second.source, second.DuplicateComplaint());
                if (sameName.Key != first.name)
                    report.Add(sameName.First().source, $"{sameName.Key}: has the same hash as '{first.name}'");
            }
        }
        return unique;
    }

    static void Validate(ScriptableObjectNonAlloc template, bool someAreBroken, ContentReport report)
    {
        // In a load without faults the filter does not match, so a null error in a Validate
        // override escapes from Load instead of being hidden.
        try
        {
            template.Validate(message => report.Add(template.source, $"{template.name}: {message}"));
        }
        catch (Exception error) when (someAreBroken && error is NullReferenceException or ArgumentNullException)
        {
            // It followed a reference into a half-filled template, whose fault is already in the report.
        }
    }
}
