namespace Kesh.Engine;

/// <summary>Settings with rules that a range cannot express.</summary>
public interface IValidated
{
    /// <param name="complain">Takes the key at fault, then the message.</param>
    void Validate(Action<string, string> complain);
}

public static class SettingsFile
{
    /// <summary>Reads the shipped settings, with single keys replaced by the override file if there is one.</summary>
    public static T Load<T>(string shippedPath, string? overridePath, ContentReport report) where T : class
    {
        shippedPath = Path.GetFullPath(shippedPath);
        var folder = new ContentFolder(Path.GetDirectoryName(shippedPath)!);
        var settings = Activator.CreateInstance<T>();
        if (YamlFile.Read(folder, shippedPath, report) is not { } keys) return settings;
        if (File.Exists(overridePath) && YamlFile.Read(folder, Path.GetFullPath(overridePath), report) is { } overrides)
            keys = overrides.Over(keys) with { at = keys.at };

        var binder = new ContentBinder(folder, library: null, report, subject: null);
        binder.Fill(settings, keys);
        if (!binder.HasFailed && settings is IValidated validated)
            validated.Validate((key, message) => report.Add(LineOf(key, keys), $"'{key}': {message}"));
        return settings;
    }

    static SourceLine LineOf(string key, MappingNode keys) =>
        keys[key] is null ? keys.at : keys.fields.Find(field => field.key == key).at;
}
